/*
 * Moves the game's clock over local midnights, breaks and restarts, and checks the daily counters,
 * video limits and notices that hang on it, along with the parsing of reward lists. The clock
 * starts at 12:00 UTC, from which UntilMidnight works out the distance to a zone's midnight.
 * VoucherAdsRewardTimes serves as the probe for the daily reset: a test sets it above zero, lets
 * time pass and reads 0 only if the reset ran. StepSeconds passes time with the game running,
 * Minimise passes it in the background.
 */
namespace Frytide.Game.Tests.Progression;

public class DailyTests
{
    private const int Hour = 3600;

    private static DBGameRecord Record => DBGameRecord.Model;

    [Theory]
    [InlineData(9)]
    [InlineData(-8)]
    public void TheCountersResetOnceJustAfterLocalMidnight(int zone) => Isolated.Run(() =>
    {
        var host = BootedGame.Start(secondsLater: UntilMidnight(zone) - 60, utcOffsetHours: zone);
        Record.VoucherAdsRewardTimes = 2;
        // The boot may have used up part of the clock, so this steps only what is left to 64 s,
        // which is 4 s past midnight. The reset is still due then and has run by 66.5 s.
        host.StepSeconds(64 - host.Clock.Elapsed);
        Assert.Equal(2, Record.VoucherAdsRewardTimes);
        host.StepSeconds(2.5);
        Assert.Equal(0, Record.VoucherAdsRewardTimes);

        // A new count of 1 would be wiped by a second reset, so its survival shows that both
        // checks know the day is already handled.
        Record.VoucherAdsRewardTimes = 1;
        DayFlushManager.Inst.CheckLastDayStamp();
        DayFlushManager.Inst.FireCheckNewDay();
        Assert.Equal(1, Record.VoucherAdsRewardTimes);
    });

    [Fact]
    public void AResetFoundByAnotherCheckIsNotRepeatedByTheTimer() => Isolated.Run(() =>
    {
        var host = BootedGame.Start(secondsLater: UntilMidnight(0) - 30);
        Record.VoucherAdsRewardTimes = 2;
        // At 32 s it is 2 s past midnight, before the timer has acted, so the reset below comes
        // from the direct check alone.
        host.StepSeconds(32 - host.Clock.Elapsed);
        DayFlushManager.Inst.CheckLastDayStamp();
        Assert.Equal(0, Record.VoucherAdsRewardTimes);
        Record.VoucherAdsRewardTimes = 1;
        host.StepSeconds(10);
        Assert.Equal(1, Record.VoucherAdsRewardTimes);
    });

    [Fact]
    public void MidnightInTheBackgroundIsNoticedOnReturnAndSoIsTheNext() => Isolated.Run(() =>
    {
        var host = BootedGame.Start();
        Record.VoucherAdsRewardTimes = 2;
        // From noon, 20 h lead to 08:00 of the next day and reset the count. Another 15 h end at
        // 23:00 of that same day and must not, and 2 h more cross the second midnight.
        host.Minimise(20 * Hour);
        Assert.Equal(0, Record.VoucherAdsRewardTimes);
        Record.VoucherAdsRewardTimes = 1;
        host.Minimise(15 * Hour);
        Assert.Equal(1, Record.VoucherAdsRewardTimes);
        host.Minimise(2 * Hour);
        Assert.Equal(0, Record.VoucherAdsRewardTimes);
    });

    [Theory]
    [InlineData(9, -60, 2)]
    [InlineData(9, 60, 0)]
    [InlineData(-8, -60, 2)]
    [InlineData(-8, 60, 0)]
    [InlineData(0, -48 * Hour, 2)]
    public void AStartResetsOnlyOnALaterLocalDay(int zone, int afterMidnight, int videos)
    {
        // Both runs use this one save folder, which is how the count of the first start reaches
        // the second.
        var folder = TempFolder.Create();
        Isolated.Run(() =>
        {
            var host = BootedGame.Start(folder, utcOffsetHours: zone);
            Record.VoucherAdsRewardTimes = 2;
            host.Close();
        });
        Isolated.Run(() =>
        {
            // In the last row the clock is set back, to 36 h before the first start; an earlier
            // day must not count as a new one.
            BootedGame.Start(folder, UntilMidnight(zone) + afterMidnight, zone);
            Assert.Equal(videos, Record.VoucherAdsRewardTimes);
        });
    }

