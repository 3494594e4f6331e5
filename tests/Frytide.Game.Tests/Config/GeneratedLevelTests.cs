/*
 * Checks how new levels are made once a restaurant's authored ones run out. Start mounts a few
 * inline template levels and boots the game, Generate asks for ids above Authored, and the tests
 * compare scores, goals and the record of templates used. That record and the level tables are
 * static game state, so each test runs inside Isolated. A restart is played as two isolated runs
 * that share one folder.
 */
namespace Frytide.Game.Tests.Config;

public sealed class GeneratedLevelTests
{
    private const string Diner = "hamburger";
    /// <summary>
    /// Must match the number of levels in the hamburger.json that MountLevels writes, and is also
    /// mounted as level_count. The first id to generate is therefore 3.
    /// </summary>
    private const int Authored = 2;

    /// <summary>
    /// Flattened, its orders give three foods: a main at index 0, Cola at 1 and another main at 2.
    /// The test of dish swaps relies on these positions.
    /// </summary>
    private const string Timed = """
        { "id": 37, "type": 1, "order_mode": 2, "score": 500,
          "pool_orders": [{ "foods": ["Hamburger", "Cola"] }, { "foods": ["SausageMelt"] }] }
        """;

    /// <summary>
    /// Three orders of one dish each leave room for three likes at most, which is the ceiling that
    /// the goals must stop at.
    /// </summary>
    private const string Counted = """
        { "id": 38, "type": 2, "order_mode": 2, "requirements": { "likeCount": 2, "comboCoin": 9, "allowBurn": false },
          "pool_orders": [{ "foods": ["Cola"] }, { "foods": ["Cola"] }, { "foods": ["Cola"] }] }
        """;

    private const string GrillUpgrade = """
        { "id": 39, "type": 1, "order_mode": 2, "comments": "upgrade", "pool_orders": [{ "foods": ["Hamburger"] }],
          "fail_tips": { "item_list": [{ "id": 400101001, "level": 2 }, { "id": 400107001, "level": 2 }] } }
        """;

    [Fact]
    public void TheLevelAfterTheLastAuthoredOneIsTheSameAfterARestart()
    {
        string folder = TempFolder.Create();
        // Only the JSON text leaves the first run. The second run never calls Generate, so the
        // level it finds can come from nowhere but the shared folder.
        string made = Isolated.Get(() =>
        {
            var host = Start(folder, Timed, Counted);
            string json = Generate(Authored + 1).GetJsonString();
            host.Close();
            return json;
        });

        Isolated.Run(() =>
        {
            Start(folder, Timed, Counted);
            var level = LevelDataManager.GetInstance().GetLevelData(Diner, Authored + 1)!;

            // Merging the saved file stamps its levels.
            level.version = null;
            // Whole texts are compared, so a member lost or changed on the way through the file
            // shows up here.
            Assert.Equal(made, level.GetJsonString());
        });
    }

    [Fact]
    public void ACutOffFileIsSkippedAndItsLevelsAreMadeAgain()
    {
        string folder = TempFolder.Create();
        Isolated.Run(() =>
        {
            var host = Start(folder, Timed);
            Generate(Authored + 1);
            host.Close();
            string file = LevelDataMouldGenerator.ExLevFilePath(Diner);
            // Keeping the first 100 characters leaves JSON that breaks off in the middle. The
            // range would throw if the saved file were shorter than that.
            File.WriteAllText(file, File.ReadAllText(file)[..100]);
        });

        Isolated.Run(() =>
        {
            Start(folder, Timed);
            Assert.Null(LevelDataManager.GetInstance().GetLevelData(Diner, Authored + 1));
            // 500 is the template's own score, so the level made again starts from the goal
            // without any rise.
            Assert.Equal(500, Generate(Authored + 1).score);
        });
    }

