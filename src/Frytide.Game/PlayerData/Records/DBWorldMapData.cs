/*
 * Wraps a single coin amount so that it can be stored, copied and compared as a record field; a
 * further field would have to join both Assign and Equals.
 */
namespace Frytide.Game.PlayerData.Records;

/// <summary>The coin purse of one world map.</summary>
public class DBWorldMapData : DBField<DBWorldMapData>
{
    public int Coin;

    public DBWorldMapData()
    {
    }

    public DBWorldMapData(DBWorldMapData other) => Assign(other);

    public override bool Assign(object? source)
    {
        if (source is not DBWorldMapData other)
            return false;

        Coin = other.Coin;
        return true;
    }

    public override bool Equals(DBWorldMapData? other) => other != null && Coin == other.Coin;
}
