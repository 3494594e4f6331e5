/*
 * Checks particle emitters and trails by stepping a headless loop, counting live particles or
 * looking at drawn pixels. Commands given to the root emitter must also reach the one on its child
 * object.
 */
using Frytide.Engine.Tests.Rendering;

namespace Frytide.Engine.Tests.Particles;

public class ParticleTests
{
    [Fact]
    public void PlayPauseStopAndPreRunReachEmittersBelow() => Isolated.Run(() =>
    {
        var host = new HeadlessHost(TempFolder.Create());
        var root = new SceneObject();
        var burst = root.AddComponent(new ParticleEmitter { Sprite = Sprite.White, AutoPlay = false, Burst = 5 });
        var stream = new SceneObject("", root).AddComponent(
            new ParticleEmitter { Sprite = Sprite.White, AutoPlay = false, Rate = 10, Loop = true, Unscaled = true });

        burst.Simulate(0.55f);
        // In 0.55 s a rate of 10 gives 5.5, so five whole particles, beside the burst's five.
        Assert.Equal((5, 5), (burst.Count, stream.Count));

        burst.Pause();
        host.StepSeconds(2);
        burst.Play();
        // Two seconds paused changed nothing, and Play goes on from there without a second burst.
        Assert.Equal((5, 5), (burst.Count, stream.Count));

        Time.Scale = 0;
        host.StepSeconds(2);
        Assert.Equal(5, burst.Count);
        // The unscaled stream sent out about 20 in these two seconds; around ten remain because
        // the older ones have died.
        Assert.InRange(stream.Count, 9, 11);

        Time.Scale = 1;
        burst.Stop();
        host.StepSeconds(1.1);
        Assert.False(burst.IsPlaying || stream.IsPlaying);

        burst.Play();
        host.Step();
        Assert.Equal(5, burst.Count);
    });

    [Fact]
    public void ATrailOffCameraFollowsWhereItIsDrawn() => Isolated.Run(() =>
    {
        var host = new HeadlessHost(TempFolder.Create());
        var holder = new SceneObject();
        holder.AddComponent<OffCamera>();
        var held = new SceneObject("", holder);
        Trail trail = held.AddComponent(new Trail { Width = 10, Life = 1, WidthOverLife = [], AlphaOverLife = [], Color = Color.Red });
        Pixels DrawAt(float x)
        {
            host.Step();
            return Pixels.Of(painter =>
            {
                painter.Translate(x, 50);
                SceneDrawing.DrawBranch(painter, held);
            });
        }

        // The step comes before the drawing, so 80 is drawn twice to let a step follow the move.
        // The trail then spans 20 to 80, covering 50 but not 10.
        DrawAt(20);
        DrawAt(80);
        Pixels pixels = DrawAt(80);
        pixels.Expect(50, 50, Color.Red);
        pixels.Expect(10, 45, Color.Clear);

        trail.Clear();
        Assert.Equal(0, DrawAt(80).CountInked());
    });
}
