namespace Frytide.Game.Modes.ChefWaiter;

/// <summary>What a visit to a dining table does: collect the bill, clear it, seat the next group, take the order or serve.</summary>
public class GameDiningTables
{
    private const int NothingDelivered = 0;
    private const int RefusedDelivery = 4;

    private readonly GamePlayRK _gamePlay;
    private readonly QFEventListenerHelper _evtHelper;
    private readonly Dictionary<Type, Func<ReachableItem, GameCharacter?, bool>> _reachItemDic = [];
    private readonly HashSet<string> _currentCustomers = [];
    private Params _params = new([], []);

    public GameDiningTables(GamePlayRK gamePlay)
    {
        _gamePlay = gamePlay;
        _evtHelper = gamePlay.EvtHelper;
    }

    public void Init(Params parameters)
    {
        _params = parameters;
        _reachItemDic.Clear();
        _reachItemDic[typeof(DiningTable)] = OnHandlerCustomerTable;
        _evtHelper.Listen<GameEventWaiterClickOnItem>(OnTouchTable);
    }

    public void OnStart() => _params.tables.ForEach(table => table.OnStart());

    public void OnUpdate(float playTime)
    {
        foreach (var table in _params.tables)
        {
            table.Update(playTime);
        }
    }

    public void OnPause() => _params.tables.ForEach(table => table.onPause());

    public void OnResume() => _params.tables.ForEach(table => table.OnResume());

    public void OnStop(bool isLevelComplete)
    {
        _params.customerQueue.Clear();
        _params.tables.ForEach(table => table.OnStop(isLevelComplete));
    }

    public void OnRestart() => _params.tables.ForEach(table => table.OnRestart());

    /// <summary>Gives patience back to the groups still waiting for food; the level does not use it.</summary>
    public void OnContinuePlay(float recoverPatient)
    {
        foreach (var table in _params.tables)
        {
            if (table.Customer is { IsCharmedByMegic: false, mHasOrdered: true, mHasLeft: false, IsServed: false } group)
            {
                group.ChangePatienceBy(recoverPatient);
            }
        }
    }

    public bool OnCharReached(GameCharacter? waiter, ReachableItem item) =>
        _reachItemDic.TryGetValue(item.GetType(), out var handler) && handler(item, waiter);

    /// <summary>The rules of a table, in order: its bill, what lies on it, its group, and last a free table that seats the queue's head.</summary>
    public bool OnHandlerCustomerTable(ReachableItem item, GameCharacter? waiter)
    {
        if (item is not DiningTable table)
        {
            return false;
        }

        if (table.Payment >= 1)
        {
            return table.ReceivePayment();
        }

        if (table.TableItem != null)
        {
            table.SetTableItem(null, false);
            return false;
        }

        if (table.Customer is { mHasLeft: false } group)
        {
            if (group.IsBeckoning)
            {
                group.PlayShowOrder();
                return false;
            }

            if (group.IsRushing)
            {
                group.SetRushedOrder();
                return false;
            }

            if (group.mHasOrdered)
            {
                return waiter == null || waiter.HoldingCount() == 0 || ServiceTableCustomer(waiter, group);
            }

            return false;
        }

        if (table.Customer != null)
        {
            return false;
        }

        if (table.IsAvailable() && _gamePlay.SetTableWithCustomer(table))
        {
            _evtHelper.DispatchEvent(GameEventWaiterHideClickIcon.Create(table));
            return true;
        }

        return false;
    }

    public bool ServiceTableCustomer(GameCharacter character, TableCustomer group)
    {
        int delivered = character.HandleCustomer(group);
        if (delivered is NothingDelivered or RefusedDelivery)
        {
            return false;
        }

        character.DispatchHands();
        return true;
    }

    public bool CleanTable(DiningTable table)
    {
        table.SetTableItem(null, false);
        return true;
    }

    public void RemoveQueueWithServed(GameCustomer customer) => _params.customerQueue.Remove(customer);

    public HashSet<string> CurrentCustomers()
    {
        _currentCustomers.Clear();
        foreach (var table in _params.tables)
        {
            _currentCustomers.UnionWith(table.Customer?.CustomerList ?? []);
        }

        return _currentCustomers;
    }

    public bool HasCustomer() => _params.tables.Exists(table => table.Customer != null);

    public bool HasAllLeaving() => _params.tables.TrueForAll(table => table.Customer is null or { mHasLeaving: true });

    public int CustomerCount() => _params.tables.Count(table => table.Customer is { mHasArrived: true, mHasLeft: false });

    /// <summary>A group still owes, or a bill waits on a table: the end books either, so that no bill is lost for want of the other.</summary>
    public bool IsHavePayment() => _params.tables.Exists(table => table.Customer is { mHasLeft: false, mPayment: >= 1 } || table.Payment >= 1);

    public void AllCustomerPatienceFull(bool isFull)
    {
        foreach (var customer in _params.customerQueue)
        {
            if (customer.mHasLeft || (isFull && customer.IsCharmedByMegic))
            {
                continue;
            }

            customer.SetPatienceAlwaysFull(isFull, false);
            _evtHelper.DispatchEvent(isFull
                ? GameEventPatienceAlwaysFullShow.Create(customer, 1, false)
                : GameEventPatienceAlwaysFullHide.Create(customer));
        }
    }

    /// <summary>A tap on a free table seats the queue's head at once; busy tables wait for the waitress to walk there.</summary>
    private void OnTouchTable(GameEventWaiterClickOnItem evt)
    {
        if (evt.item is DiningTable { } table && table.IsAvailable())
        {
            OnHandlerCustomerTable(table, null);
        }
    }

    /// <summary>The level's groups at the tables, which nothing fills in this mode, and its tables.</summary>
    public sealed record Params(List<GameCustomer> customerQueue, List<DiningTable> tables);
}
