/*
 * Drives one level from Init through PrepareStart, Start and repeated Update calls to Destroy.
 * Init takes in the level data and hands the stations their items; Start draws the first order,
 * starts the stations and ends in Resume, where IsRunning becomes true. Update works only while
 * IsRunning holds: it moves PlayTime on and gives it to cookwares, seats and chef, while boosts,
 * combo and guide get the time step of the frame. Events pass through mEvtHelper, whose listeners
 * are registered by the first Init and cleared by Destroy.
 */
namespace Frytide.Game.Kitchen.Play;

/// <summary>One kitchen level in play, without any display: it owns the stations, keeps the play time and decides the outcome.</summary>
public abstract partial class GamePlay
{
    protected readonly QFEventListenerHelper mEvtHelper = new();
    protected readonly PlayerLevelManager mPlayerLevMgr = PlayerLevelManager.Inst;
    protected readonly GameItemPropertiesMgr _itemPropertiesMgr = GameItemPropertiesMgr.GetInstance();
    protected readonly FoodDataManager _foodDataMgr = FoodDataManager.Inst;
    protected readonly IngredientDataManager _ingDataMgr = IngredientDataManager.GetInstance();
    protected readonly CookwareDataManager _cwDataMgr = CookwareDataManager.GetInstance();
    protected readonly RestaurantDataManager _restDataMgr = RestaurantDataManager.GetInstance();
    protected readonly DBUpgradeMapBase? mDBUpgradeMapModel = PlayerManager.Inst.DBUpgradeMapObj?.Model;
    protected readonly Random mRandom = Rng.NewSource();
    protected readonly GamePlayData mPlayData = new();
    protected readonly FailedReason mFaileReason = new();
    protected readonly OrderIngredientGenerator mOrderIngGenerator = new();
    protected readonly ServiceDishCombo mServiceCombo;
    protected readonly GameTrash mGameTrash;
    private GameOrder? mNextOrder;

    protected GamePlay()
    {
        // The parts below receive this object while it is half built: the ones made later are
        // still null and the constructor of the mode has not run. Their constructors should
        // therefore keep the reference and leave its members alone.
        CurrentGamePlay = this;
        _fitting = new KitchenFitting(this);
        CookwaresInter = new GameCookwares(this);
        IngredientsInter = new GameIngredients(this);
        mGameTrash = new GameTrash(this);
        BoostsInter = new GameBoosts(this);
        mServiceCombo = new ServiceDishCombo(this, FlyingEarns);
        MGamingGuide = new GamingGuide(this);
        MCharacter = new GameCharacter(this);
    }

    /// <summary>The play object that was made last.</summary>
    public static GamePlay? CurrentGamePlay { get; private set; }

    public QFEventListenerHelper EvtHelper => mEvtHelper;

    /// <summary>
    /// Null until the first Init, so nothing that reads the level may run before it.
    /// </summary>
    public LevelData LevData { get; private set; } = null!;

    public GamePlayData PlayData => mPlayData;

    public GameResult mGameResult { get; } = new();

    public bool IsRunning { get; private set; }

    public bool IsGameOver { get; private set; }

    /// <summary>The seconds played since the start; everything in the kitchen derives its times from it.</summary>
    public float PlayTime { get; protected set; }

    public int FrameCount { get; private set; }

    /// <summary>The restaurant takes no more customers.</summary>
    public bool mIsRestClose { get; protected set; }

    public GamingGuide MGamingGuide { get; protected set; }

    public GameCharacter MCharacter { get; }

    public GameBoosts BoostsInter { get; }

    public GameCookwares CookwaresInter { get; }

    public GameIngredients IngredientsInter { get; }

    /// <summary>The counter's seats; the chef-and-waiter level has none.</summary>
    public GameCusSeats? CustomerSeatsInter { get; private set; }

    /// <summary>The order that has been drawn and waits for its time and a seat.</summary>
    public virtual GameOrder? NextOrder { get => mNextOrder; set => mNextOrder = value; }

    /// <summary>The level's targets and allowances.</summary>
    protected Requirements mRequirements { get; private set; } = null!;

    /// <summary>The kind of level beyond its mode (a food truck, a friend's restaurant, a guild), which a mode sets as it is made.</summary>
    protected ExLevelMode mExLevelMode { get; init; }

    /// <summary>The customers that have left, which the modes count.</summary>
    protected int mLeftCount { get; private set; }

    /// <summary>The customers that have arrived.</summary>
    protected int mCustomerCount { get; private set; }

