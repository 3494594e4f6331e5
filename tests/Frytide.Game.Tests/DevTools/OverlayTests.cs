namespace Frytide.Game.Tests.DevTools;

public class OverlayTests
{
    [Fact]
    public void The_frame_rate_settles_at_sixty_and_the_rows_follow_the_screen() => Isolated.Run(() =>
    {
        var host = BootedGame.Start();
        var display = new SceneObject("fps").AddComponent<FPSDisplay>();

        host.Step();
        Assert.Equal("1ms, 600fps", display.RateText);
        host.StepSeconds(2);
        Assert.Equal("16ms, 60fps", display.RateText);
        Assert.Equal(new Rect(50, Screen.Height - 21, Screen.Width, 21), display.Rows.Rate);

        Screen.Resize(800, 1200);
        host.Step();
        Assert.Equal((new Rect(50, 1176, 800, 24), new Rect(50, 1152, 800, 24), new Rect(50, 1128, 800, 24)), display.Rows);

        FPSDisplay.RemoveFromParent();
        host.Step();
        Assert.True(display.IsDestroyed);
        FPSDisplay.RemoveFromParent();
    });

    [Fact]
    public void The_debugger_box_averages_half_a_second() => Isolated.Run(() =>
    {
        var host = BootedGame.Start();
        var display = new SceneObject("debugger").AddComponent(new DebuggerDisplay { OnMemoryGUI = true });

        host.StepSeconds(0.4);
        Assert.Equal("", display.FPSAAA);
        host.StepSeconds(0.2);
        Assert.Equal("FPS: 60.00", display.FPSAAA);
        Assert.Contains(" MonoUsed:", display.s);
    });
}
