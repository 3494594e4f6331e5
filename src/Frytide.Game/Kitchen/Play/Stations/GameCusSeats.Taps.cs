/*
 * Decides what happens when the chef reaches a seat or an item left on one, and reports whether
 * the tap was handled. OnCharReached is the entry: a seat goes to OnHandlerCustomerSeat, an item
 * to the handler for its class. A seat without a customer sends the tap back through OnCharReached
 * for the item lying there. Handlers that use up an item end in Remove, which frees the seat.
 */
namespace Frytide.Game.Kitchen.Play.Stations;

// The chef at a seat, and at the items that customers leave there.
public partial class GameCusSeats
{
    /// <summary>
    /// Goes both to the auto repair boost and to the event that announces it, so the two agree.
    /// </summary>
    private const float ToolboxTime = 45;

    public bool OnCharReached(GameCharacter chef, ReachableItem item)
    {
        if (item is CustomerSeat tapped)
        {
            return OnHandlerCustomerSeat(tapped, chef);
        }

        // An item that lies on no seat, such as one already collected, counts as handled unless it
        // is food.
        if (getSeatByTableItem(item) is not { } seat)
        {
            return item is TableItem and not TableItem_Food;
        }

        return item switch
        {
            TableItem_LikeHeart heart => OnHandleTableItemLikeHeart(heart, seat),
            TableItem_GiftBox gift => OnHandleTableItemGiftBox(gift, seat),
            TableItem_RichMoney money => OnHandleTableItemReachMoney(money, seat),
            TableItem_Externlev extension => OnHandleTableItemProlongLev(extension, seat),
            TableItem_RiddleAnswer answer => OnHandleTableItemRiddleAnswer(answer, seat),
            TableItem_Repair toolbox => OnHandleTableItemRepair(toolbox, seat),
            TableItem_Garbage garbage => OnHandleTableItemGarbage(garbage, seat),
            TableItem_Food food => OnHandleTableItemFood(food, seat, chef),
            _ => false,
        };
    }

    /// <summary>Collects the first money or extend item on the seats and gives its class; null when there is none.</summary>
    public Type? GetTableItemType(GameCharacter chef)
    {
        // The item is held in a local because collecting it empties the seat, and its class is
        // still needed afterwards.
        var item = _seats.Find(seat => seat.TableItem is TableItem_RichMoney or TableItem_Externlev)?.TableItem;
        return item != null && OnCharReached(chef, item) ? item.GetType() : null;
    }

    protected virtual bool OnHandlerCustomerSeat(CustomerSeat seat, GameCharacter chef)
    {
        // A customer who has left no longer blocks the seat, so the tap goes to the item there, if
        // any.
        if (seat.Customer is not { mHasLeft: false } customer)
        {
            return seat.TableItem != null && OnCharReached(chef, seat.TableItem);
        }

        // HandleCustomer is not called before the customer has ordered. Refuse and NeedFresh count
        // as not served, so the chef's hands are left as they are; the guide hears of the tap in
        // either case.
        var isServed = customer.mHasOrdered && (GameCustomer.EnumReceiveResult)chef.HandleCustomer(customer)
            is not (GameCustomer.EnumReceiveResult.Refuse or GameCustomer.EnumReceiveResult.NeedFresh);
        if (isServed)
        {
            chef.DispatchHands();
        }

        _gamePlay.MGamingGuide.Guide_HandlerCustomerSeat(customer);
        return isServed;
    }

    protected virtual bool OnHandleTableItemLikeHeart(TableItem heart, CustomerSeat seat)
    {
        Add20PerAllCustomer();
        return Remove(heart, seat, isCollected: false);
    }

    /// <summary>
    /// Reports the tap as handled and leaves the box on its seat.
    /// </summary>
    protected virtual bool OnHandleTableItemGiftBox(TableItem gift, CustomerSeat seat) => true;

