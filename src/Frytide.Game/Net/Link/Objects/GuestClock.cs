namespace Frytide.Game.Net.Link.Objects;

/// <summary>
/// The match clock as a guest shows it. A packet lost on the way holds up all that follows it, so on a poor network the server's
/// time arrives late and in bursts. Each value heard tells how far the server's clock was at least ahead of this device's wall when
/// it came; the best of the last seconds, carried on by the wall, is the guest's clock. Pauses of this device's level do not count
/// on the wall. The clock never goes back, runs on at most a little past what was heard, and never passes the level's end, which
/// is the server's to call. The wall rather than this device's frames, as a device that cannot keep up plays in slow motion.
/// </summary>
public sealed class GuestClock
{
    /// <summary>The longest that the clock runs on by itself while the server's news is held up on the way.</summary>
    private const float LongestRunOn = 2.5f;

    /// <summary>How long a value heard keeps telling where the server's clock stands.</summary>
    private const double LeadsKeptSeconds = 5;

    private readonly Queue<(double At, double Lead)> _leads = new();
    private float _heard;
    private double _wallAt;
    private double _paused;
    private float _shown;

    /// <summary>The clock for this frame, from the server's time as last heard; a level end of 0 or less means none.</summary>
    public float Reckon(float heard, float levelEnd)
    {
        double wall = Time.RealExact;
        if (Time.Scale <= 0)
        {
            _paused += wall - _wallAt;
        }

        _wallAt = wall;
        double running = wall - _paused;
        if (heard != _heard)
        {
            if (heard < _heard)
            {
                _leads.Clear();
            }

            _leads.Enqueue((running, heard - running));
            _heard = heard;
        }

        while (_leads.Count > 1 && _leads.Peek().At < running - LeadsKeptSeconds)
        {
            _leads.Dequeue();
        }

        double lead = double.MinValue;
        foreach (var (_, seen) in _leads)
        {
            lead = Math.Max(lead, seen);
        }

        float reckoned = _leads.Count == 0 ? heard : (float)Math.Min(running + lead, heard + LongestRunOn);
        if (levelEnd > 0)
        {
            reckoned = Math.Min(reckoned, levelEnd);
        }

        return _shown = Math.Max(_shown, Math.Max(reckoned, heard));
    }
}
