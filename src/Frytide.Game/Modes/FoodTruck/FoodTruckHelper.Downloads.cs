using Newtonsoft.Json.Linq;

namespace Frytide.Game.Modes.FoodTruck;

public static partial class FoodTruckHelper
{
    // A reward table's flag is the truck id plus this; a suit's is a negative hash of its key, clear of both.
    private const int RewardTableFlagOffset = 10000;

    private static readonly OrderedDictionary<int, int> _truckLevels = [];
    private static readonly OrderedDictionary<int, FoodTruckSetting> _foodTruckSettingsCache = [];

    // One entry per download begun in this run: false while it is pending, true once it is done.
    private static readonly OrderedDictionary<int, bool> _resDownloadedFlags = [];
    private static bool _isDownloaded;

    private static string TruckDataPath(int truckId) => $"{QFResManager.DIR_ACTIVITY}{QFResManager.NAME_TRUCK}{truckId}{QFResManager.DIR_DB_GAME}";

    /// <summary>Makes an open truck the device's active one and starts the downloads of every open truck.</summary>
    /// <remarks>
    /// With two trucks open at once, the stored one stays active while it is open: moving it on at every refresh would
    /// also clear the suit replacement that its owner is owed.
    /// </remarks>
    public static void TryDownloadFoodTruckResources()
    {
        if (GetActiveTruckConfig() is not { } config)
        {
            return;
        }

        var settings = LocalSettings.Model;
        bool storedIsOpen = config.Trucks.Exists(clause => clause.TruckId == settings.ActiveTruckId && CheckFoodTruckClauseState(clause) == 0);
        foreach (var clause in config.Trucks)
        {
            if (CheckFoodTruckClauseState(clause) != 0)
            {
                continue;
            }

            if (!storedIsOpen && settings.ActiveTruckId != clause.TruckId)
            {
                settings.ActiveTruckId = clause.TruckId;
                settings.IsSuitReplace = false;
                LocalSettings.Flush();
            }

            DownloadFoodTruckResources(clause.TruckId).Forget();
        }
    }

    public static async Task DownloadFoodTruckResources(int foodTruckId)
    {
        if (_resDownloadedFlags.ContainsKey(foodTruckId))
        {
            return;
        }

        _resDownloadedFlags[foodTruckId] = false;
        var result = await QFResManager.Inst.GlobalResLoader.DownloadAssetsWithLabels([$"remote-group_{QFResManager.NAME_TRUCK}{foodTruckId}"]);
        if (result == IResLoader.DownloadResult.SUCCESS)
        {
            LoadTruckReward(foodTruckId).Forget();
            _resDownloadedFlags[foodTruckId] = true;
        }
    }

    public static async Task LoadTruckReward(int truckId)
    {
        _resDownloadedFlags[truckId + RewardTableFlagOffset] = false;
        await TruckRewardProperty.Load(TruckDataPath(truckId) + "TruckReward");
        var rows = TruckRewardProperty.ReadList();
        if (rows.Count == 0)
        {
            return;
        }

        _resDownloadedFlags[truckId + RewardTableFlagOffset] = true;
        TruckRewardDataManager.Inst.AddTruckReward(truckId, rows);
        foreach (var row in rows)
        {
            foreach (var reward in row.AdditionRewards)
            {
                if (reward.type != FoodTruckReward.Cloth)
                {
                    continue;
                }

                LoadCloth(reward.id).Forget();
                if (IsOwnSuitContainKey(reward.id) && !IsTicketPurchased(truckId))
                {
                    LocalSettings.Model.IsSuitReplace = true;
                    LocalSettings.Model.ActiveTruckId = truckId;
                    LocalSettings.Flush();
                }
            }
        }

        TruckRewardProperty.Release();
        CheckDownloadCompleted();
    }

    public static async Task LoadCloth(string clothKey)
    {
        int key = SuitFlagKey(clothKey);
        _resDownloadedFlags[key] = false;
        var result = await QFResManager.Inst.GlobalResLoader.DownloadAssetsWithLabels(DiyCharacter.GetDependencyLabels(clothKey));
        if (result == IResLoader.DownloadResult.SUCCESS)
        {
            _resDownloadedFlags[key] = true;
            CheckDownloadCompleted();
        }
    }

    public static void CheckDownloadCompleted()
    {
        foreach (var done in _resDownloadedFlags.Values)
        {
            if (!done)
            {
                return;
            }
        }

        _isDownloaded = true;
        QFEventManager.GetInstance().DispatchEvent(RefreshMainPanelEvent.Create());
    }

    /// <summary>The number of levels of a truck, from its restaurant table; 0 while that cannot be read.</summary>
    public static int TruckLevelCount(int truckId)
    {
        if (_truckLevels.TryGetValue(truckId, out int cached))
        {
            return cached;
        }

        string text = QFResManager.Inst.RestaurantResLoader?.LoadAsset<TextFile>(TruckDataPath(truckId) + QFResManager.RESTAURANT_FILE)?.Text ?? "";
        if (text.Length == 0 || JsonUtils.DeserializeObject<OrderedDictionary<string, JObject>>(text) is not { } rows)
        {
            return 0;
        }

        foreach (var row in rows.Values)
        {
            if (row.Value<int?>("Id") == truckId)
            {
                int count = row.Value<int?>("level_count") ?? 0;
                _truckLevels[truckId] = count;
                return count;
            }
        }

        return 0;
    }

    public static async Task<FoodTruckSetting?> GetFoodTruckSetting(int foodTruckId)
    {
        if (_foodTruckSettingsCache.TryGetValue(foodTruckId, out var cached))
        {
            return cached;
        }

        string text = await QFResManager.Inst.LoadData(TruckDataPath(foodTruckId) + "setting");
        if (text.Length == 0 || JsonUtils.DeserializeObject<FoodTruckSetting>(text) is not { } setting)
        {
            return null;
        }

        _foodTruckSettingsCache[foodTruckId] = setting;
        return setting;
    }

    // FNV-1a, so that the key is the same in every run; the sign bit keeps it apart from truck ids.
    private static int SuitFlagKey(string clothKey)
    {
        uint hash = 2166136261;
        foreach (char c in clothKey)
        {
            hash = (hash ^ c) * 16777619;
        }

        return (int)(hash | 0x80000000);
    }
}
