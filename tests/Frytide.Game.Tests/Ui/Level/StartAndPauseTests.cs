/*
 * Drives the start panel, its booster lessons, the pause menu and the opening countdown, checking
 * what may be tapped and when energy is taken. A run costs 20 energy, which the start panel
 * requires but does not take; leaving or restarting a running level does. TestLevelScreens marks
 * the lessons as seen, so a test that wants a booster's lesson removes that booster's saved record
 * before opening the panel. Booster finds a booster's button in either panel and Dismiss closes a
 * popup that stands in the way.
 */
using Frytide.Game.Views.GameBegins;
using static Frytide.Game.Config.Shop.BoostsName;
using static Frytide.Game.Tests.Ui.Level.TestLevelScreens;

namespace Frytide.Game.Tests.Ui.Level;

public sealed class StartAndPauseTests
{
    [Fact]
    public void TheStartPanelShowsTheLevelAndChecksEnergyWithoutChargingIt() => Isolated.Run(() =>
    {
        // With 19 energy the player is one short of the 20 that a level requires, so the first
        // Play must be refused.
        var game = new TestLevelScreens(level: 32, energy: 19);
        var host = game.Host;
        // Owning none of this booster makes a tap on it open the offer to buy one instead of
        // selecting it.
        Own(PROP_KEY_COOK_SPEED, 0);
        var view = host.Open<UI_GameBegins>().View;
        var goals = view.target.List.Children;
        // The score to reach is the first goal in the list and the ban on burning is the last.
        Assert.Equal($"X{PlayerLevelManager.Inst.mLevelData!.score}", ((View_target_icon_num)goals[0]).Num.Text);
        Assert.Equal(GameDef.URL_ICON_NO_BURN, ((View_target_not_allow)goals[^1]).Icon.Url);
        Assert.InRange(view.upgradeTip.list.ItemCount, 1, 3);

        host.Tap(Booster(view.prop, PROP_KEY_WALK_SPEED_UP));
        host.Tap(Booster(view.prop, PROP_KEY_NEVERBURN));
        // Tapped twice to select and then deselect it, so it must be missing from the boosters the
        // running level reports.
        host.Tap(Booster(view.prop, PROP_KEY_FOOD_PRICE));
        host.Tap(Booster(view.prop, PROP_KEY_FOOD_PRICE));
        host.StepSeconds(1);
        host.Screenshot("start");
        host.Tap(Booster(view.prop, PROP_KEY_COOK_SPEED));
        Dismiss<UI_PopBuyBoost>(host);

        // The refusal leaves the start panel open, so Play can be pressed again once the energy is
        // there.
        host.Tap(view.Play);
        Dismiss<UI_NoEnergyTips>(host);
        Energy = 20;
        game.PressPlay();
        Assert.Equal([PROP_KEY_NEVERBURN], Play.BoostsInter.GlobalUsingBoosts);
        // Still 20 with the level running, which shows that starting checks the energy without
        // spending it.
        Assert.Equal(20, Energy);
    });

    [Fact]
    public void ANewBoosterIsGivenAndIntroducedOnce() => Isolated.Run(() =>
    {
        var host = new TestLevelScreens(level: 16).Host;
        // Without a saved record the booster counts as new, which brings back the gift and the
        // lesson that the setup had marked as seen.
        Save.GameItems.Remove(PROP_KEY_FOOD_PRICE);
        var panel = host.Open<UI_GameBegins>();
        var booster = (UiButton)Booster(panel.View.prop, PROP_KEY_FOOD_PRICE);
        host.StepSeconds(3);
        host.Screenshot("start_guide");
        // Play is held back during the lesson, so the player has to tap the booster first.
        Assert.False(panel.View.Play.IsClickable);
        host.Click(booster.ClickPoint);
        host.StepUntil(() => panel.View.Play.IsClickable);
        Assert.True(booster.Selected && Save.GetGameItemGuide(PROP_KEY_FOOD_PRICE));

        // Builds the panel again to show that the gift is not handed out twice: the count must
        // still equal GiftNum.
        panel.RefreshGameBegin();
        Assert.Equal(BoostsProperty.Read(PROP_KEY_FOOD_PRICE)!.GiftNum, Save.GetGameItemCount(PROP_KEY_FOOD_PRICE));
    });

