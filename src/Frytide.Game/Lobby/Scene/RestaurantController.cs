/*
 * Keeps the current restaurant with its lobby controller and kitchen layout, and moves camera,
 * music and crowd between the two places. ShowRestaurant and ShowTruck are the ways in; both set
 * CurrentRestaurant first, because the layout and the camera are derived from it. SwitchToKitchen
 * and SwitchToLobby then go back and forth, and DestroyCurrentRestaurantScene drops what was built
 * for the restaurant. OnUpdate drives the timed checks and the kitchen preview only while
 * LocalType is Lobby and Valid is set. PauseLobby and ResumeLobby share m_Pausing with the Show
 * methods and SwitchToLobby.
 */
namespace Frytide.Game.Lobby.Scene;

/// <summary>Where the player stands.</summary>
public enum LocalType
{
    Lobby,
    Kitchen,
}

/// <summary>The root of the main scene: shows a restaurant or a truck, and moves the player between its lobby and its kitchen.</summary>
public sealed partial class RestaurantController : Component
{
    private const float CameraSeconds = 1;
    private const float TickSeconds = 1;
    public const int CarPoolSize = 2;

    private readonly QFEventListenerHelper mEvtHelper = new();
    private KitchenLayout? m_KitchenLayout;
    private TaskCompletedTipsController m_TaskCompletedTipsController = null!;
    private RestaurantCameraController m_RestaurantCameraController = null!;
    private bool m_Initiated;
    /// <summary>
    /// True at the start and again on each return from the kitchen. CheckGarbage clears it, so
    /// garbage is requested at most once between two kitchen visits.
    /// </summary>
    private bool m_CanSpawnGarbage = true;
    private bool m_Pausing;
    private float _nextTickTime;

    /// <summary>Null until the main scene has loaded.</summary>
    public static RestaurantController? I { get; private set; }

    public LocalType LocalType { get; set; }

    public Restaurant? CurrentRestaurant { get; set; }

    public LobbyController? LobbyController { get; private set; }

    /// <summary>A player is logged in.</summary>
    public bool Valid { get; private set; }

    private static PlayerManager Player => PlayerManager.Inst;

    public static void CheckOnEnterLobby()
    {
        ClothingBagHelper.CheckRemoteClothingBagConfig();
        // Started without being awaited, so the checks below run whether or not it has finished.
        FoodTruckHelper.CheckRemoteFoodTruckConfig().Forget();
        Precheck.CheckMenuButtonsUnlock();
        Precheck.CheckGuide();
        Precheck.CheckUserName();
        Precheck.CheckCheckin();
        Precheck.CheckPopupUI();
        BackActionManager.I.CheckBackAction(false);
    }

    public void Init()
    {
        // A second call would run AddListener and start the tips controller again.
        if (m_Initiated)
        {
            return;
        }

        m_Initiated = true;
        AddListener();
        LocalType = LocalType.Lobby;
        m_TaskCompletedTipsController.Run(true);
    }

    public void ShowRestaurant(RestaurantProperty restData, Restaurant restaurant)
    {
        CurrentRestaurant = restaurant;
        restaurant.Init(restData);
        m_Pausing = false;

        // A switch may begin in a truck's kitchen, or in a level by logging out.
        LocalType = LocalType.Lobby;
        MediaManager.Inst.PlayMusic(restaurant.LobbyMusic);
        // -1 is below 1, so the preview takes the player's open level.
        PreviewKitchen(restData, -1, ExLevelMode.NORMAL);
        // Must come before MoveCamera, which uses the camera controller that SetCamera stores in
        // its field.
        SetCamera();
        LobbyController ??= new LobbyController(restaurant);
        LobbyController.Run();
        MoveCamera(restaurant.LobbyFocusPoint, canFreeMove: true, immediately: true);
        mEvtHelper.DispatchEvent(RefreshMainPanelEvent.Create());
        BackActionManager.I.InterruptBackAction();
        ChangeWeather();
        CheckGarbage(force: false);
        CheckOnEnterLobby();
        ExpressPackageHelper.UpdateUpgradeItems();
        // With 0 the time test in Tick passes at once, so the first lobby frame without an overlay
        // does the checks.
        _nextTickTime = 0;
        CheckPanels();
    }

