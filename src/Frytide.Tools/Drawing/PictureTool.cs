/*
 * Builds the "picture" command, which draws the sprites behind the given addresses in rows on one
 * PNG. Load turns each address into sprites, Arrange gives each a cell and a scale, and DrawCell
 * paints them. Arrange runs before the texture is made, because the sheet's size comes from the
 * cells. A cell holds the picture without its label, so the label's height is added when a row or
 * the sheet ends.
 */
using System.CommandLine;

namespace Frytide.Tools.Drawing;

/// <summary>Draws pictures, sheets and folders on one labelled contact sheet.</summary>
public sealed class PictureTool : ITool
{
    private const float SheetWidth = 1600;
    private const float Gap = 12;
    private const float NarrowestCell = 120;
    private const float LabelHeight = 34;

    private static readonly Color Paper = Color.Parse("#5E8C96");
    private static readonly Color Card = Color.Parse("#8FB7BD");
    private static readonly TextStyle Label = new() { Size = 15 };

    public Command CreateCommand()
    {
        var addresses =
            new Argument<string[]>("addresses") { Description = "Pictures, sheets or folders.", Arity = ArgumentArity.OneOrMore };
        var output = new Option<string>("--out") { Description = "The PNG to write.", Required = true };
        var largest =
            new Option<float>("--max") { Description = "Larger pictures are shrunk to this side (default: 260 when there are several)." };
        var zoom = new Option<float>("--zoom") { Description = "Draw this much larger.", DefaultValueFactory = _ => 1 };
        var command = new Command("picture", "Draw a contact sheet of pictures.") { addresses, output, largest, zoom };
        command.SetAction(
            result => Run(result.GetValue(addresses)!, result.GetValue(output)!, result.GetValue(largest), result.GetValue(zoom)));
        return command;
    }

    private static int Run(string[] addresses, string output, float largest, float zoom)
    {
        return DrawingRun.Save(output, _ =>
        {
            Sprite[] sprites = [.. addresses.SelectMany(Load)];
            // Without --max the option reads 0. Several pictures then get 260 times the zoom, so
            // 520 at a zoom of 2, and a lone one gets the sheet's width less both gaps, 1576.
            float side = largest > 0 ? largest : sprites.Length > 1 ? 260 * zoom : SheetWidth - 2 * Gap;
            List<(Sprite Sprite, Rect Cell, float Scale)> cells = Arrange(sprites, side, zoom);
            Vector2 size =
                cells.Aggregate(Vector2.Zero, (most, each) => Vector2.Max(most, each.Cell.Max)) + new Vector2(Gap, Gap + LabelHeight);
            return Texture.Render((int)size.X, (int)size.Y, painter =>
            {
                painter.FillRect(Rect.FromCorners(Vector2.Zero, size), Paper);
                cells.ForEach(each => DrawCell(painter, each.Sprite, each.Cell, each.Scale));
            });
        });
    }

    private static IEnumerable<Sprite> Load(string address)
    {
        address = address.TrimEnd('/');
        // A single sprite is tried first; an address that gives none is loaded as an atlas and
        // yields all its sprites.
        return AssetStore.TryLoad<Sprite>(address) is { } sprite ? [sprite] : AssetStore.Load<SpriteAtlas>(address).Sprites;
    }

    private static List<(Sprite, Rect, float)> Arrange(Sprite[] sprites, float largest, float zoom)
    {
        List<(Sprite, Rect, float)> cells = [];
        var corner = new Vector2(Gap);
        float rowHeight = 0;
        foreach (Sprite sprite in sprites)
        {
            // The zoom holds until the longer side would pass the limit. At a limit of 260 and a
            // zoom of 1, a 1000 x 500 picture gets 0.26 and a 260 x 130 cell; a 40 x 40 one keeps
            // 1, in a cell 120 wide.
            float scale = MathF.Min(zoom, largest / MathF.Max(sprite.Width, sprite.Height));
            Vector2 size = Vector2.Round(new Vector2(MathF.Max(sprite.Width * scale, NarrowestCell), sprite.Height * scale));
            // A row's first cell never wraps, so a picture wider than the sheet still gets a
            // place. Cells 260 wide go five to a row: a sixth would start at 1372 and need 1644.
            if (corner.X > Gap && corner.X + size.X + Gap > SheetWidth)
            {
                corner = new Vector2(Gap, corner.Y + rowHeight + LabelHeight + Gap);
                rowHeight = 0;
            }

            cells.Add((sprite, Rect.FromCorners(corner, corner + size), scale));
            corner.X += size.X + Gap;
            rowHeight = MathF.Max(rowHeight, size.Y);
        }

        return cells;
    }

    private static void DrawCell(Painter painter, Sprite sprite, Rect cell, float scale)
    {
        Vector2 size = sprite.Size * scale;
        var rect = new Rect(MathF.Round(cell.Center.X - size.X / 2), cell.Y, size.X, size.Y);
        painter.FillRect(rect, Card);
        painter.DrawSprite(sprite, rect);
        // The dot marks the pivot, scaled like the picture and drawn after it so that it stays
        // visible.
        painter.FillEllipse(Rect.FromCenter(rect.Min + sprite.Pivot * scale, new Vector2(4)), Color.Blue);

        var box = new TextOptions(cell.Width, LabelHeight) { Align = TextAlign.Center, Shrink = true };
        painter.DrawText(TextLayout.Of($"{sprite.Name}\n{sprite.Width:0} x {sprite.Height:0}", Label, box), new Vector2(cell.X, cell.YMax));
    }
}
