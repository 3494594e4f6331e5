namespace Frytide.Game.Kitchen.Scene.Seats;

/// <summary>A spot on a seat's table that can be tapped, with the stains that a customer may leave there.</summary>
public class ReachableGiftController : ReachableItemController
{
    [SceneField]
    private SceneObject? seatRoot = null;

    public SceneObject? mseatRoot => seatRoot;

    /// <summary>The parent of the three pictures.</summary>
    [SceneField]
    public SceneObject? CanvasBar { get; set; }

    public SpriteRenderer? Table_stain { get; private set; }

    public SpriteRenderer? Plate_stain { get; private set; }

    public SpriteRenderer? Plate_warning { get; private set; }

    public bool IsEmpty { get; set; }

    public void Init(TableItem? tableItem)
    {
        Table_stain = FindPicture("table_stain");
        Plate_stain = FindPicture("table_plate_stain");
        Plate_warning = FindPicture("plate_warning");
        Key = "Table";
        ResetScreenPosition();
    }

    private SpriteRenderer? FindPicture(string name) => CanvasBar?.Find(name)?.GetComponent<SpriteRenderer>();
}
