using System.Net;

namespace Frytide.Local.GameService;

/// <summary>Ends a request with an error status; nothing that the request did is kept.</summary>
internal sealed class ServiceRefusal(string message, HttpStatusCode status = HttpStatusCode.BadRequest) : Exception(message)
{
    public HttpStatusCode Status => status;
}
