/*
 * Keeps each restaurant's progress in a DBRestData entry, which GetDBRestData finds by numbered
 * key or creates. Level, State and Upgrade each pack several values into one number, and the
 * DigitGroup constants select the part to read or write. The entry is an object, so writing
 * through a ref to its field changes the stored record directly. None of these methods calls
 * Flush, so saving is left to the caller.
 */
namespace Frytide.Game.PlayerData.Records;

// Progress in each restaurant.
public partial class DBGameRecord
{
    public const int LevelIDFactor = 100000;

    /// <summary>
    /// With 40 levels and level 12 open, Level is 4000012: the remainder by 100000 is 12 and the
    /// quotient is 40.
    /// </summary>
    private static readonly DigitGroup OpenLevelDigits = new(1, LevelIDFactor);
    private static readonly DigitGroup LevelCountDigits = new(LevelIDFactor);
    /// <summary>
    /// A State of 20311 reads, from the right, as unlocked 1, completed 1, stories watched 03 and
    /// story rewards taken 2.
    /// </summary>
    private static readonly DigitGroup RestUnlockedDigit = new(1, 10);
    private static readonly DigitGroup RestCompletedDigit = new(10, 10);
    private static readonly DigitGroup WatchedStoryDigits = new(100, 100);
    private static readonly DigitGroup StoryRewardDigits = new(10000);
    private static readonly DigitGroup UpgradeLevelDigits = new(1, 100);
    private static readonly DigitGroup UpgradeValueDigits = new(100);

    /// <summary>
    /// Upgrade levels count from 0, so a table of six rows gives a top level of 5.
    /// </summary>
    private static int TopUpgradeLevel => RestaurantUpgradeProperty.ReadList().Count - 1;

    /// <summary>
    /// Restaurant 3 at level 25 is 300025, which splits into 3 and 25. This holds only while level
    /// ids stay below LevelIDFactor.
    /// </summary>
    public static RestaurantLevel ParseRestaurantLevel(int restLevel) => new(restLevel / LevelIDFactor, restLevel % LevelIDFactor);

    public DBRestData GetRestData(int restId) => GetDBRestData(restId);

    public int GetOpenLevelId() => GetOpenLevelId(cur_rest_id);

    public int GetOpenLevelId(int restId) => OpenLevelDigits.Read(GetDBRestData(restId).Level);

    public void SetOpenLevelId(int levelId) => SetOpenLevelId(cur_rest_id, levelId);

    public void SetOpenLevelId(int curRest, int levelId) => OpenLevelDigits.Write(ref GetDBRestData(curRest).Level, levelId);

    public int GetTotalLevels(int restId) => LevelCountDigits.Read(GetDBRestData(restId).Level);

    public void SetTotalLevels(int restId, int count) => LevelCountDigits.Write(ref GetDBRestData(restId).Level, count);

    /// <summary>The restaurant and its open level as one number, which <see cref="ParseRestaurantLevel"/> splits.</summary>
    public int GetRestaurantLevel(int restId) => restId * LevelIDFactor + GetOpenLevelId(restId);

    public bool IsRestaurantUnlocked(int restId) => RestUnlockedDigit.Read(GetDBRestData(restId).State) != 0;

    public void UnlockRestaurant(int restId)
    {
        RestUnlockedDigit.Write(ref GetDBRestData(restId).State, 1);
        // The highest restaurant only moves up, and never past the design limit: a restaurant
        // above that limit is unlocked without changing it.
        if (max_rest_id < restId && restId <= GameDef.MAX_DESIGN_REST_ID)
            max_rest_id = restId;
        TaskHelper.UpdateTaskData(TaskTypes.HighestRestaurant, PlayerManager.Inst.MaxRestId);
    }

    public bool IsCompleteRest() => IsCompleteRest(cur_rest_id);

    public bool IsCompleteRest(int curRest) => RestCompletedDigit.Read(GetDBRestData(curRest).State) != 0;

    public void SetRestCompleted(int curRest) => RestCompletedDigit.Write(ref GetDBRestData(curRest).State, 1);

    public int GetWatchedStoryNum(int restId) => WatchedStoryDigits.Read(GetDBRestData(restId).State);

    /// <summary>Counts every story of the restaurant up to that level as watched.</summary>
    public void SetWatchedStoryNum(int restId, int levelId)
    {
        // Without a dialog list the stored count stays as it was, rather than dropping to zero.
        if (StoryConfig.ReadDialogList() is not { } dialogs)
            return;

        // Counted afresh from the story table on each call, so a lower level writes a lower count.
        // With stories at levels 5, 10 and 20, level 12 gives 2.
        int watched = dialogs.Count(dialog => dialog.RestaurantId == restId && dialog.LevelId <= levelId);
        WatchedStoryDigits.Write(ref GetDBRestData(restId).State, watched);
    }

    public int GetAcqRewardStoryNum(int restId) => StoryRewardDigits.Read(GetDBRestData(restId).State);

