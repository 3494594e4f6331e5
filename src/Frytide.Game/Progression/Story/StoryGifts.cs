namespace Frytide.Game.Progression.Story;

/// <summary>The gifts of the current restaurant's story, each of which opens after so many scenes.</summary>
internal static class StoryGifts
{
    public const int Count = 4;

    public static int RestId => PlayerManager.Inst.CurRestId;

    /// <summary>The scenes to watch for each gift.</summary>
    public static List<int> Needs => StoryProperty.Read(RestId)?.RewardNeed ?? [];

    public static int Watched => DBGameRecord.Model.GetWatchedStoryNum(RestId);

    public static int LevelsPassed => PlayerManager.Inst.OpenLevel(RestId) - 1;

    /// <summary>The level after which the gift's scene plays.</summary>
    public static int LevelOf(int index) => StoryConfig.GetLevelIdByStoryCount(RestId, Needs[index]);

    public static TaskFinishTypes StateOf(int index) =>
        Watched < Needs[index] ? TaskFinishTypes.Progressing
        : DBGameRecord.Model.GetAcqRewardStoryNum(RestId) < Needs[index] ? TaskFinishTypes.Done
        : TaskFinishTypes.Acquired;

    public static OrderedDictionary<string, int> RewardsOf(int index) => (StoryProperty.Read(RestId), index) switch
    {
        ({ } row, 0) => row.Reward_1,
        ({ } row, 1) => row.Reward_2,
        ({ } row, 2) => row.Reward_3,
        ({ } row, 3) => row.Reward_4,
        _ => [],
    };

    public static int GemsOf(int index) => RewardsOf(index).GetValueOrDefault($"{(int)ResType.gem}");

    /// <summary>Only the last gift taken is stored, so this counts all before it as taken too.</summary>
    public static void MarkClaimed(int index)
    {
        DBGameRecord.Model.SetAcqRewardStoryNum(RestId, Needs[index]);
        DBGameRecord.Flush();
    }
}
