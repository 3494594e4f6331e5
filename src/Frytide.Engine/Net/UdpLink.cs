using LiteNetLib;

namespace Frytide.Engine.Net;

/// <summary>One connection of a <see cref="UdpPort"/>.</summary>
public sealed class UdpLink
{
    private readonly NetPeer _peer;

    internal UdpLink(NetPeer peer)
    {
        _peer = peer;
        Channel = new Channel(Send);
    }

    /// <summary>The other end has accepted it, even if it has ended since.</summary>
    public bool IsOpen { get; internal set; }

    public bool HasEnded { get; internal set; }

    /// <summary>The other end ended it on purpose and said so, rather than falling silent or forgetting this one.</summary>
    public bool SaidGoodbye { get; internal set; }

    public int RoundTripMilliseconds => _peer.RoundTripTime;

    /// <summary>How long nothing has come from the other end, not even the library's own pings.</summary>
    public double SilentSeconds => _peer.TimeSinceLastPacket / 1000.0;

    internal Channel Channel { get; }

    public void Send(ReadOnlySpan<byte> packet, bool reliable)
    {
        try
        {
            _peer.Send(packet, reliable ? DeliveryMethod.ReliableOrdered : DeliveryMethod.Sequenced);
        }
        catch (TooBigPacketException)
        {
            Log.Warning($"A connection is dropped: a packet of {packet.Length} bytes cannot be sent.");
            Close();
        }
    }

    public void Close()
    {
        HasEnded = true;
        _peer.Disconnect();
    }
}
