/*
 * Shows a card for each daily slot and lets the player collect, pursue or swap its task.
 * RebuildCards is the centre: it runs when the window opens, after a swap, and when Update finds
 * that the first slot holds another task than its card. It fills empty slots, makes a TaskCard for
 * each task and lets RefreshTaskItem bind the buttons. Go stores the row in skipItem and closes
 * the window, and OnHide then travels to the restaurant or queues the level.
 */
namespace Frytide.Game.Progression.Tasks;

/// <summary>The day's three tasks: collect one, go and do one, or once a day swap one for a video.</summary>
[UIWindow(Enter = WindowAnimType.ScaleToNormal, Exit = WindowAnimType.ScaleToZero, Pool = true)]
public sealed class UI_DailyTask : UIBase<View_NewTask>, IGuideExecution
{
    public const string RefreshDailyTaskTimeKey = "RefreshDailyTaskTimeKey";

    private readonly List<TaskCard> _taskCards = [];
    private readonly RewardedVideo _video = new(SourceType.DailyTask);
    private Countdown _countdown = null!;
    private DailyTaskProperty? skipItem;

    public override TitleShowStates TitleShowState => TitleShowStates.Show;

    public override TitlePanelStates TitlePanelState => TitlePanelStates.VoucherAndMoney;

    /// <summary>
    /// Compares local calendar days, not a span of 24 hours: after a swap at 23:50 the next one is
    /// possible at 00:10.
    /// </summary>
    public static bool CanRefreshSingleDailyTask() =>
        UTCTimeStamp.ConvertStampToLocalDateTime(DBGameRecord.Model.GetActionTime(RefreshDailyTaskTimeKey)).Date
        != UTCTimeStamp.GetDateTime(localTime: true).Date;

    public void StartGuide(string guideName, Action<object?> onComplete) => ScreenGuide.Run(this, guideName, onComplete, () => guideName switch
    {
        "guide_menu_dailytask" => [("guide_dailytask3", View.Close)],
        "guide_menu_dailytask_2" =>
            [("guide_dailytask3", FirstCard(TaskFinishTypes.Done)?.GetReward), ("guide_dailytask4", FirstCard(TaskFinishTypes.Progressing)?.Go)],
        _ => [],
    }).Forget();

    protected override void OnInit(IUIParams? p)
    {
        base.OnInit(p);
        _countdown = new Countdown(View.DailyTime);
    }

    protected override void OnEnable(IUIParams? p, bool refresh)
    {
        base.OnEnable(p, refresh);
        View.title.Text = PanelTexts.Ui("UI_DailyTask");
        View.TimeCount.Text = PanelTexts.Ui("UI_TaskTime");
        skipItem = null;
        RebuildCards();
        UpdateRemainTime();
    }

    protected override void Update()
    {
        UpdateRemainTime();

        // Midnight has drawn new tasks under the open screen, and the old ones can no longer be collected.
        if (_taskCards is [var first, ..] && first.DBTaskData != first.Owner.GetDailyTask(first.Index))
        {
            RebuildCards();
        }
    }

    protected override void OnHide()
    {
        base.OnHide();
        if (skipItem is { } row)
        {
            skipItem = null;
            Skip2TargetPanel(row);
        }
    }

    /// <summary>
    /// A negative restaurant stands for the player's highest one. If that is not the current
    /// restaurant, the player is moved there with the level start as the follow-up. Otherwise a
    /// level is queued here, but only when the row names a target panel.
    /// </summary>
    private static void Skip2TargetPanel(DailyTaskProperty row)
    {
        var player = PlayerManager.Inst;
        int restaurant = row.RestaurantId < 0 ? player.MaxRestId : row.RestaurantId;
        if (restaurant > 0 && restaurant != player.CurRestId)
        {
            SwitchRestaurantUtility.ChangeRestaurant(restaurant, LevelStart.Action());
        }
        else if (row.TargetPanel.Length > 0)
        {
            LevelStart.QueueHere(immediatelyCheck: true);
        }
    }

    /// <summary>
    /// Null when no card is in that state; the guide's step then has no button to point at.
    /// </summary>
    private View_DailyTaskCard? FirstCard(TaskFinishTypes state) => _taskCards.Find(card => card.DBTaskData.Is(state))?.DailyTaskCard;

    /// <summary>
    /// What is left until midnight: at 21:30 this shows two and a half hours.
    /// </summary>
    private void UpdateRemainTime() => _countdown.Show(TimeSpan.FromDays(1) - WallClock.Now.TimeOfDay);

