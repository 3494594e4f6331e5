using System.Text;

namespace Frytide.Engine.Assets;

/// <summary>Writes files so that a crash at any moment leaves either the whole old content or the whole new content.</summary>
public static class AtomicFile
{
    public const string TemporarySuffix = ".tmp";

    public static void WriteAllText(string path, string text) => WriteAllBytes(path, Encoding.UTF8.GetBytes(text));

    /// <summary>Creates the folder when it is missing. Safe on any thread, but one path takes one writer at a time.</summary>
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        string temporary = path + TemporarySuffix;
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write))
        {
            stream.Write(bytes);
            // Without this a power cut can leave the new name on an empty file.
            stream.Flush(flushToDisk: true);
        }

        File.Move(temporary, path, overwrite: true);
    }

    /// <summary>Moves an unreadable file to a free side name and returns that name.</summary>
    public static string SetAside(string path)
    {
        string aside = path + ".bad";
        for (int number = 2; File.Exists(aside); number++)
        {
            aside = $"{path}.bad{number}";
        }

        File.Move(path, aside);
        return aside;
    }
}
