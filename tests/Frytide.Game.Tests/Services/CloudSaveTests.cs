/*
 * Checks that the save on the device and the one in the cloud stay in step through restarts, lost
 * or damaged files, failing replies, expired tokens and deletion. A test that needs an earlier
 * session plays and quits in one isolated run, then starts again on the same folder in another, so
 * only files carry over. The wire between game and service records requests and can be cut or have
 * its replies altered. Timing is driven by stepping the host, so uploads happen only as a test
 * lets time pass.
 */
using Frytide.Local.GameService;
using Frytide.Local.SignIn;
using Newtonsoft.Json.Linq;

namespace Frytide.Game.Tests.Services;

public class CloudSaveTests
{
    private static LoginProcessor Login => TestPlayer.Login;
    /// <summary>
    /// The gems as the running game sees them, to be compared with TestPlayer.CloudGems, which asks
    /// the service side.
    /// </summary>
    private static int Gems => PlayerManager.Inst.Gem;

    [Fact]
    public void ARestartIsTheSamePlayerWithNoQuestionAsked()
    {
        string folder = TempFolder.Create();
        string playerId = PlayAndQuit(folder, gems: 40);
        Isolated.Run(() =>
        {
            var player = new TestPlayer(folder).LogIn();
            // The same player id, no question asked, all 40 gems, and not treated as a new user.
            Assert.Equal((playerId, 0, 40, false), (Login.PlayerId, player.TimesAsked, Gems, QFGameService.Inst.IsNewUser));
        });
    }

    [Fact]
    public void AGemChangeGoesUpAsAFieldDifferenceAndAnIdleGameSendsNothing() => Isolated.Run(() =>
    {
        var player = new TestPlayer().LogIn();
        // A short time in the background lets the login's own uploads go out, so that after the
        // clearing only the gem change is left to see.
        player.Host.Minimise(5);
        player.Wire.Requests.Clear();
        TestPlayer.GainGems(25);

        player.Host.StepSeconds(15);
        Assert.Equal(25, TestPlayer.CloudGems());
        // These idle seconds would reveal a repeated upload, since the check below allows one
        // request for the whole time.
        player.Host.StepSeconds(31);
        // Only the changed field travels, once in the game record and once in the account summary;
        // an upload of whole records would not match.
        var expected = JObject.Parse("""{ "frytide-DBGameRecord": { "gem": 25 }, "frytide-account": { "gem": 25 } }""");
        JToken? sent = Assert.Single(player.Wire.Requests)["update_items"];
        Assert.True(JToken.DeepEquals(expected, sent), sent?.ToString());
    });

    [Fact]
    public void ASyncThatEndsWhileTheGameIsMinimisedStillSavesOnceItComesBack() => Isolated.Run(() =>
    {
        var player = new TestPlayer();
        // Whether the sync had ended by the time the game came back; it began before the game went away.
        bool? syncedAtReturn = null;
        // Going away keeps the last value and coming back takes a fresh one, so it stays null if
        // the game never returned.
        App.PauseChanged += paused => syncedAtReturn = paused ? syncedAtReturn : DataSyncManager.Inst.IsSyncComplete;
        Login.InitLogin();
        // Minimising must fall inside the sync, so the test waits until it has begun but not
        // longer.
        player.Host.StepUntil(() => DataSyncManager.Inst.IsSyncing, what: "the sync to begin");
        player.Host.Minimise(5);
        Assert.True(syncedAtReturn);
        player.Host.StepUntil(() => Login.IsLoggedIn, what: "the login");
        player.Host.StepSeconds(2);

        // In memory only, after the upload that follows the sync: the periodic save has to take it up.
        DBGameRecord.Model.gem = 44;
        player.Host.StepSeconds(20);
        Assert.Equal(44, TestPlayer.CloudGems());
    });

