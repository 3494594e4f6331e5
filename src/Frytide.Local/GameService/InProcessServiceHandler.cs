namespace Frytide.Local.GameService;

/// <summary>Hands the game's HTTP requests straight to the service in this process, so that no port is opened.</summary>
public sealed class InProcessServiceHandler(LocalGameService service) : HttpMessageHandler
{
    /// <summary>The address that the game uses with this handler. Nothing listens there.</summary>
    public const string Address = "http://localhost" + LocalGameService.Stage;

    public LocalGameService Service => service;

    // The game sends from a worker, so the work is done right here.
    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        byte[] body = request.Content == null ? [] : await request.Content.ReadAsByteArrayAsync(cancellationToken);
        string? token = request.Headers.TryGetValues(ServiceWire.AccessTokenHeader, out var values) ? values.First() : null;
        DateTime now = request.Options.TryGetValue(ServiceWire.SentAt, out DateTime sentAt) ? sentAt : WallClock.UtcNow;
        ServiceReply reply = service.Handle(new ServiceRequest(request.RequestUri!.AbsolutePath, token, body, now));
        return new HttpResponseMessage(reply.Status) { Content = new StringContent(reply.Text) };
    }
}
