/*
 * Shows a title, a text and a confirm button, which closes the dialog unless SetButtonOne gives it
 * something else after the opening.
 */
namespace Frytide.Game.Ui.Framework;

/// <summary>A short message with one confirm button.</summary>
[UIWindow(Enter = WindowAnimType.ScaleToNormal, Exit = WindowAnimType.ScaleToZero, Pool = true, Repeat = true, DontDestroyOnLoad = true)]
public sealed class UI_NewTips : MessageDialog<View_tipsnew>
{
    public string? Content
    {
        get => View.Desc.Text;
        set => View.Desc.Text = value;
    }

    public string? Title
    {
        get => View.Title.Text;
        set
        {
            View.Title.Text = value;
            // Overwrites an earlier CanCancel: a null or empty title selects index 0, any other
            // index 1.
            CanCancel = !string.IsNullOrEmpty(value);
        }
    }

    public bool CanCancel
    {
        get => View.tips.SelectedIndex == 1;
        set => View.tips.SelectedIndex = value ? 1 : 0;
    }

    public void SetButtonOne(string title, Action? action = null) => CommonSetButton(title, action, View.Confirm);

    protected override void OnEnable(IUIParams? p, bool refresh)
    {
        base.OnEnable(p, refresh);
        // A pooled instance may still hold the last caller's action.
        View.Confirm.Clicked.Set(CloseMySelf);
        View.Confirm.Touchable = true;
    }
}
