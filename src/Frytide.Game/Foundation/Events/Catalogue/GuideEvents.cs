namespace Frytide.Game.Foundation.Events.Catalogue;

/// <summary>A guide has been played to its end.</summary>
[QFPoolSize(2)]
public sealed partial class GuideEventComplete : QFPooledGameEvent<GuideEventComplete>
{
    public string GuideName = "";
}

/// <summary>The guide panel has closed.</summary>
public sealed class GuideEventPanelClose : QFSignalEvent<GuideEventPanelClose>;

/// <summary>The guide panel has been switched off.</summary>
public sealed class GuideEventPanelDisable : QFSignalEvent<GuideEventPanelDisable>;

/// <summary>The guide panel has appeared.</summary>
public sealed class GuideEventPanelShow : QFSignalEvent<GuideEventPanelShow>;

/// <summary>A guide asks the level to pause.</summary>
public sealed class GuideEventPauseGame : QFSignalEvent<GuideEventPauseGame>;

/// <summary>The running guide was cut short.</summary>
public sealed class GuideEventSkip : QFSignalEvent<GuideEventSkip>;
