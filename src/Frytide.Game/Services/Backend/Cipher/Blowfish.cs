/*
 * Enciphers and deciphers byte arrays in place, eight bytes at a time. The constructor mixes the
 * key into private copies of the tables, and from then on they stay fixed. Each public mode
 * supplies Transform with a function that chains blocks, and Transform reads and writes them as
 * big-endian 64-bit numbers. Padding to whole blocks is left to the caller, except in the string
 * overloads.
 */
using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace Frytide.Game.Services.Backend.Cipher;

/// <summary>The Blowfish block cipher, in CBC mode and in a mode without an IV that chains on the plain text.</summary>
public sealed class Blowfish
{
    public const int BlockSize = 8;
    public const int MIN_KEY_SIZE = 4;
    public const int MAX_KEY_SIZE = 56;

    private const int N = 16;

    private readonly byte[] _key;
    private readonly bool _isGood;
    /// <summary>
    /// Copied because ScheduleKey overwrites both tables, which would otherwise spoil the shared
    /// ones for other instances.
    /// </summary>
    private readonly uint[] P = [.. BlowfishTables._P];
    private readonly uint[] S = [.. BlowfishTables._S];
    private byte[]? _iv;

    public Blowfish(byte[] key, byte[]? iv = null)
    {
        _key = [.. key];
        if (iv != null)
            IV = iv;

        // A key of the wrong length does not throw here; IsGood turns false and the first
        // Transform throws.
        _isGood = key.Length is >= MIN_KEY_SIZE and <= MAX_KEY_SIZE;
        if (_isGood)
            ScheduleKey();
    }

    public Blowfish(string key, string? iv = null) : this(Encoding.UTF8.GetBytes(key), iv == null ? null : Encoding.UTF8.GetBytes(iv))
    {
    }

    /// <summary>A cipher with a fresh random key of that many bytes.</summary>
    public Blowfish(int keySize) : this(RandomNumberGenerator.GetBytes(keySize))
    {
    }

    public byte[] Key => [.. _key];
    public bool IsGood => _isGood;

    /// <summary>Drawn at random when it is first read, unless one was given.</summary>
    public byte[] IV
    {
        get => _iv ??= RandomNumberGenerator.GetBytes(BlockSize);
        set => _iv = value.Length == BlockSize ? value : throw new CryptographicException("Invalid IV size.");
    }

    public void EncipherCBC(byte[] data, int length)
    {
        // Reading IV draws one if none was given, and the caller must keep it for deciphering. It
        // is not advanced, so a second call starts from the same IV.
        ulong previous = BinaryPrimitives.ReadUInt64BigEndian(IV);
        Transform(data.AsSpan(0, length), plain => previous = EncipherBlock(plain ^ previous));
    }

    public void DecipherCBC(byte[] data, int startIndex, int length)
    {
        // Uses the field, not the property, which would draw a random IV and garble the first
        // block.
        ulong previous = BinaryPrimitives.ReadUInt64BigEndian(_iv ?? throw new CryptographicException("IV is not set!"));
        Transform(data.AsSpan(startIndex, length), block =>
        {
            ulong plain = DecipherBlock(block) ^ previous;
            previous = block;
            return plain;
        });
    }

    /// <summary>Enciphers in place, each block mixed with the plain text of the one before.</summary>
    public void Encipher(byte[] data, int length)
    {
        ulong previous = 0;
        Transform(data.AsSpan(0, length), plain =>
        {
            ulong block = EncipherBlock(plain ^ previous);
            previous = plain;
            return block;
        });
    }

    public void Decipher(byte[] data, int length)
    {
        ulong previous = 0;
        // The assignment yields the recovered plain text, which is both the result and the mask
        // for the next block.
        Transform(data.AsSpan(0, length), block => previous ^= DecipherBlock(block));
    }

    /// <summary>Text to base64, filled up to whole blocks with zero bytes.</summary>
    public string Encipher(string text)
    {
        byte[] data = Encoding.UTF8.GetBytes(text);
        // Rounds up: 5 bytes become 8, 8 stay 8 and 0 stay 0.
        Array.Resize(ref data, (data.Length + BlockSize - 1) / BlockSize * BlockSize);
        Encipher(data, data.Length);
        return Convert.ToBase64String(data);
    }

    public string Decipher(string base64)
    {
        byte[] data = Convert.FromBase64String(base64);
        Decipher(data, data.Length);
        // Removes the zero filling, along with any zero characters the text itself ended in.
        return Encoding.UTF8.GetString(data).TrimEnd('\0');
    }

    private void Transform(Span<byte> data, Func<ulong, ulong> transformBlock)
    {
        if (!_isGood)
            throw new CryptographicException("Invalid key length!");
        if (data.Length % BlockSize != 0)
            throw new CryptographicException("Invalid Length");

        for (; !data.IsEmpty; data = data[BlockSize..])
            BinaryPrimitives.WriteUInt64BigEndian(data, transformBlock(BinaryPrimitives.ReadUInt64BigEndian(data)));
    }

    private void ScheduleKey()
    {
        // Repeats the key over all of P, high byte first: byte 5 goes to P[1], shifted left by 16.
        for (int i = 0; i < P.Length * sizeof(uint); i++)
            P[i / 4] ^= (uint)_key[i % _key.Length] << (24 - i % 4 * 8);

        // Each output is the next input and overwrites two entries that later steps already use,
        // so the order, P before S, determines the result.
        ulong block = 0;
        foreach (uint[] table in new[] { P, S })
        {
            for (int i = 0; i < table.Length; i += 2)
            {
                block = EncipherBlock(block);
                table[i] = (uint)(block >> 32);
                table[i + 1] = (uint)block;
            }
        }
    }

    private ulong EncipherBlock(ulong block) => Rounds(block, first: 0, step: 1);

    private ulong DecipherBlock(ulong block) => Rounds(block, first: N + 1, step: -1);

    /// <summary>Deciphering is the same network with the round keys taken from the other end.</summary>
    private ulong Rounds(ulong block, int first, int step)
    {
        uint left = (uint)(block >> 32);
        uint right = (uint)block;
        int index = first;
        for (int round = 0; round < N; round++, index += step)
        {
            left ^= P[index];
            (left, right) = (right ^ Mix(left), left);
        }

        // Undoes the last swap and applies the two remaining round keys. Enciphering leaves index
        // at 16 and uses P[17] and P[16]; deciphering leaves it at 1 and uses P[0] and P[1].
        return ((ulong)(right ^ P[index + step]) << 32) | (left ^ P[index]);
    }

    /// <summary>
    /// S holds four boxes of 256 entries end to end: 0x01020304 reads S[1], S[258], S[515] and
    /// S[772]. Needs unchecked arithmetic, as casts and sums drop their high bits.
    /// </summary>
    private uint Mix(uint x) => ((S[x >> 24] + S[256 + (byte)(x >> 16)]) ^ S[512 + (byte)(x >> 8)]) + S[768 + (byte)x];
}
