/*
 * Turns what a machine's view shows into a CookwareState record, and makes a view follow such a
 * record. Reading WorkingState runs DescribeState, which refills a shared record; GetState gives
 * out a clone of it instead. Writing runs Follow: it enters the record's state if that is new,
 * lets CatchUp move the timer, then corrects the food. Both directions must keep the same units,
 * since ratios and seconds are multiplied by Thousand on the way out and divided by it on the way
 * in.
 */
namespace Frytide.Game.Kitchen.Scene.Machines;

public partial class CookwareController
{
    private const float Thousand = 1000;
    private const float MostLagSeconds = 0.5f;
    private const float SpeedTolerance = 0.01f;

    private readonly CookwareState _workingState = new();
    /// <summary>
    /// A list apart from _acceptedItems, so that whoever holds the record never holds the view's
    /// own list.
    /// </summary>
    private readonly List<int> _reportedItems = [];

    public virtual uint StateId { get; set; }

    /// <summary>Reading refills one and the same record: copy it to keep it. Writing makes the view follow another device's.</summary>
    public virtual CookwareState? WorkingState
    {
        get => DescribeState();
        set => Follow(value);
    }

    /// <summary>
    /// The clone has its own item list too, so the result survives the next read of WorkingState.
    /// </summary>
    public virtual object GetState() => WorkingState!.Clone();

    public virtual void UpdateState(object? state)
    {
        if (state is CookwareState record)
        {
            WorkingState = record;
        }
    }

    /// <summary>The view's record, holding nothing but the accepted items.</summary>
    protected CookwareState DescribeAcceptedItems()
    {
        // Each state fills only some of the fields, so without the reset the Progress of a WORKING
        // record would linger in the IDLE one after it.
        _workingState.Reset();
        _reportedItems.Clear();
        _reportedItems.AddRange(_acceptedItems);
        // CookwareState.Equals tells null from an empty list, so "no items" must have one form,
        // which is null.
        _workingState.AcceptedItems = _reportedItems.Count > 0 ? _reportedItems : null;
        return _workingState;
    }

    /// <summary>Tells whether the list changed.</summary>
    protected bool TakeAcceptedItems(List<int>? ids)
    {
        // Null counts as empty, and order matters: 3, 0 and 0, 3 are different lists.
        if (ids == null ? _acceptedItems.Count == 0 : _acceptedItems.SequenceEqual(ids))
        {
            return false;
        }

        _acceptedItems.Clear();
        _acceptedItems.AddRange(ids ?? []);
        return true;
    }

    private CookwareState DescribeState()
    {
        var record = DescribeAcceptedItems();
        record.State = _currentState;
        if (_currentState == CW_STATE.GETFOOD)
        {
            // The cast drops what is below a thousandth: a share of 0.2504 is sent as 250.
            record.Progress = (int)(Share(_progressTime, mBurnTime) * Thousand);
        }
        else if (_currentState == CW_STATE.WORKING)
        {
            record.Progress = (int)(Share(_progressTime, mCookTime) * Thousand);
            record.CookSpeed = (int)((mCwItem?.mNewWorkSpeed ?? 1) * Thousand);
            record.CookTime = (int)(mCookTime * Thousand);
        }

        record.EnableBurn = mCwItem?.mIsBurnMode ?? false;
        record.BurnTime = (int)(mBurnTime * Thousand);
        if (CookedFoodData is { } food)
        {
            (record.CookingFood, record.CookingFoodCount) = (food.Id, mCookedFood!.Count);
        }

        return record;
    }

    private void Follow(CookwareState? record)
    {
        if (record == null)
        {
            OnCWIdle();
            return;
        }

        // An id of 0, or one without a row, gives a null key.
        string? foodKey = record.CookingFood > 0 ? FoodDataManager.Inst.GetFood(record.CookingFood)?.Key : null;
        bool showsFood = record.State is CW_STATE.GETFOOD or CW_STATE.BURN;
        mCwItem?.mIsBurnMode = record.EnableBurn;
        if (!showsFood)
        {
            HideFoodItem(false);
        }

        // The list is taken only in ACCEPT, as the && stops before TakeAcceptedItems in other
        // states. A changed list enters ACCEPT again although the state is the same.
        bool hasOtherItems = record.State == CW_STATE.ACCEPT && TakeAcceptedItems(record.AcceptedItems);
        if (record.State != _currentState || hasOtherItems)
        {
            EnterState(record, foodKey);
        }

        // Comes after EnterState, so that the record is compared with the timer as the new state
        // has left it.
        CatchUp(record);
        if (mCookedFood != null && (mCookedFood.key != foodKey || mCookedFood.Count != record.CookingFoodCount))
        {
            (mCookedFood.key, mCookedFood.Count) = (foodKey, record.CookingFoodCount);
            if (showsFood)
            {
                UpdateFoodItem(false);
            }
        }
    }

    private void EnterState(CookwareState record, string? foodKey)
    {
        switch (record.State)
        {
            case CW_STATE.IDLE:
                OnCWIdle();
                break;
            case CW_STATE.ACCEPT:
                UpdateAcceptedItems();
                break;
            case CW_STATE.WORKING:
                OnCWStartWork(foodKey, record.CookingFoodCount, record.CookTime / Thousand);
                break;
            case CW_STATE.GETFOOD:
                CWFinishCooking(foodKey, record.CookingFoodCount, record.BurnTime / Thousand, 0, false);
                break;
            case CW_STATE.BURN:
                CWBurnFood(foodKey);
                break;
        }
    }

    /// <summary>The timer only ever jumps forward, and only when it lags visibly.</summary>
    private void CatchUp(CookwareState record)
    {
        float progress = _progressTime;
        // Without burning, or with no burn time, progress stays equal to _progressTime and the
        // jump below can't happen. With BurnTime 8000 and Progress 250 it becomes 8 * 0.25 = 2
        // seconds.
        if (record is { State: CW_STATE.GETFOOD, EnableBurn: true, BurnTime: >= 1 })
        {
            progress = record.BurnTime / Thousand * record.Progress / Thousand;
        }
        else if (record.State == CW_STATE.WORKING)
        {
            float speed = record.CookSpeed / Thousand;
            // The speed arrives cut to thousandths, so 1.2345 comes in as 1.234. The tolerance
            // keeps that loss from setting the speed again with each record.
            if (mCwItem != null && Math.Abs(speed - mCwItem.mNewWorkSpeed) > SpeedTolerance)
            {
                mCwItem.SetWorkSpeed(speed, "", false);
            }

            progress = record.CookTime / Thousand * record.Progress / Thousand;
        }

        // With the timer at 1.4, a record at 2 seconds moves it, while one at 1.8 leaves it alone.
        if (progress - _progressTime > MostLagSeconds)
        {
            _progressTime = progress;
            _lastUpdateTime = _gamePlay?.PlayTime ?? PlayClock.Never;
        }
    }
}
