namespace Frytide.Game.Modes.ChefWaiter;

/// <summary>
/// Lights a spot on the dining room's floor under the group at the head of the queue, the one that a tap on a free table seats,
/// and under each free table that it fits, so that a newcomer sees which group sits down and where. Nothing is lit while no
/// free table would take that group, nor while the kitchen is in view, where taps do not reach the tables.
/// </summary>
public sealed class SeatingHint : Component
{
    /// <summary>The spot's lit pool is this wide at its own size, in world units.</summary>
    private const float SpotWidth = 2f;

    /// <summary>How far the spot reaches beyond the outermost guests' middles, and beyond a table's top, on each side.</summary>
    private const float GuestMargin = 0.75f;
    private const float TableMargin = 0.45f;

    /// <summary>A table's spot lies round the foot of its stand, a little above where the stand meets the floor.</summary>
    private const float TableFootRise = 0.15f;

    private const float PulseSeconds = 1.2f;

    private readonly List<SpriteRenderer> _tableSpots = [];
    private DiningTableController[] _tableViews = [];

    /// <summary>The spot under the group; those under the tables are made like it, one for each table.</summary>
    [SceneField]
    public SpriteRenderer? head { get; set; }

    /// <summary>The group that the spot is under, or null while nothing is lit.</summary>
    public TableCustomer? LitGroup { get; private set; }

    /// <summary>The tables that are lit as fitting that group.</summary>
    public List<DiningTable> LitTables { get; } = [];

    public SpriteRenderer? HeadSpot => head;

    public IReadOnlyList<SpriteRenderer> TableSpots => _tableSpots;

    /// <summary>The spot round a table's foot, or null for a view that is not one of the dining room's tables.</summary>
    public SpriteRenderer? SpotOf(DiningTableController view) => Array.IndexOf(_tableViews, view) is >= 0 and var i ? TableSpot(i) : null;

    // The tables are the dining room's own markers, the same in every level; each level binds those that it uses to its tables.
    protected override void OnStart() => _tableViews = [.. SceneObject.Parent?.GetComponentsInChildren<DiningTableController>() ?? []];

    protected override void OnLateUpdate()
    {
        LitTables.Clear();
        LitGroup = null;
        if (head != null && GamePlay.CurrentGamePlay is GamePlayRK { IsRunning: true, IsWaitress: true } play
            && play.WaitQueue is [{ mHasLeft: false, mHasLeaving: false } group, ..] && group.IsOnWaitSeat()
            && UIKit.Inst.Find<UI_GamingUIRK>()?.IsWaiterWindow() == true
            && GuestSpan(group) is { } span)
        {
            foreach (var table in play.DiningTables)
            {
                if (table.IsAvailable() && table.TableItem == null && table.PersonCount >= group.CustomerList.Count)
                {
                    LitTables.Add(table);
                }
            }

            if (LitTables.Count > 0)
            {
                LitGroup = group;
                Place(head, span.Center, span.Width + (2 * GuestMargin));
            }
        }

        float glow = 0.8f + (0.2f * MathF.Sin(Time.Unscaled * MathF.Tau / PulseSeconds));
        Show(head, LitGroup != null, glow);
        for (int i = 0; i < _tableViews.Length; i++)
        {
            var view = _tableViews[i];
            var top = view.mDiningTable is { } table && LitTables.Contains(table) ? TableTop(view) : null;
            var spot = TableSpot(i);
            if (top is { } drawn)
            {
                Place(spot, new Vector2(drawn.Center.X, drawn.Min.Y + TableFootRise), drawn.Width + (2 * TableMargin));
            }

            Show(spot, top != null, glow);
        }
    }

    /// <summary>Where the group's guests stand, from the middle of the first to that of the last, at their feet.</summary>
    private static (Vector2 Center, float Width)? GuestSpan(TableCustomer group)
    {
        if (TCustomersTemplate.GetTemplate(group.Id)?.mPrefebInst?.GetComponent<CustomerGroupSet>() is not { waitPeople.Count: > 0 } set)
        {
            return null;
        }

        int guests = Math.Clamp(group.CustomerList.Count, 1, set.waitPeople.Count);
        var first = set.waitPeople[0].Position;
        var (left, right, feet) = (first.X, first.X, first.Y);
        for (int i = 1; i < guests; i++)
        {
            var place = set.waitPeople[i].Position;
            (left, right, feet) = (Math.Min(left, place.X), Math.Max(right, place.X), Math.Min(feet, place.Y));
        }

        return (new Vector2((left + right) / 2, feet), right - left);
    }

    /// <summary>The table's top as drawn, in the world.</summary>
    private static Rect? TableTop(DiningTableController view) =>
        view.mTableSet?.Table?.GetComponent<SpriteRenderer>() is { Bounds: { } bounds } top ? bounds.Transform(top.SceneObject.WorldMatrix) : null;

    private static void Place(SpriteRenderer spot, Vector2 center, float width)
    {
        spot.SceneObject.Position = new Vector3(center.X, center.Y, spot.SceneObject.Position.Z);
        float across = width / SpotWidth;
        spot.SceneObject.LocalScale = new Vector3(across, Math.Min(across, 1), 1);
    }

    private static void Show(SpriteRenderer? spot, bool lit, float glow)
    {
        if (spot == null)
        {
            return;
        }

        spot.Enabled = lit;
        if (lit)
        {
            spot.Alpha = glow;
        }
    }

    private SpriteRenderer TableSpot(int index)
    {
        while (_tableSpots.Count <= index)
        {
            var spot = new SceneObject($"table{_tableSpots.Count + 1}", SceneObject).AddComponent<SpriteRenderer>();
            (spot.Sprite, spot.SortingLayer, spot.SortingOrder) = (head?.Sprite, head?.SortingLayer ?? SortingLayer.Background, head?.SortingOrder ?? 0);
            spot.Enabled = false;
            _tableSpots.Add(spot);
        }

        return _tableSpots[index];
    }
}
