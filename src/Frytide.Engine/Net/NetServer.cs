namespace Frytide.Engine.Net;

/// <summary>The serving side: it owns the replicas, carries out commands, and tells each client about what it sees.</summary>
/// <remarks>Changes are sent before any later spawn or call, so a client learns of things in the order in which they happened.</remarks>
public sealed class NetServer
{
    private const byte Mine = 1;
    private const byte MyPlayer = 2;
    private const double ChangesEverySeconds = 0.05;

    private readonly NetSession _session;
    private readonly List<Participant> _participants = [];
    private readonly OrderedDictionary<uint, Replica> _replicas = [];
    private readonly WireWriter _message = new();
    private uint _lastNetId;
    private double _changesDue;

    internal NetServer(NetSession session, UdpPort port)
    {
        _session = session;
        Port = port;
        port.Accepted += link => _participants.Add(new Participant(link.Channel, link, Handle));
    }

    public UdpPort Port { get; }

    public IReadOnlyList<Participant> Participants => _participants;

    public IReadOnlyList<Replica> Replicas => _replicas.Values;

    private SightRule? Sight => _session.GetComponent<SightRule>();

    /// <param name="replica">Made by <see cref="NetSession.Create"/>, so that clients can make it too.</param>
    public void Spawn(Replica replica, Participant? owner = null)
    {
        replica.NetId = ++_lastNetId;
        replica.Owner = owner;
        replica.Server = this;
        _replicas.Add(replica.NetId, replica);
        replica.OnServerStart();
        replica.ForgetChanges();
        RefreshSight(replica);
    }

    /// <summary>Destroys it on every device.</summary>
    public void Despawn(Replica replica)
    {
        if (!_replicas.Remove(replica.NetId))
            return;
        ErrorSink.Guard(replica.OnServerStop);
        foreach (var watcher in replica.Watchers.ToArray())
            Hide(replica, watcher);
        replica.Server = null;
        replica.SceneObject.Destroy();
    }

    /// <summary>Asks the sight rule again. Whoever loses sight of the replica loses its copy.</summary>
    public void RefreshSight(Replica replica)
    {
        // One that is on its way out, as its stop callback runs, is not shown again.
        if (replica.Server != this || !_replicas.ContainsKey(replica.NetId))
            return;
        HashSet<Participant> watchers = Sight == null ? [.. _participants] : [];
        Sight?.CollectWatchers(replica, watchers);
        foreach (var participant in _participants)
        {
            if (participant is { IsReady: true, Player: not null } && (participant == replica.Owner || watchers.Contains(participant)))
                Show(replica, participant);
            else
                Hide(replica, participant);
        }
    }

    /// <summary>Keeps the connection, but takes everything out of its sight and tells it so.</summary>
    public void SetNotReady(Participant participant)
    {
        participant.IsReady = false;
        foreach (var replica in _replicas.Values)
            Hide(replica, participant);
        participant.Channel.Send(Begin(MessageKind.NotReady, 0));
    }

    public void Drop(Participant participant)
    {
        if (!_participants.Remove(participant))
            return;
        participant.Channel.IsClosed = true;
        participant.Link?.Close();
        foreach (var replica in _replicas.Values.ToArray())
        {
            replica.Watchers.Remove(participant);
            if (replica.Owner == participant)
                Despawn(replica);
        }
    }

    internal static (bool IsMine, bool IsPlayer) ReadOwnership(WireReader message)
    {
        byte flags = message.Byte();
        return ((flags & Mine) != 0, (flags & MyPlayer) != 0);
    }

    internal Replica? Find(uint netId) => _replicas.GetValueOrDefault(netId);

    /// <summary>Connects the host's own client, whose messages are written and read like anyone's.</summary>
    internal Channel ConnectLocally()
    {
        Channel? clientEnd = null;
        var serverEnd = new Channel((packet, _) => clientEnd!.Accept(packet));
        _participants.Add(new Participant(serverEnd, null, Handle));
        return clientEnd = new Channel((packet, _) => serverEnd.Accept(packet));
    }

    internal void Call<TArgs>(Replica replica, RemoteCall<TArgs> call, TArgs args, Participant? only)
    {
        // A call finds every value that was set before it, also those that otherwise travel unreliably.
        SendChanges(withLatest: true);
        Begin(MessageKind.Call, replica.NetId).Int32(call.Key);
        call.Format.Write(_message, args);
        foreach (var watcher in replica.Watchers)
        {
            if (only == null || watcher == only)
                watcher.Channel.Send(_message);
        }
    }

