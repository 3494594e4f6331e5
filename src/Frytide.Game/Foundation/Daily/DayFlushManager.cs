namespace Frytide.Game.Foundation.Daily;

/// <summary>Resets the player's daily counters when a new local day has begun.</summary>
public sealed class DayFlushManager : Singleton<DayFlushManager>
{
    public void CheckLastDayStamp()
    {
        // PENDING: resets the counters when the stored day lies before today.
    }

    public void FireCheckNewDay()
    {
        // PENDING: resets the counters when the date has changed.
    }
}
