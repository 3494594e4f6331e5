using System.Text.RegularExpressions;
using Frytide.Local.StandIns;
using Newtonsoft.Json.Linq;

namespace Frytide.Tools.Check;

/// <summary>
/// The food-truck rounds that ship: the remote configuration and the test file list the same rounds, each round follows the one before
/// it, they run into 2031, every truck they bring has its content, every truck that has content comes, and once a second truck has
/// come no two rounds in a row bring the same one.
/// </summary>
public sealed partial class TruckRoundCheck : IContentCheck
{
    private const string TestFile = "group_common/db/gamedata/foodtruckconfig";
    private static readonly DateTime LastYear = new(2031, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);

    public void Run(CheckContext context)
    {
        string remotePath = Path.Combine(App.ContentPath, "..", LocalRemoteConfig.FileName);
        context.Try(LocalRemoteConfig.FileName, () =>
        {
            var remote = JObject.Parse(File.ReadAllText(remotePath))["food_trucks"] as JArray ?? [];
            var test = JArray.Parse(AssetStore.Load<TextFile>(TestFile).Text);
            if (!JToken.DeepEquals(remote, test))
                context.Report(LocalRemoteConfig.FileName, $"food_trucks must list the same rounds as {TestFile}");
            foreach (string problem in Problems(JsonUtils.DeserializeObject<List<FoodTruckConfig>>(remote.ToString()) ?? [], TrucksWithContent()))
                context.Report(LocalRemoteConfig.FileName, problem);
        });
    }

    /// <summary>What is wrong with these rounds, given the trucks whose content ships.</summary>
    public static IEnumerable<string> Problems(IReadOnlyList<FoodTruckConfig> rounds, IReadOnlyCollection<int> trucks)
    {
        bool turns = false;
        for (int index = 0; index < rounds.Count; index++)
        {
            var round = rounds[index];
            string name = $"round {round.Id}";
            if (round.Trucks.Count == 0 || round.Trucks.Exists(clause => clause.StartDateTime is null || clause.EndDateTime is null))
            {
                yield return $"{name} needs trucks with a start and an end";
                continue;
            }

            foreach (var clause in round.Trucks.Where(clause => !trucks.Contains(clause.TruckId)))
                yield return $"{name} brings truck {clause.TruckId}, which has no content";
            if (index == 0)
                continue;

            var before = rounds[index - 1];
            if (before.Trucks.Count > 0 && before.Trucks.Max(clause => clause.EndDateTime) != round.Trucks.Min(clause => clause.StartDateTime))
                yield return $"{name} must begin as round {before.Id} ends";
            bool same = Ids(before).SequenceEqual(Ids(round));
            turns |= !same;
            if (turns && same)
                yield return $"{name} brings the same trucks as round {before.Id}";
        }

        if (rounds.Count == 0 || rounds[^1].Trucks.Max(clause => clause.EndDateTime) < LastYear)
            yield return $"the rounds must run into {LastYear.Year}";
        foreach (int truck in trucks.Where(truck => !rounds.Any(round => round.Trucks.Exists(clause => clause.TruckId == truck))))
            yield return $"truck {truck} has content but no round";
    }

    private static IEnumerable<int> Ids(FoodTruckConfig round) => round.Trucks.Select(clause => clause.TruckId).Order();

    private static List<int> TrucksWithContent() =>
    [
        .. Directory.EnumerateDirectories(Path.Combine(App.ContentPath, "activity"))
            .Select(folder => TruckFolder().Match(Path.GetFileName(folder)))
            .Where(match => match.Success)
            .Select(match => int.Parse(match.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture)),
    ];

    [GeneratedRegex("^group_foodtruck([0-9]+)$")]
    private static partial Regex TruckFolder();
}
