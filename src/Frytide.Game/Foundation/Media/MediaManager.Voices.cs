/*
 * Plays sound effects and follows each from start to end. The PlayVoice overloads load a clip
 * where needed and end in Play, which starts a source and files a TempClip in _tempClipMap under a
 * new id, by which the voice is found later. Sweep, called from the frame loop about once a
 * second, hands finished voices to StopVoice, which gives the source back, clears the record and
 * runs the end callback. Volume changes fade both the idle sources of the VoicePool and those in
 * the map.
 */
namespace Frytide.Game.Foundation.Media;

public sealed partial class MediaManager
{
    private const int InitPoolSize = 32;
    private const int WarmSources = 10;
    private const int SweepSeconds = 1;

    private static readonly QFObjectPool TempVoicePool = new(InitPoolSize, () => new TempClip());

    private readonly OrderedDictionary<int, TempClip> _tempClipMap = new(InitPoolSize);
    /// <summary>
    /// Collected first because StopVoice changes the map, which must not happen while it is
    /// enumerated.
    /// </summary>
    private readonly List<int> _removingClipIds = new(InitPoolSize);
    private Tween? _voiceFade;
    /// <summary>
    /// Raised before use, so ids start at 1 and 0 stays free to mean no voice.
    /// </summary>
    private int _lastSoundId;

    /// <summary>Is told the id of a voice that has ended or was stopped.</summary>
    public delegate void OnEnd(int soundId);

    /// <summary>Setting it fades every voice and stores the value in the device settings.</summary>
    public float VoiceVolume
    {
        get => mVoiceVolume;
        set
        {
            // Comes before the assignment because the fade starts from the old mVoiceVolume.
            ControlVoice(value);
            mVoiceVolume = value;
            Store(settings => settings.VoiceVolume = value);
        }
    }

    private VoicePool Voices => field ??= new VoicePool(this);

    /// <returns>An id that no other play ever gets, or 0 if nothing plays.</returns>
    public async Task<int> PlayVoice(string? name, bool loop = false, OnEnd? end = null) =>
        !string.IsNullOrEmpty(name) && await LoadClip(name) is { } clip ? Play(Voices.Rent(), clip, name, loop, end) : 0;

    public async Task<int> PlayVoice(SoundSource? source, string? name, bool loop = false, OnEnd? end = null)
    {
        if (string.IsNullOrEmpty(name))
        {
            return 0;
        }

        source?.Volume = mVoiceVolume;
        // The source can be destroyed while the clip loads, so it is checked after the await.
        if (await LoadClip(name) is not { } clip || source is { IsDestroyed: true })
        {
            return 0;
        }

        // A source plays one sound at a time, so the id of its earlier one must not reach the new one.
        if (FindVoice(source) is { } replaced)
        {
            // The old voice leaves the map without its end callback being run; the source is not
            // stopped, since Play starts it again with the new clip.
            _tempClipMap.Remove(replaced.SoundId);
            replaced.Release();
        }

        return Play(source ?? Voices.Rent(), clip, clip.Name, loop, end);
    }

    public Task<int> PlayVoice(SoundClip clip, bool loop = false, OnEnd? end = null) =>
        Task.FromResult(Play(Voices.Rent(), clip, clip.Name, loop, end));

    public bool HasVoice(int id) => _tempClipMap.ContainsKey(id);

    public bool PauseVoice(int id)
    {
        SourceOf(id)?.Pause();
        return HasVoice(id);
    }

    public bool ResumeVoice(int id)
    {
        SourceOf(id)?.Resume();
        return HasVoice(id);
    }

    /// <summary>
    /// Takes the oldest voice with that path, since the map keeps the order of adding. The path is
    /// the requested name if the first PlayVoice overload started it, otherwise the clip's own
    /// name.
    /// </summary>
    public bool ResumeVoice(string fileName) =>
        _tempClipMap.Values.FirstOrDefault(voice => voice.PlayMediaPath == fileName) is { } found && ResumeVoice(found.SoundId);

    public void StopVoice(int id)
    {
        // Taken out first, so that the callback may stop or play anything.
        if (!_tempClipMap.Remove(id, out var voice))
        {
            return;
        }

        if (voice.Source is { IsDestroyed: false } source)
        {
            source.Stop();
            Voices.Return(source);
        }

        // Read before Release clears it. The callback runs last, when a pooled source is already
        // back and can serve a sound that the callback starts.
        var end = voice.EndCallback;
        voice.Release();
        end?.Invoke(id);
    }

