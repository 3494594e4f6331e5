/*
 * Compares the rows of each restaurant and truck with the pictures, skeletons, sounds and kitchen
 * scene that they refer to. Run boots the game, goes through the restaurants by loading their
 * maps, and then enters the trucks, which have their own, shorter check. The folder under test is
 * kept in a field that Run sets before each venue, because Expect files its problems under it.
 * Pictures, skeletons and the room are loaded, looked through and released by helpers that the
 * venue checks call with the names they gathered from the tables.
 */
using Frytide.Tools.Autoplay;

namespace Frytide.Tools.Check;

/// <summary>Checks that each restaurant's kitchen has the markers, paths, machines and pictures that its rows ask for.</summary>
public sealed class KitchenCheck : IContentCheck
{
    private const string WaiterMarkerPrefix = "w_";
    private const string IngredientAtlas = "group_common/ingredient/ing_sprite_atlas0";

    private static readonly string[] IngredientBones = ["m1", "m2", "m3"];

    private CheckContext _context = null!;
    private string _folder = "";

    /// <summary>
    /// After the checks that keep the default order of 0, since this one boots the game, and before
    /// the lobby check at 20 and the level check at 100.
    /// </summary>
    public int Order => 11;

    public void Run(CheckContext context)
    {
        _context = context;
        if (!context.Boot())
        {
            return;
        }

        foreach (var restaurant in RestaurantProperty.ReadList())
        {
            _folder = $"restaurant/group_{restaurant.Key}";
            // A step of its own for each restaurant, so that an exception ends only that
            // restaurant's check and is reported under its folder.
            context.Try(_folder, () => CheckRestaurant(restaurant));
        }

        var player = PlayerManager.Inst;
        // Entering a truck overwrites these three, so they are kept here and put back after the
        // last truck, with the map loaded again, for the checks that run later.
        var (mapId, restId, mode) = (player.MapId, player.CurRestId, player.CurRestMode);
        foreach (var truck in Venue.All().Where(venue => venue.IsTruck))
        {
            _folder = $"activity/group_{truck.Key}";
            context.Try(_folder, () => CheckTruck(truck));
        }

        (player.MapId, player.CurRestId, player.CurRestMode) = (mapId, restId, mode);
        context.Host.Await(QFResManager.Inst.LoadCurMapRest(mapId));
    }

    /// <summary>
    /// Callers build the problem text before the call, even when the condition holds, so the text
    /// must not reach into a value that may be null.
    /// </summary>
    private void Expect(bool holds, string problem)
    {
        if (!holds)
        {
            _context.Report(_folder, problem);
        }
    }

    /// <summary>
    /// Gathers the rows that belong to the restaurant, by folder or by display point, and holds the
    /// assets to them. The map is loaded before any row is read.
    /// </summary>
    private void CheckRestaurant(RestaurantProperty restaurant)
    {
        _context.Host.Await(QFResManager.Inst.LoadCurMapRest(MapDataManager.GetInstance().MapId(restaurant.Id)));
        // The closing slash keeps a key from matching a longer one that begins with it: "bar/"
        // does not match "bar2/pan".
        string own = restaurant.Key + "/";
        var foods = FoodProperty.ReadList().Where(row => row.texture.Contains("group_" + own, StringComparison.Ordinal)).ToList();
        var ingredients = IngredientProperty.ReadList().Where(row => row.DisplayPoints(restaurant.Key) is not null).ToList();
        // The first row of a type decides for the whole type, by its folder and whether it has a
        // place on display; then the rows of all its levels are kept.
        var machines = CookwareProperty.ReadList()
            .GroupBy(row => row.typeName)
            .Where(levels => levels.First().folder_dir.StartsWith(own, StringComparison.Ordinal) && levels.First().disPosList.Count > 0)
            .SelectMany(levels => levels)
            .ToList();

        // With empty lists the picture and machine checks below would have nothing to look at and
        // would pass.
        Expect(foods.Count > 0 && machines.Count > 0, "no food or no machine points into this folder");
        ExpectPictures($"{_folder}/food/food_atlas", foods.SelectMany(PictureNames));
        ExpectPictures($"{_folder}/cookware/icons/cw_atlas", machines.Select(row => row.texture_name));
        ExpectPictures(IngredientAtlas, ingredients.Select(row => row.textureName).Where(name => name.Length > 0));
        foreach (var machine in machines)
        {
            CheckMachine(machine, foods.Where(food => food.cookware_type == machine.typeName));
        }

        // The chef must reach the places of machines and ingredients, the seats and the trash.
        // Markers with the waiter prefix are left out, because the room check measures paths from
        // the chef's start.
        CheckRoom(machines.SelectMany(row => row.disPosList.Select(place => place.pos))
            .Concat(ingredients.SelectMany(row => row.DisplayPoints(restaurant.Key)!.Values))
            .Where(marker => !marker.StartsWith(WaiterMarkerPrefix, StringComparison.Ordinal))
            .Concat(Enumerable.Range(1, MostSeats(restaurant)).Select(number => $"seat{number}"))
            .Append("trash"));
        CheckSkeleton(CookwareDataManager.GetInstance().GetTrash(restaurant.Key)!.animation[0], [CW_MOVIE.WORK], []);
        restaurant.customer_list.ForEach(CheckCustomer);
        restaurant.special_customer_list.ForEach(CheckCustomer);
    }

