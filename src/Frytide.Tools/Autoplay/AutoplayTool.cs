/*
 * Adds an "autoplay" command that plays levels unattended and reports through its exit code, 0 for
 * the expected outcome and 1 otherwise. Run picks one of two paths by pace. The bot path boots one
 * ModelGame and takes each venue through its own Campaign, level by level, reading neither the
 * last level nor the look, window, shots and size options. The newcomer path hands one restaurant
 * to a Newcomer that drives a Player, then judges the first tries it recorded; it ignores the idle
 * and beyond options.
 */
using System.CommandLine;
using Frytide.Tools.Journeys;

namespace Frytide.Tools.Autoplay;

/// <summary>Has the bot play every level in order from a new save.</summary>
public sealed class AutoplayTool : ITool
{
    private readonly Option<int?> _restaurant = new("--restaurant") { Description = "Only the restaurant or truck with this id." };
    /// <summary>
    /// On the bot path Campaign.Select mixes this with the venue and level ids, so each level
    /// reseeds by itself and its chance does not depend on how many random numbers earlier levels
    /// drew.
    /// </summary>
    private readonly Option<int> _seed = new("--seed") { Description = "The seed of all chance.", DefaultValueFactory = _ => 1 };
    private readonly Option<int> _beyond = new("--beyond") { Description = "Also play this many generated levels after a restaurant's last." };
    private readonly Option<bool> _idle = new("--idle") { Description = "Never tap; succeeds if every level is lost." };
    private readonly Option<bool> _verbose = new("--verbose") { Description = "A line for every level." };
    private readonly Option<string> _pace = new("--pace") { Description = "bot: the model at a quick player's pace; newcomer: the real game, a tap at a time after a look, guides followed.", DefaultValueFactory = _ => "bot" };
    private readonly Option<int?> _to = new("--to") { Description = "With --pace newcomer: the last level to play." };
    private readonly Option<double> _look = new("--look") { Description = "With --pace newcomer: the seconds they look before each tap.", DefaultValueFactory = _ => Newcomer.LookSeconds };
    private readonly Option<bool> _window = new("--window") { Description = "With --pace newcomer: play in a real window, in real time." };
    private readonly Option<string?> _shots = new("--shots") { Description = "With --pace newcomer: save a picture of each screen in this folder." };
    /// <summary>
    /// Split at a lower-case x into exactly two whole numbers, so 1280x720 becomes (1280, 720).
    /// Text with another number of parts counts as no size, and a part that is not an integer
    /// throws.
    /// </summary>
    private readonly Option<string?> _size = new("--size") { Description = "With --pace newcomer: the screen's size, such as 1280x720." };

    public Command CreateCommand()
    {
        var command = new Command("autoplay", "Let a bot play the levels in the model.") { _restaurant, _seed, _beyond, _idle, _verbose, _pace, _to, _look, _window, _shots, _size };
        // Other values are rejected while parsing, so Run only has to test for "newcomer" and can
        // take the rest as the bot.
        _pace.AcceptOnlyFromAmong("bot", "newcomer");
        command.SetAction(Run);
        return command;
    }

    private int Run(ParseResult options)
    {
        if (options.GetValue(_pace) == "newcomer")
            return RunNewcomer(options);
        using var game = new ModelGame();
        bool isIdle = options.GetValue(_idle);
        int? only = options.GetValue(_restaurant);
        var (won, played) = (0, 0);
        foreach (var venue in Venue.All().Where(venue => only == null || venue.Id == only))
        {
            using var campaign = new Campaign(game.Host, venue);
            // A truck gets no generated levels: with 40 authored levels and 5 beyond, a restaurant
            // plays 45 and a truck 40.
            int last = venue.Row.level_count + (venue.IsTruck ? 0 : options.GetValue(_beyond));
            for (int id = 1; id <= last; id++, played++)
            {
                // The order matters. Shop reads the machines and foods of the selected level, so
                // Select comes first; Play then selects again with the same seed, which sets the
                // level up anew after the purchases. Collect comes last, so these coins pay for
                // the next level's upgrades.
                var level = campaign.Select(id, options.GetValue(_seed));
                campaign.Shop();
                var result = campaign.Play(id, options.GetValue(_seed), isIdle);
                campaign.Collect(result);
                won += result.isLevelComplete ? 1 : 0;
                // Without the verbose option, only surprises are printed: a loss in a normal run,
                // a win in an idle one.
                if (options.GetValue(_verbose) || result.isLevelComplete == isIdle)
                    Console.WriteLine($"{venue.Key} {id,3}: {Describe(level, result)}");
            }
        }

        // This drains the error sink, so a second call would no longer see the same errors.
        bool isClean = game.PrintErrors();
        Console.WriteLine($"won {won} of {played}");
        // An id that matches no venue plays nothing, and the check on played keeps 0 wins of 0
        // from passing.
        return isClean && played > 0 && won == (isIdle ? 0 : played) ? 0 : 1;
    }

