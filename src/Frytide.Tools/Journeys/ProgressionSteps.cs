using Frytide.Game.Views.Achievement;
using Frytide.Game.Views.NewTask;
using Frytide.Game.Views.Signin;

namespace Frytide.Tools.Journeys;

/// <summary>A player's steps through the daily tasks, the achievements, the check-in and the story's rewards.</summary>
public static class ProgressionSteps
{
    private static DBGameRecord Record => DBGameRecord.Model;

    /// <summary>Changes a new player's save into one who has played that far, has a name and has seen the guides of earlier levels.</summary>
    /// <param name="seenAll">Also the guides of the daily tasks and the achievements, which the tenth level brings.</param>
    public static void ReachLevel(int level, bool seenAll = false)
    {
        Record.playerName = LobbySteps.PlayerName;
        Record.SetGuide(GuideDataType.GUIDE_FIRST_START_GAME);
        PlayerManager.Inst.SetOpenLevel(1, level);
        foreach (var guide in typeof(GuideDataType).GetFields())
        {
            if ((string)guide.GetValue(null)! is var name && (seenAll || (!name.Contains("dailytask") && !name.Contains("achievement"))))
                Record.SetGuide(name);
        }

        // The achievements open at the fifth level, once one of them is done.
        Record.SetMenuUnlock(UI_Main.MENU_UNLOCK_ACHIEVEMENT);
        DBGameRecord.Flush();
    }

    /// <summary>Marks every lesson of the kitchen, of its upgrades and of each dish as had.</summary>
    public static void CountTheLessonsAsSeen()
    {
        foreach (var lesson in GuideProperty.ReadList())
            DBGameRecord.Model.SetGuide(lesson.Key);
        DBGameRecord.Model.SetGuide(GuideDataType.GUIDE_ING_FOOD);
        if (PlayerManager.Inst.DBUpgradeMapObj?.Model is { } upgrades)
        {
            upgrades.SetGuide(GuideDataType.TYPE_NAME_HOLDINGPLATE, true);
            FoodProperty.ReadList().ForEach(food => upgrades.SetGuide(food.Key, true));
        }
    }

