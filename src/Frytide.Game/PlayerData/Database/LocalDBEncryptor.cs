using System.Security.Cryptography;
using System.Text;

namespace Frytide.Game.PlayerData.Database;

/// <summary>Reads and writes save files, which are either plain UTF-8 or an enciphered envelope behind a fixed head.</summary>
public static class LocalDBEncryptor
{
    private static readonly byte[] EncryptorHead =
        [0xFF, 0x46, 0xFF, 0x52, 0xFF, 0x59, 0xFF, 0x46, .. "Frytide save file. Editing it by hand will ruin it."u8];

    private static byte[] CipherKey => Convert.FromBase64String(AppSettings.Current.SaveCipherKey);

    /// <summary>Replaces the file in one step: whenever the process dies, the old content or the new is there whole.</summary>
    public static void WriteAllText(string path, string text, bool encrypt)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(text);
        AtomicFile.WriteAllBytes(path, encrypt ? [.. EncryptorHead, .. ApiCipher.EncryptData(bytes, CipherKey)] : bytes);
    }

    /// <summary>The text of a file in either form; null when it is missing or cannot be read.</summary>
    public static string? ReadAllText(string path)
    {
        if (!File.Exists(path))
            return null;

        try
        {
            byte[]? bytes = File.ReadAllBytes(path);
            if (bytes.AsSpan().StartsWith(EncryptorHead))
                bytes = ApiCipher.DecryptData(bytes[EncryptorHead.Length..], CipherKey);

            // An editor may have put a byte-order mark in front of a plain file.
            return bytes == null ? null : Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF');
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or CryptographicException)
        {
            return null;
        }
    }
}
