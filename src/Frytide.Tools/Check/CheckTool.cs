/*
 * Runs the content checks in rising order against one headless host whose data lives in a scratch
 * folder, then prints what they reported and returns 1 if there was any problem, else 0.
 */
using System.CommandLine;

namespace Frytide.Tools.Check;

/// <summary>Loads all content through the game's own loaders and lists every problem.</summary>
public sealed class CheckTool : ITool
{
    public Command CreateCommand()
    {
        var command = new Command("check", "Load all content and resolve every reference.");
        command.SetAction(_ => Run());
        return command;
    }

    private static int Run()
    {
        using var data = new ScratchFolder();
        var context = new CheckContext(new HeadlessHost(data.Path));
        foreach (var check in Discovery.CreateAll<IContentCheck>().OrderBy(check => check.Order))
            context.Try(check.GetType().Name, () => check.Run(context));

        // The same words reported twice for one file, as when two machines name one absent sound,
        // are printed and counted once.
        string[] problems = [.. context.Problems.Distinct()];
        foreach (string problem in problems)
            Console.WriteLine(problem);
        Console.WriteLine($"{problems.Length} problems");
        return problems.Length == 0 ? 0 : 1;
    }
}
