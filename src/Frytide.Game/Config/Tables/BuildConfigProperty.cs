namespace Frytide.Game.Config.Tables;

/// <summary>A draggable building of the developers' building-grid screen.</summary>
public sealed class BuildConfigProperty : NamedTable<BuildConfigProperty>
{
    public string Url { get; set; } = "";

    /// <summary>Width and height in grid cells.</summary>
    public int[] Size { get; set; } = [];

    public int Type { get; set; }
}
