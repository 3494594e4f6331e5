namespace Frytide.Game.Foundation.Media;

/// <summary>Plays the background music on one looping source, and sound effects, called voices, on pooled ones.</summary>
public sealed partial class MediaManager : Singleton<MediaManager>
{
    private const string mMusicPath = "group_common/sound/";
    private const string mViedoPath = "Movie/";
    private const float FadeSeconds = 0.5f;

    private readonly IResLoader _resLoader = QFResManager.Inst.GlobalResLoader;
    private float mVoiceVolume = 1;
    private float mMusicVolume = 1;
    private float mPlayPitch = 1;
    private Tween? _musicFade;
    private int _musicRequest;

    private MediaManager()
    {
    }

    /// <summary>Setting it fades the music and stores the value in the device settings.</summary>
    public float MusicVolume
    {
        get => mMusicVolume;
        set
        {
            SetMusicVolume(value);
            Store(settings => settings.MusicVolume = value);
        }
    }

    /// <summary>The pitch that newly played voices get.</summary>
    public float PlayPitch
    {
        get => mPlayPitch;
        set => mPlayPitch = value;
    }

    private static LocalSettings? Saved => DBService.Inst.IsLocalDBReady ? LocalSettings.Model : null;

    private SoundSource mMuiscSource =>
        field ??= new SceneObject("Music") { SurvivesSceneLoad = true }.AddComponent(new SoundSource { Loop = true });

    /// <summary>Fades the music without storing the value, as for the length of an ad.</summary>
    public void SetMusicVolume(float value)
    {
        ControlMuisc(value);
        mMusicVolume = value;
    }

    /// <summary>Switches to this music unless it is playing already; an empty name means silence.</summary>
    public void PlayMusic(string? name, bool loop = true) => SwitchMusic(name, loop).Forget();

    public void PlayMusic() => mMuiscSource.Play();

    public void PauseMusic() => mMuiscSource.Pause();

    public void ResumeMusic() => mMuiscSource.Resume();

    public void StopMusic() => mMuiscSource.Stop();

    public void SetMusicPitch(float pitch) => mMuiscSource.Pitch = mPlayPitch = pitch;

    /// <summary>Plays a video over the whole screen and completes when it has ended; a missing one ends at once.</summary>
    public async Task PlayVideo(string videoName, string prefix)
    {
        var path = mViedoPath + videoName + prefix;
        if (!MoviePlayer.Exists(path))
        {
            ErrorSink.Report($"There is no video \"{path}\".");
            return;
        }

        var player = GameConst.Camera.SceneObject.GetOrAddComponent<MoviePlayer>();
        player.Address = path;
        player.Enabled = true;
        await Wait.Until(() => player.IsPrepared, player.Lifetime);
        await Wait.Until(() => !player.IsPlaying, player.Lifetime);
        player.Enabled = false;
    }

    protected override void OnInit()
    {
        // Set before the fades begin, so that a muted game does not start with half a second of sound.
        mMusicVolume = Saved?.MusicSwitch == false ? 0 : 1;
        mVoiceVolume = Saved?.VoiceSwitch == false ? 0 : 1;
        MusicVolume = mMusicVolume;
        VoiceVolume = mVoiceVolume;
        EngineLifeCycleKit.Inst.AddUpdate(Sweep);
        WarmVoicePool();
    }

    private static void Store(Action<LocalSettings> change)
    {
        if (Saved is { } settings)
        {
            change(settings);
            LocalSettings.Flush();
        }
    }

    private async Task<SoundClip?> LoadClip(string name)
    {
        var clip = await _resLoader.LoadAssetAsync<SoundClip>(mMusicPath + name);
        if (clip is null)
        {
            ErrorSink.Report($"There is no sound \"{name}\".");
        }

        return clip;
    }

    private async Task SwitchMusic(string? name, bool loop)
    {
        var request = ++_musicRequest;
        if (string.IsNullOrEmpty(name))
        {
            mMuiscSource.Stop();
            LetGo(mMuiscSource.Clip);
            mMuiscSource.Clip = null;
            return;
        }

        // A long piece can take longer to load than one asked for after it.
        var clip = await LoadClip(name);
        if (clip is null || request != _musicRequest || (mMuiscSource.Clip == clip && mMuiscSource.IsPlaying))
        {
            if (clip != mMuiscSource.Clip)
            {
                LetGo(clip);
            }

            return;
        }

        var previous = mMuiscSource.Clip;
        mMuiscSource.Pitch = 1;
        mMuiscSource.Clip = clip;
        mMuiscSource.Loop = loop;
        mMuiscSource.Volume = mMusicVolume;
        mMuiscSource.Play();
        if (previous != clip)
        {
            LetGo(previous);
        }
    }

    /// <summary>
    /// A tune that no longer plays is given back: its samples are megabytes, and a player who has been through the login, the
    /// hub, a level and its results would otherwise keep all of their tunes. It is loaded again if it is asked for again.
    /// </summary>
    private void LetGo(SoundClip? clip)
    {
        if (clip is { IsMusic: true })
        {
            _resLoader.ReleaseAsset(clip);
        }
    }

    private void ControlMuisc(float value)
    {
        _musicFade?.Kill();
        _musicFade = Tween.Value(mMusicVolume, value, FadeSeconds, volume => mMuiscSource.Volume = volume).Unscaled();
    }
}
