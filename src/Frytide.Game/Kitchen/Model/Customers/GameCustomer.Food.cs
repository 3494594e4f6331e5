/*
 * Judges each food offered to the customer, updates what is still awaited and adds up payment,
 * tips and bonus. ReceiveFood is the way in: it checks the refusing states, then tries a free
 * drink, then a match through GetFood, and only after a match lets SetCustomerReceived move the
 * order on and tells the level. Take writes two tallies of foods together: RemovePayFood empties
 * one, while the other lasts until the next Init and decides whether the whole order is done.
 */
namespace Frytide.Game.Kitchen.Model.Customers;

// Taking foods, and what the customer owes for them.
public partial class GameCustomer
{
    public const float HELP_RECOVE_PATINENCE_DECAY = 0.1f;

    protected const float PatiencePerFood = 0.2f;

    private const int MaxDrinkDecays = 2;
    private const int MaxHearts = 5;
    private const int SecretBonusFactor = 5;

    public int mMaxTips;
    public int mPayment;
    public float mTips;
    public int mSecretBonus;

    /// <summary>The free drinks taken.</summary>
    public int mTestFreeFood;
    public bool isNeedFresh;

    private readonly OrderedDictionary<string, TastedInfo> _curTastedFoodMap = [];
    private readonly OrderedDictionary<string, TastedInfo> _cachedTastedFoodMap = [];

    public enum EnumReceiveResult
    {
        Refuse = 0,
        GetFood = 1,
        getDrink = 2,
        SolveProblem = 3,
        NeedFresh = 4,
    }

    public int Payment => mPayment;

    public float Tips => mTips;

    public int SecretBonus => mSecretBonus;

    /// <summary>The foods taken since the last payment.</summary>
    public OrderedDictionary<string, TastedInfo> CurTastedFoodMap => _curTastedFoodMap;

    /// <summary>
    /// Speaks of the current batch only: with five foods it already holds after the third, until
    /// the next batch is loaded.
    /// </summary>
    public bool IsServed => mWaitingFoodList.Count == 0;

    /// <summary>
    /// Compares numbers of servings, not keys, because an order change or an any-food entry can put
    /// foods on the tally that FoodList does not name.
    /// </summary>
    public bool IsServedAll => Servings(_cachedTastedFoodMap) >= mOrder.FoodList.Count;

    public bool HasLike => IsServed && mPatienceVal >= LikeMinValue;

    public bool IsLost => !IsServed && mLeaveMode == CustomerLeaveMode.BY_SERVICE;

    /// <summary>
    /// Rounds up: a patience of 0.5 gives ceil(2.5) = 3 hearts, full patience gives 5.
    /// </summary>
    public int HeartCount => IsServed && mPatienceVal > 0 ? (int)MathF.Ceiling(mPatienceVal * MaxHearts) : 0;

    /// <summary>Part of the order has been paid before.</summary>
    public bool IsAlreadyAdded => Servings(_curTastedFoodMap) < Servings(_cachedTastedFoodMap);

    /// <summary>Offers a food and gives an <see cref="EnumReceiveResult"/>; an instant dish needs no food item.</summary>
    public virtual int ReceiveFood(FoodItem? food, bool isInstantDish, bool needPaySound)
    {
        if (IsRefuseFoodState())
        {
            return (int)EnumReceiveResult.Refuse;
        }

        // Despite its name this call uses the drink up: it counts it and changes the patience, so
        // it must run once per offer and before the matching.
        if (IsFreeDrink(food))
        {
            return (int)EnumReceiveResult.getDrink;
        }

        List<string> taken = [];
        if (isRefuseFood(food) || !GetFood(food, isInstantDish, taken))
        {
            return (int)EnumReceiveResult.Refuse;
        }

        // Has to precede the IsServed test: it may load the next batch, after which IsServed is
        // false again and OnServed must not run.
        SetCustomerReceived(taken.Count, out var isNextOrder);
        if (IsServed)
        {
            OnServed();
        }

        mGamePlay.OnCustomerReceivedFood(this, taken, isInstantDish);
        mEvtHelper.DispatchEvent(isNextOrder
            ? CustomerEventNextOrder.Create(this, false, mWaitingFoodList)
            : CustomerEventReceivedFood.Create(this, false, mWaitingFoodList, needPaySound && !IsGuideLevel));
        return (int)EnumReceiveResult.GetFood;
    }

    /// <summary>
    /// Permission from the guide outweighs the other conditions, so a tutorial can feed even a
    /// paused customer.
    /// </summary>
    public virtual bool IsRefuseFoodState() =>
        !mGamePlay.MGamingGuide.IsCanReceiveFood() && (!mHasOrdered || IsCharmedByMegic || mIsPaused);

    /// <summary>Takes the food as a free drink when it restores patience; the first drinks do so best.</summary>
    public virtual bool IsFreeDrink(FoodItem? food)
    {
        // With a recovery value of 0.15 the first drink gives 0.15 and the second 0.05; the third
        // would give -0.05, so it is no free drink and goes on to the matching. A null food counts
        // as 0 and fails too.
        var change = (food?.Data.recoveryPatienceVal ?? 0) - (HELP_RECOVE_PATINENCE_DECAY * Math.Min(MaxDrinkDecays, mTestFreeFood));
        if (change <= 0)
        {
            return false;
        }

        mTestFreeFood++;
        ChangePatienceBy(change);
        return true;
    }

