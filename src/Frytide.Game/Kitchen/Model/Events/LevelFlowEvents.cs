namespace Frytide.Game.Kitchen.Model.Events;

/// <summary>The level is ready and waits for the player.</summary>
[QFPoolSize(2)]
public sealed partial class GameEventShowReadyPanel : QFPooledGameEvent<GameEventShowReadyPanel>
{
    [QFNotInCreate]
    public bool ShowHalfBody;
}

/// <summary>The level is ready and first shows the gesture tip.</summary>
public sealed class GameEventShowHelpGestures : QFSignalEvent<GameEventShowHelpGestures>;

/// <summary>The HUD is to show itself for this level.</summary>
[QFPoolSize(2)]
public sealed partial class GameEventShowUI : QFPooledGameEvent<GameEventShowUI>
{
    public LevelData mlevelData = null!;
    public int maxSeatCount;
    public int overSpeedCollectMax;
    public ExLevelMode exLevelMode;
}

/// <summary>Play has begun.</summary>
public sealed class GameEventStart : QFSignalEvent<GameEventStart>;

/// <summary>Play has been paused.</summary>
[QFPoolSize(2)]
public sealed partial class GameEventPause : QFPooledGameEvent<GameEventPause>
{
    public bool isShowPanel;
    public List<string> globleProps = null!;
    public bool isGuidePause;
}

/// <summary>Play goes on.</summary>
public sealed class GameEventResume : QFSignalEvent<GameEventResume>;

/// <summary>The kitchen stands still while the last earnings land.</summary>
[QFPoolSize(4)]
public sealed class GameEventPauseWaitingLevEnd : QFSignalEvent<GameEventPauseWaitingLevEnd>;

/// <summary>The level has been won and is about to end.</summary>
public sealed class GameEventPrepareQuit : QFSignalEvent<GameEventPrepareQuit>;

/// <summary>A rule has been broken; the reason is to be shown at its item.</summary>
public sealed partial class GameEventFailedReason : QFPooledGameEvent<GameEventFailedReason>
{
    public GameResult mGResult = null!;
    public FailedReason mReason = null!;
}

/// <summary>The player may pay to go on with a failed level.</summary>
[QFPoolSize(2)]
public sealed partial class GameEventAskContinuePlay : QFPooledGameEvent<GameEventAskContinuePlay>
{
    public GameResult mGResult = null!;
    public GamePlay gamePlay = null!;
    public bool isTimeLess;
    public bool isCustomerLess;
}

/// <summary>A practice set is over.</summary>
public sealed class GameEventAskContinueStudy : QFSignalEvent<GameEventAskContinueStudy>;

/// <summary>The level is over.</summary>
[QFPoolSize(2)]
public sealed partial class GameEventStop : QFPooledGameEvent<GameEventStop>
{
    public bool isWin;
}

/// <summary>The level's last animation has ended; the result screens or a replay follow.</summary>
[QFPoolSize(2)]
public sealed partial class GameEventGameFinish : QFPooledGameEvent<GameEventGameFinish>
{
    public GameResult mGResult = null!;
    public bool isRestarting;
    public bool isQuit;
}

/// <summary>The level has been reset for another try.</summary>
public sealed class GameEventReplay : QFSignalEvent<GameEventReplay>;

/// <summary>Another level is to be played.</summary>
[QFPoolSize(2)]
public sealed partial class GameEventChangePlayLevel : QFPooledGameEvent<GameEventChangePlayLevel>
{
    public int mRestId;
    public int mOpenLevel;
    public ExLevelMode ExLevelMode;
}

/// <summary>The kitchen is to show the player's current upgrades.</summary>
public sealed class GameEventReloadEquipments : QFSignalEvent<GameEventReloadEquipments>;

/// <summary>The camera moves into the kitchen.</summary>
public sealed class GameEventCameraIn : QFSignalEvent<GameEventCameraIn>;

/// <summary>The camera moves out of the kitchen.</summary>
public sealed class GameEventCameraOut : QFSignalEvent<GameEventCameraOut>;

/// <summary>A rush hour is coming.</summary>
[QFPoolSize(2)]
public sealed partial class GameEventSetOverSpeed : QFPooledGameEvent<GameEventSetOverSpeed>
{
    public float comingtime;
    public float overSpeedTime;
}

/// <summary>The restaurant has closed its door, or a continue has reopened it.</summary>
[QFPoolSize(2)]
public sealed partial class GameEventRestColse : QFPooledGameEvent<GameEventRestColse>
{
    public bool state;
}

/// <summary>The countdown warning has been switched.</summary>
[QFPoolSize(2)]
public sealed partial class GameEventTimerWaring : QFPooledGameEvent<GameEventTimerWaring>
{
    public bool isWaring;
}

/// <summary>The seconds left have changed.</summary>
[QFPoolSize(2)]
public sealed partial class GameEventTypeUpdateTimer : QFPooledGameEvent<GameEventTypeUpdateTimer>
{
    public float mTime;
    public int mTotalTime;
    public int mAddCount;
}

/// <summary>The count of customers has changed.</summary>
public sealed partial class GameEventTypeGeneratedCustomer : QFPooledGameEvent<GameEventTypeGeneratedCustomer>
{
    public int mCount;
    public int mTotalCount;
    public int AddCount;
}

/// <summary>The count of lost customers, or its limit, has changed.</summary>
[QFPoolSize(2)]
public sealed partial class GameEventTypeLostCount : QFPooledGameEvent<GameEventTypeLostCount>
{
    public int mCount;
    public int mTotalCount;
}

/// <summary>Progress on a named food or customer target.</summary>
[QFPoolSize(5)]
public sealed partial class GameEventSetRequireItemCount : QFPooledGameEvent<GameEventSetRequireItemCount>
{
    public string key = null!;
    public int Count;
    public bool fresh;
}

/// <summary>An endless level's ladder of stages has grown.</summary>
[QFPoolSize(2)]
public sealed partial class GameEventInfiniteRefreshTargetList : QFPooledGameEvent<GameEventInfiniteRefreshTargetList>
{
    public List<InfiniteIndexReward> targets = null!;
}

/// <summary>An endless level's stage has been reached; the rewards are the running totals.</summary>
[QFPoolSize(2)]
public sealed partial class GameEventInfiniteReachedTarget : QFPooledGameEvent<GameEventInfiniteReachedTarget>
{
    public int mProgress;
    public int nextStageId;
    public Dictionary<int, int> rewards = null!;
    public InfiniteIndexReward mNextTargetPair = null!;
}
