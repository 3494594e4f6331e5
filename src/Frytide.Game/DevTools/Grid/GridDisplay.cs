/*
 * Builds a UI list of mX by mY cells on its own stage panel when the component starts, then
 * registers itself with GridCollector under its grid type. View and List are usable only once
 * OnStart has set the view. Setting X or Y does not rebuild the cells; UpdateGridNumber does that.
 */
namespace Frytide.Game.DevTools.Grid;

/// <summary>One grid of cells on the stage, at its object's position read as stage units.</summary>
public sealed class GridDisplay : Component
{
    [SceneField]
    private int mX = 1;

    [SceneField]
    private int mY = 1;

    [SceneField]
    private GridType mType = GridType.Floor;

    private StagePanel? mPanel;

    [SceneField]
    public int GridID { get; set; }

    public int X { get => mX; set => mX = Math.Max(1, value); }

    public int Y { get => mY; set => mY = Math.Max(1, value); }

    public GridType Type => mType;

    public View_GridDisplay View { get; private set; } = null!;

    public UiList List => View.List;

    public void UpdateGridNumber()
    {
        List.SetSize(mX * GridConfig.Size.X, mY * GridConfig.Size.Y);
        // Surplus cells leave from the front, highest index first: 6 children for a 2 by 2 grid
        // remove index 1, then 0.
        for (int extra = List.ChildCount - (mX * mY); extra > 0; extra--)
            List.RemoveChildToPoolAt(extra - 1);
        while (List.ChildCount < mX * mY)
            List.AddItemFromPool();
    }

    protected override void OnStart()
    {
        mPanel ??= new SceneObject("GridPanel", SceneObject).AddComponent(new StagePanel { Url = View_GridDisplay.Url });
        View = (View_GridDisplay)mPanel.View;
        View.Position = SceneObject.Position.XY();
        List.Data = this;
        UpdateGridNumber();
        GridCollector.Add(mType, this);
    }
}
