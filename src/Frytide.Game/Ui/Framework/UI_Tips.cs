/*
 * Shows a text and makes its buttons on demand from the list's pool. Each added button updates the
 * layout and decides whether a tap on the background closes the dialog. Every opening starts again
 * without buttons, so callers set them after Create has returned.
 */
namespace Frytide.Game.Ui.Framework;

/// <summary>A message with up to two buttons; without any, a tap beside it closes it.</summary>
[UIWindow(Enter = WindowAnimType.ScaleToNormal, Exit = WindowAnimType.ScaleToZero, Pool = true, Repeat = true, DontDestroyOnLoad = true)]
public class UI_Tips : MessageDialog<View_Tips>
{
    private const string FirstButtonUrl = "ui://Common/yellow_button";
    private const string SecondButtonUrl = "ui://Common/green_button";

    private UiButton? _first;
    private UiButton? _second;
    private Tween? _autoClose;

    public delegate Task AsyncEventCallback();

    public string? Content
    {
        get => View.Content.Text;
        set => View.Content.Text = value;
    }

    /// <summary>
    /// Index 0 keeps this button in front even when the second was made earlier.
    /// </summary>
    private UiButton First => _first ??= AddButton(FirstButtonUrl, 0);

    public void SetButtonOne(string title, Action? action = null) => CommonSetButton(title, action, First);

    /// <summary>The dialog closes when the action's task has ended.</summary>
    public void SetButtonOne(string title, AsyncEventCallback? action)
    {
        First.Text = title;
        First.Clicked.Set(action is null ? null : () => RunThenClose(action).Forget());
    }

    /// <summary>
    /// The index is the current count: 1 after the first button, 0 without it. A repeated call
    /// reuses the button.
    /// </summary>
    public void SetButtonTwo(string title, Action? action = null) =>
        CommonSetButton(title, action, _second ??= AddButton(SecondButtonUrl, View.ButtonList.ChildCount));

    public void SetAutoClose(float time)
    {
        // Only the latest time counts: 3 and then 5 closes 5 after the second call.
        _autoClose?.Kill();
        _autoClose = Tween.After(time, CloseMySelf);
    }

    public void ShowMutipleButton(int num)
    {
        View.ButtonState.SelectedPage = num > 0 ? "TRUE" : "FALSE";
        View.bg.Clicked.Set(num > 0 ? null : (Action)CloseMySelf);
    }

    protected override void OnEnable(IUIParams? p, bool refresh)
    {
        base.OnEnable(p, refresh);
        // Opening without Args throws, which Create reports and answers with null.
        Content = (p as Args ?? throw new ArgumentException("A message dialog needs its text.", nameof(p))).Content;
        View.ButtonList.RemoveChildrenToPool();
        // The old buttons are back in the pool, so keeping these references would set up buttons
        // that are no longer in the list.
        _first = _second = null;
        ShowMutipleButton(0);
    }

    protected override void OnDisable(bool refresh)
    {
        base.OnDisable(refresh);
        // A timer left running could close a later opening of this pooled instance.
        _autoClose?.Kill();
        _first?.Clicked.Clear();
        _second?.Clicked.Clear();
    }

    private UiButton AddButton(string url, int index)
    {
        var button = (UiButton)View.ButtonList.GetFromPool(url);
        View.ButtonList.AddChildAt(button, index);
        ShowMutipleButton(View.ButtonList.ChildCount);
        return button;
    }

    private async Task RunThenClose(AsyncEventCallback action)
    {
        // Held in a local, because a reopening during the wait resets the field. Touch is off
        // meanwhile, so a second tap cannot start the action again.
        var button = First;
        button.Touchable = false;
        try
        {
            await action();
        }
        finally
        {
            // Runs after a failure too; the exception then skips the close, and the dialog stays
            // open for another try.
            button.Touchable = true;
        }

        CloseMySelf();
    }

    public sealed record Args(string Content) : IUIParams;

    public sealed record Conusme(string Icon, string Num);
}
