namespace Frytide.Game.Services.Platform.Ads;

/// <summary>The ranges of device memory that the remote configuration singles out.</summary>
public sealed class IrLimitiConfig
{
    public List<RamSizeLimit>? RamLimits { get; set; }
}

/// <summary>A range of megabytes without its bounds; -1 leaves an end open.</summary>
public record struct RamSizeLimit(int MinSize, int MaxSize)
{
    private const int Open = -1;

    public readonly bool Contains(int megabytes) => (MinSize == Open || megabytes > MinSize) && (MaxSize == Open || megabytes < MaxSize);
}
