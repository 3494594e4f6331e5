using System.Text.RegularExpressions;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Frytide.Tools.Check;

/// <summary>
/// Finds text cells that a player would see empty, whose placeholders differ from the English text's, that would show the chef's
/// name mark as it stands, or that call the heroine by her scene's name instead of the one the player gave her.
/// </summary>
/// <remarks>A row may be split over several fragments of its table, so the cells are judged once the fragments are joined.</remarks>
public sealed partial class TranslationCheck : IContentCheck
{
    private const string English = nameof(ILocalization.English);

    /// <summary>The columns in the order the tables write them.</summary>
    private static readonly string[] Columns = [.. typeof(ILocalization).GetProperties().Select(property => property.Name)];

    public void Run(CheckContext context)
    {
        foreach (string address in AssetStore.Catalog.FileAddresses.Where(address => address.Contains("/db/")))
        {
            if (!IsTextTable(ConfigSchema.TypeOf(address)) || AssetStore.Catalog.Find(address, ".json") is not { } entry)
            {
                continue;
            }

            context.Try(address, () =>
            {
                var fragments = entry.Files.Select(file => (Path.GetRelativePath(App.ContentPath, file), File.ReadAllText(file)));
                bool fillsInTheChef = ConfigSchema.TypeOf(address)!.GetGenericArguments()[1] == typeof(Localization_StoryProperty);
                foreach (var (where, problem) in Problems(fragments, fillsInTheChef))
                {
                    context.Report(where, problem);
                }
            });
        }
    }

    /// <summary>The problems of one table given as (file name, text) fragments, each with the file and line of its row.</summary>
    /// <param name="fillsInTheChef">Whether the game puts the player's name in place of the table's [Chef] marks: only the story does.</param>
    public static IEnumerable<(string Where, string Problem)> Problems(IEnumerable<(string Name, string Text)> fragments, bool fillsInTheChef = true)
    {
        var rows = new OrderedDictionary<string, (string Where, Dictionary<string, string> Cells)>(StringComparer.Ordinal);
        foreach (var (name, text) in fragments)
        {
            foreach (JProperty row in JObject.Parse(text).Properties())
            {
                if (!rows.TryGetValue(row.Name, out var known))
                {
                    known = ($"{name}:{((IJsonLineInfo)row).LineNumber}", new Dictionary<string, string>(StringComparer.Ordinal));
                    rows.Add(row.Name, known);
                }

                foreach (JProperty cell in ((JObject)row.Value).Properties())
                {
                    known.Cells[cell.Name] = cell.Value.Type == JTokenType.String ? (string)cell.Value! : "";
                }
            }
        }

        foreach (var (id, (where, cells)) in rows)
        {
            string english = cells.GetValueOrDefault(English, "");
            string expected = Placeholders(english);
            foreach (string column in Columns)
            {
                string text = cells.GetValueOrDefault(column, "");
                if (text.Length == 0)
                {
                    yield return (where, $"row \"{id}\" has no {column} text");
                }
                else if (!fillsInTheChef && ChefMarkPattern().IsMatch(text))
                {
                    yield return (where, $"row \"{id}\": the {column} text would show its [Chef] mark as it stands, as only the story fills it in");
                }
                else if (text.Contains(UI_Story.MainCharacterName, StringComparison.Ordinal))
                {
                    yield return (where, $"row \"{id}\": the {column} text calls the heroine {UI_Story.MainCharacterName}, where the player names her");
                }
                else if (column != English && Placeholders(text) is var found && found != expected)
                {
                    yield return (where, $"row \"{id}\": the {column} text has placeholders [{found}] where the English has [{expected}]");
                }
            }
        }
    }

    private static bool IsTextTable(Type? type) =>
        type is { IsGenericType: true } && type.GetGenericArguments() is [_, var row] && typeof(ILocalization).IsAssignableFrom(row);

    /// <summary>The text's placeholders and step separators, sorted, so that a translation may put them in another order.</summary>
    private static string Placeholders(string text)
    {
        var found = PlaceholderPattern().Matches(text).Select(match => match.Value).ToList();
        found.Sort(StringComparer.Ordinal);
        return string.Join(" ", found);
    }

    /// <summary>
    /// An argument such as {0}, {1:N0}, {name} or %s, the chef's name, or the "|" that splits a text into steps or a title and a body.
    /// </summary>
    [GeneratedRegex(@"\{[^{}\s]+\}|%(\d+\$)?[sdf]|\[Chef\]|\|")]
    private static partial Regex PlaceholderPattern();

    [GeneratedRegex(@"\[[Cc]hef\]")]
    private static partial Regex ChefMarkPattern();
}
