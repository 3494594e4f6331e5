/*
 * Draws what one kitchen machine holds: three ingredient slots and, for each of two taps, a food,
 * a timer and a tap mark. The constructor binds to the panel's view and calls Init, which hides
 * the foods, slots and timers, so later calls show just what is there. The position setters turn
 * kitchen points into overlay points through LocalPos. UpdateItemsWithIds and UpdateItemWithBone
 * bring the slots in line with the machine's contents, both through SetItem. The tap marks are
 * created when first placed, and switching one before that does nothing.
 */
namespace Frytide.Game.Ui.Hud.Overlays;

/// <summary>What floats over a machine: ingredients, and for each of its taps a food, a timer and a tap mark.</summary>
public sealed partial class UI_KitchenCWLayout
{
    private const float IngredientLift = 5;

    private readonly IngredientDataManager mIngDataInst = IngredientDataManager.GetInstance();
    private readonly QFResManager mResMgr = QFResManager.Inst;
    private readonly FoodDataManager mFoodDataInst = FoodDataManager.Inst;
    /// <summary>
    /// Runs in parallel with mAcceptbg: index i is the picture and the backdrop of slot i, and
    /// posIdx counts the same way.
    /// </summary>
    private readonly UiLoader[] mAcceptList;
    private readonly UiImage[] mAcceptbg;
    private View_TouchIcon? mTouchIcon;
    private View_TouchIcon? mTouchIcon2;

    private readonly UiWorldPanel mPanel;

    public UI_KitchenCWLayout(UiWorldPanel panel)
    {
        mPanel = panel;
        // A panel without a view is refused here, and a view of another type fails the cast, so
        // Display is never null afterwards.
        Display = (View_kitchen_cw_layout)(panel.View ?? throw new ArgumentException("The panel shows nothing.", nameof(panel)));
        Display.Visible = true;
        mAcceptList = [Display.accept1, Display.accept2, Display.accept3];
        mAcceptbg = [Display.acceptbg1, Display.acceptbg2, Display.acceptbg3];
        // Must come after both arrays are filled, because Init hides the slots through them.
        Init();
    }

    public View_kitchen_cw_layout Display { get; }

    public void Init()
    {
        HideFoodItem();
        HideFood2Item();
        HideAcceptItem();
        InitWorkTimer1();
        InitWorkTimer2();
    }

    /// <summary>
    /// Clears the first tap and the ingredients but leaves the second tap to InitMachine2Idle, so
    /// one can go idle while the other still works. The timer is only hidden; its style and fill
    /// stay.
    /// </summary>
    public void InitDefault()
    {
        HideFoodItem();
        HideAcceptItem();
        TimeBarVisible(false);
    }

    public void InitMachine2Idle()
    {
        HideFood2Item();
        TimeBar2Visible(false);
    }

    /// <summary>A point of the kitchen, in the overlay.</summary>
    public Vector2 LocalPos(float x, float y) => mPanel.WorldToView(new Vector2(x, y)) + (Display.Size / 2);

    public void SetTouchIcon(float x, float y) => PlaceMark(ref mTouchIcon, x, y);

    public void SetTouch2Icon(float x, float y) => PlaceMark(ref mTouchIcon2, x, y);

    public void SetFoodPos(float x, float y) => Display.foodview1.Position = LocalPos(x, y);

    public void SetFood2Pos(float x, float y) => Display.foodview2.Position = LocalPos(x, y);

    public void SetTimerPos(float x, float y) => mTimerView1.Position = LocalPos(x, y);

    public void SetTimer2Pos(float x, float y) => mTimerView2.Position = LocalPos(x, y);

    public void SetIngPos(IReadOnlyList<Vector3> points)
    {
        // The shorter of the two lists decides: two points place slots 0 and 1 and leave slot 2
        // where it was, and a fourth point is ignored. Z plays no part.
        for (int i = 0; i < Math.Min(points.Count, mAcceptList.Length); i++)
        {
            mAcceptbg[i].Position = LocalPos(points[i].X, points[i].Y);
            mAcceptList[i].Position = mAcceptbg[i].Position - new Vector2(0, IngredientLift);
        }
    }

    public void SetTouchIconVisible(bool state) => mTouchIcon?.ShowMark(state);

    public void SetTouchIcon2Visible(bool state) => mTouchIcon2?.ShowMark(state);

    /// <param name="burntDish">For burnt food, the dish that burnt, which it is drawn as.</param>
    public void SetFoodView(FoodProperty food, int makeCount, FoodProperty? burntDish = null)
    {
        // Burnt food counts as one portion whatever makeCount says. ShowFood resets colour and
        // smoke, so Char has to follow it or the charring would be wiped.
        ShowFood(Display.foodview1, mResMgr.GetFoodUiTexture(food), food.isBurnFood ? 1 : makeCount);
        Char(Display.foodview1, food.isBurnFood ? burntDish : null);
    }

