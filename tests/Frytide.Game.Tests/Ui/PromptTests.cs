/*
 * Drives the game's prompts through a headless host: naming the chef, buying boosters, refilling
 * energy and confirming a purchase. The tests start from RewardScreenTests.Start, put the wallet
 * or the energy pool into a known state, open a window through the host, tap its view and compare
 * the saved record and managers with what was there before. Much of the checking concerns repeated
 * input and reused windows, where one payment must lead to one delivery. Bodies run in
 * Isolated.Run because the managers and the record are reached through static members.
 */
namespace Frytide.Game.Tests.Ui;

public sealed class PromptTests
{
    private static PlayerManager Player => PlayerManager.Inst;

    [Fact]
    public void AChefsNameIsKeptAsTypedAndARollNeverRepeatsItself() => Isolated.Run(() =>
    {
        HeadlessHost host = RewardScreenTests.Start();
        var naming = host.Open<UI_EditTheName>();
        Assert.Equal($"[color=#a9bac9][{Localization_UIProperty.Text("playerName")}][/color]", naming.View.txtName.Prompt);

        naming.View.txtName.Text = "   ";
        // The test raises Changed itself after setting the text, so the button's state can be
        // checked for a name made of spaces alone.
        naming.View.txtName.Changed.Call();
        Assert.False(naming.View.btnSure.Enabled);

        string shown = naming.View.txtName.Text;
        // A roll is compared with the name just before it, so a name may come back later; twenty
        // rolls give an immediate repeat many chances to show.
        for (int roll = 0; roll < 20; roll++)
        {
            host.Tap(naming.View.btnRandom);
            Assert.NotEqual(shown, naming.View.txtName.Text);
            shown = naming.View.txtName.Text;
        }

        naming.View.txtName.Text = " Olive ";
        naming.View.txtName.Changed.Call();
        host.Tap(naming.View.btnSure);
        host.WaitUntilClosed<UI_EditTheName>();
        // The spaces around the name reach the record, so neither the window nor the save may trim
        // it.
        Assert.Equal(" Olive ", DBGameRecord.Model.playerName);
    });

    [Fact]
    public void ABoosterPurchaseDeliversWhatWasPaidForThoughItsWindowIsReused() => Isolated.Run(() =>
    {
        HeadlessHost host = RewardScreenTests.Start();
        BoostsProperty bought = BoostsProperty.Read("item_neverBurn")!;
        BoostsProperty other = BoostsProperty.Read("item_instantDish")!;
        SetGems(100);
        (int hadBought, int hadOther) = (Player.GetBoosterCount(bought.Key), Player.GetBoosterCount(other.Key));
        int resumes = 0;
        // Counts the events that let the level go on. Buying and Escape both ask the window to
        // close, and together they must resume the level once.
        new QFEventListenerHelper().AddEventListener(GamingUIEventResume.EVENT_ID, _ => resumes++);

        var shop = host.Open<UI_PopBuyBoost>();
        shop.SetBuyMode(bought, isGamingBuy: true);
        shop.SetPrice(new Price { Gem = 31 });
        host.Tap(shop.View.add);
        host.Tap(shop.View.add);
        host.Tap(shop.View.sub);
        // Two adds and one sub make one add in all, which brings the offer to four pieces for 41
        // gems. From 100 gems that leaves the 59 expected at the end.
        Assert.Equal(("X4", "X41 Buy"), (shop.View.num.Text, shop.View.buy.Text));
        host.Screenshot("buy_booster");

        host.Tap(shop.View.buy);
        host.Press(Key.Escape);
        // The window is taken up again for another booster while the first purchase is still
        // finishing. The delivery must therefore rest on what was paid for, not on what the window
        // shows by then.
        Assert.Same(shop, UIKit.Inst.Create<UI_PopBuyBoost>());
        shop.SetBuyMode(other);
        host.StepSeconds(2);

        Assert.Equal((59, hadBought + 4, hadOther), (Player.Gem, Player.GetBoosterCount(bought.Key), Player.GetBoosterCount(other.Key)));
        Assert.Equal(1, resumes);
        // The close left over from the first use must not take down the window in its second.
        Assert.True(shop.Active);
    });

