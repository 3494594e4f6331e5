namespace Frytide.Game.Foundation.Events.Catalogue;

/// <summary>The count-down is over and the level may begin.</summary>
public sealed class GamingUIEventStart : QFSignalEvent<GamingUIEventStart>;

/// <summary>The player pauses the level.</summary>
[QFPoolSize(2)]
public sealed class GamingUIEventPause : QFPooledGameEvent<GamingUIEventPause>
{
    public bool showPausePanel;

    public static GamingUIEventPause Create(bool showPanel)
    {
        var evt = GetEvent();
        evt.showPausePanel = showPanel;
        return evt;
    }
}

/// <summary>The player resumes the level, perhaps with newly chosen boosters.</summary>
[QFPoolSize(2)]
public sealed class GamingUIEventResume : QFPooledGameEvent<GamingUIEventResume>
{
    public List<string>? mChooseProps;

    public static GamingUIEventResume Create(List<string>? props = null)
    {
        var evt = GetEvent();
        evt.mChooseProps = props;
        return evt;
    }

    public override void Release()
    {
        mChooseProps = null;
        base.Release();
    }
}

/// <summary>The player starts the level again.</summary>
public sealed class GamingUIEventRestart : QFSignalEvent<GamingUIEventRestart>;

/// <summary>The player has paid to go on with a lost level.</summary>
[QFPoolSize(2)]
public sealed class GamingUIEventContinuePlay : QFPooledGameEvent<GamingUIEventContinuePlay>
{
    public GameResult.enumContinueMethod m_mothod;
    public UIBase? mUiView;
    public GameResult.ContinueContent? mContent;

    public static GamingUIEventContinuePlay Create(
        UIBase? view, GameResult.enumContinueMethod mothod, GameResult.ContinueContent? content)
    {
        var evt = GetEvent();
        evt.m_mothod = mothod;
        evt.mUiView = view;
        evt.mContent = content;
        return evt;
    }

    public override void Release()
    {
        mUiView = null;
        mContent = null;
        base.Release();
    }
}

/// <summary>The player goes on practising.</summary>
public sealed class GamingUIEventContinueStudy : QFSignalEvent<GamingUIEventContinueStudy>;

/// <summary>A screen asks the level to stop.</summary>
[QFPoolSize(2)]
public sealed class GamingUIEventStop : QFPooledGameEvent<GamingUIEventStop>
{
    public GameResult.enumContinueMethod m_mothod;
    public UIBase? mUiView;

    public static GamingUIEventStop Create(UIBase? view)
    {
        var evt = GetEvent();
        evt.mUiView = view;
        return evt;
    }

    public override void Release()
    {
        mUiView = null;
        base.Release();
    }
}

/// <summary>The player gives up the level.</summary>
public sealed class GamingUIEventQuitGame : QFSignalEvent<GamingUIEventQuitGame>;

/// <summary>The player leaves the kitchen.</summary>
[QFPoolSize(2)]
public sealed class GamingUIEventQuitKitchen : QFPooledGameEvent<GamingUIEventQuitKitchen>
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
