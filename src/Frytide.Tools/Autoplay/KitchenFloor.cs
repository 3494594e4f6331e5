/*
 * Loads a venue's kitchen as an inactive scene that serves only as a map, and turns distances on
 * it into seconds. Markers are indexed by name once, and the walks look their ends up there. The
 * chef's place is state carried from one walk to the next, so ReturnChefToStart must run before
 * the first WalkTo and again for each level that reuses the floor.
 */
namespace Frytide.Tools.Autoplay;

/// <summary>The walking times of a restaurant's real kitchen, measured on its way-points.</summary>
public sealed class KitchenFloor : IDisposable
{
    private readonly Venue _venue;
    private readonly SceneTemplate _template;
    private readonly SceneObject _root;
    private readonly Dictionary<string, SceneObject> _markers = [];
    private WayPoint _chefAt = null!;

    public KitchenFloor(Venue venue)
    {
        _venue = venue;
        _template = AssetStore.Load<SceneTemplate>(venue.KitchenAddress);
        _root = _template.Instantiate();
        _root.Active = false;
        // The root is inactive, so the search must include inactive objects. If two markers share
        // a position name, the later one wins.
        foreach (var marker in _root.GetComponentsInChildren<DisplayPosition>(includeInactive: true))
            _markers[marker.Position] = marker.SceneObject;
    }

    public void ReturnChefToStart() => _chefAt = Marker("role").GetComponent<WayPoint>()!.GetFrontPoint()!;

    /// <summary>Moves the chef to the item's nearest reach point and gives the seconds that takes.</summary>
    public float WalkTo(ReachableItem item, int levelId)
    {
        var reachPoints = Marker(MarkerOf(item, levelId)).GetComponent<ReachableItemController>()!.ReachPoints;
        var (target, distance) = reachPoints.Select(point => (point, Distance: Distance(point))).MinBy(route => route.Distance);
        // The next walk starts from here, so calling WalkTo just to compare items would move the
        // chef.
        _chefAt = target;
        return distance / _venue.Row.RoleSpeed;
    }

    /// <summary>The seconds that a customer takes between its seat and a door.</summary>
    public float CustomerWalk(GameCustomer customer)
    {
        var seat = Marker($"seat{customer.mSeat!.SeatId}").GetComponent<CustomerSeatController>()!.Seatwp!.GetComponent<WayPoint>()!;
        // Averages the straight distances to the seat's connected points: 4 and 6 units at speed 2
        // give 2.5 seconds. The customer must already have a seat.
        return seat.ConnectedPoints.Average(door => Vector3.Distance(door.Position, seat.Position)) / customer.mCustomerData.move_speed;
    }

    public void Dispose()
    {
        _root.DestroyNow();
        AssetStore.Release(_template);
    }

    private SceneObject Marker(string name) =>
        _markers.GetValueOrDefault(name) ?? throw new InvalidDataException($"{_template.Address} has no marker \"{name}\".");

    /// <summary>
    /// A seat and its table item share one marker. An item of a type not covered here fails at the
    /// final cast.
    /// </summary>
    private string MarkerOf(ReachableItem item, int levelId) => item switch
    {
        TrashItem => "trash",
        CookwareItem machine => machine.CWData.GetDisplayPosition(_venue.Key, levelId),
        IngredientItem shelf => shelf.Data.GetDisplayPosition(_venue.Key, levelId),
        CustomerSeat seat => $"seat{seat.SeatId}",
        _ => $"seat{((TableItem)item).SeatId}",
    };

    private float Distance(WayPoint target)
    {
        var (at, length) = (_chefAt.Position, 0f);
        // Sums the legs of the path, so 3 units and then 4 round a corner count as 7, not 5. The
        // tuple's right side is evaluated first, so each leg is measured from the previous point.
        foreach (var point in WayPoint.FindPath(_chefAt, target)?.Path ?? [])
            (at, length) = (point.Position, length + Vector3.Distance(at, point.Position));
        return length;
    }
}
