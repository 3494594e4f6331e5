/*
 * Plays the login screen through a booted game, using taps, clicks and keys, and checks both what
 * is shown and what is saved. Several tests consist of successive Isolated runs that share a
 * folder, which stands for closing the game and starting it again on the same device. What a later
 * run needs, such as the player's id or the server's address, is returned from the earlier one.
 * The tests cover accepting the terms, the policy links, choosing between two saves and waiting
 * out an outage.
 */
namespace Frytide.Game.Tests.Services;

/// <summary>From the start of the game to Play, by pointer and keys.</summary>
public class LoginScreenTests
{
    /// <summary>
    /// Looked up at each use, so a second run reads its own processor and not one kept from the
    /// first.
    /// </summary>
    private static LoginProcessor Login => TestPlayer.Login;

    [Fact]
    public void ANewPlayerIsLoggedInAcceptsTheTermsAndComesBackAsTheSamePlayer()
    {
        var folder = TempFolder.Create();
        var playerId = Isolated.Get(() =>
        {
            var host = BootedGame.Start(folder, atLogin: true);
            var view = host.WaitForPlayButton().View;
            host.Screenshot("login");

            // The title shows the diner's old hand by the door: the heroine is met only as the player has dressed her.
            var title = view.skeletonContainer.Held!.GetComponent<SkeletonView>()!.Skeleton;
            // Slots without a picture become empty strings, so that the StartsWith check below
            // does not meet a null.
            string[] drawn = [.. title.Slots.Select(slot => slot.Attachment?.Name ?? "")];
            Assert.Contains("mentor-greeting", drawn);
            Assert.DoesNotContain(drawn, picture => picture.StartsWith("chef-", StringComparison.Ordinal));

            // The terms are not accepted yet, so neither a click on Play nor Escape may close the
            // screen.
            host.Click(view.ButtonUp.ClickPoint);
            host.Press(Key.Escape);
            Assert.NotNull(UIKit.Inst.Find<UI_Login>());

            host.Tap(view.Accept);
            host.StepSeconds(2);
            host.Screenshot("login_accepted");
            host.Tap(view.ButtonUp);
            host.WaitUntilClosed<UI_Login>();
            host.WaitUntilClosed<UI_FullScreenLoading>();
            Assert.Null(UIKit.Inst.Find<UI_VersionDesc>());
            Assert.NotNull(RestaurantController.I?.CurrentRestaurant);

            // Gained before the close, so that the next run can show that the progress came back
            // together with the id.
            TestPlayer.GainGems(7);
            host.Close();
            return Login.PlayerId!;
        });
        Isolated.Run(() =>
        {
            var host = BootedGame.Start(folder, secondsLater: 600, atLogin: true);
            var login = host.WaitForPlayButton();
            // The login screen must be the sole entry on the stack, with no terms or choice dialog
            // over it.
            Assert.Same(login, Assert.Single(UIKit.Inst.GetAllStack()));
            Assert.Equal((playerId, 7), (Login.PlayerId, DBGameRecord.Model.gem));

            // The terms were accepted once: the box is still ticked and Play answers.
            Assert.True(login.View.Accept.Selected);
            Assert.True(login.View.ButtonUp.Enabled);
        });
    }

    [Fact]
    public void ThePolicyLinksOpenPagesThatEscapeClosesAgain() => Isolated.Run(() =>
    {
        var host = BootedGame.Start(atLogin: true);
        var relief = host.WaitForPlayButton().View.Relief;
        // Both links sit in one text, so they are hit by their horizontal place in it, at half its
        // height. FlipY turns the vertical axis round between the text's screen point and the
        // pointer's.
        foreach (var (x, title) in new[] { (260f, "Terms of Use"), (560f, "Privacy Policy") })
        {
            host.Click(UiStage.FlipY(relief.LocalToScreen(new Vector2(x, relief.Height / 2))));
            Assert.Equal(title, UiStage.FindVisible("WebPanel/title")?.Text);
            host.Screenshot(title);
            host.Press(Key.Escape);
            Assert.False(QFSysUtils.GetInstance().IsOpenWebView());
        }
    });

