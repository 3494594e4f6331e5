/*
 * Wraps the view of a touch mark, hidden from the start, and passes show and move calls on to it.
 * A second mark can hang on the first as its child; ShowSec does nothing until AddSecTouchIcon has
 * run.
 */
namespace Frytide.Game.Ui.Hud.Overlays;

/// <summary>The mark that stays on a tapped item until the chef gets there.</summary>
public sealed class UI_TouchIcon
{
    private View_TouchIcon? mSecTouchIcon;

    public UI_TouchIcon(UiComponent view)
    {
        Display = (View_TouchIcon)view;
        Display.Visible = false;
    }

    public View_TouchIcon Display { get; }

    public void SetTouchIconVisible(bool state) => Display.ShowMark(state);

    public void SetIconPostion(float x, float y) => Display.SetPosition(x, y);

    public void AddSecTouchIcon(float x, float y)
    {
        mSecTouchIcon = Display.AddChild(View_TouchIcon.CreateInstance());
        mSecTouchIcon.SetPosition(x, y);
    }

    public void ShowSec(bool state) => mSecTouchIcon?.ShowMark(state);
}
