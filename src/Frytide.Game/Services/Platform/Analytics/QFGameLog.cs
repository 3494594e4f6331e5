/*
 * Delivers level records to a named stream of the game service and holds each one until the
 * service accepts it. SendRecord adds a record to the stream's pending list, puts the whole list,
 * removes what was accepted and writes the rest to an encrypted file named after the stream. A
 * login reads those files back and sends them again. Init must come first, since it supplies the
 * service and the stream name. In development builds nothing is sent.
 */
namespace Frytide.Game.Services.Platform.Analytics;

/// <summary>Sends a record of each finished level to the game service, and keeps on disk what cannot be delivered.</summary>
public sealed partial class QFGameLog : Singleton<QFGameLog>
{
    /// <summary>
    /// T and Z are copied as plain letters and convert nothing, so the time formatted with this
    /// must already be UTC.
    /// </summary>
    public const string DATE_FORMAT = "yyyy-MM-ddTHH:mm:ssZ";

    /// <summary>
    /// Further attempts after the first, so a call makes up to four puts.
    /// </summary>
    private const int Retries = 3;
    private const double RetrySeconds = 3;

    /// <summary>
    /// Records not yet accepted, by stream. SendRecord holds on to a list across its waits, so
    /// change a list in place and never replace it.
    /// </summary>
    private readonly Dictionary<string, List<string>> _cachedRecords = [];
    /// <summary>
    /// Streams with a put under way; PutRecords adds and removes them.
    /// </summary>
    private readonly HashSet<string> _sendingStreams = [];
    private readonly QFEventListenerHelper _evtHelper = new();
    private QFGameService? _gameService;
    private string? _streamGameLog;

    private QFGameLog() => Directory.CreateDirectory(CacheDir);

    public static bool Disabled => AppSettings.Current.DevelopmentBuild;

    public static string CacheDir => Path.Combine(App.DataPath, "log_cache");

    private static byte[] CipherKey => field ??= Convert.FromBase64String(AppSettings.Current.GameLogCipherKey);

    /// <summary>
    /// The file mirrors the pending list: it is rewritten whole, and deleted once nothing is
    /// pending.
    /// </summary>
    public static void SaveRecord(string? streamName, List<string>? records)
    {
        if (string.IsNullOrEmpty(streamName))
        {
            return;
        }

        if (records is { Count: > 0 })
        {
            AtomicFile.WriteAllBytes(PathOf(streamName), QFGameService.EncryptString(JsonUtils.SerializeObject(records), CipherKey));
        }
        else if (File.Exists(PathOf(streamName)))
        {
            File.Delete(PathOf(streamName));
        }
    }

    public static List<string>? ReadSavedRecords(string? streamName)
    {
        if (string.IsNullOrEmpty(streamName) || !File.Exists(PathOf(streamName)))
        {
            return null;
        }

        var text = QFGameService.DecryptString(File.ReadAllBytes(PathOf(streamName)), CipherKey);
        return string.IsNullOrEmpty(text) ? null : JsonUtils.DeserializeObject<List<string>>(text);
    }

    public void Init(string streamGameLog)
    {
        _gameService = QFGameService.Inst;
        _streamGameLog = streamGameLog;
        // Covers a player who is already logged in, for whom no login event may follow. The
        // service has to be set before this.
        OnLogin(null);
        // Clearing first keeps a repeated Init from listening twice.
        _evtHelper.Clear();
        _evtHelper.AddEventListener(GSEventLogin.EVENT_ID, OnLogin);
    }

    public void SendGamePlayRecord(LevelRecordData lvRecord)
    {
        if (!Disabled)
        {
            SendGamePlayRecord(BuildRecord(lvRecord));
        }
    }

    public void SendGamePlayRecord(GameRecord record)
    {
        if (!Disabled && !string.IsNullOrEmpty(_streamGameLog))
        {
            SendRecord(_streamGameLog, JsonUtils.SerializeObject(record)).Forget();
        }
    }

    public async Task SendRecord(string streamName, string? record)
    {
        var pending = PendingOf(streamName);
        if (!string.IsNullOrEmpty(record))
        {
            pending.Add(record);
        }

        // While a put is under way, the new record is only saved; the running call sends it in its
        // next round if it gets an answer.
        if (pending.Count == 0 || _sendingStreams.Contains(streamName))
        {
            SaveRecord(streamName, pending);
            return;
        }

        var accepted = await PutRecords(streamName, pending);
        for (var retry = 0; accepted is null && retry < Retries; retry++)
        {
            await Wait.Seconds(RetrySeconds);
            accepted = await PutRecords(streamName, pending);
        }

        // Records that arrived during the put lie behind the answered ones, and stay.
        for (var i = (accepted?.Count ?? 0) - 1; i >= 0; i--)
        {
            // Going backwards keeps the lower indices valid. With four pending and answers true,
            // false, true, items 2 and 0 go, and the second and fourth stay.
            if (accepted![i])
            {
                pending.RemoveAt(i);
            }
        }

        SaveRecord(streamName, pending);
        // Only an answer leads to another round. After four puts without one, the records wait for
        // the next record or login.
        if (accepted is not null && pending.Count > 0)
        {
            await Wait.Seconds(RetrySeconds);
            SendRecord(streamName, null).Forget();
        }
    }

    /// <returns>Whether each record was accepted; null if there was no answer.</returns>
    public async Task<List<bool>?> PutRecords(string streamName, List<string> records)
    {
        // Add both tests and claims the stream, so a second put on it gets null, the same as no
        // answer.
        if (Disabled || _gameService is null || !_sendingStreams.Add(streamName))
        {
            return null;
        }

        try
        {
            // A copy, because SendRecord can add to the list during the wait and the answer refers
            // to positions in what was sent.
            string[] batch = [.. records];
            var response = await _gameService.PutRecords(streamName, batch);
            // The service names the accepted positions: 0 and 2 out of three become true, false,
            // true.
            return response?.SuccessRecords is { } taken ? [.. batch.Select((_, index) => taken.Contains(index))] : null;
        }
        finally
        {
            _sendingStreams.Remove(streamName);
        }
    }

    public void ResentCachedLogs()
    {
        if (Disabled || !Directory.Exists(CacheDir))
        {
            return;
        }

        foreach (var file in new DirectoryInfo(CacheDir).GetFiles())
        {
            // Each remaining file name is taken as a stream name, so hidden and half-written
            // temporary files must be left out.
            var isStream = !file.Attributes.HasFlag(FileAttributes.Hidden) && file.Extension != AtomicFile.TemporarySuffix;
            if (isStream && ReadSavedRecords(file.Name) is { Count: > 0 } saved)
            {
                // After a second login in one run, the list already holds what the file does.
                var pending = PendingOf(file.Name);
                pending.AddRange(saved.FindAll(record => !pending.Contains(record)));
                SendRecord(file.Name, null).Forget();
            }
        }
    }

    private static string PathOf(string streamName) => Path.Combine(CacheDir, streamName);

    private List<string> PendingOf(string streamName) =>
        _cachedRecords.TryGetValue(streamName, out var pending) ? pending : _cachedRecords[streamName] = [];

    private void OnLogin(object? param)
    {
        if (_gameService is { IsLoggedIn: true })
        {
            ErrorSink.Guard(ResentCachedLogs);
        }
    }
}
