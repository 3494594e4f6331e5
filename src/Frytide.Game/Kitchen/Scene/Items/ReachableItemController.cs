namespace Frytide.Game.Kitchen.Scene.Items;

// PENDING: tap feedback and screen positions.
public class ReachableItemController : QFEventComponent
{
    [SceneField]
    public WayPoint[] ReachPoints { get; set; } = [];
}
