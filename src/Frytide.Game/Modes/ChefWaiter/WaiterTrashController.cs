/*
 * Sets up the dining room's bin. Both Init methods build the skeleton and set the tap area, and
 * the one given a scene also ties the bin to its item and touch panel.
 */
namespace Frytide.Game.Modes.ChefWaiter;

/// <summary>The dining room's bin, with its own skeleton and a smaller tap area.</summary>
public class WaiterTrashController : TrashController
{
    private const float TapWidth = 125;
    private const float TapHeight = 150;
    private static readonly Vector2 TapOffset = new(8, 0);

    /// <summary>
    /// The cookware key of a restaurant's bin: restaurant 3 gives K3WaiterTrash.
    /// </summary>
    public static string TrashKey(int restId) => $"K{restId}WaiterTrash";

    public override Task<bool> Init(string rest)
    {
        CreateAnimation(rest);
        (Size, Offset) = (new Vector2(TapWidth, TapHeight), TapOffset);
        ResetScreenPosition();
        return Task.FromResult(true);
    }

    public override Task<bool> Init(GamingScene scene, TrashItem item, string rest)
    {
        _gamingScene = scene;
        Item = item;
        CreateAnimation(rest);
        (Size, Offset) = (new Vector2(TapWidth, TapHeight), TapOffset);
        ResetScreenPosition();
        // Kept from an earlier call, so a second Init adds no second panel.
        mUITouchIcon ??= CreateTouchUIPanel();
        return Task.FromResult(true);
    }

    /// <summary>Only the first call makes the skeleton.</summary>
    public override void CreateAnimation(string rest)
    {
        // An unknown restaurant, a missing record or an empty animation list leaves the bin
        // without a skeleton, and a later call tries again.
        if (mArmature != null || RestaurantDataManager.GetInstance().GetRestaurant(rest) is not { } restaurant
            || CookwareDataManager.GetInstance().GetCookware(TrashKey(restaurant.Id)) is not { animation: [var animation, ..] } bin)
        {
            return;
        }

        mArmature = CookwareArmature.Create();
        var holder = new SceneObject(bin.Key, SceneObject) { LocalPosition = new Vector3(0, 0, 1) };
        // Loading is not awaited, so mArmature is set before the skeleton is ready.
        mArmature.AddSkeleton(holder, QFResManager.DIR_REST + animation).Forget();
    }
}
