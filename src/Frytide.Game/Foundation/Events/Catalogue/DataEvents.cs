namespace Frytide.Game.Foundation.Events.Catalogue;

/// <summary>The ids of the start-up signals, which carry no payload.</summary>
public static class ResEvents
{
    /// <summary>Raised once a run, by the boot; it starts the service layer. Compare <see cref="AllDataLoadedEvent"/>.</summary>
    public const string AllDataLoaded = "res_evt_all_data_loaded";

    public const string EnterMainScene = "res_evt_enter_main_scene";
}

/// <summary>The player's data is ready, after every login and logout.</summary>
public sealed class AllDataLoadedEvent : QFSignalEvent<AllDataLoadedEvent>;

/// <summary>A fetch of the remote configuration has ended.</summary>
[QFPoolSize(4)]
public sealed partial class RemoteConfigEventFetched : QFPooledGameEvent<RemoteConfigEventFetched>
{
    public bool success;
}

/// <summary>The amount of energy has changed.</summary>
public sealed class EnergyEventChange : QFSignalEvent<EnergyEventChange>;

/// <summary>The energy limit has changed.</summary>
public sealed class EnergyEventMaxChange : QFSignalEvent<EnergyEventMaxChange>;

/// <summary>Unlimited energy has begun or ended; raised by id only.</summary>
public sealed class EnergyEventInfineChange : QFSignalEvent<EnergyEventInfineChange>;
