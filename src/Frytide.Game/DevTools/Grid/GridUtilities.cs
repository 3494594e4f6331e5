/*
 * Works out how far a set of list cells reaches and redraws a cell's rectangle for its normal,
 * fitting or occupied look. It keeps no state; cell size and colours come from GridConfig.
 */
namespace Frytide.Game.DevTools.Grid;

/// <summary>Measures cells and gives them their looks.</summary>
public static class GridUtilities
{
    private const float OutlineWidth = 3;

    /// <summary>How far a set of cells reaches from the first of them, in UI units.</summary>
    public static Vector2 GetSize(List<int> cells, UiList list)
    {
        var cell = new Vector2(GridConfig.Size.X, GridConfig.Size.Y);
        if (cells.Count <= 1)
            return cell * cells.Count;

        float columns = list.Width / cell.X;
        var reach = Vector2.Zero;
        foreach (int index in cells.Skip(1))
        {
            // The column distance counts only for cells in the first cell's row. In a list 400
            // wide, 5 columns, cells 1, 2 and 6 reach (1, 1), so 80 by 80 units.
            int rows = Math.Abs((int)(index / columns) - (int)(cells[0] / columns));
            reach = Vector2.Max(reach, new Vector2(rows == 0 ? Math.Abs((int)(index % columns) - (int)(cells[0] % columns)) : 0, rows));
        }

        return reach * cell;
    }

    extension(View_Grid cell)
    {
        public void ShowNormal() => cell.Grid.DrawRect(Color.Clear, GridConfig.CanPlaceArea, OutlineWidth);

        public void ShowFit(bool fits) => cell.Grid.DrawRect(fits ? GridConfig.CanPlaceArea : GridConfig.NotMatchPlaceArea);

        public void ShowOccupied() => cell.Grid.DrawRect(Color.Clear);
    }
}
