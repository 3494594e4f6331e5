using System.Net;
using System.Net.Sockets;
using LiteNetLib;

namespace Frytide.Engine.Net;

/// <summary>One socket with its connections. It has no thread: everything happens in <see cref="Receive"/> and <see cref="Transmit"/>.</summary>
public sealed class UdpPort : IDisposable
{
    /// <summary>How long the other end may be silent.</summary>
    public const int TimeoutSeconds = 10;

    private const string Protocol = "frytide-match-1";

    private const int PingMilliseconds = 250;

    // About 128 KB, and so the most that a stranger can make us put together.
    private const ushort MostFragments = 128;

    // A stall of our own must not count as the other end's silence.
    private const double LongestStepSeconds = 0.25;

    private readonly NetManager _manager;
    private readonly Dictionary<NetPeer, UdpLink> _links = new(ReferenceEqualityComparer.Instance);
    private double _transmittedAt = Time.RealExact;

    private UdpPort(int mostGuests)
    {
        var listener = new EventBasedNetListener();
        listener.ConnectionRequestEvent += request =>
        {
            if (_links.Count >= mostGuests)
                request.RejectForce();
            else if (request.AcceptIfKey(Protocol) is { } peer)
                Accepted?.Invoke(LinkOf(peer));
        };
        listener.PeerConnectedEvent += peer => LinkOf(peer).IsOpen = true;
        listener.PeerDisconnectedEvent += (peer, info) =>
        {
            if (_links.Remove(peer, out var link))
                (link.HasEnded, link.SaidGoodbye) = (true, info.Reason == DisconnectReason.RemoteConnectionClose);
        };
        listener.NetworkReceiveEvent += (peer, packet, _, _) =>
            _links.GetValueOrDefault(peer)?.Channel.Accept(packet.GetRemainingBytesSpan());
        listener.DeliveryEvent += (_, token) => (token as UdpLink)?.NoteDelivered();
        listener.NetworkLatencyUpdateEvent += (peer, latency) => _links.GetValueOrDefault(peer)?.NoteAnswered(latency);
        listener.NetworkReceiveUnconnectedEvent += (sender, packet, _) => NoteArrived?.Invoke(sender, packet.GetRemainingBytes());
        _manager = new NetManager(listener)
        {
            AutoRecycle = true,
            IPv6Enabled = false,
            UnconnectedMessagesEnabled = true,
            DisconnectTimeout = TimeoutSeconds * 1000,

            // Often enough that a silence of a second or two tells of trouble, even on a link that loses some packets.
            PingInterval = PingMilliseconds,
            MaxFragmentsCount = MostFragments,
        };
    }

    /// <summary>A datagram from outside any connection.</summary>
    internal event Action<IPEndPoint, byte[]>? NoteArrived;

    internal event Action<UdpLink>? Accepted;

    public int Number => _manager.LocalPort;

    /// <summary>Null if the port is taken.</summary>
    /// <param name="number">0 for any free one.</param>
    public static UdpPort? Open(IPAddress address, int number = 0, int mostGuests = 0)
    {
        // Left alone, the library writes to the console.
        NetDebug.Logger = LibraryLog.Instance;
        var port = new UdpPort(mostGuests);
        return port._manager.StartInManualMode(address, IPAddress.IPv6Loopback, number) ? port : null;
    }

    public UdpLink Connect(IPEndPoint server) => LinkOf(_manager.Connect(server, Protocol));

    public void Receive() => _manager.PollEvents();

    /// <summary>Every connection has ended, and the other end has answered every goodbye.</summary>
    public bool IsEmpty => _manager.GetPeersCount(ConnectionState.Outgoing | ConnectionState.Connected | ConnectionState.ShutdownRequested) == 0;

    /// <summary>Says goodbye on every connection. The library repeats it until the other end answers, as long as the port is
    /// transmitted, so that even over a network that loses packets the other end learns at once that this one has gone.</summary>
    public void Leave() => _manager.DisconnectAll();

    /// <summary>Sends what is queued, repeats what was lost, and notices silence.</summary>
    public void Transmit()
    {
        double step = Math.Min(Time.RealExact - _transmittedAt, LongestStepSeconds);
        _transmittedAt = Time.RealExact;
        _manager.ManualUpdate((float)(step * 1000));
    }

    public void Dispose() => _manager.Stop(sendDisconnectMessages: true);

    internal void SendNote(IPEndPoint receiver, ReadOnlySpan<byte> note)
    {
        try
        {
            _manager.SendUnconnectedMessage(note, receiver);
        }
        catch (SocketException error)
        {
            Log.Warning($"{receiver} cannot be reached: {error.Message}");
        }
    }

    private UdpLink LinkOf(NetPeer peer) => _links.TryGetValue(peer, out var link) ? link : _links[peer] = new UdpLink(peer);

    private sealed class LibraryLog : INetLogger
    {
        public static readonly LibraryLog Instance = new();

        public void WriteNet(NetLogLevel level, string text, params object[] args) => Log.Warning(text);
    }
}
