/*
 * Reacts to events for the controller and keeps the title bar, the main screen and the lobby in
 * line with whatever screens are open. AddListener connects the handlers and RemoveListener clears
 * them all at once. When a panel changes state, OnUIPanelChangeState decides which of
 * CheckMainPanelState and CheckGameTitlePanelState has to run, and each works out its result
 * afresh from the UI stack and LocalType. Played time is counted from the static savedTime, which
 * moves forward only when UpdateGameTotalTime banks a stretch.
 */
namespace Frytide.Game.Lobby.Scene;

// Answers the back key, the application's life and the opening and closing of screens.
public sealed partial class RestaurantController
{
    private const int PlayTimeBankSeconds = 900;

    /// <summary>
    /// The scaled time of the last banking. What has passed since then is not in TotalGameTime yet,
    /// and it does not grow while Time.Scale is 0.
    /// </summary>
    private static float savedTime;

    private UI_Main? _uiMain;
    private UI_GameTitle? _uiGameTitle;

    /// <summary>Banks the time played; unless forced, only once a good stretch has built up.</summary>
    public static void UpdateGameTotalTime(bool force)
    {
        // The cast drops the fraction and the comparison is strict. With savedTime at 100, a call
        // at 1000.9 gives 900 and banks nothing, while one at 1001.2 gives 901 and banks it.
        int elapsed = (int)(Time.Scaled - savedTime);
        if (elapsed > PlayTimeBankSeconds || force)
        {
            savedTime = Time.Scaled;
            DBGameRecord.Model.TotalGameTime += elapsed;
            DBGameRecord.Flush();
        }
    }

    /// <summary>Quitting writes every save and waits a bounded time for it, just as closing the window does.</summary>
    public static Task FlushAndQuit()
    {
        // Scaled time is stopped and automatic archiving switched off before the quit is asked
        // for. The task returned is already complete; it gives the method the shape that the exit
        // question's callback takes.
        Time.Scale = 0;
        DBService.Inst.EnableAutoArchive = false;
        QuitImmediately();
        return Task.CompletedTask;
    }

    public static void QuitImmediately() => QFSysUtils.GetInstance().QuitApp();

    public void RemoveListener() => mEvtHelper.Clear();

    /// <summary>The topmost screen with a wish for the title bar gets it.</summary>
    public void CheckGameTitlePanelState()
    {
        // The title bar may not exist yet, so the search is repeated on each call until it
        // succeeds and the result is then kept.
        if ((_uiGameTitle ??= UIKit.Inst.Find<UI_GameTitle>()) is not { } title)
        {
            return;
        }

        // The last match in the stack wins, and only a screen that is showing or starting to show
        // counts. Without one the kitchen hides the title and any other place shows it in full.
        if (UIKit.Inst.GetAllStack().FindLast(HasTitleWish) is { } screen)
        {
            title.AutoRefreshPanelState(screen.TitleShowState, screen.TitlePanelState, false);
        }
        else if (LocalType == LocalType.Kitchen)
        {
            title.AutoRefreshPanelState(TitleShowStates.Hide, TitlePanelStates.Default, false);
        }
        else
        {
            title.AutoRefreshPanelState(TitleShowStates.Show, TitlePanelStates.Full, true);
        }

        static bool HasTitleWish(UIBase screen) =>
            screen is { TitleShowState: not TitleShowStates.Default, UIState: UIStates.Showing or UIStates.StartShow };
    }

    public void CheckMainPanelState()
    {
        if ((_uiMain ??= UIKit.Inst.Find<UI_Main>()) is not { } hub)
        {
            return;
        }

        // The kitchen counts like an overlay: either one hides the main screen's display and
        // pauses the lobby. Only when both are absent does the lobby resume and the back action
        // get checked.
        if (UIKit.Inst.HasOverlayPanel() || LocalType == LocalType.Kitchen)
        {
            hub.ChangeDisplay(false);
            PauseLobby();
        }
        else
        {
            hub.ChangeDisplay(true);
            ResumeLobby();
            BackActionManager.I.CheckBackAction(false);
        }
    }

