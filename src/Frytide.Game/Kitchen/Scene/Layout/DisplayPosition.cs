namespace Frytide.Game.Kitchen.Scene.Layout;

/// <summary>A named marker of the restaurant scene at which the layout places the chef, a machine, an ingredient or a seat.</summary>
public sealed class DisplayPosition : Component
{
    /// <summary>The marker's name; that of its object unless the scene gives another.</summary>
    [SceneField]
    public string Position { get; private set; } = "";

    /// <summary>The drawing order of the skeleton that is placed here.</summary>
    [SceneField]
    public int SortingOrder { get; private set; }

    public static int OrderAt(SceneObject marker) => marker.GetComponent<DisplayPosition>()?.SortingOrder ?? 0;

    protected override void OnCreate()
    {
        // Taken now, because a machine's view renames its marker.
        if (Position.Length == 0)
        {
            Position = SceneObject.Name;
        }
    }
}
