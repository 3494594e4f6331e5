/*
 * Checks level records from parsing to generation: defaults and rewriting of one record, merging
 * of files in the level manager, sorting of challenge levels, and the goals that the estimating
 * generator computes. Inline JSON goes in through ParseFromJson or LoadFromJson, and the results
 * are read back through the managers' lookups. Tests that touch the shared managers run inside
 * Isolated, while the one that parses a lone record needs no isolation.
 */
namespace Frytide.Game.Tests.Config;

public sealed class LevelDataTests
{
    [Fact]
    public void MissingMembersKeepTheirDefaultsAndARecordSurvivesWriting()
    {
        var level = LevelData.ParseFromJson("""
            { "combo_config": { "gain": 0.5 }, "requirements": { "allowBurn": false, "requiredFoods": [{ "name": "a", "number": 2 }] },
              "order_interval": { "max": 3 }, "pool_orders": [{ "foods": ["a"] }], "food_pool": [{ "food": "a" }], "fail_tips": null }
            """)!;

        // Defaults are filled in member by member: combo_config is present with just a gain, and
        // its interval still comes out as 5.
        Assert.Equal((5, 0.5f, 3), (level.combo_config.interval, level.combo_config.gain, level.order_interval.max));
        Assert.Equal((false, true), (level.requirements.allowBurn, level.requirements.allowUseTrash));
        Assert.Equal(100, level.pool_orders[0].initPatienceVal);
        // An explicit null in the JSON does not replace the default object, so callers can read
        // fail_tips without a check.
        Assert.NotNull(level.fail_tips);
        // An unset version is left out of the text. Writing, reading and writing again must then
        // give the same text.
        Assert.DoesNotContain("version", level.GetJsonString());
        Assert.Equal(level.GetJsonString(), LevelData.ParseFromJson(level.GetJsonString())!.GetJsonString());
    }

    [Fact]
    public void FilesMergeByIdAndARemadeLevelDoesNotShiftLaterOnes() => Isolated.Run(() =>
    {
        _ = new HeadlessHost(TempFolder.Create());
        var levels = LevelDataManager.GetInstance();
        levels.LoadFromJson("diner", 4, """[{ "id": 1 }, { "id": 2 }]""");
        // Id 2 is in both files and the later one wins, while ids 1 and 3 each come from a single
        // file.
        levels.LoadFromJson("diner", 4, """[{ "id": 2, "score": 9 }, { "id": 3, "version": "v" }]""");
        var merged = levels.GetLevelData("diner", 2)!;
        Assert.Equal((9, 4, DifficultType.EASY_LEVEL), (merged.score, merged.restaurant_id, merged.difficulty));
        // Neither file gives id 2 a version, so this stamp comes from the merge.
        Assert.Equal("20270310-120000", merged.version);

        // Id 3 exists and is replaced in place; id 5 is new and leaves a gap at 4. Lookups must go
        // by id and not by position, or level 5 would be missed.
        levels.AddLevelData("diner", new() { id = 3, score = 30 });
        levels.AddLevelData("diner", new() { id = 5, score = 50 });
        Assert.Equal((30, 50), (levels.GetLevelData("diner", 3)!.score, levels.GetLevelData("diner", 5)!.score));

        // Writes the levels from id 2 up to the bound and reads the text back for its ids.
        IEnumerable<int> Written(int last) =>
            JsonUtils.DeserializeObject<List<LevelData>>(levels.GetJsonString("diner", 2, last)!)!.Select(l => l.id);
        // A bound of 6 passes over the missing id 4, whereas int.MaxValue ends the output at the
        // gap, so level 5 is not written.
        Assert.Equal([2, 3, 5], Written(6));
        Assert.Equal([2, 3], Written(int.MaxValue));
        // The same id twice is an error within one file, though across files it means an override.
        Assert.Throws<InvalidDataException>(() => levels.LoadFromJson("twice", 1, """[{ "id": 1 }, { "id": 1 }]"""));
    });

