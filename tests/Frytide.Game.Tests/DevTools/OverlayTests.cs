/*
 * Attaches the developer overlays to a booted game, steps the headless host through known amounts
 * of time and compares the text and rectangles they produce. The screen is resized along the way,
 * and the layout is read only after further steps.
 */
namespace Frytide.Game.Tests.DevTools;

public class OverlayTests
{
    [Fact]
    public void TheFrameRateSettlesAtSixtyAndTheRowsFollowTheScreen() => Isolated.Run(() =>
    {
        var host = BootedGame.Start();
        var display = new SceneObject("fps").AddComponent<FPSDisplay>();

        host.Step();
        Assert.Equal("1ms, 600fps", display.RateText);
        host.StepSeconds(2);
        // Milliseconds are cut off, not rounded: 1000 / 60 is 16.67 and shows as 16.
        Assert.Equal("16ms, 60fps", display.RateText);
        Assert.Equal(new Rect(50, Screen.Height - 21, Screen.Width, 21), display.Rows.Rate);

        Screen.Resize(800, 1200);
        host.Step();
        // The rows stack upwards from the bottom edge: 1200 - 24 = 1176, then 1152 and 1128.
        Assert.Equal((new Rect(50, 1176, 800, 24), new Rect(50, 1152, 800, 24), new Rect(50, 1128, 800, 24)), display.Rows);

        FPSDisplay.RemoveFromParent();
        host.Step();
        Assert.True(display.IsDestroyed);
        // A second removal, with no display left, must pass quietly.
        FPSDisplay.RemoveFromParent();
    });

    [Fact]
    public void TheVersionLabelStandsClearOfTheFrameRateRows() => Isolated.Run(() =>
    {
        var host = BootedGame.Start(atLogin: true);
        var rates = new SceneObject("fps").AddComponent<FPSDisplay>();
        var label = host.WaitFor<UI_VersionDesc>().View.Desc;
        foreach (var (width, height) in new[] { (1280, 720), (2560, 1080) })
        {
            Screen.Resize(width, height);
            host.StepSeconds(0.5);
            // Y grows downwards, so the label's lower edge may at most touch the top of the Free
            // row.
            Assert.True(label.LocalToScreen(new Vector2(0, label.Height)).Y <= rates.Rows.Free.Y, $"at {width}x{height}");
            Assert.True(label.LocalToScreen().Y >= 0);
        }
    });

    [Fact]
    public void TheDebuggerBoxAveragesHalfASecond() => Isolated.Run(() =>
    {
        var host = BootedGame.Start();
        var display = new SceneObject("debugger").AddComponent(new DebuggerDisplay { OnMemoryGUI = true });

        host.StepSeconds(0.4);
        // After 0.4 seconds there is no average yet; the next 0.2 pass the half-second mark.
        Assert.Equal("", display.FPSAAA);
        host.StepSeconds(0.2);
        Assert.Equal("FPS: 60.00", display.FPSAAA);
        Assert.Contains(" MonoUsed:", display.s);
    });
}
