namespace Frytide.Game.Kitchen.Play;

// PENDING: declared only so that event records can carry it.
public class PropItem;
