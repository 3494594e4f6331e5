/*
 * Checks a player's open level, absence and past actions to decide which present is due, and turns
 * reward text into RewardInfo entries. The Need methods test the standing conditions, and the
 * Check methods add a day's absence. Parsing relies on RewardUrlDict, which starts with the
 * currencies and gets the booster icons in OnInit.
 */
using System.Globalization;

namespace Frytide.Game.Progression.Daily;

/// <summary>Decides when a returning player gets a one-time present, and reads reward lists.</summary>
public sealed class PresentManager : Singleton<PresentManager>
{
    private const int AbsenceSeconds = 86400;

    private PresentManager()
    {
    }

    /// <summary>Reward lists in the tables use these names.</summary>
    public enum RewardType
    {
        /// <summary>
        /// The numbers matter as well as the names: they become the ids in RewardInfo, and OnInit
        /// casts booster ids to this type to file their icons.
        /// </summary>
        None = -1,
        Gem = 101,
        Coin = 100,
        Energy = 102,
        Infinite_energy = 805,
        Voucher = 103,
        Booster_debris = 107,
        item_neverBurn = 50001,
        item_exCookSpeed = 50002,
        item_exFoodPrice = 50003,
        item_comboHelper = 50004,
        Item_walkSpeedUp = 50005,
        item_2ndChance = 50006,
        item_continueLevel = 50007,
        item_fullAllPatient = 50008,
        item_instantDish = 50009,
        item_timeFrozened = 50010,
        item_instantAllDish = 50011,
    }

    /// <summary>Set by the lobby once it has looked at the presents in this run.</summary>
    public bool IsCheckReturnPresent { get; set; }

    public Dictionary<RewardType, string> RewardUrlDict { get; } = new()
    {
        [RewardType.Gem] = GameDef.URL_ICON_GEM,
        [RewardType.Coin] = GameDef.URL_ICON_COIN,
        [RewardType.Energy] = GameDef.URL_ICON_ENERGY,
        [RewardType.Infinite_energy] = GameDef.URL_ICON_INFINITY_ENERGY,
        [RewardType.Voucher] = GameDef.URL_ICON_VOUCHER,
        [RewardType.Booster_debris] = GameDef.URL_ICON_BOOSTER_DEBRIS,
    };

    private static int OpenLevel => PlayerManager.Inst.OpenLevelWithMode(1, RestMode.Restaurant);

    private static bool WasAwayForADay => TimeUtils.ToStamp(TimeUtils.Now) - LocalSettings.Model.ExitTime >= AbsenceSeconds;

    /// <summary>
    /// The counts are equal only while the player owns none of the present suits.
    /// </summary>
    public bool NeedPresentSuit1() =>
        OpenLevel >= 4 && NeverDone(ActionDef.ACTION_PRESENT_SUIT1) && UnownedSuits().Count == FashionManager.PresentSuitList.Count;

    /// <summary>
    /// Levels 5 to 10 here and 11 to 30 for the pack do not overlap, so the two are never due
    /// together.
    /// </summary>
    public bool NeedPresentSuit2() => NeverDone(ActionDef.ACTION_PRESENT_SUIT2) && OpenLevel is >= 5 and <= 10;

    public bool CheckPresentSuit2() => NeedPresentSuit2() && WasAwayForADay && UnownedSuits().Count > 0;

    /// <summary>
    /// Empty when the player already owns all the present suits.
    /// </summary>
    public string GetPresentSuit2Key() => UnownedSuits() is { Count: > 0 } suits ? suits[Rng.Range(0, suits.Count)] : "";

    public bool NeedPresentPack1() => NeverDone(ActionDef.PRESENT_PKG1) && OpenLevel is >= 11 and <= 30;

    public bool CheckPresentPack1() => NeedPresentPack1() && WasAwayForADay;

    public List<RewardInfo> GetPresentPack1()
    {
        // The result is ignored: a malformed setting still gives the rewards read before the bad
        // part, and a missing one gives an empty list.
        ParseRewards(GlobalConfigProperty.Read("Present1")?.String ?? "", out var rewards);
        return rewards;
    }

    /// <summary>Reads "Gem:50,Coin:1000". Unknown names are skipped; a malformed part ends the list with false.</summary>
    public bool ParseRewards(string rewardStr, out List<RewardInfo> rewards)
    {
        rewards = [];
        foreach (var part in rewardStr.Split(','))
        {
            if (!TryAddReward(part, rewards))
            {
                Console.Error.WriteLine($"Cannot read the reward \"{part}\" in \"{rewardStr}\".");
                return false;
            }
        }

        return true;
    }

    protected override void OnInit()
    {
        foreach (var booster in BoostsProperty.ReadList())
        {
            // Assigning by index replaces an existing icon, where Add would throw on a repeated
            // id.
            RewardUrlDict[(RewardType)booster.Id] = booster.Texture;
        }
    }

    /// <summary>
    /// A stored time of 0 stands for an action that has not happened.
    /// </summary>
    private static bool NeverDone(string action) => DBGameRecord.Model.GetActionTime(action) == 0;

    private static List<string> UnownedSuits() =>
        [.. FashionManager.PresentSuitList.Where(suit => !DBCharFormData.Model.OwnSuits.Contains(suit))];

    private bool TryAddReward(string part, List<RewardInfo> rewards)
    {
        // "Gem" and "Gem:abc" fail, while a third field, as in "Gem:50:x", is ignored. The amount
        // is checked before the name, so an unknown name with a bad amount also ends the list.
        if (part.Split(':') is not [var name, var amount, ..] || !int.TryParse(amount, CultureInfo.InvariantCulture, out var count))
        {
            return false;
        }

        // Matches names exactly, including case, so "gem" or "101" is skipped and reading goes on.
        if (!Enum.IsDefined(typeof(RewardType), name))
        {
            return true;
        }

        var type = Enum.Parse<RewardType>(name);
        // A known name without an icon counts as malformed, such as None or a booster that has no
        // row in the table.
        if (!RewardUrlDict.TryGetValue(type, out var icon))
        {
            return false;
        }

        rewards.Add(new RewardInfo(icon, (int)type, count));
        return true;
    }
}
