using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Frytide.Engine.Loop;

/// <summary>The frame loop. A host starts it once and then calls <see cref="Step"/> sixty times a second.</summary>
public static class GameLoop
{
    private const double FixedSeconds = 0.02;
    private const double RoundingSlack = 1e-9;
    // A device that closes during a match may owe its last word and then its goodbye; the frames that tell when each is done come
    // a little after, and a slow machine's later still.
    private static readonly TimeSpan LongestQuit = TimeSpan.FromSeconds(Net.NetSession.LongestLeaveSeconds + 1);
    private static readonly List<Action>[] Systems = [.. Enum.GetValues<LoopPhase>().Select(_ => new List<Action>())];
    private static long _fixedSteps;

    /// <summary>Makes the calling thread the main thread.</summary>
    public static void Start(HostEnvironment host)
    {
        App.Host = host;
        WallClock.Source = host.Clock;
        Rng.Seed(host.Seed);
        MainThread.Claim();
    }

    /// <summary>Adds an engine system for the rest of the run. Systems of a phase run in the order added.</summary>
    public static void Add(LoopPhase phase, Action system) => Systems[(int)phase].Add(system);

    // Compiled at its first call, as the component scheduler's loop is.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Step()
    {
        if (App.IsPaused)
            return;

        Time.BeginFrame();
        Worker.DeliverResults();
        InputQueue.Deliver();
        Run(LoopPhase.Input);
        ComponentScheduler.RunStarts();
        RunFixedSteps();

        ComponentScheduler.Run(ComponentCallback.Update);
        Wait.FrameWaits.Poll();
        Every.FrameStreams.Tick();
        Run(LoopPhase.Update);
        Run(LoopPhase.Animate);

        ComponentScheduler.RunStarts();
        ComponentScheduler.Run(ComponentCallback.LateUpdate);
        Run(LoopPhase.LateUpdate);

        Wait.EndOfFrameWaits.Poll();
        World.RemoveDestroyed();
        Run(LoopPhase.EndOfFrame);
    }

    /// <summary>
    /// Spends the time until the next frame handing back the results of workers as they finish, and running what awaited them, so
    /// that a chain of loads, each begun when the one before it ends, does not wait a frame for every link. With no work under
    /// way, or once the time is up, it returns.
    /// </summary>
    public static void SpareTime(TimeSpan time)
    {
        long start = Stopwatch.GetTimestamp();
        for (TimeSpan left = time; left > TimeSpan.Zero && Worker.WaitForAny(left); left = time - Stopwatch.GetElapsedTime(start))
        {
            Worker.DeliverResults();
            MainThread.RunPosted();
        }
    }

    /// <summary>
    /// Hands back the results of the work that ended during the frame's steps, and runs what awaited them, before the frame is
    /// drawn and shown, so that a chain of loads begins its next link while that goes on rather than in the next frame.
    /// </summary>
    public static void HandBack()
    {
        Worker.DeliverResults();
        MainThread.RunPosted();
    }

    /// <summary>The window was minimised: frames stop until <see cref="Resume"/>.</summary>
    public static void Pause()
    {
        App.SetPaused(true);
        StepPaused();
    }

    /// <summary>Lets work that is already under way finish during a pause, so that a save begun on minimising is written.</summary>
    public static void StepPaused()
    {
        Worker.DeliverResults();
        Run(LoopPhase.Paused);
    }

    public static void Resume() => App.SetPaused(false);

    /// <summary>Tells the game that it is ending, and runs frames while it has work to finish.</summary>
    /// <param name="step">Runs one frame the host's way.</param>
    public static void Shutdown(Action step)
    {
        if (App.IsQuitting)
            return;
        Resume();
        App.BeginQuit();
        var watch = Stopwatch.StartNew();
        while (App.IsQuitHeld && watch.Elapsed < LongestQuit)
            step();
    }

    // Compiled at its first call, as the component scheduler's loop is.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void RunFixedSteps()
    {
        float frameDelta = Time.Delta;
        Time.Delta = Time.FixedDelta;
        while ((_fixedSteps + 1) * FixedSeconds <= Time.ScaledExact + RoundingSlack)
        {
            _fixedSteps++;
            ComponentScheduler.Run(ComponentCallback.FixedUpdate);
            Wait.FixedStepWaits.Poll();
            Every.FixedStreams.Tick();
            Run(LoopPhase.FixedUpdate);
        }

        Time.Delta = frameDelta;
    }

    // Compiled at its first call, as the component scheduler's loop is.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Run(LoopPhase phase)
    {
        var systems = Systems[(int)phase];
        for (int i = 0; i < systems.Count; i++)
            ErrorSink.Guard(systems[i]);
        MainThread.RunPosted();
    }
}
