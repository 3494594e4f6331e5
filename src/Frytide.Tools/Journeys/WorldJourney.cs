namespace Frytide.Tools.Journeys;

/// <summary>
/// The whole world, one map a sitting: in each restaurant that the game holds, from the diner on, the lobby is looked at, the last
/// level is opened from the developer console, played and won, and its win leads through the unlock panel into the next restaurant,
/// across to the next map when the map ends. Each map is opened from the hub once its first restaurant is reached.
/// </summary>
public sealed class WorldJourney : Journey
{
    /// <summary>The maps that the world has been built to so far.</summary>
    private const int Maps = 4;

    public override string Name => "world";

    /// <summary>It plays a dozen of the hardest levels, so it is left to be asked for.</summary>
    public override bool InAll => false;

    public override IEnumerable<Sitting> Sittings =>
        Enumerable.Range(1, Maps).Select(map => new Sitting(player => PlayTheMap(player, map)) { Dev = true, InWindow = false });

    private static void PlayTheMap(Player player, int map)
    {
        player.LogIn();
        if (map == 1)
        {
            player.PlayTheFirstLevel();
        }

        var chain = Playable(map);
        if (chain.Count == 0)
        {
            Console.WriteLine($"map {map} has no restaurant yet");
            return;
        }

        player.ExpectEqual(chain[0], PlayerManager.Inst.CurRestId, $"the first restaurant of map {map} to be the one the player is in");

        // The hub's map button opens with the diner's last level, so the first map is looked at from the pizzeria.
        bool looked = player.LookAtTheMapIfItIsOpen(map);
        foreach (int restaurant in chain)
        {
            var row = RestaurantDataManager.GetInstance().GetRestaurant(restaurant)!;
            player.ExpectEqual(restaurant, PlayerManager.Inst.CurRestId, "the restaurant being played");
            player.ExpectEqual(map, PlayerManager.Inst.MapId, $"the map of {row.Key}");
            player.Do($"play the last level of {row.Key}", () =>
            {
                player.ClearTheLobby();
                player.Shoot($"lobby-{row.Key}");
                player.OpenLevelFromConsole(row.level_count);
                player.UpgradeEverythingFromConsole();
                player.GoToTheNextLevel();
                player.ExpectEqual(row.level_count, LevelSteps.LevelId, "the level on the start panel");
                player.StartTheLevel();
                // The kitchen is shot half a minute into the cooking, once the level's goal tip has been answered and guests wait.
                player.Cook(kitchenShot: $"kitchen-{row.Key}");
                player.TakeTheWin();
            });

            if (Exists(restaurant + 1))
            {
                player.MoveToTheUnlockedRestaurant(restaurant + 1);
                player.ExpectEqual(MapDataManager.GetInstance().MapId(restaurant + 1), PlayerManager.Inst.MapId, "the map after the move");
                looked = looked || (PlayerManager.Inst.MapId == map && player.LookAtTheMapIfItIsOpen(map));
            }
        }

        player.Expect(looked, $"map {map} to have been looked at");
        player.LookOverTheWholeMap(map);
    }

    /// <summary>The restaurants of a map that the game holds, in the order that they open; the chain ends at the first gap.</summary>
    private static List<int> Playable(int map)
    {
        var row = WorldMapProperty.Read(map);
        var chain = new List<int>();
        foreach (int restaurant in row?.IncludeRestaurants ?? [])
        {
            if (!Exists(restaurant) || !Enumerable.Range(1, restaurant - 1).All(Exists))
            {
                break;
            }

            chain.Add(restaurant);
        }

        return chain;
    }

    private static bool Exists(int restaurant) =>
        restaurant <= GameDef.MAX_DESIGN_REST_ID && RestaurantDataManager.GetInstance().GetRestaurant(restaurant) is { level_count: > 0 };
}
