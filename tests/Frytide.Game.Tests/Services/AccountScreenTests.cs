/*
 * Drives the settings and account screens as a player would, with taps, keys and typed
 * confirmations, and checks the effect on the login, the local save and the service. The tests
 * reach the account screen through the settings, and the helpers at the end carry out the longer
 * dialogs for choosing a save and for deletion. Auto-archiving is a shared switch that is off
 * while the settings are open, so several tests check that it comes back on. Most steps wait for a
 * screen to appear or close, because the work behind them runs over frames.
 */
namespace Frytide.Game.Tests.Services;

/// <summary>The settings and the account screen behind them, by pointer and keys.</summary>
public class AccountScreenTests
{
    private static LoginProcessor Login => TestPlayer.Login;

    [Fact]
    public void SettingsTakeEffectAtOnceAndHoldTheAutoArchiveWhileOpen() => Isolated.Run(() =>
    {
        var host = new TestPlayer().LogIn().Host;
        var view = host.Open<UI_Settings>().View;
        // Opening the screen twice must not make it remember the switch as already off; otherwise
        // closing it would leave auto-archiving off for good.
        host.Open<UI_Settings>();
        Assert.False(DBService.Inst.EnableAutoArchive);

        host.Tap(view.Music);
        // One tap has to reach the saved setting, the button's look and the player's actual volume
        // together.
        Assert.Equal((false, false, 0f), (LocalSettings.Model.MusicSwitch, view.Music.Selected, MediaManager.Inst.MusicVolume));
        host.Tap(view.CopyAccount);
        Assert.StartsWith($"Player ID: {Login.PlayerId}\nPlatform: ", Clipboard.Text);
        host.Tap(view.QualityCom);
        host.Step(20);
        host.Screenshot("settings");
        host.Tap(((UiList)UiStage.FindVisible("QualityList/list")!).GetChildAt(2));
        Assert.Equal(DisplayAdaption.DisplayResolution.LOW, DisplayAdaption.Inst.CurrentSolution);

        host.Tap(view.OpenWeb);
        Assert.Equal("Help", UiStage.FindVisible("WebPanel/title")?.Text);
        host.Screenshot("help");
        // The first Escape closes just the web panel on top; the settings stay open until the
        // second one.
        host.Press(Key.Escape);
        Assert.Null(UiStage.FindVisible("WebPanel"));
        Assert.NotNull(UIKit.Inst.Find<UI_Settings>());

        host.Press(Key.Escape);
        Assert.True(DBService.Inst.EnableAutoArchive);

        // A scene load closes the pooled screen once more; that must not bring back the old switch.
        DBService.Inst.EnableAutoArchive = false;
        UIKit.Inst.UnLoadAllUI(true);
        Assert.False(DBService.Inst.EnableAutoArchive);
    });

    [Fact]
    public void LoggingOutUploadsTheLastChangeAndTheNextLoginOffersIt() => Isolated.Run(() =>
    {
        // Starts on the login screen instead of in the game, so the play button has to be pressed
        // first.
        var host = new TestPlayer(atLogin: true).Host;
        host.PressPlay();
        var playerId = Login.PlayerId;
        // Logging out follows with no time for the periodic save, so the 21 gems found later must
        // have been sent by the logout itself.
        TestPlayer.GainGems(21);
        OpenAccount(host);
        host.Tap("SaveProcessPro/logout");
        host.TypeTheConfirmation();

        // The login after a logout offers the earlier save as the second card; choosing it must
        // bring back the same player and the gems.
        ChooseSecondSave(host);
        Assert.Equal((playerId, 21), (Login.PlayerId, DBGameRecord.Model.gem));
        Assert.True(DBService.Inst.EnableAutoArchive);
    });

