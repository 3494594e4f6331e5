using Frytide.Game.Views.NewTask;

namespace Frytide.Tools.Journeys;

/// <summary>A player's steps through the daily tasks, the achievements, the check-in and the story's rewards.</summary>
public static class ProgressionSteps
{
    private static DBGameRecord Record => DBGameRecord.Model;

    /// <summary>Changes a new player's save into one who has played that far, has a name and has seen the guides of earlier levels.</summary>
    public static void ReachLevel(int level)
    {
        Record.playerName = LobbySteps.PlayerName;
        Record.SetGuide(GuideDataType.GUIDE_FIRST_START_GAME);
        PlayerManager.Inst.SetOpenLevel(1, level);
        foreach (var guide in typeof(GuideDataType).GetFields())
        {
            if ((string)guide.GetValue(null)! is var name && !name.Contains("dailytask") && !name.Contains("achievement"))
                Record.SetGuide(name);
        }

        // The achievements open at the fifth level, once one of them is done.
        Record.SetMenuUnlock(UI_Main.MENU_UNLOCK_ACHIEVEMENT);
        DBGameRecord.Flush();
    }

    public static string DailyTaskIds() =>
        string.Join(", ", TaskHelper.DailyTaskRefreshTargetGroup.Keys.Select(slot => TaskHelper.HomeTasks.GetDailyTask(slot)?.TaskID));

    /// <summary>Notes what the screens of one kind show as they open.</summary>
    public static List<TNote> Watch<T, TNote>(this Player player, Func<T, TNote> note)
        where T : UIBase
    {
        var seen = new List<TNote>();
        UIKit.Inst.ScreenOpened += screen =>
        {
            if (screen is T shown)
                seen.Add(note(shown));
        };
        return seen;
    }

    public static UI_DailyTask OpenDailyTasks(this Player player)
    {
        player.TapAfterPopUps("Main/LeftBttom/DailyTask");
        return player.WaitFor<UI_DailyTask>();
    }

    /// <summary>Collects the first finished daily task: its coins fly at once, and the other rewards come by pop-up.</summary>
    public static void CollectADailyTask(this Player player) => player.Do("collect a daily task", () =>
    {
        var screen = player.OpenDailyTasks();
        var card = Card(screen, TaskFinishTypes.Done) ?? throw new InvalidOperationException("No daily task is done.");
        var row = DailyTaskProperty.Read(card.Task.TaskID)!;
        player.Shoot("daily-tasks-done");
        int coins = PlayerManager.Inst.GetCoin(), gems = PlayerManager.Inst.Gem, vouchers = PlayerManager.Inst.Voucher;
        player.Tap(card.View.GetReward);
        player.Step();
        player.ExpectEqual(coins + row.TaskReward.GetValueOrDefault("100"), PlayerManager.Inst.GetCoin(), "the coins right after the tap");
        player.ExpectEqual(gems + row.TaskReward.GetValueOrDefault("101"), PlayerManager.Inst.Gem, "the gems right after the tap");
        player.ExpectEqual(vouchers, PlayerManager.Inst.Voucher, "the vouchers before the pop-up");
        player.Expect(card.Task.Is(TaskFinishTypes.Acquired), "the task to be collected");
        if (row.TaskReward.Keys.Any(key => key is not ("100" or "101")))
        {
            var pop = player.WaitFor<UI_PopRewardMult>();
            player.StepSeconds(1);
            player.Shoot("daily-task-rewards");
            player.Tap(pop.View.ok_btn);
            player.WaitUntilClosed<UI_PopRewardMult>();
            player.ExpectEqual(vouchers + row.TaskReward.GetValueOrDefault("103"), PlayerManager.Inst.Voucher, "the vouchers after the pop-up");
        }

        player.StepSeconds(1);
        player.Shoot("daily-tasks-collected");
        player.Tap(screen.View.Close);
        player.WaitUntilClosed<UI_DailyTask>();
    });

    /// <summary>Swaps a task for a video, and finds that the swap is not offered again that day.</summary>
    public static void SwapADailyTaskForAVideo(this Player player) => player.Do("swap a daily task for a video", () =>
    {
        var screen = player.OpenDailyTasks();
        var card = Card(screen, TaskFinishTypes.Progressing) ?? throw new InvalidOperationException("No daily task is under way.");
        int before = card.Task.TaskID;
        player.Expect(card.View.refresh.IsClickable, "a swap to be offered");
        player.Tap(card.View.refresh);
        player.WatchTheVideo();
        player.StepSeconds(1);
        var swapped = TaskHelper.HomeTasks.GetDailyTask(card.Slot)!;
        player.Expect(swapped.TaskID != before, $"slot {card.Slot} to hold another task than {before}");
        player.Expect(screen.View.DailyTaskList.Children.All(each => !((View_DailyTaskCard)each).refresh.IsShown), "no swap offered again today");
        player.Shoot("daily-tasks-swapped");
        player.Tap(screen.View.Close);
        player.WaitUntilClosed<UI_DailyTask>();
    });

    /// <summary>Keeps the daily tasks open over midnight, and sees new ones drawn while the game runs.</summary>
    public static void WaitForMidnight(this Player player) => player.Do("wait for midnight", () =>
    {
        var screen = player.OpenDailyTasks();
        string before = DailyTaskIds();
        var untilMidnight = TimeSpan.FromDays(1) - WallClock.Now.TimeOfDay;
        player.StayAway(untilMidnight - TimeSpan.FromSeconds(10));
        player.StepSeconds(5);
        player.ExpectEqual(before, DailyTaskIds(), "the tasks just before midnight");
        player.StepSeconds(15);
        player.Expect(DailyTaskIds() != before, $"new tasks after midnight, not {before} again");
        player.Expect(Card(screen, TaskFinishTypes.Progressing) is not null, "the new tasks on the open screen");
        player.Shoot("daily-tasks-new-day");
        player.Tap(screen.View.Close);
        player.WaitUntilClosed<UI_DailyTask>();
    });

    /// <summary>Watches a video to its end.</summary>
    public static void WatchTheVideo(this Player player) => player.Do("watch a video", () =>
    {
        player.StepUntil(() => PlatformServices.IsGameCovered, 10, "the video");
        player.StepUntil(() => !PlatformServices.IsGameCovered, 60, "the end of the video");
    });

    private static (int Slot, DBTaskData Task, View_DailyTaskCard View)? Card(UI_DailyTask screen, TaskFinishTypes state)
    {
        foreach (int slot in TaskHelper.DailyTaskRefreshTargetGroup.Keys)
        {
            if (TaskHelper.HomeTasks.GetDailyTask(slot) is { } task && task.Is(state)
                && screen.View.DailyTaskList.Children.FirstOrDefault(each => each.Name == $"Task{slot}") is View_DailyTaskCard view)
            {
                return (slot, task, view);
            }
        }

        return null;
    }
}
