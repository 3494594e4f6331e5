namespace Frytide.Game.Modes.ChefWaiter;

// The frame, the waitress's and the chef's errands, and seating a group.
public abstract partial class GamePlayRK
{
    private const int SeatingPrice = 10;

    public override void PrepareStart()
    {
        if (!IsMultiPlayerGame)
        {
            base.PrepareStart();
            return;
        }

        // A match has no ready panel: its count-down starts the level.
        if (IsRunning)
        {
            return;
        }

        mFaileReason.Init();
        PlayTime = 0;
        mFinishCount = 0;
        MCharacter.OnPause(false);
        CookwaresInter.CheckNewCookwares();
    }

    public override void Start()
    {
        TableCustomer.ResetTableCustomerID();
        GuestsCome = 0;
        _isClosingBooks = _isBooksClosed = false;
        base.Start();
        mGameWaitSeat.OnStart();
        mGameDiningTable.OnStart();
        mGameAreaDishes.OnStart();
    }

    public override void Update()
    {
        if (!IsRunning)
        {
            return;
        }

        base.Update();
        if (IsWaitress)
        {
            mGameWaitSeat.OnUpdate(PlayTime);
            mGameDiningTable.OnUpdate(PlayTime);
            mWaiter.Update(PlayTime);
        }

        mGameAreaDishes.OnUpdate();
        mWaiterServiceCombo.OnUpdate(Time.Delta);
        if (_isClosingBooks && !_isBooksClosed && FlyingEarns.Count == 0)
        {
            _isBooksClosed = true;
            mEvtHelper.DispatchEvent(GameEventMatchBooksClosed.Create());
        }
    }

    /// <summary>
    /// A match's time is up: the waitress's device books what the groups still owe and the bills left on the tables, as the level
    /// does alone at its end, and once every earning in flight has landed the match hears that this device has counted all it
    /// will, so that the server's verdict takes it in. The streaks' coins, booked step by step, count for the match only when
    /// they reach the counter, so those still on their way land now.
    /// </summary>
    protected void CloseTheMatchBooks()
    {
        if (!IsMultiPlayerGame || _isClosingBooks)
        {
            return;
        }

        _isClosingBooks = true;
        mEvtHelper.DispatchEvent(GameEventMatchTimeUp.Create());
        if (IsWaitress)
        {
            CustomerPayingWithOutLeft();
        }
    }

    public override bool SpawnSeatOrder(GameOrder order) => SpawnQueuedOrder(order);

    /// <summary>False, so that the order waits, while no wait seat is free.</summary>
    public virtual bool SpawnQueuedOrder(GameOrder? order)
    {
        if (order == null || mGameWaitSeat.AvailableQueueSeat() is not { } seat)
        {
            return false;
        }

        SetWaitSeatOrder(seat, order, false);
        if (IsWaitress && order is TeamOrder && seat.Customer is { } group)
        {
            mEvtHelper.DispatchEvent(GameEventGeneratedNewTeamOrder.Create((TeamOrder)order, group));
            OnGroupCameIn(group);
        }

        return true;
    }

    /// <summary>Counts a group's guests as they come in: those this device lets in, or, on the chef's device of a match, those the
    /// waitress's device has let in.</summary>
    public void OnGroupCameIn(TableCustomer group)
    {
        int guests = group.CustomerList.Count;
        GuestsCome += guests;
        mEvtHelper.DispatchEvent(GameEventGuestsCameIn.Create(GuestsCome, guests));
    }

    public virtual void SetWaitSeatOrder(CustomerWaitSeat seat, GameOrder order, bool isGuideCus) => seat.GenerateOrder(order, isGuideCus);

