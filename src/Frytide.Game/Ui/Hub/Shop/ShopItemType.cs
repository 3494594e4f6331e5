namespace Frytide.Game.Ui.Hub.Shop;

/// <summary>The kind of item behind a shop entry.</summary>
public enum ShopItemType
{
    None = 0,
    Food = 1,
    Cookware = 2,
    Decorate = 3,
}
