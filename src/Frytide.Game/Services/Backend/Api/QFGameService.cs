using Newtonsoft.Json.Linq;

namespace Frytide.Game.Services.Backend.Api;

/// <summary>The client of the game service: logs in and out, keeps the token fresh and carries the cloud records and logs.</summary>
public sealed class QFGameService : Singleton<QFGameService>
{
    private const int RefreshMarginSeconds = 600;

    private ServiceCredential? _credential;
    private ApiWrapper? _apiWrapper;

    // What the held credential was logged in with, to log in again when its token can no longer be renewed.
    private (string Key, string Id)? _loggedInWith;

    private QFGameService()
    {
    }

    /// <summary>Picks between the accounts of two players and answers with the chosen player's id.</summary>
    public delegate Task<string?> ChoosePlayer(JToken? currentPlayer, JToken? remotePlayer);

    public ServiceCredential? CurrentCredential => _credential;
    public string? PlayerId => _credential?.PlayerId;
    public bool IsLoggedIn => _credential != null;
    public bool IsLoggingIn { get; private set; }
    public bool IsNewUser { get; private set; }
    public long FirstLoginTime { get; private set; }

    public static byte[] EncryptString(string text, byte[] key) => ServiceWire.Seal(text, key);

    public static string? DecryptString(byte[] data, byte[] key) => ServiceWire.Open(data, key);

    /// <summary>The setting that keeps the service out of reach, found by <see cref="Init"/>; null when the settings can work.</summary>
    public string? SettingFault { get; private set; }

    public void Init()
    {
        SettingFault ??= AppSettings.Current.GameServiceFault();
        if (_apiWrapper == null && SettingFault == null && GameConst.QFGameServiceURL.Length > 0 && GameConst.CipherKeyBase64.Length > 0)
        {
            byte[] key = Convert.FromBase64String(GameConst.CipherKeyBase64);
            _apiWrapper = new ApiWrapper(GameConst.QFGameServiceURL.TrimEnd('/'), null, key);
        }
    }

    /// <summary>Logs in, creating the player if nobody is logged in yet. Never throws; a failure changes nothing.</summary>
    public async Task<bool> Login(LoginUserIdType idType, string? authedUserId, ChoosePlayer? choosePlayer)
    {
        if (_apiWrapper == null || idType.Key == null)
            return false;

        IsLoggingIn = true;
        try
        {
            ApiWrapper.LoginResponse response = await _apiWrapper.Login(idType.Key, authedUserId, autoCreate: _credential == null);
            if (!response.IsSuccess || string.IsNullOrEmpty(response.Token))
                return false;

            var credential = new ServiceCredential(response.Token, response.Account, response.TimeStamp);
            if (await ShouldSwitchTo(credential, choosePlayer))
                Accept(credential, response, (idType.Key, authedUserId!));
            else if (credential.PlayerId == PlayerId)
                _loggedInWith = (idType.Key, authedUserId!);

            IsNewUser = response.IsNewUser;
            FirstLoginTime = response.FirstLoginTime;
            return true;
        }
        catch (Exception error)
        {
            ErrorSink.Report(error, "The login failed");
            return false;
        }
        finally
        {
            IsLoggingIn = false;
        }
    }

    /// <summary>
    /// Logs in to a known player with the first of the ids that this device holds that leads there, since a player id alone
    /// opens nothing. When none does, logs in with <paramref name="fallback"/>, creating its player if need be. True for the
    /// known player, false for the fallback's, null when neither login went through.
    /// </summary>
    public async Task<bool?> LoginAsPlayer(
        string playerId, IReadOnlyList<(LoginUserIdType Type, string Id)> proofs, (LoginUserIdType Type, string Id) fallback)
    {
        if (_apiWrapper == null)
            return null;

        IsLoggingIn = true;
        try
        {
            foreach (var (type, id) in proofs)
            {
                ApiWrapper.LoginResponse response = await _apiWrapper.Login(type.Key!, id, autoCreate: false);
                if (response.IsSuccess && !string.IsNullOrEmpty(response.Token)
                    && new ServiceCredential(response.Token, response.Account, response.TimeStamp) is { } credential
                    && credential.PlayerId == playerId)
                {
                    Accept(credential, response, (type.Key!, id));
                    IsNewUser = response.IsNewUser;
                    FirstLoginTime = response.FirstLoginTime;
                    return true;
                }
            }
        }
        catch (Exception error)
        {
            ErrorSink.Report(error, "The login failed");
            return null;
        }
        finally
        {
            IsLoggingIn = false;
        }

        return await Login(fallback.Type, fallback.Id, null) ? false : null;
    }

