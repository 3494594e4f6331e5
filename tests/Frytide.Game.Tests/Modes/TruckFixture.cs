using Frytide.Local.StandIns;
using Newtonsoft.Json.Linq;

namespace Frytide.Game.Tests.Modes;

/// <summary>A small truck of ten levels on the first truck map, laid over the content of a lobby.</summary>
public static class TruckFixture
{
    public const int Truck = 10001;
    public const int Levels = 10;
    public const string Suit = "Teyla031";

    // The game clock starts at noon UTC on 10 March 2027.
    public const string Round = """
        [{ "Id": 3, "StyleIndex": 0, "Trucks": [
            { "TruckId": 10001, "StyleIndex": 0, "StartTime": "2027-03-01 00:00:00", "EndTime": "2027-03-20 00:00:00", "MinVersion": "" },
            { "TruckId": 10018, "StyleIndex": 1, "StartTime": "2027-03-01 00:00:00", "EndTime": "2027-03-25 00:00:00", "MinVersion": "" },
            { "TruckId": 10019, "StyleIndex": 2, "StartTime": "2027-04-01 00:00:00", "EndTime": "2027-05-01 00:00:00", "MinVersion": "" }]}]
        """;

    /// <summary>Level 3 brings the suit among its extras, level 4 five extras; every level pays 100 coins.</summary>
    public static void AddRewards(int truck = Truck)
    {
        TestContent.Mount((RestaurantFile(truck), RestaurantTable(truck)));
        TruckRewardDataManager.Inst.AddTruckReward(truck, Rows());
    }

    /// <summary>A round of one open truck.</summary>
    public static string OneTruck => Round[..Round.IndexOf("},", StringComparison.Ordinal)] + "}]}]";

    /// <summary>Lays the truck's tables where its download puts them, for the event to find as it would in play.</summary>
    /// <param name="enterable">Adds the tables that entering the truck reads; its kitchen stays empty.</param>
    /// <param name="map">The truck map that its setting names; with none, the truck has no setting.</param>
    public static void MountTruck(int truck, bool enterable = false, int? map = 1)
    {
        var table = new JObject();
        foreach (var row in Rows())
        {
            table[$"{row.Id}"] = JObject.FromObject(new { row.CommonRewards, row.AdditionRewards });
        }

        string folder = $"activity/group_foodtruck{truck}/db/gamedata/";
        if (!enterable)
        {
            TestContent.Mount((RestaurantFile(truck), RestaurantTable(truck)), (folder + "TruckReward.json", table.ToString()));
            return;
        }

        string restaurant = $$"""
            { "{{truck}}": { "Id": {{truck}}, "Key": "foodtruck{{truck}}", "display_name": "rest_foodtruck", "level_count": {{Levels}},
              "range_list": [{ "min": 1, "max": {{Levels}} }], "food_list": [], "customer_list": [] } }
            """;
        TestContent.Mount(
            (RestaurantFile(truck), restaurant),
            (folder + "TruckReward.json", table.ToString()),
            (folder + "food.json", "{}"),
            (folder + "cookware.json", "{}"),
            (folder + "trucklocalization.json", "{}"));
        if (map is { } id)
            TestContent.Mount((folder + "setting.json", $$"""{ "MapId": {{id}} }"""));
    }

    private static string RestaurantFile(int truck) => $"activity/group_foodtruck{truck}/db/gamedata/restaurant.json";

    private static string RestaurantTable(int truck) => $$"""{ "{{truck}}": { "Id": {{truck}}, "level_count": {{Levels}} } }""";

    private static List<TruckRewardProperty> Rows()
    {
        var rows = new List<TruckRewardProperty>();
        for (int level = 1; level <= Levels; level++)
        {
            List<FoodTruckReward> extras = level switch
            {
                3 => [new("cloth", Suit, 1), new("res", "101", 5)],
                4 => [new("res", "100", 50), new("res", "101", 2), new("res", "103", 30), new("res", "107", 1), new("res", "101", 1)],
                _ => [new("res", "101", 3)],
            };
            rows.Add(new TruckRewardProperty { Id = level, CommonRewards = [new("res", "100", 100)], AdditionRewards = extras });
        }

        return rows;
    }

    /// <param name="untilReady">Stops in the frame in which the truck's files are in, as the hub hears of them.</param>
    public static void Serve(HeadlessHost host, string foodTrucks = Round, bool untilReady = false)
    {
        File.WriteAllText(Path.Combine(App.DataPath, LocalRemoteConfig.FileName), new JObject { ["food_trucks"] = foodTrucks }.ToString());
        QFRemoteConfigFirebase.Inst.FetchConfig();
        host.StepUntil(QFRemoteConfigFirebase.Inst.IsConfigFetched, 10, "the remote configuration");
        if (untilReady)
        {
            FoodTruckHelper.CheckRemoteFoodTruckConfig().Forget();
            host.StepUntil(() => FoodTruckHelper.IsReady, 10, "the truck's downloads");
            return;
        }

        host.Await(FoodTruckHelper.CheckRemoteFoodTruckConfig());
        // The fixture's truck ships, so while it is open its own reward table loads as in play, whichever truck the shipped rounds had
        // on the clock when the game started; the rewards that a test lays after that are the ones that count.
        if (FoodTruckHelper.GetActiveTruckConfig()?.Trucks.Find(clause => clause.TruckId == Truck) is { } truck && FoodTruckHelper.CheckFoodTruckClauseState(truck) == 0)
            host.StepUntil(() => TruckRewardDataManager.Inst.GetTruckRewards(Truck) is not null, 10, "the truck's own reward table");
    }

    /// <summary>Loads the map's pictures as the truck's loader does, and opens the map.</summary>
    public static UI_FoodTruckMap OpenMap(HeadlessHost host, int openLevel)
    {
        DBGameRecord.Model.TruckOpenLevelId(Truck, openLevel);
        QFResManager.Inst.SwitchMap(Truck);
        var loader = QFResManager.Inst.MapResLoader!;
        host.Await(loader.LoadAssetsInResFolderAsync($"{FoodTruckMapLoader.ResFolderPath}1{FoodTruckMapLoader.TexturePath}"));
        host.Await(loader.LoadAssetsInResFolderAsync($"{FoodTruckMapLoader.ResFolderPath}1{FoodTruckMapLoader.ParticlePath}"));
        string text = host.Await(QFResManager.Inst.LoadData($"{FoodTruckMapLoader.ResFolderPath}1/LayoutConfig"));
        var layout = JsonUtils.DeserializeObject<FoodTruckMapLayoutConfig>(text);
        return host.Open<UI_FoodTruckMap>(new FoodTruckMapParams(Truck, 1, layout));
    }

    /// <summary>A stage point as the pointer reports it.</summary>
    public static Vector2 Screen(Vector2 stagePoint) => UiStage.FlipY(stagePoint * UiStage.Scale);
}
