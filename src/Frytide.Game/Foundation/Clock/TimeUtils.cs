/*
 * Keeps a clock as a base stamp plus the whole seconds of engine real time since that base was
 * taken. The static constructor takes the base from the device, and FetchUtcTime may replace it
 * with the web's time. UtcNow, Now and the stamp getters all build on SecondsSinceBase, so a new
 * base moves them together. The remaining helpers convert or format values that the caller passes
 * in.
 */
using System.Globalization;

namespace Frytide.Game.Foundation.Clock;

/// <summary>The web-corrected clock, which runs on real time from a base taken once, with helpers for stamps and durations.</summary>
public static class TimeUtils
{
    private const string HttpDatePattern = "ddd, dd MMM yyyy HH:mm:ss 'GMT'";

    public static readonly DateTime Epoch = DateTime.UnixEpoch;

    /// <summary>
    /// SetBase writes these three fields together; a stamp paired with another moment's up-time
    /// would shift the clock.
    /// </summary>
    private static DateTime _utcDateTime;
    private static long _utcTimeStamp;
    private static long _baseSystemUpTime;

    /// <summary>
    /// Runs before the first use of the class, so the clock has a base even if the web time is
    /// never fetched.
    /// </summary>
    static TimeUtils() => SetBase(WallClock.UtcNow);

    public static DateTime UtcNow => Epoch.AddSeconds(GetUtcTimeStamp());

    public static DateTime Now => WallClock.ToLocal(UtcNow);

    /// <summary>
    /// Both readings are cut to whole seconds before subtracting: a base taken at 10.9 and read at
    /// 12.1 gives 12 - 10 = 2.
    /// </summary>
    private static long SecondsSinceBase => (long)Time.RealExact - _baseSystemUpTime;

    /// <summary>Takes the base from the "Date" header of the web-time address; without an address the device's base stays.</summary>
    public static async Task FetchUtcTime()
    {
        var address = AppSettings.Current.WebTimeUrl;
        if (address.Length == 0)
        {
            return;
        }

        try
        {
            var date = await Worker.Run(() => ReadDateHeader(address));
            // The pattern matches 'GMT' as plain text, so the zone must be given here. Without
            // both flags the result would not stay in UTC, and the stamp, which ignores the zone,
            // would be off by the local offset.
            const DateTimeStyles asUtc = DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal;
            SetBase(DateTime.ParseExact(date, HttpDatePattern, CultureInfo.InvariantCulture, asUtc));
        }
        catch (Exception error) when (error is HttpRequestException or TaskCanceledException)
        {
            // Playing offline is normal.
            Log.Info($"The web time is not available: {error.Message}");
        }
    }

    public static long GetUtcTimeStamp() => _utcTimeStamp + SecondsSinceBase;

    /// <summary>
    /// Not a plain conversion: the seconds run since the base are added. After 100 seconds, a time
    /// with stamp 1000 gives 1100.
    /// </summary>
    public static long GetUtcTimeStamp(DateTime dt) => ConvertDateTimeToStamp(dt) + SecondsSinceBase;

    /// <summary>
    /// Counts the local clock face as if it were UTC, so two hours east of UTC it is 7200 above
    /// GetUtcTimeStamp.
    /// </summary>
    public static long GetLocalTimeStamp() => ConvertDateTimeToStamp(Now);

    /// <summary>Whole seconds since 1970 of a wall-clock value, whatever its zone.</summary>
    public static long ConvertDateTimeToStamp(DateTime time) => UTCTimeStamp.ConvertDateTimeToStamp(time);

    public static long ToStamp(DateTime time) => ConvertDateTimeToStamp(time);

    /// <summary>
    /// The kind is just a label on the result; the hours are not converted.
    /// </summary>
    public static DateTime ConvertTimeStampToDateTime(long timeStamp, DateTimeKind kind = DateTimeKind.Utc) =>
        DateTime.SpecifyKind(Epoch.AddSeconds(timeStamp), kind);

    public static DateTime TodayAtZero(DateTime dt) => dt.Date;

    public static TimeSpan BetweenTime(long fromUtcTime, long toUtcTime) => TimeSpan.FromSeconds(toUtcTime - fromUtcTime);

    /// <summary>A duration in the given pattern, or as days and hours from one day on.</summary>
    public static string ConvertNumberToTimeString(double seconds, string format = @"hh\:mm\:ss")
    {
        var span = TimeSpan.FromSeconds(seconds);
        // 3661 seconds give "01:01:01" in the default pattern. 90061 seconds give one day and one
        // hour, and the minutes and seconds are dropped.
        if (span.Days < 1)
        {
            return span.ToString(format, CultureInfo.InvariantCulture);
        }

        return $"{Localized("txt_day", span.Days)} {Localized("txt_hour", span.Hours)}";
    }

    public static string TimerFormatStr(float timer) => QFUtils.TimerFormatStr(timer);

    private static string Localized(string key, int number) =>
        string.Format(CultureInfo.InvariantCulture, Localization_UIProperty.Text(key), number);

    /// <summary>
    /// Blocks until the answer arrives, which is why FetchUtcTime runs it through Worker. A HEAD
    /// request brings the headers without a body.
    /// </summary>
    private static string ReadDateHeader(string address)
    {
        using var client = new HttpClient();
        using var request = new HttpRequestMessage(HttpMethod.Head, address);
        using var response = client.Send(request);
        return response.Headers.GetValues("Date").First();
    }

    private static void SetBase(DateTime utc)
    {
        _utcDateTime = utc;
        _utcTimeStamp = ConvertDateTimeToStamp(_utcDateTime);
        _baseSystemUpTime = (long)Time.RealExact;
    }
}
