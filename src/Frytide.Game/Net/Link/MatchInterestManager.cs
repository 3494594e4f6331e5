namespace Frytide.Game.Net.Link;

/// <summary>Lets the players of a match see that match's objects and nothing of the others.</summary>
public sealed class MatchInterestManager : SightRule
{
    public override bool CanSee(Replica replica, Participant newcomer) =>
        replica.Owner == newcomer || (newcomer.Player is { } player && player.GetMatchId() >= 1 && player.GetMatchId() == replica.GetMatchId());

    /// <summary>The owner is left to the session, which always shows an object to it.</summary>
    public override void CollectWatchers(Replica replica, HashSet<Participant> watchers)
    {
        if (NetworkMatchManager.Inst?.GetPlayerConnectionsInMatch(replica.GetMatchId()) is not { } connections)
        {
            return;
        }

        foreach (var connection in connections)
        {
            if (connection.Player is { } player && player.NetId != replica.NetId)
            {
                watchers.Add(connection);
            }
        }
    }
}
