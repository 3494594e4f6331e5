/*
 * Builds a group's order by filling the inherited fields itself instead of calling Init, so the
 * starting patience stays at its full default. Foods and desserts are priced together but add
 * their patience as separate courses. mFoodDataList holds the foods first, then the desserts, then
 * anything SetAppendFood adds.
 */
namespace Frytide.Game.Kitchen.Play.Orders;

/// <summary>The order of one group of guests in the chef-and-waiter mode.</summary>
public sealed class TeamOrder : GameOrder
{
    private const float MinEatTime = 1.5f;
    private const float MaxEatTime = 2.5f;
    private const float FoodPatienceDecay = 0.85f;
    private const float DessertPatienceDecay = 0.5f;

    public TeamOrder(
        IEnumerable<string> customers, IEnumerable<string> foods, IEnumerable<string> desserts,
        TABLE_COLOR color, int latestFirstCome, bool isPooled, float queueTime)
    {
        CustomerList = [.. customers];
        DessertList = [.. desserts];
        // Unknown foods are dropped here, so that positions in mFoodList match those in
        // mFoodDataList.
        mFoodList.AddRange(Rows(foods).Select(food => food.Key));
        mCustomer = CustomerList.FirstOrDefault("");
        mLatestFirstCome = latestFirstCome;
        mIsPooledOrder = isPooled;
        Color = color;
        mFoodPrice = AllFoodPrice(mFoodList, DessertList);
        QueueTime = queueTime;
        EatTime = Rng.Range(MinEatTime, MaxEatTime);
        SetWaitingAndConsiderTime(mFoodList, DessertList);
    }

    public List<string> CustomerList { get; }

    public List<string> ArgFoodList => FoodList;

    public List<string> DessertList { get; }

    public TABLE_COLOR Color { get; }

    public int ArgLatestFirstCome => LatestFirstCome;

    public bool ArgIsPooledOrder => IsPooledOrder;

    /// <summary>The food asked for in addition; empty when there is none.</summary>
    public string AppendFood { get; private set; } = "";

    public float QueueTime { get; }

    public float EatTime { get; }

    /// <summary>
    /// Repeats one of the ordered foods, never a dessert, because the index stays within mFoodList.
    /// Price and tips rise, but the waiting time and FoodList do not change; each call adds
    /// another.
    /// </summary>
    public string SetAppendFood()
    {
        if (mFoodList.Count > 0)
        {
            var index = Rng.Range(0, mFoodList.Count);
            var food = mFoodDataList[index];
            AppendFood = food.Key;
            mFoodDataList.Add(food);
            mFoodPrice += KitchenPrices.Food(food);
            mTips += KitchenPrices.Tips(food);
        }

        return AppendFood;
    }

    /// <summary>
    /// Also fills mFoodDataList, so it must run once, after mFoodList is complete.
    /// </summary>
    private int AllFoodPrice(List<string> foods, List<string> desserts)
    {
        mFoodDataList.AddRange(Rows(foods.Concat(desserts)));
        return mFoodDataList.Sum(KitchenPrices.Food);
    }

    private void SetWaitingAndConsiderTime(List<string> foods, List<string> desserts)
    {
        AddCourse(foods, FoodPatienceDecay);
        AddCourse(desserts, DessertPatienceDecay);
    }

    /// <summary>
    /// Each course starts again at full patience: two foods of 10 add 10 + 8.5, two desserts of 10
    /// add 10 + 5. Tips are not reduced.
    /// </summary>
    private void AddCourse(List<string> course, float decay)
    {
        var factor = 1f;
        foreach (var food in Rows(course))
        {
            mWaitingTime += factor * food.wait_time;
            mTips += KitchenPrices.Tips(food);
            factor *= decay;
        }
    }
}
