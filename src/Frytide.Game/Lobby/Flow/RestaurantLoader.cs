namespace Frytide.Game.Lobby.Flow;

/// <summary>Loads a restaurant or a food truck with all that it needs and hands it to the main scene.</summary>
/// <param name="currentLevel">The level that a truck opens on; -1 for a restaurant.</param>
public sealed class RestaurantLoader(int restId, string restKey, RestMode restMode, string sceneName, Action? callBack, int currentLevel)
    : TitledLoader
{
    private const int MaxSeat = 4;
    private const float LoadingShare = 0.991f;
    private const double PoolSecondsInAFrame = 0.012;
    private const string CommonSounds = "group_common/sound/";

    private static readonly Vector3 RestaurantPosition = new(0, -20, 0);
    private static bool _isCommonAssetsLoaded;

    private readonly int _previousRestId = PlayerManager.Inst.RestIdWithMode(RestMode.Restaurant);
    private float _step;
    private int _completeCount;
    private int _commonCount;

    private static PlayerManager Player => PlayerManager.Inst;

    private static IEnumerable<string> KnownSuits => FashionManager.Inst.OnSaleList.Concat(DBCharFormData.Model.OwnSuits);

    /// <summary>Runs a load under the loading screen.</summary>
    public static void Start(
        int restId, string restKey, RestMode restMode = RestMode.Restaurant, Action? callBack = null, int level = -1) =>
        new AsyncLoader<UI_FullScreenLoading, RestaurantLoader>(null, restId, restKey, restMode, MainSceneEntry.SceneName, callBack, level)
            .StartLoading().Forget();

    public static HashSet<string> GetDependencyLabels(string restKey, IResLoader loader)
    {
        var restaurant = RestaurantDataManager.GetInstance().GetRestaurant(restKey);
        var customers = (restaurant?.customer_list ?? []).Where(key => CustomerProperty.Read(key) is { islocal: false });
        var labels = customers.Prepend(restKey).Concat(KnownSuits).Select(key => LabelPrefix + key.ToLowerInvariant());
        return [.. labels.Where(loader.ContainsLabel)];
    }

    /// <summary>The old restaurant is gone by now, so merely dismissing the dialog also tries again.</summary>
    public override void Recover()
    {
        RestaurantController.I?.DestroyCurrentRestaurantScene();
        bool canGoBack = restMode != RestMode.Restaurant || restId != _previousRestId;
        Action next = Retry;
        var dialog = OfferRetry(() => next = Retry);
        dialog.SetButtonTwo(Localization_UIProperty.Text(canGoBack ? "LoadGoBack" : "LoadQuit"), () => next = canGoBack ? GoBack : Quit);
        dialog.OnWindowClosed += OnClosed;

        void OnClosed()
        {
            dialog.OnWindowClosed -= OnClosed;
            MainThread.Post(() => next());
        }

        void Retry() => Start(restId, restKey, restMode, callBack, currentLevel);

        void GoBack() => SwitchRestaurantUtility.ChangeRest(
            _previousRestId, RestaurantDataManager.GetInstance().GetRestaurantKey(_previousRestId), null, null, RestMode.Restaurant, -1);

        static void Quit() => RestaurantController.QuitImmediately();
    }

    protected override async Task LoadSteps()
    {
        LoadLeftovers.CollectAlongside();
        if (UIKit.Inst.Find<UI_FoodTruckMap>() is { } truckMap)
        {
            truckMap.CloseMySelf();
            await Wait.NextFrame();
        }

        await Download(ResMgr.RestaurantResLoader, GetDependencyLabels(restKey, ResMgr.RestaurantResLoader));
        if (RestaurantDataManager.GetInstance().IsNormalRest(restId))
        {
            await RemoteDbBundle.Inst.LoadRestDbBundleRes(restId);
        }

        // What every restaurant shares, and the main scene's file, need none of this restaurant's tables: they start once the tables
        // that list them are in, and workers make them while the restaurant's own tables come in, a frame or two later, the first
        // of which draws the loading screen. The switch asks for its reads first, so that they do not queue behind these.
        Task switching = ResMgr.SwitchRestaurant(restKey, false, restMode);
        Task common = LoadCommonAssets();
        try
        {
            await switching;
        }
        catch
        {
            // A retry begins only once nothing of this load is still loading.
            await Settled(common);
            throw;
        }

        await LoadAssets(RestaurantDataManager.GetInstance().GetRestaurant(restKey) ?? throw new KeyNotFoundException($"No {restKey}."), common);
        await SceneLoader.LoadScene(sceneName, true);
        await (restMode == RestMode.Restaurant ? LoadRestaurant() : LoadTruckKitchen());
        callBack?.Invoke();
        CompleteLoading();
    }

    private static (List<string> Assets, List<string> Animations) GetCommonAssets()
    {
        var loader = ResMgr.GlobalResLoader;
        var listed = ListedModels(RestaurantProperty.ReadList());
        var customers = loader.GetAssetKeysInResFolder(QFResManager.DIR_CUSTOMER, true, key => !listed.Contains(ModelOf(key)))
            .ToLookup(IsSkeleton);
        var restaurants = RestaurantProperty.ReadList();
        var ownSounds = RestaurantSounds(restaurants, LobbyCarProperty.ReadList(), DecorateProperty.ReadList());
        var keys = restaurants.Select(row => row.Key.ToLowerInvariant()).ToList();
        bool IsCommon(string key) => !ownSounds.Contains(SoundOf(key)) && !IsRestaurantMusic(SoundOf(key), keys);

        // Only the banks that are taken are opened to list their sounds.
        var sounds = loader.GetAssetKeysInResFolder(CommonSounds, true, IsCommon).Where(IsCommon);
        List<string> assets = [.. sounds, .. customers[false]];
        List<string> animations =
        [
            .. customers[true],
            LobbyCustomersController.GarbageSkeleton,
            .. BoostsProperty.ReadList().SelectMany(booster => booster.SkeletonEfts ?? []).Select(ResMgr.CommonAssetPath),
            .. KnownSuits.Select(suit => FashionSuitProperty.Read(suit)?.Url).OfType<string>(),
        ];
        return (assets, animations);
    }

    /// <summary>
    /// The sounds of restaurants' doors, of cars and of decorations, which come with the restaurant whose door, street or room they
    /// belong to, each as its file's key (or a sound's own, for one in a bank that others share).
    /// </summary>
    private static HashSet<string> RestaurantSounds(
        IEnumerable<RestaurantProperty> restaurants, IEnumerable<LobbyCarProperty> cars, IEnumerable<DecorateProperty> decorations) =>
    [
        .. restaurants.Select(row => row.scene.doorSoundTag).Where(tag => tag.Length > 0)
            .SelectMany<string, string>(tag => [$"lobby/{tag}_open", $"lobby/{tag}_close"]),
        .. cars.Select(car => $"lobby/car_{car.Id}"),
        .. decorations.Select(row => row.SoundPath).Where(path => path.Length > 0).Select(path => FileOf(path.ToLowerInvariant())),
    ];

    /// <summary>
    /// A restaurant's own music is named after it (<c>sushi_music</c>, <c>thai/thai_market</c>), is not loaded ahead, and plays
    /// from its file when its lobby opens; the other restaurants' tunes are never read.
    /// </summary>
    public static bool IsRestaurantMusic(string sound, IEnumerable<string> restaurantKeys) =>
        sound.IndexOf('/') < 0 && restaurantKeys.Any(key => sound == key || sound.StartsWith(key + "_", StringComparison.Ordinal));

    /// <summary>A sound file's key below the sound folder, from its own address or that of a sound in it.</summary>
    private static string SoundOf(string key) => FileOf(key[CommonSounds.Length..].ToLowerInvariant());

    /// <summary>The key of the file that holds a sound: a bank in a folder of the sound folder holds its sounds at one level more.</summary>
    private static string FileOf(string sound)
    {
        int inFile = sound.IndexOf('/', sound.IndexOf('/') + 1);
        return inFile < 0 ? sound : sound[..inFile];
    }

    private static bool IsSkeleton(string key) => key.EndsWith(CachedResource.SkeletonSuffix, StringComparison.Ordinal);

    /// <summary>
    /// The people whom the restaurants list, as regulars or special guests. Each comes with a restaurant that lists them and goes
    /// with it, so that the chain's regulars are not all held at once; only those whom no restaurant lists, such as the courier, are common.
    /// </summary>
    private static HashSet<string> ListedModels(IEnumerable<RestaurantProperty> restaurants) =>
    [
        .. restaurants.SelectMany(row => row.customer_list.Concat(row.special_customer_list))
            .Select(key => CustomerProperty.Read(key)?.model.ToLowerInvariant()).OfType<string>(),
    ];

    /// <summary>The person whom a key draws: a skeleton, its sheet, or a picture in that sheet.</summary>
    private static string ModelOf(string key)
    {
        string model = IsSkeleton(key) ? key[..^CachedResource.SkeletonSuffix.Length] : key;
        int picture = model.IndexOf('/', QFResManager.DIR_CUSTOMER.Length);
        return picture < 0 ? model : model[..picture];
    }

    private static async Task LoadAndCacheAnimation(string scope, IResLoader loader, string assetKey)
    {
        string key = assetKey.ToLowerInvariant();
        key = IsSkeleton(key) ? key : key + CachedResource.SkeletonSuffix;
        ResMgr.AddSkeletonDataAsset(scope, key, await loader.LoadAssetAsync<SkeletonAsset>(key));
    }

    private static async Task<Restaurant> CreateRestaurantScene(string path, Vector3? position = null) =>
        (await ResMgr.RestaurantResLoader.InstantiateAsync(path, position)).GetOrAddComponent<Restaurant>();

    private (List<string> Assets, List<string> Animations, List<string> Atlases) GetRestaurantAssets()
    {
        bool truck = restMode != RestMode.Restaurant;
        string directory = truck ? QFResManager.DIR_ACTIVITY : QFResManager.DIR_REST;
        string[] atlases = truck
            ? ["/Icon/icon_atlas"]
            : ["/food/food_atlas", "/Decoration/icons/decorate_atlas", "/cookware/icons/cw_atlas"];
        string[] folders = truck ? ["/cookware", "/scene"] : ["/Decoration", "/cookware", "/scene"];
        var decorations = DecorateProperty.ReadList().Where(row => !truck && row.restaurantId == restId)
            .SelectMany(row => row.AnimationPath ?? []).Where(path => path.Length > 0)
            .Select(path => LobbyDecorateController.GetDecorateAnimationPath(restId, path));
        var cookware = CookwareDataManager.GetInstance().GetRestCookwareAnis(restKey) ?? [];
        var row = RestaurantDataManager.GetInstance().GetRestaurant(restKey);
        var people = row is null ? [] : ListedModels([row]);
        var sheets = ResMgr.RestaurantResLoader.GetAssetKeysInResFolder(QFResManager.DIR_CUSTOMER, true, key => people.Contains(ModelOf(key)))
            .Where(key => !IsSkeleton(key));
        return (
            [.. folders.SelectMany(folder => ResMgr.RestaurantResLoader.GetAssetKeysInResFolder(directory + restKey + folder, true)), .. sheets],
            [.. decorations.Concat(cookware).Select(path => directory + path), .. people],
            [.. atlases.Select(atlas => directory + restKey + atlas)]);
    }

    /// <summary>
    /// Starts the loads that every restaurant shares, once in a run, with the main scene's file, which is asked for first so that it
    /// does not queue behind them, and is read with them, so that the scene opens without waiting a frame for it.
    /// </summary>
    private Task LoadCommonAssets()
    {
        Task scene = SceneLoader.ReadAhead(sceneName);
        if (_isCommonAssetsLoaded)
        {
            return scene;
        }

        var common = ResMgr.GlobalResLoader;
        var (commonAssets, commonAnimations) = GetCommonAssets();
        int commonLeft = commonAssets.Count + commonAnimations.Count;
        _commonCount = commonLeft;
        return Task.WhenAll(InParallel([
            .. commonAssets.Select(key => Common(common.LoadAssetAsync<object>, key)),
            .. commonAnimations.Select(key => Common(key => LoadAndCacheAnimation("common", common, key), key)),
        ]), scene);

        Func<Task> Common(Func<string, Task> load, string key) => async () =>
        {
            await load(key);
            if (--commonLeft == 0)
            {
                // Loaded once in a run, even if a restaurant's asset fails and the load is tried again.
                _isCommonAssetsLoaded = true;
            }
        };
    }

    private static async Task Settled(Task task)
    {
        try
        {
            await task;
        }
        catch (Exception error) when (error is not OperationCanceledException)
        {
            // The failure that ends the load is reported instead.
        }
    }

    private async Task LoadAssets(RestaurantProperty restaurant, Task common)
    {
        var own = ResMgr.RestaurantResLoader;
        var (assets, animations, atlases) = GetRestaurantAssets();
        string[] scenes = restMode == RestMode.Restaurant
            ? [QFResManager.DIR_REST + restaurant.scene.kitchen_layout, Restaurant.TablesAddress(restKey)]
            : [];
        int loads = _commonCount + assets.Count + animations.Count + atlases.Count + scenes.Length;
        _step = LoadingShare / (loads + (MaxSeat * restaurant.customer_list.Count));
        BeginLoading();
        if (_completeCount > 0)
        {
            UpdateProgress(_step * _completeCount);
        }

        Log.Info($"CPU核心数量：{Environment.ProcessorCount}, 当前进度：0");

        // Every load starts at once. The layout and the tables come first, since what they name is loaded after them, a frame or
        // more for each link, and all of it is needed before the scene is built.
        await Task.WhenAll(InParallel([
            .. scenes.Select(key => Job(own.LoadAssetAsync<SceneTemplate>, key)),
            .. assets.Select(key => Job(own.LoadAssetAsync<object>, key)),
            .. atlases.Select(key => Job(ResMgr.RestaurantCachedRes.AddAtlas, key)),
            .. animations.Select(key => Job(key => LoadAndCacheAnimation("rest", own, key), key)),
        ]), common);
        _isCommonAssetsLoaded = true;

        // The pools of the last restaurant hold its people's skeletons, which went with its loader. As many are built in a frame as
        // fit in its share of time, so that the loading screen still moves.
        CustomerModelPool.DestroyCustomerPool();
        double frameStart = Time.RealExact;
        foreach (string kind in restaurant.customer_list)
        {
            if (Time.RealExact - frameStart > PoolSecondsInAFrame)
            {
                await Wait.NextFrame();
                frameStart = Time.RealExact;
            }

            CustomerModelPool.AddPool(kind, MaxSeat);
            Advance(MaxSeat);
        }
    }

    private static Func<Task> Job(Func<string, Task> load, string key) => () => load(key);

    /// <summary>
    /// Starts every load at once. A load hands its result to the main thread only between frames, so loads that waited for a
    /// place among a few in flight each waited for a frame, and under a busy machine's long frames the restaurant came a batch a
    /// frame; started together they keep every worker busy until the last is done. The others finish before a failure is thrown,
    /// so that none fails unseen, or is still loading, once a retry has begun.
    /// </summary>
    private Task InParallel(List<Func<Task>> jobs)
    {
        var running = new Task[jobs.Count];
        for (int i = 0; i < running.Length; i++)
        {
            running[i] = Counted(jobs[i]);
        }

        return Task.WhenAll(running);
    }

    private async Task Counted(Func<Task> job)
    {
        await job();
        Advance(1);
    }

    /// <summary>The common loads that end before the restaurant's are counted add to the bar once it knows them all.</summary>
    private void Advance(int count)
    {
        _completeCount += count;
        if (_step > 0)
        {
            UpdateProgress(_step * _completeCount);
        }
    }

    private async Task LoadRestaurant()
    {
        Player.CurRestMode = restMode;
        Player.CurRestId = restId;
        Player.MapId = MapDataManager.GetInstance().MapId(restId);
        Player.SetCurrentDisRest();
        Player.RefreshMapObjects();

        // Loading the same restaurant again, as after a login, keeps its loader and with it the old objects.
        if (World.FindComponent<Restaurant>() is { } stale)
        {
            stale.SceneObject.Active = false;
            stale.SceneObject.Destroy();
        }

        var record = Player.CurRestData!;
        var restaurant = await CreateRestaurantScene(QFResManager.DIR_REST + record.scene.kitchen_layout, RestaurantPosition);
        RestaurantController.LookAtTheLobby(restaurant);

        // Only the layout says which cars pass it; they come with the restaurant's loader and go with it.
        var own = ResMgr.RestaurantResLoader;
        var cars = LobbyCarProperty.ReadList().FindAll(car => car.AnimationPath.Length > 0 && restaurant.AllowCarTypes.Contains(car.CarType));
        var decorations = DecorateProperty.ReadList().Where(row => row.restaurantId == restId && row.SoundPath.Length > 0);
        var sounds = RestaurantSounds([record], cars, [])
            .Concat(decorations.Select(row => row.SoundPath.ToLowerInvariant()))
            .Select(sound => CommonSounds + sound).Where(own.ContainsKey);
        await Task.WhenAll([
            .. cars.Select(car => LoadAndCacheAnimation("rest", own, car.AnimationPath)),
            .. sounds.Select(own.LoadAssetAsync<object>),
        ]);
        CarModelPool.InitPool(cars, RestaurantController.CarPoolSize);
        RestaurantController.I!.Init();
        RestaurantController.I.ShowRestaurant(record, restaurant);
    }

    private async Task LoadTruckKitchen()
    {
        Player.CurRestMode = restMode;
        var record = Player.CurRestData!;
        var truck = World.FindComponent<Restaurant>()
            ?? await CreateRestaurantScene($"{QFResManager.DIR_ACTIVITY}{record.Key}/Scene/layout_foodtruck");
        RestaurantController.I!.ShowTruck(record, truck, currentLevel);
        RestaurantController.I.SwitchToKitchen();
    }
}
