namespace Frytide.Game.PlayerData.Records;

/// <summary>The player's progress in the current food-truck event.</summary>
public class DBTruckData : DBField<DBTruckData>
{
    public int RoundId;
    public uint TotalRounds;

    /// <summary>The open level by truck id.</summary>
    public DBDictionary<int, int> PlayLevelIds = [];

    public DBList<int> CompleteTrucks = [];

    /// <summary>The trucks whose golden ticket was bought in this round.</summary>
    public DBList<int> PurchasedItems = [];

    public DBTruckData()
    {
    }

    public DBTruckData(int roundId) => RoundId = roundId;

    public void ResetRound(int roundId)
    {
        RoundId = roundId;
        PurchasedItems.Clear();
        PlayLevelIds.Clear();
    }

    /// <summary>Notes a completed truck. Once many are noted, all but the latest few are forgotten and may come round again.</summary>
    public void AddTruck(int truckId)
    {
        const int remembered = 20;
        const int keptWhenTrimmed = 3;
        if (CompleteTrucks.Count > remembered)
        {
            CompleteTrucks.RemoveRange(0, CompleteTrucks.Count - keptWhenTrimmed);
            CompleteTrucks.Reverse();
        }

        CompleteTrucks.Add(truckId);
    }

    public override object Clone()
    {
        var copy = new DBTruckData();
        copy.Assign(this);
        return copy;
    }

    public override bool Assign(object? source)
    {
        if (source is not DBTruckData other)
            return false;

        RoundId = other.RoundId;
        TotalRounds = other.TotalRounds;
        PlayLevelIds.Assign(other.PlayLevelIds);
        CompleteTrucks.Assign(other.CompleteTrucks);
        PurchasedItems.Assign(other.PurchasedItems);
        return true;
    }

    public override bool Equals(DBTruckData? other) =>
        other != null
        && RoundId == other.RoundId
        && TotalRounds == other.TotalRounds
        && PlayLevelIds.Equals(other.PlayLevelIds)
        && CompleteTrucks.Equals(other.CompleteTrucks)
        && PurchasedItems.Equals(other.PurchasedItems);
}
