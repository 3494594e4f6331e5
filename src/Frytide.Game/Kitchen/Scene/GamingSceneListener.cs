/*
 * Connects the play object, the kitchen's views and the HUD by listening to events. Init takes
 * over the layout's view lists and the play object, and AddEventListener registers the handlers,
 * which rely on what Init has set. Model events are matched to a view by its Item, through ViewOf,
 * and passed on; requests from the screens go the other way, to GamePlay. Pausing, resuming,
 * stopping and quitting touch the views, the HUD and the play object together, so the order of
 * calls within those handlers matters.
 */
namespace Frytide.Game.Kitchen.Scene;

/// <summary>Hands the model's events to the views that show them, and the screens' requests to the play object.</summary>
public partial class GamingSceneListener(GamingScene scene, QFEventListenerHelper evtHelper)
{
    protected readonly PlayerLevelManager _playerLevMgr = PlayerLevelManager.Inst;
    protected readonly QFEventListenerHelper mEvtHelper = evtHelper;
    protected readonly GamingScene mGamingScene = scene;

    // The layout's own collections, which it refills for each level.
    protected List<ReachableItemController> AllReachItemList = [];
    protected List<IngrendientController> mIngControllerSet = [];
    protected List<CookwareController> mCwControllerSet = [];
    protected List<CustomerSeatController> mSeatControllers = [];

    protected TrashController? mTrashController;
    protected GamePlay mGamePlay = null!;
    protected CharController mRoleController = null!;

    /// <summary>
    /// Read from the scene on each use and not kept, so handlers follow whatever UI the scene has
    /// at that moment, and do without one when it is null.
    /// </summary>
    protected UI_GamingUI? Hud => mGamingScene.GamingUI;

    /// <summary>
    /// Must run before events arrive, as mGamePlay and mRoleController are null until then. The
    /// lists are the layout's own objects, not copies, so views that the layout adds or removes
    /// later are seen here too.
    /// </summary>
    public void Init(KitchenLayout layout, GamePlay gamePlay)
    {
        mGamePlay = gamePlay;
        mTrashController = layout.TrashItemController;
        mSeatControllers = layout.mSeatControllerList;
        mCwControllerSet = layout.mCwControllerSet;
        mIngControllerSet = layout.IngControllerSet;
        AllReachItemList = layout.AllReachItems;
        mRoleController = mGamingScene.CharController;
    }

    /// <summary>
    /// Handlers given as virtual methods run a subclass's override. A subclass that overrides this
    /// method must call it or register the events itself, as nothing else here does.
    /// </summary>
    public virtual void AddEventListener()
    {
        mEvtHelper.Listen<RestEventMoveCameraCompleted>(CameraMoveCompleted);
        mEvtHelper.Listen<GameEventClickOnItem>(OnClickOnItem);
        mEvtHelper.Listen<CharEventReachedItem>(OnRoleReachedItem);
        mEvtHelper.Listen<GamingUIEventStart>(OnEventGamingUIPlay);
        mEvtHelper.Listen<GamingUIEventContinuePlay>(OnEventGamingUIContinuePlay);
        mEvtHelper.Listen<GamingUIEventRestart>(mGamingScene.OnGamingUIRestart);
        mEvtHelper.Listen<GamingUIEventResume>(OnEventGamingUIResume);
        mEvtHelper.Listen<GamingUIEventPause>(OnEventGamingUIPause);
        mEvtHelper.Listen<GamingUIEventQuitGame>(OnEventGamingUIQuit);
        mEvtHelper.Listen<GameEventStart>(_ => mGamingScene.OnGameStart());
        mEvtHelper.Listen<GameEventStop>(OnGameStop);
        mEvtHelper.Listen<GameEventPause>(OnGamePause);
        mEvtHelper.Listen<GameEventPauseWaitingLevEnd>(OnGamePauseWaitingLevEnd);
        mEvtHelper.Listen<GameEventPrepareQuit>(_ => Hud?.DisableTouch());
        mEvtHelper.Listen<GameEventResume>(OnGameResume);
        mEvtHelper.Listen<GameEventSetOverSpeed>(_ => AllReachItemList.ForEach(view => view.OnOverSpeedMode()));
        mEvtHelper.Listen<GameEventReloadEquipments>(mGamingScene.OnReloadEquipments);
        mEvtHelper.Listen<GameEventGameFinish>(OnGameFinishPanel);
        mEvtHelper.Listen<GameEventReplay>(OnGameReplay);
        ListenToSeats();
        ListenToCookware();
        ListenToCustomers();
        mEvtHelper.Listen<GameEventFailedReason>(OnPlayFailedReason);
        mEvtHelper.Listen<GameItemEventPurchased>(OnPurchasedProp);
    }

    public virtual ReachableItemController? GetReachableController(ReachableItem? item) => ViewOf(AllReachItemList, item);