    [Fact]
    public void AGuidedBoosterPurchaseReportsTheEndOfItsOwnGuideOnce() => Isolated.Run(() =>
    {
        HeadlessHost host = RewardScreenTests.Start();
        var shop = host.Open<UI_PopBuyBoost>();
        shop.SetBuyMode(BoostsProperty.Read("item_neverBurn")!);
        shop.SetPrice(new Price());
        var ends = new List<string>();
        // A payload of another type is written down as "?", so a wrong event fails the comparison
        // below instead of passing unseen.
        shop.StartGuide("guide_buy_booster", payload => ends.Add((payload as GuideEventComplete)?.GuideName ?? "?"));
        host.StepUntil(() => GuideManager.Inst.GuideState, 5, "the guide");
        host.StepSeconds(1.5);
        // The end of a different guide is announced while this one runs, and must not be taken for
        // its own.
        QFEventManager.GetInstance().DispatchEvent(GuideEventComplete.Create("guide_elsewhere"));
        Assert.Empty(ends);

        host.Tap(shop.View.buy);
        host.StepSeconds(1);
        Assert.False(GuideManager.Inst.GuideState);
        // The same name is announced again after the guide is over; the list must still hold one
        // entry.
        QFEventManager.GetInstance().DispatchEvent(GuideEventComplete.Create("guide_buy_booster"));
        Assert.Equal(["guide_buy_booster"], ends);
    });

    [Fact]
    public void ARefillCostsTwentyGemsAndIsNotOfferedToAFullPool() => Isolated.Run(() =>
    {
        HeadlessHost host = RewardScreenTests.Start();
        GameEnergy energy = EnergyManager.Inst.GetGameEnergy(EnergyTypes.CommonEnergy)!;
        // Spending exactly what the pool holds empties it, so the prompt has a refill to offer.
        energy.ConsumeEnergy(energy.Energy);
        SetGems(25);

        var prompt = host.Open<UI_NoEnergyTips>();
        host.Screenshot("energy_low");
        host.Tap(prompt.View.Buy);
        // A second click at the same point follows at once. The refill costs 20 of the 25 gems, so
        // the 5 left show a single charge.
        host.Click(prompt.View.Buy.ClickPoint);
        host.WaitUntilClosed<UI_NoEnergyTips>();
        Assert.Equal((5, true), (Player.Gem, energy.IsFull));
        Assert.Null(UIKit.Inst.FindShownUI<UI_Block>());

        Assert.True(AdsManager.Inst.IsVideoLoaded());
        // The result of this second opening is dropped and the loop reads the first prompt, so the
        // check relies on the window being reused.
        host.Open<UI_NoEnergyTips>();
        host.Screenshot("energy_full");
        for (int second = 0; second < 3; second++)
        {
            Assert.False(prompt.View.Buy.IsShown);
            host.StepSeconds(1);
        }
    });

    [Fact]
    public void EndlessEnergyKeepsThePromptOnItsFullPageWithAVideoReadyUntilItRunsOut() => Isolated.Run(() =>
    {
        HeadlessHost host = RewardScreenTests.Start();
        GameEnergy energy = EnergyManager.Inst.GetGameEnergy(EnergyTypes.CommonEnergy)!;

        // Endless energy fills the pool as it begins; a save from another device can bring it with the pool low, and
        // then nothing the prompt sells is of use either.
        long now = TimeUtils.GetUtcTimeStamp();
        DBGameRecord.Model.GameEnergyInfos[nameof(EnergyTypes.CommonEnergy)] =
            new EnergyInfo { CurrentEnergy = 30, InfiniteEndTimeStamp = now + 30, LastUpdateTimeStamp = now };
        // The record was replaced directly, so the pool has to refresh before it reports the 30
        // points and the endless time.
        energy.Refresh();
        Assert.Equal((30, true), (energy.Energy, energy.IsInfinite));
        Assert.True(AdsManager.Inst.IsVideoLoaded());

        var prompt = host.Open<UI_NoEnergyTips>();
        for (int second = 0; second < 4; second++)
        {
            Assert.Equal(("Full", false), (prompt.View.State.SelectedPage, prompt.View.Buy.IsShown));
            host.StepSeconds(1);
        }

        host.Screenshot("energy_endless");
        // Four seconds have been stepped already, so 30 more put the clock past the end at now +
        // 30. The steps after that give the open prompt time to change its page.
        host.Clock.Advance(30);
        host.StepSeconds(1.5);
        Assert.False(energy.IsInfinite);
        Assert.Equal("AD", prompt.View.State.SelectedPage);
        Assert.True(prompt.View.SpGet.IsShown);
    });

