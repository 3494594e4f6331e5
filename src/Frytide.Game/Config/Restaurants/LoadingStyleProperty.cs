namespace Frytide.Game.Config.Restaurants;

/// <summary>A yearly window of dates during which the loading screen wears another skin.</summary>
public sealed class LoadingStyleProperty : NamedTable<LoadingStyleProperty>
{
    public string StartTime { get; set; } = "";
    public string EndTime { get; set; } = "";
    public int StyleIndex { get; set; }
    public bool TestMode { get; set; }
}
