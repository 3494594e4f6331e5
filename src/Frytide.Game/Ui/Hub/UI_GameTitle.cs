namespace Frytide.Game.Ui.Hub;

// PENDING: the bar of currencies and energy; only the icons that rewards fly to are here.
[UIWidget(Depth = UIDeepEnum.UI_GAME_TITLE, Pool = true, IgnoreBack = true, GetControl = true, DontDestroyOnLoad = true)]
public class UI_GameTitle : UIBase<View_GameTitle>
{
    public static void RefreshDisplay(RefreshDisplayEffectType effectType, ResType? resType = null, int? quantity = null)
    {
        // PENDING: tells the open bar to bring its numbers up to date.
    }

    // PENDING: slides the bar in or out and turns its page.
    public void AutoRefreshPanelState(TitleShowStates show, TitlePanelStates panel, bool showTip) { }
}
