/*
 * Judges music and voices by the samples that come out of the mixer as well as by the state of
 * their sources. StartWithSound prepares a host with an open mixer, a clock and a database, and
 * Listen steps that host while measuring loudness. Music is followed through the one SoundSource
 * on the "Music" object, voices through the ids that PlayVoice returns. Time passes only as the
 * host steps, so each fade or clip length is waited out in frames.
 */
namespace Frytide.Game.Tests.Foundation;

public class MediaTests
{
    /// <summary>
    /// Looked up on each use rather than kept in a static field, so no test holds on to a manager
    /// from another run.
    /// </summary>
    private static MediaManager Media => MediaManager.Inst;

    [Fact]
    public void MusicIsAudibleAndFadesEvenWhileTheGameIsPaused() => Isolated.Run(() =>
    {
        var host = StartWithSound();
        Media.PlayMusic(GameDef.MUSIC_GAME_ASK_CONTINUE);
        var full = Listen(host, 1);
        Assert.InRange(full, 0.02, 1);

        var source = World.Find("Music")!.GetComponent<SoundSource>()!;
        // After one second of listening and five frames the position is near 1.08. A restart would
        // leave it near 0.08, far below the 0.8 asked for.
        Media.PlayMusic(GameDef.MUSIC_GAME_ASK_CONTINUE);
        host.Step(5);
        Assert.True(source.Position > 0.8, "The same music must not start again.");

        // The fade has to go on with the timers paused. After 0.2 seconds the volume must be
        // strictly between its ends, which rules out both a jump and a standstill; after 0.6 it
        // must be silent.
        TimerManager.Inst.Pause();
        Media.MusicVolume = 0;
        Assert.True(Listen(host, 0.2) > 0);
        Assert.InRange(source.Volume, 0.05, 0.95);
        Listen(host, 0.4);
        Assert.Equal(0, Listen(host, 0.5));
        Assert.Equal(0, LocalSettings.Model.MusicVolume);
    });

