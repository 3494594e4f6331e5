namespace Frytide.Game.Modes.ChefWaiter;

/// <summary>Which group sits on a wait seat, as the waitress's device tells the chef's.</summary>
public sealed class WaitSeatState : IEquatable<WaitSeatState>
{
    /// <summary>0 for an empty seat.</summary>
    public int CustomerId;

    public void Copy(WaitSeatState? other) => CustomerId = other?.CustomerId ?? CustomerId;

    public WaitSeatState Clone() => new() { CustomerId = CustomerId };

    public void Reset() => CustomerId = 0;

    public bool Equals(WaitSeatState? other) => other != null && (ReferenceEquals(this, other) || CustomerId == other.CustomerId);

    public override bool Equals(object? obj) => obj is WaitSeatState other && Equals(other);

    public override int GetHashCode() => CustomerId;
}
