namespace Frytide.Engine.Net;

/// <summary>A piece of a replica's state, which the server changes and its watchers follow.</summary>
public abstract class SharedPart
{
    internal bool HasChanges { get; set; }

    /// <summary>Each new value makes the one before it worthless, so the value travels without waiting for one that was lost.</summary>
    internal bool IsLatest { get; init; }

    internal abstract void WriteAll(WireWriter to);

    internal abstract void ReadAll(WireReader from);

    /// <summary>Writes what has changed since the last time, and forgets it.</summary>
    internal abstract void WriteChanges(WireWriter to);

    internal abstract void ReadChanges(WireReader from);
}

/// <summary>One shared variable.</summary>
/// <param name="changed">Gets the old and the new value, on the server as on the clients.</param>
public sealed class SharedValue<T>(WireFormat<T> format, Action<T, T>? changed = null) : SharedPart
{
    private T _value = default!;

    public T Value
    {
        get => _value;
        set
        {
            if (EqualityComparer<T>.Default.Equals(_value, value))
                return;
            var old = _value;
            _value = value;
            HasChanges = true;
            changed?.Invoke(old, value);
        }
    }

    internal override void WriteAll(WireWriter to) => format.Write(to, _value);

    internal override void ReadAll(WireReader from) => Value = format.Read(from);

    internal override void WriteChanges(WireWriter to) => WriteAll(to);

    internal override void ReadChanges(WireReader from) => ReadAll(from);
}
