namespace Frytide.Game.Config.Levels;

/// <summary>The time window of the service combo.</summary>
public sealed class ComboConfig
{
    public ComboConfig()
    {
    }

    public ComboConfig(ComboConfig other)
    {
        interval = other.interval;
        gain = other.gain;
    }

    public float interval { get; set; } = 5;
    public float gain { get; set; } = 0.35f;
}

/// <summary>Every <see cref="interval"/> events a multiplier is scaled by <see cref="rate"/>, as far as <see cref="limit"/>.</summary>
public sealed class DecayData(float interval, float rate, float limit)
{
    public DecayData()
        : this(0, 0, 0)
    {
    }

    public DecayData(DecayData other)
        : this(other.interval, other.rate, other.limit)
    {
    }

    public float interval { get; set; } = interval;
    public float rate { get; set; } = rate;
    public float limit { get; set; } = limit;
}
