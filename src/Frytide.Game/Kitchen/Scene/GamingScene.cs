/*
 * Builds a playable level out of the chosen level data and the kitchen's layout, and drives it
 * while the scene lives. OnCreate makes the listener; Init then creates the play object, the chef,
 * the views' bindings and the UI, and subscribes to events. OnUpdate advances the play object from
 * then on. Before a replay, OnReloadEquipments either rebuilds for a new level or just refreshes
 * the cookware. Auto-archiving is switched off from game start until the stop or the scene's end.
 */
namespace Frytide.Game.Kitchen.Scene;

/// <summary>One visit to the kitchen: makes the level's play object, binds the layout's views to it and advances it.</summary>
public class GamingScene : Component
{
    /// <summary>
    /// Passed to GamePlay.Init as its last argument.
    /// </summary>
    private const int AnyNumberOfSameOrders = -1;

    protected readonly PlayerLevelManager _playerLevMgr = PlayerLevelManager.Inst;
    protected readonly QFEventListenerHelper mEvtHelper = new();

    protected GamingSceneListener mListener = null!;
    protected string _resttype = "";
    protected int _levelId;
    protected int mMaxSeat;
    /// <summary>
    /// Sum of the move_speed of the level's cookware, gathered by SetCookingWare and handed to the
    /// chef by InitCharSpeed.
    /// </summary>
    protected float mCharWalkSpeedByCw;

    /// <summary>
    /// The archive setting from before the level; it has meaning only while _isPlaying is true.
    /// </summary>
    private bool _oldEnableAutoArchive = true;
    private bool _isPlaying;
    private bool _wasResized;

    /// <summary>Like the chef and the layout, there from <see cref="Init"/> on.</summary>
    public GamePlay GamePlay { get; protected set; } = null!;

    public CharController CharController { get; protected set; } = null!;

    public KitchenLayout KitchenLayout { get; protected set; } = null!;

    public UI_GamingUI? GamingUI { get; protected set; }

    public CharacterDisplay? AssistantModel { get; protected set; }

    public AssistantController? AssistantController { get; set; }

    /// <summary>The level was just rebuilt, so the request to restart that follows is to be ignored.</summary>
    public bool IsReload { get; protected set; }

    protected IResLoader ResLoader => SceneObject.GetResLoader();

    public static GamingScene CreateComponent(SceneObject owner) => owner.AddComponent<GamingScene>();

    /// <summary>A machine's view is added beside the one that the scene file gave its marker.</summary>
    public static void AddDefaultCwReachPoint(SceneObject marker, CookwareController view) =>
        view.ReachPoints = marker.GetComponent<ReachableItemController>()?.ReachPoints ?? [];

    /// <summary>
    /// The order matters: InitVariable makes sure there is level data, InitScene builds the play
    /// object from it, and the listener is then given that object. The guide's order comes last,
    /// when the views, events and UI it may need are in place.
    /// </summary>
    public virtual void Init(KitchenLayout kitchenLayout)
    {
        KitchenLayout = kitchenLayout;
        InitVariable();
        InitScene();
        InitListener();

        // Entering the kitchen again without having left it must not double the subscriptions.
        mEvtHelper.Clear();
        mListener.AddEventListener();
        InitGameTitle();
        CreateGamingUI();
        WorldOverlay.PreparePictures();
        GamePlay.PreGenGuideOrder();
    }

    public void OnGamingUIRestart(GamingUIEventRestart evt)
    {
        // After a rebuild the level is already prepared, so one request is swallowed. The flag is
        // cleared below, and the next restart works normally.
        if (!IsReload)
        {
            MediaManager.Inst.StopMusic();
            GamePlay.Resume();
            GamePlay.Restart();
            SetGamingUI();
        }

        IsReload = false;
    }

    public void OnReloadEquipments(GameEventReloadEquipments evt)
    {
        if (_playerLevMgr.IsHelpFriendMode())
        {
            return;
        }

        // Playing level 7 with level 8 now chosen means a rebuild; with 7 still chosen, the
        // cookware is merely compared.
        IsReload = GamePlay.LevData.id != _playerLevMgr.mLevelData?.id;
        if (IsReload)
        {
            ReloadGame();
        }
        else
        {
            CompareKitchenItem();
        }
    }

    /// <summary>Nothing is archived while a level runs.</summary>
    public virtual void OnGameStart()
    {
        // Only the first of several starts saves the setting. A second would read the false
        // written below, and the archive would stay off after the level.
        if (!_isPlaying)
        {
            _oldEnableAutoArchive = DBService.Inst.EnableAutoArchive;
        }

        _isPlaying = true;
        DBService.Inst.EnableAutoArchive = false;
    }

    public virtual void OnGameStop() => RestoreAutoArchive();

    public Vector3 GetRepairBufPos() => Vector3.Zero;

