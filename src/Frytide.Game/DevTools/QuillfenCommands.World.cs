using Newtonsoft.Json;

namespace Frytide.Game.DevTools;

public static partial class QuillfenCommands
{
    [ConsoleCommand("rr", "重新生成一批排行榜人物")]
    public static void RegenRankingRobots(bool flag)
    {
        int restId = DBGameRecord.Model.cur_rest_id;
        RankingManager.Inst.RegenForDebug(restId, DBGameRecord.Model.GetRestTitleGrade(restId));
    }

    [ConsoleCommand("jc", "随机加入或创建一局游戏")]
    public static void JoinOrCreateMatch() => NWGamePlayer.LocalPlayer?.JoinOrCreateMatch(0);

    [ConsoleCommand("NXD", "Next Day 设置服务器到下一天")]
    public static void SetServerTime()
    {
        UTCTimeStamp.Inst.MoveBaseTo(UTCTimeStamp.ConvertDateTimeToStamp(UTCTimeStamp.GetDateTime(localTime: false).AddDays(1)));
        DayFlushManager.Inst.FireCheckNewDay();
        DBGameRecord.Model.PopRateTime = 0;
        DBGameRecord.Flush();
    }

    [ConsoleCommand("DbVer", "设置DB数据包版本号：0、1、2")]
    public static void DbVer(int id)
    {
        var bundles = RemoteDbBundle.Inst;
        int restId = PlayerManager.Inst.CurRestId;
        if (id == bundles.DbBundleId || (id != 0 && !bundles.IsRestDBBundleExist(id, restId)))
            return;
        bundles.DbBundleId = id;
        DBGameRecord.Model.SetDbBundleId(restId, id);
        DBGameRecord.Flush();
    }

    [ConsoleCommand("dlall", "下载所有远程资源")]
    public static async Task DownloadAllAssetBundles()
    {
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

    [ConsoleCommand("cleardl", "清除所有下载缓存的资源")]
    public static async Task ClearAllDownloadedBundles()
    {
        Log.Info("缓存路径列表：" + JsonConvert.SerializeObject(AssetStore.Delivery.CachePaths));
        bool cleared = await AssetStore.Delivery.ClearCache();
        Log.Info($"删除缓存结果：{cleared}");
    }
}
