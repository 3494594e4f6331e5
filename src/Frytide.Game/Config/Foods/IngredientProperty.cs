namespace Frytide.Game.Config.Foods;

/// <summary>A raw ingredient, and the marker at which it stands in each restaurant's kitchen.</summary>
public sealed class IngredientProperty : KeyedTable<IngredientProperty>
{
    /// <summary>With a restaurant's key, names the member that maps that kitchen's level ranges to markers.</summary>
    public const string DisplayPrefix = "dp_";

    /// <summary>Above 0, taking the ingredient gives this ready food.</summary>
    public int food_id { get; set; }

    public string texture { get; set; } = "";
    public string dis_name_key { get; set; } = "";

    public OrderedDictionary<string, string>? dp_hamburger { get; set; }
    public OrderedDictionary<string, string>? dp_pizza { get; set; }
    public OrderedDictionary<string, string>? dp_bagle { get; set; }
    public OrderedDictionary<string, string>? dp_sushi { get; set; }
    public OrderedDictionary<string, string>? dp_mexico { get; set; }
    public OrderedDictionary<string, string>? dp_seafood { get; set; }
    public OrderedDictionary<string, string>? dp_usbreakfast { get; set; }
    public OrderedDictionary<string, string>? dp_uschinese { get; set; }
    public OrderedDictionary<string, string>? dp_spainishmed { get; set; }
    public OrderedDictionary<string, string>? dp_thai { get; set; }
    public OrderedDictionary<string, string>? dp_hawaii { get; set; }
    public OrderedDictionary<string, string>? dp_newyork { get; set; }
    public OrderedDictionary<string, string>? dp_korea { get; set; }
    public OrderedDictionary<string, string>? dp_france { get; set; }
    public OrderedDictionary<string, string>? dp_guangdong { get; set; }
    public OrderedDictionary<string, string>? dp_brazil { get; set; }
    public OrderedDictionary<string, string>? dp_greece { get; set; }
    public OrderedDictionary<string, string>? dp_philippines { get; set; }
    public OrderedDictionary<string, string>? dp_egypt { get; set; }
    public OrderedDictionary<string, string>? dp_turkey { get; set; }
    public OrderedDictionary<string, string>? dp_jamaica { get; set; }
    public OrderedDictionary<string, string>? dp_india { get; set; }
    public OrderedDictionary<string, string>? dp_peru { get; set; }
    public OrderedDictionary<string, string>? dp_morocco { get; set; }
    public OrderedDictionary<string, string>? dp_denmark { get; set; }
    public OrderedDictionary<string, string>? dp_alaska { get; set; }
    public OrderedDictionary<string, string>? dp_england { get; set; }
    public OrderedDictionary<string, string>? dp_southafrica { get; set; }

    public string textureName { get; set; } = "";

    /// <summary>The places in the kitchen that is being played.</summary>
    public List<ReachItemDPosition> disPosList { get; set; } = [];

    /// <summary><see cref="texture"/> as the table gave it, before its asset group was put in front.</summary>
    internal string? SourceTexture { get; set; }

    /// <summary>The marker of the last range that holds the level; the first entry is the default.</summary>
    public string GetDisplayPosition(string restKey, int level)
    {
        for (var i = disPosList.Count - 1; i > 0; i--)
        {
            if (disPosList[i].Holds(level))
            {
                return disPosList[i].pos;
            }
        }

        return disPosList.Count > 0 ? disPosList[0].pos : "";
    }

    public string? GetRKDisplayPostion() => ReachItemDPosition.WaiterLayoutPosition(disPosList);

    public OrderedDictionary<string, string>? DisplayPoints(string restKey) =>
        JsonField.Get<OrderedDictionary<string, string>>(this, DisplayPrefix + restKey);
}
