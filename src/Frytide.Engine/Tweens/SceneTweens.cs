/*
 * Builds tweens that read and write one transform property of a scene object through a pair of
 * delegates, then ties them to it with On. Position is tweened through Position, but scale and
 * rotation through their local values.
 */
namespace Frytide.Engine.Tweens;

/// <summary>Tweens of a scene object's transform; the object is their target.</summary>
public static class SceneTweens
{
    extension(SceneObject target)
    {
        public ValueTween TweenPosition(Vector3 to, float seconds) =>
            Tween.To(() => target.Position, value => target.Position = value, to, seconds).On(target);

        public ValueTween TweenScale(Vector3 to, float seconds) =>
            Tween.To(() => target.LocalScale, value => target.LocalScale = value, to, seconds).On(target);

        public ValueTween TweenRotation(Vector3 toEuler, float seconds) =>
            Tween.To(() => target.LocalEuler, value => target.LocalEuler = value, toEuler, seconds).On(target);
    }
}
