/*
 * Packs values into one byte array that grows when needed. Each writing method reserves its bytes
 * at the end through Take and fills the span it gets back, so values lie in the order of the calls
 * with nothing between them. Clear only sets Length back to 0 and keeps the array, so a span from
 * Written must be used before the next write.
 */
using System.Buffers.Binary;
using System.Text;

namespace Frytide.Engine.Net;

/// <summary>Writes little-endian values into a buffer that grows and is reused.</summary>
public sealed class WireWriter
{
    /// <summary>The highest length prefix of a text, which is its byte count plus one.</summary>
    public const int TextLimit = 32768;

    private byte[] _buffer = new byte[256];

    public int Length { get; private set; }

    public ReadOnlySpan<byte> Written => _buffer.AsSpan(0, Length);

    public void Clear() => Length = 0;

    public void Byte(byte value) => Take(1)[0] = value;

    public void Bool(bool value) => Byte(value ? (byte)1 : (byte)0);

    public void Int32(int value) => BinaryPrimitives.WriteInt32LittleEndian(Take(sizeof(int)), value);

    public void UInt32(uint value) => BinaryPrimitives.WriteUInt32LittleEndian(Take(sizeof(uint)), value);

    public void UInt64(ulong value) => BinaryPrimitives.WriteUInt64LittleEndian(Take(sizeof(ulong)), value);

    public void Float(float value) => BinaryPrimitives.WriteSingleLittleEndian(Take(sizeof(float)), value);

    public void Vector(Vector3 value)
    {
        Float(value.X);
        Float(value.Y);
        Float(value.Z);
    }

    /// <summary>
    /// The prefix tells null from empty: null writes 0, "" writes 1, and a text of 3 bytes writes
    /// 4. The size check comes before the first Take, so a refused text leaves Length as it was.
    /// </summary>
    public void Text(string? value)
    {
        int size = value == null ? 0 : Encoding.UTF8.GetByteCount(value);
        if (size >= TextLimit)
            throw new WireException($"A text of {size} bytes reaches the limit of {TextLimit}.");
        BinaryPrimitives.WriteUInt16LittleEndian(Take(sizeof(ushort)), (ushort)(value == null ? 0 : size + 1));
        Encoding.UTF8.GetBytes(value.AsSpan(), Take(size));
    }

    public void Bytes(ReadOnlySpan<byte> bytes) => bytes.CopyTo(Take(bytes.Length));

    /// <summary>
    /// Growing replaces the array, so a span must be filled before the next Take. Reused bytes are
    /// not zeroed, so it must be filled whole.
    /// </summary>
    private Span<byte> Take(int size)
    {
        if (Length + size > _buffer.Length)
            Array.Resize(ref _buffer, Math.Max(_buffer.Length * 2, Length + size));
        Length += size;
        return _buffer.AsSpan(Length - size, size);
    }
}
