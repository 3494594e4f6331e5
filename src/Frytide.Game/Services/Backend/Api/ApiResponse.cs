using Newtonsoft.Json.Linq;

namespace Frytide.Game.Services.Backend.Api;

/// <summary>A reply of the game service whose status was below 400.</summary>
/// <param name="Body">Null when the reply was empty.</param>
public sealed record ApiResponse(long StatusCode, JToken? Body)
{
    /// <summary>What to report if the reply is not the one hoped for.</summary>
    public string? Error => Body == null ? null : ServiceWire.TextOf((Body as JObject)?["error"]) ?? "Unknown error";
}