    /// <summary>Seats the head of the queue at the table, when it fits; colour never stands in the way.</summary>
    public virtual bool SetTableWithCustomer(DiningTable table)
    {
        if (!IsWaitress || mCusWaitQueue.Count == 0)
        {
            return false;
        }

        // A group that has just given up is still at the head until its walk out begins, a frame later; seated then, it would
        // keep the table for the rest of the level.
        var group = mCusWaitQueue[0];
        if (group.mHasLeft || table.PersonCount < group.CustomerList.Count)
        {
            return false;
        }

        if (group.IsOnWaitSeat())
        {
            mGameWaitSeat.RemoveCustomerQueue(group);
        }

        bool willLitter = WillLitter(table.TableItem != null);

        bool willAppend = mAppendOrderGenerator.NextCustomer();
        if (willAppend)
        {
            mAppendOrderGenerator.Reset();
        }

        float rushTime = 0;
        float rushWaitDecay = 1;
        if (mRushOrderGenerator.NextCustomer())
        {
            rushTime = mRushOrderGenerator.RushOrderTime;
            rushWaitDecay = mRushOrderGenerator.WaitDecay;
            mRushOrderGenerator.Reset();
        }

        table.SetCustomer(group, willLitter, willAppend, rushTime, rushWaitDecay);
        mEvtHelper.DispatchEvent(GameEventWaiterSetTableCustomer.Create(table, group, willLitter, willAppend, rushTime, rushWaitDecay));
        NextGenOrderTime(SeatingPrice);
        return true;
    }

    public override bool CharacterReached(ReachableItem item) =>
        base.CharacterReached(item) || (item.GetType() == typeof(DishItem) && mGameAreaDishes.OnChefReached(MCharacter, (DishItem)item));

    /// <summary>The chef has put a food on the pass.</summary>
    public void OnChefPutDish(int dishItemId, string foodKey, int count)
    {
        if (!_foodDataMgr.IsFoodKey(foodKey))
        {
            return;
        }

        mServiceCombo.SetServerRewardModeWithDishArea(true, dishItemId, foodKey, count);
        if (!IsMultiPlayerGame)
        {
            ChefOrders.RefreshChefOrder();
        }
    }

    protected override void UpdatePlayTime()
    {
        if (HostPlayTime < 0)
        {
            base.UpdatePlayTime();
        }
        else
        {
            PlayTime = HostPlayTime;
        }
    }

    protected override GameOrder? GenNewOrder()
    {
        if (IsMultiPlayerGame && !IsWaitress)
        {
            return null;
        }

        return AdjustGeneratedOrder(mOrderGenerator.GenOrder(PlayTime, mPlayData.earnedTotalCoins));
    }

    protected override void NextGenOrderTime(int price)
    {
        if (IsWaitress)
        {
            base.NextGenOrderTime(price);
        }
    }

    private void OnWaiterReachedItem(WaiterEventReachedItem evt)
    {
        if (evt.item is not { } item)
        {
            return;
        }

        switch (item)
        {
            case IngredientItem ingredient when item.GetType() == typeof(IngredientItem):
                mWatierIngredient.OnCharReached(mWaiter, ingredient);
                break;
            case WaiterTrashItem bin:
                OnWaiterUsedTrash(bin);
                break;
            case CookwareItem:
                CookwaresInter.OnCharReached(mWaiter, item);
                break;
            case CustomerWaitSeat:
                break;
            case DiningTable:
            case TableItem:
                mGameDiningTable.OnCharReached(mWaiter, item);
                break;
            case DishItem dish:
                mGameAreaDishes.OnWaiterReached(mWaiter, dish);
                break;
        }

        mEvtHelper.DispatchEvent(WaiterEventUpdateAnimator.Create(mWaiter));
    }

    private void OnWaiterUsedTrash(WaiterTrashItem bin)
    {
        if (!mWaiterGameTrash.OnCharReached(mWaiter, bin))
        {
            return;
        }

        mPlayData.trashCount++;
        mPlayData.totalTrashCount++;
        FailIf(!mRequirements.allowUseTrash, FailedReason.TYPE.TRASH_FOOD, bin);
    }
}
