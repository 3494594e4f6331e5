namespace Frytide.Game.Kitchen.Model.Seats;

/// <summary>One slot of the pass, where the chef puts a food for the waiter.</summary>
public class DishItem : ReachableItem
{
    private static QFEventListenerHelper mEvtHelper = new();

    public DishItem(int slotId)
        : this(GamePlay.CurrentGamePlay!, slotId)
    {
    }

    public DishItem(GamePlay gamePlay, int slotId)
    {
        mEvtHelper = gamePlay.EvtHelper;
        mID = slotId;
        mkey = $"Dish{slotId}";
    }

    public ReachableItem? DsItem { get; private set; }

    public bool IsAvailable() => DsItem == null;

    public void AutoSetDish(ReachableItem food) => OnPutDish(food);

    public void OnPutDish(ReachableItem food)
    {
        DsItem = food;
        mEvtHelper.DispatchEvent(GameEventGenerateDish.Create(this, food.ID, 1));
    }

    public void OnTakeDish()
    {
        DsItem = null;
        mEvtHelper.DispatchEvent(GameEventOnTakeDish.Create(this));
    }

    public void OnStop() => DsItem = null;

    /// <summary>Shows what the partner's device reports, without telling anyone.</summary>
    public void SetDsItem(ReachableItem? item) => DsItem = item;
}
