using System.Buffers.Binary;
using System.Diagnostics;

namespace Frytide.Game.Tests.Desktop;

/// <summary>An X server of the test's own, with the programs started on it.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    public const int Width = 1280;
    public const int Height = 720;

    private readonly string _folder = TempFolder.Create();
    private readonly List<Process> _processes = [];
    private readonly string? _name;

    public VirtualDisplay()
    {
        Process server = Start("Xvfb", "-displayfd", "1", "-nolisten", "tcp", "-screen", "0", $"{Width}x{Height}x24", "-fbdir", _folder);
        _name = ":" + server.StandardOutput.ReadLine();
    }

    public Process Start(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true };
        start.Environment["DISPLAY"] = _name;
        start.Environment["SDL_VIDEO_DRIVER"] = "x11";
        _processes.Add(Process.Start(start)!);
        return _processes[^1];
    }

    /// <summary>The screen as 0xRRGGBB, from the dump that the server keeps in a file.</summary>
    public int[] ReadScreen()
    {
        byte[] dump = File.ReadAllBytes(Path.Combine(_folder, "Xvfb_screen0"));
        int first = dump.Length - Width * Height * sizeof(int);
        return [.. Enumerable.Range(0, Width * Height).Select(i => BinaryPrimitives.ReadInt32LittleEndian(dump.AsSpan(first + 4 * i)) & 0xFFFFFF)];
    }

    public void Dispose()
    {
        foreach (Process process in Enumerable.Reverse(_processes))
        {
            process.Kill();
            process.Dispose();
        }
    }
}

/// <summary>A test that needs an X server.</summary>
internal sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute() => Skip = OperatingSystem.IsLinux() ? null : "It runs under Xvfb.";
}
