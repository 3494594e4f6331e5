namespace Frytide.Engine.Net;

/// <summary>Who may make a remote call, and who carries it out.</summary>
public enum CallRoute
{
    /// <summary>From the replica's owner to the server.</summary>
    OwnerCommand,

    /// <summary>From any watcher to the server.</summary>
    OpenCommand,

    /// <summary>From the server to every watcher.</summary>
    ToWatchers,

    /// <summary>From the server to one watcher.</summary>
    ToOne,
}

/// <summary>An operation of a replica that another device can ask for. On the wire it is the hash of its signature.</summary>
public abstract class RemoteCall(string name, string signature, CallRoute route, bool reliable)
{
    public string Name => name;

    public string Signature => signature;

    public int Key { get; } = signature.Aggregate(23, (hash, unit) => unchecked((hash * 31) + unit));

    public CallRoute Route => route;

    public bool IsCommand => route <= CallRoute.OpenCommand;

    /// <summary>Otherwise it may get lost, but never overtakes a later one.</summary>
    public bool IsReliable => reliable;

    /// <summary>Carries out nothing unless the arguments can be read to their last byte.</summary>
    internal abstract void Run(Replica target, WireReader arguments, Participant? sender);
}

/// <summary>A remote call with its arguments, several of which are a tuple or a record.</summary>
public sealed class RemoteCall<TArgs>(
    string name, string signature, CallRoute route, bool reliable, WireFormat<TArgs> format, Action<Replica, TArgs, Participant?> run)
    : RemoteCall(name, signature, route, reliable)
{
    public WireFormat<TArgs> Format => format;

    internal override void Run(Replica target, WireReader arguments, Participant? sender)
    {
        var args = format.Read(arguments);
        arguments.ExpectEnd();
        run(target, args, sender);
    }
}
