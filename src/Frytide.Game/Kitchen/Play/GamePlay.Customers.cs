/*
 * Turns what customers do into tallies in mPlayData and into events that drive effects and the
 * HUD. An order's foods are registered with mOrderIngGenerator when shown, struck off as they are
 * received, and the rest removed when the customer leaves, so these steps must balance. Payment
 * has two paths: OnCustomerLeft books a departing customer through PayLeaving, while
 * CustomerPayingWithOutLeft books those still seated through PaySeated. Both report target
 * progress through AddRequiredCustomer. The mIsRestarting flag cuts bookings or effects short
 * during a restart, and ExpectFlight tells the level's end what it has to wait for.
 */
namespace Frytide.Game.Kitchen.Play;

// Booking what the customers do: arrive, take foods, pay and leave.
public abstract partial class GamePlay
{
    private const string AnyRequiredCustomer = "any";
    private const float ShortCustomerWeight = 5;
    /// <summary>
    /// Negative, so a customer whose target is already met has its weight lowered rather than
    /// raised.
    /// </summary>
    private const float MetCustomerWeight = -0.1f;

    /// <summary>
    /// Gives 0 for a customer key that has not arrived yet, because OnCustomerArrived creates the
    /// entries.
    /// </summary>
    public int CustomerComeCount(string key) => mPlayData.customerComeCount.GetValueOrDefault(key);

    public void CustomerShowOrder(GameCustomer customer, List<FoodItem> foods) => mOrderIngGenerator.AddFoodItems(foods);

    /// <summary>
    /// The old foods are taken out in full before the new ones go in, so foods in both lists are
    /// registered once. The new foods come as plain names, hence the different add method.
    /// </summary>
    public void CustomerChangeOrder(GameCustomer customer, List<FoodItem> oldFoods, List<string> newFoods)
    {
        mOrderIngGenerator.RemoveFoodItems(oldFoods);
        mOrderIngGenerator.AddFoods(newFoods);
        MGamingGuide.Guide_CustomerEndAlterOrder(customer);
    }

    public virtual void OnCustomerReceivedFood(GameCustomer customer, List<string> received, bool isInstantDish)
    {
        // An end forced by a restart must not add dishes to the tallies or launch effects.
        if (mIsRestarting)
        {
            return;
        }

        // A customer without a seat reports seat 0; the foods are still counted.
        var seatId = customer.mSeat?.SeatId ?? 0;
        AddAnyFoodCount(received.Count);
        if (mPlayerLevMgr.IsLevelColloctAnyFood())
        {
            FlyDishes(CollectType.ANY_DISH, seatId, received.Count);
        }

        var genericCount = 0;
        foreach (var food in received)
        {
            mOrderIngGenerator.RemoveIng(food, 1);
            mServiceCombo.SetServerRewardMode(true, seatId, food, 1);
            if (_foodDataMgr.GetFood(food)?.category is { Length: > 0 } category)
            {
                mPlayData.AddGeneircDish(category, 1);
                // Each food is booked under its own category, but only those in the level's target
                // category count towards the single effect sent after the loop.
                genericCount += category == mPlayerLevMgr.GetTargetGenericName() ? 1 : 0;
            }
        }

        if (genericCount > 0 && mPlayerLevMgr.IsLevelColloctGeneric())
        {
            FlyDishes(CollectType.GENERIC, seatId, genericCount);
        }

        MGamingGuide.Guide_CustomerReceivedFood(customer, received, isInstantDish);
    }

    /// <summary>At the level's end, takes what the seated customers owe so far, without tips.</summary>
    public virtual void CustomerPayingWithOutLeft()
    {
        foreach (var seat in CustomerSeatList)
        {
            // Skips empty seats as well as customers who have already left, whose payment belongs
            // to PayLeaving.
            if (seat.Customer is not { mHasLeft: false } customer)
            {
                continue;
            }

            if (customer.mPayment > 0)
            {
                PaySeated(customer, seat);
            }

            // Sent for each customer still seated, including one who owes nothing.
            mEvtHelper.DispatchEvent(GameEventRemoveSeatEffect.Create(seat.SeatId));
        }
    }

    /// <summary>The share that the price booster adds; it only applies to levels with a coin target.</summary>
    public virtual float FoodPriceMult() => mPlayerLevMgr.IsLevelColloctCoin() ? PriceBoost() : 0;

    /// <summary>
    /// Gives only the addition, not the whole tip: a property value of 1.5 on a tip of 10 gives 5,
    /// and a value of 1 gives 0.
    /// </summary>
    public float CustomerExTips(float tip) => (_itemPropertiesMgr.GetValue(ItemProperty.enumType.Type_tip) - 1) * tip;

    /// <summary>
    /// Takes a positive price and books it as a negative earning.
    /// </summary>
    public int DeduMoneyByTrash(int price) => mPlayData.AddEarn(-price);

