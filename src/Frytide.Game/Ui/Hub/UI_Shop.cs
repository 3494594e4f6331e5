namespace Frytide.Game.Ui.Hub;

// PENDING: the upgrade shop.
public class UI_Shop : UIBase
{
    public void SetDecorateMode(object? prePanel, RestaurantProperty? resData, int defaultId, List<string>? guideItem) { }
}
