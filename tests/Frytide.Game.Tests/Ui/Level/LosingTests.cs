/*
 * Loses levels, or builds lost results by hand, and checks what the continue offer and the failed
 * panel then show, charge and pay. Some tests play from the start panel until time runs the level
 * into a loss, while others open a panel directly with a GameResult from TestLevelScreens.Result,
 * which is quicker and lets counts such as failedCount be chosen. The tests run inside
 * Isolated.Run because they change static state such as the save, energy and the current level.
 * Statements about cost compare energy, gems or coins with a value set or read before the loss.
 */
using static Frytide.Game.Config.Shop.BoostsName;
using static Frytide.Game.Kitchen.Play.Results.GameResult;
using static Frytide.Game.Tests.Ui.Level.TestLevelScreens;

namespace Frytide.Game.Tests.Ui.Level;

public sealed class LosingTests
{
    /// <summary>
    /// Nobody serves the customers, so the level is lost by waiting. Going straight from the level
    /// to UI_FailedPanel is what shows that no continue was offered at level 4.
    /// </summary>
    [Fact]
    public void AnEarlyLossOffersNoContinueCostsEnergyAndCanBeReplayed() => Isolated.Run(() =>
    {
        var game = new TestLevelScreens(level: 4);
        var host = game.Host;
        using var title = new QFEventListenerHelper();
        // The listener must be in place before the level starts, since the loss itself raises the
        // event that is counted.
        var energyPops = EnergyPops(title);
        game.StartLevel();
        host.WaitFor<UI_FailedPanel>(200);
        // Energy starts at the default 100 and a loss takes 20, and the title bar is told of that
        // change once.
        Assert.Equal(80, Energy);
        Assert.Equal([-20], energyPops);
        host.StepSeconds(3);
        host.Screenshot("failure");
        host.TapWhenReady("failure/replay");
        host.WaitFor<UI_GameBegins>();
        game.PressPlay();

        // A second loss proves that the replay really ran the level again. Close then takes the
        // other way out of the panel, back to the lobby.
        host.WaitFor<UI_FailedPanel>(200);
        host.TapWhenReady("failure/Close");
        game.AwaitLobby();
    });

    /// <summary>
    /// Walks one level through three offers: the first is paid with the owned booster, the second
    /// with gems and the third is turned down.
    /// </summary>
    [Fact]
    public void ALevelGoesOnForABoosterThenForGemsAndEndsWhenDeclined() => Isolated.Run(() =>
    {
        var game = new TestLevelScreens(level: 26, energy: 30);
        var host = game.Host;
        Own(PROP_KEY_CONTINUELEVEL, 1);
        PlayerManager.Inst.GainGameGem(15, SourceType.Reward);
        // Read after the 15 gems are granted, so the loop can subtract what was spent from a known
        // start.
        var gems = PlayerManager.Inst.Gem;
        game.StartLevel();
        // The first pass uses up the booster and leaves the gems alone; the second finds no
        // booster and costs 15 gems. The booster count is 0 after both.
        foreach (var gemsSpent in new[] { 0, 15 })
        {
            host.Tap(host.WaitFor<UI_ContinuePanel>(200).View.btnOk);
            host.WaitUntilClosed<UI_ContinuePanel>();
            // Ten seconds of play show that the level truly goes on and does not fail again at
            // once.
            host.StepSeconds(10);
            Assert.True(Play.IsRunning);
            Assert.Equal((0, gems - gemsSpent), (Save.GetGameItemCount(PROP_KEY_CONTINUELEVEL), PlayerManager.Inst.Gem));
        }

        var offer = host.WaitFor<UI_ContinuePanel>(200).View;
        // Sets a known start for the charge, so that declining must leave 30 - 20 = 10.
        Energy = 30;
        // Close is tapped twice here, with a second between for the screenshot. In the next test,
        // where nothing has been spent on the level, a single tap leads to the failed panel.
        host.Tap(offer.Close);
        host.StepSeconds(1);
        host.Screenshot("continue");
        host.Tap(offer.Close);
        host.WaitFor<UI_FailedPanel>();
        Assert.Equal(10, Energy);
    });

    [Fact]
    public void OnceTheOfferToGoOnIsDeclinedTheFailedPanelsButtonsComeInWithItsAdviceCard() => Isolated.Run(() =>
    {
        var game = new TestLevelScreens(level: 26);
        var host = game.Host;
        game.StartLevel();
        host.Tap(host.WaitFor<UI_ContinuePanel>(200).View.Close);
        var view = host.WaitFor<UI_FailedPanel>().View;
        Assert.True(view.failtip.Visible);

        // The card leads the buttons in; a player who has just said no is not kept waiting for them.
        host.StepSeconds(0.4);
        host.Screenshot("failure_buttons_in");
        // A scale above one half means the button is well into its entrance. It need not answer
        // taps yet, which is why the next step allows up to 1.5 seconds more for that.
        Assert.All((UiButton[])[view.Close, view.replay, view.shop], button => Assert.True(button.Scale.X > 0.5, $"{button.Name} has not come in."));
        host.StepUntil(() => view.Close.IsClickable, 1.5, "the buttons to answer");
    });

