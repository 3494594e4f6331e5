/*
 * Decides which pop-ups are due and adds them to the shared back-action queue. Each check tests
 * the save, the settings or a manager, then queues a PopUIBackAction for the screen. Where a
 * showing has to be remembered, the onFinished callback writes it, so a pop-up that was queued but
 * not finished leaves no record. CheckPopupUI picks one of two presents or the fashion
 * recommendation, and then runs the queue itself.
 */
namespace Frytide.Game.Lobby;

// Queues the pop-ups that are due.
public static partial class Precheck
{
    private const int MostNotificationReminders = 2;
    private const int VisitsBeforeReminder = 4;
    private const int FirstLevelWithRecommendation = 3;

    /// <summary>
    /// Midnight of the current day. An action time below it means that the action has not been
    /// recorded since midnight.
    /// </summary>
    private static long TodayStamp => TimeUtils.ToStamp(TimeUtils.TodayAtZero(TimeUtils.Now));

    public static void CheckUserName()
    {
        // A new save starts without the prompt: the name is asked for from level 2 on, or once a
        // later restaurant has been reached.
        if (string.IsNullOrEmpty(Record.ChosenName()) && (OpenLevel > 1 || !IsInFirstRestaurant))
        {
            Queue.AddBackAction(new PopUIBackAction(typeof(UI_EditTheName)));
        }
    }

    public static void CheckCheckin()
    {
        if (TaskHelper.IsDailyTaskUnlocked() && CheckInHelper.CanCheckIn() && !IsQueuedOrShown<UI_CheckIn>())
        {
            Queue.AddBackAction(new PopUIBackAction(typeof(UI_CheckIn)));
        }
    }

    public static void CheckOpenNotification()
    {
        var settings = LocalSettings.Model;
        // Read once, so that Remember stores the day of queuing: a tip queued at 23:59 and closed
        // at 00:01 counts for the old day, and the new day may show its own.
        long today = TodayStamp;
        // Any one of these holds the tip back. A missing energy entry does not count as full.
        if (QFSysUtils.GetInstance().IsNotifyEnabled()
            || settings.PopAllowNotifications > MostNotificationReminders
            || settings.FocusGameCount < VisitsBeforeReminder
            || EnergyManager.Inst.GetGameEnergy(EnergyTypes.CommonEnergy) is { IsFull: true }
            || Record.GetActionTime(ActionDef.ACTION_POP_NOTIFICATION) >= today)
        {
            return;
        }

        Queue.AddBackAction(new PopUIBackAction(typeof(UI_OpenNotificationTip), onFinished: Remember), immediatelyCheck: true);

        void Remember()
        {
            Record.SetActionTime(ActionDef.ACTION_POP_NOTIFICATION, today);
            DBGameRecord.Flush();
        }
    }

    /// <summary>Queues a present for a returning player, or else the day's fashion recommendation, and runs the queue.</summary>
    public static void CheckPopupUI()
    {
        if (!Record.GetGuide(GuideDataType.GUIDE_INTRO_FEATURES) || !Record.GetGuide(GuideDataType.GUIDE_INTRO_FASHIONS))
        {
            return;
        }

        var presents = PresentManager.Inst;
        // The suit goes before the pack. The flag set below ends the search for presents, so later
        // calls go straight to the recommendation.
        if (!presents.IsCheckReturnPresent && presents.CheckPresentSuit2())
        {
            QueuePresentSuit(presents);
        }
        else if (!presents.IsCheckReturnPresent && presents.CheckPresentPack1())
        {
            QueuePresentPack(presents);
        }
        else
        {
            QueueFashionRecommendation(presents);
        }

        presents.IsCheckReturnPresent = true;
        Queue.CheckBackAction();
    }

    private static void QueuePresentSuit(PresentManager presents)
    {
        if (IsQueuedOrShown<UI_PopRewardFashion>())
        {
            return;
        }

        // The suit is saved and put on before its pop-up is queued, and the key is set before the
        // event, so listeners already read the new suit. The mark waits for the pop-up to finish.
        string suit = presents.GetPresentSuit2Key();
        DBCharFormData.Model.OwnSuits.Add(suit);
        DBCharFormData.Flush();
        CharConfig.Instance.SuitKey = suit;
        QFEventManager.GetInstance().DispatchEvent(CharConfig.EVENT_REFRESH);
        Queue.AddBackAction(new PopUIBackAction(
            typeof(UI_PopRewardFashion),
            new UI_PopRewardFashion.ConfirmParam(suit),
            onFinished: () => MarkGiven(ActionDef.ACTION_PRESENT_SUIT2)));
    }

    private static void QueuePresentPack(PresentManager presents)
    {
        if (!IsQueuedOrShown<UI_NormalRewards>())
        {
            // The contents go to the pop-up as parameters; unlike the suit, nothing is added to
            // the save here.
            var pack = new UI_NormalRewards.Params(presents.GetPresentPack1(), SourceType.Reward);
            Queue.AddBackAction(new PopUIBackAction(typeof(UI_NormalRewards), pack, onFinished: () => MarkGiven(ActionDef.PRESENT_PKG1)));
        }
    }

    private static void QueueFashionRecommendation(PresentManager presents)
    {
        long today = TodayStamp;
        if (OpenLevel >= FirstLevelWithRecommendation
            && Record.GetActionTime(ActionDef.ACTION_SHOW_RECOMMEND) < today
            && !presents.NeedPresentSuit1()
            && UIKit.Inst.FindShownUI<UI_NormalRewards>() is null
            && FashionManager.Inst.OnSaleList.Count > 0)
        {
            Queue.AddBackAction(new PopUIBackAction(
                typeof(UI_RecommendFashions), onFinished: () => Record.SetActionTime(ActionDef.ACTION_SHOW_RECOMMEND, today)));
        }
    }

    private static void MarkGiven(string present) => Record.SetActionTime(present, TimeUtils.GetLocalTimeStamp());

    private static bool IsQueuedOrShown<T>()
        where T : UIBase => Queue.IsExistPopType(typeof(T)) || UIKit.Inst.FindShownUI<T>() is not null;
}
