/*
 * Claims the second of two open story gifts and checks that the first is paid with it, once each,
 * and that both end up marked as taken.
 */
using Frytide.Game.Tests.Lobby;

namespace Frytide.Game.Tests.Progression;

public class StoryGiftTests
{
    [Fact]
    public void ClaimingTheSecondOpenGiftPaysTheFirstBeforeIt() => Isolated.Run(() =>
    {
        // With 32 stories watched, the first two gifts are open and unclaimed.
        var host = HubPlayer.Start(33, prepare: () => DBGameRecord.Model.SetWatchedStoryNum(1, 32));
        host.WaitForHub();
        var panel = host.Open<UI_PassLevelRewardPanel>();
        var (coins, gems) = (PlayerManager.Inst.GetCoin(), PlayerManager.Inst.Gem);

        host.Tap(panel.View.progress.package_2);
        host.Step();
        // Coins and gems of both gifts are booked within a frame, before the reward window is
        // confirmed.
        Assert.Equal((coins + 500, gems + 8), (PlayerManager.Inst.GetCoin(), PlayerManager.Inst.Gem));
        Assert.Equal(4, DBGameRecord.Model.GetAcqRewardStoryNum(1));

        var gifts = host.WaitFor<UI_PopRewardMult>();
        // The vouchers are read only now, since they are added when the window is closed with its
        // button.
        int vouchers = PlayerManager.Inst.Voucher;
        host.Tap(gifts.View.ok_btn);
        host.WaitUntilClosed<UI_PopRewardMult>();
        Assert.Equal(vouchers + 200, PlayerManager.Inst.Voucher);
        Assert.Equal(2, panel.View.progress.package_2.c1.SelectedIndex);
        Assert.Equal(2, panel.View.progress.package_1.c1.SelectedIndex);
    });
}
