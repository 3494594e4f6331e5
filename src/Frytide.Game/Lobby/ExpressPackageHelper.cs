/*
 * Raises the levels of upgrades whose arrival stamp has passed and queues their ids for
 * presentation. UpgradeItemsCache lists the current restaurant's pending deliveries; CheckPackages
 * tests them against the clock, has Arrived set the levels, and announces the ids in
 * CompleteItemsIdCache. StartAnimation hands out one kind per call, and each
 * ExpressPackageCompleteEvent calls it again until no ids are left and ResetUI brings the hidden
 * screens back. The state is static and Init fills the list only once, so UpdateUpgradeItems has
 * to be called when the restaurant or its deliveries change.
 */
using System.Diagnostics.CodeAnalysis;

namespace Frytide.Game.Lobby;

/// <summary>Takes in the bought upgrades whose delivery time has come, and has the lobby present them one kind at a time.</summary>
public static class ExpressPackageHelper
{
    public const string SIGN_PACKAGE_NAME_DECORATE = "SignPackageName_Decorate";
    public const string SIGN_PACKAGE_NAME_COOKWARE = "SignPackageName_Cookware";
    public const string SIGN_PACKAGE_NAME_FOOD = "SignPackageName_Food";

    /// <summary>
    /// Filled by CheckPackages and emptied by Arrived, so it holds items only between the two.
    /// </summary>
    private static readonly List<UpgradeItemInfo> CompleteItemsData = [];

    /// <summary>
    /// The keys must match those of CompleteItemsIdCache, which CheckPackages indexes by the kind
    /// found here. The order of presentation comes from that other map, where food precedes
    /// cookware.
    /// </summary>
    private static readonly OrderedDictionary<string, List<UpgradeItemInfo>> UpgradeItemsCache = new()
    {
        [SIGN_PACKAGE_NAME_DECORATE] = [],
        [SIGN_PACKAGE_NAME_COOKWARE] = [],
        [SIGN_PACKAGE_NAME_FOOD] = [],
    };

    private static readonly List<UIBase> closedWindow = [];
    private static bool hasModalLayer;
    /// <summary>
    /// True from the first presentation until StartAnimation finds no ids left. CheckPackages does
    /// nothing in that time, so it adds no ids in the middle of a sequence.
    /// </summary>
    private static bool _isPlaying;

    /// <summary>The ids that wait for their presentation, by kind and in the order of presentation.</summary>
    public static OrderedDictionary<string, List<int>>? CompleteItemsIdCache { get; private set; }

    public static bool HasCompleteItem => CompleteItemsIdCache?.Values.Any(ids => ids.Count > 0) == true;

    private static DBUpgradeMapBase? Upgrades => PlayerManager.Inst.DBUpgradeMapObj?.Model;

    [MemberNotNull(nameof(CompleteItemsIdCache))]
    public static void Init()
    {
        // The null check also keeps the listener from being added twice, which could present two
        // kinds for one completion.
        if (CompleteItemsIdCache is null)
        {
            QFEventManager.GetInstance().AddEventListener(ExpressPackageCompleteEvent.EVENT_ID, AnimationCompleteCallBack);
            CompleteItemsIdCache = new()
            {
                [SIGN_PACKAGE_NAME_DECORATE] = [],
                [SIGN_PACKAGE_NAME_FOOD] = [],
                [SIGN_PACKAGE_NAME_COOKWARE] = [],
            };
            UpdateUpgradeItems();
        }
    }

    /// <summary>Lists the current restaurant's deliveries anew.</summary>
    public static void UpdateUpgradeItems()
    {
        // Cleared before the early return, so that without a record or a restaurant the lists end
        // up empty rather than stale.
        foreach (var items in UpgradeItemsCache.Values)
        {
            items.Clear();
        }

        if (Upgrades is not { } upgrades || PlayerManager.Inst.CurRestData is not { } restaurant)
        {
            return;
        }

        // The 1 is the highest level a decoration's delivery may set.
        UpgradeItemsCache[SIGN_PACKAGE_NAME_DECORATE].AddRange(DecorateProperty.ReadList()
            .Where(decoration => decoration.restaurantId == restaurant.Id && upgrades.GetArrivalStamp(decoration.Key) > 0)
            .Select(decoration => new UpgradeItemInfo(decoration.Key, decoration.Id, 1)));

        var machines = CookwareDataManager.GetInstance();
        foreach (string type in (machines.GetRestCookwares(restaurant.Id) ?? []).Keys)
        {
            // The id is that of the machine at the delivered level, not at the present one; a
            // level without a machine is left out.
            if (upgrades.GetMapData(type) is { arrivalStamp: > 0 } delivery
                && machines.GetCookware(type, delivery.arrivalLev) is { } machine)
            {
                int maxLevel = machines.GetCookwareNormalCount(type);
                UpgradeItemsCache[SIGN_PACKAGE_NAME_COOKWARE].Add(new UpgradeItemInfo(type, machine.Id, maxLevel));
            }
        }

        UpgradeItemsCache[SIGN_PACKAGE_NAME_FOOD].AddRange(FoodProperty.ReadList()
            .Where(food => restaurant.food_list.Contains(food.Key) && upgrades.GetArrivalStamp(food.Key) > 0)
            .Select(food => new UpgradeItemInfo(food.Key, food.Id, food.maxLevel)));
    }

