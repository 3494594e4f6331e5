namespace Frytide.Game.Ui.Framework;

// PENDING: a message with one or two buttons.
public class UI_Tips : UIBase
{
    public void SetButtonOne(string title, Action? action = null)
    {
    }

    public void SetButtonTwo(string title, Action? action = null)
    {
    }
}
