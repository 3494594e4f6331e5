using System.Net;
using System.Security.Cryptography;

namespace Frytide.Engine.Net;

/// <summary>A server's answer to a search.</summary>
public sealed record FoundServer(long ServerId, Uri Uri);

/// <summary>Finds servers by asking on the session's port once a second, and answers for the session's own.</summary>
public sealed class ServerFinder : Component
{
    private const ulong Question = 0x3F65646974797246;
    private const ulong Answer = 0x2165646974797246;
    private const int NoteSize = 2 * sizeof(ulong);
    private const double AskSeconds = 1;

    private readonly ulong _serverId = BitConverter.ToUInt64(RandomNumberGenerator.GetBytes(sizeof(ulong)));
    private readonly WireWriter _note = new();
    private UdpPort? _port;
    private double _askAt;

    /// <summary>Raised for every answer, so again and again for the same server.</summary>
    public event Action<FoundServer>? Found;

    /// <summary>Where the question goes: the local broadcast address, or one machine.</summary>
    public IPAddress Address { get; set; } = IPAddress.Loopback;

    public bool IsSearching => _port != null;

    private NetSession Session => GetComponent<NetSession>()!;

    /// <summary>Answers until that server stops.</summary>
    public void Advertise(NetServer server) => server.Port.NoteArrived += (asker, note) =>
    {
        if (Read(note, Question) != null)
            server.Port.SendNote(asker, Write(Answer, _serverId));
    };

    public void Search()
    {
        _askAt = 0;
        if (_port != null)
            return;
        _port = UdpPort.Open(Session.BindAddress);
        _port?.NoteArrived += (server, note) =>
        {
            // Later, as a listener may end the search and with it the socket that is being read.
            if (Read(note, Answer) is { } id)
                MainThread.Post(() => Report(new FoundServer((long)id, new Uri($"udp://{server}"))));
        };
    }

    public void StopSearching()
    {
        _port?.Dispose();
        _port = null;
    }

    protected override void OnUpdate()
    {
        _port?.Receive();
        if (_port == null || Time.RealExact < _askAt)
            return;
        _askAt = Time.RealExact + AskSeconds;

        // The question is as long as the answer, so that a forged sender gains nothing by asking.
        _port.SendNote(new IPEndPoint(Address, Session.Port), Write(Question, 0));
    }

    protected override void OnDestroy() => StopSearching();

    private static ulong? Read(byte[] note, ulong kind)
    {
        var reader = new WireReader(note);
        return note.Length == NoteSize && reader.UInt64() == kind ? reader.UInt64() : null;
    }

    private void Report(FoundServer server)
    {
        if (IsSearching)
            Found?.Invoke(server);
    }

    private ReadOnlySpan<byte> Write(ulong kind, ulong serverId)
    {
        _note.Clear();
        _note.UInt64(kind);
        _note.UInt64(serverId);
        return _note.Written;
    }
}
