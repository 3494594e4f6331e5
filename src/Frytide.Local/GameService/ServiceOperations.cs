using System.Net;
using System.Security.Cryptography;
using Newtonsoft.Json;
using Frytide.Local.SignIn;
using Newtonsoft.Json.Linq;

namespace Frytide.Local.GameService;

/// <summary>The service's operations on one open store, at one moment. Each checks its arguments before it trusts them.</summary>
internal sealed class ServiceOperations(ServiceStore store, IReadOnlySet<string> tables, DateTime utcNow)
{
    public const string AccountTable = GameConst.DynamoDbTablePrefix + "account";
    public const string RestoreTable = GameConst.DynamoDbTablePrefix + "Restore";

    private const string PlayerIdKey = "playerId";
    private const string CreateTimeKey = "createTime";
    // Room for a sign-in's proof, which carries a key and a signature.
    private const int LongestId = 400;
    private const int LargestRecord = 1024 * 1024;
    private const int LongestLogRecord = 32 * 1024;

    // Shown to the player, so easy to read out; hard to guess all the same, though it opens nothing.
    private const string PlayerIdLetters = "23456789ABCDEFGHJKLMNPQRSTUVWXYZ";
    private const int PlayerIdLength = 14;

    private const string DeviceIdKey = "deviceId";
    private const int ShortestDeviceId = 32;

    private static readonly string[] IdentityKeys = [DeviceIdKey, "gpgsId", "appleId", "facebookId"];
    private static readonly string[] PlatformKeys = ["gpgsId", "appleId", "facebookId"];

    private AccessTokens Tokens => field ??= new AccessTokens(store.Secret());
    private string Now => ServiceWire.DateText(utcNow);

    public JObject Answer(string path, string? token, JObject args) => (path, ServiceWire.TextOf(args["method"])) switch
    {
        ("/login", _) => Login(args),
        ("/refresh_token", _) => new JObject { ["token"] = Tokens.Refresh(ServiceWire.TextOf(args["token"]), utcNow) },
        ("/record", "get") => Get(Owner(token, args), args),
        ("/record", "update") => Update(Owner(token, args), args),
        ("/record", "delete") => Delete(Owner(token, args), args),
        ("/record", "query") => Query(token, args),
        ("/logs", "put_records") => PutLogs(Tokens.Authorize(token, utcNow), args),
        _ => throw new ServiceRefusal("No such operation.", HttpStatusCode.NotFound),
    };

    /// <summary>Merges top-level fields into a record, creating it if need be; a null removes its field.</summary>
    public bool Merge(string playerId, string table, JObject fields)
    {
        JObject record = store.GetRecord(playerId, table) ?? [];
        string? replaced = IsFirstWriteOfSession(playerId, table, record) ? record.ToString(Formatting.None) : null;
        JToken created = record[CreateTimeKey] ?? Now;
        foreach (JProperty change in fields.Properties())
        {
            if (change.Value.Type == JTokenType.Null)
                record.Remove(change.Name);
            else
                record[change.Name] = change.Value;
        }

        record[PlayerIdKey] = playerId;
        record[CreateTimeKey] = created;
        record["updateTime"] = Now;
        string json = record.ToString(Formatting.None);
        if (json.Length > LargestRecord || (table == AccountTable && !ClaimIdentities(playerId, fields)))
            return false;

        if (replaced != null)
            store.KeepReplaced(playerId, table, replaced);
        store.PutRecord(playerId, table, json);
        return true;
    }

    /// <summary>
    /// Whether a write would replace a save from before the player's last login. That is where a choice between two saves writes
    /// over the one not chosen, so the service keeps that one, and a wrong choice can be undone.
    /// </summary>
    private bool IsFirstWriteOfSession(string playerId, string table, JObject record) =>
        table is not (AccountTable or RestoreTable)
        && record.HasValues
        && ServiceWire.TextOf(record["updateTime"]) is { } written
        && ServiceWire.TextOf(store.GetRecord(playerId, AccountTable)?["lastLoginTime"]) is { } loggedIn
        && string.CompareOrdinal(written, loggedIn) < 0;

    private static string RequireId(JToken? value) =>
        value is JValue { Value: string { Length: > 0 and <= LongestId } id } && !id.Any(char.IsControl)
            ? id
            : throw new ServiceRefusal("An id or a name is missing or malformed.");

    private static T Require<T>(JToken? value) where T : JToken =>
        value as T ?? throw new ServiceRefusal("An argument is missing or malformed.");

    private static JObject ByTable(IEnumerable<string> names, Func<string, JToken?> answer) =>
        new(names.Select(table => new JProperty(table, answer(table))));

    private string RequireTable(string name) => tables.Contains(name) ? name : throw new ServiceRefusal("No such table.");

    private List<string> RequireTables(JObject args) =>
        [.. Require<JArray>(args["tables"]).Select(RequireId).Select(RequireTable).Distinct()];

    /// <summary>The player named in the request, who must be the one that the token was issued to.</summary>
    private string Owner(string? token, JObject args)
    {
        string playerId = Tokens.Authorize(token, utcNow);
        return ServiceWire.TextOf(args[PlayerIdKey]) == playerId
            ? playerId
            : throw new ServiceRefusal("The token is another player's.", HttpStatusCode.Forbidden);
    }

