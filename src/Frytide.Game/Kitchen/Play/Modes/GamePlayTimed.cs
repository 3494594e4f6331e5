namespace Frytide.Game.Kitchen.Play.Modes;

/// <summary>Base of the levels with a clock, which warns before the end and closes the door shortly before it.</summary>
public abstract class GamePlayTimed : GamePlayLimited
{
    public const int COUNT_DOWN_TIME = 15;
    public const int COUNT_CHECK_GAME_FINISH = 15;

    private const int ClosingTime = 3;

    /// <summary>The level clock; unlike the play time it can be slowed and frozen.</summary>
    private float mPlayFixedTime;
    private bool mIsWarning;

    public int mTotalTime { get; private set; }

    /// <summary>The whole seconds of the level clock last shown.</summary>
    public int mElapsedTime { get; private set; }

    protected bool HasTimeRunOut => mElapsedTime >= mTotalTime;

    /// <summary>Whether the end is still the clock's to bring.</summary>
    protected virtual bool AreCustomersToCome => true;

    public override void Start()
    {
        StopWarning();
        base.Start();
    }

    public override void Pause(bool showPanel, bool isGuidePause)
    {
        base.Pause(showPanel, isGuidePause);
        if (mIsWarning)
        {
            mEvtHelper.DispatchEvent(GameEventTimerWaring.Create(false));
        }
    }

    public override void Resume()
    {
        base.Resume();
        if (mIsWarning)
        {
            StartWarning();
        }
    }

    public override void Quit(bool isPlayMusic)
    {
        base.Quit(isPlayMusic);
        StopWarning();
    }

    protected override void ResetLimits()
    {
        mTotalTime = LevData.total;
        mElapsedTime = 0;
        mPlayFixedTime = 0;
        mIsWarning = false;
    }

    protected override void RaiseLimits(GameResult.ContinueContent content)
    {
        if (content.time <= 0)
        {
            return;
        }

        var seconds = (int)mPlayFixedTime;
        mTotalTime = (seconds > mTotalTime ? seconds + 1 : mTotalTime) + content.time;

        // Within the second the clock last announced, the news is the seconds added; the count itself follows at the next second.
        float left = content.time;
        if (seconds != mElapsedTime && seconds <= mTotalTime)
        {
            mElapsedTime = seconds;
            left = Math.Max(0, mTotalTime - seconds);
        }

        mEvtHelper.DispatchEvent(GameEventTypeUpdateTimer.Create(left, mTotalTime, content.time));
        RestartQuitWatchdog();
        SetClosed(false);
    }

    protected virtual void OnCheckTimeReward(int elapsedSeconds)
    {
    }

    protected virtual void CloseForTime() => SetClosed(true);

    /// <summary>Runs the clock for a frame; true when it is ending the level.</summary>
    protected bool CheckIsFinishTime()
    {
        if (mIsTimeFrozened)
        {
            return false;
        }

        mPlayFixedTime += _itemPropertiesMgr.GetValue(ItemProperty.enumType.Type_levelTimeSpeed) * Time.Delta;
        var seconds = (int)mPlayFixedTime;
        if (seconds > mTotalTime)
        {
            mElapsedTime = seconds;
            TryToEnd();
            return true;
        }

        return seconds != mElapsedTime && OnNewSecond(seconds);
    }

    private bool OnNewSecond(int seconds)
    {
        mElapsedTime = seconds;
        var left = mTotalTime - seconds;
        mEvtHelper.DispatchEvent(GameEventTypeUpdateTimer.Create(left, mTotalTime, 0));
        OnCheckTimeReward(seconds);
        if (AreCustomersToCome)
        {
            RestartQuitWatchdog();
        }

        CheckTimeWarning(left);
        if (left <= ClosingTime && !mIsRestClose)
        {
            CloseForTime();
        }

        if (left > 0)
        {
            return false;
        }

        mGenOrderTimeList.Clear();
        if (!CollectLeftovers())
        {
            PrepareQuit();
        }

        return true;
    }

    private void CheckTimeWarning(int left)
    {
        if (mIsWarning && left is < 1 or > COUNT_DOWN_TIME)
        {
            StopWarning();
        }
        else if (!mIsWarning && left <= COUNT_DOWN_TIME)
        {
            StartWarning();
        }
        else if (!mIsWarning && left == COUNT_DOWN_TIME + 1 && AreCustomersToCome)
        {
            MGamingGuide.Guide_TimerWarningGuide();
        }
    }

    private void StartWarning() => SetWarning(true);

    private void StopWarning() => SetWarning(false);

    private void SetWarning(bool isOn)
    {
        mIsWarning = isOn;
        mEvtHelper.DispatchEvent(GameEventTimerWaring.Create(isOn));
    }
}
