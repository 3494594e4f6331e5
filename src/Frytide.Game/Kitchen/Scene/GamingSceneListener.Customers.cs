/*
 * Routes customer and seat events to the views in the dining area. A customer has no list of its
 * own to search: SeatOf finds the seat's view from the customer's mSeat, and ViewOf goes on from
 * there to the customer view that the seat holds. ListenToSeats and ListenToCustomers, both called
 * from AddEventListener, register the handlers. An event whose seat or customer view can't be
 * found is dropped silently.
 */
namespace Frytide.Game.Kitchen.Scene;

public partial class GamingSceneListener
{
    /// <summary>
    /// A null customer, or one without a seat, passes null on to GetSeatController, which answers
    /// null, so callers need only the one check.
    /// </summary>
    protected CustomerSeatController? SeatOf(GameCustomer? customer) => GetSeatController(customer?.mSeat);

    /// <summary>
    /// Null also when the seat is found but holds no customer view.
    /// </summary>
    protected CustomerController? ViewOf(GameCustomer? customer) => SeatOf(customer)?.mCustomerController;

    /// <summary>
    /// Goes to the seat's view and not through ViewOf, so it does not depend on the seat already
    /// holding a customer view. OnCustomerLeft takes the same way.
    /// </summary>
    protected virtual void OnCustomerSpawned(CustomerEventSpawned evt) =>
        SeatOf(evt.customer)?.OnSpawned(evt.customer, _playerLevMgr.IsLevelColloctLike(), evt.cf);

    protected virtual void OnCustomerLeft(CustomerEventLeft evt) => SeatOf(evt.customer)?.OnLeft(evt.customer, evt.mLeaveMode);

    protected virtual void OnCustomerShowOrder(CustomerEventOrdered evt) => ViewOf(evt.customer)?.OnCustomerShowOrder(evt);

    protected virtual void OnCustomerChangeOrder(CustomerEventChangedOrder evt) => ViewOf(evt.customer)?.OnCustomerChangedOrder(evt);

    protected virtual void OnCustomerUpdatePatience(CustomerEventUpdatePatience evt) => ViewOf(evt.customer)?.OnCustomerUpdatePatience(evt);

    protected virtual void OnCustomerPatienceAlwaysFull(CustomerEventPatienceAlwaysFull evt) =>
        ViewOf(evt.customer)?.OnCustomerPatienceAlwaysFull(evt);

    protected virtual void OnCustomerReceivedFood(CustomerEventReceivedFood evt) => ViewOf(evt.customer)?.OnCustomerReceivedFood(evt);

    protected virtual void OnSwitchState(CustomerEventSwitchState evt) => ViewOf(evt.customer)?.OnSwitchState(evt);

    /// <summary>
    /// These events end at the seat's view, even those that name a customer. The model's seat is
    /// the usual key, but the blink event carries a seat number and so uses the overload that
    /// compares SeatID.
    /// </summary>
    private void ListenToSeats()
    {
        mEvtHelper.Listen<CustomerEventSpawned>(OnCustomerSpawned);
        mEvtHelper.Listen<CustomerEventLeft>(OnCustomerLeft);
        mEvtHelper.Listen<CustomerEventAfterImpatience>(evt => SeatOf(evt.customer)?.OnAfterImpatience(evt.customer));
        mEvtHelper.Listen<CustomerEventAfterAngry>(evt => SeatOf(evt.customer)?.OnAfterAngry(evt.customer));
        mEvtHelper.Listen<CustomerSeatEventShowTableItem>(evt => GetSeatController(evt.seat)?.OnAddTableItem(evt.tableItem));
        mEvtHelper.Listen<CustomerSeatEventCollectTableItem>(evt => GetSeatController(evt.seat)?.OnCollectTableItem(evt.clloct));
        mEvtHelper.Listen<CustomerSeatEventCleanGarbage>(evt => GetSeatController(evt.seat)?.OnCleanSeatGarbage());
        mEvtHelper.Listen<CustomerEventSpecialEffect>(
            evt => SeatOf(evt.customer)?.OnAddSpeEffect(evt.animationMode, evt.customer, evt.special_effect));
        mEvtHelper.Listen<CustomerSeatEventSetPriceUP>(evt => GetSeatController(evt.seat)?.OnAddSetPriceUP());
        mEvtHelper.Listen<CustomerSeatEventBlinkTableItem>(evt => GetSeatController(evt.seatId)?.TableItemBlink());
    }

    /// <summary>
    /// These events end at the customer's own view. The handlers that are named methods can be
    /// overridden by a subclass without changing the registration; the lambdas can't.
    /// </summary>
    private void ListenToCustomers()
    {
        mEvtHelper.Listen<CustomerEventArrived>(evt => ViewOf(evt.customer)?.OnCustomerArrived());
        mEvtHelper.Listen<CustomerEventConsider>(evt => ViewOf(evt.customer)?.OnCustomerConsider());
        mEvtHelper.Listen<CustomerEventOrdered>(OnCustomerShowOrder);
        mEvtHelper.Listen<CustomerEventChangedOrder>(OnCustomerChangeOrder);
        mEvtHelper.Listen<CustomerEventUpdatePatience>(OnCustomerUpdatePatience);
        mEvtHelper.Listen<CustomerEventPatienceAlwaysFull>(OnCustomerPatienceAlwaysFull);
        mEvtHelper.Listen<CustomerEventUpdateChangeOrder>(evt => ViewOf(evt.customer)?.OnCustomerUpdateChangeOrder(evt.val));
        mEvtHelper.Listen<CustomerEventReceivedFood>(OnCustomerReceivedFood);
        mEvtHelper.Listen<CustomerEventNextOrder>(evt => ViewOf(evt.customer)?.OnCustomerNextOrder(evt));
        mEvtHelper.Listen<CustomerEventSwitchState>(OnSwitchState);
        mEvtHelper.Listen<CustomerEventRefusedFood>(evt => ViewOf(evt.customer)?.OnCustomerRefusedFood(evt));
    }
}
