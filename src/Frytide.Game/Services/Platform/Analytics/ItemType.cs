namespace Frytide.Game.Services.Platform.Analytics;

/// <summary>What a currency was spent on. Ledgers and analytics write these by name.</summary>
public enum ItemType
{
    Coin = 0,
    Gem = 1,
    Voucher = 2,
    Booster = 3,
    Cookware = 4,
    Food = 5,
    Delivery = 6,
    ContinuePlay = 7,
    Fashion = 8,
    Decoration = 9,
    Spin = 10,
    DebrisExchange = 11,
    Energy = 12,
}
