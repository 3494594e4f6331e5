namespace Frytide.Engine.Skeletal;

/// <summary>Loads the JSON files whose names end in "_skeletondata".</summary>
internal sealed class SkeletonLoader : AssetLoader<SkeletonAsset>
{
    public override bool Accepts(AssetEntry entry)
    {
        return entry.Extension == ".json" && entry.Address.EndsWith(SkeletonAsset.AddressSuffix, StringComparison.Ordinal);
    }

    /// <summary>The skeleton is read here, on a worker, so that a load of many people does not read them one after another on the main thread.</summary>
    public override object Prepare(AssetLoad load)
    {
        var source = new SkeletonSource(load.Entry);

        // Only the pictures that the skeleton names are made ready, not all of its sheets, which hold those of many others.
        foreach (string picture in source.SheetPictures())
        {
            load.Prefetch<Sprite>(picture);
        }

        return new SkeletonReader(source, load.Entry).Read();
    }

    public override SkeletonAsset Create(AssetLoad load, object? prepared) => ((SkeletonDraft)prepared!).Finish(load);
}