    public virtual bool Init(LevelData levelData, List<string>? usingItems, int seatCount, int maxSameOrder)
    {
        // Has to be read before LevData is assigned, since a null LevData is the only sign of a
        // first run.
        var isFirstLevel = LevData == null;
        LevData = levelData;
        mRequirements = levelData.requirements;
        IsRunning = false;
        IsGameOver = false;
        ResetClock();
        ResetDecays();
        _endWait.Reset();
        mServiceCombo.Init();
        mServiceCombo.mLimitingSpeedEnabled = true;
        mOrderIngGenerator.Init();
        mCustomerCount = 0;
        mLeftCount = 0;

        // Section 1 has the factor 1 and keeps the base prices. With a power of 1.1 and a base
        // price of 10, section 3 would give 12.1, which the cast cuts to 12.
        var sectionFactor = Math.Pow(GameDef.POW_PRICE, levelData.section - 1);
        mPlayData.dishPrice = (int)(GameDef.ONE_DISH_PRICE * sectionFactor);
        mPlayData.likePrice = (int)(GameDef.ONE_LIKE_PRICE * sectionFactor);
        mFaileReason.Init();

        ResetOrderPool(levelData);
        CreateOrderGenerator(levelData, maxSameOrder);
        InitCustomerSeats(seatCount);
        InitEquipments(usingItems);
        InitWithLevelData(levelData);
        InitHelpCookWare();

        // The stations get their items only now, after the equipment and help cookware steps above
        // have had their turn at the fitting.
        CookwaresInter.Init(new GameCookwares.Params(_fitting.CookwareItems, _fitting.CookwareWeights));
        IngredientsInter.Init(new GameIngredients.Params(_fitting.IngredientItems));
        mGameTrash.Init(new GameTrash.Params(TrashItem));
        MGamingGuide.Init();
        // A replay calls Init again on the same object, and its listeners are still in place then,
        // so they are not added again.
        if (isFirstLevel)
        {
            RegisterListeners();
        }

        return true;
    }

    /// <summary>
    /// Final for this object: a later Init would not register the listeners cleared here, because
    /// LevData is no longer null.
    /// </summary>
    public virtual void Destroy()
    {
        _resultMusic.EndAttempt();
        if (LevData != null)
        {
            SetExtendCustomerType(CustomerFactory.TYPE_CUSTOMER_NORMALE);
        }

        CustomerSeatList.ForEach(seat => seat.Customer?.StopListening());
        mEvtHelper.Clear();
        MGamingGuide.Destroy();
    }

    /// <summary>Readies the level and asks for the ready panel; practice starts at once.</summary>
    public virtual void PrepareStart()
    {
        if (IsRunning)
        {
            return;
        }

        MediaManager.Inst.StopMusic();
        Pointer.MultiTouchEnabled = true;
        Log.Info($"GamePlay Prepare! Input.multiTouchEnabled = {Pointer.MultiTouchEnabled}");
        // Removes the reason of an earlier attempt, which would otherwise still be there when the
        // next result is made.
        mFaileReason.Init();
        ResetClock();
        // These levels skip the ready panel and TrackGameStart. Elsewhere the clock stands still
        // after this method until Start is called.
        if (GetLevelType() is LevelType.PRACTICE or LevelType.TEACHING)
        {
            Start();
            return;
        }

        MCharacter.OnPause(false);
        CookwaresInter.CheckNewCookwares();
        mEvtHelper.DispatchEvent(MGamingGuide.IsShowGestureTip() ? GameEventShowHelpGestures.Create() : GameEventShowReadyPanel.GetEvent());
        TrackGameStart();
    }

    public virtual void Start()
    {
        Log.Info("GamePlay Start!");
        ResetClock();
        // Needed before the Resume at the end, which refuses to run a level that is over.
        IsGameOver = false;
        MGamingGuide.OnStart();
        // Drawn before the first frame, so an order is at hand when Update first calls
        // SeatDueOrders.
        NextOrder = GenNewOrder();
        CookwaresInter.OnStart();
        IngredientsInter.OnStart();
        CustomerSeatsInter?.OnStart();
        BoostsInter.OnStart();
        MediaManager.Inst.PlayMusic(GameDef.MUSIC_GAMING, true);
        mServiceCombo.SetComboMod();
        mEvtHelper.DispatchEvent(GameEventStart.Create());
        ShowGameUI();
        // Comes last because it lets Update work; earlier, a frame could reach stations that have
        // not started.
        Resume();
    }

    public virtual void ShowGameUI() => mEvtHelper.DispatchEvent(GameEventShowUI.Create(LevData, mCustomerCount, 0, mExLevelMode));

    /// <summary>Runs one frame; the scene calls it for as long as it lives.</summary>
    public virtual void Update()
    {
        if (!IsRunning)
        {
            return;
        }

        // The clock moves first so that the whole frame shares one moment: 12.00 seconds and a
        // step of 0.02 give 12.02 to cookwares, seats and chef alike.
        UpdatePlayTime();
        FrameCount++;
        SeatDueOrders();
        CookwaresInter.OnUpdate(PlayTime);
        CustomerSeatsInter?.OnUpdate(PlayTime);
        MCharacter.Update(PlayTime);
        BoostsInter.OnUpdate(Time.Delta);
        mServiceCombo.OnUpdate(Time.Delta);
        MGamingGuide.OnUpdate(Time.Delta);
    }

