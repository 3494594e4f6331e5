/*
 * Plays guests through a simulated diner and checks how their patience runs down, what they will
 * accept, what the special kinds do and what is left on their seats. Nearly every test builds a
 * TestKitchen from a fragment of level settings, drives it with calls such as AwaitOrder, Serve,
 * Reach and RunUntil, and then reads the guest, the running data or the final result. Event
 * watches collect play times while the game runs, so they must be set up before the moment they
 * are meant to catch. The group test is different: it borrows only the play from a kitchen and
 * ticks a DiningTable itself.
 */
using Newtonsoft.Json;
using static Frytide.Game.Tests.Kitchen.TestKitchen;

namespace Frytide.Game.Tests.Kitchen;

public class CustomerTests
{
    /// <summary>
    /// Ends in a comma and a space so that more settings can be appended directly. The like target
    /// of 50 is far beyond what a gift check can reach with its single served helper.
    /// </summary>
    private const string Endless = "type: 4, total: 100, requirements: { likeCount: 50, allowUseTrash: false }, ";

    [Fact]
    public void PatienceFallsThroughTheMoodsOnceEachUntilTheCustomerIsLost() => Isolated.Run(() =>
    {
        // With nobody served, even a target score of 1 is missed, which is what makes the final
        // reason COIN_LESS.
        var kitchen = new TestKitchen("first_arrivals: [0], type: 2, total: 1, score: 1");
        // The order of these watches must match the order of the expected fractions in the
        // assertion below.
        List<float>[] moods =
        [
            kitchen.Watch<CustomerEventLostLike>(), kitchen.Watch<CustomerEventAfterImpatience>(),
            kitchen.Watch<CustomerEventAfterAngry>(), kitchen.Watch<CustomerEventLeft>(),
        ];
        var span = kitchen.AwaitOrder().TotalWaitingTime;
        // Watched times are counted from the start of play, so the moment of ordering is kept to
        // turn them into time waited.
        var ordered = kitchen.Play.PlayTime;
        kitchen.Finish(serve: false);

        // Single throws when a mood came twice or not at all, which is how "once each" is checked.
        // For a wait of 50 seconds the fractions mean: like lost after 10, impatient after 31,
        // angry after 41 and gone after 50.
        Assert.Equal([0.2, 0.62, 0.82, 1], moods.Select(times => Math.Round((times.Single() - ordered) / span, 2)));
        Assert.Equal((1, FailedReason.TYPE.COIN_LESS), (kitchen.Result.lostCustomerTimes, kitchen.Result.faileReasonType));
    });

    /// <summary>
    /// A newcomer finds her way about the diner slowly: a guest of its first six levels who orders fries waits half as long again
    /// as the fries ask, or nearly, a little less so up to the fifteenth level, and from the sixteenth on only as long as the fries ask.
    /// </summary>
    [Theory]
    [InlineData(1, 1.4f, 2f)]
    [InlineData(2, 1.4f, 2f)]
    [InlineData(3, 1.4f, 2f)]
    [InlineData(4, 1.4f, 2f)]
    [InlineData(5, 1.4f, 2f)]
    [InlineData(6, 1.4f, 2f)]
    [InlineData(10, 1.15f, 1.35f)]
    [InlineData(15, 1.05f, 1.25f)]
    [InlineData(16, 1f, 1f)]
    [InlineData(30, 1f, 1f)]
    public void TheDinersFirstGuestsWaitLongerThanTheirDishesAsk(int id, float least, float most) => Isolated.Run(() =>
    {
        // Has to come before the level lookup, because the data managers are used here ahead of
        // any kitchen being built.
        Boot();
        var level = LevelDataManager.GetInstance().GetLevelData("hamburger", id)!;
        // Only waiting_decay comes from the diner's real level. Arrivals and orders are fixed
        // here, so the ratio measured below depends on that setting and not on what the level
        // happens to serve.
        var kitchen = new TestKitchen(
            $"first_arrivals: [0, 1], pool_orders: [{{ foods: ['{Fries}'] }}], waiting_decay: {JsonConvert.SerializeObject(level.waiting_decay)}");
        float asked = FoodDataManager.Inst.GetFood(Fries)!.wait_time;
        var first = kitchen.AwaitOrder();
        kitchen.RunUntil(() => kitchen.Waiting.Count() == 2);

        // Both guests are checked, not just the first. At level 10, fries that ask for 40 seconds
        // must give a wait between 46 and 54. The 0.001 margin absorbs float rounding, so the rows
        // with 1 and 1 amount to a test for equality.
        foreach (var guest in kitchen.Waiting)
            Assert.InRange(guest.TotalWaitingTime / asked, least - 0.001f, most + 0.001f);

        // Makes sure the guest who came first was still among those the loop measured.
        Assert.Contains(first, kitchen.Waiting);
    });

