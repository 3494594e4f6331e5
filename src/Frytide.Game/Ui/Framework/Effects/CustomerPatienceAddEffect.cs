using System.Globalization;

namespace Frytide.Game.Ui.Framework.Effects;

/// <summary>A change of a customer's patience in percent, with hearts when it is a gain.</summary>
public sealed class CustomerPatienceAddEffect : EffectBase
{
    private const float HeartDrop = 20;
    private const float HeartScale = 0.8f;

    /// <summary>How far the text's own transition lifts it.</summary>
    private const float TextRise = 30;

    /// <summary>What the text keeps between itself and the bars above it.</summary>
    private const float BarGap = 8;

    private View_heartfull_effect? mFullHeartEft;
    private View_flyscore_effect? mFlyScoreEft;

    /// <summary>The hearts go on until the HUD removes the effect.</summary>
    public bool _loop { get; private set; }

    /// <param name="change">A share of the whole patience.</param>
    public static CustomerPatienceAddEffect Create(UI_GamingUI? ui, float x, float y, float change, bool loop = false, bool needAddPatience = false)
    {
        var effect = new CustomerPatienceAddEffect { Touchable = false };
        effect.Init(ui, null);
        if (change != 0)
        {
            effect.Show(new Vector2(x, y), change, loop);
        }

        return effect;
    }

    public override void OnDestory()
    {
        mFullHeartEft?.Dispose();
        mFlyScoreEft?.Dispose();
        (mFullHeartEft, mFlyScoreEft) = (null, null);
        base.OnDestory();
    }

    protected override void SetTransitionSpeed(float speed)
    {
        mFullHeartEft?.t0.TimeScale = speed;
        mFlyScoreEft?.t0.TimeScale = speed;
    }

    private void Show(Vector2 position, float change, bool loop)
    {
        _loop = loop;
        bool isGain = change > 0;
        mFlyScoreEft = View_flyscore_effect.CreateInstance();
        mFlyScoreEft.score.Font = GameDef.UI_PACKAGE_GAMINGUI + (isGain ? "Font_score" : "Font_smallred");
        mFlyScoreEft.score.Text = string.Create(CultureInfo.InvariantCulture, $"{(isGain ? "+" : "")}{change * 100:G7}%");

        // Over a guest at the counter it would rise into the bars at the top, so there it starts lower, hearts and all.
        var half = mFlyScoreEft.Size / 2;
        float below = (_gamingUi?.BarsBottomBetween(position.X - half.X, position.X + half.X) ?? 0) + BarGap;
        position.Y = Math.Max(position.Y, below + TextRise + half.Y);
        mFlyScoreEft.Position = position;
        AddChild(mFlyScoreEft);
        mFlyScoreEft.t0.Play(loop ? null : OnComplete);
        if (isGain)
        {
            mFullHeartEft = View_heartfull_effect.CreateInstance();
            mFullHeartEft.SetPosition(position.X, position.Y + HeartDrop);
            mFullHeartEft.Scale = new Vector2(HeartScale);
            AddChild(mFullHeartEft);
            mFullHeartEft.t0.Play(loop ? UiTransition.Endless : 1);
        }
    }
}
