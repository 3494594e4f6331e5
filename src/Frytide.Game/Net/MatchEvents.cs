namespace Frytide.Game.Net;

/// <summary>A join attempt has ended: an id of 1 or more is the match joined, less than 1 means none.</summary>
[QFPoolSize(2)]
public sealed partial class EventHFNWJoinMatchResult : QFPooledGameEvent<EventHFNWJoinMatchResult>
{
    public int MatchId;
}

/// <summary>This device's player has left its match.</summary>
public sealed class EventHFNWQuitMatch : QFSignalEvent<EventHFNWQuitMatch>;

/// <summary>The players of the current match, as this device knows them, have changed.</summary>
public sealed class EventHFNWPlayerListUpdated : QFSignalEvent<EventHFNWPlayerListUpdated>;

/// <summary>The server has told both devices to load the match's level.</summary>
public sealed class EventHFNWMatchStartLoading : QFSignalEvent<EventHFNWMatchStartLoading>;

/// <summary>One step of the start count-down: 3, 2, 1, and 0 when play begins.</summary>
[QFPoolSize(2)]
public sealed partial class EventHFNWMatchWillStartInSeconds : QFPooledGameEvent<EventHFNWMatchWillStartInSeconds>
{
    public int Seconds;
}

/// <summary>A score of the match has grown. Nothing raises it yet.</summary>
[QFPoolSize(2)]
public sealed partial class EventHFNWMatchAddScore : QFPooledGameEvent<EventHFNWMatchAddScore>
{
    public int Type;
    public int Increment;
}

/// <summary>The servers found on the local network so far, by address.</summary>
[QFPoolSize(2)]
public sealed partial class EventHFNWRefreshLocalServers : QFPooledGameEvent<EventHFNWRefreshLocalServers>
{
    public List<string> ServerList { get; } = [];
}

/// <summary>This device has connected to a server, or is connected no longer.</summary>
[QFPoolSize(2)]
public sealed partial class EventHFNWConnectionUpdate : QFPooledGameEvent<EventHFNWConnectionUpdate>
{
    public bool IsConnected;
}
