/*
 * Edits its own source text at a caret and shows it through UiText's layout. ReadKeyboard turns
 * the keys of one call into a single edit or caret move; edits pass through Replace, which sets
 * Text, moves the caret and raises Changed. UiStage.Focus holds who has the focus, and
 * OnFocusChanged brings the field in line with it. The caret is an index into the typed text in
 * UTF-16 units, and it is clamped where it is used because code can shorten the text at any time.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Frytide.Engine.Ui;

/// <summary>A text field that the player types into while it has the focus.</summary>
public class UiTextInput : UiText
{
    private const float CaretWidth = 3;
    private const float BlinkSeconds = 1;
    private const float PromptAlpha = 0.45f;

    private int _caret;
    private float _caretMovedAt;

    /// <summary>
    /// Fit is assigned first: with Shrink in place, the setters' Invalidate does not lay the text
    /// out inside the constructor.
    /// </summary>
    public UiTextInput() => (Fit, ReadsMarkup) = (UiTextFit.Shrink, false);

    internal UiTextInput(UiNode node)
        : base(node) => ReadsMarkup = false;

    /// <summary>Shown faintly while it is empty; it may hold markup or be a "@Key".</summary>
    public string Prompt
    {
        get;
        set
        {
            field = value;
            Invalidate();
        }
    } = "";

    /// <summary>The most characters that the player can enter; 0 for no limit.</summary>
    public int MaxLength { get; set; }

    public bool IsPassword { get; set; }

    /// <summary>A pattern that each typed character must match.</summary>
    public string? Restrict { get; set; }

    public bool HasFocus => UiStage.Focus == this;

    /// <summary>Raised when the player has changed the text; not when code sets it.</summary>
    public UiSignal Changed => Signal(nameof(Changed));

    public UiSignal Submitted => Signal(nameof(Submitted));

    public UiSignal FocusGained => Signal(nameof(FocusGained));

    public UiSignal FocusLost => Signal(nameof(FocusLost));

    /// <summary>
    /// The mask has one bullet per UTF-16 unit, so caret indices fit the typed text and the layout
    /// alike. Typed text is never read as markup and the prompt is, whatever ReadsMarkup says. With
    /// the focus, an empty field shows nothing.
    /// </summary>
    private protected override (string Text, UiTextStyle Style, bool HasMarkup) Shown => Typed.Length > 0
        ? (IsPassword ? new string('•', Typed.Length) : Typed, Style, false)
        : (HasFocus ? "" : UiConfig.Translate(Prompt), Style with { Color = Color.WithAlpha(PromptAlpha), Outline = null }, true);

    /// <summary>
    /// The raw source, without translation or variables, so a typed "{name}" is edited as it
    /// stands.
    /// </summary>
    private string Typed => Source.Text;

    public void RequestFocus() => UiStage.Focus = this;

    /// <summary>
    /// Must run after UiStage.Focus has changed, since HasFocus picks both the signal and whether
    /// the prompt shows.
    /// </summary>
    internal void OnFocusChanged()
    {
        MoveCaret(Typed.Length);
        Invalidate();
        Raise(HasFocus ? nameof(FocusGained) : nameof(FocusLost));
    }

    internal void ReadKeyboard()
    {
        _caret = Math.Min(_caret, Typed.Length);
        // One branch runs per call, and typed text goes before the editing keys.
        if (Keyboard.TypedText.Length > 0)
        {
            Insert(Keyboard.TypedText);
        }
        else if (Keyboard.WasPressed(Key.Backspace))
        {
            Replace(StopBeforeCaret(), _caret, "");
        }
        else if (Keyboard.WasPressed(Key.Delete))
        {
            Replace(_caret, StopAfterCaret(), "");
        }
        else if (Keyboard.WasPressed(Key.Left) || Keyboard.WasPressed(Key.Right))
        {
            MoveCaret(Keyboard.WasPressed(Key.Left) ? StopBeforeCaret() : StopAfterCaret());
        }
        else if (Keyboard.WasPressed(Key.Home) || Keyboard.WasPressed(Key.End))
        {
            MoveCaret(Keyboard.WasPressed(Key.Home) ? 0 : Typed.Length);
        }
        else if (Keyboard.WasPressed(Key.Enter) && Wrap)
        {
            Insert("\n");
        }
        else if (Keyboard.WasPressed(Key.Enter))
        {
            // The focus goes before the signal, so a handler of Submitted that moves the focus has
            // the last word.
            UiStage.Focus = null;
            Raise(nameof(Submitted));
        }
    }

    internal override bool Apply(UiAttribute attribute)
    {
        switch (attribute.Name)
        {
            case "prompt":
                Prompt = attribute.Value;
                return true;
            case "maxLength":
                MaxLength = attribute.AsInt();
                return true;
            case "password":
                IsPassword = attribute.AsBool();
                return true;
            case "restrict":
                Restrict = attribute.Value;
                return true;
            default:
                return base.Apply(attribute);
        }
    }

    internal override void DrawContent(Painter painter)
    {
        base.DrawContent(painter);
        if (HasFocus && (Time.Unscaled - _caretMovedAt) % BlinkSeconds < BlinkSeconds / 2)
        {
            // The blink counts from the last caret move, so the caret shows at once after each
            // key: moved at 10.0, it is visible at 10.3, hidden at 10.7 and visible again at 11.2.
            painter.FillRect(Layout.CaretAt(Math.Min(_caret, Typed.Length)) with { Width = CaretWidth }, Color);
        }
    }

    private protected override void OnStageChanged()
    {
        base.OnStageChanged();
        if (HasFocus && !OnStage)
        {
            UiStage.Focus = null;
        }
    }

    private protected override void OnPointerEvent(string name, UiEventArgs args)
    {
        if (name == nameof(TouchBegan))
        {
            // An empty field may have its prompt laid out, and an index into that can lie beyond
            // the typed text; hence the limit.
            MoveCaret(Math.Min(Layout.IndexAt(ScreenToLocal(args.ScreenPosition) + LocalOrigin), Typed.Length));
        }
    }

    /// <summary>
    /// Steps over whole text elements, so Backspace does not split a surrogate pair: after "a" and
    /// an emoji of two units the starts are 0 and 1, and from 3 it goes to 1. At 0 it yields 0,
    /// which makes Replace do nothing.
    /// </summary>
    private int StopBeforeCaret() => StringInfo.ParseCombiningCharacters(Typed).LastOrDefault(start => start < _caret);

    /// <summary>
    /// At the end of the text the next element has length 0, so Delete there changes nothing.
    /// </summary>
    private int StopAfterCaret() => _caret + StringInfo.GetNextTextElementLength(Typed, _caret);

    private void Insert(string typed)
    {
        string accepted = "";
        foreach (var letter in typed.EnumerateRunes())
        {
            bool isPrintable = !System.Text.Rune.IsControl(letter) || (Wrap && letter.Value == '\n');
            // Counted in UTF-16 units: with a limit of 5 and 4 in use, an emoji of two units is
            // refused, while a plain letter after it still gets in.
            bool fits = MaxLength <= 0 || Typed.Length + accepted.Length + letter.Utf16SequenceLength <= MaxLength;
            if (isPrintable && fits && (Restrict is null || Regex.IsMatch(letter.ToString(), Restrict)))
            {
                accepted += letter;
            }
        }

        Replace(_caret, _caret, accepted);
    }

    /// <summary>
    /// Needs start &lt;= end, both within Typed. An empty edit returns without Changed, so refused
    /// characters raise nothing. The signal comes last, when a handler can already read the new
    /// text.
    /// </summary>
    private void Replace(int start, int end, string text)
    {
        if (start != end || text.Length > 0)
        {
            Text = Typed[..start] + text + Typed[end..];
            MoveCaret(start + text.Length);
            Raise(nameof(Changed));
        }
    }

    private void MoveCaret(int index) => (_caret, _caretMovedAt) = (index, Time.Unscaled);
}
