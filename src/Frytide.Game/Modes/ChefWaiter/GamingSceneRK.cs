/*
 * Builds and runs a chef-and-waiter level on top of the kitchen scene. Init rewrites the current
 * level, prepares the group pool and the dining room's layout, then has InitScene make the game
 * play, the characters and the bindings between model items and views. The listener is filled
 * afterwards, because it takes its views and controllers from what InitScene has made; ReloadGame
 * follows the same order. Outside an online match, camera events then decide which character takes
 * the taps and which room's displays are shown. OnDestroy lets go of the layout and the pool and
 * switches the restaurant's dining room items off again.
 */
namespace Frytide.Game.Modes.ChefWaiter;

/// <summary>
/// A chef-and-waiter level: the kitchen as in every level, and the dining room where the waitress works, with its tables,
/// queue, pass and the chef's board. One device plays both; the camera decides which character takes the taps.
/// </summary>
public partial class GamingSceneRK : GamingScene
{
    public const int LocalLength = 300;
    public const int LocalScore = 1200;
    public const int LocalMaxOrder = 4;
    /// <summary>
    /// Used for two pools: the group prefabs in Init and the customer models in InitScene.
    /// </summary>
    private const int GroupPoolSeats = 16;
    private const float WaiterWalkSpeedFactor = 1.3f;
    /// <summary>
    /// Despite its name, this weight goes to every entry of the food pool as well as to the
    /// desserts, so all of them weigh the same.
    /// </summary>
    private const float DessertWeight = 0.1f;
    private const string WaiterCategory = "8treat";
    /// <summary>
    /// Added to the last arrival when a level has one to three of them: arrivals at 0 and 5 gain
    /// another at 8.
    /// </summary>
    private const float ArrivalGap = 3;

    /// <summary>
    /// These pairs replace whatever tables the level had, so the mode has the same four tables in
    /// each restaurant.
    /// </summary>
    private static readonly (int Color, int Person)[] LocalTables = [(1, 1), (2, 2), (1, 3), (3, 3)];
    /// <summary>
    /// Each text is split at its commas into exactly four numbers, with the braces trimmed off.
    /// "2,1,{1,0}" gives colour 2, one guest, one dessert and no foods; a text that does not parse
    /// is left out without an error.
    /// </summary>
    private static readonly string[] LocalGroups =
        ["1,3,{0,3}", "2,2,{2,2}", "3,1,{1,2}", "1,3,{3,3}", "2,1,{0,3}", "3,2,{2,2}", "2,1,{1,0}", "1,3,{0,4}"];

    private readonly Dictionary<int, int> _sharedScores = [];
    private float _waiterWalkSpeedByCw;
    private Restaurant? _currentRestaurant;

    /// <summary>
    /// The same object as GamePlay, kept under its own type for the dining room. It is null until
    /// InitGamePlay has made one, hence the null checks where it is used.
    /// </summary>
    public GamePlayRK? GamePlayRK { get; protected set; }

    public WaiterController? WaiterController { get; protected set; }

    /// <summary>The dining room's bin is held by the layout.</summary>
    public TrashController? WaiterTrashController { get; set; }

    public WaiterRestaurantLayout? WaiterRestLayout { get; private set; }

    public ChefOrderRKController? ChefOrderController { get; private set; }

    /// <summary>The scores that a match last showed, by collect type.</summary>
    public IReadOnlyDictionary<int, int> SharedScores => _sharedScores;

    public static new GamingScene CreateComponent(SceneObject owner) => owner.AddComponent<GamingSceneRK>();

    /// <summary>Whether a restaurant has a dining room to play this mode in.</summary>
    public static bool HasDiningRoom(Restaurant? restaurant) =>
        restaurant is { LobbyRKFocusPoint: not null } && restaurant.GetSceneObject("waiter") != null && restaurant.GetSceneObject("table1") != null;

