namespace Frytide.Game.Kitchen.Model.Characters;

/// <summary>The rules of a pair of hands, each a list whose capacity is what the hand can carry; the right one fills first.</summary>
public static class Hands
{
    public const string Right = "right";
    public const string Left = "left";

    public static bool Push(List<ReachableItem> hand, ReachableItem item)
    {
        if (hand.Count >= hand.Capacity)
        {
            return false;
        }

        hand.Add(item);
        return true;
    }

    public static bool Take(ReachableItem item, List<ReachableItem> right, List<ReachableItem> left) =>
        Push(right, item) || Push(left, item);

    public static void Refill(List<ReachableItem> items, List<ReachableItem> right, List<ReachableItem> left)
    {
        right.Clear();
        left.Clear();
        foreach (var item in items)
        {
            Take(item, right, left);
        }
    }
}
