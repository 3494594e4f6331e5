namespace Frytide.Game.Services.Platform.Ads;

/// <summary>The ad unit of each format; an empty id switches its format off.</summary>
public readonly record struct AdsAgentConfig(string BannerId, string InterstitialId, string RewardedVideoId);

/// <summary>The kinds of ad agent that can be asked for.</summary>
public enum QFAdAgentType
{
    GoogleAbMob = 0,
    IronSource = 1,
}

/// <summary>Keeps the ads of one network loaded and shows them.</summary>
public interface IAdsAgent
{
    bool IsRewardedVideoPlaying { get; }

    Task Init(AdsAgentConfig config);

    bool IsRewardedVideoLoaded();

    void ShowRewardedVideo(int source);

    bool IsInterstitialLoaded();

    void ShowInterstitial();
}
