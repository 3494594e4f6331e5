namespace Frytide.Game.Foundation.Objects;

/// <summary>Recolours one renderer without touching the pictures that it shares with others.</summary>
public sealed class ChangeColorComponent(Renderer? renderer = null)
{
    public enum BlendMode
    {
        Normal = 0,
        Multiple = 1,
    }

    /// <summary>Hue, in the units of <see cref="ColorShift"/> like the other two.</summary>
    public float H { get; private set; }

    public float S { get; private set; }

    public float V { get; private set; }

    public BlendMode Blend { get; private set; }

    public Renderer? Renderer { get; private set; } = renderer;

    public void SetRenderer(Renderer renderer) => Renderer = renderer;

    public void SetHsv(float h, float s, float v) => (H, S, V) = (h, s, v);

    public void SetBlendMode(BlendMode mode) => Blend = mode;

    /// <summary>Applies what the setters have stored.</summary>
    public void Patch() => Renderer?.Shift = new ColorShift(H, S, V, Blend == BlendMode.Multiple);
}
