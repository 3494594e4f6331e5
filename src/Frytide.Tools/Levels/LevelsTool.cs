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
        var command = new Command("levels", "Rewrite the level files from content/recipes.") { only };
        command.SetAction(options => Run(options.GetValue(only)));
        return command;
    }

    private static int Run(int? only)
    {
        CreateMissingFiles();
        using var game = new ModelGame();
        foreach (var venue in Venue.All().Where(venue => only == null || venue.Id == only))
        {
            using var campaign = new Campaign(game.Host, venue);
            var author = new LevelAuthor(campaign, LevelRecipe.Load(venue.Key));
            Write(venue.LevelsAddress, author.MakeLevels());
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

    /// <summary>A level to a line, without the members that have their default value.</summary>
    private static void Write(string address, List<LevelData> levels)
    {
        var lines = levels.Select(level =>
        {
            var json = WithoutDefaults(JObject.FromObject(level), JObject.FromObject(new LevelData()));
            foreach (var order in json["pool_orders"]!.Cast<JObject>())
                WithoutDefaults(order, JObject.FromObject(new PoolOrder()));
            return json.ToString(Formatting.None);
        });
        Directory.CreateDirectory(Path.GetDirectoryName(PathOf(address))!);
        File.WriteAllText(PathOf(address), $"[\n{string.Join(",\n", lines)}\n]\n");
        Console.WriteLine($"{address}: {levels.Count} levels");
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
