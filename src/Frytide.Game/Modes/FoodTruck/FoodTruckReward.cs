namespace Frytide.Game.Modes.FoodTruck;

/// <summary>One reward of a food-truck level, and how such rewards are granted and shown.</summary>
public sealed class FoodTruckReward(string type, string id, int num)
{
    public const string Cloth = "cloth";
    public const string Res = "res";
    public const string Prop = "prop";

    /// <summary>What a suit the player already owns is worth instead.</summary>
    public const int SuitVouchers = 1000;

    private const int PictureSize = 200;

    /// <summary><see cref="Cloth"/> for a suit; the game's own entries say <see cref="Res"/> or <see cref="Prop"/>.</summary>
    public string type { get; set; } = type;

    /// <summary>A suit's key, or a reward id: 100 coins, 101 gems, 103 vouchers, 107 debris, else a booster's id.</summary>
    public string id { get; set; } = id;

    public int num { get; set; } = num;

    /// <summary>Gives the player a suit and a map of reward ids to amounts.</summary>
    public static void SaveTruckReward(OrderedDictionary<int, int> resRewards, string suitKey)
    {
        var suits = DBCharFormData.Model.OwnSuits;
        if (suitKey.Length > 0 && !suits.Contains(suitKey))
        {
            suits.Add(suitKey);
            DBCharFormData.Flush();
        }

        var player = PlayerManager.Inst;
        foreach (var (rewardId, amount) in resRewards)
        {
            switch ((ResType)rewardId)
            {
                case ResType.coin:
                    player.GainGameCoin(amount, SourceType.Activity, -1, true);
                    break;
                case ResType.gem:
                    player.GainGameGem(amount, SourceType.Activity, true);
                    break;
                case ResType.voucher:
                    player.GainVoucher(amount, SourceType.Activity, true);
                    break;
                case ResType.booster_debris:
                    player.GainBoosterDebris(amount, SourceType.Activity);
                    break;
                default:
                    if (BoostsProperty.Read(rewardId) is { } booster)
                    {
                        player.GainBooster(booster.Key, amount, SourceType.Activity);
                    }

                    break;
            }
        }
    }

    /// <summary>The icon of a reward that is not a suit; empty when it has none.</summary>
    public static string GetRewardIconUrl(FoodTruckReward reward)
    {
        if (!int.TryParse(reward.id, out int rewardId))
        {
            return "";
        }

        return (ResType)rewardId switch
        {
            ResType.coin => PlayerManager.Inst.RestCoinUrl(PlayerManager.Inst.MaxRestId),
            ResType.gem => "ui://Common/cash_icon",
            ResType.voucher => "ui://Common/icon_dresscoin",
            ResType.booster_debris => "ui://Common/icon_boosterDebris",
            _ => BoostsProperty.Read(rewardId)?.Texture ?? "",
        };
    }

    /// <summary>The rewards as the reward screens list them; a suit comes with a picture of the player wearing it.</summary>
    public static async Task<List<RewardInfo>> RewardResList(List<FoodTruckReward> rewards)
    {
        var list = new List<RewardInfo>();
        foreach (var reward in rewards)
        {
            if (int.TryParse(reward.id, out int rewardId))
            {
                switch ((ResType)rewardId)
                {
                    case ResType.coin or ResType.gem or ResType.voucher or ResType.booster_debris:
                        list.Add(new RewardInfo(GetRewardIconUrl(reward), rewardId, reward.num));
                        break;
                    default:
                        if (BoostsProperty.Read(rewardId) is { } booster)
                        {
                            list.Add(new RewardInfo(booster.Texture, (int)ResType.booster, reward.num));
                        }

                        break;
                }
            }
            else if (reward.type == Cloth)
            {
                var picture = await CharTextureUtils.UpperBodyTexture2D(
                    PictureSize, PictureSize, CharacterAppearance.CopyCharWithSuit(reward.id), null, CharConfig.MAIN_SKE_PATH, "fashion");
                list.Add(new RewardInfo("", 0, reward.num, tex: picture is null ? null : new UiTexture(picture)));
            }
        }

        return list;
    }

    /// <summary>A full-length picture of the player wearing the suit of a reward; null for any other reward.</summary>
    public static async Task<UiTexture?> GetClothRewardUiTexture(FoodTruckReward reward)
    {
        if (reward.type != Cloth)
        {
            return null;
        }

        var picture = await CharTextureUtils.BodyTexture2D(CharacterAppearance.CopyCharWithSuit(reward.id), null, CharConfig.MAIN_SKE_PATH, "fashion");
        return picture is null ? null : new UiTexture(picture);
    }
}
