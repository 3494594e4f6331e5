/*
 * Shows the login screen's background and looping animation, fades out error tips, and frees the
 * login resources at the end. OnInit calls RefreshDisplay, which must run before Adapt because
 * Adapt reads the background's size. OnDisable starts ReleaseDisplay, and OnLoginError listens to
 * the login processor while the screen is enabled.
 */
namespace Frytide.Game.Services.Backend.Screens;

// The picture, its animation and the error tip.
public sealed partial class UI_Login
{
    private const string AnimationName = "animation";
    private const float PixelsPerUnit = 100;
    private const float TipSeconds = 2;
    private const float TipFadeSeconds = 2;

    private readonly IResLoader _resLoader = QFResManager.Inst.LoginResloader;
    private UiTexture? _background;
    private Tween? _tipAnimate;

    private void RefreshDisplay()
    {
        _background = new UiTexture(Load<Texture>(QFResManager.LoginBackgroundPath));
        View.background.Sprite = _background;

        var skeleton = SkeletonView.Create(Load<SkeletonAsset>(QFResManager.LoginSkeletonPath));
        skeleton.Unscaled = true;
        skeleton.Play(AnimationName, loop: true);
        View.skeletonContainer.Hold(skeleton.SceneObject);

        View.SizeChanged.Add(Adapt);
        Adapt();
    }

    private T Load<T>(string address)
        where T : class => _resLoader.LoadAsset<T>(address) ?? throw new FileNotFoundException($"The login screen needs {address}.");

    /// <summary>The picture covers the stage from its middle, and the animation is scaled to stay on it.</summary>
    private void Adapt()
    {
        // The larger ratio wins, so no edge stays bare: a 2000 by 1000 view over a 1000 by 1000
        // picture stretches by 2 and 1, which gives a scale of 200.
        var stretch = View.Size / _background!.Sprite.Size;
        View.skeletonContainer.Held?.LocalScale = new Vector3(PixelsPerUnit * Math.Max(stretch.X, stretch.Y));
    }

    private async Task ReleaseDisplay()
    {
        _tipAnimate?.Kill();
        View.skeletonContainer.Hold(null);
        _background?.Unload();
        await Wait.NextFrame();
        // A new login screen may have been created by this frame and need the same resources, so
        // they go only when none is found.
        if (Manager.Find<UI_Login>() is null)
        {
            QFResManager.Inst.UnloadLoginRes();
        }
    }

    private void OnLoginError(string message)
    {
        var tip = View.loading.tip;
        tip.Text = message;
        tip.Visible = true;
        tip.Alpha = 1;
        // An earlier fade left running would hide the new message too soon.
        _tipAnimate?.Kill();
        _tipAnimate = tip.TweenAlpha(0, TipFadeSeconds).Delay(TipSeconds).OnComplete(() => tip.Visible = false);
    }
}
