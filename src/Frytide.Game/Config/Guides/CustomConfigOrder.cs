namespace Frytide.Game.Config.Guides;

/// <summary>The script of a tutorial inside a level, carried as JSON text in one of the level's orders.</summary>
public sealed class CustomConfigOrder
{
    /// <summary>Guide orders that are seated before the level starts.</summary>
    public int pre_gen_order { get; set; }

    /// <summary>What the chef holds at the start: right hand, then left.</summary>
    public List<string> default_hand { get; set; } = [];

    public int default_char_posidx { get; set; }

    /// <summary>Prepared machines, each "cookware type,food key,count".</summary>
    public List<string> advance_cws { get; set; } = [];

    /// <summary>Also the key under which the save marks the guide done.</summary>
    public string guidename { get; set; } = "";

    public int waitorder_id { get; set; }

    /// <summary>Arrival times of the guide's orders.</summary>
    public List<float> guide_first_come { get; set; } = [];

    public List<string> first_guide_ids { get; set; } = [];
    public bool cus_always_here { get; set; }
    public bool cw_always_noburn { get; set; }
    public bool show_gesture_tip { get; set; }
    public float check_service_interval { get; set; }
    public bool is_repeat { get; set; } = true;
    public bool is_finish_ui_guide { get; set; }
}