    [Fact]
    public void ALoneTemplateIsUsedAgainAndAgainWithRisingGoalsAndOneGroupOfMains() => Isolated.Run(() =>
    {
        Start(null, Timed);
        // Generate changes the history, so the query is run once into a list. Left lazy, both
        // loops below would make the levels anew and see other goals.
        var levels = Enumerable.Range(Authored + 1, 8).Select(Generate).ToList();

        Assert.Equal(Enumerable.Range(0, 8).Select(step => 500 + 20 * step), levels.Select(level => level.score));
        // A history entry is the template id times 10,000 plus the level id: template 37 last
        // served level 10. Eight uses leave one entry, because a later use replaces the earlier
        // one.
        Assert.Equal([370_010u], DBGameRecord.Model.GetLstMouldLevels(1));
        foreach (var foods in levels.Select(level => level.pool_orders.SelectMany(order => order.foods).ToList()))
        {
            Assert.Equal("Cola", foods[1]);
            Assert.Equal(FoodProperty.Read(foods[0])!.ex_groupname, FoodProperty.Read(foods[2])!.ex_groupname);
        }
    });

    [Fact]
    public void GoalsStopAtWhatACountedLevelCanGive() => Isolated.Run(() =>
    {
        Start(null, Counted);
        var goals = Enumerable.Range(Authored + 1, 3).Select(id => Generate(id).requirements).ToList();

        // The first level keeps the template's 2 likes, the second rises to 3, and the third stays
        // there because there are just three orders. The template's comboCoin of 9 comes out as 0.
        Assert.Equal([2, 3, 3], goals.Select(goal => goal.likeCount));
        Assert.All(goals, goal => Assert.Equal((false, 0), (goal.allowBurn, goal.comboCoin)));
    });

    [Fact]
    public void StaleHistoryIsDroppedWithoutDisturbingTheRest() => Isolated.Run(() =>
    {
        Start(null, Timed);
        // This is the live list, not a copy: the assertion at the end sees what Generate did to
        // it.
        var history = DBGameRecord.Model.GetLstMouldLevels(1);
        // While level 3 is made, the entry for level 50 goes, 370_001 gives way to 370_003, and
        // 980_002 stays although no template 98 is mounted.
        history.AddRange([990_050, 370_001, 980_002]);
        Generate(Authored + 1);

        Assert.Equal([370_003u, 980_002u], history);
    });

    [Fact]
    public void AnUpgradeTemplateComesAfterThreeNormalLevelsUntilItsMachineIsAtItsBest() => Isolated.Run(() =>
    {
        Start(null, Timed, GrillUpgrade);
        var save = DBGameRecord.Model.GetRestData(1);
        save.ContinueNorMouldCnt = 1;
        Assert.Equal("", Generate(Authored + 1).comments);

        // With the count at 3 the upgrade template is due, and using it sets the count back to 0.
        // Its list of two items is cut down to one in the level made.
        save.ContinueNorMouldCnt = 3;
        var upgrade = Generate(Authored + 2);
        Assert.Equal(("upgrade", 0), (upgrade.comments, save.ContinueNorMouldCnt));
        Assert.Equal(400101001, Assert.Single(upgrade.fail_tips.item_list).id);

        // The count alone would call for the upgrade again; the machine's level 3, above the 2
        // that the template asks for, is what turns the choice back to a normal template.
        save.ContinueNorMouldCnt = 3;
        CookwareDataManager.GetInstance().GetCookwareInfo(Diner, "K1Meatloafrack")!.Level = 3;
        Assert.Equal("", Generate(Authored + 3).comments);
    });

    /// <summary>
    /// A new generator is made for each call, so rising goals and template history have to come
    /// from the shared game state and not from the instance.
    /// </summary>
    private static LevelData Generate(int levelId) => new LevelDataMouldGenerator().GenerateLevelData(1, levelId, true)!;

    /// <summary>No achievement names the last level's dishes, so the generator is free to swap dishes from the start.</summary>
    private static HeadlessHost Start(string? folder, params string[] templates) =>
        BootedGame.Start(folder, beforeBoot: () => MountLevels(templates));

    /// <summary>
    /// Has to run before the boot reads these files, hence its place in the beforeBoot callback.
    /// The templates are joined into the array of the _cha file, apart from the authored levels.
    /// </summary>
    private static void MountLevels(string[] templates) => TestContent.Mount(
        ("group_common/db/gamedata/restaurant.rows/zz.json", $$"""{ "1": { "level_count": {{Authored}} } }"""),
        ("group_common/db/restaurant/achievement_1.json", "{}"),
        ("group_common/db/gamedata/levels/hamburger.json", """[{ "id": 1 }, { "id": 2, "pool_orders": [{ "foods": ["Hamburger"] }] }]"""),
        ("group_common/db/gamedata/levels/hamburger_cha.json", $"[{string.Join(',', templates)}]"));
}
