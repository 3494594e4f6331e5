/*
 * Builds a set of local notifications, hands them to the notification service, and remembers the
 * returned ids in the local settings. InitNoticeData must have filled both text lists first, or
 * nothing is scheduled. When the app's focus event arrives, the saved ids tell which notifications
 * were delivered or opened; these are reported, and whatever is still scheduled is cancelled.
 */
namespace Frytide.Game.Progression.Daily;

/// <summary>The text of one local notification, and when it is due.</summary>
public record struct NoticeData(string Key, string Title, string Body)
{
    /// <summary>
    /// The lists hold templates with the time of loading; the Next methods set the real due time on
    /// a copy.
    /// </summary>
    public DateTime DateTime { get; set; } = WallClock.Now;
}

/// <summary>Schedules the notifications that invite the player back, and reports on return which of them arrived.</summary>
public sealed class NotificationManager : Singleton<NotificationManager>
{
    public const string NOTIFICATION_ENERGY_FULL = "EnergyFull";
    public const string NOTIFICATION_DALIY_REWARD = "DaliyReward";
    public const string NOTIFICATION_RETEN1_REWARD = "Reten1Reward";
    public const string NOTIFICATION_RETEN2_REWARD = "Reten2Reward";
    public const string NOTIFICATION_RETEN3_REWARD = "Reten3Reward";
    public const string NOTIFICATION_RETEN4_REWARD = "Reten4Reward";
    public const string NOTIFICATION_RETEN5_REWARD = "Reten5Reward";
    public const string NOTIFICATION_RETEN6_REWARD = "Reten6Reward";
    public const string NOTIFICATION_RETEN7_REWARD = "Reten7Reward";

    private const int ShortestDelaySeconds = 5;
    private const int LastLevelWithoutRetention = 3;

    private static readonly string[] RetentionKeys =
    [
        NOTIFICATION_RETEN1_REWARD, NOTIFICATION_RETEN2_REWARD, NOTIFICATION_RETEN3_REWARD, NOTIFICATION_RETEN4_REWARD,
        NOTIFICATION_RETEN5_REWARD, NOTIFICATION_RETEN6_REWARD, NOTIFICATION_RETEN7_REWARD,
    ];

    private readonly List<NoticeData> _energyNotices = [];
    private readonly List<NoticeData> _commonNotices = [];

    private NotificationManager()
    {
    }

    private static bool IsAllowed => QFSysUtils.GetInstance().IsNotifyEnabled();

    private static LocalSettings Saved => LocalSettings.Model;

    public void InitNoticeData()
    {
        _energyNotices.Clear();
        _commonNotices.Clear();
        foreach (var row in Localization_NoticeProperty.ReadList())
        {
            // A row reads "Title|Body". Without a bar the body is empty, and text after a second
            // bar is dropped.
            var parts = row.ToLoc().Split('|');
            var notices = row.Id.Contains("Energy") ? _energyNotices : _commonNotices;
            notices.Add(new NoticeData(row.Id, parts[0], parts.Length > 1 ? parts[1] : ""));
        }
    }

    public void ScheduleRetentionNotifications()
    {
        if (!IsAllowed)
        {
            return;
        }

        // Has to run before the saved ids are cleared below, since it needs them to report what
        // was delivered.
        ClearNotifications();
        // Both rotations index into their list, so neither may be empty. Earlier notifications are
        // already cancelled at this point.
        if (_energyNotices.Count == 0 || _commonNotices.Count == 0)
        {
            return;
        }

        var plan = PlanNotices(WallClock.Now);
        Saved.NoticeIdentifierKeys.Clear();
        foreach (var (key, notice) in plan)
        {
            // An id below 1 is not stored, so that notice is never reported as delivered.
            if (QFGameNotifications.Inst.RetentionGameChannel(notice.Title, notice.Body, notice.DateTime, null, null) is >= 1 and var id)
            {
                Saved.NoticeIdentifierKeys[id] = key;
            }
        }

        // Saves the new ids together with the rotation positions that PlanNotices moved.
        LocalSettings.Flush();
    }

