using System.Net;

namespace Frytide.Engine.Net;

/// <summary>This device's part in a match: server, client, or both. Messages flow every frame, whatever the time scale.</summary>
public class NetSession : Component
{
    /// <summary>The template that is spawned for each connection.</summary>
    public const string PlayerTemplate = "Player";

    public const string OwnAddress = "localhost";

    /// <summary>How long a device that closes waits for its goodbye to be heard; one that is not heard from for long is taken to
    /// have gone anyway.</summary>
    private const double LongestGoodbyeSeconds = 1.5;

    /// <summary>How long a device that closes waits to say a last word that it owes, and for it to be heard.</summary>
    private const double LongestLastWordSeconds = 3.5;

    /// <summary>The longest that a device takes to leave in good order: its last word, then its goodbye.</summary>
    internal const double LongestLeaveSeconds = LongestLastWordSeconds + LongestGoodbyeSeconds;

    /// <summary>A gap between two frames longer than this is this device standing still.</summary>
    private const double LongestPumpGapSeconds = 1;

    private readonly Dictionary<string, Func<Replica>> _templates = [];
    private double _pumpedAt = double.NaN;

    /// <summary>0 lets a server take any free one.</summary>
    public int Port { get; set; }

    /// <summary>Loopback keeps a session within this machine.</summary>
    public IPAddress BindAddress { get; set; } = IPAddress.Loopback;

    public int MostGuests { get; set; } = 16;

    /// <summary>The IPv4 address that <see cref="Join"/> connects to.</summary>
    public string Address { get; set; } = OwnAddress;

    public NetServer? Server { get; private set; }

    public NetClient? Client { get; private set; }

    public bool IsConnected => Client is { IsConnected: true };

    /// <summary>How long this device last stood still, its frames and so its messages held up, on the wall clock.</summary>
    public double LastStillSeconds { get; private set; }

    /// <summary>When, on the wall clock, it last went on after standing still; never, before it has.</summary>
    public double LastStillEndedAt { get; private set; } = double.NegativeInfinity;

    /// <summary>The connection that ended last, the client's or one of the server's, was ended by the other end's goodbye.</summary>
    public bool LastEndWasGoodbye { get; private set; }

    /// <summary>When, on the wall clock, this device sent the latest ping that the connection which ended last had answered.</summary>
    public double LastEndAnsweredAt { get; private set; } = double.NegativeInfinity;

    /// <summary>A server that also plays, from before its server starts.</summary>
    public bool IsHost { get; private set; }

    public void Register(string template, Func<Replica> create) => _templates[template] = create;

    public Replica Create(string template)
    {
        var replica = (_templates.GetValueOrDefault(template) ?? throw new WireException("An unknown template was asked for."))();
        replica.Template = template;
        replica.SceneObject.SurvivesSceneLoad = true;
        return replica;
    }

    /// <summary>The first such replica that the client sees; without a client, that the server has.</summary>
    public T? FindReplica<T>()
        where T : Replica
    {
        var replicas = Client?.Replicas ?? Server?.Replicas ?? [];
        for (int i = 0; i < replicas.Count; i++)
        {
            if (replicas[i] is T found)
                return found;
        }

        return null;
    }

    /// <summary>Starts a server without a player. False if the port is taken.</summary>
    public bool Serve() => StartServer(isHost: false);

    /// <summary>Starts a server and connects this device to it. False if the port is taken.</summary>
    public bool Host()
    {
        if (!StartServer(isHost: true))
            return false;
        Address = OwnAddress;
        Client = new NetClient(this, Server!.ConnectLocally());
        OnClientStarted();
        return true;
    }

    /// <summary>Ends in <see cref="OnConnected"/> or <see cref="OnDisconnected"/>.</summary>
    public void Join()
    {
        Stop();
        var address = Address == OwnAddress ? IPAddress.Loopback : IPAddress.TryParse(Address, out var parsed) ? parsed : null;
        if (address?.AddressFamily != BindAddress.AddressFamily || UdpPort.Open(BindAddress) is not { } port)
        {
            OnDisconnected();
            return;
        }

        var link = port.Connect(new IPEndPoint(address, Port));
        Client = new NetClient(this, link.Channel, port, link);
        OnClientStarted();
    }

