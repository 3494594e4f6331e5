/*
 * Declares the data that a match shares over the network and drives the object through its life.
 * The constructor registers the shared values, lists and maps; the server's start loads and
 * publishes the level, Init and AddPlayer fill in the match, and InitMatch gives a device its role
 * and hooks the handlers that note changes. The fixed step advances the server's clock and sends,
 * and each frame checks for the end and applies. Nothing of this runs while _updateStopped is set,
 * and sending and applying also wait for _isMatchInited.
 */
namespace Frytide.Game.Net.Link.Objects;

/// <summary>The shared state of one running match: its players and level, the server's clock, the scores and the scene's states.</summary>
/// <remarks>The waitress's device owns the dining room, the chef's the kitchen, both the dishes on the pass and their scores; the server
/// owns the clock and the end. Each device sends its changes; the other applies them through the scene's controllers.</remarks>
public sealed partial class NWMatchGame : LinkBehaviour, IHFMultiPlayerGameStatus
{
    /// <summary>
    /// In seconds of scaled time. SendPass is tried only in fixed steps, so the real gap is this or
    /// somewhat longer.
    /// </summary>
    private const float SyncInterval = 0.05f;

    private readonly QFEventListenerHelper _evtHelper = new();
    private readonly List<NWGamePlayer> _playerList = [];
    private readonly SharedValue<int> _matchId;
    private readonly SharedValue<string?> _levelConfig;
    private readonly SharedValue<float> _gamePlayTime;
    /// <summary>
    /// Rises with each accepted spawn command, also one that only replaces a group's details, and
    /// does not fall when a group goes. It is therefore not the number of groups present.
    /// </summary>
    private readonly SharedValue<int> _spawnedCustomerCount;
    private readonly SharedList<GameRole> _rolesInMatch;
    private readonly SharedList<uint> _playerNetIds;
    private readonly SharedMap<TableCustomerParam?> _spawnedCustomers;
    private readonly SharedMap<int> _gameScores;
    private readonly StateFamily<WaitSeatState> _waitSeats;
    private readonly StateFamily<DiningTableState> _tables;
    private readonly StateFamily<TableCustomerState> _customers;
    private readonly StateFamily<CookwareState> _diningCookware;
    private readonly StateFamily<ServingDishState> _dishes;
    private readonly StateFamily<CookwareState> _kitchenCookware;
    /// <summary>
    /// Types and not values: a score that changes from 10 to 12 to 15 before the next ApplyScores
    /// is shown once, as 15.
    /// </summary>
    private readonly HashSet<int> _changedScoreTypes = [];
    private readonly Func<int, bool> _isKnownCustomer = id => TableCustomer.GetCustomerWithId(id) != null;
    private GameRole _myRole;
    private LevelData? _levelData;
    private float _lastSyncTime;
    /// <summary>
    /// True until the server or client start, or InitMatch, clears it; RpcGameOver sets it again.
    /// While it is set, GamePlayTime gives the plain shared value.
    /// </summary>
    private bool _updateStopped = true;
    /// <summary>
    /// Set by CloseTheBooks and used up by the next SendPass, which tells the server after the
    /// scores.
    /// </summary>
    private bool _isClosingBooks;
    /// <summary>
    /// Set once this device has sent either CmdReadyToClose or CmdQuitMatch.
    /// </summary>
    private bool _hasSaidItsLastWord;
    private bool _isMatchInited;
    private IDiningRoomController? _diningRoomController;
    private IGameStatusController? _gameStatusController;
    private IKitchenController? _kitchenController;

