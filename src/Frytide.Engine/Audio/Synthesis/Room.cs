/*
 * Turns a mono signal into stereo reverberation, one sample per Step. The input passes through the
 * diffusers, then joins the softened, scaled output of the four echoes on its way back into them.
 * State carries over between calls, so samples must arrive in order.
 */
namespace Frytide.Engine.Audio.Synthesis;

/// <summary>A small warm room: four damped echoes that feed each other, behind two diffusers.</summary>
internal sealed class Room(float seconds)
{
    private const float Brightness = 0.45f;
    private const float Diffusion = 0.6f;
    private const float MeanEchoSeconds = 0.04f;

    /// <summary>Keeps silence from decaying into denormal numbers, which are very slow.</summary>
    private const float Floor = 1e-12f;

    private readonly Delay[] _diffusers = [new(241), new(613)];
    private readonly Delay[] _echoes = [new(1301), new(1627), new(1949), new(2309)];
    /// <summary>
    /// Sound falls to a thousandth in the given time: for 0.4 seconds each pass keeps about 0.5,
    /// and ten passes make 0.001.
    /// </summary>
    private readonly float _feedback = MathF.Pow(0.001f, MeanEchoSeconds / seconds);
    private Vector4 _damped;

    public Vector2 Step(float input)
    {
        input += Floor;
        foreach (Delay diffuser in _diffusers)
        {
            float delayed = diffuser.Output;
            float fed = input + delayed * Diffusion;
            diffuser.Push(fed);
            input = delayed - fed * Diffusion;
        }

        var returning = new Vector4(_echoes[0].Output, _echoes[1].Output, _echoes[2].Output, _echoes[3].Output);
        _damped = Vector4.Lerp(_damped, returning, Brightness);
        // The sign pattern below doubles the vector's length; halving here cancels that, leaving
        // _feedback as the loop gain.
        Vector4 e = _damped * (_feedback / 2);
        _echoes[0].Push(input + e.X + e.Y + e.Z + e.W);
        _echoes[1].Push(input + e.X - e.Y + e.Z - e.W);
        _echoes[2].Push(input + e.X + e.Y - e.Z - e.W);
        _echoes[3].Push(input + e.X - e.Y - e.Z + e.W);
        return new Vector2(e.X - e.Z, e.Y - e.W);
    }

    private sealed class Delay(int length)
    {
        private readonly float[] _ring = new float[length];
        private int _index;

        public float Output => _ring[_index];

        /// <summary>
        /// Overwrites the sample that Output shows, so Output must be read first.
        /// </summary>
        public void Push(float value)
        {
            _ring[_index] = value;
            _index = _index + 1 == _ring.Length ? 0 : _index + 1;
        }
    }
}
