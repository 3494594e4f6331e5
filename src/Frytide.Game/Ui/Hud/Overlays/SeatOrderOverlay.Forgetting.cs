/*
 * CheckOrderDisplayState drives a cycle from the time passed to it: once the display time is over
 * all dishes are hidden, then each further hide time brings one back, and after the last the cycle
 * starts again. SetHideTime must give the two times first; while both are zero or less nothing
 * happens. SetDishState keeps each dish's state in its own page, which IsForgotten reads back.
 */
namespace Frytide.Game.Ui.Hud.Overlays;

// A forgetful customer shows her order for a while, forgets all of it, and then recalls one dish after another.
public abstract partial class SeatOrderOverlay
{
    private const string NormalPage = "Normal";
    private const string ForgotPage = "Forgot";

    /// <summary>Has an entry for each step of recalling, and none while the whole order shows.</summary>
    private readonly List<int> mHideStateList = [];
    private float mTotalDisplayTime;
    private float mTotalHideTime;
    /// <summary>
    /// Runs within the current phase and returns to zero at each change.
    /// </summary>
    private float mFoodDisTimeVal;
    private bool isForgotOrder;

    public bool ForgotDishes() => isForgotOrder;

    public void SetHideTime(float displayTime, float hideTime)
    {
        mTotalDisplayTime = displayTime;
        mTotalHideTime = hideTime;
        mFoodDisTimeVal = 0;
        ResetHideTime();
    }

    public void ResetHideTime()
    {
        mHideStateList.Clear();
        SetAllDishState(true);
    }

    public void CheckOrderDisplayState(float delay)
    {
        if (mTotalDisplayTime <= 0 && mTotalHideTime <= 0)
        {
            return;
        }

        mFoodDisTimeVal += delay;
        if (mHideStateList.Count == 0 && mFoodDisTimeVal > mTotalDisplayTime)
        {
            SetAllDishState(false);
            SetHideStateList();
            mFoodDisTimeVal = 0;
            isForgotOrder = true;
        }
        else if (mHideStateList.Count > 0 && mFoodDisTimeVal > mTotalHideTime)
        {
            ShowOneDish();
            mFoodDisTimeVal = 0;
            // With two dishes the list holds one entry after forgetting and two after the first
            // recall. The second recall finds it full, so the list empties and the whole order
            // counts as remembered.
            if (!SetHideStateList())
            {
                ResetHideTime();
                isForgotOrder = false;
            }
        }
    }

    /// <summary>Counts a step; false when every dish has had its own.</summary>
    public bool SetHideStateList()
    {
        // At least one step is allowed even for an empty order, or no entry would be made and
        // forgetting would begin over and over.
        if (mHideStateList.Count >= Math.Max(1, mOrderCom.list.ChildCount))
        {
            return false;
        }

        mHideStateList.Add(1);
        return true;
    }

    public void ShowOneDish()
    {
        if (mOrderCom.list.Children.FirstOrDefault(IsForgotten) is View_order_dish dish)
        {
            SetDishState(dish, NormalState);
        }
    }

    public void SetAllDishState(bool state)
    {
        for (int i = 0; i < mOrderCom.list.ChildCount; i++)
        {
            SetDishState(Dish(i), state ? NormalState : ForgotState);
        }
    }

    public void SetDishState(View_order_dish dish, string state)
    {
        if (state is NormalState or ForgotState)
        {
            dish.State.SelectedPage = state == NormalState ? NormalPage : ForgotPage;
        }
    }

    private static bool IsForgotten(UiObject dish) => ((View_order_dish)dish).State.SelectedPage == ForgotPage;
}
