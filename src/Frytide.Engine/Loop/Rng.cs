namespace Frytide.Engine.Loop;

/// <summary>The main thread's random numbers, seeded by the host so that a run can be repeated.</summary>
public static class Rng
{
    private static Random _source = new(0);

    /// <summary>From 0 up to, but not including, 1.</summary>
    public static float Value => _source.NextSingle();

    public static void Seed(int seed) => _source = new Random(seed);

    /// <summary>From <paramref name="min"/> towards <paramref name="max"/>, which is excluded unless the two are equal.</summary>
    public static int Range(int min, int max) => min <= max ? _source.Next(min, max) : _source.Next(max, min) + 1;

    public static float Range(float min, float max) => min + ((max - min) * Value);

    /// <summary>A separate stream, for effects and other users that must not disturb the game's draws.</summary>
    public static Random NewSource() => new(_source.Next());
}
