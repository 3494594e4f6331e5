namespace Frytide.Engine.Ui;

/// <summary>Tweens of UI objects. They run on unscaled time, and end when the object is disposed.</summary>
public static class UiTweens
{
    public static Tween TweenMove(this UiObject target, Vector2 to, float seconds) =>
        Tween.To(() => target.Position, value => target.Position = value, to, seconds).OfUi(target);

    public static Tween TweenMoveX(this UiObject target, float to, float seconds) =>
        Tween.To(() => target.X, value => target.X = value, to, seconds).OfUi(target);

    public static Tween TweenMoveY(this UiObject target, float to, float seconds) =>
        Tween.To(() => target.Y, value => target.Y = value, to, seconds).OfUi(target);

    public static Tween TweenScale(this UiObject target, Vector2 to, float seconds)
    {
        // Texts that grow or shrink are drawn as pictures, which are best made on workers before the first frames of the change.
        UiStage.RequestTextPictures(target);
        return Tween.To(() => target.Scale, value => target.Scale = value, to, seconds).OfUi(target);
    }

    public static Tween TweenAlpha(this UiObject target, float to, float seconds) =>
        Tween.To(() => target.Alpha, value => target.Alpha = value, to, seconds).OfUi(target);

    public static Tween TweenRotation(this UiObject target, float to, float seconds) =>
        Tween.To(() => target.Rotation, value => target.Rotation = value, to, seconds).OfUi(target);

    public static void KillTweens(this UiObject target, bool complete = false) => Tween.KillAll(target, complete);

    internal static Tween TweenShare(this UiObject target, float seconds, Action<float> show) =>
        Tween.Value(0f, 1f, seconds, show).OfUi(target);

    private static Tween OfUi(this Tween tween, UiObject target) => tween.Target(target).Unscaled();
}