    /// <summary>
    /// The start panel's lessons, on the booster pieces' counter, on the shop for a first upgrade and on a new booster: the guide
    /// and his bubble stand off the heroine and the panel's buttons, and the lesson goes on with a tap on what it points at.
    /// </summary>
    [Theory]
    [InlineData(9, "pieces")]
    [InlineData(8, "upgrade")]
    [InlineData(16, "booster")]
    public void TheStartPanelsLessonsStandClearOfTheHeroineAndTheButtons(int level, string lesson) => Isolated.Run(() =>
    {
        var host = new TestLevelScreens(level).Host;
        // The key by which the guide manager knows the lesson, used to check that it starts and
        // later that it has ended.
        var key = lesson switch
        {
            "pieces" => BoosterDebrisManager.Key_BoosterDebris,
            "upgrade" => GuideDataType.GUIDE_UPGRADE_ITEM,
            _ => PROP_KEY_FOOD_PRICE,
        };
        // Each lesson needs its own trigger: some booster pieces, enough coins for an upgrade, or
        // a booster without a saved record.
        if (lesson == "pieces")
        {
            PlayerManager.Inst.GainBoosterDebris(5, SourceType.Command);
        }
        else if (lesson == "upgrade")
        {
            PlayerManager.Inst.GainGameCoin(5000, SourceType.WatchVideo);
        }
        else
        {
            Save.GameItems.Remove(PROP_KEY_FOOD_PRICE);
        }

        var view = host.Open<UI_GameBegins>().View;
        host.StepSeconds(3);
        Assert.True(GuideManager.Inst.IsRunning(key), $"No lesson on {lesson} runs.");
        try
        {
            // A narrow, a very wide and a 16:9 window move the panel's parts differently. The
            // lesson stays open throughout, so it must also follow a resize.
            foreach (var (width, height) in new[] { (1440, 1080), (2520, 1080), (1920, 1080) })
            {
                Screen.Resize(width, height);
                host.StepSeconds(0.5);
                host.Screenshot($"start_lesson_{lesson}_{width}");
                var board = GuideManager.Inst.GuidePanel!.View.tipboard;
                // The guide can stand on either side, and c1 tells which of the two figures is in
                // use, so the other one is not measured.
                var figure = Frytide.Game.Tests.Tutorial.LaterLessonTests.OnStage(board.c1.SelectedIndex == 0 ? board.host_left : board.host_right);
                var bubble = Frytide.Game.Tests.Tutorial.LaterLessonTests.OnStage(board.bubble);
                foreach (var kept in (UiObject[])[view.heroine, view.Play, view.Shop])
                {
                    var drawn = Frytide.Game.Tests.Tutorial.LaterLessonTests.OnStage(kept);
                    Assert.False(figure.Overlaps(drawn) || bubble.Overlaps(drawn), $"At {width}x{height} the guide {figure} or his bubble {bubble} covers {kept.Name} at {drawn}.");
                }
            }
        }
        finally
        {
            // Runs even when an overlap fails the test, and leaves the usual size for the tap that
            // follows.
            Screen.Resize(1920, 1080);
        }

        // The target is taken from the running step, so the same code ends all three lessons.
        var target = GuideManager.Inst.CurrentStep!.targetInfo!.targetObj!;
        host.Click(target.ClickPoint);
        host.StepSeconds(1);
        Assert.False(GuideManager.Inst.IsRunning(key));
    });

    [Fact]
    public void ABoostersIntroductionThatThePanelIsRebuiltUnderStillEndsWithATapOnTheBooster() => Isolated.Run(() =>
    {
        var host = new TestLevelScreens(level: 16).Host;
        Save.GameItems.Remove(PROP_KEY_FOOD_PRICE);
        var panel = host.Open<UI_GameBegins>();
        host.StepSeconds(3);
        // Makes sure that the lesson is under way before the rebuild, as otherwise the test would
        // pass without trying the case.
        Assert.True(GuideManager.Inst.IsRunning(PROP_KEY_FOOD_PRICE));

        // As the console's level command does to an open panel: the booster buttons are bound anew under the lesson.
        panel.RefreshGameBegin();
        host.StepSeconds(3);
        Assert.True(GuideManager.Inst.IsRunning(PROP_KEY_FOOD_PRICE));
        // The button is looked up after the rebuild, so the click goes to where the booster stands
        // now.
        host.Click(Booster(panel.View.prop, PROP_KEY_FOOD_PRICE).ClickPoint);
        host.StepUntil(() => panel.View.Play.IsClickable, 10, "the lesson to end");
        Assert.True(Save.GetGameItemGuide(PROP_KEY_FOOD_PRICE));
        // No guide may remain active, since that would go on blocking the panel after the lesson
        // was recorded.
        Assert.False(GuideManager.Inst.GuideState);
    });

