namespace Frytide.Game.Kitchen.Model.Events;

/// <summary>The count-down is over and the level may begin.</summary>
public sealed class GamingUIEventStart : QFSignalEvent<GamingUIEventStart>;

/// <summary>The player pauses the level.</summary>
[QFPoolSize(2)]
public sealed partial class GamingUIEventPause : QFPooledGameEvent<GamingUIEventPause>
{
    public bool showPausePanel;
}

/// <summary>The player resumes the level, perhaps with newly chosen boosters.</summary>
[QFPoolSize(2)]
public sealed partial class GamingUIEventResume : QFPooledGameEvent<GamingUIEventResume>
{
    public List<string>? mChooseProps;
}

/// <summary>The player starts the level again.</summary>
public sealed class GamingUIEventRestart : QFSignalEvent<GamingUIEventRestart>;

/// <summary>The player has paid to go on with a lost level.</summary>
[QFPoolSize(2)]
public sealed partial class GamingUIEventContinuePlay : QFPooledGameEvent<GamingUIEventContinuePlay>
{
    public UIBase? mUiView;
    public GameResult.enumContinueMethod m_mothod;
    public GameResult.ContinueContent? mContent;
}

/// <summary>The player goes on practising.</summary>
public sealed class GamingUIEventContinueStudy : QFSignalEvent<GamingUIEventContinueStudy>;

/// <summary>A screen asks the level to stop.</summary>
[QFPoolSize(2)]
public sealed partial class GamingUIEventStop : QFPooledGameEvent<GamingUIEventStop>
{
    [QFNotInCreate]
    public GameResult.enumContinueMethod m_mothod;
    public UIBase? mUiView;
}

/// <summary>The player gives up the level.</summary>
public sealed class GamingUIEventQuitGame : QFSignalEvent<GamingUIEventQuitGame>;

/// <summary>The player leaves the kitchen.</summary>
[QFPoolSize(2)]
public sealed partial class GamingUIEventQuitKitchen : QFPooledGameEvent<GamingUIEventQuitKitchen>
{
    public UIQuitType mQuitType;
    public bool isPracticeMode;

    public static GamingUIEventQuitKitchen Create(UIBase? view, UIQuitType quitType, bool isPracticeMode = false)
    {
        var evt = GetEvent();
        evt.mQuitType = quitType;
        evt.isPracticeMode = isPracticeMode;
        return evt;
    }
}

/// <summary>The HUD has shown the end of the level.</summary>
public sealed class GamingUIEventShowFinish : QFSignalEvent<GamingUIEventShowFinish>;

/// <summary>The reason for the failure has been shown.</summary>
public sealed class GamingUIEventShowReasonFinish : QFSignalEvent<GamingUIEventShowReasonFinish>;
