namespace Frytide.Game.PlayerData.Records;

/// <summary>The upgrade state of one piece of cookware, food or decoration.</summary>
public class DBUpgradeMapData : DBField<DBUpgradeMapData>
{
    /// <summary>0 until the item is unlocked.</summary>
    public int level;

    public bool isGuide;
    public bool isNew = true;

    /// <summary>When a bought upgrade arrives, in game-clock seconds; 0 or less when none is on its way.</summary>
    public long arrivalStamp;

    public int arrivalLev;

    public DBUpgradeMapData()
    {
    }

    public DBUpgradeMapData(DBUpgradeMapData other) => Assign(other);

    public override bool Assign(object? source)
    {
        if (source is not DBUpgradeMapData other)
            return false;

        level = other.level;
        isGuide = other.isGuide;
        isNew = other.isNew;
        arrivalStamp = other.arrivalStamp;
        arrivalLev = other.arrivalLev;
        return true;
    }

    public override bool Equals(DBUpgradeMapData? other) =>
        other != null
        && level == other.level
        && isGuide == other.isGuide
        && isNew == other.isNew
        && arrivalStamp == other.arrivalStamp
        && arrivalLev == other.arrivalLev;
}
