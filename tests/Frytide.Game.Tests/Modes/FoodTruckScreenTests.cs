/*
 * Checks the screens around a food truck: menu, ticket offer, win and fail panels, hub button and
 * the lesson that points at it. TruckFixture supplies the round, files and rewards, and the tests
 * then act through taps and the local store. A ticket pays the extras of levels already passed,
 * while a win panel holds back its own level's extras until confirm, so the gem sums must count
 * each level once. Progress, tickets and settings live in shared models and managers, so they are
 * set before the screen that reads them opens.
 */
using Frytide.Game.Tests.Lobby;
using Frytide.Game.Views.Common;
using Frytide.Game.Views.FoodTruck;
using static Frytide.Game.Tests.Modes.TruckFixture;

namespace Frytide.Game.Tests.Modes;

public sealed class FoodTruckScreenTests
{
    /// <summary>
    /// Read from the store's data, so the tests follow a change of price; a missing product throws
    /// here.
    /// </summary>
    private static string Price => StoreProperty.Read(FoodTruckHelper.IAP_KEY)!.price;

    // Takes the local store's offer and closes the success dialog, which is when the ticket is announced.
    private static void Buy(HeadlessHost host, UiObject button) => Buy(host, () => host.Tap(button));

    /// <summary>
    /// Takes an action instead of a button so that a purchase can also be started straight from
    /// BillingManager. The store must be ready first. Then the platform's sheet is accepted, and
    /// Escape closes the transaction dialog. Callers can check the ticket's effects on return,
    /// because the dialog has closed by then.
    /// </summary>
    private static void Buy(HeadlessHost host, Action start)
    {
        host.StepUntil(() => BillingManager.Inst.IsReady, what: "the store");
        start();
        host.StepSeconds(1.5);
        host.Tap("PlatformSheet/Yes");
        host.WaitFor<UI_TipForTransaction>();
        host.StepSeconds(2);
        host.Press(Key.Escape);
        host.WaitUntilClosed<UI_TipForTransaction>();
        host.StepSeconds(1);
    }

    /// <summary>
    /// Keeps the order of the list, which the tests rely on when they pick a truck by index.
    /// </summary>
    private static List<View_TruckEntryItem> Entries(UI_FoodTruckMenu menu) => [.. menu.View.trucksList.Children.OfType<View_TruckEntryItem>()];

