/*
 * Runs a drag from press to drop. Update finds a building under the pointer and lifts it with
 * PickUp, or a caller hands a new one to DoJob, whose handlers follow the drag and place the
 * building at its end. A placed building is held by its cells: the first has a GridSource, the
 * others a GridLink that leads to it. The steps share Grid, the one open grid, and cell lookups
 * find nothing while it is closed.
 */
namespace Frytide.Game.DevTools.Grid;

/// <summary>Drags buildings over the grids, puts them down where they fit and picks them up again.</summary>
public sealed class BuildingHandler
{
    private const float DraggedAlpha = 0.6f;

    public List<GridDisplay> Displays { get; private set; } = [];

    /// <summary>
    /// Counted in cells and taken from the view when its drag starts; Footprint relies on it.
    /// </summary>
    public (int X, int Y) BuildSize { get; private set; }

    public ActiveGridDisplay Grid { get; } = new();

    public List<View_Grid> HoverGrid { get; } = [];

    /// <summary>Where the dragged building stood; null for a new one.</summary>
    public GridSource? TempDragGrid { get; private set; }

    public static View_MoveBuild CreateView(BuildConfigProperty row)
    {
        var view = View_MoveBuild.CreateInstance();
        (view.Icon, view.Data) = (row.Url, row);
        view.SetSize(row.Size[0] * GridConfig.Size.X, row.Size[1] * GridConfig.Size.Y);
        view.List.ItemCount = row.Size[0] * row.Size[1];
        return view;
    }

    public void DoJob(View_MoveBuild view, List<GridDisplay> grids)
    {
        (TempDragGrid, Displays) = (null, grids);
        UiStage.Root.AddChild(view);
        view.Draggable = true;
        view.DragStarted.Set(() => BeginDrag(view, grids));
        view.DragMoved.Set(() => OnDragMove(view));
        view.DragEnded.Set(() => OnDragEnd(view));
    }

    public void Update()
    {
        if (!Pointer.WasPressed)
            return;
        var target = UiStage.ObjectUnderPointer;
        while (target is not (null or View_GridDisplay))
            target = target.Parent;
        if (target is not View_GridDisplay view)
            return;

        Grid.Open(GridCollector.GetByView(view));
        var point = Grid.List.RootToLocal(UiStage.PointerPosition);
        var value = Grid.CellAt((int)(point.X / GridConfig.Size.X), (int)(point.Y / GridConfig.Size.Y))?.Data as GridValue;
        // A press on one of the building's other cells is led to its first cell, so the whole
        // building is lifted.
        if (value is GridLink link && SetGrid(link))
            value = Grid.List.GetChildAt(link.Link).Data as GridValue;
        if (value is GridSource source && SetGrid(source))
            PickUp(source);
        else
            Grid.Close();
    }

    public bool SetGrid(GridValue value)
    {
        Grid.Open(GridCollector.GetByID(value.GridID));
        if (!Grid.isActive)
            Log.Error("找不到对应的格子！");
        return Grid.isActive;
    }

    // Set at each drag, since several new buildings can wait on the stage at once.
    private void BeginDrag(View_MoveBuild view, List<GridDisplay> grids)
    {
        view.Alpha = DraggedAlpha;
        Displays = grids;
        BuildSize = ((int)(view.Width / GridConfig.Size.X), (int)(view.Height / GridConfig.Size.Y));
    }

    private void PickUp(GridSource source)
    {
        // Emptied first, so that the building can be dropped back on cells it covered itself.
        foreach (var cell in source.Child.Append(source.Index).Select(Grid.List.GetChildAt).Cast<View_Grid>())
        {
            (cell.Icon, cell.Data) = (null, null);
            cell.ShowNormal();
        }

        var view = CreateView(source.Config);
        DoJob(view, GridCollector.Get((GridType)source.Config.Type));
        view.Position = UiStage.PointerPosition - (view.Size / 2);
        // Set only after DoJob, which clears it.
        TempDragGrid = source;
        view.StartDrag();
    }

