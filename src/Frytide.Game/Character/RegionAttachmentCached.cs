namespace Frytide.Game.Character;

// PENDING: the cache of attachments made from sprites.
public sealed class RegionAttachmentCached : Singleton<RegionAttachmentCached>
{
    public void ClearAll()
    {
    }
}
