/*
 * Sets up a level's machines on their markers and swaps one when it is bought or upgraded.
 * LoadCookingWare adds the owned helpers to the level's types, maps markers to types, destroys the
 * views whose marker is no longer wanted and has CreateCookwareController build or reuse the rest.
 * PlayUpgradeCwAnimation does this for a single machine. A machine may have two halves, a main
 * view and a part read from the linked row, each on its own marker. Both halves stand in
 * mCwControllerSet and in AllReachItems, so the two collections have to be changed together.
 */
namespace Frytide.Game.Kitchen.Scene.Layout;

public partial class KitchenLayout
{
    private const string FallbackPosition = "cw1";
    private const string UpgradeParticles = "group_common/particles/levelup/levelup";
    private const float UpgradeEffectSeconds = 1.6f;

    /// <summary>The restaurant that hands out its helping machines for free.</summary>

    private static CookwareDataManager Cookware => CookwareDataManager.GetInstance();

    /// <summary>
    /// Null while the player has no upgrade data; LevelOf then answers 0, so no machine counts as
    /// owned.
    /// </summary>
    private static DBUpgradeMapBase? Upgrades => PlayerManager.Inst.DBUpgradeMapObj?.Model;

    /// <summary>Makes the view that a row's work type needs; null for an unknown type.</summary>
    public static Func<CookwareController>? GetCookwareClsType(CookwareProperty data) => data.work_type switch
    {
        "Normal" => () => new CookwareController(),
        "HoldingPlate" => () => new cw_HoldingPlateController(),
        "Mould" => () => new cw_MouldController(),
        "NoIngMakeDiff" => () => new cw_NoIngMakeDiffController(),
        "NoIngredient" => () => new cw_NoIngredientController(),
        _ => null,
    };

    /// <summary>A view that is on the marker already is used again.</summary>
    public static CookwareController InitCookwareController(
        SceneObject marker, Func<CookwareController> viewClass, CookwareProperty data, string rest, CookwareController? main)
    {
        // The class is made only if the marker has no view yet; a view found there keeps its class
        // and is set up anew from the row. A main view becomes its own MainController, so that
        // callers can go through that property from either half. The link to a part is cleared
        // here, and CreateCookwareController sets it again if the row still has one.
        var view = marker.GetComponent<CookwareController>() ?? marker.AddComponent(viewClass());
        view.typeName = data.work_type;
        view.SetMainController(main ?? view);
        view.SetPartontroller(null);
        view.Init(data, rest);
        DisableAllHitBoxes(marker);
        return view;
    }

    /// <summary>
    /// Acts only on a cw_NoIngMakeDiffController; null and views of other classes are passed over.
    /// </summary>
    public static void CleanPartAnimation(CookwareController? part) => (part as cw_NoIngMakeDiffController)?.CleanSameArmature();

    public static void DestoryOtherCom(SceneObject marker) => marker.GetComponent<CookwareController>()?.DestroyEngineObject();

    public static void DestoryOverController(IEnumerable<CookwareController> views)
    {
        // LoadCookingWare passes a lazy query over mCwControllerSet, so the set must not change
        // inside this loop; it is cleared afterwards.
        foreach (var view in views)
        {
            view.DestroyEngineObject();
            DisableAllHitBoxes(view.SceneObject);
            view.Remove();
        }
    }

    public static void PlayeCWUpgradeEffect(CookwareController view)
    {
        view.PlayUpgradeEffect();
        if (QFResManager.Inst.GlobalResLoader.Instantiate(UpgradeParticles, parent: view.SceneObject) is { } effect)
        {
            (effect.LocalPosition, effect.LocalScale) = (Vector3.Zero, Vector3.One);
            // The emitters and the clean-up timer both run unscaled, so the effect plays and is
            // gone after 1.6 seconds even if game time is slowed or stopped.
            effect.GetComponentsInChildren<ParticleEmitter>().ForEach(emitter => emitter.Unscaled = true);
            Tween.After(UpgradeEffectSeconds, effect.Destroy).Unscaled();
        }

        MediaManager.Inst.PlayVoice(GameDef.SOUND_ITEM_UPGRADED).Forget();
    }

