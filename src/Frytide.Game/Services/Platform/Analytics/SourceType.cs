namespace Frytide.Game.Services.Platform.Analytics;

/// <summary>Where a currency or an item came from. Ledgers and analytics write these by name.</summary>
public enum SourceType
{
    Unknown = 0,
    IAP = 1,
    Gameplay = 2,
    ACHV = 3,
    DebrisExchange = 4,
    Buy = 5,
    Command = 6,
    Spin = 7,
    WatchVideo = 8,
    Reward = 9,
    Ranking = 10,
    LobbyR = 11,
    Tapjoy = 12,
    DailyTask = 13,
    CheckIn = 14,
    Events = 15,
    FreeBD = 16,
    FreeGEM = 17,
    FreeEnergy = 18,
    SkipDelivery = 19,
    DoubleCoin = 20,
    Activity = 21,
}
