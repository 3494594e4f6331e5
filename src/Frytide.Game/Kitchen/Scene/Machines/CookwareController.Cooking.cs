/*
 * Shows a machine's cooking as events report it: items put in, work, finished food, freshness,
 * burning and food taken out. Each handler updates the animation, sound and overlay, and those
 * that begin a new phase also set _currentState. From that state UpdateProgress decides whether
 * time runs and which total the bar is measured against. BeginWork and CWFinishCooking set
 * _progressTime back to zero, so one timer serves cooking first and then freshness or burning. The
 * food on show is kept in mCookedFood, which outlives the idle state and may be left from an
 * earlier round.
 */
using STYLE = Frytide.Game.Ui.Hud.Overlays.UI_KitchenCWLayout.STYLE;

namespace Frytide.Game.Kitchen.Scene.Machines;

public partial class CookwareController
{
    /// <summary>
    /// Totals up to this size count as no time at all, which also keeps Share from dividing by
    /// zero.
    /// </summary>
    private const float NoTime = 0.000001f;

    protected float mCookTime;
    protected float mBurnTime;
    protected float mFreshTime;
    protected float _progressTime;
    protected float _lastUpdateTime = PlayClock.Never;

    /// <summary>
    /// Set by CWBurnFood, so that taking the food out knows there is a burning sound to stop.
    /// </summary>
    private bool mBurnedState;

    public bool mIsWaring { get; private set; }

    /// <summary>
    /// Null if nothing has been cooked or the key is not a known food.
    /// </summary>
    protected FoodProperty? CookedFoodData => FoodDataManager.Inst.GetFood(mCookedFood?.key);

    /// <summary>
    /// A food with animation_id 3 gets the work name followed by 3; an unknown food, or an id of 0,
    /// gets the plain work animation.
    /// </summary>
    public static string WorkAnimationName(string? foodKey) =>
        FoodDataManager.Inst.GetFood(foodKey) is { animation_id: > 0 } food ? $"{CW_MOVIE.WORK}{food.animation_id}" : CW_MOVIE.WORK;

    public virtual void OnCWIdle()
    {
        mArmature?.ChangeAnimation(CW_MOVIE.IDLE);
        mKitchenCwLayout?.InitDefault();
        mBurnedState = false;
        StopAllSound();
        _currentState = CW_STATE.IDLE;
    }

    public virtual void OnCWUpdateAcceptItem(OrderedDictionary<string, AcceptItem> acceptItems)
    {
        ReadAcceptedItems(acceptItems);
        UpdateAcceptedItems();
    }

    /// <summary>
    /// Shows what _acceptedItems holds already, so it can also be called without an item dictionary
    /// once the list is filled.
    /// </summary>
    public virtual void UpdateAcceptedItems()
    {
        PlaySound(null, GameDef.SOUND_PUT_ITEM, loop: false);
        mArmature?.ChangeAnimation(CW_MOVIE.ACCEPT);
        mBurnedState = false;
        _currentState = CW_STATE.ACCEPT;
        mKitchenCwLayout?.UpdateItemsWithIds(_acceptedItems);
    }

    public virtual void OnCWStartWork(string? foodKey, int makeCount, float cookTime)
    {
        // Goes first: it records the food, clears the accepted items from the overlay and restarts
        // the timer that the new bar will show.
        BeginWork(foodKey, makeCount, cookTime);
        CreateWorkTimerBar();
        mArmature?.ChangeAnimation(WorkAnimationName(foodKey));
        PlaySound(_audioSource, mCwData.audio, loop: true);
    }

    public void OnCWorkDone(CookingwareEventWorkDone evt) =>
        CWFinishCooking(evt.FoodKey, evt.guideCount, evt.BurnTime, evt.FreshTime, evt.isExFreshMode);

    public virtual void CWFinishCooking(string? foodKey, int count, float burnTime, float freshTime, bool isExFreshMode)
    {
        // Food that a guide lays out was never cooked, and arrives in silence.
        if (mCookedFood != null)
        {
            StopSound(mCwData.audio);
            PlaySound(null, GameDef.SOUND_CW_WORK_DONE, loop: false);
        }

        // Has to follow the check for silence above, as it may create the record, and come before
        // the state changes below, as it asks whether the machine was working.
        RecordFinishedFood(foodKey, count);
        UpdateFoodItem(freshTime > NoTime);
        mArmature?.ChangeAnimation(CW_MOVIE.WORKDONE);
        // Fresh food gets a blue bar that runs down, and the burn time is kept for afterwards.
        // With fresh time 0 and burn time 10 the red bar starts at once, and with neither the bar
        // is hidden.
        if (freshTime > 0)
        {
            (mBurnTime, mFreshTime) = (burnTime, freshTime);
            mKitchenCwLayout?.SetProgressStyle(STYLE.BLUE, STYLE.WORK_BG);
        }
        else if (burnTime > NoTime)
        {
            mBurnTime = burnTime;
            mKitchenCwLayout?.SetProgressStyle(STYLE.RAD, STYLE.BURN_BG);
        }
        else
        {
            HideProgressBar(false);
        }

        _progressTime = 0;
        _currentState = CW_STATE.GETFOOD;
    }

