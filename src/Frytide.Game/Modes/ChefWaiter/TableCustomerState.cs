namespace Frytide.Game.Modes.ChefWaiter;

/// <summary>How a group of guests is shown, as the waitress's device tells the chef's.</summary>
public sealed class TableCustomerState : IEquatable<TableCustomerState>
{
    /// <summary><see cref="CustomerStatus.NONE"/> when nothing is shown; a new record holds 0 until it is filled.</summary>
    public CustomerStatus Status;

    public void Copy(TableCustomerState? state) => Status = state?.Status ?? Status;

    public TableCustomerState Clone() => new() { Status = Status };

    public void Reset() => Status = CustomerStatus.NONE;

    public bool Equals(TableCustomerState? other) => other != null && (ReferenceEquals(this, other) || Status == other.Status);

    public override bool Equals(object? obj) => obj is TableCustomerState other && Equals(other);

    public override int GetHashCode() => (int)Status;
}
