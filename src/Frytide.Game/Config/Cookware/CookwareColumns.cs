namespace Frytide.Game.Config.Cookware;

/// <summary>The columns of a cookware table: one row for each machine type and upgrade level.</summary>
public abstract class CookwareColumns<T> : KeyedTable<T>
    where T : CookwareColumns<T>
{
    public string dis_name_key { get; set; } = "";

    /// <summary>A food that the machine can always make; 0 for none.</summary>
    public int default_food_id { get; set; }

    /// <summary>Dishes from one run, or the places on a holding plate.</summary>
    public int make_count { get; set; }

    public int work_time { get; set; }
    public int burn_time { get; set; }
    public int fresh_time { get; set; }
    public bool holding_state { get; set; }

    /// <summary>One of <see cref="CwWorkType"/>.</summary>
    public string work_type { get; set; } = "";

    /// <summary>The row of this machine's second part; 0 for a one-part machine.</summary>
    public int anotherId { get; set; }

    public bool assistant { get; set; }
    public float move_speed { get; set; }

    /// <summary>A level-1 row without a price is owned from the start.</summary>
    public Price? price { get; set; }

    public int point { get; set; }

    /// <summary>Names from <see cref="CwAttriType"/>.</summary>
    public List<string>? attributes { get; set; }

    /// <summary>Level range ("first-last") to the kitchen marker where the machine stands.</summary>
    public OrderedDictionary<string, string>? display_position { get; set; }

    public string folder_dir { get; set; } = "";
    public string icon_texture { get; set; } = "";
    public List<string> animation { get; set; } = [];
    public int tap_count { get; set; }
    public string audio { get; set; } = "";
}
