using Newtonsoft.Json;

namespace Frytide.Game.Config.Shop;

/// <summary>A booster: its cost, its effect, where it is offered and how it looks.</summary>
public sealed class BoostsProperty : KeyedTable<BoostsProperty>
{
    /// <summary>The <see cref="UI"/> of boosters chosen on the level-start panel.</summary>
    public const string MenuUI = "beginmenu";

    /// <summary>The <see cref="UI"/> of boosters used during a level.</summary>
    public const string GamingUI = "gaming";

    /// <summary>Weight in the draw for booster debris; 0 is never drawn.</summary>
    public float ExchangeRatio { get; set; }

    public Price Cost { get; set; } = new();
    public int BuyNum { get; set; }

    /// <summary>Effect amounts: the main one (seconds, patience or customers) first, then a continue's added seconds.</summary>
    public List<int> Total { get; set; } = [];

    public string UI { get; set; } = "";

    /// <summary>Item-property values that apply while the booster is active.</summary>
    public OrderedDictionary<string, float> Propertys { get; set; } = [];

    /// <summary>Credited once at start-up, for a booster that no level unlocks.</summary>
    public int DefNum { get; set; }

    /// <summary>Granted when the booster is introduced.</summary>
    public int GiftNum { get; set; }

    public string Texture { get; set; } = "";
    public string FlyIcon { get; set; } = "";
    public List<string> SkeletonEfts { get; set; } = [];
    public string Sound { get; set; } = "";
    public string dis_name_key { get; set; } = "";
    public string des_key { get; set; } = "";
    public string guide_key { get; set; } = "";

    [JsonIgnore]
    public Unlock unlock { get; set; } = new(0, 0);

    [JsonIgnore]
    public OrderedDictionary<ItemProperty.enumType, float> PropertysMap { get; } = [];

    public bool isHaveEft() => SkeletonEfts.Count > 0;
}
