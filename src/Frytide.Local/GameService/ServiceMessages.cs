using System.Net;

namespace Frytide.Local.GameService;

/// <summary>A posted request, however it arrived.</summary>
public sealed record ServiceRequest(string Path, string? AccessToken, byte[] Body, DateTime UtcNow);

/// <summary>The answer: a status and the base64 text of an envelope.</summary>
public sealed record ServiceReply(HttpStatusCode Status, string Text);