    /// <summary>
    /// Not a pure query: each call on a liking customer adds another like. Call it once per
    /// customer and keep the result, as PayLeaving does.
    /// </summary>
    public bool HasCustomerLike(GameCustomer customer)
    {
        if (customer.HasLike)
        {
            AddCustomerLike();
        }

        return customer.HasLike;
    }

    public virtual void AddCustomerLike() => mPlayData.likeCount++;

    public virtual void AddAnyFoodCount(int count) => mPlayData.anyFoods += count;

    public virtual void AddCupCake()
    {
    }

    /// <summary>Announces a paid customer's progress on the named targets.</summary>
    public void AddRequiredCustomer(GameCustomer customer)
    {
        if (customer.IsServed && IsRequiredCustomer(customer.Key))
        {
            RefreshRequiredCustomer(customer);
        }

        foreach (var (food, tasted) in customer.CurTastedFoodMap)
        {
            var fresh = tasted.freshStateList.Count(isFresh => isFresh);
            if (IsRequiredFood(food))
            {
                RefreshRequireItemCount(food, mPlayData.madeFoods.GetValueOrDefault(food) + tasted.count, false);
            }

            // A food with its own fresh target reports only to that target; the general fresh
            // target is considered only for other foods.
            if (IsRequiredFreshFood(food))
            {
                RefreshRequireItemCount(food, mPlayData.madeFreshFoods.GetValueOrDefault(food) + fresh, true);
            }
            else if (mRequirements.anyFreshFoodCount > 0)
            {
                // Sends one event per fresh portion, so the count climbs in single steps: with
                // anyFreshFoods at 4 and two fresh portions, the events carry 5 and 6.
                for (var i = 1; i <= fresh; i++)
                {
                    RefreshRequireItemCount("", mPlayData.anyFreshFoods + i, true);
                }
            }
        }
    }

    public void RefreshRequiredCustomer(GameCustomer customer)
    {
        // The loop does not stop at a match, since one customer can advance both its own entry and
        // the "any" entry.
        foreach (var entry in mRequirements.requiredCustomers)
        {
            if (entry.name == customer.Key)
            {
                var served = mPlayData.servedCustomerCount.GetValueOrDefault(entry.name);
                // Below the target the change grows with patience, so 0.8 gives 4; once it is met,
                // the change is -0.1. It has an effect only where a mode overrides
                // ChangeRequiredCustomerWeight.
                ChangeRequiredCustomerWeight(
                    entry.name, served < entry.number ? customer.mPatienceVal * ShortCustomerWeight : MetCustomerWeight);
                RefreshRequireItemCount(entry.name, served + 1, false);
            }
            else if (entry.name == AnyRequiredCustomer)
            {
                RefreshRequireItemCount(entry.name, mPlayData.totalServedCustomers + 1, false);
            }
        }
    }

    /// <summary>
    /// Only announces a count; the tallies in mPlayData stay as they are.
    /// </summary>
    public void RefreshRequireItemCount(string key, int count, bool isFresh) =>
        mEvtHelper.DispatchEvent(GameEventSetRequireItemCount.Create(key, count, isFresh));

    protected virtual void ChangeRequiredCustomerWeight(string customer, float change)
    {
    }

    protected virtual void OnCustomerArrived(CustomerEventArrived evt)
    {
        mCustomerCount++;
        mPlayData.customerComeCount.AddCount(evt.customer.Key);
        MGamingGuide.Guide_CustomerArrived(evt.customer);
    }

    /// <summary>
    /// Does not advance mLeftCount; that is left to CountLeftCustomer.
    /// </summary>
    protected virtual void OnCustomerLeft(CustomerEventLeft evt)
    {
        var customer = evt.customer;
        if (customer.mSeat is not { } seat)
        {
            return;
        }

        // Read before the payment is booked, because NextGenOrderTime needs the same amount
        // further down.
        var price = customer.mPayment;
        if (price > 0 && customer.mHasOrdered)
        {
            PayLeaving(customer, seat);
        }
        else if (evt.mLeaveMode == CustomerLeaveMode.BY_SERVICE)
        {
            mServiceCombo.ClearLikeCombo();
            mPlayData.AddLostCustomer();
        }

        if (evt.mLeaveMode == CustomerLeaveMode.BY_MAGIC)
        {
            customer.CustomerGone();
        }

        mEvtHelper.DispatchEvent(GameEventRemoveSeatEffect.Create(seat.SeatId));
        mOrderIngGenerator.RemoveFoodItems(customer.WaitingFoodList);
        CheckLostFinish(seat);
        // Queues nothing once the game is over, or when the price is 0 and the level forbids lost
        // customers.
        NextGenOrderTime(price);
        CustomerSeatsInter?.RemoveQueueWithServed(customer);
    }

