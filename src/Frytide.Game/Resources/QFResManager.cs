/*
 * Creates, replaces and retires the asset scopes, each a scene object that carries a loader, with
 * a CachedResource beside it for all but the login scope. OnInit builds the common and login
 * scopes, while the restaurant and map scopes come and go through SwitchRestaurant and SwitchMap.
 * Both replace a scope in the same order: clear the cache, retire the carrier, then build anew,
 * because InitCachedRes and InitMapCached do nothing while a carrier is set. The engine's atlas
 * requests are answered here too, through the global loader.
 */
namespace Frytide.Game.Resources;

/// <summary>Owns the loaders and caches of the four asset scopes: common, login, the current restaurant and the current map.</summary>
public sealed partial class QFResManager : Singleton<QFResManager>
{
    private readonly RestaurantDataManager _restDataMgr = RestaurantDataManager.GetInstance();
    private IResLoader _resLoader = null!;
    /// <summary>
    /// The key of the last switch. LoadResAfterDB builds a restaurant scope without setting it, so
    /// a first switch to that same restaurant is not skipped.
    /// </summary>
    private string? _currentRest;
    private SceneObject? _restResLoaderObject;
    private IResLoader? _restResloader;
    private SceneObject? _mapResLoaderObject;
    private IResLoader? _mapResloader;

    private QFResManager() => AtlasRequests.Requested += RequestAtlas;

    public static QFResManager Instance => Inst;

    public IResLoader GlobalResLoader => _resLoader;

    public IResLoader LoginResloader { get; private set; } = null!;

    /// <summary>There is a restaurant scope from the end of start-up on; until then this is null.</summary>
    public IResLoader RestaurantResLoader => _restResloader!;

    public IResLoader? MapResLoader => _mapResloader;

    public CachedResource CommonCachedRes { get; private set; } = null!;

    /// <inheritdoc cref="RestaurantResLoader"/>
    public CachedResource RestaurantCachedRes { get; private set; } = null!;

    public CachedResource? MapCachedRes { get; private set; }

    /// <summary>Builds a fresh restaurant scope and loads the tables that it needs. The old scope's assets go a frame later.</summary>
    public async Task SwitchRestaurant(string restKey, bool isforce = false, RestMode restMode = RestMode.Restaurant)
    {
        if (restKey == _currentRest && !isforce)
        {
            return;
        }

        ClearAllRestCached();
        Retire(ref _restResLoaderObject);
        _currentRest = restKey;
        InitCachedRes(restKey);
        // The key was set before this wait, so another switch may have replaced it by the time a
        // load fails. If B was asked for while A was loading, A's failure leaves B as the current
        // key; otherwise the key becomes null and the next call for A runs in full.
        try
        {
            await LoadRestTables(restKey, restMode);
        }
        catch
        {
            // Otherwise a retry would succeed at once, with no data.
            _currentRest = _currentRest == restKey ? null : _currentRest;
            throw;
        }
    }

    public void SwitchMap(int mapId)
    {
        // The same map keeps its scope and cache. Another map's scope has to go first, or
        // InitMapCached would find its carrier and keep it.
        if (MapCachedRes != null && MapCachedRes.MapId != mapId)
        {
            ReleaseMapLoader();
        }

        InitMapCached(mapId);
    }

    public void ReleaseMapLoader()
    {
        MapCachedRes?.ClearAll();
        Retire(ref _mapResLoaderObject);
        _mapResloader = null;
        MapCachedRes = null;
    }

    /// <summary>
    /// The paths come from the player's current restaurant, but the atlases go into the cache of
    /// the current scope, so both must already stand for the same restaurant.
    /// </summary>
    public async Task LoadRestAtlas()
    {
        await RestaurantCachedRes.AddAtlas(RestFoodAtlasPath());
        await RestaurantCachedRes.AddAtlas(RestCookwareAtlasPath());
        PlayerManager.Inst.SetCurrentDisRest();
    }

    protected override void OnInit()
    {
        SceneObject carrier = CreateCarrier("ResLoader (Global)");
        _resLoader = carrier.GetResLoader();
        CommonCachedRes = new CachedResource(carrier);
        LoginResloader = CreateCarrier("LoginLoader").GetResLoader();
    }

    protected override void OnRelease()
    {
        base.OnRelease();
        // Undoes the constructor's subscription; otherwise the event would keep this instance
        // alive and go on calling it.
        AtlasRequests.Requested -= RequestAtlas;
        CommonCachedRes.ClearAll();
        ClearAllRestCached();
    }

    private static SceneObject CreateCarrier(string name) => new(name) { SurvivesSceneLoad = true };

    /// <summary>The carrier lives one more frame, because what it loaded may still be on screen.</summary>
    private static void Retire(ref SceneObject? carrier)
    {
        if (carrier != null)
        {
            // Nobody waits for the destruction. The field is cleared at once, so a new carrier can
            // be built while the old one lives out its frame.
            DestroyNextFrame(carrier).Forget();
            carrier = null;
        }

        static async Task DestroyNextFrame(SceneObject retired)
        {
            await Wait.NextFrame();
            retired.Destroy();
        }
    }

    private static string CurRestFolder() =>
        DIR_REST + (PlayerManager.Inst.CurRestData ?? throw UnknownRestaurant(PlayerManager.Inst.CurRestId)).Key;

    private static string RestFoodAtlasPath() => $"{CurRestFolder()}/food/{NAME_FOOD_ATLAS}";

    private static string RestCookwareAtlasPath() => $"{CurRestFolder()}/cookware/icons/{NAME_COOKWARE_ATLAS}";

    private void ClearAllRestCached()
    {
        // There is no restaurant cache before the first scope is built, hence the null check.
        RestaurantCachedRes?.ClearAll();
        RegionAttachmentCached.Inst.ClearAll();
    }

    private void InitCachedRes(string restKey)
    {
        // An existing carrier is kept even if it was built for another key, so a caller that wants
        // a fresh scope must retire the old one first.
        if (_restResLoaderObject == null)
        {
            _restResLoaderObject = CreateCarrier($"ResLoader ({restKey})");
            _restResloader = _restResLoaderObject.GetResLoader();
            RestaurantCachedRes = new CachedResource(_restResLoaderObject) { RestKey = restKey };
        }
    }

    private void InitMapCached(int mapId)
    {
        if (_mapResLoaderObject == null)
        {
            _mapResLoaderObject = CreateCarrier($"MapResLoader ({mapId})");
            _mapResloader = _mapResLoaderObject.GetResLoader();
            MapCachedRes = new CachedResource(_mapResLoaderObject) { MapId = mapId };
        }
    }

    /// <summary>
    /// Loads before it returns, and hands the callback null for an unknown tag. The food and
    /// cookware tags throw when the player's current restaurant has no data, because their paths
    /// are built from its key.
    /// </summary>
    private void RequestAtlas(string tag, Action<SpriteAtlas?> callback)
    {
        string? address = tag switch
        {
            NAME_GAMING_ATLAS => CommonAssetPath(GamingAtlasPath),
            NAME_ING_ATLAS0 => CommonAssetPath(IngredientAtlasPath),
            NAME_FOOD_ATLAS => RestFoodAtlasPath(),
            NAME_COOKWARE_ATLAS => RestCookwareAtlasPath(),
            _ => null,
        };
        callback(address == null ? null : _resLoader.LoadAsset<SpriteAtlas>(address));
    }
}
