/*
 * Feeds finished levels, claims and lobby actions to the task engine and checks the counts, tiers
 * and rewards that result. Level builds a GameResult, TaskHelper spreads it over the daily tasks
 * and achievements, and Tasks and Achievement read the progress back. Daily tasks are put into
 * numbered slots by the test, whereas achievement records come from CheckAchievementTaskDataInit,
 * which must run before Achievement is used.
 */
using Frytide.Game.Tests.Lobby;

namespace Frytide.Game.Tests.Progression;

public class TaskEngineTests
{
    private const int WinLevelsInARow = 2;
    /// <summary>
    /// The numbers from here to GoldenAndCrispy are row ids of the achievement table, as
    /// Achievement expects them; EarnCoinsInLevels is the id of a daily task.
    /// </summary>
    private const int MakingWaves = 1;
    private const int OnARoll = 2;
    private const int HotStreak = 8;
    private const int DoubleCoinsUsed = 11;
    private const int ShieldUsed = 12;
    private const int LevelsLost = 10;
    private const int GoldenAndCrispy = 102;
    private const int EarnCoinsInLevels = 10015;

    /// <summary>
    /// Evaluated at each use, so that a test gets the tasks of its own run and not those of an
    /// earlier one.
    /// </summary>
    private static DBTaskBase Tasks => TaskHelper.HomeTasks;

    [Fact]
    public void LevelEndsAddKeepTheLargerCountListedFoodsAndBoostersAndALossBreaksTheStreaks() => Isolated.Run(() =>
    {
        BootedGame.Start();
        // The game gives no award for burning or for losing, but the counts are kept all the same.
        Assert.True(AchievementProperty.LoadFromJson(
            $$"""{ "{{HotStreak}}": { "TaskType": 207, "FinishCondition": [5], "TaskReward": [1] }, "{{LevelsLost}}": { "TaskType": 213, "FinishCondition": [3], "TaskReward": [1] } }""",
            release: false));
        DBGameRecord.Model.SetMenuUnlock(UI_Main.MENU_UNLOCK_DAILY_TASK);
        // Slot 2 holds the task for two wins in a row, slot 3 the one for coins earned in levels.
        Tasks.SetNewDailyTask(2, TaskHelper.BuildDailyTaskData(10014));
        Tasks.SetNewDailyTask(3, TaskHelper.BuildDailyTaskData(EarnCoinsInLevels));
        // This comes after the two rows were added above, so that they get their records as well.
        TaskHelper.CheckAchievementTaskDataInit();
        var fries = FoodProperty.ReadList().First(food => food.Id == 10101);
        // A food outside the two that the award lists; its 4 servings must not show up in the
        // count of 5.
        var drink = FoodProperty.ReadList().First(food => food.category == "0def" && food.Id is not (10101 or 10102));
        var doubleCoins = BoostsProperty.ReadList().First(booster => booster.Id == 50001);

        var firstWin = Level(3, won: true, burns: 3, (fries.Key, 5), (drink.Key, 4), (doubleCoins.Key, 2));
        firstWin.earnedTotalCoins = 300;
        TaskHelper.UpdateTaskDataForGameFinish(firstWin);
        TaskHelper.UpdateTaskDataForGameFinish(Level(4, won: true, burns: 4));
        Assert.Equal(2, Achievement(OnARoll).CurrentProgressValue);
        // Two wins finish this task, so the loss that follows no longer takes its progress back,
        // while the achievement's streak falls to 0.
        Assert.True(Tasks.GetDailyTask(2)!.Is(TaskFinishTypes.Done));
        TaskHelper.UpdateTaskDataForGameFinish(Level(5, won: false, burns: 0));
        var truckLevel = Level(6, won: true, burns: 1);
        truckLevel.exLevelMode = ExLevelMode.EX_MODE_TRUCK;
        TaskHelper.UpdateTaskDataForGameFinish(truckLevel);
        // Neither a truck's level nor a match counts.
        var matchLevel = Level(7, won: true, burns: 2);
        (matchLevel.exLevelMode, matchLevel.earnedTotalCoins) = (ExLevelMode.EX_MULT_PLAYER, 600);
        TaskHelper.UpdateTaskDataForGameFinish(matchLevel);

        // Burns are 3 + 4 = 7, without the truck's 1 and the match's 2. Coins stay at 300 although
        // the match earned 600, and the highest level stays 4 although 6 and 7 were won. Foods and
        // boosters add up from the first win alone, and no shield was used.
        Assert.Equal(
            [("on a roll", 0), ("win two in a row", 2), ("coins earned in levels", 300), ("burns", 7), ("highest level won", 4), ("fries and rings", 5), ("double coins", 2), ("shields", 0), ("losses", 1)],
            [
                ("on a roll", Achievement(OnARoll).CurrentProgressValue),
                ("win two in a row", Tasks.GetDailyTask(2)!.CurrentProgressValue),
                ("coins earned in levels", Tasks.GetDailyTask(3)!.CurrentProgressValue),
                ("burns", Achievement(HotStreak).CurrentProgressValue),
                ("highest level won", Achievement(MakingWaves).CurrentProgressValue),
                ("fries and rings", Achievement(GoldenAndCrispy).CurrentProgressValue),
                ("double coins", Achievement(DoubleCoinsUsed).CurrentProgressValue),
                ("shields", Achievement(ShieldUsed).CurrentProgressValue),
                ("losses", Achievement(LevelsLost).CurrentProgressValue),
            ]);
        Assert.True(Achievement(MakingWaves).Is(TaskFinishTypes.Done));
    });

