/*
 * Plays through the hub: its buttons and their levels, its place on screens of other shapes, the
 * guide, the title bar, the map, the rewards and the network wait. HubPlayer's Start brings a
 * player of a given level to the hub, and its prepare step writes saved data beforehand, so that
 * the hub is built from it. The tests then tap, step the clock and read the live views. Waits for
 * a state are preferred to fixed times, except where the time itself is under test or an animation
 * has to settle.
 */
using Frytide.Game.Tests.Lobby;
using Frytide.Game.Views.Common;
using Frytide.Game.Views.Platform;
using static Frytide.Game.Tests.Lobby.HubPlayer;

namespace Frytide.Game.Tests.Ui;

public class HubTests
{
    [Fact]
    public void ButtonsAppearAtTheirLevels() => Isolated.Run(() =>
    {
        var host = Start(2);
        var (view, corner) = (Hub.View, Hub.View.LeftBttom);
        Assert.True(view.NoobPackage.IsClickable && view.DailyGift.IsClickable);
        (int Level, UiObject Button)[] unlocks =
            [(6, view.HamburgChallenge), (10, corner.DailyTask), (11, view.FreeAds), (21, corner.Map), (34, corner.PrizeWheel)];
        // Each button is checked one level early and then at its level: the first one at 5 and at
        // 6. The rows are in rising order, so that the player's level never goes back on the way
        // through them.
        foreach (var (level, button) in unlocks)
        {
            Reach(level - 1);
            Assert.False(button.Visible, $"{button.Name} came early");
            Reach(level);
            Assert.True(button.IsClickable, $"{button.Name} did not come");
        }

        host.Screenshot("hub");
        // The last row left the player at level 34.
        Assert.Equal("34", view.Play.level.Text);
        Assert.True(corner.PrizeWheel.tips.Visible);

        // Moves the player to a level without playing for it, then has the unlocks checked and
        // gives the hub a frame to show them.
        void Reach(int level)
        {
            PlayerManager.Inst.SetOpenLevel(1, level);
            Precheck.CheckMenuButtonsUnlock();
            host.Step();
        }
    });

    [Fact]
    public void TheHubReturnsToTheCornersOfAWindowResizedMeanwhile() => Isolated.Run(() =>
    {
        var host = Start(2);
        host.Tap("Main/Settings");
        host.WaitFor<UI_Settings>();
        // The hub is out of sight behind the settings when the shape changes, so it has to work
        // out its resting places anew when it comes back.
        Screen.Resize(1440, 1080);
        host.WaitForHub();
        host.Screenshot("hub-4x3");
        Assert.Equal(1440, UiStage.Height);
        var play = Hub.View.Play;
        // Distance from the lower right corner of the play button to that of the stage, in the
        // stage's units. A negative value would mean that the button sticks out.
        var gap = UiStage.Size - play.LocalToRoot(play.Size);
        Assert.InRange(gap.X, 0, 40);
        Assert.InRange(gap.Y, 0, 40);
    });

    [Fact]
    public void TheHubSlidesBackToTheCornersOfAWindowResizedOnTheWay() => Isolated.Run(() =>
    {
        var host = Start(2);
        Screen.Resize(1440, 1080);
        host.WaitForHub();
        host.Tap("Main/Settings");
        host.WaitFor<UI_Settings>();
        host.Press(Key.Escape);
        host.StepUntil(() => Hub.UIState == UIStates.StartShow, what: "the hub's slide");
        // Five frames put the resize in the middle of the slide, when the hub is already heading
        // for places worked out for the old shape.
        host.Step(5);
        Screen.Resize(1920, 1080);
        host.StepUntil(() => Hub.UIState == UIStates.Showing, what: "the hub");
        var play = Hub.View.Play;
        var gap = UiStage.Size - play.LocalToRoot(play.Size);
        Assert.True(play.IsClickable);
        Assert.InRange(gap.Y, 0, 40);
    });

