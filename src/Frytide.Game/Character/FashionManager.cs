namespace Frytide.Game.Character;

/// <summary>Decides which suits the shop sells today: the three presents until one is claimed, then three suits a day by tier.</summary>
public sealed class FashionManager : Singleton<FashionManager>
{
    public const string EVENT_REFRESH_SHOP = "EventRefreshShop";

    /// <summary>The dress-up screen with its face page opens above this level of the first restaurant.</summary>
    public const int UNLOCK_FEATURE_LEVEL = 2;

    /// <summary>The suit page opens above this level of the first restaurant.</summary>
    public const int UNLOCK_FASHION_LEVEL = 3;

    private const int SuitsADay = 3;
    private const int HighestTier = 4;

    public static readonly List<string> PresentSuitList = ["Teyla031", "Teyla032", "Teyla033"];

    private static readonly int[] TierOrder = [3, 2, 1];

    private readonly List<string> _onSaleList = [];

    private FashionManager()
    {
    }

    public List<string> OnSaleList => _onSaleList;

    private static DBCharFormData Record => DBCharFormData.Model;

    public bool IsUnlock() => PlayerManager.Inst.OpenLevelWithMode(1, RestMode.Restaurant) > UNLOCK_FEATURE_LEVEL;

    /// <summary>Picks today's suits, stores them with the next midnight as their end, and tells the shop.</summary>
    public void RefreshOnSaleSuits()
    {
        _onSaleList.Clear();
        var candidates = FashionSuitProperty.ReadList().FindAll(IsValidSuit);
        if (candidates.Count is > 0 and <= SuitsADay)
        {
            Record.ShowedSuits.Clear();
            _onSaleList.AddRange(candidates.Select(suit => suit.Key));
        }
        else if (candidates.Count > SuitsADay)
        {
            PickDailySuits(candidates);
        }

        Record.OnSaleSuits.Clear();
        Record.ShowedSuits.AddRange(_onSaleList);
        Record.OnSaleSuits.AddRange(_onSaleList);
        Record.OnSaleSuitsResetTime = TimeUtils.ConvertDateTimeToStamp(TimeUtils.Now.Date.AddDays(1));
        DBCharFormData.Flush();
        QFEventManager.GetInstance().DispatchEvent(EVENT_REFRESH_SHOP);
    }

    /// <summary>Whether a suit may be put on sale: known, allowed, released, not owned and not free.</summary>
    public bool IsValidSuit(FashionSuitProperty? suit) =>
        suit is not null
        && RemoteFashionSuits.Inst.IsValidSuit(suit.Key)
        && ClothingBagHelper.CanShowSuit(suit.Key, suit.LiftBanTime)
        && !Record.OwnSuits.Contains(suit.Key)
        && !suit.Price.IsFree();

    /// <summary>The first suit of the tier, else of the nearest lower tier, else of the nearest higher one; null if none.</summary>
    public static FashionSuitProperty? PickSuitByLevel(List<FashionSuitProperty> list, int targetLv)
    {
        int level = targetLv;
        var found = list.Find(suit => suit.Level == level);
        while (found is null && level > 0)
        {
            level--;
            found = list.Find(suit => suit.Level == level);
        }

        while (found is null && level < HighestTier)
        {
            level++;
            found = list.Find(suit => suit.Level == level);
        }

        return found;
    }

    protected override void OnInit()
    {
        base.OnInit();
        var events = QFEventManager.GetInstance();
        events.AddEventListener(RemoteFashionSuits.Event_ConfigFetched, ReloadData);
        events.AddEventListener(AllDataLoadedEvent.EVENT_ID, ReloadData);
        ChooseOnStart();
    }

    private void ReloadData(object? payload)
    {
        CharConfig.Instance.ResetWithModel();
        QFEventManager.GetInstance().DispatchEvent(CharConfig.EVENT_REFRESH);
        ChooseOnStart();
    }

    private void ChooseOnStart()
    {
        bool presentsDue = DBGameRecord.Model.GetActionTime(ActionDef.ACTION_PRESENT_SUIT1) == 0
            && PresentSuitList.Count(suit => !Record.OwnSuits.Contains(suit)) == PresentSuitList.Count;
        if (presentsDue)
        {
            _onSaleList.Clear();
            _onSaleList.AddRange(PresentSuitList);
            Record.OnSaleSuits.Clear();
            Record.OnSaleSuits.AddRange(PresentSuitList);
            Record.OnSaleSuitsResetTime = -1;
            DBCharFormData.Flush();
        }
        else if (Record.OnSaleSuitsResetTime < TimeUtils.GetLocalTimeStamp() || Record.OnSaleSuits.Count == 0)
        {
            RefreshOnSaleSuits();
        }
        else
        {
            _onSaleList.Clear();
            _onSaleList.AddRange(Record.OnSaleSuits);
        }
    }

    private void PickDailySuits(List<FashionSuitProperty> candidates)
    {
        var unshown = candidates.FindAll(suit => !Record.ShowedSuits.Contains(suit.Key));
        var shown = candidates.FindAll(suit => Record.ShowedSuits.Contains(suit.Key));
        var tiers = new List<int>(TierOrder);
        if (unshown.Count >= SuitsADay)
        {
            foreach (int tier in tiers)
            {
                TakeInto(unshown, tier);
            }

            return;
        }

        // Fewer than a day's worth are new: show them all and fill up from the old ones, in the tiers they leave free.
        Record.ShowedSuits.Clear();
        foreach (var suit in unshown)
        {
            tiers.Remove(suit.Level);
        }

        _onSaleList.AddRange(unshown.Select(suit => suit.Key));
        foreach (int tier in tiers.Take(SuitsADay - unshown.Count))
        {
            TakeInto(shown, tier);
        }
    }

    // A pick can only fail when every suit left has a tier outside 0 to 4; that slot is then left out.
    private void TakeInto(List<FashionSuitProperty> from, int tier)
    {
        if (PickSuitByLevel(from, tier) is { } pick)
        {
            from.Remove(pick);
            _onSaleList.Add(pick.Key);
        }
    }
}
