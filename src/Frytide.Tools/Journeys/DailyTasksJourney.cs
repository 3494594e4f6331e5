namespace Frytide.Tools.Journeys;

/// <summary>
/// A player who has reached the tenth level meets the daily tasks: the first three, a banner for a finished one, its rewards,
/// a swap for a video, and new tasks drawn at midnight while the game runs.
/// </summary>
public sealed class DailyTasksJourney : Journey
{
    private const int TenthLevel = 10;

    public override string Name => "daily-tasks";

    public override IEnumerable<Sitting> Sittings =>
    [
        new(player =>
        {
            player.LogIn(prepare: () => ProgressionSteps.ReachLevel(TenthLevel));
            player.ClearTheLobby();
            player.Do("look at the first daily tasks", () =>
            {
                player.ExpectEqual("10013, 10014, 10015", ProgressionSteps.DailyTaskIds(), "the first daily tasks");
                var tasks = player.OpenDailyTasks();
                player.Shoot("daily-tasks-first");
                player.Tap(tasks.View.Close);
                player.WaitUntilClosed<UI_DailyTask>();
            });

            var banners = player.Watch<UI_TaskCompleteTips, int>(banner => banner.View.c1.SelectedIndex);
            player.Do("finish a daily task in levels", () =>
            {
                for (int level = 0; !TaskHelper.HasDoneDailyTask(); level++)
                {
                    player.Expect(level < 3, "a daily task to be done within three levels");
                    player.GoToTheNextLevel();
                    player.StartTheLevel();
                    player.Cook();
                    player.TakeTheWin();
                }

                player.Expect(banners.Contains((int)TaskTableTypes.DailyTask), "a banner for the daily task");
            });

            player.ClearTheLobby();
            player.CollectADailyTask();
            player.SwapADailyTaskForAVideo();
            player.WaitForMidnight();
        }) { InWindow = false },
    ];
}
