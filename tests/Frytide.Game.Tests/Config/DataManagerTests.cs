/*
 * Feeds small JSON tables to the data managers and checks what they derive: cookware chains,
 * cooking steps, unlock levels, level sections, booster order and texts. LoadKitchen fills the
 * restaurant, cookware and ingredient tables and then initialises their managers, and tests that
 * need more tables load them afterwards. The managers are shared instances, so Isolated.Run
 * surrounds the tests and several Init calls are repeated to show that data is rebuilt, not added
 * twice.
 */
namespace Frytide.Game.Tests.Config;

public sealed class DataManagerTests
{
    /// <summary>
    /// The two ranges share level 10, and the item unlocks are out of order with a tie at 3.
    /// Several expectations below depend on both.
    /// </summary>
    private const string Restaurants = """
        {
          "1": {
            "Key": "hamburger", "level_count": 20, "range_list": [{ "min": 1, "max": 10 }, { "min": 10, "max": 20 }],
            "food_unlock_level": { "Burger": 4 }, "item_unlock_level": { "GrillLv1": 10, "late": 12, "early": 3, "tied": 3 }
          },
          "101": { "Key": "bonus" }
        }
        """;

    /// <summary>
    /// The second grill leaves out its type, attributes and folder, so whatever it reports for them
    /// must come from level one.
    /// </summary>
    private const string Cookware = """
        {
          "11": {
            "Key": "GrillLv1", "work_type": "Normal", "work_time": 3, "attributes": ["fire"], "folder_dir": "a/", "icon_texture": "g1",
            "display_position": { "21-99": "B", "all": "A" }
          },
          "12": { "Key": "GrillLv2", "anotherId": 22, "icon_texture": "g2", "animation": ["g2"] },
          "22": { "Key": "GrillLv2B", "animation": ["g2"] },
          "111": { "Key": "GrillSp1", "folder_dir": "s/" },
          "31": { "Key": "PlateLv1", "work_type": "HoldingPlate", "work_time": 4 },
          "40": { "Key": "Trash", "work_type": "Trash" }
        }
        """;

    private const string Ingredients = """
        { "1": { "Key": "Meat", "texture": "x/meat", "dp_hamburger": { "all": "A", "1-10": "B", "11-20": "C" } }, "2": { "Key": "Bun" } }
        """;

    [Fact]
    public void CookwareIsChainedByTypeAndInheritsFromLevelOne() => Isolated.Run(() =>
    {
        LoadKitchen();
        var cookware = CookwareDataManager.GetInstance();
        var grill = cookware.GetCookwareInfo("hamburger", "Grill")!;
        // GrillLv2B hangs on GrillLv2 through anotherId and is no step of its own in the chain.
        Assert.Equal(["GrillLv1", "GrillLv2"], grill.cwList);
        // The index is forgiving: -3 falls back to the first grill and 150 reaches the special
        // one.
        Assert.Equal(["GrillLv1", "GrillSp1"], new[] { grill[-3]!.Key, grill[150]!.Key });
        Assert.Equal(["GrillSp1", "GrillSp1", null], new[] { 3, 101, 4 }.Select(level => cookware.GetCookware("Grill", level)?.Key));
        // The number after "Lv" is not read whole: GrillLv12 gives 1, not 12.
        Assert.Equal(1, cookware.LevelId("GrillLv12"));

        var second = cookware.GetCookware("Grill", 2)!;
        // Fire, the folder "a/" and the unlock at level 10 are inherited; the work time is not and
        // stays 0. The texture joins the inherited folder with the grill's own icon, "a/" + "g2".
        Assert.Equal(
            (true, 0, "a/g2", "g2", new Unlock(1, 10)),
            (second.IsFire(), second.work_time, second.icon_texture, second.texture_name, second.unlock));
        // Level 5 uses "all" and level 30 the range 21-99. At 120 the answer is empty, so "all"
        // does not reach that far.
        Assert.Equal(["A", "B", ""], new[] { 5, 30, 120 }.Select(level => second.GetDisplayPosition("hamburger", level)));
        // GrillLv2 and GrillLv2B both name g2, yet it is listed once, with the inherited folder in
        // front.
        Assert.Equal(["a/g2"], cookware.GetRestCookwareAnis("hamburger"));
        Assert.Equal(["Plate"], cookware.GetHelpCookwares(0));
        Assert.Equal("Trash", cookware.GetTrash("bonus")!.Key);
    });