    public NWMatchGame()
    {
        _matchId = Share(Wire.Int32);
        _levelConfig = Share(Wire.Text);
        _gamePlayTime = Share(Wire.Float, latest: true);
        _spawnedCustomerCount = Share(Wire.Int32);
        _rolesInMatch = ShareList(MatchWire.Role);
        _playerNetIds = ShareList(Wire.UInt32);
        _spawnedCustomers = ShareMap(TableCustomerParam.Format);
        _gameScores = ShareMap(Wire.Int32);
        _waitSeats = new StateFamily<WaitSeatState>(ShareMap(StateFormats.WaitSeat), (from, to) => to.Copy(from), state => state.Clone());
        _tables = new StateFamily<DiningTableState>(ShareMap(StateFormats.Table), (from, to) => to.Copy(from), state => state.Clone());
        _customers = new StateFamily<TableCustomerState>(ShareMap(StateFormats.Customer), (from, to) => to.Copy(from), state => state.Clone());
        _diningCookware = new StateFamily<CookwareState>(ShareMap(StateFormats.Cookware), (from, to) => to.Copy(from), state => state.Clone());
        // Both devices change dishes, so this family alone waits for answers: IsDishFree asks it
        // whether a change of ours is still unanswered before the partner's is applied.
        _dishes = new StateFamily<ServingDishState>(ShareMap(StateFormats.Dish), (from, to) => to.Copy(from), state => state.Clone())
        {
            WaitsForAnswers = true,
        };
        _kitchenCookware = new StateFamily<CookwareState>(ShareMap(StateFormats.Cookware), (from, to) => to.Copy(from), state => state.Clone());
    }

    public int MatchId => _matchId.Value;

    public IReadOnlyList<GameRole> RolesInMatch => _rolesInMatch.Items;

    public string? LevelConfig => _levelConfig.Value;

    /// <summary>The server's clock; on a guest, as it reads it between the server's news.</summary>
    public float GamePlayTime => Server != null || _updateStopped ? _gamePlayTime.Value : _guestClock.Reckon(_gamePlayTime.Value, _levelData?.total ?? 0);

    public SharedMap<TableCustomerParam?> SpawnedCustomers => _spawnedCustomers;

    public int SpawnedCustomerCount => _spawnedCustomerCount.Value;

    public SharedMap<WaitSeatState?> WaitSeatStates => _waitSeats.Synced;

    public SharedMap<DiningTableState?> TableStates => _tables.Synced;

    public SharedMap<TableCustomerState?> CustomerStates => _customers.Synced;

    public SharedMap<CookwareState?> DiningCookwareStates => _diningCookware.Synced;

    public SharedMap<ServingDishState?> DishStates => _dishes.Synced;

    public SharedMap<CookwareState?> KitchenCookwareStates => _kitchenCookware.Synced;

    public IKitchenController? KitchenController => _kitchenController;

    public IDiningRoomController? DiningRoomController => _diningRoomController;

    public override CallTable Calls => Table;

    public int GetScore(int type) => _gameScores[type];

    /// <summary>The players that this device knows, in the match's order. The same list each time.</summary>
    public List<NWGamePlayer> GetPlayerList()
    {
        // Refilled on each call, so a caller that wants to keep a result must copy it. An id whose
        // player is not known here is left out, and the list can be shorter than the shared ids.
        _playerList.Clear();
        foreach (uint netId in _playerNetIds.Items)
        {
            if (NWGamePlayer.LocalPlayer is { } local && local.NetId == netId)
            {
                _playerList.Add(local);
            }
            else if (NWGamePlayer.RemotePlayers.GetValueOrDefault(netId) is { } remote)
            {
                _playerList.Add(remote);
            }
        }

        return _playerList;
    }

    public void Init(int matchId, IReadOnlyList<GameRole> roles)
    {
        if (!ServerOnly(nameof(Init), "System.Int32,System.Collections.Generic.IEnumerable`1<Quillfen.GameCore.GameRole>"))
        {
            return;
        }

        _matchId.Value = matchId;
        _rolesInMatch.Refill(roles);
    }

    public void AddPlayer(uint playerNetId)
    {
        // Adding the same player again changes nothing, so GetPlayerList does not name anyone
        // twice.
        if (ServerOnly(nameof(AddPlayer), "System.UInt32") && !_playerNetIds.Items.Contains(playerNetId))
        {
            _playerNetIds.Add(playerNetId);
        }
    }

