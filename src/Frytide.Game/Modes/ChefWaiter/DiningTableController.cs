namespace Frytide.Game.Modes.ChefWaiter;

// PENDING: the view of a dining table.
public class DiningTableController : ReachableItemController
{
    public Vector2 PatienceBarPos() => Vector2.Zero;

    public Vector2 TablePos() => Vector2.Zero;
}