    [Fact]
    public void TheMenuShowsTheRoundsTrucksAndPlayLoadsTheTruckOnlyOnceTheMenuHasGone() => Isolated.Run(() =>
    {
        var lobby = new TestLobby();
        var host = lobby.Host;
        Serve(host);
        AddRewards(10001);
        AddRewards(10018);
        DBGameRecord.Model.TruckData.CompleteTrucks.Add(10018);
        // The completed truck is given open level 4 on purpose, to show that completion overrides
        // a lower saved level.
        DBGameRecord.Model.TruckOpenLevelId(10018, 4);
        var menu = host.Open<UI_FoodTruckMenu>();
        var entries = Entries(menu);

        // The first two trucks can be played; the third is in state 1, the coming-soon form whose
        // buttons take no touch.
        Assert.Equal([0, 0, 1], entries.Select(entry => entry.c1.SelectedIndex));
        // By their places in the round, even the taco truck that has a name of its own.
        string name = KitchenLocalizationProperty.Text("rest_foodtruck");
        Assert.Equal([$"{name} 1", $"{name} 2", $"{name} 3"], entries.Select(entry => entry.truckName.Text));
        Assert.StartsWith(UI_FoodTruckMenu.TimerUrl, entries[0].timer.Text);
        Assert.Equal(Localization_UIProperty.Text("Inprogress"), entries[1].timer.Text);
        Assert.Equal(3, entries[0].c2.SelectedIndex);
        Assert.Equal(Price, entries[0].ticketButton.Title);
        Assert.False(entries[2].play.Touchable);
        Assert.False(entries[2].ticketButton.Touchable);

        // The map's restaurants share this text, so it must not call the truck a restaurant.
        Assert.Equal(Localization_UIProperty.Text("ComingSoon"), entries[2].comingSoon.Text);
        Assert.DoesNotContain("restaurant", entries[2].comingSoon.Text, StringComparison.OrdinalIgnoreCase);

        // A completed truck shows all its levels played, and keeps that.
        Assert.Equal(Levels, entries[1].levelProgress.Value);
        Assert.True(entries[1].Completed.Visible);
        // Opening the menu has also written the progress back: the saved level was 4 and now reads
        // as the last one.
        Assert.Equal(Levels, DBGameRecord.Model.TruckOpenLevelId(10018));
        Assert.Equal(1, entries[0].levelProgress.Value);
        Assert.False(entries[0].Completed.Visible);

        // The event alone is sent, with no purchase recorded, so the entry must turn to owned by
        // matching the truck id it carries.
        QFEventManager.GetInstance().DispatchEvent(FoodTruckBuyGoldenTicket.Create(10018));
        Assert.Equal(0, entries[1].c2.SelectedIndex);
        Assert.Equal(Localization_UIProperty.Text("owned"), entries[1].ticketButton.Title);
        host.Screenshot("truck-menu");

        host.Tap(menu.View.Close);
        host.WaitUntilClosed<UI_FoodTruckMenu>();
        host.StepSeconds(1);
        // Closing the menu by hand must not start a load, as closing it through Play does.
        Assert.Null(UIKit.Inst.Find<UI_FullScreenLoading>());

        menu = host.Open<UI_FoodTruckMenu>();
        host.Tap(Entries(menu)[0].play);
        bool loadingUnderMenu = false;
        host.StepUntil(() =>
        {
            // Stepping stops at the first check that finds the loading screen, so the flag tells
            // whether the menu was still on stage at that moment.
            loadingUnderMenu |= UIKit.Inst.Find<UI_FullScreenLoading>() is not null && menu.View.OnStage;
            return UIKit.Inst.Find<UI_FullScreenLoading>() is not null;
        }, 10, "the truck to load");
        Assert.False(loadingUnderMenu);

        // This truck has no kitchen, so the load ends in the restaurant again.
        host.WaitFor<UI_Tips>();
        // The dialog alone is not enough; the failed load must have reported an error as well.
        Assert.NotEmpty(ErrorSink.Drain());
    });

    [Fact]
    public void TheOfferShowsTheSuitAndBuyingItCreditsTheTruckOnOffer() => Isolated.Run(() =>
    {
        var lobby = new TestLobby();
        var host = lobby.Host;
        Serve(host);
        AddRewards(10018);
        // The current truck is set to another than the one on offer, so a purchase credited to the
        // current truck would be caught.
        DBGameRecord.Model.cur_act_rest_id = 10001;
        // Open level 4 means that levels 1 to 3 are passed, and those are the ones the ticket pays
        // at once.
        DBGameRecord.Model.TruckOpenLevelId(10018, 4);
        var gems = PlayerManager.Inst.Gem;
        var offer = host.Open<UI_FoodTruckTicket>(new IntParams(10018));
        var panel = offer.View.Panel;
        // The picture arrives some frames after the screen opens.
        host.StepUntil(() => panel.charIcon.Sprite is not null, 10, "the suit's picture");

        Assert.Equal(1, panel.c1.SelectedIndex);
        Assert.True(panel.NewIcon.Visible);
        Assert.False(panel.dressGroup.Visible);
        Assert.Equal(Price, panel.buy.Title);
        host.Step(40);
        Assert.Matches(@"\d", panel.timer.Text);
        host.Screenshot("truck-ticket");

        // Buying another product leaves the offer open.
        Buy(host, () => BillingManager.Inst.PurchaseProduct("gem1"));
        // A finished purchase closes the offer only if it was for the ticket, so the offer has to
        // look at which product was bought.
        Assert.True(offer.Visible);
        host.WaitFor<UI_NormalRewards>().CloseMySelf();
        host.WaitUntilClosed<UI_NormalRewards>();
        // The gem product has changed the balance, so it is read again; otherwise the ticket's 11
        // gems would be mixed with it.
        gems = PlayerManager.Inst.Gem;

        Buy(host, panel.buy);
        Assert.Null(UIKit.Inst.Find<UI_FoodTruckTicket>());
        Assert.True(FoodTruckHelper.IsTicketPurchased(10018));
        Assert.False(FoodTruckHelper.IsTicketPurchased(10001));

        // Levels 1 to 3 pay their extras at once: 3 and 5 gems, the suit, and 3 more.
        Assert.Equal(gems + 11, PlayerManager.Inst.Gem);
        Assert.Contains(Suit, DBCharFormData.Model.OwnSuits);
        host.WaitFor<UI_PopRewardFashion>();
    });

