/*
 * Plays short levels in a simulated kitchen and checks that the HUD shows what the level's data
 * holds. A test builds a PlayedKitchen from a line of level settings, acts through visits, taps or
 * dispatched events, steps the host's frames and then reads the views. Nothing moves between those
 * steps, so a wait must come before a read that depends on movement. Hud and Timer look up the
 * open HUD through the UIKit singleton, so the kitchen has to be built first.
 */
using Frytide.Game.Tests.Kitchen.Scene;
using Frytide.Game.Ui.Hud;
using Frytide.Game.Ui.Hud.Boosters;
using Frytide.Game.Ui.Hud.Cards;
using Frytide.Game.Ui.Hud.ChefWaiter;
using Frytide.Game.Views.GamingUI;
using static Frytide.Game.Tests.Kitchen.Scene.PlayedKitchen;

namespace Frytide.Game.Tests.Ui.Hud;

/// <summary>The HUD over a level that is played with the pointer.</summary>
public sealed class HudPlayTests
{
    private const string FourGuests = "first_arrivals: [0, 0.2, 0.4, 0.6]";

    /// <summary>
    /// Looked up again at each read, so no HUD is kept from one test to the next; a read with no
    /// UI_GamingUI open fails.
    /// </summary>
    private static UI_GamingUI Hud => UIKit.Inst.Find<UI_GamingUI>()!;

    private static View_timer_view Timer => Hud.UIGamingCondition.mTimerView!;

    [Fact]
    public void TheBarsSlideInCountDownAndWarn() => Isolated.Run(() =>
    {
        var kitchen = new PlayedKitchen("total: 90, requirements: { allowBurn: false, allowUseTrash: false, heartCount: 20 }");
        var host = kitchen.Host;
        Assert.True(Hud.View.Top.Y < -6);
        host.StepSeconds(0.3);
        Assert.Equal((-6, 0, 1920 - 10), (Hud.View.Top.Y, Hud.View.Left.X, Hud.View.pause.X + Hud.View.pause.Width));
        Assert.Equal("1:30", Timer.Txt.Text);
        Assert.Equal(["ui://Common/no_burn", "ui://Common/no_trash"], Hud.View.allowList.Children.Select(rule => rule.Icon));

        host.StepUntil(() => Timer.timer_waring.Visible, 90, "the warning");
        Assert.True(Timer.t0.Playing);
        // The widest window comes second and 1920 last, so the camera check after the loop can
        // tell a remembered width from the current one: 5.4 * 2520 / 1920 = 7.09, where the
        // current width alone would give 5.4.
        foreach ((int width, int height) in new[] { (1440, 1080), (2520, 1080), (1920, 1080) })
        {
            Screen.Resize(width, height);
            host.StepSeconds(0.5);
            host.Screenshot($"hud-{width}x{height}");
            UiList rules = Hud.View.allowList;
            Assert.True(Hud.View.pause.IsClickable && rules.X + (rules.Width * rules.ScaleX) <= Hud.View.pause.X);
        }

        // The camera keeps in view the width of the widest window it has had, here 2520 px where 1920 px show 5.4 units.
        Assert.Equal(5.4 * 2520 / 1920, Camera.Main!.OrthographicSize, 0.02);
    });

    [Fact]
    public void ABubbleShrinksAsItIsServedAndItsHeartsBreak() => Isolated.Run(() =>
    {
        var kitchen =
            new PlayedKitchen("first_arrivals: [0], pool_orders: [{ foods: ['FrenchFries', 'Cola', 'Sprite'] }]", ("K1Cokemachine", 1));
        var seat = kitchen.AwaitOrder();
        var bubble = ((View_kitchen_seat_layout)seat.Order!.GetComponent<UiWorldPanel>()!.View!).order;
        kitchen.Host.StepSeconds(1);
        Assert.Equal((3, 318), (bubble.list.ChildCount, bubble.list.Height));
        kitchen.Host.Screenshot("hud-order");

        ServeFries(kitchen, seat);
        kitchen.Host.StepSeconds(0.2);
        Assert.Equal(["Cola", "Sprite"], bubble.list.Children.Select(dish => dish.Name).Order());
        // One dish less takes 95 px off the list: 318 - 95 = 223.
        Assert.Equal(223, bubble.list.Height);

        kitchen.Host.StepUntil(() => bubble.heartCom.heart3.broken.Visible, 120, "the third heart to break");
        kitchen.Host.Step(12);
        kitchen.Host.Screenshot("hud-heartbreak");
        // Hearts empty from the third to the first: twelve frames after the third broke, the
        // second has begun to drain but is at least half full, and the first is untouched.
        Assert.Equal(0, bubble.heartCom.heart3.Value);
        Assert.InRange(bubble.heartCom.heart2.Share, 0.5, 0.999);
        Assert.Equal(1, bubble.heartCom.heart1.Share);
    });

