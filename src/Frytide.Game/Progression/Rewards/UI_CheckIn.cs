/*
 * Shows seven day cards and pays today's reward once, either plain through the close and decline
 * buttons or doubled after a video. The position in the round is the record's CheckInTimes, and
 * CheckInHelper decides whether the local day is still open. RefreshDisplay starts a new round
 * when needed and redraws each card; the three buttons all end in TryCheckIn, which pays, records
 * the claim and redraws, after which the window closes.
 */
using System.Globalization;

namespace Frytide.Game.Progression.Rewards;

/// <summary>The seven-day check-in. A video doubles today's reward, and any other way out takes it plain.</summary>
[UIWindow(Enter = WindowAnimType.ScaleToNormal, Exit = WindowAnimType.ScaleToZero, IgnoreBack = true)]
public sealed class UI_CheckIn : UIBase<View_signinnew1>, IGuideExecution
{
    private const int Days = 7;

    private readonly RewardedVideo _video = new(SourceType.CheckIn);

    public override TitleShowStates TitleShowState => TitleShowStates.Show;

    public override TitlePanelStates TitlePanelState => TitlePanelStates.VoucherAndMoney;

    private static DBGameRecord Record => DBGameRecord.Model;

    public static string DayName(int day) => string.Format(CultureInfo.InvariantCulture, PanelTexts.Ui("UI_DayNum"), day);

    public void StartGuide(string guideName, Action<object?> onComplete)
    {
        if (guideName == "guide_menu_dailytask")
        {
            ScreenGuide.Run(this, guideName, onComplete, () => [("guide_signin2", View.Receive)]).Forget();
        }
    }

    protected override void OnInit(IUIParams? p)
    {
        base.OnInit(p);
        View.nothanks.Clicked.Set(OnCheckInButtonClick);
        View.adsCheckin.Clicked.Set(OnAdsCheckinButtonClick);
        View.Close.Clicked.Set(OnCloseButtonClick);
    }

    protected override void OnEnable(IUIParams? p, bool refresh)
    {
        base.OnEnable(p, refresh);
        View.c1.SelectedPage = Language.IsChinese() ? "cn" : Language.IsChineseTW() ? "tw" : "other";
        RefreshDisplay();
    }

    /// <summary>
    /// The beginner amounts apply only while the record is in its beginner round and the
    /// new-feature switch is on. The day must have a table row, so callers pass 1 to 7.
    /// </summary>
    private static (string Type, int Quantity) RewardOf(int day)
    {
        var row = CheckInProperty.Read(day)!;
        return Record.CheckInBeginner && RemoteDbBundle.Inst.IsNewFeature
            ? (row.TaskRewardType_beginner, row.TaskRewardQuantity_beginner)
            : (row.TaskRewardType, row.TaskRewardQuantity);
    }

    private static void RefreshItemContent(View_SigninComponent item, int day, bool isOpen)
    {
        var (type, quantity) = RewardOf(day);
        // With three claims and the day open, cards 1 to 3 are claimed, 4 is today and 5 to 7 are
        // later; after the claim, 4 joins the claimed ones and no card is today.
        bool isToday = isOpen && day == Record.CheckInTimes + 1;
        item.c1.SelectedPage = day <= Record.CheckInTimes ? "claimed" : isToday ? "today" : "later";
        item.Icon.Url = TaskHelper.GetPropIconUrl(type);
        item.Quantity.Text = TaskHelper.GetRewardDescription(type, quantity);
        item.DayIndex.Text = isToday ? PanelTexts.Ui("Today") : DayName(day);
        item.Signed.Text = PanelTexts.Ui("UI_Complete");
        if (isToday)
        {
            item.t0.Play(UiTransition.Endless);
        }
        else
        {
            item.t0.Stop();
        }
    }

    private View_SigninComponent? DayItem(int day) => View.GetChild<View_SigninComponent>($"Day{day}");

    private void RefreshDisplay()
    {
        bool isOpen = CheckInHelper.CanCheckIn();
        // A finished round stays on show for the rest of the day of the seventh claim. The first
        // opening on a later day sets the count to zero, before the cards are drawn from it, and
        // ends the beginner rewards.
        if (isOpen && Record.CheckInTimes >= Days)
        {
            Record.CheckInTimes = 0;
            Record.CheckInBeginner = false;
            DBGameRecord.Flush();
        }

        for (int day = 1; day <= Days; day++)
        {
            RefreshItemContent(DayItem(day)!, day, isOpen);
        }

        View.c2.SelectedPage = isOpen ? "open" : "claimed";
        View.Receive.Title = PanelTexts.Ui(isOpen ? "Receive" : "Claimed");
        View.nothanks.Title = PanelTexts.Ui("NoThks");
        View.adsCheckin.Title = PanelTexts.Ui("DoubleReward");
    }

    private void TryCheckIn(bool doubleReward)
    {
        // Taken before CheckIn raises the count, because the reward, the card and the analytics
        // all mean the day being claimed.
        int day = Record.CheckInTimes + 1;
        // Guards against a second payment on the same day, and against a count with no card, such
        // as day 8.
        if (!CheckInHelper.CanCheckIn() || DayItem(day) is not { } item)
        {
            return;
        }

        var (type, quantity) = RewardOf(day);
        int count = doubleReward ? quantity * 2 : quantity;
        TaskHelper.AcquireReward(type, count, item.Icon, SourceType.CheckIn, PlayerManager.Inst.MaxRestId).Forget();
        TaskHelper.StartAcquireMultipleReward(SourceType.CheckIn, addToBackAction: true);
        CheckInHelper.CheckIn();
        RefreshDisplay();
        QFGameAnalytics.Inst.TrackClaimDailyRewards(day);
    }

    private void OnCheckInButtonClick()
    {
        if (CheckInHelper.CanCheckIn())
        {
            OnCloseButtonClick();
        }
    }

    private void OnCloseButtonClick()
    {
        // Does nothing once today's reward is taken, so closing later only closes.
        TryCheckIn(doubleReward: false);
        CloseMySelf();
    }

    private void OnAdsCheckinButtonClick()
    {
        if (CheckInHelper.CanCheckIn() && FreeBDManager.Instance.IsValid)
        {
            _video.Play(OnVideoWatched);
        }
    }

    private void OnVideoWatched()
    {
        TryCheckIn(doubleReward: true);
        CloseMySelf();
        RewardedVideo.TrackReward(SourceType.CheckIn, nameof(ResType.booster_debris));
    }
}
