/*
 * Draws a sprite fixed to one bone: the matrix product applies the attachment's own placement
 * first, then the bone's matrix and last the view, so the order of the factors matters.
 */
namespace Frytide.Engine.Skeletal;

/// <summary>A picture that moves rigidly with its bone.</summary>
public sealed class SpriteAttachment(string name, Sprite? sprite, float unitsPerPixel = SpriteAttachment.DefaultUnitsPerPixel)
    : Attachment(name, sprite, unitsPerPixel)
{
    public const float DefaultUnitsPerPixel = 1 / Sprite.DefaultPixelsPerUnit;

    internal override void Draw(Painter painter, Sprite sprite, Skeleton skeleton, Bone bone, in Matrix3x2 view, Color color)
    {
        painter.Matrix = Placement * bone.Matrix * view;
        painter.DrawSprite(sprite, PixelArea(sprite), color);
    }
}
