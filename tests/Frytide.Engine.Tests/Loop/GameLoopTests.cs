/*
 * Steps the engine's loop by hand and checks what its frames do to time, waits, finished work,
 * input and closing. The bodies run inside Isolated.Run, and those that need a loop create a
 * HeadlessHost before anything else. Time then moves when the test asks for it, at 1/60 s a frame,
 * so waits are checked by counting frames. Work on other threads comes back through a step,
 * SpareTime or HandBack, which three of the tests tell apart.
 */
namespace Frytide.Engine.Tests.Loop;

public class GameLoopTests
{
    [Fact]
    public void PauseStopsScaledTimeAndFixedStepsButNotRealWaits() => Isolated.Run(() =>
    {
        var host = new HeadlessHost(TempFolder.Create());
        int fixedSteps = 0;
        Every.FixedStep(() => fixedSteps++);
        host.Step(60);
        // Sixty frames make one second, which holds 50 fixed steps of 0.02 s.
        Assert.Equal(50, fixedSteps);

        Time.Scale = 0;
        var (scaled, real) = (Wait.Seconds(0.5), Wait.RealSeconds(0.5));
        host.Step(60);
        Assert.Equal((50, false, true), (fixedSteps, scaled.IsCompleted, real.IsCompleted));

        Time.Scale = 1;
        // Half a second is 30 frames: 29 leave the wait open and the next one ends it, so the
        // second spent at scale 0 counted for nothing.
        host.Step(29);
        Assert.False(scaled.IsCompleted);
        host.Step();
        Assert.True(scaled.IsCompleted);
    });

    [Fact]
    public void TheFrameAfterMinimisingDoesNotHoldTheGap() => Isolated.Run(() =>
    {
        var host = new HeadlessHost(TempFolder.Create());
        List<bool> pauses = [];
        App.PauseChanged += pauses.Add;
        host.Minimise(600);
        host.Step();
        Assert.Equal([true, false], pauses);
        Assert.Equal(1 / 60f, Time.Scaled, 4);
        // The step adds 1/60 s to the 600, which rounding to one decimal hides.
        Assert.Equal(600, (WallClock.UtcNow - HeadlessHost.DefaultStart).TotalSeconds, 1);
    });

    [Fact]
    public void TasksReturnFromWorkersEndWithTheirObjectAndReportErrors() => Isolated.Run(() =>
    {
        var host = new HeadlessHost(TempFolder.Create());
        var owner = new SceneObject();
        List<string> steps = [];

        async Task Work()
        {
            steps.Add("begun");
            steps.Add($"worker on main: {await Worker.Run(() => MainThread.IsCurrent)}, back on main: {MainThread.IsCurrent}");
            await Wait.Seconds(1, owner.Lifetime);
            steps.Add("outlived its object");
        }

        Work().Forget();
        // Work runs at once up to its first await; what follows the worker's result needs a step.
        Assert.Equal(["begun"], steps);
        host.Step();
        owner.Destroy();
        Wait.Until(() => throw new InvalidOperationException("broken")).Forget();
        // These 90 frames are 1.5 s, longer than the wait of one second, so its last entry would
        // show if the wait had outlived the owner.
        host.Step(90);
        Assert.Equal(["begun", "worker on main: False, back on main: True"], steps);
        // Draining also empties the sink, since an error left there fails the test. Single shows
        // that the wait ended by Destroy reported none.
        Assert.Contains("broken", Assert.Single(ErrorSink.Drain()));
    });

    [Fact]
    public void TimeBetweenFramesHandsBackEachLinkOfAChainOfWorkAsItEnds() => Isolated.Run(() =>
    {
        _ = new HeadlessHost(TempFolder.Create());
        List<int> links = [];

        async Task Chain()
        {
            for (int link = 0; link < 3; link++)
            {
                // The lambda shares the loop variable, but the await holds back the increment
                // until the worker has read it.
                links.Add(await Worker.Run(() => link));
            }
        }

        var chain = Chain();
        int frame = Time.FrameCount;
        GameLoop.SpareTime(TimeSpan.FromMinutes(1));
        Assert.Equal((true, frame), (chain.IsCompletedSuccessfully, Time.FrameCount));
        Assert.Equal([0, 1, 2], links);
    });

    /// <summary>The window hands back after a frame's steps, so that the next link begins while that frame is drawn.</summary>
    [Fact]
    public void HandingBackAfterTheStepsRunsWhatAwaitedWorkThatEndedInTheSameFrame() => Isolated.Run(() =>
    {
        var host = new HeadlessHost(TempFolder.Create());
        List<string> seen = [];

        async Task Chain()
        {
            seen.Add($"first {await Worker.Run(() => 1)}");
            var second = Worker.Run(() => 2);
            seen.Add("second begun");
            seen.Add($"second {await second}");
        }

        var chain = Chain();
        // The first result must be there before HandBack, or there would be nothing to hand back.
        Assert.True(Worker.WaitForAny(TimeSpan.FromSeconds(30)));
        int frame = Time.FrameCount;
        GameLoop.HandBack();
        Assert.Equal(frame, Time.FrameCount);
        Assert.Equal(["first 1", "second begun"], seen);
        host.Step();
        Assert.True(chain.IsCompletedSuccessfully);
        Assert.Equal("second 2", seen[^1]);
    });

    [Fact]
    public void AClickWithinOneFrameIsSeenAsAPressAndThenARelease() => Isolated.Run(() =>
    {
        var host = new HeadlessHost(TempFolder.Create());
        // Both events are queued before a frame runs, so the release and its position must wait
        // for the second frame.
        InputQueue.PointerDown(new Vector2(5, 5));
        InputQueue.PointerUp(new Vector2(9, 9));
        host.Step();
        Assert.Equal((true, false, new Vector2(5, 5)), (Pointer.WasPressed, Pointer.WasReleased, Pointer.Position));
        host.Step();
        Assert.Equal((false, true), (Pointer.WasPressed, Pointer.WasReleased));
    });

    [Fact]
    public void ClosingWaitsForHeldWork() => Isolated.Run(() =>
    {
        var host = new HeadlessHost(TempFolder.Create());
        Task? save = null;
        App.Quitting += () => App.HoldQuit(save = Wait.Frames(10));
        host.Close();
        Assert.True(save!.IsCompletedSuccessfully);
    });

    [Fact]
    public void AnErrorLeftInTheSinkFailsATest() =>
        Assert.ThrowsAny<Exception>(() => Isolated.Run(() => ErrorSink.Report("left behind")));
}
