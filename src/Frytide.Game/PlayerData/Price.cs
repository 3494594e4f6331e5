namespace Frytide.Game.PlayerData;

// PENDING: declared only so that event records can carry it.
public class Price;