    [Fact]
    public void TheLastCoinsAreCountedWhenTheyLandAndThatEndsTheLevel() => Isolated.Run(() =>
    {
        var kitchen = new PlayedKitchen("type: 2, total: 1, score: 10, first_arrivals: [0]");
        var bar = (View_score_bar)Hud.UIGamingColloctBar.GetColloctCom(CollectType.COIN)!.View;
        // Both hold frame numbers, with 0 for not yet; a later landing overwrites an earlier one,
        // so the comparison below is with the latest.
        int landed = 0, stopped = 0;
        var events = new QFEventListenerHelper();
        events.Listen<GamingUIEventFlyEarnFinish>(_ => landed = Time.FrameCount);
        events.Listen<GameEventStop>(_ => stopped = Time.FrameCount);

        ServeFries(kitchen, kitchen.AwaitOrder());
        kitchen.Host.StepUntil(() => Hud.View.Children.OfType<CustomerLeftEffect>().Any(), what: "the payment");
        int paid = Time.FrameCount;
        kitchen.Host.StepSeconds(0.3);
        kitchen.Host.Screenshot("hud-payment");
        // 0.3 seconds after the payment the coins are still in the air, so neither the count nor
        // the goal's mark may have changed.
        Assert.Equal((0, false), (bar.Value, bar.complete_logo.Visible));

        kitchen.Host.StepUntil(() => bar.Value > 0, what: "the coins to land");
        Assert.True(bar.complete_logo is { Visible: true, t0.Playing: true });
        kitchen.Host.StepUntil(() => stopped > 0, what: "the level's end");
        // The stop has to follow the landing within two frames and the payment by 30 to 120, which
        // shows that the level waits for the flight and does not end on payment.
        Assert.InRange(stopped - landed, 0, 2);
        Assert.InRange(stopped - paid, 30, 120);

        // While the bar slides away, it still shows what was earned.
        int leastShown = int.MaxValue;
        for (int frame = 0; frame < 60; frame++)
        {
            kitchen.Host.Step();
            // Frames after the top bar has left the screen are skipped. Keeping the lowest value
            // makes a bar reset to 0 while in view fail the test, and so does one never in view,
            // because int.MaxValue would remain.
            if (Hud.View.Top.Y > -Hud.View.Top.Height)
            {
                leastShown = Math.Min(leastShown, (int)bar.Value);
            }
        }

        Assert.Equal(kitchen.Play.PlayData.earnedTotalCoins, leastShown);
    });

    [Fact]
    public void WhatIsThrownAwayWhileCoinsAreStillFlyingIsTakenFromThemAsTheLevelTakesIt() => Isolated.Run(() =>
    {
        // The second guest comes only at 40, which keeps the level going after the first has paid.
        var kitchen = new PlayedKitchen("type: 2, total: 2, score: 100, first_arrivals: [0, 40]");
        var bar = (View_score_bar)Hud.UIGamingColloctBar.GetColloctCom(CollectType.COIN)!.View;
        var seat = kitchen.AwaitOrder();
        kitchen.Visit(Potato, Fryer);
        kitchen.Await(Fryer, CW_STATE.GETFOOD);
        kitchen.Visit(Fryer, seat.Key);

        // A potato goes in the bin while the guest's coins are on their way to the bar.
        kitchen.Tap(Potato, "trash");
        kitchen.Host.StepUntil(() => kitchen.Play.PlayData.trashCount > 0, what: "the potato in the bin");
        // Read at the moment the bin counts the potato: the 0 asserted below proves the coins had
        // not landed yet. Once they have, the bar must equal the level's own total, so a charge
        // made during the flight is neither lost nor taken twice.
        double shownAtTheBin = bar.Value;
        kitchen.Host.StepUntil(() => bar.Value > 0, what: "the coins to land");
        kitchen.Host.StepSeconds(1);
        Assert.Equal(0, shownAtTheBin);
        Assert.Equal(kitchen.Play.PlayData.earnedTotalCoins, (int)bar.Value);
    });

