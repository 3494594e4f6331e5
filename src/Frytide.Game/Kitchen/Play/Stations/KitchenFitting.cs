namespace Frytide.Game.Kitchen.Play.Stations;

/// <summary>
/// The shelves and machines of a level's kitchen, put in for the cooking steps of its foods. It counts how many steps use each
/// machine, and turns the counts into each machine's share of the cooking.
/// </summary>
public sealed class KitchenFitting(GamePlay gamePlay)
{
    private readonly IngredientDataManager _ingDataMgr = IngredientDataManager.GetInstance();
    private readonly CookwareDataManager _cwDataMgr = CookwareDataManager.GetInstance();
    private readonly OrderedDictionary<string, IngredientItem> mIngredientItems = [];
    private readonly OrderedDictionary<int, CookwareItem> mCookwareItems = [];

    /// <summary>By cookware type id: the steps that use it, and once counted its share of them, largest first.</summary>
    private readonly OrderedDictionary<int, float> mCookwareWeightDict = [];
    private int mTotalCookwareWeight;

    public OrderedDictionary<string, IngredientItem> IngredientItems => mIngredientItems;

    /// <summary>The machines by cookware type id.</summary>
    public OrderedDictionary<int, CookwareItem> CookwareItems => mCookwareItems;

    public OrderedDictionary<int, float> CookwareWeights => mCookwareWeightDict;

    /// <summary>Starts counting the level's cooking steps afresh.</summary>
    public void RestartStepCount() => mTotalCookwareWeight = 0;

    /// <summary>Forgets the machines' shares, for a level played again.</summary>
    public void ClearShares() => mCookwareWeightDict.Clear();

    /// <summary>Adds a step's shelves and its machine at the given upgrade level; false when it has no machine.</summary>
    public bool AddCookingStep(CookingStep step, Func<string, int> levelOfType)
    {
        foreach (var key in step.ingredients.Where(key => _ingDataMgr.IsIngredientKey(key) && !mIngredientItems.ContainsKey(key)))
        {
            mIngredientItems.Add(key, new IngredientItem(key));
        }

        var row = string.IsNullOrEmpty(step.cookwareType)
            ? null
            : _cwDataMgr.GetCookware(step.cookwareType, levelOfType(step.cookwareType));
        if (row is null or { Id: 0 } || PlaceCookware(row) is not { } machine)
        {
            return false;
        }

        machine.AddFood(step.food);
        machine.mOtherItem?.AddFood(step.food);
        mCookwareWeightDict[row.typeId] = mCookwareWeightDict.GetValueOrDefault(row.typeId) + 1;
        mTotalCookwareWeight++;
        return true;
    }

    /// <summary>Puts in a help machine at that level, unless the kitchen has one of its kind; true when it was put in.</summary>
    public bool PlaceHelpCookware(string type, int level) =>
        _cwDataMgr.GetCookware(type, level) is { } row && !mCookwareItems.ContainsKey(row.typeId) && PlaceCookware(row) != null;

    /// <summary>Takes out the machine of that kind; true when there was one.</summary>
    public bool RemoveCookware(int typeId) => mCookwareItems.Remove(typeId);

    /// <summary>Turns the counted steps into shares, and lets only the busiest few machines break.</summary>
    public void CalcCookwareShares(LevelData level)
    {
        mCookwareWeightDict.Refill(mCookwareWeightDict
            .Select(entry => KeyValuePair.Create(entry.Key, entry.Value / mTotalCookwareWeight))
            .OrderByDescending(entry => entry.Value));
        if (level.broken_interval.min <= 0 && level.broken_interval.max <= 0)
        {
            return;
        }

        var machines = mCookwareWeightDict.Keys.Select(mCookwareItems.GetValueOrDefault).OfType<CookwareItem>();
        foreach (var machine in machines.Where(machine => machine.mIsWastage).Skip(GameDef.MAX_BROKEN_COUNT))
        {
            machine.mIsWastage = false;
        }
    }

    private CookwareItem? PlaceCookware(CookwareProperty row)
    {
        if (!mCookwareItems.ContainsKey(row.typeId) && CookwareFactory.GetInstance().Spawn(gamePlay, row.Key) is { } machine)
        {
            mCookwareItems.Add(row.typeId, machine);
        }

        return mCookwareItems.GetValueOrDefault(row.typeId);
    }
}
