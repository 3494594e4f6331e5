/*
 * Fills a shop cell for a machine type, with either its lock or its picture and the price of the
 * next level; the shared drawing of locks and prices is left to ShopItemBase.
 */
namespace Frytide.Game.Ui.Hub.Shop;

/// <summary>A cell of a machine type.</summary>
public sealed class ShopCookwareItem(DishConfig config, View_DishesItem view, int restId) : ShopItemBase(config, view, restId)
{
    public override void Apply()
    {
        var machines = CookwareDataManager.GetInstance();
        // A machine not owned yet is looked up at level 1; without a key or a matching cookware
        // the cell is left as it was.
        if (Config.Keys is not [var type, ..] || machines.GetCookware(type, Math.Max(Config.CurrentLev, 1)) is not { } shown)
        {
            return;
        }

        var maxLev = machines.GetCookwareNormalCount(type);
        if (Config.IsLock)
        {
            // The stored unlock point counts from 0.
            ShowLock(Config.UnlockLev + 1);
            return;
        }

        ShowCwIcon(shown);
        var next = Config.CurrentLev < maxLev ? machines.GetCookware(type, Config.CurrentLev + 1) : null;
        // Null stands for no next level, so a next level that lacks a price passes an empty price
        // to stay distinct from it.
        ShowNextLevel(next is null ? null : next.price ?? new Price(), maxLev);
    }

    public override void ShowLock(int unlockLev) => ShowUpgradeLock(unlockLev, machine: true);

    public void ShowCwIcon(CookwareProperty cwData)
    {
        Display.icon.ShowPicture(QFResManager.Inst.GetRestUiTexture(cwData.texture_name));
        Display.foodlock.Visible = Display.cwlock.Visible = false;
        Display.c1.SelectedPage = "1dish";
    }
}
