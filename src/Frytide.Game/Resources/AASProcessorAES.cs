using System.Security.Cryptography;

namespace Frytide.Game.Resources;

/// <summary>Enciphers and deciphers a bundle's byte stream. The shipped content is stored plain, so loading does not use it.</summary>
public sealed class AASProcessorAES
{
    private Aes? _algorithm;

    private static byte[] Key => Convert.FromBase64String(AppSettings.Current.BundleCipherKey);

    private Aes Algorithm => _algorithm ??= CreateAlgorithm();

    /// <summary>The deciphered stream ends with the zero bytes that filled its last block.</summary>
    public Stream CreateReadStream(Stream input, string id) => new CryptoStream(input, Algorithm.CreateDecryptor(), CryptoStreamMode.Read);

    public Stream CreateWriteStream(Stream input, string id) =>
        new CryptoStream(input, Algorithm.CreateEncryptor(), CryptoStreamMode.Write);

    private static Aes CreateAlgorithm()
    {
        var aes = Aes.Create();
        aes.Padding = PaddingMode.Zeros;
        aes.IV = new byte[aes.BlockSize / 8];
        aes.Key = Key;
        aes.Mode = CipherMode.ECB;
        return aes;
    }
}
