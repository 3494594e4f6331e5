/*
 * Checks how guests and their orders are drawn, how waiting times shrink, and what the level
 * manager keeps from one level to the next. The test bodies run inside Isolated.Run and set up
 * their own kitchen or boot the game there. The first two drive OrderGeneratorFixedTime directly,
 * the decay test serves guests one by one through TestKitchen, and the last works on the
 * PlayerLevelManager singleton.
 */
using static Frytide.Game.Tests.Kitchen.TestKitchen;

namespace Frytide.Game.Tests.Kitchen;

public class OrderTests
{
    [Fact]
    public void WeightedOrdersGiveWayToFirstComeIntervalAndRepeatRules() => Isolated.Run(() =>
    {
        var generator = new OrderGeneratorFixedTime(new TestKitchen("order_mode: 1").Play, 4, 0);
        generator.AddOrdinaryOrder("cowboy", [Fries], 1, 0, 100, false);
        generator.AddOrdinaryOrder("critic", [Cola], 0, 2, 100, false);
        // The 3 and 4 show in the expected string: the thief takes draw 4 and, three draws later,
        // draw 7.
        generator.AddIntervalOrder("thief", [Cola], 3, 4, 100, false);
        Assert.Equal("cowboy critic cowboy thief cowboy cowboy thief", Draw(7));

        generator.Restart();
        generator.MaxSameOrder = 3;
        generator.AddOrdinaryOrder("cowboy", [Fries], 1, 0, 100, false);
        generator.AddOrdinaryOrder("critic", [Cola], 0, 0, 100, false);
        // The cap of 3 ends the cowboy's run, so draw 4 falls to the critic in spite of her weight
        // of 0.
        Assert.Equal("cowboy cowboy cowboy critic cowboy", Draw(5));

        generator.LevelRequirements = new Requirements { requiredFoods = [new NameAndNumber(Cola, 2)] };
        generator.GenRequiredOrderCount = 1;
        // Only the critic orders Cola, the required food, which is why she now comes before the
        // weighted cowboy.
        Assert.Equal("critic critic critic", Draw(3));

        string Draw(int count) => string.Join(' ', Enumerable.Range(0, count).Select(_ => generator.GenOrder(0, 0)!.Customer));
    });

    [Fact]
    public void APoolIsShuffledInRoundsAndAJumpWrapsAroundIt() => Isolated.Run(() =>
    {
        var play = new TestKitchen("""
            is_random_order_sequence: true, order_sequence_length: 4,
            pool_orders: [{ foods: ['custom_config_order', '{"guidename": "intro"}'] }, { foods: ['Cola'] }, { foods: ['FrenchFries'] }]
            """).Play;
        var pool = play.GetOrderPool().ConvertAll(order => order.foods[0]);
        // Two dishes fill a pool of four in two rounds, so each pair holds both; sorting a pair
        // takes the chance out of the comparison.
        Assert.All(pool.Chunk(2), round => Assert.Equal([Cola, Fries], round.Order()));
        Assert.Equal("intro", PlayerLevelManager.Inst.mGuideOrders.Single().guidename);

        var generator = new OrderGeneratorFixedTime(play, 4, -1);
        generator.SetStartOrderId(3);
        generator.SetNextOrderId(6);
        // Ids count from one, so id 6 in a pool of four wraps to index (6 - 1) % 4 = 1.
        Assert.Equal(pool[1], generator.GenOrder(0, 0)!.FoodList[0]);
    });

    [Fact]
    public void WaitingTimesDecayEveryFewCustomersDownToTheLimit() => Isolated.Run(() =>
    {
        var kitchen = new TestKitchen("first_arrivals: [0], waiting_decay: { interval: 2, rate: 0.7, limit: 0.5 }");
        var shares = Enumerable.Range(0, 6).Select(_ =>
        {
            var customer = kitchen.AwaitOrder();
            kitchen.Serve(customer);
            return Math.Round(customer.TotalWaitingTime / customer.Order.WaitingTime, 2);
        });
        // Guests 2 and 3 get 0.7; guests 4 and 5 would get 0.7 * 0.7 = 0.49 and are held at 0.5.
        Assert.Equal([1, 0.7, 0.7, 0.5, 0.5, 0.5], shares.ToList());
    });

    [Fact]
    public void TheLevelManagerSetsAShippedLevelAndAdvisesItsUpgrades() => Isolated.Run(() =>
    {
        Boot();
        var manager = PlayerLevelManager.Inst;
        manager.SetLevelId(1, 1, ExLevelMode.NORMAL);
        manager.GameItems = [GameBoosts.NeverBurnKey];
        manager.AddFailedCount(1);
        manager.SetLevelId("hamburger", 1, ExLevelMode.NORMAL);
        // Naming the same level by its key instead of its number keeps the chosen items and the
        // failures.
        Assert.Equal((1, 1), (manager.GameItems.Count, manager.GetFailedCount(-1)));
        Assert.Contains(Fryer, manager.CookwareList);

        var (fries, fryer) = (FoodDataManager.Inst.GetFood(Fries)!.Id, CookwareDataManager.GetInstance().GetCookware(Fryer, 1)!.Id);
        manager.mLevelData!.fail_tips.item_list = [new() { id = fries, level = 3 }, new() { id = fryer, level = 2 }];
        var advice = manager.LevelFailUpgrades()!;
        Assert.Equal([Fries, Fryer, Fries], advice);
        advice.Add("K1Oven");
        manager.CheckRecommendLlist(advice);
        Assert.Equal([Fries, Fryer, Fries], advice);

        manager.SetLevelId(1, 2, ExLevelMode.NORMAL);
        Assert.Equal((0, 0), (manager.GameItems.Count, manager.GetFailedCount(-1)));
    });
}
