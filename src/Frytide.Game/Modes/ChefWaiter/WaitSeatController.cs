namespace Frytide.Game.Modes.ChefWaiter;

// PENDING: the view of a waiting seat.
public class WaitSeatController : ReachableItemController;
