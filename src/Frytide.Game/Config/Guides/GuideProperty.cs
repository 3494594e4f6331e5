namespace Frytide.Game.Config.Guides;

/// <summary>A tutorial guide; its steps are the kitchen text of its key, split at "|".</summary>
public sealed class GuideProperty : KeyedTable<GuideProperty>
{
    /// <summary>One flag for each step, as in the two lists below; steps past the end take true.</summary>
    public List<bool> auto_nexts { get; set; } = [];

    public List<bool> need_taprects { get; set; } = [];
    public List<bool> need_skips { get; set; } = [];
    public List<string> Steps { get; set; } = [];
}
