namespace Frytide.Game.Kitchen.Play.Modes;

/// <summary>Chooses the mode that plays a level.</summary>
public static class GamePlayModes
{
    /// <summary>Null for the level types that are not played at the counter.</summary>
    public static GamePlay? Create(LevelType type, ExLevelMode mode) => (type, mode) switch
    {
        (LevelType.FIXED_TIME, ExLevelMode.EX_HELP_FRIEND) => new GamePlayHelpFriendFixedTime(),
        (LevelType.FIXED_TIME, ExLevelMode.EX_MODE_TRUCK) => new GamePlayTruckFixedTime(),
        (LevelType.FIXED_TIME, _) => new GamePlayFixedTime(),
        (LevelType.FIXED_CUSTOMER, ExLevelMode.EX_HELP_FRIEND) => new GamePlayHelpFriendFixedCustomer(),
        (LevelType.FIXED_CUSTOMER, ExLevelMode.EX_MODE_TRUCK) => new GamePlayTruckFixedCustomer(),
        (LevelType.FIXED_CUSTOMER, _) => new GamePlayFixedCustomer(),
        (LevelType.FIXED_TIME_AND_COUNT, ExLevelMode.EX_MODE_TRUCK) => new GamePlayTruckFixedTimeAndCount(),
        (LevelType.FIXED_TIME_AND_COUNT, _) => new GamePlayFixedTimeAndCount(),
        (LevelType.LOST_CUSTOMER, _) => new GamePlayLostCustomer(),
        (LevelType.INFINITE, ExLevelMode.EX_MODE_GUILD) => new GamePlayGuildInfinite(),
        (LevelType.INFINITE, _) => new GamePlayInfinite(),
        (LevelType.PRACTICE, _) => new GamePlayPractice(),
        _ => null,
    };
}
