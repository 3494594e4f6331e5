/*
 * Plays level 1 in a headless host and taps where the guide points, checking that the lesson can
 * be finished that way, teaches only once, survives a resize, frames the guest's bubble and is
 * saved when skipped. Some tests walk the steps themselves from EnterTheFirstLevel, others leave
 * that to LessonFollower. In both cases a step must be shown and its text given time to type out
 * before it is tapped. Guide, screen and save record are reached through static members, so the
 * test bodies run inside Isolated.Run.
 */
using Frytide.Game.Tests.Lobby;

namespace Frytide.Game.Tests.Tutorial;

/// <summary>The diner's first level, played by a newcomer who does what the guide shows and nothing else.</summary>
public sealed class FirstLessonTests
{
    // A step's text types out before a tap moves it on.
    private const double ReadingSeconds = 1.2;

    private static GuideManager Guides => GuideManager.Inst;

    [Fact]
    public void TheGuidedOrdersAreServedByTappingWhereTheGuidePoints() => Isolated.Run(() =>
    {
        var (host, scene) = EnterTheFirstLevel();

        var triedOutside = false;
        var steps = 0;
        // The name is checked along with the state, so the loop also ends if another lesson takes
        // over.
        while (Guides.GuideState && Guides.GuideName == GuideDataType.GUIDE_MAKE_FOOD_STEP1)
        {
            // The cap turns a lesson that never moves on into a failure instead of an endless
            // loop.
            Assert.True(steps++ < 60, "the lesson to end");
            // The wait ends on a new step or on the lesson's end; the null check after it tells
            // the two apart.
            host.StepUntil(() => !Guides.GuideState || Guides.GuidePanel?.ShownStep is not null, 60, "the next step");
            if (Guides.GuidePanel?.ShownStep is not { } step)
            {
                break;
            }

            host.StepSeconds(ReadingSeconds);
            var mask = Guides.GuidePanel.View.bkg.Mask;
            // Taken before the stray tap, so that both the run and the step index can be shown
            // unchanged after it.
            var (run, index) = (Guides.Run, Guides.StepIdx);
            // A target without a targetObj that needs its rectangle tapped lies in the kitchen,
            // not on a button. The stray tap is tried once, on the first such step.
            if (step.targetInfo is { targetObj: null } && step.isNeedTapRect && !triedOutside)
            {
                // Away from a kitchen target, a tap neither moves the lesson on nor reaches the chef.
                triedOutside = true;
                host.Click(new Vector2(Screen.Width * 0.1f, Screen.Height * 0.5f));
                host.StepSeconds(0.5);
                Assert.Equal((run, index), (Guides.Run, Guides.StepIdx));
                Assert.Same(step, Guides.GuidePanel.ShownStep);
                Assert.Empty(scene.GamePlay.MCharacter.HeldItems());
            }

            // Three cases: a button is tapped itself, a kitchen target through the hole in the
            // mask, and a step with neither at a neutral point in the middle of the screen's
            // width.
            host.Click(step.targetInfo?.targetObj is { } button ? button.ClickPoint
                : step.targetInfo is not null && step.isNeedTapRect ? mask.ClickPoint
                : new Vector2(Screen.Width * 0.5f, Screen.Height * 0.12f));
            // Lets the click take effect before the loop reads the guide's state again.
            host.Step();
        }

        // Without this the test could pass with the stray tap never tried.
        Assert.True(triedOutside, "a step over a kitchen target");
        Assert.Equal(1, scene.GamePlay.PlayData.totalServedCustomers);
        Assert.True(DBGameRecord.Model.GetGuide(GuideDataType.GUIDE_MAKE_FOOD_STEP1));
    });

