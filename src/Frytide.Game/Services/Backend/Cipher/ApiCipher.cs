using System.Security.Cryptography;

namespace Frytide.Game.Services.Backend.Cipher;

/// <summary>
/// The envelope around service messages, enciphered saves and the log cache: 16 header bytes, an IV and CBC text.
/// The header's last bit chooses Blowfish (1) or AES (0). It hides content from a casual look, and proves nothing about its origin.
/// </summary>
public static class ApiCipher
{
    private const int HeaderSize = 16;
    private const int AesBlockSize = 16;

    private static int _randSeed = unchecked((int)(WallClock.Now.Ticks / TimeSpan.TicksPerMillisecond));

    public static byte[] EncryptData(byte[] source, byte[] key)
    {
        byte[] header = MakeHeader(unchecked(Interlocked.Increment(ref _randSeed) - 1));
        return IsBlowfish(header) ? EncryptBlowfishCBC(source, key, header) : EncryptAesCBC(source, key, header);
    }

    /// <summary>The plain bytes; null for a source too short to hold a header.</summary>
    /// <exception cref="CryptographicException">The envelope is cut off or garbled, or the key does not fit.</exception>
    public static byte[]? DecryptData(byte[] source, byte[] key)
    {
        if (source.Length < HeaderSize)
            return null;

        int length = source.Length - HeaderSize;
        return IsBlowfish(source) ? DecryptBlowfishCBC(source, HeaderSize, length, key) : DecryptAesCBC(source, HeaderSize, length, key);
    }

    public static byte[] EncryptAesCBC(byte[] source, byte[] key, byte[] header)
    {
        using Aes aes = CreateAes(key);
        byte[] iv = RandomNumberGenerator.GetBytes(AesBlockSize);
        return [.. header, .. iv, .. aes.EncryptCbc(source, iv)];
    }

    public static byte[] DecryptAesCBC(byte[] source, int offset, int length, byte[] key)
    {
        using Aes aes = CreateAes(key);
        RequireWholeBlocks(length, AesBlockSize);
        return aes.DecryptCbc(source.AsSpan(offset + AesBlockSize, length - AesBlockSize), source.AsSpan(offset, AesBlockSize));
    }

    public static byte[] EncryptBlowfishCBC(byte[] source, byte[] key, byte[] header)
    {
        var cipher = new Blowfish(key);
        int padding = Blowfish.BlockSize - source.Length % Blowfish.BlockSize;
        byte[] text = [.. source, .. Enumerable.Repeat((byte)padding, padding)];
        cipher.EncipherCBC(text, text.Length);
        return [.. header, .. cipher.IV, .. text];
    }

    public static byte[] DecryptBlowfishCBC(byte[] source, int offset, int length, byte[] key)
    {
        RequireWholeBlocks(length, Blowfish.BlockSize);
        int textStart = offset + Blowfish.BlockSize;
        byte[] text = source[textStart..(offset + length)];
        new Blowfish(key, source[offset..textStart]).DecipherCBC(text, 0, text.Length);

        int padding = text[^1];
        return padding <= text.Length ? text[..^padding] : throw new CryptographicException("Invalid padding.");
    }

    // A seeded System.Random is Knuth's subtractive generator, whose sequence the framework keeps stable.
    internal static byte[] MakeHeader(int seed)
    {
        byte[] header = new byte[HeaderSize];
        new Random(seed).NextBytes(header);
        return header;
    }

    private static bool IsBlowfish(byte[] header) => (header[HeaderSize - 1] & 1) == 1;

    private static Aes CreateAes(byte[] key)
    {
        if (key.Length is not (16 or 24 or 32))
            throw new CryptographicException("Invalid key length!");

        Aes aes = Aes.Create();
        aes.Key = key;
        return aes;
    }

    /// <summary>An IV and at least one block of text.</summary>
    private static void RequireWholeBlocks(int length, int blockSize)
    {
        if (length < 2 * blockSize || length % blockSize != 0)
            throw new CryptographicException("Invalid Length");
    }
}
