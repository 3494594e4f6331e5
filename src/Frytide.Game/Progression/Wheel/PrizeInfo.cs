namespace Frytide.Game.Progression.Wheel;

/// <summary>What the wheel can pay; the values are resource ids, and the names are those of the configuration.</summary>
public enum PrizeType
{
    None = -1,
    Jackpot = 0,
    Coin = 100,
    Gem = 101,
    Energy = 102,
    Voucher = 103,
    Booster_debris = 107,
    Infinite_energy = 805,
}

/// <summary>A segment of the wheel, or a part of the jackpot.</summary>
public readonly record struct PrizeInfo(PrizeType Type, int Num, float Weight)
{
    public string IconUrl => Type switch
    {
        PrizeType.Jackpot => "ui://Common/Gift_blue",
        PrizeType.Coin => PlayerManager.Inst.RestCoinUrl(),
        PrizeType.Energy => "ui://Common/energyB_icon",
        _ => TaskHelper.GetPropIconUrl($"{(int)Type}"),
    };
}