    /// <returns>Whether anything has arrived; it has then been applied and announced.</returns>
    public static bool CheckPackages()
    {
        if (_isPlaying)
        {
            return false;
        }

        Init();
        foreach (var (kind, items) in UpgradeItemsCache)
        {
            foreach (var item in items)
            {
                // Items stay listed after they arrive, so the record is read anew at each check
                // and its stamp decides.
                if (Upgrades?.GetMapData(item.Key) is { } delivery && CheckPackageArrived(delivery))
                {
                    CompleteItemsData.Add(item);
                    CompleteItemsIdCache[kind].Add(item.Id);
                }
            }
        }

        if (CompleteItemsData.Count == 0)
        {
            return false;
        }

        // The levels are set before the event goes out, so that a listener reading the record
        // finds them applied.
        Arrived();
        QFEventManager.GetInstance().DispatchEvent(RestEventSignPackageArrived.Create(CompleteItemsIdCache));
        return true;
    }

    /// <summary>
    /// A stamp below 1 means that no delivery is pending. With a stamp of 1000, the delivery has
    /// arrived at time 1000 but not at 999.
    /// </summary>
    public static bool CheckPackageArrived(DBUpgradeMapData mapData) =>
        mapData.arrivalStamp >= 1 && mapData.arrivalStamp <= UTCTimeStamp.Now;

    public static void Arrived()
    {
        if (Upgrades is { } upgrades)
        {
            foreach (var item in CompleteItemsData)
            {
                // A delivery stays pending until its level is reached, so one beyond the highest would arrive every second.
                var delivery = upgrades.GetOrCreateMapData(item.Key)!;
                // With a MaxLevel of 3, an arrivalLev of 5 becomes 3, and the lowered value is
                // stored as well as set.
                delivery.arrivalLev = Math.Min(delivery.arrivalLev, item.MaxLevel);
                upgrades.SetLevel(item.Key, delivery.arrivalLev);
            }
        }

        CompleteItemsData.Clear();
        DBUpgradeMapBase.Flush();
    }

    /// <summary>Brings every delivery forward.</summary>
    public static void AddArrivedTime(int second)
    {
        // Only listed items with a pending stamp move: 1000 becomes 940 for 60 seconds. Nothing is
        // applied here; the next CheckPackages notices what is now due.
        foreach (var item in UpgradeItemsCache.Values.SelectMany(items => items))
        {
            if (Upgrades?.GetMapData(item.Key) is { arrivalStamp: > 0 } delivery)
            {
                delivery.arrivalStamp -= second;
            }
        }

        DBUpgradeMapBase.Flush();
    }

    /// <summary>Presents the next kind, or ends the sequence when none is left.</summary>
    public static void StartAnimation()
    {
        foreach (var (kind, ids) in CompleteItemsIdCache ?? [])
        {
            if (ids.Count > 0)
            {
                _isPlaying = true;
                // The ids are copied into a new collection so that the Clear below does not empty
                // the event's own. Clearing comes before the dispatch because a listener that
                // finishes at once re-enters StartAnimation, which would otherwise present the
                // same kind again.
                var presentation = ExpressPackageStartAnimationEvent.Create(kind, [.. ids]);
                ids.Clear();
                QFEventManager.GetInstance().DispatchEvent(presentation);
                return;
            }
        }

        _isPlaying = false;
        ResetUI();
    }

    public static void AnimationCompleteCallBack(object? param) => StartAnimation();

    /// <summary>Hides the screens for a presentation, until <see cref="ResetUI"/>.</summary>
    public static void CloseAllValidUI()
    {
        // Screens are already hidden; going on would record the modal layer as invisible, and
        // ResetUI would then not bring it back.
        if (closedWindow.Count > 0)
        {
            return;
        }

        hasModalLayer = UiStage.ModalLayer.Visible;
        UiStage.ModalLayer.Visible = false;
        // Only visible screens are noted, so that ResetUI does not open one that was hidden for
        // another reason.
        closedWindow.AddRange(UIKit.Inst.GetAllValidUIBases().Values.Where(screen => screen.Visible));
        closedWindow.ForEach(screen => screen.Visible = false);
    }

    public static void ResetUI()
    {
        if (closedWindow.Count == 0)
        {
            return;
        }

        closedWindow.ForEach(screen => screen.Visible = true);
        closedWindow.Clear();
        if (hasModalLayer)
        {
            UiStage.ModalLayer.Visible = true;
        }
    }

    /// <param name="MaxLevel">The highest level that a delivery may set.</param>
    private readonly record struct UpgradeItemInfo(string Key, int Id, int MaxLevel);
}
