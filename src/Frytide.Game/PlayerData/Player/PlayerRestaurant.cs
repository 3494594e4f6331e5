/*
 * Reads and writes restaurant progress straight from DBGameRecord and keeps no copy of its own.
 * PlayerManager calls it through IPlayer while the restaurant mode is current, or when that mode
 * is named. The restaurant being played is also the one displayed, so its purse pays.
 */
namespace Frytide.Game.PlayerData.Player;

/// <summary>The player's progress through the chain of restaurants.</summary>
public class PlayerRestaurant : IPlayer
{
    private readonly RestaurantDataManager _restDataMgr = RestaurantDataManager.GetInstance();

    public RestMode RestMode => RestMode.Restaurant;
    public string RestDir => "restaurant/group_";
    public int DisRestId => CurRestId;
    public IDBObjectModel<LocalLevelRecordBase>? LocalLevelRecord => LocalLevelRecordBase.Object(CurRestId);

    public int CurRestId
    {
        get => DBGameRecord.Model.cur_rest_id;
        set
        {
            DBGameRecord.Model.cur_rest_id = value;
            DBGameRecord.FlushAll();
        }
    }

    /// <summary>Opens a level; the open level never goes down.</summary>
    public void SetOpenLevel(int restId, int levId)
    {
        // Opening a level that is already open stops here, so saving and the analytics call happen
        // only on real progress.
        if (levId < 1 || OpenLevel(restId) >= levId)
            return;

        // Level 1 gets past the test above only if the restaurant had no open level, so this runs
        // when a restaurant is first opened.
        if (levId == 1)
            RemoteDbBundle.Inst.SetRestRemoteDbBundleId(restId);
        DBGameRecord.Model.SetOpenLevelId(restId, levId);
        DBAccount.Model?.CurRestLevel = DBGameRecord.Model.GetRestaurantLevel(restId);
        DBGameRecord.Flush();
        QFGameAnalytics.Inst.SetUserLevel(restId, levId);
    }

    public int OpenLevel(int restId) => DBGameRecord.Model.GetOpenLevelId(restId);

    /// <summary>The stored level count, which grows with the content and never shrinks.</summary>
    public int RestMaxLevels(int restId)
    {
        DBGameRecord record = DBGameRecord.Model;
        // With 40 stored and 60 in the content, 60 is saved and returned; with 30 in the content,
        // the answer stays 40. An unknown restaurant just gives the stored count.
        if (_restDataMgr.GetRestaurant(restId) is { } restaurant && record.GetTotalLevels(restId) < restaurant.level_count)
        {
            record.SetTotalLevels(restId, restaurant.level_count);
            DBGameRecord.Flush();
        }

        return record.GetTotalLevels(restId);
    }

    public Type? MapObjectType(int mapId) => DBUpgradeMapBase.ModelType(mapId);

    public string RestCoinUrl(int restId) => CoinUrlOf(restId < 1 ? CurRestId : restId);

    /// <summary>
    /// The icon goes by world map, so restaurants on the same map share one.
    /// </summary>
    internal static string CoinUrlOf(int restId) => "ui://Common/coin" + MapDataManager.GetInstance().MapId(restId);
}