    protected override void OnCreate()
    {
        CreateSceneListener();
        Screen.Resized += OnResized;
    }

    protected override void OnUpdate()
    {
        // There is no play object until Init has run.
        GamePlay?.Update();
    }

    // Late, so that the camera has followed the new size.
    protected override void OnLateUpdate()
    {
        // However many resizes came in since the last frame, the items are placed once.
        if (_wasResized)
        {
            _wasResized = false;
            mListener.ResetAllItemPosition();
        }
    }

    protected override void OnDestroy()
    {
        // Screen outlives the scene, and a handler left on its event would keep this object
        // reachable.
        Screen.Resized -= OnResized;
        GamePlay?.Destroy();
        mEvtHelper.Clear();
        GamingUI?.CloseMySelf();
        CharController?.OnDestroy();
        // Covers leaving in the middle of a level; after a normal stop it does nothing.
        RestoreAutoArchive();
    }

    protected virtual void CreateSceneListener() => mListener ??= new GamingSceneListener(this, mEvtHelper);

    protected virtual void InitListener() => mListener.Init(KitchenLayout, GamePlay);

    protected void InitVariable()
    {
        // When no level was chosen, the first level of the first restaurant is played in normal
        // mode.
        if (_playerLevMgr.mLevelData == null)
        {
            _playerLevMgr.SetLevelId(RestaurantDataManager.FirstRestaurantKey, 1, ExLevelMode.NORMAL);
        }

        _resttype = _playerLevMgr.mRestKey;
        _levelId = _playerLevMgr.mLevelData!.id;
    }

    /// <summary>
    /// Also used by ReloadGame, so every step has to cope with running again. The play object comes
    /// first because the chef and the bindings read it, and the chef's speed comes last because it
    /// needs both the chef and the sum from the cookware.
    /// </summary>
    protected virtual bool InitScene()
    {
        var level = _playerLevMgr.mLevelData!;
        mMaxSeat = level.max_order;
        InitGamePlay(level);
        CreatCharController(RestaurantDataManager.GetInstance().GetRestaurant(_playerLevMgr.mRestKey)!);
        InitLevelOrder();
        InitObjectPools();
        InitCharSpeed();
        return true;
    }

    protected virtual void InitGamePlay(LevelData level)
    {
        // A rebuild ends the old level before the new one takes its place.
        GamePlay?.Destroy();
        GamePlay = GamePlayModes.Create(level.type, _playerLevMgr.mEXLevelMode)
            ?? throw new InvalidOperationException($"A level of type {level.type} cannot be played at the counter.");
        GamePlay.Init(level, _playerLevMgr.mGameItems, mMaxSeat, AnyNumberOfSameOrders);
    }

    protected virtual void CreatCharController(RestaurantProperty restaurant)
    {
        // A kitchen without a role model or its way-points cannot be played, so this fails at once
        // with the restaurant's key.
        if (KitchenLayout.RoleModel is not { } model || KitchenLayout.mRoleSceneObj?.GetComponent<WayPoint>() is not { } starts)
        {
            throw new InvalidOperationException($"The kitchen of {restaurant.Key} needs a marker \"role\" with a way-point.");
        }

        // The chef is made once and kept over rebuilds, while the start point and speed are set
        // anew for the level.
        CharController ??= new CharController(model);
        CharController.StartPoint = starts.GetPointByIdx(GamePlay.MGamingGuide.GuideCharDefaultIdx());
        CharController.CurWalkSpeed = restaurant.RoleSpeed;
        // Depth scaling is optional: it needs a WalkDepth on the role's marker and its back point
        // among the marker's siblings.
        if (starts.GetComponent<WalkDepth>() is { } depth && starts.SceneObject.Parent?.Find(depth.BackPoint) is { } back)
        {
            CharController.CharDisplay.SetDepth(starts.Position.Y, back.Position.Y, depth.BackScale);
        }

        // Comes after the start point, speed and depth, so that they are in place when the chef is
        // set up.
        CharController.OnInit();
    }

    protected void InitLevelOrder()
    {
        SetIngredients(_resttype, GamePlay.IngredientsInter.IngredientList);
        SetCookingWare(_resttype, GamePlay.CookwaresInter.CookwareItems);
        InitSpecialCookWare(_resttype);
        InitCustomerSeat(GamePlay.CustomerSeatList);
    }

    protected virtual bool SetIngredients(string rest, List<IngredientItem> items)
    {
        foreach (var view in KitchenLayout.IngControllerSet)
        {
            // Goes through the views, so one whose ingredient the level lacks is not bound and its
            // collider is left alone.
            if (items.Find(item => item.Key == view.Key) is { } ingredient)
            {
                view.Init(this, ingredient);
                view.GetComponent<BoxCollider>()?.Enabled = true;
            }
        }

        return true;
    }

