using Newtonsoft.Json;

namespace Frytide.Game.Services.Platform.Ads;

/// <summary>The game's entry to ads. What becomes of a video is told on the bus, as <see cref="AdsEvents"/>.</summary>
public sealed class AdsManager : Singleton<AdsManager>
{
    private IAdsAgent? _adsAgent;
    private AdsAgentConfig _config;

    private AdsManager()
    {
    }

    public bool IsRewardedVideoPlaying => _adsAgent is { IsRewardedVideoPlaying: true };

    public string BannerId => _config.BannerId;

    public string InterstitialId => _config.InterstitialId;

    public string RewardedVideoId => _config.RewardedVideoId;

    public Task Init(AdsAgentConfig config, QFAdAgentType type)
    {
        _config = config;
        return DecideAgent(type);
    }

    public bool IsVideoLoaded() => _adsAgent?.IsRewardedVideoLoaded() == true;

    /// <summary>Ask <see cref="IsVideoLoaded"/> first: without a video nothing happens, and no event says so.</summary>
    public void PlayVideo(int source) => _adsAgent?.ShowRewardedVideo(source);

    /// <inheritdoc cref="PlayVideo(int)"/>
    public void PlayVideo(SourceType source) => PlayVideo((int)source);

    public void RefreshIrRemoteConfig()
    {
        if (QFRemoteConfigFirebase.Inst.GetConfig<string>("ironresource_limit") is { Length: > 0 } limits)
        {
            LocalSettings.Model.IRRemoteConfig = limits;
            LocalSettings.Flush();
        }
    }

    public bool IsTRLimitDevice()
    {
        if (LocalSettings.Model.IRRemoteConfig is not { Length: > 0 } text)
        {
            return false;
        }

        try
        {
            var limits = JsonConvert.DeserializeObject<IrLimitiConfig>(text)?.RamLimits;
            return limits?.Exists(range => range.Contains(DeviceScreen.MemoryMegabytes)) == true;
        }
        catch (JsonException error)
        {
            Console.WriteLine(error);
            throw;
        }
    }

    // There is one agent, whichever kind is asked for.
    private Task DecideAgent(QFAdAgentType type)
    {
        _adsAgent = new AdmobAgent(allowPersonalizedAds: true);
        return _adsAgent.Init(_config);
    }
}
