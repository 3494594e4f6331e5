namespace Frytide.Desktop;

/// <summary>Works out how many logic steps are due, so that the game runs at sixty a second on any display.</summary>
public sealed class FramePacer
{
    private const int MostStepsInAFrame = 6;

    /// <summary>
    /// How far the logic may fall behind and still catch up, a quarter of a second. A long frame, such as one that builds a
    /// restaurant or collects the heap, leaves its missing steps to the next frames, a few at a time, so that what moves in the
    /// meantime, such as a window on its way in, keeps to its own length; a machine that falls further behind than this slows down.
    /// </summary>
    private const int MostStepsBehind = 15;

    // A display at about 60 Hz gets exactly one step a frame, however its timing wobbles.
    private const double Wobble = 0.25 * Time.FrameSeconds;

    private double _nextStepAt;

    /// <summary>Forgets the time that has passed, as after a pause.</summary>
    public void Restart(double now) => _nextStepAt = now;

    public double SecondsUntilDue(double now) => _nextStepAt - Wobble - now;

    /// <summary>At most six steps a frame; what is left over is taken in later frames unless the logic has fallen far behind.</summary>
    public int TakeSteps(double now)
    {
        if (SecondsUntilDue(now) > 0)
        {
            return 0;
        }

        int due = Math.Max(1, (int)((now - _nextStepAt - Wobble) / Time.FrameSeconds) + 1);
        int steps = Math.Min(due, MostStepsInAFrame);
        _nextStepAt = due > MostStepsBehind ? now : _nextStepAt + (steps * Time.FrameSeconds);
        return steps;
    }
}
