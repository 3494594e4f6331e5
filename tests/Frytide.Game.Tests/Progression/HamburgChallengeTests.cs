/*
 * Follows the challenge through a broken streak, a completed first tier, the claim of its gift and
 * the change of day. Wins and losses are reported straight to TaskHelper, without playing levels.
 */
namespace Frytide.Game.Tests.Progression;

public class HamburgChallengeTests
{
    [Fact]
    public void ThreeStraightWinsReachTheFirstGiftALossZeroesTheStreakAndADayResetsIt() => Isolated.Run(() =>
    {
        var host = BootedGame.Start();
        // The challenge is unlocked and its time checked before the task is read, as the reports
        // below count on a running challenge.
        DBGameRecord.Model.SetMenuUnlock(TaskHelper.HamburgChallengeOpeningKey);
        TaskHelper.CheckHamburgChallengeTime();
        var task = TaskHelper.HamburgChallengeTask;

        TaskHelper.UpdateHamburgChallengeProgress(isCompleteLevel: true);
        TaskHelper.UpdateHamburgChallengeProgress(isCompleteLevel: true);
        TaskHelper.UpdateHamburgChallengeProgress(isCompleteLevel: false);
        Assert.Equal((0, 0), (task.CurrentLevel, task.CurrentProgressValue));

        for (int win = 0; win < 3; win++)
        {
            TaskHelper.UpdateHamburgChallengeProgress(isCompleteLevel: true);
        }

        // The third win completes the tier: the level goes up and the progress starts again from
        // 0.
        Assert.Equal((1, 0), (task.CurrentLevel, task.CurrentProgressValue));
        Assert.Equal(TaskFinishTypes.Done, TaskHelper.ChallengeGiftState(0));
        Assert.Equal(TaskFinishTypes.Progressing, TaskHelper.ChallengeGiftState(1));
        int coins = PlayerManager.Inst.GetCoin(1);
        Assert.True(TaskHelper.TryAcquireHamburgChallengeReward(0, UiStage.Root));
        // The coins are compared only after 3 s, which leaves time for the reward to arrive.
        host.StepSeconds(3);
        Assert.Equal(coins + 300, PlayerManager.Inst.GetCoin(1));
        Assert.False(TaskHelper.TryAcquireHamburgChallengeReward(0, UiStage.Root));

        TaskHelper.UpdateHamburgChallengeProgress(isCompleteLevel: true);
        host.Minimise(24 * 60 * 60 + 60);
        host.Step();
        TaskHelper.CheckHamburgChallengeTime();
        // The task is fetched anew so that the check sees the state after the day's reset. The
        // gift claimed above is in progress again too.
        task = TaskHelper.HamburgChallengeTask;
        Assert.Equal((0, 0), (task.CurrentLevel, task.CurrentProgressValue));
        Assert.Equal(TaskFinishTypes.Progressing, TaskHelper.ChallengeGiftState(0));
    });
}
