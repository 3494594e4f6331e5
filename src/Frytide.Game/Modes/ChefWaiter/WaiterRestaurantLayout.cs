/*
 * Binds the level's data to named markers of the restaurant scene. Show reads the current level
 * and runs the loaders in turn; each looks up its markers, initialises the controllers found on
 * them and refills its own set. AllReachItems gathers those sets and the bin, so a loader first
 * takes its old entries out and then adds the new ones. LinkKitchenSeatReachPoint works on the
 * pass slots, so it has to follow LoadDishArea. OnDestroy removes the waitress and undoes the move
 * of the slots into the kitchen.
 */
namespace Frytide.Game.Modes.ChefWaiter;

/// <summary>Fills the dining room's markers for a level: the waitress, her ingredients, machines and bin, the queue, the tables and the pass.</summary>
/// <remarks>Others keep references to the collections, so they are refilled and never replaced.</remarks>
public class WaiterRestaurantLayout
{
    public const string WaiterPath = "Roles/character_man/";

    /// <summary>The waitress's own dress, cap and hair on the chef's bones, so that the two never look alike.</summary>
    public const string WaiterSkeleton = WaiterPath + "waitress_skeletondata";
    /// <summary>
    /// The counts are also the highest marker numbers looked for: w_seat1 to w_seat4, and dish1 to
    /// dish7, one for each row of mDishLinkPoint.
    /// </summary>
    public const int WaitSeatCount = 4;
    public const int DishCount = 7;

    // For each slot of the pass, the kitchen seats (counted from 1, 0 for none) from which the chef also reaches it.
    private static readonly int[,] mDishLinkPoint = { { 4, 0 }, { 4, 0 }, { 3, 0 }, { 3, 0 }, { 2, 0 }, { 1, 2 }, { 1, 0 } };

    private readonly PlayerLevelManager mPlayerLevMgr = PlayerLevelManager.Inst;
    private readonly IngredientDataManager mIngDataMgr = IngredientDataManager.GetInstance();
    private readonly CookwareDataManager mCwDataMgr = CookwareDataManager.GetInstance();
    private readonly Restaurant? mCurrentRestaurant;
    private PrefebPoolItem? mWaiterTables;
    private int mCurrentTables;

    public WaiterRestaurantLayout(Restaurant? restaurant) => mCurrentRestaurant = restaurant;

    public CharacterDisplay? RoleModel { get; private set; }

    /// <summary>The waitress's marker, whose way-point leads to where she starts.</summary>
    public SceneObject? mRoleSceneObj { get; private set; }

    public List<IngrendientController> IngControllerSet { get; } = [];

    public List<CookwareController> mCwControllerSet { get; } = [];

    public List<WaitSeatController> mWaitSeatControllerSet { get; } = [];

    public List<DishController> mDishControllerSet { get; } = [];

    public List<DiningTableController> mDiningTableControllerSet { get; } = [];

    public WaiterTrashController? TrashItemController { get; private set; }

    /// <summary>
    /// A second view of the controllers held in the sets above, plus the bin. A loader that
    /// refilled its set without first removing the old entries here would leave duplicates or stale
    /// controllers behind.
    /// </summary>
    public List<ReachableItemController> AllReachItems { get; } = [];

    public int mRestId { get; private set; }

    public int mLevel { get; private set; }

    /// <summary>
    /// The number of tables the level asks for, which can be higher than the size of
    /// mDiningTableControllerSet when a marker or its controller is missing.
    /// </summary>
    public int mTableTotal { get; private set; }

    public int mWaitSeatTotal { get; private set; }

    /// <summary>
    /// Null while there is no upgrade map; the cookware lookups then fall back to level 1.
    /// </summary>
    private static DBUpgradeMapBase? Upgrades => PlayerManager.Inst.DBUpgradeMapObj?.Model;

    /// <summary>
    /// Can be called again for another level: the sets are refilled, while the waitress's model is
    /// kept once made. Without level data it returns before touching anything, so the previous
    /// contents stay.
    /// </summary>
    public void Show()
    {
        if (mPlayerLevMgr.mLevelData is not { } level)
        {
            return;
        }

        string rest = mPlayerLevMgr.mRestKey;
        (mRestId, mLevel) = (level.restaurant_id, level.id);
        LoadWaiterTables();
        LoadWaiterModel();
        LoadIngredients(rest, mLevel, mPlayerLevMgr.IngredientList);
        LoadCookingWare(rest, mLevel, mPlayerLevMgr.CookwareList);
        LoadSpecialCookWare(rest);
        mWaitSeatTotal = WaitSeatCount;
        LoadCustomerWaitSeats(WaitSeatCount);
        mTableTotal = level.TalbelDefaults.Count;
        LoadCustomerTables(mTableTotal);
        LoadDishArea(DishCount);
    }

