namespace Frytide.Engine.Net;

/// <summary>How values of one type travel.</summary>
/// <param name="TypeName">Stands for the type in the signature of a remote call.</param>
public sealed record WireFormat<T>(string TypeName, Action<WireWriter, T> Write, Func<WireReader, T> Read);

/// <summary>The basic formats, and the ways to build others from them.</summary>
public static class Wire
{
    private const int Absent = -1;

    /// <summary>The arguments of a call that has none.</summary>
    public static readonly WireFormat<ValueTuple> Nothing = new("", (_, _) => { }, _ => default);

    public static readonly WireFormat<byte> Byte = new("System.Byte", (to, value) => to.Byte(value), from => from.Byte());
    public static readonly WireFormat<int> Int32 = new("System.Int32", (to, value) => to.Int32(value), from => from.Int32());
    public static readonly WireFormat<uint> UInt32 = new("System.UInt32", (to, value) => to.UInt32(value), from => from.UInt32());
    public static readonly WireFormat<float> Float = new("System.Single", (to, value) => to.Float(value), from => from.Float());
    public static readonly WireFormat<string?> Text = new("System.String", (to, value) => to.Text(value), from => from.Text());

    /// <summary>A type that travels as another, as an enumeration does as its number.</summary>
    public static WireFormat<T> As<T, TSent>(string typeName, WireFormat<TSent> sent, Func<T, TSent> pack, Func<TSent, T> unpack) =>
        new(typeName, (to, value) => sent.Write(to, pack(value)), from => unpack(sent.Read(from)));

    /// <summary>Two arguments, one after the other.</summary>
    public static WireFormat<(T1, T2)> Pair<T1, T2>(WireFormat<T1> first, WireFormat<T2> second) => new(
        $"{first.TypeName},{second.TypeName}",
        (to, pair) =>
        {
            first.Write(to, pair.Item1);
            second.Write(to, pair.Item2);
        },
        from => (first.Read(from), second.Read(from)));

    /// <summary>A byte that says whether the record is there, and then its fields.</summary>
    public static WireFormat<T?> Optional<T>(string typeName, Action<WireWriter, T> write, Func<WireReader, T> read)
        where T : class => new(
        typeName,
        (to, record) =>
        {
            to.Bool(record != null);
            if (record != null)
                write(to, record);
        },
        from => from.Bool() ? read(from) : null);

    /// <summary>A count, -1 for null, and then the elements.</summary>
    public static WireFormat<IReadOnlyList<T>?> ArrayOf<T>(WireFormat<T> element) => new(
        $"{element.TypeName}[]",
        (to, items) =>
        {
            to.Int32(items?.Count ?? Absent);
            for (int i = 0; i < items?.Count; i++)
                element.Write(to, items[i]);
        },
        from =>
        {
            int count = from.Count();
            var items = count < 0 ? null : new T[count];
            for (int i = 0; i < count; i++)
                items![i] = element.Read(from);
            return items;
        });
}
