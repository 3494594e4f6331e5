/*
 * Checks when a single daily task may be refreshed and which restaurants the random draw picks
 * from, by writing the player's record directly and then asking the game's own rule.
 */
namespace Frytide.Game.Tests.Progression;

public class DailyTaskRefreshTests
{
    // The run starts at 12:00 UTC, so at +13 h it is 01:00 of the next local day and at -11 h 01:00 of the same one.
    [Theory]
    [InlineData(13, -0.5, false)]
    [InlineData(13, -2, true)]
    [InlineData(-11, -0.5, false)]
    [InlineData(-11, -2, true)]
    public void TheVideoRefreshComesOnceALocalDay(double utcOffsetHours, double refreshedHoursAgo, bool allowed) => Isolated.Run(() =>
    {
        BootedGame.Start(utcOffsetHours: utcOffsetHours);
        // The stamp is in seconds. Half an hour before 01:00 is 00:30 of the same day, so the
        // refresh is refused; two hours before is 23:00 of the previous day, so it is allowed.
        long refreshed = UTCTimeStamp.Now + (long)(refreshedHoursAgo * 3600);
        DBGameRecord.Model.SetActionTime(UI_DailyTask.RefreshDailyTaskTimeKey, refreshed);
        Assert.Equal(allowed, UI_DailyTask.CanRefreshSingleDailyTask());
    });

    [Fact]
    public void ARestaurantsOwnTasksAreDrawnOnlyOnceItIsOpen() => Isolated.Run(() =>
    {
        BootedGame.Start();
        DBGameRecord.Model.SetOpenLevelId(1, 120);
        HashSet<int> Draws(int group)
        {
            var drawn = new HashSet<int>();
            // Three draws for every row of the list give restaurant 5 ample chance to turn up, so
            // its absence before the unlock means something.
            for (int i = 0; i < 3 * DailyTaskProperty.ReadList().Count; i++)
            {
                drawn.Add(TaskHelper.GetRandomDailyTask(group)!.RestaurantId);
            }

            return drawn;
        }

        Assert.DoesNotContain(5, Draws(1));
        DBGameRecord.Model.UnlockRestaurant(5);
        Assert.Contains(5, Draws(1));
    });
}
