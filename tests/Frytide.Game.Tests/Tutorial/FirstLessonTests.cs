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
        while (Guides.GuideState && Guides.GuideName == GuideDataType.GUIDE_MAKE_FOOD_STEP1)
        {
            Assert.True(steps++ < 60, "the lesson to end");
            host.StepUntil(() => !Guides.GuideState || Guides.GuidePanel?.ShownStep is not null, 60, "the next step");
            if (Guides.GuidePanel?.ShownStep is not { } step)
            {
                break;
            }

            host.StepSeconds(ReadingSeconds);
            var mask = Guides.GuidePanel.View.bkg.Mask;
            var (run, index) = (Guides.Run, Guides.StepIdx);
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

            host.Click(step.targetInfo?.targetObj is { } button ? button.ClickPoint
                : step.targetInfo is not null && step.isNeedTapRect ? mask.ClickPoint
                : new Vector2(Screen.Width * 0.5f, Screen.Height * 0.12f));
            host.Step();
        }

        Assert.True(triedOutside, "a step over a kitchen target");
        var played = scene.GamePlay.PlayData;
        host.StepUntil(() => played.totalServedCustomers >= 2, 60, "both guided guests to be served");
        Assert.True(DBGameRecord.Model.GetGuide(GuideDataType.GUIDE_MAKE_FOOD_STEP1));
    });

    [Fact]
    public void ASkippedLessonIsSavedAndStaysDoneAfterARestart()
    {
        var folder = TempFolder.Create();
        Isolated.Run(() =>
        {
            var (host, scene) = EnterTheFirstLevel(folder);
            host.StepUntil(() => Guides.GuidePanel?.View.skipBtn.IsClickable == true, 10, "the skip button");
            host.Tap(Guides.GuidePanel!.View.skipBtn);
            host.StepUntil(() => !Guides.GuideState, 5, "the lesson to end");
            Assert.True(DBGameRecord.Model.GetGuide(GuideDataType.GUIDE_MAKE_FOOD_STEP1));

            // The level goes on without its lesson.
            host.StepUntil(() => scene.GamePlay.IsRunning, 5, "the level to play on");
        });
        Isolated.Run(() =>
        {
            BootedGame.Start(folder, secondsLater: 60);
            Assert.True(DBGameRecord.Model.GetGuide(GuideDataType.GUIDE_MAKE_FOOD_STEP1));
        });
    }

    private static (HeadlessHost, GamingScene) EnterTheFirstLevel(string? folder = null)
    {
        var host = new TestLobby(folder: folder).Host;
        PlayerLevelManager.Inst.SetLevelId(1, 1, ExLevelMode.NORMAL);
        TestLobby.Root.RefreshPreviewKitchen();
        TestLobby.Root.SwitchToKitchen();
        host.StepUntil(() => Guides.GuideState && Guides.GuideName == GuideDataType.GUIDE_MAKE_FOOD_STEP1, 60, "the first lesson");
        return (host, TestLobby.Root.GetComponent<GamingSceneLoader>()!.HFGaming);
    }
}
