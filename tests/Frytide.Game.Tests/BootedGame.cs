using Frytide.Local;

namespace Frytide.Game.Tests;

/// <summary>
/// Boots the real game without a window. Call it inside <see cref="Isolated.Run"/>; for a restart, close the host and start
/// again in a second isolated run with the same folder.
/// </summary>
public static class BootedGame
{
    /// <param name="folder">The data folder; a fresh one if null.</param>
    /// <param name="secondsLater">How long after <see cref="HeadlessHost.DefaultStart"/>, a noon in UTC, the run begins.</param>
    /// <param name="beforeBoot">Runs once the loop has started, to change settings or mount test content.</param>
    /// <param name="atLogin">Opens the login screen, which logs in by itself. Otherwise the boot ends on a bare stage.</param>
    public static HeadlessHost Start(
        string? folder = null,
        double secondsLater = 0,
        double utcOffsetHours = 0,
        string locale = "en-US",
        int seed = 1,
        LaunchOptions? options = null,
        Action? beforeBoot = null,
        bool atLogin = false)
    {
        folder ??= TempFolder.Create();
        var zone = TimeZoneInfo.CreateCustomTimeZone("Test", TimeSpan.FromHours(utcOffsetHours), null, null);
        var host = new HeadlessHost(folder, seed, HeadlessHost.DefaultStart.AddSeconds(secondsLater), zone, locale);
        beforeBoot?.Invoke();
        options ??= new LaunchOptions();
        var booted = GameLauncher.Launch(options with { DataPath = folder, Scene = options.Scene ?? (atLogin ? null : "empty") });
        Assert.True(host.Await(booted), "The game did not boot.");
        return host;
    }
}
