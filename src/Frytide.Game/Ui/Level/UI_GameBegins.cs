namespace Frytide.Game.Ui.Level;

// PENDING: the level-start panel.
public class UI_GameBegins : UIBase
{
    public sealed record Args(LevelData? Level, ExLevelMode ExLevelMode) : IUIParams;
}
