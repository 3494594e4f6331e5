/*
 * Runs Apple sign-in through the platform's manager, which answers only while it is updated each
 * frame. Init starts those updates and asks in the background whether a remembered id is still
 * authorized, so it must come before StartAuth, which otherwise answers false at once. A
 * successful login stores the id in LocalSettings, where IsAuthed finds it after a restart.
 * SignOut clears the flag and the id and stops the updates until the next StartAuth.
 */
namespace Frytide.Game.Services.Backend.Login;

/// <summary>Signs in with an Apple id, on the platforms that have one.</summary>
public sealed class AuthAppleSignIn : Singleton<AuthAppleSignIn>, IAuthenticator
{
    private bool _isAuthed;
    private IAppleAuthManager? _appleAuthManager;
    /// <summary>
    /// The running per-frame update; null before Init and after a sign-out.
    /// </summary>
    private IDisposable? _updateScheduler;

    private AuthAppleSignIn()
    {
    }

    public static bool IsSupported => PlatformServices.AppleSignIn != null;

    public LoginUserIdType IdType => LoginUserIdType.AppleId;
    public string? UserId { get; set; }

    public void Init()
    {
        if (_appleAuthManager != null || PlatformServices.AppleSignIn is not { } manager)
            return;

        _appleAuthManager = manager;
        _updateScheduler = Every.Frame(manager.Update);
        if (LocalSettings.Model.AppleId is { Length: > 0 } remembered)
            CheckCredential(manager, remembered).Forget();
    }

    /// <summary>Signed in now, or remembered on this device and linked to the account.</summary>
    public bool IsAuthed() => IsSupported && (_isAuthed || DBAccount.HoldsIdentity(IdType, LocalSettings.Model.AppleId));

    public void StartAuth(Action<bool> authCallback)
    {
        if (_appleAuthManager == null)
        {
            authCallback(false);
            return;
        }

        // A sign-out stops the updates, and without them the answer would never come.
        _updateScheduler ??= Every.Frame(_appleAuthManager.Update);
        LogIn(_appleAuthManager, authCallback).Forget();
    }

    public void SignOut()
    {
        if (!IsAuthed())
            return;

        _isAuthed = false;
        LocalSettings.Model.AppleId = null;
        LocalSettings.Flush();
        _updateScheduler?.Dispose();
        _updateScheduler = null;
        QFGameAnalytics.Inst.TrackLogout(IdType.Key);
    }

    /// <summary>
    /// Joins the name parts without spaces: given "Ann", family "Lee" and nickname "Al" become
    /// "AnnLee(Al)". A null name gives an empty string.
    /// </summary>
    private static string DisplayName(PersonName? name)
    {
        Log.Info(name == null ? "FullName = NULL" : $"FullName={name}");
        string nickname = string.IsNullOrEmpty(name?.Nickname) ? "" : $"({name.Nickname})";
        return name?.GivenName + name?.MiddleName + name?.FamilyName + nickname;
    }

    private async Task CheckCredential(IAppleAuthManager manager, string userId)
    {
        // A refusal changes nothing: the remembered id stays and may still count through the
        // account link.
        if (await manager.IsAuthorized(userId))
            _isAuthed = true;
    }

    private async Task LogIn(IAppleAuthManager manager, Action<bool> authCallback)
    {
        AppleCredential? credential = await manager.LoginWithAppleId();
        // A credential of another kind ends an earlier sign-in, while a missing one leaves the
        // flag as it was.
        if (credential != null)
            _isAuthed = credential.IsAppleId;
        if (credential is not { IsAppleId: true })
        {
            authCallback(false);
            return;
        }

        LocalSettings.Model.AppleId = UserId = credential.User;
        LocalSettings.Model.UserName = DisplayName(credential.FullName);
        LocalSettings.Flush();
        authCallback(true);
        QFGameAnalytics.Inst.TrackLogin(IdType.Key, UserId);
    }
}
