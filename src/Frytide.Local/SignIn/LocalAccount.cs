using System.Security.Cryptography;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Frytide.Local.SignIn;

/// <summary>
/// Stands in for the accounts of an outside platform on this machine. Each has a name, for show, and a private key, made when
/// the name first signs in, that proves the identity. The accounts live in one file, readable by its owner only; signing out
/// ends the sign-in but keeps the account, and copying the file takes the accounts to another machine. The sign-in lasts across
/// runs.
/// </summary>
public sealed class LocalAccount(string folder, string platform)
{
    private const string CurrentKey = "current";
    private const string AccountsKey = "accounts";
    private const string ProofKey = "proof";

    private readonly string _path = Path.Combine(folder, $"{platform}-account");
    private JObject? _file;

    /// <summary>Answers with the name to sign in as, or null to cancel.</summary>
    public Func<Task<string?>> AskName { get; set; } = () =>
        Task.FromResult<string?>(AppSettings.Current.SignInName is { Length: > 0 } name ? name : Environment.UserName);

    /// <summary>Null while signed out.</summary>
    public string? Name => ServiceWire.TextOf(File[CurrentKey]) is { } name && ProofOf(name) != null ? name : null;

    /// <summary>The proof of the identity, which the game service checks; null while signed out.</summary>
    public string? Id => Name is { } name ? ProofOf(name) : null;

    private JObject File => _file ??= Load();

    private JObject Accounts => File[AccountsKey] as JObject ?? (JObject)(File[AccountsKey] = new JObject());

    /// <summary>Answers on a later frame, as a real platform does.</summary>
    public async Task<bool> SignIn()
    {
        await Wait.NextFrame();
        if (Name == null && await AskName() is { Length: > 0 } name)
        {
            if (ProofOf(name) == null)
            {
                // Signed once: a signature comes out different each time, and the id must stay the same.
                using ECDsa key = IdentityProof.CreateKey();
                Accounts[name] = new JObject
                {
                    ["key"] = Convert.ToBase64String(key.ExportPkcs8PrivateKey()),
                    [ProofKey] = IdentityProof.Issue(platform, key),
                };
            }

            File[CurrentKey] = name;
            Save();
        }

        return Name != null;
    }

    public void SignOut()
    {
        if (Name == null)
            return;

        File[CurrentKey] = null;
        Save();
    }

    private string? ProofOf(string name) =>
        Accounts[name]?[ProofKey] is JValue { Value: string proof } && IdentityProof.Check(platform, proof) != null ? proof : null;

    private void Save() => AtomicFile.WriteAllText(_path, File.ToString(Formatting.None), ownerOnly: true);

    // A file from before accounts had keys holds a bare name, which proves nothing: it counts as signed out.
    private JObject Load()
    {
        try
        {
            if (System.IO.File.Exists(_path) && JsonConvert.DeserializeObject<JToken>(System.IO.File.ReadAllText(_path)) is JObject file)
            {
                AtomicFile.MakeOwnerOnly(_path);
                return file;
            }
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The {platform} accounts could not be read, so this machine is signed out: {error.Message}");
        }

        return [];
    }
}
