/*
 * Decides what an arrival does to the machine and to the hands. HandleRoleReached joins both hands
 * into one list and passes it to HandOver, which picks by state: LoadOrSwap puts items in or
 * trades one back, TakeFood hands out a portion and may reload, and a broken machine starts its
 * repair. Loading runs through PutRoleHoldingList and OfferEach to PutMaterialToCookingWare, which
 * narrows _remainFoodMap to the recipes still possible. Methods that narrow the map for a trial
 * must restore it to match the accepted items.
 */
namespace Frytide.Game.Kitchen.Model.Cookware;

// What passes between the machine and the hands of whoever arrives at it.
public partial class CookwareItem
{
    protected const int OfferAccepted = 1;
    /// <summary>
    /// Refused means that a recipe uses the item but it cannot go in now; unusable means that the
    /// state or the recipes leave no use for it. Only a refusal makes the check of the next item
    /// stricter.
    /// </summary>
    protected const int OfferRefused = 0;
    protected const int OfferUnusable = -1;

    private const int NoPosition = -1;
    private const int CannotTake = 0;
    private const int TakeOnly = 1;
    private const int TakeAndLoad = 2;

    /// <summary>Answers an arrival with one of the <see cref="ReachResult"/> codes.</summary>
    public virtual int HandleRoleReached(List<ReachableItem> right, List<ReachableItem> left)
    {
        OnRoleArrived();
        // The blinking is paused for the handover and resumed afterwards, because the handover can
        // change the state and the items that it is shown for.
        if (mIsWarningStolen)
        {
            StopWarning();
        }

        var isBlocked = mIsPrepareBroken && _cookingWareState != CW_STATE.BROKEN;
        // The Capacity of the two lists is the number of items the hands can hold, so a list that
        // grew its capacity would count as a bigger hand. The joined list is a copy: changes to it
        // reach the hands only through RemoveHoldItem.
        var result = isBlocked ? ReachResult.Nothing : HandOver([.. right, .. left], right.Capacity + left.Capacity, right, left);
        if (mIsWarningStolen)
        {
            PlayWarning();
        }

        return mIsPrepareBroken ? ReachResult.Threatened : result;
    }

    public virtual void OnRoleArrived() => mEvtHelper.DispatchEvent(CookingwareEventOnArrived.Create(this, false));

    /// <summary>Offers the held items, those that open orders need first; true when anything went in.</summary>
    public virtual bool PutRoleHoldingList(List<ReachableItem> held, List<ReachableItem> right, List<ReachableItem> left)
    {
        var wanted = mGamePlay.GetOrderIngList();
        var candidates = GetOrerContainsIngs(wanted, held);
        // Counted before the offers, since OfferEach removes accepted items from the held list.
        var offersAll = candidates.Count == held.Count;
        var firstCheck = true;
        var accepted = OfferEach(candidates, held, right, left, ref firstCheck);
        var isCooking = accepted && AcceptEnd();
        if (offersAll || isCooking)
        {
            return accepted;
        }

        // Only some items were offered and nothing cooks yet, so what is still held gets a turn,
        // under the strictness the last offer left behind.
        return RecheckHolding(held, right, left, firstCheck) || accepted;
    }

    public bool RecheckHolding(List<ReachableItem> held, List<ReachableItem> right, List<ReachableItem> left, bool firstCheck)
    {
        // Works on a copy of the list, because OfferEach removes from held while it loops over the
        // offers.
        if (!OfferEach([.. held], held, right, left, ref firstCheck))
        {
            return false;
        }

        AcceptEnd();
        return true;
    }

    /// <summary>
    /// With A and B held and only B ordered the result is B; with neither ordered it is A and B. If
    /// burnt food is ordered, the ordered items come first and then the whole list, so an item can
    /// appear twice.
    /// </summary>
    public static List<ReachableItem> GetOrerContainsIngs(List<string> orderIngredients, List<ReachableItem> held)
    {
        var candidates = held.FindAll(item => orderIngredients.Contains(item.Key));
        if (candidates.Count == 0 || orderIngredients.Contains(FoodDataManager.BurnFoodKey))
        {
            candidates.AddRange(held);
        }

        return candidates;
    }

