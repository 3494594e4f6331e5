/*
 * Carries one pool's points and two UTC times in seconds between GameEnergy and the game record;
 * Assign and Equals both go through the same three fields, so a new field has to be added to each.
 */
namespace Frytide.Game.PlayerData.Energy;

/// <summary>The saved state of one energy pool.</summary>
public class EnergyInfo : DBField<EnergyInfo>
{
    public int CurrentEnergy;
    /// <summary>
    /// Stays 0 until infinite energy is granted, and returns to 0 when it is cleared.
    /// </summary>
    public long InfiniteEndTimeStamp;
    public long LastUpdateTimeStamp;

    public override bool Assign(object? source)
    {
        if (source is not EnergyInfo other)
            return false;

        CurrentEnergy = other.CurrentEnergy;
        InfiniteEndTimeStamp = other.InfiniteEndTimeStamp;
        LastUpdateTimeStamp = other.LastUpdateTimeStamp;
        return true;
    }

    public override bool Equals(EnergyInfo? other) =>
        other != null
        && CurrentEnergy == other.CurrentEnergy
        && InfiniteEndTimeStamp == other.InfiniteEndTimeStamp
        && LastUpdateTimeStamp == other.LastUpdateTimeStamp;
}
