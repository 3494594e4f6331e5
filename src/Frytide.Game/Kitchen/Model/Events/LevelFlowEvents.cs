namespace Frytide.Game.Kitchen.Model.Events;

/// <summary>The level is ready and waits for the player.</summary>
[QFPoolSize(2)]
public sealed class GameEventShowReadyPanel : QFPooledGameEvent<GameEventShowReadyPanel>
{
    public bool ShowHalfBody;
}

/// <summary>The level is ready and first shows the gesture tip.</summary>
public sealed class GameEventShowHelpGestures : QFSignalEvent<GameEventShowHelpGestures>;

/// <summary>The HUD is to show itself for this level.</summary>
[QFPoolSize(2)]
public sealed class GameEventShowUI : QFPooledGameEvent<GameEventShowUI>
{
    public LevelData mlevelData = null!;
    public int maxSeatCount;
    public int overSpeedCollectMax;
    public ExLevelMode exLevelMode;

    public static GameEventShowUI Create(LevelData mlevelData, int maxSeatCount, int overSpeedCollectMax, ExLevelMode exLevelMode)
    {
        var evt = GetEvent();
        evt.mlevelData = mlevelData;
        evt.maxSeatCount = maxSeatCount;
        evt.overSpeedCollectMax = overSpeedCollectMax;
        evt.exLevelMode = exLevelMode;
        return evt;
    }

    public override void Release()
    {
        mlevelData = null!;
        base.Release();
    }
}

/// <summary>Play has begun.</summary>
public sealed class GameEventStart : QFSignalEvent<GameEventStart>;

/// <summary>Play has been paused.</summary>
[QFPoolSize(2)]
public sealed class GameEventPause : QFPooledGameEvent<GameEventPause>
{
    public bool isShowPanel;
    public List<string> globleProps = null!;
    public bool isGuidePause;

    public static GameEventPause Create(bool isShowPanel, List<string> globleProps, bool isGuidePause)
    {
        var evt = GetEvent();
        evt.isShowPanel = isShowPanel;
        evt.globleProps = globleProps;
        evt.isGuidePause = isGuidePause;
        return evt;
    }

    public override void Release()
    {
        globleProps = null!;
        base.Release();
    }
}

/// <summary>Play goes on.</summary>
public sealed class GameEventResume : QFSignalEvent<GameEventResume>;

/// <summary>The kitchen stands still while the last earnings land.</summary>
[QFPoolSize(4)]
public sealed class GameEventPauseWaitingLevEnd : QFSignalEvent<GameEventPauseWaitingLevEnd>;

/// <summary>The level has been won and is about to end.</summary>
public sealed class GameEventPrepareQuit : QFSignalEvent<GameEventPrepareQuit>;

/// <summary>A rule has been broken; the reason is to be shown at its item.</summary>
public sealed class GameEventFailedReason : QFPooledGameEvent<GameEventFailedReason>
{
    public GameResult mGResult = null!;
    public FailedReason mReason = null!;

    public static GameEventFailedReason Create(GameResult gResult, FailedReason reason)
    {
        var evt = GetEvent();
        evt.mGResult = gResult;
        evt.mReason = reason;
        return evt;
    }

    public override void Release()
    {
        mGResult = null!;
        mReason = null!;
        base.Release();
    }
}

/// <summary>The player may pay to go on with a failed level.</summary>
[QFPoolSize(2)]
public sealed class GameEventAskContinuePlay : QFPooledGameEvent<GameEventAskContinuePlay>
{
    public GameResult mGResult = null!;
    public GamePlay gamePlay = null!;
    public bool isTimeLess;
    public bool isCustomerLess;

    public static GameEventAskContinuePlay Create(GameResult gResult, GamePlay gamePlay, bool isTimeLess, bool isCustomerLess)
    {
        var evt = GetEvent();
        evt.mGResult = gResult;
        evt.gamePlay = gamePlay;
        evt.isTimeLess = isTimeLess;
        evt.isCustomerLess = isCustomerLess;
        return evt;
    }

    public override void Release()
    {
        mGResult = null!;
        gamePlay = null!;
        base.Release();
    }
}

/// <summary>A practice set is over.</summary>
public sealed class GameEventAskContinueStudy : QFSignalEvent<GameEventAskContinueStudy>;

/// <summary>The level is over.</summary>
[QFPoolSize(2)]
public sealed class GameEventStop : QFPooledGameEvent<GameEventStop>
{
    public bool isWin;

    public static GameEventStop Create(bool isWin)
    {
        var evt = GetEvent();
        evt.isWin = isWin;
        return evt;
    }
}

/// <summary>The level's last animation has ended; the result screens or a replay follow.</summary>
[QFPoolSize(2)]
public sealed class GameEventGameFinish : QFPooledGameEvent<GameEventGameFinish>
{
    public GameResult mGResult = null!;
    public bool isRestarting;
    public bool isQuit;

    public static GameEventGameFinish Create(GameResult gResult, bool isRestarting, bool isQuit)
    {
        var evt = GetEvent();
        evt.mGResult = gResult;
        evt.isRestarting = isRestarting;
        evt.isQuit = isQuit;
        return evt;
    }

    public override void Release()
    {
        mGResult = null!;
        base.Release();
    }
}

/// <summary>The level has been reset for another try.</summary>
public sealed class GameEventReplay : QFSignalEvent<GameEventReplay>;

/// <summary>Another level is to be played.</summary>
[QFPoolSize(2)]
public sealed class GameEventChangePlayLevel : QFPooledGameEvent<GameEventChangePlayLevel>
{
    public int mRestId;
    public int mOpenLevel;
    public ExLevelMode ExLevelMode;

