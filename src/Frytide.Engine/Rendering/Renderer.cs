namespace Frytide.Engine.Rendering;

/// <summary>A component with a place in the drawing order: by layer, then by order, then the higher in the world first.</summary>
public abstract class SortedComponent : Component
{
    [SceneField]
    public SortingLayer SortingLayer { get; set; }

    [SceneField]
    public int SortingOrder { get; set; }
}

/// <summary>A component that draws something where its object stands.</summary>
public abstract class Renderer : SortedComponent
{
    protected Renderer() => DrawRole = DrawRole.Renderer;

    [SceneField]
    public Color Color { get; set; } = Color.White;

    [SceneField]
    public Blend Blend { get; set; }

    [SceneField]
    public ColorShift Shift { get; set; }

    public float Alpha
    {
        get => Color.A;
        set => Color = new Color(Color.R, Color.G, Color.B, value);
    }

    /// <summary>
    /// Where it draws, in the object's own space (units, y up), or null if that cannot be told. A renderer whose bounds lie
    /// outside the view is not drawn at all.
    /// </summary>
    public virtual Rect? Bounds => null;

    /// <summary>
    /// An area in the object's own space that it paints wholly opaque when drawn in its own colour, plainly blended, or null.
    /// What is drawn before it there does not show, so it is not filled.
    /// </summary>
    public virtual Rect? Cover => null;

    /// <summary>
    /// Draws in the object's own space (units, y up). Colour, blend and shift are already set, and are restored afterwards.
    /// </summary>
    public abstract void Draw(Painter painter);
}