    private JObject Login(JObject args)
    {
        if (IdentityKeys.Append(PlayerIdKey).Where(args.ContainsKey).ToList() is not [var kind])
            throw new ServiceRefusal("A login names exactly one id.");

        // A player id is shown to the player and to whoever they play with; it names an account, it does not open one.
        if (kind == PlayerIdKey)
            throw new ServiceRefusal("A player id alone logs nobody in: log in with the device or a linked sign-in.", HttpStatusCode.Forbidden);

        string id = RequireId(args[kind]);
        string? playerId = store.OwnerOf(kind, IdentityOf(kind, id));
        bool isNewUser = playerId == null || store.GetRecord(playerId, AccountTable) == null;
        if (isNewUser && args["autoCreate"] is not JValue { Value: true })
            throw new ServiceRefusal("No such player.", HttpStatusCode.NotFound);

        playerId ??= RandomNumberGenerator.GetString(PlayerIdLetters, PlayerIdLength);
        JObject fields = isNewUser
            ? new JObject { [kind] = id, ["gem"] = 0, ["coin"] = 0, ["voucher"] = 0, ["maxRestLevel"] = 0, ["curRestLevel"] = 0 }
            : [];
        fields["lastLoginTime"] = Now;
        if (!Merge(playerId, AccountTable, fields))
            throw new ServiceRefusal("The account cannot be written.", HttpStatusCode.Conflict);

        JObject account = store.GetRecord(playerId, AccountTable)!;
        return new JObject
        {
            ["token"] = Tokens.Issue(playerId, utcNow),
            ["account"] = Shown(account),
            ["timeStamp"] = (utcNow - DateTime.UnixEpoch).Ticks / TimeSpan.TicksPerSecond,
            ["isNewUser"] = isNewUser,
            ["firstLoginTime"] = account[CreateTimeKey],
        };
    }

    /// <summary>
    /// The identity that a login value stands for. A device id is a secret, so knowing it is the proof; a platform's sign-in
    /// must hand over a proof that it signed, since its identities are seen by others.
    /// </summary>
    private static string IdentityOf(string kind, string value)
    {
        if (kind == DeviceIdKey)
        {
            return value.Length >= ShortestDeviceId
                ? value
                : throw new ServiceRefusal("A device id must be a long random secret.", HttpStatusCode.Forbidden);
        }

        return IdentityProof.Check(PlatformOf(kind), value)
            ?? throw new ServiceRefusal("The sign-in's proof is not genuine.", HttpStatusCode.Forbidden);
    }

    private static string PlatformOf(string kind) => kind switch
    {
        "gpgsId" => "games",
        "facebookId" => "social",
        _ => "apple",
    };

    /// <summary>An account as it may be shown: the device ids stay with the service.</summary>
    private static JObject Shown(JObject account)
    {
        account.Remove(DeviceIdKey);
        return account;
    }

    private JObject Get(string playerId, JObject args) => new()
    {
        [PlayerIdKey] = playerId,
        ["records"] = ByTable(RequireTables(args), table => store.GetRecord(playerId, table)),
    };

    private JObject Update(string playerId, JObject args)
    {
        JObject items = Require<JObject>(args["update_items"]);
        IEnumerable<string> names = items.Properties().Select(item => RequireTable(item.Name));

        // A restoration is placed for a player, never by one.
        JObject result = ByTable(names, table => table != RestoreTable && Merge(playerId, table, Require<JObject>(items[table])));
        return new JObject { [PlayerIdKey] = playerId, ["result"] = result };
    }

    private JObject Delete(string playerId, JObject args)
    {
        List<string> names = RequireTables(args);
        foreach (string table in names)
            store.DeleteRecord(playerId, table);
        if (names.Contains(AccountTable))
        {
            store.RemoveIdentities(playerId);
            store.RemoveReplaced(playerId);
        }
        return new JObject { [PlayerIdKey] = playerId, ["result"] = ByTable(names, _ => true) };
    }

    /// <summary>The account that holds an identity, for a caller who proves that identity: a bare id finds nothing.</summary>
    private JObject Query(string? token, JObject args)
    {
        Tokens.Authorize(token, utcNow);
        string kind = RequireId(args["key"]);
        if (RequireId(args["table"]) != AccountTable || !PlatformKeys.Contains(kind))
            throw new ServiceRefusal("Only accounts can be looked up, and only by a sign-in.");

        string? owner = store.OwnerOf(kind, IdentityOf(kind, RequireId(args["key_val"])));
        return new JObject { ["record"] = owner == null ? null : store.GetRecord(owner, AccountTable) is { } account ? Shown(account) : null };
    }

    private JObject PutLogs(string playerId, JObject args)
    {
        JArray records = Require<JArray>(args["records"]);

        // An overlong record is cut rather than refused, since the game sends again whatever was not taken.
        IEnumerable<string> texts = records
            .Select(record => ServiceWire.TextOf(record) ?? "")
            .Select(text => text[..Math.Min(text.Length, LongestLogRecord)]);
        store.AddLogs(RequireId(args["stream"]), playerId, texts);
        return new JObject { ["successRecords"] = new JArray(Enumerable.Range(0, records.Count)) };
    }

    /// <summary>
    /// Makes the identities that a change to the account names lead to it, and a null unlinks one; false, and no change, if one is
    /// another player's or a platform's is not proven.
    /// </summary>
    private bool ClaimIdentities(string playerId, JObject changes)
    {
        var claims = new List<(string Kind, string? Id)>();
        foreach (string kind in IdentityKeys.Where(changes.ContainsKey))
        {
            if (changes[kind]!.Type == JTokenType.Null)
            {
                claims.Add((kind, null));
                continue;
            }

            string id;
            try
            {
                id = IdentityOf(kind, RequireId(changes[kind]));
            }
            catch (ServiceRefusal)
            {
                return false;
            }

            if (store.OwnerOf(kind, id) is { } owner && owner != playerId)
                return false;
            claims.Add((kind, id));
        }

        foreach (var (kind, id) in claims)
            store.SetIdentity(playerId, kind, id);
        return true;
    }
}
