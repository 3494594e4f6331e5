using LiteNetLib;

namespace Frytide.Engine.Net;

/// <summary>One connection of a <see cref="UdpPort"/>.</summary>
public sealed class UdpLink
{
    private readonly NetPeer _peer;
    private int _undelivered;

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

    /// <summary>When, on the wall clock, this end sent the latest of its pings that the other end has answered; never, before one is.
    /// An answer to a ping sent after this device stood still tells that the other end was there, and knew it, afterwards.</summary>
    public double LastAnsweredAt { get; private set; } = double.NegativeInfinity;

    /// <summary>Everything sent reliably has reached the other end, which has said so.</summary>
    public bool IsDelivered => _undelivered == 0;

    /// <summary>How long nothing has come from the other end, not even the library's own pings.</summary>
    public double SilentSeconds => _peer.TimeSinceLastPacket / 1000.0;

    internal Channel Channel { get; }

    public void Send(ReadOnlySpan<byte> packet, bool reliable)
    {
        try
        {
            if (reliable)
            {
                // The link is the token of its own deliveries, so that counting them allocates nothing.
                _peer.SendWithDeliveryEvent(packet, 0, DeliveryMethod.ReliableOrdered, this);
                _undelivered++;
            }
            else
            {
                _peer.Send(packet, DeliveryMethod.Sequenced);
            }
        }
        catch (TooBigPacketException)
        {
            Log.Warning($"A connection is dropped: a packet of {packet.Length} bytes cannot be sent.");
            Close();
        }
    }

    internal void NoteDelivered() => _undelivered--;

    /// <summary>A ping has come back. The library takes an answer only to the latest ping that it sent, and gives half of that ping's
    /// own round trip, timed from its sending, not the link's average: so an answer read after this device stood still dates from
    /// before, when its ping left.</summary>
    internal void NoteAnswered(int halfRoundTripMilliseconds) =>
        LastAnsweredAt = Math.Max(LastAnsweredAt, Time.RealExact - (2.0 * halfRoundTripMilliseconds / 1000));

    public void Close()
    {
        HasEnded = true;
        _peer.Disconnect();
    }
}
