using System.Numerics;

namespace Frytide.Game.Services.Platform.Ads;

/// <summary>Where on the screen a banner sits.</summary>
public enum BannerPosition
{
    Top,
    Bottom,
    Center,
}

/// <summary>An ad network. It calls back on the main thread.</summary>
public interface IAdNetwork
{
    /// <summary>The dots per inch by which the network tells tablets from phones.</summary>
    float ScreenDpi { get; }

    void Initialize(Action onComplete);

    IBannerView CreateBanner(string adUnitId, Vector2 size, BannerPosition position);

    /// <param name="onLoaded">Is given null if the load failed.</param>
    void LoadInterstitial(string adUnitId, Action<IFullScreenAd?> onLoaded);

    /// <inheritdoc cref="LoadInterstitial"/>
    void LoadRewarded(string adUnitId, IReadOnlyDictionary<string, string> extras, Action<IFullScreenAd?> onLoaded);

    /// <summary>Passes the player's decision on to the networks that this one mediates.</summary>
    void UpdateMediationConsent(bool optedIn, string messageVersion);
}

/// <summary>An interstitial or a rewarded video, good for one showing.</summary>
public interface IFullScreenAd
{
    event Action? Opened;

    event Action? Closed;

    event Action? FailedToShow;

    bool CanShow { get; }

    /// <param name="onReward">May be called before or after <see cref="Closed"/>.</param>
    void Show(Action? onReward = null);

    void Destroy();
}

/// <summary>A strip of advertising over the game.</summary>
public interface IBannerView
{
    event Action? Loaded;

    event Action? LoadFailed;

    event Action? Opened;

    event Action? Closed;

    Vector2 Size { get; }

    bool Visible { get; set; }

    void Load();

    void SetPosition(int x, int y);

    void SetPosition(BannerPosition position);
}
