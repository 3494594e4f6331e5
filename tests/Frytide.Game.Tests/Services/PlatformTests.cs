/*
 * Tests the game's platform services: advertisements, the store, analytics, game logs,
 * notifications, remote configuration, the offer wall, social login and system alerts. Most tests
 * boot a game or a logged-in player inside Isolated, trigger a service and step the clock until
 * the answer has come. Many results arrive as events, which Listen collects in order of arrival,
 * so comparing its list checks order, number and absence at once. Others are read from files or
 * from the local service's logs.
 */
using Frytide.Local;
using Frytide.Local.StandIns;
using Newtonsoft.Json.Linq;

namespace Frytide.Game.Tests.Services;

public class PlatformTests
{
    [Fact]
    public void AVideoPausesTheMusicAndThePauseWorkAndPaysOnce() => Isolated.Run(() =>
    {
        var host = BootedGame.Start();
        MediaManager.Inst.PlayMusic(GameDef.MUSIC_GAME_ASK_CONTINUE);
        host.StepSeconds(2);
        var music = World.Find("Music")!.GetComponent<SoundSource>()!;
        Assert.True(music.IsPlaying);

        AdsManager.Inst.PlayVideo(SourceType.FreeGEM);
        // The pause and interstitial events are listened for so that their absence is proved:
        // although the game is minimised during the video, just the three video events may arrive.
        var heard = Listen(
            AdsEvents.RewardedAdOpening, AdsEvents.RewardedAdRewarded, AdsEvents.RewardedAdClosed, OnApplicationPause.EVENT_ID,
            AdsEvents.InterstitialClosed, AdsEvents.InterstitialLoaded, AdsEvents.InterstitialOpening);
        host.StepSeconds(1);
        Assert.False(music.IsPlaying);
        host.Minimise(10);
        host.StepSeconds(6);

        Assert.Equal([AdsEvents.RewardedAdOpening, AdsEvents.RewardedAdRewarded, AdsEvents.RewardedAdClosed], heard);
        Assert.True(music.IsPlaying);
        // The next video must be ready once this one has been watched.
        Assert.True(AdsManager.Inst.IsVideoLoaded());
    });

    [Fact]
    public void TheStoreRefusesWhenNotReadyBusyOrAskedForNothing() => Isolated.Run(() =>
    {
        var host = BootedGame.Start();
        var heard = Listen(BillingEvent.TransactionLaunch, BillingEvent.PurchaseBusy, BillingEvent.TransactionFailed);
        // The store is not open before the main scene is entered, so this purchase fails with no
        // launch before it.
        BillingManager.Inst.PurchaseProduct("gem1");
        // Entering the scene twice must not list the gem packs twice, which the Distinct check at
        // the end confirms.
        QFEventManager.GetInstance().DispatchEvent(ResEvents.EnterMainScene);
        QFEventManager.GetInstance().DispatchEvent(ResEvents.EnterMainScene);
        host.Step();
        BillingManager.Inst.PurchaseProduct("nothing");
        BillingManager.Inst.PurchaseProduct("gem1");
        // The purchase before it is still under way, so this one is answered as busy.
        BillingManager.Inst.PurchaseProduct("gem1");

        string failed = BillingEvent.TransactionFailed, launch = BillingEvent.TransactionLaunch;
        Assert.Equal([failed, launch, failed, launch, BillingEvent.PurchaseBusy], heard);
        Assert.Distinct(BillingManager.Inst.GemPackList);
    });

    [Fact]
    public void EventsReachAllThreeSinksInAFileOfBoundedSize() => Isolated.Run(() =>
    {
        new TestPlayer().LogIn();
        // The player's id must not be written to the analytics file. The file is then deleted, so
        // that the next check sees the lines of a single event.
        Assert.DoesNotContain(TestPlayer.Login.PlayerId!, File.ReadAllText(LocalAnalytics.FilePath));
        File.Delete(LocalAnalytics.FilePath);

        // One call is recorded under three names, and the design name pads the day to two digits:
        // 3 becomes day03.
        QFGameAnalytics.Inst.TrackClaimDailyRewards(3);
        Assert.Equal(
            ["attribution daily_reward_3", "design DailyRewards:day03", "usage claim_daily_rewards_day_3"],
            File.ReadLines(LocalAnalytics.FilePath).Select(JObject.Parse).Select(line => $"{line["service"]} {line["name"]}"));

        for (var i = 0; i < 1500; i++)
        {
            QFGameAnalytics.Inst.TrackLevelStart(1, i);
        }

        // The allowance of 1024 bytes leaves room for the limit to be passed by a little, and the
        // lower bound shows that the file is not left empty.
        Assert.InRange(new FileInfo(LocalAnalytics.FilePath).Length, 1, LocalAnalytics.LargestFile + 1024);
    });

