/*
 * Keeps a single item on a shelf until the player takes it back or a customer steals it, and ages
 * fresh food while it lies there. HandOver handles an arrival: it tries
 * TakeMaterialFromCookingWare first and otherwise PutRoleHoldingList, which offers the first held
 * item to PutMaterialToCookingWare. The state is IDLE while the shelf can be filled and GETFOOD
 * while it holds something, and IdleWhenEmpty turns it back after a removal. A two-piece shelf is
 * a main piece and a part that point at each other through mOtherItem and mMainItem.
 */
namespace Frytide.Game.Kitchen.Model.Cookware;

/// <summary>A shelf that keeps one item, ingredient or food, for later.</summary>
public class HoldingPlateItem : CookwareItem
{
    /// <summary>
    /// Set by NewPart on the second piece before its Init runs; null on a main or single piece.
    /// </summary>
    public HoldingPlateItem? mMainItem;

    private float _freshDecay;

    public HoldingPlateItem()
    {
    }

    public HoldingPlateItem(int cookwareId)
        : base(cookwareId)
    {
    }

    public override CookwareItem? Partner => mOtherItem ?? mMainItem;

    private bool IsFull => _acceptMap.Count >= mCWData.make_count;

    /// <summary>
    /// Unlike the base, this does not run OnReset, so no default food is taught to the shelf.
    /// </summary>
    public override bool Init(GamePlay gamePlay, CookwareProperty data)
    {
        Bind(gamePlay, data);
        TakeFoodCount = 0;
        mCookingWareState = CW_STATE.IDLE;
        _freshDecay = data.fresh_decay_speed;
        CreatePart();
        return true;
    }

    public override void Update(float playTime)
    {
        base.Update(playTime);
        if (_freshDecay > 0)
        {
            // Scales play time by the decay speed: at a speed of 0.5, a tick of 0.2 seconds costs
            // 0.1 seconds of freshness.
            var seconds = _freshDecay * mDlayedtime;
            AgeFoods(seconds);
            (mOtherItem as HoldingPlateItem)?.AgeFoods(seconds);
        }
    }

    public override int PutMaterialToCookingWare(ReachableItem item, bool firstCheck)
    {
        // The state test alone refuses a second item, as the first one sets GETFOOD; a make_count
        // of 0 refuses even the first.
        if (mCookingWareState != CW_STATE.IDLE || IsFull)
        {
            return OfferRefused;
        }

        SaveToAcceptMap(item);
        DispatchAccepted();
        // Leaving IDLE also matters to base.Update, which measures no time for an idle machine
        // unless a breakdown is being prepared.
        mCookingWareState = CW_STATE.GETFOOD;
        CookFoodKey = item.Key;
        return OfferAccepted;
    }

    public override bool PutRoleHoldingList(List<ReachableItem> held, List<ReachableItem> right, List<ReachableItem> left)
    {
        if (held.Count == 0 || PutMaterialToCookingWare(held[0], true) != OfferAccepted)
        {
            return false;
        }

        held.RemoveAt(0);
        RemoveHoldItem(held, right, left);
        // TakeMaterialFromCookingWare gives the item back only while this count is exactly 1.
        TakeFoodCount++;
        return true;
    }

    public override string TakeMaterialFromCookingWare(List<ReachableItem> held, int capacity, out ReachableItem? taken)
    {
        taken = TakeFoodCount == 1 ? RemoveAcceptedAt(0) : null;
        if (taken == null)
        {
            return "";
        }

        TakeFoodCount--;
        DispatchAccepted();
        IdleWhenEmpty();
        return taken.Key;
    }

    public override string GetHaveItemKey(out int price) => DearestAccepted(out price);

    public override void StealItem(GameCustomer customer, string key)
    {
        // Read before the removal, because IdleWhenEmpty may set IDLE and the event must carry the
        // state at the time of the theft.
        var state = mCookingWareState;
        var position = RemoveStolen(key);
        IdleWhenEmpty();
        mEvtHelper.DispatchEvent(CookingwareEventStolenItemSuccess.Create(this, state, key, position, customer));
    }

    /// <summary>The held items that no seated customer is waiting for.</summary>
    public List<ReachableItem> FilterHoldingWithCustomer(List<ReachableItem> held)
    {
        var wanted = mGamePlay.GetCurrentAllFood();
        return held.FindAll(item => !wanted.Contains(item.Key));
    }

    protected override CookwareItem NewPart() => new HoldingPlateItem { mMainItem = this };

    protected override int HandOver(List<ReachableItem> held, int capacity, List<ReachableItem> right, List<ReachableItem> left)
    {
        // Taking wins over putting: with one item held, a capacity of 2 and a filled shelf, the
        // player ends up with two items. Full hands skip the take.
        if (held.Count < capacity && TakeMaterialFromCookingWare(held, capacity, out var taken) is { Length: > 0 } key)
        {
            AddHoldItem(key, taken, right, left);
            return ReachResult.TookFood;
        }

        return PutRoleHoldingList(held, right, left) ? ReachResult.PutIn : ReachResult.Nothing;
    }

    private void IdleWhenEmpty()
    {
        if (_acceptMap.Count == 0)
        {
            CookFoodKey = "";
            TakeFoodCount = 0;
            DispatchIdelEvent();
        }
    }

    private void AgeFoods(float seconds)
    {
        foreach (var (_, accepted) in _acceptMap)
        {
            if (accepted.item is FoodItem { IsFresh: true } food)
            {
                // Ageing comes before the event, so the event carries the time left after this
                // tick.
                food.LoseFreshness(seconds);
                mEvtHelper.DispatchEvent(CookingwareEventUpdateHoldingPlateFreshTime.Create(this, food, food.LeftFreshTime));
            }
        }
    }
}
