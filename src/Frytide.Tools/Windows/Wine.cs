using System.Diagnostics;

namespace Frytide.Tools.Windows;

/// <summary>Runs Windows programs under Wine in a prefix of their own, with nothing of Wine's kept in the program's folder.</summary>
internal sealed class Wine(string prefix)
{
    public string Prefix { get; } = prefix;

    private static string Program => new[] { "/usr/lib/wine/wine64", "/usr/bin/wine64", "/usr/bin/wine" }.FirstOrDefault(File.Exists) ?? "wine";

    /// <summary>The path under Wine's drive Z:, which is the Unix root.</summary>
    public static string ZDrive(string unixPath) => "Z:" + Path.GetFullPath(unixPath).Replace('/', '\\');

    /// <summary>Makes the prefix. The first start of Wine builds it, which takes a while; later runs find it made.</summary>
    public bool Prepare()
    {
        using var process = Start("wineboot", ["--init"]);
        bool made = process.WaitForExit(TimeSpan.FromMinutes(5)) && process.ExitCode == 0;
        WaitForServer();
        return made;
    }

    public Process Start(string program, IEnumerable<string> arguments)
    {
        var start = new ProcessStartInfo(Program) { RedirectStandardError = true, RedirectStandardOutput = true };
        start.ArgumentList.Add(program);
        foreach (string argument in arguments)
            start.ArgumentList.Add(argument);
        start.Environment["WINEPREFIX"] = Prefix;
        start.Environment["WINEDEBUG"] = "-all";
        // No menu entries or file associations on this machine for what the prefix installs.
        start.Environment["WINEDLLOVERRIDES"] = "winemenubuilder.exe=d";
        var process = Process.Start(start)!;
        process.ErrorDataReceived += (_, line) => Relay(line.Data);
        process.OutputDataReceived += (_, line) => Relay(line.Data);
        process.BeginErrorReadLine();
        process.BeginOutputReadLine();
        return process;
    }

    public int Run(string program, IEnumerable<string> arguments, TimeSpan longest)
    {
        using var process = Start(program, arguments);
        if (process.WaitForExit(longest))
            return process.ExitCode;
        process.Kill(entireProcessTree: true);
        return -1;
    }

    /// <summary>Waits until Wine's server has ended, so that the next program starts in a quiet prefix.</summary>
    public void WaitForServer()
    {
        var start = new ProcessStartInfo("wineserver", ["--wait"]) { Environment = { ["WINEPREFIX"] = Prefix } };
        using var process = Process.Start(start)!;
        if (!process.WaitForExit(TimeSpan.FromSeconds(60)))
            process.Kill();
    }

    // The sound and the display of a virtual screen complain at every start; what the game itself says is kept.
    private static void Relay(string? line)
    {
        if (line is not null && !line.StartsWith("ALSA lib", StringComparison.Ordinal))
            Console.Error.WriteLine($"  | {line}");
    }
}
