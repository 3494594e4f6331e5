namespace Frytide.Game.Modes.ChefWaiter;

// PENDING: the view of a serving dish on the pass.
public class DishController : ReachableItemController;
