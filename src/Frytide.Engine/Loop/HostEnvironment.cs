namespace Frytide.Engine.Loop;

/// <summary>What a host gives the engine when the loop starts.</summary>
public sealed record HostEnvironment(HostClock Clock, int Seed, string DataPath)
{
    public string ContentPath { get; init; } = FindContent();

    /// <summary>The player's language and country, such as "de-DE".</summary>
    public string Locale { get; init; } = "en-US";

    /// <summary>The folder beside a published game, or else the one in the source tree above the build output.</summary>
    public static string FindContent()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            string path = Path.Combine(folder.FullName, "content");
            if (Directory.Exists(path))
                return path;
        }

        throw new DirectoryNotFoundException($"There is no content folder in or above {AppContext.BaseDirectory}.");
    }
}
