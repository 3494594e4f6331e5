/*
 * Checks what is in the tables after the game changes its data source, either by moving to another
 * map or by loading a numbered variant of the content. Each test mounts small files before the
 * boot, awaits the load through the host, and then reads the level, cookware, food and story
 * tables. These tables are shared static state, so the order of loads within a test matters and
 * each test is isolated.
 */
namespace Frytide.Game.Tests.Config;

public sealed class MapAndVariantTests
{
    [Fact]
    public void AnotherMapSwapsInItsKitchenAndComingBackRestoresTheFirst() => Isolated.Run(() =>
    {
        // Restaurant 90 is tied to map 9 by IncludeRestaurants, and the number in cookware9.json
        // is that of the map.
        var host = BootedGame.Start(beforeBoot: () => TestContent.Mount(
            ("group_common/db/gamedata/restaurant.rows/zz.json", """{ "90": { "Key": "far", "level_count": 1 } }"""),
            ("group_common/db/restaurant/worldmap.rows/zz.json", """{ "9": { "IncludeRestaurants": [90] } }"""),
            ("group_common/db/gamedata/cookware9.json", """{ "409001001": { "Key": "WokLv1", "work_type": "Normal" } }"""),
            ("group_common/db/gamedata/levels/far.json", """[{ "id": 1 }]""")));
        var levels = LevelDataManager.GetInstance();
        var cookware = CookwareDataManager.GetInstance();

        host.Await(QFResManager.Inst.LoadCurMapRest(9));
        // The cookware is listed under its key without the level suffix: WokLv1 becomes Wok.
        Assert.Equal(["Wok"], cookware.GetRestCookwares("far")!.Keys);
        Assert.Equal((true, false, false), (levels.IsExistRest("far"), levels.IsExistRest("hamburger"), cookware.IsExistRest("hamburger")));

        host.Await(QFResManager.Inst.LoadCurMapRest(1));
        Assert.Equal((false, true), (levels.IsExistRest("far"), levels.IsExistRest("hamburger")));
        Assert.Equal("hamburger/cookware/fryer1", cookware.GetCookware("K1Fryer", 1)!.icon_texture);
        Assert.Equal("restaurant/group_hamburger/food/cola", FoodProperty.Read("Cola")!.texture);
        // Cola must occur exactly once, though other foods may share the category. A return that
        // added the foods a second time would fail here.
        Assert.Single(FoodDataManager.Inst.SameCategory("0def")!, "Cola");
    });

    [Fact]
    public void AVariantOverridesOnlyTheFilesItHolds() => Isolated.Run(() =>
    {
        // Variant 3 takes its files from group_common3, where only a level file and a story file
        // are mounted.
        var host = StartAsTester("""{ "DBBundleId": 3 }""");
        Assert.True(host.Await(RemoteDbBundle.Inst.StartLoad(true)));

        Assert.Equal((3, 3, true), (RemoteDbBundle.Inst.DbBundleId, DBGameRecord.Model.GetDbBundleId(1), LocalSettings.Model.IsJoinAB));
        Assert.Equal("variant", LevelDataManager.GetInstance().GetLevelData("hamburger", 1)!.comments);
        Assert.Equal([1], StoryProperty.Read(1)!.RewardNeed);
        // The variant has no food, restaurant or prop files, so these must still come from the
        // default data.
        Assert.Equal("restaurant/group_hamburger/food/cola", FoodProperty.Read("Cola")!.texture);
        Assert.Equal("hamburger/scene/layout", RestaurantDataManager.GetInstance().GetRestaurant(1)!.scene.kitchen_layout);
        Assert.NotEmpty(PropDataManager.GetInstance().mMenumProps);

        // A variant that is gone from the content gives way to the default data.
        DBGameRecord.Model.SetOpenLevelId(1, 1);
        // No group_common8 is mounted, so the load finds nothing for 8 and sets both the active
        // and the recorded id back to 0.
        DBGameRecord.Model.SetDbBundleId(1, 8);
        host.Await(RemoteDbBundle.Inst.LoadRestDbBundleRes(1));
        Assert.Equal((0, 0), (RemoteDbBundle.Inst.DbBundleId, DBGameRecord.Model.GetDbBundleId(1)));
        Assert.NotEqual("variant", LevelDataManager.GetInstance().GetLevelData("hamburger", 1)!.comments);
    });

    /// <summary>
    /// The three cases are text that does not parse, an array in place of an object, and a valid
    /// JSON null. The load still succeeds for each, with -1 as the remote choice and 0 as the
    /// active variant.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("[3]")]
    [InlineData("null")]
    public void AnUnreadableChoiceMeansNoVariant(string choice) => Isolated.Run(() =>
    {
        var host = StartAsTester(choice);
        Assert.True(host.Await(RemoteDbBundle.Inst.StartLoad(true)));
        Assert.Equal((-1, 0), (RemoteDbBundle.Inst.RemoteDbBundleId(), RemoteDbBundle.Inst.DbBundleId));
    });

    /// <summary>
    /// Boots with the given choice file and with variant 3 mounted whatever the choice says. The
    /// host is stepped until the remote config has been fetched, so callers can start the bundle
    /// load at once.
    /// </summary>
    private static HeadlessHost StartAsTester(string choice)
    {
        var host = BootedGame.Start(beforeBoot: () => TestContent.Mount(
            ("group_common/db/gamedata/dbbundletestconfig.json", choice),
            ("group_common3/db/gamedata/levels/hamburger.json", """[{ "id": 1, "comments": "variant" }]"""),
            ("group_common3/db/restaurant/story.json", """{ "1": { "RewardNeed": [1] } }""")));
        QuillfenCommands.TESTER_FOR_GAME = true;
        host.StepUntil(QFRemoteConfigFirebase.Inst.IsConfigFetched);
        return host;
    }
}
