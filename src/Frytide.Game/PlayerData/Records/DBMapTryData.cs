/*
 * Holds a trial's start stamp, finished flag and level, and copies and compares them by value.
 * Assign and Equals each list the fields by hand, so a new field must be added to both.
 */
namespace Frytide.Game.PlayerData.Records;

/// <summary>The state of a trial of an item's next level.</summary>
public class DBMapTryData : DBField<DBMapTryData>
{
    public long start_stamp;
    public bool try_finish;
    public int try_lv = 1;

    public DBMapTryData()
    {
    }

    public DBMapTryData(DBMapTryData other) => Assign(other);

    public override bool Assign(object? source)
    {
        // Null or another type changes nothing and returns false.
        if (source is not DBMapTryData other)
            return false;

        start_stamp = other.start_stamp;
        try_finish = other.try_finish;
        try_lv = other.try_lv;
        return true;
    }

    public override bool Equals(DBMapTryData? other) =>
        other != null
        && start_stamp == other.start_stamp
        && try_finish == other.try_finish
        && try_lv == other.try_lv;
}