    /// <summary>
    /// A truck's ingredients and dishes are pictured from the truck's own atlas, on its recipe cards, in the chef's hands and in the
    /// guests' bubbles. The truck menu shows its name, and its golden ticket offers a suit that the heroine must be able to wear.
    /// </summary>
    private void CheckTruck(Venue truck)
    {
        // Entering comes first, because the truck's row exists only afterwards and the tables read
        // below are loaded by it.
        truck.Enter(_context.Host);
        var ingredients = IngredientDataManager.GetInstance().GetAllIngList()
            .Where(row => row.food_id < 1 && row.texture.StartsWith(QFResManager.DIR_ACTIVITY, StringComparison.Ordinal));
        ExpectPictures($"{_folder}/icon/icon_atlas", ingredients.Select(row => row.textureName).Concat(FoodProperty.ReadList().SelectMany(PictureNames)));
        Expect(KitchenLocalizationProperty.Read(truck.Row.display_name) is not null, $"no kitchen text \"{truck.Row.display_name}\" names the truck");

        _context.Host.Await(TruckRewardProperty.Load($"{_folder}{QFResManager.DIR_DB_GAME}TruckReward"));
        var suits = TruckRewardProperty.ReadList().SelectMany(row => row.AdditionRewards).Where(reward => reward.type == FoodTruckReward.Cloth).ToList();
        Expect(TruckRewardProperty.ReadList().Count == truck.Row.level_count, "TruckReward needs a row for every level");
        Expect(suits.Count > 0, "no suit among the golden-ticket rewards");
        foreach (var suit in suits)
        {
            var row = FashionSuitProperty.Read(suit.id, false);
            Expect(row is not null && AssetStore.Exists(row.Url), $"the suit {suit.id} has no fashion row or no skeleton");
        }
    }

    /// <summary>
    /// A level without data gives null, which Max skips: 3, null and 5 make 5 seats. If nothing but
    /// nulls is left, or there are no levels, Max itself gives null and one seat is assumed.
    /// </summary>
    private static int MostSeats(RestaurantProperty restaurant) => Enumerable.Range(1, restaurant.level_count)
        .Max(id => LevelDataManager.GetInstance().GetLevelData(restaurant.Key, id)?.max_order) ?? 1;

    private void CheckCustomer(string key)
    {
        var customer = CustomerDataManager.GetInstance().GetCustomer(key)!;
        Expect(AssetStore.Exists(customer.model + SkeletonAsset.AddressSuffix), $"the customer {key} has no skeleton");
        Expect(customer.move_speed > 0, $"the customer {key} would never arrive: its move_speed is 0");
        foreach (string voice in customer.audio?.Values.Select(customer.AudioPath) ?? [])
        {
            Expect(AssetStore.Exists($"group_common/sound/{voice}"), $"no sound \"{voice}\"");
        }
    }

    /// <summary>
    /// The pictures are numbered from 1 up to the food's highest level: "soup" with a maxLevel of 3
    /// needs soup1, soup2 and soup3. A maxLevel of 0 still needs soup1.
    /// </summary>
    private static IEnumerable<string> PictureNames(FoodProperty food) =>
        Enumerable.Range(1, Math.Max(1, food.maxLevel)).Select(level => food.textureName + level);

    private void ExpectPictures(string address, IEnumerable<string> names)
    {
        var atlas = AssetStore.Load<SpriteAtlas>(address);
        foreach (string name in names.Distinct())
        {
            Expect(atlas.GetSprite(name) is not null, $"{address} has no picture \"{name}\"");
        }

        AssetStore.Release(atlas);
    }

