/*
 * Keeps a number between two limits and mirrors it in the child objects found once the component
 * is assembled. Every change of value, limit, label or size ends in ShowValue, which works out the
 * bar and the title afresh from the current state. Until OnAssembled has found the bar, setters
 * store their values and leave the bar alone.
 */
using System.Globalization;

namespace Frytide.Engine.Ui;

/// <summary>Shows a value by sizing or filling its child "bar" (or "bar_v"), and as text in its child "title".</summary>
public class UiProgressBar : UiComponent
{
    private UiObject? _bar;
    private bool _isVertical;
    private float _barMargin;
    private Tween? _valueTween;
    private double _value;
    /// <summary>
    /// The numbers last written to the title, so that the text is rebuilt only when they change.
    /// NaN differs from everything, itself included, and so forces the next write.
    /// </summary>
    private (double Value, double Max) _labelled = (double.NaN, double.NaN);

    public double Min
    {
        get;
        set
        {
            field = value;
            ShowValue();
        }
    }

    public double Max
    {
        get;
        set
        {
            field = value;
            ShowValue();
        }
    } = 100;

    /// <summary>Setting it ends a running <see cref="TweenValue"/>.</summary>
    public double Value
    {
        get => _value;
        set
        {
            _valueTween?.Kill();
            _valueTween = null;
            _value = value;
            ShowValue();
        }
    }

    public UiProgressLabel Label
    {
        get;
        set
        {
            field = value;
            // The same numbers may need another text in the new style.
            _labelled = (double.NaN, double.NaN);
            ShowValue();
        }
    }

    /// <summary>How full it is, from 0 to 1.</summary>
    public float Share => Max > Min ? (float)Math.Clamp((_value - Min) / (Max - Min), 0, 1) : 0;

    public Tween TweenValue(double to, float seconds)
    {
        double from = _value;
        _valueTween?.Kill();
        return _valueTween = this.TweenShare(seconds, share =>
        {
            // Writes the field, because the Value setter would kill this very tween.
            _value = share >= 1 ? to : double.Lerp(from, to, share);
            ShowValue();
        }).Ease(Ease.Linear);
    }

    internal override void OnAssembled()
    {
        base.OnAssembled();
        _bar = GetChild("bar") ?? GetChild("bar_v");
        _isVertical = _bar?.Name == "bar_v";
        if (_bar is not null && _bar is not UiImage { Fill: not UiFill.None })
        {
            // The bar's length is this class's business from here on, not its anchor's.
            Vector2 across = _isVertical ? Vector2.UnitX : Vector2.UnitY;
            // What the full-size bar leaves free of the component: 200 wide with a bar of 180
            // gives 20, so a half share makes the bar 90 wide.
            _barMargin = _isVertical ? Height - _bar.Height : Width - _bar.Width;
            // Only the part along the bar's length is replaced; a vertical bar's place share of
            // (0.5, 0.3) becomes (0.5, 1).
            _bar.SizeShare *= across;
            _bar.PlaceShare = (_bar.PlaceShare * across) + (_isVertical ? Vector2.UnitY : Vector2.Zero);
            _bar.Anchor = (_bar.Anchor * across) + (_isVertical ? Vector2.UnitY : Vector2.Zero);
        }

        ShowValue();
    }

    internal override bool Apply(UiAttribute attribute)
    {
        switch (attribute.Name)
        {
            case "value":
                Value = attribute.AsFloat();
                return true;
            case "max":
                Max = attribute.AsFloat();
                return true;
            case "label":
                Label = attribute.AsEnum<UiProgressLabel>();
                return true;
            default:
                return base.Apply(attribute);
        }
    }

    private protected override void OnReshaped(Vector2 movement, Vector2 growth)
    {
        base.OnReshaped(movement, growth);
        // The bar's length depends on the component's size, so it is worked out again here.
        ShowValue();
    }

    private void ShowValue()
    {
        if (_bar is UiImage { Fill: not UiFill.None } image)
        {
            image.FillAmount = Share;
        }
        else if (_isVertical)
        {
            _bar?.Height = (Height - _barMargin) * Share;
        }
        else
        {
            _bar?.Width = (Width - _barMargin) * Share;
        }

        // Percent uses the clamped share, the other styles the raw value, so 250 of 200 reads
        // "250/200" or "100%".
        double shown = Math.Round(Label == UiProgressLabel.Percent ? Share * 100 : _value);
        if ((shown, Max) != _labelled && TitleChild is { } title)
        {
            _labelled = (shown, Max);
            title.Text = Label switch
            {
                UiProgressLabel.Percent => string.Create(CultureInfo.InvariantCulture, $"{shown}%"),
                UiProgressLabel.Value => shown.ToString(CultureInfo.InvariantCulture),
                _ => string.Create(CultureInfo.InvariantCulture, $"{shown}/{Math.Round(Max)}"),
            };
        }
    }
}