    protected virtual bool OnHandleTableItemReachMoney(TableItem money, CustomerSeat seat)
    {
        Remove(money, seat, isCollected: false);
        // The total stops at zero when the content is negative: 30 coins and a content of -50 give
        // 0, not -20. The event below still carries the full -50.
        _gamePlay.PlayData.earnedTotalCoins = Math.Max(0, _gamePlay.PlayData.earnedTotalCoins + money.mContentData);
        _evtHelper.DispatchEvent(GameEventGetCustomerGiftMoneyEffect.Create(seat.SeatId, money.mContentData));
        return true;
    }

    /// <summary>
    /// The level is not changed here; the event carries the seat and the level type to whoever
    /// listens.
    /// </summary>
    protected virtual bool OnHandleTableItemProlongLev(TableItem extension, CustomerSeat seat)
    {
        Remove(extension, seat, isCollected: false);
        _evtHelper.DispatchEvent(GameEventGetCustomerProlongLvEffect.Create(seat.SeatId, _gamePlay.GetLevelType()));
        return true;
    }

    protected virtual bool OnHandleTableItemRiddleAnswer(TableItem answer, CustomerSeat seat)
    {
        Remove(answer, seat, isCollected: false);
        var level = _gamePlay.LevData;
        // Takes the first secret customer and needs an order listed for it. Without either, no
        // answer is announced, but the item is used up and the tap still counts as handled.
        if (level.secret_customers is [var secret, ..] && level.orders.Find(order => order.customer == secret.customer) is { } secretOrder)
        {
            _evtHelper.DispatchEvent(GameEventGetCustomerRiddleAnswerEffect.Create(seat.SeatId, secret, secretOrder.foods));
        }

        return true;
    }

    protected virtual bool OnHandleTableItemRepair(TableItem toolbox, CustomerSeat seat)
    {
        _gamePlay.BoostsInter.SetAutoRepair(ToolboxTime);
        _evtHelper.DispatchEvent(GameEventGetCustomerToolBoxEffect.Create(true, ToolboxTime));
        return Remove(toolbox, seat, isCollected: true);
    }

    protected virtual bool OnHandleTableItemGarbage(TableItem garbage, CustomerSeat seat)
    {
        // Dispatched before Remove, while the seat still holds the garbage.
        _evtHelper.DispatchEvent(GameEventCleanSeatGarbage.Create(seat));
        return Remove(garbage, seat, isCollected: true);
    }

    protected virtual bool OnHandleTableItemFood(TableItem_Food left, CustomerSeat seat, GameCharacter chef)
    {
        // The content is an id here, where for money it is an amount. An id that is not a food
        // becomes an ingredient, which cannot carry the fresh mark.
        ReachableItem item = FoodDataManager.Inst.IsFoodId(left.mContentData)
            ? new FoodItem(left.mContentData)
            : new IngredientItem(left.mContentData);
        if (left.mIsFresh)
        {
            (item as FoodItem)?.MakeFresh();
        }

        // When the chef does not take it, the food stays on the seat for another try.
        if (!chef.HandleTableLeavingFood(item))
        {
            return false;
        }

        chef.DispatchHands();
        return Remove(left, seat, isCollected: true);
    }

    /// <summary>
    /// Does nothing when the item has already been taken off its seat.
    /// </summary>
    protected virtual void OnTableItemGone(CustomerSeatEventTableItemGone evt) => getSeatByTableItem(evt.tableItem)?.SetTableItem(null);

    /// <summary>
    /// The item is told of the chef before the seat lets go of it. The result is true in each case,
    /// so a handler can return it as its own.
    /// </summary>
    private static bool Remove(TableItem item, CustomerSeat seat, bool isCollected)
    {
        item.HandleRoleReached();
        seat.SetTableItem(null, isCollected);
        return true;
    }

    private CustomerSeat? getSeatByTableItem(ReachableItem item) => _seats.Find(seat => seat.IsMyTableItem(item));
}
