namespace Frytide.Game.Modes.ChefWaiter;

/// <summary>
/// A level of two jobs: the chef cooks in the kitchen while the waitress seats groups from the queue, takes their orders, carries
/// dishes from the pass and collects the bills. Only the device that runs the dining room draws and moves the groups.
/// </summary>
public abstract partial class GamePlayRK : GamePlay
{
    public const int DishSlotCount = 7;

    protected readonly List<TableCustomer> mCusWaitQueue = [];
    protected readonly List<CustomerWaitSeat> mCusWaitSeats = [];
    protected readonly List<GameCustomer> mTableCusQueue = [];
    protected readonly List<DiningTable> mDiningTables = [];
    protected readonly List<DishItem> mDishItems = [];

    /// <summary>The level's groups in the order of the sequence; the generator walks the level's list by itself.</summary>
    protected readonly List<TeamOrderData> mTeamOrderPool = [];
    protected readonly GameCustomerWaitSeats mGameWaitSeat;
    protected readonly GameDiningTables mGameDiningTable;
    protected readonly WaiterIngredients mWatierIngredient;
    protected readonly WaiterGameTrash mWaiterGameTrash;
    protected readonly GameAreaDishes mGameAreaDishes;
    protected readonly WaiterCharacter mWaiter;
    protected readonly WaiterServiceCombo mWaiterServiceCombo;
    protected AppendOrderGenerator mAppendOrderGenerator = new(0, 0);
    protected RushOrderGenerator mRushOrderGenerator = new(0, 0, 0, 1);
    protected WaiterTrashItem? mWaiterTrashItem;
    protected int mFinishCount;
    private bool _isClosingBooks;
    private bool _isBooksClosed;

    protected GamePlayRK()
    {
        mWaiter = new WaiterCharacter(this);
        mGameWaitSeat = new GameCustomerWaitSeats(this);
        mGameDiningTable = new GameDiningTables(this);
        mWatierIngredient = new WaiterIngredients(this);
        mWaiterGameTrash = new WaiterGameTrash(this);
        mGameAreaDishes = new GameAreaDishes(this);
        mWaiterServiceCombo = new WaiterServiceCombo(this, FlyingEarns);
        ChefOrders = new GameChefOrders(this);
        mExLevelMode = ExLevelMode.EX_MULT_PLAYER;
    }

    public GameChefOrders ChefOrders { get; }

    /// <summary>The dessert keys of the level.</summary>
    public HashSet<string> DessertSet { get; } = [];

    /// <summary>Set at the start; true while two devices play the level together.</summary>
    public bool IsMultiPlayerGame { get; set; }

    /// <summary>This device's job in a match; unused when one device plays both.</summary>
    public GameRole MyRole { get; private set; }

    /// <summary>The match's clock, which the online scene copies in before each frame; -1 when there is none.</summary>
    public float HostPlayTime { get; set; } = -1;

    /// <summary>The scores that the host has counted for the match, as this device last heard them; null outside a match.</summary>
    public IReadOnlyDictionary<int, int>? SharedScores { get; set; }

    /// <summary>The guests who have come into the dining room since the level began.</summary>
    public int GuestsCome { get; private set; }

    /// <summary>The match ended because the partner left or could no longer be reached; the one who stayed owes nothing for it.</summary>
    public bool IsPartnerGone { get; private set; }

    /// <summary>The match ended because this device stood still so long that its partner went on without it.</summary>
    public bool IsLinkLost { get; private set; }

    /// <summary>A match's time is up and only its verdict is awaited: the scores decide it now, and nobody's leaving does. The match's
    /// clock tells so as soon as it reaches the end, also in the frame before this level's own clock has stepped there.</summary>
    public bool AwaitsVerdict => IsMultiPlayerGame && !IsGameOver && (_isClosingBooks || (HostPlayTime >= 0 && HostPlayTime >= LevData.total));

    public bool IsChef => !IsMultiPlayerGame || MyRole == GameRole.GameRoleChef;

    /// <summary>True on the device that runs the dining room.</summary>
    public bool IsWaitress => !IsMultiPlayerGame || MyRole == GameRole.GameRoleWaitress;

    public List<CustomerWaitSeat> CustomerWaitSeats => mCusWaitSeats;

    public List<DiningTable> DiningTables => mDiningTables;

    public List<DishItem> DishItems => mDishItems;

    public GameCustomerWaitSeats GameWaitSeats => mGameWaitSeat;

    public GameDiningTables GameDiningTables => mGameDiningTable;

    public GameAreaDishes GameAreaDishes => mGameAreaDishes;

    public WaiterServiceCombo WaiterServiceCombo => mWaiterServiceCombo;

    public List<TableCustomer> WaitQueue => mCusWaitQueue;

    public WaiterTrashItem? WaiterTrashItem => mWaiterTrashItem;

    public WaiterCharacter Waiter => mWaiter;

    public int FinishCount => mFinishCount;

    public override GameOrder? NextOrder
    {
        get => base.NextOrder;
        set
        {
            if (IsWaitress)
            {
                base.NextOrder = value;
            }
        }
    }

