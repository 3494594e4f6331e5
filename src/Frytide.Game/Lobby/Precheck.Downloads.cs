/*
 * Downloads assets by label and records each success as a non-empty preference, which later checks
 * read instead of asking the loader. The main gift has its own path, while maps and restaurants
 * share Download. One running flag for maps and one for restaurants keep downloads of the same
 * kind from overlapping.
 */
namespace Frytide.Game.Lobby;

// Fetches assets before they are needed, and remembers which are on the device.
public static partial class Precheck
{
    private const string UIResDownloadedFlag = "uiResDownloadedFlag_MainGift";
    private const string FlagValue = "value";

    private static bool _restaurantResourcesDownloading;
    private static bool _mapResourcesDownloading;

    public static bool HasMainGiftResources() => IsStored(UIResDownloadedFlag);

    public static async Task DownloadMainGiftPackageResources()
    {
        var result = await QFResManager.Inst.GlobalResLoader.DownloadAssetsWithLabels(["remote-group_maingift"]);
        if (result == IResLoader.DownloadResult.SUCCESS)
        {
            // The package is loaded before the flag is set and the event sent, so listeners that
            // then ask HasMainGiftResources find it ready. Any result but success leaves the flag
            // unset.
            await UIKit.Inst.LoadUIPackage("ui/group_MainGift/MainGift");
            Preferences.SetString(UIResDownloadedFlag, FlagValue);
            QFEventManager.GetInstance().DispatchEvent(RefreshMainPanelEvent.Create());
        }
    }

    /// <summary>
    /// With a highest restaurant of 4 this looks at 5, and stops if 5 is past the last designed one
    /// or has no data. Map and restaurant are checked apart, so only what is missing is fetched.
    /// </summary>
    public static void PreloadResources4NextRestaurant()
    {
        int next = Player.MaxRestId + 1;
        if (next > GameDef.MAX_DESIGN_REST_ID || RestaurantProperty.Read(next) is not { } restaurant)
        {
            return;
        }

        int mapId = MapDataManager.GetInstance().MapId(next);
        if (!IsStored(MapFlag(mapId)))
        {
            DownloadMapResources(mapId);
        }

        if (!IsStored(RestaurantFlag(restaurant.Key)))
        {
            DownloadRestaurantResources(restaurant.Key);
        }
    }

    public static void DownloadRestaurantResources(string restKey)
    {
        // A request made while another restaurant is downloading is dropped, not queued; the
        // caller has to ask again.
        if (!_restaurantResourcesDownloading)
        {
            _restaurantResourcesDownloading = true;
            var loader = QFResManager.Inst.RestaurantResLoader;
            var labels = RestaurantLoader.GetDependencyLabels(restKey, loader);
            Download(loader, labels, RestaurantFlag(restKey), () => _restaurantResourcesDownloading = false);
        }
    }

    public static void DownloadMapResources(int mapId)
    {
        if (!_mapResourcesDownloading)
        {
            _mapResourcesDownloading = true;

            // The map's own loader exists only while a map is open.
            var loader = QFResManager.Inst.MapResLoader ?? QFResManager.Inst.GlobalResLoader;
            Download(loader, MapLoader.GetDependencyLabels(mapId), MapFlag(mapId), () => _mapResourcesDownloading = false);
        }
    }

    private static void Download(IResLoader loader, IReadOnlyCollection<string> labels, string flag, Action onEnded)
    {
        if (labels.Count > 0)
        {
            loader.DownloadAssetsWithLabels(labels, OnProgress).Forget();
        }

        void OnProgress(bool isDone, long downloadedBytes, long totalBytes, Exception? error)
        {
            if (!isDone)
            {
                return;
            }

            // Comes before the error check, so a failed download also frees its kind for another
            // try, while the stored flag is set only on success.
            onEnded();
            if (error is null)
            {
                Preferences.SetString(flag, FlagValue);
            }
        }
    }

    private static bool IsStored(string flag) => !string.IsNullOrEmpty(Preferences.GetString(flag));

    /// <summary>
    /// These keys are saved on the device. Changing their form would make finished downloads look
    /// missing.
    /// </summary>
    private static string RestaurantFlag(string restKey) => $"restResDownloadedFlag_{restKey}";

    private static string MapFlag(int mapId) => $"mapResDownloadedFlag_{mapId}";
}
