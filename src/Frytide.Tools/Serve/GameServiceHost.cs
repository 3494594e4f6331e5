using System.Net;
using System.Security.Cryptography.X509Certificates;
using Frytide.Local.GameService;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Hosting;

namespace Frytide.Tools.Serve;

/// <summary>The game service behind a web server, for several devices to share.</summary>
public sealed class GameServiceHost : IDisposable
{
    private readonly LocalGameService _service;
    private readonly WebApplication _app;

    /// <summary>Starts listening.</summary>
    /// <param name="address">An IP address or "localhost", with a port; port 0 takes a free one.</param>
    /// <exception cref="ArgumentException">The address would let requests cross a network unprotected.</exception>
    public GameServiceHost(LocalGameService service, Uri address, X509Certificate2? certificate = null)
    {
        if (!ServiceWire.IsSafeAddress(address))
            throw new ArgumentException("Plain http is for loopback only; use https and a certificate.");
        if ((address.Scheme == Uri.UriSchemeHttps) != (certificate != null))
            throw new ArgumentException("An https address needs a certificate, and a certificate needs an https address.");
        if (!IPAddress.TryParse(address.IdnHost, out IPAddress? ip))
            ip = address.IsLoopback ? IPAddress.Loopback : throw new ArgumentException("Listen on an IP address, or on localhost.");

        WebApplicationBuilder builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrel(server =>
        {
            server.AddServerHeader = false;
            server.Limits.MaxRequestBodySize = LocalGameService.LargestRequest;
            server.Listen(ip, address.Port, endpoint =>
            {
                if (certificate != null)
                    endpoint.UseHttps(certificate);
            });
        });

        _service = service;
        _app = builder.Build();
        _app.Run(Answer);
        Block(() => _app.StartAsync());
        Url = _app.Urls.First() + LocalGameService.Stage;
    }

    /// <summary>What goes into the game's "GameServiceUrl" setting.</summary>
    public string Url { get; }

    /// <summary>Returns when the process is asked to end.</summary>
    public void WaitForShutdown() => Block(() => _app.WaitForShutdownAsync());

    public void Dispose() => Block(async () =>
    {
        await _app.StopAsync();
        await _app.DisposeAsync();
    });

    // On the pool, because the caller may be the game's main thread, whose continuations only run in a frame: a worker begun
    // there would hand its result back in a later frame, which never comes while this blocks.
#pragma warning disable RS0030
    private static void Block(Func<Task> work) => Task.Run(work).GetAwaiter().GetResult();
#pragma warning restore RS0030

    private async Task Answer(HttpContext context)
    {
        HttpRequest request = context.Request;
        if (!HttpMethods.IsPost(request.Method))
        {
            context.Response.StatusCode = StatusCodes.Status405MethodNotAllowed;
            return;
        }

        // The server itself answers 413 when this runs past the limit.
        using var body = new MemoryStream();
        await request.Body.CopyToAsync(body, context.RequestAborted);

        string? token = request.Headers[ServiceWire.AccessTokenHeader];
        ServiceReply reply = _service.Handle(new ServiceRequest(request.Path.Value ?? "", token, body.ToArray(), WallClock.UtcNow));
        context.Response.StatusCode = (int)reply.Status;
        context.Response.ContentType = "text/plain";
        await context.Response.WriteAsync(reply.Text, context.RequestAborted);
    }
}
