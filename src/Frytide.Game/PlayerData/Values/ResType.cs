namespace Frytide.Game.PlayerData.Values;

/// <summary>The ids by which tables and reward lists name a resource. Boosters go by their own table ids.</summary>
public enum ResType
{
    coin = 100,
    gem = 101,
    energy = 102,
    voucher = 103,
    gamecoin = 104,
    cup_cake = 105,
    booster = 106,
    booster_debris = 107,
    infinite_energry = 805,
}
