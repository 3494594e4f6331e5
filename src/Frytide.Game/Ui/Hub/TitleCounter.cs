/*
 * Keeps one number of the title bar on show and animates its changes. The shown value is
 * remembered apart from the real one, which is read through a delegate, and the gap between the
 * two gives each effect its size and direction. Both effects end or begin with the owner's
 * refresh, which comes back here through ShowAmount and puts the number at rest.
 */
using System.Globalization;

namespace Frytide.Game.Ui.Hub;

/// <summary>One number of the title bar, and the ways in which it shows a change.</summary>
/// <param name="amount">Reads what the player really has.</param>
/// <param name="refresh">Puts the number and what belongs to it at rest.</param>
internal sealed class TitleCounter(UiComponent bar, UiText number, UiLoader icon, Func<int> amount, Action refresh)
{
    private const float CountSeconds = 0.7f;
    private const float BeatScale = 1.3f;
    private const float SinkSeconds = 1.3f;
    private const float SinkDistance = 40;
    private const float LossFontGrowth = 5;
    private const float GainStartHeight = 50;
    private const float GainEndHeight = 20;

    private static readonly Color GainColor = new(0.98f, 0.85f, 0.22f);

    /// <summary>
    /// The value on show, which lags behind the real amount while a count runs.
    /// </summary>
    private int _quantity;
    private Tween? _count;

    /// <summary>
    /// Stops a running count first, as its next step would otherwise write over the amount set
    /// here.
    /// </summary>
    public void ShowAmount()
    {
        StopCounting();
        number.Scale = Vector2.One;
        number.Color = UI_GameTitle.NormalTextColor;
        SetQuantity(amount());
    }

    public void PlayBeatEffect()
    {
        StopCounting();
        number.KillTweens();
        number.Scale = Vector2.One;
        // Judged before the count moves the shown value; an equal amount counts as a gain and
        // turns green.
        number.Color = amount() < _quantity ? Color.Red : Color.Green;

        // The goal is read anew at each step: a reward may be granted just after its flight has begun.
        int start = _quantity;
        // With 100 on show and 150 owned, half way gives 100 + 50 * 0.5 = 125; were the amount to
        // grow to 170 by then, the same step would give 135.
        _count = Tween.Value(0, 1, CountSeconds, share => SetQuantity(start + (int)((amount() - start) * (double)share))).Unscaled();
        number.TweenScale(new Vector2(BeatScale), CountSeconds / 2).Loops(2, yoyo: true).OnComplete(refresh);
    }

    public void PlayPopupEffect(int? quantity)
    {
        // Must be read before the refresh, which sets the shown value to the real amount and so
        // would make this difference 0.
        int change = quantity ?? amount() - _quantity;
        refresh();
        if (change == 0)
        {
            return;
        }

        var label = new UiRichText { Font = "ui://Common/label", FontSize = number.FontSize, Fit = UiTextFit.Grow, Touchable = false };
        label.SetPivot(0.5f, 0.5f);
        bar.AddChild(label);
        label.Scale = new Vector2(2);
        label.TweenScale(Vector2.One, 1);
        number.KillTweens();
        if (change < 0)
        {
            ShowLoss(label, change);
        }
        else
        {
            ShowGain(label, change);
        }
    }

    private void ShowLoss(UiText label, int change)
    {
        label.Color = Color.White;
        label.OutlineColor = Color.Red;
        label.FontSize += LossFontGrowth;
        label.Text = FormattableString.Invariant($"<img src='{icon.Url}' width='50' height='50'/> {change}");
        label.Position = number.LocalToRoot(new Vector2(0, number.Height / 2));
        label.TweenAlpha(0, SinkSeconds);
        // The label lives only as long as its move, so the fade takes the same time and is done
        // when the label is disposed.
        label.TweenMoveY(label.Y + SinkDistance, SinkSeconds).OnComplete(label.Dispose);
        number.TweenScale(new Vector2(1.5f), 0.2f).OnComplete(() => number.TweenScale(Vector2.One, 0.8f));
    }

    private void ShowGain(UiText label, int change)
    {
        var corner = number.LocalToRoot(Vector2.Zero);
        label.Color = GainColor;
        label.Text = FormattableString.Invariant($"+{change}");
        label.Position = corner - new Vector2(0, GainStartHeight);
        label.TweenMove(corner - new Vector2(number.Width / 2, GainEndHeight), 1).OnComplete(label.Dispose);
        label.TweenAlpha(0.4f, 0.6f);
        icon.KillTweens();
        // Both start from nothing and spring back to full size, so the tweens below must follow.
        number.Scale = icon.Scale = Vector2.Zero;
        number.TweenScale(Vector2.One, 0.8f).Ease(Ease.OutElastic);
        icon.TweenScale(Vector2.One, 1).Ease(Ease.OutElastic);
    }

    private void StopCounting()
    {
        _count?.Kill();
        _count = null;
    }

    private void SetQuantity(int value)
    {
        _quantity = value;
        number.Text = value.ToString(CultureInfo.InvariantCulture);
    }
}
