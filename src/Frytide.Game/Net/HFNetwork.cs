namespace Frytide.Game.Net;

/// <summary>The game's single entry point to online play: connection, local servers and the current match.</summary>
public sealed class HFNetwork : Singleton<HFNetwork>
{
    private QFEventListenerHelper? _evtHelper;

    private HFNetwork()
    {
    }

    public BattleServerType BattleServerType { get; private set; } = BattleServerType.None;

    public LinkNetworkManager? Link { get; private set; }

    public IHFMultiPlayerGame? CurrentMatch { get; private set; }

    public bool IsInOnlineMatch => CurrentMatch is { MatchId: > 0 };

    public bool IsConnected => BattleServerType == BattleServerType.Link && Link is { IsConnected: true };

    /// <summary>The address last connected to, or "localhost" on the hosting device; null while not connected.</summary>
    public string? ServerAddress => IsConnected ? Link!.Address : null;

    /// <summary>The role of this device's player in its match.</summary>
    public GameRole LocalRole => CurrentMatch?.LocalPlayer?.Role ?? GameRole.GameRoleNone;

    /// <summary>Only the first call with a type other than <see cref="BattleServerType.None"/> takes effect.</summary>
    public void Setup(BattleServerType type)
    {
        if (BattleServerType != BattleServerType.None)
        {
            return;
        }

        _evtHelper ??= new QFEventListenerHelper();
        var manager = World.FindComponent<LinkNetworkManager>();
        Link = manager is { Enabled: true, SceneObject.ActiveInScene: true } ? manager : null;
        BattleServerType = type;
        if (type != BattleServerType.Link || Link == null)
        {
            return;
        }

        CurrentMatch = new LinkMPGameRK();
        Link.OnServerListRefreshed = OnLinkServersRefreshed;
        Link.OnConnectedToServer = OnConnectedToServer;
        Link.OnDisconnectedFromServer = OnDisconnectedFromServer;
    }

    public void FindLocalServers() => LinkManager()?.FindLocalServers();

    public void StopSearchingLocalServers() => LinkManager()?.StopSearchingLocalServers();

    public void ConnectToServer(string serverAddress)
    {
        if (LinkManager() is { } link)
        {
            link.Address = serverAddress;
            link.Join();
        }
    }

    public void CreateLocalHost() => LinkManager()?.Host();

    /// <summary>Stops the client and, on the hosting device, the server: a host whose match's time is up gives its guest the verdict
    /// first, as it does when its game closes.</summary>
    public void Disconnect() => LinkManager()?.StopAfterLastWord().Forget();

    public void Destroy()
    {
        Link?.Remove();
        Link = null;
        BattleServerType = BattleServerType.None;
    }

    private LinkNetworkManager? LinkManager() => BattleServerType == BattleServerType.Link ? Link : null;

    private void OnLinkServersRefreshed(IReadOnlyCollection<FoundServer> servers)
    {
        List<string> hosts = new(servers.Count);
        foreach (var server in servers)
        {
            hosts.Add(server.Uri.Host);
        }

        _evtHelper!.DispatchEvent(EventHFNWRefreshLocalServers.Create(hosts));
    }

    private void OnConnectedToServer(bool success) => _evtHelper!.DispatchEvent(EventHFNWConnectionUpdate.Create(success));

    private void OnDisconnectedFromServer() => _evtHelper!.DispatchEvent(EventHFNWConnectionUpdate.Create(false));
}