    /// <summary>The lesson walks one guest's order, once: the guest after her orders with no step on screen, and her patience runs
    /// from the moment she orders, since nothing holds the player still any more.</summary>
    [Fact]
    public void TheLessonTeachesOnceAndLeavesTheNextGuestToThePlayer() => Isolated.Run(() =>
    {
        var lesson = new LessonFollower(1, GuideDataType.GUIDE_MAKE_FOOD_STEP1);
        var (host, play) = (lesson.Host, lesson.Scene.GamePlay);
        var walked = 0;
        // Counts the steps that carry food to guide; more than one would mean the lesson walked a
        // second order.
        lesson.FollowToTheEnd(step => walked += step.MGuideFood is { Count: > 0 } ? 1 : 0);
        Assert.Equal(1, walked);
        Assert.Equal(1, play.PlayData.totalServedCustomers);

        host.StepUntil(() => play.CustomerSeatList.Exists(seat => seat.Customer is { IsWaiting: true }), 30, "the next guest to order");
        var guest = play.CustomerSeatList.Select(seat => seat.Customer).First(customer => customer is { IsWaiting: true })!;
        var before = guest.PatienceValue;
        host.StepSeconds(5);
        Assert.False(Guides.GuideState, $"no lesson for the next guest, yet {Guides.GuideName} runs");
        var spent = before - guest.PatienceValue;
        // Patience is a share of the whole wait, so five seconds should cost 5 / TotalWaitingTime.
        // Asking for 4 leaves a second of slack: with a wait of 40 seconds, at least 0.1 of the
        // expected 0.125.
        Assert.True(spent >= 4 / guest.TotalWaitingTime, $"{guest.Key} lost only {spent:0.000} of her patience in five seconds");
    });

    [Theory]
    [InlineData(720, 1280)]
    [InlineData(800, 600)]
    [InlineData(2560, 1080)]
    public void AfterAResizeTheHoleStillCoversItsKitchenTargetAndATapAnywhereInItReachesTheChef(int width, int height) => Isolated.Run(() =>
    {
        var (host, scene) = EnterTheFirstLevel();
        var panel = Guides.GuidePanel!;
        GuideStep? step = null;
        // Taps through the steps until one points into the kitchen, and leaves that one untapped
        // so that it is still up during the resize.
        for (var steps = 0; step is null; steps++)
        {
            Assert.True(steps < 60 && Guides.GuideName == GuideDataType.GUIDE_MAKE_FOOD_STEP1, "a step over a kitchen target");
            host.StepUntil(() => panel.ShownStep is not null, 60, "the next step");
            host.StepSeconds(ReadingSeconds);
            if (panel.ShownStep is { targetInfo.targetObj: null, isNeedTapRect: true } shown)
            {
                step = shown;
            }
            else
            {
                host.Click(panel.ShownStep!.targetInfo?.targetObj is { } button ? button.ClickPoint
                    : new Vector2(Screen.Width * 0.5f, Screen.Height * 0.12f));
                host.Step();
            }
        }

        try
        {
            Screen.Resize(width, height);
            host.StepSeconds(0.5);

            // The resize must neither advance nor restart the lesson; the same step object is
            // still shown.
            Assert.Same(step, panel.ShownStep);
            Assert.True(panel.View.bkg.Visible && panel.View.normal.Alpha > 0.99f && panel.View.tipboard.Visible, "the guide and its tip on screen");
            var tip = UiStage.FlipY(panel.View.tipboard.ClickPoint);
            Assert.True(tip.X > 0 && tip.Y > 0 && tip.X < Screen.Width && tip.Y < Screen.Height, $"the tip at {tip} on the screen");

            // The kitchen, not the guide, says what lies under a point: each corner of the hole lies on the target under its centre.
            var mask = panel.View.bkg.Mask;
            var camera = Camera.Main!;
            // The hit test needs world coordinates, so the hole's centre goes through the camera,
            // which also shows that hole and kitchen still line up after the resize.
            var target = HitTest.First(camera.ScreenToWorld(mask.ClickPoint));
            Assert.NotNull(target);
            // Half the hole in screen pixels, drawn in to 80% to keep off its rim: a hole of 100
            // by 100 at scale 1 gives points 40 from the centre on both axes.
            var half = mask.Size / 2 * UiStage.Scale * 0.8f;
            // Adding and subtracting half gives one diagonal; turning its Y round gives the other.
            Vector2[] corners = [mask.ClickPoint + half, mask.ClickPoint - half, mask.ClickPoint + (half * new Vector2(1, -1)), mask.ClickPoint - (half * new Vector2(1, -1))];
            foreach (var corner in corners)
            {
                Assert.True(target.Contains(camera.ScreenToWorld(corner)), $"the hole's corner {corner} on its target, at {width}x{height}");
            }

            // A corner is tapped, not the centre, to show that the hole's outer area reaches the
            // chef too.
            host.Click(corners[0]);
            host.StepUntil(() => scene.CharController.IsWalking(), 2, "the chef to walk to the target tapped in the hole's corner");
        }
        finally
        {
            // Restores the size even when an assertion fails, so the odd shape does not outlast
            // this test.
            Screen.Resize(1920, 1080);
        }
    });

