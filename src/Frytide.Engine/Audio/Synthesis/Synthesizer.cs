/*
 * Turns a score into interleaved 16-bit stereo. Render makes each distinct tone once through
 * ToneRenderer, and Place adds it to two buffers: the dry stereo mix and a mono send that feeds
 * the room. AddRoom then adds the echo of the send to the mix, and Master measures the finished
 * mix to choose one gain for all of it. That order matters, because the loudness and peak limits
 * only hold if nothing is added after Master.
 */
namespace Frytide.Engine.Audio.Synthesis;

/// <summary>Renders a score to stereo samples: places its tones, adds the room, and brings the whole to a standard loudness.</summary>
internal static class Synthesizer
{
    private const float MusicLoudness = 0.13f;
    private const float EffectLoudness = 0.2f;
    private const float HighestPeak = 0.85f;
    private const float LoudnessWindow = 0.1f;
    private const float MusicRoomSeconds = 1.2f;
    private const float EffectRoomSeconds = 0.6f;

    public static short[] Render(Score score)
    {
        int frames = (int)MathF.Round(score.Length * Mixer.SampleRate);
        float[] mix = new float[frames * Mixer.Channels];
        float[] send = new float[frames];
        var rendered = new Dictionary<Tone, float[]>();
        foreach (Note note in score.Notes)
        {
            // Notes with an equal tone share one buffer, which Place only reads. Seeds run 1, 4, 7
            // and so on, because a detuned tone uses up to three in a row.
            if (!rendered.TryGetValue(note.Tone, out float[]? samples))
            {
                rendered.Add(note.Tone, samples = ToneRenderer.Render(note.Tone, seed: rendered.Count * 3 + 1));
            }

            Place(note, samples, mix, send);
        }

        if (score.Reverb > 0)
        {
            AddRoom(score, send, mix);
        }

        return Master(score, mix);
    }

    private static void Place(Note note, float[] samples, float[] mix, float[] send)
    {
        Patch patch = note.Tone.Patch;
        // Equal-power panning: pan -1 gives left 1 and right 0, and pan 0 gives both about 0.707,
        // so the power stays the same across the field.
        float gain = note.Gain * patch.Gain;
        (float right, float left) = MathF.SinCos((patch.Pan + 1) * MathF.PI / 4);
        // Positions wrap around the buffer, so a tail that runs past the end continues at the
        // start, as a loop needs. The score must be at least one frame long.
        int frame = (int)(note.Start * Mixer.SampleRate) % send.Length;
        foreach (float sample in samples)
        {
            float value = sample * gain;
            mix[frame * 2] += value * left;
            mix[frame * 2 + 1] += value * right;
            send[frame] += value * patch.Wet;
            frame = frame + 1 == send.Length ? 0 : frame + 1;
        }
    }

    private static void AddRoom(Score score, float[] send, float[] mix)
    {
        float seconds = score.IsMusic ? MusicRoomSeconds : EffectRoomSeconds;
        var room = new Room(seconds);
        // This pass only charges the room with the last stretch of the send; its output is dropped
        // because the next loop adds the echo.
        if (score.LoopLength > 0)
        {
            // A loop starts with the room still ringing from its own end.
            for (int frame = Math.Max(0, send.Length - (int)(seconds * Mixer.SampleRate)); frame < send.Length; frame++)
            {
                room.Step(send[frame]);
            }
        }

        for (int frame = 0; frame < send.Length; frame++)
        {
            Vector2 echo = room.Step(send[frame]) * score.Reverb;
            mix[frame * 2] += echo.X;
            mix[frame * 2 + 1] += echo.Y;
        }
    }

    private static short[] Master(Score score, float[] mix)
    {
        float peak = 0;
        foreach (float sample in mix)
        {
            peak = Math.Max(peak, Math.Abs(sample));
        }

        float loudness = ToneRenderer.Loudness(mix, (int)(LoudnessWindow * Mixer.SampleRate) * Mixer.Channels);
        float wanted = score.IsMusic ? MusicLoudness : EffectLoudness;
        // Volume can lift the peak above HighestPeak, but 1 / peak stops it at full scale, so the
        // conversion to short cannot overflow. Silence gets gain 0, which avoids dividing by zero.
        float gain = peak > 0 ? Math.Min(Math.Min(wanted / loudness, HighestPeak / peak) * score.Volume, 1 / peak) : 0;
        short[] samples = new short[mix.Length];
        for (int i = 0; i < mix.Length; i++)
        {
            samples[i] = (short)(mix[i] * gain * short.MaxValue);
        }

        return samples;
    }
}
