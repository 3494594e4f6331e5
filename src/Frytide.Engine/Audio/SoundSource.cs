namespace Frytide.Engine.Audio;

/// <summary>
/// Plays one clip at a time. It counts its own time on the frame loop, unscaled, so the game behaves alike with a sound device,
/// without one, and headless; the mixer only follows.
/// </summary>
public sealed class SoundSource : Component
{
    private MixerVoice? _voice;
    private bool _isStarted;

    /// <summary>Raised when a clip that does not loop has played to its end; not when it is stopped.</summary>
    public event Action? Ended;

    /// <summary>Assigning another clip stops the one that is playing.</summary>
    public SoundClip? Clip
    {
        get;
        set
        {
            if (field != value)
            {
                Stop();
                field = value;
            }
        }
    }

    public bool Loop
    {
        get;
        set
        {
            field = value;
            UpdateVoice();
        }
    }

    /// <summary>The playing speed; 2 is an octave up.</summary>
    public float Pitch
    {
        get;
        set
        {
            field = Math.Max(0, value);
            UpdateVoice();
        }
    } = 1;

    public float Volume
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, 1);
            UpdateVoice();
        }
    } = 1;

    /// <summary>Seconds into the clip.</summary>
    public float Position { get; private set; }

    public bool IsPaused { get; private set; }

    public bool IsPlaying => _isStarted && !IsPaused;

    /// <summary>Starts the clip from its beginning.</summary>
    public void Play()
    {
        Stop();
        _isStarted = Clip != null;
        UpdateVoice();
    }

    public void Pause()
    {
        IsPaused = _isStarted;
        UpdateVoice();
    }

    public void Resume()
    {
        IsPaused = false;
        UpdateVoice();
    }

    public void Stop()
    {
        _voice?.IsStopped = true;
        Rewind();
    }

    protected override void OnUpdate()
    {
        if (!IsPlaying)
        {
            return;
        }

        Position += Time.UnscaledDelta * Pitch;
        if (Position < Clip!.Length || Loop)
        {
            Position %= Clip.Length;
            UpdateVoice();
            return;
        }

        // The device runs a little behind the loop, so the voice is left to finish by itself.
        Rewind();
        Ended?.Invoke();
    }

    protected override void OnDisable() => Stop();

    private void Rewind()
    {
        _voice = null;
        _isStarted = false;
        IsPaused = false;
        Position = 0;
    }

    private void UpdateVoice()
    {
        if (!_isStarted || !Mixer.IsOpen)
        {
            return;
        }

        bool isNew = _voice == null;
        _voice ??= new MixerVoice(Clip!, Position);
        _voice.Volume = Volume;
        _voice.Pitch = Pitch;
        _voice.Loop = Loop;
        _voice.IsPaused = IsPaused;
        if (isNew)
        {
            Mixer.Add(_voice);
        }
    }
}
