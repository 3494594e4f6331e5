/*
 * Asks a yes or no question in one of three modes: leaving, restarting or ending practice. The
 * Show methods choose the page after OnEnable has reset the state. A yes to leaving or restarting
 * passes IsQuit, which may first show a warning, then pays the energy. Each reply ends in Answer,
 * which stores the choice, sends its event if there is one, and closes; OnHide then tells the
 * kitchen only about QUIT.
 */
namespace Frytide.Game.Ui.Level.Pause;

/// <summary>Asks before a level is left or restarted, and charges its energy.</summary>
[UIWindow(Enter = WindowAnimType.ScaleToNormal, Exit = WindowAnimType.ScaleToZero, Pool = true)]
public class UI_GameQuit : UIBase<View_game_quit>
{
    private const double RestartDelaySeconds = 0.2;
    private const int MostChallengeStepsToWarnOf = 3;
    private const float QuestionLift = 65;
    private const float LoneQuestionLift = 30;

    private UIQuitType mQuitType;
    private bool isPracticeMode;
    private EnergyTypes _energyType;

    protected UI_GamingUI? mGamingUi { get; private set; }

    // Once a match's time is up its scores decide it, so leaving gives up nothing.
    private bool IsEnergyFree =>
        EnergyManager.Inst.IsInfinite(_energyType) || GamePlay.CurrentGamePlay is GamePlayRK { AwaitsVerdict: true };

    public void ShowExitMode(UI_GamingUI? ui) => Ask(ui, "quit", View.content0, "UI_QuitGame", View.yes_quit, View.no_quit);

    public void ShowAgainMode(UI_GamingUI? ui) => Ask(ui, "again", View.content1, "UI_TryGame", View.yes_again, View.no_again);

    /// <summary>
    /// Needs OnEnable to have run already, since that clears isPracticeMode. The flag redirects
    /// KeyBack and travels with the quit event.
    /// </summary>
    public void ShowStudyOKMode(UI_GamingUI? ui)
    {
        mGamingUi = ui;
        View.c1.SelectedPage = "study_ok";
        isPracticeMode = true;
    }

    // A practice level waits for an answer, so backing out of the question means going on.
    public override void KeyBack()
    {
        if (isPracticeMode)
        {
            OnContinueStudy();
        }
        else
        {
            base.KeyBack();
        }
    }

    protected override void OnInit(IUIParams? p)
    {
        base.OnInit(p);
        View.yes_quit.Clicked.Set(OnQuitClick);
        View.no_quit.Clicked.Set(OnCancel);
        View.yes_again.Clicked.Set(() => OnAgainClick().Forget());
        View.no_again.Clicked.Set(OnCancel);
        View.yes_stud.Clicked.Set(OnStudyOKClick);
        View.no_stud.Clicked.Set(OnContinueStudy);
    }

    protected override void OnEnable(IUIParams? p, bool refresh)
    {
        base.OnEnable(p, refresh);
        SetTouchable(true);
        View.failTip.Visible = false;
        // CANCEL is the default, so a window that hides without an answer sends no quit event.
        mQuitType = UIQuitType.CANCEL;
        isPracticeMode = false;
        _energyType = GiveUpWarning.CurrentEnergyType;
        View.hearticon.Icon.Url = _energyType == EnergyTypes.FoodTruckEnergy ? GameDef.URL_ICON_TRUCK_ENERGY : GameDef.URL_ICON_ENERGY;
        mEvtHelper.Clear();
        mEvtHelper.AddEventListener(EnergyEventChange.EVENT_ID, OnEnergyChanged);
    }

    protected override void OnDisable(bool refresh)
    {
        base.OnDisable(refresh);
        mEvtHelper.Clear();
    }

    protected override void OnHide()
    {
        base.OnHide();
        if (mQuitType == UIQuitType.QUIT)
        {
            mEvtHelper.DispatchEvent(GamingUIEventQuitKitchen.Create(this, UIQuitType.QUIT, isPracticeMode));
        }
    }

    protected virtual void OnQuitClick()
    {
        if (IsQuit())
        {
            SetTouchable(false);
            CosumeEnergy();
            // The event goes out before this window closes; the pause menu hears it and drops its
            // plan to resume.
            Answer(UIQuitType.QUIT, GamingUIEventQuitGame.Create());
        }
    }