    [Fact]
    public void ForATesterTheRefillButtonGivesSixHoursOfEndlessEnergyAndCostsNothing() => Isolated.Run(() =>
    {
        HeadlessHost host = RewardScreenTests.Start();
        GameEnergy energy = EnergyManager.Inst.GetGameEnergy(EnergyTypes.CommonEnergy)!;
        energy.ConsumeEnergy(energy.Energy);
        SetGems(25);
        QuillfenCommands.OpenTester(true);

        var prompt = host.Open<UI_NoEnergyTips>();
        host.Tap(prompt.View.Buy);
        host.WaitUntilClosed<UI_NoEnergyTips>();
        Assert.Equal(25, Player.Gem);
        // Six hours are 21600 seconds; the range allows up to a minute to have run off while the
        // prompt closed.
        Assert.InRange(energy.InfiniteRemainTimeStamp, 6 * 3600 - 60, 6 * 3600);
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AVideoBringsTheDailyEndlessEnergyOrElseTwentyPoints(bool isGiftDue) => Isolated.Run(() =>
    {
        HeadlessHost host = RewardScreenTests.Start();
        GameEnergy energy = EnergyManager.Inst.GetGameEnergy(EnergyTypes.CommonEnergy)!;
        energy.ConsumeEnergy(energy.Energy);
        // A stamp of 0 makes the daily gift due, and the present time makes it already taken.
        DBGameRecord.Model.SetGiftInfiniteEnergyTime(isGiftDue ? 0 : UTCTimeStamp.Now);
        int videosLeft = DBGameRecord.Model.energy_ad_count;

        var prompt = host.Open<UI_NoEnergyTips>();
        host.Tap(prompt.View.SpGet);
        host.StepSeconds(8);

        Assert.Equal((isGiftDue, !isGiftDue), (energy.IsInfinite, prompt.Active));
        // The gift fills the pool and leaves the count of videos as it was. Otherwise the emptied
        // pool gains 20 points, one video is used up, and the prompt stays open.
        Assert.Equal(isGiftDue ? (energy.EnergyMax, videosLeft) : (20, videosLeft - 1), (energy.Energy, DBGameRecord.Model.energy_ad_count));
    });

    [Fact]
    public void PromptsLeaveTheSpendingToTheirCallers() => Isolated.Run(() =>
    {
        HeadlessHost host = RewardScreenTests.Start();
        SetGems(30);
        List<(int, int)> exchanges = [];
        var offer = host.Open<UI_NoCoinTip>(new UI_NoCoinTip.UI_NoCoinParams
        {
            CoinUrl = Player.RestCoinUrl(),
            CoinCount = 840,
            GemCount = 7,
            buyCallback = (coins, gems) => exchanges.Add((coins, gems)),
        });
        host.Screenshot("no_coins");
        host.Tap(offer.View.OK);
        host.WaitUntilClosed<UI_NoCoinTip>();
        Assert.Equal([(840, 7)], exchanges);

        int confirmed = 0;
        var confirm = host.Open<UI_ConfirmBuy>(new UI_ConfirmBuy.ConfirmParam(new Price { Gem = 12 }, (_, _) => confirmed++));
        host.Screenshot("confirm_buy");
        host.Tap(confirm.View.buy);
        host.Click(confirm.View.buy.ClickPoint);
        // Despite two clicks the callback runs once, and the 30 gems are untouched although the
        // price is 12: charging is up to the caller.
        Assert.Equal((1, 30), (confirmed, Player.Gem));
        host.StepSeconds(2.1);
        // The button's guard against a double click lasts for a while and then lifts, so the
        // prompt can be confirmed again.
        Assert.True(confirm.View.buy.IsClickable);
    });

    /// <summary>
    /// Writes the record directly, so the balance is exact whatever the new game started with.
    /// </summary>
    private static void SetGems(int count) => DBGameRecord.Model.gem = count;
}
