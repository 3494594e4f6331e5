namespace Frytide.Game.Net;

/// <summary>A join attempt has ended: an id of 1 or more is the match joined, less than 1 means none.</summary>
[QFPoolSize(2)]
public sealed class EventHFNWJoinMatchResult : QFPooledGameEvent<EventHFNWJoinMatchResult>
{
    public int MatchId;

    public static EventHFNWJoinMatchResult Create(int matchId)
    {
        var evt = GetEvent();
        evt.MatchId = matchId;
        return evt;
    }
}

/// <summary>This device's player has left its match.</summary>
public sealed class EventHFNWQuitMatch : QFSignalEvent<EventHFNWQuitMatch>;

/// <summary>The players of the current match, as this device knows them, have changed.</summary>
public sealed class EventHFNWPlayerListUpdated : QFSignalEvent<EventHFNWPlayerListUpdated>;

/// <summary>The server has told both devices to load the match's level.</summary>
public sealed class EventHFNWMatchStartLoading : QFSignalEvent<EventHFNWMatchStartLoading>;

/// <summary>One step of the start count-down: 3, 2, 1, and 0 when play begins.</summary>
[QFPoolSize(2)]
public sealed class EventHFNWMatchWillStartInSeconds : QFPooledGameEvent<EventHFNWMatchWillStartInSeconds>
{
    public int Seconds;

    public static EventHFNWMatchWillStartInSeconds Create(int seconds)
    {
        var evt = GetEvent();
        evt.Seconds = seconds;
        return evt;
    }
}

/// <summary>A score of the match has grown. Nothing raises it yet.</summary>
[QFPoolSize(2)]
public sealed class EventHFNWMatchAddScore : QFPooledGameEvent<EventHFNWMatchAddScore>
{
    public int Type;
    public int Increment;

    public static EventHFNWMatchAddScore Create(int type, int increment)
    {
        var evt = GetEvent();
        evt.Type = type;
        evt.Increment = increment;
        return evt;
    }
}

/// <summary>The servers found on the local network so far, by address.</summary>
[QFPoolSize(2)]
public sealed class EventHFNWRefreshLocalServers : QFPooledGameEvent<EventHFNWRefreshLocalServers>
{
    public List<string> ServerList { get; } = [];

    public static EventHFNWRefreshLocalServers Create(IEnumerable<string> servers)
    {
        var evt = GetEvent();
        evt.ServerList.Clear();
        evt.ServerList.AddRange(servers);
        return evt;
    }

    public override void Release()
    {
        base.Release();
        ServerList.Clear();
    }
}

/// <summary>This device has connected to a server, or is connected no longer.</summary>
[QFPoolSize(2)]
public sealed class EventHFNWConnectionUpdate : QFPooledGameEvent<EventHFNWConnectionUpdate>
{
    public bool IsConnected;

    public static EventHFNWConnectionUpdate Create(bool isConnected)
    {
        var evt = GetEvent();
        evt.IsConnected = isConnected;
        return evt;
    }
}
