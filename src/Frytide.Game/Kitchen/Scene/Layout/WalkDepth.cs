namespace Frytide.Game.Kitchen.Scene.Layout;

/// <summary>
/// Put on the chef's start marker: she is drawn smaller the further back she walks, down to a scale at a way-point of the back
/// row, so that she stands below the faces of the guests she serves across the counter.
/// </summary>
public sealed class WalkDepth : Component
{
    /// <summary>A way-point of the back row, whose height sets the far end of the scale.</summary>
    [SceneField]
    public string BackPoint { get; private set; } = "";

    /// <summary>Her scale there, as a fraction of the scale at the start marker.</summary>
    [SceneField]
    public float BackScale { get; private set; } = 1;
}
