namespace Frytide.Tools.Check;

/// <summary>Loads every skeleton, which resolves all of its pictures, bones, slots and clips.</summary>
public sealed class SkeletonCheck : IContentCheck
{
    public void Run(CheckContext context)
    {
        foreach (string address in AssetStore.Catalog.FileAddresses.Where(name => name.EndsWith(SkeletonAsset.AddressSuffix)))
        {
            context.Try(address, () => AssetStore.Load<SkeletonAsset>(address));
        }
    }
}
