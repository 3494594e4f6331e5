/*
 * Builds the level files of each venue from its recipe, then writes them or, with --verify,
 * compares them with those on disk. CreateCommand passes the options to Run, which starts one
 * ModelGame and calls Draw for each chosen venue; Draw takes the levels from a LevelAuthor and
 * turns them into text with one JSON object to a line. Lines, Describe and WithFirst depend on
 * that layout to count, compare and keep levels without parsing them. In a writing run, missing
 * files must be created before the game starts, and the digests are recorded after a venue's files
 * are written.
 */
using System.CommandLine;
using Frytide.Tools.Autoplay;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Frytide.Tools.Levels;

/// <summary>Rewrites the level files from the recipes. The same content gives the same bytes.</summary>
public sealed class LevelsTool : ITool
{
    public const string TemplateSuffix = "_cha";

    public Command CreateCommand()
    {
        var only = new Option<int?>("--restaurant") { Description = "Only the restaurant or truck with this id." };
        var through = new Option<int?>("--through")
        {
            Description = "With --restaurant: draw only the levels up to this one again, and keep those after it and the templates as they are; "
                + "without it, a recipe's DrawnThrough says so.",
        };
        var verify = new Option<bool>("--verify")
        {
            Description = "Write nothing, but name each level file that differs from what the tool writes, and fail if one does.",
        };
        var command = new Command("levels", "Rewrite the level files from content/recipes.") { only, through, verify };
        command.SetAction(options => Run(options.GetValue(only), options.GetValue(through), options.GetValue(verify)));
        return command;
    }

    /// <summary>The text of each of the venue's level files as the tool writes it, with the game already started. Levels after those
    /// drawn again are taken from the file as it is.</summary>
    public static List<(string Address, string Text)> Draw(ModelGame game, Venue venue, int? through = null)
    {
        using var campaign = new Campaign(game.Host, venue);
        var recipe = LevelRecipe.Load(venue.Key);
        var author = new LevelAuthor(campaign, recipe);
        // The option wins over the recipe: --through 20 with a DrawnThrough of 30 draws 20 levels
        // again. With neither set, the whole file and the templates are drawn.
        if ((through ?? recipe.DrawnThrough) is { } last)
        {
            // Kept levels are only as good as the file that they come from.
            if (!LevelDigests.IsAsWritten(venue, venue.LevelsAddress))
            {
                throw new InvalidDataException($"{venue.LevelsAddress}.json is not what the tool wrote, so its levels after {last} cannot be "
                    + "kept: take it back as it was committed, change the recipe instead, and draw again.");
            }

            // A number beyond the venue's last level is capped, so 50 in a venue of 40 draws 40.
            // Only the levels file is returned, so the caller neither writes nor compares the
            // templates.
            return [(venue.LevelsAddress, WithFirst(venue.LevelsAddress, author.MakeLevels(Math.Min(last, venue.Row.level_count))))];
        }

        List<(string, string)> files = [(venue.LevelsAddress, Text(author.MakeLevels(venue.Row.level_count)))];
        if (venue.Row.cha_level_count > 0)
            files.Add((venue.LevelsAddress + TemplateSuffix, Text(author.MakeTemplates())));
        return files;
    }

    private static int Run(int? only, int? through, bool verify)
    {
        if (through != null && only == null)
        {
            Console.Error.WriteLine("--through needs --restaurant: it keeps the later levels of one restaurant.");
            return 1;
        }

        // This must come before the ModelGame below. A check leaves the disk alone, so it skips
        // this step.
        if (!verify)
            CreateMissingFiles();
        using var game = new ModelGame();
        int differing = 0;
        foreach (var venue in Venue.All().Where(venue => only == null || venue.Id == only))
        {
            List<(string Address, string Text)> files;
            try
            {
                files = Draw(game, venue, through);
            }
            catch (InvalidDataException error)
            {
                // The venue's files stay untouched and the next venue goes on, but the count makes
                // the exit code 1, in a writing run too.
                Console.Error.WriteLine(error.Message);
                differing++;
                continue;
            }

            foreach (var (address, text) in files)
            {
                // In a check a missing file counts as differing; testing for it first keeps
                // ReadAllText from throwing.
                if (!verify)
                    File.WriteAllText(LevelDigests.ContentPath(address), text);
                else if (!File.Exists(LevelDigests.ContentPath(address)) || File.ReadAllText(LevelDigests.ContentPath(address)) != text)
                    differing++;
                Console.WriteLine($"{address}: {Describe(address, text, verify)}");
            }

            // After a partial draw this passes the levels file alone, since the templates were not
            // drawn.
            if (!verify)
                LevelDigests.Record(venue, files);
        }

        if (verify)
            Console.WriteLine($"{differing} level files differ from what the tool writes");
        // PrintErrors stands first so that it runs even when files differ; the other order would
        // skip it.
        return game.PrintErrors() && differing == 0 ? 0 : 1;
    }

