namespace Frytide.Engine.Audio.Synthesis;

/// <summary>White noise from a fixed seed: a clip renders to the same samples every time, on any thread.</summary>
internal struct NoiseSource(int seed)
{
    private uint _state = (uint)seed * 2654435761u | 1;

    /// <summary>The next value, from -1 to 1.</summary>
    public float Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return (int)_state / (float)int.MaxValue;
    }
}
