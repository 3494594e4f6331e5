namespace Frytide.Engine.Loop;

/// <summary>The running application: its folders, and its pause and exit.</summary>
public static class App
{
    private static readonly List<Task> QuitHolds = [];

    public static event Action<bool>? PauseChanged;

    /// <summary>Raised once, while the loop still runs. A listener with work to finish calls <see cref="HoldQuit"/>.</summary>
    public static event Action? Quitting;

    /// <summary>The host shows the text in a message box of the system.</summary>
    public static event Action<string>? AlertRequested;

    public static string DataPath => Host.DataPath;

    public static string ContentPath => Host.ContentPath;

    public static string Locale => Host.Locale;

    public static string Version { get; } = typeof(App).Assembly.GetName().Version!.ToString(3);

    /// <summary>True while the window is minimised; no frames run then.</summary>
    public static bool IsPaused { get; private set; }

    /// <summary>Set once the game has asked to end. The host then calls <see cref="GameLoop.Shutdown"/>.</summary>
    public static int? ExitCode { get; private set; }

    public static bool IsQuitting { get; private set; }

    internal static HostEnvironment Host
    {
        get => field ?? throw new InvalidOperationException("No host has started the loop.");
        set
        {
            field = value;
            DataPathIfHosted = value.DataPath;
        }
    }

    /// <summary>The data folder, or null before any host has started the loop.</summary>
    internal static string? DataPathIfHosted { get; private set; }

    internal static bool IsQuitHeld => QuitHolds.Exists(hold => !hold.IsCompleted);

    /// <summary>Tells the player of a failure after which the game's own screens cannot be relied on.</summary>
    public static void Alert(string message) => AlertRequested?.Invoke(message);

    public static void Quit(int exitCode = 0) => ExitCode ??= exitCode;

    /// <summary>Keeps frames running after <see cref="Quitting"/> until the work is done, for a few seconds at most.</summary>
    public static void HoldQuit(Task work)
    {
        QuitHolds.Add(work);
        work.Forget();
    }

    internal static void SetPaused(bool paused)
    {
        if (IsPaused == paused)
            return;
        IsPaused = paused;
        foreach (var listener in Delegate.EnumerateInvocationList(PauseChanged))
            ErrorSink.Guard(() => listener(paused));
    }

    internal static void BeginQuit()
    {
        IsQuitting = true;
        foreach (var listener in Delegate.EnumerateInvocationList(Quitting))
            ErrorSink.Guard(listener);
    }
}
