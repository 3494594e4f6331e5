/*
 * Routes questions about restaurants and levels to the IPlayer of the current play mode, and
 * caches the records that depend on it. CurRestMode picks that player; an OpenLevelWithMode or
 * SetLevelWithMode call can address another one without switching. After a change of mode or
 * restaurant, SetCurrentDisRest brings the displayed restaurant and its ledger up to date, and
 * RefreshMapObjects does the same for the map's upgrade record. Wallet changes reach the ledger
 * through WriteLedger.
 */
namespace Frytide.Game.PlayerData.Player;

/// <summary>The one door to the player's wallet and to the progress of the current play mode.</summary>
public partial class PlayerManager
{
    private static PlayerManager? mInst;

    public PlayerMode mPlayerMode = PlayerMode.NONE;

    private readonly QFEventListenerHelper mEvtHelper = new();
    private readonly RestaurantDataManager _restDataMgr = RestaurantDataManager.GetInstance();
    private readonly Dictionary<RestMode, IPlayer> _playModes = new()
    {
        [RestMode.Restaurant] = new PlayerRestaurant(),
        [RestMode.FoodTruck] = new PlayerTruck(),
    };

    private IPlayer _curRestMode;
    /// <summary>
    /// The restaurant whose coins GetCoin reads when given no id; it changes only in
    /// SetCurrentDisRest and Reset.
    /// </summary>
    private int mDisRestId = 1;
    private IDBObjectModel<DBUpgradeMapBase>? _dbUpgradeMapObj;
    private IDBObjectModel<LocalLevelRecordBase>? _localLevelRecord;

    // Runs while the tables load, before the database has started: nothing here may read the save.
    private PlayerManager()
    {
        _curRestMode = _playModes[RestMode.Restaurant];
        DayCheckTimer.Play();
    }

    public static PlayerManager Inst => mInst ??= new PlayerManager();

    public DayCheckTimer DayCheckTimer { get; } = new();

    public RestMode CurRestMode
    {
        get => _curRestMode.RestMode;
        // A mode without an entry in _playModes leaves the current one in place, so _curRestMode
        // is never null.
        set => _curRestMode = _playModes.GetValueOrDefault(value, _curRestMode);
    }

    public int CurRestId
    {
        get => _curRestMode.CurRestId;
        set => _curRestMode.CurRestId = value;
    }

    public int MaxRestId
    {
        get => DBGameRecord.Model.max_rest_id;
        set
        {
            DBGameRecord.Model.max_rest_id = value;
            DBGameRecord.Flush();
        }
    }

    public int MapId { get; set; } = 1;
    public int MaxMapId => MapDataManager.GetInstance().MapId(MaxRestId);
    public RestaurantProperty? CurRestData => _restDataMgr.GetRestaurant(CurRestId);
    public string RestDir => _curRestMode.RestDir;

    /// <summary>The upgrade record of the current world map.</summary>
    public IDBObjectModel<DBUpgradeMapBase>? DBUpgradeMapObj
    {
        get
        {
            // Fetched only while empty. Setting MapId alone keeps the former map's record until
            // RefreshMapObjects is called.
            if (_dbUpgradeMapObj == null)
                RefreshMapObjects();
            return _dbUpgradeMapObj;
        }
    }

    /// <summary>The ledger of the current restaurant or truck.</summary>
    public IDBObjectModel<LocalLevelRecordBase>? LocalLevelRecord
    {
        get
        {
            // The cached ledger serves only while the displayed restaurant is also the one in the
            // save. If mDisRestId is 1 and cur_rest_id is 2, each read asks the mode again.
            if (_localLevelRecord == null || mDisRestId != DBGameRecord.Model.cur_rest_id)
                _localLevelRecord = _curRestMode.LocalLevelRecord;
            return _localLevelRecord;
        }
    }

    /// <summary>Whether the player is past that level of that restaurant.</summary>
    public static bool CheckUnlockByLevel(int unlockLevel, int unlockRestId) =>
        unlockRestId < Inst.MaxRestId || unlockLevel < Inst.OpenLevelWithMode(unlockRestId, RestMode.Restaurant);

    /// <summary>
    /// The level must be passed, not just open: for level 5 of the newest restaurant, the open
    /// level has to be at least 6. Earlier restaurants count as passed throughout.
    /// </summary>
    public bool IsUnlock(Unlock unlock) =>
        unlock.restId < MaxRestId || (unlock.restId == MaxRestId && unlock.levId < DBGameRecord.Model.GetOpenLevelId(MaxRestId));

    /// <summary>Forgets everything that came from a save that has been cleared.</summary>
    public void Reset()
    {
        // These are the starting values of the fields. The two cached records are dropped so that
        // the next read fetches them from the new save.
        MapId = 1;
        mDisRestId = 1;
        CurRestMode = RestMode.Restaurant;
        _dbUpgradeMapObj = null;
        _localLevelRecord = null;
    }

    public int RestIdWithMode(RestMode restMode) => _playModes.GetValueOrDefault(restMode)?.CurRestId ?? 0;

    public int OpenLevel(int restId) => _curRestMode.OpenLevel(restId);

    /// <summary>
    /// A mode without a player gives 0, the same as no open level.
    /// </summary>
    public int OpenLevelWithMode(int restId, RestMode restMode) => _playModes.GetValueOrDefault(restMode)?.OpenLevel(restId) ?? 0;

    public void SetOpenLevel(int restId, int levId) => SetLevelWithMode(restId, levId, CurRestMode);

    public void SetLevelWithMode(int restId, int levId, RestMode restMode)
    {
        // Levels below 1 and modes without a player are ignored silently.
        if (levId > 0)
            _playModes.GetValueOrDefault(restMode)?.SetOpenLevel(restId, levId);
    }

    public int RestMaxLevels(int restId) => _curRestMode.RestMaxLevels(restId);

    public string RestCoinUrl(int restId = 0) => _curRestMode.RestCoinUrl(restId < 1 ? CurRestId : restId);

    public void SetCurrentDisRest()
    {
        // GetCoin and the cached ledger depend on this pair, so both are set together.
        mDisRestId = _curRestMode.DisRestId;
        _localLevelRecord = _curRestMode.LocalLevelRecord;
    }

    public void RefreshMapObjects()
    {
        // When the mode has no class for this map, the former record is kept rather than cleared.
        if (_curRestMode.MapObjectType(MapId) is { } type)
            _dbUpgradeMapObj = DBService.GetDBObject(type) as IDBObjectModel<DBUpgradeMapBase>;
    }

    /// <summary>Writes an entry into the current ledger, if the restaurant has one.</summary>
    internal void WriteLedger(Action<LocalLevelRecordBase> write)
    {
        // Without a ledger the entry is dropped, but the wallet change that led to it stands.
        if (LocalLevelRecord is not { } ledger)
            return;

        write(ledger.Model);
        LocalLevelRecordBase.Flush();
    }
}
