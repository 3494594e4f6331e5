namespace Frytide.Game.Services.Platform.Host;

/// <summary>Watches for a main thread that has stopped answering.</summary>
public interface IWatchdog
{
    void Create();

    void Start();

    void Stop();

    string? GetReport();

    /// <summary>Hangs the main thread for long enough to be noticed.</summary>
    void GenerateHang();
}
