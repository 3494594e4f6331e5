/*
 * Drives the X display by running the command-line programs xdotool and import through Ask. A
 * caller first gets a window's id from WaitForWindow, then passes it to WindowSize or Key;
 * Screenshot needs no id, as it takes the whole root window.
 */
using System.Diagnostics;

namespace Frytide.Tools.Windows;

/// <summary>The X display that a program under Wine draws on, seen and driven from outside: its windows, keys and a picture.</summary>
internal static class Desktop
{
    /// <summary>
    /// Asks every half second until a visible window matches, and returns the first id if there are
    /// several, or null once the time is up. The name is a regular expression anchored at both
    /// ends, so a longer title does not match.
    /// </summary>
    public static string? WaitForWindow(string name, TimeSpan longest)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < longest)
        {
            if (Ask("xdotool", "search", "--onlyvisible", "--name", $"^{name}$") is { Length: > 0 } found)
                return found.Split('\n')[0];
            Worker.Sleep(TimeSpan.FromMilliseconds(500));
        }

        return null;
    }

    /// <summary>The window's inner size as WxH.</summary>
    public static string WindowSize(string window) =>
        Ask("xdotool", "getwindowgeometry", window) is { } geometry && geometry.Split("Geometry: ") is [_, var size] ? size.Trim() : "";

    public static void Key(string window, string keys)
    {
        // Waits for the window to become active before the keys are sent.
        Ask("xdotool", "windowactivate", "--sync", window);
        Ask("xdotool", "key", "--window", window, "--clearmodifiers", keys);
    }

    public static void Screenshot(string file) => Ask("import", "-window", "root", file);

    /// <summary>
    /// Returns the trimmed output, or null when the program exits with an error or cannot be
    /// started.
    /// </summary>
    private static string? Ask(string program, params string[] arguments)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true })!;
            string output = process.StandardOutput.ReadToEnd();
            process.WaitForExit();
            return process.ExitCode == 0 ? output.Trim() : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            Console.Error.WriteLine($"{program} is missing.");
            return null;
        }
    }
}