    [Fact]
    public void ALongOrderComesInBatchesAndIsPaidWithTipsHeartsAndALike() => Isolated.Run(() =>
    {
        // initPatienceVal is a percentage: 60 has to show up as a PatienceValue of 0.6.
        var kitchen = new TestKitchen("""
            first_arrivals: [0], pool_orders: [{ foods: ['Cola', 'Cola', 'Cola', 'FrenchFries', 'anyfood'], initPatienceVal: 60 }]
            """);
        var customer = kitchen.AwaitOrder();
        kitchen.Run(0.02f);
        Assert.Equal(0.6, customer.PatienceValue, 0.01);
        // Fries are part of the order but not of the batch being waited for, so the guest refuses
        // them and they stay in the chef's hand.
        kitchen.Hold(Fries);
        kitchen.Reach(customer.mSeat!);
        Assert.Equal([Fries], kitchen.Held);

        kitchen.Serve(customer);
        kitchen.Serve(customer);
        kitchen.Serve(customer);
        // The order never names Sprite. It is taken for the 'anyfood' entry, which leaves the hand
        // empty.
        kitchen.Hold("Sprite");
        kitchen.Reach(customer.mSeat!);
        Assert.Empty(kitchen.Held);
        kitchen.Run(0.1f);

        // The 'anyfood' dish is charged at the price of what was actually brought, here Sprite, so
        // five dishes make up the bill before tips.
        var price = (3 * KitchenPrices.Food(Cola)) + KitchenPrices.Food(Fries) + KitchenPrices.Food("Sprite");
        Assert.Equal(price + customer.Order.Tips, kitchen.Data.earnedTotalCoins);
        Assert.Equal(
            (1, 5, 1, 5), (kitchen.Data.likeCount, kitchen.Data.heartCount, kitchen.Data.totalServedCustomers, kitchen.Data.anyFoods));
        // Except gives the set difference, so this passes when the list is empty as well as when
        // only the 'anyfood' entry remains in it.
        Assert.Empty(kitchen.Play.GetOrderIngList().Except(["anyfood"]));
    });

    [Theory]
    [InlineData(60)]
    [InlineData(80)]
    [InlineData(85)]
    public void AShortenedFirstPatienceIsToldToTheTutorialOnce(int percent) => Isolated.Run(() =>
    {
        // The create callback puts a GuidedPlay in place of the usual play, so that its guide can
        // record each call about a changed starting patience.
        var kitchen = new TestKitchen(
            $"first_arrivals: [0], pool_orders: [{{ foods: ['FrenchFries'], initPatienceVal: {percent} }}]", create: () => new GuidedPlay());
        var customer = kitchen.AwaitOrder();
        kitchen.Run(0.5f);

        Assert.Equal(percent / 100.0, customer.PatienceValue, 0.02);
        // Comparing with a list of one also catches a second call for the same guest.
        Assert.Equal([customer], ((GuidedPlay)kitchen.Play).Told);
    });

