using System.Numerics;

namespace Frytide.Game.Modes.FoodTruck;

/// <summary>How one food-truck map is drawn: its sky, its picture layers, and where levels and decorations stand.</summary>
public sealed class FoodTruckMapLayoutConfig
{
    /// <summary>0 no sky; above 0 the sky's height in art pixels; below 0 the sky reaches down to the background.</summary>
    public int SkyHeight { get; set; }

    public CyclicLayoutConfig BackgroundLayout { get; set; } = new();

    public List<CyclicLayoutConfig> OtherLayouts { get; set; } = [];

    public List<QueueItemSite> QueueItemSites { get; set; } = [];

    public List<LevelNodeSite> LevelNodeSites { get; set; } = [];

    public List<GlobalParticle> GlobalParticles { get; set; } = [];
}

/// <summary>One picture layer of a map: an opening run of pictures, then a pattern that repeats for ever.</summary>
public sealed class CyclicLayoutConfig
{
    /// <summary>Names the layer's pool of pictures; two layers must not share one.</summary>
    public string Key { get; set; } = "";

    /// <summary>Which of the map's four containers the pictures go into.</summary>
    public int Layer { get; set; }

    /// <summary>Below 0.5 the pictures hang from the top of the screen, else they stand on its bottom.</summary>
    public float Pivot { get; set; }

    /// <summary>Entries are 1-based item numbers; a negative one draws the item mirrored.</summary>
    public int[] StartQueue { get; set; } = [];

    public int[] CycleQueue { get; set; } = [];

    public string[] TextureNames { get; set; } = [];
}

/// <summary>A decoration on the background cells of one pattern slot.</summary>
public sealed class QueueItemSite
{
    public const int SkeletonType = 0;
    public const int TextureType = 1;

    public int Index { get; set; }

    /// <summary>Art pixels from the cell's left edge; y from the top, or from the bottom when <see cref="Pivot"/> is above 0.</summary>
    public Vector2 Position { get; set; }

    public float Pivot { get; set; }

    public int Type { get; set; }

    /// <summary>The texture, or the animation whose skeleton is "&lt;Name&gt;_skeletondata".</summary>
    public string Name { get; set; } = "";
}

/// <summary>Where the level nodes stand on the background cells of one pattern slot, in level order.</summary>
public sealed class LevelNodeSite
{
    public int Index { get; set; }

    /// <summary>Art pixels: x from the cell's left edge, y from the bottom of the screen.</summary>
    public List<Vector2> Positions { get; set; } = [];
}

/// <summary>An effect fixed to the screen in front of the scrolling map.</summary>
public sealed class GlobalParticle
{
    public const int ParticleType = 0;
    public const int SkeletonType = 1;

    public string Name { get; set; } = "";

    public Vector2 Position { get; set; }

    /// <summary>The fraction of the screen's height that is the effect's vertical anchor.</summary>
    public float Pivot { get; set; }

    /// <summary>Seconds a particle effect runs before it is first shown.</summary>
    public float Simulate { get; set; }

    public int Layer { get; set; }

    public int Type { get; set; }
}
