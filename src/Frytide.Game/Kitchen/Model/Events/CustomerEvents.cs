namespace Frytide.Game.Kitchen.Model.Events;

/// <summary>A seat has made its customer.</summary>
public sealed class CustomerEventSpawned : CustomerEvent<CustomerEventSpawned>
{
    public FriendCustomer? cf;

    public static CustomerEventSpawned Create(GameCustomer customer, FriendCustomer? cf)
    {
        var evt = For(customer);
        evt.cf = cf;
        return evt;
    }

    public override void Release()
    {
        cf = null;
        base.Release();
    }
}

/// <summary>A customer's view has begun to walk in.</summary>
public sealed class CustomerEventWalkIn : CustomerEvent<CustomerEventWalkIn>;

/// <summary>A customer's view has reached its seat.</summary>
public sealed class CustomerEventArrived : CustomerEvent<CustomerEventArrived>;

/// <summary>A customer shows its order; the list is the customer's live one.</summary>
public sealed class CustomerEventOrdered : CustomerEvent<CustomerEventOrdered>
{
    public List<FoodItem> food_list = null!;
    public bool is_secret;
    public float displayTime;
    public float hideTime;
    public bool isDessert;

    public static CustomerEventOrdered Create(
        GameCustomer customer, List<FoodItem> foodList, bool isSecret, float displayTime, float hideTime, bool isDessert)
    {
        var evt = For(customer);
        evt.food_list = foodList;
        evt.is_secret = isSecret;
        evt.displayTime = displayTime;
        evt.hideTime = hideTime;
        evt.isDessert = isDessert;
        return evt;
    }

    public override void Release()
    {
        food_list = null!;
        base.Release();
    }
}

/// <summary>A customer has changed its mind.</summary>
public sealed class CustomerEventChangedOrder : CustomerEvent<CustomerEventChangedOrder>
{
    public List<FoodItem> food_list = null!;

    public static CustomerEventChangedOrder Create(GameCustomer customer, List<FoodItem> foodList)
    {
        var evt = For(customer);
        evt.food_list = foodList;
        return evt;
    }

    public override void Release()
    {
        food_list = null!;
        base.Release();
    }
}

/// <summary>One tick towards a customer's next change of mind.</summary>
public sealed class CustomerEventUpdateChangeOrder : CustomerEvent<CustomerEventUpdateChangeOrder>
{
    public float val;

    public static CustomerEventUpdateChangeOrder Create(GameCustomer customer, float val)
    {
        var evt = For(customer);
        evt.val = val;
        return evt;
    }
}

/// <summary>A forgetful customer's view has hidden or shown the order.</summary>
public sealed class CustomerEventForgetOrder : CustomerEvent<CustomerEventForgetOrder>
{
    public bool IsForgot;

    public static CustomerEventForgetOrder Create(GameCustomer customer, bool isForgot)
    {
        var evt = For(customer);
        evt.IsForgot = isForgot;
        return evt;
    }
}

/// <summary>A customer's patience has changed.</summary>
public sealed class CustomerEventUpdatePatience : CustomerEvent<CustomerEventUpdatePatience>
{
    public float patience;
    public CustomerStatus curState;

    public static CustomerEventUpdatePatience Create(GameCustomer customer, float patience, CustomerStatus curState)
    {
        var evt = For(customer);
        evt.patience = patience;
        evt.curState = curState;
        return evt;
    }
}

/// <summary>A customer's patience is held full, or no longer.</summary>
public sealed class CustomerEventPatienceAlwaysFull : CustomerEvent<CustomerEventPatienceAlwaysFull>
{
    public bool is_always_full;

    public static CustomerEventPatienceAlwaysFull Create(GameCustomer customer, bool isAlwaysFull)
    {
        var evt = For(customer);
        evt.is_always_full = isAlwaysFull;
        return evt;
    }
}

/// <summary>A customer has waited too long to leave a like.</summary>
public sealed class CustomerEventLostLike : CustomerEvent<CustomerEventLostLike>;

/// <summary>A group has just become impatient.</summary>
public sealed class CustomerEventImpatience : CustomerEvent<CustomerEventImpatience>;

