namespace Frytide.Game.Net;

// PENDING: hosts and joins matches; the boot scene has to carry one.
public class LinkNetworkManager : Component;
