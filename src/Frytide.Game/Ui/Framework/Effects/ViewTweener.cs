namespace Frytide.Game.Ui.Framework.Effects;

/// <summary>A tween that an effect keeps under an id.</summary>
public record ViewTweener(Tween tweener, int tweenerId);

/// <summary>A tween of a UI object that an effect keeps under an id.</summary>
public sealed record ViewUiTweener(Tween tweener, int tweenerId) : ViewTweener(tweener, tweenerId);
