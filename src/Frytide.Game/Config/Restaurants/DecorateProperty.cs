namespace Frytide.Game.Config.Restaurants;

/// <summary>A lobby decoration: what it costs, how it looks and the bonus it gives.</summary>
public sealed class DecorateProperty : KeyedTable<DecorateProperty>
{
    /// <summary>Extra coins from each lobby customer while it is owned.</summary>
    public float tips { get; set; }

    public int restaurantId { get; set; }
    public int points { get; set; }

    /// <summary>Delivery time in seconds.</summary>
    public int arrivedTime { get; set; }

    public Price UpgradeCost { get; set; } = new();
    public int UpgradeCostVoucher { get; set; }

    /// <summary>0 when finishing the delivery at once is free; any other value means the shop's usual fee.</summary>
    public int deliveryCost { get; set; }

    public string texture { get; set; } = "";
    public string name_key { get; set; } = "";

    /// <summary>One skeleton for each piece; null for a decoration without lobby art.</summary>
    public List<string>? AnimationPath { get; set; }

    /// <summary>0 plays once on a tap; anything else is a switch.</summary>
    public int AnimationType { get; set; }

    /// <summary>The lobby camera target at which it stands.</summary>
    public int Site { get; set; }

    public string SoundPath { get; set; } = "";
}
