namespace Frytide.Game.Ui.Hud.ChefWaiter;

// Where the tip beside the room button stands.
public sealed partial class UI_GamingUIRK
{
    private const int TipBeside = 0;
    private const int TipAbove = 1;
    private const float TipAboveGap = 40;

    /// <summary>The layers of what the chef and the waitress tap.</summary>
    private static readonly int TapLayers = Layers.Mask(CharController.ReachableItemLayer) | Layers.Mask(WaiterController.WaiterReachableItemLayer);

    private readonly List<BoxCollider> _underTip = [];
    private Vector2? _tipBeside;

    /// <summary>
    /// The tip stands beside the room button, or above it where beside it would hide something that the player taps in the room
    /// on screen, such as the kitchen's buns, patties and grill along the front; failing both, where it hides least.
    /// </summary>
    private void PlaceSwitchTip()
    {
        var (tip, button) = (View.switch_tip, View.switchbtn);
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
    }

    /// <summary>How much of the boxes that take taps in the view an area of the stage would cover.</summary>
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
            var bounds = box.WorldBounds;
            float width = Math.Min(bounds.XMax, world.XMax) - Math.Max(bounds.X, world.X);
            float height = Math.Min(bounds.YMax, world.YMax) - Math.Max(bounds.Y, world.Y);
            covered += Math.Max(0, width) * Math.Max(0, height);
        }

        return covered;
    }
}