    public SceneObject? GetObject(string disName) => mCurrentRestaurant?.GetSceneObject(disName);

    /// <summary>
    /// Matches the exact id, which belongs to one cookware record; use GetCookwareControllerOfType
    /// when the upgrade level may differ.
    /// </summary>
    public CookwareController? GetCookwareController(int cwID) => mCwControllerSet.Find(view => view.mCwData.Id == cwID);

    /// <summary>The dining room's machine of a type, whatever its level: both devices of a match may have upgraded differently.</summary>
    public CookwareController? GetCookwareControllerOfType(string typeName) => mCwControllerSet.Find(view => view.mCwData.typeName == typeName);

    /// <summary>
    /// Lets go of a group of tables held for another number of tables. The restaurants bring their tables as numbered markers of
    /// their scene, so nothing is loaded here and the markers are used.
    /// </summary>
    public void LoadWaiterTables()
    {
        int tables = mPlayerLevMgr.mLevelData?.TalbelDefaults.Count ?? 0;
        if (mWaiterTables != null && mCurrentTables != tables)
        {
            mWaiterTables.Release();
            mWaiterTables = null;
        }

        mCurrentTables = tables;
    }

    public void LoadWaiterModel()
    {
        // The model is made once and kept until OnDestroy sets RoleModel back to null, so repeated
        // calls do not create a second waitress on the marker.
        if (GetObject("waiter") is not { } marker || RoleModel != null)
        {
            return;
        }

        marker.Active = true;
        RoleModel = CharModelFactory.GetInstance().CreateChef(marker, WaiterPath, WaiterSkeleton);
        RoleModel.Wear(WaitressLook());
        RoleModel.SortingOrder = DisplayPosition.OrderAt(marker);
        RoleModel.Play(CharAnimate.ANIMATE_STATE.IDLE.Name, loop: true);
        mRoleSceneObj = marker;
    }

    /// <summary>
    /// The waitress keeps the dress of her own skeleton, as her look names no suit, and has her own hair, face and colours rather
    /// than the player's, which are the chef's.
    /// </summary>
    public static CharacterAppearance WaitressLook() => new()
    {
        SuitKey = null,
        HairKey = "hair_4",
        HeadKey = "face_2",
        BrowsKey = "brows_3",
        EyesKey = "eyes_2",
        NoseKey = "nose_2",
        MouthKey = "mouth_2",
        BodyColor = new QFColor("#F6CDA8B4"),
        HairColor = new QFColor("#8A5238"),
        BrowsColor = new QFColor("#6E3C28"),
        EyesColor = new QFColor("#5BA84A"),
        MouthColor = new QFColor("#F0566A"),
    };

    /// <summary>False when a marker that an ingredient needs is missing.</summary>
    public bool LoadIngredients(string rest, int levID, List<string> ingList)
    {
        mIngDataMgr.SetDefaultIngDp(rest);
        AllReachItems.RemoveAll(IngControllerSet.Contains);
        // Maps a display position to the ingredient that takes it. TryAdd keeps the first key, so
        // when two ingredients of the list name the same position, the earlier one holds it.
        // Ingredients without data or a position are left out.
        OrderedDictionary<string, string> places = [];
        foreach (string key in ingList)
        {
            if (mIngDataMgr.GetIngredient(key)?.GetRKDisplayPostion() is { Length: > 0 } position)
            {
                places.TryAdd(position, key);
            }
        }

        // Views of the previous load whose place is not used now lose their hit boxes and picture.
        // This has to run before the set is cleared, as the set is the only record of them here.
        foreach (var view in IngControllerSet.Where(view => !places.ContainsKey(PositionOf(view))))
        {
            KitchenLayout.DisableAllHitBoxes(view.SceneObject);
            view.GetComponent<SpriteRenderer>()?.Sprite = null;
        }

        IngControllerSet.Clear();
        foreach (string key in ingList)
        {
            if (KitchenLayout.GetDPName(places, key) is not { } position)
            {
                continue;
            }

            if (GetObject(position) is not { } marker)
            {
                return false;
            }

            var data = mIngDataMgr.GetIngredient(key)!;
            // A marker without a controller, or one whose Init refuses the data, is passed over
            // and the rest of the list still loads; only a missing marker stops the loading.
            if (marker.GetComponent<IngrendientController>() is not { } view || !view.Init(data))
            {
                continue;
            }

            IngControllerSet.Add(view);
            if (marker.GetComponent<SpriteRenderer>() is { } renderer)
            {
                // A food_id of 1 or more that is found in the food data gives the food's own
                // sprite; in other cases the controller names the sprite.
                renderer.Sprite = data.food_id >= 1 && FoodDataManager.Inst.GetFood(data.food_id) is { } food
                    ? QFResManager.Inst.FoodAtlasSprite(food)
                    : QFResManager.Inst.AtlasSprite(view.GetSpriteName());
                renderer.Enabled = true;
            }

            marker.GetComponent<BoxCollider>()?.Enabled = false;
        }

        AllReachItems.AddRange(IngControllerSet);
        return true;
    }

