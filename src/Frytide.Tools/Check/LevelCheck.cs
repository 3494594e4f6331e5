/*
 * Enters each restaurant and truck in turn and reports what its level files break: the digests,
 * the numbering, the rules for single levels and, for early levels, the goal curve. Entering must
 * come first, since the venue's row and tables are read throughout. Each venue is a step of its
 * own, so an exception in one does not stop the rest.
 */
using Frytide.Tools.Autoplay;
using Frytide.Tools.Levels;

namespace Frytide.Tools.Check;

/// <summary>Holds every level and template of every restaurant and truck to <see cref="LevelRules"/>, their first goals to a gentle
/// curve, and each level file to what the level tool wrote.</summary>
public sealed class LevelCheck : IContentCheck
{
    // Last, because entering a restaurant swaps the tables of its map in.
    public int Order => 100;

    public void Run(CheckContext context)
    {
        if (!context.Boot())
            return;
        foreach (var venue in Venue.All())
            context.Try(venue.LevelsAddress, () => Check(context, venue));
    }

    private static void Check(CheckContext context, Venue venue)
    {
        venue.Enter(context.Host);
        foreach (var (address, problem) in LevelDigests.Problems(venue))
            context.Report(address, problem);

        var levels = Read(venue.LevelsAddress);
        // For a level_count of 3 the ids must read 1, 2, 3; a gap, a repeat or a swap fails.
        if (!levels.Select(level => level.id).SequenceEqual(Enumerable.Range(1, venue.Row.level_count)))
            context.Report(venue.LevelsAddress, $"the levels must be 1 to {venue.Row.level_count}, in order");

        if (!venue.IsTruck && levels.Count > 0 && LevelRules.LastLevelProblem(levels[^1], venue.Row) is { } lastProblem)
            context.Report(venue.LevelsAddress, lastProblem);

        var curve = new GoalCurve();
        foreach (var level in levels.Take(GoalCurve.SmoothedLevels))
        {
            // The level is judged before the curve meets it, so it is compared only with those
            // before it.
            foreach (string problem in curve.Steep(level))
                context.Report(venue.LevelsAddress, $"level {level.id}: {problem}");
            curve.Meet(level);
        }

        // The "_cha" file is the one with templates; it is optional, and must keep the template
        // rules as well as those for levels.
        foreach (string address in new[] { venue.LevelsAddress, venue.LevelsAddress + "_cha" }.Where(AssetStore.Exists))
        {
            var file = Read(address);
            foreach (var level in file)
            {
                foreach (string problem in LevelRules.Problems(level, venue.Row))
                    context.Report(address, $"level {level.id}: {problem}");
            }

            if (address != venue.LevelsAddress)
            {
                foreach (string problem in LevelRules.TemplateProblems(file))
                    context.Report(address, problem);
            }
        }
    }

    private static List<LevelData> Read(string address) =>
        [.. Newtonsoft.Json.Linq.JArray.Parse(AssetStore.Load<TextFile>(address).Text).Select(json => LevelData.ParseFromJson(json.ToString())!)];
}
