namespace Frytide.Game.Kitchen.Model.Cookware;

/// <summary>A kitchen machine: it accepts ingredients, cooks them, keeps the portions and lets them burn.</summary>
public partial class CookwareItem : ReachableItem
{
    public const int DEFAULT_MAX_ACCEPT_ITEMS = 3;
    public const float TURBO_SPEED_UP = 0.5f;
    public const float SPEED_DOWN_EXTEND_TIME = 7;
    public const float HAND_REPAIR_MAX = 5;
    public const float AUTO_REPAIR_MAX = 2;
    public const float START_WORK_DELAY_TIME = 0.3f;
    public const float PREPARE_BROKEN_TOTAL_TIME = 8;
    public const int REMOVE_PREPARE_BROKEN_COUNT = 5;

    /// <summary>The burn speed of a machine that no booster has touched.</summary>
    public const float PlainBurnSpeed = -1;

    /// <summary>The value of the food that burnt here last.</summary>
    public int mWastPrice;

    /// <summary>The dish that burnt here last, which its burnt portions are drawn as.</summary>
    public string BurntDish { get; private set; } = "";

    /// <summary>The second piece of a two-piece machine; set on the main piece only.</summary>
    public CookwareItem? mOtherItem;

    protected static QFEventListenerHelper mEvtHelper = new();

    protected readonly OrderedDictionary<string, AcceptItem> _acceptMap = [];

    private readonly OrderedDictionary<string, CookingStep> _allFoodMap = [];
    private readonly OrderedDictionary<string, CookingStep> _remainFoodMap = [];
    private CW_STATE _cookingWareState = CW_STATE.IDLE;
    private string _cookKey = "";
    private int _maxAccepts;
    private int _takeFoodCount;
    private bool _isAllowBurn;
    private bool mWaitWorkFlag;
    private float mElapsedTime;
    private float mLastUpdateTime = PlayClock.Never;
    private bool mIsPaused;
    private bool mIsStop;

    public CookwareItem()
    {
    }

    public CookwareItem(int cookwareId)
    {
        InitWithId(cookwareId);
    }

    public OrderedDictionary<string, CookingStep> AllFoodMap => _allFoodMap;

    public OrderedDictionary<string, AcceptItem> mAcceptMap => _acceptMap;

    public CW_STATE mCookingWareState { get => _cookingWareState; set => _cookingWareState = value; }

    public CookwareProperty CWData => mCWData;

    /// <summary>The food being cooked or waiting to be taken.</summary>
    public string CookFoodKey { get => _cookKey; set => _cookKey = value; }

    public int cwID => ID;

    /// <summary>The cooked portions that are still to be taken.</summary>
    public int TakeFoodCount { get => _takeFoodCount; protected set => _takeFoodCount = value; }

    /// <summary>The time spent in the current phase: start delay, cooking or waiting to burn.</summary>
    public float ElapsedTime => mElapsedTime;

    /// <summary>The other half of a two-piece machine, for the kinds whose halves know each other.</summary>
    public virtual CookwareItem? Partner => mOtherItem;

    protected GamePlay mGamePlay { get; private set; } = null!;

    protected CookwareProperty mCWData { get; private set; } = null!;

    /// <summary>The seconds of play that the last tick measured.</summary>
    protected float mDlayedtime { get; private set; }

    protected static GameItemPropertiesMgr _itemPropertiesMgr => GameItemPropertiesMgr.GetInstance();

    public virtual bool Init(GamePlay gamePlay, CookwareProperty data)
    {
        Bind(gamePlay, data);
        OnReset();
        CreatePart();
        return false;
    }

    public void OnReset()
    {
        _allFoodMap.Clear();
        _remainFoodMap.Clear();
        _acceptMap.Clear();
        _cookingWareState = CW_STATE.IDLE;
        _cookKey = "";
        _takeFoodCount = 0;
        _maxAccepts = DEFAULT_MAX_ACCEPT_ITEMS;
        mIsStop = false;
        mWastPrice = 0;
        BurntDish = "";
        ResetCooking();
        ResetTrouble();

        if (mCWData.default_food_id > 0 && FoodDataManager.Inst.GetFood(mCWData.default_food_id) is { } food)
        {
            AddFood(food.Key);
        }
    }

    /// <summary>Teaches the machine the last cooking step of a food.</summary>
    public virtual void AddFood(string food)
    {
        if (!_allFoodMap.ContainsKey(food) && FoodDataManager.Inst.GetCookingSteps(food) is [.., var step])
        {
            _allFoodMap.Add(food, step);
            _remainFoodMap[step.food] = step;
        }
    }

    public virtual void Update(float playTime)
    {
        if (mIsPaused || mIsStop || (_cookingWareState == CW_STATE.IDLE && !mIsPrepareBroken))
        {
            mLastUpdateTime = PlayClock.Never;
            return;
        }

        var dt = mDlayedtime = PlayClock.Advance(ref mLastUpdateTime, playTime);
        if (_cookingWareState == CW_STATE.GETFOOD)
        {
            UpdateBurning(dt);
        }
        else if (_cookingWareState == CW_STATE.WORKING)
        {
            UpdateCooking(dt);
        }

        UpdateRepair(dt);
        UpdateThreat(dt);
    }

    public virtual void OnStart(bool isNormalMode) => mIsStop = false;

    public void onPause() => mIsPaused = true;

    public void OnResume() => mIsPaused = false;

    public virtual void OnStop()
    {
        if (mIsStop)
        {
            return;
        }

        OnReset();
        mIsStop = true;
        if (mIsPrepareBroken)
        {
            FinishPrepareBroken();
        }

        setSpeedDown(false);
    }

    public virtual void DispatchIdelEvent()
    {
        _cookingWareState = CW_STATE.IDLE;
        mEvtHelper.DispatchEvent(CookingwareEventIdle.Create(this));
    }

    public bool IsMainMachine() => mOtherItem != null;

    public bool IsPartMachine() => mOtherItem == null;

    public bool IsBusy() => _cookingWareState is CW_STATE.ACCEPT or CW_STATE.WORKING or CW_STATE.GETFOOD or CW_STATE.BROKEN;

    public virtual bool GetShowMouldState() => false;

    protected void InitWithId(int cookwareId)
    {
        if (GamePlay.CurrentGamePlay is { } gamePlay && CookwareDataManager.GetInstance().GetCookware(cookwareId) is { } data)
        {
            Init(gamePlay, data);
        }
    }

    protected void Bind(GamePlay gamePlay, CookwareProperty data)
    {
        mGamePlay = gamePlay;
        mEvtHelper = gamePlay.EvtHelper;
        mCWData = data;
        mkey = data.Key;
        mID = data.Id;
        _isAllowBurn = gamePlay.IsAllowBurn();
    }

    protected void CreatePart()
    {
        mOtherItem = null;
        if (mCWData.anotherId >= 1)
        {
            var data = CookwareDataManager.GetInstance().GetCookware(mCWData.anotherId)
                ?? throw new InvalidDataException($"Cookware '{Key}' names the unknown part {mCWData.anotherId}.");
            mOtherItem = NewPart();
            mOtherItem.Init(mGamePlay, data);
        }
    }

    protected virtual CookwareItem NewPart() => new();
}
