/*
 * Fills a shop cell for one dish or a pair made in moulds, with either its lock or its pictures
 * and the price of the next level. The first key decides the highest level and whether there is
 * anything to draw, while the second only adds a picture and a share of the price.
 */
namespace Frytide.Game.Ui.Hub.Shop;

/// <summary>A cell of a dish, or of the two dishes that one machine makes in moulds.</summary>
public sealed class ShopDishItem(DishConfig config, View_DishesItem view, int restId) : ShopItemBase(config, view, restId)
{
    public static Price? FoodPrice(FoodProperty? data, int curLev) => ShopItems.FoodPrice(data, curLev);

    public override void Apply()
    {
        if (Config.Keys is not [var key, ..] || FoodProperty.Read(key) is not { } food)
        {
            return;
        }

        var partner = Config.Keys.Count > 1 ? FoodProperty.Read(Config.Keys[1]) : null;
        var maxLev = food.maxLevel;
        if (Config.IsLock)
        {
            // The unlock level is passed on unchanged, unlike a cookware cell's, which adds 1.
            ShowLock(Config.UnlockLev);
            return;
        }

        ShowFoodIcon(food, partner);
        // The price is null at the highest level, or when the first dish lists no upgrade costs.
        // Below that, a pair shows the sum of both prices at the same level.
        var price = Config.CurrentLev < maxLev && food.UpgradeCost.Count > 0
            ? ShopItems.Sum(FoodPrice(food, Config.CurrentLev), FoodPrice(partner, Config.CurrentLev))
            : null;
        ShowNextLevel(price, maxLev);
    }

    public override void ShowLock(int unlockLev) => ShowUpgradeLock(unlockLev, machine: false);

    public void ShowFoodIcon(FoodProperty foodData, FoodProperty? foodData2)
    {
        Display.icon.ShowPicture(QFResManager.Inst.GetFoodUiTexture(foodData));
        Display.foodlock.Visible = Display.cwlock.Visible = false;
        if (foodData2 is not null)
        {
            Display.icon2.ShowPicture(QFResManager.Inst.GetFoodUiTexture(foodData2));
            Display.c1.SelectedPage = "2dish";
        }
        else
        {
            Display.c1.SelectedPage = "1dish";
        }
    }
}
