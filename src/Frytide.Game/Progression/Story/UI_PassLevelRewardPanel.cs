namespace Frytide.Game.Progression.Story;

/// <summary>The story's gifts as the hub and the end of a scene show them. Closing it pays what is open.</summary>
[UIWindow(Enter = WindowAnimType.ScaleToNormal, Exit = WindowAnimType.ScaleToZero, Pool = true)]
public sealed class UI_PassLevelRewardPanel : StoryGiftScreen
{
    protected override string Description => PanelTexts.Ui("ExLevelRewardTitle");

    protected override string ButtonTitle => PanelTexts.Ui(HasReward ? "UI_GetReward" : "UI_GO");

    public override void CloseMySelf()
    {
        AcquireRewardsUpTo();

        // The gifts' pop-up shows over the panel, and the lobby's next pop-up waits for the panel, so that it cannot cover the gifts.
        if (UIKit.Inst.Find<UI_PopRewardMult>() is { Active: true } gifts)
        {
            gifts.OnClose.Add(CloseNow);
            return;
        }

        CloseNow();
    }

    private void CloseNow()
    {
        if (Active)
        {
            base.CloseMySelf();
            mEvtHelper.DispatchEvent(RefreshMainPanelEvent.Create());
        }
    }
}
