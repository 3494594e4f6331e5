/*
 * Adapts the character to a waitress who picks items up from the pass instead of putting them
 * down. Holding, ageing and serving are inherited, while her hands, trash and finish animation are
 * reported by events of her own, which keeps them apart from the chef's on the shared helper.
 */
namespace Frytide.Game.Kitchen.Model.Characters;

/// <summary>The waitress of the chef-and-waiter mode: she takes from the pass, and her waste costs nothing.</summary>
public class WaiterCharacter(GamePlay gamePlay) : GameCharacter(gamePlay)
{
    public override bool HandleDish(DishItem dish)
    {
        // Both checks precede OnTakeDish, so nothing leaves the pass unless a hand has room for
        // it.
        if (HoldingCount() >= MaxHoldingCount() || dish.DsItem?.Key is not { } key)
        {
            return false;
        }

        ReachableItem item = FoodDataManager.Inst.IsFoodKey(key) ? new FoodItem(key) : new IngredientItem(key);
        dish.OnTakeDish();
        return HandleIngredient(item);
    }

    public override bool handleTrash(TrashItem trash, out int price)
    {
        price = 0;
        var held = HeldItems();
        if (held.Count == 0)
        {
            return false;
        }

        // Burnt food goes first, then the first held item, even an instant dish.
        RemoveHoldItemAndReset(held.Find(IsBurnt) ?? held[0]);
        mEvtHelper.DispatchEvent(CwEventWaiterHandleTrash.Create(price));
        return true;
    }

    public override void PlayFinishAnimation(bool isComplete) =>
        mEvtHelper.DispatchEvent(WaiterEventPlayFinishAnimation.Create(isComplete));

    public override void DispatchHands()
    {
        mEvtHelper.DispatchEvent(WaiterEventUpdateHoldingItems.Create(Hands.Right, mRightHoldingItems));
        mEvtHelper.DispatchEvent(WaiterEventUpdateHoldingItems.Create(Hands.Left, mLeftHoldingItems));
    }
}
