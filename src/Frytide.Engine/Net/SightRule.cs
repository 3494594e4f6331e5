namespace Frytide.Engine.Net;

/// <summary>Decides who sees which replica; without one beside the session, all see everything. An owner always sees its own.</summary>
public abstract class SightRule : Component
{
    /// <summary>Asked about each replica when a client has connected.</summary>
    public abstract bool CanSee(Replica replica, Participant newcomer);

    /// <summary>Asked when the replica is spawned, and by <see cref="NetServer.RefreshSight"/>.</summary>
    public abstract void CollectWatchers(Replica replica, HashSet<Participant> watchers);
}
