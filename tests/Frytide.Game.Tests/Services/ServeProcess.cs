using System.Diagnostics;

namespace Frytide.Game.Tests.Services;

/// <summary>`tool serve` in a process of its own, listening on a free loopback port.</summary>
internal sealed class ServeProcess : IDisposable
{
    private const string UrlLead = "in settings.json to ";

    private readonly Process _process;
    private readonly List<string> _errors = [];

    public ServeProcess(string store)
    {
        var start = new ProcessStartInfo(
            "dotnet", [Path.Combine(AppContext.BaseDirectory, "Frytide.Tools.dll"), "serve", "--listen", "http://127.0.0.1:0", "--data", store])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        _process = Process.Start(start)!;
        _process.ErrorDataReceived += (_, line) =>
        {
            lock (_errors)
            {
                if (line.Data != null)
                    _errors.Add(line.Data);
            }
        };
        _process.BeginErrorReadLine();

        var reading = _process.StandardOutput.ReadLineAsync();
        if (!reading.Wait(TimeSpan.FromSeconds(60)) || reading.Result is not { } line || !line.Contains(UrlLead))
        {
            Dispose();
            throw new InvalidOperationException($"The service did not start: {reading.Result} {string.Join('\n', Errors)}");
        }

        Url = line[(line.IndexOf(UrlLead, StringComparison.Ordinal) + UrlLead.Length)..].Trim();
    }

    public string Url { get; }

    /// <summary>What the service wrote to its error stream so far.</summary>
    public string Errors
    {
        get
        {
            lock (_errors)
                return string.Join('\n', _errors);
        }
    }

    public void Dispose()
    {
        if (!_process.HasExited)
            _process.Kill(entireProcessTree: true);
        _process.WaitForExit();
        _process.Dispose();
    }
}
