/*
 * Copies the player's colours from CharConfig into public fields at the start, then hands one
 * field and its part's key to ChangeColorFunc per OnChange call, without writing to CharConfig
 * itself.
 */
namespace Frytide.Game.Character;

/// <summary>A development aid that tries colours on the heroine: five colour fields and a callback that applies one of them.</summary>
public sealed class AdjustColor : Component
{
    public QFColor BodyColor = new(1, 1, 1);
    public QFColor HairColor = new(1, 1, 1);
    public QFColor BrowsColor = new(1, 1, 1);
    public QFColor EyesColor = new(1, 1, 1);
    public QFColor LipsColor = new(1, 1, 1);

    /// <summary>
    /// While this is null, the OnChange methods do nothing.
    /// </summary>
    public Action<string, QFColor>? ChangeColorFunc;

    /// <summary>
    /// The body's colour travels under the head's key.
    /// </summary>
    public void OnChangeBodyColor() => ChangeColorFunc?.Invoke(CharConfig.HEAD, BodyColor);

    public void OnChangeHairColor() => ChangeColorFunc?.Invoke(CharConfig.HAIR, HairColor);

    public void OnChangeBrowsColor() => ChangeColorFunc?.Invoke(CharConfig.BROWS, BrowsColor);

    public void OnChangeEyesColor() => ChangeColorFunc?.Invoke(CharConfig.EYES, EyesColor);

    public void OnChangeLipsColor() => ChangeColorFunc?.Invoke(CharConfig.MOUTH, LipsColor);

    protected override void OnStart()
    {
        // Overwrites whatever the fields held before the start.
        var look = CharConfig.Instance;
        (BodyColor, HairColor, BrowsColor, EyesColor, LipsColor) = (look.BodyColor, look.HairColor, look.BrowsColor, look.EyesColor, look.MouthColor);
    }
}