    public bool LoadCookingWare(string rest, int levID, List<string> cwTypeList)
    {
        // Works on a copy, so a change to the caller's list during loading cannot disturb the two
        // loops below.
        List<string> types = [.. cwTypeList];
        AllReachItems.RemoveAll(mCwControllerSet.Contains);
        OrderedDictionary<string, string> places = [];
        foreach (string type in types)
        {
            // The data depends on the upgrade level, so the place is looked up for the level owned
            // now. A type without data gets no place, and outside RK mode no type does.
            if (mCwDataMgr.GetCookware(type, Upgrades?.GetLevel(type, autoCreate: true) ?? 1) is not { } data || !mPlayerLevMgr.IsRKMode())
            {
                continue;
            }

            Map(data);
            // An anotherId of 1 or more names a linked machine with its own marker. Its place is
            // recorded too, or the step below would treat a view standing there as left over.
            if (data.anotherId >= 1)
            {
                Map(mCwDataMgr.GetCookware(data.anotherId));
            }
        }

        // Picks the machines whose position is no longer used, before the set is cleared. A
        // machine without a position counts as the empty string, which is never a key, so it is
        // let go as well.
        KitchenLayout.DestoryOverController(mCwControllerSet.Where(view => !places.ContainsKey(view.mCwData.GetRKDisplayPostion() ?? "")).ToList());
        mCwControllerSet.Clear();
        foreach (string type in types)
        {
            if (KitchenLayout.GetDPName(places, type) is { } position)
            {
                CreateCookwareController(rest, type, position);
            }
        }

        AllReachItems.AddRange(mCwControllerSet);
        return true;

        // Accepts null, as the linked id may have no data, and keeps the first type recorded for a
        // position.
        void Map(CookwareProperty? data)
        {
            if (data?.GetRKDisplayPostion() is { Length: > 0 } position)
            {
                places.TryAdd(position, data.typeName);
            }
        }
    }

    public virtual void LoadSpecialCookWare(string rest)
    {
        if (GetObject("w_trash") is not { } marker)
        {
            return;
        }

        // The bin from an earlier call is taken out first, so that it is listed once however often
        // the level is loaded.
        if (TrashItemController != null)
        {
            AllReachItems.Remove(TrashItemController);
        }

        if (marker.GetComponent<WaiterTrashController>() is not { } bin)
        {
            return;
        }

        TrashItemController = bin;
        // The returned task is not awaited, so the bin can be reached before its skeleton has
        // finished loading.
        bin.Init(rest).Forget();
        marker.GetComponent<SpriteRenderer>()?.Enabled = true;
        marker.GetComponent<BoxCollider>()?.Enabled = true;
        AllReachItems.Add(bin);
    }

    public bool LoadCustomerWaitSeats(int maxCount)
    {
        AllReachItems.RemoveAll(view => view is WaitSeatController);
        mWaitSeatControllerSet.Clear();
        for (int n = 1; n <= maxCount; n++)
        {
            // Missing seats are skipped without leaving a gap: if w_seat2 were absent, the second
            // entry would be QueueId3. Tables and dishes are collected in the same way, so a list
            // index is not the marker's number less one.
            if (GetObject($"w_seat{n}")?.GetComponent<WaitSeatController>() is { } seat)
            {
                seat.Init($"QueueId{n}");
                seat.SetSeatCollider(false);
                mWaitSeatControllerSet.Add(seat);
            }
        }

        AllReachItems.AddRange(mWaitSeatControllerSet);
        return true;
    }

    public bool LoadCustomerTables(int maxCount)
    {
        AllReachItems.RemoveAll(view => view is DiningTableController);
        mDiningTableControllerSet.Clear();
        for (int n = 1; n <= maxCount; n++)
        {
            if (GetObject($"table{n}") is not { } marker || marker.GetComponent<DiningTableController>() is not { } table)
            {
                continue;
            }

            // Clears whatever an earlier game left on the table before Init. The children are
            // copied to a list first, because destroying one may change the collection being
            // walked.
            foreach (var child in marker.Children.ToList())
            {
                child.Destroy();
            }

            table.Init($"Table{n}");
            table.SetTableCollider(false);
            mDiningTableControllerSet.Add(table);
        }

        AllReachItems.AddRange(mDiningTableControllerSet);
        return true;
    }