    [Fact]
    public void AnUnansweredGameLogIsCachedAndLaterSentOnce() => Isolated.Run(() =>
    {
        const string stream = QFInterfaceInit.GameLogStream;
        var player = new TestPlayer().LogIn();
        // With the line down the request gets no answer. After 8 seconds it is still pending and
        // nothing is saved; by 10 seconds it has been given up and the record is in the cache.
        player.Wire.IsDown = true;
        QFGameLog.Inst.SendGamePlayRecord(new LevelRecordData(1, 4) { completed = 1 });
        player.Host.StepSeconds(8);
        Assert.Null(QFGameLog.ReadSavedRecords(stream));
        player.Host.StepSeconds(2);
        Assert.Single(QFGameLog.ReadSavedRecords(stream)!);

        player.Wire.IsDown = false;
        // A successful login event is what sets off the sending of saved records. The cache folder
        // must be empty afterwards, or the record could be sent again.
        QFEventManager.GetInstance().DispatchEvent(GSEventLogin.Create(true, TestPlayer.Login.PlayerId, null, false));
        player.Host.StepSeconds(10);

        var record = JObject.Parse(Assert.Single(TestPlayer.Service.ReadLogs(stream)));
        Assert.Equal(4, (int?)record["level_id"]);
        // The level was completed, so the field for a failure is left out altogether.
        Assert.False(record.ContainsKey("fail_reason"));
        Assert.Empty(Directory.GetFiles(QFGameLog.CacheDir));
    });

    [Fact]
    public void AGameLogReplyThatListsTheRecordsButAlsoAnErrorDeliversThemOnce() => Isolated.Run(() =>
    {
        const string stream = QFInterfaceInit.GameLogStream;
        var player = new TestPlayer().LogIn();
        // Adds the error to the log replies and leaves the list of accepted records in place. The
        // list must win: a client that heeded the error would send the record twice or keep it in
        // the cache.
        player.Wire.Tamper = (request, reply) =>
        {
            if ((string?)request["method"] == "put_records")
                reply["error"] = "Some records came late";
            return reply;
        };
        QFGameLog.Inst.SendGamePlayRecord(new LevelRecordData(1, 4) { completed = 1 });
        player.Host.StepSeconds(15);

        Assert.Single(TestPlayer.Service.ReadLogs(stream));
        Assert.Null(QFGameLog.ReadSavedRecords(stream));
    });

    [Fact]
    public void LeavingSchedulesNotificationsAndReturningCancelsThem() => Isolated.Run(() =>
    {
        var host = BootedGame.Start();
        PlayerManager.Inst.SetOpenLevel(1, 5);
        var whileAway = 0;
        // The count is taken during the pause event, because by the time Minimise returns the
        // notifications have been cancelled.
        QFEventManager.GetInstance().AddEventListener(
            OnApplicationPause.EVENT_ID, _ => whileAway = LocalServices.Notifications.Notifications.Count);
        host.Minimise(60);

        Assert.True(whileAway >= 7);
        Assert.Empty(LocalServices.Notifications.Notifications);
    });

