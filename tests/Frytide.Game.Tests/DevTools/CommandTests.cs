/*
 * Feeds console lines to CommandTable.Execute and checks what they change: saved records,
 * settings, a running level, open panels, uploaded reports and cached files. Each test runs inside
 * Isolated.Run and builds its own game or kitchen there, so the state it changes is set up anew.
 * Execute's return value says only that the line was accepted; a command that finds nothing to do
 * can still return true. The tests therefore read the models, the event counts or the log after
 * the call.
 */
namespace Frytide.Game.Tests.DevTools;

public class CommandTests
{
    [Fact]
    public void GrantsLevelsAndSuitsChangeTheRecords() => Isolated.Run(() =>
    {
        // The row ties suit id 5 to the key Teyla005, which is what OwnSuits is searched for
        // below. It is mounted from beforeBoot so that it is in place when the game loads its
        // tables.
        BootedGame.Start(beforeBoot: () => TestContent.Mount(
            ("group_common/db/role/fashionsuit.rows/test.json", "{ \"5\": { \"Key\": \"Teyla005\", \"SkePath\": \"group_Teyla000/teyla000_skeletondata\" } }")));
        // The starting values are read after boot, so the checks hold whatever a fresh record
        // contains.
        int gems = PlayerManager.Inst.Gem;
        int restId = PlayerManager.Inst.CurRestId;

        Assert.True(CommandTable.Execute("gem"));
        Assert.True(CommandTable.Execute("level 121"));
        Assert.True(CommandTable.Execute("addsuit 5"));
        // Nothing here grants suit 999, yet the line is accepted: true does not mean that a suit
        // was removed.
        Assert.True(CommandTable.Execute("rmsuit 999"));

        // With no argument, gem adds 50.
        Assert.Equal(gems + 50, PlayerManager.Inst.Gem);
        Assert.Equal(121, DBGameRecord.Model.GetOpenLevelId(restId));
        Assert.True(DBGameRecord.Model.IsRestaurantUnlocked(restId + 1));
        // Opening level 121 also unlocks the next restaurant, but the highest restaurant id stops
        // at the design limit. Min keeps the expectation right when the current restaurant is
        // already the last.
        Assert.Equal(Math.Min(restId + 1, GameDef.MAX_DESIGN_REST_ID), DBGameRecord.Model.max_rest_id);
        Assert.Contains("Teyla005", DBCharFormData.Model.OwnSuits);
    });

    [Fact]
    public void FlagsAreSetForThisRunAndWrongLinesCallNothing() => Isolated.Run(() =>
    {
        BootedGame.Start();
        int gems = PlayerManager.Inst.Gem;

        Assert.True(CommandTable.Execute("tester"));
        Assert.True(CommandTable.Execute("skipad true"));
        // The line is accepted, but EN is not stored as a language, so DefaultLan is still null
        // below.
        Assert.True(CommandTable.Execute("Lan EN"));
        // Three ways for a line to fail: an argument that is not a number, an unknown name and one
        // argument too many. The unchanged gem count at the end shows that none of them reached
        // the gem command.
        Assert.False(CommandTable.Execute("gem many"));
        Assert.False(CommandTable.Execute("gems 5"));
        Assert.False(CommandTable.Execute("gem 1 2"));

        Assert.Equal((true, true, true), (QuillfenCommands.TESTER_FOR_GAME, QuillfenCommands.SKIP_ADS, LocalSettings.Model.TesterShow));
        Assert.Null(LocalSettings.Model.DefaultLan);
        Assert.Equal(gems, PlayerManager.Inst.Gem);
    });

    [Fact]
    public void TheLanguageCommandTakesEveryLanguageAndItsHelpNamesEachInItself() => Isolated.Run(() =>
    {
        BootedGame.Start();
        Log.Enabled = true;
        List<string> said = [];
        // A named function, because the same handler has to be taken off again before the loop
        // runs further commands.
        void Hear(LogLevel level, string message) => said.Add(message);
        Log.Written += Hear;
        CommandTable.Help("Lan");
        Log.Written -= Hear;
        // The trailing space keeps out names that merely begin with Lan.
        string help = Assert.Single(said, line => line.StartsWith("Lan ", StringComparison.Ordinal));

        foreach (var language in Language.All)
        {
            Assert.Contains($"{language.Value} {language.Name}", help);
            Assert.True(CommandTable.Execute($"Lan {language.Value}"));
            Assert.Equal(language.Value, LocalSettings.Model.DefaultLan);
        }
    });

