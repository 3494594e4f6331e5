using Newtonsoft.Json.Linq;

namespace Frytide.Tools.Drawing;

/// <summary>The English column of the text tables, for tools that show or check the UI without booting the game.</summary>
internal static class EnglishTexts
{
    public static Dictionary<string, string> Load()
    {
        var texts = new Dictionary<string, string>();
        IEnumerable<AssetEntry> tables = AssetStore.Catalog.FileAddresses
            .SelectMany(AssetStore.Catalog.Find)
            .Where(entry => entry.Extension == ".json" && entry.Name.Contains("localization"))
            .OrderByDescending(entry => entry.Name == "localization_ui");
        foreach (JProperty row in tables.SelectMany(table => JToken.Parse(table.ReadText()).Children<JProperty>()))
        {
            texts.TryAdd(row.Name, (string?)(row.Value as JObject)?["English"] ?? "");
        }

        return texts;
    }
}
