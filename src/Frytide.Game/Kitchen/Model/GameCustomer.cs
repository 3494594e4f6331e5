namespace Frytide.Game.Kitchen.Model;

// PENDING: declared only so that event records can carry it.
public class GameCustomer;
