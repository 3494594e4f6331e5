namespace Frytide.Tools.Check;

/// <summary>Reads every entry of every sound bank.</summary>
public sealed class SoundCheck : IContentCheck
{
    public void Run(CheckContext context)
    {
        foreach (string address in AssetStore.Catalog.List("", recursively: true).Where(AssetStore.CanLoad<SoundClip>))
        {
            context.Try(address, () => AssetStore.Release(AssetStore.Load<SoundClip>(address)));
        }
    }
}
