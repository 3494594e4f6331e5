namespace Frytide.Game.Modes.ChefWaiter;

/// <summary>The queue by the door: groups wait in the order they walked in, and the row closes up as they leave.</summary>
public class GameCustomerWaitSeats
{
    private readonly GamePlay _gamePlay;
    private readonly QFEventListenerHelper _evtHelper;
    private readonly HashSet<string> _currentCustomers = [];
    private Params _params = new([], []);
    private bool _isLocked;

    public GameCustomerWaitSeats(GamePlay gamePlay)
    {
        _gamePlay = gamePlay;
        _evtHelper = gamePlay.EvtHelper;
    }

    /// <summary>True while a group walks from the queue, so that the row closes up before a newcomer sits down.</summary>
    public bool IsLocked => _isLocked;

    public void Init(Params parameters)
    {
        _params = parameters;
        _evtHelper.Listen<CustomerEventWalkIn>(OnCustomerComeIn);
        _evtHelper.Listen<CustomerEventArrivedToWaitSeat>(OnCusArrivedToWaitSeat);
        _evtHelper.Listen<CustomerEventLeaving>(OnCusLeaving);
        _evtHelper.Listen<CustomerEventOnTable>(OnCusOnTable);
        _isLocked = false;
    }

    public void OnStart() => _isLocked = false;

    public CustomerWaitSeat? AvailableQueueSeat() => _isLocked ? null : _params.waitSeats.Find(seat => seat.IsAvailable());

    public TableCustomer? WaitQueueFront() => _params.waitQueue.Count > 0 ? _params.waitQueue[0] : null;

    public void RemoveCustomerQueue(TableCustomer group)
    {
        _params.waitQueue.Remove(group);
        _isLocked = true;
    }

    /// <summary>A group at a table is out of the queue, also when the partner's device seated it and this one only shows it.</summary>
    public void SeatedAtTable(TableCustomer group) => _params.waitQueue.Remove(group);

    public CustomerWaitSeat? GetWaitSeat(int seatId) => _params.waitSeats.Find(seat => seat.ID == seatId);

    public CustomerWaitSeat? GetWaitSeat(TableCustomer group) => group.CurrentSeat as CustomerWaitSeat;

    /// <summary>The first seat from <paramref name="start"/> on that holds a group; -1 when there is none.</summary>
    public int FindNextSeatId(int start)
    {
        var seats = _params.waitSeats;
        for (int i = Math.Max(0, start); i < seats.Count; i++)
        {
            if (!seats[i].IsAvailable())
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>Fills each free seat with the nearest group behind it, keeping their order.</summary>
    public void RefreshWaitSeats()
    {
        var seats = _params.waitSeats;
        bool moved = false;
        for (int i = 0; i < seats.Count; i++)
        {
            if (!seats[i].IsAvailable())
            {
                continue;
            }

            int j = FindNextSeatId(i + 1);
            if (j > 0 && j < seats.Count && seats[j].Customer is { } group)
            {
                seats[i].ResetCustomer(group, seats[j].CurrentOrder);
                seats[j].CustomerLeft();
                moved = true;
            }
        }

        if (moved)
        {
            _evtHelper.DispatchEvent(GameEventRefreshWaitQueue.Create(seats));
        }
    }

    public void OnUpdate(float playTime)
    {
        foreach (var seat in _params.waitSeats)
        {
            seat.Update(playTime);
        }
    }

    public void OnPause() => _params.waitSeats.ForEach(seat => seat.onPause());

    public void OnResume() => _params.waitSeats.ForEach(seat => seat.OnResume());

    public void OnStop(bool isLevelComplete)
    {
        _params.waitQueue.Clear();
        _params.waitSeats.ForEach(seat => seat.OnStop(isLevelComplete));
    }

    public void OnRestart() => _params.waitSeats.ForEach(seat => seat.OnRestart());

    public HashSet<string> CurrentCustomers()
    {
        _currentCustomers.Clear();
        foreach (var seat in _params.waitSeats)
        {
            _currentCustomers.UnionWith(seat.CustomerList() ?? []);
        }

        return _currentCustomers;
    }

    public bool HasCustomer() => _params.waitSeats.Exists(seat => !seat.IsEmpty());

    public bool HasAllLeaving() => _params.waitSeats.TrueForAll(seat => seat.Customer is null or { mHasLeaving: true });

    public int CustomerCount() => _params.waitSeats.Count(seat => seat.Customer is { mHasArrived: true, mHasLeft: false });

    /// <summary>The full-patience booster does not reach groups in the queue.</summary>
    public void AllCustomerPatienceFull(bool isFull)
    {
    }

    private void OnCustomerComeIn(CustomerEventWalkIn evt)
    {
        if (evt.customer is TableCustomer group && !_params.waitQueue.Contains(group))
        {
            _params.waitQueue.Add(group);
        }
    }

    private void OnCusArrivedToWaitSeat(CustomerEventArrivedToWaitSeat evt) => evt.customer.CustomerQueued();

    private void OnCusLeaving(CustomerEventLeaving evt)
    {
        if (evt.customer != null)
        {
            // A group that walks out of the queue gives up its seat at once, so that those behind it move up.
            if (evt.customer is TableCustomer group && GetWaitSeat(group) is { } seat && seat.Customer == group)
            {
                seat.CustomerLeft();
            }

            RefreshWaitSeats();
        }

        _isLocked = false;
    }

    private void OnCusOnTable(CustomerEventOnTable evt)
    {
        if (evt.customer is { } group)
        {
            GetWaitSeat(evt.waitSeatID)?.CustomerLeft();
            RefreshWaitSeats();
        }

        _isLocked = false;
    }

    /// <summary>The level's seats, front first, and its queue.</summary>
    public sealed record Params(List<CustomerWaitSeat> waitSeats, List<TableCustomer> waitQueue);
}