    /// <summary>
    /// Searches the machines alone, so an item that is not a machine gives null even if
    /// GetReachableController would find its view.
    /// </summary>
    public virtual CookwareController? GetCookwareController(ReachableItem? item) => ViewOf(mCwControllerSet, item);

    public CustomerSeatController? GetSeatController(ReachableItem? seat) => ViewOf(mSeatControllers, seat);

    /// <summary>
    /// For events that carry only the seat's number. Gives null if no seat view has it.
    /// </summary>
    public CustomerSeatController? GetSeatController(int seatId) => mSeatControllers.Find(view => view.SeatID() == seatId);

    /// <summary>
    /// Answers with the one bin's tip whatever item is passed, or zero if the kitchen has no bin.
    /// </summary>
    public virtual Vector3 GetTrashTipPosition(TrashItem? item) => mTrashController?.TipPosition ?? Vector3.Zero;

    public virtual void ResetAllItemPosition() => AllReachItemList.ForEach(view => view.ResetScreenPosition());

    public bool AddPropCount(string key, int count) => mGamePlay.AddPropCount(key, count);

    /// <summary>Clears the kitchen at the end of a level.</summary>
    public virtual void StopAllController()
    {
        // Seats without a customer are left alone. A view is resumed before it is cleared, so that
        // a level ended during a pause does not leave it paused.
        foreach (var seat in mSeatControllers.Where(seat => seat.CustomeItem != null))
        {
            seat.OnResume();
            seat.mCustomerController?.ForceGone();
        }

        foreach (var machine in mCwControllerSet)
        {
            machine.OnResume();
            machine.ResetArmature();
        }

        mRoleController.OnStop();
    }

    /// <summary>A plain loop, as patience events ask on every frame.</summary>
    protected static T? ViewOf<T>(List<T> views, ReachableItem? item)
        where T : ReachableItemController
    {
        foreach (var view in views)
        {
            // The null check is needed because unbound views have a null Item: without it, a null
            // item would match the first of them.
            if (item != null && view.Item == item)
            {
                return view;
            }
        }

        return null;
    }

    /// <param name="rule">The end of the names of the tip's text and icon, such as "no_burn".</param>
    /// <param name="point">In screen pixels from the top left.</param>
    protected static void ShowFailedReason(string rule, Vector3 point)
    {
        if (KitchenLocalizationProperty.Text(rule == "no_trash" ? "txt_no_use_trash" : $"txt_{rule}") is { Length: > 0 } text)
        {
            UIKit.Inst.Create<UI_FailedReasonPanel>(new UI_FailedReasonPanel.Args(text, $"ui://Common/{rule}", point.XY()));
        }
    }

    /// <summary>
    /// Null for any other reason, which makes the seat case in OnPlayFailedReason fail, so no tip
    /// appears.
    /// </summary>
    protected static string? BrokenSeatRule(FailedReason reason) => reason.FailedType switch
    {
        FailedReason.TYPE.LOST_CUSTOMER => "no_lost",
        FailedReason.TYPE.CUSTOMER_ANGRY => "no_angry",
        FailedReason.TYPE.CUSTOMER_UNHAPPY => "no_unhappy",
        _ => null,
    };

    /// <summary>
    /// A review move changes nothing here. Otherwise the level is prepared unless it is already
    /// running, and then the views' screen positions are worked out again, as they depend on where
    /// the camera now stands.
    /// </summary>
    protected virtual void CameraMoveCompleted(RestEventMoveCameraCompleted evt)
    {
        if (evt.IsReview)
        {
            return;
        }

        if (!mGamePlay.IsRunning)
        {
            mGamePlay.PrepareStart();
        }

        ResetAllItemPosition();
        Hud?.OnMoveCameraCompleted();
    }

    protected virtual void OnEventGamingUIContinuePlay(GamingUIEventContinuePlay evt)
    {
        // The play object and the seats are told even when the player declines to continue;
        // playsOn is then false, and the seats can tell the two cases apart.
        bool playsOn = evt.m_mothod != GameResult.enumContinueMethod.CONTINUE_NONE;
        mGamePlay.ContinuePlay(evt.m_mothod, evt.mContent);
        mSeatControllers.ForEach(seat => seat.OnContinuePlay(playsOn));
        Hud?.OnContinuePlay();
    }

    protected virtual void OnEventGamingUIQuit(GamingUIEventQuitGame evt)
    {
        // An ex-mode challenge or guild level, unless it is practice, has its music and play
        // resumed before the quit; other levels get the HUD's stop panel call instead. Both ways
        // end with ForceQuit and then the clearing of the kitchen.
        if (mGamePlay.GetLevelType() != LevelType.PRACTICE && (_playerLevMgr.IsExModeChallenge() || _playerLevMgr.IsExModeGuild()))
        {
            ResumePlay();
        }
        else
        {
            Hud?.OnStopUIPanel(null);
        }

        mGamePlay.ForceQuit();
        StopAllController();
    }

