namespace Frytide.Game.Foundation.Events.Catalogue;

/// <summary>The shop has closed.</summary>
public sealed class ShopUIEventClose : QFSignalEvent<ShopUIEventClose>;

/// <summary>A piece of cookware has a new upgrade level.</summary>
[QFPoolSize(2)]
public sealed class ShopUIEventCWUpgrade : QFPooledGameEvent<ShopUIEventCWUpgrade>
{
    public string cwKey = "";
    public int upgradeLev;
    public Price? costPrice;

    public static ShopUIEventCWUpgrade Create(string cwKey, int upgradeLev, Price? costPrice)
    {
        var evt = GetEvent();
        evt.cwKey = cwKey;
        evt.upgradeLev = upgradeLev;
        evt.costPrice = costPrice;
        return evt;
    }

    public override void Release()
    {
        costPrice = null;
        base.Release();
    }
}

/// <summary>A food or a decoration has a new upgrade level.</summary>
[QFPoolSize(2)]
public sealed class ShopUIEventFoodUpgrade : QFPooledGameEvent<ShopUIEventFoodUpgrade>
{
    public string foodKey = "";
    public int upgradeLev;
    public Price? costPrice;

    public static ShopUIEventFoodUpgrade Create(string foodKey, int upgradeLev, Price? costPrice)
    {
        var evt = GetEvent();
        evt.foodKey = foodKey;
        evt.upgradeLev = upgradeLev;
        evt.costPrice = costPrice;
        return evt;
    }

    public override void Release()
    {
        costPrice = null;
        base.Release();
    }
}

/// <summary>The title bar has slid out.</summary>
public sealed class GameTitleEventHideComplete : QFSignalEvent<GameTitleEventHideComplete>;

/// <summary>The title bar has slid in.</summary>
public sealed class GameTitleEventShowComplete : QFSignalEvent<GameTitleEventShowComplete>;