    [Fact]
    public void ABoostersIntroductionWaitsForTheBankOpenedOverThePanel() => Isolated.Run(() =>
    {
        var host = new TestLevelScreens(level: 16).Host;
        Save.GameItems.Remove(PROP_KEY_FOOD_PRICE);
        var panel = UIKit.Inst.Create<UI_GameBegins>()!;
        // A few frames are enough to tap the title bar but too few for the lesson to begin, so the
        // bank opens first.
        host.Step(5);
        host.Tap(UIKit.Inst.Find<UI_GameTitle>()!.View.GemBar.btnAdd);
        var bank = host.WaitFor<UI_Bank>();
        // Three seconds is the wait after which the tests above find the lesson running; here the
        // bank on top must hold it back.
        host.StepSeconds(3);
        Assert.False(GuideManager.Inst.GuideState);

        host.Tap(bank.View.GetChild("Close")!);
        host.WaitUntilClosed<UI_Bank>();
        host.StepSeconds(2);
        var booster = (UiButton)Booster(panel.View.prop, PROP_KEY_FOOD_PRICE);
        // With the bank gone the lesson starts by itself, and its booster can be tapped.
        Assert.True(GuideManager.Inst.GuideState && booster.IsClickable);
        host.Click(booster.ClickPoint);
        host.StepUntil(() => panel.View.Play.IsClickable);
        Assert.True(booster.Selected && !GuideManager.Inst.GuideState);
    });

    [Fact]
    public void TheTitleBarSlidingAwayAsPlayGoesOnOpensNoBankOverTheLevel() => Isolated.Run(() =>
    {
        var game = new TestLevelScreens(level: 21);
        var host = game.Host;
        game.StartLevel();
        host.Tap(game.Pause().View.back);
        var title = UIKit.Inst.Find<UI_GameTitle>()!;
        // Stops in the short time when the bar has begun to hide but its buttons are still on the
        // stage. A click on the gem button then must not open the bank.
        host.StepUntil(() => title.UIState == UIStates.StartHide, what: "the title bar to slide away");
        host.Step();
        host.Click(title.View.GemBar.btnAdd.ClickPoint);
        host.StepSeconds(1);
        Assert.Null(UIKit.Inst.Find<UI_Bank>());
        Assert.True(Play.IsRunning);
    });

    [Fact]
    public void TestersCanJumpToALevel() => Isolated.Run(() =>
    {
        var host = new TestLevelScreens(level: 14).Host;
        // Has to be set before the start panel opens, so that the panel shows its lists for
        // testers.
        QuillfenCommands.TESTER_FOR_GAME = true;
        var view = host.Open<UI_GameBegins>().View;
        // Indexes count from 0, so 19 is level 20. The list is scrolled there and given a frame
        // before the item is asked for.
        view.testSelLevList.ScrollToView(19);
        host.Step();
        var item = view.testSelLevList.GetItem(19)!;
        Assert.Equal(("关卡选择：", "厨房选择：", "第20关"), (view.selLevTitle.Text, view.selkitchenTitle.Text, item.Text));
        host.Tap(item);
        host.StepSeconds(1);
        host.Screenshot("start_hard");
        // The choice changes more than the label: the player's open level moves from 14 to 20 and
        // the board takes its "hard" look.
        Assert.Equal(("Level 20", "hard", 20), (view.Level.Text, view.board_style.SelectedPage, PlayerManager.Inst.OpenLevel(1)));
    });

