namespace Frytide.Game.Progression.Story;

/// <summary>An untranslated trial of the story's gifts, which leaves them unpaid on closing. Nothing opens it at present.</summary>
[UIWindow(Enter = WindowAnimType.ScaleToNormal, Exit = WindowAnimType.ScaleToZero, Pool = true)]
public sealed class UI_StoryRewardPanel : StoryGiftScreen
{
    protected override string Description => "临时测试语句";

    protected override string ButtonTitle => HasReward ? "领取奖励" : "前往完成";
}