    internal void Receive()
    {
        Port.Receive();
        for (int i = 0; i < _participants.Count; i++)
        {
            var participant = _participants[i];
            if (participant.Player == null)
                Welcome(participant);
            if (!participant.Channel.Deliver(participant.Handle) || participant.Link is { HasEnded: true })
            {
                if (participant.Link is { HasEnded: true } ended)
                    _session.NoteEnded(ended);
                Drop(participant);
                i--;
            }
        }
    }

    internal void Flush()
    {
        // Changes go out 20 times a second rather than with every frame: each packet is one more that a lost one can hold up.
        // A spawn, despawn or call sends the changes before it all the same.
        if (Time.RealExact >= _changesDue)
        {
            _changesDue = Time.RealExact + ChangesEverySeconds;
            SendChanges();
            SendLatest();
        }

        foreach (var participant in _participants)
            participant.Channel.Flush();
    }

    internal void Stop()
    {
        _changesDue = 0;
        Flush();
        Port.Transmit();
        foreach (var participant in _participants.ToArray())
            Drop(participant);
        foreach (var replica in _replicas.Values.ToArray())
            Despawn(replica);
        Port.Dispose();
    }

    private void Welcome(Participant newcomer)
    {
        Spawn(newcomer.Player = _session.Create(NetSession.PlayerTemplate), newcomer);
        foreach (var replica in _replicas.Values)
        {
            if (Sight?.CanSee(replica, newcomer) != false)
                Show(replica, newcomer);
        }
    }

    private void Handle(Participant sender, MessageKind kind, WireReader message)
    {
        if (kind != MessageKind.Call)
            throw new WireException($"A client has sent a message of kind {kind}.");
        uint netId = message.UInt32();
        int key = message.Int32();
        if (netId == 0 || netId > _lastNetId)
            throw new WireException($"There has never been an object {netId}.");

        // A command may cross the news that its object has gone.
        if (Find(netId) is not { } replica || !replica.Watchers.Contains(sender))
            return;

        var call = replica.Calls.Find(key);
        if (!call.IsCommand)
            throw new WireException($"{(call.Route == CallRoute.ToOne ? "TargetRPC" : "RPC")} {call.Name} called on server.");
        if (call.Route == CallRoute.OwnerCommand && replica.Owner != sender)
            throw new WireException($"Command {call.Name} did not come from the object's owner.");
        call.Run(replica, message, sender);
    }

    private void Show(Replica replica, Participant watcher)
    {
        if (replica.Watchers.Contains(watcher))
            return;
        SendChanges();
        replica.Watchers.Add(watcher);
        Begin(MessageKind.Spawn, replica.NetId).Text(replica.Template);
        _message.Byte((byte)((replica.Owner == watcher ? Mine : 0) | (watcher.Player == replica ? MyPlayer : 0)));
        replica.WriteState(_message, all: true);
        watcher.Channel.Send(_message);
    }

    private void Hide(Replica replica, Participant watcher)
    {
        if (!replica.Watchers.Remove(watcher))
            return;
        SendChanges();
        watcher.Channel.Send(Begin(MessageKind.Despawn, replica.NetId));
    }

    private void SendChanges(bool withLatest = false)
    {
        foreach (var (netId, replica) in _replicas)
        {
            if (!replica.HasChanges && !(withLatest && replica.HasLatestChanges))
                continue;
            replica.WriteState(Begin(MessageKind.Changes, netId), all: false, withLatest);
            SendToRemoteWatchers(replica, reliable: true);
        }
    }

    /// <summary>The clock and the positions: the next ones replace them, so they must not wait behind a packet that was lost. Once
    /// they rest, where they came to rest goes once more, reliably.</summary>
    private void SendLatest()
    {
        foreach (var (netId, replica) in _replicas)
        {
            bool moving = replica.HasLatestChanges;
            if (!moving && !replica.IsLatestMoving)
                continue;
            replica.WriteLatest(Begin(MessageKind.Changes, netId), resting: !moving);
            SendToRemoteWatchers(replica, reliable: !moving);
            replica.IsLatestMoving = moving;
        }
    }

    private void SendToRemoteWatchers(Replica replica, bool reliable)
    {
        foreach (var watcher in replica.Watchers)
        {
            if (!watcher.IsLocal)
                watcher.Channel.Send(_message, reliable);
        }
    }

    private WireWriter Begin(MessageKind kind, uint netId)
    {
        _message.Clear();
        _message.Byte((byte)kind);
        _message.UInt32(netId);
        return _message;
    }
}
