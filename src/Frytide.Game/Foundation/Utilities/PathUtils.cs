using System.Security.Cryptography;
using System.Text;

namespace Frytide.Game.Foundation.Utilities;

/// <summary>Path conversions and checksums for the development tools.</summary>
public static class PathUtils
{
    public static string FormatFilePath(string path) => path.Replace('\\', '/');

    /// <summary>The path from the project folder, which holds the content folder.</summary>
    public static string GetProjectPath(string absolutePath) =>
        FormatFilePath(Path.GetRelativePath(Path.Combine(App.ContentPath, ".."), absolutePath));

    /// <summary>The path from the content folder.</summary>
    public static string GetBundlePath(string absolutePath) => FormatFilePath(Path.GetRelativePath(App.ContentPath, absolutePath));

    public static string RemoveExtension(string path) => Path.ChangeExtension(path, null);

    public static string GetFileMD5(string path)
    {
        using var stream = File.OpenRead(path);
        return Convert.ToHexStringLower(MD5.HashData(stream));
    }

    public static string GetTextMD5(string text) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));
}
