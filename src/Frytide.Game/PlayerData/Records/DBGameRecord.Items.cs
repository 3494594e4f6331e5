/*
 * Reads and changes counted items, each packed into one number in GameItems. Setters go through
 * WriteItem, which replaces one digit group and keeps the others, and getters go through ItemVal.
 */
namespace Frytide.Game.PlayerData.Records;

// Boosters, booster debris and other counted items.
public partial class DBGameRecord
{
    /// <summary>
    /// A stored 311 means unlocked (units 1), guide shown (tens 1) and a count of 3 (311 / 100).
    /// </summary>
    private static readonly DigitGroup ItemUnlockedDigit = new(1, 10);
    private static readonly DigitGroup ItemGuideDigit = new(10, 10);
    private static readonly DigitGroup ItemCountDigits = new(100);

    public bool GetGameItemUnlock(string key, bool autoCreate = false) => ItemUnlockedDigit.Read(ItemVal(key, autoCreate)) != 0;

    /// <summary>Unlocks the item; nothing locks it again.</summary>
    public void SetGameItemUnlock(string key, bool isUnlock = true) => WriteItem(key, ItemUnlockedDigit, isUnlock ? 1 : null);

    public bool GetGameItemGuide(string key, bool autoCreate = false) => ItemGuideDigit.Read(ItemVal(key, autoCreate)) != 0;

    /// <summary>Notes that the item's guide was shown; nothing takes that back.</summary>
    public void SetGameItemGuide(string key, bool isGuide = true) => WriteItem(key, ItemGuideDigit, isGuide ? 1 : null);

    public int GetGameItemCount(string key, bool isUnlock = false) => ItemCountDigits.Read(ItemVal(key, autoCreate: isUnlock));

    public void SetDebrisCount(string key, int count) => SetGameItemCount(key, count);

    public int IncGameItemCount(string key, int count)
    {
        SetGameItemCount(key, GetGameItemCount(key) + count);
        return GetGameItemCount(key);
    }

    public int DecGameItemCount(string key, int count) => IncGameItemCount(key, -count);

    private void SetGameItemCount(string key, int count) => WriteItem(key, ItemCountDigits, count);

    /// <summary>
    /// A missing item reads as 0, which means locked, no guide shown and none held; only autoCreate
    /// adds an entry for it.
    /// </summary>
    private uint ItemVal(string key, bool autoCreate)
    {
        if (autoCreate)
            GameItems.TryAdd(key, 0);
        return GameItems.GetValueOrDefault(key);
    }

    private void WriteItem(string key, DigitGroup digits, int? number)
    {
        uint packed = ItemVal(key, autoCreate: true);
        // A null number writes the present digits back. SetGameItemUnlock(key, false) therefore
        // leaves an unlocked item unlocked, though it still creates a missing entry.
        digits.Write(ref packed, number ?? digits.Read(packed));
        GameItems[key] = packed;
    }
}
