namespace Frytide.Game.Net;

// PENDING: lists the servers found on the local network.
public class DiscoveryOverlay : Component;
