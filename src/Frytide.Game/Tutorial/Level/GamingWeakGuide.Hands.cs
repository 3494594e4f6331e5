/*
 * Decides what the arrow should do about the items in the chef's hands. ShowWeakGuide first asks
 * whether they serve the hinted guest and whether another of that guest's dishes should be fetched
 * on the way, while WalkRecipe and WeakIngredient turn to CharHoldingMaxPro when full hands block
 * the next step. The methods share the scratch lists _held and _sorted, so a result is good only
 * until the next call that refills its list.
 */
namespace Frytide.Game.Tutorial.Level;

// What the chef carries: whether it serves the hinted order, where a full pair of hands can go, and the dishes already waiting.
public partial class GamingWeakGuide
{
    // Squared distances on the floor: a machine this much further from the guest than the chef still lies on the way.
    private const float OnTheWay = 0.8f;
    /// <summary>
    /// Compared with a squared distance, so it stands for a gap of 0.00001 units: the chef is at
    /// the reach point itself.
    /// </summary>
    private const float SamePlace = 1e-10f;

    /// <summary>
    /// One matching dish is enough, even when the guest waits for several.
    /// </summary>
    private bool CheckCharHoldingOrder(GameCustomer customer)
    {
        foreach (var food in customer.WaitingFoodList)
        {
            if (Holds(food.Key))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Refills and returns the shared _held, right hand first. Calling Held or Holds while looping
    /// over the result would change the list under the loop and throw.
    /// </summary>
    private List<ReachableItem> Held()
    {
        _held.Clear();
        _held.AddRange(Chef.RightHoldingItems);
        _held.AddRange(Chef.LeftHoldingItems);
        return _held;
    }

    private bool Holds(string key)
    {
        foreach (var item in Held())
        {
            if (item.Key == key)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Looks through all foods the machine can make, not just the hinted one, for a held item that
    /// it has not yet accepted.
    /// </summary>
    private bool CheckCanAcceptHolding(CookwareItem machine)
    {
        foreach (var step in machine.AllFoodMap.Values)
        {
            foreach (var item in Held())
            {
                if (step.ingredients.Contains(item.Key) && !machine.mAcceptMap.ContainsKey(item.Key))
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>
    /// Finds a way to empty the hands, best use first: a guest who waits for a held item, a machine
    /// whose step in the hinted recipe uses it, a holding plate with room, and last the trash. If
    /// none applies, the arrow is left as it was.
    /// </summary>
    private void CharHoldingMaxPro()
    {
        _held.Clear();
        _held.AddRange(Chef.LeftHoldingItems);
        _held.AddRange(Chef.RightHoldingItems);
        var held = _held;
        foreach (var item in held)
        {
            // Seat 0 means that no seated guest wants the item, so the pattern takes only positive
            // ids.
            if (FindSeatIDByFood(item.Key) is > 0 and var seat)
            {
                WeakCustomer(seat);
                return;
            }
        }

        foreach (var step in _cookingSteps)
        {
            foreach (var item in held)
            {
                if (step.ingredients.Contains(item.Key) && GetCwItemByType(step.cookwareType, step.food) is
                    { mCookingWareState: CW_STATE.IDLE or CW_STATE.GETFOOD or CW_STATE.BURN } machine)
                {
                    WeakCookingWare(machine);
                    return;
                }
            }
        }

        foreach (var machine in _gamePlay.CookwareItems.Values)
        {
            if (machine.CWData.IsHoldingPlate() && machine.mAcceptMap.Count < machine.CWData.make_count)
            {
                WeakCookingWare(machine);
                return;
            }
        }

        if (_gamePlay.IsLevelallow())
        {
            WeakCookingWare(_gamePlay.TrashItem);
        }
    }

    /// <summary>A dish of the hinted order that waits, ready, on the way to the guest.</summary>
    private CookwareItem? TakeOtherOrderFood(GameCustomer customer)
    {
        // With a single dish ordered there is nothing else to fetch, and with full hands nothing
        // can be picked up; null sends the arrow to the guest.
        if (customer.WaitingFoodList.Count <= 1 || Chef.HoldingCount() >= Chef.MaxHoldingCount())
        {
            return null;
        }

        // Borrows _sorted as scratch space; SortIngs clears it before its own use.
        var missing = _sorted;
        missing.Clear();
        foreach (var food in customer.WaitingFoodList)
        {
            missing.Add(food.Key);
        }

        foreach (var item in Held())
        {
            // Remove drops one entry per held item, so duplicates count: waiting for A, A, B with
            // one A in hand leaves A, B, and A is the dish looked for.
            missing.Remove(item.Key);
        }

        if (missing is not [var dishKey, ..] || Foods.GetFood(dishKey) is not { } dish
            || GetCwItemByType(dish.cookware_type, dishKey) is not { } machine
            || _scene?.CharController.CurPoint is not { } chefPoint || SeatWayPoint(customer) is not { } seatPoint)
        {
            return null;
        }

        // The dish is fetched first only where it lies on the way to the guest, or where the chef already stands.
        var chefToSeat = chefPoint.DistanceTo(seatPoint);
        if (machine.mCookingWareState == CW_STATE.GETFOOD && machine.CookFoodKey == dishKey
            && Layout?.GetItemController(machine) is { } view)
        {
            foreach (var reach in view.ReachPoints)
            {
                var reachToSeat = reach.DistanceTo(seatPoint);
                // With the chef 3 from the seat, a reach point at 3.6 passes (0.6 is within 0.8)
                // and so does any nearer than 3, while one at 4 passes only if the chef already
                // stands on it.
                if (MathF.Abs(chefToSeat - reachToSeat) <= OnTheWay || chefToSeat >= reachToSeat
                    || Vector3.DistanceSquared(reach.Position, chefPoint.Position) < SamePlace)
                {
                    return machine;
                }
            }
        }

        foreach (var plate in _gamePlay.CookwareItems.Values)
        {
            if (plate.CWData.IsHoldingPlate() && plate.mAcceptMap.ContainsKey(dishKey))
            {
                return machine;
            }
        }

        return null;
    }

    /// <summary>
    /// Null while there is no layout or no seat holds the guest; TakeOtherOrderFood then fetches
    /// nothing.
    /// </summary>
    private WayPoint? SeatWayPoint(GameCustomer customer)
    {
        foreach (var seat in Layout?.mSeatControllerList ?? [])
        {
            if (seat.CustomeItem == customer)
            {
                return seat.CustomerDefaultWayPoint();
            }
        }

        return null;
    }
}