    /// <summary>
    /// A comboCoin requirement still fills the coin counter; of these goals only comboDish moves
    /// the reward to the counter of combo dishes.
    /// </summary>
    [Theory]
    [InlineData("score: 9000", CollectType.COIN)]
    [InlineData("score: 9000, requirements: { comboCoin: 900 }", CollectType.COIN)]
    [InlineData("score: 0, requirements: { comboDish: 900 }", CollectType.COMBO_DISH)]
    public void ComboRewardsReachTheirCounter(string goal, CollectType counter) => Isolated.Run(() =>
    {
        var kitchen = new PlayedKitchen($"{FourGuests}, {goal}, combo_config: {{ interval: 15 }}");
        var combo = Hud.ServiceComboBar.ComboBar;
        for (int step = 1; step <= 5; step++)
        {
            ServeFries(kitchen, kitchen.AwaitOrder());
            kitchen.Host.StepUntil(() => combo.countBar_normal.Value == step, 1, $"step {step}");
            kitchen.Host.Step(12);
            // Steps 1 and 2 show no flying dish; steps 3, 4 and 5 must show at least one.
            Assert.Equal(step >= 3, combo.Children.Any(part => part.Visible && part.Name.StartsWith("flydish", StringComparison.Ordinal)));
            kitchen.Host.Screenshot($"hud-combo-{counter}-{step}");
        }

        kitchen.Host.StepSeconds(4);
        var data = kitchen.Play.PlayData;
        Assert.True(Hud.GetScore(counter) > 0);
        Assert.Equal(counter == CollectType.COIN ? data.earnedTotalCoins : data.comboDish, Hud.GetScore(counter));
        Assert.Equal(0, combo.countBar_normal.Value);
    });

    [Fact]
    public void LandingsInOneMomentEachSignalAndAContinueSettlesWhatWaits() => Isolated.Run(() =>
    {
        var kitchen = new PlayedKitchen("requirements: { comboDish: 50 }, order_interval: { min: 99, max: 99 }");
        int signals = 0;
        new QFEventListenerHelper().Listen<GamingUIEventFlyEarnFinish>(_ => signals++);
        var combo = Hud.ServiceComboBar;
        combo.AddComboScores(3, 5, 0, false);
        kitchen.Host.Step(10);
        // This batch starts ten frames after the first and is cut short by StopFlyEffect, which
        // must settle what has not landed: 5 + 7 = 12 coins and 4 combo dishes, with one signal
        // for each of the three Add calls.
        combo.ShowComboIcon(4, 4, false);
        combo.AddComboScores(4, 7, 0, false);
        combo.AddComboDish(4, 4, 0, false);
        combo.StopFlyEffect();
        kitchen.Host.StepSeconds(3);
        Assert.Equal((12, 4, 3), (Hud.GetScore(CollectType.COIN), Hud.GetScore(CollectType.COMBO_DISH), signals));
    });

    [Fact]
    public void LostCustomersAreCountedAndAMissingCounterCostsNoCoins() => Isolated.Run(() =>
    {
        var kitchen = new PlayedKitchen("type: 3, total: 3, first_arrivals: [0], requirements: { heartCount: 90, likeCount: 9 }");
        UiText lost = Hud.UIGamingCondition.mCountView!.Txt;
        // With no like counter on the bar, the like below has nowhere to land; the 25 coins and 5
        // hearts of the same customer must still be counted.
        Assert.Null(Hud.UIGamingColloctBar.GetColloctCom(CollectType.LIKE));
        var liked = new CustomerLeftInfo(25, 1, 5, hasLike: true, showPay: true, effectWithoutPause: false);
        QFEventManager.GetInstance().DispatchEvent(GameEventCustomerLeftEffect.Create(liked, 2, false));
        kitchen.Host.StepSeconds(5);
        // The dispatched departure does not count as a loss, hence 0/3; the guest who is left
        // unserved then makes it 1/3.
        Assert.Equal((25, 5, "0/3"), (Hud.GetScore(CollectType.COIN), Hud.GetScore(CollectType.HEART), lost.Text));
        kitchen.Host.StepUntil(() => lost.Text == "1/3", 120, "a lost customer");
    });

