namespace Frytide.Engine.Tweens;

/// <summary>The shapes of a tween's progress. After <see cref="Linear"/> they come in threes: in, out, and both.</summary>
public enum Ease
{
    Linear,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InQuint, OutQuint, InOutQuint,
    InExpo, OutExpo, InOutExpo,
    InCirc, OutCirc, InOutCirc,
    InBack, OutBack, InOutBack,
    InElastic, OutElastic, InOutElastic,
    InBounce, OutBounce, InOutBounce,
}

/// <summary>The curves behind <see cref="Ease"/>.</summary>
public static class Easing
{
    private const float Overshoot = 1.70158f;

    /// <summary>Maps time from 0 to 1 to progress, which is exact at both ends and may overshoot between them.</summary>
    public static float Apply(this Ease ease, float t)
    {
        if (t is <= 0 or >= 1 || ease == Ease.Linear)
            return MathUtil.Clamp01(t);
        int form = ((int)ease - 1) % 3;
        var curve = ease - form;
        return form switch
        {
            0 => In(curve, t),
            1 => 1 - In(curve, 1 - t),
            _ => t < 0.5f ? In(curve, 2 * t) / 2 : 1 - (In(curve, 2 - (2 * t)) / 2),
        };
    }

    private static float In(Ease curve, float t) => curve switch
    {
        Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.InQuad => t * t,
        Ease.InCubic => t * t * t,
        Ease.InQuart => t * t * t * t,
        Ease.InQuint => t * t * t * t * t,
        Ease.InExpo => MathF.Pow(2, 10 * (t - 1)),
        Ease.InCirc => 1 - MathF.Sqrt(1 - (t * t)),
        Ease.InBack => t * t * (((Overshoot + 1) * t) - Overshoot),
        Ease.InElastic => MathF.Pow(2, 10 * (t - 1)) * MathF.Cos((1 - t) * MathF.Tau / 0.3f),
        _ => BounceIn(t),
    };

    /// <summary>Parabolic hops, each twice as long and four times as high as the one before; the last is cut at its top.</summary>
    private static float BounceIn(float t)
    {
        float x = t * 11;
        float half = x < 1 ? 0.5f : x < 3 ? 1 : x < 7 ? 2 : 4;
        float fromTop = x - ((3 * half) - 1);
        return ((half * half) - (fromTop * fromTop)) / 16;
    }
}
