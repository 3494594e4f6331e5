using System.CommandLine;
using Frytide.Tools.Autoplay;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Frytide.Tools.Levels;

/// <summary>Rewrites the level files from the recipes. The same content gives the same bytes.</summary>
public sealed class LevelsTool : ITool
{
    private const string TemplateSuffix = "_cha";

    public Command CreateCommand()
    {
        var only = new Option<int?>("--restaurant") { Description = "Only the restaurant or truck with this id." };
        var through = new Option<int?>("--through")
        {
            Description = "With --restaurant: draw only the levels up to this one again, and keep those after it and the templates as they are; "
                + "without it, a recipe's DrawnThrough says so.",
        };
        var command = new Command("levels", "Rewrite the level files from content/recipes.") { only, through };
        command.SetAction(options => Run(options.GetValue(only), options.GetValue(through)));
        return command;
    }

    private static int Run(int? only, int? through)
    {
        if (through != null && only == null)
        {
            Console.Error.WriteLine("--through needs --restaurant: it keeps the later levels of one restaurant.");
            return 1;
        }

        CreateMissingFiles();
        using var game = new ModelGame();
        foreach (var venue in Venue.All().Where(venue => only == null || venue.Id == only))
        {
            using var campaign = new Campaign(game.Host, venue);
            var recipe = LevelRecipe.Load(venue.Key);
            var author = new LevelAuthor(campaign, recipe);
            if ((through ?? recipe.DrawnThrough) is { } last)
            {
                WriteFirst(venue.LevelsAddress, author.MakeLevels(Math.Min(last, venue.Row.level_count)));
                continue;
            }

            Write(venue.LevelsAddress, author.MakeLevels(venue.Row.level_count));
            if (venue.Row.cha_level_count > 0)
                Write(venue.LevelsAddress + TemplateSuffix, author.MakeTemplates());
        }

        return game.PrintErrors() ? 0 : 1;
    }

    private static string PathOf(string address) => Path.Combine(HostEnvironment.FindContent(), address + ".json");

    /// <summary>The game does not start while a restaurant lacks its level files, so a new one gets empty ones first.</summary>
    private static void CreateMissingFiles()
    {
        var recipes = Directory.GetFiles(Path.Combine(HostEnvironment.FindContent(), "recipes"));
        foreach (var venue in recipes.Select(file => new Venue(Path.GetFileNameWithoutExtension(file))))
        {
            string[] addresses = venue.IsTruck ? [venue.LevelsAddress] : [venue.LevelsAddress, venue.LevelsAddress + TemplateSuffix];
            foreach (string address in addresses.Where(address => !File.Exists(PathOf(address))))
                Write(address, []);
        }
    }

    private static void Write(string address, List<LevelData> levels)
    {
        WriteLines(address, [.. levels.Select(Line)]);
        Console.WriteLine($"{address}: {levels.Count} levels");
    }

    /// <summary>Replaces the first levels of the file, and keeps the lines of the others byte for byte, since drawing them again
    /// would draw them after first levels that play differently.</summary>
    private static void WriteFirst(string address, List<LevelData> first)
    {
        var kept = File.ReadAllLines(PathOf(address)).Where(line => line.StartsWith('{')).Skip(first.Count).Select(line => line.TrimEnd(','));
        WriteLines(address, [.. first.Select(Line), .. kept]);
        Console.WriteLine($"{address}: levels 1 to {first.Count} drawn again, the others kept");
    }

    private static void WriteLines(string address, List<string> lines)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(PathOf(address))!);
        File.WriteAllText(PathOf(address), $"[\n{string.Join(",\n", lines)}\n]\n");
    }

    /// <summary>A level to a line, without the members that have their default value.</summary>
    private static string Line(LevelData level)
    {
        var json = WithoutDefaults(JObject.FromObject(level), JObject.FromObject(new LevelData()));
        foreach (var order in json["pool_orders"]!.Cast<JObject>())
            WithoutDefaults(order, JObject.FromObject(new PoolOrder()));
        return json.ToString(Formatting.None);
    }

    private static JObject WithoutDefaults(JObject json, JObject defaults)
    {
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
