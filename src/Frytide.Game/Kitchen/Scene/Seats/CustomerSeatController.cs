namespace Frytide.Game.Kitchen.Scene.Seats;

// PENDING: shows a seat and its customer.
public class CustomerSeatController : ReachableItemController
{
    [SceneField]
    public SceneObject? Gift { get; set; }

    [SceneField]
    public SceneObject? Order { get; set; }

    [SceneField]
    public SceneObject? Customer { get; set; }

    [SceneField]
    public SceneObject? Seatwp { get; set; }
}