    [Fact]
    public void ChangesMadeWhileAnUploadIsUnderWayFollowItInOrder() => Isolated.Run(() =>
    {
        var player = new TestPlayer().LogIn();
        player.Wire.Requests.Clear();
        for (int i = 0; i < 5; i++)
            PlayerManager.Inst.GainGameCoin(10, SourceType.LobbyR);

        player.Host.Step(10);
        // The first gain leaves at once with 10 coins. The other four happen while it is under way
        // and go together afterwards as the final 50, not as separate uploads.
        Assert.Equal([10, 50], player.Wire.Requests.Select(request => (int)request["update_items"]!["frytide-account"]!["coin"]!));
    });

    [Theory]
    [InlineData(true, 40)]
    [InlineData(false, 0)]
    public void WithTheDevicesRecordsGoneThePlayerChooses(bool takeCloud, int gems)
    {
        string folder = TempFolder.Create();
        PlayAndQuit(folder, gems: 40);
        // Removes every game record of the device but leaves the rest of its folder, so the device
        // is known while its progress is gone.
        Directory.Delete(Path.Combine(folder, "uo"), recursive: true);
        Isolated.Run(() =>
        {
            // The first fetch fails, and then the player takes their time: nothing may go up meanwhile, not even on quitting.
            var choice = new TaskCompletionSource<bool>();
            var player = new TestPlayer(folder) { SaveChoice = choice.Task };
            int fetches = 0;
            // A null reply stands for a fetch that got no answer; only the first get is lost, and
            // the retry goes through.
            player.Wire.Tamper = (request, reply) => (string?)request["method"] == "get" && fetches++ == 0 ? null : reply;
            Login.InitLogin();
            player.Host.StepSeconds(20);
            player.Host.Await(DataSyncManager.Inst.FlushBeforeLeaving());
            // The question was asked once, and even a flush before leaving has not overwritten the
            // 40 gems in the cloud with the empty save.
            Assert.Equal((1, 40), (player.TimesAsked, TestPlayer.CloudGems()));

            choice.SetResult(takeCloud);
            player.LogIn();
            // Device and cloud must agree on the chosen side: 40 gems when the cloud is taken, and
            // 0 when the empty device save is kept and replaces it.
            Assert.Equal((gems, gems), (Gems, TestPlayer.CloudGems()));
        });
    }

    [Fact]
    public void OneLostRecordComesBackFromTheCloudUnasked()
    {
        string folder = TempFolder.Create();
        PlayAndQuit(folder, gems: 40);
        // A single record is missing here while the others remain, which the game can fill in from
        // the cloud without a question.
        File.Delete(Path.Combine(folder, "uo", "0", "DBGameRecord.json"));
        Isolated.Run(() => Assert.Equal((0, 40), (new TestPlayer(folder).LogIn().TimesAsked, Gems)));
    }

    [Fact]
    public void ADamagedServiceStoreIsRefilledFromTheDevice()
    {
        string folder = TempFolder.Create();
        PlayAndQuit(folder, gems: 40);
        // The store and its last good copy are both gone, so the device's save is all there is; it comes back as a new player.
        File.WriteAllText(Path.Combine(folder, "service", LocalGameService.FileName), new string('?', 5000));
        File.Delete(Path.Combine(folder, "service", LocalGameService.FileName + ".good"));
        Isolated.Run(() =>
        {
            var player = new TestPlayer(folder).LogIn();
            // The device keeps whatever player id it was given this time, asks nothing, and sends
            // its 40 gems to the empty service.
            Assert.Equal((Login.PlayerId, 0, 40, 40), (LocalSettings.Model.PlayerId, player.TimesAsked, Gems, TestPlayer.CloudGems()));
            Assert.Contains("store was damaged", Assert.Single(ErrorSink.Drain()));
        });
    }