    public void SetAcqRewardStoryNum(int restId, int storyNum) => StoryRewardDigits.Write(ref GetDBRestData(restId).State, storyNum);

    /// <summary>
    /// Looks in the list of story ids, which is kept apart from the watched count in State;
    /// SetWatchedStoryNum does not add to it.
    /// </summary>
    public bool CheckStoryFinished(int restId, int storyId) => GetDBRestData(restId).WatchedStoryId.Contains(storyId);

    public void AddWatchedStoryId(int restId, int storyId)
    {
        if (!CheckStoryFinished(restId, storyId))
            GetDBRestData(restId).WatchedStoryId.Add(storyId);
    }

    /// <summary>
    /// The cap applies on reading only, so the stored level may be higher than the one returned.
    /// </summary>
    public int GetRestUpgradeLevel(int restId) => Math.Min(UpgradeLevelDigits.Read(GetDBRestData(restId).Upgrade), TopUpgradeLevel);

    public void SetRestUpgradeLevel(int restId, int level) => UpgradeLevelDigits.Write(ref GetDBRestData(restId).Upgrade, level);

    public int GetRestUpgradeValue(int restId) => UpgradeValueDigits.Read(GetDBRestData(restId).Upgrade);

    /// <summary>Stores the value, and raises the current restaurant by at most one upgrade level.</summary>
    public void SetRestUpgradeValue(int restId, int value, bool increase = false)
    {
        // Turns the amount into the new total, which is both stored and compared with the upgrade
        // condition below.
        if (increase)
            value += GetRestUpgradeValue(restId);
        UpgradeValueDigits.Write(ref GetDBRestData(restId).Upgrade, value);

        int current = PlayerManager.Inst.CurRestId;
        int level = GetRestUpgradeLevel(current);
        // The top level is ruled out first, so no condition is looked up beyond it. At level 2 the
        // value must reach UpgradeCondition[2] to give level 3, and a far larger value still gives
        // only 3 in this call.
        if (level < TopUpgradeLevel
            && RestaurantUpgradeProperty.Read(Math.Min(current, TopUpgradeLevel)) is { } row
            && value >= row.UpgradeCondition[level])
        {
            SetRestUpgradeLevel(current, level + 1);
        }
    }

    public int GetRestHeart(int restId) => (int)GetDBRestData(restId).Heart;

    public void SetRestHeart(int restId, int heart, bool debug = false)
    {
        // Normal calls can only raise the hearts; debug may also lower them. The floor of 0
        // matters because the field is unsigned.
        if (debug || heart > GetRestHeart(restId))
            GetDBRestData(restId).Heart = (uint)Math.Max(heart, 0);
    }

    public int AddRestHeart(int restId, int addVal)
    {
        // Clamped before the cast, since a negative number would turn into a huge unsigned one: 5
        // hearts and an addVal of -8 leave 0.
        GetDBRestData(restId).Heart = (uint)Math.Max(GetRestHeart(restId) + addVal, 0);
        return GetRestHeart(restId);
    }

    public int GetRestTitleGrade(int restId) => GetDBRestData(restId).TitleGrade;

    public void SetRestTitleGrade(int restId, int grade, bool debug = false)
    {
        if (debug || grade > GetRestTitleGrade(restId))
            GetDBRestData(restId).TitleGrade = grade;
    }

    public int GetRestCompleteTitle(int restId) => GetDBRestData(restId).CompleteTitle;

    public void SetRestCompleteTitle(int restId, int grade, bool debug = false)
    {
        // A new entry starts at -1, so a first grade of 0 counts as a rise and is stored, unlike
        // in SetRestTitleGrade, where the start is 0.
        if (debug || grade > GetRestCompleteTitle(restId))
            GetDBRestData(restId).CompleteTitle = grade;
    }

    /// <summary>The stored list itself, for the caller to change.</summary>
    public DBList<uint> GetLstMouldLevels(int restId) => GetDBRestData(restId).LastMouldLevels;

    public int GetDbBundleId(int restId) => GetDBRestData(restId).BundleDbId;

    public void SetDbBundleId(int restId, int bundleDbId) => GetDBRestData(restId).BundleDbId = bundleDbId;

    public void AddContinueNormalTimes(int restId) => GetDBRestData(restId).ContinueNorMouldCnt++;

    public void ClearContinueNormalTimes(int restId) => GetDBRestData(restId).ContinueNorMouldCnt = 0;

    private DBRestData GetDBRestData(int restId)
    {
        string key = NumberedKey(RestDataHead, restId);
        // An entry of any other type counts as missing and is overwritten, so loaded entries must
        // have been converted first. Restaurant 1 starts with the unlock digit set and the others
        // start locked. Getters come through here too, so a mere read can add an entry.
        if (this[key] is not DBRestData data)
            this[key] = data = new DBRestData { State = restId == 1 ? 1u : 0u };
        return data;
    }

    /// <summary>A level of a restaurant.</summary>
    public readonly record struct RestaurantLevel(int RestaurantId, int LevelId);
}