    [Fact]
    public void TheDataFolderOverridesTheShippedConfigurationKeyByKey() => Isolated.Run(() =>
    {
        var folder = TempFolder.Create();
        // Written before the game starts, since the configuration is fetched during the start.
        File.WriteAllText(Path.Combine(folder, LocalRemoteConfig.FileName), """{ "preempt_anr": false, "extra": { "a": [1] }, "n": 7 }""");
        var config = QFRemoteConfigFirebase.Inst;
        BootedGame.Start(folder).StepUntil(config.IsConfigFetched);

        // This key is not in the folder's file, so the shipped value stands, while preempt_anr is
        // overridden.
        Assert.True(config.GetConfig<bool>("review_store"));
        Assert.False(config.GetConfig<bool>("preempt_anr"));
        Assert.Equal("""{"a":[1]}""", config.GetConfig<string>("extra"));
        Assert.Equal(7, config.GetConfig<int>("n"));
        // An object read as a string gives compact JSON, but read as a number it gives 0 instead
        // of an exception.
        Assert.Equal(0, config.GetConfig<int>("extra"));
    });

    [Fact]
    public void GemsFromTheOfferWallArriveWithTheNextLogin()
    {
        // The folder links the two runs: the reward is earned in the first and paid at the login
        // of the second.
        var folder = TempFolder.Create();
        Isolated.Run(() =>
        {
            var host = new TestPlayer(folder).LogIn().Host;
            TapjoyAds.Inst.ShowOfferWall();
            host.StepSeconds(1);
            host.Tap("PlatformSheet/Yes");
            host.StepSeconds(1);
            Assert.True(TapjoyAds.Inst.IsOfferWallReady);
            host.Close();
        });
        Isolated.Run(() =>
        {
            new TestPlayer(folder).LogIn();
            Assert.Equal(LocalOfferWall.DailyGems, Assert.Single(LocalSettings.Model.TapjoyGemRewards).Value);
        });
    }

    [Fact]
    public void ASocialLoginGoesOnToTheProfileFriendsAndRequests() => Isolated.Run(() =>
    {
        var host = new TestPlayer().Host;
        string[] expected =
        [
            FacebookEventLoggedIn.EVENT_ID, FacebookEventFetchProfile.EVENT_ID, FacebookEventFetchFriends.EVENT_ID,
            FacebookEventFetchAppRequests.EVENT_ID,
        ];
        var heard = Listen(expected);
        QFSNSFacebook.Inst.Init();
        QFSNSFacebook.Inst.Login();
        // A second login while the first is running must not repeat the chain, so each event is
        // expected once.
        QFSNSFacebook.Inst.Login();
        host.StepSeconds(1);

        Assert.Equal(expected, heard);
        Assert.Equal("Tess", QFSNSFacebook.Inst.FacebookName);
    });

    [Fact]
    public void OnlyAWellFormedMessageAnswersAnAlertAndOnlyOnce() => Isolated.Run(() =>
    {
        var host = BootedGame.Start();
        List<bool> answers = [];
        QFSysUtils.GetInstance().ShowAlert("Title", "Message", "Yes", "No", answers.Add);
        // A number as the event name, an array, broken JSON and an empty text must neither throw
        // nor answer the open alert.
        Array.ForEach(["""{"event_name": 5}""", "[1]", "{", ""], QFInterfaceInit.DispatchInterfaceEvent);
        host.StepSeconds(1);
        host.Tap("PlatformSheet/Yes");
        host.StepSeconds(0.2);
        // Well formed but late: Yes has already answered the alert, so no false may follow the
        // true.
        QFInterfaceInit.DispatchInterfaceEvent("""{"event_name": "sys_alert_cancel"}""");

        Assert.Equal([true], answers);
    });

    /// <summary>
    /// Hours run on past a day: 90000 seconds are 25 times 3600, giving 25:00:00 and not 01:00:00.
    /// </summary>
    [Theory]
    [InlineData(59, "00:00:59")]
    [InlineData(3661, "01:01:01")]
    [InlineData(90000, "25:00:00")]
    public void ADurationKeepsItsWholeDays(long seconds, string text) =>
        Isolated.Run(() => Assert.Equal(text, QFSysUtils.Second2HMS(seconds)));

    /// <summary>
    /// Returns the list at once, and it fills as events are dispatched. Call it before the events
    /// of interest, as earlier ones are not recorded.
    /// </summary>
    private static List<string> Listen(params string[] eventIds)
    {
        List<string> heard = [];
        Array.ForEach(eventIds, id => QFEventManager.GetInstance().AddEventListener(id, _ => heard.Add(id)));
        return heard;
    }
}
