namespace Frytide.Game.Net.Link;

/// <summary>A player object has started on this device.</summary>
public sealed class EventLinkPlayerSpawned : QFPooledGameEvent<EventLinkPlayerSpawned>
{
    public NWGamePlayer? Player;

    public static EventLinkPlayerSpawned Create(NWGamePlayer player)
    {
        var evt = GetEvent();
        evt.Player = player;
        return evt;
    }

    public override void Release()
    {
        Player = null;
        base.Release();
    }
}

/// <summary>A player object has stopped on this device: its player left the match or the server, or lost the connection.</summary>
public sealed class EventLinkPlayerDestroyed : QFPooledGameEvent<EventLinkPlayerDestroyed>
{
    public NWGamePlayer? Player;

    public override void SetValues(object?[] values) => Player = values is [NWGamePlayer player, ..] ? player : null;

    public override void Release()
    {
        Player = null;
        base.Release();
    }
}

/// <summary>The list of a match's players has changed on this device.</summary>
public sealed class EventLinkPlayerListChanged : MatchGameEvent<EventLinkPlayerListChanged>;

/// <summary>A match object has started on this device.</summary>
public sealed class EventLinkMatchGameSpawned : MatchGameEvent<EventLinkMatchGameSpawned>;

/// <summary>A match object has stopped on this device.</summary>
public sealed class EventLinkMatchGameDestroyed : MatchGameEvent<EventLinkMatchGameDestroyed>;

/// <summary>The server has answered a join request; match id 0 means that no match took the player.</summary>
public sealed class EventLinkJoinOrCreateMatchResult : QFPooledGameEvent<EventLinkJoinOrCreateMatchResult>
{
    public NWGamePlayer? Player;
    public int MatchId;

    public static EventLinkJoinOrCreateMatchResult Create(NWGamePlayer player, int matchId)
    {
        var evt = GetEvent();
        evt.Player = player;
        evt.MatchId = matchId;
        return evt;
    }

    public override void Release()
    {
        Player = null;
        base.Release();
    }
}

/// <summary>The server has told this device to load the match's level.</summary>
public sealed class EventLinkMatchStartLoading : MatchGameEvent<EventLinkMatchStartLoading>;

/// <summary>A player's match id has changed on this device.</summary>
public sealed class EventLinkMatchIdChanged : QFPooledGameEvent<EventLinkMatchIdChanged>
{
    public NWGamePlayer? Player;

    public static EventLinkMatchIdChanged Create(NWGamePlayer player)
    {
        var evt = GetEvent();
        evt.Player = player;
        return evt;
    }

    public override void Release()
    {
        Player = null;
        base.Release();
    }
}

/// <summary>A player's place on the road of a match has changed on this device.</summary>
public sealed class EventLinkPlayerMatchStateChanged : QFPooledGameEvent<EventLinkPlayerMatchStateChanged>
{
    public NWGamePlayer? Player;

    public static EventLinkPlayerMatchStateChanged Create(NWGamePlayer player)
    {
        var evt = GetEvent();
        evt.Player = player;
        return evt;
    }

    public override void Release()
    {
        Player = null;
        base.Release();
    }
}

/// <summary>A step of the start count-down has arrived.</summary>
public sealed class EventLinkMatchStartCountDown : QFPooledGameEvent<EventLinkMatchStartCountDown>
{
    public NWMatchGame? MatchGame;
    public int CountDown;

    public static EventLinkMatchStartCountDown Create(NWMatchGame matchGame, int countDown)
    {
        var evt = GetEvent();
        evt.MatchGame = matchGame;
        evt.CountDown = countDown;
        return evt;
    }

    public override void Release()
    {
        MatchGame = null;
        base.Release();
    }
}

/// <summary>A record about one match object.</summary>
public abstract class MatchGameEvent<T> : QFPooledGameEvent<T>
    where T : MatchGameEvent<T>
{
    public NWMatchGame? MatchGame;

    public static T Create(NWMatchGame matchGame)
    {
        var evt = GetEvent();
        evt.MatchGame = matchGame;
        return evt;
    }

    public override void Release()
    {
        MatchGame = null;
        base.Release();
    }
}
