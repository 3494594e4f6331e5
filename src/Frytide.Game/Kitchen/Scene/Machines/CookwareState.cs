namespace Frytide.Game.Kitchen.Scene.Machines;

/// <summary>What a machine's view shows, for the other device of a match. Ratios are thousandths and times milliseconds.</summary>
public sealed class CookwareState : IEquatable<CookwareState>
{
    public CW_STATE State { get; set; } = CW_STATE.IDLE;

    public int Progress { get; set; }

    public int CookSpeed { get; set; }

    public int CookTime { get; set; }

    /// <summary>An id for each slot, 0 for an empty one; null rather than empty.</summary>
    public List<int>? AcceptedItems { get; set; }

    /// <summary>The last food made, also after it was taken.</summary>
    public int CookingFood { get; set; }

    public int CookingFoodCount { get; set; }

    public bool EnableBurn { get; set; }

    public int BurnTime { get; set; }

    private (CW_STATE, int, int, int, int, int, bool, int) Values
    {
        get => (State, Progress, CookSpeed, CookTime, CookingFood, CookingFoodCount, EnableBurn, BurnTime);
        set => (State, Progress, CookSpeed, CookTime, CookingFood, CookingFoodCount, EnableBurn, BurnTime) = value;
    }

    public void Reset()
    {
        Values = default;
        State = CW_STATE.IDLE;
        AcceptedItems = null;
    }

    public void Copy(CookwareState other)
    {
        Values = other.Values;
        AcceptedItems = other.AcceptedItems == null ? null : [.. other.AcceptedItems];
    }

    public CookwareState Clone()
    {
        var clone = new CookwareState();
        clone.Copy(this);
        return clone;
    }

    public bool Equals(CookwareState? other) => other != null && Values == other.Values
        && (AcceptedItems == null || other.AcceptedItems == null
            ? AcceptedItems == other.AcceptedItems
            : AcceptedItems.SequenceEqual(other.AcceptedItems));

    public override bool Equals(object? obj) => Equals(obj as CookwareState);

    public override int GetHashCode() => Values.GetHashCode();
}

/// <summary>What lies on a holding plate.</summary>
public sealed class HoldingPlateState : IEquatable<HoldingPlateState>
{
    public List<int> HoldingItems { get; set; } = [];

    public bool Equals(HoldingPlateState? other) => other != null && HoldingItems.SequenceEqual(other.HoldingItems);

    public override bool Equals(object? obj) => Equals(obj as HoldingPlateState);

    public override int GetHashCode() => HoldingItems.Aggregate(0, HashCode.Combine);
}
