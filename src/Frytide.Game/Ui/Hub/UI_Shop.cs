/*
 * Accepts the calls that would choose a shop mode and does nothing with them, so only
 * PendingScreen's behaviour is seen.
 */
namespace Frytide.Game.Ui.Hub;

// PENDING: the upgrade shop.
[UIWindow]
public class UI_Shop : PendingScreen
{
    public void SetFoodMode(object? prePanel, RestaurantProperty? resData, int defaultId, List<string>? guideItem) { }

    public void SetDecorateMode(object? prePanel, RestaurantProperty? resData, int defaultId, List<string>? guideItem) { }

    public void SetMixedFoodCwMode(RestaurantProperty? resData, int defaultId, List<string>? guideItem) { }
}
