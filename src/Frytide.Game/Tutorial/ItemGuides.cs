namespace Frytide.Game.Tutorial;

/// <summary>Which dishes and machines the player has been taught, as the current map's upgrade record keeps it.</summary>
public static class ItemGuides
{
    public static DBUpgradeMapBase? Record => PlayerManager.Inst.DBUpgradeMapObj?.Model;

    /// <summary>Also true of an item that the record does not hold.</summary>
    public static bool IsTaught(string key) => Record?.GetGuide(key) ?? true;

    public static void MarkTaught(string key) => Record?.SetGuide(key, true);

    /// <summary>Taught, and no longer new.</summary>
    public static void MarkKnown(string key)
    {
        MarkTaught(key);
        Record?.SetIsNew(key, false);
    }

    public static void Flush() => PlayerManager.Inst.DBUpgradeMapObj?.Flush().Forget();
}