    private void OnDragMove(View_MoveBuild view)
    {
        // Cells that hold a building keep their occupied look.
        foreach (var cell in HoverGrid.Where(cell => cell.Data == null))
            cell.ShowNormal();
        HoverGrid.Clear();

        var cells = CellsUnder(view);
        HoverGrid.AddRange(cells.OfType<View_Grid>());
        // The building's own cells show the fit, matched by index, so its list must run column by
        // column as Footprint does.
        for (int i = 0; i < cells.Count; i++)
            ((View_Grid)view.List.GetChildAt(i)).ShowFit(cells[i] is { Data: null });
    }

    private void OnDragEnd(View_MoveBuild view)
    {
        var cells = CellsUnder(view);
        // A null cell fails the pattern too, so each cell must exist and be empty. Otherwise a
        // lifted building goes back home, where index 14 in rows of 5 is column 4, row 2; a new
        // one is not placed.
        if (cells.TrueForAll(cell => cell is { Data: null }))
            Place(view, cells);
        else if (TempDragGrid is { } home && SetGrid(home))
            Place(view, Footprint(home.Index % Grid.LineNumber, home.Index / Grid.LineNumber));
        TempDragGrid = null;
        Grid.Close();
        // The view goes in either case, as a placed building is drawn by its first cell's icon.
        view.Dispose();
    }

    /// <summary>The grid cell under each of the building's, column by column; null where there is none.</summary>
    private List<View_Grid?> CellsUnder(View_MoveBuild view)
    {
        var box = new Rect(view.X, view.Y, view.Width, view.Height);
        // The last grid that overlaps the building counts. If none does, the grid opened before
        // stays, and its bounds decide which cells exist.
        foreach (var display in Displays.Where(display => box.Overlaps(RootBox(display.List))))
            Grid.Open(display);
        var corner = Grid.isActive ? Grid.List.RootToLocal(view.Position) : Vector2.Zero;
        // Snaps to the nearest cell: if cells were 50 wide, a corner at 130 would be 2.6 and round
        // to column 3.
        return Footprint((int)MathF.Round(corner.X / GridConfig.Size.X), (int)MathF.Round(corner.Y / GridConfig.Size.Y));

        static Rect RootBox(UiList list) => Rect.FromCorners(list.LocalToRoot(Vector2.Zero), list.LocalToRoot(list.Size));
    }

    private List<View_Grid?> Footprint(int column, int row) =>
        [.. from x in Enumerable.Range(column, BuildSize.X) from y in Enumerable.Range(row, BuildSize.Y) select Grid.CellAt(x, y)];

    private void Place(View_MoveBuild view, List<View_Grid?> cells)
    {
        var anchor = cells[0]!;
        var source = new GridSource(Grid.List.GetChildIndex(anchor), (BuildConfigProperty)view.Data!, Grid.ID);
        (anchor.Data, anchor.Icon, anchor.icon.Size) = (source, view.Icon, view.Size);
        anchor.ShowOccupied();
        foreach (var cell in cells.Skip(1).OfType<View_Grid>())
        {
            // Added first, because the link takes this index from the end of Child.
            source.Child.Add(Grid.List.GetChildIndex(cell));
            cell.Data = new GridLink(source.Index, source.Child[^1], source.Config, Grid.ID);
            cell.ShowOccupied();
        }
    }

    /// <summary>The grid that the building was last over.</summary>
    public sealed class ActiveGridDisplay
    {
        public UiList List { get; private set; } = null!;

        /// <summary>The cells in a row.</summary>
        public int LineNumber { get; private set; }

        public int ID { get; private set; }

        public GridType Type { get; private set; }

        public bool isActive { get; private set; }

        public void Open(GridDisplay? display)
        {
            // Null leaves the grid as it was. The cells in a row are cut to a whole number, so a
            // width of 5.2 cells gives 5.
            if (display != null)
                (isActive, List, ID, Type, LineNumber) = (true, display.List, display.GridID, display.Type, (int)(display.List.Width / GridConfig.Size.X));
        }

        public void Close() => isActive = false;

        /// <summary>
        /// Without the column check a lookup would run into the next row: in rows of 5, column 5 of
        /// row 0 is index 5, the first cell of row 1. A row outside the list gives an index outside
        /// it, and so null.
        /// </summary>
        public View_Grid? CellAt(int column, int row) =>
            isActive && column >= 0 && column < LineNumber ? List.Children.ElementAtOrDefault(column + (row * LineNumber)) as View_Grid : null;
    }
}
