/*
 * Describes the heroine's suits and derives the addresses of their files from SkePath. Url is
 * built on first read and then kept, so SkePath must be set before that.
 */
using Newtonsoft.Json;

namespace Frytide.Game.Config.DressUp;

/// <summary>A complete suit for the heroine.</summary>
public sealed class FashionSuitProperty : KeyedTable<FashionSuitProperty>
{
    public static List<FashionSuitProperty> IntValueList
    {
        get
        {
            Log.Info($"FashionSuitProperty.intDict:{ReadintDict().Count}");
            // A new list on each read, so reordering it does not disturb the table.
            return [.. ReadintDict().Values];
        }
    }

    public static List<FashionSuitProperty> StringValueList
    {
        get
        {
            Log.Info($"FashionSuitProperty.stringDict:{ReadstringDict().Count}");
            return [.. ReadstringDict().Values];
        }
    }

    public int Level { get; set; }
    public Price Price { get; set; } = new();
    public bool HaveHair { get; set; }

    /// <summary>The suit is held back from sale until this date; empty for never.</summary>
    public string LiftBanTime { get; set; } = "";

    public string SkePath { get; set; } = "";

    [JsonIgnore]
    public string Url => field ??= "Roles/Mirelle/diy/" + SkePath;

    /// <summary>
    /// Swaps the last segment of Url for the icon's name: a SkePath of "a/b" gives
    /// "Roles/Mirelle/diy/a/hairIcon". Null for a suit without hair.
    /// </summary>
    [JsonIgnore]
    public string? HairIconUrl => field ??= HaveHair ? Url[..(Url.LastIndexOf('/') + 1)] + "hairIcon" : null;
}
