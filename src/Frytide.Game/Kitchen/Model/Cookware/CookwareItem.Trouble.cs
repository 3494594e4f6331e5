/*
 * Covers breaking, mending and losing items to thieves. A machine breaks through wear, counted by
 * CountWear after each cooking, or when the threat that UpdateThreat times runs out; both end in
 * SetCookWareBroken. Being broken is kept in _repair, apart from the BROKEN state, so waiting food
 * can still be taken before EnterBroken shuts the machine. Repair starts by hand or automatically,
 * and FinishRepair ends it.
 */
namespace Frytide.Game.Kitchen.Model.Cookware;

// Wear, breakage, repair and theft.
public partial class CookwareItem
{
    private const float NoRepair = -1;

    /// <summary>A customer threatens to break the machine unless the player taps the threat away.</summary>
    public bool mIsPrepareBroken;
    public bool mIsWarningStolen;

    private readonly MachineRepair _repair = new();
    private bool _isBrokenMode;
    private bool _isWastage;
    private float mPBrokenTime;

    /// <summary>The machine's cookings count towards the level's next breakdown.</summary>
    public bool mIsBrokenMode { get => _isBrokenMode; set => _isBrokenMode = value; }

    /// <summary>The machine can be the one that breaks.</summary>
    public bool mIsWastage { get => _isWastage; set => _isWastage = value; }

    /// <summary>The machine is broken, even while its last food is still being taken.</summary>
    public bool mHadBroken => _repair.IsBroken;

    public bool mIsRepairing => _repair.IsRepairing;

    public float mRepairTime => _repair.RepairTime;

    /// <summary>
    /// Leaves the state alone: a caller that wants the machine shut at once must set BROKEN itself,
    /// as UpdateThreat does.
    /// </summary>
    public virtual void SetCookWareBroken()
    {
        mGamePlay.ResetCookwareCounter();
        _repair.Break();
        mEvtHelper.DispatchEvent(CookingwareEventBroken.Create(this));
        if (_repair.IsAutomatic)
        {
            StartRepair(AUTO_REPAIR_MAX);
        }
    }

    public void reCheckCookingWareState()
    {
        if (_repair.IsBroken && _isBrokenMode)
        {
            EnterBroken();
        }
    }

    public virtual void CookingwareRepairDone()
    {
        mEvtHelper.DispatchEvent(CookingwareEventRepairDone.Create(this));
        _repair.Done();
    }

    public void SetAutoRepair(bool isOn)
    {
        if (!_repair.SetAutomatic(isOn) || !isOn || !_repair.IsBroken)
        {
            return;
        }

        // Switching automatic repair on finishes a repair that is under way at once; a broken
        // machine that nobody is mending starts one.
        if (_repair.IsRepairing)
        {
            FinishRepair();
        }
        else
        {
            StartRepair(AUTO_REPAIR_MAX);
        }
    }

    public virtual void PrepareBroken()
    {
        mIsPrepareBroken = true;
        mPBrokenTime = 0;
        mEvtHelper.DispatchEvent(CookingwareEventPrepareBroken.Create(this, PREPARE_BROKEN_TOTAL_TIME, REMOVE_PREPARE_BROKEN_COUNT));
    }

    public virtual void FinishPrepareBroken()
    {
        mIsPrepareBroken = false;
        mPBrokenTime = 0;
    }

    /// <summary>
    /// Only machines that make food or hold plates can be stolen from.
    /// </summary>
    public virtual bool CheckStolen() => mCWData.IsMakeFood() || mCWData.IsHoldingPlate();

    public virtual void WarningStolen()
    {
        mIsWarningStolen = true;
        PlayWarning();
    }

    public virtual void StopWarningStolen()
    {
        mIsWarningStolen = false;
        StopWarning();
    }

    public void PlayWarning() => Blink(true);

    public void StopWarning() => Blink(false);

    /// <summary>The most valuable item that a thief could take here; empty when there is none.</summary>
    public virtual string GetHaveItemKey(out int price)
    {
        if (_cookingWareState == CW_STATE.ACCEPT)
        {
            return DearestAccepted(out price);
        }

        var hasFood = _cookingWareState == CW_STATE.GETFOOD && _cookKey != FoodDataManager.BurnFoodKey;
        price = hasFood ? KitchenPrices.Food(_cookKey) : 0;
        return hasFood ? _cookKey : "";
    }

    public virtual void StealItem(GameCustomer customer, string key)
    {
        // Remembered before the theft, since removing the item can change the state and the event
        // must tell where it was taken from.
        var state = _cookingWareState;
        var position = 0;
        if (state == CW_STATE.GETFOOD)
        {
            // A theft uses up one portion just as a player's visit does, so the last one leaves
            // the machine idle or broken.
            GetCookedFood();
        }
        else if (state == CW_STATE.ACCEPT)
        {
            position = RemoveStolen(key);
            SettleAfterRemoval();
        }

        mEvtHelper.DispatchEvent(CookingwareEventStolenItemSuccess.Create(this, state, key, position, customer));
    }

