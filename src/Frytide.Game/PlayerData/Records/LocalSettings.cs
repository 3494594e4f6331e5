namespace Frytide.Game.PlayerData.Records;

/// <summary>Settings and bookkeeping that belong to this device and never reach the cloud.</summary>
[LocalDBModel]
public class LocalSettings() : DBModel(nameof(LocalSettings))
{
    public float MusicVolume;
    public float VoiceVolume;
    public bool MusicSwitch = true;
    public bool VoiceSwitch = true;
    public int ResolutionHeight;

    // What to recommend before the next level, and the level it was worked out for.
    public DBList<string> RecommendItems = [];
    public DBList<string> RecommendProps = [];
    public int RecommendRestId;
    public int RecommendLevelId;

    // Developer and tester switches.
    public DBList<string> RewardLevels = [];
    public bool SkipAds;
    public bool ShowSuitKey;
    public bool TesterShow;
    public bool EnableDesignAppearance;
    public bool AutoWatchAds;
    public string? DefaultLan;
    public int OptimizedFunId;

    // Who is signed in.
    public string? PlayerId;
    public string? AppleId;
    public string? GPGSId;
    public string? Email;
    public string? UserName;
    public bool IsPlatformAuthChecked;

    /// <summary>The player has ticked the terms and gone on to play; the login screen keeps the box ticked.</summary>
    public bool PoliciesAccepted;

    // Rewards.
    public long RewardDailyStamp;
    public DBList<string> FreeDeliverys = [];
    public DBDictionary<string, int> TapjoyGemRewards = [];
    public DBList<(int, int, float)> PrizeWheelItems = [];

    /// <summary>The reset time of the prize wheel's day, and the gems won on that day.</summary>
    public (string, int) DrawGemRecord = ("", 0);

    // Prompts and notifications.
    public bool IsGoRate;
    public int EnergyNoticeBodyId;
    public int CommonNoticeBodyId;
    public DBDictionary<int, string> NoticeIdentifierKeys = [];
    public int PopAllowNotifications;
    public int FocusGameCount;

    public DBHashSet<string> UseCommonHairSuits = [];
    public int ActiveTruckId;
    public bool IsSuitReplace;

    /// <summary>The generated rivals of each restaurant's ranking, as JSON.</summary>
    public DBDictionary<int, string> RankingRobotJsonDict = [];

    /// <summary>How often each counted analytics event has happened.</summary>
    public DBDictionary<string, int> AttributeActionDict = [];

    public string? IRRemoteConfig;
    public bool IsJoinAB;

    public static DBObject<LocalSettings> Object => DBService.GetLocalObject<LocalSettings>();
    public static LocalSettings Model => Object.Model;

    public long LaunchTime
    {
        get => field != 0 ? field : field = UTCTimeStamp.Now;
        set;
    }

    public long ExitTime
    {
        get => field != 0 ? field : field = UTCTimeStamp.Now;
        set;
    }

    public static void Flush() => Object.Flush().Forget();

    public void SetRecommendLev(int restId, int levelID)
    {
        RecommendRestId = restId;
        RecommendLevelId = levelID;
    }

    public void VerifyRecommend()
    {
        RecommendItems.RemoveAll(string.IsNullOrEmpty);
        RecommendProps.RemoveAll(string.IsNullOrEmpty);
    }

    public bool IsDailyReward() =>
        RewardDailyStamp == 0
        || (UTCTimeStamp.GetDayStamp(UTCTimeStamp.Now, true) - UTCTimeStamp.GetDayStamp(RewardDailyStamp, true)).Days >= 1;
}
