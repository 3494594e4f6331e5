using Newtonsoft.Json;

namespace Frytide.Desktop;

/// <summary>How the player left the window, kept for the next run. A size of zero lets the display decide.</summary>
internal sealed record WindowPlacement(int Width = 0, int Height = 0, bool Maximized = false, bool Fullscreen = false)
{
    public const int LeastWidth = 480;
    public const int LeastHeight = 270;

    private const int LongestSide = 16384;
    private const string FileName = "window.json";

    public static bool IsSane(int width, int height) =>
        width is >= LeastWidth and <= LongestSide && height is >= LeastHeight and <= LongestSide;

    public static WindowPlacement Load(string dataPath)
    {
        try
        {
            return JsonConvert.DeserializeObject<WindowPlacement>(File.ReadAllText(Path.Combine(dataPath, FileName))) ?? new();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or JsonException)
        {
            // The first run has no file, and a damaged one costs only the window's size.
            return new();
        }
    }

    public void Save(string dataPath) => AtomicFile.WriteAllText(Path.Combine(dataPath, FileName), JsonConvert.SerializeObject(this));
}
