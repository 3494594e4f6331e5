/*
 * Load turns an address into a file path, reads that file if it exists, and otherwise downloads
 * the picture and saves it. A file on disk wins without any check of its age. A failed download
 * saves nothing, which is why a later call can try again.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;

namespace Frytide.Game.Ui.Framework;

/// <summary>Downloads pictures and keeps them for good in the data folder.</summary>
public static partial class WebPictures
{
    private const string CacheFolder = "Network";
    private const string SocialFolder = "Facebook";

    /// <summary>The client that pictures are fetched with.</summary>
    public static HttpClient Client
    {
        get => field ??= new HttpClient();
        set;
    }

    /// <summary>Null when the picture cannot be had; the next load tries again.</summary>
    public static async Task<Texture?> Load(string url)
    {
        var path = CachePath(url);
        if (await LoadTextureFromDisk(path) is { } cached)
        {
            return cached;
        }

        var texture = await Download(url);
        if (texture is not null)
        {
            SaveTextureToDisk(texture, path);
        }

        return texture;
    }

    // The address is outside input, so only a plain name from it may become a file name.
    private static string CachePath(string url)
    {
        var folder = Path.Combine(DBUtlis.PersistentDataPath, CacheFolder);
        var prefix = AppSettings.Current.SocialPictureUrl;
        if (prefix.Length > 0 && url.StartsWith(prefix, StringComparison.Ordinal))
        {
            folder = Path.Combine(folder, SocialFolder);
            // With "12345/picture" behind the prefix the file is "12345", shared by all addresses
            // with that segment. Without a match the hash below names the file, still in the
            // social folder.
            if (PlainFirstSegment().Match(url[prefix.Length..]) is { Success: true } name)
            {
                return Path.Combine(folder, name.Value);
            }
        }

        // The hash gives 64 hex digits, a valid file name however long the address is.
        return Path.Combine(folder, Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(url))));
    }

    private static async Task<Texture?> LoadTextureFromDisk(string path) =>
        File.Exists(path) ? Texture.Decode(await Worker.Run(() => File.ReadAllBytes(path))) : null;

    private static async Task<Texture?> Download(string url)
    {
        // Read before the work moves to the worker, which thus uses the client set at the time of
        // the call.
        var client = Client;
        try
        {
            return Texture.Decode(await Worker.Run(() => client.GetByteArrayAsync(url)));
        }
        catch (Exception error) when (error is HttpRequestException or TaskCanceledException)
        {
            // HttpClient reports a timeout as TaskCanceledException. Exceptions of other types
            // pass on to the caller.
            Log.Info($"A picture could not be downloaded: {error.Message}");
            return null;
        }
    }

    private static void SaveTextureToDisk(Texture texture, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // Stored as PNG, whatever format was downloaded.
        AtomicFile.WriteAllBytes(path, texture.EncodePng());
    }

    /// <summary>
    /// Dots are excluded, so ".." cannot match; the slash must follow but is not part of the name.
    /// </summary>
    [GeneratedRegex("^[A-Za-z0-9_-]{1,64}(?=/)")]
    private static partial Regex PlainFirstSegment();
}