    public void StopVoice(SoundSource source) => StopVoice(FindVoice(source)?.SoundId ?? 0);

    /// <summary>Only loops come back on resuming: the sweep takes a paused one-shot for finished.</summary>
    public void PauseAllVoice() => ForEachVoice(static source => source.Pause());

    public void ResumeAllVoice() => ForEachVoice(static source => source.Resume());

    public void StopAllVoice()
    {
        // Works on a copy of the ids, as StopVoice removes entries; voices that the callbacks
        // start are not in it and play on.
        foreach (var id in _tempClipMap.Keys.ToArray())
        {
            StopVoice(id);
        }
    }

    public void SetVoicePitch(int id) => SourceOf(id)?.Pitch = mPlayPitch;

    private SoundSource? SourceOf(int id) => _tempClipMap.TryGetValue(id, out var voice) ? voice.Source : null;

    private TempClip? FindVoice(SoundSource? source) => _tempClipMap.Values.FirstOrDefault(voice => voice.Source == source);

    private void ForEachVoice(Action<SoundSource> action)
    {
        foreach (var (_, voice) in _tempClipMap)
        {
            // Source is set before the voice enters the map and cleared only after it leaves,
            // hence not null here. The action must not add or remove voices.
            action(voice.Source!);
        }
    }

    private int Play(SoundSource source, SoundClip clip, string path, bool loop, OnEnd? end)
    {
        source.Clip = clip;
        source.Loop = loop;
        source.Pitch = mPlayPitch;
        source.Play();

        var voice = (TempClip)TempVoicePool.GetAvailableObject();
        voice.Source = source;
        voice.PlayMediaPath = path;
        voice.EndCallback = end;
        voice.SoundId = ++_lastSoundId;
        _tempClipMap.Add(voice.SoundId, voice);
        return voice.SoundId;
    }

    /// <summary>
    /// ToList makes all rents happen before the first return; a lazy sequence would return each
    /// source before renting the next and could get the same one every time.
    /// </summary>
    private void WarmVoicePool() => Enumerable.Range(0, WarmSources).Select(_ => Voices.Rent()).ToList().ForEach(Voices.Return);

    private int Sweep()
    {
        _removingClipIds.Clear();
        foreach (var (id, voice) in _tempClipMap)
        {
            // A loop counts as alive even while it is not playing; a one-shot does not.
            if (voice.Source is not { IsDestroyed: false } source || !(source.IsPlaying || source.Loop))
            {
                _removingClipIds.Add(id);
            }
        }

        foreach (var id in _removingClipIds)
        {
            StopVoice(id);
        }

        return SweepSeconds;
    }

    // One fade serves all sources, so none is left at a volume in between by being rented or returned on the way.
    private void ControlVoice(float value)
    {
        var level = mVoiceVolume;
        Action<SoundSource> apply = source => source.Volume = level;
        _voiceFade?.Kill();
        _voiceFade = Tween.Value(level, value, FadeSeconds, volume =>
        {
            level = volume;
            Voices.Apply(apply);
            ForEachVoice(apply);
        }).Unscaled();
    }

    /// <summary>A voice from its start until it is released.</summary>
    private sealed class TempClip : QFObjectPoolItem
    {
        public SoundSource? Source;
        public string? PlayMediaPath;
        public OnEnd? EndCallback;
        public int SoundId;

        public override void Release()
        {
            (Source, PlayMediaPath, EndCallback, SoundId) = (null, null, null, 0);
            base.Release();
        }
    }

    /// <summary>Sources that all sit on one object, which therefore stays active.</summary>
    private sealed class VoicePool(MediaManager media) : EnginePool<SoundSource>
    {
        private readonly SceneObject _owner = new("Voice") { SurvivesSceneLoad = true };

        public void Apply(Action<SoundSource> action)
        {
            foreach (var source in Idle)
            {
                action(source);
            }
        }

        /// <summary>
        /// A source that a caller passed to PlayVoice sits on another object and stays the
        /// caller's, so it is not kept for renting.
        /// </summary>
        public override void Return(SoundSource instance)
        {
            if (instance.SceneObject == _owner)
            {
                base.Return(instance);
            }
        }

        /// <summary>
        /// Begins at the set volume, because a fade reaches only sources that exist while it runs.
        /// </summary>
        protected override SoundSource CreateInstance() => _owner.AddComponent(new SoundSource { Volume = media.VoiceVolume });

        protected override void OnBeforeRent(SoundSource instance)
        {
        }

        protected override void OnBeforeReturn(SoundSource instance)
        {
        }
    }
}
