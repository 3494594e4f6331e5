/*
 * Gives three limited modes their food-truck form. Each class marks the level mode and keeps the
 * rules of its base, but passes orders through LimitForgetting before seating them and opens the
 * next level through OpenNextTruckLevel. Those shared steps live in GamePlayLimited, so a change
 * there reaches all three.
 */
namespace Frytide.Game.Kitchen.Play.Modes;

/// <summary>A fixed-time level of a food truck.</summary>
public class GamePlayTruckFixedTime : GamePlayFixedTime
{
    public GamePlayTruckFixedTime()
    {
        mExLevelMode = ExLevelMode.EX_MODE_TRUCK;
    }

    /// <summary>
    /// The order is adjusted before the base seats it: if a seated order is already being
    /// forgotten, this one has its hiding cancelled.
    /// </summary>
    public override void SetSeatOrder(CustomerSeat seat, GameOrder order, bool isGuideCus) =>
        base.SetSeatOrder(seat, LimitForgetting(order), isGuideCus);

    protected override void OpenNextLevel() => OpenNextTruckLevel();

    /// <summary>
    /// Produces no level for any restaurant or level number.
    /// </summary>
    protected override LevelData? GenNewLevel(int restId, int levelId) => null;
}

/// <summary>A fixed-customer level of a food truck.</summary>
public class GamePlayTruckFixedCustomer : GamePlayFixedCustomer
{
    public GamePlayTruckFixedCustomer()
    {
        mExLevelMode = ExLevelMode.EX_MODE_TRUCK;
    }

    public override void SetSeatOrder(CustomerSeat seat, GameOrder order, bool isGuideCus) =>
        base.SetSeatOrder(seat, LimitForgetting(order), isGuideCus);

    protected override void OpenNextLevel() => OpenNextTruckLevel();

    protected override LevelData? GenNewLevel(int restId, int levelId) => null;
}

/// <summary>A food truck's level limited by both time and customers.</summary>
public class GamePlayTruckFixedTimeAndCount : GamePlayFixedTimeAndCount
{
    public GamePlayTruckFixedTimeAndCount()
    {
        mExLevelMode = ExLevelMode.EX_MODE_TRUCK;
    }

    public override void SetSeatOrder(CustomerSeat seat, GameOrder order, bool isGuideCus) =>
        base.SetSeatOrder(seat, LimitForgetting(order), isGuideCus);

    /// <summary>
    /// Opens the new level first and marks the activity complete after it.
    /// </summary>
    protected override void OpenNextLevel() => OpenNextTruckLevel();

    protected override LevelData? GenNewLevel(int restId, int levelId) => null;
}
