namespace Frytide.Game.Modes.FoodTruck;

public static class FoodTruckHelper
{
    public const string IAP_KEY = "goldenCoupon";

    // PENDING: at the moment of purchase, picks the truck, grants its ticket and the rewards of the levels played, and saves.
    /// <returns>The truck's id; 0 if there is none.</returns>
    public static int GrantGoldenTicket() => 0;

    public static void BuyGoldenTicketSuccess(int truckId)
    {
        // PENDING: once the purchase dialog has closed, announces the ticket and shows what GrantGoldenTicket gave.
    }

    // PENDING: reloads the list of rounds.
    public static Task CheckRemoteFoodTruckConfig() => Task.CompletedTask;

    public static bool IsCompletedTruck(int truckId) => DBGameRecord.Model.TruckData.CompleteTrucks.Contains(truckId);

    // PENDING: the event can be played.
    public static bool IsReady => false;

    // PENDING: when the open truck closes.
    public static long? EndTime => null;

    // PENDING: re-evaluates the running event.
    public static void CheckActiveTruckAchievement() { }

    // PENDING: the running round.
    public static FoodTruckConfig? GetActiveTruckConfig() => null;
}
