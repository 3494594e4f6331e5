using System.Globalization;
using Newtonsoft.Json.Linq;

namespace Frytide.Game.Services.Backend.Cloud;

/// <summary>After a login, reconciles this device's save with the cloud's, and lets the player choose where they truly differ.</summary>
public sealed class DataSyncManager : Singleton<DataSyncManager>
{
    /// <summary>How the keys of offer-wall gem rewards begin in a restoration.</summary>
    public const string OfferWallGemHead = "tapjoy_gem_";

    /// <summary>What the player is told once a damaged record has been set aside and replaced.</summary>
    public const string ReplacedText = "SaveReplaced";

    private const double FlushDelaySeconds = 1;

    // Records whose file was damaged since the last sync that ended well.
    private readonly HashSet<Type> _damaged = [];

    // Each local record as it stood before the start-up checks brought it up to date, until the first sync has compared with it.
    private readonly Dictionary<Type, DBModel> _beforeStartChecks = [];

    private readonly QFGameService _gameService = QFGameService.Inst;

    private DataSyncManager()
    {
    }

    /// <summary>Answers true to take the cloud's save, false to keep this device's.</summary>
    public delegate Task<bool> IsUsingRemoteObjects(IList<IDBObject> remoteObjects);

    /// <summary>The device's save is the one that counts, so it may be uploaded.</summary>
    public bool IsSyncComplete { get; private set; }

    public bool IsSyncing { get; private set; }

    private static DBService Database => DBService.Inst;

    /// <summary>The sync for the player whose save this device holds, or for a fresh device. False asks for another try.</summary>
    public Task<bool> StartSync(IsUsingRemoteObjects? pickRemoteCallback, bool isNewUser) => RunSync(async () =>
    {
        if (!await Database.FetchAllRemoteObjects())
            return false;

        List<IDBObject> cloudObjects = Database.GetAllRemoteObjects();
        List<RecordPair> pairs = PairWithLocal(cloudObjects);
        if (!isNewUser && NeedsChoice(pairs, _beforeStartChecks) && await AskForCloudCopy(pickRemoteCallback, cloudObjects))
        {
            // The cloud keeps the copy that the other choice would have replaced; this device keeps its own.
            pairs.FindAll(pair => !pair.Local.IsNewCreated).ForEach(pair => LocalDBDriverJson.KeepReplaced(pair.Local));
            pairs.ForEach(TakeCloudCopy);
        }
        else
        {
            UpdateAccount();
        }

        if (!await ApplyRestoration())
            UploadSoon().Forget();
        return true;
    });

    /// <summary>The sync for another player than the one this device held: that player's save replaces all but the settings.</summary>
    public Task<bool> SyncAndOverwriteLocal() => RunSync(async () =>
    {
        var settings = new LocalSettings();
        settings.OverwriteWith(LocalSettings.Model);
        if (!await Database.FetchAndRestoreWithRemoteObjects())
            return false;

        LocalSettings.Model.OverwriteWith(settings);
        LocalSettings.Model.PlayerId = _gameService.PlayerId;
        LocalSettings.Flush();
        PlayerManager.Inst.RefreshMapObjects();
        if (!await ApplyRestoration())
        {
            await Wait.Seconds(FlushDelaySeconds);
            await Database.FlushAllLocal();
        }

        return true;
    });

    /// <summary>
    /// One attempt to save everything before quitting, logging out or switching players. It never throws, and it uploads only after
    /// a complete sync: before that, the cloud may hold the save that the player wants.
    /// </summary>
    public async Task<bool> FlushBeforeLeaving()
    {
        try
        {
            return await (IsSyncComplete ? Database.FlushAll() : Database.FlushAllLocal());
        }
        catch (Exception error)
        {
            ErrorSink.Report(error);
            return false;
        }
    }

    /// <summary>
    /// Keeps a copy of each local record before the start-up checks change it: what they alone change (a restaurant opened after
    /// the last win of the one before, say) is no reason to ask the player which save to keep.
    /// </summary>
    public void NoteBeforeStartChecks()
    {
        _beforeStartChecks.Clear();
        foreach (IDBObject local in Database.GetUserDBObjects(DBService.LocalUserID) ?? [])
        {
            if (local.IsRemote || local.IsNewCreated)
                continue;

            DBModel copy = DBModel.Create(local.ModelType);
            copy.OverwriteWith(local.DBModel);
            _beforeStartChecks[local.ModelType] = copy;
        }
    }

    /// <summary>Notes a record whose file was damaged; the player hears of it once the sync has put something in its place.</summary>
    public void NoteDamaged(Type modelType) => _damaged.Add(modelType);

    /// <summary>Applies the restoration that waits in the cloud, if any. It is deleted first, so that it is never applied twice.</summary>
    public async Task<bool> ApplyRestoration()
    {
        if (DBRestore.Object is not { Model: var restoration } order || !await Database.Delete(order))
            return false;

        foreach (IDBObject cloudObject in Database.GetAllRemoteObjects())
        {
            if (DBService.GetDBObject(cloudObject.ModelType)?.DBModel is { } model && restoration[model.ModelName] is JObject fields)
                model.SetWithJson(fields);
        }

        foreach (string key in restoration.ExtKeys.Where(key => key.StartsWith(OfferWallGemHead, StringComparison.Ordinal)))
        {
            string? amount = Convert.ToString(restoration[key], CultureInfo.InvariantCulture);
            if (int.TryParse(amount, CultureInfo.InvariantCulture, out int gems) && gems >= 1)
                LocalSettings.Model.TapjoyGemRewards[key] = gems;
        }

        Database.FlushAll().Forget();
        return true;
    }