    /// <summary>
    /// Works out which animations and bones the machine's skeletons need from its kind and from the
    /// foods cooked on it, then checks its animation files one by one.
    /// </summary>
    private void CheckMachine(CookwareProperty machine, IEnumerable<FoodProperty> foods)
    {
        Expect(machine.audio.Length == 0 || AssetStore.Exists($"group_common/sound/{machine.audio}"), $"no sound \"{machine.audio}\"");
        List<string> animations = machine.IsHoldingPlate() ? [] : ["2layout", "3work", "4done", "5burn"];
        // A food with an animation_id of 2 asks for "3work2" on top of the common animations; an
        // id of 0 asks for nothing more.
        animations.AddRange(foods.Where(food => food.animation_id > 0).Select(food => $"3work{food.animation_id}"));
        bool hasTaps = cw_NoIngMakeDiffController.IsHaveTapMachine(machine);
        // The cases are tried in order, so a plate holder needs only "food" whatever its taps. A
        // machine without taps needs as many of m1 to m3 as its longest recipe has ingredients:
        // recipes of one and two ask for m1 and m2, and no recipes ask for none.
        string[] bones = machine.IsHoldingPlate() ? ["food"]
            : !hasTaps ? ["food", "clock", .. IngredientBones.Take(foods.Max(food => food.ingredients?.Count) ?? 0)]
            : machine.tap_count > 1 ? ["food", "clock", "tap", "food1", "clock1", "tap1"]
            : ["food", "clock", "tap"];
        foreach (var (index, file) in machine.animation.Index())
        {
            // With taps, the files after the first count as taps, and so does the first if
            // anotherId is below 1. They are held to the animations but not to the bones.
            bool isTap = hasTaps && (index > 0 || machine.anotherId < 1);
            CheckSkeleton(file, animations, isTap ? [] : bones);
        }
    }

    private void CheckSkeleton(string file, IEnumerable<string> animations, string[] bones)
    {
        var skeleton = AssetStore.Load<SkeletonAsset>($"restaurant/group_{file}{SkeletonAsset.AddressSuffix}");
        // Being present is not enough: the idle animation must be the first in the list.
        Expect(skeleton.Animations is [{ Name: CW_MOVIE.IDLE }, ..], $"{file} must start with the animation {CW_MOVIE.IDLE}");
        foreach (string name in animations.Distinct())
        {
            Expect(skeleton.FindAnimation(name) is not null, $"{file} has no animation {name}");
        }

        foreach (string name in bones)
        {
            Expect(skeleton.FindBoneIndex(name) >= 0, $"{file} has no bone {name}");
        }

        AssetStore.Release(skeleton);
    }

    /// <summary>
    /// Builds the kitchen scene and tests in it that the chef can walk from the start to the reach
    /// points of each marker and back.
    /// </summary>
    private void CheckRoom(IEnumerable<string> markers)
    {
        var template = AssetStore.Load<SceneTemplate>($"{_folder}/scene/kitchen");
        SceneObject room = template.Instantiate();
        WayPoint? start = room.FindDeep("role")?.GetComponent<WayPoint>()?.GetFrontPoint();
        Expect(start is not null, "the marker \"role\" needs a way-point that links to the chef's start");
        foreach (string name in markers.Distinct())
        {
            WayPoint[] points = room.FindDeep(name)?.GetComponent<ReachableItemController>()?.ReachPoints ?? [];
            // A marker that is not in the room passes here, since it has no reach points either
            // and the next line reports it.
            Expect(room.FindDeep(name) is not { } marker
                || (marker.Layer == CharController.ReachableItemLayer && marker.GetComponent<BoxCollider>() != null),
                $"the marker \"{name}\" needs a box on layer {CharController.ReachableItemLayer}");
            Expect(points.Length > 0, $"the kitchen has no marker \"{name}\" with a reach point");
            // Both directions are tried, as a path one way does not prove the way back. Without a
            // start this passes, because that problem was reported above.
            Expect(start is null || points.All(point => point == start || (Leads(start, point) && Leads(point, start))),
                $"the chef cannot walk to \"{name}\" and back");
        }

        foreach (var seat in room.GetComponentsInChildren<CustomerSeatController>())
        {
            Expect(seat.Order != null && seat.Customer?.GetComponent<CustomerController>() != null
                && seat.Seatwp?.GetComponent<WayPoint>()?.GetFrontPoint() != null,
                $"{seat.SceneObject.Name} needs a bubble, a customer's view and a way-point that links to the way in");
        }

        room.DestroyNow();
        AssetStore.Release(template);
    }

    private static bool Leads(WayPoint from, WayPoint to) => WayPoint.FindCompletelyPath(from, to) is not null;
}
