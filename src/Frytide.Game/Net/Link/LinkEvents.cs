namespace Frytide.Game.Net.Link;

/// <summary>A player object has started on this device.</summary>
public sealed partial class EventLinkPlayerSpawned : QFPooledGameEvent<EventLinkPlayerSpawned>
{
    public NWGamePlayer? Player;
}

/// <summary>A player object has stopped on this device: its player left the match or the server, or lost the connection.</summary>
public sealed partial class EventLinkPlayerDestroyed : QFPooledGameEvent<EventLinkPlayerDestroyed>
{
    [QFNotInCreate]
    public NWGamePlayer? Player;

    public override void SetValues(object?[] values) => Player = values is [NWGamePlayer player, ..] ? player : null;
}

/// <summary>The list of a match's players has changed on this device.</summary>
public sealed class EventLinkPlayerListChanged : MatchGameEvent<EventLinkPlayerListChanged>;

/// <summary>A match object has started on this device.</summary>
public sealed class EventLinkMatchGameSpawned : MatchGameEvent<EventLinkMatchGameSpawned>;

/// <summary>A match object has stopped on this device.</summary>
public sealed class EventLinkMatchGameDestroyed : MatchGameEvent<EventLinkMatchGameDestroyed>;

/// <summary>The server has answered a join request; match id 0 means that no match took the player.</summary>
public sealed partial class EventLinkJoinOrCreateMatchResult : QFPooledGameEvent<EventLinkJoinOrCreateMatchResult>
{
    public NWGamePlayer? Player;
    public int MatchId;
}

/// <summary>The server has told this device to load the match's level.</summary>
public sealed class EventLinkMatchStartLoading : MatchGameEvent<EventLinkMatchStartLoading>;

/// <summary>A player's match id has changed on this device.</summary>
public sealed partial class EventLinkMatchIdChanged : QFPooledGameEvent<EventLinkMatchIdChanged>
{
    public NWGamePlayer? Player;
}

/// <summary>A player's place on the road of a match has changed on this device.</summary>
public sealed partial class EventLinkPlayerMatchStateChanged : QFPooledGameEvent<EventLinkPlayerMatchStateChanged>
{
    public NWGamePlayer? Player;
}

/// <summary>A step of the start count-down has arrived.</summary>
public sealed partial class EventLinkMatchStartCountDown : QFPooledGameEvent<EventLinkMatchStartCountDown>
{
    public NWMatchGame? MatchGame;
    public int CountDown;
}

/// <summary>A record about one match object.</summary>
public abstract partial class MatchGameEvent<T> : QFPooledGameEvent<T>
    where T : MatchGameEvent<T>
{
    public NWMatchGame? MatchGame;
}