    public override void Init(KitchenLayout kitchenLayout)
    {
        // This comes first because InitScene refuses a level whose type is not TEAM_FIXED_TIME,
        // and the rewrite is what sets that type.
        InitLevelData();
        _playerLevMgr.mGameItems?.Clear();
        TCustomerPrefebPool.InitPool(this, GroupPoolSeats);
        _currentRestaurant = RestaurantController.I?.CurrentRestaurant;
        _currentRestaurant?.SetRestRKItems(true);
        WaiterRestLayout ??= new WaiterRestaurantLayout(_currentRestaurant);
        KitchenLayout = kitchenLayout;
        InitVariable();
        // On failure Init stops here, before any listener or game UI is set up.
        if (!InitScene())
        {
            ErrorSink.Report($"The chef-and-waiter level of {_resttype} could not be built.");
            return;
        }

        InitListener();
        // Earlier subscriptions are cleared before the new ones are added, so a second Init does
        // not leave an event handled twice. The camera handler has to be added after this line
        // too, or it would be lost.
        mEvtHelper.Clear();
        mListener.AddEventListener();
        mEvtHelper.Listen<GameEventCameraMoved>(OnCameraMoved);
        InitGameTitle();
        CreateGamingUI();
        WorldOverlay.PreparePictures();
    }

    /// <summary>Gives the taps to the character of one job; any other value gives them to neither.</summary>
    public void EnableInputForRole(GameRole role)
    {
        CharController.InputEnabled = role == GameRole.GameRoleChef;
        WaiterController?.InputEnabled = role == GameRole.GameRoleWaitress;
    }

    public void SetGameScore(int type, int score)
    {
        // The score is stored even when there is no UI to show it, so SharedScores can still be
        // read; a second score of the same type replaces the first.
        _sharedScores[type] = score;
        GamingUI?.SetScore((CollectType)type, score);
    }

    /// <summary>
    /// One listener is kept for the life of the scene, and InitListener refreshes what it points
    /// to.
    /// </summary>
    protected override void CreateSceneListener() => mListener ??= new GamingSceneRKListener(this, mEvtHelper);

    protected override void InitListener()
    {
        base.InitListener();
        // The listener copies its references to the waitress and the board here, so this must run
        // after InitScene has made them. Called earlier, it would hold null for both.
        if (mListener is GamingSceneRKListener listener && WaiterRestLayout != null)
        {
            listener.InitWaiterController(WaiterRestLayout);
        }
    }

    protected override bool InitScene()
    {
        try
        {
            var restaurant = RestaurantDataManager.GetInstance().GetRestaurant(_playerLevMgr.mRestKey);
            var level = _playerLevMgr.mLevelData!;
            if (level.type != LevelType.TEAM_FIXED_TIME || restaurant == null)
            {
                return false;
            }

            // Set before InitGamePlay, which hands mMaxSeat to the game play.
            mMaxSeat = level.max_order;
            CustomerModelPool.AddPool(level.customer_pool, GroupPoolSeats);
            KitchenLayout.Show();
            WaiterRestLayout?.Show();
            InitGamePlay(level);
            // From here on the steps bind views to the items of the game play made just above, so
            // InitGamePlay cannot be moved below them.
            CreatCharController(restaurant);
            InitLevelOrder();
            WaiterRestLayout?.LinkKitchenSeatReachPoint(KitchenLayout.mSeatControllerList);
            InitDishArea();
            InitChefOrderArea();
            InitObjectPools();
            InitCharSpeed();
            return true;
        }
        catch (Exception error)
        {
            // An exception from any step is reported and becomes false, so the caller sees one
            // kind of failure.
            ErrorSink.Report(error, "building the chef-and-waiter level");
            return false;
        }
    }

