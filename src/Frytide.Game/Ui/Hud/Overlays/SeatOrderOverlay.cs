/*
 * Runs the order bubble of one seat: it lists the dishes, fits the list's length to their number
 * and plays the bubble in and out. Subclasses say through ListLength and PlaceSparkle which way it
 * grows. The methods that bring an order call SetOrderFood first and FitList second, since FitList
 * counts the dishes already in the list. Visible stays true while the hide animation runs, so the
 * methods that show the bubble have to allow for one that is still leaving. OnUpdate passes time
 * on only while the bubble is visible.
 */
namespace Frytide.Game.Ui.Hud.Overlays;

/// <summary>The bubble beside a seated customer, whichever way it grows: her order, her patience and what she leaves behind.</summary>
public abstract partial class SeatOrderOverlay : ITableLayoutBase
{
    protected const string NormalState = "normal";
    protected const string ForgotState = "forgot";

    private const int OrderPage = 0;
    private const int ConsiderPage = 1;
    private const float ResizeSeconds = 0.15f;
    private const float LengthTolerance = 0.01f;
    private const float ChangeImminent = 70;
    private const float ChangeOver = 1;
    private const float PatienceBarInset = 34;

    protected readonly View_customer_order mOrderCom;

    private readonly UiController _page;
    private readonly View_thinking _thinking;
    private readonly View_table_item mTableItemCom;
    private readonly View_TouchIcon mTouchIconCom;
    private readonly int[] _lengths;
    private bool mIsSpecialOrder;
    private Tween? mTweener;
    /// <summary>
    /// The length that the last refresh aimed for, or 0 after an immediate fit. Zero matches none
    /// of the lengths, so it keeps the next FitList from returning early.
    /// </summary>
    private float tweenerEndVel;

    /// <param name="lengths">The list's length for one, two and three dishes.</param>
    protected SeatOrderOverlay(UiComponent view, int[] lengths)
    {
        Display = view;
        _lengths = lengths;
        _page = view.GetController("c1")!;
        _thinking = view.GetChild<View_thinking>("sikao")!;
        mOrderCom = view.GetChild<View_customer_order>("order")!;
        mTableItemCom = view.GetChild<View_table_item>("table_item")!;
        mTouchIconCom = view.GetChild<View_TouchIcon>("touch_icon")!;
        mTableItemCom.Visible = mTouchIconCom.Visible = mOrderCom.Visible = false;
        // Reads the hearts from mOrderCom, so it has to follow the assignment above.
        CollectHearts();
    }

    public UiComponent Display { get; }

    /// <summary>The dish list's size in the direction in which it grows.</summary>
    protected abstract float ListLength { get; set; }

    /// <summary>
    /// The clamp keeps the index into _lengths valid: an empty list, as in a secret order, counts
    /// as one dish, and five dishes with three lengths count as three.
    /// </summary>
    protected int ShownDishCount => Math.Clamp(mOrderCom.list.ChildCount, 1, _lengths.Length);

    public void OnUpdate(float delayTime)
    {
        if (mOrderCom.Visible)
        {
            CheckOrderDisplayState(delayTime);
        }
    }

    public void SetPosition(Vector2 pos) => Display.Position = pos;

    public void SetTouchIconVisible(bool state) => mTouchIconCom.ShowMark(state);

    public void ShowConsider()
    {
        _page.SelectedIndex = ConsiderPage;
        _thinking.t0.Play(UiTransition.Endless);
    }

    public void InitOrder()
    {
        SetOrderVisible(false);
        mTotalDisplayTime = mTotalHideTime = 0;
        mHideStateList.Clear();
        isForgotOrder = false;
    }

    public void SetOrderVisible(bool state)
    {
        _page.SelectedIndex = OrderPage;
        _thinking.t0.Stop();
        // A bubble that is hiding is still Visible, so that flag alone would skip the show
        // animation and let the bubble vanish. One that is fully shown is left alone and doesn't
        // play again.
        if (state && (!mOrderCom.Visible || mOrderCom.hide.Playing))
        {
            // A bubble that is still on its way out would otherwise take the new order with it.
            mOrderCom.hide.Stop(toEnd: false);
            mOrderCom.Visible = true;
            mOrderCom.show.Play(ShakeIfSpecial);
        }
        else if (!state && mOrderCom.Visible)
        {
            HideBubble();
        }

        // Done for both states, so that neither a sparkle nor broken hearts carry over to the next
        // order.
        mOrderCom.top.Visible = false;
        HideBrokenHeart();
    }

