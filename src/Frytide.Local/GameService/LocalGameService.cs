using System.Net;
using System.Security.Cryptography;
using Microsoft.Data.Sqlite;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Frytide.Local.GameService;

/// <summary>The game service on this machine: logins, cloud records and logs in one SQLite file. Any thread may call it.</summary>
public sealed class LocalGameService
{
    public const string FileName = "game-service.db";

    /// <summary>The first segment of every path.</summary>
    public const string Stage = "/prod";

    public const int LargestRequest = 4 * 1024 * 1024;

    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    private readonly Lock _gate = new();
    private readonly string _folder;
    private readonly byte[] _cipherKey;
    private readonly HashSet<string> _tables;

    public LocalGameService(string folder, byte[] cipherKey)
    {
        _folder = folder;
        _cipherKey = cipherKey;
        _tables = [.. DBService.CloudRecordTypes.Select(type => GameConst.DynamoDbTablePrefix + RemoteDBDriverGS.GetModelName(type))];
    }

    private string StorePath => Path.Combine(_folder, FileName);

    /// <summary>Answers one request, which either takes effect as a whole or not at all.</summary>
    public ServiceReply Handle(ServiceRequest request)
    {
        try
        {
            JObject args = Decode(request.Body);
            string path = request.Path.StartsWith(Stage, StringComparison.Ordinal) ? request.Path[Stage.Length..] : request.Path;
            return Reply(HttpStatusCode.OK, Transact(store => Operations(store, request.UtcNow).Answer(path, request.AccessToken, args)));
        }
        catch (ServiceRefusal refusal)
        {
            return Reply(refusal.Status, new JObject { ["error"] = refusal.Message });
        }
        catch (Exception error)
        {
            ErrorSink.Report(error, "The game service failed");
            return Reply(HttpStatusCode.InternalServerError, new JObject { ["error"] = "The service failed." });
        }
    }

    /// <summary>Leaves fields by model name, or offer-wall gems by reward key, for the player's next login.</summary>
    public bool PlaceRestoration(string playerId, JObject entries) =>
        Transact(store => Operations(store, WallClock.UtcNow).Merge(playerId, ServiceOperations.RestoreTable, entries));

    /// <summary>A stored record as it stands, for an operator to look at.</summary>
    public JObject? ReadRecord(string playerId, string modelName) =>
        Transact(store => store.GetRecord(playerId, GameConst.DynamoDbTablePrefix + modelName));

    /// <summary>The records that are kept of a log stream, oldest first.</summary>
    public List<string> ReadLogs(string stream) => Transact(store => store.GetLogs(stream));

    private ServiceOperations Operations(ServiceStore store, DateTime utcNow) => new(store, _tables, utcNow);

    private T Transact<T>(Func<ServiceStore, T> work)
    {
        lock (_gate)
        {
            // The file holds the signing secret and every player's ids.
            if (OperatingSystem.IsWindows())
                Directory.CreateDirectory(_folder);
            else
                Directory.CreateDirectory(_folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);

            try
            {
                using var store = new ServiceStore(StorePath);
                T result = work(store);
                store.Commit();
                return result;
            }
            catch (SqliteException error) when (error.SqliteErrorCode is SqliteCorrupt or SqliteNotADatabase)
            {
                // Nobody can play without a login. With a fresh file the next try succeeds, and each device uploads its save again.
                throw new InvalidDataException($"The damaged store was kept as {AtomicFile.SetAside(StorePath)}.", error);
            }
        }
    }

    private JObject Decode(byte[] body)
    {
        if (body.Length > LargestRequest)
            throw new ServiceRefusal("The request is too large.", HttpStatusCode.RequestEntityTooLarge);

        try
        {
            if (ServiceWire.Open(body, _cipherKey) is { } json && ServiceWire.Parse(json) is JObject args)
                return args;
        }
        catch (Exception error) when (error is CryptographicException or JsonException)
        {
            // The same answer as below: telling bad padding from bad JSON would help someone to decipher a request.
        }

        throw new ServiceRefusal("The request cannot be read.");
    }

    private ServiceReply Reply(HttpStatusCode status, JObject body) =>
        new(status, Convert.ToBase64String(ServiceWire.Seal(body.ToString(Formatting.None), _cipherKey)));
}
