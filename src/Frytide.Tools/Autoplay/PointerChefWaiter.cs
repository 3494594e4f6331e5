namespace Frytide.Tools.Autoplay;

/// <summary>Turns the chef-and-waiter bot's choices into clicks on whichever room is on screen.</summary>
public sealed class PointerChefWaiter(GamingSceneRK scene)
{
    private readonly ChefWaiterBot _bot = new(scene.GamePlayRK!);

    public bool IsDiningRoomShown => scene.WaiterController?.InputEnabled == true;

    /// <summary>The chef puts food on the machines and never takes it off again, so everything burns.</summary>
    public bool LetsItBurn { get; init; }

    /// <summary>Whether the character of the other room has something to do.</summary>
    public bool OtherRoomHasWork => (IsDiningRoomShown ? _bot.NextChefTap() : _bot.NextWaiterTap()) != null;

    /// <summary>The screen point to click now in the room on screen, or null to wait.</summary>
    public Vector2? NextClick()
    {
        var level = scene.GamePlayRK!;
        CharController character = IsDiningRoomShown ? scene.WaiterController! : scene.CharController;
        if (!level.IsRunning || character.HasErrands)
            return null;

        var item = IsDiningRoomShown ? _bot.NextWaiterTap() : _bot.NextChefTap();
        if (!IsDiningRoomShown && LetsItBurn && !Starts(item, level))
            item = null;
        if (item == null)
            return null;

        var layout = scene.WaiterRestLayout!;
        var view = (IsDiningRoomShown ? layout.AllReachItems : scene.KitchenLayout.AllReachItems.Concat(layout.mDishControllerSet))
            .FirstOrDefault(view => view.Item == item)
            ?? throw new InvalidOperationException($"{item.Key} is part of the level but not of the room on screen.");
        var box = view.SceneObject.GetComponents<BoxCollider>().Find(box => box.Enabled);
        return box == null ? null : Camera.Main!.WorldToScreen(box.WorldBounds.Center);
    }

    /// <summary>A tap that takes an ingredient, or puts what the chef holds on an empty machine.</summary>
    private static bool Starts(ReachableItem? item, GamePlayRK level) => item is IngredientItem
        || (item is CookwareItem { mCookingWareState: CW_STATE.IDLE } && level.MCharacter.HoldingCount() > 0);

    /// <summary>Where a view is on screen, for a tap that the bot would not choose.</summary>
    public Vector2 ScreenPointOf(ReachableItemController view) => Camera.Main!.WorldToScreen(view.SceneObject.GetComponent<BoxCollider>()!.WorldBounds.Center);
}
