namespace Frytide.Local.SignIn;

/// <summary>The games platform's sign-in, with a local account.</summary>
public sealed class LocalPlayGames(string folder) : IPlayGamesPlatform
{
    public LocalAccount Account { get; } = new(folder, "games");
    public bool IsAuthenticated => Account.Name != null;
    public string? UserId => Account.Id;
    public string? UserName => Account.Name;

    public void Activate(bool debugLog)
    {
        // A local account has nothing to start.
    }

    public Task<bool> Authenticate() => Account.SignIn();

    public void SignOut() => Account.SignOut();
}
