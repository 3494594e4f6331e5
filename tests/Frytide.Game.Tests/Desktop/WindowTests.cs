using System.Diagnostics;
using System.Runtime.InteropServices;
using Frytide.Desktop;

namespace Frytide.Game.Tests.Desktop;

public class WindowTests
{
    private const int Width = VirtualDisplay.Width;
    private const int Height = VirtualDisplay.Height;
    private const int ChannelTolerance = 40;
    private const int MostDifferentPixels = 150;

    /// <summary>The diner's front, Play and the terms: the part of the first screen that is the same on every machine.</summary>
    private static readonly (int Left, int Top, int Right, int Bottom) Compared = (Width * 3 / 10, Height / 2, Width * 7 / 10, Height);

    private static readonly string Game = Path.Combine(AppContext.BaseDirectory, "Frytide.Desktop.dll");

    [LinuxFact]
    public void TheWindowDrawsWhatTheHeadlessHostDoesBeforeAndAfterAClickAndClosesCleanly()
    {
        int[][] expected = Isolated.Get(DrawHeadless);
        (int[] before, int[] after, int[] click) = (expected[0], expected[1], expected[2]);
        Assert.True(CountDifferences(before, after) > 3 * MostDifferentPixels, "Accepting the terms shows.");
        string data = TempFolder.Create();
        using var display = new VirtualDisplay();
        Process game = display.Start("dotnet", Game, "--data", data, "--size", $"{Width}x{Height}");

        WaitForPicture(display, game, before);
        display.Start("xdotool", "mousemove", $"{click[0]}", $"{Height - click[1]}", "click", "1");
        WaitForPicture(display, game, after);

        Assert.Equal(0, Signal(game.Id, Terminate));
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
        start.Environment.Remove("WAYLAND_DISPLAY");
        start.Environment.Remove("XDG_RUNTIME_DIR");
        using Process game = Process.Start(start)!;

        Assert.Contains("no display", Assert.Single(game.StandardError.ReadToEnd().Trim().Split('\n')));
        game.WaitForExit();
        Assert.Equal(1, game.ExitCode);
    }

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


    /// <summary>
    /// One frame of a 60 Hz display takes as long as the stall. Its missing steps are made up, six a frame at most, while it is less
    /// than a quarter of a second behind; further behind, the logic slows down and takes only six of them.
    /// </summary>
    [Theory]
    [InlineData(0.2, 0)]
    [InlineData(0.25, 0)]
    [InlineData(1.0, 54)]
    public void ALongFrameIsMadeUpUnlessTheLogicFallsFarBehind(double stall, int lost)
    {
        var pacer = new FramePacer();
        double now = 0;
        List<int> steps = [];
        for (int frame = 0; frame < 120; frame++)
        {
            now += frame == 60 ? stall : 1.0 / 60;
            steps.Add(pacer.TakeSteps(now + (frame % 3 * 0.001)));
        }

        Assert.InRange(steps.Sum(), (int)(now * 60) - lost - 1, (int)(now * 60) - lost + 1);
        Assert.Equal(6, steps.Max());
        Assert.Equal(1, steps[^1]);
    }
    /// <summary>The first screen before and after ticking the terms, with what moves on it blanked out, and the point clicked.</summary>
    private static int[][] DrawHeadless()
    {
        var host = BootedGame.Start(atLogin: true, beforeBoot: () => Screen.Resize(Width, Height));
        UI_Login login = host.WaitForPlayButton();
        int[] Settle()
        {
            host.StepSeconds(3);
            int[] picture = Capture();
            for (int look = 0; look < 4; look++)
            {
                host.Step(17);
                int[] later = Capture();
                for (int i = 0; i < picture.Length; i++)
                {
                    picture[i] = Differs(picture, later, i) ? Moving : picture[i];
                }
            }

            return picture;
        }

        int[] before = Settle();
        Vector2 click = login.View.Accept.ClickPoint;
        host.Click(click);
        return [before, Settle(), [(int)click.X, (int)click.Y]];
    }

    private static int[] Capture() => Array.ConvertAll(FrameDrawing.Capture().ReadPixels(), color => (int)color.ToArgb() & 0xFFFFFF);

    private static void WaitForPicture(VirtualDisplay display, Process game, int[] expected)
    {
        var watch = Stopwatch.StartNew();
        for (int different; (different = CountDifferences(expected, display.ReadScreen())) > MostDifferentPixels; Thread.Sleep(200))
        {
            Assert.False(game.HasExited, "The game ended.");
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(90), $"{different} pixels differ from the headless picture.");
        }
    }

    private const int Moving = -1;

    /// <summary>What the desktop sends a program when the session ends.</summary>
    private const int Terminate = 15;

    // Straight to the system, since a machine need not have a kill program.
    [DllImport("libc", EntryPoint = "kill")]
    private static extern int Signal(int process, int signal);

    private static bool Differs(int[] first, int[] second, int i)
    {
        bool Channel(int shift) => Math.Abs(((first[i] >> shift) & 255) - ((second[i] >> shift) & 255)) > ChannelTolerance;
        return first[i] == Moving || second[i] == Moving || Channel(0) || Channel(8) || Channel(16);
    }

    /// <summary>Counts the pixels that differ in the compared area, leaving out those that move by themselves.</summary>
    private static int CountDifferences(int[] first, int[] second)
    {
        int count = 0;
        for (int y = Compared.Top; y < Compared.Bottom; y++)
        {
            for (int x = Compared.Left; x < Compared.Right; x++)
            {
                int i = y * Width + x;
                count += first[i] != Moving && second[i] != Moving && Differs(first, second, i) ? 1 : 0;
            }
        }

        return count;
    }
}
