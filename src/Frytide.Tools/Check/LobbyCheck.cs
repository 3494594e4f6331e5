/*
 * Instantiates two scenes for each restaurant, the lobby layout and its tables, and compares them
 * with the restaurant's rows. Inspect builds a scene, hands it to a check and destroys it, and
 * turns exceptions into problems of that scene's address. The same address is kept in a field for
 * Expect, on which the smaller helpers for assets, sounds and animations rest. A check throws
 * where it cannot go on, and uses Expect where it can.
 */
namespace Frytide.Tools.Check;

/// <summary>Builds each restaurant's lobby and checks that its guests, cars and decorations will find what they need.</summary>
public sealed class LobbyCheck : IContentCheck
{
    private static readonly string[] DecorationAnimations =
        [LobbyDecoration.Preview, LobbyDecoration.SetUp, LobbyDecoration.Idle, LobbyDecoration.Touch];

    private static readonly string[] NeededTags =
        [PathPoint.StartTag, PathPoint.StandardTag, PathPoint.PasserbyTag, PathPoint.CarTag, PathPoint.PackageTag];

    private CheckContext _context = null!;
    private string _file = "";

    public int Order => 20;

    public void Run(CheckContext context)
    {
        _context = context;
        if (!context.Boot())
        {
            return;
        }

        foreach (var row in RestaurantProperty.ReadList())
        {
            // Two separate inspections, so that a layout that throws does not keep the tables from
            // being checked.
            Inspect(QFResManager.DIR_REST + row.scene.kitchen_layout, layout => CheckLayout(row, layout));
            Inspect(Restaurant.TablesAddress(row.Key), tables => CheckTables(row, tables));
        }
    }

    /// <summary>
    /// The address is stored before the step runs, so that Expect and a thrown error report under
    /// the same name.
    /// </summary>
    private void Inspect(string address, Action<SceneObject> check) => _context.Try(_file = address, () =>
    {
        var instance = AssetStore.Load<SceneTemplate>(address).Instantiate();
        check(instance);
        instance.DestroyNow();
    });

    private void Expect(bool condition, string problem)
    {
        if (!condition)
        {
            _context.Report(_file, problem);
        }
    }

    private void ExpectAsset(string address) => Expect(AssetStore.Exists(address), $"{address} is missing");

    private void ExpectSound(string key) => ExpectAsset($"group_common/sound/{key}");

    private void ExpectAnimations(SkeletonAsset skeleton, string name, params string[] animations) =>
        Array.ForEach(animations, each => Expect(skeleton.FindAnimation(each) != null, $"{name} lacks the animation {each}"));

    private void ExpectSkeleton(string name, params string[] animations) =>
        ExpectAnimations(AssetStore.Load<SkeletonAsset>(name + CachedResource.SkeletonSuffix), name, animations);

    private void CheckLayout(RestaurantProperty row, SceneObject layout)
    {
        var restaurant = layout.GetComponent<Restaurant>() ?? throw new InvalidDataException("the root has no Restaurant");
        // Everything below measures against these three, so the check ends here if one is not set.
        if (restaurant is not { Confiner: { } confiner, LobbyFocusPoint: { } lobby, KitchenFocusPoint: { } kitchen })
        {
            throw new InvalidDataException("the confiner or a focus point is not set");
        }

        // OfType drops a null, so a restaurant without the third focus point is not faulted for
        // it.
        foreach (var focus in new[] { lobby, kitchen, restaurant.LobbyRKFocusPoint }.OfType<SceneObject>())
        {
            // The distance from the focus point to the nearer of the confiner's upper and lower
            // edges. With a height of 20 centred on 0, a focus at 3 leaves 10 - 3 = 7. The lobby
            // point's scale is the least allowed for all the points, less 0.01 for rounding.
            float room = (confiner.WorldBounds.Height / 2) - Math.Abs(focus.Position.Y - confiner.WorldBounds.Center.Y);
            Expect(room >= lobby.LocalScale.X - 0.01f, $"the confiner keeps the camera from reaching {focus.Name}");
        }

        // Doors are optional, and the door sounds are asked for only if there is one.
        foreach (var door in new[] { restaurant.DoorAnimation, restaurant.DoorAnimation2 }.OfType<SkeletonView>())
        {
            ExpectAnimations(door.Asset!, "the door", "1normal", "open", "close");
            ExpectSound($"lobby/{row.scene.doorSoundTag}_open");
            ExpectSound($"lobby/{row.scene.doorSoundTag}_close");
        }

        ExpectSound(restaurant.LobbyMusic);
        foreach (var car in LobbyCarProperty.ReadList().Where(car => restaurant.AllowCarTypes.Contains(car.CarType)))
        {
            ExpectSkeleton(car.AnimationPath, "animation");
            ExpectSound($"lobby/car_{car.Id}");
        }

        foreach (string customer in row.customer_list)
        {
            // A customer without a row is looked up by its key, taken as the name of the skeleton.
            ExpectSkeleton(CustomerProperty.Read(customer)?.model ?? customer, "walk", "sitdown", "siteat");
        }

        CheckDecorations(row, layout.GetComponentsInChildren<LobbyDecorateController>());
        ExpectAsset($"{QFResManager.DIR_REST}{row.Key}/icon/rest_golden_icon");
        ExpectAsset($"{QFResManager.DIR_REST}{row.Key}/icon/rest_large_icon");
        ExpectAsset(InteractIcon.IconPathHead + InteractIcon.CoinIconPathHead + MapDataManager.GetInstance().MapId(row.Id));
    }