    /// <summary>Takes this device's role and the level, and listens to the states that the partner owns.</summary>
    public void InitMatch(GameRole role, LevelData? lvlData)
    {
        _myRole = role;
        _levelData = lvlData;
        bool isChef = role == GameRole.GameRoleChef;
        bool isWaitress = role == GameRole.GameRoleWaitress;
        // Each family is heard only by the role that does not own it. A device with neither role
        // hears just the dishes and the scores.
        Listen(_kitchenCookware, isWaitress);
        Listen(_waitSeats, isChef);
        Listen(_tables, isChef);
        Listen(_diningCookware, isChef);
        // Removing before adding lets InitMatch run again, also with another role, without a
        // handler being called twice for one change.
        _spawnedCustomers.Changed -= OnSpawnedCustomersChanged;
        _customers.Synced.Changed -= OnCustomerStateChanged;
        if (isChef)
        {
            _spawnedCustomers.Changed += OnSpawnedCustomersChanged;
            // Customer states have a handler of their own instead of the family's OnChanged, as
            // removals are not to be buffered.
            _customers.Synced.Changed += OnCustomerStateChanged;
        }

        Listen(_dishes, true);
        _gameScores.Changed -= OnScoreChanged;
        _gameScores.Changed += OnScoreChanged;
        // Opens the send and apply passes, which need the role and the handlers set above.
        _isMatchInited = true;
        _updateStopped = false;
    }

    protected override void OnServerStart()
    {
        // Without a match no sender counts as seated: IsSeated finds no role, and the players'
        // commands have no effect.
        _match = NetworkMatchManager.Inst?.GetMatch(this.GetMatchId());
        _levelConfig.Value = MatchLevel.ToJson();
        // Parsed from the very text that is shared, so the server judges time and targets by the
        // level that the devices can read.
        _serverLevelData = LevelData.ParseFromJson(_levelConfig.Value!);
        _updateStopped = false;
    }

    protected override void OnClientStart()
    {
        _playerNetIds.Changed += OnPlayerNetIdsChanged;
        _evtHelper.DispatchEvent(EventLinkMatchGameSpawned.Create(this));
        // The passes still stand idle until InitMatch has run.
        _updateStopped = false;
    }

    protected override void OnClientStop()
    {
        _playerNetIds.Changed -= OnPlayerNetIdsChanged;
        _evtHelper.DispatchEvent(EventLinkMatchGameDestroyed.Create(this));
    }

    protected override void OnFixedUpdate()
    {
        if (_updateStopped)
        {
            return;
        }

        // A device that is server and client at once does both parts in the same step, the clock
        // first.
        if (Server != null)
        {
            UpdateClock();
        }

        if (Client != null && _isMatchInited && Time.Scaled - _lastSyncTime >= SyncInterval)
        {
            SendPass();
        }
    }

    protected override void OnUpdate()
    {
        if (!_updateStopped && Server != null)
        {
            CheckGameOver();
        }

        // The flag is read anew, since the end that CheckGameOver may just have called sets it
        // through RpcGameOver.
        if (!_updateStopped && Client != null && _isMatchInited)
        {
            ApplyPass();
        }
    }

    private static bool Listen<T>(StateFamily<T> family, bool listen)
        where T : class, IEquatable<T>
    {
        // Removing a handler that is not there does nothing, so this also holds for the first
        // call.
        family.Synced.Changed -= family.OnChanged;
        if (listen)
        {
            family.Synced.Changed += family.OnChanged;
        }

        return listen;
    }

    private void OnPlayerNetIdsChanged(SharedChange change, int index, uint netId) =>
        _evtHelper.DispatchEvent(EventLinkPlayerListChanged.Create(this));

    private void OnScoreChanged(SharedChange change, int type, int score) => _changedScoreTypes.Add(type);

    private void OnCustomerStateChanged(SharedChange change, int id, TableCustomerState? state)
    {
        // The null test applies to both Add and Set. A removal is passed over because the server
        // removes a state together with its group, and OnSpawnedCustomersChanged clears that away.
        // A later state of the same group replaces the buffered one.
        if (change is SharedChange.Add or SharedChange.Set && state != null)
        {
            _customers.Received[id] = state;
        }
    }
}
