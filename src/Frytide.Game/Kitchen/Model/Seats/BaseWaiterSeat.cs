/*
 * Holds one group and its order, and passes ticks, pauses and the level's end on to that group.
 * Subclasses decide when a place is free and what CustomerLeft clears. The event helper is static,
 * so the seat built last sets the one that they all dispatch through.
 */
namespace Frytide.Game.Kitchen.Model.Seats;

/// <summary>A place for a group of guests in the chef-and-waiter mode: a wait seat or a dining table.</summary>
public abstract class BaseWaiterSeat : ReachableItem
{
    protected static QFEventListenerHelper mEvtHelper = new();

    protected GamePlayRK? mGamePlay;
    protected TableCustomer? mCustomer;
    protected TeamOrder? mCurrentOrder;

    protected BaseWaiterSeat(GamePlay? gamePlay = null)
    {
        mGamePlay = (gamePlay ?? GamePlay.CurrentGamePlay) as GamePlayRK;
        mEvtHelper = mGamePlay?.EvtHelper ?? new QFEventListenerHelper();
    }

    public TableCustomer? Customer { get => mCustomer; set => mCustomer = value; }

    public TeamOrder? CurrentOrder => mCurrentOrder;

    public abstract bool IsAvailable();

    public abstract void CustomerLeft();

    public virtual void OnStart()
    {
    }

    public virtual void OnRestart()
    {
        if (mCustomer != null)
        {
            // Listening must stop while mCustomer still points at the group, because CustomerLeft
            // may clear the reference, as it does in DiningTable.
            mCustomer.StopListening();
            CustomerLeft();
        }
    }

    public void Update(float playTime) => mCustomer?.Update(playTime);

    public void onPause() => mCustomer?.Pause();

    public void OnResume() => mCustomer?.Resume();

    public void OnStop(bool isLevelComplete)
    {
        if (mCustomer is { mHasLeft: false })
        {
            mCustomer.OnGotoLeaving(isLevelComplete);
        }
    }

    public virtual bool IsEmpty() => mCurrentOrder == null;
}
