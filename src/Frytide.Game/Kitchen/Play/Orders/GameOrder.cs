namespace Frytide.Game.Kitchen.Play.Orders;

/// <summary>What one customer asks for, with the patience, price and tips that the foods are worth.</summary>
public partial class GameOrder
{
    public const int FullPatience = 100;

    protected readonly List<FoodProperty> mFoodDataList = [];
    protected readonly List<string> mFoodList = [];
    protected string mCustomer = "";
    protected int mLatestFirstCome;
    protected bool mIsPooledOrder;
    protected float mWaitingTime;
    protected int mFoodPrice;
    protected int mTips;
    protected int mInitPatienceVal;

    private readonly Random mRandom = Rng.NewSource();
    private float mWeight;
    private bool mNeedFresh;

    public GameOrder()
    {
    }

    public GameOrder(
        string customer, List<string>? foods, float weight, int latestFirstCome, int initPatience, bool needFresh, bool isPooled)
    {
        Init(customer, foods, weight, latestFirstCome, initPatience, needFresh, isPooled);
    }

    public GameOrder(
        string customer, PoolOrder poolOrder, float weight, int latestFirstCome,
        IReadOnlyDictionary<string, List<string>> levelFoodCategory, bool isPooled)
    {
        mLevelFoodCategory = levelFoodCategory;
        Init(customer, poolOrder, weight, latestFirstCome, isPooled);
    }

    public string Customer => mCustomer;

    /// <summary>The food keys in serving order.</summary>
    public List<string> FoodList => mFoodList;

    public float Weight => mWeight;

    /// <summary>The place in the level's sequence, from 1, by which this order must have come; 0 for no such rule.</summary>
    public int LatestFirstCome => mLatestFirstCome;

    public bool NeedFresh => mNeedFresh;

    public bool IsPooledOrder => mIsPooledOrder;

    public float WaitingTime => mWaitingTime;

    public int FoodPrice => mFoodPrice;

    public int Tips => mTips;

    /// <summary>The patience that the customer starts with, in percent.</summary>
    public float InitPatienceVal { get; set; } = FullPatience;

    /// <summary>The seconds after which the customer changes the order; 0 for never.</summary>
    public float mAlterTime { get; set; }

    /// <summary>How long a forgetful customer shows the order; 0 when it never forgets.</summary>
    public float mDisplayTime { get; set; }

    public float mHideTime { get; set; }

    public void Init(
        string customer, List<string>? foods, float weight, int latestFirstCome, int initPatience, bool needFresh, bool isPooled)
    {
        mCustomer = customer;
        mWeight = weight;
        mNeedFresh = needFresh;
        mIsPooledOrder = isPooled;
        mLatestFirstCome = latestFirstCome;
        InitPatienceVal = mInitPatienceVal = initPatience;
        mAlterTime = 0;
        SetFoods([.. Rows(foods ?? [])]);
    }

    public void Init(string customer, PoolOrder poolOrder, float weight, int latestFirstCome, bool isPooled)
    {
        mCustomer = customer;
        mWeight = weight;
        mNeedFresh = false;
        mIsPooledOrder = isPooled;
        mLatestFirstCome = latestFirstCome;
        InitPatienceVal = poolOrder.initPatienceVal;
        mAlterTime = Math.Max(0, poolOrder.alterTime);
        mDisplayTime = Math.Max(0, poolOrder.displayTime);
        mHideTime = Math.Max(0, poolOrder.hideTime);

        var foods = poolOrder.randInCat ? RandomFoodList(poolOrder.foods) : poolOrder.foods;
        SetFoods([.. Rows(foods).Chunk(GameCustomer.BatchSize).SelectMany(batch => batch.OrderByDescending(food => food.disSordId))]);
    }

    /// <summary>Gives the change that was really made: a weight never falls below 0.</summary>
    public float ChangeWeightBy(float diff) => SetWeight(mWeight + diff);

    public float ChangeWeightByRatio(float ratio) => SetWeight(mWeight * (1 + ratio));

    public bool Equals(GameOrder? other) => other != null && mCustomer == other.mCustomer && mFoodList.SequenceEqual(other.mFoodList);

    public void CancelDisHideTime()
    {
        mDisplayTime = 0;
        mHideTime = 0;
    }

    public List<CookingStep>? GetCookingSteps(string food) => mFoodDataList.Find(data => data.Key == food)?.cooking_step_list;

    public List<CookingStep>? GetCookingStepList(int position) => mFoodDataList.ElementAtOrDefault(position)?.cooking_step_list;

    public string FindExcFood(List<string> foods) => foods[mRandom.Next(foods.Count)];

    /// <summary>The rows of those foods that exist.</summary>
    protected static IEnumerable<FoodProperty> Rows(IEnumerable<string> foods) =>
        foods.Select(key => FoodDataManager.Inst.GetFood(key)).OfType<FoodProperty>();

    private float SetWeight(float weight)
    {
        var old = mWeight;
        mWeight = Math.Max(0, weight);
        return mWeight - old;
    }

    private void SetFoods(List<FoodProperty> foods)
    {
        mFoodList.Clear();
        mFoodDataList.Clear();
        mFoodPrice = 0;
        mWaitingTime = 0;
        mTips = 0;

        // Each further food adds only half as much patience as the one before it.
        var factor = 1f;
        foreach (var food in foods)
        {
            var special = mIsPooledOrder ? null : OrderDataManager.GetInstance().GetOrder(mCustomer, food.Key);
            mFoodList.Add(food.Key);
            mFoodDataList.Add(food);
            mFoodPrice += KitchenPrices.Food(food);
            mWaitingTime += factor * (special?.wait_time ?? food.wait_time);
            mTips += special?.tip ?? KitchenPrices.Tips(food);
            factor /= 2;
        }
    }
}
