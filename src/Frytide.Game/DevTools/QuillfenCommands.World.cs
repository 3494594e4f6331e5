/*
 * Offers console commands that rebuild the ranking's rivals, join a match, move the game's clock,
 * switch the data package and download or clear remote assets. The clock and package commands
 * change the running manager first and then the player's record, which they flush. The two asset
 * commands are asynchronous and report to the log.
 */
using Newtonsoft.Json;

namespace Frytide.Game.DevTools;

public static partial class QuillfenCommands
{
    [ConsoleCommand("rr", "Makes a new crowd of rivals for the ranking")]
    public static void RegenRankingRobots(bool flag)
    {
        int restId = DBGameRecord.Model.cur_rest_id;
        RankingManager.Inst.RegenForDebug(restId, DBGameRecord.Model.GetRestTitleGrade(restId));
    }

    [ConsoleCommand("jc", "Joins a match at random, or hosts one")]
    public static void JoinOrCreateMatch() => NWGamePlayer.LocalPlayer?.JoinOrCreateMatch(0);

    [ConsoleCommand("NXD", "Moves the game service on to the next day")]
    public static void SetServerTime()
    {
        UTCTimeStamp.Inst.MoveBaseTo(UTCTimeStamp.ConvertDateTimeToStamp(UTCTimeStamp.GetDateTime(localTime: false).AddDays(1)));
        // The check has to follow the move of the clock, or it would run against the old day.
        DayFlushManager.Inst.FireCheckNewDay();
        DBGameRecord.Model.PopRateTime = 0;
        DBGameRecord.Flush();
    }

    [ConsoleCommand("DbVer", "Sets the version of the data package: 0, 1 or 2")]
    public static void DbVer(int id)
    {
        var bundles = RemoteDbBundle.Inst;
        int restId = PlayerManager.Inst.CurRestId;
        // Package 0 is accepted without a lookup, while any other id must exist for the current
        // restaurant. Choosing the package already in use does nothing.
        if (id == bundles.DbBundleId || (id != 0 && !bundles.IsRestDBBundleExist(id, restId)))
            return;
        bundles.DbBundleId = id;
        DBGameRecord.Model.SetDbBundleId(restId, id);
        DBGameRecord.Flush();
    }

    [ConsoleCommand("dlall", "Downloads every remote asset")]
    public static async Task DownloadAllAssetBundles()
    {
        // The callback logs each progress report and looks at the error only once isDone is true;
        // the awaited result is logged separately.
        var result = await QFResManager.Inst.GlobalResLoader.DownloadAllRemoteAssets((isDone, downloaded, total, error) =>
        {
            Log.Info($"下载进度：{downloaded}/{total}字节");
            if (!isDone)
                return;
            Log.Info("下载完成！");
            if (error != null)
                Log.Error(error.ToString());
        });
        Log.Info($"所有资源下载完成，下载结果：{result}");
    }

    [ConsoleCommand("cleardl", "Clears every downloaded asset from the cache")]
    public static async Task ClearAllDownloadedBundles()
    {
        Log.Info("缓存路径列表：" + JsonConvert.SerializeObject(AssetStore.Delivery.CachePaths));
        bool cleared = await AssetStore.Delivery.ClearCache();
        Log.Info($"删除缓存结果：{cleared}");
    }
}
