namespace Frytide.Game.Net;

// PENDING: the networked player of one connected device: its role, match state, movement and what it holds.
public class NWGamePlayer : Component
{
    /// <summary>This device's own player while it is connected; null otherwise.</summary>
    public static NWGamePlayer? LocalPlayer { get; protected set; }

    // PENDING: leaves any current match and asks the server for a match with a free place for one of the roles (0: either).
    public void JoinOrCreateMatch(int roleFlag)
    {
    }
}
