using PopType = Frytide.Game.Ui.Framework.Rewards.UI_PopRewardMult.PopType;

namespace Frytide.Game.Ui.Level.Win;

/// <summary>A level's coins as its end screen tells them: what was earned by cooking, and the bonus that is added on top.</summary>
public readonly record struct LevelEarnings(int BaseCoins, int Bonus, bool UsedDoubleCoin)
{
    public int TotalRevenue => BaseCoins + Bonus;

    public static LevelEarnings Of(GameResult result)
    {
        var usedDoubleCoin = PopLevelRewards.isUsedDoubleCoin(result);
        var doubled = usedDoubleCoin ? result.earnedExtraBonus : 0;
        return new LevelEarnings(result.score - doubled, doubled + PopLevelRewards.GetRewardCoin(result), usedDoubleCoin);
    }
}

/// <summary>Works out a level's coin bonus, and grants its rewards and unlocks.</summary>
public static class PopLevelRewards
{
    private const float BonusShare = 0.1f;

    public static int GetRewardCoin(GameResult result)
    {
        if (result.coinUp <= 0)
        {
            return 0;
        }

        var factor = Math.Min(Math.Round((double)result.coinUp, 2), 1);
        return (int)Math.Round(factor * (result.score * BonusShare) + 0.5);
    }

    public static bool isUsedDoubleCoin(GameResult result) => result.usedItemCount.ContainsKey(BoostsName.PROP_KEY_FOOD_PRICE);

    /// <summary>Grants everything at once, and returns what a pop-up should show of it.</summary>
    public static List<RewardInfo> GetRewardItems(List<RewardData>? rewardList, List<int>? unlockItems, int restId, out PopType popType)
    {
        List<RewardInfo> entries = [];
        popType = PopType.Reward;
        foreach (var id in unlockItems ?? [])
        {
            if (CookwareDataManager.GetInstance().GetCookware(id) is { } cookware)
            {
                popType = PopType.Unlock;
                UnlockCookware(cookware, entries);
            }
            else
            {
                entries.AddRange(GetUnlockBoosts([id], restId));
            }
        }

        rewardList?.ForEach(reward => Grant(reward.itemID, reward.itemCount, entries));
        return entries;
    }

    public static List<RewardInfo> GetUnlockBoosts(List<int>? unlockItems, int restId) =>
    [
        .. (unlockItems ?? []).Select(id => PropDataManager.GetInstance().GetProp(id))
            .OfType<BoostsProperty>()
            .Where(booster => !DBGameRecord.Model.GetGameItemUnlock(booster.Key, true))
            .Select(booster => BoostInfo(booster, restId)),
    ];

    public static RewardInfo BoostInfo(BoostsProperty booster, int restId)
    {
        DBGameRecord.Model.SetGameItemUnlock(booster.Key);
        PlayerManager.Inst.GainBooster(booster.Key, booster.GiftNum, SourceType.Reward);
        return new RewardInfo(
            booster.Texture, booster.Id, booster.GiftNum, PanelTexts.Kitchen(booster.dis_name_key), PanelTexts.Kitchen(booster.des_key));
    }

    /// <summary>Shows rewards that have been granted already.</summary>
    public static void Announce(List<RewardInfo> rewards, PopType type) =>
        UIKit.Inst.Create<UI_PopRewardMult>(new UI_PopRewardMult.Args(rewards, SourceType.Gameplay, false, type, "", false, false));

    private static void UnlockCookware(CookwareProperty cookware, List<RewardInfo> entries)
    {
        if (PlayerManager.Inst.DBUpgradeMapObj?.Model is not { } upgrades || upgrades.GetLevel(cookware.typeName, true) > 0)
        {
            return;
        }

        upgrades.SetIsNew(cookware.typeName, true);
        upgrades.SetLevel(cookware.typeName, cookware.price is { Coin: > 0 } or { Gem: > 0 } ? 0 : 1);
        DBUpgradeMapBase.Flush();
        var name = PanelTexts.Kitchen(cookware.dis_name_key);
        entries.Add(new RewardInfo(cookware.icon_texture, cookware.Id, 1, name, tex: PanelPictures.Of(cookware)));
    }

    private static void Grant(int id, int count, List<RewardInfo> entries)
    {
        var player = PlayerManager.Inst;
        if (PropDataManager.GetInstance().GetProp(id) is { } booster)
        {
            player.GainBooster(booster.Key, count, SourceType.Reward);
        }
        else if (id == (int)ResType.gem)
        {
            player.GainGameGem(count, SourceType.Reward);
            entries.Add(new RewardInfo(GameDef.URL_ICON_GEM, id, count));
        }
        else if (id == (int)ResType.coin)
        {
            player.GainGameCoin(count, SourceType.Reward);
            entries.Add(new RewardInfo(player.RestCoinUrl(), id, count));
        }
    }
}
