namespace Frytide.Game.Ui.Hud.ChefWaiter;

// Where the tip beside the room button stands.
public sealed partial class UI_GamingUIRK
{
    private const int TipBeside = 0;
    private const int TipAbove = 1;
    private const float TipAboveGap = 40;

    /// <summary>What the strip's pill leaves round its line of text, its rounded ends included.</summary>
    private const float StripPadding = 64;

    /// <summary>The layers of what the chef and the waitress tap.</summary>
    private static readonly int TapLayers = Layers.Mask(CharController.ReachableItemLayer) | Layers.Mask(WaiterController.WaiterReachableItemLayer);

    private readonly List<BoxCollider> _underTip = [];
    private Vector2? _tipBeside;
    private Vector2 _tipPlacedOn;

    /// <summary>
    /// The tip stands beside the room button, or above it where beside it would hide something that the player taps in the room
    /// on screen, such as the kitchen's buns, patties and grill along the front, or a slot of the pass, empty or not, on which the
    /// chef leaves dishes. Where both would, as in a dining room, whose pass runs beside the button and whose near table's guests
    /// sit above it, it is one line along the foot of the screen; failing all, it stands where it hides least.
    /// </summary>
    private void PlaceSwitchTip()
    {
        var (tip, button, strip) = (View.switch_tip, View.switchbtn, View.switch_strip);
        _tipPlacedOn = UiStage.Size;
        var beside = _tipBeside ??= tip.Position;
        var above = new Vector2(button.X, button.Y - TipAboveGap - tip.Height);
        var (bestPlace, bestPage, bestCovered) = (beside, TipBeside, float.MaxValue);
        foreach (var (place, page) in (ReadOnlySpan<(Vector2, int)>)[(beside, TipBeside), (above, TipAbove)])
        {
            tip.c1.SelectedIndex = page;
            var card = page == TipBeside ? tip.bubble : tip.bubble_up;
            float covered = CoveredBy(Rect.FromCorners(place + card.Position, place + card.Position + card.Size));
            if (covered < bestCovered)
            {
                (bestPlace, bestPage, bestCovered) = (place, page, covered);
            }

            if (covered == 0)
            {
                break;
            }
        }

        tip.Position = bestPlace;
        tip.c1.SelectedIndex = bestPage;
        strip.Title.Text = tip.Title.Text;
        strip.bubble.Width = strip.Title.Width + StripPadding;
        var line = Rect.FromCorners(strip.Position + strip.bubble.Position, strip.Position + strip.bubble.Position + strip.bubble.Size);
        bool isStrip = bestCovered > 0 && CoveredBy(line) < bestCovered;
        tip.Visible = !isStrip;
        strip.Visible = isStrip;
    }

    /// <summary>How much of the boxes that take taps in the view, and of the pass's slots, an area of the stage would cover.</summary>
    private float CoveredBy(Rect area)
    {
        if (Camera.Main is not { } camera)
        {
            return 0;
        }

        Vector2 InWorld(Vector2 stage) => camera.ScreenToWorld(UiStage.FlipY(UiStage.Root.LocalToScreen(stage)));
        var (a, b) = (InWorld(area.Min), InWorld(area.Max));
        var world = Rect.FromCorners(Vector2.Min(a, b), Vector2.Max(a, b));
        HitTest.Within(world, _underTip, TapLayers);
        float covered = 0;
        foreach (var box in _underTip)
        {
            covered += Overlap(box.WorldBounds, world);
        }

        // An empty slot takes no tap, but a dish that the chef leaves on it would be hidden.
        foreach (var slot in _dishAreaViews)
        {
            if (slot?.GetComponent<BoxCollider>() is { } box)
            {
                covered += Overlap(box.WorldBounds, world);
            }
        }

        return covered;
    }

    private static float Overlap(Rect one, Rect other) =>
        Math.Max(0, Math.Min(one.XMax, other.XMax) - Math.Max(one.X, other.X)) * Math.Max(0, Math.Min(one.YMax, other.YMax) - Math.Max(one.Y, other.Y));
}
