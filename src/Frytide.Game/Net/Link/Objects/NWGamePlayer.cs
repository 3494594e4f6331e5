/*
 * Holds one player's shared values and ties them to the life of its network object. Starting and
 * stopping on a client keep LocalPlayer and RemotePlayers up to date and raise events. Fixed
 * updates send the owner's character, and frame updates apply the shared lists on the other
 * devices. The hooks hand role, movement and animation to _target where the player is not this
 * device's own, while match id and state raise events. The two registries are static, so each
 * player may remove only its own entry.
 */
namespace Frytide.Game.Net.Link.Objects;

/// <summary>A player of a match on every device: the server decides its seat and phase, its owner how its character moves.</summary>
public sealed partial class NWGamePlayer : LinkBehaviour
{
    private readonly QFEventListenerHelper _evtHelper = new();
    private readonly ClientSyncState _previousState = new();
    private readonly SharedValue<GameRole> _role;
    private readonly SharedValue<PlayerMovement> _movement;
    private readonly SharedValue<string?> _animate;
    private readonly SharedList<int> _dressUps;
    private readonly SharedList<int> _rightHoldingItems;
    private readonly SharedList<int> _leftHoldingItems;
    private readonly SharedValue<int> _matchId;
    private readonly SharedValue<PlayerMatchState> _matchState;
    /// <summary>
    /// Filled on the server only, with the objects spawned as this player's own.
    /// </summary>
    private readonly HashSet<Replica> _spawnedObjects = [];
    private IGamePlayerController? _target;
    /// <summary>
    /// When the movement was last compared, in scaled time; not when it was last sent.
    /// </summary>
    private float _lastMovementSyncTime;
    /// <summary>
    /// Set on the server only; a client knows its match just by the shared id.
    /// </summary>
    private NetworkMatch? _currentMatch;

    public NWGamePlayer()
    {
        _role = Share(MatchWire.Role, OnRoleChanged);
        _movement = Share(MatchWire.Movement, OnMovementChanged, latest: true);
        _animate = Share(Wire.Text, OnAnimateChanged);
        _matchId = Share(Wire.Int32, OnMatchChanged);
        _matchState = Share(MatchWire.PlayerState, OnPlayerMatchStateChanged);
        _dressUps = ShareList(Wire.Int32);
        _rightHoldingItems = ShareList(Wire.Int32);
        _leftHoldingItems = ShareList(Wire.Int32);
    }

    /// <summary>This device's own player, or null while not connected.</summary>
    public static NWGamePlayer? LocalPlayer { get; private set; }

    /// <summary>Every other player that this device sees, by net id.</summary>
    public static Dictionary<uint, NWGamePlayer> RemotePlayers { get; } = [];

    /// <summary>Seconds between two movements sent; the movement is compared twice as often.</summary>
    [SceneField]
    public float movementSyncInterval { get; set; } = 0.05f;

    public GameRole Role => _role.Value;

    public int MatchId => _matchId.Value;

    public PlayerMatchState MatchState
    {
        get => _matchState.Value;
        // Does not check the side; SetPlayerMatchState does, and warns when no server is active.
        set => _matchState.Value = value;
    }

    /// <summary>This device drives the character itself, or there is no character.</summary>
    public bool IgnoreSync => IsMine || _target == null;

    public IGamePlayerController? Target => _target;

    public override CallTable Calls => Table;

    protected override void OnClientStart()
    {
        if (IsLocalPlayer)
        {
            LocalPlayer = this;
        }
        else
        {
            // The indexer replaces an entry with the same net id, where Add would throw.
            RemotePlayers[NetId] = this;
        }

        // After the registration, so that listeners already find the player in LocalPlayer or
        // RemotePlayers.
        _evtHelper.DispatchEvent(EventLinkPlayerSpawned.Create(this));
        if (IsLocalPlayer)
        {
            LinkNetworkManager.Current?.OnLocalPlayerStarted();
        }
    }

    protected override void OnClientStop()
    {
        if (LocalPlayer == this)
        {
            LocalPlayer = null;
        }
        else
        {
            RemotePlayers.Remove(NetId);
        }

        // After the removal, so that listeners no longer find the player there.
        _evtHelper.DispatchEvent(EventLinkPlayerDestroyed.Create([this]));
    }

    /// <summary>
    /// Gives up the seat even when no quit command came; does nothing when the player is in no
    /// match.
    /// </summary>
    protected override void OnServerStop() => DestroyOnServer();

    protected override void OnFixedUpdate()
    {
        if (Server != null)
        {
            UpdateServer();
        }

        // Runs every fixed step, but SendMovement holds itself back to half the interval; the
        // other states are compared each time. A device that is server and client goes through
        // both branches.
        if (Client != null && IsMine)
        {
            SendMovement();
            SendUpdatedStates();
        }
    }

    protected override void OnUpdate()
    {
        if (Client != null && !IsMine)
        {
            UpdateUnAuthedClient();
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // For an object still registered when it is destroyed. The comparison spares another
        // player that has taken the same net id since.
        if (RemotePlayers.GetValueOrDefault(NetId) == this)
        {
            RemotePlayers.Remove(NetId);
        }
    }

    private void OnRoleChanged(GameRole old, GameRole now)
    {
        // The owner's character is the source of these values; writing them back would set it to
        // an older state.
        if (!IsMine && _target != null)
        {
            _target.Role = now;
        }
    }

    private void OnMovementChanged(PlayerMovement old, PlayerMovement now)
    {
        if (!IsMine && _target != null)
        {
            _target.Movement = now;
        }
    }

    private void OnAnimateChanged(string? old, string? now)
    {
        if (!IsMine && _target != null)
        {
            _target.Animate = now;
        }
    }

    private void OnMatchChanged(int old, int now)
    {
        // A negative id becomes 0, which the sight rule takes as no match. Set before the event,
        // so that its listeners find the object's id already changed.
        this.SetMatchId(Math.Max(0, now));
        _evtHelper.DispatchEvent(EventLinkMatchIdChanged.Create(this));
    }

    private void OnPlayerMatchStateChanged(PlayerMatchState old, PlayerMatchState now) =>
        _evtHelper.DispatchEvent(EventLinkPlayerMatchStateChanged.Create(this));

    /// <summary>What the owner sent last.</summary>
    private sealed class ClientSyncState
    {
        public GameRole Role;
        public PlayerMovement Movement;
        public string? Animate;

        public List<int> DressUps { get; } = [];

        public List<int> RightHoldingItems { get; } = [];

        public List<int> LeftHoldingItems { get; } = [];

        /// <summary>
        /// Back to the state in which nothing was sent: after it, a role other than GameRoleNone,
        /// an animation that is not null or a list with items counts as changed.
        /// </summary>
        public void Reset()
        {
            Animate = null;
            Role = GameRole.GameRoleNone;
            Movement = default;
            DressUps.Clear();
            RightHoldingItems.Clear();
            LeftHoldingItems.Clear();
        }
    }
}