/// <summary>A customer has been impatient long enough for it to count.</summary>
public sealed class CustomerEventAfterImpatience : CustomerEvent<CustomerEventAfterImpatience>;

/// <summary>A customer has been angry long enough for it to count.</summary>
public sealed class CustomerEventAfterAngry : CustomerEvent<CustomerEventAfterAngry>;

/// <summary>A customer's state has changed.</summary>
public sealed class CustomerEventSwitchState : CustomerEvent<CustomerEventSwitchState>
{
    public CustomerStatus new_state;

    public static CustomerEventSwitchState Create(GameCustomer customer, CustomerStatus newState)
    {
        var evt = For(customer);
        evt.new_state = newState;
        return evt;
    }
}

/// <summary>A customer has taken a food and shows the next batch of its order.</summary>
public sealed class CustomerEventNextOrder : CustomerEvent<CustomerEventNextOrder>
{
    public bool is_received_right_food;
    public List<FoodItem> FoodList = null!;

    public static CustomerEventNextOrder Create(GameCustomer customer, bool isReceivedRightFood, List<FoodItem> foodList)
    {
        var evt = For(customer);
        evt.is_received_right_food = isReceivedRightFood;
        evt.FoodList = foodList;
        return evt;
    }

    public override void Release()
    {
        FoodList = null!;
        base.Release();
    }
}

/// <summary>The chef held nothing that the customer would take.</summary>
public sealed class CustomerEventRefusedFood : CustomerEvent<CustomerEventRefusedFood>;

/// <summary>A customer's view has begun to walk out.</summary>
public sealed class CustomerEventLeaving : CustomerEvent<CustomerEventLeaving>;

/// <summary>A customer is done and leaves its seat.</summary>
public sealed class CustomerEventLeft : CustomerEvent<CustomerEventLeft>
{
    public CustomerLeaveMode mLeaveMode;

    public static CustomerEventLeft Create(GameCustomer customer, CustomerLeaveMode leaveMode)
    {
        var evt = For(customer);
        evt.mLeaveMode = leaveMode;
        return evt;
    }
}

/// <summary>A customer's view is off the screen.</summary>
public sealed class CustomerEventGone : CustomerEvent<CustomerEventGone>;

/// <summary>A customer has left an item behind.</summary>
public sealed class CustomerEventLeftItem : QFPooledGameEvent<CustomerEventLeftItem>
{
    public ReachableItem item = null!;
    public CustomerSeat seat = null!;

    public static CustomerEventLeftItem Create(ReachableItem item, CustomerSeat seat)
    {
        var evt = GetEvent();
        evt.item = item;
        evt.seat = seat;
        return evt;
    }

    public override void Release()
    {
        item = null!;
        seat = null!;
        base.Release();
    }
}

/// <summary>A customer pays while still seated.</summary>
public sealed class CustomerEventPayingWithOutLeft : CustomerEvent<CustomerEventPayingWithOutLeft>;

/// <summary>A customer has been paused.</summary>
public sealed class CustomerEventPause : CustomerEvent<CustomerEventPause>;

/// <summary>A customer has been resumed.</summary>
public sealed class CustomerEventResume : CustomerEvent<CustomerEventResume>;

/// <summary>The garbage in front of a customer is gone.</summary>
public sealed class CustomerEventTableGarbageCleared : QFPooledGameEvent<CustomerEventTableGarbageCleared>
{
    public CustomerSeat seat = null!;

    public static CustomerEventTableGarbageCleared Create(CustomerSeat seat)
    {
        var evt = GetEvent();
        evt.seat = seat;
        return evt;
    }

    public override void Release()
    {
        seat = null!;
        base.Release();
    }
}

/// <summary>It is time for a customer to order.</summary>
public sealed class CustomerEventTime2Order : CustomerEvent<CustomerEventTime2Order>;

/// <summary>A leaving customer's animation is to be refreshed.</summary>
public sealed class CustomerEventUpdateLeavingAnimator : CustomerEvent<CustomerEventUpdateLeavingAnimator>;
