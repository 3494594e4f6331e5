namespace Frytide.Game.Ui.Hud.Cards;

/// <summary>Shows that taps can be queued. It takes the ready card's place, so the level starts when it has gone.</summary>
[UIWindow(Enter = WindowAnimType.Fall, Exit = WindowAnimType.ScaleToZero)]
public sealed class UI_RecommendGestures : UIBase<View_RecommendGestures>
{
    protected override void OnEnable(IUIParams? p, bool refresh)
    {
        base.OnEnable(p, refresh);
        View.Title.Text = KitchenLocalizationProperty.Text("txt _recGes");
        View.continueBtn.Text = Localization_UIProperty.Text("OK");
        View.continueBtn.Clicked.Set(CloseMySelf);
        View.t0.KeepLooping();
    }

    protected override void OnDisable(bool refresh)
    {
        base.OnDisable(refresh);
        View.continueBtn.Clicked.Clear();
    }

    protected override void OnHide()
    {
        base.OnHide();
        mEvtHelper.DispatchEvent(GamingUIEventStart.Create());
    }
}
