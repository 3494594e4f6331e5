/*
 * Stores the tasks of a world map as DBTaskData entries, keyed by a head such as "Dai_" and a
 * number. GetDB turns a map or restaurant id into a record type and fetches that record, on which
 * the lookups, setters and filters then work. After loading, DeserializedCallback turns the raw
 * JSON entries into DBTaskData, because the readers pass over entries of another type. The setters
 * and the creating getters don't flush, so a caller that changes a task must call Flush itself.
 */
using Newtonsoft.Json.Linq;

namespace Frytide.Game.PlayerData.Records;

/// <summary>The daily tasks, achievements and challenge tasks of one world map.</summary>
public abstract class DBTaskBase(string modelName = nameof(DBTaskBase)) : DBModel(modelName)
{
    private static readonly RecordFamily<DBTaskBase> Family = new(nameof(DBTask));

    protected virtual string DailyTaskHead => "Dai_";
    protected virtual string AchievementTaskHead => "Ach_";
    protected virtual string HamburgChallengeTaskHead => "Ham_";

    /// <summary>The record of a world map, or of the map that holds a restaurant.</summary>
    public static IDBObjectModel<DBTaskBase>? GetDB(int id, bool isRestaurantId = false) =>
        GetModelTypeName(isRestaurantId ? MapOf(id) : id) is { } type ? DBService.GetDBObject(type) as IDBObjectModel<DBTaskBase> : null;

    public static void Flush(int id, bool isRestaurantId = false) => GetDB(id, isRestaurantId)?.Flush().Forget();

    /// <summary>
    /// The index is the slot's number in the key and need not equal the task's TaskID.
    /// </summary>
    public DBTaskData? GetDailyTask(int dailyTaskIndex) => this[NumberedKey(DailyTaskHead, dailyTaskIndex)] as DBTaskData;

    public void SetNewDailyTask(int dailyTaskIndex, DBTaskData? dbTaskData) =>
        this[NumberedKey(DailyTaskHead, dailyTaskIndex)] = dbTaskData;

    public List<int> GetAllDailyTasksId() =>
        [.. Entries().Where(entry => entry.Key.Contains(DailyTaskHead)).Select(entry => entry.Task.TaskID)];

    /// <summary>
    /// Achievements are keyed by their own task id. Without autoCreate a missing one gives null;
    /// with it, a blank task is stored first, and an existing task is left as it is.
    /// </summary>
    public DBTaskData? GetAchievementTask(int taskID, bool autoCreate = false)
    {
        string key = NumberedKey(AchievementTaskHead, taskID);
        if (autoCreate && this[key] is not DBTaskData)
            this[key] = new DBTaskData { TaskID = taskID, TaskTableType = (int)TaskTableTypes.Achievement };
        return this[key] as DBTaskData;
    }

    /// <summary>
    /// Reading a missing challenge task also stores a fresh one, so the result is never null.
    /// </summary>
    public DBTaskData GetHamburgChallengeTaskData(int id) =>
        this[NumberedKey(HamburgChallengeTaskHead, id)] as DBTaskData ?? ResetHamburgChallengeTaskData(id);

    /// <summary>
    /// Puts a new object in the record, so a reference fetched before the reset no longer points at
    /// the stored task.
    /// </summary>
    public DBTaskData ResetHamburgChallengeTaskData(int id)
    {
        var task =
            new DBTaskData { TaskID = id, TaskTableType = (int)TaskTableTypes.HamburgChallengeQuest, CustomerData = ["0", "0", "0"] };
        this[NumberedKey(HamburgChallengeTaskHead, id)] = task;
        return task;
    }

    /// <summary>The tasks of that type whose reward has not been taken.</summary>
    public List<DBTaskData> GetTasksForTaskType(int taskType) =>
        [.. ReachableTasks().Where(task => task.GetTaskType() == taskType && task.FinishType != (int)TaskFinishTypes.Acquired)];

    public List<DBTaskData> GetTasksForFinishType(TaskTableTypes taskTableType, TaskFinishTypes finishType) =>
        [.. ReachableTasks().Where(task => task.TaskTableType == (int)taskTableType && task.FinishType == (int)finishType)];

    /// <summary>Drops entries without a task, achievements of other maps and entries under another record's key heads.</summary>
    public void FixAchievement(int mapId)
    {
        // Entries() walks ExtDict lazily, so the keys are gathered into a list before any are
        // removed.
        List<string> strays = [.. Entries().Where(entry => IsStray(entry.Key, entry.Task, mapId)).Select(entry => entry.Key)];
        foreach (string key in strays)
            ExtDict.Remove(key);
        if (strays.Count > 0)
            Flush(1);
    }

    protected override void DeserializedCallback() => ConvertEntries<JObject>((_, _) => typeof(DBTaskData));

    /// <summary>
    /// Map 1 is picked first because its record type, DBTask, carries no number to look up.
    /// </summary>
    private static Type? GetModelTypeName(int mapId) => mapId == 1 ? typeof(DBTask) : Family.TypeOf(mapId);

    /// <summary>
    /// A lookup result below 1 counts as map 1.
    /// </summary>
    private static int MapOf(int restId) => Math.Max(MapDataManager.GetInstance().MapId(restId), 1);

    private bool IsStray(string key, DBTaskData task, int mapId)
    {
        if (task.TaskID < 1)
            return true;
        // A task whose id matches no achievement is kept, whatever head its key has.
        if (AchievementProperty.Read(task.TaskID) is not { } achievement)
            return false;

        // Daily and challenge tasks are numbered by their own tables, so sharing an id with an achievement says nothing of their map.
        if (MapOf(achievement.RestaurantId) != mapId)
            return task.TaskTableType == (int)TaskTableTypes.Achievement;

        // A key "Ach_12" gives "Ach_", which is compared with the heads of this very record, as a
        // subclass may override them.
        string head = key.Split('_')[0] + "_";
        return head != DailyTaskHead && head != AchievementTaskHead && head != HamburgChallengeTaskHead;
    }

    /// <summary>
    /// A task without a table row reports restaurant -1, which passes any limit of 0 or more.
    /// </summary>
    private IEnumerable<DBTaskData> ReachableTasks() =>
        ExtDict.Values.OfType<DBTaskData>().Where(task => task.GetTaskOfRestaurantID() <= GameDef.MAX_DESIGN_REST_ID);

    private IEnumerable<(string Key, DBTaskData Task)> Entries()
    {
        foreach (var (key, value) in ExtDict)
        {
            if (value is DBTaskData task)
                yield return (key, task);
        }
    }
}