    public static GameEventChangePlayLevel Create(int restId, int openLevel, ExLevelMode exLevelMode)
    {
        var evt = GetEvent();
        evt.mRestId = restId;
        evt.mOpenLevel = openLevel;
        evt.ExLevelMode = exLevelMode;
        return evt;
    }
}

/// <summary>The kitchen is to show the player's current upgrades.</summary>
public sealed class GameEventReloadEquipments : QFSignalEvent<GameEventReloadEquipments>;

/// <summary>The camera moves into the kitchen.</summary>
public sealed class GameEventCameraIn : QFSignalEvent<GameEventCameraIn>;

/// <summary>The camera moves out of the kitchen.</summary>
public sealed class GameEventCameraOut : QFSignalEvent<GameEventCameraOut>;

/// <summary>A rush hour is coming.</summary>
[QFPoolSize(2)]
public sealed class GameEventSetOverSpeed : QFPooledGameEvent<GameEventSetOverSpeed>
{
    public float comingtime;
    public float overSpeedTime;

    public static GameEventSetOverSpeed Create(float comingtime, float overSpeedTime)
    {
        var evt = GetEvent();
        evt.comingtime = comingtime;
        evt.overSpeedTime = overSpeedTime;
        return evt;
    }
}

/// <summary>The restaurant has closed its door, or a continue has reopened it.</summary>
[QFPoolSize(2)]
public sealed class GameEventRestColse : QFPooledGameEvent<GameEventRestColse>
{
    public bool state;

    public static GameEventRestColse Create(bool state)
    {
        var evt = GetEvent();
        evt.state = state;
        return evt;
    }
}

/// <summary>The countdown warning has been switched.</summary>
[QFPoolSize(2)]
public sealed class GameEventTimerWaring : QFPooledGameEvent<GameEventTimerWaring>
{
    public bool isWaring;

    public static GameEventTimerWaring Create(bool isWaring)
    {
        var evt = GetEvent();
        evt.isWaring = isWaring;
        return evt;
    }
}

/// <summary>The seconds left have changed.</summary>
[QFPoolSize(2)]
public sealed class GameEventTypeUpdateTimer : QFPooledGameEvent<GameEventTypeUpdateTimer>
{
    public float mTime;
    public int mTotalTime;
    public int mAddCount;

    public static GameEventTypeUpdateTimer Create(float time, int totalTime, int addCount)
    {
        var evt = GetEvent();
        evt.mTime = time;
        evt.mTotalTime = totalTime;
        evt.mAddCount = addCount;
        return evt;
    }
}

/// <summary>The count of customers has changed.</summary>
public sealed class GameEventTypeGeneratedCustomer : QFPooledGameEvent<GameEventTypeGeneratedCustomer>
{
    public int mCount;
    public int mTotalCount;
    public int AddCount;

    public static GameEventTypeGeneratedCustomer Create(int count, int totalCount, int addCount)
    {
        var evt = GetEvent();
        evt.mCount = count;
        evt.mTotalCount = totalCount;
        evt.AddCount = addCount;
        return evt;
    }
}

/// <summary>The count of lost customers, or its limit, has changed.</summary>
[QFPoolSize(2)]
public sealed class GameEventTypeLostCount : QFPooledGameEvent<GameEventTypeLostCount>
{
    public int mCount;
    public int mTotalCount;

    public static GameEventTypeLostCount Create(int count, int totalCount)
    {
        var evt = GetEvent();
        evt.mCount = count;
        evt.mTotalCount = totalCount;
        return evt;
    }
}

/// <summary>Progress on a named food or customer target.</summary>
[QFPoolSize(5)]
public sealed class GameEventSetRequireItemCount : QFPooledGameEvent<GameEventSetRequireItemCount>
{
    public string key = null!;
    public int Count;
    public bool fresh;

    public static GameEventSetRequireItemCount Create(string key, int count, bool fresh)
    {
        var evt = GetEvent();
        evt.key = key;
        evt.Count = count;
        evt.fresh = fresh;
        return evt;
    }

    public override void Release()
    {
        key = null!;
        base.Release();
    }
}

/// <summary>An endless level's ladder of stages has grown.</summary>
[QFPoolSize(2)]
public sealed class GameEventInfiniteRefreshTargetList : QFPooledGameEvent<GameEventInfiniteRefreshTargetList>
{
    public List<InfiniteIndexReward> targets = null!;

    public static GameEventInfiniteRefreshTargetList Create(List<InfiniteIndexReward> targets)
    {
        var evt = GetEvent();
        evt.targets = targets;
        return evt;
    }
}

/// <summary>An endless level's stage has been reached; the rewards are the running totals.</summary>
[QFPoolSize(2)]
public sealed class GameEventInfiniteReachedTarget : QFPooledGameEvent<GameEventInfiniteReachedTarget>
{
    public int mProgress;
    public int nextStageId;
    public Dictionary<int, int> rewards = null!;
    public InfiniteIndexReward mNextTargetPair = null!;

    public static GameEventInfiniteReachedTarget Create(
        int progress, int nextStageId, Dictionary<int, int> rewards, InfiniteIndexReward nextTargetPair)
    {
        var evt = GetEvent();
        evt.mProgress = progress;
        evt.nextStageId = nextStageId;
        evt.rewards = rewards;
        evt.mNextTargetPair = nextTargetPair;
        return evt;
    }

    public override void Release()
    {
        rewards = null!;
        mNextTargetPair = null!;
        base.Release();
    }
}
