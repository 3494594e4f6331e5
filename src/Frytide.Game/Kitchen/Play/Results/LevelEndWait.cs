namespace Frytide.Game.Kitchen.Play.Results;

/// <summary>
/// What the end of a level waits for: the earnings still flying to the HUD, the chef picking up what the guests left on the seats,
/// and a watchdog that gives up on earnings that never report back.
/// </summary>
public sealed class LevelEndWait
{
    private const int WatchdogFrames = 125;

    /// <summary>One entry for each earning that still flies to the HUD.</summary>
    private readonly List<int> mFlyingEarnList = [];

    private bool mIsWaitingLevelComplete;
    private bool mWaitPickTableItemFinish;

    /// <summary>The frames since the mode's end condition was first met.</summary>
    private int mQuitBDCount;

    /// <summary>The list that the serving combos add their flying earnings to.</summary>
    public List<int> FlyingEarns => mFlyingEarnList;

    public bool HasFlyingEarns => mFlyingEarnList.Count > 0;

    /// <summary>The end waits for flying earnings or guests who still pay.</summary>
    public bool IsWaiting => mIsWaitingLevelComplete;

    /// <summary>The chef has picked up every item left on the seats.</summary>
    public bool IsTableCleared => mWaitPickTableItemFinish;

    /// <summary>True on the first frame of an end, when the level announces that it is about to finish.</summary>
    public bool IsFirstEndFrame => mQuitBDCount == 1;

    public void Reset()
    {
        mFlyingEarnList.Clear();
        mWaitPickTableItemFinish = true;
        mIsWaitingLevelComplete = false;
        mQuitBDCount = 0;
    }

    public void ExpectFlight() => mFlyingEarnList.Add(1);

    /// <summary>One earning landed; true when the end was waiting for it.</summary>
    public bool Land()
    {
        if (mFlyingEarnList.Count > 0)
        {
            mFlyingEarnList.RemoveAt(0);
        }

        return mIsWaitingLevelComplete;
    }

    /// <summary>The end begins: it waits while guests still pay or earnings fly.</summary>
    public void BeginWaiting(bool isOwed) => mIsWaitingLevelComplete = isOwed || mFlyingEarnList.Count > 0;

    public void StopWaiting() => mIsWaitingLevelComplete = false;

    public void SetTableCleared(bool isCleared) => mWaitPickTableItemFinish = isCleared;

    /// <summary>One frame of an end; after enough of them the flying earnings are given up.</summary>
    public void TickWatchdog()
    {
        if (++mQuitBDCount >= WatchdogFrames)
        {
            mFlyingEarnList.Clear();
        }
    }

    /// <summary>The end condition no longer holds, so the watchdog starts again.</summary>
    public void RestartWatchdog() => mQuitBDCount = 0;
}
