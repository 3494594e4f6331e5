using System.Security.Cryptography;
using System.Text;

namespace Frytide.Local.SignIn;

/// <summary>
/// Stands in for an account on an outside platform. It is only a name, with no password: the same name is the same identity on
/// every machine. The sign-in lasts across runs, in a file.
/// </summary>
public sealed class LocalAccount(string folder, string platform)
{
    private const int IdLength = 20;

    private readonly string _path = Path.Combine(folder, $"{platform}-account");
    private bool _isLoaded;

    /// <summary>Answers with the name to sign in as, or null to cancel.</summary>
    public Func<Task<string?>> AskName { get; set; } = () =>
        Task.FromResult<string?>(AppSettings.Current.SignInName is { Length: > 0 } name ? name : Environment.UserName);

    /// <summary>Null while signed out.</summary>
    public string? Name
    {
        get
        {
            if (!_isLoaded && File.Exists(_path) && File.ReadAllText(_path) is { Length: > 0 } stored)
                field = stored;
            _isLoaded = true;
            return field;
        }
        private set
        {
            if (value != null)
                AtomicFile.WriteAllText(_path, value);
            else if (File.Exists(_path))
                File.Delete(_path);
            field = value;
        }
    }

    public string? Id =>
        Name == null ? null : Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes($"{platform}:{Name}")))[..IdLength];

    /// <summary>Answers on a later frame, as a real platform does.</summary>
    public async Task<bool> SignIn()
    {
        await Wait.NextFrame();
        if (Name == null && await AskName() is { Length: > 0 } name)
            Name = name;
        return Name != null;
    }

    public void SignOut() => Name = null;
}