    [Fact]
    public void AnOwnedSuitIsOfferedAsVouchersAndTheOfferClosesWithTheEvent() => Isolated.Run(() =>
    {
        var lobby = new TestLobby();
        var host = lobby.Host;
        // The round's end is moved close to the host's present time, so that 20 seconds on the
        // clock are enough to pass it. Replace leaves the text as it was if the old end is not in
        // it, and the offer would then stay open and fail the last wait.
        Serve(host, Round.Replace("2027-03-20 00:00:00", "2027-03-10 12:00:20"));
        AddRewards(10018);
        LocalSettings.Model.ActiveTruckId = 10018;
        LocalSettings.Model.IsSuitReplace = true;
        var panel = host.Open<UI_FoodTruckTicket>(new IntParams(10018)).View.Panel;
        host.Step(40);

        // This is the mirror of the suit offer: the voucher group shows, and the suit's picture
        // and its new mark are hidden.
        Assert.True(panel.dressGroup.Visible);
        Assert.False(panel.charIcon.Visible);
        Assert.False(panel.NewIcon.Visible);
        Assert.Equal("x1000", panel.item100.Text);

        // The help page explains the ticket, and a tap anywhere closes it.
        host.Tap(panel.help);
        var help = host.WaitFor<UI_FoodTruckTicketHelp>();
        host.StepSeconds(1);
        Assert.Equal(Localization_UIProperty.Text("FoodTruckTicketTip2"), help.View.Card2.Text);
        host.Screenshot("truck-ticket-help");
        // The point is near the corner of the screen, well away from the offer's help button.
        host.Click(Screen(new Vector2(60, 60)));
        host.WaitUntilClosed<UI_FoodTruckTicketHelp>();

        host.Clock.Advance(20);
        // Moving the clock is not enough by itself; frames must run for the offer to notice that
        // the round is over.
        host.StepSeconds(0.6);
        host.WaitUntilClosed<UI_FoodTruckTicket>();
    });

    /// <summary>
    /// A won truck level with just the truck, level and mode filled in; the other fields keep their
    /// defaults.
    /// </summary>
    private static GameResult Won(int level) => new() { resturantId = Truck, levelId = level, exLevelMode = ExLevelMode.EX_MODE_TRUCK };