    [Fact]
    public void ARestorationIsAppliedOnceAtTheNextLogin()
    {
        string folder = TempFolder.Create();
        string playerId = PlayAndQuit(folder, gems: 40);
        Isolated.Run(() =>
        {
            var player = new TestPlayer(folder);
            // An order mixes fields to overwrite with rewards to hand out; the reward of 0 must be
            // skipped, so just one is expected.
            var order = JObject.Parse("""{ "DBGameRecord": { "gem": 500 }, "tapjoy_gem_a": 50, "tapjoy_gem_b": 0 }""");
            TestPlayer.Service.PlaceRestoration(playerId, order);
            player.LogIn();

            Assert.Equal((500, 500), (Gems, TestPlayer.CloudGems()));
            Assert.Equal(new("tapjoy_gem_a", 50), Assert.Single(LocalSettings.Model.TapjoyGemRewards));
            // The order is removed once applied; if it stayed, the next login would set the gems
            // to 500 again.
            Assert.Null(TestPlayer.Service.ReadRecord(playerId, "Restore"));
        });
    }

    [Fact]
    public void AnUnreadableCloudRecordIsTriedAgainAndNeverTakenForMissing()
    {
        string folder = TempFolder.Create();
        PlayAndQuit(folder, gems: 40);
        Isolated.Run(() =>
        {
            var player = new TestPlayer(folder);
            int fetches = 0;
            player.Wire.Tamper = (_, reply) =>
            {
                // Each reply that carries records is counted, but only the first is garbled, so
                // the expected count of 2 means one failed fetch and one good one.
                if (reply["records"] is { } records && fetches++ == 0)
                    records["frytide-DBGameRecord"]!["gem"] = "garbled";
                return reply;
            };

            player.LogIn();
            Assert.Equal((2, 0, 40), (fetches, player.TimesAsked, Gems));
            Assert.NotEmpty(ErrorSink.Drain());
        });
    }

    [Fact]
    public void AnIncompleteCloudSaveDoesNotReplaceTheDevices() => Isolated.Run(() =>
    {
        var player = new TestPlayer().LogIn();
        TestPlayer.GainGems(7);
        // Takes one record out of each fetched save, as if the cloud held only part of it.
        player.Wire.Tamper = (_, reply) =>
        {
            (reply["records"] as JObject)?.Remove("frytide-DBUpgradeMap1");
            return reply;
        };

        // The save is taken whole or not at all: with one record missing the fetch reports failure
        // and the 7 gems stay.
        Assert.False(player.Host.Await(DBService.Inst.FetchAndRestoreWithRemoteObjects()));
        Assert.Equal(7, Gems);
    });

    [Fact]
    public void EmptyRepliesAreFailures() => Isolated.Run(() =>
    {
        var player = new TestPlayer().LogIn();
        // Covers two kinds of empty answer: an object without fields for requests that carry a
        // token, and no reply at all for the rest.
        player.Wire.Tamper = (request, _) => request.ContainsKey("token") ? [] : null;
        Assert.Equal(LinkResult.Refused, player.Host.Await(Login.TryLink2Account(Authenticator.Facebook)));
        Assert.False(Login.HasLinked(Authenticator.Facebook));
        Assert.False(player.Host.Await(QFGameService.Inst.RefreshAccessToken()));

        // With normal replies again an upload must still work, so the failed calls have not
        // spoiled the session.
        player.Wire.Tamper = (_, reply) => reply;
        TestPlayer.GainGems(3);
        player.Host.StepSeconds(15);
        Assert.Equal(3, TestPlayer.CloudGems());
    });

    [Fact]
    public void AnExpiredTokenIsReplacedByLoggingInAgainBeforeTheNextUpload() => Isolated.Run(() =>
    {
        var player = new TestPlayer().LogIn();
        string playerId = Login.PlayerId!;
        // Time also passes for the token while the game is away, and 31 days are enough for it to
        // expire.
        player.Host.Minimise(TimeSpan.FromDays(31).TotalSeconds);
        player.Wire.Requests.Clear();
        TestPlayer.GainGems(3);
        player.Host.StepSeconds(15);

        // The service renews no token that ended a day ago; the game logs in again as the same player, with no question asked.
        Assert.Equal((3, playerId, 0), (TestPlayer.CloudGems(), Login.PlayerId, player.TimesAsked));
        // The first request still tries the old token; the second opens with the device id, which
        // is the fresh login.
        Assert.Equal(["token", "deviceId"], player.Wire.Requests.Select(request => request.Properties().First().Name).Take(2));
    });

