/*
 * Turns a guest's order into one tap. SetCookStep picks the guest and copies the recipe into
 * _cookingSteps, FindHinted finds that guest again on later searches, and WalkRecipe goes from the
 * finished dish back towards the raw ingredients until a step can be acted on. The remaining
 * methods answer its questions about machines, ingredients and their order. Machine states are
 * read afresh on each walk, so no progress is stored between searches.
 */
namespace Frytide.Game.Tutorial.Level;

// Which step of the hinted order comes next: its guest, the recipe walked back from the dish, and the machine for each step.
public partial class GamingWeakGuide
{
    /// <summary>
    /// Takes the first guest in the queue with a usable order, and only the first dish of it. The
    /// steps are appended, so _cookingSteps must be empty on entry, as ShowWeakGuide ensures.
    /// </summary>
    private bool SetCookStep()
    {
        foreach (var customer in Queue)
        {
            if (customer.WaitingFoodList.Count == 0 || customer.IsForgetOrder
                || customer.WaitingFoodList.TrueForAll(food => food.Key == FoodDataManager.AnyFoodKey)
                || Foods.GetFood(customer.WaitingFoodList[0].Key) is not { } food)
            {
                continue;
            }

            _weakSeatID = SeatIdOf(customer);
            _cookingSteps.AddRange(food.cooking_step_list);
            return true;
        }

        return false;
    }

    /// <summary>
    /// Matches by seat id rather than by guest, since _weakSeatID is all that is remembered of the
    /// choice.
    /// </summary>
    private GameCustomer? FindHinted()
    {
        foreach (var customer in Queue)
        {
            if (SeatIdOf(customer) == _weakSeatID)
            {
                return customer;
            }
        }

        return null;
    }

    /// <summary>
    /// While walking back, needed holds ingredients still to be provided, accepted the keys already
    /// lying in machines, and later a machine nearer the dish that already has its ingredients. A
    /// return ends the search; a break or continue moves on to an earlier step.
    /// </summary>
    private void WalkRecipe()
    {
        var needed = _needed;
        var accepted = _accepted;
        needed.Clear();
        accepted.Clear();
        CookwareItem? later = null;
        for (var i = _cookingSteps.Count - 1; i >= 0; i--)
        {
            var step = _cookingSteps[i];
            var product = step.food;
            // A step with no machine, or one that may be ignored, is reduced to picking up its
            // first ingredient.
            if (string.IsNullOrEmpty(step.cookwareType) || step.canIgnore)
            {
                if (step.ingredients.Count > 0)
                {
                    WeakIngredient(step.ingredients[0]);
                    return;
                }

                continue;
            }

            // The product is already in a later machine or in the chef's hands, so the step that
            // makes it is done.
            if (accepted.Contains(product) || Holds(product))
            {
                continue;
            }

            if (GetCwItemByType(step.cookwareType, product) is not { } machine)
            {
                return;
            }

            switch (machine.mCookingWareState)
            {
                case CW_STATE.GETFOOD when machine.CookFoodKey == product:
                    // A finished product can be taken with a free hand, or when the machine
                    // accepts something held; otherwise the hands must be emptied first.
                    if (Chef.HoldingCount() < Chef.MaxHoldingCount() || CheckCanAcceptHolding(machine))
                    {
                        WeakCookingWare(machine);
                    }
                    else
                    {
                        CharHoldingMaxPro();
                    }

                    return;
                case CW_STATE.WORKING when machine.CookFoodKey == product:
                    // The product is on its way, so it is no longer needed. For the dish's own
                    // last step needed is still empty, and the arrow hides until the machine is
                    // done.
                    needed.Remove(product);
                    if (needed.Count == 0)
                    {
                        _weakGuideArrow.Reset();
                        return;
                    }

                    if (later is null)
                    {
                        if (i == 0)
                        {
                            _weakGuideArrow.Reset();
                            return;
                        }

                        continue;
                    }

                    if (CheckCanAcceptHolding(later))
                    {
                        WeakCookingWare(later);
                        return;
                    }

                    if (FirstMissingRaw(needed, later) is { } missing)
                    {
                        WeakIngredient(missing);
                        return;
                    }

                    break;
                case CW_STATE.IDLE or CW_STATE.ACCEPT or CW_STATE.BURN:
                    if (step.ingredients.Count == 0)
                    {
                        WeakCookingWare(machine);
                        return;
                    }

                    // Remembering what the machine has keeps earlier steps from asking for the
                    // same products again.
                    accepted.AddRange(machine.mAcceptMap.Keys);
                    if (machine.mAcceptMap.Count < step.ingredients.Count)
                    {
                        // Take a step of raw bun and cooked patty with an empty machine. Sorted
                        // gives patty, bun. With empty hands patty comes first and is not raw, so
                        // the walk goes on to its own step; with patty held, bun is hinted; with
                        // both held, the machine is.
                        var sorted = SortIngs(step.ingredients);
                        if (CheckCookwareIngs(machine, sorted))
                        {
                            WeakCookingWare(machine);
                            return;
                        }

                        var next = FirstNotAt(sorted, machine);
                        if (next is not null && IsRaw(next))
                        {
                            WeakIngredient(next);
                            return;
                        }

                        if (next is not null)
                        {
                            break;
                        }
                    }

                    later = machine;
                    break;
            }

            // Filled only when empty, so ingredients of an earlier step do not mix with those
            // still open from a later one.
            if (needed.Count == 0)
            {
                needed.AddRange(step.ingredients);
            }
        }

        _weakGuideArrow.Reset();
    }

