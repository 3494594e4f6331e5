/*
 * Runs the counter: it holds the level's seats, keeps the queue of customers who have ordered, and
 * answers questions about who is seated or waiting. Init must come first, as it fills the seat
 * list that the updates, queries and boosts walk. An order event puts the customer into the queue
 * and applies the boosts that are running at that moment. Customers are read from the seats afresh
 * on each query, while the queue is a separate list that has to be cleared or trimmed by its own
 * calls.
 */
namespace Frytide.Game.Kitchen.Play.Stations;

/// <summary>The seat station: the counter's seats, and the queue of customers who have ordered.</summary>
public partial class GameCusSeats(GamePlay gamePlay)
{
    /// <summary>
    /// One fifth of the change that AddFullAllCustomer gives.
    /// </summary>
    private const float HeartPatience = 0.2f;

    private readonly GamePlay _gamePlay = gamePlay;
    private readonly QFEventListenerHelper _evtHelper = gamePlay.EvtHelper;
    private readonly List<GameCustomer> _customerQueue = [];
    private readonly HashSet<string> _currentCustomers = [];
    private readonly List<CustomerSeat> _seats = [];
    private Params? _params;

    /// <summary>The customers who have ordered, earliest first.</summary>
    public List<GameCustomer> CustomerQueue => _customerQueue;

    /// <summary>
    /// Lazy: each pass reads the seats again, and OfType drops the empty ones.
    /// </summary>
    private IEnumerable<GameCustomer> Customers => _seats.Select(seat => seat.Customer).OfType<GameCustomer>();

    private IEnumerable<GameCustomer> WaitingCustomers => Customers.Where(customer => customer.IsWaiting);

    public virtual void Init(Params parameters)
    {
        // The listeners are added on the first Init alone, while the seats are replaced each time.
        // The queue is not touched here; OnStop clears it, and OnStart does so only if the guide
        // asks.
        if (_params == null)
        {
            _evtHelper.Listen<CustomerEventOrdered>(OnCusOrder);
            _evtHelper.Listen<CustomerEventNextOrder>(OnCusNextOrder);
            _evtHelper.Listen<CustomerEventPrepareSteal>(OnCusPrepareSteal);
            _evtHelper.Listen<CustomerEventSteal>(OnCusSteal);
            _evtHelper.Listen<CustomerEventStealCancled>(OnCusStealCancled);
            _evtHelper.Listen<CustomerEventStealAnimationEnd>(OnStealAnimationEnd);
            _evtHelper.Listen<CustomerEventPreparingWork>(OnCusPreparingWork);
            _evtHelper.Listen<CustomerEventStartWork>(OnCusStartWork);
            _evtHelper.Listen<CustomerSeatEventTableItemGone>(OnTableItemGone);
        }

        _params = parameters;
        _seats.Clear();
        // Copied, so clearing the seats at the next Init leaves the list in the parameters alone.
        _seats.AddRange(parameters.seats);
    }

    public void OnStart()
    {
        if (_gamePlay.MGamingGuide.IsClearQueue())
        {
            CleanQueue();
        }
    }

    public void CleanQueue() => _customerQueue.Clear();

    public void RemoveQueueWithServed(GameCustomer customer) => _customerQueue.Remove(customer);

    public void OnUpdate(float playTime)
    {
        foreach (var seat in _seats)
        {
            seat.Update(playTime);
        }
    }

    public void OnPause() => _seats.ForEach(seat => seat.onPause());

    public void OnResume() => _seats.ForEach(seat => seat.OnResume());

    public void OnStop(bool isLevelComplete)
    {
        CleanQueue();
        _seats.ForEach(seat => seat.OnStop(isLevelComplete));
    }

    public void OnRestart() => _seats.ForEach(seat => seat.OnRestart());

    /// <summary>
    /// Charmed and already served customers are passed over, unlike in Add20PerAllCustomer and
    /// AddFullAllCustomer.
    /// </summary>
    public void OnContinuePlay(float recover) =>
        ChangePatience(WaitingCustomers.Where(customer => !customer.IsCharmedByMegic && !customer.IsServed), recover);