    [Fact]
    public void AFailedDeletionSaysSoAndTheNextOneStartsANewPlayer() => Isolated.Run(() =>
    {
        var player = new TestPlayer().LogIn();
        var host = player.Host;
        var playerId = Login.PlayerId!;
        TestPlayer.GainGems(9);
        // Long enough for the gems to be uploaded, so the cloud holds a record that the deletion
        // has to remove.
        host.StepSeconds(15);
        OpenAccount(host);

        // With the connection down the deletion cannot reach the service. It must end in a
        // message, with the loading screen gone and the gems still there.
        player.Wire.IsDown = true;
        AskForDeletion(host);
        Assert.Equal(Localization_UIProperty.Text("DeleteAccountFailed"), host.WaitFor<UI_NewTips>().Content);
        Assert.Null(UIKit.Inst.FindShownUI<UI_FullLoading>());
        host.Screenshot("deletion_failed");
        host.Tap("tipsnew/Confirm");
        host.WaitUntilClosed<UI_NewTips>();
        Assert.Equal(9, DBGameRecord.Model.gem);

        player.Wire.IsDown = false;
        AskForDeletion(host);
        // After the successful deletion the game is back at the login screen with a different
        // player, who starts from zero.
        host.WaitForPlayButton();
        Assert.NotEqual(playerId, Login.PlayerId);
        Assert.Equal(0, DBGameRecord.Model.gem);
        Assert.Null(TestPlayer.Service.ReadRecord(playerId, nameof(DBGameRecord)));
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ALinkedAccountBringsItsSaveToASecondDeviceAndCanBeUnlinked(bool fromLoginScreen)
    {
        // The store stands for the one service that both devices talk to, while each device keeps
        // a folder of its own. The two isolated runs share nothing but these folders and the
        // returned player id.
        var store = TempFolder.Create();
        var firstDevice = TempFolder.Create();
        var secondDevice = TempFolder.Create();
        var firstId = Isolated.Get(() =>
        {
            using var server = SharedServiceTests.Serve(store);
            var host = new TestPlayer(firstDevice, server.Url).LogIn().Host;
            TestPlayer.GainGems(40);
            var view = OpenAccount(host).View;
            host.Tap(view.facebook);
            // Linking needs a reply from the service, and the changed button text is the sign that
            // it has arrived.
            host.StepUntil(() => view.facebook.Text == Localization_UIProperty.Text("UnlinkFacebook"));
            host.Screenshot("account");
            host.Close();
            return Login.PlayerId!;
        });
        TestPlayer.CarrySignIns(firstDevice, secondDevice);
        Isolated.Run(() =>
        {
            using var server = SharedServiceTests.Serve(store);
            var host = new TestPlayer(secondDevice, server.Url, atLogin: true).Host;
            // Both routes must lead to the same choice: signing in directly on the login screen,
            // or starting to play as a new player and linking from the account screen.
            if (fromLoginScreen)
            {
                host.Tap(host.WaitForPlayButton().View.FacebookButton);
            }
            else
            {
                host.PressPlay();
                host.Tap(OpenAccount(host).View.facebook);
            }

            ChooseSecondSave(host);
            Assert.Equal((firstId, 40), (Login.PlayerId, DBGameRecord.Model.gem));
            Assert.True(DBService.Inst.EnableAutoArchive);

            host.PressPlay();
            var view = OpenAccount(host).View;
            Assert.Equal("elsewhere", view.c1.SelectedPage);
            host.Tap(view.facebook);
            host.TypeTheConfirmation();
            host.StepUntil(() => view.facebook.Text == Localization_UIProperty.Text("LinkFacebook"));
            // The service's record is read straight from the store, so a button that merely
            // changed its text would not pass.
            Assert.Null(SharedServiceTests.ServiceAt(store).ReadRecord(firstId, "account")!["facebookId"]);
        });
    }

    private static UI_SaveProcess OpenAccount(HeadlessHost host)
    {
        host.Tap(host.Open<UI_Settings>().View.SaveProcess);
        return host.WaitFor<UI_SaveProcess>();
    }

    /// <summary>
    /// Picks the second card, at index 1, and ends at the login screen with the play button ready.
    /// The loading screen must be gone before the tap.
    /// </summary>
    private static void ChooseSecondSave(HeadlessHost host)
    {
        var cards = host.WaitFor<UI_ChooseGame>().View.GameList;
        host.WaitUntilClosed<UI_FullScreenLoading>();
        host.Screenshot("choose_player");
        host.Tap(((UiComponent)cards.GetChildAt(1)).GetChild("Choose")!);
        host.TypeTheConfirmation();
        host.WaitForPlayButton();
    }

    /// <summary>
    /// Walks from the account screen to the confirmed deletion: the logout dialog's toggle turns it
    /// into a deletion question, the second button accepts, and the typed confirmation starts it.
    /// The outcome is left to the caller, who decides whether the connection is up.
    /// </summary>
    private static void AskForDeletion(HeadlessHost host)
    {
        host.Tap("SaveProcessPro/logout");
        host.Tap(host.WaitFor<UI_InputVerify>().View.toggle);
        var question = host.WaitFor<UI_Tips>();
        host.Screenshot("deletion_question");
        host.Tap(question.View.ButtonList.GetChildAt(1));
        host.WaitUntilClosed<UI_Tips>();
        host.Screenshot("deletion");
        host.TypeTheConfirmation();
    }
}