    [Fact]
    public void ACancelledSignInLeavesTheLoginFreeToBeRetried() => Isolated.Run(() =>
    {
        // The connection is down so that the normal login cannot finish first and hide the
        // cancelled one.
        var player = new TestPlayer { Wire = { IsDown = true } };
        ((LocalPlayGames)PlatformServices.PlayGames!).Account.AskName = () => Task.FromResult<string?>(null);
        Login.InitLogin();
        player.Host.Step(5);
        Login.LoginWithAuthenticator(Authenticator.GooglePlayGamesService);
        Assert.True(Login.IsLoggingIn);
        player.Host.Step(5);
        // Cancelling must bring the status back to not logged in; if it stayed at logging in, the
        // retry below could be turned away.
        Assert.Equal(LoginStatus.NotLoggedIn, Login.Status);

        player.Wire.IsDown = false;
        Login.RetryLogin();
        player.Host.StepUntil(() => Login.IsLoggedIn);
    });

    [Fact]
    public void DeletingTheAccountTakesAWaitingRestorationWithIt() => Isolated.Run(() =>
    {
        var player = new TestPlayer().LogIn();
        string playerId = Login.PlayerId!;
        // Placed after the login, so the order is still waiting when the account is deleted.
        TestPlayer.Service.PlaceRestoration(playerId, new JObject { ["tapjoy_gem_a"] = 5 });
        player.Host.Await(DBService.Inst.FetchAllRemoteObjects());

        player.Wire.IsDown = true;
        Assert.False(player.Host.Await(DBService.Inst.DeleteAll()));
        // A deletion the service did not confirm leaves the local files in place, so the player
        // can go on or try again.
        Assert.NotEmpty(Directory.GetFileSystemEntries(LocalDBDriverJson.ModelFileDir));

        player.Wire.IsDown = false;
        Assert.True(player.Host.Await(DBService.Inst.DeleteAll()));
        Assert.All(["account", "Restore", "DBGameRecord"], (string name) => Assert.Null(TestPlayer.Service.ReadRecord(playerId, name)));
    });

    // Quitting on the win panel of a restaurant's last level leaves the next restaurant to be opened by the next start, before the
    // sync: that alone is no reason to ask. Progress that never reached the cloud still is, and this player takes the cloud's.
    [Theory]
    [InlineData(false, 0, true)]
    [InlineData(true, 1, false)]
    public void TheStartUpChecksAloneNeverMakeThePlayerChooseASave(bool offline, int timesAsked, bool secondOpen)
    {
        string folder = TempFolder.Create();
        Isolated.Run(() =>
        {
            var player = new TestPlayer(folder).LogIn();
            player.Wire.IsDown = offline;
            // One past the last level means the restaurant is finished, which is what lets the
            // next start open the second one.
            PlayerManager.Inst.SetOpenLevel(1, RestaurantProperty.Read(1)!.level_count + 1);
            player.Host.Close();
        });
        Isolated.Run(() =>
        {
            var player = new TestPlayer(folder).LogIn();
            // Offline, the finished level never reached the cloud, so one question is asked; as
            // the cloud's save is taken, restaurant 2 stays locked.
            Assert.Equal((timesAsked, secondOpen), (player.TimesAsked, DBGameRecord.Model.IsRestaurantUnlocked(2)));
        });
    }

    /// <summary>
    /// Plays a first session in its own isolated run and returns the player id. The folder must be
    /// unused, which the new-user check enforces, and closing the host ends the session before the
    /// next run starts on the same folder.
    /// </summary>
    private static string PlayAndQuit(string folder, int gems) => Isolated.Get(() =>
    {
        var player = new TestPlayer(folder).LogIn();
        Assert.True(QFGameService.Inst.IsNewUser);
        TestPlayer.GainGems(gems);
        PlayerManager.Inst.SetOpenLevel(1, 3);
        player.Host.Close();
        return Login.PlayerId!;
    });
}
