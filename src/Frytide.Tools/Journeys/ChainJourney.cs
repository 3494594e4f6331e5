namespace Frytide.Tools.Journeys;

/// <summary>
/// The chain of restaurants: after the first level, the last level of each restaurant is opened from the developer console and played,
/// and its win leads through the unlock panel into the next restaurant, where the same is done, to the fourth restaurant, and on into the one its win opens. In the next sitting the player takes the food truck out and plays its first level.
/// </summary>
public sealed class ChainJourney : Journey
{
    /// <summary>The restaurants in the order that they open.</summary>
    private static readonly int[] Chain = [1, 2, 3, 4];

    public override string Name => "chain";

    public override IEnumerable<Sitting> Sittings =>
    [
        new(player =>
        {
            player.BeginAsANewPlayer();
            for (int index = 0; index < Chain.Length; index++)
            {
                int restaurant = Chain[index];
                var row = RestaurantDataManager.GetInstance().GetRestaurant(restaurant)!;
                player.ExpectEqual(restaurant, PlayerManager.Inst.CurRestId, "the restaurant being played");
                player.Do($"play the last level of {row.Key}", () =>
                {
                    player.ClearTheLobby();
                    player.OpenLevelFromConsole(row.level_count);
                    player.GoToTheNextLevel();
                    player.ExpectEqual(row.level_count, LevelSteps.LevelId, "the level on the start panel");
                    player.StartTheLevel();
                    // Played with the first machines of a new save, the last level may break a rule; the chain is about what its
                    // win opens, so the offer to play on is taken.
                    player.Cook(playOn: true);
                    player.Shoot($"{row.Key}-played");
                    player.TakeTheWin();
                });
                if (index + 1 < Chain.Length)
                    player.MoveToTheUnlockedRestaurant(Chain[index + 1]);
            }

            // The last win opens the next map's first restaurant, whose panel greets the player in the lobby.
            if (DBGameRecord.Model.IsRestaurantUnlocked(Chain[^1] + 1))
                player.MoveToTheUnlockedRestaurant(Chain[^1] + 1);
        }) { Dev = true, InWindow = false },
        new(player =>
        {
            player.LogIn();
            int home = PlayerManager.Inst.CurRestId;
            player.OpenTheTruckMenu();
            // The truck of the round on the clock: the rounds take the trucks in turn.
            int truck = FoodTruckHelper.GetActiveTruckConfig()!.Trucks[0].TruckId;
            player.PlayTheTruck(truck);
            player.PressPlayOnTheTruck();
            player.ExpectEqual(1, LevelSteps.LevelId, "the truck level on the start panel");
            player.StartTheLevel();
            player.Cook();
            player.Shoot("truck-played");
            player.TakeTheTruckWin(truck);
            player.LeaveTheTruckByEscape(home);
        }) { Dev = true, InWindow = false },
    ];
}