    [Fact]
    public void SecretAndChangingOrdersFollowTheirRules() => Isolated.Run(() =>
    {
        var kitchen = new TestKitchen("""
            first_arrivals: [0, 1], secret_customers: [{ customer: 'critic', showOrder: 0 }],
            pool_orders: [{ customer: 'critic', foods: ['FrenchFries'] }, { customer: 'cowboy', foods: ['Cola'], alterTime: 5 },
              { foods: ['Sprite'] }]
            """);
        var (secret, fickle) = (kitchen.AwaitOrder("critic"), kitchen.AwaitOrder("cowboy"));
        // The hint names the foods of all three pool orders, not just the critic's own. Sorting
        // makes the check independent of the order in which they are listed.
        Assert.Equal([Cola, Fries, "Sprite"], secret.TipFoods.Order());
        // The pool gives the critic fries, so cola is a wrong guess. It is not taken from the
        // hand, yet the guess still empties her waiting list.
        kitchen.Hold(Cola);
        kitchen.Reach(secret.mSeat!);
        Assert.Equal([Cola], kitchen.Held);
        Assert.Empty(secret.WaitingFoodList);

        // Just past the alterTime of 5 seconds, when the cowboy's cola must have been replaced by
        // another dish.
        kitchen.Run(5.1f);
        Assert.Equal(["Sprite"], fickle.WaitingFoodKeys());
    });

    [Fact]
    public void DemandingKindsWantMoreOrWaitLess() => Isolated.Run(() =>
    {
        var kitchen = new TestKitchen(Guests("cowboy", "double", "family", "irritable"));
        Assert.Equal(kitchen.AwaitOrder("cowboy").TotalWaitingTime / 2, kitchen.AwaitOrder("irritable").TotalWaitingTime);
        Assert.Equal(2, kitchen.AwaitOrder("double").WaitingFoodList.Count);

        var family = kitchen.AwaitOrder("family");
        // The serving action is repeated until the family has gone, because one helping does not
        // satisfy it. The payment then shows that three portions of fries were sold.
        kitchen.RunUntil(() => family.mHasLeft, () => kitchen.Serve(family));
        Assert.Equal(3 * KitchenPrices.Food(Fries), family.Payment);
    });

    [Fact]
    public void HelpingKindsLeaveTheirGifts() => Isolated.Run(() =>
    {
        // This guest's patience was cut by 0.45 beforehand, so a value near 0.7 can only come from
        // a gain when the heart is picked up.
        Check<TableItem_LikeHeart>("friend", (_, other) => Assert.Equal(0.7, other.PatienceValue, 0.05));
        Check<TableItem_LikeHeart>("guildfriend", (_, other) => Assert.Equal(0.7, other.PatienceValue, 0.05));
        // A single portion of fries brings in five times its price, plus the 10 that Check sets as
        // mMaxTips.
        Check<TableItem_RichMoney>(
            "generous", (kitchen, _) => Assert.Equal((5 * KitchenPrices.Food(Fries)) + 10, kitchen.Data.earnedTotalCoins));
        Check<TableItem_Externlev>("ExternLev", (_, _) => { });
        Check<TableItem_RiddleAnswer>("riddle", (_, _) => { });
        Check<TableItem_Food>("teacher", (kitchen, _) => Assert.Equal([Fries], kitchen.Held));
        Check<TableItem_Repair>("repair", (kitchen, _) =>
        {
            // The fryer is broken only after the gift has been picked up, and the chef never
            // touches it again, so the repair must happen by itself within AUTO_REPAIR_MAX.
            kitchen.Load(Fryer, "Potato");
            kitchen.Machine(Fryer).SetCookWareBroken();
            kitchen.Run(CookwareItem.AUTO_REPAIR_MAX + 0.1f);
            Assert.False(kitchen.Machine(Fryer).mHadBroken);
        });

        // Serves one helper of the given kind next to an ordinary guest, expects a gift of exactly
        // type TGift on the helper's seat, collects it and then hands over to afterPickUp. Each
        // call builds and closes its own kitchen, so no gift can affect the next kind.
        static void Check<TGift>(string kind, Action<TestKitchen, GameCustomer> afterPickUp)
        {
            var kitchen = new TestKitchen(Endless + Guests("cowboy") + ", secret_customers: [{ customer: 'critic' }]");
            var other = kitchen.AwaitOrder();
            other.ChangePatienceBy(-0.45f);
            Assert.True(kitchen.Play.SpawnSeatOrder(new GameOrder(kind, [Fries], 0, 0, 100, false, true)));
            var helper = kitchen.AwaitOrder(kind);
            // Fixed before serving so that the sum expected for the generous guest is known.
            helper.mMaxTips = 10;
            kitchen.Serve(helper);
            kitchen.Run(0.05f);
            Assert.IsType<TGift>(helper.mSeat!.TableItem);
            kitchen.Reach(helper.mSeat);
            Assert.Null(helper.mSeat.TableItem);
            afterPickUp(kitchen, other);
            kitchen.Close();
        }
    });

