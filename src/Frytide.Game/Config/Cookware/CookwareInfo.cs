namespace Frytide.Game.Config.Cookware;

/// <summary>One machine type of one restaurant: its chain of levels and how far the player has upgraded it.</summary>
public sealed class CookwareInfo(int typeId, string key)
{
    public int mTypeId { get; } = typeId;
    public string Key { get; } = key;
    public List<string> cwList { get; } = [];
    public List<string> superList { get; } = [];

    public int Level
    {
        get => PlayerManager.Inst.DBUpgradeMapObj?.Model.GetLevel(Key, true) ?? 0;
        set => Change(upgrades => upgrades.SetLevel(Key, value));
    }

    public bool IsNew
    {
        get => PlayerManager.Inst.DBUpgradeMapObj?.Model.IsNew(Key, true) ?? false;
        set => Change(upgrades => upgrades.SetIsNew(Key, value));
    }

    /// <summary>The row at a position from 0 in the normal chain, or from 100 in the special one, clamped to the chain.</summary>
    public CookwareProperty? this[int index]
    {
        get
        {
            var isSpecial = index >= CookwareDataManager.SpecialLevelOffset;
            var keys = isSpecial ? superList : cwList;
            var position = isSpecial ? index - CookwareDataManager.SpecialLevelOffset : index;
            return keys.Count == 0 ? null : CookwareProperty.Read(keys[Math.Clamp(position, 0, keys.Count - 1)]);
        }
    }

    private static void Change(Action<DBUpgradeMapBase> change)
    {
        if (PlayerManager.Inst.DBUpgradeMapObj is { } record)
        {
            change(record.Model);
            record.Flush().Forget();
        }
    }
}
