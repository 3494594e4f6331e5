/*
 * Turns one bubble between its pages and keeps a readable copy of what it shows. Local play calls
 * the Show and Update methods; UpdateState receives a DiningTableState and reaches the same
 * methods through TurnTo, so both routes leave the same page, PatienceBarProgress, ShowingFoodIds
 * and LastPayment behind. UpdateState compares against those values and redraws only what differs.
 * Each page change goes through ChangePageState, which empties ShowingFoodIds, so the page has to
 * be turned before its foods are set.
 */
using System.Runtime.InteropServices;

namespace Frytide.Game.Ui.Hud.ChefWaiter;

/// <summary>The bubble over a dining table, from studying the menu to the bill. A match mirrors it through its public state.</summary>
public sealed partial class UI_RKCustomeTableLayout : ITableLayoutBase
{
    private const string BlankPage = "blank";
    private const string BeckonPage = "beckon";
    private const string ConsiderPage = "consider";
    private const string OrderPage = "order";
    private const string EatPage = "eat";
    private const string PaymentPage = "payment";
    private const int Full = 100;
    /// <summary>
    /// At 30 percent or less the animation t0 loops; from 31 up it is stopped.
    /// </summary>
    private const int WarningProgress = 30;
    /// <summary>
    /// Three or more portions share the badge for 3.
    /// </summary>
    private const int LargestBadge = 3;
    private const float PatienceBarInset = 34;

    private readonly View_TouchIcon mTouchIconCom;
    private readonly DishView[] mDishViews;

    public UI_RKCustomeTableLayout(UiComponent view)
    {
        Display = (View_CutomerOrder)view;
        mTouchIconCom = Display.touch_icon;
        mTouchIconCom.Visible = false;
        View_DishStyle d = Display.dishes;
        mDishViews =
            [new(d.dish1, d.count1), new(d.dish2, d.count2), new(d.dish3, d.count3), new(d.dish4, d.count4), new(d.dish5, d.count5)];
    }

    public View_CutomerOrder Display { get; }

    public bool mShowGreat { get; private set; }

    public List<int> ShowingFoodIds { get; } = [];

    /// <summary>In percent, of whichever bar the page has.</summary>
    public int PatienceBarProgress { get; private set; }

    /// <summary>
    /// Written only by ShowPayment and not cleared when the page changes, so it describes the
    /// present bill only while the page is payment. Before the first bill it holds zeros and false.
    /// </summary>
    public Payment LastPayment { get; private set; }

    public string GetPageState() => Display.state.SelectedPage;

    /// <summary>
    /// A null or empty name selects the blank page. Choosing the page already shown still clears
    /// the food ids.
    /// </summary>
    public void ChangePageState(string? name)
    {
        ShowingFoodIds.Clear();
        Display.state.SelectedPage = string.IsNullOrEmpty(name) ? BlankPage : name;
    }

    public void ChangeBlankPage() => ChangePageState(BlankPage);

    public void Eating() => ChangePageState(EatPage);

    /// <summary>
    /// Opens the consider page with its bar as it was last left; ShowConsider is the call that also
    /// refills it.
    /// </summary>
    public void SetVisible(bool state) => ChangePageState(state ? ConsiderPage : BlankPage);

    public void ShowConsider()
    {
        ChangePageState(ConsiderPage);
        // This refills the other bar and stops the warning animation, which SetConsiderProgress
        // does not touch. Both calls store 100 in PatienceBarProgress.
        SetPatienceProgress(Full);
        SetConsiderProgress(Full);
    }

    /// <summary>
    /// Takes a fraction from 0 to 1 and cuts off the decimals, so 0.299 becomes 29 percent.
    /// </summary>
    public void UpdateConsiderBar(float val) => SetConsiderProgress((int)(val * Full));

    /// <summary>
    /// A key without a food leaves the bubble untouched, page included. The overload by id turns
    /// the page and records the id even when no food is found, and then keeps the earlier preview
    /// picture.
    /// </summary>
    public void ShowStartBeckonPatience(string foodKey)
    {
        if (FoodProperty.Read(foodKey) is { } food)
        {
            ShowStartBeckonPatience(food.Id);
        }
    }

    public void ShowStartBeckonPatience(int foodId)
    {
        ChangePageState(BeckonPage);
        if (FoodProperty.Read(foodId) is { } food)
        {
            Display.preview.Sprite = QFResManager.Inst.GetFoodUiTexture(food);
        }

        ShowingFoodIds.Add(foodId);
        SetPatienceProgress(Full);
    }

    public void ShowOrder(List<FoodItem>? foodlist, bool issecret) => ShowOrder(IdsOf(foodlist));

    public void RefreshOrder(List<FoodItem>? foodlist) => SetOrderFood(IdsOf(foodlist));

    public void InitOrder() => SetOrderVisible(false);

    /// <summary>
    /// Hiding the order also blanks the page, except during payment, so that an order hidden late
    /// does not wipe the bill.
    /// </summary>
    public void SetOrderVisible(bool state)
    {
        Display.order.Visible = state;
        if (!state && GetPageState() != PaymentPage)
        {
            ChangeBlankPage();
        }
    }

    public void HideOrder()
    {
        if (GetPageState() == BeckonPage)
        {
            ChangeBlankPage();
        }
        else
        {
            SetOrderVisible(false);
        }
    }

    public void UpdatePatience(float patience, CustomerStatus state) => SetPatienceProgress((int)(patience * Full));

