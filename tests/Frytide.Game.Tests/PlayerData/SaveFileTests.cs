/*
 * Checks the path from records in memory to JSON files on disk and back. Most tests use
 * StartDatabase, which brings up only the host, clock and database over an unencrypted file, so
 * that StoredGems can read the result directly; others boot the game to see what a player meets.
 * Flushes run in the background, so a test must await them or step the host before it looks at the
 * disk. Failed writes are provoked by a directory that occupies the name of the temporary file.
 */
using Newtonsoft.Json.Linq;
using static Frytide.Game.Tests.Lobby.HubPlayer;

namespace Frytide.Game.Tests.PlayerData;

public class SaveFileTests
{
    private static PlayerManager Player => PlayerManager.Inst;
    private static string GameFile => LocalDBDriverJson.GetModelFilePath(typeof(DBGameRecord), "0");

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void ProgressSurvivesARestartInTheOtherKindOfBuild(bool firstIsDev, bool secondIsDev)
    {
        // The folder is made outside both runs because it is what carries the progress from the
        // first to the second.
        string folder = TempFolder.Create();
        Isolated.Run(() =>
        {
            var host = BootedGame.Start(folder, options: new() { Dev = firstIsDev });
            Player.GainGameCoin(1200, SourceType.Gameplay);
            Player.GainGameGem(35, SourceType.Reward);
            Player.SetOpenLevel(1, 4);
            Player.DBUpgradeMapObj!.Model.SetLevel("Pastry", 3);
            Player.DBUpgradeMapObj.Model.SetTryStamp("Cola", 99, 2);
            DBGameRecord.Model.SpinTimes = 2;
            DBGameRecord.Model.RecordBehavior("firstSpin");
            DBTaskBase.GetDB(1)!.Model.GetHamburgChallengeTaskData(5).CustomerData[1] = "7";
            LocalSettings.Model.PrizeWheelItems.Add((101, 5, 0.25f));
            LocalSettings.Model.DrawGemRecord = ("today", 9);
            host.Close();
            // The key name is readable in the file only when the first build was not Dev, so the
            // second build has to load a form that it would not write itself.
            Assert.Equal(firstIsDev, !File.ReadAllText(GameFile).Contains("max_rest_id"));
        });
        Isolated.Run(() =>
        {
            BootedGame.Start(folder, options: new() { Dev = secondIsDev });
            Assert.Equal((1200, 35, 4), (Player.GetCoin(), Player.Gem, Player.OpenLevel(1)));
            Assert.Equal(3, Player.DBUpgradeMapObj!.Model.GetLevel("Pastry"));
            Assert.Equal(2, Player.DBUpgradeMapObj.Model.GetTryData("Cola").try_lv);
            Assert.Equal(2, DBGameRecord.Model.SpinTimes);
            Assert.True(DBGameRecord.Model.IsDoneBehavior("firstSpin"));
            // Only index 1 was set before the restart; its neighbours come back as "0".
            Assert.Equal(["0", "7", "0"], DBTaskBase.GetDB(1)!.Model.GetHamburgChallengeTaskData(5).CustomerData);
            Assert.Equal([(101, 5, 0.25f)], LocalSettings.Model.PrizeWheelItems);
            Assert.Equal(("today", 9), LocalSettings.Model.DrawGemRecord);
        });
    }

    [Fact]
    public void UnknownKeysAreKeptAndIgnoredOnesPurged() => Isolated.Run(() =>
    {
        const string unknown = """{ "when": "2027-01-02T03:04:05+09:00", "list": [1, 2.5, null] }""";
        var host = StartDatabase($$"""{ "gem": 7, "Future": {{unknown}}, "Nothing": null, "CharFormData": {} }""");

        Assert.True(host.Await(DBService.Inst.FlushAllLocal()));

        // Newtonsoft's JObject.Parse by default turns ISO date text into a date, so both sides of
        // the comparison go through ServiceWire.Parse instead.
        var stored = (JObject)ServiceWire.Parse(File.ReadAllText(GameFile));
        Assert.Equal(7, (int)stored["gem"]!);
        Assert.True(JToken.DeepEquals(ServiceWire.Parse(unknown), stored["Future"]));
        Assert.True(stored.ContainsKey("Nothing"));
        Assert.False(stored.ContainsKey("CharFormData"));
    });

