namespace Frytide.Game.Ui.Level.Start;

/// <summary>The large digits before a networked level; it closes after the 0.</summary>
[UIWindow(Enter = WindowAnimType.None, Exit = WindowAnimType.None, Pool = true)]
public sealed class UI_GameStartCountDown : UIBase<View_effect_Countdown>
{
    public void InCallBack(UiWindow window)
    {
    }

    public void Play(int seconds)
    {
        View.Icon.Url = $"{GameDef.UI_PACKAGE_GAMINGUI}downCount{seconds}";
        View.t0.Play(onComplete: seconds == 0 ? CloseMySelf : null);
    }

    protected override void OnEnable(IUIParams? p, bool refresh)
    {
        base.OnEnable(p, refresh);
        View.SetPivot(0.5f, 0.5f, true);
        View.Position = UiStage.Size / 2;
    }
}
