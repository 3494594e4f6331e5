namespace Frytide.Engine.Net;

/// <summary>A connected client as the server knows it.</summary>
public sealed class Participant
{
    internal Participant(Channel channel, UdpLink? link, Action<Participant, MessageKind, WireReader> handle)
    {
        Channel = channel;
        Link = link;
        Handle = (kind, message) => handle(this, kind, message);
    }

    public Replica? Player { get; internal set; }

    /// <summary>One that is not ready sees nothing.</summary>
    public bool IsReady { get; internal set; } = true;

    /// <summary>The host's own client.</summary>
    public bool IsLocal => Link == null;

    /// <summary>How long this client has not been heard from.</summary>
    public double SilentSeconds => Link?.SilentSeconds ?? 0;

    internal Channel Channel { get; }

    internal UdpLink? Link { get; }

    internal Action<MessageKind, WireReader> Handle { get; }
}