    protected virtual void OnCustomerGone(CustomerEventGone evt)
    {
    }

    protected virtual void OnCustomerLeftItem(CustomerEventLeftItem evt)
    {
    }

    /// <summary>Counts a customer who has left, and gives the count so far.</summary>
    protected int CountLeftCustomer() => ++mLeftCount;

    /// <summary>Makes the level's end wait for one more earning, when the level shows that goal.</summary>
    protected void ExpectFlight(bool isShown = true)
    {
        if (isShown)
        {
            _endWait.ExpectFlight();
        }
    }

    private void OnCusLostLike(CustomerEventLostLike evt) => MGamingGuide.Guide_CustomerLostLike(evt.customer);

    private void OnCustomerForgetOrder(CustomerEventForgetOrder evt)
    {
        if (evt.IsForgot)
        {
            MGamingGuide.Guide_CustomerForgetOrder(evt.customer);
        }
    }

    /// <summary>
    /// Clamped so that a property value below 1 cannot cut prices: 1.5 gives 0.5, while 0.9 gives
    /// 0.
    /// </summary>
    private float PriceBoost() => Math.Max(0, _itemPropertiesMgr.GetValue(ItemProperty.enumType.Type_foodPrice) - 1);

    private void FlyDishes(CollectType goal, int seatId, int count)
    {
        // Registered before the event goes out, so a landing reported by a handler is already
        // expected. It is one flight per call, whatever the dish count.
        ExpectFlight();
        mEvtHelper.DispatchEvent(GameEventCustomerReceivedEffect.Create(goal, seatId, count));
    }

    private void PayLeaving(GameCustomer customer, CustomerSeat seat)
    {
        var isLost = customer.IsLost;
        // A lost customer still pays for the food eaten, but gives no tips and so no extra tips
        // either.
        var tips = isLost ? 0 : customer.mTips;
        var hearts = customer.HeartCount;
        mPlayData.AddHeartCount(hearts);
        if (isLost)
        {
            mPlayData.AddLostCustomer();
        }
        else if (customer.IsServed)
        {
            mPlayData.AddServedCustomer(customer);
        }

        // MathF.Round sends halves to the even number: a share of 0.5 on a payment of 5 gives 2.5
        // and adds 2, while on 7 it gives 3.5 and adds 4.
        var extra = (int)MathF.Round(FoodPriceMult() * customer.mPayment);
        var pay = mPlayData.AddEarn(customer.mPayment, tips, CustomerExTips(tips), customer.mSecretBonus, extra);
        mPlayData.AddTestedFood(customer.CurTastedFoodMap, customer.mTestFreeFood);
        AddRequiredCustomer(customer);
        mPlayData.totalServedOrders += customer.IsAlreadyAdded ? 0 : 1;
        // The earnings above stay booked during a restart, but likes, combos and effects are
        // skipped.
        if (mIsRestarting)
        {
            return;
        }

        var isLiked = HasCustomerLike(customer);
        // Coins, a like and hearts are separate flights, so one customer can make the end wait for
        // up to three.
        ExpectFlight(mPlayerLevMgr.IsLevelColloctCoin());
        ExpectFlight(isLiked && mPlayerLevMgr.IsLevelColloctLike());
        ExpectFlight(hearts > 0 && mPlayerLevMgr.IsLevelColloctHeart());
        if (isLiked)
        {
            mServiceCombo.AddLikeCombo(seat.SeatId);
        }
        else
        {
            mServiceCombo.ClearLikeCombo();
        }

        var info = new CustomerLeftInfo(pay, customer.mPatienceVal, hearts, isLiked, true, false) { mIsDoubleCoin = seat.IsDoubleCoinMode };
        mEvtHelper.DispatchEvent(GameEventCustomerLeftEffect.Create(info, seat.SeatId, isLost));
    }

    private void PaySeated(GameCustomer customer, CustomerSeat seat)
    {
        var pay = mPlayData.AddEarn(customer.mPayment, extrafoodBonus: (int)MathF.Round(PriceBoost() * customer.mPayment));
        AddRequiredCustomer(customer);
        mPlayData.AddTestedFood(customer.CurTastedFoodMap, customer.mTestFreeFood);
        mPlayData.totalServedOrders += customer.CurTastedFoodMap.Count > 0 ? 1 : 0;
        customer.RemovePayFood();
        // No flight is expected here; PrepareQuit instead tells _endWait through BeginWaiting that
        // seated customers have paid.
        if (!mIsRestarting && mPlayerLevMgr.IsLevelColloctCoin())
        {
            var info = new CustomerLeftInfo(pay, customer.mPatienceVal, 0, false, true, false);
            mEvtHelper.DispatchEvent(GameEventCustomerPayingWithoutLeftEffect.Create(info, seat.SeatId));
        }
    }
}
