/*
 * Turns item keys and a GameResult into the texts and figures of a level record. The targets with
 * a positive goal decide playScore, completed and CompleteRate, while SumUp condenses each list of
 * combo rewards into a text, a total and a count. Booster uses are taken from what AddConsumeProp
 * has gathered, so those calls must come before AddGameResult. ItemIdOf gives dishes and
 * recommended items the same kind of id.
 */
using System.Globalization;
using Newtonsoft.Json;

namespace Frytide.Game.PlayerData.Ledgers;

// What was recommended before the level, and how it ended.
public partial class LevelRecordData
{
    /// <summary>
    /// These figures are neither serialized nor copied by Assign, so a loaded or cloned record has
    /// zeros and no dishes until AddGameResult runs on it.
    /// </summary>
    [JsonIgnore] public int CompleteRate;
    [JsonIgnore] public int Combo3Count;
    [JsonIgnore] public int Combo4Count;
    [JsonIgnore] public int Combo5Count;
    [JsonIgnore] public int Combo3ScoreTotal;
    [JsonIgnore] public int Combo4ScoreTotal;
    [JsonIgnore] public int Combo5ScoreTotal;
    [JsonIgnore] public OrderedDictionary<string, int> ServedDishes = [];

    /// <summary>Notes each item with the level it would be raised to; an item named twice goes up twice.</summary>
    public void SetRecommend(IEnumerable<string> items, int restId)
    {
        DBUpgradeMapBase? upgrades = DBUpgradeMapBase.Model(1);
        var levels = new Dictionary<string, int>();
        var entries = new List<string>();
        foreach (string key in items)
        {
            // The stored level is asked for once per key, and repeats count on from the
            // dictionary: an item at level 2 that is named twice yields entries ending in _L3 and
            // _L4.
            if (!levels.TryGetValue(key, out int level))
                level = upgrades?.GetLevel(key, autoCreate: true) ?? 0;
            levels[key] = ++level;
            entries.Add($"{ItemIdOf(key)}_L{level}");
        }

        recommend = string.Join(',', entries);
    }

    public void AddGameResult(GameResult result)
    {
        List<Target> targets = TargetsOf(result);
        Target first = targets.FirstOrDefault(new Target("", -1, 0));
        Target last = targets.LastOrDefault(new Target("", -1, 0));
        playScore = ConcatTarget(result.faileReasonType, TargetResultContent(targets));
        completed = result.isLevelComplete ? first.Reached : 0;
        // The game log's rate sets the first target's reach against the last target's goal, truncated before it becomes a percentage.
        CompleteRate = last.Goal > 0 ? first.Reached / last.Goal * 100 : 0;

        playTime = TimeUtils.TimerFormatStr(result.playTime);
        ServedOrders = result.totalServedOrders;
        adContinuePlay = result.continuesByAdTimes;
        (combo3Scores, Combo3ScoreTotal, Combo3Count) = SumUp(result.combo3Rewards);
        (combo4Scores, Combo4ScoreTotal, Combo4Count) = SumUp(result.combo4Rewards);
        (combo5Scores, Combo5ScoreTotal, Combo5Count) = SumUp(result.combo5Rewards);
        // Adding a half before the cast rounds to the nearest whole number: 12.4 becomes 12 and
        // 12.5 becomes 13.
        totalTips = (int)(result.earnedTips + 0.5f);
        consumeProp = string.Join(',', mCachedconsumeProps.Select(use => $"{use.Key}:{use.Value}"));
        levelRewards ??= "";

        // A new dictionary keeps dishes of an earlier result out of this one.
        ServedDishes = [];
        foreach (var (foodKey, count) in result.madeFoods)
            ServedDishes[ItemIdOf(foodKey)] = count;
    }

    /// <summary>
    /// The order of this list decides which target is first and which is last in AddGameResult.
    /// With goals for coins and hearts only, coins come first and hearts last.
    /// </summary>
    private static List<Target> TargetsOf(GameResult result)
    {
        List<Target> all =
        [
            new("Coin:", result.score, result.targetScore),
            new("AnyFood:", result.collectedAnyCount, result.targetAnyCount),
            new("Customer:", result.totalServedCustomers, result.targetAnyCustomerCount),
            new("Heart:", result.heartCount, result.targetHeart),
            new("ComboDish:", result.comboDishes, result.targetComboDish),
            new("Like:", result.likeCount, result.targetLikeCount),
        ];
        return all.FindAll(target => target.Goal > 0);
    }

    /// <summary>
    /// Labels appear only where they are needed to tell targets apart: a lone coin target gives
    /// 450/500, but together with hearts it gives Coin:450/500,Heart:2/3.
    /// </summary>
    private static string TargetResultContent(List<Target> targets) =>
        string.Join(',', targets.Select(target => $"{(targets.Count > 1 ? target.Label : "")}{target.Reached}/{target.Goal}"));

    /// <summary>
    /// Any reason other than UNKNOWED is put in front of the targets, followed by a colon.
    /// </summary>
    private static string ConcatTarget(FailedReason.TYPE reason, string targets) =>
        reason == FailedReason.TYPE.UNKNOWED ? targets : $"{reason}:{targets}";

    private static (string Scores, int Total, int Count) SumUp(List<int> rewards) =>
        (string.Join(',', rewards), rewards.Sum(), rewards.Count);

    /// <summary>
    /// Tries food, then decoration, then cookware at level 1, and the first hit wins. A key that
    /// none of them knows is written as it is, so the entry is not lost.
    /// </summary>
    private static string ItemIdOf(string key)
    {
        int? id = FoodProperty.Read(key)?.Id
            ?? DecorateProperty.Read(key)?.Id
            ?? CookwareDataManager.GetInstance().GetCookware(key, 1)?.typeId;
        return id?.ToString(CultureInfo.InvariantCulture) ?? key;
    }

    private readonly record struct Target(string Label, int Reached, int Goal);
}
