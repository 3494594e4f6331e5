namespace Frytide.Game.Lobby;

// PENDING: the root of the main scene.
public class RestaurantController : Component
{
    public static RestaurantController? I { get; private set; }

    /// <summary>A screen and the display state that it has just reached.</summary>
    public sealed record PanelChangeEventParams(UIBase UIBase, UIStates UIState);
}
