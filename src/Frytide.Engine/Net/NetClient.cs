namespace Frytide.Engine.Net;

/// <summary>The playing side: it keeps a copy of each replica that it sees, and sends commands.</summary>
public sealed class NetClient
{
    private readonly NetSession _session;
    private readonly Channel _channel;
    private readonly UdpPort? _port;
    private readonly UdpLink? _link;
    private readonly OrderedDictionary<uint, Replica> _replicas = [];
    private readonly WireWriter _message = new();
    private readonly Action<MessageKind, WireReader> _handle;

    internal NetClient(NetSession session, Channel channel, UdpPort? port = null, UdpLink? link = null)
    {
        _session = session;
        _channel = channel;
        _port = port;
        _link = link;
        _handle = Handle;
    }

    public event Action<RemoteCall>? CommandSent;

    public bool IsConnected { get; private set; }

    public int RoundTripMilliseconds => _link?.RoundTripMilliseconds ?? 0;

    /// <summary>How long the server has not been heard from; 0 on a host, whose server is in the same process.</summary>
    public double SilentSeconds => _link?.SilentSeconds ?? 0;

    public IReadOnlyList<Replica> Replicas => _replicas.Values;

    /// <summary>The guest's own socket; null on a host.</summary>
    internal UdpPort? Port => _port;

    /// <summary>Everything sent reliably has reached the server, which has said so, and nothing more waits to be sent. A host's own
    /// client has nothing on the way.</summary>
    internal bool IsDelivered => _link is null or { HasEnded: true } || (_link.IsDelivered && !_channel.HasQueued);

    internal void Send<TArgs>(Replica replica, RemoteCall<TArgs> command, TArgs args)
    {
        _message.Clear();
        _message.Byte((byte)MessageKind.Call);
        _message.UInt32(replica.NetId);
        _message.Int32(command.Key);
        command.Format.Write(_message, args);
        _channel.Send(_message, command.IsReliable);
        CommandSent?.Invoke(command);
    }

    /// <summary>False once the connection has failed or ended.</summary>
    internal bool Receive()
    {
        _port?.Receive();
        if (!IsConnected && _link is null or { IsOpen: true })
        {
            IsConnected = true;
            _session.OnConnected();
        }

        if (!_channel.Deliver(_handle))
            return false;
        if (_link is not { HasEnded: true })
            return true;
        _session.NoteEnded(_link);
        return false;
    }

    internal void Flush()
    {
        _channel.Flush();
        _port?.Transmit();
    }

    internal void Stop()
    {
        Flush();
        IsConnected = false;
        _channel.IsClosed = true;
        _port?.Dispose();
        foreach (var replica in _replicas.Values.Reverse().ToArray())
            Forget(replica);
    }

    internal void Forget(Replica replica)
    {
        if (!_replicas.Remove(replica.NetId))
            return;
        ErrorSink.Guard(replica.OnClientStop);
        replica.Client = null;
        if (replica.Server == null)
            replica.SceneObject.Destroy();
    }

    private void Handle(MessageKind kind, WireReader message)
    {
        uint netId = message.UInt32();
        var replica = _replicas.GetValueOrDefault(netId);
        switch (kind)
        {
            case MessageKind.Spawn when replica == null:
                Spawn(netId, message);
                break;
            case MessageKind.Changes:
                replica?.ReadState(message, all: false);
                break;
            case MessageKind.Call when replica != null:
                var call = replica.Calls.Find(message.Int32());
                if (call.IsCommand)
                    throw new WireException($"Command {call.Name} called on client.");
                call.Run(replica, message, null);
                break;
            case MessageKind.Despawn when replica != null:
                Forget(replica);
                break;
            case MessageKind.Call or MessageKind.Despawn:
                // On a host the object may be gone before its last messages are read.
                break;
            case MessageKind.NotReady:
                _session.OnNotReady();
                break;
            default:
                throw new WireException($"The server has sent an unexpected message of kind {kind}.");
        }
    }

    private void Spawn(uint netId, WireReader message)
    {
        string template = message.Text() ?? "";
        var ownership = NetServer.ReadOwnership(message);
        var replica = _link == null ? _session.Server?.Find(netId) : _session.Create(template);
        if (replica == null)
            return;

        replica.NetId = netId;
        (replica.IsMine, replica.IsLocalPlayer) = ownership;
        _replicas.Add(netId, replica);
        if (_link != null)
            replica.ReadState(message, all: true);
        replica.Client = this;
        replica.OnClientStart();
    }
}
