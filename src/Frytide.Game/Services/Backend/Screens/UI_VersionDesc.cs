namespace Frytide.Game.Services.Backend.Screens;

/// <summary>The small print on the login screen: the game's version and the player's id.</summary>
[UIWidget(Depth = UIDeepEnum.UI_VersionDesc, IgnoreBack = true, GetControl = true)]
public sealed class UI_VersionDesc : UIBase<View_VersionDesc>
{
    private const float RowGap = 4;

    protected override void OnEnable(IUIParams? p, bool refresh)
    {
        base.OnEnable(p, refresh);
        mEvtHelper.Clear();
        mEvtHelper.AddEventListener(GSEventLogin.EVENT_ID, IdentityRefreshed);
        SetVersionDesc();
    }

    protected override void OnDisable(bool refresh)
    {
        base.OnDisable(refresh);
        mEvtHelper.Clear();
    }

    // The developers' frame-rate rows share the bottom left corner, so the label stands on top of them while they show.
    protected override void Update()
    {
        base.Update();
        if (FPSDisplay.Live is not { } rates)
        {
            return;
        }

        float clear = rates.Rows.Free.Y - RowGap;
        float bottom = View.Desc.LocalToScreen(new Vector2(0, View.Desc.Height)).Y;
        if (bottom > clear)
        {
            View.Desc.Y -= (bottom - clear) / UiStage.Scale;
        }
    }

    private void SetVersionDesc()
    {
        View.Desc.SetVariable("Version", App.Version);
        View.Desc.SetVariable("Id", LocalSettings.Model.PlayerId ?? "");
    }

    private void IdentityRefreshed(object? evt) => View.Desc.SetVariable("Id", LoginManager.Processor.PlayerId ?? "");
}