    [Fact]
    public void FoodsGetTheirStepsTipsAndWaitingTime() => Isolated.Run(() =>
    {
        LoadKitchen();
        FoodProperty.LoadFromJson("""
            {
              "1": { "Key": "Burger", "category": "12main", "cookware_type": "Plate", "ingredients": ["Bun", "Patty"],
                     "price": [10, 0, 25] },
              "2": { "Key": "Patty", "cookware_type": "Grill", "ingredients": ["Meat"] }
            }
            """);
        var foods = FoodDataManager.Inst;
        foods.Init();

        var burger = foods.GetFood("Burger")!;
        // A food made from another food takes over that food's steps first, so Patty precedes
        // Burger. The ingredient set is likewise broken down to raw items: Patty becomes Meat.
        Assert.Equal(["Patty", "Burger"], burger.cooking_step_list.Select(step => step.food));
        Assert.Equal(["Bun", "Meat"], burger.ingredient_set);
        // The leading digits of "12main" become the sort id 12, and the unlock level 4 comes from
        // the restaurant table.
        Assert.Equal((68, 12, 4), (burger.wait_time, burger.disSordId, burger.UnlockLv));
        // Tips are a fifth of the price: 10 gives 2 and 25 gives 5. The price of 0 at level 1
        // falls back to the one before it, and a level past the list gives 0.
        Assert.Equal([2, 2, 5, 0], new[] { 0, 1, 2, 3 }.Select(level => foods.Tips(burger, level)));
        Assert.Equal("def", foods.GetFood("Patty")!.category);
        Assert.Equal("group_common/gaming/tex_burn_food", foods.GetDefaultTexture(foods.GetFood(30000)!.Key));

        // A and B need each other, so collecting steps would never end; Init must detect the loop
        // and throw.
        FoodProperty.LoadFromJson("""{ "1": { "Key": "A", "ingredients": ["B"] }, "2": { "Key": "B", "ingredients": ["A"] } }""");
        Assert.Throws<InvalidDataException>(() => foods.Init());
    });

    [Fact]
    public void IngredientsSurviveAVisitToTheFoodTruck() => Isolated.Run(() =>
    {
        LoadKitchen();
        var ingredients = IngredientDataManager.GetInstance();
        // The truck replaces the normal ingredients for a while, which is why Meat is unknown
        // until ClearActivity and Init bring them back.
        ingredients.ClearNormal();
        ingredients.LoadActivityFromJson("""{ "9": { "Key": "Taco", "texture": "t/taco", "dp_foodtruck10001": { "all": "ing5" } } }""");
        ingredients.SetDefaultIngDp("foodtruck10001");
        Assert.Equal("ing5", ingredients.GetIngredient(9)!.GetDisplayPosition("foodtruck10001", 1));
        Assert.Null(ingredients.GetIngredient("Meat"));

        ingredients.ClearActivity();
        ingredients.Init();
        ingredients.SetDefaultIngDp("hamburger");
        var meat = ingredients.GetIngredient("Meat")!;
        // The texture gains the group folder in front, while textureName keeps just the last part
        // of the path.
        Assert.Equal(("group_common/x/meat", "meat"), (meat.texture, meat.textureName));
        // A matching range beats "all" even though "all" is listed first; levels 0 and 30 match no
        // range and get A.
        Assert.Equal(["A", "B", "C", "A"], new[] { 0, 5, 15, 30 }.Select(level => meat.GetDisplayPosition("hamburger", level)));
    });