    /// <summary>
    /// Goes through the conditions of the video one at a time: two failures are too few, an easy
    /// level does not qualify, and a third failure on level 25 does until the day's video has been
    /// used.
    /// </summary>
    [Fact]
    public void TheVideoContinueIsForRepeatedHardFailuresOnceADay() => Isolated.Run(() =>
    {
        var game = new TestLevelScreens(level: 25);
        var host = game.Host;
        List<(enumContinueMethod, int?)> answers = [];
        using var events = new QFEventListenerHelper();
        // Records how the player chose to go on and how many customers that grants, so both can be
        // compared at once.
        events.Listen<GamingUIEventContinuePlay>(answer => answers.Add((answer.m_mothod, answer.mContent?.cusmter)));
        Own(PROP_KEY_CONTINUELEVEL, 0);
        // A video has to be loaded before the checks below, or its absence from the offer would
        // prove nothing about failures or difficulty.
        game.AwaitVideo();
        // A single key means that the video is not among the ways to continue.
        Assert.Single(new ContinueOffer(Result(result => result.failedCount = 2)).ItemKeys());
        var easy = Result(result => (result.failedCount, result.DiffType) = (3, DifficultType.EASY_LEVEL));
        Assert.Single(new ContinueOffer(easy).ItemKeys());

        var args = new UI_ContinuePanel.Args(null, Result(result => result.failedCount = 3), null, false, true);
        var view = host.Open<UI_ContinuePanel>(args).View;
        host.Screenshot("continue_video");
        host.Tap(view.btnOk);
        host.WaitUntilClosed<UI_ContinuePanel>();
        // Watching to the end answers with the video method and 2 customers, where the paid
        // continue tested below grants 3.
        Assert.Equal([(enumContinueMethod.CONTINUE_WITH_AD, 2)], answers);
        // Waits for a fresh video, so that the single key which follows comes from the day's use
        // and not from having nothing to show.
        game.AwaitVideo();
        Assert.Single(new ContinueOffer(args.Result!).ItemKeys());

        // A skipped video uses up the day's chance, but leaves the paid option.
        Save.IsWatchedADForContinue = false;
        host.Open<UI_ContinuePanel>(args);
        // The view kept from the first opening is tapped again, so this relies on the reopened
        // panel using the same view.
        host.Tap(view.btnOk);
        host.StepSeconds(1.5);
        host.Tap("HouseAd/Skip");
        host.StepSeconds(1);
        // The count of answers is still 1, so skipping continued nothing, while the panel has
        // moved to page "one" with a button that works.
        Assert.Equal(("one", true, 1), (view.page.SelectedPage, view.btnOk.IsClickable, answers.Count));
    });

    /// <summary>
    /// Timed levels get 30 seconds, customer levels 3 customers and the mixed type both. A level
    /// lost by burning gets neither and has its burns cleared instead, as the last row shows.
    /// </summary>
    [Theory]
    [InlineData(LevelType.FIXED_TIME, 0, 30, 0)]
    [InlineData(LevelType.FIXED_CUSTOMER, 0, 0, 3)]
    [InlineData(LevelType.LOST_CUSTOMER, 0, 0, 3)]
    [InlineData(LevelType.FIXED_TIME_AND_COUNT, 0, 30, 3)]
    [InlineData(LevelType.FIXED_TIME, 1, 0, 0)]
    public void AContinueGrantsWhatTheLevelLacks(LevelType type, int burns, int seconds, int customers)
    {
        var typeId = (int)type;
        Isolated.Run(() =>
        {
            BootedGame.Start();
            var content = new ContinueContent();
            // Four customers are lost against a limit of -1, and cleanLost is still expected to be
            // false, so at -1 those losses are not treated as something to clear.
            var result = new GameResult { type = (LevelType)typeId, burnTimes = burns, allowLostCustomer = -1, lostCustomerTimes = 4 };
            new ContinueOffer(result).SetContinueContent(content);
            Assert.Equal((seconds, customers, burns > 0, false), (content.time, content.cusmter, content.cleanBurn, content.cleanLost));
        });
    }

