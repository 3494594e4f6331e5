using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;

namespace Frytide.Game.Config.Tables;

/// <summary>Knows which record each configuration asset holds, so that the content check can find misspelt members.</summary>
/// <remarks>The game itself reads leniently and skips what it does not know.</remarks>
public static class ConfigSchema
{
    private const string RowClassSuffix = "Property";

    private static readonly Dictionary<string, Type> OtherAssets = new()
    {
        ["order"] = typeof(List<OrderData>),
        ["dialogconfig"] = typeof(StoryConfig),
        ["dbbundletestconfig"] = typeof(DBBundleConfig),
        ["clothingbagtestconfig"] = typeof(List<ClothBagConfig>),
    };

    /// <summary>What the asset at an address under a "db" folder reads as; null for one that no loader knows.</summary>
    public static Type? TypeOf(string address)
    {
        if (address.Contains("/db/gamedata/levels/"))
        {
            return typeof(List<LevelData>);
        }

        // A table is named after its row class: "cookware3" holds Cookware3Property rows.
        var name = address[(address.LastIndexOf('/') + 1)..];
        var row = typeof(ConfigSchema).Assembly.GetTypes().FirstOrDefault(
            type => type.Name.Equals(name + RowClassSuffix, StringComparison.OrdinalIgnoreCase));
        return row is null ? OtherAssets.GetValueOrDefault(name) : typeof(Dictionary<,>).MakeGenericType(typeof(string), row);
    }

    /// <summary>The members of a parsed text that a reader of that type would skip; each knows its path and line.</summary>
    public static IEnumerable<JProperty> UnknownMembers(JToken json, Type type) =>
        (JsonUtils.DefaultSerializer.ContractResolver.ResolveContract(type), json) switch
        {
            (JsonObjectContract record, JObject members) => members.Properties().SelectMany(member =>
                record.Properties.GetClosestMatchProperty(member.Name) is { Ignored: false, PropertyType: { } memberType }
                    ? UnknownMembers(member.Value, memberType)
                    : [member]),
            (JsonDictionaryContract { DictionaryValueType: { } valueType }, JObject entries) =>
                entries.PropertyValues().SelectMany(value => UnknownMembers(value, valueType)),
            (JsonArrayContract { CollectionItemType: { } itemType }, JArray items) =>
                items.SelectMany(item => UnknownMembers(item, itemType)),
            _ => [],
        };
}