    /// <summary>
    /// Unlike ShowRestaurant, this makes no LobbyController, starts no music and runs no entry
    /// checks, and the player cannot move the camera freely.
    /// </summary>
    public void ShowTruck(RestaurantProperty restData, Restaurant restaurant, int currentLevel)
    {
        CurrentRestaurant = restaurant;
        GrantHelpCookwares(restData.Id);
        restaurant.FindDisplayPositions();
        m_Pausing = false;
        PreviewKitchen(restData, currentLevel, ExLevelMode.EX_MODE_TRUCK);
        SetCamera();
        MoveCamera(restaurant.LobbyFocusPoint, canFreeMove: false, immediately: true);
        mEvtHelper.DispatchEvent(RefreshMainPanelEvent.Create());
        BackActionManager.I.InterruptBackAction();
        _nextTickTime = 0;
        CheckPanels();
    }

    /// <param name="currentLevel">Below 1 for the restaurant's open level.</param>
    public void PreviewKitchen(RestaurantProperty restData, int currentLevel, ExLevelMode exLevelMode)
    {
        // The outer Max covers an open level of 0: -1 with open level 0 gives 1, -1 with open
        // level 12 gives 12, and a given 7 stays 7.
        int level = Math.Max(currentLevel < 1 ? Player.OpenLevel(restData.Id) : currentLevel, 1);
        // A level past the last one means the restaurant is finished: with a level_count of 40,
        // level 41 marks it and level 40 does not. The second test avoids a write and a flush for
        // a restaurant already recorded as complete.
        if (level > restData.level_count && !DBGameRecord.Model.IsCompleteRest(restData.Id))
        {
            DBGameRecord.Model.SetRestCompleted(restData.Id);
            DBGameRecord.Flush();
        }

        EnsureKitchenLayout()?.Show(restData.Id, level, exLevelMode);
    }

    public void RefreshPreviewKitchen(object? payload = null) => EnsureKitchenLayout()?.Show();

    /// <summary>
    /// Before a restaurant is shown, while its cars still load, the camera looks where its lobby will be seen from: the loading
    /// screen over it has what the camera sees made meanwhile, and on the first load the camera stands where the kitchen is, whose
    /// backgrounds would be made for frames that never show them.
    /// </summary>
    public static void LookAtTheLobby(Restaurant restaurant)
    {
        // A camera that already has its controller is left alone, since the view is then moved
        // through that controller.
        if (Camera.Main is { } camera && camera.GetComponent<RestaurantCameraController>() == null && restaurant.LobbyFocusPoint is { } lobby)
        {
            camera.SceneObject.Position = new Vector3(lobby.Position.X, lobby.Position.Y, camera.SceneObject.Position.Z);
            // A focus point carries the view size in its X scale; SetCamera and MoveCamera read it
            // the same way.
            camera.OrthographicSize = lobby.LocalScale.X;
        }
    }

    public void SetCamera()
    {
        var camera = Camera.Main!;
        if (camera.GetComponent<RestaurantCameraController>() == null && CurrentRestaurant?.LobbyFocusPoint is { } lobby)
        {
            // The controller keeps a view of the size that it first finds inside the confiner.
            camera.OrthographicSize = lobby.LocalScale.X;
        }

        // One controller stays on the camera from restaurant to restaurant. Only the confiner is
        // exchanged, and a restaurant without one sets none.
        m_RestaurantCameraController = camera.SceneObject.GetOrAddComponent<RestaurantCameraController>();
        if (CurrentRestaurant?.Confiner is { } confiner)
        {
            m_RestaurantCameraController.SetConfiner(confiner);
        }
    }

