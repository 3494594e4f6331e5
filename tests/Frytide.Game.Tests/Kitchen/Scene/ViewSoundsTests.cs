/*
 * Checks on a booted host that stopping a sound through ViewSounds while its clip is still loading
 * cancels that start, and that the same sound can be played again afterwards.
 */
using Frytide.Game.Kitchen.Scene.Items;

namespace Frytide.Game.Tests.Kitchen.Scene;

public sealed class ViewSoundsTests
{
    [Fact]
    public void ALoopStoppedWhileItsClipLoadsStaysSilent() => Isolated.Run(() =>
    {
        var host = BootedGame.Start();
        var source = new SceneObject("machine").AddComponent<SoundSource>();
        var sounds = new ViewSounds();
        var started = sounds.Play(source, GameDef.SOUND_TIMER_COUNT_DOWN, loop: true);
        Assert.False(started.IsCompleted, "The clip should still be loading.");

        Assert.True(sounds.Stop(GameDef.SOUND_TIMER_COUNT_DOWN));
        host.StepUntil(() => started.IsCompleted, 10, "the clip to load");
        host.Step(2);
        // The cancelled start still completes, but with 0; the two extra steps would let a late
        // start show.
        Assert.Equal((0, false), (started.Result, source.IsPlaying));

        var again = sounds.Play(source, GameDef.SOUND_TIMER_COUNT_DOWN, loop: true);
        host.StepUntil(() => again.IsCompleted, 10, "the clip");
        Assert.True(again.Result != 0 && source.IsPlaying);
    });
}
