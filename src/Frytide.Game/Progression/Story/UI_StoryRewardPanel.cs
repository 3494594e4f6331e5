namespace Frytide.Game.Progression.Story;

/// <summary>A trial of the story's gifts, which leaves them unpaid on closing. Nothing opens it at present.</summary>
[UIWindow(Enter = WindowAnimType.ScaleToNormal, Exit = WindowAnimType.ScaleToZero, Pool = true)]
public sealed class UI_StoryRewardPanel : StoryGiftScreen
{
    protected override string Description => PanelTexts.Ui("ExLevelRewardTitle");

    protected override string ButtonTitle => PanelTexts.Ui(HasReward ? "UI_GetReward" : "UI_GO");
}