    [Fact]
    public void AnIdleFlushWritesNothing() => Isolated.Run(() =>
    {
        var host = StartDatabase("""{ "guide": { "a": 1, "b": 1 }, "Future": { "x": [1] }, "RestData1": { "Level": 3 } }""");

        // Reordering is a change once, and must not stay one.
        DBGameRecord.Model.guide.Remove("a");
        DBGameRecord.Model.SetGuide("a");
        host.Await(DBService.Inst.FlushAllLocal());
        string[] files = Directory.GetFiles(LocalDBDriverJson.GetUserDir("0"));
        Assert.Equal(24, files.Length);
        // With the files deleted, a write by the second flush would show as a file. That flush
        // must still report success.
        Array.ForEach(files, File.Delete);

        host.StepSeconds(2);
        Assert.True(host.Await(DBService.Inst.FlushAllLocal()));
        Assert.Empty(Directory.GetFiles(LocalDBDriverJson.GetUserDir("0")));
    });

    [Fact]
    public void TheFileIsWholeAtEveryMomentOfASave() => Isolated.Run(() =>
    {
        var host = StartDatabase();
        string path = GameFile;
        using var done = new CancellationTokenSource();
        // The watcher reads without pause while the saves run, and JObject.Parse throws on a
        // half-written file. It can start at once because StartDatabase has already waited for the
        // first write.
        var watcher = Task.Run(() =>
        {
            while (!done.IsCancellationRequested)
                Assert.NotNull(JObject.Parse(File.ReadAllText(path))["gem"]);
        });

        // A long text makes each save take longer, which gives the watcher more chances to meet an
        // unfinished file.
        DBGameRecord.Model.playerName = new string('x', 200_000);
        for (int i = 0; i < 30; i++)
        {
            DBGameRecord.Model.gem++;
            host.Await(DBGameRecord.Object.Flush());
        }

        // Cancelling must come first, or the watcher would never end. GetResult then rethrows a
        // failure from its task, which would otherwise go unseen.
        done.Cancel();
        watcher.GetAwaiter().GetResult();
    });

    [Theory]
    [InlineData(false, 0)]
    [InlineData(false, 20)]
    [InlineData(true, 70)]
    [InlineData(true, 59 + 48)]
    public void ACutOffSaveIsKeptAsideAndTheGameStarts(bool enciphered, int length) => Isolated.Run(() =>
    {
        byte[] damaged = [];
        BootedGame.Start(beforeBoot: () =>
        {
            LocalDBEncryptor.WriteAllText(GameFile, """{ "gem": 7, "playerName": "a name that is long enough to be cut" }""", enciphered);
            // The same cut bytes go to the disk and into damaged, for comparison with the copy set
            // aside. At 20 bytes the plain text still contains the whole gem entry, yet the game
            // must start with 0 and not with 7.
            File.WriteAllBytes(GameFile, damaged = File.ReadAllBytes(GameFile)[..length]);
        });

        Assert.Equal(0, Player.Gem);
        Assert.Equal(damaged, File.ReadAllBytes(GameFile + ".bad"));
        Assert.Contains(GameFile + ".bad", Assert.Single(ErrorSink.Drain()));
    });

