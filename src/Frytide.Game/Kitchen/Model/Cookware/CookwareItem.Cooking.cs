/*
 * Runs a machine from accepted items to cooked, taken or burnt food. TryBeginCooking enters
 * WORKING, UpdateCooking counts a short start delay and then the cooking time, and
 * CookingwareWorkDone enters GETFOOD, where UpdateBurning counts towards SetFoodBurn.
 * GetCookedFood hands out portions and leaves that state when none remain. The start delay, the
 * cooking and the wait share the one clock mElapsedTime, so each stage must zero it before the
 * next begins.
 */
namespace Frytide.Game.Kitchen.Model.Cookware;

// Cooking, waiting, burning, and the factors that boosters set.
public partial class CookwareItem
{
    /// <summary>
    /// The warning comes at this share of the burn time: food that burns after 10 seconds is warned
    /// of at 5.
    /// </summary>
    private const float BurnWarningShare = 0.5f;
    private const float StandstillSpeed = 0.000001f;

    private float _cookTime;
    private float _burnTime;
    private float _burnWaringTime;
    private bool _needBurnWaring;
    private bool _isBurnMode;
    private float _totalFreshTime;
    private float _freshTime;
    private float _newWorkSpeed = 1;
    /// <summary>
    /// A negative value means that no booster is set and reads as a factor of 1 in GetBurnSpeed.
    /// </summary>
    private float _newBurnSpeed = PlainBurnSpeed;
    private bool _isSpeedDown;

    public float CookTime { get => _cookTime; set => _cookTime = value; }

    public float mBurnWaringTime { get => _burnWaringTime; set => _burnWaringTime = value; }

    /// <summary>How long the cooked food waits before it burns; 0 for never.</summary>
    public float mBurnTime { get => _burnTime; set => _burnTime = value; }

    public bool mIsBurnMode { get => _isBurnMode; set => _isBurnMode = value; }

    /// <summary>Its cooked food waits and has been warned of: it burns unless it is taken soon.</summary>
    public bool IsAboutToBurn => _cookingWareState == CW_STATE.GETFOOD && _isBurnMode && !_needBurnWaring;

    public bool isFreshMode { get; set; }

    public float mFreshTime { get => _freshTime; set => _freshTime = value; }

    public bool isTurboMode { get; set; }

    public float mNewWorkSpeed => _newWorkSpeed;

    public bool IsSpeedDown { get => _isSpeedDown; set => _isSpeedDown = value; }

    /// <summary>Begins to cook when the accepted items make a food.</summary>
    public virtual bool AcceptEnd() =>
        TryBeginCooking(mCWData.fresh_time < 1 ? FoodProperty.BASE_FRESH_TIME : mCWData.fresh_time, withStartDelay: true);

    /// <summary>
    /// Reached when the start delay is over, not when the recipe is matched; only here is the
    /// number of portions set.
    /// </summary>
    public virtual void CookingwareStartWork()
    {
        _takeFoodCount = mCWData.make_count;
        mEvtHelper.DispatchEvent(CookingwareEventStartWork.Create(this, _cookKey, _cookTime, _takeFoodCount));
    }

    public void CookingwareWorkDone()
    {
        isFreshMode = false;
        _freshTime = 0;
        // Both flags rise together; the second falls once the warning is given, which is how
        // IsAboutToBurn tells the two halves of the wait apart.
        _isBurnMode = _needBurnWaring = _burnTime > 0 && GetBurnSpeed() > 0;
        if (_isBurnMode)
        {
            _burnWaringTime = _burnTime * BurnWarningShare;
        }
        else
        {
            _burnTime = 0;
        }

        _cookingWareState = CW_STATE.GETFOOD;
        mEvtHelper.DispatchEvent(CookingwareEventWorkDone.Create(this, _cookKey, _burnTime, _freshTime, IsExFreshTime(), 0));
        ClearAccepted();
        // Wear is counted after the state has become GETFOOD: a breakdown here marks the machine
        // broken but leaves the food to be taken first.
        CountWear();
        // Blinking is only sent in ACCEPT and GETFOOD, so a theft warning that ran on through the
        // cooking has to be shown again now.
        if (mIsWarningStolen)
        {
            WarningStolen();
        }
    }

