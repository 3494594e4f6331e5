namespace Frytide.Engine.Rendering;

/// <summary>A region of a texture, with the point it hangs from and its size in the world.</summary>
public sealed class Sprite(Texture texture, Rect region)
{
    public const float DefaultPixelsPerUnit = 100;

    public Sprite(Texture texture)
        : this(texture, new Rect(0, 0, texture.Size.X, texture.Size.Y))
    {
    }

    public static Sprite White { get; } = new(Texture.White);

    public string Name { get; init; } = texture.Name;

    public Texture Texture { get; } = texture;

    /// <summary>In the texture's pixels, from its top left corner.</summary>
    public Rect Region { get; } = region;

    /// <summary>In pixels from the region's top left corner, y down.</summary>
    public Vector2 Pivot { get; init; } = new(region.Width / 2, region.Height / 2);

    public float PixelsPerUnit { get; init; } = DefaultPixelsPerUnit;

    /// <summary>The margins that keep their size when the sprite is stretched.</summary>
    public SliceBorder Border { get; init; }

    public float Width => Region.Width;

    public float Height => Region.Height;

    public Vector2 Size => new(Region.Width, Region.Height);

    /// <summary>The area covered in world units, y up, with the pivot at the origin.</summary>
    public Rect Bounds => new(-Pivot.X / PixelsPerUnit, (Pivot.Y - Height) / PixelsPerUnit, Width / PixelsPerUnit, Height / PixelsPerUnit);

    public override string ToString() => Name;
}

/// <summary>The margins of a nine-slice picture, in pixels.</summary>
public readonly record struct SliceBorder(float Left, float Top, float Right, float Bottom)
{
    public bool IsEmpty => this == default;
}
