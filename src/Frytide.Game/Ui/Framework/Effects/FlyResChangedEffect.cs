/*
 * Flies copies of a currency icon along a curve, out of the title bar or into it. The static Play
 * and PlayReverse take an idle effect from _effects, while the instance methods serve callers that
 * hold an effect themselves. Nearly all the work ends in Fly, which marks the effect as running
 * until the curve is done. FlyOut and FlyIn differ in the end at which the bar's icon stands and
 * in when the bar is refreshed.
 */
namespace Frytide.Game.Ui.Framework.Effects;

/// <summary>Flies a train of a currency's icons between the title bar and a point of the UI root. It changes no balance.</summary>
public sealed class FlyResChangedEffect
{
    private const float WideBend = 700;
    private const float NarrowBend = 300;
    private const float Sag = 100;

    /// <summary>
    /// Shared by all callers. It grows when every effect is busy and never shrinks.
    /// </summary>
    private static readonly List<FlyResChangedEffect> _effects = [];

    private ResType _resType;
    /// <summary>
    /// Set by Init, or by the BezierCurveBase overload that takes a position. One of them must come
    /// before any flight that starts or ends at the icon.
    /// </summary>
    private UiLoader _icon = null!;
    private bool _running;

    private UiTexture? IconTexture => TextureOf(_icon);

    /// <summary>The bar's icons have their origin in the middle, and a copy is placed by its corner.</summary>
    private Vector2 IconCorner => _icon.LocalToRoot() - (_icon.Size / 2);

    /// <summary>A payment: out of the bar, which counts down when the first copy arrives.</summary>
    public static Task Play(ResType resType, Vector2 size, Vector2 endPos) => GetEffectItem(resType).FlyOut(size, endPos);

    /// <summary>A gain: into the bar, which counts up at once. The copies take the size of the bar's icon.</summary>
    public static Task PlayReverse(ResType resType, Vector2 size, Vector2 startPos)
    {
        FlyResChangedEffect effect = GetEffectItem(resType);
        Task flight = effect.FlyIn(startPos, onArrival: null);
        // The refresh comes right after the launch, which is why the flight gets no arrival
        // action; a second refresh would follow otherwise.
        effect.PlayGameTitleEffect();
        return flight;
    }

    public static Task PlayReverse(ResType resType, UiObject source) => PlayReverse(resType, source.Size, source.LocalToRoot());

    public void Init(ResType resType)
    {
        _resType = resType;
        _icon = GetGameTitleIcon();
        _running = false;
    }

    /// <summary>
    /// Only marks the effect as free for GetEffectItem; a flight under way is not cut off.
    /// </summary>
    public void Stop() => _running = false;

    public Task BezierCurveBase(UiLoader fromIcon, UiText? fromTextfield, UiObject toIcon) =>
        BezierCurveBase(fromIcon, toIcon.Size * toIcon.ScaleX, toIcon.LocalToScreen());

    public Task BezierCurveBase(UiLoader fromIcon, Vector2 toSize, Vector2 toPos)
    {
        // Replaces the title bar's icon as the starting point and the picture, until the next
        // Init.
        _icon = fromIcon;
        return FlyOut(toSize, toPos);
    }

    public Task BezierCurve(UiObject to) => FlyOut(to.Size, to.LocalToRoot());

    public Task BezierCurveScale(Vector2 scale, Vector2 endPos) => FlyOut(_icon.Size * scale, endPos);

    public Task BezierCurveReverseScale(Vector2 scale, Vector2 startPos) => FlyIn(startPos, PlayGameTitleEffect);

    public Task BezierCurveReverseWithEndPos(string url, UiObject targetObj, UiObject from, Action? onEnd = null, Vector2 end = default) =>
        BezierCurveReverseWithEndPos(url, targetObj, from.Size, from.LocalToRoot(), onEnd);

    public async Task BezierCurveReverseWithEndPos(string url, UiObject targetObj, Vector2 size, Vector2 start, Action? onEnd = null)
    {
        var picture = new UiLoader { Url = url };
        // Uses its own picture and target and leaves _icon alone, so this flight does not depend
        // on the title bar.
        await Fly(TextureOf(picture), start, Bend(start, NarrowBend, -Sag), targetObj.LocalToRoot(), size, onEnd, fades: true);
        // Kept until the flight is over, because the copies draw their texture from this loader's
        // sprite.
        picture.Dispose();
    }

    private static FlyResChangedEffect GetEffectItem(ResType resType)
    {
        FlyResChangedEffect? effect = _effects.Find(each => !each._running);
        if (effect is null)
        {
            _effects.Add(effect = new FlyResChangedEffect());
        }

        effect.Init(resType);
        return effect;
    }

    private static UiTexture? TextureOf(UiLoader icon) => icon.Sprite is { } sprite ? new UiTexture(sprite) : null;

    /// <summary>A control point beside a point, towards the middle of the screen.</summary>
    private static Vector2 Bend(Vector2 point, float across, float down) =>
        point + new Vector2(point.X > Screen.Width / 2f ? -across : across, down);

    private UiLoader GetGameTitleIcon()
    {
        View_GameTitle? bar = UIKit.Inst.Find<UI_GameTitle>()?.View;
        UiLoader? icon = _resType switch
        {
            ResType.coin => bar?.CoinBar.icon,
            ResType.gem => bar?.GemBar.icon,
            ResType.energy or ResType.infinite_energry => bar?.EnergyBar.HealthIcon,
            ResType.voucher => bar?.VoucherBar.icon,
            _ => null,
        };
        // The blank loader keeps _icon from being null when the title bar is not there or has no
        // icon for the type.
        return icon ?? new UiLoader();
    }

    private void PlayGameTitleEffect() => UI_GameTitle.RefreshDisplay(RefreshDisplayEffectType.Beat, _resType);

    /// <summary>
    /// On a screen 1080 wide, an icon at (900, 60) lies right of the middle, so its control point
    /// is (200, 160): 700 towards the middle and 100 down.
    /// </summary>
    private Task FlyOut(Vector2 size, Vector2 end) =>
        Fly(IconTexture, IconCorner, Bend(_icon.Position, WideBend, Sag), end, size, PlayGameTitleEffect);

    /// <summary>
    /// The same bend, but upwards: a start at (300, 1500) on a screen 1080 wide gives (1000, 1400).
    /// </summary>
    private Task FlyIn(Vector2 start, Action? onArrival) =>
        Fly(IconTexture, start, Bend(start, WideBend, -Sag), IconCorner, _icon.Size, onArrival);

    private async Task Fly(UiTexture? texture, Vector2 start, Vector2 control, Vector2 end, Vector2 size, Action? onArrival, bool fades = false)
    {
        // Set before the first await, so it already holds when the caller gets the task, and a
        // second Play in the same frame takes another effect.
        _running = true;
        await QuillfenBezier.BezierCurve(texture, size, start, control, end, size, onKill: onArrival, endEft: fades);
        _running = false;
    }
}