    [Fact]
    public void TheHoleOverAGuestShowsHerWholeBubbleWithItsHearts() => Isolated.Run(() =>
    {
        var lesson = new LessonFollower(1, GuideDataType.GUIDE_MAKE_FOOD_STEP1);
        var seats = lesson.Scene.KitchenLayout.mSeatControllerList;
        var framed = 0;
        lesson.FollowToTheEnd(step =>
        {
            // Only steps whose target key belongs to a seated guest count; buttons and other
            // kitchen targets are passed over.
            if (step.targetInfo is not { targetObj: null } info || seats.Find(seat => seat.CustomeItem?.Key == info.targetKey) is not { } seat)
            {
                return;
            }

            framed++;
            var hole = OnScreen(Guides.GuidePanel!.View.bkg.Mask);
            var bubble = seat.Order!.GetComponent<UiWorldPanel>()!.View!.GetChild<UiComponent>("order")!;
            foreach (var part in (string[])["bg", "heartCom"])
            {
                // Both corners of the part must lie in the hole. Bubble and hole are measured by
                // the same OnScreen, so they share one coordinate system.
                var drawn = OnScreen(bubble.GetChild<UiObject>(part)!);
                Assert.True(hole.Contains(drawn.Min) && hole.Contains(drawn.Max), $"the {part} of {seat.Key}'s bubble at {drawn} inside the hole at {hole}");
            }
        });

        // Guards against a run in which the callback skipped the steps and compared nothing.
        Assert.True(framed >= 2, $"{framed} steps over a guest");
    });

    [Fact]
    public void ASkippedLessonIsSavedAndStaysDoneAfterARestart()
    {
        // Both runs below share this folder, which is how the second can find what the first
        // saved.
        var folder = TempFolder.Create();
        Isolated.Run(() =>
        {
            var (host, scene) = EnterTheFirstLevel(folder);
            // The button is not clickable at once, so a tap sent straight away could be lost.
            host.StepUntil(() => Guides.GuidePanel?.View.skipBtn.IsClickable == true, 10, "the skip button");
            host.Tap(Guides.GuidePanel!.View.skipBtn);
            host.StepUntil(() => !Guides.GuideState, 5, "the lesson to end");
            Assert.True(DBGameRecord.Model.GetGuide(GuideDataType.GUIDE_MAKE_FOOD_STEP1));

            // The level goes on without its lesson.
            host.StepUntil(() => scene.GamePlay.IsRunning, 5, "the level to play on");
        });
        Isolated.Run(() =>
        {
            // Boots again from the same folder; the flag read next has to come from the save,
            // since no lesson is played in this run.
            BootedGame.Start(folder, secondsLater: 60);
            Assert.True(DBGameRecord.Model.GetGuide(GuideDataType.GUIDE_MAKE_FOOD_STEP1));
        });
    }

    /// <summary>Where an upright object is drawn, in screen pixels from the top left.</summary>
    private static Rect OnScreen(UiObject view) =>
        Rect.FromCenter(UiStage.FlipY(view.ClickPoint), Vector2.Abs(view.LocalToScreen(view.Size) - view.LocalToScreen()));

    /// <summary>
    /// Opens level 1 by way of the lobby and returns once its lesson is running. A test that needs
    /// the save afterwards passes its own folder.
    /// </summary>
    private static (HeadlessHost, GamingScene) EnterTheFirstLevel(string? folder = null)
    {
        var host = new TestLobby(folder: folder).Host;
        // The level is chosen before the preview is refreshed and the kitchen entered, so that
        // both steps work with level 1.
        PlayerLevelManager.Inst.SetLevelId(1, 1, ExLevelMode.NORMAL);
        TestLobby.Root.RefreshPreviewKitchen();
        TestLobby.Root.SwitchToKitchen();
        host.StepUntil(() => Guides.GuideState && Guides.GuideName == GuideDataType.GUIDE_MAKE_FOOD_STEP1, 60, "the first lesson");
        return (host, TestLobby.Root.GetComponent<GamingSceneLoader>()!.HFGaming);
    }
}
