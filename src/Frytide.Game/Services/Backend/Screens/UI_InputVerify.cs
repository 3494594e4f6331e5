using System.Globalization;

namespace Frytide.Game.Services.Backend.Screens;

/// <summary>Has the player type a number before a step that can lose progress.</summary>
[UIWindow(Enter = WindowAnimType.Fall, Exit = WindowAnimType.Rise)]
public sealed class UI_InputVerify : UIBase<View_InputVerify>
{
    /// <summary>The text "InputNumber" names it in every language.</summary>
    public const string ConfirmationNumber = "73519";

    public const int SmallWarningIcon = 30;
    public const int LargeWarningIcon = 50;

    private const float ShiftSeconds = 0.1f;

    /// <summary>Runs when the right number has been confirmed. Set it after opening.</summary>
    public Action? Callback { get; set; }

    public Action? ToggleCallback { get; set; }

    /// <summary>Whether the player has asked for the account to be deleted.</summary>
    public bool Toggle
    {
        get;
        private set
        {
            field = value;
            View.toggle.c1.SelectedIndex = value ? 1 : 0;
        }
    }

    /// <summary>A text with the warning sign in place of its placeholder.</summary>
    public static string Warning(string textId, int iconSize) => string.Format(
        CultureInfo.InvariantCulture,
        Localization_UIProperty.Text(textId),
        $"<img src='ui://Common/gantanhao' width='{iconSize}' height='{iconSize}'/>");

    public void SetRelief(string text) => View.Relief.Text = text;

    protected override void OnInit(IUIParams? p)
    {
        View.Ok.Clicked.Set(Confirm);
        View.toggle.Clicked.Set(OnToggleClicked);
    }

    protected override void OnEnable(IUIParams? p, bool refresh)
    {
        base.OnEnable(p, refresh);
        var args = p as Args ?? new Args("", "", false);
        Callback = ToggleCallback = null;
        Toggle = false;
        View.c1.SelectedIndex = args.OpenToggle ? 1 : 0;
        View.Content.Text = args.Content;
        SetRelief(args.Relief);
        View.Input.Text = "";
        View.Input.RequestFocus();
    }

    protected override void OnDisable(bool refresh)
    {
        base.OnDisable(refresh);
        if (UiStage.Focus == View.Input)
        {
            UiStage.Focus = null;
        }

        LowerStage();
    }

    // Enter ends the typing when it goes down, so its release finds the field without focus.
    protected override void Update()
    {
        if (UiStage.Focus == View.Input)
        {
            KeepAboveKeyboard(QFSysUtils.GetInstance().GetKeyboardHeight());
            return;
        }

        LowerStage();
        if (Keyboard.WasReleased(Key.Enter) && Manager.IsLastUI(this))
        {
            Confirm();
        }
    }

    private static void LowerStage()
    {
        if (UiStage.Root.Y != 0)
        {
            UiStage.Root.KillTweens();
            UiStage.Root.Y = 0;
        }
    }

    private void KeepAboveKeyboard(float keyboardPixels)
    {
        var overlap = (keyboardPixels / UiStage.Scale) - (UiStage.Height - View.Relief.Y);
        if (keyboardPixels <= 0 || overlap <= 0)
        {
            LowerStage();
        }
        else if (UiStage.Root.Y != -overlap && !Tween.IsTweening(UiStage.Root))
        {
            UiStage.Root.TweenMoveY(-overlap, ShiftSeconds);
        }
    }

    private void Confirm()
    {
        if (View.Input.Text == ConfirmationNumber)
        {
            Callback?.Invoke();
        }

        CloseMySelf();
    }

    private void OnToggleClicked()
    {
        if (Toggle)
        {
            SwitchToggle(false);
            return;
        }

        var question = TipsManager.OpenLegacyTips(Warning("DelAccountRelief", LargeWarningIcon));
        question.SetButtonOne(Localization_UIProperty.Text("UI_Cancel"));
        question.SetButtonTwo(Localization_UIProperty.Text("UI_Confirm"), () => SwitchToggle(true));
    }

    private void SwitchToggle(bool on)
    {
        Toggle = on;
        ToggleCallback?.Invoke();
    }

    /// <param name="Relief">The warning under the field.</param>
    /// <param name="OpenToggle">Offers to delete the account.</param>
    public sealed record Args(string Content, string Relief, bool OpenToggle) : IUIParams;
}
