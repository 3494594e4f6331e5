namespace Frytide.Game.Net.Link.Server;

/// <summary>All the matches of a server, made up front, with queues of the waiting ones by free role and number of players.</summary>
/// <remarks>A match that waits for players sits in the queue of every role still free in it; a full or started one in none.</remarks>
public sealed class NetworkMatchPool
{
    private readonly List<GameRole> _rolesInMatch;
    private readonly int _maxPlayerInMatch;
    private readonly OrderedDictionary<int, NetworkMatch> _matchPool = [];
    private readonly Dictionary<int, MatchQueue> _matchQueues = [];

    public NetworkMatchPool(IEnumerable<GameRole> roles, int maxMatch)
    {
        _rolesInMatch = [.. roles];
        _maxPlayerInMatch = _rolesInMatch.Count;
        for (int i = 0; i < maxMatch; i++)
        {
            var match = new NetworkMatch(_rolesInMatch);
            _matchPool.Add(match.MatchId, match);
        }

        for (int playerCount = 0; playerCount < _maxPlayerInMatch; playerCount++)
        {
            foreach (var role in _rolesInMatch)
            {
                var queue = new MatchQueue(maxMatch);
                _matchQueues[QueueKey(role, playerCount)] = queue;
                if (playerCount == 0)
                {
                    foreach (var match in _matchPool.Values)
                    {
                        queue.Enqueue(match);
                    }
                }
            }
        }
    }

    public static int QueueKey(GameRole role, int playerCount) => playerCount | ((int)role << 16);

    public NetworkMatch? GetMatch(int matchId) => _matchPool.GetValueOrDefault(matchId);

    /// <summary>Fuller matches first, and within one queue the one that has waited longest.</summary>
    public NetworkMatch? JoinExistedMatch(Participant connection, GameRole role)
    {
        for (int playerCount = _maxPlayerInMatch - 1; playerCount >= 1; playerCount--)
        {
            if (PopMatch(role, playerCount) is { } match && PlayerJoinMatch(match, connection, role))
            {
                return match;
            }
        }

        return null;
    }

    public NetworkMatch? CreateMatch(Participant connection, GameRole role) =>
        PopMatch(role, 0) is { } match && PlayerJoinMatch(match, connection, role) ? match : null;

    public void QuitMatch(Participant connection, NetworkMatch match)
    {
        int before = match.Players.Count;
        if (before < _maxPlayerInMatch)
        {
            foreach (var role in _rolesInMatch)
            {
                RemoveMatch(role, before, match);
            }
        }

        match.PlayerQuit(connection);
        int after = match.Players.Count;
        if (after >= _maxPlayerInMatch)
        {
            return;
        }

        foreach (var role in _rolesInMatch)
        {
            if (match.IsRoleAvailable(role))
            {
                PushMatch(role, after, match);
            }
        }
    }

    /// <summary>Ends every match and offers each again as an empty one.</summary>
    public void Reset()
    {
        foreach (var match in _matchPool.Values)
        {
            match.Reset();
        }

        foreach (var queue in _matchQueues.Values)
        {
            queue.Clear();
        }

        foreach (var role in _rolesInMatch)
        {
            var empty = _matchQueues[QueueKey(role, 0)];
            foreach (var match in _matchPool.Values)
            {
                empty.Enqueue(match);
            }
        }
    }

    public NetworkMatch? PopMatch(GameRole role, int playerCount) => _matchQueues.GetValueOrDefault(QueueKey(role, playerCount))?.Dequeue();

    public bool PushMatch(GameRole role, int playerCount, NetworkMatch match)
    {
        if (!_matchQueues.TryGetValue(QueueKey(role, playerCount), out var queue))
        {
            return false;
        }

        queue.Enqueue(match);
        return true;
    }

    public void RemoveMatch(GameRole role, int playerCount, NetworkMatch match) =>
        _matchQueues.GetValueOrDefault(QueueKey(role, playerCount))?.Remove(match);

    /// <summary>Seats the player and moves the match to the queues that fit it now; on failure puts it back where it was.</summary>
    public bool PlayerJoinMatch(NetworkMatch match, Participant connection, GameRole role)
    {
        int before = match.Players.Count;
        if (!match.PlayerJoin(connection, role))
        {
            PushMatch(role, before, match);
            return false;
        }

        int after = match.Players.Count;
        foreach (var other in _rolesInMatch)
        {
            if (other != role)
            {
                RemoveMatch(other, before, match);
            }

            if (match.IsRoleAvailable(other))
            {
                PushMatch(other, after, match);
            }
        }

        return true;
    }

    /// <summary>The number of matches waiting in one queue, for checks.</summary>
    public int QueueLength(GameRole role, int playerCount) => _matchQueues.GetValueOrDefault(QueueKey(role, playerCount))?.Count ?? 0;
}
