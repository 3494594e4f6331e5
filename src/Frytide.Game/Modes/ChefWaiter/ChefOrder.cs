namespace Frytide.Game.Modes.ChefWaiter;

// PENDING: one entry of the chef's order board.
public class ChefOrder;