    protected virtual async Task OnAgainClick()
    {
        // IsQuit comes first, so the energy tip shows only once any warning has been passed. A
        // second press gets past the warning but not past this check, so a restart without enough
        // energy is still refused.
        if (IsQuit() && GiveUpWarning.CanAffordRetry(_energyType, showTips: true))
        {
            // Locked before the wait, or a second press during the delay would charge the energy
            // again.
            SetTouchable(false);
            CosumeEnergy();
            await Wait.RealSeconds(RestartDelaySeconds);
            Answer(UIQuitType.AGAIN, GamingUIEventRestart.Create());
        }
    }

    /// <summary>
    /// Charges nothing and sends no event of its own; OnHide reports the quit with the practice
    /// flag set.
    /// </summary>
    protected virtual void OnStudyOKClick() => Answer(UIQuitType.QUIT);

    private void OnContinueStudy() => Answer(UIQuitType.STUDY, GamingUIEventContinueStudy.Create());

    private void OnCancel() => Answer(UIQuitType.CANCEL);

    private void Answer(UIQuitType choice, QFGameEvent? announcement = null)
    {
        // Stored before closing, because OnHide reads it.
        mQuitType = choice;
        if (announcement is not null)
        {
            mEvtHelper.DispatchEvent(announcement);
        }

        CloseMySelf();
    }

    private void Ask(UI_GamingUI? ui, string page, UiText question, string questionKey, UiButton yes, UiButton no)
    {
        mGamingUi = ui;
        View.c1.SelectedPage = page;
        // Must come before the question is placed, whose height depends on the icon: with the icon
        // at 400 the question sits at 335 if it is visible and at 370 if not.
        SetEnergyVisible();
        question.Text = PanelTexts.Ui(questionKey);
        question.Y = View.hearticon.Y - (View.hearticon.Visible ? QuestionLift : LoneQuestionLift);
        yes.Title = PanelTexts.Ui("UI_Confirm");
        no.Title = PanelTexts.Ui("UI_Cancel");
    }

    /// <summary>A warning costs one more press: the first shows it, the second goes through.</summary>
    private bool IsQuit()
    {
        // The visible card is the only memory of the first press; OnEnable hides it, so each
        // opening of the window starts without a warning given.
        if (View.failTip.Visible)
        {
            return true;
        }

        // With 1 to 3 steps left the challenge warning is shown and the energy warning is passed
        // over, since the next press goes through. With 0 or 4 steps the energy check decides.
        if (PlayerManager.Inst.CurRestMode == RestMode.Restaurant
            && TaskHelper.HamChallengeLeftCount() is > 0 and <= MostChallengeStepsToWarnOf and var stepsLeft)
        {
            View.failTip.WarnOfChallenge(stepsLeft);
        }
        else if (!IsEnergyFree && !GiveUpWarning.CanAffordRetry(_energyType))
        {
            View.failTip.WarnOfEnergy(_energyType);
        }

        return !View.failTip.Visible;
    }

    private void CosumeEnergy()
    {
        // Judged again at the press, so if a match's time runs out while the question is open,
        // nothing is charged.
        if (!IsEnergyFree)
        {
            EnergyManager.Inst.ConsumeEnergy(_energyType, EnergyManager.LevelCost);
            UI_GameTitle.RefreshDisplay(RefreshDisplayEffectType.Popup, ResType.energy);
        }
    }

    private void SetEnergyVisible() => View.hearticon.Visible = !IsEnergyFree;

    /// <summary>
    /// Covers the quit and restart answers but not the two practice buttons.
    /// </summary>
    private void SetTouchable(bool state) =>
        View.yes_quit.Touchable = View.no_quit.Touchable = View.yes_again.Touchable = View.no_again.Touchable = state;

    private void OnEnergyChanged(object? payload)
    {
        // Enough energy takes the card away, which also makes IsQuit judge the next press afresh.
        if (GiveUpWarning.CanAffordRetry(_energyType))
        {
            View.failTip.Visible = false;
        }
    }
}