    [Fact]
    public void RestaurantsKnowTheirSectionsAndTheOrderOfTheirBoosters() => Isolated.Run(() =>
    {
        LoadKitchen();
        var restaurants = RestaurantDataManager.GetInstance();
        // Restaurant 101, the bonus one, does not count towards the highest id.
        Assert.Equal(1, restaurants.MaxRestID);
        // Level 10 lies in both ranges and the first one wins; 31 lies in none and gives 0.
        Assert.Equal([1, 2, 0], new[] { 10, 15, 31 }.Select(level => restaurants.GetLevelSection("hamburger", level)));
        // The grill unlocks at the shared level 10 and therefore belongs to both sections.
        Assert.All(restaurants.GetRestaurant(1)!.ItemSectionDict.Values, section => Assert.Contains("GrillLv1", section));

        restaurants.LoadActivityRestFromJson("""{ "10001": { "Key": "truck" }, "10002": { "Key": "van" }, "10003": { "Key": "truck" } }""");
        // When two trucks share a key the later row takes it: "truck" leads to 10003, and 10001 no
        // longer has a key.
        Assert.Equal(
            (10003, "van", ""),
            (restaurants.GetRestaurantId("truck"), restaurants.GetRestaurantKey(10002), restaurants.GetRestaurantKey(10001)));
        // Ids 10010 and 10011 fall on either side of a boundary between maps, and an ordinary id
        // such as 7 has map 0.
        Assert.Equal([0, 10001, 10002], new[] { 7, 10010, 10011 }.Select(MapDataManager.GetInstance().MapId));

        BoostsProperty.LoadFromJson("""
            {
              "1": { "Key": "late", "UI": "gaming" }, "2": { "Key": "early", "UI": "gaming" },
              "3": { "Key": "tied", "UI": "gaming", "Propertys": { "tip": 2 } }, "4": { "Key": "unlisted" }
            }
            """);
        var boosters = PropDataManager.GetInstance();
        boosters.Init();
        boosters.Init();
        // Boosters sort by unlock level: none for unlisted, 3 for early and tied in table order,
        // 12 for late. A second Init must not double them.
        Assert.Equal(["unlisted", "early", "tied", "late"], boosters.AllSortProps.Select(booster => booster.Key));
        Assert.Equal(["early", "tied", "late"], boosters.mGamingProps);
        Assert.Equal(2, boosters.GetProp("tied")!.PropertysMap[ItemProperty.enumType.Type_tip]);

        var pack = new StoreProperty { items = ["gem:500", "late:2", "nocolon", "other:3"] };
        pack.ParseItems();
        pack.ParseItems();
        // Gems are kept apart from the boosters, and an entry without a colon or with an unknown
        // key is dropped. Parsing twice still gives 500.
        Assert.Equal((500, KeyValuePair.Create("late", 2)), (pack.Gem, Assert.Single(pack.PropList)));
    });

    [Fact]
    public void AGuideWithoutTextDoesNotShiftTheOthers() => Isolated.Run(() =>
    {
        _ = new HeadlessHost(TempFolder.Create());
        GuideProperty.LoadFromJson("""{ "1": { "Key": "silent" }, "2": { "Key": "talk", "auto_nexts": [false] } }""");
        KitchenLocalizationProperty.LoadFromJson("""{ "talk": { "English": "A|B" } }""");
        var guides = GuideDataManger.GetInstance();
        guides.Init();

        Assert.Empty(guides.GetGuideData("silent")!);
        // The text is split at the bar into steps. The single auto_nexts value applies to A, and
        // B, having none, defaults to true.
        Assert.Equal([("A", false), ("B", true)], guides.GetGuideData("talk")!.Select(step => (step.contentStr, step.isAutoNext)));
    });

    [Fact]
    public void TipsComeAsTextsRatherThanIds() => Isolated.Run(() =>
    {
        BootedGame.Start();
        Localization_UIProperty.LoadFromJson("""
            { "TipCommon_1": { "English": "common" }, "TipCoin_1": { "English": "bin" }, "TipCoin_2": { "English": "coin" },
              "TipHeart_1": { "English": "heart" }, "TipPrizeWheel_1": { "English": "still locked" } }
            """);
        var tips = GameTipDataManager.Inst;
        tips.Init();

        // The first coin tip is reserved for the bin, so the random coin tip has the second one
        // left. With no combo texts the result is empty rather than an id.
        Assert.Equal(
            ["bin", "coin", "heart", ""],
            new[] { tips.TrashTip(), tips.RandomCoinTip(), tips.RandomHeartTipContent(), tips.RandomComboTipContent() });
        // Twenty draws give the common text alone, which keeps the prize wheel's tip out while
        // that feature is locked.
        Assert.Equal(["common"], Enumerable.Range(0, 20).Select(_ => tips.RandomCommonTipContent()).Distinct());
    });

    /// <summary>
    /// The host is created first, on its own temporary folder. All three tables go in before the
    /// first Init, since cookware takes its unlock levels from the restaurants.
    /// </summary>
    private static void LoadKitchen()
    {
        _ = new HeadlessHost(TempFolder.Create());
        RestaurantProperty.LoadFromJson(Restaurants);
        CookwareProperty.LoadFromJson(Cookware);
        IngredientProperty.LoadFromJson(Ingredients);
        RestaurantDataManager.GetInstance().Init();
        CookwareDataManager.GetInstance().Init();
        IngredientDataManager.GetInstance().Init();
    }
}