    protected string DearestAccepted(out int price)
    {
        var dearest = "";
        price = 0;
        foreach (var (key, _) in _acceptMap)
        {
            var value = IsIngKey(key) ? KitchenPrices.Ingredient : KitchenPrices.Food(key);
            // Of equal prices the first wins, and an item worth 0 is not chosen, so the key can be
            // empty although items are inside.
            if (value > price)
            {
                (dearest, price) = (key, value);
            }
        }

        return dearest;
    }

    /// <summary>Removes an accepted item and gives the place it had.</summary>
    protected int RemoveStolen(string key)
    {
        _acceptMap.Remove(key, out var stolen);
        DispatchAccepted();
        // A key that was not in the machine gives place 0.
        return stolen?.posIdx ?? 0;
    }

    protected int RepairByHand(float seconds)
    {
        // A visit during a running repair does not restart it, yet gets the same answer.
        if (!_repair.IsRepairing)
        {
            StartRepair(seconds);
        }

        return ReachResult.Started;
    }

    private void ResetTrouble()
    {
        mIsWarningStolen = false;
        _isWastage = mCWData.IsWastage();
        _isBrokenMode = true;
        _repair.Reset();
        mPBrokenTime = 0;
    }

    private void CountWear()
    {
        // The counter is asked before _isWastage, so a machine that cannot break itself still
        // consults it.
        if (_isBrokenMode && mGamePlay.CWUsedCounter.IsBrokenCounter() && _isWastage && !mIsPrepareBroken)
        {
            SetCookWareBroken();
        }
    }

    private void EnterBroken()
    {
        _cookingWareState = CW_STATE.BROKEN;
        mEvtHelper.DispatchEvent(CookingwareEventBroken.Create(this));
    }

    private void StartRepair(float seconds)
    {
        // The booster value is a factor on the time: 0.5 turns a repair of 10 seconds into 5.
        _repair.Begin(seconds * _itemPropertiesMgr.GetValue(ItemProperty.enumType.Type_repairTime));
        mEvtHelper.DispatchEvent(CookingwareEventRepair.Create(this, _repair.RepairTime, _repair.IsAutomatic));
    }

    private void FinishRepair()
    {
        CookingwareRepairDone();
        // A repair can end while food is still waiting; the state then stays as it is and the food
        // is kept.
        if (_cookingWareState == CW_STATE.BROKEN)
        {
            DispatchIdelEvent();
        }
    }

    private void UpdateRepair(float dt)
    {
        if (!_repair.Runs(_cookingWareState == CW_STATE.BROKEN))
        {
            return;
        }

        _repair.Advance(dt);
        mEvtHelper.DispatchEvent(CookingwareEventUpdateTime.Create(this, mElapsedTime, _cookingWareState, isFreshMode, _repair.Progress));
        if (_repair.IsComplete)
        {
            FinishRepair();
        }
    }

    private void UpdateThreat(float dt)
    {
        if (!mIsPrepareBroken)
        {
            return;
        }

        mPBrokenTime += dt;
        mEvtHelper.DispatchEvent(CookingwareEventUpdatePrepareBrokenTime.Create(this, mPBrokenTime, _cookingWareState));
        if (mPBrokenTime < PREPARE_BROKEN_TOTAL_TIME)
        {
            return;
        }

        // The threat ends here in either case; with broken mode off it passes without damage.
        FinishPrepareBroken();
        if (!_isBrokenMode)
        {
            return;
        }

        mElapsedTime = 0;
        if (mIsWarningStolen)
        {
            // Has to run before the state changes below, or Blink would no longer send the event
            // that stops the blinking.
            StopWarningStolen();
        }

        ClearAccepted();
        // Cooked or burnt food survives the breakdown: in GETFOOD and BURN the state stays, and
        // BROKEN follows once the food is gone. Accepted items and a cooking in progress are lost.
        if (_cookingWareState is CW_STATE.IDLE or CW_STATE.ACCEPT or CW_STATE.WORKING)
        {
            _cookKey = "";
            _cookingWareState = CW_STATE.BROKEN;
        }

        SetCookWareBroken();
    }

    private void Blink(bool isOn)
    {
        // Outside these two states nothing is sent, though mIsWarningStolen stays set, so the
        // warning can return when food is ready.
        if (_cookingWareState is CW_STATE.ACCEPT or CW_STATE.GETFOOD)
        {
            mEvtHelper.DispatchEvent(CookingwareEventBlinkItem.Create(this, _cookingWareState, isOn));
        }
    }
}