    /// <summary>What was written, or in a check the first level that differs.</summary>
    private static string Describe(string address, string text, bool verify)
    {
        var drawn = Lines(text).ToList();
        if (!verify)
            return $"{drawn.Count} levels";
        string path = LevelDigests.ContentPath(address);
        var written = File.Exists(path) ? Lines(File.ReadAllText(path)).ToList() : [];
        int first = -1;
        // Stops at the first mismatch, and a level missing from the file counts as one: with 40
        // drawn and 38 equal lines written, first is 38 and level 39 is reported.
        for (int i = 0; i < drawn.Count && first < 0; i++)
            first = i >= written.Count || written[i] != drawn[i] ? i : -1;
        // The second case is reached only when all drawn levels match: the file then has extra
        // levels, or differs outside the level lines, as in its final line break.
        return first >= 0 ? $"level {first + 1} differs from what the tool writes"
            : written.Count != drawn.Count || File.ReadAllText(path) != text ? $"has {written.Count} levels where the tool writes {drawn.Count}"
            : "as the tool writes it";
    }

    /// <summary>
    /// Skips the bracket lines, and trims the comma so that a level compares equal whether or not
    /// it is the last in its file.
    /// </summary>
    private static IEnumerable<string> Lines(string text) => text.Split('\n').Where(line => line.StartsWith('{')).Select(line => line.TrimEnd(','));

    /// <summary>The game does not start while a restaurant lacks its level files, so a new one gets empty ones first.</summary>
    private static void CreateMissingFiles()
    {
        // Venues come from the recipes' file names here, because no game is running yet.
        var recipes = Directory.GetFiles(Path.Combine(HostEnvironment.FindContent(), "recipes"), "*.json");
        foreach (var venue in recipes.Select(file => new Venue(Path.GetFileNameWithoutExtension(file))))
        {
            foreach (string address in LevelDigests.Addresses(venue).Where(address => !File.Exists(LevelDigests.ContentPath(address))))
            {
                Directory.CreateDirectory(Path.GetDirectoryName(LevelDigests.ContentPath(address))!);
                // An empty list still gives a valid JSON array, in which Lines finds no level.
                File.WriteAllText(LevelDigests.ContentPath(address), Text([]));
            }
        }
    }

    private static string Text(List<LevelData> levels) => Join([.. levels.Select(Line)]);

    /// <summary>Replaces the first levels of the file, and keeps the lines of the others byte for byte, since drawing them again
    /// would draw them after first levels that play differently.</summary>
    private static string WithFirst(string address, List<LevelData> first)
    {
        // Levels are matched by position: with 20 drawn again, the file's first 20 level lines are
        // skipped and the 21st onwards stay.
        var kept = Lines(File.ReadAllText(LevelDigests.ContentPath(address))).Skip(first.Count);
        return Join([.. first.Select(Line), .. kept]);
    }

    /// <summary>
    /// Line breaks are a plain \n on every platform, so the bytes do not depend on where the tool
    /// runs.
    /// </summary>
    private static string Join(List<string> lines) => $"[\n{string.Join(",\n", lines)}\n]\n";

    /// <summary>A level to a line, without the members that have their default value.</summary>
    private static string Line(LevelData level)
    {
        var json = WithoutDefaults(JObject.FromObject(level), JObject.FromObject(new LevelData()));
        // WithoutDefaults goes into nested objects but not into arrays, so the orders are stripped
        // here, in place.
        foreach (var order in json["pool_orders"]!.Cast<JObject>())
            WithoutDefaults(order, JObject.FromObject(new PoolOrder()));
        // Without formatting, and with line breaks inside strings escaped, a level cannot spread
        // over two lines.
        return json.ToString(Formatting.None);
    }

    private static JObject WithoutDefaults(JObject json, JObject defaults)
    {
        // The copy is needed because members are removed during the loop. For example, a 0 and b 5
        // against defaults of 0 leave only b.
        foreach (var member in json.Properties().ToList())
        {
            if (member.Value.Type == JTokenType.Null || JToken.DeepEquals(member.Value, defaults[member.Name]))
                member.Remove();
            else if (member.Value is JObject inner && defaults[member.Name] is JObject innerDefaults)
                WithoutDefaults(inner, innerDefaults);
        }

        return json;
    }
}
