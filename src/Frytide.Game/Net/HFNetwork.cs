namespace Frytide.Game.Net;

/// <summary>The game's entry point to online play.</summary>
public sealed class HFNetwork : Singleton<HFNetwork>
{
    public BattleServerType BattleServerType { get; private set; }

    public LinkNetworkManager? Link { get; private set; }

    // PENDING: true during a match with another device.
    public bool IsInOnlineMatch => false;

    // PENDING: also creates the match object and subscribes to the manager.
    public void Setup(BattleServerType type) => (BattleServerType, Link) = (type, World.FindComponent<LinkNetworkManager>());

    // PENDING: the role of the current match's local player.
    public GameRole LocalRole => GameRole.GameRoleNone;
}