    [Fact]
    public void PausingStopsTheLevelAndAddsBoostersAndLeavingCostsEnergy() => Isolated.Run(() =>
    {
        var game = new TestLevelScreens(level: 21, energy: 30);
        var host = game.Host;
        game.StartLevel();
        var pause = game.Pause().View;
        // Play time is noted on pausing and must be exactly the same four seconds later.
        var time = Play.PlayTime;
        host.Tap(Booster(pause.prop, PROP_KEY_NEVERBURN));
        host.StepSeconds(4);
        host.Screenshot("pause");
        Assert.Equal(time, Play.PlayTime);
        // Restart is hidden at level 21, whereas the restart test below uses it at level 4.
        Assert.False(pause.restart.Visible);
        var goals = UIKit.Inst.Find<UI_GamingUI>()!.View.Top;
        // The goals at the top are hidden by transparency during the pause and return when play
        // goes on.
        Assert.Equal(0, goals.Alpha);
        host.Tap(pause.back);
        host.StepUntil(() => Play.PlayTime > time + 1);
        Assert.Equal(1, goals.Alpha);
        Assert.Equal([PROP_KEY_NEVERBURN], Play.BoostsInter.GlobalUsingBoosts);

        game.Pause();
        // The booster was put to use by the first pause and cannot be picked again. The view from
        // that pause is reused here.
        Assert.False(Booster(pause.prop, PROP_KEY_NEVERBURN).Touchable);
        host.Tap(pause.Exit);
        var quit = host.WaitFor<UI_GameQuit>().View;
        host.Tap(quit.yes_quit);
        host.StepSeconds(1);
        host.Screenshot("quit");
        // The first tap on yes_quit brings up the warning and costs nothing; the second leaves the
        // level and takes 20 of the 30.
        Assert.Equal((true, 30), (quit.failTip.Visible, Energy));
        host.Tap(quit.yes_quit);
        game.AwaitLobby();
        Assert.Equal(10, Energy);
    });

    [Fact]
    public void ARestartIsChargedOnlyWhenItHappens() => Isolated.Run(() =>
    {
        var game = new TestLevelScreens(level: 4, energy: 40);
        var host = game.Host;
        game.StartLevel();
        host.StepSeconds(5);
        host.Tap(game.Pause().View.restart);
        var quit = host.WaitFor<UI_GameQuit>().View;
        // Thirty would cover the charge of 20 but leave 10, less than the start panel requires for
        // the next run. The restart is therefore refused and nothing is taken.
        Energy = 30;
        host.Tap(quit.yes_again);
        host.Tap(quit.yes_again);
        Dismiss<UI_NoEnergyTips>(host);
        Assert.Equal(30, Energy);

        Energy = 40;
        Assert.False(quit.failTip.Visible);
        host.Tap(quit.yes_again);
        host.WaitFor<UI_GameBegins>();
        game.PressPlay();
        // The abandoned run has been charged, 40 - 20 = 20, and the new run, though started, has
        // not.
        Assert.Equal(20, Energy);
        // The first run lasted about five seconds, so a play time under one second shows that the
        // clock began anew.
        Assert.InRange(Play.PlayTime, 0, 1);
    });

    [Fact]
    public void TheCountDownClosesAfterItsZero() => Isolated.Run(() =>
    {
        var host = BootedGame.Start();
        var countDown = host.Open<UI_GameStartCountDown>();
        // Every digit has a full second. The panel must still be open when 0 begins and be closed
        // once the second of 0 is over.
        foreach (var digit in new[] { 3, 2, 1, 0 })
        {
            Assert.True(countDown.Active);
            countDown.Play(digit);
            host.StepSeconds(0.5);
            host.Screenshot("count_down");
            host.StepSeconds(0.5);
        }

        Assert.False(countDown.Active);
    });

    /// <summary>
    /// Relies on the picker listing its boosters in the order of mMenumProps. The key must be in
    /// that list, because IndexOf gives -1 for one that is missing.
    /// </summary>
    private static UiObject Booster(View_propitems picker, string key) =>
        picker.list.GetChildAt(PropDataManager.GetInstance().mMenumProps.IndexOf(key));

    private static void Dismiss<T>(HeadlessHost host)
        where T : UIBase
    {
        // Waiting first makes sure that Escape reaches this popup and not the screen beneath it;
        // waiting afterwards keeps the next tap from landing on it.
        host.WaitFor<T>();
        host.Press(Key.Escape);
        host.WaitUntilClosed<T>();
    }
}
