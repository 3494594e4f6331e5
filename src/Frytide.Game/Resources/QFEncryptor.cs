using System.Security.Cryptography;

namespace Frytide.Game.Resources;

/// <summary>Scrambles a buffer with a fixed table and marks it with a header. It hides content from a casual look, nothing more.</summary>
public sealed class QFEncryptor
{
    private const int ENCRYPT_HEADER_LEN = 51;
    private const int ENCRYPT_KEY_LEN = 1152;

    private static readonly byte[] ENCRYPT_HEADER = "Frytide content file. Please do not edit it by hand"u8.ToArray();
    private static readonly byte[] ENCRYPT_KEY = HKDF.Expand(HashAlgorithmName.SHA256, ENCRYPT_HEADER, ENCRYPT_KEY_LEN);

    private byte[] mDataBuf = [];
    private bool mIsEncrypted;

    private QFEncryptor()
    {
    }

    /// <summary>Null when the file is missing or empty.</summary>
    public static QFEncryptor? CreateWithFile(string filePath) =>
        new QFEncryptor() is var made && made.InitWithFile(filePath) ? made : null;

    /// <summary>Null when there is no data.</summary>
    public static QFEncryptor? CreateWithData(byte[]? data) => new QFEncryptor() is var made && made.InitWithData(data) ? made : null;

    public bool IsEncrypt() => mDataBuf.Length > ENCRYPT_HEADER_LEN && mDataBuf.AsSpan().StartsWith(ENCRYPT_HEADER);

    public byte[] Encrypt() => mIsEncrypted ? [.. mDataBuf] : [.. ENCRYPT_HEADER, .. Scramble(mDataBuf)];

    public byte[] Decrypt() => mIsEncrypted ? Scramble(mDataBuf.AsSpan(ENCRYPT_HEADER_LEN)) : [.. mDataBuf];

    private static byte[] Scramble(ReadOnlySpan<byte> payload)
    {
        byte[] result = payload.ToArray();
        for (int i = 0; i < result.Length; i++)
        {
            result[i] ^= ENCRYPT_KEY[i % ENCRYPT_KEY_LEN];
        }

        return result;
    }

    private bool InitWithFile(string filePath) => File.Exists(filePath) && InitWithData(File.ReadAllBytes(filePath));

    private bool InitWithData(byte[]? data)
    {
        if (data is not { Length: > 0 })
        {
            return false;
        }

        mDataBuf = [.. data];
        mIsEncrypted = IsEncrypt();
        return true;
    }
}