    /// <summary>Any one of the free seats.</summary>
    public CustomerSeat? AvailableSeat(Random random)
    {
        // The pattern both tests the count and names it. With three free seats, Next(3) gives 0, 1
        // or 2, each a valid index into the filtered list.
        if (CountSeats(seat => seat.IsAvailable()) is not (> 0 and var count))
        {
            return null;
        }

        return _seats.FindAll(seat => seat.IsAvailable())[random.Next(count)];
    }

    /// <summary>
    /// Counts those at the counter only; a customer still on the way to a seat is left out.
    /// </summary>
    public int CustomerCount() => CountSeats(seat => seat.Customer is { mHasArrived: true, mHasLeft: false });

    public bool HasCustomer() => _seats.Exists(seat => !seat.IsEmpty());

    public bool HasOrderCustomer() => _seats.Exists(seat => seat.Customer is { IsWaiting: true });

    /// <summary>
    /// Empty seats count as leaving, so this is also true when nobody is seated.
    /// </summary>
    public bool HasAllLeaving() => _seats.TrueForAll(seat => seat.Customer is null or { mHasLeaving: true });

    public bool IsHavePayment() => _seats.Exists(seat => seat.Customer is { mHasLeft: false, mPayment: >= 1 });

    public CustomerSeat? GetSeat(GameCustomer customer) => _seats.Find(seat => seat.IsMyCustomer(customer));

    /// <summary>The keys of the seated customers, in a set that the next call reuses.</summary>
    public HashSet<string> CurrentCustomers()
    {
        _currentCustomers.Clear();
        _currentCustomers.UnionWith(Customers.Select(customer => customer.Key));
        return _currentCustomers;
    }

    /// <summary>
    /// A food that several customers wait for appears once for each of them.
    /// </summary>
    public List<string> CurrentAllCustomerFood() => [.. WaitingCustomers.SelectMany(customer => customer.WaitingFoodKeys())];

    /// <summary>A listed customer keeps its order secret once it has come often enough.</summary>
    public virtual bool IsSecret(string customer) =>
        _gamePlay.LevData.secret_customers.FindLast(entry => entry.customer == customer) is { } secret
        && _gamePlay.CustomerComeCount(customer) >= secret.showOrder;

    public int GetForgetOrderCount() => CountSeats(seat => seat.Customer is { IsWaiting: true, IsForgetOrder: true });

    public GameCustomer? CustomerWithGarbage(TableItem_Garbage garbage) => _seats.Find(seat => seat.SeatId == garbage.SeatId)?.Customer;

    public bool IsNeedUsePatientBoost(int count, float value) =>
        CountSeats(seat => seat.Customer is { IsWaiting: true, mPatienceVal: < GameCustomer.HappyMinVal }) >= count;

    public bool IsNeedUseInstantDish() =>
        _seats.Exists(seat => seat.Customer is { IsWaiting: true, WaitingFoodList.Count: > 1 } customer && customer.IsContain2StepFood());

    /// <summary>
    /// Searches the queue and not the seats, so on equal patience the earliest order wins. Null
    /// when nobody in it qualifies.
    /// </summary>
    public GameCustomer? CustomerLeastPatienceFull() => _customerQueue
        .Where(customer => customer is { mHasLeft: false, IsCharmedByMegic: false, mPatienceVal: < 1 })
        .MinBy(customer => customer.mPatienceVal);

    /// <summary>
    /// Lists of fresh, stale and of fresh, fresh add up to 3.
    /// </summary>
    public static int TastedFreshFoods(GameCustomer customer) =>
        customer.CurTastedFoodMap.Values.Sum(tasted => tasted.freshStateList.Count(isFresh => isFresh));

