using System.Net;
using System.Security.Cryptography;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Frytide.Local.GameService;

/// <summary>The service's operations on one open store, at one moment. Each checks its arguments before it trusts them.</summary>
internal sealed class ServiceOperations(ServiceStore store, IReadOnlySet<string> tables, DateTime utcNow)
{
    public const string AccountTable = GameConst.DynamoDbTablePrefix + "account";
    public const string RestoreTable = GameConst.DynamoDbTablePrefix + "Restore";

    private const string PlayerIdKey = "playerId";
    private const string CreateTimeKey = "createTime";
    private const int LongestId = 200;
    private const int LargestRecord = 1024 * 1024;
    private const int LongestLogRecord = 32 * 1024;

    // A player id is all it takes to log in, so it must be hard to guess; and it is shown, so easy to read out.
    private const string PlayerIdLetters = "23456789ABCDEFGHJKLMNPQRSTUVWXYZ";
    private const int PlayerIdLength = 14;

    private static readonly string[] IdentityKeys = ["deviceId", "gpgsId", "appleId", "facebookId"];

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
        if (json.Length > LargestRecord || (table == AccountTable && !ClaimIdentities(playerId, record)))
            return false;

        store.PutRecord(playerId, table, json);
        return true;
    }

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

        string id = RequireId(args[kind]);
        string? playerId = kind == PlayerIdKey ? id : store.OwnerOf(kind, id);
        bool isNewUser = playerId == null || store.GetRecord(playerId, AccountTable) == null;
        if (isNewUser && args["autoCreate"] is not JValue { Value: true })
            throw new ServiceRefusal("No such player.", HttpStatusCode.NotFound);

        // An unknown player id is created as it is: under a new one the device would take its own save for a stranger's and wipe it.
        playerId ??= RandomNumberGenerator.GetString(PlayerIdLetters, PlayerIdLength);
        JObject fields = isNewUser
            ? new JObject { [kind] = id, ["gem"] = 0, ["coin"] = 0, ["voucher"] = 0, ["maxRestLevel"] = 0, ["curRestLevel"] = 0 }
            : [];
        fields["lastLoginTime"] = Now;
        Merge(playerId, AccountTable, fields);

        JObject account = store.GetRecord(playerId, AccountTable)!;
        return new JObject
        {
            ["token"] = Tokens.Issue(playerId, utcNow),
            ["account"] = account,
            ["timeStamp"] = (utcNow - DateTime.UnixEpoch).Ticks / TimeSpan.TicksPerSecond,
            ["isNewUser"] = isNewUser,
            ["firstLoginTime"] = account[CreateTimeKey],
        };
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
            store.SetIdentities(playerId, []);
        return new JObject { [PlayerIdKey] = playerId, ["result"] = ByTable(names, _ => true) };
    }

    private JObject Query(string? token, JObject args)
    {
        Tokens.Authorize(token, utcNow);
        string kind = RequireId(args["key"]);
        if (RequireId(args["table"]) != AccountTable || !IdentityKeys.Contains(kind))
            throw new ServiceRefusal("Only accounts can be looked up, and only by an identity.");

        string? owner = store.OwnerOf(kind, RequireId(args["key_val"]));
        return new JObject { ["record"] = owner == null ? null : store.GetRecord(owner, AccountTable) };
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

    /// <summary>Makes the account's identities lead to it; false, and no change, if one of them is another player's.</summary>
    private bool ClaimIdentities(string playerId, JObject account)
    {
        List<(string Kind, string Id)> identities =
            [.. IdentityKeys.Where(account.ContainsKey).Select(kind => (kind, RequireId(account[kind])))];
        if (identities.Any(identity => store.OwnerOf(identity.Kind, identity.Id) is { } owner && owner != playerId))
            return false;

        store.SetIdentities(playerId, identities);
        return true;
    }
}