    public CookwareController? GetCWControllerWithID(int dataId) => mCwControllerSet.Find(view => view.mCwData.Id == dataId);

    /// <summary>
    /// Goes by the row's type and not by its id, so the id of another upgrade level still finds the
    /// machine on show.
    /// </summary>
    public CookwareController? getCookwareController(int cookwareId) => FindByType(CookwareProperty.Read(cookwareId)?.typeName);

    public CookwareController? getCookwareController(CookwareItem item) => FindByType(item.CWData.typeName);

    /// <summary>Only a view that a level has bound.</summary>
    public CookwareController? GetCwController(string typeName) =>
        mCwControllerSet.Find(view => view.Item != null && view.mCwData.typeName == typeName);

    public CookwareController? GetCwControllerWithType(string typeName) => GetCwController(typeName);

    /// <summary>The machine is on show, or is a holding plate that will be as soon as it is bought.</summary>
    public bool IsContainsItem(int cookwareId) => getCookwareController(cookwareId) != null
        || (CookwareProperty.Read(cookwareId) is { } data && data.IsHoldingPlate()
            && Cookware.GetHelpCookwares(mPlayerLevMgr.mLevelData?.restaurant_id ?? mRestId)?.Contains(data.typeName) == true);

    /// <summary>
    /// A single entry is taken without a look at its range; of several, the first whose range holds
    /// mLevel wins. With cw2 for levels 1 to 10 and cw3 for 11 to 20, level 12 gives cw3 and level
    /// 25 the fallback. A null or empty list ends at the fallback too.
    /// </summary>
    public string GetDPName(List<ReachItemDPosition>? positions) =>
        (positions is [var only] ? only : positions?.Find(range => range.Holds(mLevel)))?.pos ?? FallbackPosition;

    public bool LoadCookingWare(string rest, int level, List<string> types)
    {
        // Copied because AddHelperCw appends to the list, which must not reach the caller's.
        types = [.. types];
        AddHelperCw(rest, level, types);
        // Has to come before the set is cleared, since the set tells which entries of
        // AllReachItems are machines.
        AllReachItems.RemoveAll(mCwControllerSet.Contains);
        var places = GetCWDispalyPositions(rest, level, types);
        mCwControllerSet.ForEach(DetachSharedPart);
        DestoryOverController(mCwControllerSet.Where(view => !places.ContainsKey(GetDPName(view))));
        mCwControllerSet.Clear();
        foreach (string type in types)
        {
            // A type has no marker here if it is not owned, if IsWaiters holds it back, or if a
            // later type was mapped to the same marker.
            if (GetDPName(places, type) is { } position)
            {
                CreateCookwareController(rest, level, type, position, mCwControllerSet);
            }
        }

        AllReachItems.AddRange(mCwControllerSet);
        return true;
    }

    /// <summary>Rebuilds a machine that was just bought or upgraded, with a fanfare.</summary>
    public void PlayUpgradeCwAnimation(int cookwareId)
    {
        if (CookwareProperty.Read(cookwareId) is not { } data)
        {
            return;
        }

        // Holds for a machine that is not on show yet; otherwise RemoveControllerFromList replaces
        // it with the marker of the old main view.
        string position = GetDPName(data.disPosList);
        var old = FindByType(data.typeName) is { } placed ? RemoveControllerFromList(placed, out position) : [];
        List<CookwareController> created = [];
        CreateCookwareController(mPlayerLevMgr.mRestKey, mLevel, data.typeName, position, created);
        created.ForEach(PlayeCWUpgradeEffect);
        mCwControllerSet.AddRange(created);
        AllReachItems.AddRange(created);
        // Creation reuses a view that is on the marker already, so an old view can be among the
        // new ones. Only those left over are destroyed, such as a part that the upgraded row no
        // longer links to.
        DestoryOverController(old.Except(created));
    }

