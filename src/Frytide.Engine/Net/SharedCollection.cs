namespace Frytide.Engine.Net;

/// <summary>What has happened to a shared list or map.</summary>
public enum SharedChange : byte
{
    Add,
    Set,
    Remove,
    Clear,
}

/// <summary>A shared collection whose places are named by a number. Every change travels, also one that sets an equal value.</summary>
/// <param name="format">A value is written when it is stored, so changing it afterwards reaches nobody.</param>
public abstract class SharedCollection<T>(WireFormat<T> format) : SharedPart
{
    private readonly WireWriter _log = new();
    private int _logged;

    /// <summary>Gives the index or key and the value that came or went. Raised on the server as on the clients.</summary>
    public event Action<SharedChange, int, T?>? Changed;

    public abstract int Count { get; }

    public void Clear() => Change(SharedChange.Clear, 0, default!);

    internal override void WriteAll(WireWriter to)
    {
        to.Int32(Count);
        for (int i = 0; i < Count; i++)
        {
            var (key, value) = EntryAt(i);
            WriteChange(to, SharedChange.Add, key, value);
        }
    }

    internal override void ReadAll(WireReader from) => ReadChanges(from);

    internal override void WriteChanges(WireWriter to)
    {
        to.Int32(_logged);
        to.Bytes(_log.Written);
        _log.Clear();
        _logged = 0;
    }

    internal override void ReadChanges(WireReader from)
    {
        for (int left = from.Count(); left > 0; left--)
        {
            var change = (SharedChange)from.Byte();
            int key = from.Int32();
            var value = change <= SharedChange.Set ? format.Read(from) : default!;
            if (!Fits(change, key))
                throw new WireException($"The change {change} at {key} does not fit the collection.");
            Perform(change, key, value);
        }
    }

    protected abstract (int Key, T Value) EntryAt(int position);

    protected abstract bool Fits(SharedChange change, int key);

    /// <returns>The value that came or went.</returns>
    protected abstract T? Apply(SharedChange change, int key, T value);

    protected void Change(SharedChange change, int key, T value)
    {
        if (!Fits(change, key))
            throw new ArgumentOutOfRangeException(nameof(key));
        WriteChange(_log, change, key, value);
        _logged++;
        HasChanges = true;
        Perform(change, key, value);
    }

    private void Perform(SharedChange change, int key, T value)
    {
        var concerned = Apply(change, key, value);
        Changed?.Invoke(change, key, concerned);
    }

    private void WriteChange(WireWriter to, SharedChange change, int key, T value)
    {
        to.Byte((byte)change);
        to.Int32(key);
        if (change <= SharedChange.Set)
            format.Write(to, value);
    }
}
