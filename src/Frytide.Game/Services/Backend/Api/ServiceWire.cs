using System.Globalization;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Frytide.Game.Services.Backend.Api;

/// <summary>How messages to and from the game service are written. Both ends share it.</summary>
public static class ServiceWire
{
    public const string AccessTokenHeader = "Access-Token";

    /// <summary>When a request left the main thread, so that a service in this process need not read the clock on a worker.</summary>
    public static readonly HttpRequestOptionsKey<DateTime> SentAt = new(nameof(SentAt));

    /// <summary>Dates stay the texts they were, since records pass through here unchanged.</summary>
    public static JToken Parse(string json) =>
        JsonConvert.DeserializeObject<JToken>(json, DBUtlis.JsonSettings) ?? throw new JsonReaderException("The text holds no JSON.");

    public static byte[] Seal(string text, byte[] key) => ApiCipher.EncryptData(Encoding.UTF8.GetBytes(text), key);

    /// <summary>Null for data too short to be an envelope.</summary>
    public static string? Open(byte[] envelope, byte[] key) =>
        ApiCipher.DecryptData(envelope, key) is { } plain ? Encoding.UTF8.GetString(plain) : null;

    /// <summary>A string as it is, any other value as JSON, and null for a value that is null or missing.</summary>
    public static string? TextOf(JToken? value) => value?.Type switch
    {
        null or JTokenType.Null => null,
        JTokenType.String => (string?)value,
        _ => value.ToString(Formatting.None),
    };

    /// <summary>The service's date text, which is always in UTC.</summary>
    public static string DateText(DateTime utc) => utc.ToString("s", CultureInfo.InvariantCulture);

    /// <summary>The seconds since 1970 of a date text; 0 for none.</summary>
    public static long StampOf(string? dateText) =>
        dateText == null
            ? 0
            : DateTimeOffset.Parse(dateText, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal).ToUnixTimeSeconds();

    /// <summary>Anything that leaves this machine must go over HTTPS.</summary>
    public static bool IsSafeAddress(Uri address) =>
        address.Scheme == Uri.UriSchemeHttps || (address.Scheme == Uri.UriSchemeHttp && address.IsLoopback);
}
