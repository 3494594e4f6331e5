/*
 * Checks which tables, levels and pictures the resource manager holds as the player moves between
 * restaurants, maps, food trucks and data variants. Boot mounts the extra content before the game
 * starts, and the tests then switch through the manager and read the property tables and level
 * data that result. Those tables and the manager's loaders are shared state that each switch
 * replaces, so most checks compare them before and after. Awaiting a switch through the host
 * matters, since the new tables are only complete when it ends.
 */
namespace Frytide.Game.Tests.Resources;

/// <summary>Boots the real game with one more map, one truck and one data variant laid over its content.</summary>
public class ResManagerTests
{
    private const string Tables = "group_common/db/gamedata/";
    private const string Truck = "activity/group_foodtruck10999/db/gamedata/";
    private const string Home = "hamburger";
    private const string Dock = "dock";
    /// <summary>
    /// The map number is also part of a file name: the cookware table for this map is
    /// cookware20.json.
    /// </summary>
    private const int DockMap = 20;
    /// <summary>
    /// A single row, so that finding DockPanLv1 alone in the cookware table proves that the dock's
    /// table replaced the home one and was not merged into it.
    /// </summary>
    private const string DockCookware = """
        { "50000001": { "Key": "DockPanLv1", "work_type": "Normal", "icon_texture": "pan", "animation": ["cookware/pan"] } }
        """;

    private static QFResManager Res => QFResManager.Inst;

    private static LevelDataManager Levels => LevelDataManager.GetInstance();

    [Fact]
    public void AFreshStartHoldsTheFirstRestaurantAndTheCommonArt() => Isolated.Run(() =>
    {
        BootedGame.Start();

        Assert.NotNull(Levels.GetLevelData(Home, 1));
        Assert.NotEmpty(CookwareProperty.ReadList());
        Assert.Equal(1, Res.IsReloadAchievements(1, 0));
        Assert.Equal((Home, 1), (Res.RestaurantCachedRes.RestKey, Res.MapCachedRes!.MapId));
        // These foods are checked by name because they come from fixed fields of the food manager
        // and not from a walk over a table.
        Assert.All([FoodDataManager.BurnFood, FoodDataManager.AnyFood, FoodDataManager.InstanDish], food =>
            Assert.NotNull(Res.GetFoodUiTexture(food)));
        Assert.All(IngredientProperty.ReadList(), ingredient => Assert.NotNull(Res.AtlasSprite(ingredient.textureName)));
        Assert.NotNull(Res.CommonUiTexture(Res.CommonAssetPath("resticon/rest_icon1")));
        Assert.NotNull(Res.CommonCachedRes.GetSkeletonDataAsset(CharConfig.MAIN_SKE_PATH));
        Assert.NotNull(Res.LoginResloader.LoadAsset<Texture>(QFResManager.LoginBackgroundPath));
        Assert.NotNull(Res.LoginResloader.LoadAsset<SkeletonAsset>(QFResManager.LoginSkeletonPath));
    });

    [Fact]
    public void AnotherMapOrATruckSwapsTheTablesAndComingBackRestoresThem() => Isolated.Run(() =>
    {
        HeadlessHost host = Boot();
        // Taken before the first switch, as the yardstick for what coming home has to restore.
        string[] atHome = PicturePaths();

        host.Await(Res.SwitchRestaurant(Dock));
        Assert.Equal("DockPanLv1", Assert.Single(CookwareProperty.ReadList()).Key);
        // Level data is held for the current restaurant alone: entering the dock drops the home
        // levels, and going back drops the dock's.
        Assert.Equal((true, false), (Levels.IsExistRest(Dock), Levels.IsExistRest(Home)));

        host.Await(Res.SwitchRestaurant(Home));
        Assert.Equal(atHome, PicturePaths());
        Assert.Equal((false, true), (Levels.IsExistRest(Dock), Levels.IsExistRest(Home)));

        host.Await(Res.SwitchRestaurant("foodtruck10999", restMode: RestMode.FoodTruck));
        Assert.Equal("Taco", Assert.Single(FoodProperty.ReadList()).Key);
        // The truck's two levels come from two files, the key followed by 1 and by 2, matching the
        // two entries of its range_list.
        Assert.All([1, 2], id => Assert.NotNull(Levels.GetLevelData("foodtruck10999", id)));

        host.Await(Res.SwitchRestaurant(Home));
        Assert.Equal(atHome, PicturePaths());
    });

