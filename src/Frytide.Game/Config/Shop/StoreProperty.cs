using System.Globalization;
using Newtonsoft.Json;

namespace Frytide.Game.Config.Shop;

/// <summary>An in-app product: its store identifiers, its contents and how the shop shows it.</summary>
public sealed class StoreProperty : KeyedTable<StoreProperty>
{
    public bool isActive { get; set; }
    public bool IsOnlyiOSCheck { get; set; }
    public bool isConsumable { get; set; }

    /// <summary>The shop list: "gem", "pack" or "sale".</summary>
    public string type { get; set; } = "";

    public string id_iOS { get; set; } = "";
    public string id_GooglePlay { get; set; } = "";
    public int originNum { get; set; }
    public int currentNum { get; set; }

    /// <summary>Contents, each "gem:n", "infinite_energy:seconds" or "booster key:n".</summary>
    public List<string> items { get; set; } = [];

    public string price { get; set; } = "";
    public bool isPopular { get; set; }
    public bool isBestValue { get; set; }
    public string icon { get; set; } = "";
    public int discount { get; set; }
    public bool onlyOnce { get; set; }
    public bool IsBase { get; set; }
    public string dis_name_key { get; set; } = "";
    public string festival { get; set; } = "";

    [JsonIgnore]
    public string CurrentProductID => id_GooglePlay;

    [JsonIgnore]
    public int Gem { get; set; }

    /// <summary>In seconds.</summary>
    [JsonIgnore]
    public int Infinite_Energy { get; set; }

    [JsonIgnore]
    public List<KeyValuePair<string, int>> PropList { get; } = [];

    /// <summary>Fills <see cref="Gem"/>, <see cref="Infinite_Energy"/> and <see cref="PropList"/> from <see cref="items"/>.</summary>
    public void ParseItems()
    {
        // A store that initialises twice must not double what a pack gives.
        PropList.Clear();
        foreach (var item in items)
        {
            if (item.Split(':') is not [var kind, var amount])
            {
                continue;
            }

            var count = int.Parse(amount, CultureInfo.InvariantCulture);
            if (kind == "gem")
            {
                Gem = count;
            }
            else if (kind == "infinite_energy")
            {
                Infinite_Energy = count;
            }
            else if (PropDataManager.GetInstance().IsPropKey(kind))
            {
                PropList.Add(new(kind, count));
            }
        }
    }
}