    /// <summary>Offers one item. After a refusal (no <paramref name="firstCheck"/>) it is only taken if it completes a recipe.</summary>
    public virtual int PutMaterialToCookingWare(ReachableItem item, bool firstCheck)
    {
        if (_cookingWareState is not (CW_STATE.IDLE or CW_STATE.ACCEPT))
        {
            return OfferUnusable;
        }

        var result = OfferRefused;
        if (IsAcceptItem(item.Key))
        {
            // Narrows the possible recipes as if the item were in. If it is accepted the map stays
            // that way; otherwise updateRemainMapByAccept below undoes it.
            FilterRemainMap(item.Key);
            var completesRecipe = getMatchFoodKey(_acceptMap.Count + 1).Length > 0;
            if (firstCheck || completesRecipe)
            {
                SaveToAcceptMap(item);
                DispatchAccepted();
                _cookingWareState = CW_STATE.ACCEPT;
                return OfferAccepted;
            }
        }
        else if (_acceptMap.Count == 1)
        {
            // Looks through all recipes, not just those that suit the item inside. With A inside
            // and recipes A+B and C+D, C is refused rather than unusable; a B offered next still
            // goes in, as it completes A+B.
            UpdateRemainMapByCnt(AnyCount);
            result = findRemainMap(item.Key) ? OfferRefused : OfferUnusable;
        }
        else
        {
            return OfferUnusable;
        }

        updateRemainMapByAccept();
        return result;
    }

    /// <summary>Takes one accepted item back out and gives its key; empty when nothing comes out.</summary>
    public virtual string TakeMaterialFromCookingWare(List<ReachableItem> held, int capacity, out ReachableItem? taken)
    {
        taken = null;
        var position = _acceptMap.Count == 0 ? NoPosition : getTakeItemPosId(held, capacity);
        if (position != NoPosition)
        {
            taken = RemoveAcceptedAt(position);
            // What is left may itself be a full recipe, so taking an item out can start the
            // cooking.
            SettleAfterRemoval();
        }

        updateRemainMapByAccept();
        return taken?.Key ?? "";
    }

    /// <summary>The place of the item that is most in the way of what is held; -1 when nothing should come out.</summary>
    public int getTakeItemPosId(List<ReachableItem> held, int capacity)
    {
        var hasFreeHand = held.Count < capacity;
        int position;
        if (_acceptMap.Count == 1)
        {
            UpdateRemainMapByCnt(AnyCount);
            // A single item comes out into a free hand, or with full hands when a recipe uses
            // something held that could replace it.
            position = hasFreeHand || held.Exists(item => findRemainMap(item.Key)) ? 0 : NoPosition;
        }
        else if (FindItemToKeep(held) is { } keep)
        {
            // Relies on places running from 0 without gaps: if the item to keep is at 0 the one at
            // 1 comes out, otherwise the one at 0.
            position = keep.posIdx == 0 ? 1 : 0;
        }
        else
        {
            position = hasFreeHand ? 0 : NoPosition;
        }

        updateRemainMapByAccept();
        return position;
    }

    public int RoleTakeFoodState(int heldCount, int capacity, List<ReachableItem> held)
    {
        var hasFreeHand = heldCount < capacity;
        // With a free hand, only an item that nothing else in the level needs is loaded along the
        // way. With full hands any fitting item will do, since it must leave to make room for the
        // food.
        if (checkRoleHoldingList(held, capacity, isStrict: hasFreeHand))
        {
            return TakeAndLoad;
        }

        return hasFreeHand ? TakeOnly : CannotTake;
    }

    /// <summary>Whether the machine can be loaded again in the same visit that takes its food.</summary>
    public bool checkRoleHoldingList(List<ReachableItem> held, int capacity, bool isStrict)
    {
        // Several portions need room for those that stay after this one: with 3 left, fewer than 2
        // free places rule out loading. A broken machine cannot be reloaded either.
        if (_repair.IsBroken || (_takeFoodCount >= 2 && capacity - held.Count < _takeFoodCount - 1))
        {
            return false;
        }

        return held.Exists(item => isStrict ? IsAcceptItemWithoutMulCwUsed(item.Key) : IsAcceptItem(item.Key));
    }

    /// <summary>
    /// Without a source the item is newly made, and its freshness, waste value and burnt look are
    /// read from the machine. TakeFood calls this after GetCookedFood, so those fields must outlast
    /// the change of state there.
    /// </summary>
    public ReachableItem AddHoldItem(string key, ReachableItem? source, List<ReachableItem> right, List<ReachableItem> left)
    {
        ReachableItem item;
        if (IsIngKey(key))
        {
            item = source == null ? new IngredientItem(key) : new IngredientItem(source);
        }
        else
        {
            var food = source == null ? new FoodItem(key) : new FoodItem(source);
            if (source == null && isFreshMode)
            {
                food.MakeFresh();
            }

            if (key == FoodDataManager.BurnFoodKey)
            {
                // Burnt food that was parked on a plate keeps the value, and the look, it came with.
                (food.WastPrice, food.BurntDish) = source is FoodItem parked ? (parked.WastPrice, parked.BurntDish) : (mWastPrice, BurntDish);
            }

            item = food;
        }

        Hands.Take(item, right, left);
        return item;
    }

