using Newtonsoft.Json;

namespace Frytide.Game.Foundation.Settings;

/// <summary>The keys and addresses of this installation, from settings.json. With empty addresses nothing leaves the machine.</summary>
public sealed record AppSettings
{
    public const string FileName = "settings.json";

    /// <summary>The settings in force: the file beside the content folder, unless the launcher has put others here.</summary>
    /// <remarks>
    /// It may be read on a worker and on the main thread at once: the first reading to finish is kept, and settings that the
    /// launcher has put here are never replaced by a reading that finishes after them.
    /// </remarks>
    public static AppSettings Current
    {
        get => field ?? Interlocked.CompareExchange(ref field, Load(Path.GetFullPath(Path.Combine(App.ContentPath, "..", FileName))), null) ?? field;
        set;
    }

    /// <summary>
    /// Reads the settings on a worker, while the window opens: the first reading of a file of this kind takes the JSON reader
    /// most of a tenth of a second to find its way around, which the start would otherwise wait for. A fault is left for the
    /// reading on the main thread to meet.
    /// </summary>
    public static void ReadAhead() => Worker.Run(() =>
    {
        try
        {
            _ = Current;
        }
        catch (Exception error) when (error is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            // Met again where the settings are needed.
        }
    }).Forget();

    /// <summary>Enciphers the saves and opens the developer tools.</summary>
    public bool DevelopmentBuild { get; init; }

    /// <summary>16 bytes as base64, like the other keys. Saves written with another key cannot be read.</summary>
    public string SaveCipherKey { get; init; } = "";

    public string BundleCipherKey { get; init; } = "";

    public string ServiceCipherKey { get; init; } = "";

    public string GameLogCipherKey { get; init; } = "";

    /// <summary>Empty for the game service that runs inside this process.</summary>
    public string GameServiceUrl { get; init; } = "";

    /// <summary>The name that the local stand-ins for platform accounts sign in as; empty for the system's user name.</summary>
    public string SignInName { get; init; } = "";

    /// <summary>The host of the help pages; empty for the pages that ship with the game.</summary>
    public string StaticContentHostUrl { get; init; } = "";

    /// <summary>The host of the policy pages; empty for the pages that ship with the game.</summary>
    public string WebContentHostUrl { get; init; } = "";

    /// <summary>Any web address whose "Date" header can be trusted; empty keeps the device clock.</summary>
    public string WebTimeUrl { get; init; } = "";

    /// <summary>The FTP folder for debug reports; empty sends none.</summary>
    public string ReportUploadUrl { get; init; } = "";

    /// <summary>What the addresses of the social network's portraits begin with.</summary>
    public string SocialPictureUrl { get; init; } = "";

    /// <summary>Where the search for match servers is sent: the local broadcast address, or 127.0.0.1 to stay on this machine.</summary>
    public string MatchDiscoveryAddress { get; init; } = "255.255.255.255";

    /// <summary>The UDP port of match servers, on which they also answer searches.</summary>
    public int MatchPort { get; init; } = 47610;

    public string CommunityPageId { get; init; } = "";

    public string SupportEmail { get; init; } = "";

    /// <summary>Whether a setting holds a key that both ciphers of the envelope can use: 16, 24 or 32 bytes as base64.</summary>
    public static bool IsCipherKey(string base64)
    {
        try
        {
            return Convert.FromBase64String(base64).Length is 16 or 24 or 32;
        }
        catch (FormatException)
        {
            return false;
        }
    }

    /// <summary>A development build enciphers every save, and a key of the wrong size would lose some of them without a word.</summary>
    /// <exception cref="InvalidDataException">The save key cannot be used.</exception>
    public void RequireUsableSaveKey()
    {
        if ((DevelopmentBuild || SaveCipherKey.Length > 0) && !IsCipherKey(SaveCipherKey))
            throw new InvalidDataException($"The setting {nameof(SaveCipherKey)} in {FileName} must be 16, 24 or 32 bytes written as base64.");
    }

    /// <summary>The name of the setting that keeps the game service out of reach, or null when both can work.</summary>
    public string? GameServiceFault()
    {
        if (!IsCipherKey(ServiceCipherKey))
            return nameof(ServiceCipherKey);
        if (GameServiceUrl.Length > 0
            && !(Uri.TryCreate(GameServiceUrl, UriKind.Absolute, out Uri? address) && address.Scheme is "http" or "https" && address.Host.Length > 0))
        {
            return nameof(GameServiceUrl);
        }

        return null;
    }

    public static AppSettings Load(string path)
    {
        var strict = new JsonSerializerSettings { MissingMemberHandling = MissingMemberHandling.Error };
        try
        {
            return JsonConvert.DeserializeObject<AppSettings>(File.ReadAllText(path), strict)
                ?? throw new InvalidDataException($"{path} is empty.");
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"{path}: {error.Message}", error);
        }
    }

    // A record would print its members, the keys among them.
    public override string ToString() => nameof(AppSettings);
}
