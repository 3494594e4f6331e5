namespace Frytide.Game.Ui.Hub.Shop;

/// <summary>What one cell of the upgrade shop shows: the item's keys, its level, its lock and its marks.</summary>
public sealed class DishConfig
{
    /// <summary>One cookware type, decoration or food, or the two foods of a mould pair; the first is the main key.</summary>
    public List<string> Keys { get; set; } = [];

    public bool IsLock { get; set; }

    public int UnlockLev { get; set; }

    /// <summary>The list row, from 1; 0 for a decoration.</summary>
    public int ColId { get; set; }

    public bool IsNew { get; set; }

    public bool IsRecommend { get; set; }

    /// <summary>0 for an item not owned.</summary>
    public int CurrentLev { get; set; }

    /// <summary>The level on its way; 0 when nothing is.</summary>
    public int DeliveryLev { get; set; }
}
