/*
 * Runs the clock of a chef-and-waiter level and decides when it ends. Update calls StepClock,
 * which compares the whole seconds of PlayTime with mElapsedTime and sends a timer event when they
 * differ. When the clock reaches mTotalTime, the remaining arrival times are dropped and
 * CheckEndGame looks for items left on the tables; past that point the level closes once
 * IsTableCleared holds. ContinuePlay moves mTotalTime further out, and GenNewOrder reads the same
 * fields to refuse new groups. Init must come first, because the clock takes its length from
 * LevData.
 */
namespace Frytide.Game.Modes.ChefWaiter;

/// <summary>The timed chef-and-waiter level: a tick every whole second, no new groups once the time is up, and the end at zero.</summary>
public class GamePlayWaiterFixedTime : GamePlayRK
{
    /// <summary>The longest time left at which a warning starts.</summary>
    public static readonly int COUNT_DOWN_TIME = 15;
    public static readonly int COUNT_CHECK_GAME_FINISH = 15;

    private const int CloseBeforeEnd = 3;

    protected int mTotalTime;
    /// <summary>
    /// The last whole second that was handled, not the running time; StepClock compares it with
    /// PlayTime so that one second is not handled twice.
    /// </summary>
    protected int mElapsedTime;
    protected bool mIsWarning;
    protected float mPlayFixedTime;

    public int TotalTime => mTotalTime;

    public override bool Init(LevelData levelData, List<string>? usingItems, int seatCount, int maxSameOrder)
    {
        var result = base.Init(levelData, usingItems, seatCount, maxSameOrder);
        ResetClock();
        return result;
    }

    public override void InitWithLevelData(LevelData level)
    {
        Fitting.RestartStepCount();
        // The pools go into the generator before the base sets up the level. A level with another
        // order mode or another generator skips this step.
        if (level.order_mode == OrderMode.DISH_NUMBER && mOrderGenerator is TeamOrderGeneratorFixedTime generator)
        {
            foreach (var food in level.food_pool)
            {
                AddFood(food.food, 0);
                generator.AddFoodPool(food.food, food.weight, -1);
            }

            foreach (var dessert in level.dessert_pool)
            {
                AddFood(dessert.food, 0);
                generator.AddDessertPool(dessert.food, dessert.weight, -1);
            }
        }

        base.InitWithLevelData(level);
    }

    public override void Start()
    {
        base.Start();
        // In a multiplayer game the side that is not the waitress drops its arrival times here.
        if (IsMultiPlayerGame && !IsWaitress)
        {
            mGenOrderTimeList.Clear();
        }
    }

    public override void Update()
    {
        if (!IsRunning)
        {
            return;
        }

        if (!IsGameOver)
        {
            StepClock();
        }

        base.Update();
    }

    public override void ContinuePlay(GameResult.enumContinueMethod method, GameResult.ContinueContent? content)
    {
        int added = content?.time ?? 0;
        if (method != GameResult.enumContinueMethod.CONTINUE_NONE && added > 0)
        {
            int elapsed = (int)PlayTime;
            // If the clock has already run past the total, the extra time counts from now. With a
            // total of 300, 305 seconds played and 30 added, the new total is 336; at exactly 300
            // played it is 330.
            int total = mTotalTime < elapsed ? added + elapsed + 1 : mTotalTime + added;
            int remaining = added;
            // When the current second has not been handled yet, it is taken over here and the time
            // left is worked out anew: 336 - 305 gives 31. Otherwise the event carries the added
            // time itself.
            if (mElapsedTime != elapsed && total >= elapsed)
            {
                mElapsedTime = elapsed;
                remaining = total - elapsed;
            }

            mTotalTime = total;
            mEvtHelper.DispatchEvent(GameEventTypeUpdateTimer.Create(remaining, total, added));
            RestartQuitWatchdog();
            mIsRestClose = false;
            mEvtHelper.DispatchEvent(GameEventRestColse.Create(false));
        }

        Resume();
        base.ContinuePlay(method, content);
    }