    public virtual bool isRefuseFood(FoodItem? food)
    {
        if (food == null)
        {
            return false;
        }

        // The instant dish is excused from the price test but not from the freshness test. A
        // missing price list counts as no price, since null > 0 is false.
        return (isNeedFresh && !food.IsFresh) || (food.Key != FoodDataManager.InstanDishKey && !(food.Data.price?.Sum() > 0));
    }

    /// <summary>Matches a food against the awaited ones and books what it stands for.</summary>
    public virtual bool GetFood(FoodItem? food, bool isInstantDish, List<string> keysTaken)
    {
        var isFresh = food?.IsFresh == true;
        if (isInstantDish || food?.Key == FoodDataManager.InstanDishKey)
        {
            TakeAllAwaited(isFresh, keysTaken);
            TakeNextBatch(isFresh, keysTaken);
            return keysTaken.Count > 0;
        }

        // The first fitting entry in list order wins, so an any-food entry may be used up before
        // an exact match further down. What is booked is the offered food, not the entry it
        // replaces.
        var index = food == null ? -1 : mWaitingFoodList.FindIndex(awaited => awaited.ID == food.ID || awaited.Data.isAnyFood);
        if (index >= 0)
        {
            mWaitingFoodList.RemoveAt(index);
            Take(food!.Data, isFresh, keysTaken);
        }

        if (mIsSecret)
        {
            // There is one guess only: right or wrong, nothing is awaited after it.
            TakeNextBatch(isFresh, keysTaken);
            mWaitingFoodList.Clear();
        }

        return index >= 0;
    }

    public virtual void SetCustomerReceived(int count, out bool isNextOrder)
    {
        // Read before AwaitNextBatch refills the list, which would make IsServed false.
        isNextOrder = IsServed && !IsServedAll;
        if (isNextOrder)
        {
            AwaitNextBatch();
        }
        else if (IsServed)
        {
            mHasLeft = true;
            // The food that completes the order earns no patience: a single last food adds 0, an
            // instant dish that fills three adds 2 * 0.2 = 0.4.
            count--;
        }
        else
        {
            mEvtHelper.DispatchEvent(GameEventShowFoodMakingSteps.Create(GetWaitFirstFoodKey(), true, false));
        }

        if (count > 0)
        {
            ChangePatienceBy(PatiencePerFood * count);
        }
    }

    public virtual void CalcuPayment(FoodProperty food)
    {
        // Payment adds up per food, while tips and bonus are overwritten, so the last food decides
        // them. Tips use the patience from before this food's own gain: 0.7 with a maximum of 10
        // gives 7.
        mPayment += food.isAnyFood ? PlayerLevelManager.Inst.DishMaxPrice : KitchenPrices.Food(food);
        if (mIsSecret)
        {
            mSecretBonus = (int)((Rng.Value + SecretBonusFactor) * mMaxTips);
        }
        else
        {
            mTips = mPatienceVal * mMaxTips;
        }
    }

    public virtual void SetFoodPriceUp()
    {
    }

    /// <summary>Forgets what is owed, once the level has taken it from a customer who is still seated.</summary>
    public void RemovePayFood()
    {
        // The cached tally stays, so IsServedAll still counts the foods already paid for.
        mPayment = 0;
        _curTastedFoodMap.Clear();
    }

    protected static int Servings(OrderedDictionary<string, TastedInfo> tasted) => tasted.Values.Sum(info => info.count);

    /// <summary>Runs when a food has left nothing to wait for.</summary>
    protected virtual void OnServed() => mCurrentState = CustomerStatus.STANDING_GOOD;

    private static void Taste(OrderedDictionary<string, TastedInfo> tasted, string key, bool isFresh)
    {
        if (!tasted.TryGetValue(key, out var info))
        {
            tasted[key] = info = new TastedInfo();
        }

        info.freshStateList.Add(isFresh);
    }

    private void Take(FoodProperty food, bool isFresh, List<string> keysTaken)
    {
        mCurrentState = CustomerStatus.STANDING_GOOD;
        CalcuPayment(food);
        Taste(_curTastedFoodMap, food.Key, isFresh);
        Taste(_cachedTastedFoodMap, food.Key, isFresh);
        keysTaken.Add(food.Key);
    }

    private void TakeAllAwaited(bool isFresh, List<string> keysTaken)
    {
        // Cleared only after the loop, because List.ForEach throws when the list changes under it.
        mWaitingFoodList.ForEach(awaited => Take(awaited.Data, isFresh, keysTaken));
        mWaitingFoodList.Clear();
    }

    private void TakeNextBatch(bool isFresh, List<string> keysTaken)
    {
        // Moves on by one batch at most. With five foods and a start of 0, 3 < 5 holds and the
        // foods at 3 and 4 are taken; with three foods nothing is left to load.
        if (!IsServedAll && _startDishesIdx + BatchSize < mOrder.FoodList.Count)
        {
            AwaitNextBatch();
            TakeAllAwaited(isFresh, keysTaken);
        }
    }

    private void AwaitNextBatch()
    {
        _startDishesIdx += BatchSize;
        SetWaitingFood(mOrder.FoodList);
    }
}
