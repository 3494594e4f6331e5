namespace Frytide.Game.Foundation.Clock;

/// <summary>The game clock: starts from the device's time, is set by the server at login, and then ignores the device clock.</summary>
public sealed class UTCTimeStamp
{
    public static readonly DateTime Epoch = DateTime.UnixEpoch;

    // Stored stamps and the truck count-downs were made against this origin, so it must stay.
    private static readonly DateTime ShiftedEpoch = new(1970, 1, 1, 8, 0, 0);

    private static UTCTimeStamp? _sInstance;

    private double _baseTimeStamp;
    private double _baseSystemUpTime;

    private UTCTimeStamp() => EngineLifeCycleKit.Inst.AddFixedUpdate(Update);

    public static UTCTimeStamp Inst => _sInstance ??= new UTCTimeStamp();

    /// <summary>Whole seconds since 1970 (UTC) at the last fixed step.</summary>
    public static long Now { get; private set; }

    public static long NowMs { get; private set; }

    public static DateTime GetDateTime(bool localTime = true) => ConvertStampToDateTime(Now, localTime);

    /// <summary>The UTC second of the last local midnight.</summary>
    public static long GetDayStamp() => Now - (long)GetDateTime(localTime: true).TimeOfDay.TotalSeconds;

    public static long GetCurrentDayStamp() => GetDayStamp();

    /// <summary>The calendar date of a stamp, in local time if <paramref name="timeZone"/> is set.</summary>
    public static DateTime GetDayStamp(long timeStamp, bool timeZone) => ConvertStampToDateTime(timeStamp, timeZone).Date;

    public static DateTime GetDayStamp(bool timeZone) => GetDayStamp(Now, timeZone);

    /// <summary>Seconds from 1970-01-01 08:00 to a wall-clock time.</summary>
    public static int GetTimeStamp(DateTime dataTime) => Convert.ToInt32((dataTime - ShiftedEpoch).TotalSeconds);

    public static long GetTimeStamp(bool timeZone = false) => timeZone ? ConvertDateTimeToStamp(GetDateTime(localTime: true)) : Now;

    public static long ConvertDateTimeToStamp(DateTime time) => (time - Epoch).Ticks / TimeSpan.TicksPerSecond;

    public static DateTime ConvertStampToDateTime(long time, bool localTime = true)
    {
        var utc = Epoch.AddSeconds(time);
        return localTime ? WallClock.ToLocal(utc) : utc;
    }

    public static DateTime ConvertStampToLocalDateTime(long time) => ConvertStampToDateTime(time, localTime: true);

    public static TimeSpan ToTheTime(long timestamp) => TimeSpan.FromSeconds(timestamp - Now);

    public static int GetTimezone() => WallClock.Zone.BaseUtcOffset.Hours;

    /// <summary>Brings <see cref="Now"/> up to date without waiting for the next fixed step.</summary>
    public void Init() => Update();

    public void SetTime(long timeStamp)
    {
        _baseTimeStamp = timeStamp;
        _baseSystemUpTime = Time.RealExact;
    }

    /// <summary>Puts the clock's base at the stamp and keeps its up-time reference, so that it also keeps the time run since then.</summary>
    /// <remarks><see cref="Now"/> follows at once, so that a check made right after sees the new time.</remarks>
    public void MoveBaseTo(long timeStamp)
    {
        _baseTimeStamp = timeStamp;
        Update();
    }

    private int Update()
    {
        if (_baseTimeStamp == 0)
        {
            _baseTimeStamp = (WallClock.UtcNow - Epoch).TotalSeconds;
            _baseSystemUpTime = Time.RealExact;
        }

        var seconds = _baseTimeStamp + (Time.RealExact - _baseSystemUpTime);
        Now = (long)seconds;
        NowMs = (long)(seconds * 1000);
        return EngineBehaviour.EveryFrame;
    }
}