    [Fact]
    public void AGiftVanishesButGarbageStaysAndWearsOnTheNextCustomer() => Isolated.Run(() =>
    {
        var kitchen = new TestKitchen();
        var (dirty, gifted) = (kitchen.Play.CustomerSeatList[0], kitchen.Play.CustomerSeatList[1]);
        dirty.SetTableItem(new TableItem_Garbage(dirty.SeatId));
        gifted.SetTableItem(new TableItem_LikeHeart(gifted.SeatId));
        // Garbage leaves a seat open to the next guest, while a gift keeps it occupied.
        Assert.Equal((true, false), (dirty.IsAvailable(), gifted.IsAvailable()));
        kitchen.Play.SetSeatOrder(dirty, new GameOrder("cowboy", [Fries], 0, 0, 100, false, true), false);
        var customer = kitchen.AwaitOrder();
        kitchen.Run(9);

        // The dirty table costs a tenth of the patience at once, and only five of the nine seconds
        // count as waiting. With a total wait of 50 seconds the expected value is 0.9 - 0.1 = 0.8.
        Assert.Equal(0.9 - (5 / customer.TotalWaitingTime), customer.PatienceValue, 0.01);
        Assert.Null(gifted.TableItem);
        // Clearing the garbage must also reset the flag on the guest already sitting there.
        kitchen.Reach(dirty.TableItem!);
        Assert.False(customer.mIsOnDirtyTable);
    });

    [Fact]
    public void TheThiefStealsClearsEveryWarningAndGoesOnLosingPatience() => Isolated.Run(() =>
    {
        var kitchen = new TestKitchen("""
            type: 2, total: 1, first_arrivals: [0], pool_orders: [{ customer: 'thief', foods: ['FrenchFries'] }, { foods: ['Cola'] }]
            """);
        var thefts = kitchen.Watch<CookingwareEventStolenItemSuccess>();
        kitchen.Run(3);
        kitchen.Load(Fryer, "Potato");
        kitchen.Reach(kitchen.Machine(Soda));
        // Waiting for the warning on the fountain gives the later check its meaning: without this,
        // a false flag could just mean that no warning was ever raised.
        kitchen.RunUntil(() => kitchen.Machine(Soda).mIsWarningStolen);
        kitchen.RunUntil(() => thefts.Count > 0);

        // Only the fryer was robbed and is idle again. The fountain had been warned too but keeps
        // its drink.
        Assert.Equal(
            (CW_STATE.IDLE, CW_STATE.GETFOOD), (kitchen.Machine(Fryer).mCookingWareState, kitchen.Machine(Soda).mCookingWareState));
        Assert.False(kitchen.Machine(Soda).mIsWarningStolen);
        // The thief stays a guest after the theft, so when left unserved he runs out of patience
        // and counts as the one lost customer.
        kitchen.Finish(serve: false);
        Assert.Equal(1, kitchen.Data.lostCount);
    });

    [Fact]
    public void EachPunkinheadAnswersForItsOwnSpellAndOneBreaksAMachine() => Isolated.Run(() =>
    {
        var kitchen = new TestKitchen("type: 2, total: 2, " + Guests("punkinhead", "punkinhead"));
        var fryer = kitchen.Machine(Fryer);
        kitchen.RunUntil(() => fryer.mIsPrepareBroken);
        // A fryer under a spell already refuses ingredients before it breaks, so the potato stays
        // in the hand.
        kitchen.Load(Fryer, "Potato");
        Assert.Equal(["Potato"], kitchen.Held);
        kitchen.RunUntil(() => fryer.mCookingWareState == CW_STATE.BROKEN);

        // Sorted by time waited, longest first, so the expected pair says that the earlier
        // punkinhead is still working and the later one is not.
        var punks = kitchen.Waiting.Cast<Customer_punkinhead>().OrderByDescending(punk => punk.mElapsedTotalTime);
        Assert.Equal([true, false], punks.Select(punk => punk.mIsWorking));
        kitchen.Finish(serve: true);
        Assert.True(kitchen.Result.isLevelComplete);
    });

