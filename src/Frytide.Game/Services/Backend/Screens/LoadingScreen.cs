namespace Frytide.Game.Services.Backend.Screens;

/// <summary>A full screen with a progress bar that glides after a loader's reports.</summary>
public abstract class LoadingScreen : UIBase<View_Loading>, IProgressIndicator
{
    /// <summary>Seconds for the whole length of the bar.</summary>
    private const float TWEEN_SPEED = 0.5f;

    private const float AsGoodAsDone = 0.99f;

    private Tween? _tweener;

    // Her picture is made as the screen is built, which may be well ahead of its first opening.
    protected LoadingScreen() => HeroinePortrait.Show(View.heroine).Forget();

    protected View_LoadingBar Bar => (View_LoadingBar)View.Progress.Component!;

    public void ReportProgress(IProgressStatus progressStatus)
    {
        _tweener?.Kill(complete: true);
        var current = (float)Bar.Value;
        var target = progressStatus.Progress;
        var seconds = (target - current) * TWEEN_SPEED;
        if (target > AsGoodAsDone || seconds <= Time.FrameSeconds)
        {
            SetProgress(target);
        }
        else
        {
            _tweener = Tween.Value(current, target, seconds, SetProgress).Ease(Ease.Linear).Unscaled().Target(this);
        }

        if (progressStatus is TitledProgress titled)
        {
            View.Title.Text = titled.Title;
            View.Desc.Text = titled.Description;
        }
    }

    public virtual void SetProgress(float value) => Bar.Value = value;

    public virtual void Dispose() => CloseMySelf();

    protected override void OnEnable(IUIParams? p, bool refresh)
    {
        base.OnEnable(p, refresh);
        _tweener?.Kill();
        SetProgress(0);
        HeroinePortrait.Show(View.heroine).Forget();
    }
}
