/*
 * Exercises the queue of pop-ups, guides and deliveries that wait for their turn over the lobby.
 * Most tests start from HubPlayer, whose player has a name and has seen every guide, then add or
 * reopen exactly the thing under test. Queued actions are started by a check, either requested
 * directly or made as the game steps, and several tests assert that something stays queued while
 * the screen is not free. Time passes only when the host is stepped.
 */
using static Frytide.Game.Tests.Lobby.HubPlayer;

namespace Frytide.Game.Tests.Lobby;

public class LobbyQueueTests
{
    [Fact]
    public void PopUpsComeOneAtATimeByWeightOverAFrozenLobby() => Isolated.Run(() =>
    {
        var host = Start(2);
        // Gives guests time to come in, so that the frozen positions compared below are not an
        // empty list.
        host.StepSeconds(20);
        var queue = BackActionManager.I;
        List<string> closed = [];
        queue.AddBackAction(new PopUIBackAction(typeof(UI_EditTheName), null, 0, () => closed.Add("name")));
        // A second action for a panel type that is already queued. Its callback never runs, as the
        // closed list below shows, although its weight is higher than the first one's.
        queue.AddBackAction(new PopUIBackAction(typeof(UI_EditTheName), null, 5, () => closed.Add("twin")));
        // Only this last addition asks for an immediate check, so all three are queued before one
        // is chosen. Weight 50 beats 0, and the rating panel comes first.
        queue.AddBackAction(new PopUIBackAction(typeof(UI_RateMe), null, 50, () => closed.Add("rate")), immediatelyCheck: true);

        host.WaitFor<UI_RateMe>();
        var places = Places();
        Assert.NotEmpty(places);
        host.StepSeconds(10);
        Assert.Equal(places, Places());
        Assert.Null(UIKit.Inst.Find<UI_EditTheName>());
        Assert.Equal((UIStates.Hidden, UIStates.Hidden), (Hub.UIState, Title.UIState));

        host.Press(Key.Escape);
        host.WaitFor<UI_EditTheName>();
        host.Tap("EditTheName/cancel");
        host.StepSeconds(15);
        Assert.Equal(["rate", "name"], closed);
        Assert.NotEqual(places, Places());
        Assert.Equal((UIStates.Showing, UIStates.Showing), (Hub.UIState, Title.UIState));

        static List<Vector3> Places() => TestLobby.People.ConvertAll(person => person.SceneObject.Position);
    });

    [Fact]
    public void EscapeAsksToQuitInTheLobbyAndPausesALevelWhereNoPopUpComes() => Isolated.Run(() =>
    {
        var host = Start(2);
        host.Press(Key.Escape);
        host.WaitFor<UI_Tips>();
        host.Screenshot("quit");
        host.Press(Key.Escape);
        host.WaitUntilClosed<UI_Tips>();

        host.TapWhenReady("Main/Play");
        host.WaitFor<UI_GameBegins>();
        host.TapWhenReady("GameBegins/Play");
        host.StepUntil(() => GamePlay.CurrentGamePlay is { IsRunning: true }, what: "the level to run");
        BackActionManager.I.AddBackAction(new PopUIBackAction(typeof(UI_RateMe)), immediatelyCheck: true);
        host.StepSeconds(2);
        Assert.Equal((UIStates.Hidden, UIStates.Hidden), (Hub.UIState, Title.UIState));
        host.Press(Key.Escape);
        host.WaitFor<UI_GamePause>();
        host.Screenshot("pause");
        // The pop-up asked for during the level was not dropped: it is still queued while the
        // pause panel is open.
        Assert.True(BackActionManager.I.IsExistPopType(typeof(UI_RateMe)));
    });

