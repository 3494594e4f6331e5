using System.Runtime.CompilerServices;

namespace Frytide.Engine.Rendering;

/// <summary>Shows a sprite with its pivot on the object.</summary>
public sealed class SpriteRenderer : Renderer
{
    [SceneField]
    public Sprite? Sprite { get; set; }

    [SceneField]
    public bool FlipX { get; set; }

    [SceneField]
    public bool FlipY { get; set; }

    /// <summary>When not zero, the size in units that the sprite is stretched to (keeping its border) or tiled over.</summary>
    [SceneField]
    public Vector2 Size { get; set; }

    [SceneField]
    public bool Tiled { get; set; }

    public override Rect? Bounds
    {
        get
        {
            if (Sprite is not { } sprite)
            {
                return null;
            }

            Rect area = sprite.Bounds;
            if (Size != Vector2.Zero)
            {
                Vector2 corner = -sprite.Pivot / sprite.Size * Size;
                area = new Rect(corner.X, -corner.Y - Size.Y, Size.X, Size.Y);
            }

            return new Rect(FlipX ? -area.XMax : area.X, FlipY ? -area.YMax : area.Y, area.Width, area.Height);
        }
    }

    public override Rect? Cover
    {
        get
        {
            // Only a sprite drawn at its own proportions: stretched or tiled, its texels fall elsewhere.
            if (Sprite is not { } sprite || Size != Vector2.Zero || sprite.Texture.SolidArea is not { } solid)
            {
                return null;
            }

            Rect inSprite = solid.Intersect(sprite.Region);
            if (inSprite.Width <= 0 || inSprite.Height <= 0)
            {
                return null;
            }

            // From the sprite's pixels, y down from the region's corner, to units, y up from the pivot.
            float unit = sprite.PixelsPerUnit;
            var area = new Rect(
                (inSprite.X - sprite.Region.X - sprite.Pivot.X) / unit,
                (sprite.Pivot.Y - (inSprite.YMax - sprite.Region.Y)) / unit,
                inSprite.Width / unit,
                inSprite.Height / unit);
            return new Rect(FlipX ? -area.XMax : area.X, FlipY ? -area.YMax : area.Y, area.Width, area.Height);
        }
    }

    // Compiled at its first call, as the component scheduler's loop is: most of the world is drawn through it in every frame.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override void Draw(Painter painter)
    {
        if (Sprite is not { } sprite)
        {
            return;
        }

        if (FlipX || FlipY)
        {
            painter.Scale(FlipX ? -1 : 1, FlipY ? -1 : 1);
        }

        if (Size == Vector2.Zero)
        {
            painter.DrawWorldSprite(sprite, Color.White);
            return;
        }

        painter.Scale(1 / sprite.PixelsPerUnit, -1 / sprite.PixelsPerUnit);
        Vector2 pixels = Size * sprite.PixelsPerUnit;
        Vector2 corner = -sprite.Pivot / sprite.Size * pixels;
        var rect = new Rect(corner.X, corner.Y, pixels.X, pixels.Y);
        if (Tiled)
        {
            painter.DrawTiled(sprite, rect, Color.White);
        }
        else
        {
            painter.DrawSliced(sprite, rect, Color.White);
        }
    }
}
