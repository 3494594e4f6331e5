/*
 * Maps each service operation to a path, an optional method name and an argument dictionary, and
 * turns the JSON reply into a typed response. The operations all go through Call, which sends by
 * ApiCaller, sorts the outcome and runs the operation's reader on a 200 reply with a body. The
 * readers pick fields by name and leave absent ones null or at a default, so callers still have to
 * check what they need. The token lives in the ApiCaller and is replaced through SetAccessToken.
 */
using Newtonsoft.Json.Linq;

namespace Frytide.Game.Services.Backend.Api;

/// <summary>The game service's operations as typed calls. A failure comes back in the response's error text.</summary>
public sealed partial class ApiWrapper(string serverUrl, string? accessToken, byte[]? cipherKey)
{
    /// <summary>
    /// Even 201 counts as a failure: its body is searched for an error text instead of being passed
    /// to the reader.
    /// </summary>
    private const int StatusOk = 200;

    private readonly ApiCaller _apiCaller = new(serverUrl, accessToken, cipherKey);

    public void SetAccessToken(string? accessToken) => _apiCaller.SetAccessToken(accessToken);

    /// <summary>Logs in by one identity. The caller installs the token, if it accepts the player.</summary>
    public Task<LoginResponse> Login(string loginKey, string? keyVal, bool autoCreate) =>
        Call("/login", null, new() { [loginKey] = keyVal, ["autoCreate"] = autoCreate }, body => new LoginResponse
        {
            Token = ServiceWire.TextOf(body["token"]),
            Account = body["account"],
            TimeStamp = (long?)body["timeStamp"] ?? 0,
            IsNewUser = (bool?)body["isNewUser"] ?? false,
            FirstLoginTime = ServiceWire.StampOf(ServiceWire.TextOf(body["firstLoginTime"])),
        });

    /// <summary>Swaps the token for a fresh one; on any failure the old one stays in use.</summary>
    public Task<RefreshTokenResponse> RefreshAccessToken(string? oldToken) =>
        Call("/refresh_token", null, new() { ["token"] = oldToken }, body =>
        {
            // Rejects both a missing and an empty token, since a response without an error text
            // would count as success.
            if (ServiceWire.TextOf(body["token"]) is not { Length: > 0 } token)
                return new RefreshTokenResponse { Error = "The reply holds no token" };

            // Installed before the response is returned, so the next call already sends it.
            // QFGameService sets the token again afterwards from the credential it then holds.
            SetAccessToken(token);
            return new RefreshTokenResponse { Token = token };
        });

    /// <summary>
    /// Records is passed on unchecked; QFGameService accepts it only when it is a JSON object.
    /// </summary>
    public Task<GetRecordResponse> GetRecord(string? playerId, IReadOnlyList<string> tables) =>
        Call("/record", "get", new() { ["playerId"] = playerId, ["tables"] = tables }, body => new GetRecordResponse
        {
            PlayerId = ServiceWire.TextOf(body["playerId"]),
            Records = body["records"],
        });

    public Task<QueryRecordResponse> QueryRecord(string table, string keyName, object? keyVal) =>
        Call("/record", "query", new() { ["table"] = table, ["key"] = keyName, ["key_val"] = keyVal },
            body => new QueryRecordResponse { Record = body["record"] });

    public Task<WriteRecordResponse> UpdateRecord(
        string? playerId, OrderedDictionary<string, OrderedDictionary<string, object?>> updateItems) =>
        Call("/record", "update", new() { ["playerId"] = playerId, ["update_items"] = updateItems }, ReadWriteResult);

    public Task<WriteRecordResponse> DeleteRecord(string? playerId, IReadOnlyList<string> tables) =>
        Call("/record", "delete", new() { ["playerId"] = playerId, ["tables"] = tables }, ReadWriteResult);

    /// <summary>
    /// Error is copied from a 200 reply here, so IsSuccess can be false while SuccessRecords lists
    /// indexes that were taken. Without the field the list is empty, not null.
    /// </summary>
    public Task<PutRecordsResponse> PutRecords(string streamName, IReadOnlyList<string> records) =>
        Call("/logs", "put_records", new() { ["stream"] = streamName, ["records"] = records }, body => new PutRecordsResponse
        {
            SuccessRecords = body["successRecords"]?.ToObject<List<int>>() ?? [],
            Error = ServiceWire.TextOf(body["error"]),
        });

    /// <summary>
    /// Shared by update and delete, whose replies have the same shape. Result is null when the
    /// reply has none.
    /// </summary>
    private static WriteRecordResponse ReadWriteResult(JObject body) => new()
    {
        PlayerId = ServiceWire.TextOf(body["playerId"]),
        Result = body["result"]?.ToObject<Dictionary<string, bool>>(),
    };

    /// <summary>Exactly the operations that name a method need the token.</summary>
    private async Task<T> Call<T>(string path, string? method, OrderedDictionary<string, object?> args, Func<JObject, T> read)
        where T : BaseResponse, new()
    {
        // Null also stands for a missing token or an unusable address, so "Network error" can
        // appear though nothing was sent. A 200 without a body has a null Error and becomes "Empty
        // reply"; a 302 whose body has no error field becomes "Unknown error".
        return await _apiCaller.CallApi(path, method, args, needAccessToken: method != null) switch
        {
            null => new T { Error = "Network error" },
            { StatusCode: StatusOk, Body: { } body } => read(body as JObject ?? throw new InvalidDataException($"{path} gave no object.")),
            var other => new T { Error = other.Error is { Length: > 0 } error ? error : "Empty reply" },
        };
    }
}