    /// <summary>The awards a new player meets praise good play: none counts burnt dishes, lost guests or failed levels.</summary>
    [Fact]
    public void NoAwardIsForBurningLosingGuestsOrFailing() => Isolated.Run(() =>
    {
        BootedGame.Start();
        int[] badPlay = [207, 208, 211, 212, 213];
        var rows = AchievementProperty.ReadList();
        // A row of an ordinary type must be present, or an empty table would pass the next check.
        Assert.Contains(rows, row => row.TaskType == 209);
        // The ids are selected so that a failure names the offending rows.
        Assert.Empty(rows.Where(row => badPlay.Contains(row.TaskType)).Select(row => row.Id));
    });

    /// <summary>
    /// The result is an index into the targets 10, 20 and 30, and meeting a target exactly is
    /// enough: 30 gives 2. Below the first target it is 0 as well, so 5 and 10 give the same tier,
    /// and 99 stays at the last.
    /// </summary>
    [Theory]
    [InlineData(5, 0)]
    [InlineData(10, 0)]
    [InlineData(25, 1)]
    [InlineData(30, 2)]
    [InlineData(99, 2)]
    public void TheTierReachedIsTheLastTargetThatTheProgressPasses(int progress, int tier) =>
        Assert.Equal(tier, TaskHelper.GetActLevel(new AchievementProperty { FinishCondition = [10, 20, 30] }, progress));

    [Fact]
    public void CollectingATierPaysItsGemsAndTheNextTierIsDoneAtOnceWhenTheProgressIsThere() => Isolated.Run(() =>
    {
        BootedGame.Start();
        TaskHelper.CheckAchievementTaskDataInit();
        var task = Achievement(MakingWaves);
        task.CurrentProgressValue = 25;
        // The progress was written directly, so the state has to be brought up to date before a
        // claim can succeed.
        TaskHelper.CheckTaskFinish(task);
        int gems = PlayerManager.Inst.Gem;

        Assert.True(TaskHelper.TryAcquireAchievementTaskReward(task, UiStage.Root));
        Assert.Equal(gems + 3, PlayerManager.Inst.Gem);
        // The claim moves the tier up but keeps the progress of 25, which already meets the second
        // target, so the task is done again at once.
        Assert.Equal((1, 25, true), (task.CurrentLevel, task.CurrentProgressValue, task.Is(TaskFinishTypes.Done)));
        Assert.True(TaskHelper.TryAcquireAchievementTaskReward(task, UiStage.Root));
        // The third target lies above 25, so the task is open again and a further claim is refused
        // without paying.
        Assert.Equal((2, false), (task.CurrentLevel, task.Is(TaskFinishTypes.Done)));
        Assert.False(TaskHelper.TryAcquireAchievementTaskReward(task, UiStage.Root));
        Assert.Equal(gems + 3 + 5, PlayerManager.Inst.Gem);
    });

    [Fact]
    public void BoostersSpentAndTablesClearedInTheLobbyAreReportedWhereTheyHappen() => Isolated.Run(() =>
    {
        var host = HubPlayer.Start(21, prepare: () => DBGameRecord.Model.SetMenuUnlock(UI_Main.MENU_UNLOCK_DAILY_TASK));
        host.WaitForHub();
        Tasks.SetNewDailyTask(1, TaskHelper.BuildDailyTaskData(10007));
        Tasks.SetNewDailyTask(2, TaskHelper.BuildDailyTaskData(10011));
        var booster = BoostsProperty.ReadList()[0];
        PlayerManager.Inst.GainBooster(booster.Key, 2, SourceType.Reward);
        PlayerManager.Inst.SpendBooster(booster.Key);
        // The count is 1 and not 2: spending a booster is counted, the two gained before are not.
        Assert.Equal(1, Tasks.GetDailyTask(2)!.CurrentProgressValue);

        TestLobby.Root.LobbyController!.SpawnGarbage(force: true);
        // Single also demands that exactly one table has garbage, and throws otherwise.
        var table = TestLobby.Diner.SceneObject.GetComponentsInChildren<LobbyTable>().Single(each => each.HasGarbage);
        // The click goes to the garbage's place on the screen, the way a player clears it, and not
        // to a method of the table.
        host.Click(Camera.Main!.WorldToScreen(table.LobbyGarbage!.SceneObject.Position.XY()));
        host.Step();
        Assert.Equal(1, Tasks.GetDailyTask(1)!.CurrentProgressValue);
    });

    /// <summary>
    /// Goes from the id to the table row and from the row to the player's record, so both must
    /// exist.
    /// </summary>
    private static DBTaskData Achievement(int id) => TaskHelper.GetAchievement(AchievementProperty.Read(id)!)!;

    private static GameResult Level(int id, bool won, int burns, params (string Key, int Count)[] used)
    {
        var result = new GameResult { levelId = id, isLevelComplete = won, totalburnTimes = burns };
        // The key decides where a count goes: a booster's into the used items, anything else into
        // the foods made. A key given twice keeps its last count.
        foreach (var (key, count) in used)
        {
            (BoostsProperty.ReadList().Exists(booster => booster.Key == key) ? result.usedItemCount : result.madeFoods)[key] = count;
        }

        return result;
    }
}
