/*
 * Lays the sample lines out once as a single text block, then paints it on a rounded card each
 * time it is drawn. Sizes are in pixels until Draw scales them to the world.
 */
namespace Frytide.Game.DevTools.TestScenes;

/// <summary>Draws a line in each of the game's languages, which shows whether a machine has the fonts for them.</summary>
public sealed class LetteringSample : Renderer
{
    private const float Margin = 20;

    private static readonly string[] Lines =
    [
        "Serve 20 guests in 2:30!",
        "在 2:30 内招待 20 位顾客！",
        "在 2:30 內招待 20 位顧客！",
        "Servi 20 clienti: è già ora!",
        "¡Atiende a 20 niños rápido!",
        "2:30で20人のお客様をもてなそう！",
        "Sers 20 bœufs à l’étouffée !",
        "Bediene 20 Gäste süß & heiß!",
        "Sirva 20 porções de pão!",
        "เสิร์ฟลูกค้า 20 คนให้ทันเวลา!",
        "Layani 20 tamu sekarang!",
        "اخدم 20 ضيفًا (VIP) خلال 2:30!",
        "2:30 में 20 ग्राहकों को परोसें!",
    ];

    private static readonly TextStyle Style = new TextStyle { Size = 42 }.Outlined(Color.Parse("#7E1B2A"));
    private static readonly Color Paper = Color.Parse("#2BBFB0");

    public TextLayout Layout { get; } = TextLayout.Of(string.Join('\n', Lines), Style, new TextOptions { LineSpacing = 12 });

    public override void Draw(Painter painter)
    {
        // Turns pixels into world units and flips the vertical axis, because the layout runs
        // downwards.
        painter.Scale(1 / Sprite.DefaultPixelsPerUnit, -1 / Sprite.DefaultPixelsPerUnit);
        // The card leaves the margin on every side: a text of 600 by 400 gets a card of 640 by
        // 440.
        painter.FillRoundRect(Rect.FromCorners(Vector2.Zero, Layout.Size + new Vector2(2 * Margin)), Margin, Paper);
        painter.DrawText(Layout, new Vector2(Margin));
    }
}
