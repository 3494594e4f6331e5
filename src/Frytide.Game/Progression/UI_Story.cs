namespace Frytide.Game.Progression;

// PENDING: plays a story dialogue.
[UIWindow]
public class UI_Story : PendingScreen
{
    public sealed record Args(StoryDialogConfig? StoryDialogConfig, bool WriteRecord) : IUIParams;
}
