namespace Frytide.Game.Config.Variants;

/// <summary>The data variant that remote configuration assigns to new players.</summary>
public sealed class DBBundleConfig
{
    /// <summary>Below 1 means no variant.</summary>
    public int DBBundleId { get; set; }

    public int OptimizedFunId { get; set; }
}
