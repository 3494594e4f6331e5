/*
 * Draws the warning from values that its owner sets: TotalTime and TapsNeeded at creation, Elapsed
 * and Taps while it is shown. It runs no clock and counts no taps itself, so both the red and the
 * shaking stand still when Elapsed does. OnCreate picks the drawing order and loads the cog, and
 * Draw paints from back to front.
 */
namespace Frytide.Game.Kitchen.Scene.Machines;

/// <summary>Shows that a machine is about to break: a shaking cog, the time left, and a pip for each tap needed.</summary>
public sealed class ThreatGauge : Renderer
{
    private const float PipSize = 20;
    private const float PipPitch = 25;
    private const float PipY = 66;
    private const float LineWidth = 3;
    private const float ShakeDegrees = 14;
    private const float ShakeRate = 30;

    private static readonly Rect Dial = Rect.FromCenter(Vector2.Zero, new Vector2(100));
    private static readonly Rect Cog = Rect.FromCenter(Vector2.Zero, new Vector2(60, 64));
    private static readonly Color Red = Color.Parse("#F0483E");
    private static readonly Color Green = Color.Parse("#74CE36");
    private static readonly Color Cream = Color.Parse("#FFF4DC");
    private static readonly Color Line = Color.Parse("#7E1B2A");

    private Sprite? _cog;

    public float TotalTime { get; init; }

    public int TapsNeeded { get; init; }

    public float Elapsed { get; set; }

    public int Taps { get; set; }

    public override void Draw(Painter painter)
    {
        // From here on sizes are in sprite pixels with Y flipped. The dial reaches 50 from the
        // middle and the pips begin at 66 - 10 = 56, so they don't touch.
        painter.Scale(1 / Sprite.DefaultPixelsPerUnit, -1 / Sprite.DefaultPixelsPerUnit);
        for (int i = 0; i < TapsNeeded; i++)
        {
            // Centres the row on the dial: three pips lie at -25, 0 and 25, two at -12.5 and 12.5.
            var center = new Vector2((i - ((TapsNeeded - 1) / 2f)) * PipPitch, PipY);
            DrawDisc(painter, Rect.FromCenter(center, new Vector2(PipSize)), i < Taps ? Green : Cream);
        }

        // The red swells from the middle and fills the dial when the time is up.
        DrawDisc(painter, Dial, Cream);
        // The clamp keeps the red inside the dial if Elapsed runs past TotalTime.
        float share = Math.Clamp(Elapsed / TotalTime, 0, 1);
        // Starts at the cog's 60 by 64 and ends at the dial's 100 by 100; at half the time it is
        // 80 by 82.
        painter.FillEllipse(Rect.FromCenter(Vector2.Zero, Vector2.Lerp(Cog.Size, Dial.Size, share)), Red);
        if (_cog != null)
        {
            // Turns only what is drawn after it, so the cog must come last. The sine swings it by
            // up to ShakeDegrees to either side.
            painter.Rotate(MathF.Sin(Elapsed * ShakeRate) * ShakeDegrees);
            painter.DrawSprite(_cog, Cog);
        }
    }

    protected override void OnCreate()
    {
        SortingLayer = SortingLayer.Effects;
        // One above the machines' overlay, so that the gauge isn't hidden by it.
        SortingOrder = WorldOverlay.MachineOrder + 1;
        _cog = SceneObject.GetResLoader().LoadAsset<Sprite>("art/icons/icon-gear");
    }

    private static void DrawDisc(Painter painter, Rect disc, Color fill)
    {
        painter.FillEllipse(disc, fill);
        painter.StrokeEllipse(disc, Line, LineWidth);
    }
}
