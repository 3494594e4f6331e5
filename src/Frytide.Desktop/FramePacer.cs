namespace Frytide.Desktop;

/// <summary>Works out how many logic steps are due, so that the game runs at sixty a second on any display.</summary>
public sealed class FramePacer
{
    private const int MostStepsInAFrame = 6;

    // A display at about 60 Hz gets exactly one step a frame, however its timing wobbles.
    private const double Wobble = 0.25 * Time.FrameSeconds;

    private double _nextStepAt;

    /// <summary>Forgets the time that has passed, as after a pause.</summary>
    public void Restart(double now) => _nextStepAt = now;

    public double SecondsUntilDue(double now) => _nextStepAt - Wobble - now;

    /// <summary>A machine that falls far behind slows down instead of skipping ahead.</summary>
    public int TakeSteps(double now)
    {
        if (SecondsUntilDue(now) > 0)
        {
            return 0;
        }

        int steps = Math.Max(1, (int)((now - _nextStepAt - Wobble) / Time.FrameSeconds) + 1);
        _nextStepAt = steps > MostStepsInAFrame ? now : _nextStepAt + steps * Time.FrameSeconds;
        return Math.Min(steps, MostStepsInAFrame);
    }
}