    /// <summary>Brings the account's summary up to date with the game record, and gives a nameless player a name.</summary>
    public void UpdateAccount()
    {
        if (DBAccount.Model is not { } account)
            return;

        DBGameRecord record = DBGameRecord.Model;
        account.MaxRestLevel = record.GetRestaurantLevel(record.max_rest_id);
        account.CurRestLevel = record.GetRestaurantLevel(record.cur_rest_id);
        account.Gem = record.gem;
        account.Coin = record.GetCoin(record.max_rest_id);
        account.Voucher = record.Voucher;

        AuthFacebook facebook = AuthFacebook.Inst;
        if (facebook.IsAuthed() && facebook.UserId != account.GetIdentity(facebook.IdType))
            facebook.SignOut();

        LocalSettings settings = LocalSettings.Model;
        if (string.IsNullOrEmpty(record.playerName))
            record.playerName = string.IsNullOrEmpty(settings.UserName) ? DBGameRecord.StandInNamePrefix + settings.PlayerId : settings.UserName;
    }

    private static List<RecordPair> PairWithLocal(List<IDBObject> cloudObjects)
    {
        var pairs = new List<RecordPair>();
        foreach (IDBObject cloud in cloudObjects)
        {
            if (DBService.GetDBObject(cloud.ModelType) is { IsRemote: false } local)
                pairs.Add(new RecordPair(local, cloud));
        }

        return pairs;
    }

    /// <summary>Fills in the odd missing record from the cloud, and tells whether what is left is for the player to decide.</summary>
    private static bool NeedsChoice(List<RecordPair> pairs, Dictionary<Type, DBModel> beforeStartChecks)
    {
        List<RecordPair> missing = pairs.FindAll(pair => pair.Local.IsNewCreated);
        if (missing.Count > 0 && missing.Count == pairs.Count)
        {
            Log.Info("本地缺失全部数据，需要用户选择是否清空或使用远程数据");
            return true;
        }

        missing.FindAll(pair => !pair.Cloud.IsNewCreated).ForEach(TakeCloudCopy);
        foreach (var (local, cloud) in pairs)
        {
            HashSet<string> changed = cloud.GetChangedFields(local);
            if (cloud.DBModel.IsCriticalChange(changed) && !IsStartChecksOnly(cloud, beforeStartChecks))
            {
                Log.Info($"变化的字段：{string.Join(',', changed)}，需要用户决定用哪一份数据");
                return true;
            }
        }

        return false;
    }

    // The cloud holds what this device held before its start-up checks, so the differences are theirs alone.
    private static bool IsStartChecksOnly(IDBObject cloud, Dictionary<Type, DBModel> beforeStartChecks) =>
        beforeStartChecks.TryGetValue(cloud.ModelType, out DBModel? before)
        && !cloud.DBModel.IsCriticalChange(new HashSet<string>(cloud.DBModel.GetDifference(before).Keys));

    private static async Task<bool> AskForCloudCopy(IsUsingRemoteObjects? pickRemote, List<IDBObject> cloudObjects)
    {
        bool useCloud = pickRemote != null && await pickRemote(cloudObjects);
        Log.Info(useCloud ? "用户选择了远程数据，覆盖本地数据" : "用户选择了本地数据并上传至远程数据库");
        return useCloud;
    }

    private static void TakeCloudCopy(RecordPair pair)
    {
        pair.Local.DBModel.OverwriteWith(pair.Cloud.DBModel);
        pair.Local.Flush().Forget();
    }

    /// <summary>Runs one sync at a time, with the periodic upload off until it has succeeded.</summary>
    private async Task<bool> RunSync(Func<Task<bool>> sync)
    {
        if (IsSyncing || !_gameService.IsLoggedIn)
            return false;

        IsSyncing = true;
        IsSyncComplete = Database.EnableAutoArchive = false;
        try
        {
            IsSyncComplete = await sync();
        }
        catch (Exception error)
        {
            ErrorSink.Report(error, "The cloud sync failed");
        }

        IsSyncing = false;
        if (IsSyncComplete)
            _beforeStartChecks.Clear();

        if (IsSyncComplete && _damaged.Count > 0)
        {
            _damaged.Clear();
            TipsManager.OpenTips(Localization_UIProperty.Text(ReplacedText));
        }

        return Database.EnableAutoArchive = IsSyncComplete;
    }

    private async Task UploadSoon()
    {
        await Wait.Seconds(FlushDelaySeconds);

        // A later sync may be waiting for the player's choice, which this upload would take away.
        if (IsSyncComplete)
            await Database.FlushAllRemote();
    }

    private readonly record struct RecordPair(IDBObject Local, IDBObject Cloud);
}
