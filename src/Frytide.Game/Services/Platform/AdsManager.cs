/*
 * Reports that no video is loaded and ignores play requests.
 */
namespace Frytide.Game.Services.Platform;

// PENDING: plays rewarded videos.
public class AdsManager : Singleton<AdsManager>
{
    public bool IsVideoLoaded() => false;

    public void PlayVideo(SourceType source)
    {
    }
}