    [Fact]
    public void TheSoftArrowOverPlayWaitsWhileAGuideIsUp() => Isolated.Run(() =>
    {
        var host = Start(4);
        host.WaitForHub();
        bool ArrowShown() => Hub.View.Children.OfType<View_guide_arrow>().Any(arrow => arrow.Visible);
        // The arrow comes within 12 seconds of rest. The guide is watched below for the same span,
        // so an arrow that merely ignored it would be caught.
        host.StepUntil(ArrowShown, 12, "the soft arrow");

        // The dress-up guide points at the avatar in the title bar, with the hub at rest below its mask.
        DBGameRecord.Model.SetGuide(GuideDataType.GUIDE_INTRO_FASHIONS, false);
        Title.StartGuide(GuideDataType.GUIDE_INTRO_FASHIONS, _ => { });
        host.StepUntil(() => GuideManager.Inst.GuidePanel?.ShownStep is not null, 5, "the guide's first step");
        for (int second = 0; second < 12; second++)
        {
            host.StepSeconds(1);
            Assert.False(ArrowShown(), $"the soft arrow {second + 1} s into the guide");
        }

        host.Screenshot("hub-guide-without-soft-arrow");
        // With the guide gone the arrow has to come back, which shows that it was waiting and had
        // not been dropped for good.
        GuideManager.Inst.ForceGuideSkip();
        host.StepUntil(() => !GuideManager.Inst.GuideState, 5, "the guide to end");
        host.StepUntil(ArrowShown, 12, "the soft arrow after the guide");
    });

    [Fact]
    public void TheTitleBarFollowsTheTopScreenAndCountsARewardUp() => Isolated.Run(() =>
    {
        var host = Start(2);
        var bar = Title.View;
        Assert.NotNull(bar.PersonBar.role.head.Sprite);
        Assert.True(bar.PersonBar.IsShown);
        Assert.False(bar.EnergyBar.timer.Visible);

        var pop = host.Open<UI_PopRewardMult>(new UI_PopRewardMult.Args([new RewardInfo("ui://Common/coin", 100, 900)], SourceType.Reward));
        Assert.False(bar.PersonBar.IsShown);
        host.Tap(pop.View.ok_btn);
        HashSet<string> shown = [];
        // Add stands first so that the text of each frame is collected, and it gives true for a
        // new text, so the wait ends on the first frame that reads 900. More than ten different
        // texts prove that the coins were counted up and did not jump.
        host.StepUntil(() => shown.Add(bar.CoinBar.txtNum.Text) && bar.CoinBar.txtNum.Text == "900", 5, "the coins to be counted");
        Assert.True(shown.Count > 10);

        host.WaitForHub();
        // Below its full amount the energy starts to refill, which is what brings up the timer
        // that was hidden at the start.
        EnergyManager.Inst.ConsumeEnergy(EnergyTypes.CommonEnergy, 70);
        PlayerManager.Inst.GainGameGem(25, SourceType.Reward);
        UI_GameTitle.RefreshDisplay(RefreshDisplayEffectType.Popup);
        host.StepSeconds(0.4);
        host.Screenshot("title-popups");
        Assert.True(bar.EnergyBar.timer.Visible && bar.EnergyBar.AddHealth.Visible);
        // 7,530 seconds are 125 minutes and 30 seconds. Two seconds later the bar reads 125:2x, so
        // the minutes run on past 60 and are not turned into hours.
        EnergyManager.Inst.AddInfiniteTime(EnergyTypes.CommonEnergy, (125 * 60) + 30, "test");
        host.StepSeconds(2);
        host.Screenshot("title-endless");
        Assert.StartsWith("125:2", bar.EnergyBar.timer.Text);
        Assert.False(bar.EnergyBar.AddHealth.Visible);
    });

