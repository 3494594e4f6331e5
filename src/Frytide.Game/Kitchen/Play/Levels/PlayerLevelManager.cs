/*
 * Holds the chosen level and keeps what is derived from it in step. SetLevelId finds or generates
 * the data, updates restaurant and map, and passes it to InitWithLevelData, which fills orders,
 * targets and statistics in that order; RepairGeneratedLevel may then repeat that with new data.
 * Reset runs inside each such pass, so settings for one attempt, such as the lottery flag, guild
 * activity and secret tips, must be made after the level is set. Failure counts and used boosters
 * outlast a pass as long as the level id stays the same.
 */
namespace Frytide.Game.Kitchen.Play.Levels;

/// <summary>The level that is about to be played or being played, and everything that follows from its data.</summary>
public partial class PlayerLevelManager : Singleton<PlayerLevelManager>
{
    public readonly HashSet<string> mIngredientSet = [];
    public readonly HashSet<string> mCookwareSet = [];
    public readonly HashSet<string> mCustomerSet = [];
    public readonly HashSet<string> mFoodSet = [];

    /// <summary>The customers whose special skill is switched off in this level.</summary>
    public readonly List<string> mIgnore_skillCustomers = [];

    /// <summary>The boosters chosen on the level-start panel.</summary>
    public List<string>? mGameItems;
    public PlayerGuildAct mGuildAct = new();
    /// <summary>
    /// Cleared by ResetLevStatistica, so it does not carry over to a level with another id.
    /// </summary>
    public bool isNeedPopUpgradePanel;

    private readonly RestaurantDataManager _restDataMgr = RestaurantDataManager.GetInstance();
    private readonly FoodDataManager _foodDataMgr = FoodDataManager.Inst;
    private readonly CookwareDataManager _cwMgr = CookwareDataManager.GetInstance();
    private readonly List<CustomConfigOrder> _guideOrders = [];
    private readonly HashSet<string> mWaiterFoodSet = [];
    private readonly Dictionary<string, List<string>> mSecretTips = [];
    /// <summary>
    /// One object is reused for whichever level is on record, so a reference from GetLevStatistical
    /// changes when the record moves on.
    /// </summary>
    private readonly LevStatistical mLevStatistical = new();
    private LevelData? _levelData;
    private string _restKey = "";
    private int _restId;
    private ExLevelMode _exLevelMode;

    /// <summary>
    /// Private, so that other classes go through the shared instance and cannot construct their
    /// own.
    /// </summary>
    private PlayerLevelManager()
    {
    }

    /// <summary>Null until a level has been set.</summary>
    public LevelData? mLevelData => _levelData;

    public List<CustomConfigOrder> mGuideOrders => _guideOrders;

    public string mRestKey => _restKey;

    public int mRestId => _restId;

    public ExLevelMode mEXLevelMode => _exLevelMode;

    public List<string> IngredientList { get; private set; } = [];

    /// <summary>The type names of the cookware that the level's foods need.</summary>
    public List<string> CookwareList { get; private set; } = [];

    public List<string> FoodList { get; private set; } = [];

    /// <summary>The foods that are finished in the dining room of the chef-and-waiter mode.</summary>
    public HashSet<string> WaiterFoodSet => mWaiterFoodSet;

    public int DishMaxPrice { get; private set; }

    public bool mIsLotteryCoin { get; private set; }

    /// <summary>The friend's upgrade levels by item type.</summary>
    public Dictionary<string, int> FriendEquipment { get; set; } = [];

    public List<string>? GameItems { get => mGameItems; set => mGameItems = value; }

    public EnergryFreeMthod UniqueSkillMode { get; set; } = EnergryFreeMthod.START_ENERGRY_ID;

    private static DBUpgradeMapBase? Upgrades => PlayerManager.Inst.DBUpgradeMapObj?.Model;

    /// <summary>
    /// For code that makes no sense without a level; it fails with a clear message instead of a
    /// null reference.
    /// </summary>
    private LevelData Level => _levelData ?? throw new InvalidOperationException("No level has been set.");

    public void SetLevelId(int restId, int lev, ExLevelMode exMode) => SetLevelId(_restDataMgr.GetRestaurantKey(restId), lev, exMode);

    /// <summary>Sets the level to play; one that neither exists nor can be generated leaves the current one in place.</summary>
    public void SetLevelId(string restKey, int lev, ExLevelMode exMode)
    {
        // The fallback to RecheckLevel belongs to the second branch alone: a missing challenge or
        // guild level is not generated.
        var level = exMode is ExLevelMode.EX_MODE_CHALLENGE or ExLevelMode.EX_MODE_GUILD
            ? ChallengeLevelDataManager.GetInstance().GetLevelData(restKey, lev)
            : LevelDataManager.GetInstance().GetLevelData(restKey, lev) ?? RecheckLevel(restKey, lev, false);
        if (level == null)
        {
            Log.Warning($"Restaurant '{restKey}' has no level {lev}.");
            return;
        }

        // Compared before InitWithLevelData replaces _levelData. Retrying the same level id keeps
        // the chosen boosters. Clear empties the list in place, so others holding it see that too.
        if (_levelData != null && _levelData.id != lev)
        {
            mGameItems?.Clear();
        }

        _restKey = restKey;
        var player = PlayerManager.Inst;
        if (level.restaurant_id != _restId)
        {
            _restId = level.restaurant_id;
            player.MapId = MapDataManager.GetInstance().MapId(_restId);
        }

        if (exMode != ExLevelMode.NORMAL)
        {
            // Levels outside normal play use the map of MaxRestId, which overrides the map chosen
            // just above.
            player.MapId = MapDataManager.GetInstance().MapId(player.MaxRestId);
        }

        InitWithLevelData(level, exMode);
        // Needs _restKey and the filled sets, so it comes last.
        RepairGeneratedLevel(exMode);
    }

