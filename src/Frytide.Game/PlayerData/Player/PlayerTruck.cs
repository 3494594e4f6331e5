namespace Frytide.Game.PlayerData.Player;

/// <summary>The player's progress in the food-truck event, which is paid from the highest restaurant's purse.</summary>
public class PlayerTruck : IPlayer
{
    private readonly RestaurantDataManager _restDataMgr = RestaurantDataManager.GetInstance();

    public RestMode RestMode => RestMode.FoodTruck;
    public string RestDir => "activity/group_";
    public int DisRestId => DBGameRecord.Model.max_rest_id;
    public IDBObjectModel<LocalLevelRecordBase>? LocalLevelRecord => LocalLevelRecordBase.Object(CurRestId);

    public int CurRestId
    {
        get => DBGameRecord.Model.cur_act_rest_id;
        set
        {
            DBGameRecord.Model.cur_act_rest_id = value;
            DBGameRecord.FlushAll();
        }
    }

    /// <summary>Sets the open level, which for a truck may also go down.</summary>
    public void SetOpenLevel(int restId, int levId)
    {
        if (levId < 1)
            return;

        DBGameRecord.Model.TruckOpenLevelId(restId, levId);
        DBGameRecord.FlushAll();
    }

    public int OpenLevel(int restId) => DBGameRecord.Model.TruckOpenLevelId(restId);

    public int RestMaxLevels(int restId) => _restDataMgr.GetRestaurant(restId)?.level_count ?? 0;

    public Type? MapObjectType(int mapId) => DBUpgradeMapBase.ModelType(MapDataManager.GetInstance().MapId(CurRestId));

    public string RestCoinUrl(int restId) => PlayerRestaurant.CoinUrlOf(DisRestId);
}
