/*
 * Shows the one item parked on a plate. Item ids come in as a state record, through WorkingState
 * or UpdateState into Hold, or from the live plate through OnCWUpdateAcceptItem. Both ways end in
 * UpdateHoldItems, which draws the first id of _acceptedItems or hides the picture. Only the live
 * way passes on the dish behind burnt food.
 */
namespace Frytide.Game.Kitchen.Scene.Machines;

/// <summary>The view of a plate on which the chef can leave one thing.</summary>
public class cw_HoldingPlateController : CookwareController
{
    public cw_HoldingPlateController() => typeName = "HoldingPlate";

    public override CookwareState? WorkingState
    {
        get => DescribeAcceptedItems();
        set => Hold(value?.AcceptedItems);
    }

    /// <summary>
    /// The ids are copied into a new list, so later changes to _acceptedItems do not reach a state
    /// already handed out.
    /// </summary>
    public override object GetState() => new HoldingPlateState { HoldingItems = [.. _acceptedItems] };

    public override void UpdateState(object? state)
    {
        if (state is HoldingPlateState record)
        {
            Hold(record.HoldingItems);
        }
    }

    public override void InitUILayout()
    {
        var overlay = EnsureOverlay();
        var (center, food) = (CenterOf(Box), mArmature!.FoodEnginePoint);
        overlay.SetTouchIcon(center.X, center.Y);
        overlay.SetFoodPos(food.X, food.Y);
    }

    /// <summary>The item goes when the plate reports that it holds nothing.</summary>
    public override void OnCWIdle() => mCookedFood?.food?.spriteRenderer?.Enabled = false;

    public override void OnCWUpdateAcceptItem(OrderedDictionary<string, AcceptItem> acceptItems)
    {
        mCookedFood ??= new FoodViewInfo();
        ReadAcceptedItems(acceptItems);
        // Only the entry at position 0 is checked for burnt food, and anything there that is not a
        // FoodItem counts as null.
        var parked = acceptItems.Values.FirstOrDefault(entry => entry.posIdx == 0)?.item as FoodItem;
        UpdateHoldItems(_acceptedItems, BurntLook.Dish(parked?.BurntDish));
    }

    public override void OnCookwareOnBlinkItem(CookingwareEventBlinkItem evt)
    {
        BlinkItem(evt.mBlinkState, mCookedFood?.food);
        foreach (var view in (ReadOnlySpan<itemViewInfo?>)[mCookedFood?.Plate, mCookedFood?.numView])
        {
            if (view is { spriteRenderer.Enabled: true })
            {
                BlinkItem(evt.mBlinkState, view);
            }
        }
    }

    /// <param name="burntDish">Where the plate holds burnt food, the dish that burnt, which it is drawn as.</param>
    public void UpdateHoldItems(List<int> ids, FoodProperty? burntDish = null)
    {
        // A null or empty list hides the food. Otherwise the first id is tried as an ingredient,
        // then as a food, and an id that neither manager knows leaves the last picture standing.
        if (ids is not [var id, ..])
        {
            mKitchenCwLayout?.HideFoodItem();
        }
        else if (IngredientDataManager.GetInstance().GetIngredient(id) is { } ingredient)
        {
            mKitchenCwLayout?.SetFoodView(ingredient);
        }
        else if (FoodDataManager.Inst.GetFood(id) is { } food)
        {
            mKitchenCwLayout?.SetFoodView(food, 1, burntDish);
        }
    }

    private void Hold(List<int>? ids)
    {
        // Nothing is redrawn when TakeAcceptedItems returns false.
        if (TakeAcceptedItems(ids))
        {
            UpdateHoldItems(_acceptedItems);
        }
    }
}