    /// <summary>Stops the client and the server, whichever run.</summary>
    public void Stop()
    {
        var (client, server) = (Client, Server);
        Client = null;
        client?.Stop();
        server?.Stop();
        Server = null;
        IsHost = false;
        if (server != null)
            OnServerStopped();
        if (client != null)
            OnDisconnected();
    }

    /// <summary>
    /// Stops once this device has said the last word that it owes the others, such as a result that is due, and they have heard it,
    /// 3.5 s at most; one that owes none stops at once. A session started anew meanwhile is left as it is.
    /// </summary>
    public async Task StopAfterLastWord()
    {
        var (client, server) = (Client, Server);
        await SayLastWord();
        if (Client == client && Server == server)
        {
            Stop();
        }
    }

    internal void NoteEnded(UdpLink link) => (LastEndWasGoodbye, LastEndAnsweredAt) = (link.SaidGoodbye, link.LastAnsweredAt);

    /// <summary>False while this device owes the others a last word before it may say goodbye, such as a result that is due.</summary>
    protected virtual bool IsReadyToLeave => true;

    protected internal virtual void OnConnected() { }

    protected internal virtual void OnNotReady() { }

    /// <summary>Also ends an attempt that has failed.</summary>
    protected virtual void OnDisconnected() { }

    protected virtual void OnClientStarted() { }

    protected virtual void OnServerStarted() { }

    protected virtual void OnServerStopped() { }

    protected override void OnCreate()
    {
        GameLoop.Add(LoopPhase.Input, Receive);
        GameLoop.Add(LoopPhase.EndOfFrame, Flush);

        // A minimised window keeps its connections.
        GameLoop.Add(LoopPhase.Paused, Receive);
        GameLoop.Add(LoopPhase.Paused, Flush);
        App.Quitting += LeaveInGoodOrder;
    }

    protected override void OnDestroy()
    {
        App.Quitting -= LeaveInGoodOrder;
        Stop();
    }

    /// <summary>
    /// Says goodbye and keeps the connections going a moment longer, until the others have heard it. A server that still owes its
    /// guests a last word says it first, and waits until they have it.
    /// </summary>
    private void LeaveInGoodOrder()
    {
        App.HoldQuit(Leave());

        async Task Leave()
        {
            await SayLastWord();
            var ports = new[] { Client?.Port, Server?.Port };
            foreach (var port in ports)
                port?.Leave();
            double until = Time.RealExact + LongestGoodbyeSeconds;
            await Wait.Until(() => Array.TrueForAll(ports, port => port is null or { IsEmpty: true }) || Time.RealExact >= until);
            Stop();
        }
    }

    /// <summary>Waits until this device owes no last word and the others have all that it sent; 3.5 s at most.</summary>
    private async Task SayLastWord()
    {
        // Only a last word is waited for: during play the others are always a little behind on what they were sent.
        if (!IsReadyToLeave)
        {
            double lastWordUntil = Time.RealExact + LongestLastWordSeconds;
            await Wait.Until(() => (IsReadyToLeave && IsDelivered()) || Time.RealExact >= lastWordUntil);
        }
    }

    /// <summary>The server, and every guest of this device's server, has all that it was sent reliably, and nothing more waits to be
    /// sent.</summary>
    private bool IsDelivered()
    {
        if (Client is { IsDelivered: false })
            return false;
        if (Server is not { } server)
            return true;
        foreach (var participant in server.Participants)
        {
            if (participant.Link is { HasEnded: false } link && (participant.Channel.HasQueued || !link.IsDelivered))
                return false;
        }

        return true;
    }

    private bool StartServer(bool isHost)
    {
        Stop();
        if (UdpPort.Open(BindAddress, Port, MostGuests) is not { } port)
            return false;
        IsHost = isHost;
        Server = new NetServer(this, port);
        OnServerStarted();
        return true;
    }

    private void Receive()
    {
        double now = Time.RealExact;
        if (now - _pumpedAt > LongestPumpGapSeconds)
        {
            (LastStillSeconds, LastStillEndedAt) = (now - _pumpedAt, now);
        }

        _pumpedAt = now;
        Server?.Receive();
        Server?.Flush();
        if (Client is { } client && !client.Receive() && client == Client)
            Stop();
    }

    private void Flush()
    {
        Client?.Flush();
        Server?.Flush();
        Server?.Port.Transmit();
    }
}