    /// <summary>
    /// Card 0 is the fresh save with no gems and card 1 the one with 55, in the order the dialog
    /// lists them.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 55)]
    public void WithTheDeviceSaveGoneTheTypedNumberKeepsTheChosenOne(int card, int gemsAfterwards)
    {
        var folder = TempFolder.Create();
        Isolated.Run(() =>
        {
            var player = new TestPlayer(folder, atLogin: true);
            player.Host.WaitForPlayButton();
            TestPlayer.GainGems(55);
            // Leaves time for the gems to be uploaded; the second run can offer them only from
            // there.
            player.Host.StepSeconds(15);
            Assert.Equal(55, TestPlayer.CloudGems());
        });
        // Removes the device's save but keeps the rest of the folder, where the service's copy
        // lies.
        Directory.Delete(Path.Combine(folder, "uo"), recursive: true);
        Isolated.Run(() =>
        {
            var host = BootedGame.Start(folder, secondsLater: 3600, atLogin: true);
            var cards = host.WaitFor<UI_ChooseGame>().View.GameList.Children;
            Assert.Equal(["0", "55"], cards.Select(entry => GemsOn((UiComponent)entry)));
            host.Screenshot("choose_game");
            var choose = ((UiComponent)cards[card]).GetChild("Choose")!;

            host.Tap(choose);
            Assert.Contains(UI_InputVerify.ConfirmationNumber, host.WaitFor<UI_InputVerify>().View.Title.Text);
            // Entering this number closes the prompt without choosing a save: the login is still
            // going on after Escape, and the card can be tapped again.
            host.Type("12345");
            host.Screenshot("input_verify");
            host.Press(Key.Enter);
            host.WaitUntilClosed<UI_InputVerify>();
            host.Press(Key.Escape);
            Assert.True(Login.IsLoggingIn);

            host.Tap(choose);
            host.TypeTheConfirmation();
            host.WaitForPlayButton();
            host.StepSeconds(16);
            // The game and the cloud must agree on the chosen save. With card 0 this means that
            // the 55 gems in the cloud are replaced by 0.
            Assert.Equal((gemsAfterwards, gemsAfterwards), (DBGameRecord.Model.gem, TestPlayer.CloudGems()));
        });

        static string? GemsOn(UiComponent entry) =>
            ((UiComponent)entry.GetChild<UiList>("ItemList")!.GetChildAt(0)).GetChild("Total")!.Text;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnOutageShowsATipUntilTheServiceIsBack(bool isReturning)
    {
        var folder = TempFolder.Create();
        var store = TempFolder.Create();
        var url = Isolated.Get(() =>
        {
            // The server stops when this run ends, but its address is returned, so the next run
            // starts against a service that does not answer.
            using var server = SharedServiceTests.Serve(store);
            if (isReturning)
            {
                // A returning player already has an account in the store and a save on the device;
                // otherwise the outage meets a first start.
                new TestPlayer(folder, server.Url).LogIn().Host.Close();
            }

            return server.Url;
        });
        Isolated.Run(() =>
        {
            var player = new TestPlayer(folder, url, atLogin: true);
            player.Host.StepSeconds(5.5);
            Assert.Equal(Localization_UIProperty.Text("FailedLogin"), UiStage.FindVisible("Login/loading/tip")?.Text);
            // Five or six errors in 5.5 seconds mean about one failed attempt per second.
            Assert.InRange(player.Errors.Count, 5, 6);
            Assert.Null(UiStage.FindVisible("Login/ButtonUp"));
            player.Host.Screenshot("login_outage");

            // Comes back at the same address with the same store, and the waiting game must get
            // through without being touched.
            using (SharedServiceTests.Serve(store, url))
            {
                player.Host.WaitForPlayButton();
            }
        });
    }
}