    public void ShowOrder(List<FoodItem>? foodlist, bool issecret)
    {
        if (foodlist is { Count: > 0 })
        {
            SetOrderVisible(true);
            tweenerEndVel = 0;
            // A secret order goes in as an empty list, which turns on the secret sign.
            // RefreshOrder later recognises it by the list having no children.
            SetOrderFood(issecret ? [] : foodlist, refreshOrder: false);
            FitList(refreshOrder: false);
        }
    }

    public void RefreshOrder(List<FoodItem>? foodlist)
    {
        // Null or empty leaves the bubble with the dishes that it already shows.
        if (foodlist is not { Count: > 0 })
        {
            return;
        }

        // Has to be read before SetOrderFood empties the list. Dishes are matched by name, which
        // is the food's key: if A was remembered and B forgotten, both come back in those states.
        // Two dishes with the same key are treated alike, and one remembered is enough to make
        // both normal. After a secret order nothing could be forgotten yet, so each dish starts as
        // normal.
        HashSet<string> remembered = [.. mOrderCom.list.Children.Where(dish => !IsForgotten(dish)).Select(dish => dish.Name)];
        bool wasSecret = mOrderCom.list.ChildCount == 0;
        SetOrderFood(foodlist, refreshOrder: true);
        FitList(refreshOrder: true);
        for (int i = 0; i < mOrderCom.list.ChildCount; i++)
        {
            SetDishState(Dish(i), wasSecret || remembered.Contains(Dish(i).Name) ? NormalState : ForgotState);
        }
    }

    /// <summary>
    /// The dishes are swapped once the bubble has hidden, so the old list doesn't change in plain
    /// view. Visible must be set again because HideBubble clears it.
    /// </summary>
    public void OrderChanged(List<FoodItem> foodlist) => HideBubble(onComplete: () =>
    {
        mOrderCom.Visible = true;
        SetOrderFood(foodlist, refreshOrder: false);
        FitList(refreshOrder: false);
        mOrderCom.show.Play();
    });

    public void SetNextOrder(List<FoodItem> foodlist)
    {
        // Clears the last target so that FitList runs in full even if the new order needs the same
        // length.
        tweenerEndVel = 0;
        SetOrderFood(foodlist, refreshOrder: false);
        FitList(refreshOrder: false);
        FocusPlayShow();
    }

    /// <summary>Closes and opens the bubble, to draw the eye to it.</summary>
    public void FocusPlayShow()
    {
        mOrderCom.show.Stop();
        mOrderCom.hide.PlayUntilHide(() =>
        {
            // SetOrderVisible plays the show animation only for a bubble that is hidden or hiding,
            // so the flag is cleared first.
            mOrderCom.Visible = false;
            SetOrderVisible(true);
        });
    }

    public void SetOrderBg(int type)
    {
        // Any type but None makes the order special, and the same number selects the bell's page.
        // ShakeIfSpecial reads the flag when the show animation ends, so the type has to be set
        // before then for the bubble to shake.
        mIsSpecialOrder = type != (int)WaringBall.None;
        mOrderCom.bg.Url = mIsSpecialOrder ? "ui://GamingUI/icon_dishes1" : "ui://GamingUI/icon_dishes";
        mOrderCom.warningbell.Visible = mIsSpecialOrder;
        if (mIsSpecialOrder)
        {
            mOrderCom.warningbell.c1.SelectedIndex = type;
        }
    }

    public void SetChangeFoodProgress(bool state)
    {
        mOrderCom.changeprogress.Visible = state;
        if (state)
        {
            mOrderCom.changeprogress.Value = 0;
            mOrderCom.changeprogress.Max = 100;
        }
    }

    public void UpdateChangeFoodProgress(float progress)
    {
        mOrderCom.changeprogress.Value = progress;
        // Above 70 the dishes loop their animation, at 1 or below they stop, and in between they
        // stay as they are: 75 starts them, 50 changes nothing, 1 ends them.
        if (progress <= ChangeOver)
        {
            StopDishT0();
        }

        for (int i = 0; progress > ChangeImminent && i < mOrderCom.list.ChildCount; i++)
        {
            Dish(i).t0.KeepLooping();
        }
    }

    public void StopDishT0()
    {
        for (int i = 0; i < mOrderCom.list.ChildCount; i++)
        {
            Dish(i).t0.Stop();
        }
    }

    public void SetSecret()
    {
    }

