/*
 * Turns events about a customer's order into changes of the seat's bubble, its collider and its
 * sounds. The bubble is the layout given to SetLayout; while that is null, the bubble calls are
 * skipped. An order is first shown in full, then redrawn as dishes are handed over, and hidden
 * once nothing is left or the customer has gone.
 */
namespace Frytide.Game.Kitchen.Scene.Customers;

public partial class CustomerController
{
    private const float Percent = 100;

    public virtual void OnCustomerArrived() => mSeatController?.SetSeatCollider(true);

    public void OnCustomerConsider() => mUILayoutBase?.ShowConsider();

    public virtual void OnCustomerShowOrder(CustomerEventOrdered evt)
    {
        // An empty order, or a seat without a bubble, ends here, so the collider below stays as it
        // was.
        if (evt.food_list.Count == 0 || mUILayoutBase is not { } bubble)
        {
            return;
        }

        bubble.ShowOrder(evt.food_list, evt.is_secret);
        bubble.ShowPatienceBar();
        bubble.SetChangeFoodProgress(evt.customer.IsChangerFoodOrder);
        if (evt.displayTime > 0 || evt.hideTime > 0)
        {
            bubble.SetHideTime(evt.displayTime, evt.hideTime);
        }

        bubble.SetOrderBg((int)evt.customer.WarningBellType);
        if (evt.customer.mSeat?.IsDirty() == true)
        {
            mSeatController?.SwitchGarbageImage(false);
        }

        mSeatController?.SetSeatCollider(true);
    }

    public virtual void OnCustomerChangedOrder(CustomerEventChangedOrder evt)
    {
        if (evt.food_list.Count > 0)
        {
            mUILayoutBase?.OrderChanged(evt.food_list);
        }
    }

    public void OnCustomerUpdatePatience(CustomerEventUpdatePatience evt) => mUILayoutBase?.UpdatePatience(evt.patience, evt.curState);

    public void OnCustomerPatienceAlwaysFull(CustomerEventPatienceAlwaysFull evt)
    {
        // Redraws the patience as 1. When the flag is false, the last drawn value stays until the
        // next patience update.
        if (evt.is_always_full)
        {
            mUILayoutBase?.UpdatePatience(1, evt.customer.mCurrentState);
        }
    }

    public virtual void OnCustomerUpdateChangeOrder(float val)
    {
        // Ruling out zero here keeps the division sound. With an AlterTime of 12, a val of 3 gives
        // 3 / 12 * 100 = 25.
        if (mCustomerItem is { AlterTime: > 0 } customer)
        {
            mUILayoutBase?.UpdateChangeFoodProgress(val / customer.AlterTime * Percent);
        }
    }

    public virtual void OnCustomerReceivedFood(CustomerEventReceivedFood evt)
    {
        // While dishes are still owed the rest is redrawn, and the coin sound and the hiding wait
        // for the last one.
        if (evt.leftFoodCount != 0)
        {
            mUILayoutBase?.RefreshOrder(evt.FoodList);
            return;
        }

        if (evt.isPlayPaySound)
        {
            PlayEffect(GameDef.SOUND_CUSTOMER_GET_PAY_COIN);
        }

        mUILayoutBase?.SetOrderVisible(false);
    }

    public void OnCustomerNextOrder(CustomerEventNextOrder evt) => mUILayoutBase?.SetNextOrder(evt.FoodList);

    public void OnCustomerRefusedFood(CustomerEventRefusedFood evt)
    {
        if (GetCustomerData() is { } data)
        {
            PlaySound(mCusAudioSource, data.AudioPath(data.WrongAudioName), loop: false).Forget();
        }
    }

    public void OnCustomerLeft() => mUILayoutBase?.SetOrderVisible(false);
}
