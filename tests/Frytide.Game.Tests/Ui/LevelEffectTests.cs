/*
 * Runs the coin and goal flights of a level on a headless host and checks when, and how often,
 * each hands over its count of 3. Launch builds the chosen effect with a callback that appends to
 * the test's list, so the list's length is the number of reports. The tests then step the host
 * past the flight, cut it short, or pause it, inside Isolated.Run because the stage and Time.Scale
 * are shared.
 */
namespace Frytide.Game.Tests.Ui;

public sealed class LevelEffectTests
{
    [Theory]
    [InlineData("coins", "arrives", 1)]
    [InlineData("coins", "continue", 1)]
    [InlineData("coins", "stop", 0)]
    [InlineData("goal", "arrives", 1)]
    [InlineData("goal", "continue", 1)]
    [InlineData("goal", "stop", 0)]
    public void AFlightReportsItsCountOnceUnlessTheLevelIsStopped(string kind, string ending, int reports) => Isolated.Run(() =>
    {
        HeadlessHost host = RewardScreenTests.Start(withTitleBar: false);
        List<int> counts = [];
        EffectBase effect = Launch(kind, counts);
        // At 0.55 seconds the flight is still under way, so the ending chosen below interrupts it
        // in mid-air.
        host.StepSeconds(0.55);
        Assert.Empty(counts);

        if (ending == "continue")
        {
            effect.OnAskContinue();
            // Continuing reports at once; the 3 seconds stepped afterwards show that the flight
            // does not report again on landing.
            Assert.Single(counts);
        }
        else if (ending == "stop")
        {
            effect.OnDestory();
        }

        host.StepSeconds(3);
        // For one report this expects [3], for a stopped level an empty list, so it checks the
        // value as well as the number.
        Assert.Equal(Enumerable.Repeat(3, reports), counts);
        Assert.True(effect.IsDisposed);
    });

    [Theory]
    [InlineData("coins")]
    [InlineData("goal")]
    public void AFlightWaitsOutAPause(string kind) => Isolated.Run(() =>
    {
        HeadlessHost host = RewardScreenTests.Start(withTitleBar: false);
        List<int> counts = [];
        EffectBase effect = Launch(kind, counts);
        Time.Scale = 0;
        effect.OnPause();
        host.StepSeconds(5);
        Assert.Empty(counts);

        Time.Scale = 1;
        effect.OnResume();
        host.StepSeconds(1.3);
        Assert.Equal([3], counts);
    });

    private static EffectBase Launch(string kind, List<int> counts)
    {
        Vector2 start = new(900, 500);
        Vector2 counter = new(600, 50);
        void Count(int count, bool flag) => counts.Add(count);
        var payment = new CustomerLeftInfo(total: 3, patience: 1, hearts: 0, hasLike: false, showPay: true, effectWithoutPause: false);
        EffectBase effect = kind == "coins"
            ? CustomerLeftEffect.Create(new() { leftInfo = payment, disPosition = start, targetPosition = counter, callback = Count })
            : FlyGameTargetEffect.Create(new() { _count = 3, _resUrl = GameDef.URL_COIN_HEART, _start = start, _end = counter, callback = Count });
        UiStage.Root.AddChild(effect);
        return effect;
    }
}
