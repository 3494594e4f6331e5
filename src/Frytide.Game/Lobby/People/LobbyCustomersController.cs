/*
 * Drives the crowd from two timers and the pointer. Init must come first: it takes the restaurant
 * and its customer names, leaves the Preparation state and seats a few guests. While the state is
 * Processing, each update advances the timers for guests and passers-by and then looks for a tap.
 * New people come through SpawnCustomer, which picks a name not yet in use, gets a model and
 * reuses an idle LobbyCustomer where it can; the caller then starts the behaviour. Names stay
 * taken in a static list until RecycleCustomer frees them or StopImmediately clears them all.
 */
namespace Frytide.Game.Lobby.People;

/// <summary>Runs the lobby's crowd: sends in guests and passers-by, lays out garbage and takes the taps on them.</summary>
public partial class LobbyCustomersController : LobbyMovers<LobbyCustomer>
{
    public const string GarbageTag = "Garbage";

    private const int CustomerSpawnInterval_Min = 30;
    private const int CustomerSpawnInterval_Max = 50;
    private const int PasserbySpawnInterval_Min = 20;
    private const int PasserbySpawnInterval_Max = 30;
    private const float EatingTime_Min = 60;
    private const float EatingTime_Max = 80;
    private const float ShortestMeal = 10;
    private const float SeatedMealSpread = 30;
    private const int NotEaterChance = 11;
    private const float RetrySeconds = 1;
    private const float ClickCooldown = 0.2f;
    private const float TapSlopSquared = 10;

    private static readonly List<string> m_usedCustomerList = [];

    private List<string> _currentCustomerList = [];
    private LobbyCustomer? _lastPackageCustomer;
    /// <summary>
    /// Left out of the next search for a clear table, so that the heap moves about.
    /// </summary>
    private LobbyTable? _lastTableByGarbage;
    private float m_NextClickTime;
    private float m_NextPassbyTime;
    /// <summary>
    /// Stays 0 until SpawnGuest first succeeds, so the first Tick tries to send in a guest without
    /// waiting.
    /// </summary>
    private float m_NextSpawnTime;
    private float m_PassbyTimer;
    private float m_SpawnTimer;
    private Vector2 mouseStartPosition;

    /// <summary>Those without a model are waiting to be used again.</summary>
    public List<LobbyCustomer> CurrentCustomers { get; } = [];

    protected override List<LobbyCustomer> Movers => CurrentCustomers;

    public static void RecycleCustomer(string customerName) => m_usedCustomerList.Remove(customerName);

    public void Init(Restaurant restaurant)
    {
        // A second call does nothing, so the opening guests are not seated twice.
        if (m_ProcessState != ProcessState.Preparation)
        {
            return;
        }

        m_Restaurant = restaurant;
        _currentCustomerList = RestaurantDataManager.GetInstance().GetRestaurant(PlayerLevelManager.Inst.mRestKey)?.customer_list ?? [];
        m_ProcessState = ProcessState.Idle;
        for (int seated = Rng.Range(2, 4); seated > 0; seated--)
        {
            // The offsets widen the meal from 60-80 to 30-110 seconds, so the opening guests
            // finish well apart. With no free name or model the guest is simply left out.
            SpawnCustomer()?.StartBehaviour(CustomerTypes.Normal, GetRandomEatingTime(-SeatedMealSpread, SeatedMealSpread), true);
        }
    }

    public override void StopImmediately()
    {
        // Read before the base call, which may change the state. The name list is shared by all
        // controllers, so one that was never prepared must not clear it.
        bool wasPrepared = m_ProcessState != ProcessState.Preparation;
        base.StopImmediately();
        if (wasPrepared)
        {
            m_usedCustomerList.Clear();
        }
    }

    /// <summary>The seats go on and stop with the guests on them.</summary>
    public override void Show()
    {
        base.Show();
        m_Restaurant.ResumeAllSeat();
    }

    public override void Hide()
    {
        base.Hide();
        m_Restaurant.PauseAllSeat();
    }

    /// <summary>
    /// Without this draw the wait would be 0 and the first Tick would send a passer-by at once.
    /// </summary>
    protected override void OnRun() => m_NextPassbyTime = Rng.Range(PasserbySpawnInterval_Min, PasserbySpawnInterval_Max);

    public void SpawnPackageCustomer()
    {
        // Customer objects are reused, so the remembered one may be an ordinary guest by now; the
        // type check keeps that guest from being recycled.
        if (_lastPackageCustomer is { IsDestroyed: false, CustomerType: CustomerTypes.Package })
        {
            _lastPackageCustomer.Recycle();
        }

        _lastPackageCustomer = SpawnCustomer();
        _lastPackageCustomer?.StartBehaviour(CustomerTypes.Package, GetRandomEatingTime(0, 0), defaultMode: false);
    }