    [Fact]
    public void PassLevelWinsTheRunningLevel() => Isolated.Run(() =>
    {
        var kitchen = new Kitchen.TestKitchen("first_arrivals: [0]");
        // The level has to be under way before it can be passed. After the command no further run
        // is needed: the level is over when Execute returns.
        kitchen.Run(1);

        Assert.True(CommandTable.Execute("passlevel"));
        Assert.True(kitchen.Play.IsGameOver);
        Assert.True(kitchen.Result.isLevelComplete);
    });

    [Fact]
    public void NextDayRollsTheDayOverAtOnce() => Isolated.Run(() =>
    {
        BootedGame.Start();
        long before = UTCTimeStamp.Now;
        (DBGameRecord.Model.VoucherAdsRewardTimes, DBGameRecord.Model.PopRateTime) = (2, before);

        Assert.True(CommandTable.Execute("NXD"));

        // The clock jumps one day, 86400 seconds. The extra second allows for the clock ticking
        // between the two readings.
        Assert.InRange(UTCTimeStamp.Now - before, 86400, 86401);
        Assert.Equal((0, 0L), (DBGameRecord.Model.VoucherAdsRewardTimes, DBGameRecord.Model.PopRateTime));
    });

    [Fact]
    public void RankOpensTheRankingWithItsParticles() => Isolated.Run(() =>
    {
        var host = BootedGame.Start();

        Assert.True(CommandTable.Execute("rank"));
        host.Step();

        var ranking = UIKit.Inst.Find<UI_RankingList>()!;
        // The null-conditional call turns an empty holder into a failed assertion instead of an
        // exception.
        Assert.NotNull(ranking.View.parHolder1.Held?.GetComponent<ParticleEmitter>());
        Assert.NotNull(ranking.View.parHolder2.Held?.GetComponent<ParticleEmitter>());
    });

    [Fact]
    public void UpallRaisesEveryMachineAndFoodAndAchievementsFinishOrReset() => Isolated.Run(() =>
    {
        BootedGame.Start();
        var restaurant = RestaurantDataManager.GetInstance().GetRestaurant(PlayerManager.Inst.CurRestId)!;
        var machines = CookwareDataManager.GetInstance();
        var upgrades = PlayerManager.Inst.DBUpgradeMapObj!.Model;

        Assert.True(CommandTable.Execute("upall"));
        // Unlock keys without a cookware row give null, which OfType drops before the type name is
        // read.
        string[] types = [.. restaurant.item_unlock_level.Keys.Select(key => machines.GetCookware(key)).OfType<CookwareProperty>().Select(row => row.typeName)];
        // Assert.All passes on an empty list, so the list is first shown to hold something.
        Assert.NotEmpty(types);
        // The type is repeated in both tuples only so that a failure names the machine.
        Assert.All(types, type => Assert.Equal((type, machines.GetCookwareNormalCount(type)), (type, upgrades.GetLevel(type))));
        Assert.All(restaurant.food_unlock_level.Keys, key => Assert.False(upgrades.IsNew(key)));

        // The order matters: the achievement is finished first, so that the reset has both
        // progress and state to undo.
        var row = AchievementProperty.ReadList().First(row => row.RestaurantId == restaurant.Id);
        Assert.True(CommandTable.Execute($"RestAch {restaurant.Id} true"));
        Assert.Equal((int)TaskFinishTypes.Done, TaskHelper.GetAchievement(row)!.FinishType);
        Assert.True(CommandTable.Execute($"RestAch {restaurant.Id} false"));
        Assert.Equal((0, (int)TaskFinishTypes.Progressing), (TaskHelper.GetAchievement(row)!.CurrentProgressValue, TaskHelper.GetAchievement(row)!.FinishType));
    });

    [Fact]
    public void TheReportGoesZippedToTheServerOfTheSettingsAndNowhereWithout() => Isolated.Run(() =>
    {
        using var server = new LoopbackFtpServer();
        BootedGame.Start();
        string saves = Path.Combine(LocalDBDriverJson.ModelFileDir, "0");

        // With no upload address set the command is still accepted, but the server hears nothing.
        // The second call, after the address is set, is the one that uploads.
        Assert.True(CommandTable.Execute("FU"));
        Assert.Empty(server.Commands);
        AppSettings.Current = AppSettings.Current with { ReportUploadUrl = server.Url };
        Assert.True(CommandTable.Execute("FU"));

        var (name, bytes) = Assert.Single(server.Files);
        Assert.Matches(@"^GameReport/\d\d-\d\d,\d\d-\d\d-\d\d\.zip$", name);
        using var zip = new System.IO.Compression.ZipArchive(new MemoryStream(bytes));
        // The archive must hold exactly the save files. Both lists are sorted because neither
        // source promises an order.
        Assert.Equal(Directory.GetFiles(saves).Select(Path.GetFileName).Order(), zip.Entries.Select(entry => entry.Name).Order());
        Assert.NotEmpty(zip.Entries);
        // The archive made for the upload must not stay behind beside the saves.
        Assert.Empty(Directory.GetFiles(LocalDBDriverJson.ModelFileDir, "*.zip"));
        Assert.Contains("USER anonymous", server.Commands);
    });

