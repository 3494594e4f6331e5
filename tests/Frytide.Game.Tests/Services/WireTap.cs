using Newtonsoft.Json.Linq;

namespace Frytide.Game.Tests.Services;

/// <summary>Sits between the game and its in-process service, to watch the requests and to tamper with the replies.</summary>
internal sealed class WireTap : DelegatingHandler
{
    public List<JObject> Requests { get; } = [];

    /// <summary>Given a request and its true reply, answers the reply to deliver; null delivers an empty one.</summary>
    public Func<JObject, JObject, JObject?> Tamper { get; set; } = (_, reply) => reply;

    public bool IsDown { get; set; }

    /// <summary>Takes the place of the handler that the launcher is about to install, if it installs one.</summary>
    public async Task Attach()
    {
        await Wait.NextFrame();
        if (PlatformServices.GameServiceHandler is not { } handler)
            return;

        InnerHandler = handler;
        PlatformServices.GameServiceHandler = this;
    }

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        if (IsDown)
            throw new HttpRequestException("The line is down.");

        byte[] key = Convert.FromBase64String(GameConst.CipherKeyBase64);
        var args = (JObject)ServiceWire.Parse(ServiceWire.Open(await request.Content!.ReadAsByteArrayAsync(cancellationToken), key)!);
        lock (Requests)
            Requests.Add(args);

        HttpResponseMessage response = await base.SendAsync(request, cancellationToken);
        byte[] envelope = Convert.FromBase64String(await response.Content.ReadAsStringAsync(cancellationToken));
        JObject? reply = Tamper(args, (JObject)ServiceWire.Parse(ServiceWire.Open(envelope, key)!));
        response.Content = new StringContent(reply == null ? "" : Convert.ToBase64String(ServiceWire.Seal(reply.ToString(), key)));
        return response;
    }
}