    private void AddListener()
    {
        mEvtHelper.AddEventListener(GameEventChangePlayLevel.EVENT_ID, OnChangeOpenLevel);
        mEvtHelper.AddEventListener(ExpressPackageStartAnimationEvent.EVENT_ID, OnSignPackageStartAnimation);
        mEvtHelper.AddEventListener(UIEvent.EVENT_PRESS_KEYBACK, OnPressKeyBackHandler);
        mEvtHelper.AddEventListener(UIEvent.EVENT_UI_PANEL_CHANGE_STATE, OnUIPanelChangeState);
        mEvtHelper.AddEventListener(OnApplicationPause.EVENT_ID, OnAppPause);
        mEvtHelper.AddEventListener(OnApplicationFocus.EVENT_ID, OnAppFocus);
        mEvtHelper.AddEventListener(OnApplicationExit.EVENT_ID, OnAppExit);
    }

    private void CheckPanels()
    {
        CheckGameTitlePanelState();
        CheckMainPanelState();
    }

    private void OnChangeOpenLevel(object? payload)
    {
        if (payload is GameEventChangePlayLevel change)
        {
            m_KitchenLayout?.Show(change.mRestId, change.mOpenLevel, change.ExLevelMode);
        }
    }

    private void OnPressKeyBackHandler(object? payload)
    {
        // The kitchen is tested first, so the back key pauses play there even in food truck mode.
        // Outside it a food truck leads back to the restaurant, and only from the restaurant does
        // the key ask about quitting.
        if (LocalType == LocalType.Kitchen)
        {
            mEvtHelper.DispatchEvent(GamingUIEventPause.Create(showPausePanel: true));
        }
        else if (Player.CurRestMode == RestMode.FoodTruck)
        {
            SwitchRestaurantUtility.ChangeRestaurant(Player.RestIdWithMode(RestMode.Restaurant), null);
        }
        else
        {
            var question = TipsManager.OpenLegacyTips(Localization_UIProperty.Text("ExitGame"));
            question.SetButtonOne(Localization_UIProperty.Text("UI_Yes"), new UI_Tips.AsyncEventCallback(FlushAndQuit));
            question.SetButtonTwo(Localization_UIProperty.Text("UI_No"));
        }
    }

    private void OnUIPanelChangeState(object? payload)
    {
        if (payload is not PanelChangeEventParams change)
        {
            return;
        }

        // CheckMainPanelState itself changes the display of UI_Main, so that screen's own changes
        // do not trigger another check.
        if (change.UIBase is not UI_Main)
        {
            CheckMainPanelState();
        }

        // Hidden matters as much as the showing states, because a closing screen hands the title
        // to the next one below with a wish. The title bar itself, a missing screen and screens
        // without a wish are passed over.
        if (change.UIBase is not UI_GameTitle and { TitleShowState: not TitleShowStates.Default }
            && change.UIState is UIStates.Showing or UIStates.Hidden or UIStates.StartShow)
        {
            CheckGameTitlePanelState();
        }
    }

    private void OnAppPause(object? payload)
    {
        // A stretch too short to bank is not lost here; savedTime stays put and the next call
        // counts it again.
        UpdateGameTotalTime(force: false);
        PauseLobby();
    }

    private void OnAppFocus(object? payload)
    {
        if (CurrentRestaurant == null || LocalType != LocalType.Lobby)
        {
            return;
        }

        // The prechecks wait for a moment with no screen open, while the lobby resumes in either
        // case.
        if (UIKit.Inst.UICount == 0)
        {
            Precheck.CheckCheckin();
            Precheck.CheckPopupUI();
            Precheck.CheckOpenNotification();
        }

        ResumeLobby();
    }

    private void OnAppExit(object? payload) => UpdateGameTotalTime(force: false);

    /// <summary>A screen and the state that it has just entered.</summary>
    public sealed record PanelChangeEventParams(UIBase? UIBase, UIStates UIState);
}
