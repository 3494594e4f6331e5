namespace Frytide.Game.Services.Platform.Ads;

/// <summary>A wall of offers that earn gems. It calls back on the main thread.</summary>
public interface IOfferWallService
{
    event Action? Connected;

    event Action? ConnectFailed;

    event Action<IOfferPlacement>? RequestFailed;

    event Action<IOfferPlacement>? ContentDismissed;

    bool IsConnected { get; }

    bool DebugLogging { get; set; }

    void Connect(string sdkKey);

    void SetUserId(string userId);

    IOfferPlacement CreatePlacement(string name);
}

/// <summary>One place in the game where offers are shown.</summary>
public interface IOfferPlacement
{
    bool IsContentReady { get; }

    void RequestContent();

    void ShowContent();
}