    /// <summary>Opens a new restaurant's first level or a completed one's next, then finds or generates that level.</summary>
    public LevelData? RecheckLevel(string restKey, int lvId, bool showTip)
    {
        var restaurant = _restDataMgr.GetRestaurant(restKey);
        // Level 0 becomes 1. In a completed restaurant with 40 levels, asking for 40 opens 41,
        // which is then loaded or generated. Other ids pass unchanged.
        if (restaurant != null && (lvId == 0 || (lvId == restaurant.level_count && DBGameRecord.Model.IsCompleteRest(restaurant.Id))))
        {
            PlayerManager.Inst.SetOpenLevel(restaurant.Id, ++lvId);
        }

        // Stored data takes precedence over generation. An unknown restaurant has no id to
        // generate for, so it can end in null.
        var level = LevelDataManager.GetInstance().GetLevelData(restKey, lvId)
            ?? (restaurant == null ? null : new LevelDataMouldGenerator().GenerateLevelData(restaurant.Id, lvId, true));
        if (level == null && showTip)
        {
            TipsManager.OpenLegacyTips(Localization_UIProperty.Text("OutOfMaxLevel"))
                ?.SetButtonOne(Localization_UIProperty.Text("UI_Confirm"), () => { });
        }

        return level;
    }

    public void InitWithLevelData(LevelData level, ExLevelMode exMode)
    {
        SetOrders(level, exMode);
        InitTargets(level.requirements);
        // Called for its effect: a new level id clears the record, the same id keeps its failures.
        Statistics(level.id);
        if (exMode == ExLevelMode.EX_HELP_FRIEND)
        {
            SetFriendEquipment();
        }
    }

    /// <summary>
    /// Leaves _restKey, _restId and the map untouched, so lookups by _restId still use the
    /// restaurant set before.
    /// </summary>
    public void TestTeamLevelData(LevelData level) => InitWithLevelData(level, ExLevelMode.NORMAL);

    /// <summary>Sets a practice level, which has no targets and no statistics.</summary>
    public void SetParticeLvData(LevelData level) => SetOrders(level, _exLevelMode);

    /// <summary>
    /// Leaves _levelData, the public lists, the chosen boosters and the statistics alone. The guild
    /// activity is replaced, not emptied, so a holder of the old object keeps its values.
    /// </summary>
    public void Reset()
    {
        mCustomerSet.Clear();
        mIngredientSet.Clear();
        mCookwareSet.Clear();
        mFoodSet.Clear();
        mIgnore_skillCustomers.Clear();
        mSecretTips.Clear();
        _guideOrders.Clear();
        _targetAnyDishTotal = 0;
        _targetAnyCustomerTotal = 0;
        _targetGeneric = null;
        _exLevelMode = ExLevelMode.NORMAL;
        mIsLotteryCoin = false;
        DishMaxPrice = 0;
        mGuildAct = new PlayerGuildAct();
    }

    public bool IsDifferentLevel(int restId, int levId) => !IsMyRestLev(restId, levId);

    /// <summary>
    /// False while no level is set, which makes IsDifferentLevel true.
    /// </summary>
    public bool IsMyRestLev(int restId, int levId) => _levelData?.id == levId && _levelData.restaurant_id == restId;

    public void SetLotteryCoinType() => mIsLotteryCoin = true;

    /// <summary>
    /// Empties the dictionary that was assigned, so a friend's levels must be filled in after
    /// InitWithLevelData. Until then ItemCurLev gives 1 for each item.
    /// </summary>
    public void SetFriendEquipment() => FriendEquipment.Clear();

    public int ItemCurLev(string type) =>
        IsHelpFriendMode() ? FriendEquipment.GetValueOrDefault(type, 1) : Upgrades?.GetLevel(type, false) ?? 1;

    /// <summary>
    /// Stores a copy of the list. A second call for the same customer before a Reset throws,
    /// because Add rejects duplicate keys.
    /// </summary>
    public void SetSecretTipFoods(string customerKey, List<string> foods) => mSecretTips.Add(customerKey, [.. foods]);

    public List<string>? GetSecretTipFoods(string customerKey) => mSecretTips.GetValueOrDefault(customerKey);

    public void AddFailedCount(int levelId) => Statistics(levelId).failedcount++;

    /// <summary>A negative <paramref name="levelId"/> asks about whichever level is on record.</summary>
    public int GetFailedCount(int levelId) =>
        levelId < 0 || (levelId > 0 && levelId == mLevStatistical.id) ? mLevStatistical.failedcount : 0;

    public void AddUsedBooster(int levelId, string key, int count) => Statistics(levelId).mTotalUsedBoosters.AddCount(key, count);

    public LevStatistical? GetLevStatistical(int levelId) => levelId == mLevStatistical.id ? mLevStatistical : null;

    public void ResetLevStatistica(int id)
    {
        mLevStatistical.id = id;
        mLevStatistical.failedcount = 0;
        mLevStatistical.mTotalUsedBoosters.Clear();
        isNeedPopUpgradePanel = false;
    }

    /// <summary>
    /// Leaves a comma after the last entry too: a and b give "a,b,", and an empty list gives an
    /// empty string.
    /// </summary>
    public static string GetListString(List<string> foods) => string.Concat(foods.Select(food => food + ","));

    /// <summary>
    /// Moves the record to the given level first, which wipes the counts of the previous one.
    /// </summary>
    private LevStatistical Statistics(int levelId)
    {
        if (levelId != mLevStatistical.id)
        {
            ResetLevStatistica(levelId);
        }

        return mLevStatistical;
    }
}
