/*
 * Drives the transition t0 and the icon's stock effect of View_Offer frame by frame, and checks
 * the values they leave and when their callbacks run. The timings assume 60 frames a second: t0
 * lasts 0.5 seconds, or 30 frames, and fades amount from 0 to 1.
 */
using static Frytide.Engine.Tests.Ui.UiFixture;

namespace Frytide.Engine.Tests.Ui;

public class UiTransitionTests
{
    [Fact]
    public void LabelsAndCompletionArriveAtTimeScaleZero() => Isolated.Run(() =>
    {
        HeadlessHost host = Start();
        Time.Scale = 0;
        View_Offer offer = Show(View_Offer.CreateInstance());
        var frames = new List<int>();
        offer.t0.Play(times: 2, delay: 0.5f, onComplete: () => frames.Add(Time.FrameCount));
        offer.t0.SetHook("half", () => frames.Add(Time.FrameCount));
        // The starting values apply at once, before the delay has passed.
        Assert.Equal((0, 40), (offer.amount.Alpha, offer.amount.Shift.Y));

        host.StepSeconds(2);
        // The delay takes 30 frames and the label comes 15 into each play: 30 + 15 = 45, 60 + 15 =
        // 75, and the end at 30 + 2 * 30 = 90.
        Assert.Equal([45, 75, 90], frames);
        Assert.Equal((1, 0, false), (offer.amount.Alpha, offer.amount.Shift.Y, offer.t0.Playing));

        offer.t0.IgnoreTimeScale = false;
        offer.t0.Play();
        host.StepSeconds(2);
        // Once it obeys a time scale of zero, it stays at its start and still counts as playing.
        Assert.Equal((0, true), (offer.amount.Alpha, offer.t0.Playing));
    });

    [Fact]
    public void StoppingReversingAndRanges() => Isolated.Run(() =>
    {
        HeadlessHost host = Start();
        View_Offer offer = Show(View_Offer.CreateInstance());
        int completions = 0;

        offer.t0.Play(() => completions++);
        host.Step(6);
        offer.t0.Stop(toEnd: false);
        host.Step(60);
        // Six of 30 frames give 0.2, and the stopped play moves no further.
        Assert.Equal(0.2, offer.amount.Alpha, 3);

        offer.t0.PlayReverse(onComplete: () => completions++);
        offer.t0.Paused = true;
        host.Step(60);
        Assert.Equal(1, offer.amount.Alpha);
        offer.t0.Stop(toEnd: true, callBack: true);
        // One completion in all: the reverse play's, as the first Stop called none.
        Assert.Equal((0, 1), (offer.amount.Alpha, completions));

        offer.t0.PlayRange(0.25f, 0.25f);
        // An empty range sets the values at that moment, 0.25 / 0.5 = 0.5, and ends at once.
        Assert.Equal((0.5f, false), (offer.amount.Alpha, offer.t0.Playing));

        // Disposing the view from inside its own transition must end the play without calling its
        // completion.
        offer.t0.SetHook("half", offer.Dispose);
        offer.t0.Play(() => completions++);
        host.Step(60);
        Assert.Equal((1, true), (completions, offer.Buy.IsDisposed));
    });

    [Fact]
    public void AStockEffectRunsOnlyOnStage() => Isolated.Run(() =>
    {
        HeadlessHost host = Start();
        var offer = View_Offer.CreateInstance();
        host.Step(20);
        Assert.Equal(1, offer.icon.ScaleX);

        Show(offer);
        host.StepSeconds(3.5);
        Assert.Equal(2, offer.icon.ScaleX, 2);

        offer.RemoveFromParent();
        host.Step(20);
        // Leaving the stage puts the scale back to 1.
        Assert.Equal(1, offer.icon.ScaleX);
    });
}