    public override bool Init(LevelData levelData, List<string>? usingItems, int seatCount, int maxSameOrder)
    {
        IsMultiPlayerGame = HFNetwork.Inst.IsInOnlineMatch;
        IsPartnerGone = IsLinkLost = false;
        App.Quitting -= OnQuitting;
        App.Quitting += OnQuitting;
        mCusWaitQueue.Clear();
        mTableCusQueue.Clear();
        MGamingGuide = new GamingRKGuide(this);
        var result = base.Init(levelData, usingItems, seatCount, maxSameOrder);

        mCusWaitSeats.Clear();
        for (int id = 1; id <= seatCount; id++)
        {
            mCusWaitSeats.Add(new CustomerWaitSeat(this, id));
        }

        mGameWaitSeat.Init(new GameCustomerWaitSeats.Params(mCusWaitSeats, mCusWaitQueue));
        mDiningTables.Clear();
        for (int i = 0; i < levelData.TalbelDefaults.Count; i++)
        {
            var table = levelData.TalbelDefaults[i];
            mDiningTables.Add(new DiningTable(this, i + 1, (TABLE_COLOR)table.color, table.person));
        }

        mGameDiningTable.Init(new GameDiningTables.Params(mTableCusQueue, mDiningTables));
        mWatierIngredient.Init(new GameIngredients.Params(IngredientItems));
        mWaiterGameTrash.Init(new GameTrash.Params(mWaiterTrashItem));
        mDishItems.Clear();
        for (int id = 1; id <= DishSlotCount; id++)
        {
            mDishItems.Add(new DishItem(this, id));
        }

        mGameAreaDishes.Init(new GameAreaDishes.Params(mDishItems));
        ChefOrders.Init(new GameChefOrders.Params(mDishItems, mDiningTables));
        mWaiterServiceCombo.Init();
        mWaiterServiceCombo.LimitingSpeedEnabled = true;
        DessertSet.Clear();
        levelData.dessert_pool.ForEach(dessert => DessertSet.Add(dessert.food));
        return result;
    }

    /// <summary>The job arrives when a match starts; a waitress whose level already runs draws her first group at once.</summary>
    public void SetRole(GameRole role)
    {
        MyRole = role;
        if (IsWaitress && IsRunning && NextOrder == null)
        {
            NextOrder = GenNewOrder();
        }
    }

    /// <summary>True when the group at the head of the queue fits a table of that many seats.</summary>
    public bool IsRangCustomer(int personCount) => mCusWaitQueue.Count > 0 && mCusWaitQueue[0].CustomerCount <= personCount;

    /// <summary>Desserts and the foods made on the dining room's machines are the waitress's, not the chef's.</summary>
    public bool IsDiningRoomFood(string foodKey) => DessertSet.Contains(foodKey) || mPlayerLevMgr.WaiterFoodSet.Contains(foodKey);

    public CustomerWaitSeat? GetAvailableQueueSeat() => mGameWaitSeat.AvailableQueueSeat();

    public List<FoodAndWeight> FoodPool() => LevData.food_pool;

    public HashSet<string> DessertPool() => [.. LevData.dessert_pool.Select(dessert => dessert.food)];

    public HashSet<string> WaiterFoodPool() => mPlayerLevMgr.WaiterFoodSet;

    public void CustomerLost(int seatId) => mPlayData.AddLostCustomer();

    public override void Destroy()
    {
        App.Quitting -= OnQuitting;
        base.Destroy();
        TableCustomer.ResetTableCustomerID();
        TCustomersTemplate.ReleaseAll();
    }

    public override bool InitHelpCookWare()
    {
        base.InitHelpCookWare();
        if (mWaiterTrashItem == null)
        {
            mWaiterTrashItem = new WaiterTrashItem();
            mWaiterTrashItem.Init(this);
        }

        return true;
    }

    public override void InitWithLevelData(LevelData level)
    {
        ApplyLevelRules(level);
        mAppendOrderGenerator = new AppendOrderGenerator(level.append_order.min, level.append_order.max);
        mRushOrderGenerator = new RushOrderGenerator(level.rush_order.min, level.rush_order.max, level.rush_order.per, level.rush_order.decay);
    }

    public void ResetExLevelCustomer(LevelData level) => SetExtendCustomerType(CustomerFactory.TYPE_CUSTOMER_EXTERNLEV);

    protected override void RegisterListeners()
    {
        base.RegisterListeners();
        mEvtHelper.Listen<WaiterEventReachedItem>(OnWaiterReachedItem);
        mEvtHelper.Listen<WaiterEventFinishedWork>(OnWaiterFinishedWork);
        mEvtHelper.Listen<GameEventOrderToChef>(_ => ChefOrders.RefreshChefOrder());
        mEvtHelper.Listen<EventHFNWConnectionUpdate>(evt => OnConnectionChanged(evt.IsConnected));
    }

    protected override void ResetOrderPool(LevelData level)
    {
        var groups = level.team_orders;
        mTeamOrderPool.Clear();
        int length = level.order_sequence_length >= 1 ? level.order_sequence_length : groups.Count;
        List<TeamOrderData> bag = [];
        for (int i = 0; i < length && groups.Count > 0; i++)
        {
            if (!level.is_random_order_sequence)
            {
                mTeamOrderPool.Add(groups[i % groups.Count]);
                continue;
            }

            if (bag.Count == 0)
            {
                bag.AddRange(groups);
            }

            int index = mRandom.Next(bag.Count);
            mTeamOrderPool.Add(bag[index]);
            bag.RemoveAt(index);
        }
    }
}
