using System.Buffers;

namespace Frytide.Engine.Net;

/// <summary>The first byte of a message.</summary>
internal enum MessageKind : byte
{
    Spawn = 1,
    Despawn,
    Changes,
    Call,
    NotReady,
}

/// <summary>A copy of a packet in a borrowed buffer.</summary>
internal readonly struct Packet : IDisposable
{
    private readonly byte[] _buffer;

    public Packet(ReadOnlySpan<byte> bytes)
    {
        _buffer = ArrayPool<byte>.Shared.Rent(bytes.Length);
        bytes.CopyTo(_buffer);
        Bytes = _buffer.AsMemory(0, bytes.Length);
    }

    public ReadOnlyMemory<byte> Bytes { get; }

    public void Dispose() => ArrayPool<byte>.Shared.Return(_buffer);
}

/// <summary>One end of a connection. A frame's messages leave as few packets as they fit in, each with its length in front.</summary>
internal sealed class Channel(Channel.Carrier carry)
{
    /// <summary>A reliable packet travels in pieces, of which the other end puts only so many together; this stays well below.</summary>
    internal const int MostPacketBytes = 32 * 1024;

    /// <summary>An unreliable packet travels whole, so it fits in the smallest datagram that any network carries.</summary>
    internal const int MostUnreliableBytes = 480;

    private const int LengthBytes = 4;

    private readonly WireWriter _batch = new();
    private readonly WireWriter _single = new();
    private readonly WireReader _packet = new();
    private readonly WireReader _message = new();
    private readonly Queue<Packet> _inbox = new();

    public delegate void Carrier(ReadOnlySpan<byte> packet, bool reliable);

    /// <summary>Nothing more will be sent or handled.</summary>
    public bool IsClosed { get; set; }

    /// <summary>Messages wait for the end of the frame to be sent.</summary>
    public bool HasQueued => _batch.Length > 0 || _single.Length > 0;

    /// <summary>Queues the message for the end of the frame. One too long to travel unreliably goes reliably; one too long for a
    /// packet is left out, as a packet that the other end cannot take would end the connection.</summary>
    public void Send(WireWriter message, bool reliable = true)
    {
        if (IsClosed)
            return;
        int size = LengthBytes + message.Length;
        reliable |= size > MostUnreliableBytes;
        if (size > MostPacketBytes)
        {
            Log.Warning($"A message of {message.Length} bytes is longer than a packet and is not sent.");
            return;
        }

        var packet = reliable ? _batch : _single;
        if (packet.Length + size > (reliable ? MostPacketBytes : MostUnreliableBytes))
            Flush(packet, reliable);
        packet.Int32(message.Length);
        packet.Bytes(message.Written);
    }

    public void Flush()
    {
        Flush(_single, false);
        Flush(_batch, true);
    }

    public void Accept(ReadOnlySpan<byte> packet)
    {
        if (!IsClosed)
            _inbox.Enqueue(new Packet(packet));
    }

    /// <summary>Hands over each message that has arrived. False if the other end has sent one that cannot be handled.</summary>
    public bool Deliver(Action<MessageKind, WireReader> handle)
    {
        try
        {
            while (!IsClosed && _inbox.TryDequeue(out var packet))
            {
                using (packet)
                {
                    for (_packet.Reset(packet.Bytes); !IsClosed && _packet.Remaining > 0;)
                    {
                        _message.Reset(_packet.Bytes(_packet.Int32()));
                        handle((MessageKind)_message.Byte(), _message);
                    }
                }
            }

            return true;
        }
        catch (WireException error)
        {
            Log.Warning($"A connection is dropped: {error.Message}");
        }
        catch (Exception error)
        {
            ErrorSink.Report(error, "A network message failed, and its connection is dropped");
        }

        return false;
    }

    private void Flush(WireWriter packet, bool reliable)
    {
        if (packet.Length > 0)
            carry(packet.Written, reliable);
        packet.Clear();
    }
}
