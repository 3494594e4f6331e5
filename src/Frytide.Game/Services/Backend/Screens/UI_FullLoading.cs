namespace Frytide.Game.Services.Backend.Screens;

/// <summary>A spinner and one line of text over everything, while an account action runs.</summary>
[UIWidget(Pool = true, Repeat = true, IgnoreBack = true)]
public sealed class UI_FullLoading : UIBase<View_FullLoading>
{
    public override TitleShowStates TitleShowState => TitleShowStates.Hide;

    public void SetContent(string content) => View.loading.tip.Text = content;
}
