namespace Frytide.Game.Services.Backend.Screens;

/// <summary>The plain loading screen, without seasonal skin or ornament.</summary>
[UIWidget(Depth = UIDeepEnum.UI_LOADINGBASE, IgnoreBack = true, DontDestroyOnLoad = true)]
public sealed class UI_FirstGameLoading : LoadingScreen
{
    protected override void OnInit(IUIParams? p) => Bar.Ornament.Visible = false;
}
