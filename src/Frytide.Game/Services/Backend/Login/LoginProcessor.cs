using System.Globalization;

namespace Frytide.Game.Services.Backend.Login;

/// <summary>Turns a platform identity, or the stored player id, into a logged-in player whose save is in step with the cloud.</summary>
public abstract partial class LoginProcessor
{
    public const string SettingFaultText = "ServiceSettingWrong";

    private const double LoginRetrySeconds = 1;
    private const double SyncRetrySeconds = 0.5;

    private readonly QFEventListenerHelper _evtHelper = new();
    private readonly Authenticator _supportedAuthenticators;
    private readonly DataSyncManager _syncMgr = DataSyncManager.Inst;
    private readonly QFGameService _gameService = QFGameService.Inst;
    private string? _authedUserId;
    private IAuthenticator? _curAuth;
    private LoginStatus _status;
    private bool _hasInitialized;

    // Counts logins and logouts, so that the retries of an earlier login stop once something has taken its place.
    private int _attempt;

    protected LoginProcessor(Authenticator supportedAuthenticators)
    {
        _supportedAuthenticators = supportedAuthenticators;
        if (_gameService.IsLoggedIn)
            Status = _syncMgr.IsSyncComplete ? LoginStatus.LoggedIn : LoginStatus.LoggingIn;
        else
            Status = _gameService.IsLoggingIn ? LoginStatus.LoggingIn : LoginStatus.NotLoggedIn;
    }

    /// <summary>Carries a text for the player.</summary>
    public event Action<string>? OnLoginError;

    public event Action<LoginStatus>? OnStatusChanged;

    public QFGameService.ChoosePlayer? ChoosePlayerCallback { get; set; }
    public DataSyncManager.IsUsingRemoteObjects? ChooseRemoteDataCallback { get; set; }

    /// <summary>The kind of id of the current or last attempt.</summary>
    public LoginUserIdType UserIdType { get; protected set; } = LoginUserIdType.None;

    public LoginStatus Status
    {
        get => _status;
        private set
        {
            if (_status == value)
                return;

            _status = value;
            OnStatusChanged?.Invoke(value);
        }
    }

    public bool IsLoggedIn => Status == LoginStatus.LoggedIn;
    public bool IsLoggingIn => Status == LoginStatus.LoggingIn;
    public bool IsAuthed => !string.IsNullOrEmpty(_authedUserId);
    public string? PlayerId => _gameService.PlayerId;

    /// <summary>The first call logs in again to the stored player. False when nothing is logged in or under way.</summary>
    public virtual bool InitLogin()
    {
        if (_hasInitialized)
            return Status != LoginStatus.NotLoggedIn;

        _hasInitialized = true;
        App.PauseChanged += paused => DBService.Inst.IsAutoArchiveHeld = paused;
        foreach (IAuthenticator authenticator in SupportedAuthenticators())
            authenticator.Init();

        if (LocalSettings.Model.PlayerId is not { Length: > 0 } storedId)
            return false;

        LoginGameService(LoginUserIdType.PlayerId, storedId).Forget();
        return true;
    }

    public void LoginWithAuthenticator(Authenticator auth)
    {
        LoginStatus earlier = Status;
        Status = LoginStatus.LoggingIn;
        IAuthenticator? authenticator = _curAuth = GetAuthenticator(auth);
        if (_curAuth == null)
            OnAuthenticated(false);
        else
            _curAuth.StartAuth(OnAuthenticated);

        void OnAuthenticated(bool success)
        {
            if (!success || authenticator == null)
            {
                if (IsLoggingIn)
                    Status = earlier;
                AnnounceFailure();
                return;
            }

            LoginGameService(authenticator.IdType, authenticator.UserId).Forget();
            if (auth is Authenticator.AppleSignIn or Authenticator.GooglePlayGamesService)
                LocalSettings.Model.IsPlatformAuthChecked = true;
        }
    }

    /// <summary>Repeats the last login, if it failed.</summary>
    public void RetryLogin()
    {
        if (UserIdType != LoginUserIdType.None && IsAuthed && Status == LoginStatus.NotLoggedIn)
            LoginGameService(UserIdType, _authedUserId).Forget();
    }

    /// <summary>
    /// Signs out and wipes this device's save. Unless the account is being deleted, await
    /// <see cref="DataSyncManager.FlushBeforeLeaving"/> first.
    /// </summary>
    public virtual async Task Logout(Authenticator excludeAuthenticators = Authenticator.None)
    {
        _attempt++;
        await _gameService.Logout();
        UserIdType = LoginUserIdType.None;
        _curAuth = null;
        _authedUserId = null;
        Status = LoginStatus.NotLoggedIn;
    }

    public bool IsAuthSupported(Authenticator auth) => (_supportedAuthenticators & auth) != 0;

    public IAuthenticator? GetAuthenticator(Authenticator auth) => auth switch
    {
        Authenticator.DeviceId => AuthDeviceId.Inst,
        Authenticator.GooglePlayGamesService => AuthGPGS.Inst,
        Authenticator.Facebook => AuthFacebook.Inst,
        _ => null,
    };

    /// <summary>The identity that the platform wants linked as part of every login, if any.</summary>
    protected abstract Authenticator Need2LinkToPlatformAuth();

    private IEnumerable<IAuthenticator> SupportedAuthenticators() =>
        Enum.GetValues<Authenticator>().Where(IsAuthSupported).Select(GetAuthenticator).OfType<IAuthenticator>();

