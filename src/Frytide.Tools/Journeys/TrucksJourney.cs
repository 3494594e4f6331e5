using Newtonsoft.Json.Linq;

namespace Frytide.Tools.Journeys;

/// <summary>
/// Every truck of the shipped rounds, one sitting each: the clock is set into the truck's first round after the journey's start, and
/// the player takes it out from the hub's truck button, pictures its menu, map and kitchen, wins its first two levels, looks at its golden ticket and drives home. The
/// first sitting wins the first restaurant's last level, which puts the truck button on the hub.
/// </summary>
public sealed class TrucksJourney : Journey
{
    /// <summary>Into the round, clear of its first midnight.</summary>
    private static readonly TimeSpan IntoTheRound = TimeSpan.FromHours(12);

    public override string Name => "trucks";

    public override IEnumerable<Sitting> Sittings =>
    [
        new(player =>
        {
            player.BeginAsANewPlayer();
            player.OpenTheSecondRestaurant();
        }) { Dev = true, InWindow = false },
        .. FirstRounds().Select(round => new Sitting(player => DriveTheTruck(player, round.TruckId))
        {
            Later = round.Start + IntoTheRound - HeadlessHost.DefaultStart, Dev = true, InWindow = false,
        }),
    ];

    private static void DriveTheTruck(Player player, int truckId)
    {
        player.LogIn();
        int home = PlayerManager.Inst.CurRestId;
        player.OpenTheTruckMenu();
        player.Expect(FoodTruckHelper.GetClauseByTruckId(truckId) is not null, $"truck {truckId} in the round on the clock");
        player.Shoot($"truck{truckId}-menu");
        player.PlayTheTruck(truckId);
        player.Shoot($"truck{truckId}-map");
        player.PressPlayOnTheTruck();
        player.ExpectEqual(1, LevelSteps.LevelId, "the truck level on the start panel");
        bool taught = DBGameRecord.Model.GetGuide(GuideDataType.GUIDE_ING_FOOD);
        player.StartTheLevel();
        bool readyFoods = LevelSteps.Level.IngredientItems.Values.Any(shelf => shelf.Data.food_id > 0);
        player.Cook(kitchenShot: $"truck{truckId}-kitchen");
        // The lesson on ready foods waits for a truck whose shelf holds them.
        if (!readyFoods)
            player.ExpectEqual(taught, DBGameRecord.Model.GetGuide(GuideDataType.GUIDE_ING_FOOD), "the lesson on ready foods to have been had");
        player.TakeTheTruckWin(truckId);

        // The second level brings each truck's next machine into play, such as the trike's two-tap fountain.
        player.PressPlayOnTheTruck();
        player.ExpectEqual(2, LevelSteps.LevelId, "the truck's next level on the start panel");
        player.StartTheLevel();
        player.Cook(kitchenShot: $"truck{truckId}-kitchen-2");
        player.TakeTheTruckWin(truckId);
        player.LookAtTheGoldenTicket(truckId);
        player.LeaveTheTruckByEscape(home);
    }

    /// <summary>For each truck of the shipped rounds, the first of its rounds that begins after the journey's start, in the order of the rounds.</summary>
    private static List<(int TruckId, DateTime Start)> FirstRounds()
    {
        string path = Path.Combine(HostEnvironment.FindContent(), "..", "remote-config.json");
        var rounds = JArray.Parse(JObject.Parse(File.ReadAllText(path))["food_trucks"]!.ToString());
        List<(int TruckId, DateTime Start)> first = [];
        foreach (var round in rounds)
        {
            foreach (var truck in round["Trucks"]!)
            {
                int id = (int)truck["TruckId"]!;
                var start = DateTime.SpecifyKind(DateTime.Parse((string)truck["StartTime"]!, System.Globalization.CultureInfo.InvariantCulture), DateTimeKind.Utc);
                if (start >= HeadlessHost.DefaultStart && first.TrueForAll(entry => entry.TruckId != id))
                    first.Add((id, start));
            }
        }

        return first;
    }
}