    public void ClearNotifications()
    {
        var service = QFGameNotifications.Inst;
        // The saved ids are read only once the local database is ready; cancelling does not depend
        // on it.
        if (DBService.Inst.IsLocalDBReady)
        {
            foreach (var (id, key) in Saved.NoticeIdentifierKeys.Where(entry => service.IsDelivered(entry.Key)))
            {
                QFGameAnalytics.Inst.TrackPushedNotice(key);
                if (id == service.OpeningNotificationId)
                {
                    QFGameAnalytics.Inst.TrackClickedNotice(key);
                }
            }
        }

        service.ClearScheduledNotifications();
    }

    /// <summary>The notices for a player who leaves now, by key. Each text used moves its rotation on.</summary>
    internal SortedDictionary<string, NoticeData> PlanNotices(DateTime now)
    {
        var plan = new SortedDictionary<string, NoticeData>(StringComparer.Ordinal);
        if (EnergyManager.Inst.IsPushNotification() && EnergyManager.Inst.GetEnergyFillUpTime() is > 0 and var seconds)
        {
            // Energy that fills in 2 seconds is announced after 5, and a fill-up time of 0 plans
            // nothing.
            plan[NOTIFICATION_ENERGY_FULL] = NextEnergyNotice(now.AddSeconds(Math.Max(seconds, ShortestDelaySeconds)));
        }

        if (TaskHelper.IsDailyTaskUnlocked())
        {
            plan[NOTIFICATION_DALIY_REWARD] = NextCommonNotice(DailyRewardTime(now, CheckInHelper.CanCheckIn()));
        }

        // Open level 4 is the first to get the seven retention notices, each due a whole number of
        // days from now at the same time of day.
        if (PlayerManager.Inst.OpenLevelWithMode(1, RestMode.Restaurant) > LastLevelWithoutRetention)
        {
            for (var day = 1; day <= RetentionKeys.Length; day++)
            {
                plan[RetentionKeys[day - 1]] = NextCommonNotice(now.AddDays(day));
            }
        }

        return plan;
    }

    /// <summary>
    /// Without a check-in the notice is due at noon tomorrow. With one, 09:00 gives 12:00, 11:59:30
    /// gives 12:01, and 14:00 gives 16:00, so the result lies more than a minute ahead except just
    /// before 11:59.
    /// </summary>
    internal static DateTime DailyRewardTime(DateTime now, bool canCheckIn)
    {
        var noon = now.Date.AddHours(12);
        if (!canCheckIn)
        {
            return noon.AddDays(1);
        }

        return now >= noon ? now.AddHours(2) : now >= noon.AddMinutes(-1) ? noon.AddMinutes(1) : noon;
    }

    protected override void OnInit() => QFEventManager.GetInstance().AddEventListener(OnApplicationFocus.EVENT_ID, OnAppFocus);

    /// <summary>
    /// Also brings a saved index back to 0 when the list has become shorter than it was.
    /// </summary>
    private static int Rotate(int index, int count) => index + 1 < count ? index + 1 : 0;

    private NoticeData NextEnergyNotice(DateTime due)
    {
        // The index moves before it is used: from 0, a list of three yields entries 1, 2, 0.
        Saved.EnergyNoticeBodyId = Rotate(Saved.EnergyNoticeBodyId, _energyNotices.Count);
        return _energyNotices[Saved.EnergyNoticeBodyId] with { DateTime = due };
    }

    private NoticeData NextCommonNotice(DateTime due)
    {
        Saved.CommonNoticeBodyId = Rotate(Saved.CommonNoticeBodyId, _commonNotices.Count);
        return _commonNotices[Saved.CommonNoticeBodyId] with { DateTime = due };
    }

    private void OnAppFocus(object? evt)
    {
        if (!IsAllowed)
        {
            return;
        }

        ClearNotifications();
        if (DBService.Inst.IsLocalDBReady)
        {
            Saved.EnergyNoticeBodyId = 0;
            // Forgetting the ids after the report keeps the next ClearNotifications from reporting
            // them again. The common rotation is not reset here, unlike the energy one.
            Saved.NoticeIdentifierKeys.Clear();
        }
    }
}