    [Fact]
    public void TheWinPanelGrantsOnceOnConfirmAndATicketBoughtThereAddsTheLevelsExtras() => Isolated.Run(() =>
    {
        var lobby = new TestLobby();
        var host = lobby.Host;
        Serve(host);
        AddRewards();
        // With level 4 open, the win on level 3 has two earlier levels behind it, which separates
        // what the purchase pays from what the panel pays.
        DBGameRecord.Model.TruckOpenLevelId(Truck, 4);
        var win = host.Open<UI_WinTruckPanel>(new UI_WinPanel.Args(null, Won(3), null));
        // The extras load after the panel opens, so the lists and the grant are read once the
        // loading mark has gone.
        host.StepUntil(() => !win.View.loading.Visible, 10, "the extras");

        Assert.Equal(1, win.View.c1.SelectedIndex);
        // Without a ticket the grant holds the common reward alone; the extras are shown, but
        // locked.
        Assert.Equal(new Dictionary<int, int> { [100] = 100 }, win.RewardsToGrant);
        Assert.All(win.View.goldRewardList.Children.OfType<View_NormalItemIconSmall>(), item => Assert.True(item.lockIcon.Visible));
        Assert.Equal(win.View.BuyGold.X + 440, win.View.nextLevel.X, 1);
        host.StepSeconds(1.5);
        host.Screenshot("truck-win");

        // Levels 1 and 2 are paid by the purchase; this level's extras join the panel's grant, with the suit.
        var gems = PlayerManager.Inst.Gem;
        host.Tap(win.View.BuyGold);
        var offer = host.WaitFor<UI_FoodTruckTicket>();
        host.StepSeconds(0.6);
        Buy(host, offer.View.Panel.buy);
        // Levels 1 and 2 pay 3 gems each. Level 3's 5 gems are left out here, because the panel
        // will pay them.
        Assert.Equal(gems + 6, PlayerManager.Inst.Gem);
        Assert.Equal(0, win.View.c1.SelectedIndex);
        // The 5 gems of level 3 have joined the grant under id 101. The suit is kept apart in
        // RewardSuit, since the dictionary holds just ids and counts.
        Assert.Equal(new Dictionary<int, int> { [100] = 100, [101] = 5 }, win.RewardsToGrant);
        Assert.Equal(Suit, win.RewardSuit);
        Assert.All(win.View.goldRewardList.Children.OfType<View_NormalItemIconSmall>(), item => Assert.False(item.lockIcon.Visible));
        // The popups come one after the other and are closed in that order, to clear the way to
        // the confirm button.
        host.WaitFor<UI_PopRewardFashion>().CloseMySelf();
        host.WaitUntilClosed<UI_PopRewardFashion>();
        host.WaitFor<UI_NormalRewards>().CloseMySelf();
        host.WaitUntilClosed<UI_NormalRewards>();

        host.StepUntil(() => win.View.nextLevel.IsClickable, 5, "the confirm button");
        host.Tap(win.View.nextLevel);
        // The button stops taking touches as soon as it is tapped, so a second tap cannot grant
        // the rewards again.
        Assert.False(win.View.nextLevel.Touchable);
        host.WaitUntilClosed<UI_WinTruckPanel>();
        // The purchase paid 6 and confirm paid 5, which makes 11 with no level paid twice.
        Assert.Equal(gems + 11, PlayerManager.Inst.Gem);
        Assert.Contains(Suit, DBCharFormData.Model.OwnSuits);
    });

    [Fact]
    public void ATicketBoughtOnTheLastLevelsWinPanelPaysEveryEarlierLevel() => Isolated.Run(() =>
    {
        var lobby = new TestLobby();
        var host = lobby.Host;
        Serve(host);
        AddRewards();
        DBGameRecord.Model.TruckOpenLevelId(Truck, Levels);
        DBGameRecord.Model.TruckData.AddTruck(Truck);
        var win = host.Open<UI_WinTruckPanel>(new UI_WinPanel.Args(null, Won(Levels), null));
        host.StepUntil(() => !win.View.loading.Visible, 10, "the extras");
        var gems = PlayerManager.Inst.Gem;

        // Levels 1 to 9 at once (3 gems each, 5 on level 3, 3 on level 4); the panel adds level 10's own.
        FoodTruckHelper.OfferTicket(Truck);
        // OfferTicket names the truck and must come first: the grant takes no argument and returns
        // the truck it credited. The store is left out here.
        Assert.Equal(Truck, FoodTruckHelper.GrantGoldenTicket());
        // Eight levels at 3 gems and level 3 at 5 make 29. Level 10 is not in the sum, although it
        // has just been won.
        Assert.Equal(gems + 29, PlayerManager.Inst.Gem);
    });

    [Fact]
    public void AWinWithAnOwnedSuitPaysVouchersInstead() => Isolated.Run(() =>
    {
        var lobby = new TestLobby();
        var host = lobby.Host;
        AddRewards();
        // The ticket is owned before the panel opens, so the extras belong to the grant from the
        // start and there is nothing to buy.
        DBGameRecord.Model.TruckData.PurchasedItems.Add(Truck);
        LocalSettings.Model.ActiveTruckId = Truck;
        LocalSettings.Model.IsSuitReplace = true;
        var vouchers = PlayerManager.Inst.Voucher;
        var win = host.Open<UI_WinTruckPanel>(new UI_WinPanel.Args(null, Won(3), null));
        host.StepUntil(() => !win.View.loading.Visible, 10, "the extras");

        Assert.Equal(0, win.View.c1.SelectedIndex);
        Assert.Equal("", win.RewardSuit);
        // Id 103 is the voucher, as the balance shows after confirm.
        Assert.Equal(1000, win.RewardsToGrant[103]);
        Assert.Equal(["x100"], win.View.defRewardList.Children.OfType<View_NormalItemIconSmall>().Select(item => item.num.Text));
        Assert.Equal(["x5", "x1000"], win.View.goldRewardList.Children.OfType<View_NormalItemIconSmall>().Select(item => item.num.Text));
        host.StepSeconds(1.5);
        Assert.Null(UIKit.Inst.Find<UI_PopRewardFashion>());
        host.Tap(win.View.nextLevel);
        host.WaitUntilClosed<UI_WinTruckPanel>();
        Assert.Equal(vouchers + 1000, PlayerManager.Inst.Voucher);
        // The suit is not added to the wardrobe: the vouchers replace it, and the replacement
        // follows the local settings set above.
        Assert.DoesNotContain(Suit, DBCharFormData.Model.OwnSuits);
    });

