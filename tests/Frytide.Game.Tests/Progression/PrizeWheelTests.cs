/*
 * Plays one paid spin of the wheel while no title bar is open, from the payment to the prize
 * window.
 */
using Frytide.Game.Views.PrizeWheel;

namespace Frytide.Game.Tests.Progression;

public class PrizeWheelTests
{
    [Fact]
    public void APaidSpinWithoutTheTitleBarStillSpinsAndPays() => Isolated.Run(() =>
    {
        var host = BootedGame.Start();
        // With a spin already on record the wheel opens on its paid page, asserted below.
        DBGameRecord.Model.SpinTimes = 1;
        DBGameRecord.Model.RecordBehavior("firstSpin");
        PlayerManager.Inst.GainGameCoin(1000, SourceType.Reward);
        var wheel = host.Open<UI_PrizeWheel>();
        Assert.Null(UIKit.Inst.Find<UI_GameTitle>());
        Assert.Equal("paid", wheel.View.state.SelectedPage);

        host.Tap(wheel.View.btnSpinPaid);
        // The spin costs 250 of the 1000 coins, and the wheel cannot be closed while it turns.
        Assert.Equal(750, PlayerManager.Inst.GetCoin());
        Assert.False(wheel.View.Close.Enabled);
        // The prize is random and may be shown in either window, so both are accepted.
        host.StepUntil(() => UIKit.Inst.FindShownUI<UI_NormalRewards>() is not null || UIKit.Inst.FindShownUI<UI_PopRewardMult>() is not null,
            timeoutSeconds: 40, what: "the prize");
        Assert.Equal(2, DBGameRecord.Model.SpinTimes);
    });
}
