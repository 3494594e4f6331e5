/*
 * Files each grid display under the type it is added with, and finds it again by type, id or view
 * for BuildingHandler. The state is static, so displays stay listed until removed or cleared.
 */
namespace Frytide.Game.DevTools.Grid;

/// <summary>The grids of the scene, by what can stand on them.</summary>
public static class GridCollector
{
    public static OrderedDictionary<GridType, List<GridDisplay>> Grids { get; } = [];

    private static IEnumerable<GridDisplay> All => Grids.Values.SelectMany(displays => displays);

    public static void Add(GridType type, GridDisplay display) => Grids.GetOrAddNew(type).Add(display);

    public static void Remove(GridDisplay display)
    {
        foreach (var displays in Grids.Values)
            displays.Remove(display);
    }

    public static void Remove(GridType type) => Grids.Remove(type);

    public static void Clear() => Grids.Clear();

    /// <summary>
    /// A known type gives the live list itself; an unknown one gives a new empty list that is not
    /// filed.
    /// </summary>
    public static List<GridDisplay> Get(GridType type) => Grids.GetValueOrDefault(type) ?? [];

    public static GridDisplay? GetByID(int gridID) => All.FirstOrDefault(display => display.GridID == gridID);

    public static GridDisplay? GetByView(View_GridDisplay view) => All.FirstOrDefault(display => display.View == view);
}
