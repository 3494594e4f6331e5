namespace Frytide.Game.PlayerData.Records;

/// <summary>The player's progress in one restaurant.</summary>
public class DBRestData : DBField<DBRestData>
{
    /// <summary>Level count × 100000 + open level.</summary>
    public uint Level;

    /// <summary>Story rewards taken × 10000 + stories watched × 100 + completed × 10 + unlocked.</summary>
    public uint State;

    /// <summary>Upgrade value × 100 + upgrade level.</summary>
    public uint Upgrade;

    public uint Heart;
    public int TitleGrade;
    public int CompleteTitle = -1;

    /// <summary>How many generated levels in a row came from a normal template.</summary>
    public int ContinueNorMouldCnt;

    public DBList<int> WatchedStoryId = [];
    public DBList<uint> LastMouldLevels = [];

    /// <summary>The data variant that this restaurant is played with.</summary>
    public int BundleDbId;

    public DBRestData()
    {
    }

    /// <summary>Takes over the levels only.</summary>
    public DBRestData(DBRestData other) => Level = other.Level;

    public override object Clone()
    {
        var copy = new DBRestData();
        copy.Assign(this);
        return copy;
    }

    public override bool Assign(object? source)
    {
        if (source is not DBRestData other)
            return false;

        Level = other.Level;
        State = other.State;
        Upgrade = other.Upgrade;
        Heart = other.Heart;
        TitleGrade = other.TitleGrade;
        CompleteTitle = other.CompleteTitle;
        ContinueNorMouldCnt = other.ContinueNorMouldCnt;
        WatchedStoryId.Assign(other.WatchedStoryId);
        LastMouldLevels.Assign(other.LastMouldLevels);
        BundleDbId = other.BundleDbId;
        return true;
    }

    public override bool Equals(DBRestData? other) =>
        other != null
        && Level == other.Level
        && State == other.State
        && Upgrade == other.Upgrade
        && Heart == other.Heart
        && TitleGrade == other.TitleGrade
        && CompleteTitle == other.CompleteTitle
        && ContinueNorMouldCnt == other.ContinueNorMouldCnt
        && WatchedStoryId.Equals(other.WatchedStoryId)
        && LastMouldLevels.Equals(other.LastMouldLevels)
        && BundleDbId == other.BundleDbId;
}
