namespace Frytide.Engine.Loop;

/// <summary>The host's date and time zone.</summary>
public static class WallClock
{
    internal static HostClock Source { get; set; } = new SystemClock();

    public static DateTime UtcNow => Source.UtcNow;

    public static DateTime Now => ToLocal(UtcNow);

    public static TimeZoneInfo Zone => Source.Zone;

    public static DateTime ToLocal(DateTime utc) => TimeZoneInfo.ConvertTimeFromUtc(DateTime.SpecifyKind(utc, DateTimeKind.Utc), Zone);

    /// <summary>Also accepts a time in the hour that daylight saving skips.</summary>
    public static DateTime ToUtc(DateTime local)
    {
        if (local.Kind == DateTimeKind.Utc)
            return local;
        local = DateTime.SpecifyKind(local, DateTimeKind.Unspecified);
        return new DateTime(Math.Max(0, local.Ticks - Zone.GetUtcOffset(local).Ticks), DateTimeKind.Utc);
    }
}
