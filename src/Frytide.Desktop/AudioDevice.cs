using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Frytide.Desktop;

/// <summary>
/// Plays the mixer on the system's default device, which SDL follows when it changes. Without a device the game is silent.
/// </summary>
internal sealed unsafe class AudioDevice : IDisposable
{
    private const int ChunkSamples = 1024 * Mixer.Channels;

    private readonly bool _hasDriver;
    private SDL_AudioStream* _stream;

    public AudioDevice()
    {
        // On a machine with no sound card, ALSA would fill the terminal with its search for one.
        if (OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libasound.so.2", out nint alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out nint setHandler))
        {
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<void>, int>)setHandler)(&IgnoreComplaint);
        }

        _hasDriver = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }

    /// <summary>Opens the device unless it is open already; tried again whenever one is plugged in.</summary>
    public void TryOpen()
    {
        if (!_hasDriver || _stream != null)
        {
            return;
        }

        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Mixer.Channels, freq = Mixer.SampleRate };
        _stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, 0);
        if (_stream != null)
        {
            Mixer.Open();
            SetPaused(App.IsPaused);
        }
    }

    public void SetPaused(bool paused)
    {
        if (_stream != null)
        {
            _ = paused ? SDL_PauseAudioStreamDevice(_stream) : SDL_ResumeAudioStreamDevice(_stream);
        }
    }

    public void Dispose() => SDL_DestroyAudioStream(_stream);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void IgnoreComplaint()
    {
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint userData, SDL_AudioStream* stream, int wantedBytes, int totalBytes)
    {
        const int FrameBytes = Mixer.Channels * sizeof(float);
        float* chunk = stackalloc float[ChunkSamples];
        try
        {
            for (int left = (wantedBytes + FrameBytes - 1) / FrameBytes * Mixer.Channels; left > 0; left -= ChunkSamples)
            {
                int samples = Math.Min(left, ChunkSamples);
                Mixer.Mix(new Span<float>(chunk, samples));
                SDL_PutAudioStreamData(stream, (nint)chunk, samples * sizeof(float));
            }
        }
        catch (Exception error)
        {
            // An exception that reached SDL would end the process.
            ErrorSink.Report(error);
        }
    }
}