    /// <summary>
    /// The count to the next point of energy, on the title bar and on the out-of-energy prompt, goes down to 00:01 and reads a
    /// full minute again as the point comes: it never stands at 00:00 while the point is still to come.
    /// </summary>
    [Fact]
    public void TheEnergyCountNeverReadsNoTimeLeftBeforeThePointComes() => Isolated.Run(() =>
    {
        var host = Start(2);
        host.WaitForHub();
        EnergyManager.Inst.ConsumeEnergy(EnergyTypes.CommonEnergy, 30);
        UI_GameTitle.RefreshDisplay(RefreshDisplayEffectType.Direct);
        var prompt = host.Open<UI_NoEnergyTips>();
        var timer = Title.View.EnergyBar.timer;
        int before = EnergyManager.Inst.CurrentEnergy(EnergyTypes.CommonEnergy);
        List<string> read = [];
        // The limit of 3,720 frames keeps the loop from running on if the point never comes; the
        // check after the loop then fails.
        for (int frame = 0; frame < 62 * 60 && EnergyManager.Inst.CurrentEnergy(EnergyTypes.CommonEnergy) == before; frame++)
        {
            host.Step();
            // Both counts are read in every frame, as a wrong text might stand for a single one.
            foreach (string text in (string[])[timer.Text, prompt.View.time.Text])
            {
                Assert.True(text != "00:00", $"the count read {text}, after {string.Join(", ", read.TakeLast(4))}");
            }

            // Keeps a text when it differs from the last one, so the list holds the sequence of
            // readings and the failure message can quote the latest four.
            if (read.Count == 0 || read[^1] != timer.Text)
            {
                read.Add(timer.Text);
            }
        }

        Assert.Equal(before + 1, EnergyManager.Inst.CurrentEnergy(EnergyTypes.CommonEnergy));
        Assert.Contains("00:01", read);
        host.StepSeconds(0.6);
        // 0.6 seconds into the next minute about 59.4 seconds are left, and both counts still read
        // a full minute: they round up.
        Assert.Equal(("01:00", "01:00"), (timer.Text, prompt.View.time.Text));
    });

    [Fact]
    public void TheFreeVideoPaysOneGem() => Isolated.Run(() =>
    {
        // The unlock is written before the hub is built, so that the button is there from the
        // start.
        var host = Start(2, () => DBGameRecord.Model.SetMenuUnlock(UI_Main.MENU_UNLOCK_WATCH_AD_ACQUIRE_GEM));
        int gems = PlayerManager.Inst.Gem;
        host.TapWhenReady("Main/FreeAds");
        host.StepSeconds(1);

        // The film stands for somebody else's advert: it shows the diner's old hand, never a heroine other than the player's own.
        var film = UiStage.Root.Children.OfType<View_HouseAd>().Single();
        string[] shown = [.. film.Children.OfType<UiImage>().Select(image => image.Sprite?.Name ?? "")];
        Assert.Contains("mentor-delighted", shown);
        Assert.DoesNotContain(shown, picture => picture.StartsWith("chef-", StringComparison.Ordinal));
        host.StepSeconds(6);
        host.Tap(host.WaitFor<UI_PopRewardMult>().View.ok_btn);
        host.WaitForHub();
        Assert.Equal(gems + 1, PlayerManager.Inst.Gem);
        Assert.Equal(1, DBGameRecord.Model.FreeGemTimes);
    });

    [Fact]
    public void AnOfferWallRewardIsNotPaidAgainAfterACrash()
    {
        string path = TempFolder.Create();
        Isolated.Run(() =>
        {
            // Two rewards wait in the local settings, 7 gems and 9, and are flushed to the folder
            // so that the hub meets them as left over from an earlier session.
            var host = Start(2, folder: path, prepare: () =>
            {
                LocalSettings.Model.TapjoyGemRewards["tapjoy_gem_1"] = 7;
                LocalSettings.Model.TapjoyGemRewards["tapjoy_gem_2"] = 9;
                LocalSettings.Flush();
            });
            host.Tap("Main/OfferwallRewards");
            host.Tap(host.WaitFor<UI_PopRewardMult>().View.ok_btn);
            // The run ends 0.3 seconds after the tap, without an orderly quit, so payment and
            // settlement must both have been saved by then.
            host.StepSeconds(0.3);
        });
        Isolated.Run(() =>
        {
            BootedGame.Start(path);
            // The first reward is paid and struck off the list, while the second still waits. A
            // balance of 14 would mean that the first was paid twice.
            Assert.Equal(7, PlayerManager.Inst.Gem);
            Assert.Equal(["tapjoy_gem_2"], LocalSettings.Model.TapjoyGemRewards.Keys);
        });
    }

