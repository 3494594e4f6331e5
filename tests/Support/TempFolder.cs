using System.Runtime.Loader;

namespace Frytide.Testing;

/// <summary>Empty folders for tests, removed when the test run ends.</summary>
public static class TempFolder
{
    private static readonly string Root = Path.Combine(Path.GetTempPath(), $"frytide-tests-{Environment.ProcessId}");

    // Only the test process's own copy listens for its end: a listener from an isolated copy would keep that copy loaded.
    static TempFolder()
    {
        if (AssemblyLoadContext.GetLoadContext(typeof(TempFolder).Assembly) != AssemblyLoadContext.Default)
            return;
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            if (Directory.Exists(Root))
                Directory.Delete(Root, recursive: true);
        };
    }

    public static string Create() => Directory.CreateDirectory(Path.Combine(Root, Guid.NewGuid().ToString("N"))).FullName;
}
