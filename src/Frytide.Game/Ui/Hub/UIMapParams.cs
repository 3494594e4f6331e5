namespace Frytide.Game.Ui.Hub;

/// <summary>Which world map to show.</summary>
public sealed record UIMapParams(int MapId) : IUIParams;
