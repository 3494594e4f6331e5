namespace Frytide.Game.Ui.Level.Start;

/// <summary>A veil above all other UI that clears or darkens the screen.</summary>
public sealed class FadeScreen : IEffect, IDisposable
{
    private View_FadeScreen? mFadeScreen;

    public bool IsPlaying => mFadeScreen is { t0.Playing: true };

    public void Do()
    {
        mFadeScreen = UiStage.Root.AddChild(View_FadeScreen.CreateInstance());
        mFadeScreen.MakeFullScreen();
        mFadeScreen.SortingOrder = int.MaxValue;
    }

    public void PlayWhite() => mFadeScreen?.t0.Play();

    public void PlayDark() => mFadeScreen?.t0.PlayReverse();

    public void Dispose() => mFadeScreen?.Dispose();
}
