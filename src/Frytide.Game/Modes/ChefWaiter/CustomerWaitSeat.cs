namespace Frytide.Game.Modes.ChefWaiter;

/// <summary>One place in the dining room's queue by the door; seat 1 is the front.</summary>
public class CustomerWaitSeat : BaseWaiterSeat
{
    public CustomerWaitSeat()
    {
    }

    public CustomerWaitSeat(int queueId) => Init(GamePlay.CurrentGamePlay, queueId);

    public CustomerWaitSeat(GamePlay gamePlay, int queueId)
        : base(gamePlay) => Init(gamePlay, queueId);

    public int SeatID => mID;

    public void Init(GamePlay? gamePlay, int queueId)
    {
        mGamePlay = gamePlay as GamePlayRK;
        mID = queueId;
        mkey = $"QueueId{queueId}";
    }

    /// <summary>True without a group, even when an order is still held.</summary>
    public override bool IsAvailable() => mCustomer == null;

    public bool GenerateOrder(GameOrder order, bool isGuideCus)
    {
        if (mCurrentOrder != null)
        {
            return false;
        }

        mCurrentOrder = order as TeamOrder;
        SpawnOrder();
        return true;
    }

    /// <summary>A group whose guest names no customer is not made; the seat keeps its order.</summary>
    public void SpawnOrder()
    {
        if (mGamePlay == null || mCurrentOrder == null || CustomerFactory.GetInstance().Spawn(mGamePlay, mCurrentOrder) is not { } group)
        {
            return;
        }

        mCustomer = group;
        group.CurrentSeat = this;
        mEvtHelper.DispatchEvent(CustomerEventSpawned.Create(group, null));
    }

    public override void CustomerLeft()
    {
        mCurrentOrder = null;
        mCustomer = null;
    }

    public void ResetCustomer(TableCustomer? group, TeamOrder? order)
    {
        if (group != null)
        {
            mCustomer = group;
            group.CurrentSeat = this;
            mCurrentOrder = order;
        }
    }

    public List<string>? CustomerList() => mCurrentOrder?.CustomerList;
}
