namespace Frytide.Tools.Autoplay;

/// <summary>A restaurant or a food truck, as the tools that go through all levels see it.</summary>
public sealed record Venue(string Key)
{
    private const string TruckPrefix = "foodtruck";
    private const string TruckGroupPrefix = "activity/group_";

    public bool IsTruck => Key.StartsWith(TruckPrefix, StringComparison.Ordinal);

    /// <summary>A truck's row exists only once it has been entered.</summary>
    public RestaurantProperty Row => RestaurantDataManager.GetInstance().GetRestaurant(Key)!;

    public int Id => IsTruck ? int.Parse(Key[TruckPrefix.Length..]) : Row.Id;

    public string KitchenAddress => IsTruck ? $"{TruckGroupPrefix}{Key}/scene/layout_foodtruck" : $"restaurant/group_{Key}/scene/kitchen";

    public string LevelsAddress => $"{(IsTruck ? TruckGroupPrefix + Key : "group_common")}/db/gamedata/levels/{Key}";

    public ExLevelMode LevelMode => IsTruck ? ExLevelMode.EX_MODE_TRUCK : ExLevelMode.NORMAL;

    /// <summary>The restaurants in order, then the trucks.</summary>
    public static List<Venue> All() =>
    [
        .. RestaurantProperty.ReadList().Where(row => RestaurantDataManager.GetInstance().IsNormalRest(row.Id)).Select(row => new Venue(row.Key)),
        // The catalogue finds each group under two names, so each folder comes twice.
        .. AssetStore.Catalog.GroupFolders.Values.Distinct().Where(folder => folder.StartsWith(TruckGroupPrefix + TruckPrefix, StringComparison.Ordinal))
            .Select(folder => folder.TrimEnd('/')[TruckGroupPrefix.Length..])
            .Where(key => char.IsDigit(key[TruckPrefix.Length])).Order().Select(key => new Venue(key)),
    ];

    /// <summary>Makes it the player's current one and loads its tables, without its scene.</summary>
    public void Enter(HeadlessHost host)
    {
        var player = PlayerManager.Inst;
        var mode = IsTruck ? RestMode.FoodTruck : RestMode.Restaurant;
        if (!IsTruck)
            DBGameRecord.Model.UnlockRestaurant(Id);
        player.CurRestMode = mode;
        player.CurRestId = Id;
        host.Await(QFResManager.Inst.SwitchRestaurant(Key, false, mode));
        player.MapId = MapDataManager.GetInstance().MapId(Id);
        player.SetCurrentDisRest();
        player.RefreshMapObjects();
        IngredientDataManager.GetInstance().SetDefaultIngDp(Key);
        if (player.OpenLevel(Id) < 1)
            player.SetOpenLevel(Id, 1);
    }
}
