namespace Frytide.Engine.Audio;

/// <summary>One playing clip as the device's thread sees it. The main thread only writes its plain settings.</summary>
internal sealed class MixerVoice(SoundClip clip, float startSeconds)
{
    /// <summary>Volume changes, stops and pauses are spread over 5 ms, which keeps them from clicking.</summary>
    private const float GainStep = 1 / (0.005f * Mixer.SampleRate);

    private double _frame = (double)startSeconds * Mixer.SampleRate;
    private float _gain = float.NaN;

    public SoundClip Clip { get; } = clip;

    public float Volume { get; set; } = 1;

    public float Pitch { get; set; } = 1;

    public bool Loop { get; set; }

    public bool IsPaused { get; set; }

    public bool IsStopped { get; set; }

    /// <summary>Adds the next stretch of the clip to the output; false once the voice is over.</summary>
    public bool MixInto(Span<float> output)
    {
        bool isStopped = IsStopped;
        if (!Clip.IsRendered)
        {
            return !isStopped;
        }

        short[] samples = Clip.GetSamples();
        int frames = samples.Length / Mixer.Channels;
        bool isHeld = isStopped || IsPaused;
        float target = isHeld ? 0 : Volume;
        float pitch = Pitch;
        _gain = float.IsNaN(_gain) ? target : _gain;
        for (int i = 0; i + 1 < output.Length && !(isHeld && _gain == 0); i += Mixer.Channels)
        {
            if (_frame >= frames)
            {
                if (!Loop)
                {
                    return false;
                }

                _frame %= frames;
            }

            int index = (int)_frame;
            int now = index * Mixer.Channels;
            int next = index + 1 < frames ? now + Mixer.Channels : 0;
            float blend = (float)(_frame - index);
            _gain += Math.Clamp(target - _gain, -GainStep, GainStep);
            float scale = _gain / short.MaxValue;
            output[i] += float.Lerp(samples[now], samples[next], blend) * scale;
            output[i + 1] += float.Lerp(samples[now + 1], samples[next + 1], blend) * scale;
            _frame += pitch;
        }

        return !(isStopped && _gain == 0);
    }
}
