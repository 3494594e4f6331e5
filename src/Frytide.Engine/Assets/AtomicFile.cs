using System.Text;

namespace Frytide.Engine.Assets;

/// <summary>Writes files so that a crash at any moment leaves either the whole old content or the whole new content.</summary>
public static class AtomicFile
{
    public const string TemporarySuffix = ".tmp";

    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    public static void WriteAllText(string path, string text, bool ownerOnly = false) =>
        WriteAllBytes(path, Encoding.UTF8.GetBytes(text), ownerOnly);

    /// <summary>
    /// Creates the folder when it is missing. Safe on any thread, but one path takes one writer at a time. A file that holds a
    /// secret is written <paramref name="ownerOnly"/>, so that it is never readable by others, not even for a moment.
    /// </summary>
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes, bool ownerOnly = false)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        string temporary = path + TemporarySuffix;
        if (ownerOnly && File.Exists(temporary))
            File.Delete(temporary);

        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (ownerOnly && !OperatingSystem.IsWindows())
            options.UnixCreateMode = OwnerOnly;
        using (var stream = new FileStream(temporary, options))
        {
            stream.Write(bytes);
            // Without this a power cut can leave the new name on an empty file.
            stream.Flush(flushToDisk: true);
        }

        File.Move(temporary, path, overwrite: true);
    }

    /// <summary>Takes the rights of everybody but the owner away from a file that holds a secret.</summary>
    public static void MakeOwnerOnly(string path)
    {
        if (!OperatingSystem.IsWindows() && File.Exists(path) && (File.GetUnixFileMode(path) & ~(OwnerOnly | UnixFileMode.UserExecute)) != 0)
            File.SetUnixFileMode(path, OwnerOnly);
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