    protected virtual void OnGameStop(GameEventStop evt)
    {
        // Views that no level has bound have no Item and are skipped.
        foreach (var view in AllReachItemList.Where(view => view.Item != null))
        {
            view.OnStop();
        }

        Hud?.OnHideUI(evt.isWin);
        mGamingScene.OnGameStop();
    }

    protected virtual void OnGamePause(GameEventPause evt)
    {
        // The views are paused in either case; the guide only changes what the HUD does. The pause
        // panel itself depends on isShowPanel.
        AllReachItemList.ForEach(view => view.OnPause(evt));
        if (evt.isGuidePause)
        {
            Hud?.OnPauseUIWithGuide();
        }
        else
        {
            Hud?.OnShowPauseUI(evt.isShowPanel, mGamePlay.LevData, evt.globleProps);
        }
    }

    protected virtual void OnGamePauseWaitingLevEnd(GameEventPauseWaitingLevEnd evt)
    {
        foreach (var view in AllReachItemList)
        {
            // Narrower than OnGamePause: only seats with a customer and machines bound to an item
            // are paused, so other views, such as ingredients, are not told.
            if (view is CustomerSeatController { CustomeItem: not null } or CookwareController { Item: not null })
            {
                view.OnPause(evt);
            }
        }

        Hud?.DisableTouch();
    }

    protected virtual void OnGameResume(GameEventResume evt)
    {
        foreach (var view in AllReachItemList.Where(view => view.Item != null))
        {
            view.OnResume();
        }

        Hud?.OnResumeUI();
    }

    protected virtual void OnGameReplay(GameEventReplay evt) => AllReachItemList.ForEach(view => view.OnReplay());

    protected virtual void OnPlayFailedReason(GameEventFailedReason evt)
    {
        // The kind of item at fault picks the rule and the place of the tip. For example, an angry
        // customer at a seat gives "no_angry" at that seat's tip position. A missing view puts the
        // tip at zero, and an item of another kind shows nothing.
        switch (evt.mReason.ReachItem)
        {
            case TrashItem bin:
                ShowFailedReason("no_trash", GetTrashTipPosition(bin));
                break;
            case CustomerSeat seat when BrokenSeatRule(evt.mReason) is { } rule:
                ShowFailedReason(rule, GetSeatController(seat)?.TipPosition ?? Vector3.Zero);
                break;
            case CookwareItem machine:
                ShowFailedReason("no_burn", GetCookwareController(machine)?.TipPosition ?? Vector3.Zero);
                break;
        }
    }

    protected void ResumePlay()
    {
        MediaManager.Inst.ResumeMusic();
        mGamePlay.Resume();
    }

    /// <summary>
    /// The HUD and the guide are told of the tap even when no view belongs to the item.
    /// </summary>
    private void OnClickOnItem(GameEventClickOnItem evt)
    {
        GetReachableController(evt.item)?.OnTouchItem();
        Hud?.OnTouchItem(evt.touchPos);
        mGamePlay.MGamingGuide.Guide_ClickOnItem();
    }

    private void OnRoleReachedItem(CharEventReachedItem evt) => GetReachableController(evt.item)?.OnRoleReached();

    /// <summary>
    /// Positions are refreshed before the chef and then the play object start, so play begins with
    /// current screen positions.
    /// </summary>
    private void OnEventGamingUIPlay(GamingUIEventStart evt)
    {
        ResetAllItemPosition();
        mRoleController.Start();
        mGamePlay.Start();
    }

    private void OnEventGamingUIResume(GamingUIEventResume evt)
    {
        // When play is already running the whole request is dropped, chosen props included.
        // Otherwise play resumes first and the props are applied after it.
        if (mGamePlay.IsRunning)
        {
            return;
        }

        ResumePlay();
        if (evt.mChooseProps is { Count: > 0 })
        {
            mGamePlay.SetUseEquipments(evt.mChooseProps);
        }
    }

    private void OnEventGamingUIPause(GamingUIEventPause evt)
    {
        // Practice levels can't be paused from the UI, and a request while play is not running is
        // ignored, so the music is paused only together with the play.
        if (mGamePlay.GetLevelType() != LevelType.PRACTICE && mGamePlay.IsRunning)
        {
            MediaManager.Inst.PauseMusic();
            mGamePlay.Pause(evt.showPausePanel, isGuidePause: false);
        }
    }

    private void OnGameFinishPanel(GameEventGameFinish evt)
    {
        // On a quit the kitchen is not cleared here and no finish panel is shown, as
        // OnEventGamingUIQuit does its own clearing. The task data is updated either way.
        if (!evt.isQuit)
        {
            StopAllController();
            Hud?.ShowFinishPanel(evt);
        }

        TaskHelper.UpdateTaskDataForGameFinish(evt.mGResult);
    }

    private void OnPurchasedProp(GameItemEventPurchased evt)
    {
        // The props are added first, wherever they were bought; play resumes only if that
        // succeeded and the purchase was made during a level.
        if (AddPropCount(evt.key, evt.count) && evt.isGamingBuy)
        {
            ResumePlay();
        }
    }
}
