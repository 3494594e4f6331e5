/*
 * Holds a snapshot of one table that can be copied, reset and compared by value. The fields are
 * listed by hand in Copy, Reset and Equals, so a new field must be added to all three, or it goes
 * stale in a reused instance or its changes pass unnoticed. GetHashCode must then stay in step
 * with Equals.
 */
namespace Frytide.Game.Modes.ChefWaiter;

/// <summary>What a dining table shows, as the waitress's device tells the chef's.</summary>
public sealed class DiningTableState : IEquatable<DiningTableState>
{
    /// <summary>The page of the table's bubble: "blank", "consider", "beckon", "order", "eat" or "payment".</summary>
    public string? State;
    public TABLE_COLOR Color;

    /// <summary>The group at the table; 0 for none.</summary>
    public int CustomerId;

    /// <summary>The foods in the bubble, in the order shown.</summary>
    public int[]? FoodList;

    /// <summary>Percent: the choosing bar while the group chooses, the patience bar while it waits.</summary>
    public int PatienceBarProgress;
    public int PaymentMoney;
    public int PaymentDishes;
    public int PaymentPatience;
    public bool PaymentIsLike;

    public void Copy(DiningTableState? other)
    {
        if (other == null)
        {
            return;
        }

        State = other.State;
        Color = other.Color;
        CustomerId = other.CustomerId;
        // A fresh array keeps the copy independent: changing the source's foods afterwards doesn't
        // alter it. Null stays null.
        FoodList = other.FoodList == null ? null : [.. other.FoodList];
        PatienceBarProgress = other.PatienceBarProgress;
        PaymentMoney = other.PaymentMoney;
        PaymentDishes = other.PaymentDishes;
        PaymentPatience = other.PaymentPatience;
        PaymentIsLike = other.PaymentIsLike;
    }

    /// <summary>
    /// DiningTableController.TableState hands out one object that it refills, so a state to be
    /// compared later has to be cloned first.
    /// </summary>
    public DiningTableState Clone()
    {
        var clone = new DiningTableState();
        clone.Copy(this);
        return clone;
    }

    public void Reset()
    {
        State = null;
        FoodList = null;
        Color = TABLE_COLOR.normal;
        CustomerId = PatienceBarProgress = PaymentMoney = PaymentDishes = PaymentPatience = 0;
        PaymentIsLike = false;
    }

    public bool Equals(DiningTableState? other) => other != null && (ReferenceEquals(this, other) || (
        State == other.State && Color == other.Color && CustomerId == other.CustomerId && SameFoods(FoodList, other.FoodList)
        && PatienceBarProgress == other.PatienceBarProgress && PaymentMoney == other.PaymentMoney
        && PaymentDishes == other.PaymentDishes && PaymentPatience == other.PaymentPatience && PaymentIsLike == other.PaymentIsLike));

    public override bool Equals(object? obj) => obj is DiningTableState other && Equals(other);

    /// <summary>
    /// PaymentIsLike is left out, which the contract allows: states differing only there share a
    /// hash and Equals separates them. The hash follows fields that can change, so don't alter a
    /// state while it is a key in a set or dictionary.
    /// </summary>
    public override int GetHashCode()
    {
        unchecked
        {
            int hash = State?.GetHashCode(StringComparison.Ordinal) ?? 0;
            hash = (hash * 397) ^ (int)Color;
            hash = (hash * 397) ^ CustomerId;
            hash = (hash * 397) ^ FoodsHash(FoodList);
            hash = (hash * 397) ^ PatienceBarProgress;
            hash = (hash * 397) ^ PaymentMoney;
            hash = (hash * 397) ^ PaymentDishes;
            hash = (hash * 397) ^ PaymentPatience;
            return hash;
        }
    }

    /// <summary>
    /// Order counts, so [3, 5] and [5, 3] differ. Null equals only null, not an empty array.
    /// </summary>
    private static bool SameFoods(int[]? a, int[]? b) => a == null || b == null ? a == b : a.AsSpan().SequenceEqual(b);

    private static int FoodsHash(int[]? foods)
    {
        if (foods == null)
        {
            return 0;
        }

        unchecked
        {
            int hash = 17;
            foreach (int food in foods)
            {
                // Multiplying before adding makes the order matter: [2, 3] gives 17 * 31 + 2 =
                // 529, then 529 * 31 + 3 = 16402, while [3, 2] gives 16432.
                hash = (hash * 31) + food;
            }

            return hash;
        }
    }
}
