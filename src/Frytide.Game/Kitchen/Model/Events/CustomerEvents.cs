namespace Frytide.Game.Kitchen.Model.Events;

/// <summary>A seat has made its customer.</summary>
public sealed partial class CustomerEventSpawned : CustomerEvent<CustomerEventSpawned>
{
    public FriendCustomer? cf;
}

/// <summary>A customer's view has begun to walk in.</summary>
public sealed class CustomerEventWalkIn : CustomerEvent<CustomerEventWalkIn>;

/// <summary>A customer's view has reached its seat.</summary>
public sealed class CustomerEventArrived : CustomerEvent<CustomerEventArrived>;

/// <summary>A customer shows its order; the list is the customer's live one.</summary>
public sealed partial class CustomerEventOrdered : CustomerEvent<CustomerEventOrdered>
{
    public List<FoodItem> food_list = null!;
    public bool is_secret;
    public float displayTime;
    public float hideTime;
    public bool isDessert;
}

/// <summary>A customer has changed its mind.</summary>
public sealed partial class CustomerEventChangedOrder : CustomerEvent<CustomerEventChangedOrder>
{
    public List<FoodItem> food_list = null!;
}

/// <summary>One tick towards a customer's next change of mind.</summary>
public sealed partial class CustomerEventUpdateChangeOrder : CustomerEvent<CustomerEventUpdateChangeOrder>
{
    public float val;
}

/// <summary>A forgetful customer's view has hidden or shown the order.</summary>
public sealed partial class CustomerEventForgetOrder : CustomerEvent<CustomerEventForgetOrder>
{
    public bool IsForgot;
}

/// <summary>A customer's patience has changed.</summary>
public sealed partial class CustomerEventUpdatePatience : CustomerEvent<CustomerEventUpdatePatience>
{
    public float patience;
    public CustomerStatus curState;
}

/// <summary>A customer's patience is held full, or no longer.</summary>
public sealed partial class CustomerEventPatienceAlwaysFull : CustomerEvent<CustomerEventPatienceAlwaysFull>
{
    public bool is_always_full;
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
public sealed partial class CustomerEventSwitchState : CustomerEvent<CustomerEventSwitchState>
{
    public CustomerStatus new_state;
}

/// <summary>A customer has taken a food and shows the next batch of its order.</summary>
public sealed partial class CustomerEventNextOrder : CustomerEvent<CustomerEventNextOrder>
{
    public bool is_received_right_food;
    public List<FoodItem> FoodList = null!;
}

/// <summary>The chef held nothing that the customer would take.</summary>
public sealed class CustomerEventRefusedFood : CustomerEvent<CustomerEventRefusedFood>;

/// <summary>A customer's view has begun to walk out.</summary>
public sealed class CustomerEventLeaving : CustomerEvent<CustomerEventLeaving>;

/// <summary>A customer is done and leaves its seat.</summary>
public sealed partial class CustomerEventLeft : CustomerEvent<CustomerEventLeft>
{
    public CustomerLeaveMode mLeaveMode;
}

/// <summary>A customer's view is off the screen.</summary>
public sealed class CustomerEventGone : CustomerEvent<CustomerEventGone>;

/// <summary>A customer has left an item behind.</summary>
public sealed partial class CustomerEventLeftItem : QFPooledGameEvent<CustomerEventLeftItem>
{
    public ReachableItem item = null!;
    public CustomerSeat seat = null!;
}

/// <summary>A customer pays while still seated.</summary>
public sealed class CustomerEventPayingWithOutLeft : CustomerEvent<CustomerEventPayingWithOutLeft>;

/// <summary>A customer has been paused.</summary>
public sealed class CustomerEventPause : CustomerEvent<CustomerEventPause>;

/// <summary>A customer has been resumed.</summary>
public sealed class CustomerEventResume : CustomerEvent<CustomerEventResume>;

/// <summary>The garbage in front of a customer is gone.</summary>
public sealed partial class CustomerEventTableGarbageCleared : QFPooledGameEvent<CustomerEventTableGarbageCleared>
{
    public CustomerSeat seat = null!;
}

/// <summary>It is time for a customer to order.</summary>
public sealed class CustomerEventTime2Order : CustomerEvent<CustomerEventTime2Order>;

/// <summary>A leaving customer's animation is to be refreshed.</summary>
public sealed class CustomerEventUpdateLeavingAnimator : CustomerEvent<CustomerEventUpdateLeavingAnimator>;
