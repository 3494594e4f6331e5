namespace Frytide.Tools.Autoplay;

/// <summary>
/// Chooses the next tap of a chef-and-waiter level for either job, from what a player can see: the chef cooks what her board
/// lists and puts it on the pass; the waitress collects, takes orders, seats the queue's head, serves from the pass and makes
/// the dining room's own foods. Neither throws anything away, as the level forbids the bins.
/// </summary>
public sealed class ChefWaiterBot(GamePlayRK play)
{
    /// <summary>The chef's next tap, or null to wait.</summary>
    public ReachableItem? NextChefTap()
    {
        var freeSlot = play.DishItems.Find(slot => slot.IsAvailable());
        var orders = play.ChefOrders.FoodDict.Values
            .OrderByDescending(order => order.elapsedTime / Math.Max(1, order.totalWaitingTime))
            .SelectMany(order => Enumerable.Repeat((order.foodKey, (ReachableItem?)freeSlot), order.count));
        var plan = new KitchenPlan(play, play.MCharacter, KitchenPieces(), orders);
        return KitchenBot.Rescue(plan)
            ?? (plan.Deliveries.Count > 0 ? plan.Deliveries[0] : null)
            ?? (plan.Spare.Count > 0 && !plan.HasFreeHand ? freeSlot : null)
            ?? KitchenBot.SecondItem(plan)
            ?? KitchenBot.Mend(plan)
            ?? (plan.HasFreeHand ? plan.Errands.FirstOrDefault()?.Source : null)
            ?? KitchenBot.ClearMachine(plan)
            ?? KitchenBot.PourAhead(plan);
    }

    /// <summary>The waitress's next tap, or null to wait.</summary>
    public ReachableItem? NextWaiterTap()
    {
        var tables = play.DiningTables;
        if (tables.Find(table => table.Payment >= 1) is { } bill)
            return bill;
        if (tables.Find(table => table.Customer is { IsBeckoning: true, mHasLeft: false }) is { } beckoning)
            return beckoning;
        if (FreeTableForTheHead() is { } free)
            return free;

        var waiter = play.Waiter;
        var held = waiter.HeldItems();
        var wanted = Wanted();
        foreach (var (food, table) in wanted)
        {
            if (held.Exists(item => item.Key == food))
                return table;
        }

        bool hasFreeHand = held.Count < waiter.MaxHoldingCount();
        var onThePass = wanted.Where(order => !held.Exists(item => item.Key == order.Food)).Select(order => order.Food).ToHashSet();
        if (hasFreeHand && play.DishItems.Find(slot => slot.DsItem?.Key is { } key && onThePass.Contains(key)) is { } dish)
            return dish;

        var ownFoods = wanted.Where(order => play.IsDiningRoomFood(order.Food)).Select(order => (order.Food, (ReachableItem?)order.Table));
        var plan = new KitchenPlan(play, waiter, DiningRoomPieces(), ownFoods);
        return KitchenBot.Rescue(plan)
            ?? (plan.Deliveries.Count > 0 ? plan.Deliveries[0] : null)
            ?? (plan.HasFreeHand ? plan.Errands.FirstOrDefault()?.Source : null)
            ?? KitchenBot.PourAhead(plan);
    }

    /// <summary>A free table that fits the group at the head of the queue, one of its colour first, as another colour costs patience.</summary>
    private DiningTable? FreeTableForTheHead()
    {
        if (play.WaitQueue.FirstOrDefault() is not { } head)
            return null;
        var fitting = play.DiningTables.FindAll(table => table.IsAvailable() && table.PersonCount >= head.CustomerCount);
        return fitting.Find(table => table.IsMatchColor(head.TableColor)) ?? fitting.FirstOrDefault();
    }

    /// <summary>The foods that the seated groups wait for, the least patient first.</summary>
    private List<(string Food, DiningTable Table)> Wanted() =>
    [
        .. play.DiningTables.Where(table => table.Customer is { IsWaiting: true })
            .OrderBy(table => table.Customer!.mPatienceVal)
            .SelectMany(table => table.Customer!.WaitingFoodKeys().Select(food => (food, table))),
    ];

    private List<CookwareItem> KitchenPieces() => KitchenPlan.Pieces(play).FindAll(piece => !IsInDiningRoom(piece));

    private List<CookwareItem> DiningRoomPieces() => KitchenPlan.Pieces(play).FindAll(IsInDiningRoom);

    private static bool IsInDiningRoom(CookwareItem piece) => !string.IsNullOrEmpty(piece.CWData.GetRKDisplayPostion());
}
