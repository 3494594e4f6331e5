using System.Net;

namespace Frytide.Game.Net.Link;

/// <summary>Starts and stops this device's server, host or client, finds servers on the local network and runs the match server.</summary>
public sealed class LinkNetworkManager : NetSession
{
    public const string MatchGameTemplate = "NW_MatchGame";
    public const string PlayerTemplateAddress = "group_common/templates/nw_gameplayer";
    public const string MatchGameTemplateAddress = "group_common/templates/nw_matchgame";

    // A little short of the other end's wait, which began with the last message before this device stood still.
    private const double AwaySeconds = UdpPort.TimeoutSeconds - 1;

    // The other end that gave up on this one fell silent while it stood still, so its link here ends about one wait after this
    // device went on: the messages it sent until it gave up are read when this one goes on.
    private const double GiveUpHeardWithinSeconds = UdpPort.TimeoutSeconds + 2;

    private readonly OrderedDictionary<long, FoundServer> _discoveredServers = [];
    private ServerFinder? _networkDiscovery;
    private bool _connectionUntold;

    /// <summary>The manager of this process, which keeps itself across scene loads.</summary>
    public static LinkNetworkManager? Current { get; private set; }

    public Action<IReadOnlyCollection<FoundServer>>? OnServerListRefreshed { get; set; }

    public Action<bool>? OnConnectedToServer { get; set; }

    public Action? OnDisconnectedFromServer { get; set; }

    /// <summary>Builds the boot scene's manager with its discovery, interest and match managers, from the settings.</summary>
    public static LinkNetworkManager CreateInScene(AppSettings settings)
    {
        var manager = new SceneObject(nameof(LinkNetworkManager)).AddComponent<LinkNetworkManager>();
        var discovery = manager.SceneObject.AddComponent<ServerFinder>();
        if (IPAddress.TryParse(settings.MatchDiscoveryAddress, out var address))
        {
            discovery.Address = address;

            // Loopback discovery keeps the whole match on this machine; any other address means the local network.
            manager.BindAddress = IPAddress.IsLoopback(address) ? IPAddress.Loopback : IPAddress.Any;
        }

        manager.Port = settings.MatchPort;
        manager.SceneObject.AddComponent<MatchInterestManager>();
        manager.SceneObject.AddComponent<NetworkMatchManager>();
        manager.SceneObject.AddComponent<DiscoveryOverlay>();
        manager.SceneObject.AddComponent<PingDisplay>();
        return manager;
    }

    /// <summary>Clears the servers found so far and asks again.</summary>
    public void FindLocalServers()
    {
        if (Discovery is { } discovery)
        {
            _discoveredServers.Clear();
            discovery.Search();
        }
    }

    public void StopSearchingLocalServers() => Discovery?.StopSearching();

    /// <summary>Lets this device make the match object when the server spawns it.</summary>
    public void RegisterTemplates() => Register(MatchGameTemplate, () => MakeReplica<NWMatchGame>(MatchGameTemplateAddress));

    /// <summary>The first such object that this device has spawned, in the order of spawning.</summary>
    public T? GetSpawnedNetworkBehaviour<T>()
        where T : Replica => FindReplica<T>();

    public IReadOnlyCollection<FoundServer> DiscoveredServers => _discoveredServers.Values;

    /// <summary>How long the other device of this device's match has not been heard from: the server, seen from a guest, or the
    /// guest, seen from a host. A device that stays silent for <see cref="UdpPort.TimeoutSeconds"/> is taken to have gone.</summary>
    public double PartnerSilentSeconds
    {
        get
        {
            if (Server == null)
            {
                return Client?.SilentSeconds ?? 0;
            }

            double silent = 0;
            if (NWGamePlayer.LocalPlayer is { MatchId: > 0 } local && NetworkMatchManager.Inst?.GetMatch(local.MatchId) is { } match)
            {
                foreach (var participant in match.Players.Values)
                {
                    silent = Math.Max(silent, participant.SilentSeconds);
                }
            }

            return silent;
        }
    }

    /// <summary>
    /// The link that just ended did so because this device itself stood still for about as long as the other end waits before it
    /// takes a device to have gone: the other end gave up on it meanwhile, so it answered nothing that this device sent once it went
    /// on, and the link ended within a wait of it going on. A link that the other end closed with a goodbye, or whose other end was
    /// still there to answer afterwards and fell silent only then, was the other end's going.
    /// </summary>
    public bool IsLeftBehind =>
        !LastEndWasGoodbye && LastStillSeconds >= AwaySeconds && LastEndAnsweredAt < LastStillEndedAt
        && Time.RealExact - LastStillEndedAt <= GiveUpHeardWithinSeconds;

    private ServerFinder? Discovery => _networkDiscovery ??= GetComponent<ServerFinder>();

    /// <summary>A host that closes once a match's time is up gives its guest the verdict before it goes, or the guest would be left
    /// without one; and any device that closes then first sends the scores it has yet to count for the match, and its word that it
    /// has counted all it will, which the verdict waits for.</summary>
    protected override bool IsReadyToLeave => !Owes(Server?.Replicas, game => game.OwesAVerdict) && !Owes(Client?.Replicas, game => game.OwesItsLastScores);

    private static bool Owes(IReadOnlyList<Replica>? replicas, Func<NWMatchGame, bool> owes)
    {
        for (int i = 0; i < (replicas?.Count ?? 0); i++)
        {
            if (replicas![i] is NWMatchGame game && owes(game))
            {
                return true;
            }
        }

        return false;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneObject.SurvivesSceneLoad = true;
        Current = this;
        Register(PlayerTemplate, () => MakeReplica<NWGamePlayer>(PlayerTemplateAddress));
    }

    protected override void OnStart()
    {
        if (Discovery is { } discovery)
        {
            discovery.Found += OnDiscoveredServer;
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (Current == this)
        {
            Current = null;
        }
    }

    /// <summary>The game hears of the connection once this device has its player, which everything it may do next needs.</summary>
    protected override void OnConnected()
    {
        _connectionUntold = NWGamePlayer.LocalPlayer == null;
        if (!_connectionUntold)
        {
            OnConnectedToServer?.Invoke(true);
        }
    }

    /// <summary>Called when this device's player has arrived.</summary>
    internal void OnLocalPlayerStarted()
    {
        if (_connectionUntold && IsConnected)
        {
            _connectionUntold = false;
            OnConnectedToServer?.Invoke(true);
        }
    }

    protected override void OnNotReady() => OnConnectedToServer?.Invoke(false);

    protected override void OnDisconnected()
    {
        _connectionUntold = false;
        OnDisconnectedFromServer?.Invoke();
    }

    protected override void OnClientStarted() => RegisterTemplates();

    protected override void OnServerStarted()
    {
        NetworkMatchManager.Inst?.OnStartServer();
        if (Discovery is { } discovery)
        {
            discovery.Advertise(Server!);
        }

        if (!IsHost)
        {
            RegisterTemplates();
        }
    }

    protected override void OnServerStopped() => NetworkMatchManager.Inst?.OnStopServer();

    private static T MakeReplica<T>(string address)
        where T : Replica =>
        QFResManager.Inst.GlobalResLoader.Instantiate(address)?.GetComponent<T>()
        ?? throw new InvalidDataException($"The template {address} has no {typeof(T).Name}.");

    private void OnDiscoveredServer(FoundServer answer)
    {
        _discoveredServers[answer.ServerId] = answer;
        OnServerListRefreshed?.Invoke(_discoveredServers.Values);
    }
}
