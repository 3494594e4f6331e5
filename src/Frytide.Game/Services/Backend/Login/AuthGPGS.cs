/*
 * Signs in through the games platform and remembers the player's id and name in LocalSettings, so
 * that IsAuthed can hold after a restart if the account is linked to that id. Init activates the
 * platform once; StartAuth then runs one sign-in at a time, guarded by a flag.
 */
namespace Frytide.Game.Services.Backend.Login;

/// <summary>Signs in with the games platform's account.</summary>
public sealed class AuthGPGS : Singleton<AuthGPGS>, IAuthenticator
{
    private bool _isInited;
    private bool _isAuthStarted;

    private AuthGPGS()
    {
    }

    public static bool IsSupported => Games != null;

    public LoginUserIdType IdType => LoginUserIdType.GooglePlayGameServices;
    public string? UserId => Games?.UserId;

    private static IPlayGamesPlatform? Games => PlatformServices.PlayGames;

    public void Init()
    {
        if (Games == null || _isInited)
            return;

        Games.Activate(debugLog: AppSettings.Current.DevelopmentBuild);
        _isInited = true;
    }

    /// <summary>Signed in now, or remembered on this device and linked to the account.</summary>
    public bool IsAuthed() => Games != null && (Games.IsAuthenticated || DBAccount.HoldsIdentity(IdType, LocalSettings.Model.GPGSId));

    /// <summary>While a sign-in runs, a second call is dropped and its callback never called.</summary>
    public void StartAuth(Action<bool> authCallback)
    {
        if (Games == null)
            authCallback(false);
        else if (!_isAuthStarted)
            Authenticate(Games, authCallback).Forget();
    }

    public void SignOut()
    {
        // Checked before the id is cleared, because IsAuthed may rest on that id alone.
        if (!IsAuthed())
            return;

        LocalSettings.Model.GPGSId = null;
        LocalSettings.Flush();
        _isAuthStarted = false;
        Games?.SignOut();
        QFGameAnalytics.Inst.TrackLogout(IdType.Key);
    }

    private async Task Authenticate(IPlayGamesPlatform games, Action<bool> authCallback)
    {
        _isAuthStarted = true;
        try
        {
            bool success = await games.Authenticate();
            if (success)
                Remember(games);
            // The flag is still up here, so a StartAuth made from inside the callback is dropped.
            authCallback(success);
        }
        finally
        {
            // Lowered even when the platform or the callback throws; otherwise no later sign-in
            // could start.
            _isAuthStarted = false;
        }
    }

    private void Remember(IPlayGamesPlatform games)
    {
        QFGameAnalytics.Inst.TrackLogin(IdType.Key, UserId);
        // Without a user name neither id nor name is stored, so this sign-in counts only while the
        // platform itself reports it.
        if (string.IsNullOrEmpty(games.UserName))
            return;

        LocalSettings.Model.GPGSId = UserId;
        LocalSettings.Model.UserName = games.UserName;
        LocalSettings.Flush();
    }
}
