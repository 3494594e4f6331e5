/*
 * Checks how tweens and sequences end, loop, seek and keep time. Each test that plays a tween
 * makes a HeadlessHost first and then drives time by hand with Step or StepSeconds, so values can
 * be checked at exact moments. Callbacks write to a list, which shows both their order and how
 * often they ran. The test of the ease curves needs no host, as it calls them directly.
 */
namespace Frytide.Engine.Tests.Tweens;

public class TweenTests
{
    [Theory]
    [InlineData("run out", 10, "complete kill")]
    [InlineData("kill and complete", 10, "complete kill")]
    [InlineData("kill", 5, "kill")]
    [InlineData("destroy the target", 5, "kill")]
    public void EveryEndingRunsTheKillCallbackOnce(string ending, float x, string expected) => Isolated.Run(() =>
    {
        var host = new HeadlessHost(TempFolder.Create());
        var target = new SceneObject();
        List<string> calls = [];
        var tween = target.TweenPosition(new Vector3(10, 0, 0), 1).Ease(Ease.Linear);
        tween.OnKill(() => calls.Add("kill")).OnComplete(() =>
        {
            calls.Add("complete");
            // Killing with completion from inside the completion callback must not complete the
            // tween a second time; the list would show another "complete".
            tween.Kill(complete: true);
        });
        // Thirty steps are half of the one-second tween, so the linear move from 0 to 10 stands at
        // 5.
        host.Step(30);
        if (ending.StartsWith("kill"))
            Tween.KillAll(target, complete: ending != "kill");
        else if (ending != "run out")
            target.DestroyNow();
        // Lets "run out" reach its end, and gives the endings already made time to show a stray
        // callback or further movement.
        host.Step(30);
        Assert.Equal(expected, string.Join(' ', calls));
        Assert.Equal(x, target.Position.X, 3);
    });

    [Fact]
    public void AStepOfASequenceKilledWithCompletionEndsOnce() => Isolated.Run(() =>
    {
        var host = new HeadlessHost(TempFolder.Create());
        float value = 0;
        List<string> calls = [];
        var step = Tween.To(() => value, v => value = v, 4, 1)
            .OnComplete(() => calls.Add("complete")).OnKill(() => calls.Add("kill"));
        Tween.Sequence().Append(step).AppendInterval(1);
        host.Step(5);
        step.Kill(complete: true);
        // Long enough for the sequence to pass the killed step and its interval, so a replay of
        // the step would add calls.
        host.StepSeconds(2);
        Assert.Equal(("complete kill", 4f, false), (string.Join(' ', calls), value, step.IsAlive));
    });

    [Fact]
    public void ALoopingSequencePlaysItsStepsInOrderWhilePaused() => Isolated.Run(() =>
    {
        var host = new HeadlessHost(TempFolder.Create());
        Time.Scale = 0;
        float value = 0;
        List<float> seen = [];
        // The delay runs once, not per loop: 0.25 + 2 × 1 = 2.25 seconds in all. After one second
        // the second step is halfway from 4 to 6, which gives 5.
        var sequence = Tween.Sequence()
            .Append(Tween.To(() => value, v => value = v, 4, 0.5f))
            .AppendCallback(() => seen.Add(value))
            .Append(Tween.To(() => value, v => value = v, 6, 0.5f).Ease(Ease.Linear))
            .Delay(0.25f).Loops(2).Unscaled();
        host.StepSeconds(1);
        Assert.Equal(5, value, 3);
        host.StepSeconds(1.25);
        Assert.Equal([4, 4], seen);
        Assert.Equal((6, true), (value, sequence.IsComplete));
    });

    [Fact]
    public void ASpeedGivesADurationAtOnceAndYoyoComesBack() => Isolated.Run(() =>
    {
        var host = new HeadlessHost(TempFolder.Create());
        var walker = new SceneObject();
        // The 2 is a speed here: the way to (3, 4) is 5 long, so one leg lasts 2.5 seconds. The
        // second loop takes the same time back to the start.
        var walk = walker.TweenPosition(new Vector3(3, 4, 0), 2).SpeedBased().Ease(Ease.Linear).Loops(2, yoyo: true);
        Assert.Equal(2.5f, walk.Duration);
        walk.Seek(2.5f);
        Assert.Equal(3, walker.Position.X, 3);
        host.StepSeconds(2.5);
        Assert.Equal((Vector3.Zero, false), (walker.Position, walk.IsAlive));
    });

    [Fact]
    public void NoEaseJumps()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            // Samples lie a thousandth apart, so a change of 0.05 between neighbours would mean a
            // slope of 50.
            for (int i = 0; i < 1000; i++)
                Assert.True(Math.Abs(ease.Apply((i + 1) / 1000f) - ease.Apply(i / 1000f)) < 0.05f, $"{ease} at {i}");
        }
    }
}