    public void AddOrderFoodCount(List<FoodItem> foods)
    {
        // Without upgrade data the foods are still counted for the level; only the marks and the
        // saving are skipped.
        var upgrades = PlayerManager.Inst.DBUpgradeMapObj;
        foreach (var food in foods)
        {
            _gamePlay.PlayData.AddOrderFoodCount(food.Key, 1);
            upgrades?.Model.SetIsNew(food.Key, false);
        }

        // Flushed once after the loop rather than per food, and not awaited.
        upgrades?.Flush().Forget();
    }

    public void UpFoodPrice() => _seats.ForEach(seat => seat.setDoubleCoin());

    public void AllCustomerPatienceFull(bool isFull)
    {
        // FindAll makes a new list, so the queue may change while the loop runs. Switching off
        // reaches charmed customers too, so one charmed during the boost does not keep it;
        // switching on passes them over.
        foreach (var customer in _customerQueue.FindAll(customer => !customer.mHasLeft))
        {
            if (!isFull)
            {
                customer.SetPatienceAlwaysFull(false, false);
                _evtHelper.DispatchEvent(GameEventPatienceAlwaysFullHide.Create(customer));
            }
            else if (!customer.IsCharmedByMegic)
            {
                HoldPatienceFull(customer);
            }
        }
    }

    /// <summary>
    /// Reaches those waiting now; customers who order later get the flag in OnCusOrder.
    /// </summary>
    public void TimeFrozened(bool isFrozen)
    {
        foreach (var customer in WaitingCustomers)
        {
            customer.mIsPatienceFrozened = isFrozen;
        }
    }

    public void Add20PerAllCustomer() => ChangePatience(WaitingCustomers, HeartPatience);

    public void AddFullAllCustomer() => ChangePatience(WaitingCustomers, 1);

    protected virtual void OnCusOrder(CustomerEventOrdered evt)
    {
        var customer = evt.customer;
        _customerQueue.Add(customer);
        // Tested after adding, so the hint appears whenever an order arrives at an empty queue,
        // not just for the first order of a level.
        if (_customerQueue.Count == 1)
        {
            _gamePlay.ShowOrderHint(customer);
        }

        _gamePlay.MGamingGuide.Guide_CustomerOrder(customer, out var isOrdinary);
        // The guide decides this. For a customer it does not call ordinary, the patience settings
        // are left as they are; for the others, the running boosts are taken over, as those were
        // switched on before this order.
        if (isOrdinary)
        {
            if (_gamePlay.BoostsInter.IsFullPatienceMode)
            {
                HoldPatienceFull(customer);
            }
            else
            {
                customer.SetPatienceAlwaysFull(false, false);
            }

            customer.mIsPatienceFrozened = _gamePlay.BoostsInter.IsTimeFrozenedMode;
        }

        AddOrderFoodCount(customer.WaitingFoodList);
        _gamePlay.AdjustmentCustomerWaitTime(customer);
    }

    /// <summary>
    /// Only counts the new foods; the customer is not queued a second time.
    /// </summary>
    protected virtual void OnCusNextOrder(CustomerEventNextOrder evt) => AddOrderFoodCount(evt.customer.WaitingFoodList);

    /// <summary>
    /// The customers usually come from a lazy query, so its conditions are tested as each one is
    /// reached.
    /// </summary>
    private static void ChangePatience(IEnumerable<GameCustomer> customers, float change)
    {
        foreach (var customer in customers)
        {
            customer.ChangePatienceBy(change);
        }
    }

    /// <summary>
    /// Sets the state and sends the show event together; AllCustomerPatienceFull sends the matching
    /// hide event when it switches off.
    /// </summary>
    private void HoldPatienceFull(GameCustomer customer)
    {
        customer.SetPatienceAlwaysFull(true, false);
        _evtHelper.DispatchEvent(GameEventPatienceAlwaysFullShow.Create(customer, 1, false));
    }

    private int CountSeats(Predicate<CustomerSeat> matches)
    {
        var count = 0;
        foreach (var seat in _seats)
        {
            count += matches(seat) ? 1 : 0;
        }

        return count;
    }

    /// <summary>The level's seats, numbered from 1.</summary>
    public sealed record Params(List<CustomerSeat> seats);
}
