using Newtonsoft.Json.Linq;

namespace Frytide.Engine.Skeletal;

/// <summary>
/// A skeleton read on a worker, whose attachments still wait for their pictures, which only the main thread may load; each
/// picture was made ready by the load meanwhile.
/// </summary>
internal sealed class SkeletonDraft(SkeletonAsset asset, List<SkeletonDraft.Picture> pictures, Func<JToken, string, ContentException> missing)
{
    /// <summary>Gives each attachment its picture; one that may not be missing and is faults the load by its line.</summary>
    public SkeletonAsset Finish(AssetLoad load)
    {
        foreach (var (attachment, address, requiredAt) in pictures)
        {
            var sprite = load.Optional<Sprite>(address);
            if (sprite == null && requiredAt != null)
            {
                throw missing(requiredAt, attachment.Name);
            }

            attachment.Show(sprite);
        }

        return asset;
    }

    /// <param name="RequiredAt">Where the file names the picture, unless it may be missing.</param>
    public readonly record struct Picture(Attachment Attachment, string Address, JToken? RequiredAt);
}