    protected override void InitGamePlay(LevelData level)
    {
        // The previous game play is destroyed first, since a reload comes through here again.
        // GamePlayRK is emptied as well, so it does not point to the destroyed one if the level's
        // type is wrong.
        GamePlay?.Destroy();
        GamePlayRK = null;
        if (level.type != LevelType.TEAM_FIXED_TIME)
        {
            return;
        }

        var play = new GamePlayWaiterFixedTime();
        play.Init(level, _playerLevMgr.mGameItems, mMaxSeat, -1);
        GamePlay = GamePlayRK = play;
    }

    protected override void CreatCharController(RestaurantProperty restaurant)
    {
        base.CreatCharController(restaurant);
        try
        {
            // The waitress is made once and reused after a reload; her start point, tables and
            // speeds are set again each time, before OnInit. Without a role model in the layout
            // she stays null and the level goes on without her.
            if (WaiterController == null && WaiterRestLayout?.RoleModel is { } model)
            {
                WaiterController = new WaiterController(model);
            }

            if (WaiterController == null)
            {
                return;
            }

            WaiterController.StartPoint = WaiterRestLayout?.mRoleSceneObj?.GetComponent<WayPoint>()?.GetFrontPoint();
            WaiterController.Tables = WaiterRestLayout?.mDiningTableControllerSet ?? [];
            WaiterController.CurWalkSpeed = restaurant.RoleSpeed;
            _waiterWalkSpeedByCw = WaiterWalkSpeedFactor;
            // The machine walking speed is the bare factor of 1.3; it is not multiplied by
            // RoleSpeed here.
            WaiterController.CwWalkSpeed = _waiterWalkSpeedByCw;
            WaiterController.OnInit();
        }
        catch (Exception error)
        {
            // The error stops at this point instead of reaching InitScene, so a failure with the
            // waitress does not by itself make the whole level fail.
            Log.Error($"The waitress could not be made: {error.Message}");
        }
    }

    protected override bool SetIngredients(string rest, List<IngredientItem> items)
    {
        base.SetIngredients(rest, items);
        // Views are matched to ingredients by key. A view with no ingredient in this level is not
        // initialised, and its collider is left as it was.
        foreach (var view in WaiterRestLayout?.IngControllerSet ?? [])
        {
            if (items.Find(item => item.Key == view.Key) is { } ingredient)
            {
                view.Init(this, ingredient);
                view.GetComponent<BoxCollider>()?.Enabled = true;
            }
        }

        return true;
    }

    protected override bool SetCookingWare(string rest, List<CookwareItem> items)
    {
        base.SetCookingWare(rest, items);
        foreach (var item in items)
        {
            Bind(item);
            // A cookware item may carry a second one in mOtherItem, which can have a view of its
            // own; Bind ignores null.
            Bind(item.mOtherItem);
        }

        return true;

        void Bind(CookwareItem? item)
        {
            // Cookware without a view in the dining room is passed over, as it belongs to the
            // kitchen's share of the list.
            if (item != null && WaiterRestLayout?.GetCookwareController(item.CWData.Id) is { } view)
            {
                view.Init(this, item, rest);
                view.SetHitBox();
                AddDefaultCwReachPoint(view.SceneObject, view);
            }
        }
    }

    protected override void InitSpecialCookWare(string rest)
    {
        base.InitSpecialCookWare(rest);
        if (WaiterRestLayout?.TrashItemController is { } bin && GamePlayRK?.WaiterTrashItem is { } item)
        {
            // Init is started without being awaited, so the collider is switched on without
            // waiting for it to finish.
            bin.Init(this, item, rest).Forget();
            bin.GetComponent<BoxCollider>()?.Enabled = true;
        }
    }

    /// <summary>The kitchen's seats stay empty; the dining room's tables and queue are bound instead.</summary>
    protected override bool InitCustomerSeat(List<CustomerSeat> seats)
    {
        if (GamePlayRK == null || WaiterRestLayout == null)
        {
            return false;
        }

        // Model tables and views are paired by key, and every view with a matching key is bound.
        foreach (var table in GamePlayRK.DiningTables)
        {
            foreach (var view in WaiterRestLayout.mDiningTableControllerSet.Where(view => view.Key == table.Key))
            {
                view.Init(this, table);
                view.SetTableCollider(true);
            }
        }

        foreach (var seat in GamePlayRK.CustomerWaitSeats)
        {
            foreach (var view in WaiterRestLayout.mWaitSeatControllerSet.Where(view => view.Key == seat.Key))
            {
                view.Init(this, seat);
                // Queue seats start with their colliders off, unlike the tables, which can be
                // touched at once.
                view.SetSeatCollider(false);
            }
        }

        return true;
    }

