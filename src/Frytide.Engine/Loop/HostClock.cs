using System.Diagnostics;

namespace Frytide.Engine.Loop;

/// <summary>Where a host's real time comes from. It keeps running while the application is paused.</summary>
public abstract class HostClock
{
    public abstract DateTime UtcNow { get; }

    /// <summary>Seconds since the host started; never goes back, even when the date is changed.</summary>
    public abstract double Elapsed { get; }

    public abstract TimeZoneInfo Zone { get; }
}

#pragma warning disable RS0030 // The one place that may read the machine's clock.
/// <summary>The machine's own clock.</summary>
public sealed class SystemClock : HostClock
{
    private readonly Stopwatch _watch = Stopwatch.StartNew();

    public override DateTime UtcNow => DateTime.UtcNow;

    public override double Elapsed => _watch.Elapsed.TotalSeconds;

    public override TimeZoneInfo Zone => TimeZoneInfo.Local;
}
#pragma warning restore RS0030

/// <summary>A clock that moves only when it is told to.</summary>
public sealed class SteppedClock(DateTime startUtc, TimeZoneInfo zone) : HostClock
{
    private DateTime _startUtc = DateTime.SpecifyKind(startUtc, DateTimeKind.Utc);
    private double _elapsed;

    public override DateTime UtcNow => _startUtc.AddSeconds(_elapsed);

    public override double Elapsed => _elapsed;

    public override TimeZoneInfo Zone => zone;

    public void Advance(double seconds) => _elapsed += seconds;

    /// <summary>Changes the date as a player might, without any time passing.</summary>
    public void SetDate(DateTime utc) => _startUtc = DateTime.SpecifyKind(utc, DateTimeKind.Utc).AddSeconds(-_elapsed);
}
