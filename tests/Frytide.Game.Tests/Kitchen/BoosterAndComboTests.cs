/*
 * Plays kitchen rounds through TestKitchen to check what combos and boosters pay, cost and change.
 * Each test describes its level in a settings string, moves time with Run or RunUntil, serves
 * customers and reads the totals in kitchen.Data. Boosters are put in stock by Give before the
 * level is set up, and Use then raises the same event as a selection in the UI. Durations are
 * taken from PlayTime, so expected lengths are in the round's own seconds.
 */
using static Frytide.Game.Tests.Kitchen.TestKitchen;

namespace Frytide.Game.Tests.Kitchen;

public class BoosterAndComboTests
{
    /// <summary>
    /// Two of each, so that a booster spent twice shows as 0 instead of the expected 1.
    /// </summary>
    private const int Stock = 2;
    /// <summary>
    /// Three customers come at once and each wants three Colas. The text ends in a comma so that a
    /// test can append its own settings.
    /// </summary>
    private const string ThreeColas = "first_arrivals: [0, 0, 0], pool_orders: [{ foods: ['Cola', 'Cola', 'Cola'] }], ";

    [Fact]
    public void CombosPayAtThreeFourAndFiveAndLapseWithTheirTimer() => Isolated.Run(() =>
    {
        var kitchen = new TestKitchen(ThreeColas + "score: 9999");
        kitchen.RunUntil(() => kitchen.Waiting.Count() == 3);
        ServeColas(kitchen, 2);
        // A combo lasts 4 seconds after a dish, so 4.1 lets it lapse. Two dishes are below the
        // first step of three and must pay and count nothing.
        kitchen.Run(4.1f);
        Assert.Equal((0, 0), (kitchen.Data.comboCoin, kitchen.Data.comboDish));

        ServeColas(kitchen, 3);
        // 3.5 seconds is within the combo's time, so the next two dishes carry it on from three to
        // five.
        kitchen.Run(3.5f);
        ServeColas(kitchen, 2);
        // Range(3, 3) gives the steps 3, 4 and 5. The rewards are read from the configuration, so
        // the test holds when the amounts are changed there.
        int[] rewards = [.. Enumerable.Range(3, 3).Select(step => GlobalConfigProperty.Read($"Combo{step}Reward")!.Int)];
        Assert.Equal(rewards, kitchen.Data.commbo3Rewards.Concat(kitchen.Data.commbo4Rewards).Concat(kitchen.Data.commbo5Rewards));
        Assert.Equal((rewards.Sum(), 5), (kitchen.Data.comboCoin, kitchen.Data.comboDish));
    });

    [Fact]
    public void AComboCountedEarlyForAContinueCostsTheNextOneNothing() => Isolated.Run(() =>
    {
        var kitchen = new TestKitchen(ThreeColas + "requirements: { comboDish: 99, allowUseTrash: false }");
        kitchen.RunUntil(() => kitchen.Waiting.Count() == 3);
        ServeColas(kitchen, 3);
        kitchen.Hold(Cola);
        // Trash is forbidden in this level, so throwing the Cola away ends the round while the
        // combo of three is still open.
        kitchen.Reach(kitchen.Play.TrashItem);
        kitchen.Finish(serve: false);
        Assert.Equal(3, kitchen.Result.comboDishes);

        kitchen.Continue(new());
        ServeColas(kitchen, 2 + 3);
        kitchen.Run(4.1f);
        // The three dishes counted at the finish stay, and the five served after continuing count
        // in full, which makes 8.
        Assert.Equal(5 + 3, kitchen.Data.comboDish);
    });

    [Fact]
    public void GlobalBoostersActAndAreSpentOnce() => Isolated.Run(() =>
    {
        string[] keys = [GameBoosts.NeverBurnKey, GameBoosts.CookSpeedKey, GameBoosts.FoodPriceKey, GameBoosts.ComboHelperKey];
        var kitchen = new TestKitchen(
            "first_arrivals: [0], score: 1", boosters: keys, beforeInit: () => Give([.. keys, GameBoosts.WalkSpeedKey]));
        var spedUp = kitchen.Watch<CharEventSpeedUp>();
        // Cook speed is already active from the start of the round, so naming it again must not
        // spend a second one; walk speed is new here and is spent now.
        kitchen.Play.SetUseEquipments([GameBoosts.CookSpeedKey, GameBoosts.WalkSpeedKey]);
        Assert.Single(spedUp);
        Assert.All(keys.Append(GameBoosts.WalkSpeedKey), key => Assert.Equal(Stock - 1, PlayerManager.Inst.GetBoosterCount(key)));

        var fryer = kitchen.Machine(Fryer);
        kitchen.Load(Fryer, "Potato");
        kitchen.RunUntil(() => fryer.mCookingWareState == CW_STATE.GETFOOD);
        // The booster divides the work time, so a factor of 2 would halve it.
        Assert.Equal(0.3 + (fryer.GetWorkTime() / Boost(ItemProperty.enumType.Type_workSpeed)), kitchen.Play.PlayTime, 0.1);

        var comboEnded = kitchen.Watch<GameEventServerReward>(evt => evt.mComboId == 0);
        kitchen.Serve(kitchen.AwaitOrder());
        var served = kitchen.Play.PlayTime;
        kitchen.Run(30);
        // The usual 4 seconds are stretched by the factor, measured from the last dish served to
        // the event with combo id 0.
        Assert.Equal(4 * Boost(ItemProperty.enumType.Type_comboTime), comboEnded[0] - served, 0.1);
        // Only the part above the normal price counts as extra: at a factor of 1.5, a dish worth
        // 20 would add 10.
        Assert.Equal(KitchenPrices.Food(Fries) * (Boost(ItemProperty.enumType.Type_foodPrice) - 1), kitchen.Data.earnedExtraBonus, 0.5);
        Assert.Equal(CW_STATE.GETFOOD, fryer.mCookingWareState);

        static float Boost(ItemProperty.enumType type)
        {
            var factor = GameItemPropertiesMgr.GetInstance().GetValue(type);
            // A factor of 1 would let the checks above pass without any effect from the booster.
            Assert.True(factor > 1);
            return factor;
        }
    });