    [Fact]
    public void TheMapChangesAreaAndLeadsBackIntoARestaurant() => Isolated.Run(() =>
    {
        var host = Start(2, () => DBGameRecord.Model.SetMenuUnlock(UI_Main.MENU_UNLOCK_MAP));
        // The limit on restaurants also decides which areas the map offers: with 4, the area menu
        // below has three entries.
        GameDef.MAX_DESIGN_REST_ID = 4;
        host.Tap("LeftBottom/Map");
        var shore = WaitForMap();
        // This building answers with a message and not with a restaurant, so the map has to stay
        // open behind it.
        host.Tap(Buildings(shore)[2]);
        host.WaitFor<UI_Tips>();
        host.Press(Key.Escape);
        host.WaitUntilClosed<UI_Tips>();
        // Dragging 900 units to the left scrolls the map to the right.
        host.Drag(new Vector2(1500, 900), new Vector2(600, 900));
        host.StepSeconds(2);
        Assert.True(shore.View.Map.Scroll!.X > 500);
        host.Screenshot("map1");

        UI_Main.ChangeMap(2);
        var harbour = WaitForMap();
        Assert.Equal(3, Buildings(harbour).Count);
        // The second area holds a loader for its resources. It must be let go by the time the map
        // has closed, which is checked near the end.
        Assert.NotNull(QFResManager.Inst.MapResLoader);
        host.Tap("AreaMenu/SwitchButton");
        host.StepSeconds(1);
        host.Screenshot("map2");
        var areas = harbour.View.AreaMenu.AreaList;
        // Just the first entry, the area to go back to, can be tapped from here.
        Assert.Equal([true, false, false], areas.Children.Select(area => area.IsClickable));

        host.Tap(areas.GetChildAt(0));
        shore = WaitForMap();
        bool guided = false;
        shore.StartGuide(GuideDataType.GUIDE_MAP2, _ => guided = true);
        host.StepSeconds(4);
        host.Screenshot("map-guide");
        // The tap does two jobs: it takes the player into the restaurant, which closes the map,
        // and it is the step that the guide waits for.
        host.Click(Buildings(shore)[0].ClickPoint);
        host.WaitUntilClosed<UI_Map>();
        host.StepUntil(() => guided, 5, "the guide to end");
        Assert.Null(QFResManager.Inst.MapResLoader);
        host.TapWhenReady("Main/Play");

        // The map is found while the loading screen still covers it, so the cover has to close
        // before anything on the map can be tapped.
        UI_Map WaitForMap()
        {
            var map = host.WaitFor<UI_Map>();
            host.WaitUntilClosed<UI_FullScreenLoading>();
            host.StepSeconds(0.5);
            return map;
        }

        // The tests pick buildings by their place among the map's children, so a change of that
        // order changes what they tap.
        static List<UiButton> Buildings(UI_Map map) => [.. map.View.Map.Children.OfType<UiButton>()];
    });

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1440, 1080)]
    public void EveryAreaOfTheMapMenuShowsOnScreen(int width, int height) => Isolated.Run(() =>
    {
        var host = Start(2, () => DBGameRecord.Model.SetMenuUnlock(UI_Main.MENU_UNLOCK_MAP));
        GameDef.MAX_DESIGN_REST_ID = 12;
        Screen.Resize(width, height);
        host.WaitForHub();
        host.Tap("LeftBottom/Map");
        var map = host.WaitFor<UI_Map>();
        host.WaitUntilClosed<UI_FullScreenLoading>();
        host.Tap("AreaMenu/SwitchButton");
        host.StepSeconds(1);
        host.Screenshot($"map-areas-{width}x{height}");

        var list = map.View.AreaMenu.AreaList;
        // One entry for each area whose first restaurant lies within the limit, and one more.
        Assert.Equal(WorldMapProperty.ReadList().Count(row => row.IncludeRestaurants[0] <= 12) + 1, list.ChildCount);
        // The part of the list that can be seen: its rectangle cut to the stage, in the stage's
        // units. An entry must lie wholly inside, so one that has to be scrolled to counts as a
        // failure.
        var (shownMin, shownMax) = (Vector2.Max(list.LocalToRoot(Vector2.Zero), Vector2.Zero), Vector2.Min(list.LocalToRoot(list.Size), UiStage.Size));
        foreach (var area in list.Children)
        {
            var (min, max) = (area.LocalToRoot(Vector2.Zero), area.LocalToRoot(area.Size));
            Assert.True(min.X >= shownMin.X && min.Y >= shownMin.Y && max.X <= shownMax.X && max.Y <= shownMax.Y, $"{area.Text} lies at {min}-{max}, outside {shownMin}-{shownMax}");
        }
    });

    [Fact]
    public void TheNetworkWaitGivesUpEvenInAPause() => Isolated.Run(() =>
    {
        var host = BootedGame.Start();
        var result = new TaskCompletionSource<bool>();
        var overlay = UIKit.Inst.Create<UI_NetworkLoad>()!;
        overlay.Init(result);
        overlay.SetTimeOut(5);
        // Scaled time stands still now, so the five seconds have to be counted in real ones. The
        // overlay is still up after 4.8, and the result has to be there by 5.2.
        Time.Scale = 0;
        host.StepSeconds(4.8);
        host.Screenshot("network");
        Assert.True(overlay.Active);
        Assert.False(host.Await(result.Task, timeoutSeconds: 0.4));
        Assert.False(overlay.Active);
    });

    /// <summary>A button of the hub and the screen that it opens call that screen by one name.</summary>
    [Fact]
    public void TheHubsButtonsNameTheirScreensAsTheScreensNameThemselves() => Isolated.Run(() =>
    {
        // Level 21 and the records below bring out the three buttons. The guide is marked as done
        // so that it does not get in the way of the taps.
        var host = Start(21, prepare: () =>
        {
            DBGameRecord.Model.SetMenuUnlock(UI_Main.MENU_UNLOCK_ACHIEVEMENT);
            DBGameRecord.Model.SetGuide(GuideDataType.GUIDE_ACHIEVEMENT, true);
        });
        host.WaitForHub();
        (Func<UiObject> Button, Func<UiObject?> Title)[] pairs =
        [
            (() => Hub.View.LeftBttom.Achievement.title, () => UIKit.Inst.Find<UI_Achievement>()?.View.title),
            (() => Hub.View.StoryReward.title, () => UIKit.Inst.Find<UI_PassLevelRewardPanel>()?.View.title),
            (() => Hub.View.ClothingBag.title, () => UIKit.Inst.Find<UI_ClothingBag>()?.View.title),
        ];
        // Both sides of a pair are functions because the screen does not exist until its button is
        // tapped; until then the title is null, and the wait goes on.
        foreach (var (button, title) in pairs)
        {
            host.Tap(button());
            host.StepUntil(() => title() is { OnStage: true }, what: "the screen");
            // The texts are compared once the opening has settled. Escape then leads back to the
            // hub, which has to be at rest before the next button is tapped.
            host.StepSeconds(1);
            Assert.Equal(title()!.Text, button().Text);
            host.Press(Key.Escape);
            host.WaitForHub();
        }
    });
}