    [Fact]
    public void TheBagIsOfferedAgainTheShopRestocksAndTheDownloadCacheEmpties() => Isolated.Run(() =>
    {
        var host = BootedGame.Start(options: new Frytide.Local.LaunchOptions { Dev = true });
        string cache = TempFolder.Create();
        File.WriteAllText(Path.Combine(cache, "group_foodtruck1.bundle"), "fetched");
        AssetStore.Delivery = new FolderCache(cache);
        List<string> lines = [];
        Log.Written += (_, line) => lines.Add(line);
        // Each event has to arrive exactly once over the whole test, so a command that raised one
        // twice, or raised the other's, would fail the count at the end.
        int mainRefreshes = 0, shopRefreshes = 0;
        var listener = new QFEventListenerHelper();
        listener.AddEventListener(RefreshMainPanelEvent.EVENT_ID, _ => mainRefreshes++);
        listener.AddEventListener(FashionManager.EVENT_REFRESH_SHOP, _ => shopRefreshes++);

        Assert.True(CommandTable.Execute("tester"));
        ClothingBagHelper.CheckRemoteClothingBagConfig();
        Assert.NotNull(ClothingBagHelper.GetCurrentClothingBagConfig());
        // A recorded purchase withdraws the offer. This gives recloth something to undo: it brings
        // the offer back and sets the purchase time to 0.
        ClothingBagHelper.RecordPurchasedClothingBag();
        Assert.Null(ClothingBagHelper.GetCurrentClothingBagConfig());
        Assert.True(CommandTable.Execute("recloth"));
        Assert.NotNull(ClothingBagHelper.GetCurrentClothingBagConfig());
        Assert.Equal(0, DBGameRecord.Model.GetActionTime(ClothingBagHelper.PurchasedKey));

        // Emptied first, so that a filled list can only come from refreshshop.
        DBCharFormData.Model.OnSaleSuits.Clear();
        Assert.True(CommandTable.Execute("refreshshop"));
        Assert.Equal(FashionManager.Inst.OnSaleList, DBCharFormData.Model.OnSaleSuits);
        Assert.NotEmpty(DBCharFormData.Model.OnSaleSuits);

        Assert.True(CommandTable.Execute("cleardl"));
        // ClearCache finishes asynchronously, so the game is stepped before the folder and the log
        // are examined.
        host.Step(2);
        Assert.Empty(Directory.GetFiles(cache));
        Assert.Equal((1, 1), (mainRefreshes, shopRefreshes));
        // The path is logged as a JSON string, so the expected text is escaped the same way; a
        // Windows path has its backslashes doubled.
        Assert.Contains($"缓存路径列表：[{Newtonsoft.Json.JsonConvert.ToString(cache)}]", lines);
        Assert.Contains("删除缓存结果：True", lines);
        Assert.Contains("成功重置服装礼包状态", lines);
        Assert.Contains("成功刷新商店套装", lines);
    });

    /// <summary>A delivery that keeps what it fetched in one folder.</summary>
    private sealed class FolderCache(string folder) : IContentDelivery
    {
        public IReadOnlyList<string> CachePaths => [folder];

        public Task<long> GetDownloadSize(IReadOnlyList<string> labels) => Task.FromResult(0L);

        /// <summary>
        /// Throwing makes any attempt to download fail the test loudly.
        /// </summary>
        public IContentDownload Download(IReadOnlyList<string> labels) => throw new InvalidOperationException("Nothing is left to fetch.");

        public async Task<bool> ClearCache()
        {
            // Yielding first keeps the task from being complete on return, so the caller has to
            // cope with a result that comes later.
            await Task.Yield();
            Array.ForEach(Directory.GetFiles(folder), File.Delete);
            return Directory.GetFiles(folder).Length == 0;
        }
    }
}
