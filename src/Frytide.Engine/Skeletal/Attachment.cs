namespace Frytide.Engine.Skeletal;

/// <summary>A picture placed on a bone. Those of an asset are shared by every figure, so copy one before changing it.</summary>
public abstract class Attachment(string name, Sprite? sprite, float unitsPerPixel)
{
    public string Name { get; } = name;

    /// <summary>Where the picture came from; <see cref="Retarget"/> changes it.</summary>
    public string Path { get; private set; } = name;

    /// <summary>Null draws nothing.</summary>
    public Sprite? Sprite { get; private set; } = sprite;

    public float UnitsPerPixel { get; } = unitsPerPixel;

    // Worked out once: a figure's pictures are measured and drawn in every frame, each with a turn of its own.
    private Matrix3x2? _placement;

    /// <summary>Where the sprite's pivot lies in the bone's space.</summary>
    public Vector2 Position
    {
        get;
        set => (field, _placement) = (value, null);
    }

    public float Rotation
    {
        get;
        set => (field, _placement) = (value, null);
    }

    public Vector2 Scale
    {
        get;
        set => (field, _placement) = (value, null);
    } = Vector2.One;

    public Color Color { get; set; } = Color.White;

    /// <summary>From the sprite's pixels, counted from its pivot with y down, to the bone's space.</summary>
    private protected Matrix3x2 Placement => _placement ??= MakePlacement();

    private Matrix3x2 MakePlacement()
    {
        var matrix = Matrix3x2.CreateScale(Scale.X * UnitsPerPixel, -Scale.Y * UnitsPerPixel);
        if (Rotation != 0)
        {
            matrix *= Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation));
        }

        matrix.Translation = Position;
        return matrix;
    }

    public Attachment Copy() => (Attachment)MemberwiseClone();

    /// <summary>The picture that a new attachment shows, once it is loaded.</summary>
    internal void Show(Sprite? sprite) => Sprite = sprite;

    /// <summary>Shows another picture in the same place, hanging from that picture's own pivot.</summary>
    public void Retarget(Sprite sprite, string path)
    {
        Sprite = sprite;
        Path = path;
    }

    /// <summary>The box around the picture as it is drawn now, in the skeleton's space.</summary>
    internal virtual Rect? Measure(Skeleton skeleton, Bone bone) => Sprite == null ? null : PixelArea(Sprite).Transform(Placement * bone.Matrix);

    /// <param name="view">From the skeleton's space to the painter's target.</param>
    internal abstract void Draw(Painter painter, Sprite sprite, Skeleton skeleton, Bone bone, in Matrix3x2 view, Color color);

    private protected static Rect PixelArea(Sprite sprite) => new(-sprite.Pivot.X, -sprite.Pivot.Y, sprite.Width, sprite.Height);
}