    public virtual void OnCookwareTakeFood(CookingwareEventTakeFood evt)
    {
        PlaySound(null, GameDef.SOUND_PUT_ITEM, loop: false);
        // While portions remain, only the count changes: of three with one taken, two stay on
        // show, and the bar, sound and state go on as before.
        if (evt.leftFoodCount >= 1)
        {
            mCookedFood?.Count = evt.leftFoodCount;
            UpdateFoodItem(false);
            return;
        }

        HideProgressBar(false);
        if (mBurnedState)
        {
            mBurnedState = false;
            StopSound(GameDef.SOUND_CW_FOOD_BURN);
        }

        HideFoodItem(false);
    }

    public virtual void OnCookwareFoodBurn(CookingwareEventBurn evt) => CWBurnFood(evt.BurnKey);

    public virtual void CWBurnFood(string? burnKey)
    {
        if (mCookedFood == null)
        {
            return;
        }

        // The dish has to be read from the old key before that is overwritten. A second burn event
        // with the same key keeps the dish found by the first, since the key no longer names it.
        // However many portions there were, one burnt food is left.
        mBurnedState = true;

        // A mirror that meets the machine already burnt has not seen the dish, and shows the common heap.
        mCookedFood.BurntDish = mCookedFood.key == burnKey ? mCookedFood.BurntDish : BurntLook.Dish(mCookedFood.key);
        (mCookedFood.key, mCookedFood.Count) = (burnKey, 1);
        UpdateFoodItem(false);
        HideProgressBar(false);
        mArmature?.ChangeAnimation(CW_MOVIE.BURN);
        PlaySound(_audioSource, GameDef.SOUND_CW_FOOD_BURN, loop: true);
        _currentState = CW_STATE.BURN;
    }

    public virtual void OnCookwareBurnWaring(CookingwareEventUpdateBurnWarning evt)
    {
        // Stops a warning that is still running, so that it starts anew. This also clears
        // mIsWaring, so the flag can only be set afterwards.
        DestoryWaringView();
        mIsWaring = true;
        mKitchenCwLayout?.PlayWarning();
    }

    public virtual void OnCookwareFreshEnd(CookingwareEventFreshEnd evt)
    {
        if (mCookedFood?.food is { isFresh: true } view)
        {
            view.isFresh = false;
            HideFreshMarkIcon();
        }

        DestoryFillLightView();
        // Food that can only lose its freshness has nothing left to count; otherwise the bar stays
        // and turns to the colours of burning.
        if (evt.IsOnlyFresh)
        {
            HideProgressBar(false);
        }
        else
        {
            mKitchenCwLayout?.SetProgressStyle(STYLE.RAD, STYLE.BURN_BG);
        }
    }

    public virtual void OnCookwareResetCookingTime(CookingwareEventResetWorkTime evt) => mCookTime = evt.CookingTime;

    public virtual void OnCleanBurnState(CookingwareEventCleanBurnState evt)
    {
        DestoryWaringView();
        _lastUpdateTime = _progressTime = 0;
    }

    public virtual void OnChangeFreshTime(CookingwareEventChangeFreshTime evt) => mFreshTime = evt.totalTime;

    public virtual void OnUpdateFoodFresh(CookingwareEventUpdateHoldingPlateFreshTime evt) { }

    public void OnCookwareFastCook(CookingwareEventFastCook evt)
    {
        SetSpeed(evt.Newspeed);
        BoostFastCook = true;
    }

    public void OnCookwareNeverBurn(CookingwareEventNeverBurn evt)
    {
        BoostNoBurn = evt.Newburnspeed == 0;
        // While food waits to be taken, the bar has no burning left to count. During cooking it
        // still shows the work and is left visible.
        if (BoostNoBurn && mCwItem?.mCookingWareState == CW_STATE.GETFOOD)
        {
            mKitchenCwLayout?.TimeBarVisible(false);
        }
    }

    public void CreateWorkTimerBar()
    {
        mKitchenCwLayout?.SetProgressStyle(STYLE.GREEN, STYLE.WORK_BG);
        mKitchenCwLayout?.TimeBarVisible(true);
    }

    public virtual void HideProgressBar(bool destroy) => mKitchenCwLayout?.TimeBarVisible(false);

    public virtual void UpdateFoodItem(bool fresh)
    {
        // With an unknown key the overlay keeps the picture it has.
        if (CookedFoodData is { } food)
        {
            mKitchenCwLayout?.SetFoodView(food, mCookedFood!.Count, mCookedFood.BurntDish);
        }
    }

    public virtual void HideFoodItem(bool destroy)
    {
        mKitchenCwLayout?.HideFoodItem();
        // Only the link to the view is dropped; key and count stay in the record.
        mCookedFood?.food = null;
    }