    /// <summary>
    /// Lower ranks come first: a raw key or an unknown food has 3, a food with one cooking step 2,
    /// one with two steps 1.
    /// </summary>
    private static int Rank(string key) => IsRaw(key) ? RawRank : RawRank - (Foods.GetFood(key)?.cooking_step_list.Count ?? 0);

    /// <summary>Intermediate foods with the longest recipes first, raw ingredients last; ties keep their order.</summary>
    private List<string> SortIngs(List<string> ingredients)
    {
        _sorted.Clear();
        foreach (var key in ingredients)
        {
            var index = _sorted.Count;
            // The strict comparison keeps ties in order: ranks 3, 2, 3 become 2, 3, 3 with the
            // first 3 still ahead. The result is the shared _sorted, valid until its next use.
            while (index > 0 && Rank(_sorted[index - 1]) > Rank(key))
            {
                index--;
            }

            _sorted.Insert(index, key);
        }

        return _sorted;
    }

    /// <summary>
    /// Each key may be in hand or already in the machine; true means that tapping the machine is
    /// all that is left.
    /// </summary>
    private bool CheckCookwareIngs(CookwareItem machine, List<string> keys)
    {
        foreach (var key in keys)
        {
            if (!Holds(key) && !machine.mAcceptMap.ContainsKey(key))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Unlike FirstNotAt, this ignores the hands and skips intermediate foods.
    /// </summary>
    private string? FirstMissingRaw(List<string> keys, CookwareItem machine)
    {
        foreach (var key in keys)
        {
            if (IsRaw(key) && !machine.mAcceptMap.ContainsKey(key))
            {
                return key;
            }
        }

        return null;
    }

    private string? FirstNotAt(List<string> keys, CookwareItem machine)
    {
        foreach (var key in keys)
        {
            if (!machine.mAcceptMap.ContainsKey(key) && !Holds(key))
            {
                return key;
            }
        }

        return null;
    }

    /// <summary>
    /// The first machine of the type decides, together with its partner. One with something ready
    /// wins, whatever food that is, so WalkRecipe compares CookFoodKey itself; otherwise the
    /// machine goes before its partner.
    /// </summary>
    private CookwareItem? GetCwItemByType(string type, string food)
    {
        foreach (var machine in _gamePlay.CookwareItems.Values)
        {
            if (machine.CWData.typeName != type)
            {
                continue;
            }

            var main = machine.AllFoodMap.ContainsKey(food) ? machine : null;
            var second = machine.Partner is { } partner && partner.AllFoodMap.ContainsKey(food) ? partner : null;
            return main is { mCookingWareState: CW_STATE.GETFOOD } ? main
                : second is { mCookingWareState: CW_STATE.GETFOOD } ? second
                : main ?? second;
        }

        return null;
    }

    /// <summary>
    /// Searches the whole queue, not just the hinted guest; 0 means nobody seated waits for it.
    /// </summary>
    private int FindSeatIDByFood(string key)
    {
        foreach (var customer in Queue)
        {
            foreach (var food in customer.WaitingFoodList)
            {
                if (food.Key == key)
                {
                    return SeatIdOf(customer);
                }
            }
        }

        return 0;
    }
}
