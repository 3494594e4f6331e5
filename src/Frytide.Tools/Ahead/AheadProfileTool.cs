using System.CommandLine;
using System.Diagnostics;

namespace Frytide.Tools.Ahead;

/// <summary>
/// Starts the game to its login screen, once from the ahead-compiled image and once compiling everything as it runs, and writes the
/// generic methods that either compiled, with those that the last profile named, into the profile that a published build compiles
/// ahead, and their names beside it.
/// </summary>
public sealed class AheadProfileTool : ITool
{
    public Command CreateCommand()
    {
        var command = new Command("ahead-profile",
            "Start the game to its login screen and write the generic methods that it compiled as it ran into a profile for the ahead-compiled build.");
        var file = new Argument<string>("FILE") { Description = "The profile to write: src/instantiations.mibc is the one that publishing reads." };
        var summaries = new Option<string[]>("--summary")
        {
            Description = "Read these summaries of compiled methods, as the runtime writes them, instead of starting the game.",
            Hidden = true,
        };
        command.Arguments.Add(file);
        command.Options.Add(summaries);
        command.SetAction(result => Make(result.GetValue(file)!, result.GetValue(summaries) ?? []) ? 0 : 1);
        return command;
    }

    private static bool Make(string path, string[] summaries)
    {
        using var scratch = new ScratchFolder();
        var names = new HashSet<string>(StringComparer.Ordinal);
        if (summaries.Length == 0)
        {
            summaries = [Path.Combine(scratch.Path, "image.txt"), Path.Combine(scratch.Path, "compiled.txt")];
            if (!StartOnce(summaries[0], fromImage: true) || !StartOnce(summaries[1], fromImage: false))
                return false;
        }

        foreach (string summary in summaries)
            names.UnionWith(CompiledMethodNames.FromSummary(File.ReadLines(summary)));

        // What the last profile named is kept while it can be found: a start from an image compiled with it no longer compiles
        // those methods, and one that compiles everything does not make some of them at all, such as the comparers that its
        // compiler leaves out.
        string kept = Path.ChangeExtension(path, ".txt");
        if (File.Exists(kept))
            names.UnionWith(File.ReadLines(kept).Where(line => line.Length > 0));

        var known = new CompiledMethodNames(CompiledMethodNames.ProgramFolders());
        var methods = new List<CompiledMethod>();
        var listed = new List<string>();
        int unknown = 0;
        foreach (string name in names.Order(StringComparer.Ordinal))
        {
            var found = known.Find(name).Where(method => method.IsGeneric).ToList();
            unknown += found.Count == 0 ? 1 : 0;
            methods.AddRange(found);
            if (found.Count > 0)
                listed.Add(name);
        }

        InstantiationProfile.Write(path, methods);
        File.WriteAllLines(kept, listed);
        Console.WriteLine($"{methods.Count} generic methods written to {path}, and their names to {kept}; {unknown} of {names.Count} names are not generic or not found");
        return true;
    }

    /// <summary>Starts the game in a process of its own, with the runtime writing down each method that it compiles.</summary>
    private static bool StartOnce(string summary, bool fromImage)
    {
        var child = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true };
        foreach (string argument in new[] { typeof(AheadProfileTool).Assembly.Location, "bench", "--start-only" })
            child.ArgumentList.Add(argument);
        child.Environment["DOTNET_JitStdOutFile"] = summary;
        child.Environment["DOTNET_JitDisasmSummary"] = "1";
        if (!fromImage)
            child.Environment["DOTNET_ReadyToRun"] = "0";
        using Process process = Process.Start(child)!;
        process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode == 0 && File.Exists(summary))
            return true;
        Console.Error.WriteLine("The game did not reach its login screen, or the runtime wrote no summary.");
        return false;
    }
}