    [Fact]
    public void AfterTheFirstLevelTheNameIsAskedAndThenAGuideLeadsToPlay() => Isolated.Run(() =>
    {
        // Built without HubPlayer's preparation, because a player who already has a name and has
        // seen the guides would be asked nothing.
        var host = new TestLobby(prepare: () => PlayerManager.Inst.SetOpenLevel(1, 2)).Host;
        var naming = host.WaitFor<UI_EditTheName>().View;
        host.Tap(naming.txtName);
        host.Type("  ");
        // Two spaces alone do not count as a name. Once letters follow, the leading spaces are
        // kept in the stored name.
        Assert.False(naming.btnSure.Enabled);
        host.Type("Fig");
        host.Tap(naming.btnSure);
        Assert.Equal("  Fig", DBGameRecord.Model.playerName);

        host.StepUntil(() => GuideManager.Inst.IsRunning(GuideDataType.GUIDE_SECOND_START_GAME));
        host.StepSeconds(4);
        host.Screenshot("play-guide");
        host.Click(Hub.View.Play.ClickPoint);
        host.WaitFor<UI_GameBegins>();
        Assert.True(DBGameRecord.Model.GetGuide(GuideDataType.GUIDE_SECOND_START_GAME));
    });

    [Fact]
    public void AGuideOnTheTitleBarWaitsWhileTheStartPanelCoversTheLobby() => Isolated.Run(() =>
    {
        var host = Start(4);
        host.WaitForHub();
        host.Click(Hub.View.Play.ClickPoint);
        host.WaitFor<UI_GameBegins>();

        // Start marks every guide as seen, so this one is reopened by hand before the check that
        // should queue it.
        DBGameRecord.Model.SetGuide(GuideDataType.GUIDE_INTRO_FASHIONS, complete: false);
        Precheck.CheckGuide();
        BackActionManager.I.CheckBackAction();
        host.StepSeconds(3);
        // The title bar is showing, so its state alone would let the guide start. What holds it
        // back is the start panel on top.
        Assert.Equal(UIStates.Showing, Title.UIState);
        Assert.False(GuideManager.Inst.IsRunning(GuideDataType.GUIDE_INTRO_FASHIONS));

        host.Press(Key.Escape);
        host.StepUntil(() => GuideManager.Inst.IsRunning(GuideDataType.GUIDE_INTRO_FASHIONS), 10, "the guide once the panel has gone");
        Assert.True(Title.View.PersonBar.Visible);
    });

    [Fact]
    public void AGuideThatWaitedThroughALevelStartsOnceBackInTheLobby() => Isolated.Run(() =>
    {
        var host = Start(4);
        host.WaitForHub();
        host.Click(Hub.View.Play.ClickPoint);
        host.WaitFor<UI_GameBegins>();
        DBGameRecord.Model.SetGuide(GuideDataType.GUIDE_INTRO_FASHIONS, complete: false);
        Precheck.CheckGuide();
        BackActionManager.I.CheckBackAction();
        host.StepSeconds(1);
        // Remembered before leaving the lobby, so that the end of the test can require exactly one
        // more run, not a guide started twice.
        int runs = GuideManager.Inst.Run;

        // Goes through the kitchen and back without playing: the quit event is sent before the
        // switch to the lobby, as the guide has to outlast both.
        TestLobby.Root.SwitchToKitchen();
        host.StepSeconds(3);
        QFEventManager.GetInstance().DispatchEvent(GamingUIEventQuitGame.Create());
        TestLobby.Root.SwitchToLobby();
        host.StepSeconds(1);
        host.Press(Key.Escape);
        host.StepUntil(() => GuideManager.Inst.IsRunning(GuideDataType.GUIDE_INTRO_FASHIONS), 20, "the guide back in the lobby");
        host.StepSeconds(2);
        Assert.Equal(runs + 1, GuideManager.Inst.Run);
    });