    [Fact]
    public void BoostersFreezeServeAndSellThemselves() => Isolated.Run(() =>
    {
        var kitchen = new PlayedKitchen(FourGuests);
        foreach (string key in
            new[] { GameBoosts.FullPatienceKey, GameBoosts.InstantDishKey, GameBoosts.TimeFreezeKey, GameBoosts.InstantAllKey })
        {
            DBGameRecord.Model.SetGameItemUnlock(key);
            DBGameRecord.Model.SetGameItemGuide(key);
            DBGameRecord.Model.IncGameItemCount(key, 1);
        }

        // The items were granted after the kitchen was built, so the boosts are set up again and
        // handed to the HUD; Init has to come before SetGamingUI, which receives its list.
        kitchen.Play.BoostsInter.Init(null);
        Hud.SetGamingUI(LevelType.FIXED_TIME, kitchen.Play.BoostsInter.GamingBoostItems, kitchen.Layout);
        var host = kitchen.Host;
        host.StepSeconds(8);

        host.Tap(Hud.BoostBar.GetView(GameBoosts.TimeFreezeKey)!);
        host.StepSeconds(0.6);
        // The text is taken 0.6 seconds after the tap and must be the same about 4.3 seconds
        // later. When another 12 seconds have passed the freeze is over and the cyan text is white
        // again.
        string frozenAt = Timer.Txt.Text;
        host.Tap(Hud.BoostBar.GetView(GameBoosts.FullPatienceKey)!);
        host.StepSeconds(0.3);
        host.Screenshot("hud-frozen");
        host.StepSeconds(4);
        Assert.Equal((4, frozenAt, new Color(0, 1, 1, 1)), (Skeletons(), Timer.Txt.Text, Timer.Txt.Color));
        host.StepSeconds(12);
        Assert.Equal((0, Color.White), (Skeletons(), Timer.Txt.Color));

        host.Tap(Hud.BoostBar.GetView(GameBoosts.InstantAllKey)!);
        host.StepSeconds(1.1);
        host.Screenshot("hud-courier");
        Assert.False(kitchen.Play.IsRunning);
        host.WaitUntilClosed<UI_TakeAwayCom>();
        host.StepSeconds(4);
        Assert.True(kitchen.Play.IsRunning && Hud.GetScore(CollectType.COIN) > 0);

        // The one time freeze granted above was spent by the earlier tap, so its button shows the
        // add page with no number, and a tap opens the purchase window with time stopped.
        var empty = Hud.BoostBar.GetView(GameBoosts.TimeFreezeKey)!;
        Assert.Equal(("TRUE", ""), (empty.ADD.SelectedPage, empty.Num.Text));
        host.Tap(empty);
        host.StepSeconds(1);
        host.Screenshot("hud-purchase");
        Assert.Equal((0, true), (Time.Scale, UIKit.Inst.FindShownUI<UI_PopBuyBoost>() != null));
        host.Press(Key.Escape);
        host.StepUntil(() => kitchen.Play.IsRunning && Time.Scale == 1, 2, "play to go on");

        static int Skeletons() => Hud.View.Children.OfType<UiShape>().Count(holder => holder.Held != null);
    });

    [Fact]
    public void AForbiddenBurnIsPointedOutBeforeTheOfferToGoOn() => Isolated.Run(() =>
    {
        var kitchen = new PlayedKitchen(
            "requirements: { allowBurn: false }, pool_orders: [{ foods: ['Hamburger'] }]", ("K1Meatloafrack", 1), ("K1Hamburgerplate", 1));
        // Nothing collects what is put on cw1, so it stays there until it burns.
        kitchen.Visit("ing3", "cw1");
        var tip = kitchen.Host.WaitFor<UI_FailedReasonPanel>(60).View.tip;
        kitchen.Host.StepSeconds(0.8);
        kitchen.Host.Screenshot("hud-burn-tip");
        Assert.Equal((0, "ui://Common/no_burn"), (Time.Scale, tip.icon.Url));
        Assert.Equal(kitchen.Machine("cw1").TipPosition.X, tip.X, 1.0);
        // Time is stopped and the tip stands over the machine at fault, yet the offer to continue
        // must not exist until the tip has had its turn.
        Assert.Null(UIKit.Inst.Find<UI_ContinuePanel>());
        kitchen.Host.WaitFor<UI_ContinuePanel>(3);
    });

