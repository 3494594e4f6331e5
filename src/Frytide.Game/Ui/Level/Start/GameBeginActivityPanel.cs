namespace Frytide.Game.Ui.Level.Start;

/// <summary>The start panel's place for events, which no event uses at present.</summary>
public sealed class GameBeginActivityPanel;
