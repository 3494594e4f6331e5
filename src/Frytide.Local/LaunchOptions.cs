namespace Frytide.Local;

/// <summary>The options of play.sh. The host applies the folder and the window's; <see cref="GameLauncher"/> the rest.</summary>
public sealed record LaunchOptions
{
    public string DataPath { get; init; } = Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Frytide");

    /// <summary>Null keeps the size of the last run.</summary>
    public (int Width, int Height)? Size { get; init; }

    public bool Fullscreen { get; init; }

    public PlayerMode Mode { get; init; } = PlayerMode.CHEF_LOCAL;

    /// <summary>Runs as a development build, whatever the settings say.</summary>
    public bool Dev { get; init; }

    /// <summary>A test scene to open in place of the login screen.</summary>
    public string? Scene { get; init; }

    /// <summary>Nobody sits at the window (a benchmark or a journey), so a failure is written to the terminal instead of waiting in a
    /// message box that no one would close.</summary>
    public bool Unattended { get; init; }
}