    [Fact]
    public void GemVideosBreakAfterTheThirdAndCloseAfterTheFourth() => Isolated.Run(() =>
    {
        var host = BootedGame.Start();
        var gems = FreeGemManager.Instance;
        for (var i = 0; i < 3; i++)
        {
            Assert.True(gems.IsValid);
            gems.SaveTimes();
        }

        // Five seconds short of the 4 h break the videos are still closed, and the 6 s after it
        // carry them past its end.
        host.Minimise(4 * Hour - 5);
        Assert.False(gems.IsValid);
        host.StepSeconds(6);
        Assert.True(gems.IsValid);
        gems.SaveTimes();
        // It is now just after 23:00, so a wait longer than the 4 h break has not helped; only
        // midnight, an hour later, reopens the videos.
        host.Minimise(7 * Hour);
        Assert.False(gems.IsValid);
        host.Minimise(Hour);
        Assert.True(gems.IsValid);
    });

    [Fact]
    public void DebrisVideosCountDownToMidnight() => Isolated.Run(() =>
    {
        var host = BootedGame.Start();
        var debris = FreeBDManager.Instance;
        TimeSpan left = default;
        QFEventManager.GetInstance().AddEventListener(FreeBDManager.Event_SecondUpdate, span => left = (TimeSpan)span!);
        // The count is random, so a hundred reads are reduced to their distinct values, which must
        // be exactly 2, 3 and 4.
        Assert.Equal([2, 3, 4], Enumerable.Range(0, 100).Select(_ => debris.RewardCount).Distinct().Order());
        Assert.Equal([true, true, false], [debris.SaveTimes(), debris.SaveTimes(), debris.SaveTimes()]);
        host.StepSeconds(1.1);
        // The event carries the time left to midnight, 12 h from noon; the tolerance of 0.01 h is
        // 36 s and absorbs the boot and the step.
        Assert.Equal(12, left.TotalHours, 0.01);
        host.Minimise(12 * Hour);
        Assert.True(debris.IsValid);
    });

    [Fact]
    public void RewardListsSkipUnknownNamesAndStopAtMalformedParts() => Isolated.Run(() =>
    {
        BootedGame.Start();
        var presents = PresentManager.Inst;
        // Pony is no known name, and neither is the bare number 101, although it is the id that
        // Gem yields. Both are passed over and the parse still succeeds.
        Assert.True(presents.ParseRewards("Gem:50,Pony:1,101:3,Coin:1000", out var rewards));
        Assert.Equal([(101, 50), (100, 1000)], rewards.Select(reward => (reward.Id, reward.Count)));
        // A part without a count ends the parse with false, but the reward read before it stays in
        // the list.
        Assert.False(presents.ParseRewards("Gem:5,Coin,Gem:6", out rewards));
        Assert.Single(rewards);
        Assert.NotEmpty(presents.GetPresentPack1());
    });

    [Fact]
    public void ALowEnergyPoolIsAnnouncedForWhenItIsFull() => Isolated.Run(() =>
    {
        BootedGame.Start();
        var now = WallClock.Now;
        Assert.DoesNotContain("EnergyFull", NotificationManager.Inst.PlanNotices(now).Keys);
        EnergyManager.Inst.ConsumeEnergy(EnergyTypes.CommonEnergy, 85);
        var notice = NotificationManager.Inst.PlanNotices(now)["EnergyFull"];
        // The 85 points spent come back at one a minute, hence 85 minutes.
        Assert.Equal(now.AddMinutes(85), notice.DateTime);
        Assert.NotEmpty(notice.Body);
    });

    [Theory]
    [InlineData("10:30", true, "12:00")]
    [InlineData("11:59", true, "12:01")]
    [InlineData("15:00", true, "17:00")]
    [InlineData("10:30", false, "1.12:00")]
    public void TheDailyRewardIsAnnouncedAroundNoon(string now, bool canCheckIn, string due)
    {
        // An open reward is announced at noon, or a little later if noon is close or past; one
        // already taken waits for noon of the next day, written 1.12:00.
        var day = new DateTime(2027, 3, 10);
        Assert.Equal(day + TimeSpan.Parse(due), NotificationManager.DailyRewardTime(day + TimeSpan.Parse(now), canCheckIn));
    }

    /// <summary>
    /// Local time at the start is 12 + zone, so zone 9 starts at 21:00 with 3 h left, and zone -8
    /// at 04:00 with 20 h left.
    /// </summary>
    private static int UntilMidnight(int zone) => (12 - zone) * Hour;
}
