using System.Net;
using Microsoft.IdentityModel.JsonWebTokens;
using Microsoft.IdentityModel.Tokens;

namespace Frytide.Local.GameService;

/// <summary>Issues and checks the signed tokens that say which player a request comes from.</summary>
internal sealed class AccessTokens(byte[] secret)
{
    // Long, because the game keeps its own time after login: a machine that slept must not wake to a token the game thinks is good.
    public static readonly TimeSpan Life = TimeSpan.FromDays(30);

    /// <summary>How long after its end a token may still be swapped, for a request that was on its way. Later, log in again.</summary>
    public static readonly TimeSpan Grace = TimeSpan.FromMinutes(10);

    private readonly JsonWebTokenHandler _handler = new() { SetDefaultTimesOnTokenCreation = false };
    private readonly SymmetricSecurityKey _key = new(secret);

    public string Issue(string playerId, DateTime utcNow) => _handler.CreateToken(new SecurityTokenDescriptor
    {
        Claims = new Dictionary<string, object> { ["pid"] = playerId },
        Expires = DateTime.SpecifyKind(utcNow + Life, DateTimeKind.Utc),
        SigningCredentials = new SigningCredentials(_key, SecurityAlgorithms.HmacSha256),
    });

    /// <summary>The player of a token that this service signed and that has not expired.</summary>
    public string Authorize(string? token, DateTime utcNow)
    {
        var (playerId, expires) = Verify(token);
        return utcNow < expires ? playerId : throw new ServiceRefusal("The token has expired.", HttpStatusCode.Unauthorized);
    }

    /// <summary>A new token for a genuine one that is still good, or only just ended.</summary>
    public string Refresh(string? token, DateTime utcNow)
    {
        var (playerId, expires) = Verify(token);
        return utcNow < expires + Grace
            ? Issue(playerId, utcNow)
            : throw new ServiceRefusal("The token has expired; log in again.", HttpStatusCode.Unauthorized);
    }

    private (string PlayerId, DateTime Expires) Verify(string? token)
    {
        var signatureOnly = new TokenValidationParameters
        {
            IssuerSigningKey = _key,
            ValidAlgorithms = [SecurityAlgorithms.HmacSha256],
            ValidateIssuer = false,
            ValidateAudience = false,
            ValidateLifetime = false,
        };

        // With the key at hand there is nothing to wait for.
        TokenValidationResult result = _handler.ValidateTokenAsync(token ?? "", signatureOnly).GetAwaiter().GetResult();
        return result is { IsValid: true, SecurityToken: JsonWebToken claims } && claims.TryGetPayloadValue("pid", out string playerId)
            ? (playerId, claims.ValidTo)
            : throw new ServiceRefusal("The token is not valid.", HttpStatusCode.Unauthorized);
    }
}