    protected override void CreateGamingUI()
    {
        if (GamingUI == null)
        {
            GamingUI = UIKit.Inst.Create<UI_GamingUIRK>();
        }
        else
        {
            GamingUI.BaseEnable(null);
        }

        SetGamingUI();
    }

    protected override void CompareKitchenItem()
    {
        GamePlay.InitHelpCookWare();
        // Both rooms load their machines before SetCookingWare, which looks the views up by id and
        // skips those it cannot find.
        KitchenLayout.LoadCookingWare(_playerLevMgr.mRestKey, GamePlay.LevData.id, _playerLevMgr.CookwareList);
        WaiterRestLayout?.LoadCookingWare(_playerLevMgr.mRestKey, GamePlay.LevData.id, _playerLevMgr.CookwareList);
        SetCookingWare(_playerLevMgr.mRestKey, GamePlay.CookwaresInter.CookwareItems);
        InitCharSpeed();
    }

    protected override void ReloadGame()
    {
        // The level is rewritten again before the scene is built, and InitListener follows
        // InitScene so that the listener drops its references to the old objects.
        InitLevelData();
        MediaManager.Inst.StopMusic();
        InitScene();
        InitGameTitle();
        InitListener();
        SetGamingUI();
        GamePlay.PrepareStart();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        ChefOrderController?.Stop();
        WaiterController?.OnDestroy();
        WaiterRestLayout?.OnDestroy();
        // Cleared so that a later Init builds a new layout; its ??= would otherwise keep the
        // destroyed one.
        WaiterRestLayout = null;
        _currentRestaurant?.SetRestRKItems(false);
        TCustomerPrefebPool.DestroyPool();
    }

    private void InitDishArea()
    {
        foreach (var dish in GamePlayRK?.DishItems ?? [])
        {
            foreach (var view in WaiterRestLayout?.mDishControllerSet.Where(view => view.Key == dish.Key) ?? [])
            {
                view.Init(this, dish, view.SceneObject);
                view.SetDishCollider(true);
            }
        }
    }

    private void InitChefOrderArea()
    {
        // The board is looked up in the restaurant and may be missing; the calls to it then do
        // nothing.
        ChefOrderController = _currentRestaurant?.GetSceneObject("ChefOrderRK")?.GetComponent<ChefOrderRKController>();
        ChefOrderController?.Init();
    }

    /// <summary>Whichever room the camera shows, that room's character takes the taps; a match fixes the jobs instead.</summary>
    private void OnCameraMoved(GameEventCameraMoved evt)
    {
        if (HFNetwork.Inst.IsInOnlineMatch)
        {
            return;
        }

        EnableInputForRole(evt.FocusOn);
        ShowRoomViews(evt.FocusOn);
    }

    /// <summary>
    /// The chef reads the board, not the tables: from the kitchen only the near edge of the dining room is in sight, and the
    /// tables' bubbles there would sit under the top bar and pass for the chef's tickets. The board in turn would cover the
    /// waitress's tables.
    /// </summary>
    private void ShowRoomViews(GameRole role)
    {
        // Any role other than the chef counts as the dining room: the bubbles are shown and the
        // board is switched off.
        bool isKitchen = role == GameRole.GameRoleChef;
        ChefOrderController?.SetEnable(isKitchen);
        foreach (var table in WaiterRestLayout?.mDiningTableControllerSet ?? [])
        {
            table.ShowBubble(!isKitchen);
        }
    }
}
