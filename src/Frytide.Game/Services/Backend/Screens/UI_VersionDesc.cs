namespace Frytide.Game.Services.Backend.Screens;

/// <summary>The small print on the login screen: the game's version and the player's id.</summary>
[UIWidget(Depth = UIDeepEnum.UI_VersionDesc, IgnoreBack = true, GetControl = true)]
public sealed class UI_VersionDesc : UIBase<View_VersionDesc>
{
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

    private void SetVersionDesc()
    {
        View.Desc.SetVariable("Version", App.Version);
        View.Desc.SetVariable("Id", LocalSettings.Model.PlayerId ?? "");
    }

    private void IdentityRefreshed(object? evt) => View.Desc.SetVariable("Id", LoginManager.Processor.PlayerId ?? "");
}