    [Fact]
    public void ChallengeLevelsAreSortedIntoTemplatesAndEndlessGroups() => Isolated.Run(() =>
    {
        var challenges = ChallengeLevelDataManager.GetInstance();
        // Type 4 marks the endless levels, which are grouped by cha_open_lvl. Of the others, id 2
        // counts as an upgrade level because its fail_tips name an item.
        challenges.LoadFromJson("diner", """
            [{ "id": 1 }, { "id": 2, "fail_tips": { "item_list": [{ "id": 77 }] } },
             { "id": 3, "type": 4, "cha_open_lvl": 3, "requirements": { "likeCount": 3, "comboCoin": 2 } },
             { "id": 4, "type": 4, "cha_open_lvl": 3, "requirements": { "requiredFoods": [{ "name": "anyfood", "number": 1 }] } },
             { "id": 5, "type": 4, "cha_open_lvl": 5, "requirements": { "comboCoin": 2 } },
             { "id": 6, "type": 4, "cha_open_lvl": 9, "section": 2 }]
            """);

        Assert.Equal(1, Assert.Single(challenges.GetNormalChallengeLevels("diner")!).id);
        // Upgrade levels are keyed by the item id, here 77, and not by the level id.
        Assert.Equal(2, challenges.GetUpgradeLevels("diner")![77].id);
        // The first count takes in ids 1 and 2. The second counts groups and not levels: those
        // opening at 3 and 5 are within the limit of 5, the one at 9 is not.
        Assert.Equal((2, 2), (challenges.LevelCount("diner"), challenges.InfiniteLevelCount("diner", 5)));
        Assert.Equal(3, challenges.InfiniteLevStartID("diner"));
        // Id 3 asks for likes and combo coins but is filed under likes alone; id 4 gets its mode
        // from the food name "anyfood".
        Assert.Equal(
            [GuildLevelMode.LEVEL_COLLOCT_LIKE, GuildLevelMode.LEVEL_COLLOCT_ANY_DISH],
            challenges.GetInfiniteLevIndex("diner")![3].modeLevels.Keys);

        // An endless level without anything to collect still opens its group; it only has no mode.
        var goalless = challenges.GetInfiniteLevIndex("diner")![9];
        Assert.Equal((2, 0), (goalless.sectionId, goalless.modeLevels.Count));
    });

    [Fact]
    public void TheEstimatingGeneratorWorksOutItsGoals() => Isolated.Run(() =>
    {
        _ = new HeadlessHost(TempFolder.Create());
        FoodProperty.LoadFromJson("""{ "1": { "Key": "a", "price": [40] }, "2": { "Key": "b", "price": [50] } }""");
        // Init is handed no rows, so the food table is filled before it.
        FoodDataManager.Inst.Init();
        OrderDataManager.GetInstance().LoadFromJson("""[{ "customer": "c", "food": "a", "tip": 10 }, { "customer": "c", "food": "b" }]""");

        var level = new LevelDataGenerator().GenerateLevelData(new()
        {
            type = LevelType.FIXED_CUSTOMER,
            total = 20,
            difficulty = 3,
            customerList = ["c"],
            foodWeightList = new() { ["a"] = 0.25f, ["b"] = 0.75f },
            random_food_requirement = true,
            any_customer_requirement = true,
        });

        // By weight, 20 servings are 5 of a and 15 of b, worth 5 × (40 + 10) + 15 × 50 = 1000 with
        // the tip. The expected score lies a tenth above that, and the goals of 18 and 23 likewise
        // lie above the 15 servings of b and the 20 customers.
        Assert.Equal(1100, level.score);
        Assert.Equal(
            [("b", 18), ("anyone", 23)],
            level.requirements.requiredFoods.Concat(level.requirements.requiredCustomers).Select(g => (g.name, g.number)));
        Assert.Equal([0, 2], level.orders.Select(order => order.latestFirstCome));
    });
}