    [Fact]
    public void ATuneIsGivenBackOnceAnotherPlaysInItsPlaceOrTheMusicStops() => Isolated.Run(() =>
    {
        var host = StartWithSound();
        Media.PlayMusic(GameDef.MUSIC_TOWN);
        host.StepSeconds(0.5);
        var source = World.Find("Music")!.GetComponent<SoundSource>()!;
        var town = source.Clip!;

        // Asked for again while it plays: still the one tune, still held.
        Media.PlayMusic(GameDef.MUSIC_TOWN);
        host.StepSeconds(0.5);
        Assert.Same(town, source.Clip);
        Assert.True(AssetStore.IsLoaded(town));

        Media.PlayMusic(GameDef.MUSIC_GAMING);
        host.StepSeconds(0.5);
        var gaming = source.Clip!;
        Assert.NotSame(town, gaming);
        // The old tune's asset is released once the new one has taken over, half a second being
        // enough for the change.
        Assert.False(AssetStore.IsLoaded(town));
        Assert.True(AssetStore.IsLoaded(gaming) && source.IsPlaying);

        Media.PlayMusic(null);
        host.StepSeconds(0.5);
        Assert.False(AssetStore.IsLoaded(gaming));

        // A tune given back plays again when it is asked for.
        Media.PlayMusic(GameDef.MUSIC_TOWN);
        host.StepSeconds(0.5);
        // Compared by name, since the first clip was given back and the one loaded now need not be
        // the same object.
        Assert.True(source.IsPlaying && source.Clip!.Name == town.Name);
        Assert.True(AssetStore.IsLoaded(source.Clip));
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheSwitchesHoldFromTheFirstSample(bool on) => Isolated.Run(() =>
    {
        var host = StartWithSound();
        // Music is off in both cases, so anything heard comes from the voice. Listening starts
        // with the first frame, so a single sample that leaks through while the voice switch is
        // off fails the test.
        LocalSettings.Model.MusicSwitch = false;
        LocalSettings.Model.VoiceSwitch = on;
        Media.PlayMusic(GameDef.MUSIC_GAME_ASK_CONTINUE);
        Media.PlayVoice(GameDef.SOUND_GET_COIN).Forget();
        Assert.Equal(on, Listen(host, 0.4) > 0);
    });

    [Fact]
    public void AnEndedIdNeverReachesALaterSound() => Isolated.Run(() =>
    {
        var host = StartWithSound();
        List<int> ended = [];
        var first = host.Await(Media.PlayVoice(GameDef.SOUND_TAP_ON_ITEM, false, ended.Add));
        // Long enough for the tap sound to end by itself, which must report its id exactly once.
        host.StepSeconds(1.5);
        Assert.Equal([first], ended);

        // Twelve loops are started after the first sound has ended, so a source or id used again
        // would show: stopping or pausing the old id must leave all twelve alive.
        var loops = Enumerable.Range(0, 12).Select(_ => host.Await(Media.PlayVoice(GameDef.SOUND_TRASH, loop: true))).ToList();
        Media.StopVoice(first);
        Assert.False(Media.PauseVoice(first));
        Assert.All(loops, id => Assert.True(Media.HasVoice(id)));
        // An empty key plays nothing and gives the id 0.
        Assert.Equal(0, host.Await(Media.PlayVoice("")));
    });

    [Fact]
    public void OnlyLoopsSurviveAPause() => Isolated.Run(() =>
    {
        var host = StartWithSound();
        var loop = host.Await(Media.PlayVoice(GameDef.SOUND_CW_FOOD_BURN, loop: true));
        var once = host.Await(Media.PlayVoice(GameDef.MUSIC_GAME_WIN));
        Media.PauseAllVoice();
        // These 0.2 seconds let the pause take effect and are not judged; the 1.2 seconds after
        // them must be fully silent.
        Listen(host, 0.2);
        Assert.Equal(0, Listen(host, 1.2));
        Media.ResumeAllVoice();
        // The loop keeps its id through the pause, while the sound that plays once is dropped and
        // does not come back on resuming.
        Assert.Equal((true, false), (Media.HasVoice(loop), Media.HasVoice(once)));
        Assert.True(Listen(host, 0.5) > 0.01);
    });

    [Fact]
    public void ASoundStoppedInTheMiddleOfMutingLeavesNoLoudSourceBehind() => Isolated.Run(() =>
    {
        var host = StartWithSound();
        var id = host.Await(Media.PlayVoice(GameDef.SOUND_TRASH, loop: true));
        Media.VoiceVolume = 0;
        // Three frames are 0.05 seconds, so the stop lands while the volume is still on its way to
        // 0. A source left at a volume in between would be loud for whatever played on it next.
        host.Step(3);
        Media.StopVoice(id);
        host.StepSeconds(0.6);
        Assert.All(World.Find("Voice")!.GetComponents<SoundSource>(), source => Assert.Equal(0, source.Volume));
    });

    [Fact]
    public void EveryNamedSoundExists() => Isolated.Run(() =>
    {
        _ = new HeadlessHost(TempFolder.Create());
        // The values of these constants are not asset keys, so they are taken out before the
        // check. The rest is found by reflection, so a new SOUND_ or MUSIC_ field is checked
        // without a change here.
        string[] notKeys = [GameDef.SOUND_BUTTON_CLICK, GameDef.SOUND_TAP_INVALID_NAME, GameDef.SOUND_SERVICE_COMBO];
        var keys = typeof(GameDef).GetFields()
            .Where(field => field.Name.StartsWith("SOUND_") || field.Name.StartsWith("MUSIC_"))
            .Select(field => (string)field.GetValue(null)!)
            .Except(notKeys);
        Assert.All(keys, key => Assert.True(AssetStore.CanLoad<SoundClip>("group_common/sound/" + key), key));
    });

    private static HeadlessHost StartWithSound()
    {
        var host = new HeadlessHost(TempFolder.Create());
        Mixer.Open();
        UTCTimeStamp.Inst.Init();
        DBService.Inst.Init(new LocalDBDriverJson(), null, 0);
        return host;
    }

    /// <summary>The root mean square of what a sound device would be given over that time.</summary>
    private static double Listen(HeadlessHost host, double seconds)
    {
        // Cut to whole frames at 60 a second, so 0.2 seconds is 12. The time must cover at least
        // one frame, as zero frames would divide 0 by 0 and give NaN.
        var frames = (int)(seconds * 60);
        var samples = new float[Mixer.SampleRate / 60 * Mixer.Channels];
        double sum = 0;
        for (var i = 0; i < frames; i++)
        {
            host.Step();
            Mixer.Mix(samples);
            // Each frame adds its mean square. The buffers are equally long, so the mean of these
            // means is that of the whole stretch.
            sum += samples.Average(sample => sample * sample);
        }

        return Math.Sqrt(sum / frames);
    }
}
