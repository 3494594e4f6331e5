/*
 * Keeps two tables by restaurant and level: the rewards on offer, which Init reads from the global
 * constants, and the levels already taken, which come from the local settings. Callers share both
 * through Inst. GetRewardDict has nothing to give before Init has run, and gotRewardLevels knows
 * the stored marks only after InitCachedRewardIds or ResetCached. RefreshRewardIds adds marks in
 * memory.
 */
using System.Globalization;

namespace Frytide.Game.DevTools;

/// <summary>The testers' rewards by restaurant and level, and which of them have been taken.</summary>
public sealed class TempRewardForTesterManager
{
    private const string KeyMark = "LevelReward";
    private const int DefaultRestId = 1;

    private readonly Dictionary<int, Dictionary<int, int>> mRestLeveRewardDict = [];
    private readonly Dictionary<int, HashSet<int>> mCachedRewardIds = [];

    public static TempRewardForTesterManager Inst => field ??= new();

    /// <summary>The number written by the text's first run of digits.</summary>
    public static int GetNumberId(string text) => Parse(string.Concat(text.SkipWhile(c => !char.IsAsciiDigit(c)).TakeWhile(char.IsAsciiDigit)));

    /// <summary>Reads the global constants named like "R3_12LevelReward".</summary>
    public void Init()
    {
        if (GlobalConfigProperty.ReadList() is not { Count: > 0 } rows)
            return;
        // Cleared only once there are new rows, so an empty list leaves the earlier rewards in
        // place.
        mRestLeveRewardDict.Clear();
        foreach (var row in rows)
        {
            if (row.Id.Split('_') is not [var restaurant, var level, ..] || !level.Contains(KeyMark))
                continue;
            // "R3_12LevelReward" with the value 50 becomes restaurant 3, level 12, reward 50.
            int restId = GetNumberId(restaurant);
            mRestLeveRewardDict.TryAdd(restId, []);
            mRestLeveRewardDict[restId][GetNumberId(level)] = Parse(row.Value);
        }
    }

    public Dictionary<int, int>? GetRewardDict(int restId) => mRestLeveRewardDict.GetValueOrDefault(restId);

    public HashSet<int>? gotRewardLevels(int restId) => mCachedRewardIds.GetValueOrDefault(restId);

    public void InitCachedRewardIds()
    {
        // Fills an empty table only, so a repeated call does not drop the marks made during this
        // run.
        if (mCachedRewardIds.Count == 0)
            ResetCached();
    }

    public void ResetCached()
    {
        mCachedRewardIds.Clear();
        // "3,12" marks level 12 of restaurant 3, and "12" alone marks level 12 of restaurant 1.
        // Longer entries are skipped.
        foreach (string[] parts in LocalSettings.Model.RewardLevels.Select(entry => entry.Split(',')).Where(parts => parts.Length <= 2))
            RefreshRewardIds(parts.Length == 2 ? Parse(parts[0]) : DefaultRestId, Parse(parts[^1]));
    }

    /// <summary>Marks a reward as taken, for this run only.</summary>
    public void RefreshRewardIds(int restId, int levId)
    {
        mCachedRewardIds.TryAdd(restId, []);
        mCachedRewardIds[restId].Add(levId);
    }

    private static int Parse(string text) => int.Parse(text, CultureInfo.InvariantCulture);
}
