/*
 * Turns hand events into what one food slot shows. Init stores the hand's id and subscribes, each
 * event then passes through OnHandEvent to UpdateItem, and Dispose ends the subscription with the
 * same handler.
 */
namespace Frytide.Game.Modes.ChefWaiter;

/// <summary>One hand of the waitress, drawn from her hand events: the first item held shows.</summary>
public class WaiterHoldingHand : HoldingController
{
    private readonly QFEventManager evtManager = QFEventManager.GetInstance();

    public WaiterHoldingHand(CharacterDisplay display, string foodSlotName)
        : base(display, foodSlotName)
    {
    }

    public override bool Init(string holdingId)
    {
        mHoldingId = holdingId;
        evtManager.AddEventListener(WaiterEventUpdateHoldingItems.EVENT_ID, OnHandEvent);
        return true;
    }

    public void Dispose() => evtManager.RemoveListener(WaiterEventUpdateHoldingItems.EVENT_ID, OnHandEvent);

    public void UpdateItem(object? evt)
    {
        // The listener is registered by event id alone, so holding_id keeps an event for another
        // hand from changing this one.
        if (evt is not WaiterEventUpdateHoldingItems hand || hand.holding_id != mHoldingId)
        {
            return;
        }

        if (hand.items.Count == 0)
        {
            mIsHolding = false;
            SetHidden(true);
            return;
        }

        var resources = QFResManager.Inst;
        // An ingredient whose food_id is not 0 and can be read shows that food's sprite; otherwise
        // the sprite comes from its textureName.
        switch (hand.items[0])
        {
            case IngredientItem { Data: { } data }:
                SetFoodTexture(data.food_id != 0 && FoodProperty.Read(data.food_id) is { } food
                    ? resources.FoodAtlasSprite(food)
                    : resources.AtlasSprite(data.textureName));
                break;
            case FoodItem { Data: { } dish }:
                ShowFood();
                SetFoodTexture(resources.FoodAtlasSprite(dish));
                break;
        }

        mIsHolding = true;
    }

    private void OnHandEvent(object? evt) => UpdateItem(evt);
}