    protected virtual bool SetCookingWare(string rest, List<CookwareItem> items)
    {
        // Starts from zero because a replay calls this again. Two machines with 0.5 and 0.25 give
        // 0.75; without the reset, a second call would make it 1.5.
        mCharWalkSpeedByCw = 0;
        var upgrades = PlayerManager.Inst.DBUpgradeMapObj?.Model;
        foreach (var item in items)
        {
            mCharWalkSpeedByCw += item.CWData.move_speed;
            string type = item.CWData.typeName;
            // Without an upgrade map the item's own level is used, so the comparison below finds
            // no difference.
            int level = upgrades?.GetLevel(type, autoCreate: true) ?? item.CWData.level;
            // An item at level 1 whose upgrade level is 3 is set up again with the level 3 data.
            // If there is no such data, it stays at level 1.
            if (level != item.CWData.level && CookwareDataManager.GetInstance().GetCookware(type, level) is { } upgraded)
            {
                item.Init(GamePlay, upgraded);
            }

            // Follows the upgrade, so that the view is bound to an item that is already at its
            // level.
            Bind(item);
            Bind(item.mOtherItem);
        }

        return true;

        void Bind(CookwareItem? item)
        {
            // The partner item may be null, and a machine may have no view in this kitchen; both
            // are passed over.
            if (item != null && KitchenLayout.GetCWControllerWithID(item.CWData.Id) is { } view)
            {
                view.Init(this, item, rest);
                view.SetHitBox();
                AddDefaultCwReachPoint(view.SceneObject, view);
            }
        }
    }

    protected virtual void InitSpecialCookWare(string rest)
    {
        // A kitchen without a bin is allowed.
        if (KitchenLayout.TrashItemController is { } bin)
        {
            bin.Init(this, GamePlay.TrashItem, rest).Forget();
            bin.GetComponent<BoxCollider>()?.Enabled = true;
        }
    }

    protected virtual bool InitCustomerSeat(List<CustomerSeat> seats)
    {
        foreach (var seat in seats)
        {
            // Several views may share a seat's key, and all of them are bound to it.
            foreach (var view in KitchenLayout.mSeatControllerList.Where(view => view.Key == seat.Key))
            {
                view.Init(this, seat);
                // Seats start out untouchable; CustomerController switches the collider on when a
                // customer arrives or orders.
                view.SetSeatCollider(false);
            }
        }

        return true;
    }

    protected virtual void CreateGamingUI()
    {
        // The UI is kept over repeated visits and merely enabled again, then filled with the
        // current level's data.
        if (GamingUI == null)
        {
            GamingUI = UIKit.Inst.Create<UI_GamingUI>();
        }
        else
        {
            GamingUI.BaseEnable(null);
        }

        SetGamingUI();
    }

    /// <summary>Takes in what was bought or upgraded before a replay of the same level.</summary>
    protected virtual void CompareKitchenItem()
    {
        if (GamePlay.InitHelpCookWare())
        {
            GamePlay.CookwaresInter.RefreshCWList();
        }

        // The views must be loaded before SetCookingWare looks them up by id to bind them.
        KitchenLayout.LoadCookingWare(_playerLevMgr.mRestKey, GamePlay.LevData.id, _playerLevMgr.CookwareList);
        SetCookingWare(_playerLevMgr.mRestKey, GamePlay.CookwaresInter.CookwareItems);
        // Hands over the sum that SetCookingWare has just recomputed.
        InitCharSpeed();
    }

    protected virtual void ReloadGame()
    {
        MediaManager.Inst.StopMusic();
        KitchenLayout.Show();
        InitScene();
        InitGameTitle();
        // InitScene made a new play object, and the listener still holds the old one. Its event
        // subscriptions stay as they are.
        mListener.Init(KitchenLayout, GamePlay);
        SetGamingUI();
        // Last, once the views, listener and UI all belong to the new play object.
        GamePlay.PrepareStart();
    }

    protected static void InitGameTitle() => UI_GameTitle.RefreshDisplay(RefreshDisplayEffectType.Direct);

    protected static void InitObjectPools() => UI_GamingUI.InitUiObjectPool();

    protected void InitCharSpeed() => CharController.CwWalkSpeed = mCharWalkSpeedByCw;

    protected void LoadEnvironment(LevelData level) { }

    protected void SetGamingUI() => GamingUI?.SetGamingUI(GamePlay.GetLevelType(), GamePlay.BoostsInter.GamingBoostItems, KitchenLayout);

    private void OnResized() => _wasResized = true;

    private void RestoreAutoArchive()
    {
        // Called on stop and again on destroy; the flag lets just the first call write, so a
        // setting changed in between is not overwritten.
        if (_isPlaying)
        {
            _isPlaying = false;
            DBService.Inst.EnableAutoArchive = _oldEnableAutoArchive;
        }
    }
}
