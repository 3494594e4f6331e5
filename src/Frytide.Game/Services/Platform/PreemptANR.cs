namespace Frytide.Game.Services.Platform;

/// <summary>Switches the platform's watchdog for a hung main thread on and off; the latest call wins.</summary>
public sealed class PreemptANR : Singleton<PreemptANR>
{
    private readonly IWatchdog? _watchdog = PlatformServices.Watchdog;

    private PreemptANR() => _watchdog?.Create();

    public void Start() => _watchdog?.Start();

    public void Stop() => _watchdog?.Stop();

    public string? GetReport() => _watchdog?.GetReport();

    public void TestAnr()
    {
        Start();
        _watchdog?.GenerateHang();
    }
}
