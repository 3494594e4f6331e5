/*
 * Carries ad notifications over the event bus, with one pooled record class serving banners,
 * interstitials and rewarded ads. Create takes a record from the pool and puts one of these ids on
 * it, and the bus then looks up listeners by that id. A listener therefore subscribes to an id
 * from here, not to the class's EVENT_ID.
 */
namespace Frytide.Game.Foundation.Events.Catalogue;

/// <summary>Something has happened to an ad; the record is dispatched under its kind, not its class name.</summary>
[QFPoolSize(16)]
public sealed class AdsEvents : QFPooledGameEvent<AdsEvents>
{
    public const string BannerLoaded = "ads_evt_banner_loaded";
    public const string BannerFailedToLoad = "ads_evt_banner_failed_to_load";
    public const string BannerOpening = "ads_evt_banner_opening";
    public const string BannerClosed = "ads_evt_banner_closed";
    public const string AdLeavingApplication = "ads_evt_ad_leaving";
    public const string InterstitialLoaded = "ads_evt_interstitial_loaded";
    public const string InterstitialFailedToLoad = "ads_evt_interstitial_failed_to_load";
    public const string InterstitialOpening = "ads_evt_interstitial_opening";
    public const string InterstitialClosed = "ads_evt_interstitial_closed";
    public const string RewardedAdLoaded = "ads_evt_video_loaded";
    public const string RewardedAdFailedToLoad = "ads_evt_video_failed_to_load";
    public const string RewardedAdOpening = "ads_evt_video_opening";
    public const string RewardedAdStarted = "ads_evt_video_started";
    public const string RewardedAdRewarded = "ads_evt_video_rewarded";
    public const string RewardedAdClosed = "ads_evt_video_closed";

    public static AdsEvents Create(string evtId)
    {
        var evt = GetEvent();
        // The constructor set the class name as id, and a reused record still has its last one, so
        // the id is written on each Create.
        evt.id = evtId;
        return evt;
    }
}
