/*
 * Answers the configuration's questions about player data with fixed values, and saves nothing.
 * Lookups of stored objects return null, levels and counts read as 0, and unlock tests as false,
 * so callers must cope with a player who has no progress. The setters and Flush methods of the
 * records have empty bodies. Only plain properties, such as those of LocalSettings, hold what is
 * written to them, and only in memory.
 */
namespace Frytide.Game.PlayerData;

// PENDING: the parts of the player data store that the configuration calls; delete this file when the store lands.
public sealed class Reward;

public sealed class ItemCollect
{
    public string Itype { get; set; } = "";
    public string Icon { get; set; } = "";
}

public sealed class DBObject<T>(T model)
{
    public T Model => model;
    public void Flush() { }
}

public sealed class DBService
{
    public static DBService Inst { get; } = new();
    /// <summary>
    /// Returns null for any type, so a caller has to test the result before using Model.
    /// </summary>
    public DBObject<object>? GetDBObject(Type? type, string userKey) => null;
}

public class DBUpgradeMapBase
{
    public static Type? ModelType(int mapId) => null;
    /// <summary>
    /// Doesn't depend on SetLevel: after SetLevel("x", 3) this still gives 0, and IsNew still gives
    /// true.
    /// </summary>
    public int GetLevel(string key, bool autoCreate) => 0;
    public bool IsNew(string key, bool autoCreate) => true;
    public void SetLevel(string key, int level) { }
    public void SetIsNew(string key, bool isNew) { }
}

public sealed class DBRestData
{
    public int ContinueNorMouldCnt { get; set; }
}

public sealed class DBGameRecord
{
    public static DBGameRecord Model { get; } = new();
    public static void Flush() { }
    public bool GetMenuUnlock(string key) => false;
    public bool GetGameItemUnlock(string key, bool autoCreate) => false;
    public bool CheckStoryFinished(int restId, int storyId) => false;
    public int GetOpenLevelId(int restId) => 0;
    public int GetDbBundleId(int restId) => 0;
    public void SetDbBundleId(int restId, int id) { }
    public void SetTotalLevels(int restId, int count) { }
    /// <summary>
    /// Builds a new object on every call, so a ContinueNorMouldCnt set on one result isn't seen on
    /// the next.
    /// </summary>
    public DBRestData GetRestData(int restId) => new();
    public List<uint> GetLstMouldLevels(int restId) => [];
    public void AddContinueNormalTimes(int restId) { }
    public void ClearContinueNormalTimes(int restId) { }
}

public sealed class LocalSettings
{
    /// <summary>
    /// One shared instance, so a property set through Model is seen by all readers until the
    /// process ends.
    /// </summary>
    public static LocalSettings Model { get; } = new();
    public bool IsJoinAB { get; set; }
    public int OptimizedFunId { get; set; }
    public static void Flush() { }
}

public sealed class PlayerManager
{
    public static PlayerManager Inst { get; } = new();
    public string RestDir => "restaurant/group_";
    public int CurRestId => 1;
    public int MaxRestId => 1;
    public DBObject<DBUpgradeMapBase>? DBUpgradeMapObj => null;
    public int OpenLevel(int restId) => 0;
    public int RestMaxLevels(int restId) => 0;
}