    public void SetOrderFood(List<FoodItem> foodlist, bool refreshOrder)
    {
        mOrderCom.list.RemoveChildrenToPool();
        // Emptiness is the one sign of a secret order here, so a caller must not pass an empty
        // list for any other reason.
        mOrderCom.secret.Visible = foodlist.Count == 0;
        for (int i = 0; i < foodlist.Count; i++)
        {
            var dish = (View_order_dish)mOrderCom.list.AddItemFromPool();
            dish.Name = foodlist[i].Key;
            SetDishIcon(dish, QFResManager.Inst.GetFoodUiTexture(foodlist[i].Data), 1);
            // Must follow SetDishIcon, which turns the line on. The line divides dishes in a
            // column, so the last dish has none, nor does any dish in another layout.
            dish.line.Visible = i < foodlist.Count - 1 && mOrderCom.list.Layout == UiListLayout.Column;
            // On a refresh the state is left to RefreshOrder, which knows what was remembered.
            if (!refreshOrder)
            {
                SetDishState(dish, NormalState);
            }
        }
    }

    public void SetDishIcon(View_order_dish dish, UiTexture? texture, int num)
    {
        dish.Icon.Sprite = texture;
        dish.num.Url = HudArt.CountBadge(num);
        dish.line.Visible = true;
        // A dish from the pool may still be animated or faded from its last use, so both are
        // reset.
        dish.t0.Stop();
        dish.Alpha = 1;
    }

    public Vector2 PatienceBarPos() => mTouchIconCom.LocalToRoot() - new Vector2(PatienceBarInset, mTouchIconCom.Height);

    public Vector2 LikeBarPos() => Vector2.Zero;

    /// <summary>Only a heart has a picture; any other item stays unseen and never calls back.</summary>
    public void ShowTableItem(string typeName, Action? callback0)
    {
        bool isHeart = typeName == "LikeHeart";
        // An earlier item may still be leaving, and the end of its hide animation would take the
        // new item with it.
        mTableItemCom.hide.Stop();
        mTableItemCom.blink.Stop();
        mTableItemCom.Visible = true;
        mTableItemCom.Icon.Url = isHeart ? "ui://GamingUI/table_heart" : "";
        if (isHeart)
        {
            TableItemNormalLoop(callback0);
        }
    }

    public void TableItemNormalLoop(Action? callback0)
    {
        // The hook is set before Play, so that it is in place when the animation reaches it. The
        // idle loop t1 begins once show has ended.
        mTableItemCom.show.SetHook("complete", callback0);
        mTableItemCom.show.Play(mTableItemCom.t1.KeepLooping);
    }

    public void TableItemBlink() => mTableItemCom.blink.KeepLooping();

    public void TableItemGone()
    {
        // The end of show starts t1, so show is stopped before t1; the other way round, the loop
        // could start again on an item that is leaving.
        mTableItemCom.show.Stop();
        mTableItemCom.t1.Stop();
        mTableItemCom.blink.Stop();
        mTableItemCom.hide.PlayAndHide(mTableItemCom);
    }

    /// <summary>Gives the list the length for its dishes: at once, or with a sparkle when one has been served.</summary>
    protected void FitList(bool refreshOrder)
    {
        // With lengths 180, 223 and 318, going from three dishes to two gives a count of 2 and the
        // target 223.
        float target = _lengths[ShownDishCount - 1];
        // Skips the work only when the list has the right length and the last refresh aimed for
        // it. After an immediate fit the second test fails, so the first refresh sparkles even
        // when the length stays, as from four dishes to three.
        if (Math.Abs(ListLength - target) <= LengthTolerance && Math.Abs(target - tweenerEndVel) <= LengthTolerance)
        {
            return;
        }

        // A tween left running would go on writing ListLength over the value set below.
        mTweener?.Kill(complete: true);
        tweenerEndVel = refreshOrder ? target : 0;
        if (refreshOrder)
        {
            mTweener = Tween.Value(ListLength, target, ResizeSeconds, length => ListLength = length)
                .Target(mOrderCom.list)
                .Unscaled()
                .OnComplete(() => mTweener = null);
            Sparkle();
        }
        else
        {
            ListLength = target;
        }

        PlaceSparkle(refreshOrder);
    }

    /// <summary>
    /// Called at the end of FitList unless that returns early. On a refresh the tween has only just
    /// been created, so ListLength may still be the old one.
    /// </summary>
    protected abstract void PlaceSparkle(bool refreshOrder);

    private void Sparkle()
    {
        if (!mOrderCom.top.t0.Playing)
        {
            mOrderCom.top.Visible = true;
            mOrderCom.top.t0.PlayAndHide(mOrderCom.top);
        }
    }

    private void HideBubble(Action? onComplete = null)
    {
        // Show and hide move the same bubble, so the first is stopped before the second begins.
        mOrderCom.show.Stop();
        mOrderCom.hide.PlayUntilHide(() => mOrderCom.Visible = false, onComplete);
    }

    private void ShakeIfSpecial()
    {
        if (mIsSpecialOrder)
        {
            mOrderCom.shake.Play();
        }
    }

    private View_order_dish Dish(int index) => (View_order_dish)mOrderCom.list.GetChildAt(index);
}
