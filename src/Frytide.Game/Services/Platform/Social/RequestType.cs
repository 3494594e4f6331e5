/*
 * Describes the request kinds as fixed instances, which Parse finds by exact, case-sensitive key;
 * an unknown or null key gives null.
 */
using System.Diagnostics.CodeAnalysis;

namespace Frytide.Game.Services.Platform.Social;

/// <summary>A kind of request that one player sends to another.</summary>
public sealed record RequestType(string Key, int Limit, bool IsAskFor)
{
    public static readonly RequestType ENERGY_GIFT_RECEIVE = new("ENERGY_GIFT_RECEIVE", 1, false);
    public static readonly RequestType ENERGY_GIFT_REQUEST = new("ENERGY_GIFT_REQUEST", 1, false);

    /// <summary>
    /// Has to stay below the instances, as static fields are set in textual order; above them it
    /// would hold nulls.
    /// </summary>
    private static readonly RequestType[] All = [ENERGY_GIFT_RECEIVE, ENERGY_GIFT_REQUEST];

    public static implicit operator string(RequestType type) => type.Key;

    public static RequestType? Parse(string? key) => Array.Find(All, type => type.Key == key);

    public static bool TryParse(string? key, [NotNullWhen(true)] out RequestType? type) => (type = Parse(key)) is not null;
}
