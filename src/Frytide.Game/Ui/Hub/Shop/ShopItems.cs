namespace Frytide.Game.Ui.Hub.Shop;

/// <summary>How the shop tells its kinds of item apart and reads their rows.</summary>
public static class ShopItems
{
    public static ShopItemType KindOf(string key, int level) =>
        FoodProperty.Read(key) is not null ? ShopItemType.Food
        : CookwareDataManager.GetInstance().GetCookware(key, Math.Max(1, level)) is not null ? ShopItemType.Cookware
        : DecorateProperty.Read(key) is not null ? ShopItemType.Decorate
        : ShopItemType.None;

    public static DBUpgradeMapBase? Record => PlayerManager.Inst.DBUpgradeMapObj?.Model;

    public static void FlushRecord() => PlayerManager.Inst.DBUpgradeMapObj?.Flush().Forget();

    public static string UiText(string key) => Localization_UIProperty.Text(key);

    public static string KitchenText(string key) => KitchenLocalizationProperty.Text(key);

    public static string Name(string? key) => KitchenLocalizationProperty.ReadEx(key) ?? key ?? "";

    /// <summary>A price of one dish's next level: the entry at max(1, level); none when the list has no such entry.</summary>
    public static Price? FoodPrice(FoodProperty? food, int level)
    {
        if (food is null)
        {
            return new Price();
        }

        var index = Math.Max(1, level);
        return index < food.UpgradeCost.Count ? food.UpgradeCost[index] : null;
    }

    public static Price? Sum(Price? first, Price? second) =>
        first is null ? null : new Price(first.Gem + (second?.Gem ?? 0), first.Coin + (second?.Coin ?? 0), first.Voucher + (second?.Voucher ?? 0));
}
