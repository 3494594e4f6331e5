/*
 * Gives each caller a new GUID-named folder under one per-process root, which is deleted whole at
 * process exit.
 */
namespace Frytide.Testing;

/// <summary>Empty folders for tests, removed when the test run ends.</summary>
public static class TempFolder
{
    private static readonly string Root = Path.Combine(Path.GetTempPath(), $"frytide-tests-{Environment.ProcessId}");

    /// <summary>
    /// Runs on the first Create call, so a process that never asks for a folder registers no
    /// handler.
    /// </summary>
    static TempFolder() => AppDomain.CurrentDomain.ProcessExit += (_, _) =>
    {
        // Directory.Delete throws if the root is missing.
        if (Directory.Exists(Root))
            Directory.Delete(Root, recursive: true);
    };

    public static string Create() => Directory.CreateDirectory(Path.Combine(Root, Guid.NewGuid().ToString("N"))).FullName;
}
