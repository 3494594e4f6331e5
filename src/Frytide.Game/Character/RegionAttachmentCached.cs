namespace Frytide.Game.Character;

/// <summary>A store of attachments by their path.</summary>
public interface ISkeletonCached
{
    void Push(SpriteAttachment attachment);

    SpriteAttachment? Pop(string key);
}

/// <summary>Keeps one attachment for each picture of held food.</summary>
public sealed class RegionAttachmentCached : ISkeletonCached
{
    private readonly Dictionary<string, SpriteAttachment> Cached = [];

    public static RegionAttachmentCached Inst => field ??= new RegionAttachmentCached();

    public void Push(SpriteAttachment attachment) => Cached[attachment.Path] = attachment;

    /// <summary>The attachment stays in the cache.</summary>
    public SpriteAttachment? Pop(string key) => Cached.GetValueOrDefault(key);

    public void ClearAll() => Cached.Clear();
}