    [Fact]
    public void TheWebViewOutlivesASwitchOfRestaurant() => Isolated.Run(() =>
    {
        HeadlessHost host = Boot();
        var web = QFSysUtils.GetInstance();
        web.OpenWebview("/frytide/help/index.html", DisplayOrientation.LandscapeLeft);
        host.Step();
        Assert.True(web.IsOpenWebView());
        host.Press(Key.Escape);
        // The key press takes effect as frames run, so the state is read only after stepping.
        host.Step(2);
        Assert.False(web.IsOpenWebView());

        // The same page is opened again after this switch, which fails if the web view went away
        // with the old restaurant's objects.
        host.Await(Res.SwitchRestaurant(Dock));
        host.Step(2);
        web.OpenWebview("/frytide/help/index.html", DisplayOrientation.LandscapeLeft);
        host.Step();
        Assert.True(web.IsOpenWebView());
        Assert.Equal(0, ErrorSink.Count);
    });

    [Fact]
    public void AVariantOverridesOnlyTheFilesItHolds() => Isolated.Run(() =>
    {
        // The common dock file has level 1 only, so level 2 can be found only while variant 9 is
        // in force.
        HeadlessHost host = Boot(("group_common9/db/gamedata/levels/dock.json", """[{ "id": 1 }, { "id": 2 }]"""));

        Res.UpdateCommonPaths(9);
        host.Await(Res.LoadCurMapRest(DockMap));
        Assert.NotNull(Levels.GetLevelData(Dock, 2));
        // The variant holds no food table, so the path falls back to the common folder, in lower
        // case and without the leading slash.
        Assert.Equal(Tables + "food", Res.CommonAssetPath("/DB/GameData/Food"));
        Assert.NotEmpty(FoodProperty.ReadList());

        Res.UpdateCommonPaths(8);
        // Changing the paths does not touch levels already loaded; the map has to be loaded again
        // for the variant to disappear.
        host.Await(Res.LoadCurMapRest(DockMap));
        Assert.Null(Levels.GetLevelData(Dock, 2));
    });

    // The start reads the save's map ahead, before a variant may come in; the load takes only what it would read itself.
    [Fact]
    public void AMapReadAheadGivesWayToTheFilesThatItsLoadAsksFor() => Isolated.Run(() =>
    {
        HeadlessHost host = Boot(("group_common9/db/gamedata/levels/dock.json", """[{ "id": 1 }, { "id": 2 }]"""));
        // Restaurant 500 is the dock, so the save now points at its map and the read-ahead aims
        // there.
        PlayerManager.Inst.MaxRestId = 500;
        PlayerManager.Inst.CurRestId = 500;

        Res.ReadMapAhead();
        // The paths change after the read-ahead has begun, so files it took from the common folder
        // must not be used where variant 9 has its own.
        Res.UpdateCommonPaths(9);
        host.Await(Res.LoadCurMapRest(DockMap));
        Assert.NotNull(Levels.GetLevelData(Dock, 2));

        Res.UpdateCommonPaths(8);
        Res.ReadMapAhead();
        // The dock was read ahead but map 1 is asked for; nothing of the dock may leak into the
        // result.
        host.Await(Res.LoadCurMapRest(1));
        Assert.Equal((false, true), (Levels.IsExistRest(Dock), Levels.IsExistRest(Home)));
        host.Await(Res.LoadCurMapRest(DockMap));
        // Back on variant 8 the dock has level 1 but not 2, so nothing remains of the levels
        // loaded under variant 9.
        Assert.Equal((true, false), (Levels.GetLevelData(Dock, 1) is not null, Levels.GetLevelData(Dock, 2) is not null));
        Assert.Equal("DockPanLv1", Assert.Single(CookwareProperty.ReadList()).Key);
        Assert.Equal(0, ErrorSink.Count);
    });

