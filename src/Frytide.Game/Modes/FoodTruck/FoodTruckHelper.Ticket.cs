namespace Frytide.Game.Modes.FoodTruck;

public static partial class FoodTruckHelper
{
    private static int _offerTruckId;
    private static PlayedReward? _unshownReward;

    /// <summary>The truck whose ticket the player is about to buy; the purchase is credited to it.</summary>
    public static void OfferTicket(int truckId) => _offerTruckId = truckId;

    /// <summary>
    /// At the moment of purchase: picks the truck, records its ticket, grants the extras of the levels already played and
    /// saves, so that quitting before the success dialog closes loses nothing.
    /// </summary>
    /// <returns>The truck's id; 0 if there is none.</returns>
    public static int GrantGoldenTicket()
    {
        int truckId = _offerTruckId > 0 ? _offerTruckId : TicketTruckWithoutOffer();
        _offerTruckId = 0;
        if (truckId < 1)
        {
            return 0;
        }

        if (!IsTicketPurchased(truckId))
        {
            TruckData.PurchasedItems.Add(truckId);
        }

        if (IsOwnSuitContainKey(GetTruckSuitKey(truckId)))
        {
            LocalSettings.Model.ActiveTruckId = truckId;
            LocalSettings.Model.IsSuitReplace = true;
            LocalSettings.Flush();
        }

        _unshownReward = PlayedLevels(truckId) is > 0 and var played ? GrantPlayedReward(truckId, played) : null;
        DBGameRecord.FlushAll();
        return truckId;
    }

    /// <summary>Once the purchase dialog has closed: announces the ticket and shows what it gave.</summary>
    public static void BuyGoldenTicketSuccess(int truckId)
    {
        if (truckId < 1)
        {
            return;
        }

        QFEventManager.GetInstance().DispatchEvent(FoodTruckBuyGoldenTicket.Create(truckId));
        if (_unshownReward is { } reward && reward.TruckId == truckId)
        {
            Show(reward);
        }

        _unshownReward = null;
    }

    /// <summary>Grants and shows the golden-ticket extras of the first <paramref name="totalLevel"/> levels.</summary>
    public static void PopPlayedReward(int truckId, int totalLevel)
    {
        if (GrantPlayedReward(truckId, totalLevel) is { } reward)
        {
            Show(reward);
        }
    }

    /// <summary>The sum of the golden-ticket extras of levels 1 to <paramref name="totalLevel"/>, and their suit.</summary>
    /// <remarks>A suit the player already owned when the truck became active is paid as 1,000 vouchers.</remarks>
    public static OrderedDictionary<int, int> GetLevelsReward(int truckId, int totalLevel, out string suitKey)
    {
        suitKey = "";
        var result = new OrderedDictionary<int, int>();
        if (totalLevel <= 0 || TruckRewardDataManager.Inst.GetTruckRewards(truckId) is not { } levels)
        {
            return result;
        }

        for (int level = 1; level <= totalLevel; level++)
        {
            if (!levels.TryGetValue(level, out var row))
            {
                continue;
            }

            foreach (var reward in row.AdditionRewards)
            {
                if (int.TryParse(reward.id, out int id))
                {
                    result[id] = result.GetValueOrDefault(id) + reward.num;
                }
                else if (reward.type == FoodTruckReward.Cloth)
                {
                    suitKey = reward.id;
                    if (truckId == LocalSettings.Model.ActiveTruckId && LocalSettings.Model.IsSuitReplace)
                    {
                        suitKey = "";
                        result[(int)ResType.voucher] = result.GetValueOrDefault((int)ResType.voucher) + FoodTruckReward.SuitVouchers;
                    }
                }
            }
        }

        return result;
    }

    /// <summary>Shows granted rewards, then the debris among them.</summary>
    public static async Task ShowRewards(OrderedDictionary<int, int> allRewards)
    {
        int debris = allRewards.GetValueOrDefault((int)ResType.booster_debris);
        var entries = new List<FoodTruckReward>();
        foreach (var (id, amount) in allRewards)
        {
            entries.Add(new FoodTruckReward(BoostsProperty.IsExist(id) ? FoodTruckReward.Prop : FoodTruckReward.Res, $"{id}", amount));
        }

        await Wait.NextFrame();
        var shown = await FoodTruckReward.RewardResList(entries);
        var popUp = UIKit.Inst.Create<UI_NormalRewards>(new UI_NormalRewards.Params(shown, SourceType.Activity, needSave: false, showTitle: false));
        if (debris > 0)
        {
            popUp?.OnClose.Add(() => UIKit.Inst.Create<UI_DebrisPopup>(new IntParams(debris)));
        }
    }

    // The last entered truck when it is open, else the first open truck without a ticket.
    private static int TicketTruckWithoutOffer()
    {
        int truckId = DBGameRecord.Model.cur_act_rest_id;
        return IsActTruckId(truckId) ? truckId : CurrentTicketTruckId();
    }

    // The levels whose extras the ticket pays at once. The truck's win panel pays its own level when it hears the ticket;
    // after the last level the open level stays on it, so only that one is left to the panel.
    private static int PlayedLevels(int truckId)
    {
        int open = DBGameRecord.Model.TruckOpenLevelId(truckId);
        if (UIKit.Inst.Find<UI_WinTruckPanel>() is { } panel)
        {
            return panel.LevelId >= open ? open - 1 : open - 2;
        }

        return open == TruckLevelCount(truckId) && IsCompletedTruck(truckId) ? open : open - 1;
    }

    // A suit on its own is granted and shown too, though no amount comes with it.
    private static PlayedReward? GrantPlayedReward(int truckId, int totalLevel)
    {
        var rewards = GetLevelsReward(truckId, totalLevel, out string suitKey);
        if (rewards.Count == 0 && suitKey.Length == 0)
        {
            return null;
        }

        FoodTruckReward.SaveTruckReward(rewards, suitKey);
        return new PlayedReward(truckId, rewards, suitKey);
    }

    private static void Show(PlayedReward reward)
    {
        if (reward.SuitKey.Length == 0)
        {
            ShowRewards(reward.Rewards).Forget();
            return;
        }

        var popUp = UIKit.Inst.Create<UI_PopRewardFashion>(new UI_PopRewardFashion.ConfirmParam(reward.SuitKey, () =>
        {
            if (reward.Rewards.Count > 0)
            {
                ShowRewards(reward.Rewards).Forget();
            }
        }));
        popUp?.SetTitle(Localization_UIProperty.Text("Reward"));
    }

    private sealed record PlayedReward(int TruckId, OrderedDictionary<int, int> Rewards, string SuitKey);
}
