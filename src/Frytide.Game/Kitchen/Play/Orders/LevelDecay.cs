namespace Frytide.Game.Kitchen.Play.Orders;

/// <summary>
/// A multiplier that the level steps towards its limit every so many customers or orders, so that guests grow less patient and
/// arrive closer together as the level goes on. It starts at 1.
/// </summary>
public sealed class LevelDecay
{
    private DecayData _decay = new();
    private int _interval;
    private int _count;

    public float Factor { get; private set; } = 1;

    /// <summary>Starts again at 1 with the level's decay.</summary>
    public void Reset(DecayData decay)
    {
        _decay = decay;
        _interval = (int)decay.interval;
        Restart();
    }

    /// <summary>Starts again at 1 with the same decay.</summary>
    public void Restart()
    {
        Factor = 1;
        _count = 0;
    }

    /// <summary>Counts one more customer or order, and steps the factor on each interval; false when the level has no decay.</summary>
    public bool Step()
    {
        if (_decay.rate <= 0)
        {
            return false;
        }

        if (++_count >= _interval)
        {
            _count = 0;
            Factor = _decay.rate < 1 ? Math.Max(Factor * _decay.rate, _decay.limit) : Math.Min(Factor * _decay.rate, _decay.limit);
        }

        return true;
    }
}
