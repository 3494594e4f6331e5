namespace Frytide.Game.Ui.Framework.Effects;

/// <summary>The label with a customer's payment, which rises and fades; the effect ends a little after it.</summary>
public abstract class PayLabelEffect : EffectBase
{
    private const float FadeStart = 0.9f;
    private const float FadeSeconds = 0.8f;
    private const float RiseSeconds = 2;
    private const float RiseHeight = 200;
    private const float LingerSeconds = 1.3f;
    private const float SecondsWithoutLabel = 2;

    /// <summary>What a rising label keeps between itself and the bars above it.</summary>
    private const float BarGap = 8;

    protected static bool ShowsPay(CustomerLeftInfo info) => info is { mIsShowPay: true, mTotalEarn: > 0 };

    protected void ShowLabel(CustomerLeftInfo info, Vector2 position, string languageSuffix, bool ignoresPause)
    {
        TweenSequence sequence = Tween.Sequence();
        if (ShowsPay(info))
        {
            var holder = new UiComponent { Touchable = false };
            var label = MakeLabel(info.mTotalEarn, position, languageSuffix);
            holder.AddChild(label);
            AddChild(holder);
            sequence.Insert(FadeStart, holder.TweenAlpha(0, FadeSeconds).Ease(Ease.Linear))
                .Insert(0, holder.TweenMoveY(-Rise(label), RiseSeconds).Ease(Ease.Linear))
                .AppendInterval(LingerSeconds);
        }
        else
        {
            sequence.AppendInterval(SecondsWithoutLabel);
        }

        AddSequence(sequence);
        sequence.Unscaled(ignoresPause).OnComplete(() =>
        {
            RemoveSequence(sequence);
            OnComplete();
        });
    }

    /// <summary>As far as the label may rise and still stand whole below the bars over it, and never below where it starts.</summary>
    private float Rise(UiRichText label)
    {
        var (left, top) = (label.X - (label.Width / 2), label.Y - (label.Height / 2));
        float below = (_gamingUi?.BarsBottomBetween(left, left + label.Width) ?? 0) + BarGap;
        return Math.Clamp(top - below, 0, RiseHeight);
    }

    private static UiRichText MakeLabel(int amount, Vector2 position, string languageSuffix)
    {
        string earned = $"<img src='{GameDef.UI_PACKAGE_GAMINGUI}earn_{languageSuffix}'/>";
        string coin = $"<img src='{PlayerManager.Inst.RestCoinUrl()}' width='45' height='46'/>";
        var label = new UiRichText { Font = GameDef.UI_PACKAGE_GAMINGUI + "Font_score", Text = $"{earned}{coin}+{amount}" };
        label.SetPivot(0.5f, 0.5f, asAnchor: true);
        label.Position = position;
        return label;
    }
}
