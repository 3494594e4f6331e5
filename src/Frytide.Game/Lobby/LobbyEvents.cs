namespace Frytide.Game.Lobby;

/// <summary>The main hub should read the game's state anew.</summary>
public sealed class RefreshMainPanelEvent : QFSignalEvent<RefreshMainPanelEvent>;

/// <summary>The camera has glided to its target. Unless that was only to show something, a level starts on this.</summary>
[QFPoolSize(2)]
public sealed partial class RestEventMoveCameraCompleted : QFPooledGameEvent<RestEventMoveCameraCompleted>
{
    public bool IsReview;
}

/// <summary>Asks the lobby to present the delivered upgrades of one kind.</summary>
[QFPoolSize(2)]
public sealed partial class ExpressPackageStartAnimationEvent : QFPooledGameEvent<ExpressPackageStartAnimationEvent>
{
    public const string Decorate = "SignPackageName_Decorate";
    public const string Cookware = "SignPackageName_Cookware";
    public const string Food = "SignPackageName_Food";

    public string AnimationType = "";
    public List<int> CompletedItems = [];
}

/// <summary>The lobby has presented the delivered upgrades of one kind.</summary>
public sealed class ExpressPackageCompleteEvent : QFSignalEvent<ExpressPackageCompleteEvent>;