    [Fact]
    public void PastTheFirstRestaurantOnlyTheDressUpGuidesAreStillShown() => Isolated.Run(() =>
    {
        Start(2);
        var record = DBGameRecord.Model;
        // Clears every seen guide for a player whose highest restaurant is 3. The checks then
        // queue nothing and mark the skipped guides as seen, which the assertion on the two keys
        // shows.
        record.guide.Clear();
        record.max_rest_id = 3;
        Precheck.CheckMenuButtonsUnlock();
        Precheck.CheckGuide();
        Assert.Equal(0, BackActionManager.I.ActionCount);
        Assert.True(record.GetGuide(GuideDataType.GUIDE_SHOP_DECORATE) && record.GetGuide(GuideDataType.GUIDE_MAP2));

        PlayerManager.Inst.SetOpenLevel(1, 4);
        // The count stays at 1 after the guide check, and the remaining action is for the title
        // screen, so the guide has taken the place of this queued start panel.
        BackActionManager.I.AddBackAction(new PopUIBackAction(typeof(UI_GameBegins), null, -20));
        Precheck.CheckGuide();
        Assert.Equal(1, BackActionManager.I.ActionCount);
        Assert.True(BackActionManager.I.IsExistPopType(typeof(UI_GameTitle)));
    });

    [Fact]
    public void ADeliveryThatFellDueBetweenTwoRunsIsPresented()
    {
        string path = TempFolder.Create();
        Isolated.Run(() =>
        {
            var host = Start(2, folder: path);
            // Due in 600 seconds, while the second run starts 900 seconds later, so the delivery
            // falls due while no game is running.
            DBUpgradeMapBase.Model(1)!.SetArrivalState("Television", UTCTimeStamp.Now + 600, 1);
            host.StepSeconds(3);
            Assert.Equal(0, DBUpgradeMapBase.Model(1)!.GetLevel("Television"));
            host.Close();
        });
        Isolated.Run(() =>
        {
            var host = BootedGame.Start(path, secondsLater: 900, atLogin: true);
            host.PressPlay();
            var express = host.WaitFor<UI_ExpressPackage>();
            // The level is already raised when the panel appears. Confirming only starts the
            // presentation, during which the hub is hidden.
            Assert.Equal(1, DBUpgradeMapBase.Model(1)!.GetLevel("Television"));
            host.StepSeconds(1);
            host.Screenshot("express");
            host.Tap(express.View.CheckButton);
            host.StepUntil(() => !Hub.Visible, what: "the presentation");
            host.StepSeconds(1.2);
            host.Screenshot("set-up");
            host.StepUntil(() => Hub.Visible && Title.Visible, what: "the screens to return");
            host.TapWhenReady("Main/Play");
        });
    }

    [Fact]
    public void AnEmptyPresentationDoesNotStopLaterDeliveriesWhichComeKindByKind() => Isolated.Run(() =>
    {
        var host = Start(2);
        List<string> kinds = [];
        QFEventManager.GetInstance().AddEventListener(
            ExpressPackageStartAnimationEvent.EVENT_ID, evt => kinds.Add(((ExpressPackageStartAnimationEvent)evt!).AnimationType));
        // Nothing has been delivered yet, so this call has nothing to present. It must not leave
        // the helper in a state that blocks the real deliveries below.
        ExpressPackageHelper.StartAnimation();

        var upgrades = DBUpgradeMapBase.Model(1)!;
        upgrades.SetArrivalState("K1Fryer", UTCTimeStamp.Now + 30, 2);
        upgrades.SetArrivalState("Television", UTCTimeStamp.Now + 30, 5);
        // Both deliveries are due in 30 seconds, and moving time on by 60 makes them arrive
        // together.
        ExpressPackageHelper.AddArrivedTime(60);
        host.Tap(host.WaitFor<UI_ExpressPackage>(timeoutSeconds: 5).View.CheckButton);
        host.StepSeconds(12);
        // Decorations are presented before machines although the fryer was registered first, and
        // each kind gets one event of its own.
        Assert.Equal([ExpressPackageHelper.SIGN_PACKAGE_NAME_DECORATE, ExpressPackageHelper.SIGN_PACKAGE_NAME_COOKWARE], kinds);
        // The fryer ends at the 2 passed for it, while the television ends at level 1 although 5
        // was passed.
        Assert.Equal((2, 1), (upgrades.GetLevel("K1Fryer"), upgrades.GetLevel("Television")));
        Assert.False(UIKit.Inst.HasOverlayPanel());
        Assert.True(Hub.View.Play.IsClickable);
        host.Screenshot("after-delivery");
    });
}