    public override void Restart()
    {
        mTotalTime = LevData.total;
        base.Restart();
        (mElapsedTime, mIsWarning, mPlayFixedTime) = (0, false, 0);
        SetStartProperty();
    }

    public override void Replay()
    {
        ResetClock();
        base.Replay();
    }

    /// <summary>
    /// Running out of time is not enough: guests who are still there keep the level open.
    /// </summary>
    public override bool IsFinishGame() => mElapsedTime >= mTotalTime && !HasCustomer();

    public override bool IsIdentityCustomer(string customer) => false;

    public override bool AlwaysShowFinishPanel() => false;

    public override void QuitGame(bool isPlayMusic)
    {
        mGameWaitSeat.OnStop(true);
        base.QuitGame(isPlayMusic);
        mEvtHelper.DispatchEvent(GameEventTimerWaring.Create(false));
        mIsWarning = false;
    }

    /// <summary>Starts or stops the warning of the last seconds; the clock consults it only while one runs.</summary>
    public void SetTimeWarning(int remaining)
    {
        if (remaining <= 0 || remaining > COUNT_DOWN_TIME)
        {
            StopWarning();
        }
        else
        {
            StartWarning();
            // The restaurant closes at 3 seconds left or less. The flag keeps the event from being
            // sent again on the next second, and GenNewOrder returns null while it is set.
            if (remaining <= CloseBeforeEnd && !mIsRestClose)
            {
                mIsRestClose = true;
                mEvtHelper.DispatchEvent(GameEventRestColse.Create(true));
            }
        }
    }

    public void StartWarning()
    {
        mIsWarning = true;
        mEvtHelper.DispatchEvent(GameEventTimerWaring.Create(true));
    }

    public void StopWarning()
    {
        mIsWarning = false;
        mEvtHelper.DispatchEvent(GameEventTimerWaring.Create(false));
    }

    /// <summary>Offline, the level ends once no table item is left for the chef to pick up.</summary>
    public void CheckEndGame()
    {
        SetTableCleared(PickTableItem() == null);
        if (IsTableCleared && !IsMultiPlayerGame)
        {
            PrepareQuit();
        }
    }

    public void InitNeedUpgradeFoods()
    {
    }

    /// <summary>
    /// A negative maxSameOrder stands for one less than max_order, so a max_order of 4 gives 3.
    /// </summary>
    protected override void CreateOrderGenerator(LevelData level, int maxSameOrder) =>
        mOrderGenerator = new TeamOrderGeneratorFixedTime(this, level.max_order, maxSameOrder < 0 ? level.max_order - 1 : maxSameOrder);

    protected override GameOrder? GenNewOrder() => mElapsedTime >= mTotalTime || mIsRestClose ? null : base.GenNewOrder();

    protected override void CheckAndAdjuGenOrderTime() => AdjustmentGenOrderTime();

    private void ResetClock()
    {
        (mElapsedTime, mIsWarning, mPlayFixedTime) = (0, false, 0);
        PlayTime = 0;
        mTotalTime = LevData.total;
    }

    private void StepClock()
    {
        // The cast drops the fraction, so every frame from 12.0 to 12.99 yields 12 and just the
        // first of them counts as a tick.
        int elapsed = (int)PlayTime;
        if (elapsed != mElapsedTime && elapsed <= mTotalTime)
        {
            mElapsedTime = elapsed;
            if (mIsWarning)
            {
                SetTimeWarning(mTotalTime - elapsed);
            }

            mEvtHelper.DispatchEvent(GameEventTypeUpdateTimer.Create(mTotalTime - elapsed, mTotalTime, 0));
            RestartQuitWatchdog();
            if (elapsed == mTotalTime)
            {
                mGenOrderTimeList.Clear();
                CheckEndGame();
                CloseTheMatchBooks();
            }
        }
        else if (elapsed > mTotalTime && IsTableCleared)
        {
            // mElapsedTime may pass mTotalTime here, which is the case that ContinuePlay handles
            // by counting from the time played.
            mElapsedTime = elapsed;
            QuitBackdoor();
            if (!IsMultiPlayerGame)
            {
                PrepareQuit();
            }
        }
    }
}