    [Fact]
    public void TheMagicianRemovesAHalfServedCustomerAndTheLevelStillEnds() => Isolated.Run(() =>
    {
        var kitchen = new TestKitchen("type: 2, total: 2, " + Guests("magician", "double"));
        var victim = kitchen.AwaitOrder("double");
        // One of the two portions is handed over first, so the guest disappears with her order
        // half filled.
        kitchen.Serve(victim);
        kitchen.RunUntil(() => victim.mHasLeft);

        Assert.Equal(CustomerLeaveMode.BY_MAGIC, victim.mLeaveMode);
        Assert.True(victim.mSeat!.IsAvailable());
        // A guest removed by magic is not counted as lost, and the portion she already received
        // stays in the count of foods made.
        Assert.Equal((0, 1), (kitchen.Data.lostCount, kitchen.Data.madeFoods[Fries]));
        // The level is set to two guests and one has vanished, so this shows that the end does not
        // wait for her.
        kitchen.Finish(serve: true);
        Assert.True(kitchen.Result.isLevelComplete);
    });

    [Fact]
    public void AGroupHasDessertsThenMainsEatsAndLeavesItsBill() => Isolated.Run(() =>
    {
        var play = new TestKitchen().Play;
        // Starts out red on purpose while the group asks for green, so the colour check proves
        // that seating the group recolours the table.
        var table = new DiningTable(play, 1, TABLE_COLOR.red, 2);
        var group = new TableCustomer(new TeamOrder(["cowboy", "critic"], [Fries], [Cola], TABLE_COLOR.green, 0, true, 120), 0);
        // Shared by all TickUntil calls: Update is given the running time and not a step, so it
        // must go on from where the last call stopped.
        var time = 0f;
        group.CustomerQueued();
        table.SetCustomer(group, false, false, 0.9f, 0.5f);
        TickUntil(() => group.IsRushing);
        Assert.Equal((TABLE_COLOR.green, Cola), (table.TableColor, group.GetWaitFirstFoodKey()));
        Assert.Equal(0.8, group.PatienceValue, 0.01);

        group.mRushTime = 1;
        // Dessert goes first because that is the food the group waits for, and eating starts once
        // the main has arrived too.
        group.ReceiveFood(new FoodItem(Cola), false, true);
        group.ReceiveFood(new FoodItem(Fries), false, true);
        Assert.Equal(CustomerStatus.STT_EAT, group.mCurrentState);
        TickUntil(() => table.Payment > 0);
        group.CustomerGone();

        Assert.Equal(KitchenPrices.Food(Cola) + KitchenPrices.Food(Fries), table.Payment);
        // After the group has gone, the game-wide patience speed must read 1 and its id must no
        // longer be found, so that it leaves no trace for others.
        Assert.Equal(1, GameItemPropertiesMgr.GetInstance().GetValue(ItemProperty.enumType.Type_patienceSpeed));
        Assert.Null(TableCustomer.GetCustomerWithId(group.Id));
        // The unpaid bill keeps the table occupied until ReceivePayment is called.
        Assert.False(table.IsAvailable());
        table.ReceivePayment();
        Assert.True(table.IsAvailable());

        void TickUntil(Func<bool> isDone)
        {
            while (!isDone())
            {
                // Turns a condition that never comes true into a failed test instead of an endless
                // loop. The 60 seconds cover all calls together.
                Assert.True(time < 60);
                table.Update(time += 0.05f);
            }
        }
    });

    /// <summary>A timed level whose tutorial notes the customers that start with less patience.</summary>
    private sealed class GuidedPlay : GamePlayFixedTime
    {
        /// <summary>
        /// Told can be passed on here because property initializers run before the constructor
        /// body.
        /// </summary>
        public GuidedPlay() => MGamingGuide = new PatienceGuide(this, Told);

        public List<GameCustomer> Told { get; } = [];

        private sealed class PatienceGuide(GamePlay play, List<GameCustomer> told) : GamingGuide(play)
        {
            public override void Guide_CustomerChangeInitPatience(GameCustomer customer) => told.Add(customer);
        }
    }
}