    [Fact]
    public void ASwitchFreesTheOldScopeOneFrameLater() => Isolated.Run(() =>
    {
        HeadlessHost host = Boot(("t/menu.json", "1"), ("t/chart.json", "2"));
        // One asset is held by the restaurant's loader and one by the map's, so that the release
        // of both scopes is observed.
        object[] assets = [Res.RestaurantResLoader.LoadAsset<TextFile>("t/menu")!, Res.MapResLoader!.LoadAsset<TextFile>("t/chart")!];
        bool[] loadedAtEndOfFrame = [];
        // The switch has to start inside a running frame; only then can the end of that same frame
        // be observed before the old scopes are released.
        async Task SwitchDuringAFrame()
        {
            await Wait.NextFrame();
            Res.SwitchMap(DockMap);
            Res.SwitchRestaurant(Dock).Forget();
            await Wait.EndOfFrame();
            // The state is recorded here and checked outside, after the host has finished this
            // task.
            loadedAtEndOfFrame = [.. assets.Select(AssetStore.IsLoaded)];
        }

        host.Await(SwitchDuringAFrame());
        Assert.Equal([true, true], loadedAtEndOfFrame);
        Assert.All(assets, asset => Assert.True(AssetStore.IsLoaded(asset)));
        // This one further frame is what frees the assets, so whatever still draws them during the
        // switch is not left without its picture.
        host.Step();
        Assert.All(assets, asset => Assert.False(AssetStore.IsLoaded(asset)));
    });

    [Fact]
    public void AFailedSwitchIsReallyTriedAgain() => Isolated.Run(() =>
    {
        // Replaces the dock's good cookware table with one that cannot be parsed, so entering the
        // dock fails partway.
        HeadlessHost host = Boot(($"{Tables}cookware{DockMap}.json", "{ broken"));

        Assert.ThrowsAny<Exception>(() => host.Await(Res.SwitchRestaurant(Dock)));
        // The second try must fail as well. If the failed switch had left the dock marked as
        // current, this call could return at once and look like a success.
        Assert.ThrowsAny<Exception>(() => host.Await(Res.SwitchRestaurant(Dock)));

        Res.GlobalResLoader.ReleaseAsset(Res.GlobalResLoader.LoadAsset<TextFile>($"{Tables}cookware{DockMap}"));
        // With a readable table at the same path the switch goes through, so the two failures have
        // left nothing behind that blocks it.
        TestContent.Mount(($"{Tables}cookware{DockMap}.json", DockCookware));
        host.Await(Res.SwitchRestaurant(Dock));
        Assert.Single(CookwareProperty.ReadList());
    });

    [Fact]
    public void AchievementsSkipTheRestaurantsThatAreNotBuiltYet() => Isolated.Run(() =>
    {
        // Achievement tables are kept one file per restaurant; this adds the one for restaurant
        // 500, far beyond the first.
        HeadlessHost host = Boot(("group_common/db/restaurant/achievement_500.json", """{ "50001": { "TaskType": 209, "RestaurantId": 500 } }"""));
        PlayerManager.Inst.MaxRestId = 500;

        host.Await(Res.LoadDBAchievements());
        Assert.NotNull(AchievementProperty.Read(50001));
        // Restaurant 499 lies in the gap below 500 and is expected to give 0, while 1 and 500 give
        // 1. The load must pass over such gaps and still reach the last file.
        Assert.Equal((1, 0, 1), (Res.IsReloadAchievements(1, 0), Res.IsReloadAchievements(499, 0), Res.IsReloadAchievements(500, 0)));
    });

    [Fact]
    public void AFoodsPictureFollowsItsUpgradeLevel() => Isolated.Run(() =>
    {
        // There is no pie2, so the expected names can only come from the texture name followed by
        // the level, at level 1 and level 3.
        const string Sheet = """<svg><symbol id="pie1" viewBox="0 0 8 8"/><symbol id="pie3" viewBox="0 0 8 8"/></svg>""";
        HeadlessHost host = Boot(("t/food_atlas.svg", Sheet));
        var pie = new FoodProperty { Key = "Pie", textureName = "pie" };
        host.Await(Res.RestaurantCachedRes.AddAtlas("t/food_atlas"));

        Assert.Equal("pie1", Res.FoodAtlasSprite(pie)!.Name);
        PlayerManager.Inst.DBUpgradeMapObj!.Model.SetLevel("Pie", 3);
        Assert.Equal("pie3", Res.FoodAtlasSprite(pie)!.Name);
        // A level passed in wins over the player's own, which is 3 by now.
        Assert.Equal("pie1", Res.GetFoodUiTexture(pie, 1)!.Sprite.Name);
    });