    /// <summary>Plays the real game as a first-time player; every level's first try must be won, and a lesson's lose no guest.</summary>
    private int RunNewcomer(ParseResult options)
    {
        int restaurant = options.GetValue(_restaurant) ?? 1;
        // The venue is looked up only when no last level is given; an unknown id then throws here,
        // before the player exists.
        int last = options.GetValue(_to) ?? Venue.All().First(venue => venue.Id == restaurant).Row.level_count;
        using var data = new ScratchFolder();
        (int, int)? size = options.GetValue(_size)?.Split('x') is [var width, var height] ? (int.Parse(width), int.Parse(height)) : null;
        var settings = new JourneySettings(data.Path, options.GetValue(_seed), options.GetValue(_window), options.GetValue(_shots), size, null);
        using var player = new Player(new Sitting(_ => { }), settings);
        var newcomer = new Newcomer(player, restaurant, options.GetValue(_look));
        try
        {
            newcomer.PlayTo(last);
        }
        catch (Exception error)
        {
            // A failure is reported but not rethrown, so the levels finished before it are still
            // listed below. Those never reached are missing from the first tries: stopping at 7 of
            // 10 fails the final count.
            Console.Error.WriteLine($"at \"{player.CurrentStep}\": {error.Message}");
            player.Shoot("failed-newcomer");
        }

        int won = 0;
        bool isFair = true;
        foreach (var (level, first) in newcomer.FirstTries.Where(entry => entry.Key <= last).OrderBy(entry => entry.Key))
        {
            won += first.IsWon ? 1 : 0;
            // Only lessons can clear this flag, and once cleared it stays so: a single guest lost
            // in a lesson fails the whole run even if every level is won.
            isFair &= !first.IsLesson || first.LostGuests == 0;
            if (options.GetValue(_verbose) || !first.IsWon || (first.IsLesson && first.LostGuests > 0))
            {
                string coins = first.CoinGoal > 0 ? $", {first.Coins} of {first.CoinGoal} coins" : "";
                // The cast keeps the fraction, so 7 hearts over 2 served give 3.5, not 3; the
                // guard avoids dividing by zero when nobody was served.
                string hearts = first.Served > 0 ? $" with {(float)first.Hearts / first.Served:0.0} hearts left" : "";
                Console.WriteLine($"level {level,3}: {(first.IsWon ? "won" : $"lost ({first.Reason})")} at the first try in {first.Seconds:0} s, {first.LostGuests} lost, " +
                    $"{first.Burnt} burnt{coins}{(first.IsLesson ? ", a lesson" : "")}; {first.Served} served{hearts}, {first.Dishes} dishes; " +
                    $"goal {Goals(first.Level)}");
            }
        }

        Console.WriteLine($"won {won} of {last}");
        return won == last && newcomer.FirstTries.Count(entry => entry.Key <= last) == last && isFair ? 0 : 1;
    }

    private static string Describe(LevelData level, GameResult result) =>
        $"{(result.isLevelComplete ? "won" : $"lost ({result.faileReasonType})")} in {result.playTime:0} s, {result.score} coins, " +
        $"{result.totalServedCustomers} served, {result.totallostCustomerTimes} lost, {result.likeCount} likes; {level.comments}; goal {Goals(level)}";

    /// <summary>The level's own targets, which for a generated level differ from those in its template's comments.</summary>
    private static string Goals(LevelData level)
    {
        var rules = level.requirements;
        (string Name, int Number)[] targets =
        [
            ("coins", level.score), ("likes", rules.likeCount), ("hearts", rules.heartCount), ("combo coins", rules.comboCoin),
            ("combo dishes", rules.comboDish),
            .. rules.requiredFoods.Select(goal => (goal.name, goal.number)), .. rules.requiredCustomers.Select(goal => (goal.name, goal.number)),
        ];
        // A target of zero counts as unset: a score of 500 and 3 likes with the rest at 0 give
        // "500 coins, 3 likes", and no targets at all give an empty text.
        return string.Join(", ", targets.Where(target => target.Number > 0).Select(target => $"{target.Number} {target.Name}"));
    }
}