    [Fact]
    public void TheRecipeBookAndTheCardsOpenAndClose() => Isolated.Run(() =>
    {
        var kitchen = new PlayedKitchen(
            "pool_orders: [{ foods: ['TomatoBurger', 'Cola', 'FrenchFries'] }]",
            ("K1Meatloafrack", 1), ("K1Hamburgerplate", 1), ("K1CuttingBoard", 1), ("K1Cokemachine", 1));
        var host = kitchen.Host;
        var book = host.Open<UI_RecipeMenu>();
        host.Screenshot("hud-recipes");
        Assert.Equal(
            ["1", "1", "3"],
            book.View.list.Children.Cast<Views.RecipeMenu.View_RecipeItem>().Select(row => row.c1.SelectedPage).Order());
        host.Tap(book.View.back);
        host.WaitUntilClosed<UI_RecipeMenu>();

        QFEventManager.GetInstance().DispatchEvent(GameEventMultWorkWarning.Create());
        QFEventManager.GetInstance().DispatchEvent(GameEventRestColse.Create(true));
        host.StepSeconds(1);
        host.Screenshot("hud-prompt");
        host.StepSeconds(4);
        Assert.Empty(Hud.View.Children.OfType<View_MenuBarPrompt>());

        // Counts over both cards: the ready card raises it to 1 only when it goes, not while it
        // shows, and closing the help raises it to 2.
        int starts = 0;
        new QFEventListenerHelper().Listen<GamingUIEventStart>(_ => starts++);
        PlayerLevelManager.Inst.mGameItems = [GameBoosts.NeverBurnKey, GameBoosts.FoodPriceKey];
        host.Open<UI_ReadyPanel>().ShowNormalMode(Hud);
        host.StepSeconds(1.4);
        host.Screenshot("hud-ready");
        Assert.Equal(0, starts);
        host.StepUntil(() => starts == 1, 1, "the ready card to go");

        host.Tap(host.Open<UI_RecommendGestures>().View.continueBtn);
        host.StepUntil(() => starts == 2, 1, "the help to go");
    });

    [Fact]
    public void TheWaitersComboPaysAndTheSwitchLooksIntoTheOtherRoom() => Isolated.Run(() =>
    {
        var kitchen = new PlayedKitchen();
        var bus = QFEventManager.GetInstance();
        RestaurantController.I!.CurrentRestaurant!.LobbyRKFocusPoint ??= RestaurantController.I.CurrentRestaurant.LobbyFocusPoint;
        // From here on the test uses the local hud, because the Hud property looks for the window
        // closed here.
        Hud.CloseMySelf();
        var hud = kitchen.Host.Open<UI_GamingUIRK>();
        bus.DispatchEvent(GameEventShowUI.Create(kitchen.Play.LevData, 4, 0, ExLevelMode.NORMAL));
        bus.DispatchEvent(GameEventWaiterServiceReward.Create(3, 15, 1, true, LevelType.TEAM_FIXED_TIME, false));
        kitchen.Host.StepSeconds(3);
        Assert.Equal(
            (15, "Waiter", false),
            (hud.GetScore(CollectType.COIN), hud.View.switchbtn.c1.SelectedPage, hud.View.waiter_combo_bar.Visible));

        kitchen.Host.Tap(hud.View.switchbtn);
        Assert.False(hud.View.switchbtn.Visible);
        kitchen.Host.StepSeconds(1.2);
        hud.OnMoveCameraCompleted();
        Assert.Equal(
            ("Chef", true, false),
            (hud.View.switchbtn.c1.SelectedPage, hud.View.waiter_combo_bar.Visible, hud.View.combo_bar.Visible));
    });

    [Fact]
    public void AFrameInWhichOnlyPatienceAndTimersRunAllocatesNothing() => Isolated.Run(() =>
    {
        var kitchen = new PlayedKitchen(FourGuests);
        kitchen.Host.StepSeconds(6);
        kitchen.Visit(Potato, Fryer);
        kitchen.Host.StepSeconds(0.5);
        long[] bytes = new long[45];
        for (int frame = 0; frame < bytes.Length; frame++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            kitchen.Host.Step();
            bytes[frame] = GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // The median is taken: of 45 sorted values, index 22 is the 23rd, so at least 23 frames
        // must have allocated nothing, while up to 22 may allocate. Only this thread's allocations
        // are counted.
        Assert.Equal(0, bytes.Order().ElementAt(bytes.Length / 2));
    });

    /// <summary>
    /// Serves one portion of fries to the seat, and fries first if the fryer has none ready. It
    /// returns without waiting for the payment, so a caller that needs the coins has to step on
    /// until they land.
    /// </summary>
    private static void ServeFries(PlayedKitchen kitchen, CustomerSeatController seat)
    {
        if (kitchen.Machine(Fryer).CurrentControllState != CW_STATE.GETFOOD)
        {
            kitchen.Visit(Potato, Fryer);
            kitchen.Await(Fryer, CW_STATE.GETFOOD);
        }

        kitchen.Visit(Fryer, seat.Key);
    }
}
