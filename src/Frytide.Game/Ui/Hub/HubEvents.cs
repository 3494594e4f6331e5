namespace Frytide.Game.Ui.Hub;

/// <summary>The shop has closed.</summary>
public sealed class ShopUIEventClose : QFSignalEvent<ShopUIEventClose>;

/// <summary>A piece of cookware has a new upgrade level.</summary>
[QFPoolSize(2)]
public sealed partial class ShopUIEventCWUpgrade : QFPooledGameEvent<ShopUIEventCWUpgrade>
{
    public string cwKey = "";
    public int upgradeLev;
    public Price? costPrice;
}

/// <summary>A food or a decoration has a new upgrade level.</summary>
[QFPoolSize(2)]
public sealed partial class ShopUIEventFoodUpgrade : QFPooledGameEvent<ShopUIEventFoodUpgrade>
{
    public string foodKey = "";
    public int upgradeLev;
    public Price? costPrice;
}

/// <summary>The title bar has slid out.</summary>
public sealed class GameTitleEventHideComplete : QFSignalEvent<GameTitleEventHideComplete>;

/// <summary>The title bar has slid in.</summary>
public sealed class GameTitleEventShowComplete : QFSignalEvent<GameTitleEventShowComplete>;