    /// <summary>The level starts when the camera has arrived.</summary>
    public void SwitchToKitchen()
    {
        if (CurrentRestaurant is not { } restaurant)
        {
            return;
        }

        BackActionManager.I.InterruptBackAction();
        restaurant.HideDecoratePreviewIcon();
        LocalType = LocalType.Kitchen;
        MediaManager.Inst.StopMusic();
        // The controller is shut down but kept, so that SwitchToLobby can run it again.
        LobbyController?.Shutdown();
        // CurrentRestaurant was checked above, so EnsureKitchenLayout cannot return null here.
        SceneObject.GetOrAddComponent<GamingSceneLoader>().HFGaming.Init(EnsureKitchenLayout()!);

        bool online = HFNetwork.Inst.IsInOnlineMatch;
        // True for an online match or for either multiplayer mode; SwitchToLobby shows the
        // restaurant again in every case.
        if (online || Player.mPlayerMode is PlayerMode.MULT_LOCAL or PlayerMode.MULT_ONLINE)
        {
            restaurant.Hide();
        }

        // Only a waitress in an online match gets the other focus point. Offline play counts as
        // the chef, both for the camera and in the event below.
        bool waiter = online && HFNetwork.Inst.LocalRole == GameRole.GameRoleWaitress;
        MoveCamera(waiter ? restaurant.LobbyRKFocusPoint : restaurant.KitchenFocusPoint, canFreeMove: false, immediately: false);
        mEvtHelper.DispatchEvent(GameEventCameraMoved.Create(waiter ? GameRole.GameRoleWaitress : GameRole.GameRoleChef));
        CheckPanels();
    }

    public void SwitchToLobby()
    {
        if (CurrentRestaurant is not { } restaurant)
        {
            return;
        }

        LocalType = LocalType.Lobby;
        MediaManager.Inst.StopMusic();
        MediaManager.Inst.PlayMusic(restaurant.LobbyMusic);
        restaurant.Show();
        restaurant.RandomShowUnsetDecoratePreviewIcon();
        CheckOnEnterLobby();
        LobbyController?.Run();
        LobbyController?.SpawnAcquireFragmentCustomer();
        // Set just before the check, so that the return itself brings garbage.
        m_CanSpawnGarbage = true;
        CheckGarbage(force: true);

        // A pop-up may have opened just now, and the crowd must not run on beneath it.
        if (m_Pausing && UIKit.Inst.HasOverlayPanel())
        {
            // PauseLobby would do nothing here because m_Pausing is already set, yet Run has just
            // started the crowd, so the controller is paused directly.
            LobbyController?.Pause();
        }

        // Takes off the loader that SwitchToKitchen added before the preview kitchen is shown
        // again.
        GetComponent<GamingSceneLoader>()?.Remove();
        m_KitchenLayout?.Show();
        MoveCamera(restaurant.LobbyFocusPoint, canFreeMove: true, immediately: false);
        mEvtHelper.DispatchEvent(RefreshMainPanelEvent.Create());
        CheckGameTitlePanelState();
    }

    /// <summary>The restaurant's objects stay until the loader that made them is released.</summary>
    public void DestroyCurrentRestaurantScene()
    {
        LobbyCustomersController.ClearConversation();
        LobbyController?.DestroyItems();
        // This field and m_KitchenLayout must become null: both are filled with ??=, so a leftover
        // object would go on serving the old restaurant.
        LobbyController = null;
        m_KitchenLayout?.DestroyItems();
        m_KitchenLayout = null;
        CurrentRestaurant = null;
    }

    public void PauseLobby()
    {
        // Pauses do not nest: after any number of calls, one ResumeLobby sets everything going
        // again.
        if (!m_Pausing)
        {
            m_Pausing = true;
            LobbyController?.Pause();
            CurrentRestaurant?.Pause();
        }
    }

    public void ResumeLobby()
    {
        if (m_Pausing)
        {
            m_Pausing = false;
            LobbyController?.Resume();
            CurrentRestaurant?.Resume();
        }
    }

    public void ChangeControllerValid(bool valid)
    {
        // Set before the refresh; OnUpdate reads it to decide whether the lobby ticks at all.
        Valid = valid;
        RefreshRestaurant();
        Precheck.CheckGuide();
    }

