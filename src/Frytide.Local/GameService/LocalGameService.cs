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
    private const int SqliteReadOnly = 8;
    private const int SqliteCannotOpen = 14;

    private readonly Lock _gate = new();
    private readonly bool _playOnWhenUnwritable;
    private string _folder;
    private readonly byte[] _cipherKey;
    private readonly HashSet<string> _tables;
    private DateTime? _lastGoodCopy;

    /// <param name="folder">Where the store is kept.</param>
    /// <param name="cipherKey">The key of the envelopes.</param>
    /// <param name="playOnWhenUnwritable">
    /// For the service inside the game: when the folder cannot be written, keep the store in a temporary folder for this run
    /// rather than let nobody log in. The player hears from the saves that nothing is kept.
    /// </param>
    public LocalGameService(string folder, byte[] cipherKey, bool playOnWhenUnwritable = false)
    {
        _folder = folder;
        _playOnWhenUnwritable = playOnWhenUnwritable;
        _cipherKey = cipherKey;
        _tables = [.. DBService.CloudRecordTypes.Select(type => GameConst.DynamoDbTablePrefix + RemoteDBDriverGS.GetModelName(type))];
    }

    private static readonly TimeSpan GoodCopyInterval = TimeSpan.FromMinutes(10);

    private string StorePath => Path.Combine(_folder, FileName);

    private string GoodCopyPath => StorePath + ".good";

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

    /// <summary>The copies of a record that the first write after a login replaced, newest first, for an operator to put back.</summary>
    public List<JObject> ReadReplaced(string playerId, string modelName) =>
        Transact(store => store.GetReplaced(playerId, GameConst.DynamoDbTablePrefix + modelName));

    /// <summary>The records that are kept of a log stream, oldest first.</summary>
    public List<string> ReadLogs(string stream) => Transact(store => store.GetLogs(stream));

    private ServiceOperations Operations(ServiceStore store, DateTime utcNow) => new(store, _tables, utcNow);

    private T Transact<T>(Func<ServiceStore, T> work)
    {
        lock (_gate)
        {
            try
            {
                return TransactOnce(work);
            }
            catch (SqliteException error) when (error.SqliteErrorCode is SqliteCorrupt or SqliteNotADatabase)
            {
                Recover(error);
                return TransactOnce(work);
            }
            catch (Exception error) when (_playOnWhenUnwritable && IsUnwritable(error))
            {
                _folder = Directory.CreateTempSubdirectory("frytide-service-").FullName;
                _lastGoodCopy = null;
                ErrorSink.Report(error, $"The game service's folder cannot be written; this run keeps its store in {_folder}");
                return TransactOnce(work);
            }
        }
    }

    private T TransactOnce<T>(Func<ServiceStore, T> work)
    {
        PrepareFolder();
        T result;
        using (var store = new ServiceStore(StorePath))
        {
            result = work(store);
            store.Commit();
        }

        if (_lastGoodCopy is not { } taken || WallClock.UtcNow - taken > GoodCopyInterval)
        {
            try
            {
                KeepGoodCopy();
            }
            catch (SqliteException error) when (error.SqliteErrorCode is SqliteCorrupt or SqliteNotADatabase)
            {
                Recover(error);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException or SqliteException)
            {
                // The request has been answered; the copy is tried again later.
                Log.Warning($"The game service could not copy its store: {error.Message}");
            }
        }

        return result;
    }

    private static bool IsUnwritable(Exception error) =>
        error is UnauthorizedAccessException or IOException
        || error is SqliteException { SqliteErrorCode: SqliteReadOnly or SqliteCannotOpen };

    // The file holds the signing secret and every player's ids: the folder and the file are the owner's only, whoever made them.
    private void PrepareFolder()
    {
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(_folder);
            return;
        }

        Directory.CreateDirectory(_folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        if (!File.Exists(StorePath))
        {
            using var created = new FileStream(StorePath, new FileStreamOptions
            {
                Mode = FileMode.CreateNew,
                Access = FileAccess.Write,
                UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite,
            });
        }

        AtomicFile.MakeOwnerOnly(StorePath);
    }

    /// <summary>A copy of the store as it stands, to fall back on when a page of the file is damaged later.</summary>
    private void KeepGoodCopy()
    {
        _lastGoodCopy = WallClock.UtcNow;
        string temporary = GoodCopyPath + AtomicFile.TemporarySuffix;
        if (File.Exists(temporary))
            File.Delete(temporary);

        using (var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = StorePath, Pooling = false }.ToString()))
        {
            connection.Open();
            using var command = new SqliteCommand("VACUUM INTO $path", connection);
            command.Parameters.AddWithValue("$path", temporary);
            command.ExecuteNonQuery();
        }

        AtomicFile.MakeOwnerOnly(temporary);
        File.Move(temporary, GoodCopyPath, overwrite: true);
    }

    /// <summary>Rebuilds the store from what still reads of it and from the last good copy; the damaged file is kept aside.</summary>
    private void Recover(SqliteException damage)
    {
        string rebuilt = StorePath + ".rebuilt";
        if (File.Exists(rebuilt))
            File.Delete(rebuilt);

        string summary = StoreSalvage.Rebuild(StorePath, GoodCopyPath, rebuilt);
        string aside = AtomicFile.SetAside(StorePath);
        File.Move(rebuilt, StorePath);
        AtomicFile.MakeOwnerOnly(StorePath);
        _lastGoodCopy = null;
        ErrorSink.Report(new InvalidDataException($"The store was damaged and rebuilt: {summary}. The damaged file is {aside}.", damage),
            "The game service's store was damaged");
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
