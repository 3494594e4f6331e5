namespace Frytide.Game.Net.Link;

/// <summary>Lets the players of a match see that match's objects and nothing of the others.</summary>
public sealed class MatchInterestManager : SightRule
{
    public override bool CanSee(Replica replica, Participant newcomer) => OnCheckObserver(replica, newcomer);

    public override void CollectWatchers(Replica replica, HashSet<Participant> watchers) => OnRebuildObservers(replica, watchers, initialize: false);

    /// <summary>An owner sees its own objects; anyone else only those of the match that its player is in.</summary>
    public bool OnCheckObserver(Replica identity, Participant newObserver) =>
        identity.Owner == newObserver
        || (newObserver.Player is { } player && player.GetMatchId() >= 1 && player.GetMatchId() == identity.GetMatchId());

    /// <summary>The players of the object's match, but not the object's own player: the session always shows an owner its own.</summary>
    public void OnRebuildObservers(Replica identity, HashSet<Participant> newObservers, bool initialize)
    {
        if (NetworkMatchManager.Inst?.GetPlayerConnectionsInMatch(identity.GetMatchId()) is not { } connections)
        {
            return;
        }

        foreach (var connection in connections)
        {
            if (connection.Player is { } player && player.NetId != identity.NetId)
            {
                newObservers.Add(connection);
            }
        }
    }
}
