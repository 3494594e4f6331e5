/*
 * Passes an easing on to a list of tweens and reports their completion; a missing or empty list
 * counts as complete.
 */
namespace Frytide.Game.Foundation.Animation;

/// <summary>Several tweens handled as one.</summary>
public sealed class TweenArray
{
    public List<Tween>? Tweens { get; set; }

    public bool IsAllComplete => Tweens?.TrueForAll(tween => tween.IsComplete) ?? true;

    public void SetEase(Ease ease) => Tweens?.ForEach(tween => tween.Ease(ease));
}
