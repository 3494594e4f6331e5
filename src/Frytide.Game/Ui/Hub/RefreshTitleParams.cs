namespace Frytide.Game.Ui.Hub;

/// <summary>Asks the title bar to show a change.</summary>
/// <param name="ResType">Null for all four amounts.</param>
/// <param name="Quantity">The change that a pop-up shows; without it, the difference from the number on the bar.</param>
public sealed record RefreshTitleParams(RefreshDisplayEffectType EffectType, ResType? ResType, int? Quantity);
