/*
 * Tracks which foods the accepted items can still become. _allFoodMap holds the full set, and
 * _remainFoodMap is a working copy that is refilled by UpdateRemainMapByCnt and narrowed by
 * FilterRemainMap, one ingredient at a time. Between offers it should hold just the recipes that
 * contain every accepted item, which updateRemainMapByAccept restores. The queries below read it
 * as it stands, so their answers depend on the last refill or filter.
 */
namespace Frytide.Game.Kitchen.Model.Cookware;

// Which recipes are still possible with the items in the machine.
public partial class CookwareItem
{
    private const int AnyCount = -1;

    /// <summary>
    /// The new item's place is the count before it is added. Add throws on a key that is already
    /// in, which IsAcceptItem rules out beforehand.
    /// </summary>
    public void SaveToAcceptMap(ReachableItem item) => _acceptMap.Add(item.Key, new AcceptItem(item, _acceptMap.Count));

    /// <summary>
    /// Closes the gap that a removal leaves: places 0 and 2 become 0 and 1.
    /// </summary>
    public void sortAcceptItem()
    {
        for (var i = 0; i < _acceptMap.Count; i++)
        {
            _acceptMap.GetAt(i).Value.posIdx = i;
        }

        DispatchAccepted();
    }

    public void FilterRemainMap(string key)
    {
        // Runs backwards so that a removal does not shift entries still to be checked.
        for (var i = _remainFoodMap.Count - 1; i >= 0; i--)
        {
            if (!_remainFoodMap.GetAt(i).Value.ingredients.Contains(key))
            {
                _remainFoodMap.RemoveAt(i);
            }
        }
    }

    /// <summary>Makes every recipe of that many ingredients possible again; -1 stands for all recipes.</summary>
    public void UpdateRemainMapByCnt(int count)
    {
        _remainFoodMap.Clear();
        foreach (var (_, step) in _allFoodMap)
        {
            if (count == AnyCount || step.ingredients.Count == count)
            {
                _remainFoodMap[step.food] = step;
            }
        }
    }

    public void updateRemainMapByAccept()
    {
        UpdateRemainMapByCnt(AnyCount);
        foreach (var (key, _) in _acceptMap)
        {
            FilterRemainMap(key);
        }
    }

    public bool findRemainMap(string key)
    {
        foreach (var (_, step) in _remainFoodMap)
        {
            if (step.ingredients.Contains(key))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether a possible recipe uses the item and nothing else in the level has a use for it.</summary>
    public bool findRemainMapWithoutMulCwUsed(string key) =>
        findRemainMap(key) && mGamePlay.GetIngRepeatUsedCount(key) <= 1 && !mGamePlay.IsOrderFood(key);

    public bool IsAcceptItem(string key) => !_acceptMap.ContainsKey(key) && findRemainMap(key);

    public bool IsAcceptItemWithoutMulCwUsed(string key) => !_acceptMap.ContainsKey(key) && findRemainMapWithoutMulCwUsed(key);

    /// <summary>The last possible recipe of exactly that many ingredients; empty when there is none.</summary>
    public virtual string getMatchFoodKey(int count) => getMatchFoodList(count) is [.., var last] ? last : "";

    public virtual List<string> getMatchFoodList(int count) =>
        [.. _remainFoodMap.Where(recipe => recipe.Value.ingredients.Count == count).Select(recipe => recipe.Key)];

    /// <summary>
    /// An ingredient is whatever is neither a recipe of this machine nor a food known to the game.
    /// </summary>
    public bool IsIngKey(string key) => !_allFoodMap.ContainsKey(key) && !FoodDataManager.Inst.IsFoodKey(key);

    protected void DispatchAccepted() => mEvtHelper.DispatchEvent(CookingwareEventAcceptItem.Create(this, _acceptMap));

    private void ClearAccepted()
    {
        _acceptMap.Clear();
        UpdateRemainMapByCnt(AnyCount);
    }

    private void SettleAfterRemoval()
    {
        updateRemainMapByAccept();
        // An empty machine goes idle. Otherwise the rest may be a smaller complete recipe: A, B
        // and C without C cooks if A+B is one. If not, the places are renumbered.
        if (_acceptMap.Count == 0)
        {
            DispatchIdelEvent();
        }
        else if (!AcceptEnd())
        {
            sortAcceptItem();
        }
    }
}
