namespace Frytide.Game.Progression;

/// <summary>Something that the main screen shows has changed.</summary>
public sealed class RefreshMainPanelEvent : QFSignalEvent<RefreshMainPanelEvent>;