    /// <summary>
    /// Slots and rows are matched both ways: a slot must name a decoration of this restaurant, and
    /// a decoration must have a slot with pieces to show it.
    /// </summary>
    private void CheckDecorations(RestaurantProperty row, List<LobbyDecorateController> slots)
    {
        var decorations = DecorateProperty.ReadList().FindAll(decoration => decoration.restaurantId == row.Id);
        var icons = AssetStore.Load<SpriteAtlas>($"{QFResManager.DIR_REST}{row.Key}/decoration/icons/decorate_atlas");
        slots.ForEach(slot => Expect(decorations.Exists(each => each.Id == slot.decorateItemID), $"{slot.SceneObject}: unknown id"));
        foreach (var decoration in decorations)
        {
            var paths = decoration.AnimationPath ?? [];
            var pieces = slots.Find(slot => slot.decorateItemID == decoration.Id)?.LobbyDecorations ?? [];
            // AnimationIndex picks one of the decoration's paths, so with two paths only 0 and 1
            // will do. A decoration without a slot has no pieces and fails too.
            Expect(pieces.Count > 0 && pieces.TrueForAll(piece => piece.AnimationIndex < paths.Count), $"{decoration.Key} cannot be shown");
            Expect(icons.GetSprite(decoration.texture) != null, $"{decoration.Key} has no shop icon");
            foreach (string path in paths)
            {
                string name = LobbyDecorateController.GetDecorateAnimationPath(row.Id, path);
                ExpectSkeleton(QFResManager.DIR_REST + name, DecorationAnimations);
            }

            if (decoration.SoundPath.Length > 0)
            {
                ExpectSound(decoration.SoundPath);
            }
        }
    }

    /// <summary>
    /// Checks the way-points first by themselves, then the routes over them, and last the seats
    /// that they lead to.
    /// </summary>
    private void CheckTables(RestaurantProperty row, SceneObject tables)
    {
        var map = tables.GetComponentInChildren<PathMap>() ?? throw new InvalidDataException("there is no PathMap");
        Expect(map.points.DistinctBy(point => point.ID).Count() == map.points.Count, "two way-points share an id");
        // Links must run both ways: if point 3 lists 5, then 5 must list 3. A link to an id that
        // no point has fails as well.
        foreach (var (point, other) in map.points.SelectMany(point => point.LinkedPointIndexs, (point, other) => (point, other)))
        {
            Expect(map.FindPointById(other)?.LinkedPointIndexs.Contains(point.ID) == true, $"{other} does not link back to {point.ID}");
        }

        var tagged = map.points.ToLookup(point => point.Tag);
        foreach (string tag in NeededTags)
        {
            // One start is enough, but the other tags need two points each.
            Expect(tagged[tag].Count() >= (tag == PathPoint.StartTag ? 1 : 2), $"too few way-points are tagged {tag}");
        }

        var seats = tables.GetComponentsInChildren<LobbySeat>();
        var goals = seats.Select(seat => seat.TargetPathPointIndex).Concat(tagged[PathPoint.StandardTag].Select(point => point.ID));
        foreach (var start in tagged[PathPoint.StartTag])
        {
            foreach (int goal in goals)
            {
                // Keeps only the two gate tags along the shortest path, in walking order. Rain
                // gear and then door is the only pass: the reverse order, a second door or no path
                // at all is reported. Each start is tried with every seat and every standard
                // point.
                var gates = map.FindShortestPath(start, map.FindPointById(goal))?.Select(point => point.Tag)
                    .Where(tag => tag is PathPoint.RainGearTag or PathPoint.DoorTag).ToList();
                Expect(gates is [PathPoint.RainGearTag, PathPoint.DoorTag], $"{start.ID} to {goal} needs one RainGear and one Door");
            }
        }

        var categories = row.food_list.Select(key => FoodProperty.Read(key)?.category).ToList();
        foreach (var seat in seats)
        {
            TableFood?[] spots = [seat.FoodContainer, seat.DrinkContainer];
            // The seat's target point may have one link and no more, and it must be the seat's own
            // CustomerPartPontIndex.
            Expect(
                map.FindPointById(seat.TargetPathPointIndex)?.LinkedPointIndexs is [var only] && only == seat.CustomerPartPontIndex,
                $"{seat.SceneObject} must be reached through its CustomerPartPontIndex alone");
            // Both containers must be set, and each must accept at least one category found on the
            // restaurant's menu.
            Expect(
                spots.All(spot => spot?.CanSpawnedFoodTypes.Exists(categories.Contains) == true),
                $"the menu has no dish or no drink for {seat.SceneObject}");
        }
    }
}
