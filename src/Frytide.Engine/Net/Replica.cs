using System.Runtime.CompilerServices;

namespace Frytide.Engine.Net;

/// <summary>An object that lives on the server and has a copy on each client that sees it. On a host the two are one object.</summary>
public abstract class Replica : Component
{
    // One bit each in the mask of changes.
    private const int MostParts = 64;

    private readonly List<SharedPart> _values = [];
    private readonly List<SharedPart> _collections = [];

    /// <summary>The same on every device; 0 until it is spawned.</summary>
    public uint NetId { get; internal set; }

    /// <summary>Known to the server only.</summary>
    public Participant? Owner { get; internal set; }

    /// <summary>This device's client owns it.</summary>
    public bool IsMine { get; internal set; }

    public bool IsLocalPlayer { get; internal set; }

    /// <summary>Null unless it is spawned on this device's server.</summary>
    public NetServer? Server { get; internal set; }

    /// <summary>Null unless this device's client sees it.</summary>
    public NetClient? Client { get; internal set; }

    public abstract CallTable Calls { get; }

    internal string Template { get; set; } = "";

    internal List<Participant> Watchers { get; } = [];

    internal bool HasChanges => Mask(_values, Parts.Reliable) != 0 || Mask(_collections, Parts.Reliable) != 0;

    internal bool HasLatestChanges => Mask(_values, Parts.Latest) != 0;

    /// <summary>Values that travel unreliably have changed of late; once they rest, they are sent once more, reliably, so that the
    /// last of them arrives even if the packet that carried it was lost.</summary>
    internal bool IsLatestMoving { get; set; }

    /// <summary>This device's client sees it, or will: on a host the spawn may still be on its way to the client end.</summary>
    private bool IsSeenHere
    {
        get
        {
            if (Client != null)
                return true;
            foreach (var watcher in Watchers)
            {
                if (watcher.IsLocal)
                    return true;
            }

            return false;
        }
    }

    /// <summary>Every variable, in the order declared; or a 64-bit mask of the changed ones, and those.</summary>
    public void WriteValues(WireWriter to, bool all) => Write(_values, to, all, Parts.All);

    /// <param name="withLatest">Also the changed values that otherwise travel on their own, unreliably.</param>
    internal void WriteState(WireWriter to, bool all, bool withLatest = false)
    {
        Write(_collections, to, all, Parts.Reliable);
        Write(_values, to, all, withLatest ? Parts.All : Parts.Reliable);
    }

    /// <summary>The changes of the values that the next change replaces, in the form of any other change.</summary>
    /// <param name="resting">All of them, as they stand, rather than the changed ones.</param>
    internal void WriteLatest(WireWriter to, bool resting = false)
    {
        to.UInt64(0);
        if (resting)
        {
            foreach (var part in _values)
                part.HasChanges |= part.IsLatest;
        }

        Write(_values, to, all: false, Parts.Latest);
    }

    /// <summary>Drops the record of changes made before anyone could see them; the first state carries them.</summary>
    internal void ForgetChanges()
    {
        if (!HasChanges && !HasLatestChanges)
            return;
        var scratch = new WireWriter();
        WriteState(scratch, all: false, withLatest: true);
    }

    internal void ReadState(WireReader from, bool all)
    {
        Read(_collections, from, all);
        Read(_values, from, all);
        from.ExpectEnd();
    }

    protected internal virtual void OnServerStart() { }

    protected internal virtual void OnServerStop() { }

    /// <summary>The client has begun to see it; its state is complete by then.</summary>
    protected internal virtual void OnClientStart() { }

    protected internal virtual void OnClientStop() { }

    protected override void OnDestroy()
    {
        Client?.Forget(this);
        Server?.Despawn(this);
    }

    /// <summary>Declares a variable, whose bit in the mask follows from the order of these calls.</summary>
    /// <param name="changed">Runs wherever a client sees the change, the host's included, also when the host's server makes it.
    /// The first state is no change.</param>
    /// <param name="latest">Each value replaces the one before, such as a clock or a position: its changes travel unreliably and
    /// never wait for one that was lost. A call still finds every value that was set before it.</param>
    protected SharedValue<T> Share<T>(WireFormat<T> format, Action<T, T>? changed = null, bool latest = false)
    {
        var value = new SharedValue<T>(format, (old, now) =>
        {
            if (IsSeenHere)
                changed?.Invoke(old, now);
        })
        {
            IsLatest = latest,
        };
        return Declare(_values, value);
    }

    protected SharedList<T> ShareList<T>(WireFormat<T> format) => Declare(_collections, new SharedList<T>(format));

    protected SharedMap<T> ShareMap<T>(WireFormat<T> format) => Declare(_collections, new SharedMap<T>(format));

    /// <summary>The arguments are written at once, also on a host, so the caller may reuse them.</summary>
    protected void Send<TArgs>(RemoteCall<TArgs> command, TArgs args = default!)
    {
        if (Client != null && (IsMine || command.Route == CallRoute.OpenCommand))
            Client.Send(this, command, args);
        else
            Log.Warning($"Command {command.Name} was not sent: this device does not see the object, or does not own it.");
    }

    protected void CallWatchers<TArgs>(RemoteCall<TArgs> call, TArgs args = default!) => Server?.Call(this, call, args, null);

    protected void CallOne<TArgs>(Participant receiver, RemoteCall<TArgs> call, TArgs args = default!) =>
        Server?.Call(this, call, args, receiver);

    /// <summary>Whether an operation that is meant for the server may run; warns if not.</summary>
    protected bool OnServer([CallerMemberName] string operation = "") => Server != null || Refuse("Server", operation);

    /// <summary>Whether an operation that is meant for a client may run; warns if not.</summary>
    protected bool OnClient([CallerMemberName] string operation = "") => Client != null || Refuse("Client", operation);

    private static TPart Declare<TPart>(List<SharedPart> parts, TPart part)
        where TPart : SharedPart
    {
        if (parts.Count == MostParts)
            throw new InvalidOperationException($"A replica has room for {MostParts} variables and {MostParts} collections.");
        parts.Add(part);
        return part;
    }

    private static bool Takes(Parts which, SharedPart part) => which == Parts.All || (which == Parts.Latest) == part.IsLatest;

    private static ulong Mask(List<SharedPart> parts, Parts which)
    {
        ulong mask = 0;
        for (int i = 0; i < parts.Count; i++)
            mask |= parts[i].HasChanges && Takes(which, parts[i]) ? 1UL << i : 0;
        return mask;
    }

    private static void Write(List<SharedPart> parts, WireWriter to, bool all, Parts which)
    {
        if (!all)
            to.UInt64(Mask(parts, which));
        foreach (var part in parts)
        {
            if (all)
            {
                part.WriteAll(to);
            }
            else if (part.HasChanges && Takes(which, part))
            {
                part.WriteChanges(to);
                part.HasChanges = false;
            }
        }
    }

    private static void Read(List<SharedPart> parts, WireReader from, bool all)
    {
        ulong mask = all ? 0 : from.UInt64();
        for (int i = 0; i < parts.Count; i++)
        {
            if (all)
                parts[i].ReadAll(from);
            else if ((mask & (1UL << i)) != 0)
                parts[i].ReadChanges(from);
        }
    }

    private enum Parts : byte
    {
        Reliable,
        Latest,
        All,
    }

    private bool Refuse(string side, string operation)
    {
        Log.Warning($"[{side}] function '{Calls.Signature(operation)}' called when {side.ToLowerInvariant()} was not active");
        return false;
    }
}