    /// <summary>Forgets the player and wipes this device's save. The service is not told.</summary>
    public async Task Logout()
    {
        PlayerManager.Inst.Reset();
        await DBService.Inst.Clear();
        _credential = null;
        _loggedInWith = null;
        _apiWrapper?.SetAccessToken(null);
        IsLoggingIn = false;
        IsNewUser = false;
        FirstLoginTime = 0;
        LocalSettings.Model.PlayerId = null;
        LocalSettings.Flush();
    }

    /// <summary>Renews the token; one that has run out is replaced by logging in again with what the player logged in with.</summary>
    public async Task<bool> RefreshAccessToken()
    {
        if (_credential is not { } credential || _apiWrapper == null)
            return false;

        try
        {
            ApiWrapper.RefreshTokenResponse response = await _apiWrapper.RefreshAccessToken(credential.AccessToken);
            if (response.IsSuccess)
                credential.AccessToken = response.Token;
            else if (!await LoginAgain(credential))
                return false;
            return credential == _credential;
        }
        finally
        {
            // The wrapper has taken the new token, though it may be unreadable or its player may have logged out meanwhile.
            _apiWrapper.SetAccessToken(_credential?.AccessToken);
        }
    }

    public async Task<bool> EnsureAccessToken() =>
        _credential != null && (_credential.ExpirationTime - UTCTimeStamp.Now >= RefreshMarginSeconds || await RefreshAccessToken());

    /// <summary>The record in each table, null where there is none; null altogether on a failure.</summary>
    public async Task<Dictionary<string, JObject?>?> GetRecords(IReadOnlyList<string> tables, string? playerId = null)
    {
        if (!await EnsureAccessToken()
            || await _apiWrapper!.GetRecord(playerId ?? PlayerId, tables) is not { IsSuccess: true, Records: JObject records })
        {
            return null;
        }

        return records.Properties()
            .ToDictionary(table => table.Name, table => table.Value.Type == JTokenType.Null ? null : (JObject)table.Value);
    }

    public async Task<ApiWrapper.QueryRecordResponse?> QueryRecord(string table, string keyName, object? keyVal) =>
        await EnsureAccessToken() ? await _apiWrapper!.QueryRecord(table, keyName, keyVal) : null;

    /// <summary>Sets fields by table; a null value removes its field.</summary>
    public async Task<Dictionary<string, bool>?> UpdateRecords(
        OrderedDictionary<string, OrderedDictionary<string, object?>>? updateItems, string? playerId = null)
    {
        if (!await EnsureAccessToken() || updateItems is not { Count: > 0 })
            return null;
        return ResultOf(await _apiWrapper!.UpdateRecord(playerId ?? PlayerId, updateItems));
    }

    public async Task<Dictionary<string, bool>?> DeleteRecords(IReadOnlyList<string> tables, string? playerId = null) =>
        await EnsureAccessToken() ? ResultOf(await _apiWrapper!.DeleteRecord(playerId ?? PlayerId, tables)) : null;

    /// <summary>Sends log records with the token as it is.</summary>
    public async Task<ApiWrapper.PutRecordsResponse?> PutRecords(string? streamName, IReadOnlyList<string>? records)
    {
        if (_apiWrapper == null || string.IsNullOrEmpty(streamName) || records is not { Count: > 0 })
            return null;
        return await _apiWrapper.PutRecords(streamName, records);
    }

    private void Accept(ServiceCredential credential, ApiWrapper.LoginResponse response, (string Key, string Id) loggedInWith)
    {
        _credential = credential;
        _loggedInWith = loggedInWith;
        _apiWrapper!.SetAccessToken(credential.AccessToken);
        UTCTimeStamp.Inst.SetTime(response.TimeStamp);
    }

    /// <summary>A new token for the same player, from a login with the id that the credential came from.</summary>
    private async Task<bool> LoginAgain(ServiceCredential credential)
    {
        if (_loggedInWith is not var (key, id))
            return false;

        ApiWrapper.LoginResponse response = await _apiWrapper!.Login(key, id, autoCreate: false);
        if (!response.IsSuccess || string.IsNullOrEmpty(response.Token) || new ServiceCredential(response.Token, null, 0).PlayerId != credential.PlayerId)
            return false;

        credential.AccessToken = response.Token;
        return true;
    }

    private static Dictionary<string, bool>? ResultOf(ApiWrapper.WriteRecordResponse response) =>
        response.IsSuccess ? response.Result : null;

    private async Task<bool> ShouldSwitchTo(ServiceCredential candidate, ChoosePlayer? choosePlayer)
    {
        string? candidateId = candidate.PlayerId;
        if (_credential == null)
            return true;
        if (_credential.PlayerId == candidateId)
            return false;
        return choosePlayer == null || await choosePlayer(_credential.Account, candidate.Account) == candidateId;
    }
}
