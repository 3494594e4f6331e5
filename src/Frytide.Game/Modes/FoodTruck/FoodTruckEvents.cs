namespace Frytide.Game.Modes.FoodTruck;

/// <summary>The open truck, and with it the event's closing time, has been worked out again.</summary>
public sealed class RefreshChangeActiveTruck : QFSignalEvent<RefreshChangeActiveTruck>;

/// <summary>A golden ticket has been bought for a truck.</summary>
[QFPoolSize(2)]
public sealed partial class FoodTruckBuyGoldenTicket : QFPooledGameEvent<FoodTruckBuyGoldenTicket>
{
    public int TruckId;
}
