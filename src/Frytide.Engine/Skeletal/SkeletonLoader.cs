namespace Frytide.Engine.Skeletal;

/// <summary>Loads the JSON files whose names end in "_skeletondata".</summary>
internal sealed class SkeletonLoader : AssetLoader<SkeletonAsset>
{
    public override bool Accepts(AssetEntry entry)
    {
        return entry.Extension == ".json" && entry.Address.EndsWith(SkeletonAsset.AddressSuffix, StringComparison.Ordinal);
    }

    /// <summary>The file is read here, on a worker in an asynchronous load; the main thread only looks up its pictures.</summary>
    public override object Prepare(AssetLoad load)
    {
        var reading = new SkeletonReader(new SkeletonSource(load.Entry), load).Read();

        // Only the pictures that the skeleton shows are made ready, not all of its sheets, which hold those of many others.
        foreach (string picture in reading.PictureAddresses)
        {
            load.Prefetch<Sprite>(picture);
        }

        return reading;
    }

    public override SkeletonAsset Create(AssetLoad load, object? prepared) => ((SkeletonReading)prepared!).Finish(load);
}
