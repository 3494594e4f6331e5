/*
 * Holds a login and re-reads the claims whenever a non-empty token is assigned, so that the player
 * id and expiry follow a renewed token.
 */
using System.Buffers.Text;
using System.Text;
using Newtonsoft.Json.Linq;

namespace Frytide.Game.Services.Backend.Api;

/// <summary>A login: its token, the claims inside that, and the player's account. Only the service can check the signature.</summary>
public sealed class ServiceCredential
{
    private string? _accessToken;
    private JObject? _tokenPayload;

    public ServiceCredential(string accessToken, JToken? account, long loginTime)
    {
        AccessToken = accessToken;
        Account = account;
        LoginTime = loginTime;
    }

    public string? AccessToken
    {
        get => _accessToken;
        set
        {
            // Claims are read before the token is stored, so a malformed token throws and leaves
            // both as they were. A null or empty token keeps the earlier claims.
            if (!string.IsNullOrEmpty(value))
                _tokenPayload = ClaimsOf(value);
            _accessToken = value;
        }
    }

    public JToken? Account { get; }
    public long LoginTime { get; }

    public string? PlayerId =>
        _tokenPayload == null ? null : ServiceWire.TextOf(_tokenPayload["pid"] ?? throw new KeyNotFoundException("The token has no pid."));

    /// <summary>
    /// A token without an expiry gives 0, which EnsureAccessToken sees as long expired and tries to
    /// renew.
    /// </summary>
    public long ExpirationTime => (long?)_tokenPayload?["exp"] ?? 0;

    private static JObject ClaimsOf(string token) =>
        token.Split('.') is [_, var payload, _]
        && ServiceWire.Parse(Encoding.UTF8.GetString(Base64Url.DecodeFromChars(payload))) is JObject claims
            ? claims
            : throw new FormatException("The access token is not a JSON web token.");
}