    public void SetFoodBurn()
    {
        _isBurnMode = false;
        mElapsedTime = 0;
        // Must come before the change to BURN, because Blink sends nothing in that state and the
        // blinking would not be switched off.
        if (mIsWarningStolen)
        {
            StopWarningStolen();
        }

        // The price and the dish are read from _cookKey before it is overwritten with the burnt
        // food's key.
        mWastPrice = KitchenPrices.Food(_cookKey);
        BurntDish = _cookKey;
        _cookingWareState = CW_STATE.BURN;
        _cookKey = FoodDataManager.BurnFoodKey;
        mEvtHelper.DispatchEvent(CookingwareEventBurn.Create(this, _cookKey));
    }

    /// <summary>Takes one portion and gives its food key.</summary>
    public virtual string GetCookedFood()
    {
        var key = _cookKey;
        DispatchTakeFood();
        // Taking a portion restarts the wait for those left. With 3 portions, two visits leave the
        // machine in GETFOOD; the third brings the count to 0 and goes on to the broken or idle
        // branch.
        mElapsedTime = 0;
        if (_takeFoodCount > 0)
        {
            return key;
        }

        if (_repair.IsBroken)
        {
            EnterBroken();
        }
        else
        {
            DispatchIdelEvent();
        }

        return key;
    }

    public virtual void DispatchTakeFood()
    {
        _takeFoodCount--;
        mEvtHelper.DispatchEvent(CookingwareEventTakeFood.Create(this, _takeFoodCount));
    }

    /// <summary>Discards burnt food and gives waiting food its time back; a <paramref name="recover"/> of 1 means all of it.</summary>
    public virtual void OnContinuePlay(float recover)
    {
        if (_cookingWareState == CW_STATE.BURN)
        {
            mElapsedTime = 0;
            _takeFoodCount = 0;
            DispatchIdelEvent();
            // A machine that broke while its food was still inside goes on to BROKEN now that the
            // food is gone.
            reCheckCookingWareState();
        }
        else if (_cookingWareState == CW_STATE.GETFOOD && _isBurnMode)
        {
            // Otherwise the value is the seconds left: with a burn time of 10 and a recover of 3
            // the clock is set to 7. The warning is armed again, and as 7 is past the mark at 5 it
            // comes with the next update.
            mElapsedTime = recover == 1 ? 0 : _burnTime - recover;
            _needBurnWaring = true;
            mEvtHelper.DispatchEvent(CookingwareEventCleanBurnState.Create(this));
        }
    }

    /// <summary>Fills the machine with ready portions for the tutorial.</summary>
    public virtual void GenGuideFood(string food, int count)
    {
        _cookingWareState = CW_STATE.GETFOOD;
        _cookKey = food;
        _takeFoodCount = count;
        _isBurnMode = false;
        mEvtHelper.DispatchEvent(CookingwareEventWorkDone.Create(this, food, 0, 0, false, count));
    }

    /// <summary>
    /// The factor scales the time that passes, so 2 finishes a 10 second cooking in 5. A factor
    /// near 0 during cooking also ends a running slowdown.
    /// </summary>
    public void SetWorkSpeed(float factor, string text, bool showEffect)
    {
        _newWorkSpeed = factor;
        if (factor < StandstillSpeed && _cookingWareState == CW_STATE.WORKING)
        {
            setSpeedDown(false);
        }

        mEvtHelper.DispatchEvent(CookingwareEventFastCook.Create(this, factor, showEffect));
    }

    /// <summary>A factor of 0 saves the waiting food at once; any other applies from the next cooking.</summary>
    public void SetBurnSpeed(float factor, string text, bool showEffect)
    {
        _newBurnSpeed = factor;
        if (factor == 0)
        {
            _isBurnMode = false;
            _needBurnWaring = false;
            mEvtHelper.DispatchEvent(CookingwareEventNeverBurn.Create(this, 0, showEffect));
        }
    }

    public void SetWorkTime(float seconds)
    {
        _cookTime = seconds;
        mEvtHelper.DispatchEvent(CookingwareEventResetWorkTime.Create(this, seconds));
    }

    public void setSpeedDown(bool isOn)
    {
        // Only a real change is announced, so repeated calls with the same value send no further
        // events.
        if (_isSpeedDown != isOn)
        {
            _isSpeedDown = isOn;
            mEvtHelper.DispatchEvent(CookingwareEventSpeedDown.Create(this, isOn ? SPEED_DOWN_EXTEND_TIME : 0));
        }
    }

