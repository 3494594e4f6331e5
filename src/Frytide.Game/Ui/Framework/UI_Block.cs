/*
 * Offers the taps on its background through OnClicked; handlers last for one opening, because
 * closing clears them before the pooled instance serves again.
 */
namespace Frytide.Game.Ui.Framework;

/// <summary>Swallows every tap while an operation runs.</summary>
[UIWidget(Pool = true, Repeat = true, IgnoreBack = true, DontDestroyOnLoad = true)]
public sealed class UI_Block : UIBase<View_Block>
{
    public int Id { get; set; }

    public UiSignal OnClicked => View.Background.Clicked;

    public void ShowBackground() => View.Background.Visible = true;

    protected override void OnDisable(bool refresh)
    {
        base.OnDisable(refresh);
        OnClicked.Clear();
    }
}
