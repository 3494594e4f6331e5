using System.Buffers.Binary;
using System.Text;

namespace Frytide.Engine.Net;

/// <summary>Bytes that do not mean what they should, or a value that cannot be written.</summary>
public sealed class WireException(string message) : Exception(message);

/// <summary>Reads what <see cref="WireWriter"/> wrote, and trusts no length in it.</summary>
public sealed class WireReader(ReadOnlyMemory<byte> bytes = default)
{
    private ReadOnlyMemory<byte> _rest = bytes;

    public int Remaining => _rest.Length;

    public void Reset(ReadOnlyMemory<byte> bytes) => _rest = bytes;

    public byte Byte() => Bytes(1).Span[0];

    public bool Bool() => Byte() != 0;

    public int Int32() => BinaryPrimitives.ReadInt32LittleEndian(Bytes(sizeof(int)).Span);

    public uint UInt32() => BinaryPrimitives.ReadUInt32LittleEndian(Bytes(sizeof(uint)).Span);

    public ulong UInt64() => BinaryPrimitives.ReadUInt64LittleEndian(Bytes(sizeof(ulong)).Span);

    /// <summary>Refuses infinities and NaN, which would spread through every position and clock that they touched.</summary>
    public float Float()
    {
        float value = BinaryPrimitives.ReadSingleLittleEndian(Bytes(sizeof(float)).Span);
        return float.IsFinite(value) ? value : throw new WireException("A number is not finite.");
    }

    public Vector3 Vector() => new(Float(), Float(), Float());

    public string? Text()
    {
        int prefix = BinaryPrimitives.ReadUInt16LittleEndian(Bytes(sizeof(ushort)).Span);
        if (prefix > WireWriter.TextLimit)
            throw new WireException($"The text prefix {prefix} is above the limit of {WireWriter.TextLimit}.");
        return prefix == 0 ? null : Encoding.UTF8.GetString(Bytes(prefix - 1).Span);
    }

    /// <summary>The number of elements that follow, each of at least a byte; negative for no collection at all.</summary>
    public int Count()
    {
        int count = Int32();
        return count <= Remaining ? count : throw new WireException($"The count {count} exceeds the {Remaining} bytes left.");
    }

    public ReadOnlyMemory<byte> Bytes(int size)
    {
        if (size < 0 || size > Remaining)
            throw new WireException($"{size} bytes were asked for with {Remaining} left.");
        var taken = _rest[..size];
        _rest = _rest[size..];
        return taken;
    }

    public void ExpectEnd()
    {
        if (Remaining > 0)
            throw new WireException($"{Remaining} bytes are left over.");
    }
}