    public float GetWorkTime() => mCWData.work_time;

    /// <summary>
    /// The factor multiplies the waiting time: 2 makes the food last twice as long, and 0 means it
    /// does not burn.
    /// </summary>
    public float GetBurnTime() => GetBurnSpeed() * mCWData.burn_time;

    public float GetBurnSpeed() => _newBurnSpeed < 0 ? 1 : _newBurnSpeed;

    public float getWorkLeftTime() => 0;

    public void SetFreshTime() => _freshTime = _itemPropertiesMgr.GetValue(ItemProperty.enumType.Type_cwfreshTime) * _totalFreshTime;

    public bool IsExFreshTime() => _itemPropertiesMgr.GetValue(ItemProperty.enumType.Type_cwfreshTime) != 1;

    public void ChangeFreshTime(bool isActive)
    {
        if (_cookingWareState is not (CW_STATE.IDLE or CW_STATE.ACCEPT))
        {
            SetFreshTime();
            if (!isActive && isFreshMode)
            {
                // When the bonus ends, the time already waited is cut to the shortened limit: 8
                // seconds waited against a limit that falls to 5 becomes 5.
                mElapsedTime = Math.Min(mElapsedTime, _freshTime);
            }
        }

        mEvtHelper.DispatchEvent(CookingwareEventChangeFreshTime.Create(this, mElapsedTime, _freshTime, isActive));
    }

    /// <summary>
    /// Gives false, with state and clock untouched, when the machine is broken or no recipe has
    /// exactly the accepted number of items. Burn and cooking times are fixed here, which is why a
    /// later burn factor other than 0 waits for the next cooking.
    /// </summary>
    protected bool TryBeginCooking(float freshTime, bool withStartDelay)
    {
        if (_cookingWareState == CW_STATE.BROKEN || getMatchFoodKey(_acceptMap.Count) is not { Length: > 0 } food)
        {
            return false;
        }

        _cookKey = food;
        _burnTime = GetBurnTime();
        _totalFreshTime = freshTime;
        SetFreshTime();
        _cookingWareState = CW_STATE.WORKING;
        mWaitWorkFlag = withStartDelay;
        mLastUpdateTime = PlayClock.Never;
        _cookTime = GetWorkTime();
        mElapsedTime = 0;
        return true;
    }

    private void ResetCooking()
    {
        isTurboMode = false;
        isFreshMode = false;
        mWaitWorkFlag = false;
        _burnTime = 0;
        _cookTime = 0;
        _freshTime = 0;
        _newWorkSpeed = 1;
        _newBurnSpeed = PlainBurnSpeed;
    }

    private void UpdateCooking(float dt)
    {
        if (mWaitWorkFlag)
        {
            // The delay runs in plain time, without the work speed; the state is already WORKING,
            // so nothing more can be loaded.
            mElapsedTime += dt;
            if (mElapsedTime >= START_WORK_DELAY_TIME)
            {
                mWaitWorkFlag = false;
                mElapsedTime = 0;
                CookingwareStartWork();
            }

            return;
        }

        mElapsedTime += dt * _newWorkSpeed;
        mEvtHelper.DispatchEvent(CookingwareEventUpdateTime.Create(this, mElapsedTime, CW_STATE.WORKING, false, NoRepair));
        if (mElapsedTime >= _cookTime)
        {
            mElapsedTime = 0;
            CookingwareWorkDone();
        }
    }

    private void UpdateBurning(float dt)
    {
        if (!_isBurnMode)
        {
            return;
        }

        mElapsedTime += dt;
        mEvtHelper.DispatchEvent(CookingwareEventUpdateTime.Create(this, mElapsedTime, CW_STATE.GETFOOD, isFreshMode, NoRepair));
        // Checked before the burning, so a long step that passes both marks still warns first.
        if (_needBurnWaring && mElapsedTime >= _burnWaringTime)
        {
            _needBurnWaring = false;
            mEvtHelper.DispatchEvent(CookingwareEventUpdateBurnWarning.Create(this));
        }

        if (mElapsedTime >= _burnTime)
        {
            SetFoodBurn();
        }
    }
}
