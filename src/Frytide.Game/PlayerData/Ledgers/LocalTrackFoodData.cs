/*
 * Holds one level and count pair, compared and copied by value, as an entry in the food ledger's
 * lists.
 */
namespace Frytide.Game.PlayerData.Ledgers;

/// <summary>How many of a food were made in one level.</summary>
public class LocalTrackFoodData : DBField<LocalTrackFoodData>
{
    public int levelId;
    public int count;

    public LocalTrackFoodData()
    {
    }

    public LocalTrackFoodData(int levelId, int count)
    {
        this.levelId = levelId;
        this.count = count;
    }

    /// <summary>
    /// Copies both fields from an entry of the same type; null or another type returns false and
    /// changes nothing.
    /// </summary>
    public override bool Assign(object? source)
    {
        if (source is not LocalTrackFoodData other)
            return false;

        levelId = other.levelId;
        count = other.count;
        return true;
    }

    public override bool Equals(LocalTrackFoodData? other) => other != null && levelId == other.levelId && count == other.count;
}