    [Fact]
    public void InstantDishesServeOneCustomerOrAllOfThem() => Isolated.Run(() =>
    {
        var kitchen = new TestKitchen(ThreeColas, beforeInit: () => Give(GameBoosts.InstantDishKey, GameBoosts.InstantAllKey));
        // Nobody is waiting yet, so the booster has no one to serve and must stay in stock.
        Use(kitchen, GameBoosts.InstantAllKey, isSpent: false);
        kitchen.RunUntil(() => kitchen.Waiting.Count() == 3);
        // The held Cola must still be in hand afterwards, which shows that the instant dish does
        // not use up real food.
        kitchen.Hold(Cola);
        Use(kitchen, GameBoosts.InstantDishKey);
        kitchen.Reach(kitchen.Waiting.First().mSeat!);
        Assert.Equal([Cola], kitchen.Held);
        Assert.Equal(2, kitchen.Waiting.Count());

        Use(kitchen, GameBoosts.InstantAllKey);
        // Serving all takes two events: the first halts the play, and the customers are served
        // after the second.
        Raise(GamingUIEventUsingInstantAll.Create());
        Assert.False(kitchen.Play.IsRunning);
        Raise(GamingUIEventUseInstantAllFinish.Create());
        kitchen.Run(0.1f);
        // Three customers with three Colas each make 9, so instant dishes count as made food.
        Assert.Equal((3, 9), (kitchen.Data.totalServedCustomers, kitchen.Data.madeFoods[Cola]));
    });

    [Fact]
    public void TimedBoostersHoldPatienceAndTheClockForTheirSeconds() => Isolated.Run(() =>
    {
        var kitchen = new TestKitchen(ThreeColas, beforeInit: () => Give(GameBoosts.FullPatienceKey, GameBoosts.TimeFreezeKey));
        var (clock, ended) = ((GamePlayTimed)kitchen.Play, kitchen.Watch<GameItemEventFinishUse>());
        var customer = kitchen.AwaitOrder();
        // Lets patience fall below full, so that the value of 1 seen later must come from the
        // booster.
        kitchen.Run(5);

        var (seconds, patience, start) = (clock.mElapsedTime, customer.PatienceValue, kitchen.Play.PlayTime);
        var freeze = Use(kitchen, GameBoosts.TimeFreezeKey);
        kitchen.RunUntil(() => ended.Count == 1);
        // Clock and patience must not have moved at all, while PlayTime runs on and measures the
        // length of the freeze.
        Assert.Equal((seconds, patience), (clock.mElapsedTime, customer.PatienceValue));
        Assert.Equal(freeze.Total, ended[0] - start, 0.1);

        // Used the moment the freeze ends, so the gap between the two end events is this booster's
        // own length.
        var full = Use(kitchen, GameBoosts.FullPatienceKey);
        kitchen.RunUntil(() => ended.Count == 2);
        Assert.Equal(1, customer.PatienceValue);
        Assert.Equal(full.Total, ended[1] - ended[0], 0.1);
        kitchen.Run(1);
        Assert.True(customer.PatienceValue < 1);
    });

    private static void ServeColas(TestKitchen kitchen, int count)
    {
        for (var i = 0; i < count; i++)
        {
            kitchen.Serve(kitchen.AwaitOrder());
        }
    }

    private static void Give(params string[] keys)
    {
        foreach (var key in keys)
        {
            DBGameRecord.Model.SetGameItemUnlock(key, true);
            PlayerManager.Inst.GainBooster(key, Stock, SourceType.Reward);
        }
    }

    private static PropItem Use(TestKitchen kitchen, string key, bool isSpent = true)
    {
        var item = kitchen.Play.BoostsInter.GamingBoostItems[key];
        Raise(GamingUIEventSelectProp.Create(item, true));
        // Expects full stock beforehand, so a test can spend each key only once through here. The
        // count shown in the round and the player's own must agree.
        var left = isSpent ? Stock - 1 : Stock;
        Assert.Equal((left, left), (item.mCount, PlayerManager.Inst.GetBoosterCount(key)));
        return item;
    }
}
