namespace Frytide.Tools.Drawing;

/// <summary>What the commands that write a picture share: a host to draw in, and reporting of faults in the content.</summary>
internal static class DrawingRun
{
    public static int Save(string path, Func<HeadlessHost, Texture> draw)
    {
        using var data = new ScratchFolder();
        var host = new HeadlessHost(data.Path);
        try
        {
            draw(host).SavePng(path);
            Console.WriteLine($"Wrote {path}");
        }
        catch (ContentException error)
        {
            ErrorSink.Report(error.Message);
        }

        string[] problems = [.. ErrorSink.Drain().Distinct()];
        Array.ForEach(problems, Console.Error.WriteLine);
        return problems.Length == 0 ? 0 : 1;
    }
}