    public void HideAcceptItem(bool destroy)
    {
        mKitchenCwLayout?.HideAcceptItem();
        if (destroy)
        {
            mCwAcceptViewItem.Clear();
            mCwAcceptViewPlateItem.Clear();
        }

        // The ids are cleared in either case, while the views are forgotten only on request.
        _acceptedItems.Clear();
    }

    public void UpdateLayoutItems(OrderedDictionary<string, AcceptItem> acceptItems) => mKitchenCwLayout?.UpdateItemWithBone(acceptItems);

    public void DestoryWaringView()
    {
        mIsWaring = false;
        mKitchenCwLayout?.StopWarning();
    }

    /// <summary>The view runs its own timer, so that a mirror needs no word from the model in between.</summary>
    public void UpdateProgress()
    {
        if (_gamePlay == null || mCwItem == null)
        {
            return;
        }

        if (!_gamePlay.IsRunning)
        {
            // While play stands still the last reading is forgotten, so that none from before the
            // stop is carried into the next step.
            _lastUpdateTime = PlayClock.Never;
            return;
        }

        if (_currentState == CW_STATE.IDLE)
        {
            return;
        }

        // Taken in all states but idle, even where no progress is counted, so that the last
        // reading stays current.
        float delta = PlayClock.Advance(ref _lastUpdateTime, _gamePlay.PlayTime);
        bool isWorking = _currentState == CW_STATE.WORKING;
        // Waiting food counts time only if it can lose freshness or burn. Work runs at the
        // machine's speed and waiting does not: at speed 2 a step of 0.1 seconds adds 0.2, so a
        // dish of 6 seconds is done in 3.
        if (isWorking || (_currentState == CW_STATE.GETFOOD && (mCwItem.isFreshMode || mCwItem.mIsBurnMode)))
        {
            _progressTime += isWorking ? delta * mCwItem.mNewWorkSpeed : delta;
            OnUpdateTime(_currentState, _progressTime, mCwItem.isFreshMode, -1);
        }
    }

    public void OnUpdateTime(CW_STATE state, float curTime, bool isFreshMod, float repairCurTime)
    {
        // Cooking and burning fill the bar, freshness empties it. After 2 of 8 seconds of cooking
        // it stands at 0.25; 4 of 10 seconds give 0.6 when fresh and 0.4 when burning. Other
        // states leave it alone.
        if (state == CW_STATE.WORKING)
        {
            UpdateCWTime(Share(curTime, mCookTime));
        }
        else if (state == CW_STATE.GETFOOD)
        {
            UpdateCWTime(isFreshMod ? 1 - Share(curTime, mFreshTime) : Share(curTime, mBurnTime));
        }
    }

    public virtual void UpdateCWTime(float value) => mKitchenCwLayout?.UpdateTime(value);

    /// <summary>The list grows in leaps, so it may end in zeros; peers are sent those too.</summary>
    protected void ReadAcceptedItems(OrderedDictionary<string, AcceptItem> acceptItems)
    {
        _acceptedItems.Clear();
        foreach (var (_, accepted) in acceptItems)
        {
            // Appends twice the gap plus two zeros, which makes the index valid. From an empty
            // list, position 0 gives two entries and position 2 then two more; position 2 alone
            // gives six at once. A zero marks a place without an item, and positions must not be
            // negative.
            int missing = accepted.posIdx - _acceptedItems.Count;
            if (missing >= 0)
            {
                _acceptedItems.AddRange(Enumerable.Repeat(0, (missing * 2) + 2));
            }

            _acceptedItems[accepted.posIdx] = accepted.item.ID;
        }
    }

    protected void BeginWork(string? foodKey, int makeCount, float cookTime)
    {
        mCookedFood ??= new FoodViewInfo();
        (mCookedFood.key, mCookedFood.Count) = (foodKey, makeCount);
        mCookTime = cookTime;
        // Clears the overlay only; the ids in _acceptedItems stay.
        mKitchenCwLayout?.HideAcceptItem();
        _currentState = CW_STATE.WORKING;
        _lastUpdateTime = PlayClock.Never;
        _progressTime = 0;
    }

    /// <summary>Food that this view did not see cooking, as when a guide's level is played again, is taken from the message.</summary>
    protected void RecordFinishedFood(string? foodKey, int count)
    {
        // Food seen cooking keeps the key and count from BeginWork, and those of the message are
        // ignored. The state is checked because a record from an earlier round may still be there.
        // A count of 0 does not replace an existing record.
        if (mCookedFood == null || (_currentState != CW_STATE.WORKING && count > 0))
        {
            mCookedFood = new FoodViewInfo { key = foodKey, Count = count };
        }
    }

    /// <summary>
    /// Not limited to 1: a time beyond the total gives a larger share, such as 1.125 for 9 of 8
    /// seconds.
    /// </summary>
    private static float Share(float time, float total) => total > NoTime ? time / total : 0;
}