    public void SetFoodView(IngredientProperty ingredient) => ShowFood(Display.foodview1, HudArt.IngredientPicture(ingredient), 1);

    public void SetFood2View(FoodProperty food, int makeCount, FoodProperty? burntDish = null)
    {
        // Unlike on the first tap, burnt food appears here without the t0 animation.
        ShowFood(Display.foodview2, mResMgr.GetFoodUiTexture(food), food.isBurnFood ? 1 : makeCount, pop: !food.isBurnFood);
        Char(Display.foodview2, food.isBurnFood ? burntDish : null);
    }

    public void SetFood2View(IngredientProperty ingredient)
    {
        Display.foodview2.food.Sprite = mResMgr.GetUiTexture(ingredient.textureName);
        Display.foodview2.food.Color = Color.White;
        Display.foodview2.smoke.Visible = false;
        Display.foodview2.Visible = true;
        Display.foodview2.t0.Play();
    }

    public void HideFoodItem() => Display.foodview1.Visible = false;

    public void HideFood2Item() => Display.foodview2.Visible = false;

    public bool IsFoodShow() => Display.foodview1.Visible;

    /// <summary>False when there is no such slot, or the id is neither an ingredient's nor a food's.</summary>
    public bool SetItem(int posIdx, int itemId)
    {
        // Ingredients are looked up first, so an id known to both managers is drawn as the
        // ingredient.
        IngredientProperty? ingredient = mIngDataInst.GetIngredient(itemId);
        if (posIdx < 0 || posIdx >= mAcceptList.Length || (ingredient is null && !mFoodDataInst.IsFoodId(itemId)))
        {
            return false;
        }

        // A known id without a picture still takes its slot: the backdrop appears and the result
        // is true.
        if ((ingredient is null ? mResMgr.GetFoodUiTexture(itemId) : mResMgr.GetUiTexture(ingredient.textureName)) is { } picture)
        {
            mAcceptList[posIdx].Sprite = picture;
            mAcceptList[posIdx].Visible = true;
        }

        mAcceptbg[posIdx].Visible = true;
        return true;
    }

    public void UpdateItemsWithIds(IReadOnlyList<int> itemIds)
    {
        // Walks the slots and not the ids, so that what is no longer held disappears. Two ids fill
        // slots 0 and 1 and hide slot 2; ids past the third are ignored, and an unknown id hides
        // its slot.
        for (int i = 0; i < mAcceptList.Length; i++)
        {
            if (i >= itemIds.Count || !SetItem(i, itemIds[i]))
            {
                HideSlot(i);
            }
        }
    }

    public void UpdateItemWithBone(OrderedDictionary<string, AcceptItem> acceptItems)
    {
        for (int i = 0; i < mAcceptList.Length; i++)
        {
            // Entries are matched by posIdx, not by their order in the dictionary, so gaps are
            // kept: a single entry with posIdx 2 fills the last slot and hides the first two. If
            // two entries claim one slot, the first in order is drawn.
            if (acceptItems.Values.FirstOrDefault(entry => entry.posIdx == i) is not { } held || !SetItem(i, held.item.ID))
            {
                HideSlot(i);
            }
        }
    }

    /// <summary>
    /// With no ids, the count test in UpdateItemsWithIds hides slot after slot.
    /// </summary>
    public void HideAcceptItem() => UpdateItemsWithIds([]);

    private static void ShowFood(View_foodorderview view, UiTexture? picture, int portions, bool pop = true)
    {
        string badge = HudArt.CountBadge(portions);
        view.Visible = true;
        view.food.Sprite = picture;
        view.food.Color = Color.White;
        // The view is used again for the next food, so the tint and smoke that Char may have left
        // are undone each time.
        view.smoke.Visible = false;
        view.num.Url = badge;
        view.num.Visible = badge != "";
        if (pop)
        {
            view.t0.Play();
        }
    }

    /// <summary>Draws a burnt portion as the dish that burnt, charred and smoking, where that dish has a picture.</summary>
    private void Char(View_foodorderview view, FoodProperty? dish)
    {
        // Callers pass null for food that isn't burnt, which leaves the view as ShowFood drew it.
        if (dish is not null && BurntLook.Picture(dish) is { } picture)
        {
            view.food.Sprite = picture;
            view.food.Color = BurntLook.Charred;
            view.smoke.Sprite = mResMgr.GetUiTexture(BurntLook.SmokePicture);
            view.smoke.Visible = true;
        }
    }

    private void HideSlot(int index) => mAcceptbg[index].Visible = mAcceptList[index].Visible = false;

    private void PlaceMark(ref View_TouchIcon? mark, float x, float y)
    {
        // Created on the first call and only moved on later ones, so placing it again adds no
        // second mark. Half its size is taken off to centre it on the point, and it stays hidden
        // until its visibility is switched.
        mark ??= Display.AddChild(View_TouchIcon.CreateInstance());
        mark.Position = LocalPos(x, y) - (mark.Size / 2);
        mark.Visible = false;
    }
}