    public virtual void Pause(bool showPanel, bool isGuidePause)
    {
        if (!IsRunning)
        {
            return;
        }

        // Lowered before anyone is told, so a listener that calls Pause again returns at once. It
        // also halts the boosts and the combo, which get no pause call here and are moved by
        // Update.
        IsRunning = false;
        CookwaresInter.OnPause();
        IngredientsInter.OnPause();
        CustomerSeatsInter?.OnPause();
        MCharacter.OnPause(true);
        MGamingGuide.OnGamePause();
        mEvtHelper.DispatchEvent(GameEventPause.Create(showPanel, BoostsInter.GlobalUsingBoosts, isGuidePause));
    }

    public virtual void Resume()
    {
        if (IsGameOver || IsRunning)
        {
            return;
        }

        // Raised before the event goes out. OnEventResumeGame answers GameEventResume with another
        // Resume, which then returns at once instead of sending the event again.
        IsRunning = true;
        CookwaresInter.OnResume();
        IngredientsInter.OnResume();
        CustomerSeatsInter?.OnResume();
        MCharacter.OnResume();
        mEvtHelper.DispatchEvent(GameEventResume.Create());
    }

    /// <summary>
    /// Without seats HasCustomer is false and the level reads as finished, so a mode that has none
    /// must override one of the two.
    /// </summary>
    public virtual bool IsFinishGame() => !HasCustomer();

    public void SetStartProperty()
    {
    }

    protected virtual void UpdatePlayTime() => PlayTime += Time.Delta;

    /// <summary>
    /// Runs once for each object, from the first Init. An override that adds listeners should call
    /// this one too, or taps, arrivals and customers go unanswered.
    /// </summary>
    protected virtual void RegisterListeners()
    {
        mEvtHelper.Listen<GameEventClickOnItem>(OnClickOnItem);
        mEvtHelper.Listen<CharEventReachedItem>(OnCharacterReachedItem);
        mEvtHelper.Listen<CharEventFinishedWork>(OnCharacterFinishedWork);
        mEvtHelper.Listen<GamingUIEventShowReasonFinish>(OnEvenShowAskContinue);
        mEvtHelper.Listen<GamingUIEventFlyEarnFinish>(OnEventFlyEarnFinish);
        mEvtHelper.Listen<GamingUIEventSelectProp>(OnEventUISelectProp);
        mEvtHelper.Listen<GamingUIEventShowFinish>(OnEvenShowUIFinish);
        mEvtHelper.Listen<GamingUIEventUsingInstantAll>(OnUsingInstantAll);
        mEvtHelper.Listen<GamingUIEventUseInstantAllFinish>(OnUsedInstantAllFinish);
        mEvtHelper.Listen<CustomerEventForgetOrder>(OnCustomerForgetOrder);
        mEvtHelper.Listen<CustomerEventGone>(OnCustomerGone);
        mEvtHelper.Listen<CustomerEventLeftItem>(OnCustomerLeftItem);
        mEvtHelper.Listen<CustomerEventLeft>(OnCustomerLeft);
        mEvtHelper.Listen<CustomerEventArrived>(OnCustomerArrived);
        mEvtHelper.Listen<CustomerEventAfterImpatience>(OnCusAfterImpatience);
        mEvtHelper.Listen<CustomerEventLostLike>(OnCusLostLike);
        mEvtHelper.Listen<CustomerEventAfterAngry>(OnCusAfterAngry);
        mEvtHelper.Listen<GuideEventPauseGame>(OnGuidePauseGame);
    }

    protected virtual void OnEvenShowUIFinish(GamingUIEventShowFinish evt)
    {
        CheckGuideFood();
        MGamingGuide.Guide_Start();
    }

    protected virtual void OnEventPickTableItem(object? evt) => _endWait.SetTableCleared(true);

    /// <summary>
    /// Asks for the pause panel and is not marked as a pause by the guide.
    /// </summary>
    protected virtual void OnApplicationPause(object? evt) => Pause(true, false);

    /// <summary>
    /// Does nothing here, so a level paused by leaving the application stays paused when the focus
    /// returns.
    /// </summary>
    protected virtual void OnApplicationFocus(object? evt)
    {
    }

    protected void OnEventResumeGame(GameEventResume evt) => Resume();

    protected void OnGuideResumeGame(object? evt) => Resume();

    // The tutorial pauses the level by calling it; its announcement needs no answer.
    private static void OnGuidePauseGame(GuideEventPauseGame evt)
    {
    }

    private void ResetClock()
    {
        PlayTime = 0;
        FrameCount = 0;
    }
}
