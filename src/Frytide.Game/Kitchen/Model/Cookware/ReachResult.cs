namespace Frytide.Game.Kitchen.Model.Cookware;

/// <summary>What came of an arrival at a machine; anything above 0 counts as handled.</summary>
public static class ReachResult
{
    public const int NoRoomToSwap = -2;
    public const int NothingToTake = -1;
    public const int Nothing = 0;
    public const int TookFood = 1;
    public const int PutIn = 2;
    public const int TookBack = 3;
    public const int Swapped = 4;

    /// <summary>A repair runs, or a machine that needs no ingredients has begun to cook.</summary>
    public const int Started = 5;
    public const int Threatened = 7;
}
