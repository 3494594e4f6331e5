namespace Frytide.Game.Modes.ChefWaiter;

// PENDING: one place in the dining room's queue.
public abstract class CustomerWaitSeat : BaseWaiterSeat;