    /// <summary>Sets an achievement's tier, progress and state, as play would have left them.</summary>
    public static void SetAchievement(int id, int tier, int progress, TaskFinishTypes state)
    {
        var row = AchievementProperty.Read(id)!;
        var task = TaskHelper.GetAchievement(row, create: true)!;
        (task.CurrentLevel, task.CurrentProgressValue, task.FinishType) = (tier, progress, (int)state);
        DBTaskBase.Flush(row.RestaurantId, isRestaurantId: true);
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

    public static UI_Achievement OpenAchievements(this Player player)
    {
        player.TapAfterPopUps("Main/LeftBttom/Achievement");
        return player.WaitFor<UI_Achievement>();
    }

    /// <summary>Finds the achievements in their order, collects the first and sees its next cup, and looks at the end of the list.</summary>
    /// <param name="expectedOrder">The first three rows of the list.</param>
    public static void SortAndCollectAchievements(this Player player, int[] expectedOrder, int collected) => player.Do("sort and collect achievements", () =>
    {
        var screen = player.OpenAchievements();
        player.StepSeconds(1);
        player.Shoot("achievements");
        var order = UI_Achievement.GetTasksData().ConvertAll(task => task.TaskID);
        player.ExpectEqual(string.Join(", ", expectedOrder), string.Join(", ", order.Take(3)), "the first rows");
        player.ExpectEqual(collected, order[^1], "the last row");
        var items = AchievementItems(screen);
        for (int shown = 0; shown < 3; shown++)
        {
            var row = AchievementProperty.Read(expectedOrder[shown])!;
            player.ExpectEqual(TaskTexts.AchievementName(row), items[shown].Name.Text, $"the name of row {shown + 1}");
        }

        var first = items[0];
        var task = TaskHelper.GetAchievement(AchievementProperty.Read(expectedOrder[0])!)!;
        int gems = PlayerManager.Inst.Gem, tier = task.CurrentLevel;
        string? cup = first.Icon.Url;
        player.Tap(first.Finish);
        player.Step();
        player.ExpectEqual(gems + AchievementProperty.Read(task.TaskID)!.TaskReward[tier], PlayerManager.Inst.Gem, "the gems right after the tap");
        player.ExpectEqual(tier + 1, task.CurrentLevel, "the tier after collecting");
        player.Expect(first.Icon.Url != cup, $"the next cup, not {cup} again");
        player.StepSeconds(1.5);
        player.Shoot("achievement-collected");

        var list = screen.View.AchiList;
        InputQueue.PointerMove(list.ClickPoint);
        for (int notch = 0; notch < 30 && !AchievementItems(screen)[^1].c2.SelectedIndex.Equals((int)TaskFinishTypes.Acquired); notch++)
        {
            InputQueue.Wheel(-1);
            player.StepSeconds(0.2);
        }

        player.StepSeconds(1);
        player.Expect(AchievementItems(screen)[^1].c2.SelectedIndex == (int)TaskFinishTypes.Acquired, "the collected achievement at the end");
        player.Shoot("achievements-end");
        player.Tap(screen.View.Close);
        player.WaitUntilClosed<UI_Achievement>();
    });

    /// <summary>Presses Go on the first listed achievement that leads to that target, and waits for the screen it opens.</summary>
    /// <param name="restaurant">Only an achievement of this restaurant, if given.</param>
    public static T GoFromAnAchievement<T>(this Player player, string target, int? restaurant = null)
        where T : UIBase
    {
        T opened = null!;
        player.Do($"go to \"{target}\" from an achievement", () =>
        {
            var screen = player.OpenAchievements();
            var tasks = UI_Achievement.GetTasksData();
            int index = tasks.FindIndex(task => AchievementProperty.Read(task.TaskID) is { } row && row.TargetPanel == target
                && (restaurant is null || row.RestaurantId == restaurant) && task.Is(TaskFinishTypes.Progressing));
            player.Expect(index is >= 0 and < 3, $"an achievement for \"{target}\" near the top");
            player.Tap(AchievementItems(screen)[index].Go);
            player.WaitUntilClosed<UI_Achievement>();
            opened = player.WaitFor<T>(120);
            player.StepSeconds(1);
            player.Shoot($"achievement-go-{target}");
        });
        return opened;
    }

    /// <summary>Looks at the heroine and a line as it types, taps to finish the line, taps on to the next one, and skips the rest.</summary>
    public static void ReadAndSkipTheScene(this Player player) => player.Do("read and skip a scene", () =>
    {
        var story = player.WaitFor<UI_Story>(60).View;
        player.WaitUntilClosed<UI_FullScreenLoading>(60);
        player.StepUntil(() => story.Character1.SkeletonPoint.Held is not null || story.Character4.SkeletonPoint.Held is not null, 10, "the heroine");
        player.StepSeconds(2);
        player.Tap(story.NextTap);
        player.StepSeconds(0.5);

        // A line types by the wall clock, so in a window on a busy machine it may be whole before the tap that should finish it
        // arrives: then that tap goes on to the next line, which is watched instead. The pictures wait until after the taps, as
        // the scene types on while one is taken.
        string line = "";
        bool isTyping = false;
        for (int tries = 0; tries < 3 && !isTyping; tries++)
        {
            player.Tap(story.NextTap);
            line = story.Dialog.Desc.Text;
            player.StepSeconds(0.2);
            isTyping = story.Dialog.Desc.VisibleCharacters < story.Dialog.Desc.Layout.Length;
        }

        player.Expect(isTyping, "a line still typing 0.2 s after it began");
        player.Tap(story.NextTap);
        player.ExpectEqual(line, story.Dialog.Desc.Text, "the line after a tap that finishes its typing");
        player.Expect(story.Dialog.Desc.VisibleCharacters >= story.Dialog.Desc.Layout.Length, "the whole line after that tap");
        player.Shoot("story-line");
        player.StepSeconds(0.5);
        player.Tap(story.NextTap);
        player.Expect(story.Dialog.Desc.Text != line, "the next line after one more tap");
        player.StepSeconds(0.2);
        player.Shoot("story-typing");
        player.StepSeconds(0.5);
        player.Tap(story.Skip);
        player.WaitUntilClosed<UI_Story>();
    });

    /// <summary>Finds the first gift of the story open on the four-gift panel, and is paid for it by closing the panel.</summary>
    public static void CloseTheStoryGifts(this Player player) => player.Do("close the story's gifts", () =>
    {
        var panel = player.WaitFor<UI_PassLevelRewardPanel>();
        player.StepSeconds(1);
        player.Shoot("story-gifts");
        var row = StoryProperty.Read(1)!;
        int coins = PlayerManager.Inst.GetCoin(), vouchers = PlayerManager.Inst.Voucher;
        player.Tap(panel.View.Close);
        player.Step();
        player.ExpectEqual(coins + row.Reward_1.GetValueOrDefault("100"), PlayerManager.Inst.GetCoin(), "the coins on closing");
        var pop = player.WaitFor<UI_PopRewardMult>();
        player.StepSeconds(1);
        player.Shoot("story-gift-rewards");
        player.Tap(pop.View.ok_btn);
        player.WaitUntilClosed<UI_PopRewardMult>();
        player.WaitUntilClosed<UI_PassLevelRewardPanel>();
        player.ExpectEqual(vouchers + row.Reward_1.GetValueOrDefault("103"), PlayerManager.Inst.Voucher, "the vouchers after the pop-up");
        player.Expect(!CheckInHelper.HasPassLevelReward(), "no story gift left open");
    });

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

    /// <summary>Takes the day's check-in, doubled by a video or plain by closing the screen, and sees it paid.</summary>
    /// <param name="day">The day of the player's check-ins, from 1; the eighth is the first of a new week.</param>
    public static void CheckIn(this Player player, int day, bool doubled) => player.Do($"check in on day {day}", () =>
    {
        var screen = WaitForScreen<UI_CheckIn>(player);
        player.StepSeconds(1);
        player.Shoot($"check-in-{day}");
        int slot = ((day - 1) % 7) + 1;
        var row = CheckInProperty.Read(slot)!;
        bool isBeginner = day <= 7;
        var (type, quantity) = isBeginner ? (row.TaskRewardType_beginner, row.TaskRewardQuantity_beginner) : (row.TaskRewardType, row.TaskRewardQuantity);
        var today = (View_SigninComponent)screen.View.GetChild($"Day{slot}")!;
        player.ExpectEqual(TaskHelper.GetRewardDescription(type, quantity), today.Quantity.Text, $"the reward shown for day {slot}");
        player.ExpectEqual("today", today.c1.SelectedPage, $"day {slot} open");

        int before = Wallet(type);
        if (doubled)
        {
            player.Tap(screen.View.adsCheckin);
            player.WatchTheVideo();
        }
        else
        {
            player.Tap(screen.View.Close);
        }

        player.WaitUntilClosed<UI_CheckIn>();
        player.ClearTheLobby();
        player.ExpectEqual(slot, DBGameRecord.Model.CheckInTimes, "the check-ins of the week");
        if (Wallet(type) is var after && type is "100" or "101" or "103")
            player.ExpectEqual(before + (quantity * (doubled ? 2 : 1)), after, $"the reward of day {day}");
    });

    /// <summary>Answers what comes first, and waits for the screen.</summary>
    private static T WaitForScreen<T>(Player player)
        where T : UIBase
    {
        player.StepUntil(() => UIKit.Inst.Find<T>() is { Window.InAnimation: false } || (player.AnswerPopUp() && false), 60, typeof(T).Name);
        return UIKit.Inst.Find<T>()!;
    }

    private static int Wallet(string type) => type switch
    {
        "100" => PlayerManager.Inst.GetCoin(),
        "101" => PlayerManager.Inst.Gem,
        "103" => PlayerManager.Inst.Voucher,
        _ => 0,
    };

    private static List<View_AchievementItem> AchievementItems(UI_Achievement screen) =>
        [.. screen.View.AchiList.Children.OfType<View_AchievementItem>().OrderBy(item => item.Y)];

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
