/*
 * Turns an arrival at a machine without ingredients into the one action its state allows: start
 * cooking, take a portion or repair. HandOver makes that choice, and subclasses adjust it through
 * MayStart and HasRoomForFood.
 */
namespace Frytide.Game.Kitchen.Model.Cookware;

/// <summary>Base of the machines that need no ingredients and begin to cook at a tap.</summary>
public abstract class TapToCookItem : CookwareItem
{
    private const float HandRepairTime = 2;

    protected TapToCookItem()
    {
    }

    protected TapToCookItem(int cookwareId)
        : base(cookwareId)
    {
    }

    protected virtual bool MayStart => true;

    public override bool AcceptEnd() => TryBeginCooking(mCWData.fresh_time, withStartDelay: false);

    protected virtual bool HasRoomForFood(List<ReachableItem> held, int capacity) => held.Count < capacity;

    protected override int HandOver(List<ReachableItem> held, int capacity, List<ReachableItem> right, List<ReachableItem> left)
    {
        switch (mCookingWareState)
        {
            // MayStart is tested first, so a refusal never reaches AcceptEnd. If either fails, no
            // later case matches and the result is Nothing, as it is for WORKING.
            case CW_STATE.IDLE or CW_STATE.ACCEPT when MayStart && AcceptEnd():
                CookingwareStartWork();
                return ReachResult.Started;
            case CW_STATE.GETFOOD or CW_STATE.BURN when HasRoomForFood(held, capacity):
                AddHoldItem(GetCookedFood(), null, right, left);
                return ReachResult.TookFood;
            // Reached only when the room test above failed, so food is waiting but the hands
            // cannot take it.
            case CW_STATE.GETFOOD or CW_STATE.BURN:
                return ReachResult.NothingToTake;
            case CW_STATE.BROKEN:
                return RepairByHand(HandRepairTime);
            default:
                return ReachResult.Nothing;
        }
    }
}