    [Fact]
    public void ALostTruckLevelTakesTruckEnergyOnlyAndReplaysFromTheTrucksStartPanel() => Isolated.Run(() =>
    {
        var lobby = new TestLobby();
        var host = lobby.Host;
        var energy = EnergyManager.Inst;
        // Both energies are read before the panel opens, because opening it is what takes the
        // cost.
        var (truckEnergy, commonEnergy) = (energy.GetGameEnergy(EnergyTypes.FoodTruckEnergy)!.Energy, energy.GetGameEnergy(EnergyTypes.CommonEnergy)!.Energy);
        var coins = PlayerManager.Inst.GetCoin();
        // The state of a truck level in play is set up by hand, as no level is run here.
        PlayerManager.Inst.CurRestMode = RestMode.FoodTruck;
        PlayerManager.Inst.CurRestId = Truck;
        PlayerLevelManager.Inst.SetLevelId(1, 2, ExLevelMode.NORMAL);
        PlayerManager.Inst.LocalLevelRecord!.Model.PlayingLevId = 2;
        var result = new GameResult { resturantId = Truck, levelId = 2, score = 300, exLevelMode = ExLevelMode.EX_MODE_TRUCK };
        var failed = host.Open<UI_FailedTruckPanel>(new UI_FailedPanel.Args(null, result));

        // Losing costs 20 truck energy; common energy and coins must stay as they were.
        Assert.Equal(truckEnergy - 20, energy.GetGameEnergy(EnergyTypes.FoodTruckEnergy)!.Energy);
        Assert.Equal(commonEnergy, energy.GetGameEnergy(EnergyTypes.CommonEnergy)!.Energy);
        Assert.Equal(coins, PlayerManager.Inst.GetCoin());
        Assert.False(failed.View.shop.Visible);
        Assert.False(failed.View.failtip.Visible);
        // With the shop button hidden, replay moves to the middle of the screen.
        Assert.Equal(UiStage.Width / 2, failed.View.replay.X, 1);
        // The level still counts as being played just after the panel opens. It is cleared to -1
        // by the time the close button takes touches, so code that needs the level must read it
        // before then.
        Assert.Equal(2, PlayerManager.Inst.LocalLevelRecord!.Model.PlayingLevId);

        host.StepUntil(() => failed.View.Close.Touchable, 3, "the close button");
        Assert.Equal(-1, PlayerManager.Inst.LocalLevelRecord!.Model.PlayingLevId);
        host.Screenshot("truck-failed");
        host.StepUntil(() => failed.View.replay.IsClickable, 3, "the replay button");
        host.Tap(failed.View.replay);
        var start = host.WaitFor<UI_GameBeginsTruck>();
        Assert.IsType<UI_GameBeginsTruck>(start);
    });

    [Fact]
    public void TheHubOffersTheTruckOnceItsRoundRunsAndItsFilesAreInAndHidesItWithoutARound() => Isolated.Run(() =>
    {
        var host = HubPlayer.Start(41);
        MountTruck(Truck);
        Serve(host, OneTruck);
        // The button depends on both the round and the truck's files, so the downloads are awaited
        // before it is looked for.
        host.StepUntil(() => FoodTruckHelper.IsReady, 10, "the truck's downloads");
        var button = HubPlayer.Hub.View.TruckMode;
        host.StepUntil(() => button.Visible, 5, "the truck button");
        host.StepSeconds(1);
        Assert.Matches(@"\d", button.Countdown.Text);
        host.Screenshot("truck-hub");

        // The files are still mounted, so it is the missing round that takes the button away.
        Serve(host, "");
        host.StepSeconds(1);
        Assert.False(button.Visible);
    });

