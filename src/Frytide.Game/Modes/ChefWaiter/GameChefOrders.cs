/*
 * Builds a dictionary of foods still to cook, either from the local tables or from what table
 * views show. Both RefreshChefOrder methods start from empty, add what groups wait for, take off
 * what is already on the pass or in the waitress's hands, and then dispatch the result. The adding
 * has to be finished first, because RemoveDishFood ignores a food that isn't listed. Entries are
 * keyed by food key, and each keeps the timing of its most pressing wait.
 */
namespace Frytide.Game.Modes.ChefWaiter;

/// <summary>Works out the chef's board: each food still to cook, how many, and how urgent the oldest wait is.</summary>
public class GameChefOrders
{
    private const int FullBar = 100;
    private const int WholeWait = 10000;
    private const string OrderPage = "order";
    private const string EatPage = "eat";

    private readonly QFEventListenerHelper _evtHelper;
    /// <summary>
    /// Keeps the order of insertion, so foods are listed in the order the tables first ask for
    /// them.
    /// </summary>
    private readonly OrderedDictionary<string, ChefOrder> _foodDict = [];
    private readonly GamePlayRK _gamePlayRK;
    private Params _params = new([], []);

    public GameChefOrders(GamePlayRK gamePlayRK)
    {
        _gamePlayRK = gamePlayRK;
        _evtHelper = gamePlayRK.EvtHelper;
    }

    public OrderedDictionary<string, ChefOrder> FoodDict => _foodDict;

    public void Init(Params parameters) => _params = parameters;

    /// <summary>From the level's own groups, less what already lies on the pass or in the waitress's hands.</summary>
    public void RefreshChefOrder()
    {
        _foodDict.Clear();
        foreach (var table in _params.Tables)
        {
            AddCustomerFoods(table.Customer);
        }

        foreach (var dish in _params.DishItems)
        {
            // An empty slot gives an empty key, which RemoveDishFood ignores.
            RemoveDishFood(dish.DsItem?.Key ?? "");
        }

        var waiter = _gamePlayRK.Waiter;
        waiter.LeftHoldingItems.ForEach(item => RemoveDishFood(item.Key));
        waiter.RightHoldingItems.ForEach(item => RemoveDishFood(item.Key));
        _evtHelper.DispatchEvent(GameEventRefreshChefOrder.Create(_foodDict));
    }

    /// <summary>From what the partner's dining room shows; a bar's percent stands in for the wait.</summary>
    public void RefreshChefOrder(
        IEnumerable<DiningTableController> tableControllers, IEnumerable<DishController> dishControllers, WaiterController? waiterController)
    {
        _foodDict.Clear();
        foreach (var table in tableControllers)
        {
            var state = table.TableState;
            // Other pages are skipped even when they carry foods; on "consider", for one, the bar
            // measures choosing and not waiting.
            if (state.FoodList is not { Length: > 0 } foods || state.State is not (OrderPage or EatPage))
            {
                continue;
            }

            int progress = state.PatienceBarProgress;
            // Turns the percent left into time gone on a scale of WholeWait: 70 left gives (100 -
            // 70) * 100 = 3000 of 10000.
            int elapsed = (FullBar - progress) * FullBar;
            foreach (int id in foods)
            {
                // Unknown ids and foods that IsDiningRoomFood accepts stay off the board.
                if (FoodProperty.Read(id)?.Key is not { } key || _gamePlayRK.IsDiningRoomFood(key))
                {
                    continue;
                }

                if (_foodDict.TryGetValue(key, out var entry))
                {
                    entry.count++;
                    // A lower bar is more urgent, and its three values are replaced together so
                    // that they describe one wait. After 70, a table at 40 sets 40 and 6000; an
                    // equal bar changes nothing but the count.
                    if (entry.patience > progress)
                    {
                        (entry.patience, entry.elapsedTime, entry.totalWaitingTime) = (progress, elapsed, WholeWait);
                    }
                }
                else
                {
                    _foodDict[key] = new ChefOrder(key, 1, progress, elapsed, WholeWait, 1);
                }
            }
        }

        foreach (var dish in dishControllers)
        {
            RemoveDishFood(dish.DishItem?.DsItem?.Key ?? "");
        }

        if (waiterController != null)
        {
            waiterController.LeftHoldingItems.ForEach(RemoveDishFood);
            waiterController.RightHoldingItems.ForEach(RemoveDishFood);
        }

        _evtHelper.DispatchEvent(GameEventRefreshChefOrder.Create(_foodDict));
    }

    /// <summary>A food owed twice by one group counts twice.</summary>
    public void AddCustomerFoods(TableCustomer? group)
    {
        // A free table, or a group with no food outstanding, adds nothing.
        if (group?.WaitingOrderFoods(out float elapsed, out float ratio) is not { Count: > 0 } foods)
        {
            return;
        }

        foreach (var key in foods)
        {
            if (_foodDict.TryGetValue(key, out var entry))
            {
                UpdateChefOrder(entry, group.mPatienceVal, elapsed, group.TotalWaitingTime, ratio);
            }
            else
            {
                _foodDict[key] = new ChefOrder(key, 1, group.mPatienceVal, elapsed, group.TotalWaitingTime, ratio);
            }
        }
    }

    /// <summary>One more portion; the entry takes the new timing when less time is left for it, and ties keep the earlier.</summary>
    public void UpdateChefOrder(ChefOrder order, float patience, float elapsedTime, float totalWaitTime, float ratio)
    {
        // Time left decides, not time waited: an entry at 20 of 60 has 40 left, so a group at 15
        // of 50 with 35 left takes over. The count grows either way.
        if (totalWaitTime - elapsedTime < order.totalWaitingTime - order.elapsedTime)
        {
            order.Reset(patience, elapsedTime, totalWaitTime, ratio);
        }

        order.count++;
    }

    public void RemoveDishFood(string foodKey)
    {
        if (foodKey.Length == 0 || !_foodDict.TryGetValue(foodKey, out var entry))
        {
            return;
        }

        // Takes off one portion for one dish. The last portion removes the entry, so surplus
        // dishes find nothing and can't push the count below zero. The timing of the remaining
        // portions isn't worked out again.
        entry.count = Math.Max(0, entry.count - 1);
        if (entry.count == 0)
        {
            _foodDict.Remove(foodKey);
        }
    }

    /// <summary>
    /// Translates an id into the key the dictionary uses; an id that names no food is ignored.
    /// </summary>
    public void RemoveDishFood(int foodId)
    {
        if (FoodProperty.Read(foodId)?.Key is { } key)
        {
            RemoveDishFood(key);
        }
    }

    /// <summary>The level's seven slots of the pass and its tables.</summary>
    public sealed record Params(List<DishItem> DishItems, List<DiningTable> Tables);
}