    private static int LevelOf(string type) => Upgrades?.GetLevel(type, autoCreate: true) ?? 0;

    /// <summary>
    /// An anotherId below 1 means that the machine has no second half.
    /// </summary>
    private static CookwareProperty? LinkedRow(CookwareProperty data) => data.anotherId >= 1 ? Cookware.GetCookware(data.anotherId) : null;

    private static void DetachSharedPart(CookwareController view)
    {
        // Matters only where both halves share one armature, and is done while they are still
        // linked, before any view is destroyed.
        if (view.PartController is { } part && part.GetArmature() == view.GetArmature())
        {
            CleanPartAnimation(part);
        }
    }

    private static void AddHelperCw(string rest, int level, List<string> types)
    {
        int restId = RestaurantDataManager.GetInstance().GetRestaurantId(rest);
        foreach (string type in Cookware.GetHelpCookwares(restId) ?? [])
        {
            // In the first restaurant a helper still at level 0 is raised to 1 once the level is
            // past its unlock level: with levId 5 that happens from level 6 on. A missing row
            // compares as false and grants nothing.
            if (restId == RestaurantDataManager.FirstRestaurantId && LevelOf(type) == 0 && Cookware.GetCookware(type, 1)?.unlock.levId < level)
            {
                Upgrades?.SetLevel(type, 1);
            }

            // The level is read again, so a helper granted just above joins the list at once.
            if (LevelOf(type) >= 1 && !types.Contains(type))
            {
                types.Add(type);
            }
        }
    }

    private CookwareController? FindByType(string? typeName) => mCwControllerSet.Find(view => view.mCwData.typeName == typeName);

    private OrderedDictionary<string, string> GetCWDispalyPositions(string rest, int level, List<string> types)
    {
        OrderedDictionary<string, string> places = [];
        foreach (string type in types)
        {
            if (LevelOf(type) is > 0 and var owned && Cookware.GetCookware(type, owned) is { } data
                && !IsWaiters(data.GetRKDisplayPostion()))
            {
                // The main row is mapped before the linked one, so that GetDPName, which takes the
                // first match, finds the main marker even if both rows have the same type name.
                // The linked marker is mapped too, or LoadCookingWare would destroy the part's
                // view there.
                Map(data);
                Map(LinkedRow(data));
            }
        }

        return places;

        void Map(CookwareProperty? data)
        {
            if (data?.GetDisplayPosition(rest, level) is { Length: > 0 } position)
            {
                places[position] = data.typeName;
            }
        }
    }

    private void CreateCookwareController(string rest, int level, string type, string position, List<CookwareController> added)
    {
        // Without the marker, a row for the owned level or a known work type, nothing is added and
        // the marker stays as it is.
        if (GetObject(position) is not { } marker || Cookware.GetCookware(type, LevelOf(type)) is not { } data
            || GetCookwareClsType(data) is not { } viewClass)
        {
            return;
        }

        var main = InitCookwareController(marker, viewClass, data, rest, null);
        added.Add(main);
        // The part gets the main row's view class, whatever work type its own row names.
        if (LinkedRow(data) is { } linked && GetObject(linked.GetDisplayPosition(rest, 0)) is { } partMarker)
        {
            var part = InitCookwareController(partMarker, viewClass, linked, rest, main);
            main.SetPartontroller(part);
            added.Add(part);
        }
    }

    /// <summary>Takes both halves of a machine out of the collections.</summary>
    private List<CookwareController> RemoveControllerFromList(CookwareController view, out string position)
    {
        // The caller may hold either half, so the way goes back to the main view, whose marker is
        // the one handed out.
        var main = view.MainController ?? view;
        List<CookwareController> halves = main.PartController is { } part ? [main, part] : [main];
        position = GetDPName(main);
        DetachSharedPart(main);
        AllReachItems.RemoveAll(halves.Contains);
        mCwControllerSet.RemoveAll(halves.Contains);
        return halves;
    }
}