    private async Task LoginGameService(LoginUserIdType idType, string? userId, string? oldPlayerId = null)
    {
        int attempt = ++_attempt;
        UserIdType = idType;
        _authedUserId = userId;
        Status = LoginStatus.LoggingIn;
        string? previousId = oldPlayerId ?? LocalSettings.Model.PlayerId;

        bool success;
        if (idType == LoginUserIdType.PlayerId)
        {
            bool? reached = await LoginAsStoredPlayer(userId);
            success = reached != null;
            if (reached == false && attempt == _attempt)
            {
                // Nothing here opens the stored player's account any more. The device's own player is logged in instead, and
                // the sync weighs this device's save against that player's, as for a device that comes new to it.
                Log.Warning("Nothing on this device opens the stored player's account any more; the device's own player logs in.");
                UserIdType = LoginUserIdType.DeviceId;
                _authedUserId = AuthDeviceId.Inst.UserId;
                previousId = null;
            }
        }
        else
        {
            success = await _gameService.Login(idType, userId, ChoosePlayerCallback);
        }

        if (attempt != _attempt)
            return;

        if (success)
            LocalSettings.Model.PlayerId = PlayerId;
        LoginResult(success, PlayerId, previousId, _gameService.IsNewUser).Forget();
    }

    /// <summary>The player id names the account to return to; the device, or a sign-in that is still on, has to open it.</summary>
    private Task<bool?> LoginAsStoredPlayer(string? playerId)
    {
        List<(LoginUserIdType Type, string Id)> proofs = [];
        foreach (IAuthenticator authenticator in SupportedAuthenticators())
        {
            if (authenticator.UserId is { Length: > 0 } id)
                proofs.Add((authenticator.IdType, id));
        }

        return _gameService.LoginAsPlayer(playerId ?? "", proofs, (LoginUserIdType.DeviceId, AuthDeviceId.Inst.UserId ?? ""));
    }

    private async Task LoginResult(bool success, string? playerId, string? previousId, bool isNewUser)
    {
        if (!success)
        {
            await HandleFailedLogin(previousId);
            return;
        }

        bool isOtherPlayer = !string.IsNullOrEmpty(previousId) && previousId != playerId;
        Task<bool> sync = isOtherPlayer
            ? KeepTrying(_syncMgr.SyncAndOverwriteLocal, () => ReportError("FailedSync"))
            : SyncOwnSave(playerId, isNewUser);
        if (!await sync)
            return;

        Status = LoginStatus.LoggedIn;
        _evtHelper.DispatchEvent(GSEventLogin.Create(true, playerId, previousId, isNewUser));
        if (isNewUser)
            QFGameAnalytics.Inst.TrackSignUp(UserIdType.Key);
    }

    /// <summary>A login with a player id keeps trying by itself; any other is handed back to the login screen.</summary>
    private async Task HandleFailedLogin(string? previousId)
    {
        int attempt = _attempt;
        bool triesAgain = UserIdType == LoginUserIdType.PlayerId;
        if (!triesAgain)
        {
            Status = LoginStatus.NotLoggedIn;
            AnnounceFailure();
        }

        ReportError("FailedLogin");
        if (!triesAgain)
            return;

        await Wait.RealSeconds(LoginRetrySeconds);
        if (attempt == _attempt)
            LoginGameService(UserIdType, _authedUserId, previousId).Forget();
    }

    private async Task<bool> SyncOwnSave(string? playerId, bool isNewUser)
    {
        Authenticator platformAuth = Need2LinkToPlatformAuth();
        int? link = platformAuth == Authenticator.None ? null : await TryAuth(platformAuth);
        if (link == LinkResult.SwitchedPlayer)
            return false;

        if (link is not (null or LinkResult.SignInFailed))
        {
            LocalSettings.Model.IsPlatformAuthChecked = true;
            LocalSettings.Flush();
        }

        Log.Info($"登录成功，玩家ID：{playerId}，新玩家={isNewUser}, 开始从服务器同步数据......");
        if (!await KeepTrying(() => _syncMgr.StartSync(ChooseRemoteDataCallback, isNewUser), () => Log.Warning("数据同步失败，重试......"))
            || !await KeepTrying(() => RemoteDbBundle.Inst.StartLoad(isNewUser)))
        {
            return false;
        }

        if (link == LinkResult.Linked)
            StoreIdentity(platformAuth);
        return true;
    }

    /// <summary>Repeats a step until it succeeds; false if another login or a logout comes first.</summary>
    private async Task<bool> KeepTrying(Func<Task<bool>> step, Action? onFailure = null)
    {
        for (int attempt = _attempt; attempt == _attempt;)
        {
            if (await step())
                return attempt == _attempt;

            onFailure?.Invoke();
            await Wait.Seconds(SyncRetrySeconds);
        }

        return false;
    }

    private void AnnounceFailure() => _evtHelper.DispatchEvent(GSEventLogin.Create(false, null, null, false));

    /// <summary>A setting that cannot work is named, since trying again will not mend it.</summary>
    private void ReportError(string textId) => OnLoginError?.Invoke(_gameService.SettingFault is { } setting
        ? string.Format(CultureInfo.InvariantCulture, Localization_UIProperty.Text(SettingFaultText), setting, AppSettings.FileName)
        : Localization_UIProperty.Text(textId));
}
