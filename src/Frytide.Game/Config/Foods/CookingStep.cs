namespace Frytide.Game.Config.Foods;

/// <summary>One step of a recipe: a machine turns these ingredients into this food.</summary>
public sealed class CookingStep
{
    public bool canIgnore { get; set; }
    public int id { get; set; }
    public List<int> price { get; set; } = [];
    public string cookwareType { get; set; } = "";
    public string food { get; set; } = "";
    public List<string> ingredients { get; set; } = [];
}
