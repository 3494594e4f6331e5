/*
 * Plays one restaurant of a later map in an isolated game, then starts a second isolated game on
 * the same folder to see what was kept. The first run checks machines, upgrades, coins and
 * achievement progress in memory, closes the host and looks into the stored JSON files. The second
 * run finds the same machine and achievement again through the helpers below and compares the
 * values loaded from disk. The shared folder is the only thing that carries game state between the
 * two runs.
 */
using static Frytide.Game.Tests.Lobby.TestLobby;

namespace Frytide.Game.Tests.Lobby;

/// <summary>A restaurant of a later map keeps its machines, upgrades, coins and achievements in that map's own tables and records.</summary>
public sealed class LaterMapTests
{
    [Theory]
    [InlineData(4, 2)]
    [InlineData(7, 3)]
    [InlineData(10, 4)]
    public void ARestaurantOfALaterMapPlaysFromItsMapsTablesAndRecords(int restaurant, int map)
    {
        string folder = TempFolder.Create();
        Isolated.Run(() =>
        {
            var lobby = new TestLobby(folder: folder, prepare: () =>
            {
                // Restaurants are unlocked in sequence from the second up to the one under test,
                // before the lobby is built.
                for (int each = 2; each <= restaurant; each++)
                    DBGameRecord.Model.UnlockRestaurant(each);
            });
            Assert.True(SwitchRestaurantUtility.ChangeRestaurant(restaurant));
            string key = RestaurantProperty.Read(restaurant)!.Key;
            lobby.Host.StepUntil(() => PlayerManager.Inst.CurRestId == restaurant && Root.CurrentRestaurant is not null, 120, key);
            lobby.Host.WaitUntilClosed<UI_FullScreenLoading>();

            // Only this map's machines are loaded, and its upgrades go to its own record.
            var cookware = CookwareDataManager.GetInstance();
            Assert.Equal((map, true, false), (PlayerManager.Inst.MapId, cookware.IsExistRest(key), cookware.IsExistRest("hamburger")));
            Assert.All(cookware.GetRestCookwares(key)!.Keys, type => Assert.StartsWith($"K{restaurant}", type, StringComparison.Ordinal));
            Assert.Equal($"DBUpgradeMap{map}", PlayerManager.Inst.DBUpgradeMapObj!.Model.GetType().Name);
            Assert.Same(DBUpgradeMapBase.Model(map), PlayerManager.Inst.DBUpgradeMapObj.Model);
            string machine = FirstMachine(restaurant);
            Assert.Contains(machine, cookware.GetRestCookwares(key)!.Keys);
            // Level 2 is the mark that the second run looks for. Setting it also makes this the
            // one upgraded machine that RestUpgradedCount reports.
            PlayerManager.Inst.DBUpgradeMapObj.Model.SetLevel(machine, 2);
            Assert.Equal(1, TaskHelper.RestUpgradedCount(restaurant));

            // Its coins are the map's purse, apart from the diner's.
            int home = DBGameRecord.Model.GetCoinByMapId(1);
            PlayerManager.Inst.GainGameCoin(70, SourceType.Gameplay);
            Assert.Equal((70, home), (DBGameRecord.Model.GetCoinByMapId(map), DBGameRecord.Model.GetCoinByMapId(1)));

            // Dishes cooked here count towards this restaurant's achievement, which lives in this map's task record.
            var row = DishAchievement(restaurant);
            var result = new GameResult { levelId = 3, isLevelComplete = true };
            // Two of each dish the achievement names are reported as made, so progress must be
            // twice the number of dishes: three dishes would give 6.
            foreach (int food in row.TaskCustomerValue!)
                result.madeFoods[FoodProperty.ReadList().First(each => each.Id == food).Key] = 2;
            TaskHelper.UpdateTaskDataForGameFinish(result);
            Precheck.CheckAchievements();

            DBTaskBase own = DBTaskBase.GetDB(map)!.Model;
            Assert.Equal($"DBTask{map}", own.GetType().Name);
            // The record can be looked up by map or by restaurant, and both must lead to the same
            // object, or progress would be split.
            Assert.Same(own, DBTaskBase.GetDB(restaurant, isRestaurantId: true)!.Model);
            Assert.Equal(2 * row.TaskCustomerValue!.Count, own.GetAchievementTask(row.Id)!.CurrentProgressValue);
            Assert.Null(DBTaskBase.GetDB(1)!.Model.GetAchievementTask(row.Id));
            Assert.Contains(UI_Achievement.GetTasksData(), task => task.TaskID == row.Id);
            // The host is closed before the files are read, so the checks below see what the
            // finished run left on disk.
            lobby.Host.Close();
            Assert.Contains($"\"Ach_{row.Id}\"", Stored(own.GetType()), StringComparison.Ordinal);
            Assert.DoesNotContain($"_{row.Id}\"", Stored(typeof(DBTask)), StringComparison.Ordinal);
            Assert.Contains(machine, Stored(DBUpgradeMapBase.Model(map)!.GetType()), StringComparison.Ordinal);
        });
        Isolated.Run(() =>
        {
            BootedGame.Start(folder);
            string machine = FirstMachine(restaurant);
            // Map 1 must report level 0 for the same machine, which shows that the upgrade did not
            // spill into the first map's record.
            Assert.Equal((2, 0), (DBUpgradeMapBase.Model(map)!.GetLevel(machine), DBUpgradeMapBase.Model(1)!.GetLevel(machine)));
            var row = DishAchievement(restaurant);
            Assert.Equal(2 * row.TaskCustomerValue!.Count, DBTaskBase.GetDB(map)!.Model.GetAchievementTask(row.Id)!.CurrentProgressValue);
        });
    }

    // Each run is a game of its own, so both are found again from the tables.
    private static string FirstMachine(int restaurant) =>
        RestaurantProperty.Read(restaurant)!.item_unlock_level.Keys.First(key => key.StartsWith($"K{restaurant}", StringComparison.Ordinal))
            .Split("Lv")[0];

    /// <summary>
    /// Takes the first dish-counting achievement in table order, so both runs arrive at the same
    /// row. It throws if the restaurant has none.
    /// </summary>
    private static AchievementProperty DishAchievement(int restaurant) =>
        AchievementProperty.ReadList().First(each => each.RestaurantId == restaurant && each.TaskType == TaskTypes.FoodsMade);

    private static string Stored(Type record) => File.ReadAllText(LocalDBDriverJson.GetModelFilePath(record, "0"));
}
