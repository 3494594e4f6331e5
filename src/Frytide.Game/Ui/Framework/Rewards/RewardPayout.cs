namespace Frytide.Game.Ui.Framework.Rewards;

/// <summary>Hands the rewards of one screen to the player and flies their currencies to the title bar.</summary>
internal sealed class RewardPayout(SourceType source, bool needSave)
{
    private readonly List<Task> _flights = [];

    public static bool IsTitleBarOpen => UIKit.Inst.Find<UI_GameTitle>() is not null;

    /// <summary>On a food truck the bar shows the truck's energy, while rewards go to the common pool.</summary>
    public static bool IsCommonEnergyShown => PlayerManager.Inst.CurRestMode == RestMode.Restaurant;

    public required bool FliesMoney { get; init; }

    public required bool FliesEnergy { get; init; }

    /// <summary>Endless energy counts as today's free gift of it.</summary>
    public bool UsesUpEnergyGift { get; init; }

    /// <summary>Tells the game of boosters that were bought in the store.</summary>
    public QFEventListenerHelper? Announcer { get; init; }

    /// <summary>Ends when everything paid so far has reached the bar.</summary>
    public Task Landed() => Task.WhenAll(_flights);

    public void Pay(RewardInfo reward, UiObject icon)
    {
        if (PropDataManager.GetInstance().GetProp(reward.Id) is { } booster)
        {
            PayBooster(booster.Key, reward.Count);
            return;
        }

        var type = (ResType)reward.Id;
        if (FliesMoney && type is ResType.coin or ResType.gem or ResType.voucher)
        {
            _flights.Add(FlyResChangedEffect.PlayReverse(type, icon));
        }

        if (type == ResType.booster)
        {
            Log.Info($"奖励道具：{reward.IconURL}*{reward.Count}");
        }
        else if (needSave)
        {
            Grant(type, reward.Count);
        }

        if (FliesEnergy && type is ResType.energy or ResType.infinite_energry)
        {
            _flights.Add(FlyResChangedEffect.PlayReverse(type, icon));
        }

        if (UsesUpEnergyGift && reward.IsInfiniteEnergy)
        {
            DBGameRecord.Model.SetGiftInfiniteEnergyTime(UTCTimeStamp.GetDayStamp());
            DBGameRecord.Flush();
        }
    }

    private void PayBooster(string key, int count)
    {
        if (needSave)
        {
            PlayerManager.Inst.GainBooster(key, count, source);
        }

        if (source == SourceType.IAP)
        {
            Announcer?.DispatchEvent(GameItemEventPurchased.Create(key, count, isGamingBuy: false));
        }
    }

    private void Grant(ResType type, int count)
    {
        PlayerManager player = PlayerManager.Inst;
        switch (type)
        {
            case ResType.coin:
                player.GainGameCoin(count, source);
                break;
            case ResType.gem:
                player.GainGameGem(count, source);
                break;
            case ResType.voucher:
                player.GainVoucher(count, source);
                break;
            case ResType.booster_debris:
                player.GainBoosterDebris(count, source);
                break;
            case ResType.energy:
                EnergyManager.Inst.AddEnergy(EnergyTypes.CommonEnergy, count, source.ToString());
                break;
            case ResType.infinite_energry:
                EnergyManager.Inst.AddInfiniteTime(EnergyTypes.CommonEnergy, count, source.ToString());
                break;
        }
    }
}
