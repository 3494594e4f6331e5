namespace Frytide.Game.Modes.ChefWaiter;

/// <summary>The parts of a dining table's set: its chairs, the table top, where the guests sit and where its bubble hangs.</summary>
public sealed class TableSet : Component
{
    [SceneField]
    public List<SceneObject> Chair { get; set; } = [];

    [SceneField]
    public SceneObject? Table { get; set; }

    [SceneField]
    public List<SceneObject> CustomerPoints { get; set; } = [];

    [SceneField]
    public SceneObject? Order { get; set; }
}
