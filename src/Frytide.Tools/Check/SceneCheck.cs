namespace Frytide.Tools.Check;

/// <summary>Loads every scene file. One whose name ends in "_base" is only loaded through those that extend it.</summary>
public sealed class SceneCheck : IContentCheck
{
    public void Run(CheckContext context)
    {
        foreach (string address in AssetStore.Catalog.FileAddresses.Where(AssetStore.CanLoad<SceneTemplate>).Where(a => !a.EndsWith("_base")))
            context.Try(address, () => AssetStore.Release(AssetStore.Load<SceneTemplate>(address)));
    }
}
