namespace Frytide.Game.Ui.Level;

// PENDING: what the HUD asks of the screens around a level. Delete this file when they land.
public class UI_GamePause : UIBase
{
    public void SetNormalMode(UI_GamingUI gamingUI, int levID, int curRestID, List<string> usingGlobalBoost) { }

    public void RestartAndClose() { }
}

public class GameBeginTargetView
{
    public void init() { }

    public void SetList(UiList list) { }
}

public class UI_RankingList : UIBase;

public class UI_ContinuePanel : UIBase
{
    public sealed record Args(UI_GamingUI GamingUI, GameResult Result, GamePlay gameplay, bool isTimeLess, bool isCustomerLess) : IUIParams;
}

public class UI_WinPanel : UIBase
{
    public sealed record Args(UI_GamingUI GamingUI, GameResult Result, List<int> LastTaskProgress) : IUIParams;
}

public class UI_FailedPanel : UIBase
{
    public sealed record Args(UI_GamingUI GamingUI, GameResult Result) : IUIParams;
}
