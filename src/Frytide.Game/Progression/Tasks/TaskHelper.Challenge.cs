/*
 * Runs the burger challenge on one stored task. CheckHamburgChallengeTime starts a period, and
 * UpdateHamburgChallengeProgress takes each level's outcome, extends or breaks the streak, and on
 * a reached target marks the gift as ready and queues the panel. TryAcquireHamburgChallengeReward
 * then pays a ready gift and marks it as acquired. All of it rests on the unlock flag and on the
 * task's level, progress and gift states.
 */
using System.Globalization;

namespace Frytide.Game.Progression.Tasks;

// The burger challenge: a day to win three streaks of levels. Its record's level is the steps reached, and its texts are the gifts' states.
public static partial class TaskHelper
{
    public const string HamburgChallengeEndTimeKey = "HbgClgEndTimeKey";
    public const string HamburgChallengeOpeningKey = "HbgClgOpeningKey";

    private const int ChallengeId = 1;
    private const int ChallengeSeconds = 24 * 60 * 60;
    private const int ChallengePanelWeight = 90;
    private const int FewWinsLeft = 3;

    public static HamburgChallengeQuestProperty HamburgChallengeConfig => HamburgChallengeQuestProperty.Read(ChallengeId)!;

    public static DBTaskData HamburgChallengeTask => HomeTasks.GetHamburgChallengeTaskData(ChallengeId);

    public static bool IsOpeningHamburgChallenge() => Record.GetMenuUnlock(HamburgChallengeOpeningKey);

    /// <summary>Starts a new period once the last has ended; gifts that were not collected lapse.</summary>
    public static void CheckHamburgChallengeTime()
    {
        long now = TimeUtils.GetUtcTimeStamp();
        if (IsOpeningHamburgChallenge() && Record.GetActionTime(HamburgChallengeEndTimeKey) < now)
        {
            // The new day counts from now, not from the old end, so time spent away does not use
            // up the new period.
            Record.SetActionTime(HamburgChallengeEndTimeKey, now + ChallengeSeconds);
            HomeTasks.ResetHamburgChallengeTaskData(ChallengeId);
        }
    }

    public static void UpdateHamburgChallengeProgress(bool isCompleteLevel)
    {
        // The task has to be Progressing, because after the last step its level equals the number
        // of targets and would index past them.
        if (!IsOpeningHamburgChallenge() || HamburgChallengeTask is not { FinishType: (int)TaskFinishTypes.Progressing } task)
        {
            return;
        }

        var targets = HamburgChallengeConfig.condition;
        int target = targets[task.CurrentLevel];
        // A lost level clears the streak but not the steps already reached. Win, win, loss, win
        // leaves a progress of 1.
        task.CurrentProgressValue = isCompleteLevel ? Math.Clamp(task.CurrentProgressValue + 1, 0, target) : 0;
        if (task.CurrentProgressValue < target)
        {
            return;
        }

        // Must precede the increment below, since the gift belongs to the step just finished.
        SetChallengeGift(task.CurrentLevel, TaskFinishTypes.Done);
        // With three targets, finishing step 2 raises the level to 3, which closes the task and
        // leaves its progress at the full target.
        if (++task.CurrentLevel < targets.Count)
        {
            task.CurrentProgressValue = 0;
        }
        else
        {
            task.FinishType = (int)TaskFinishTypes.Done;
        }

        OpenHamburgChallengePanel();
    }

    public static void OpenHamburgChallengePanel() => BackActionManager.I.AddBackAction(
        new PopUIBackAction(typeof(UI_HamburgChallenge), new HamburgChallengeParams(Upgrade: true), ChallengePanelWeight));

    /// <summary>The wins that the step still needs, if it is begun and nearly reached; otherwise 0.</summary>
    public static int HamChallengeLeftCount()
    {
        var targets = HamburgChallengeConfig.condition;
        if (!IsOpeningHamburgChallenge() || HamburgChallengeTask.CurrentLevel >= targets.Count)
        {
            return 0;
        }

        int target = targets[HamburgChallengeTask.CurrentLevel];
        int left = target - HamburgChallengeTask.CurrentProgressValue;
        // With a target of 5, progress 2 gives 3, but progress 1 gives 0 because 4 wins are too
        // many. With a target of 3, progress 0 gives 0, as the streak has not begun.
        return left <= FewWinsLeft && left < target ? left : 0;
    }

    public static bool HasCanAcquirePackage() =>
        Enumerable.Range(0, HamburgChallengeTask.CustomerData.Count).Any(step => ChallengeGiftState(step) == TaskFinishTypes.Done);

    /// <summary>
    /// A step out of range or a text that is not a number reads as Progressing, so it is never
    /// taken for a ready gift.
    /// </summary>
    public static TaskFinishTypes ChallengeGiftState(int step) =>
        int.TryParse(HamburgChallengeTask.CustomerData.ElementAtOrDefault(step), CultureInfo.InvariantCulture, out int state)
            ? (TaskFinishTypes)state
            : TaskFinishTypes.Progressing;

    public static OrderedDictionary<string, int>? ChallengeGift(int step) => step switch
    {
        0 => HamburgChallengeConfig.reward_0,
        1 => HamburgChallengeConfig.reward_1,
        2 => HamburgChallengeConfig.reward_2,
        _ => null,
    };

    public static bool TryAcquireHamburgChallengeReward(int index, UiObject startPoint)
    {
        // Once a gift is Acquired this check refuses it, so a second call pays nothing.
        if (ChallengeGiftState(index) != TaskFinishTypes.Done || ChallengeGift(index) is not { } gift)
        {
            return false;
        }

        AcquireRewards(gift, startPoint, SourceType.Events, addToBackAction: false);
        SetChallengeGift(index, TaskFinishTypes.Acquired);
        // Comes after the state change, so that the flush includes the gift's new state.
        DBTaskBase.Flush(HomeMapId);
        return true;
    }

    /// <summary>
    /// Stores the state as its number in text form, which ChallengeGiftState parses back. The entry
    /// for the step must already exist.
    /// </summary>
    private static void SetChallengeGift(int step, TaskFinishTypes state) => HamburgChallengeTask.CustomerData[step] = $"{(int)state}";
}