    public void ShowPayment(int payment, int dirtyDish, int heartCount, bool isHaveLike)
    {
        ChangePageState(PaymentPage);
        Display.PatientNum.Text = "X" + HudArt.Number(heartCount);
        Display.MoneyNum.Text = "X" + HudArt.Number(payment);
        Display.DishesNum.Text = "X" + HudArt.Number(dirtyDish);
        Display.smile.Url = HudArt.LikeIcon;
        Display.smile.Visible = isHaveLike;
        LastPayment = new Payment(payment, dirtyDish, heartCount, isHaveLike);
    }

    public void SetTouchIconVisible(bool state) => mTouchIconCom.ShowMark(state);

    public void SetPosition(Vector2 pos) => Display.Position = pos;

    public Vector2 TablePos() => mTouchIconCom.LocalToRoot();

    public Vector2 PatienceBarPos() => TablePos() + new Vector2(-PatienceBarInset, mTouchIconCom.Height);

    public void SetShowGreatState(bool state) => mShowGreat = state;

    public void SetOrderFood(IReadOnlyList<int> ids)
    {
        // Equal ids become one portion with a count: ids 7, 7, 9 give 7 twice and 9 once, so c1
        // gets index 1, two dish views are filled and the other three are hidden.
        List<KeyValuePair<int, int>> portions = [.. ids.CountBy(id => id)];
        // An empty list gives index 0 and more than five kinds give index 4. Kinds past the fifth
        // are not drawn, though their ids still enter ShowingFoodIds.
        Display.dishes.c1.SelectedIndex = Math.Clamp(portions.Count - 1, 0, mDishViews.Length - 1);
        for (int i = 0; i < mDishViews.Length; i++)
        {
            if (i >= portions.Count)
            {
                mDishViews[i].Hide();
            }
            else if (FoodProperty.Read(portions[i].Key) is { } food)
            {
                mDishViews[i].Show(food, portions[i].Value);
            }
        }

        // Copied before the clear because a caller may pass ShowingFoodIds itself, which would
        // otherwise be emptied before it is read.
        int[] shown = [.. ids];
        ShowingFoodIds.Clear();
        ShowingFoodIds.AddRange(shown);
    }

    /// <summary>Follows the waiter's device.</summary>
    public void UpdateState(DiningTableState state)
    {
        int[] foods = state.FoodList ?? [];
        // The page goes first because turning it sets the bar to 100 and the checks below then
        // correct that. For a new order page at 60, TurnTo leaves 100 and SetPatienceProgress(60)
        // follows in the same call.
        if (state.State != GetPageState())
        {
            TurnTo(state, foods);
        }

        if (state.PatienceBarProgress != PatienceBarProgress && GetPageState() == ConsiderPage)
        {
            SetConsiderProgress(state.PatienceBarProgress);
        }
        else if (state.PatienceBarProgress != PatienceBarProgress && GetPageState() is BeckonPage or OrderPage)
        {
            SetPatienceProgress(state.PatienceBarProgress);
        }

        // Catches foods that changed while the order page stayed. The comparison minds order and
        // repeats, and after TurnTo has just drawn the same foods it finds them equal and skips a
        // second drawing.
        if (state.State == OrderPage && !CollectionsMarshal.AsSpan(ShowingFoodIds).SequenceEqual(foods))
        {
            SetOrderFood(foods);
        }
    }

    private static List<int> IdsOf(List<FoodItem>? foodlist) => foodlist?.ConvertAll(food => food.ID) ?? [];

    private void TurnTo(DiningTableState state, int[] foods)
    {
        switch (state.State)
        {
            case ConsiderPage:
                ShowConsider();
                break;
            // Without foods there is nothing to draw, so the present page stays. It still differs
            // from the state, so the next update tries again.
            case BeckonPage or OrderPage when foods.Length == 0:
                break;
            case BeckonPage:
                ShowStartBeckonPatience(foods[0]);
                break;
            case OrderPage:
                ShowOrder(foods);
                break;
            case PaymentPage:
                ShowPayment(state.PaymentMoney, state.PaymentDishes, state.PaymentPatience, state.PaymentIsLike);
                break;
            default:
                // The name comes from another device.
                ChangePageState(state.State == EatPage ? EatPage : BlankPage);
                break;
        }
    }

    /// <summary>
    /// The page change clears ShowingFoodIds, so the foods come last. The order group is made
    /// visible again because an earlier HideOrder may have switched it off.
    /// </summary>
    private void ShowOrder(IReadOnlyList<int> ids)
    {
        ChangePageState(OrderPage);
        SetOrderVisible(true);
        SetOrderFood(ids);
    }

    private void SetConsiderProgress(int percent)
    {
        PatienceBarProgress = percent;
        Display.considle_fill.FillAmount = (float)percent / Full;
    }

    private void SetPatienceProgress(int percent)
    {
        PatienceBarProgress = percent;
        Display.fill.FillAmount = (float)percent / Full;
        if (percent <= WarningProgress)
        {
            Display.t0.KeepLooping();
        }
        else
        {
            Display.t0.Stop();
        }
    }

    /// <param name="Patience">In hearts.</param>
    public readonly record struct Payment(int Money, int Dishes, int Patience, bool IsHaveLike);

    private sealed record DishView(UiLoader dish, UiLoader num)
    {
        public void Show(FoodProperty food, int count)
        {
            dish.Visible = true;
            dish.Sprite = QFResManager.Inst.GetFoodUiTexture(food);
            // A single portion carries no number.
            num.Visible = count > 1;
            num.Url = HudArt.CountBadge(Math.Min(count, LargestBadge));
        }

        public void Hide() => dish.Visible = num.Visible = false;
    }
}