    [Fact]
    public void TheTrucksLessonWaitsForItsComingButtonAndIsDoneOnlyOnceThePlayerHasTappedIt() => Isolated.Run(() =>
    {
        var host = HubPlayer.Start(41);
        host.WaitForHub();
        MountTruck(Truck);
        // The lobby starts without a round, so that the button has yet to come when the truck is
        // served later.
        Serve(host, "");

        // The button's pictures are made anew at the scale of a larger window, so it takes some frames to come once the truck is in.
        Frytide.Engine.Rendering.Screen.Resize(3840, 2160);
        host.StepSeconds(1);
        // Marks the lesson as not yet done; a recorded one would not be offered again.
        DBGameRecord.Model.SetGuide(GuideDataType.GUIDE_FOODTRUCK, false);
        Serve(host, OneTruck, untilReady: true);
        var button = HubPlayer.Hub.View.TruckMode;
        // Guards the setup: if the button were already there, the test would no longer cover a
        // lesson that has to wait for it.
        Assert.False(button.Visible, "the truck button came before its pictures could have been made");

        // The lobby offers the lesson while the button is on its way, as on an entry in which the truck's files come in.
        Precheck.CheckGuide();
        BackActionManager.I.CheckBackAction();
        host.StepUntil(() => GuideManager.Inst.GuidePanel?.ShownStep is not null, 5, "the truck's lesson");
        host.StepUntil(() => button.IsClickable, 3, "the truck button under the lesson's mask");
        // The lesson must point at the hub's own button, even though that button appeared after
        // the lesson was asked for.
        Assert.Same(button, GuideManager.Inst.CurrentStep?.targetInfo?.targetObj);
        // Showing the lesson does not record it. The record changes after the tap, so a lesson cut
        // short can come back.
        Assert.False(DBGameRecord.Model.GetGuide(GuideDataType.GUIDE_FOODTRUCK));
        host.Screenshot("truck-lesson");

        host.Tap(button);
        host.StepUntil(() => !GuideManager.Inst.GuideState, 5, "the lesson's end");
        Assert.True(DBGameRecord.Model.GetGuide(GuideDataType.GUIDE_FOODTRUCK));
        // The same tap that ends the lesson also does the button's own work and opens the menu.
        host.WaitFor<UI_FoodTruckMenu>();
    });

    [Fact]
    public void TheTrucksLessonGoesUnrecordedWithItsButtonWhenTheRoundEndsAndTheLobbyMovesOn() => Isolated.Run(() =>
    {
        var host = HubPlayer.Start(41);
        host.WaitForHub();
        MountTruck(Truck);
        Serve(host, OneTruck);
        var button = HubPlayer.Hub.View.TruckMode;
        // Here the button is in place before the lesson is asked for, so what is tested is losing
        // the target midway.
        host.StepUntil(() => button.Visible, 5, "the truck button");
        DBGameRecord.Model.SetGuide(GuideDataType.GUIDE_FOODTRUCK, false);
        Precheck.CheckGuide();
        BackActionManager.I.CheckBackAction();
        host.StepUntil(() => GuideManager.Inst.GuidePanel?.ShownStep is not null, 5, "the truck's lesson");
        Assert.Same(button, GuideManager.Inst.CurrentStep?.targetInfo?.targetObj);

        Serve(host, "");
        host.StepUntil(() => !button.Visible, 2, "the truck button's going");
        // The lesson has to end by itself once its target is gone; otherwise its mask would stay
        // up with nothing to tap.
        host.StepUntil(() => !GuideManager.Inst.GuideState, 1, "the lesson's going with it");
        Assert.Null(UIKit.Inst.Find<UI_GuidePanel>());
        Assert.False(DBGameRecord.Model.GetGuide(GuideDataType.GUIDE_FOODTRUCK));

        // What waits for the lobby after the lesson comes.
        BackActionManager.I.AddBackAction(new PopUIBackAction(typeof(UI_RateMe)), immediatelyCheck: true);
        // The queued screen comes up only if the ended lesson has released the lobby's queue of
        // back actions.
        host.WaitFor<UI_RateMe>();
    });
}
