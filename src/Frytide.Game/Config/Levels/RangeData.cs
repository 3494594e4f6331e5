namespace Frytide.Game.Config.Levels;

/// <summary>A range to draw from; <see cref="max"/> is excluded.</summary>
public sealed class RangeData<T>(T min, T max)
{
    public T min { get; set; } = min;
    public T max { get; set; } = max;

    public RangeData<T> Copy() => new(min, max);
}

/// <summary>A range to draw from, with a share of patience and its decay.</summary>
public sealed class RangeDecayData<T>(T min, T max, float per, float decay)
{
    public T min { get; set; } = min;
    public T max { get; set; } = max;
    public float per { get; set; } = per;
    public float decay { get; set; } = decay;
}
