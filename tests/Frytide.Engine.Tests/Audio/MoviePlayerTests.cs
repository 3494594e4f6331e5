/*
 * Plays a movie of two frames and checks rendered pictures of it. At 2 frames a second each lasts
 * 0.5 seconds, so the steps look at red after 0.25, at blue after 0.75 and pass the end at 1.25,
 * when nothing may stay loaded.
 */
namespace Frytide.Engine.Tests.Audio;

public class MoviePlayerTests
{
    [Fact]
    public void AMovieCoversTheViewFrameByFrameAndThenLetsGo() => Isolated.Run(() =>
    {
        static string Plain(string color) => $"""<svg viewBox="0 0 8 8"><rect width="8" height="8" fill="{color}"/></svg>""";

        var host = new HeadlessHost(TempFolder.Create());
        TestContent.Mount(
            ("t/red.svg", Plain("#f00")),
            ("t/blue.svg", Plain("#00f")),
            ("t/intro.movie", """{ "fps": 2, "frames": ["t/red", "t/blue"] }"""));
        var camera = Camera.CreateMain();
        var player = camera.SceneObject.AddComponent<MoviePlayer>();
        host.StepUntil(() => player.IsPrepared);
        Assert.False(player.IsPlaying);

        player.Address = "T/intro.movie";
        host.StepUntil(() => player.IsPrepared);
        host.StepSeconds(0.25);
        // Column 6 here and column 26 below lie just outside a centred 18 by 18 square, so the
        // square frame must fill the whole width.
        Assert.Equal(1, camera.RenderToTexture(32, 18).ReadPixels()[4 * 32 + 6].R, 0.05);
        host.StepSeconds(0.5);
        Assert.Equal(1, camera.RenderToTexture(32, 18).ReadPixels()[14 * 32 + 26].B, 0.05);
        host.StepSeconds(0.5);

        Assert.Equal((false, 0), (player.IsPlaying, AssetStore.LoadedCount));
    });
}
