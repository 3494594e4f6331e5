namespace Frytide.Engine.Skeletal;

/// <summary>Loads the JSON files whose names end in "_skeletondata".</summary>
internal sealed class SkeletonLoader : AssetLoader<SkeletonAsset>
{
    public override bool Accepts(AssetEntry entry)
    {
        return entry.Extension == ".json" && entry.Address.EndsWith(SkeletonAsset.AddressSuffix, StringComparison.Ordinal);
    }

    public override object Prepare(AssetLoad load)
    {
        var source = new SkeletonSource(load.Entry);
        foreach (string sheet in source.Sheets)
        {
            load.Prefetch<SpriteAtlas>(sheet);
        }

        return source;
    }

    public override SkeletonAsset Create(AssetLoad load, object? prepared) => new SkeletonReader((SkeletonSource)prepared!, load).Read();
}
