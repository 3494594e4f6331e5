using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;

namespace Frytide.Local.SignIn;

/// <summary>
/// What a sign-in hands over as its user id: the identity, the key it belongs to, and that key's signature. The identity is made
/// from the key, so that nobody can speak for it without the private half, which never leaves the account's file. Anyone may
/// check a proof; nobody can forge one from an identity that they have only seen.
/// </summary>
public static class IdentityProof
{
    private const int IdLength = 32;
    private const char Separator = '.';

    /// <summary>The proof of the account that holds this private key, on this platform.</summary>
    public static string Issue(string platform, ECDsa key)
    {
        byte[] publicKey = key.ExportSubjectPublicKeyInfo();
        string id = IdOf(platform, publicKey);
        byte[] signature = key.SignData(Statement(platform, id), HashAlgorithmName.SHA256);
        return string.Join(Separator, id, Base64Url.EncodeToString(publicKey), Base64Url.EncodeToString(signature));
    }

    /// <summary>The identity that a genuine proof of that platform stands for; null for anything else.</summary>
    public static string? Check(string platform, string? proof)
    {
        if (proof?.Split(Separator) is not [var id, var publicText, var signatureText])
            return null;

        try
        {
            byte[] publicKey = Base64Url.DecodeFromChars(publicText);
            if (!CryptographicOperations.FixedTimeEquals(Encoding.ASCII.GetBytes(IdOf(platform, publicKey)), Encoding.ASCII.GetBytes(id)))
                return null;

            using var key = ECDsa.Create();
            key.ImportSubjectPublicKeyInfo(publicKey, out _);
            return key.KeySize == 256 && key.VerifyData(Statement(platform, id), Base64Url.DecodeFromChars(signatureText), HashAlgorithmName.SHA256)
                ? id
                : null;
        }
        catch (Exception error) when (error is FormatException or CryptographicException)
        {
            return null;
        }
    }

    public static ECDsa CreateKey() => ECDsa.Create(ECCurve.NamedCurves.nistP256);

    private static string IdOf(string platform, byte[] publicKey) =>
        Convert.ToHexStringLower(SHA256.HashData([.. Encoding.UTF8.GetBytes(platform + ":"), .. publicKey]))[..IdLength];

    private static byte[] Statement(string platform, string id) => Encoding.UTF8.GetBytes($"sign-in:{platform}:{id}");
}
