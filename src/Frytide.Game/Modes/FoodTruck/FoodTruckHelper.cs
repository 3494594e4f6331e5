namespace Frytide.Game.Modes.FoodTruck;

/// <summary>
/// The food-truck event outside its screens: which round runs, which trucks are open, the device's active truck, the
/// downloads that must finish before the hub shows the event, and the golden ticket.
/// </summary>
public static partial class FoodTruckHelper
{
    public const string IAP_KEY = "goldenCoupon";

    private const string RemoteKey = "food_trucks";
    private const string TestFilePath = "/db/gamedata/foodtruckconfig";

    private static List<FoodTruckConfig>? _foodTruckRoundConfigs;
    private static string? _remoteJson;
    private static bool _isReady;
    private static long? _endTime;

    /// <summary>The event runs and everything it needs has been downloaded.</summary>
    public static bool IsReady => _isReady && _isDownloaded;

    /// <summary>When the first open truck of the running round closes, as a <see cref="UTCTimeStamp.GetTimeStamp(DateTime)"/> stamp.</summary>
    public static long? EndTime => _endTime;

    /// <summary>Reads the rounds from the local test file instead of the remote configuration.</summary>
    public static bool TestMode { get; set; }

    private static DBTruckData TruckData => DBGameRecord.Model.TruckData;

    /// <summary>Reads the list of rounds again; the lobby starts it at each entry.</summary>
    public static async Task CheckRemoteFoodTruckConfig()
    {
        string? text = QuillfenCommands.TESTER_FOR_GAME || TestMode
            ? await QFResManager.Inst.LoadData(QFResManager.Inst.CommonAssetPath(TestFilePath))
            : QFRemoteConfigFirebase.Inst.GetConfig<string>(RemoteKey);

        bool wasReady = _isReady;
        if (string.IsNullOrEmpty(text))
        {
            DropRounds();
        }
        else if (text != _remoteJson)
        {
            _isReady = false;
            var rounds = JsonUtils.DeserializeObject<List<FoodTruckConfig>>(text);
            if (rounds is { Count: > 0 })
            {
                _foodTruckRoundConfigs = rounds;
                _remoteJson = text;
                ParseActivityDateTime();
                CheckActiveTruckAchievement();
            }
            else
            {
                DropRounds();
            }
        }

        if (wasReady != _isReady)
        {
            QFEventManager.GetInstance().DispatchEvent(RefreshMainPanelEvent.Create());
        }

        TryDownloadFoodTruckResources();
    }

    // The text is forgotten with the rounds, so that the same list coming back later in the run is read again.
    private static void DropRounds()
    {
        _foodTruckRoundConfigs = null;
        _remoteJson = null;
        _isReady = false;
    }

    /// <summary>Sets each round's window from the earliest opening and the latest closing of its trucks.</summary>
    public static void ParseActivityDateTime()
    {
        foreach (var round in _foodTruckRoundConfigs ?? [])
        {
            DateTime? start = null;
            DateTime? end = null;
            foreach (var clause in round.Trucks ?? [])
            {
                if (clause.StartDateTime is not { } clauseStart || clause.EndDateTime is not { } clauseEnd)
                {
                    continue;
                }

                start = start is null || start > clauseStart ? clauseStart : start;
                end = end is null || end < clauseEnd ? clauseEnd : end;
            }

            round.StartTime = start ?? DateTime.MinValue;
            round.EndTime = end ?? DateTime.MinValue;
        }
    }

    public static FoodTruckConfig? GetActiveTruckConfig() => _foodTruckRoundConfigs?.Find(IsActiveFoodTruckConfig);

    /// <summary>The round's window holds the present and one of its trucks is open.</summary>
    /// <remarks>
    /// The window is read in UTC like the trucks' own times: read in local time, the event would vanish hours before its
    /// last truck closes on a device east of Greenwich.
    /// </remarks>
    public static bool IsActiveFoodTruckConfig(FoodTruckConfig config)
    {
        var now = NowUtc;
        return now >= config.StartTime && now < config.EndTime && (config.Trucks ?? []).Exists(clause => CheckFoodTruckClauseState(clause) == 0);
    }

    /// <returns>0 open and playable; 1 not yet open, or the app is too old; 2 closed or without usable times.</returns>
    public static int CheckFoodTruckClauseState(FoodTruckClause clause)
    {
        if (clause.StartDateTime is not { } start || clause.EndDateTime is not { } end)
        {
            return 2;
        }

        var now = NowUtc;
        if (now < start)
        {
            return 1;
        }

        if (now >= end)
        {
            return 2;
        }

        return IsHightAppVersion(clause.MinVersion) ? 0 : 1;
    }

    public static bool IsHightAppVersion(string? minVer) => QFUtils.VersionIntId(App.Version) >= QFUtils.VersionIntId(minVer);

    /// <summary>Works out again whether the event runs, starts a new round's progress, and takes the closing time.</summary>
    public static void CheckActiveTruckAchievement()
    {
        _endTime = null;
        if (GetActiveTruckConfig() is not { } config)
        {
            _isReady = false;
            return;
        }

        _isReady = true;
        if (DBGameRecord.Model.TruckData.RoundId != config.Id)
        {
            DBGameRecord.Model.ResetTruckData(config.Id);
        }

        if (config.Trucks.Find(clause => CheckFoodTruckClauseState(clause) == 0) is { } open)
        {
            UpdateClauseEndTime(open.EndDateTime);
            TryDownloadFoodTruckResources();
        }
    }

    public static void UpdateClauseEndTime(DateTime? endDateTime)
    {
        if (endDateTime is not { } end)
        {
            return;
        }

        _endTime = UTCTimeStamp.GetTimeStamp(end);
        QFEventManager.GetInstance().DispatchEvent(RefreshChangeActiveTruck.Create());
    }

    /// <summary>The first truck of the running round with this id, open or not.</summary>
    public static FoodTruckClause? GetClauseByTruckId(int truckId) => GetActiveTruckConfig()?.Trucks.Find(clause => clause.TruckId == truckId);

    /// <summary>Some round of the list, running or not, has this truck open.</summary>
    public static bool IsActTruckId(int restId) =>
        (_foodTruckRoundConfigs ?? []).Exists(round => (round.Trucks ?? []).Exists(clause => clause.TruckId == restId && CheckFoodTruckClauseState(clause) == 0));

    /// <summary>The first open truck of the running round whose ticket is not bought; -1 if there is none.</summary>
    public static int CurrentTicketTruckId() =>
        GetActiveTruckConfig()?.Trucks.Find(clause => CheckFoodTruckClauseState(clause) == 0 && !IsTicketPurchased(clause.TruckId)) is { } clause
            ? clause.TruckId
            : -1;

    public static bool IsTicketPurchased(int truckId) => TruckData.PurchasedItems.Contains(truckId);

    public static bool IsCompletedTruck(int truckId) => TruckData.CompleteTrucks.Contains(truckId);

    /// <summary>The suit among the golden-ticket rewards of the truck's first level; empty if there is none.</summary>
    public static string GetTruckSuitKey(int truckId) =>
        TruckRewardDataManager.Inst.LevelRewardData(truckId, 1)?.AdditionRewards.Find(reward => reward.type == FoodTruckReward.Cloth)?.id ?? "";

    public static bool IsOwnSuitContainKey(string suitKey) => DBCharFormData.Model?.OwnSuits is { Count: > 0 } suits && suits.Contains(suitKey);

    private static DateTime NowUtc => UTCTimeStamp.ConvertStampToDateTime(UTCTimeStamp.Now, localTime: false);
}
