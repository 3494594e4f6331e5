/*
 * Registers the game's components, turns each discovered tool into a subcommand, and returns the
 * invoked command's result as the exit code.
 */
using System.CommandLine;

namespace Frytide.Tools;

/// <summary>The entry point of tool.sh.</summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        GameComponents.Register();
        var root = new RootCommand("Frytide's content and test tools.");
        foreach (var tool in Discovery.CreateAll<ITool>())
            root.Subcommands.Add(tool.CreateCommand());
        return root.Parse(args).Invoke();
    }
}