    /// <summary>The slots go with the kitchen for the level, so that they show from both rooms.</summary>
    public bool LoadDishArea(int maxCount)
    {
        // The parent of the kitchen's bin stands for the kitchen. If that marker is missing, the
        // slots stay under their present parent.
        var kitchen = GetObject("trash")?.Parent;
        AllReachItems.RemoveAll(view => view is DishController);
        mDishControllerSet.Clear();
        for (int n = 1; n <= maxCount; n++)
        {
            if (GetObject($"dish{n}") is not { } marker || marker.GetComponent<DishController>() is not { } dish)
            {
                continue;
            }

            if (kitchen != null)
            {
                // Keeping the world position leaves the slot where it is on screen although its
                // parent changes.
                marker.SetParent(kitchen, keepWorld: true);
            }

            dish.Init($"Dish{n}");
            dish.SetDishCollider(false);
            mDishControllerSet.Add(dish);
        }

        AllReachItems.AddRange(mDishControllerSet);
        return true;
    }

    /// <summary>The chef reaches the slots of the pass from the kitchen's seats.</summary>
    public void LinkKitchenSeatReachPoint(List<CustomerSeatController> seatControllers)
    {
        // The row is the slot's index in the set and the columns are kitchen seats. The sixth slot
        // has { 1, 2 }, so it gains the points of seatControllers[0] and seatControllers[1]; the
        // seventh has { 1, 0 } and gains those of the first seat only.
        for (int i = 0; i < mDishControllerSet.Count && i < mDishLinkPoint.GetLength(0); i++)
        {
            var dish = mDishControllerSet[i];
            List<WayPoint> points = [.. dish.ReachPoints];
            for (int j = 0; j < mDishLinkPoint.GetLength(1); j++)
            {
                int seat = mDishLinkPoint[i, j];
                // Skips 0, which means no seat, and a seat number beyond the kitchen's list.
                if (seat >= 1 && seat <= seatControllers.Count)
                {
                    // The slot's own points stay first, and a point it already has is not added
                    // again, so linking twice changes nothing.
                    points.AddRange(seatControllers[seat - 1].ReachPoints.Where(point => !points.Contains(point)));
                }
            }

            dish.ReachPoints = [.. points];
        }
    }

    public void OnDestroy()
    {
        if (RoleModel != null)
        {
            CharModelFactory.GetInstance().RemoveChef(RoleModel, WaiterPath);
            RoleModel = null;
        }

        // Returns the slots to the room they were taken from by LoadDishArea, with the dining
        // room's bin marker giving the parent.
        if (GetObject("w_trash")?.Parent is { } diningRoom)
        {
            mDishControllerSet.ForEach(dish => dish.SceneObject.SetParent(diningRoom, keepWorld: true));
        }

        // The dining room is drawn only for this mode; its tables and plates must not stay behind in the lobby.
        mDiningTableControllerSet.ForEach(table => table.OnDestory());
        mDishControllerSet.ForEach(dish => dish.ReleaseView());

        mWaiterTables?.Release();
        mWaiterTables = null;
    }

    /// <summary>
    /// The empty string stands for a view without a DisplayPosition; it matches no recorded place,
    /// since only non-empty positions are recorded.
    /// </summary>
    private static string PositionOf(ReachableItemController view) => view.GetComponent<DisplayPosition>()?.Position ?? "";

    private void CreateCookwareController(string rest, string type, string position)
    {
        // Needs the marker, the data at the owned level and a controller class; if one is missing,
        // the machine is left out and the others still load.
        if (GetObject(position) is not { } marker
            || mCwDataMgr.GetCookware(type, Upgrades?.GetLevel(type, autoCreate: true) ?? 1) is not { } data
            || KitchenLayout.GetCookwareClsType(data) is not { } viewClass)
        {
            return;
        }

        var main = KitchenLayout.InitCookwareController(marker, viewClass, data, rest, null);
        mCwControllerSet.Add(main);
        // The linked machine is built with the main one's class and is given main, then main is
        // given the part, so each knows the other. Main joins the set first, so a search by a type
        // name they share finds main.
        if (data.anotherId >= 1 && mCwDataMgr.GetCookware(data.anotherId) is { } linked
            && linked.GetRKDisplayPostion() is { Length: > 0 } partPosition && GetObject(partPosition) is { } partMarker)
        {
            var part = KitchenLayout.InitCookwareController(partMarker, viewClass, linked, rest, main);
            main.SetPartontroller(part);
            mCwControllerSet.Add(part);
        }
    }
}
