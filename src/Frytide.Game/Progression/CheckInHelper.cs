namespace Frytide.Game.Progression;

/// <summary>The seven-day check-in.</summary>
public static class CheckInHelper
{
    // PENDING: tells whether the last check-in was on another day.
    public static bool CanCheckIn() => false;
}
