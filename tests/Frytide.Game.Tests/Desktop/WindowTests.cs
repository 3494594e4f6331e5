using System.Diagnostics;
using Frytide.Desktop;

namespace Frytide.Game.Tests.Desktop;

public class WindowTests
{
    private const int Width = VirtualDisplay.Width;
    private const int Height = VirtualDisplay.Height;
    private const int ClickX = 520;
    private const int ClickY = 200;
    private const int ChannelTolerance = 40;
    private const int MostDifferentPixels = 150;

    private static readonly string Game = Path.Combine(AppContext.BaseDirectory, "Frytide.Desktop.dll");

    [LinuxFact]
    public void TheWindowDrawsWhatTheHeadlessHostDoesBeforeAndAfterAClickAndClosesCleanly()
    {
        int[][] expected = Isolated.Get(DrawHeadless);
        Assert.True(CountDifferences(expected[0], expected[1]) > 3 * MostDifferentPixels);
        string data = TempFolder.Create();
        using var display = new VirtualDisplay();
        Process game = display.Start("dotnet", Game, "--data", data, "--size", $"{Width}x{Height}", "--scene", "showcase");

        WaitForPicture(display, game, expected[0]);
        display.Start("xdotool", "mousemove", $"{ClickX}", $"{ClickY}", "click", "1");
        WaitForPicture(display, game, expected[1]);

        display.Start("kill", "-TERM", $"{game.Id}");
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(30)));
        Assert.Equal(0, game.ExitCode);
        Assert.Contains($"{Width}", File.ReadAllText(Path.Combine(data, "window.json")));
        Assert.False(File.Exists(Path.Combine(data, "errors.log")));
    }

    [LinuxFact]
    public void WithNoDisplayTheGameSaysSoInOneLine()
    {
        var start = new ProcessStartInfo("dotnet", [Game, "--data", TempFolder.Create()]) { RedirectStandardError = true };
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("XDG_RUNTIME_DIR");
        using Process game = Process.Start(start)!;

        Assert.Contains("no display", Assert.Single(game.StandardError.ReadToEnd().Trim().Split('\n')));
        game.WaitForExit();
        Assert.Equal(1, game.ExitCode);
    }

    [Fact]
    public void EveryLanguageHasItsGlyphs() => Isolated.Run(() =>
    {
        Fonts.Language = "en";
        TextLayout sample = new LetteringSample().Layout;
        Assert.Equal((Language.All.Count(), 0), (sample.LineCount, sample.MissingGlyphs));
        Assert.Equal(1, TextLayout.Of("\U0010FFFD", TextStyle.Default).MissingGlyphs);
    });

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void LogicRunsSixtyStepsASecondOnAnyDisplay(int hertz)
    {
        var pacer = new FramePacer();
        int[] steps = [.. Enumerable.Range(0, 10 * hertz).Select(frame => pacer.TakeSteps((double)frame / hertz + frame % 3 * 0.001))];
        Assert.InRange(steps.Sum(), 598, 601);
        Assert.Equal(Math.Max(1, 60 / hertz), steps.Max());
        Assert.InRange(pacer.TakeSteps(100), 1, 6);
    }

    private static int[][] DrawHeadless()
    {
        var host = new HeadlessHost(TempFolder.Create());
        Screen.Resize(Width, Height);
        GameComponents.Register();
        Camera.CreateMain();
        AssetStore.Load<SceneTemplate>("scenes/showcase").Instantiate();
        int[] Settle()
        {
            host.StepSeconds(3);
            return Array.ConvertAll(FrameDrawing.Capture().ReadPixels(), color => (int)color.ToArgb());
        }

        int[] before = Settle();
        host.Click(new Vector2(ClickX, Height - ClickY));
        return [before, Settle()];
    }

    private static void WaitForPicture(VirtualDisplay display, Process game, int[] expected)
    {
        var watch = Stopwatch.StartNew();
        for (int different; (different = CountDifferences(expected, display.ReadScreen())) > MostDifferentPixels; Thread.Sleep(200))
        {
            Assert.False(game.HasExited, "The game ended.");
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(60), $"{different} pixels differ from the headless picture.");
        }
    }

    /// <summary>Compares the left half, where the scene stands still.</summary>
    private static int CountDifferences(int[] first, int[] second)
    {
        bool Differs(int i, int shift) => Math.Abs(((first[i] >> shift) & 255) - ((second[i] >> shift) & 255)) > ChannelTolerance;
        return Enumerable.Range(0, Width * Height).Count(i => i % Width < Width / 2 && (Differs(i, 0) || Differs(i, 8) || Differs(i, 16)));
    }
}
