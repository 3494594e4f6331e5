/*
 * Works in two roles, chosen by whether --sitting is given. Without it, RunAll picks the journeys
 * and starts this same program again for each sitting, adding the sitting's index and the
 * journey's data folder. With it, PlaySitting plays that one sitting in the current process and
 * reports by exit code. RunProcess turns that code into a pass or a failure, and a journey passes
 * only if each sitting it ran did.
 */
using System.CommandLine;
using System.Diagnostics;

namespace Frytide.Tools.Journeys;

/// <summary>Runs journeys side by side, each sitting in a process of its own, as the game's singletons need.</summary>
public sealed class JourneyTool : ITool
{
    private const string All = "all";
    /// <summary>
    /// Real time, not game time; a sitting that runs over it is killed and counts as failed.
    /// </summary>
    private static readonly TimeSpan LongestSitting = TimeSpan.FromMinutes(15);

    private readonly List<Journey> _journeys = Discovery.CreateAll<Journey>();
    private readonly Argument<string> _name = new("name");
    private readonly Option<string?> _shots = new("--shots") { Description = "Save a picture of each screen, and of a failure, in this folder." };
    private readonly Option<bool> _window = new("--window") { Description = "Play in a real window, in real time." };
    private readonly Option<string?> _size = new("--size") { Description = "The screen's size, such as 1280x720." };
    private readonly Option<string?> _locale = new("--locale") { Description = "The device's language, such as de-DE." };
    private readonly Option<int> _seed = new("--seed") { Description = "The seed of all chance.", DefaultValueFactory = _ => 1 };
    private readonly Option<int?> _sitting = new("--sitting") { Description = "Play only this sitting (from 0), in this process." };
    private readonly Option<string?> _data = new("--data") { Description = "The data folder for --sitting; a new one without it." };
    private readonly Option<double?> _minutes = new("--minutes") { Description = "Minutes of game time in each sitting of a journey that plays for a while, such as the monkey." };

    public Command CreateCommand()
    {
        _name.AcceptOnlyFromAmong([All, .. _journeys.Select(journey => journey.Name)]);
        var command = new Command("journey", "Play the whole game by pointer and keys.") { _name, _shots, _window, _size, _locale, _seed, _sitting, _data, _minutes };
        // Sitting 0 is a valid choice, so the test is for a missing value and not for zero.
        command.SetAction(options => options.GetValue(_sitting) is { } sitting ? PlaySitting(options, sitting) : RunAll(options));
        return command;
    }

    private static bool RunProcess(IEnumerable<string> arguments)
    {
        // The assembly's path goes first because the running host program loads it; the rest are
        // the arguments that CreateCommand's command parses.
        using var process = Process.Start(Environment.ProcessPath!, [typeof(JourneyTool).Assembly.Location, .. arguments]);
        if (process.WaitForExit(LongestSitting))
            return process.ExitCode == 0;
        process.Kill(entireProcessTree: true);
        return false;
    }

    private int RunAll(ParseResult options)
    {
        bool inWindow = options.GetValue(_window);
        // A journey none of whose sittings plays in a window is left out there, rather than passing without having played.
        var chosen = _journeys.FindAll(journey => options.GetValue(_name) is var name && ((name == All && journey.InAll) || name == journey.Name) &&
            (!inWindow || journey.Sittings.Any(sitting => sitting.InWindow)));
        if (chosen.Count == 0)
        {
            Console.Error.WriteLine($"{options.GetValue(_name)} has no sitting that plays in a window.");
            return 1;
        }

        // Hands the user's options on to each child without the command word and the name, which
        // are added anew: "journey all --seed 5" leaves "--seed", "5".
        string[] passedOn = [.. options.Tokens.Skip(1).Select(token => token.Value).Where(value => value != options.GetValue(_name))];
        int passed = 0;
        // Windows play one journey at a time; otherwise as many run at once as there are
        // processors.
        var atOnce = new ParallelOptions { MaxDegreeOfParallelism = inWindow ? 1 : Environment.ProcessorCount };
        Parallel.ForEach(chosen, atOnce, journey =>
        {
            // One folder serves all sittings of the journey, so a later one finds the progress of
            // those before it. It must outlive the last child.
            using var data = new ScratchFolder();
            var watch = Stopwatch.StartNew();
            // Numbers the sittings before filtering, because the child looks its sitting up by
            // position in the full list: if only the second plays in a window, it is still passed
            // as 1. All stops at the first failure, as later sittings build on the earlier ones.
            bool hasPassed = journey.Sittings.Select((sitting, index) => (sitting, index))
                .Where(entry => !inWindow || entry.sitting.InWindow)
                .All(entry => RunProcess(["journey", journey.Name, .. passedOn, .. ShortenedInAll(options, journey), "--sitting", $"{entry.index}", "--data", data.Path]));
            Console.WriteLine($"{journey.Name}: {(hasPassed ? "passed" : "FAILED")} in {watch.Elapsed.TotalSeconds:0} s");
            // Journeys finish on several threads, so a plain addition could lose a count.
            Interlocked.Add(ref passed, hasPassed ? 1 : 0);
        });
        Console.WriteLine($"{passed} passed, {chosen.Count - passed} failed");
        return passed == chosen.Count ? 0 : 1;
    }

    /// <summary>
    /// Decided here because a child is given the journey's own name and cannot tell that "all" was
    /// asked for. Minutes set by the user win over the journey's own.
    /// </summary>
    private string[] ShortenedInAll(ParseResult options, Journey journey) =>
        options.GetValue(_name) == All && options.GetValue(_minutes) is null && journey.MinutesInAll is { } minutes ? ["--minutes", $"{minutes}"] : [];

    private int PlaySitting(ParseResult options, int index)
    {
        // Needs the name of one journey: "all" matches none, and Single throws.
        var journey = _journeys.Single(journey => journey.Name == options.GetValue(_name));
        var sitting = journey.Sittings.ElementAt(index);
        using var scratch = new ScratchFolder();
        (int, int)? size = options.GetValue(_size)?.Split('x') is [var width, var height] ? (int.Parse(width), int.Parse(height)) : null;
        // A size of "1280x720" has become (1280, 720) by now; with no size, or text that does not
        // split in two at the "x", it is null.
        var settings = new JourneySettings(
            options.GetValue(_data) ?? scratch.Path, options.GetValue(_seed), options.GetValue(_window), options.GetValue(_shots), size, options.GetValue(_locale),
            options.GetValue(_minutes));

        using var player = new Player(sitting, settings);
        try
        {
            sitting.Play(player);
            // Closing is part of the test: an error here fails the sitting like any other.
            player.Do("close the window", player.Close);
            return 0;
        }
        catch (Exception error)
        {
            // The player is disposed only after this block, so the open screens and the picture
            // still show the moment of failure. The seed is printed so that the same run can be
            // repeated.
            string screens = string.Join(", ", UIKit.Inst.GetAllStack().Select(screen => screen.GetType().Name));
            Console.Error.WriteLine($"{journey.Name}, sitting {index}, seed {settings.Seed}, at \"{player.CurrentStep}\" with [{screens}] open:\n{error}");
            player.Shoot($"failed-{journey.Name}");
            return 1;
        }
    }
}
