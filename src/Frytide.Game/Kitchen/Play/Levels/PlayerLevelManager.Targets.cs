/*
 * Answers what the current level asks for, what it allows and which mode it is played in.
 * InitTargets condenses the required foods and customers into three fields, while the other
 * answers are read straight from the level data. It relies on Reset having cleared those fields,
 * so it runs after SetOrders. Checks that go through Level throw when no level is set; the mode
 * and level type checks do not.
 */
namespace Frytide.Game.Kitchen.Play.Levels;

// The current level's targets, rules and mode.
public partial class PlayerLevelManager
{
    private int _targetAnyDishTotal;
    private int _targetAnyCustomerTotal;

    /// <summary>The target that counts the foods of one category; its name is the category.</summary>
    private NameAndNumber? _targetGeneric;

    public bool IsLevelColloctCoin() => Level.score > 0;

    public bool IsRecommendFood() => IsLevelColloctCoin();

    public bool IsLevelColloctAnyFood() => _targetAnyDishTotal > 0;

    public int GetTargetDishTotal() => _targetAnyDishTotal;

    public bool IsLevelColloctAnyCustomer() => _targetAnyCustomerTotal > 0;

    public int GetTargetCustomerTotal() => _targetAnyCustomerTotal;

    public bool IsLevelColloctLike() => Level.requirements.likeCount > 0;

    public bool IsLevelColloctComboCoin() => Level.requirements.comboCoin > 0;

    public bool IsLevelColloctComboDish() => Level.requirements.comboDish > 0;

    public bool IsLevelColloctHeart() => Level.requirements.heartCount > 0;

    public bool IsLevelColloctGeneric() => GetTargetGenericTotal() > 0;

    public int GetTargetGenericTotal() => _targetGeneric?.number ?? 0;

    public string GetTargetGenericName() => _targetGeneric?.name ?? "";

    /// <summary>
    /// Matches the category against the collectable items of the level's restaurant. A missing
    /// target, restaurant, item or icon gives an empty string.
    /// </summary>
    public string DishGenericIcon() => _targetGeneric == null
        ? ""
        : _restDataMgr.GetRestaurant(Level.restaurant_id)?.scene.collect_item.Find(item => item.Itype == _targetGeneric.name)?.Icon ?? "";

    /// <summary>
    /// One fresh food of any kind or one named fresh food is enough.
    /// </summary>
    public bool IsFreshMode() =>
        Level.requirements.anyFreshFoodCount > 0 || Level.requirements.requiredFreshFoods.Exists(food => food.number >= 1);

    /// <summary>The number of goal counters; combo coins do not count as one.</summary>
    public int LevTargetCount()
    {
        // A level with a score and a like target gives 2, whatever the amounts. Foods required by
        // name and fresh foods have no entry here, so they add nothing.
        ReadOnlySpan<bool> targets =
        [
            IsLevelColloctCoin(), IsLevelColloctAnyFood(), IsLevelColloctAnyCustomer(), IsLevelColloctLike(),
            IsLevelColloctComboDish(), IsLevelColloctHeart(), IsLevelColloctGeneric(),
        ];
        return targets.Count(true);
    }

    public bool IsLevelAllowBurn() => Level.requirements.allowBurn;

    public bool IsLevelAllowLostCustomer() => Level.requirements.allowLostCustomer;

    public bool IsLevelAllowUseTrash() => Level.requirements.allowUseTrash;

    public bool IsLevelAllowCustomerUnhappy() => Level.requirements.allowCustomerUpset;

    public bool IsLevelAllowCustomerAngry() => Level.requirements.allowCustomerAngry;

    /// <summary>
    /// Also true before a level is set, since NORMAL is the field's default.
    /// </summary>
    public bool IsNormalMode() => _exLevelMode == ExLevelMode.NORMAL;

    public bool IsExModeTruck() => _exLevelMode == ExLevelMode.EX_MODE_TRUCK;

    public bool IsExModeCoinLevel() => _exLevelMode == ExLevelMode.EX_MODE_EARNCOIN;

    public bool IsExModeChallenge() => _exLevelMode == ExLevelMode.EX_MODE_CHALLENGE;

    public bool IsExModeGuild() => _exLevelMode == ExLevelMode.EX_MODE_GUILD;

    public bool IsHelpFriendMode() => _exLevelMode == ExLevelMode.EX_HELP_FRIEND;

    /// <summary>
    /// False, not an exception, when no level is set, because it reads _levelData and not Level.
    /// </summary>
    public bool IsLevelTypeInfinte() => _levelData?.type == LevelType.INFINITE;

    public bool IsPracticeMode() => _levelData?.type == LevelType.PRACTICE;

    public bool IsRKMode() => _levelData?.type == LevelType.TEAM_FIXED_TIME;

    private void InitTargets(Requirements requirements)
    {
        // Entries below 1 are no target. If several entries of one kind remain, the last one wins.
        foreach (var food in requirements.requiredFoods.Where(food => food.number >= 1))
        {
            if (food.name == FoodDataManager.AnyFoodKey)
            {
                _targetAnyDishTotal = food.number;
            }
            else if (food.isGeneric)
            {
                // The named food stands for its whole category, so a generic entry for 5 of some
                // food counts 5 of any food in that category. An unknown food leaves the name
                // empty.
                _targetGeneric = new NameAndNumber(_foodDataMgr.GetFood(food.name)?.category ?? "", food.number, true);
            }
        }

        // Here the first match wins, and without one the total becomes 0. Customers required by
        // name are not counted.
        var anyone = requirements.requiredCustomers.Find(entry => entry is { number: >= 1, name: RequirementLists.Anyone });
        _targetAnyCustomerTotal = anyone?.number ?? 0;
    }
}
