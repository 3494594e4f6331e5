/*
 * Moves the player into a food truck in stages that feed one another: the truck's setting gives
 * the map id, the id names the map folder, and the layout read from there lists the skeletons to
 * load. Only after that does LoadTruckRes destroy the restaurant scene and switch the kitchen
 * data, so a failed download or missing layout stops the load while that scene still stands.
 * Recover then offers a retry, which starts a new loader, or a way back through GoBack.
 */
namespace Frytide.Game.Modes.FoodTruck;

/// <summary>
/// Brings the player from the restaurant into a food truck: downloads and loads the truck's level map, switches to the
/// truck's kitchen data, and opens the map.
/// </summary>
public class FoodTruckMapLoader(int truckId) : TitledLoader
{
    public const string ResFolderPath = "activity/group_foodtruckmap";
    public const string TexturePath = "/texture";
    public const string AnimationPath = "/animation";
    public const string ParticlePath = "/particle";

    /// <summary>
    /// Shares add up from 0, the skeleton share once per skeleton: with four skeletons the bar
    /// reaches 0.1 + 4 × 0.05 + 0.1 = 0.4 before LoadSteps sets it to 1.
    /// </summary>
    private const float LayoutShare = 0.1f;
    private const float SkeletonShare = 0.05f;
    private const float TruckShare = 0.1f;
    private const double BeforeTheMapSeconds = 0.1;

    /// <summary>The truck maps that ship.</summary>
    private readonly int _truckId = truckId;
    private FoodTruckMapLayoutConfig? _layoutConfig;
    private int _mapId = 1;
    private float _progress;
    private bool _leftRestaurant;

    public int TruckId => _truckId;

    private string MapFolder => ResFolderPath + _mapId;

    /// <summary>Runs the load under the loading screen.</summary>
    public static void Start(int truckId) =>
        new AsyncLoader<UI_FullScreenLoading, FoodTruckMapLoader>(null, truckId).StartLoading().Forget();

    /// <summary>Says that the truck could not be opened and offers another try; declined, the player is in a restaurant again.</summary>
    public override void Recover()
    {
        // Going back is the default, so a dialog closed without choosing a button counts as
        // declining.
        Action next = GoBack;
        var dialog = OfferRetry(() => next = () => Start(_truckId));
        dialog.SetButtonTwo(Localization_UIProperty.Text("LoadGoBack"), () => next = GoBack);
        dialog.OnWindowClosed += OnClosed;

        void OnClosed()
        {
            dialog.OnWindowClosed -= OnClosed;
            // The choice runs only after the dialog has closed, and is posted to the main thread
            // rather than run inside the close callback.
            MainThread.Post(() => next());
        }
    }

    protected override async Task LoadSteps()
    {
        QFResManager.Inst.SwitchMap(_truckId);
        await DownloadMapRes();
        Advance(0, "LoadingRest");
        await LoadLayoutConfig();
        await LoadMapRes();
        await LoadTruckRes();
        SetProgress(1, "LoadComplete", "");
        await Wait.Seconds(BeforeTheMapSeconds);
        LoadMap();
    }

    private async Task DownloadMapRes()
    {
        // A truck without a setting is no error: it drives on the first map.
        _mapId = await FoodTruckHelper.GetFoodTruckSetting(_truckId) is { } setting ? setting.MapId : 1;
        await Download(QFResManager.Inst.MapResLoader!, [$"{LabelPrefix}foodtruckmap{_mapId}"]);
    }

    private async Task LoadLayoutConfig()
    {
        string text = await QFResManager.Inst.LoadData($"{MapFolder}/LayoutConfig");
        // An empty file gives a null layout without failing here; LoadMapRes throws on it.
        _layoutConfig = text.Length > 0 ? JsonUtils.DeserializeObject<FoodTruckMapLayoutConfig>(text) : null;
        if (_layoutConfig is not null)
        {
            Advance(LayoutShare, "LoadingRest");
        }
    }

    private async Task LoadMapRes()
    {
        var loader = QFResManager.Inst.MapResLoader!;
        await loader.LoadAssetsInResFolderAsync(MapFolder + TexturePath);
        await loader.LoadAssetsInResFolderAsync(MapFolder + ParticlePath);
        var layout = _layoutConfig ?? throw new InvalidDataException($"{MapFolder}/LayoutConfig: the truck map has no layout.");
        foreach (var site in layout.QueueItemSites)
        {
            // Only skeletons are loaded one by one; the texture folder has already been loaded
            // whole.
            if (site.Type != QueueItemSite.SkeletonType)
            {
                continue;
            }

            // The same lowercased key loads the skeleton and registers it, so whoever looks it up
            // must lowercase too.
            string key = $"{MapFolder}{AnimationPath}/{site.Name}{CachedResource.SkeletonSuffix}".ToLowerInvariant();
            QFResManager.Inst.AddSkeletonDataAsset("map", key, await loader.LoadAssetAsync<SkeletonAsset>(key));
            Advance(SkeletonShare, "LoadingRest");
        }
    }

    private async Task LoadTruckRes()
    {
        if (RestaurantController.I is { } root)
        {
            root.DestroyCurrentRestaurantScene();
            // Set before the awaited switch below: if that fails, the player's mode may still say
            // Restaurant, and this flag alone tells GoBack to reload.
            _leftRestaurant = true;
        }

        IngredientDataManager.GetInstance().ClearNormal();
        await QFResManager.Inst.SwitchRestaurant(QFResManager.NAME_TRUCK + _truckId, false, RestMode.FoodTruck);
        var player = PlayerManager.Inst;
        player.CurRestMode = RestMode.FoodTruck;
        player.CurRestId = _truckId;
        // Comes from the player's highest restaurant, and is unrelated to _mapId, the truck's own
        // map.
        player.MapId = MapDataManager.GetInstance().MapId(DBGameRecord.Model.max_rest_id);
        player.SetCurrentDisRest();
        player.RefreshMapObjects();
        // A truck with no open level yet starts at level 1; progress already made is kept.
        if (player.OpenLevel(_truckId) < 1)
        {
            player.SetOpenLevel(_truckId, 1);
        }

        QFEventManager.GetInstance().DispatchEvent(RefreshMainPanelEvent.Create());
        Advance(TruckShare, "LoadingRest");
    }

    private void LoadMap() => UIKit.Inst.Create<UI_FoodTruckMap>(new FoodTruckMapParams(_truckId, _mapId, _layoutConfig));

    private void Advance(float share, string textKey)
    {
        // A share of 0 restarts the bar; the cap at 1 matters for layouts with many skeletons.
        _progress = share == 0 ? 0 : Math.Min(1, _progress + share);
        SetProgress(_progress, textKey, "");
    }

    // Before the restaurant was taken down it is still there to stay in; afterwards the player's own one is loaded again.
    private void GoBack()
    {
        var player = PlayerManager.Inst;
        if (!_leftRestaurant && player.CurRestMode == RestMode.Restaurant)
        {
            return;
        }

        int restId = player.RestIdWithMode(RestMode.Restaurant);
        SwitchRestaurantUtility.ChangeRest(restId, RestaurantDataManager.GetInstance().GetRestaurantKey(restId), null, null, RestMode.Restaurant, -1);
    }
}
