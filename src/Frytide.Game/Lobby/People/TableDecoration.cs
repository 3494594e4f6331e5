/*
 * Scales the ornament between nothing and full size, remembering the wanted state so that repeated
 * calls do not restart a running tween.
 */
namespace Frytide.Game.Lobby.People;

/// <summary>The ornament on a table, which shrinks away to make room.</summary>
public sealed class TableDecoration : Component
{
    private const float ScaleSeconds = 0.1f;

    /// <summary>
    /// Starts as true, so a Show before the first Hide does nothing.
    /// </summary>
    private bool active = true;
    private Tween? animationTweener;

    public void Show(bool immediately) => Switch(true, immediately);

    public void Hide(bool immediately) => Switch(false, immediately);

    private void Switch(bool shown, bool immediately)
    {
        if (shown == active || IsDestroyed)
        {
            return;
        }

        active = shown;
        // Two tweens must not drive the same scale. Showing restarts from zero even when the
        // shrinking was only halfway.
        animationTweener?.Kill();
        var scale = shown ? Vector3.One : Vector3.Zero;
        if (shown)
        {
            SceneObject.Active = true;
            SceneObject.LocalScale = Vector3.Zero;
        }

        if (immediately)
        {
            SceneObject.LocalScale = scale;
        }
        else
        {
            animationTweener = SceneObject.TweenScale(scale, ScaleSeconds);
        }
    }
}
