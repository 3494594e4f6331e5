namespace Frytide.Game.Kitchen.Model.Cookware;

/// <summary>The dining room's bin.</summary>
public class WaiterTrashItem : TrashItem
{
    public WaiterTrashItem()
    {
    }

    public WaiterTrashItem(int cookwareId)
        : base(cookwareId)
    {
    }

    public override bool Init(GamePlay gamePlay, CookwareProperty? data = null)
    {
        mkey = "waiter_trash";
        mID = 500000001;
        return true;
    }

    public override void ThrowFinish() => mEvtHelper.DispatchEvent(CwEventWaiterTrashThrowFinish.Create(this));
}

/// <summary>A machine in the dining room.</summary>
public class WaiterCookwareItem : CookwareItem
{
    public WaiterCookwareItem()
    {
    }

    public WaiterCookwareItem(int cookwareId)
        : base(cookwareId)
    {
    }
}

/// <summary>A dining-room machine that cooks at a tap and also serves full hands that hold something it accepts.</summary>
public class WaiterNoIngredientItem : TapToCookItem
{
    public WaiterNoIngredientItem()
    {
    }

    public WaiterNoIngredientItem(int cookwareId)
        : base(cookwareId)
    {
    }

    protected override bool HasRoomForFood(List<ReachableItem> held, int capacity) =>
        base.HasRoomForFood(held, capacity) || checkRoleHoldingList(held, capacity, isStrict: false);
}

/// <summary>The dining room's dishwasher.</summary>
public class Dishwasher : CookwareItem
{
    public Dishwasher()
    {
    }

    public Dishwasher(int cookwareId)
        : base(cookwareId)
    {
    }
}
