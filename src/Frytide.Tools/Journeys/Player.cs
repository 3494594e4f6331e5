using Frytide.Desktop;
using Frytide.Local;

namespace Frytide.Tools.Journeys;

/// <summary>The person at the game during a journey, with or without a window. Each frame it checks the error sink.</summary>
public sealed class Player : LoopDriver, IDisposable
{
    private readonly HeadlessHost? _headless;
    private readonly DesktopHost? _desktop;
    private readonly ScreenShots? _shots;
    private System.Diagnostics.Stopwatch? _wall;
    private long _framesOnTheWall;

    /// <param name="beforeLaunch">Runs once the host is up, before the game starts, such as to change the settings.</param>
    internal Player(Sitting sitting, JourneySettings settings, Action? beforeLaunch = null)
    {
        Seed = settings.Seed;
        Minutes = settings.Minutes;
        var options = new LaunchOptions { DataPath = settings.DataPath, Mode = sitting.Mode, Dev = sitting.Dev, Size = settings.Size, Unattended = true };
        if (settings.InWindow)
        {
            _desktop = new DesktopHost(options);
        }
        else
        {
            _headless = new HeadlessHost(options.DataPath, Seed, HeadlessHost.DefaultStart + sitting.Later, locale: settings.Locale ?? sitting.Locale);
            if (settings.Size is var (width, height))
                Screen.Resize(width, height);
        }

        _shots = settings.ShotFolder == null ? null : new ScreenShots(settings.ShotFolder);

        // A screen that looks for a partner asks this machine only, so that a journey sends nothing onto the network.
        AppSettings.Current = AppSettings.Current with { MatchDiscoveryAddress = "127.0.0.1" };
        beforeLaunch?.Invoke();
        Launch(options);
    }

    /// <summary>Starts the game in a window that is already open, and plays it there.</summary>
    internal Player(DesktopHost desktop, LaunchOptions options)
    {
        _desktop = desktop;
        Launch(options);
    }

    public int Seed { get; }

    /// <summary>How long, in minutes of game time, a journey that plays for a while plays each sitting; null for its own length.</summary>
    public double? Minutes { get; }

    /// <summary>Plays in a real window, whose clock runs at the speed of the wall.</summary>
    public bool InWindow => _desktop is not null;

    /// <summary>The step that is under way, for the report of a failure.</summary>
    public string CurrentStep { get; private set; } = "start the game";

    /// <summary>Runs a named step, so that a journey reads as what the player does.</summary>
    public void Do(string step, Action act)
    {
        string outer = CurrentStep;
        CurrentStep = step;
        act();
        CurrentStep = outer;
    }

    public void Expect(bool holds, string what)
    {
        if (!holds)
            throw new InvalidOperationException($"Expected {what}.");
    }

    public void ExpectEqual<T>(T expected, T actual, string what) =>
        Expect(EqualityComparer<T>.Default.Equals(expected, actual), $"{what} to be {expected}, not {actual}");

    /// <summary>Minimises the window and comes back that much later. A real window's clock cannot be hurried.</summary>
    public void StayAway(TimeSpan time) =>
        (_headless ?? throw new NotSupportedException("This journey skips time, so it cannot run in a window.")).Minimise(time.TotalSeconds);

    /// <summary>From now on each frame waits for the wall clock, so that two games on one machine agree on how long a second is.</summary>
    public void FollowTheWall()
    {
        _wall = System.Diagnostics.Stopwatch.StartNew();
        _framesOnTheWall = 0;
    }

    /// <summary>Saves the picture on screen under that name, if the run keeps pictures.</summary>
    public void Shoot(string name) => _shots?.Save(name);

    public void Dispose() => _desktop?.Dispose();

    private void Launch(LaunchOptions options)
    {
        if (!Await(GameLauncher.Launch(options)))
            throw new InvalidOperationException("The game did not start.");
    }

    protected override void StepFrame()
    {
        _headless?.Step();
        _desktop?.RunFrame();
        _shots?.AfterFrame();
        if (_wall != null)
        {
            // A frame that took long is not made up for with a burst of quick ones, as a window's clock would not either.
            double due = ++_framesOnTheWall * Time.FrameSeconds;
            if (_wall.Elapsed.TotalSeconds > due + Time.FrameSeconds)
                _framesOnTheWall = (long)(_wall.Elapsed.TotalSeconds / Time.FrameSeconds);
            while (_wall.Elapsed.TotalSeconds < due - 0.002)
                Worker.Sleep(TimeSpan.FromMilliseconds(1));
        }

        if (ErrorSink.Count > 0)
            throw new InvalidOperationException(string.Join('\n', ErrorSink.Drain().Distinct()));
    }
}

/// <summary>What the command line says about a journey's run.</summary>
internal sealed record JourneySettings(string DataPath, int Seed, bool InWindow, string? ShotFolder, (int, int)? Size, string? Locale, double? Minutes = null);
