/*
 * Keeps the remote calls declared for a replica class, so that a key leads back to the handler to
 * run. Each declaring method wraps its typed handler in one common shape and hands it to Declare,
 * which builds the signature, registers the call and returns it. Find later looks the call up by
 * key.
 */
namespace Frytide.Engine.Net;

/// <summary>The remote calls of one class of replica, by key.</summary>
/// <param name="typeName">Stands for the class in signatures. It is part of the protocol, so it does not follow a renaming.</param>
public abstract class CallTable(string typeName)
{
    private readonly OrderedDictionary<int, RemoteCall> _calls = [];

    public IReadOnlyList<RemoteCall> All => _calls.Values;

    /// <summary>
    /// With type name "Door", name "Open" and parameters "System.Int32" this gives "System.Void
    /// Door::Open(System.Int32)".
    /// </summary>
    public string Signature(string name, string parameters = "") => $"System.Void {typeName}::{name}({parameters})";

    internal RemoteCall Find(int key) => _calls.GetValueOrDefault(key) ?? throw new WireException($"No call has the key {key}.");

    /// <summary>
    /// Add throws on a key already present, so two calls with equal keys fail here instead of one
    /// replacing the other.
    /// </summary>
    protected void Register(RemoteCall call) => _calls.Add(call.Key, call);
}

/// <summary>Declares the remote calls of <typeparamref name="T"/>.</summary>
public sealed class CallTable<T>(string typeName) : CallTable(typeName)
    where T : Replica
{
    public RemoteCall<TArgs> OwnerCommand<TArgs>(string name, WireFormat<TArgs> format, Action<T, TArgs> run, bool reliable = true) =>
        Declare(name, CallRoute.OwnerCommand, reliable, format, (target, args, _) => run((T)target, args));

    /// <summary>
    /// Passes the sender on, which the other routes discard; the "!" checks nothing at run time, so
    /// whoever runs the call must supply one.
    /// </summary>
    public RemoteCall<TArgs> OpenCommand<TArgs>(string name, WireFormat<TArgs> format, Action<T, TArgs, Participant> run) =>
        Declare(name, CallRoute.OpenCommand, true, format, (target, args, sender) => run((T)target, args, sender!));

    public RemoteCall<TArgs> ToWatchers<TArgs>(string name, WireFormat<TArgs> format, Action<T, TArgs> run) =>
        Declare(name, CallRoute.ToWatchers, true, format, (target, args, _) => run((T)target, args));

    public RemoteCall<TArgs> ToOne<TArgs>(string name, WireFormat<TArgs> format, Action<T, TArgs> run) =>
        Declare(name, CallRoute.ToOne, true, format, (target, args, _) => run((T)target, args));

    private RemoteCall<TArgs> Declare<TArgs>(
        string name, CallRoute route, bool reliable, WireFormat<TArgs> format, Action<Replica, TArgs, Participant?> run)
    {
        var call = new RemoteCall<TArgs>(name, Signature(name, format.TypeName), route, reliable, format, run);
        Register(call);
        return call;
    }
}
