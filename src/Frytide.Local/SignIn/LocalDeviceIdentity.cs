using System.Security.Cryptography;

namespace Frytide.Local.SignIn;

/// <summary>
/// A random id, made once and kept in a file of its own beside the saves. It is enough to log in with, so it is a secret: long
/// enough that nobody guesses it, readable by the owner only, and never shown, logged or sent anywhere but to the login.
/// </summary>
public sealed class LocalDeviceIdentity(string folder) : IDeviceIdentity
{
    public const string FileName = "device-id";

    private const int SecretBytes = 32;

    // Ids made before were 32 hexadecimal digits of a random number; they stay, since the player's account is found by them.
    private const int ShortestKept = 32;

    public string UniqueId => field ??= ReadOrCreate(Path.Combine(folder, FileName));

    private static string ReadOrCreate(string path)
    {
        if (File.Exists(path) && File.ReadAllText(path).Trim() is { Length: >= ShortestKept } stored && stored.All(char.IsAsciiHexDigit))
        {
            AtomicFile.MakeOwnerOnly(path);
            return stored;
        }

        string id = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(SecretBytes));
        AtomicFile.WriteAllText(path, id, ownerOnly: true);
        return id;
    }
}
