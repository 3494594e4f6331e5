namespace Frytide.Game.Ui.Hub.Shop;

/// <summary>What a tab asks of any of its detail pop-ups.</summary>
public interface IShopDetailPanel : IShopDetail
{
    bool PanelVisible { get; set; }

    /// <summary>Shows the current item again.</summary>
    void Refresh(RestaurantProperty? restaurant);
}