    [Fact]
    public void AnIngredientsSheetIsReadWithItsRestaurantOrWhenOneOfItsPicturesFirstShows() => Isolated.Run(() =>
    {
        const string Folder = "group_common/ingredient/ing_sprite_atlas0";
        HeadlessHost host = Boot();
        // Lists the sheets that somebody holds. Each one is loaded and released at once: if this
        // was the only holder it is unloaded again, and if it stays loaded another holder exists.
        // The atlas of the whole folder comes first in the list, so loading it by mistake would
        // show up too.
        string Held() => string.Join(", ", RestaurantProperty.ReadList().Select(row => $"{Folder}/{row.Key}").Prepend(Folder)
            .Where(address => AssetStore.Exists(address)).Where(address =>
            {
                SpriteAtlas asset = AssetStore.Load<SpriteAtlas>(address);
                AssetStore.Release(asset);
                return AssetStore.IsLoaded(asset);
            }));

        // Booting alone must not load any ingredient sheet.
        Assert.Equal("", Held());
        host.Await(Res.SwitchRestaurant(Home));
        Assert.Equal($"{Folder}/{Home}", Held());

        // Another kitchen's crate opens its sheet alone; a name that is no ingredient's opens none.
        Assert.Equal("dough", Res.AtlasSprite(IngredientProperty.Read("Dough")!.textureName)!.Name);
        Assert.Null(Res.CommonCachedRes.GetAtlasSprite("frenchfries1"));
        // The order follows the restaurant table and not the order of loading, since the helper
        // walks that table.
        Assert.Equal($"{Folder}/{Home}, {Folder}/pizza", Held());

        // Each answers with the picture that the atlas of the whole folder holds.
        SpriteAtlas whole = AssetStore.Load<SpriteAtlas>(Folder);
        Assert.All(IngredientProperty.ReadList(), row => Assert.Same(whole.GetSprite(row.textureName), Res.AtlasSprite(row.textureName)));
        AssetStore.Release(whole);
    });

    /// <summary>
    /// Flattens the picture paths of three tables in a fixed order, so one comparison of arrays
    /// notices a table that was missed, duplicated or reordered on the way back.
    /// </summary>
    private static string[] PicturePaths() =>
    [
        .. CookwareProperty.ReadList().SelectMany(row => row.animation.Append(row.icon_texture)),
        .. FoodProperty.ReadList().Select(row => row.texture),
        .. IngredientProperty.ReadList().Select(row => row.texture),
    ];

    /// <summary>
    /// Mounts everything before the game boots, because the restaurant and map tables are read at
    /// the start. The extra files come last and may repeat a path from this list, as the broken
    /// cookware table does; the later one has to win.
    /// </summary>
    private static HeadlessHost Boot(params (string, string)[] moreFiles) => BootedGame.Start(beforeBoot: () => TestContent.Mount(
    [
        (Tables + "restaurant.rows/~dock.json", """{ "500": { "Key": "dock", "level_count": 1 } }"""),
        ("group_common/db/restaurant/worldmap.rows/~dock.json", $$"""{ "{{DockMap}}": { "IncludeRestaurants": [500] } }"""),
        ($"{Tables}cookware{DockMap}.json", DockCookware),
        (Tables + "levels/dock.json", """[{ "id": 1 }]"""),
        (Truck + "restaurant.json", """{ "10999": { "Key": "foodtruck10999", "level_count": 2, "range_list": [{}, {}] } }"""),
        (Truck + "levels/foodtruck109991.json", """[{ "id": 1 }]"""),
        (Truck + "levels/foodtruck109992.json", """[{ "id": 2 }]"""),
        (Truck + "food.json", """{ "900001": { "Key": "Taco", "texture": "food/taco" } }"""),
        (Truck + "cookware.json", "{}"),
        (Truck + "trucklocalization.json", "{}"),
        .. moreFiles,
    ]));
}