    [Fact]
    public void AutoArchiveOutlivesAFailedWriteAndWritesItAtTheNextTurn() => Isolated.Run(() =>
    {
        int told = 0;
        var host = StartDatabase(notSaved: () => told++);
        // A directory under the temporary file's name stops the atomic write before it can touch
        // the real file.
        DirectoryInfo obstacle = Directory.CreateDirectory(GameFile + AtomicFile.TemporarySuffix);
        DBGameRecord.Model.gem = 5;
        DBService.Inst.EnableAutoArchive = true;

        // The database was started with an interval of 15 seconds, so 31 seconds hold two failed
        // turns, but the callback is told only once.
        host.StepSeconds(31);
        Assert.Equal((0, 1, 0), (StoredGems(), told, ErrorSink.Count));

        obstacle.Delete();
        // The change of gem must still count as unsaved after the failures, since nothing sets it
        // again before this turn.
        host.StepSeconds(15);
        Assert.Equal(5, StoredGems());

        // Once a write has worked, the next trouble is news again.
        obstacle.Create();
        DBGameRecord.Model.gem = 6;
        host.StepSeconds(15);
        Assert.Equal((5, 2), (StoredGems(), told));
    });

    [Fact]
    public void APlayerWhoseSavesCannotBeWrittenIsToldSo() => Isolated.Run(() =>
    {
        var host = Start(2);
        host.WaitForHub();
        Directory.CreateDirectory(GameFile + AtomicFile.TemporarySuffix);
        Player.GainGameGem(3, SourceType.Reward);
        // The flush itself reports the failure as false; the player learns of it from a tip, and
        // no error is logged.
        Assert.False(host.Await(DBGameRecord.Object.Flush()));

        var message = host.WaitFor<UI_NewTips>();
        host.StepSeconds(1);
        host.Screenshot("not-saved");
        Assert.Equal(Localization_UIProperty.Text(GameEntry.NotSavedText), message.Content);
        Assert.Equal(0, ErrorSink.Count);
        host.Tap(message.View.Confirm);
        host.WaitUntilClosed<UI_NewTips>();
    });

    [Fact]
    public void WaitingForTheFlushCoversAWriteQueuedBehindAnother() => Isolated.Run(() =>
    {
        var host = StartDatabase();
        for (int i = 0; i < 2; i++)
        {
            DBGameRecord.Model.gem++;
            // The flushes are not awaited, so the second is asked for while the first may still be
            // running. A wait that covered only the first could leave 1 in the file.
            DBGameRecord.Flush();
        }

        host.Await(DBService.Inst.WaitUntilLocalFlush());
        Assert.False(Worker.IsBusy);
        Assert.Equal(2, StoredGems());
    });

    [Fact]
    public void NoWriteBringsAClearedSaveBack() => Isolated.Run(() =>
    {
        var host = StartDatabase();
        // Held from before the clearing, so that a flush can be tried through an object whose save
        // is gone.
        DBObject<DBGameRecord> old = DBGameRecord.Object;
        old.Model.gem = 1;
        old.Flush().Forget();
        old.Model.gem = 2;
        old.Flush().Forget();

        host.Await(DBService.Inst.Clear());
        host.Step(5);
        old.Model.gem = 3;
        Assert.False(host.Await(old.Flush()));
        // Folders count as entries too, so even an empty user folder or a leftover temporary file
        // would fail this.
        Assert.Empty(Directory.GetFileSystemEntries(LocalDBDriverJson.ModelFileDir));
    });

    private static int StoredGems() => (int)JObject.Parse(File.ReadAllText(GameFile))["gem"]!;

    private static HeadlessHost StartDatabase(string? gameRecord = null, Action? notSaved = null)
    {
        var host = new HeadlessHost(TempFolder.Create());
        // The record must be in place before Init, so that the database loads it instead of
        // starting with a new one.
        if (gameRecord != null)
            AtomicFile.WriteAllText(GameFile, gameRecord);
        UTCTimeStamp.Inst.Init();
        DBService.Inst.Init(new LocalDBDriverJson(encryptFile: false) { NotSaved = notSaved }, null, 15);
        // Waiting here means that the files of the first flush exist when the caller gets the
        // host.
        host.Await(DBService.Inst.WaitUntilLocalFlush());
        return host;
    }
}
