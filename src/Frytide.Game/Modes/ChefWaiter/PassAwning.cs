namespace Frytide.Game.Modes.ChefWaiter;

/// <summary>
/// The kitchen's awning along the top of the view in a level with a dining room. From the kitchen it hides the far half of the
/// room, which would otherwise show under the top bar; as the camera rises to the dining room it rolls up out of sight.
/// </summary>
public sealed class PassAwning : Component
{
    protected override void OnLateUpdate()
    {
        if (Camera.Main is not { } camera || RestaurantController.I?.CurrentRestaurant?.KitchenFocusPoint is not { } kitchen)
        {
            return;
        }

        var view = camera.SceneObject.Position;
        float risen = Math.Max(0, view.Y - kitchen.Position.Y);
        var hung = new Vector3(view.X, view.Y + camera.OrthographicSize + risen, SceneObject.Position.Z);
        if (hung != SceneObject.Position)
        {
            SceneObject.Position = hung;
        }
    }
}
