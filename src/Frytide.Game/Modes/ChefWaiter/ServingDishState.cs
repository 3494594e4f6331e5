namespace Frytide.Game.Modes.ChefWaiter;

/// <summary>What lies on a slot of the pass, for the other device of a match.</summary>
public sealed class ServingDishState : IEquatable<ServingDishState>
{
    /// <summary>The food or ingredient on the dish; below 1 for an empty one.</summary>
    public int FoodId;

    public void Reset() => FoodId = 0;

    public void Copy(ServingDishState? other) => FoodId = other?.FoodId ?? FoodId;

    public ServingDishState Clone() => new() { FoodId = FoodId };

    public bool Equals(ServingDishState? other) => other != null && (ReferenceEquals(this, other) || FoodId == other.FoodId);

    public override bool Equals(object? obj) => obj is ServingDishState other && Equals(other);

    public override int GetHashCode() => FoodId;
}