    public void RefreshRestaurant()
    {
        Precheck.CheckRestaurantUnlock();
        Player.RefreshMapObjects();
        if (CurrentRestaurant != null)
        {
            int restId = Player.CurRestId;
            CurrentRestaurant.RefreshDecorateDisplay();
            // The stored level is raised to 1 before it is read again for the layout below.
            if (Player.OpenLevel(restId) < 1)
            {
                Player.SetOpenLevel(restId, 1);
            }

            // Updates a layout that exists but does not make one, unlike PreviewKitchen.
            m_KitchenLayout?.Show(restId, Player.OpenLevel(restId), ExLevelMode.NORMAL);
        }

        CheckGameTitlePanelState();
    }

    public void ChangeWeather() => LobbyController?.ChangeWeather();

    public void CheckGarbage(bool force)
    {
        if (m_CanSpawnGarbage)
        {
            LobbyController?.SpawnGarbage(force);
            m_CanSpawnGarbage = false;
        }
    }

    protected override void OnCreate()
    {
        I = this;
        // Must exist before Init, which calls Run on it.
        m_TaskCompletedTipsController = new TaskCompletedTipsController();
        Precheck.CheckAchievements();
        Precheck.PreloadResources4NextRestaurant();
        TaskHelper.CheckHamburgChallengeTime();
    }

    protected override void OnUpdate()
    {
        if (LocalType == LocalType.Lobby && Valid)
        {
            Tick();
            m_KitchenLayout?.Update();
        }
    }

    protected override void OnDestroy()
    {
        RemoveListener();
        m_TaskCompletedTipsController?.Dispose();
        if (I == this)
        {
            I = null;
        }
    }

    /// <summary>
    /// Raises each help cookware of the truck from level 0 or below to 1 and sets its guide flag.
    /// One already at level 2 is left as it is, and a null list counts as empty.
    /// </summary>
    private static void GrantHelpCookwares(int truckId)
    {
        if (Player.DBUpgradeMapObj?.Model is not { } upgrades)
        {
            return;
        }

        foreach (string key in CookwareDataManager.GetInstance().GetHelpCookwares(truckId) ?? [])
        {
            if (upgrades.GetLevel(key, autoCreate: true) <= 0)
            {
                upgrades.SetLevel(key, 1);
                upgrades.SetGuide(key, true);
            }
        }
    }

    /// <summary>
    /// Made on first need and then reused; null only while there is no current restaurant.
    /// </summary>
    private KitchenLayout? EnsureKitchenLayout() => CurrentRestaurant == null ? null : m_KitchenLayout ??= new(CurrentRestaurant);

    /// <summary>
    /// SetCamera must have run before this, as it fills m_RestaurantCameraController.
    /// </summary>
    private void MoveCamera(SceneObject? focus, bool canFreeMove, bool immediately)
    {
        // Up to the kitchen or back down, the pictures at the end of the way are made on workers while the camera travels.
        if (!immediately && focus is not null)
        {
            Camera.Main?.ForeseeFrom(focus.Position.XY(), m_RestaurantCameraController.GetCameraSize(focus.LocalScale.X));
        }

        m_RestaurantCameraController.MoveToTarget(focus, canFreeMove, CameraSeconds, immediately, isReview: false);
    }

    private void Tick()
    {
        // An open overlay does not move the next tick time, so a check that fell due beneath it
        // runs on the first lobby frame after it closes.
        if (Time.Scaled < _nextTickTime || UIKit.Inst.HasOverlayPanel())
        {
            return;
        }

        if (ExpressPackageHelper.CheckPackages())
        {
            BackActionManager.I.AddBackAction(new PopUIBackAction(typeof(UI_ExpressPackage), null, 0, null), true);
        }

        LobbyController?.CheckLobbySound();
        // Counted from now and not from the planned time, so missed ticks are not made up: a check
        // at 10.4 sets the next for 11.4.
        _nextTickTime = Time.Scaled + TickSeconds;
    }
}
