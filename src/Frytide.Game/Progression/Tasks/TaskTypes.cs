namespace Frytide.Game.Progression.Tasks;

/// <summary>What a task counts: the "TaskType" column of the daily tasks (101 on) and the achievements (201 on).</summary>
public static class TaskTypes
{
    public const int DailyDelightedKinds = 101;
    public const int DailySpecialKinds = 102;
    public const int DailyCombos = 103;
    public const int DailyBoosters = 104;
    public const int DailyWinStreak = 105;
    public const int DailyCoins = 106;
    public const int DailyHearts = 107;
    public const int DailyDrinks = 108;
    public const int DailySnacks = 109;
    public const int DailyMains = 110;
    public const int DailyTablesCleared = 116;
    public const int DailyBillsCollected = 117;

    public const int FoodsMade = 201;
    public const int Upgrades = 202;
    public const int HoursPlayed = 203;
    public const int HighestRestaurant = 204;
    public const int WinStreak = 205;
    public const int Combos = 206;
    public const int Burns = 207;
    public const int BurnsInOneLevel = 208;
    public const int RegularKinds = 209;
    public const int SpecialKinds = 210;
    public const int LostCustomers = 211;
    public const int LostCustomersInOneLevel = 212;
    public const int LostLevels = 213;
    public const int BoostersUsed = 214;
    public const int HighestLevel = 218;
    public const int PicturesShared = 219;

    /// <summary>Whether a level or the lobby reports this type to the daily tasks; a daily row of any other type never moves.</summary>
    public static bool CountsDaily(int taskType) =>
        taskType is (>= DailyDelightedKinds and <= DailyMains) or DailyTablesCleared or DailyBillsCollected;
}