    public static bool PushHoldItem(List<ReachableItem> hand, ReachableItem item) => Hands.Push(hand, item);

    public virtual void RemoveHoldItem(List<ReachableItem> held, List<ReachableItem> right, List<ReachableItem> left) =>
        Hands.Refill(held, right, left);

    /// <summary>The part of an arrival that differs between the kinds of machine.</summary>
    protected virtual int HandOver(List<ReachableItem> held, int capacity, List<ReachableItem> right, List<ReachableItem> left)
    {
        // The arm for burnt food that may not be taken must stay above the one that serves it. A
        // machine at work falls to the last arm and nothing happens.
        return _cookingWareState switch
        {
            CW_STATE.IDLE or CW_STATE.ACCEPT => LoadOrSwap(held, capacity, right, left),
            CW_STATE.BURN when !_isAllowBurn => ReachResult.NothingToTake,
            CW_STATE.GETFOOD or CW_STATE.BURN => TakeFood(held, capacity, right, left),
            CW_STATE.BROKEN => RepairByHand(HAND_REPAIR_MAX),
            _ => ReachResult.Nothing,
        };
    }

    protected ReachableItem? RemoveAcceptedAt(int position)
    {
        var item = _acceptMap.Values.FirstOrDefault(accepted => accepted.posIdx == position)?.item;
        if (item != null)
        {
            _acceptMap.Remove(item.Key);
        }

        return item;
    }

    private int LoadOrSwap(List<ReachableItem> held, int capacity, List<ReachableItem> right, List<ReachableItem> left)
    {
        if (PutRoleHoldingList(held, right, left))
        {
            return ReachResult.PutIn;
        }

        // With full hands and at most one place left in the machine no swap is tried: if it takes
        // 3 items, that is from 2 accepted on.
        if (held.Count == capacity && _acceptMap.Count >= _maxAccepts - 1)
        {
            return ReachResult.NoRoomToSwap;
        }

        var key = TakeMaterialFromCookingWare(held, capacity, out var taken);
        // A second try, now that an item is out. That item joins the hands only afterwards, so it
        // is not offered straight back and can use the place a loaded item has freed.
        var put = PutRoleHoldingList(held, right, left);
        if (key.Length == 0)
        {
            return put ? ReachResult.PutIn : ReachResult.Nothing;
        }

        AddHoldItem(key, taken, right, left);
        return put ? ReachResult.Swapped : ReachResult.TookBack;
    }

    private int TakeFood(List<ReachableItem> held, int capacity, List<ReachableItem> right, List<ReachableItem> left)
    {
        var state = RoleTakeFoodState(held.Count, capacity, held);
        if (state == CannotTake)
        {
            return ReachResult.NothingToTake;
        }

        // The food has to come out first, because nothing is accepted in GETFOOD. It is added to
        // the hands last, after loading has made room for it.
        var key = GetCookedFood();
        if (state == TakeAndLoad)
        {
            PutRoleHoldingList(held, right, left);
        }

        AddHoldItem(key, null, right, left);
        return ReachResult.TookFood;
    }

    private bool OfferEach(
        List<ReachableItem> offers, List<ReachableItem> held, List<ReachableItem> right, List<ReachableItem> left, ref bool firstCheck)
    {
        var accepted = false;
        foreach (var item in offers)
        {
            var result = PutMaterialToCookingWare(item, firstCheck);
            // Strictness lasts for one item only: an accepted or unusable item sets the check back
            // to lenient.
            firstCheck = result != OfferRefused;
            if (result == OfferAccepted)
            {
                held.Remove(item);
                RemoveHoldItem(held, right, left);
                accepted = true;
            }
        }

        return accepted;
    }

    /// <summary>
    /// Finds an accepted item that shares a recipe with all held items, trying the largest recipes
    /// first. Holding A and B with C inside, a recipe of A, B and C keeps C. Null when nothing
    /// matches or nothing is held; _remainFoodMap is left narrowed, and getTakeItemPosId restores
    /// it.
    /// </summary>
    private AcceptItem? FindItemToKeep(List<ReachableItem> held)
    {
        for (var used = held.Count; used >= 1; used--)
        {
            foreach (var (key, accepted) in _acceptMap)
            {
                UpdateRemainMapByCnt(used + 1);
                FilterRemainMap(key);
                held.ForEach(item => FilterRemainMap(item.Key));
                if (_remainFoodMap.Count > 0)
                {
                    return accepted;
                }
            }
        }

        return null;
    }
}