    [Fact]
    public void ALossKeepsItsCoinsShowsWhatWentWrongAndAdvisesABooster() => Isolated.Run(() =>
    {
        var host = new TestLevelScreens(level: 32).Host;
        Own(PROP_KEY_NEVERBURN, 2);
        // Infinite energy makes this loss free, which is why energy stays at 100 and no pop is
        // expected further down.
        EnergyManager.Inst.AddInfiniteTime(EnergyTypes.CommonEnergy, 600, "test");
        var coins = Coins;
        var result = Result(result =>
        {
            (result.score, result.burnTimes, result.customerAngryTimes) = (190, 1, 1);
            // With the limits at 0, the one burn and the one angry customer set above are both
            // breaches for the panel to show.
            result.allowUseTrashTimes = result.allowLostCustomer = result.allowCustomerUnhappy = result.allowCustomerAngry = 0;
            result.unlockItems = [];
            result.SetFailedReason(FailedReason.TYPE.CW_BURN);
        });
        using var title = new QFEventListenerHelper();
        var energyPops = EnergyPops(title);
        var view = host.Open<UI_FailedPanel>(new UI_FailedPanel.Args(null, result)).View;
        // The 190 coins earned are paid although the level was lost.
        Assert.Equal((coins + 190, 100, false), (Coins, Energy, view.enery_disappear.Visible));
        Assert.Empty(energyPops);
        // Compares the state of the rows in display order, so a change to their number or order
        // fails here too.
        Assert.Equal([1, 1, 0, 0, 1], view.list.Children.Select(row => ((UiComponent)row).GetController("c1")!.SelectedIndex));

        host.StepUntil(() => view.failtip.content.IsClickable);
        host.Screenshot("failure_rules");
        host.Tap(view.failtip.content);
        host.WaitFor<UI_GameBegins>();
        host.TapWhenReady("GameBegins/Play");
        // The card has chosen the booster for the player: nothing was tapped on the start panel
        // except Play, yet the never-burn booster goes into the level.
        Assert.Equal([PROP_KEY_NEVERBURN], PlayerLevelManager.Inst.mGameItems);
    });

    /// <summary>
    /// With coins as the reason, the 4th and 10th failures advise a booster and the 3rd and 7th
    /// send the player to the shop.
    /// </summary>
    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    [InlineData(7, false)]
    [InlineData(10, true)]
    public void MissedCoinsLeadToTheShopExceptOnABoostersTurn(int failures, bool advisesBooster) => Isolated.Run(() =>
    {
        var host = new TestLevelScreens(level: 26).Host;
        Own(PROP_KEY_FOOD_PRICE, 1);
        List<Type> opened = [];
        var result = Result(result => (result.failedCount, result.faileReasonType) = (failures, FailedReason.TYPE.COIN_LESS));
        host.Open<UI_FailedPanel>(new UI_FailedPanel.Args(null, result));
        // Subscribed after the failed panel is open, so the list holds just what the tap on the
        // card brings up. Contains allows for other screens opening along with it.
        UIKit.Inst.ScreenOpened += screen => opened.Add(screen.Type);
        host.TapWhenReady("faileTip/content");
        host.StepSeconds(1);
        Assert.Contains(advisesBooster ? typeof(UI_GameBegins) : typeof(UI_Shop), opened);
    });

    [Fact]
    public void OnABoostersTurnABoosterUsedAlreadyIsAdvisedWhenEveryOneWas() => Isolated.Run(() =>
    {
        var host = new TestLevelScreens(level: 26).Host;
        Own(PROP_KEY_FOOD_PRICE, 1);
        List<Type> opened = [];
        var result = Result(result =>
        {
            (result.failedCount, result.faileReasonType) = (4, FailedReason.TYPE.COIN_LESS);
            // With every booster marked as used, a rule that advised unused ones alone would have
            // nothing left to offer on this fourth failure.
            foreach (var booster in BoostsProperty.ReadList())
            {
                result.usedItemCount[booster.Key] = 1;
            }
        });
        host.Open<UI_FailedPanel>(new UI_FailedPanel.Args(null, result));
        UIKit.Inst.ScreenOpened += screen => opened.Add(screen.Type);
        host.TapWhenReady("faileTip/content");
        host.StepSeconds(1);
        Assert.Contains(typeof(UI_GameBegins), opened);
    });

    /// <summary>The changes of energy that the title bar is asked to pop up.</summary>
    private static List<int?> EnergyPops(QFEventListenerHelper title)
    {
        // The list is handed back while the listener goes on filling it, so callers register early
        // and read it later. Disposing of the helper is left to the caller.
        List<int?> pops = [];
        title.AddEventListener(UI_GameTitle.EventKeyRefreshDisplay, change =>
        {
            // The same event also serves other resources, so coins and gems are filtered out here.
            if (change is RefreshTitleParams { ResType: ResType.energy } pop)
            {
                pops.Add(pop.Quantity);
            }
        });
        return pops;
    }
}
