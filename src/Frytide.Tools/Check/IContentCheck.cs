using Frytide.Local;

namespace Frytide.Tools.Check;

/// <summary>One part of the content check; implementing this is all it takes to add one.</summary>
public interface IContentCheck
{
    /// <summary>Checks run in rising order, so that one which boots the game can follow those that only read files.</summary>
    int Order => 0;

    /// <summary>Whatever reaches the error sink, or is thrown, also counts as a problem.</summary>
    void Run(CheckContext context);
}

/// <summary>Collects the problems that the checks find.</summary>
public sealed class CheckContext(HeadlessHost host)
{
    private readonly List<string> _problems = [];
    private bool? _booted;

    public HeadlessHost Host => host;

    public IReadOnlyList<string> Problems => _problems;

    /// <summary>Starts the game the first time it is asked for; false if the start failed.</summary>
    public bool Boot() => _booted ??= host.Await(GameLauncher.Launch(new LaunchOptions { DataPath = App.DataPath }));

    public void Report(string file, string problem) => _problems.Add($"{file}: {problem}");

    /// <summary>Runs one step, turning its errors into problems of that file.</summary>
    public void Try(string file, Action step)
    {
        try
        {
            step();
        }
        catch (Exception error)
        {
            Report(file, error.Message);
        }

        foreach (string error in ErrorSink.Drain())
            Report(file, error);
    }
}