    /// <param name="force">With no table free, a guest who sits alone makes way.</param>
    public void SpawnGarbage(bool force)
    {
        if (m_ProcessState == ProcessState.Preparation)
        {
            return;
        }

        // There is only one heap, so its old place gives it up before a new one is chosen.
        m_Restaurant.HideGarbage();
        var clear = m_Restaurant.GetClearTable().FindAll(table => table != _lastTableByGarbage).PickOne();
        // A table is vacated only when forced and no clear one was found. With neither, the heap
        // stays hidden and the last table is kept.
        var vacated = clear == null && force ? m_Restaurant.GetSingleCustomerTable() : null;
        vacated?.AllSeats.ForEach(seat => seat.ForceEmpty());
        if ((clear ?? vacated) is { } chosen)
        {
            _lastTableByGarbage = chosen;
            chosen.ShowGarbage(immediately: true);
        }

        if (vacated != null)
        {
            // Makes up for the guest who was sent away, without waiting for the timer; on success
            // the timer starts again from 0.
            SpawnGuest();
        }
    }

    protected override void OnUpdate()
    {
        if (m_ProcessState == ProcessState.Processing)
        {
            Tick();
            CheckClick();
        }

        // Outside the state check, so speech bubbles still run out while the crowd is not being
        // processed.
        CheckConversations();
    }

    private static float GetRandomEatingTime(float minOffset, float maxOffset) =>
        Math.Max(ShortestMeal, Rng.Range(EatingTime_Min + minOffset, EatingTime_Max + maxOffset));

    private void Tick()
    {
        m_SpawnTimer += Time.Delta;
        if (m_SpawnTimer >= m_NextSpawnTime)
        {
            SpawnGuest();
        }

        m_PassbyTimer += Time.Delta;
        if (m_PassbyTimer >= m_NextPassbyTime)
        {
            SpawnPasserby();
        }
    }

    /// <summary>
    /// Sends in a guest and draws the next wait, 30 to 50 seconds, halved after a NotEater: 35
    /// becomes 17.5. On failure the timer only steps back a second: with a wait of 40 and a timer
    /// of 40.02 it drops to 39.02, so the next try comes about a second later and not on the next
    /// frame.
    /// </summary>
    private void SpawnGuest()
    {
        var type = LobbyDice.Roll() < NotEaterChance ? CustomerTypes.NotEater : CustomerTypes.Normal;
        if (SpawnCustomer() is not { } guest)
        {
            m_SpawnTimer = Math.Max(0, m_SpawnTimer - RetrySeconds);
            return;
        }

        guest.StartBehaviour(type, GetRandomEatingTime(0, 0), defaultMode: false);
        m_SpawnTimer = 0;
        m_NextSpawnTime = Rng.Range(CustomerSpawnInterval_Min, CustomerSpawnInterval_Max) / (type == CustomerTypes.NotEater ? 2f : 1);
    }

    /// <summary>
    /// Draws on the same names as SpawnGuest, so a lobby that has used them all holds up both, and
    /// it retries in the same way.
    /// </summary>
    private void SpawnPasserby()
    {
        if (SpawnCustomer() is not { } passerby)
        {
            m_PassbyTimer = Math.Max(0, m_PassbyTimer - RetrySeconds);
            return;
        }

        passerby.StartBehaviour(CustomerTypes.Passerby, 0, defaultMode: false);
        m_PassbyTimer = 0;
        m_NextPassbyTime = Rng.Range(PasserbySpawnInterval_Min, PasserbySpawnInterval_Max);
    }

    /// <summary>Nobody is in the lobby twice; empty when everyone is there already.</summary>
    private string GetRandomCustomerName() => _currentCustomerList.FindAll(key => !m_usedCustomerList.Contains(key)).PickOne() ?? "";

    private LobbyCustomer? SpawnCustomer()
    {
        string name = GetRandomCustomerName();
        if (CustomerModelPool.Create(name) is not { } model)
        {
            return null;
        }

        // Marked only once there is a model, so a failed creation leaves the name free.
        m_usedCustomerList.Add(name);
        if (CurrentCustomers.Find(each => !each.Enable) is not { } customer)
        {
            customer = new SceneObject($"LobbyCustomer_{CurrentCustomers.Count}").AddComponent<LobbyCustomer>();
            CurrentCustomers.Add(customer);
        }

        customer.Init(model, m_Restaurant, name);
        return customer;
    }

    /// <summary>
    /// A tap counts on release, if it is off the UI, past the cooldown and within a squared
    /// distance of 10 from the press, about 3.2 units. A longer movement is taken as a drag.
    /// </summary>
    private void CheckClick()
    {
        if (Pointer.WasPressed)
        {
            mouseStartPosition = Pointer.Position;
        }

        if (!Pointer.WasReleased
            || Time.Scaled < m_NextClickTime
            || UiStage.IsPointerOverUi
            || Vector2.DistanceSquared(Pointer.Position, mouseStartPosition) > TapSlopSquared)
        {
            return;
        }

        foreach (var hit in HitTest.All(Camera.Main!.ScreenToWorld(Pointer.Position)))
        {
            var target = hit.SceneObject;
            // A person whose OnClick returns false does not use up the tap, and the search goes on
            // to the next hit.
            if (target.Tag == CustomerModelPool.CUSTOMER_TAG && target.GetComponentInParent<LobbyCustomer>()?.OnClick() == true)
            {
                m_NextClickTime = Time.Scaled + ClickCooldown;
                return;
            }

            // The heap is parented to the garbage place while shown, which is how its table is
            // found from the hit.
            if (target.Tag == GarbageTag && target.GetComponentInParent<LobbyTable>() is { } table)
            {
                table.OnClick();
                m_NextClickTime = Time.Scaled + ClickCooldown;
            }
        }
    }
}