    private void RebuildCards()
    {
        // Comes before the slots are read, so that the cards show whatever the day check has
        // changed.
        DayFlushManager.Inst.CheckLastDayStamp();
        _taskCards.Clear();
        View.DailyTaskList.RemoveChildrenToPool();
        var (tasks, slots) = (TaskHelper.HomeTasks, TaskHelper.DailyTaskRefreshTargetGroup.Keys);
        // One empty slot is enough to draw the whole set again, not just that slot.
        if (slots.Any(slot => tasks.GetDailyTask(slot) is null))
        {
            TaskHelper.RefreshAllDailyTask();
        }

        foreach (int slot in slots)
        {
            // A slot can still be empty, because daily tasks are locked or no row fits its group.
            // It then gets no card.
            if (tasks.GetDailyTask(slot) is { } task)
            {
                var card = new TaskCard(tasks, slot, task, (View_DailyTaskCard)View.DailyTaskList.AddItemFromPool());
                card.DailyTaskCard.Name = $"Task{slot}";
                _taskCards.Add(card);
                RefreshTaskItem(card);
            }
        }
    }

    private void RefreshTaskItem(TaskCard card)
    {
        var (task, view) = (card.DBTaskData, card.DailyTaskCard);
        view.rewardList.RemoveChildrenToPool();
        if (DailyTaskProperty.Read(task.TaskID) is { } row)
        {
            view.Progress.Max = row.FinishCondition;
            view.description.Text = TaskTexts.Description(row);
            view.taskIcon.Sprite = TaskTexts.Picture(row);
            view.Go.Clicked.Set(() => OnGoButtonClick(row));
            foreach (var (key, count) in row.TaskReward)
            {
                var reward = view.rewardList.AddItemFromPool();
                reward.Icon = TaskHelper.GetPropIconUrl(key);
                reward.Text = $"x{count}";
            }
        }

        view.c1.SelectedIndex = task.FinishType;
        // Reads Max, so it has to follow the block that sets it. One report can overshoot the
        // target: 8 plus 5 against a target of 10 shows as 10.
        view.Progress.Value = Math.Min(task.CurrentProgressValue, view.Progress.Max);
        // The swap is shared by the whole day, so using it on one card hides the button on all of
        // them.
        view.refresh.Visible = CanRefreshSingleDailyTask();
        view.refresh.Clicked.Set(() => OnRefreshButtonClick(card.Index));
        view.GetReward.Clicked.Set(() => OnFinishButtonClick(card));
        view.GetReward.Title = PanelTexts.Ui("UI_Complete");
        view.Go.Title = PanelTexts.Ui("UI_GO");
    }

    private void OnGoButtonClick(DailyTaskProperty row)
    {
        skipItem = row;
        CloseMySelf();
    }

    private void OnFinishButtonClick(TaskCard card)
    {
        if (TaskHelper.TryAcquireDailyTaskReward(card.DBTaskData, card.DailyTaskCard.GetReward))
        {
            // The task is Acquired now, and the redraw passes that state to the card's controller.
            RefreshTaskItem(card);
            mEvtHelper.DispatchEvent(TaskStateChangeEvent.Create(TaskStateChangeType.Acquired, card.DBTaskData));
        }
    }

    private void OnRefreshButtonClick(int slot)
    {
        // Testers swap without a video and without the time being stored, so the button stays
        // available.
        if (QuillfenCommands.TESTER_FOR_GAME)
        {
            Redraw(slot);
            return;
        }

        _video.Play(() =>
        {
            // The time is stored before Redraw, because the rebuilt cards read it to hide their
            // swap buttons. It belongs to the game record, which is why that is flushed as well as
            // the task record that Redraw flushes.
            DBGameRecord.Model.SetActionTime(RefreshDailyTaskTimeKey, UTCTimeStamp.Now);
            Redraw(slot);
            DBGameRecord.Flush();
            RewardedVideo.TrackReward(SourceType.WatchVideo, $"{SourceType.DailyTask}_refresh");
        });
    }

    private void Redraw(int slot)
    {
        // When no other row fits, the slot keeps its old task and the cards are simply rebuilt
        // with it.
        TaskHelper.RefreshDailyTask(slot);
        DBTaskBase.Flush(TaskHelper.HomeMapId);
        RebuildCards();
    }

    /// <summary>
    /// Owner is the record the task was read from; Update asks it for the slot again to notice that
    /// the task was replaced.
    /// </summary>
    private sealed record TaskCard(DBTaskBase Owner, int Index, DBTaskData DBTaskData, View_DailyTaskCard DailyTaskCard);
}
