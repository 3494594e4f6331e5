/*
 * Shows the pause menu and decides, through mIsResume, whether hiding it lets the level go on.
 * OnEnable sets the flag, and RestartAndClose or a quit event clears it, so that a level being
 * left is not resumed. SetNormalMode fills the view after the panel is created. Exit and restart
 * only open UI_GameQuit, which does the asking and charging.
 */
namespace Frytide.Game.Ui.Level.Pause;

/// <summary>The paused level's menu. Closing it resumes the level with the boosters picked meanwhile.</summary>
[UIWindow(Enter = WindowAnimType.ScaleToNormal, Exit = WindowAnimType.ScaleToZero, Pool = true)]
public sealed class UI_GamePause : UIBase<View_pause>
{
    private readonly PlayerLevelManager _playerLevMgr = PlayerLevelManager.Inst;
    private readonly GameBeginBoostPanel mBoostViewPanel = new();
    private UI_GamingUI? mGamingUi;
    private bool mIsResume;

    public override TitleShowStates TitleShowState => TitleShowStates.Show;

    public override TitlePanelStates TitlePanelState => TitlePanelStates.EnergyAndMoney;

    public void SetNormalMode(UI_GamingUI? gamingUI, int levID, int curRestID, IEnumerable<string>? usingGlobalBoost)
    {
        mGamingUi = gamingUI;
        View.ui_style.SelectedPage = "normal";
        View.title.Text = PanelTexts.PlayedLevelName(levID);
        View.title_rest.Text = RestaurantDataManager.GetInstance().GetRestaurant(curRestID) is { } rest
            ? PanelTexts.Kitchen(rest.display_name)
            : "";
        // Judged once, when the menu is filled; energy bought while it is open does not bring the
        // button back.
        View.restart.Visible = IsShowRestartButton();
        mBoostViewPanel.Init(View.prop, levID, curRestID);
        mBoostViewPanel.DisableTouch(usingGlobalBoost);
    }

    /// <summary>
    /// CanAffordRetry asks for twice the level cost unless energy is infinite, as a restart pays
    /// for the abandoned attempt and must leave enough for the next. Guild mode rules it out only
    /// for levels of the infinite type.
    /// </summary>
    public bool IsShowRestartButton() =>
        !HFNetwork.Inst.IsInOnlineMatch
        && !_playerLevMgr.IsExModeChallenge()
        && !(_playerLevMgr.IsExModeGuild() && _playerLevMgr.IsLevelTypeInfinte())
        && GiveUpWarning.CanAffordRetry(GiveUpWarning.CurrentEnergyType);

    /// <summary>Closes the panel without resuming the level.</summary>
    public void RestartAndClose()
    {
        mIsResume = false;
        CloseMySelf();
    }

    public override void KeyBack()
    {
        base.KeyBack();
        mIsResume = true;
        // In an online match the resume event goes out right here, without waiting for OnHide.
        if (HFNetwork.Inst.IsInOnlineMatch)
        {
            Resume();
        }
    }

    protected override void OnInit(IUIParams? p)
    {
        base.OnInit(p);
        View.back.Clicked.Set(KeyBack);
        View.restart.Clicked.Set(OnRestartGame);
        View.Exit.Clicked.Set(OnExitGame);
        View.recipe_btn.Clicked.Set(OnRecipeBtn);
    }

    protected override void OnEnable(IUIParams? p, bool refresh)
    {
        base.OnEnable(p, refresh);
        mIsResume = true;
        // Emptied first, so that enabling again does not register the listeners twice.
        mEvtHelper.Clear();
        mEvtHelper.AddEventListener(GameItemEventPurchased.EVENT_ID, mBoostViewPanel.OnRefreshPropCount);
        mEvtHelper.AddEventListener(GamingUIEventQuitGame.EVENT_ID, OnSetResume);
    }

    protected override void OnHide()
    {
        base.OnHide();
        if (mIsResume)
        {
            Resume();
        }

        // Has to follow Resume, which still reads the picked boosters from this panel.
        mBoostViewPanel.OnClose();
        mEvtHelper.Clear();
    }

    private void Resume() => mEvtHelper.DispatchEvent(GamingUIEventResume.Create(mBoostViewPanel.GetSelectedBoost()));

    private void OnExitGame() => Manager.Create<UI_GameQuit>()?.ShowExitMode(mGamingUi);

    private void OnRestartGame() => Manager.Create<UI_GameQuit>()?.ShowAgainMode(mGamingUi);

    private void OnRecipeBtn() => Manager.Create<UI_RecipeMenu>();

    private void OnSetResume(object? payload) => mIsResume = false;
}
