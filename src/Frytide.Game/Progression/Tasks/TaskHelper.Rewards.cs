/*
 * Pays rewards by two routes. AcquireReward credits coins and gems as soon as it runs, while
 * vouchers, booster debris and infinite energy collect in the shared RewardList until
 * StartAcquireMultipleReward opens or queues one pop-up for them. Rewards must therefore be added
 * before that call, and the list is emptied once the pop-up is done with it. The two TryAcquire
 * methods build on this: they accept a task only while it is Done, pay what its table row says,
 * move its state on and flush the record.
 */
using System.Globalization;

namespace Frytide.Game.Progression.Tasks;

public static partial class TaskHelper
{
    public const int SecondsPerMinute = 60;

    private const int RewardPopUpWeight = 9999;
    private const int DebrisPopUpWeight = 9998;

    /// <summary>Rewards that wait for their pop-up, which grants them as it closes.</summary>
    public static readonly List<RewardInfo> RewardList = [];

    /// <summary>Pays coins and gems at once. The rest wait for <see cref="StartAcquireMultipleReward"/>.</summary>
    /// <param name="key">A resource id as text.</param>
    public static async Task AcquireReward(string key, int count, UiObject startPoint, SourceType resourceType, int restId = -1)
    {
        // The screen may have closed, or reused the object, by the time the sound plays.
        var (size, start) = (startPoint.Size, startPoint.LocalToRoot());
        var type = ResourceOf(key);
        switch (type)
        {
            case ResType.coin:
                Player.GainGameCoin(count, resourceType, restId);
                await MediaManager.Inst.PlayVoice(GameDef.SOUND_FLY_COIN);
                // Coins are credited whatever the map. The flight is shown only when no restaurant
                // is named or when the named one lies on the player's current map.
                if (restId <= 0 || MapDataManager.GetInstance().MapId(restId) == Player.MapId)
                {
                    await FlyResChangedEffect.PlayReverse(type, size, start);
                }

                break;
            case ResType.gem:
                Player.GainGameGem(count, resourceType);
                await MediaManager.Inst.PlayVoice(GameDef.SOUND_FLY_DIAMOND);
                await FlyResChangedEffect.PlayReverse(type, size, start);
                break;
            case ResType.voucher or ResType.booster_debris or ResType.infinite_energry:
                RewardList.Add(new RewardInfo(GetPropIconUrl(key), (int)type, count));
                break;
        }
    }

    /// <summary>Pays a table's map of resource ids to counts.</summary>
    public static void AcquireRewards(
        OrderedDictionary<string, int> rewards, UiObject startPoint, SourceType source, bool addToBackAction, int restId = -1)
    {
        foreach (var (key, count) in rewards)
        {
            // Each call runs up to its first await before it returns, so the money is credited and
            // RewardList is filled by the time the pop-up is asked for, even though sounds and
            // flights are still playing.
            AcquireReward(key, count, startPoint, source, restId).Forget();
        }

        StartAcquireMultipleReward(source, addToBackAction);
    }

    /// <param name="addToBackAction">Queue the pop-up in the lobby rather than open it now.</param>
    public static void StartAcquireMultipleReward(SourceType resourceType, bool addToBackAction)
    {
        if (RewardList.Count == 0)
        {
            return;
        }

        int debrisIndex = RewardList.FindLastIndex(reward => reward.Id == (int)ResType.booster_debris);
        // The count is taken out now because RewardList may already be empty when the debris
        // pop-up opens.
        var debris = debrisIndex < 0 ? null : new IntParams(RewardList[debrisIndex].Count);
        var args = new UI_PopRewardMult.Args(RewardList, resourceType, disc: "");
        if (addToBackAction)
        {
            // Clearing is handed over as a callback instead of done here, since a queued pop-up
            // has not shown the rewards yet.
            var popUp = new PopUIBackAction(typeof(UI_PopRewardMult), args, RewardPopUpWeight, RewardList.Clear);
            BackActionManager.I.AddBackAction(popUp, immediatelyCheck: true);
            if (debris is not null)
            {
                BackActionManager.I.AddBackAction(new PopUIBackAction(typeof(UI_DebrisPopup), debris, DebrisPopUpWeight));
            }

            return;
        }

        // If no window is created, the handler is not set either, and the rewards stay in the list
        // for the next call.
        UIKit.Inst.Create<UI_PopRewardMult>(args)?.OnClose.Set(() =>
        {
            if (debris is not null)
            {
                UIKit.Inst.Create<UI_DebrisPopup>(debris);
            }

            RewardList.Clear();
        });
    }

    /// <summary>
    /// Text that is not a whole number gives 0. A number without a named ResType is cast all the
    /// same, and GetPropIconUrl then answers with an empty address.
    /// </summary>
    public static ResType ResourceOf(string key) => (ResType)(int.TryParse(key, CultureInfo.InvariantCulture, out int id) ? id : 0);

    public static string GetPropIconUrl(string propName) => ResourceOf(propName) switch
    {
        ResType.coin => $"ui://Common/coin{Player.MaxMapId}",
        ResType.gem => "ui://Common/cash_icon",
        ResType.voucher => "ui://Common/icon_dresscoin",
        ResType.booster_debris => "ui://Common/icon_boosterDebris",
        ResType.infinite_energry => "ui://Common/infinityEnergy_icon",
        _ => "",
    };

    /// <summary>
    /// Infinite energy is counted in seconds and shown in whole minutes: 1800 gives 30, and 90
    /// gives 1 because the division drops the rest.
    /// </summary>
    public static string GetRewardDescription(string typeStr, int quantity) =>
        ResourceOf(typeStr) == ResType.infinite_energry ? $"x{PanelTexts.Kitchen("txt_min2", quantity / SecondsPerMinute)}" : $"x{quantity}";

    public static bool TryAcquireDailyTaskReward(DBTaskData? task, UiObject item)
    {
        if (task is null || !task.Is(TaskFinishTypes.Done) || DailyTaskProperty.Read(task.TaskID) is not { } row)
        {
            return false;
        }

        AcquireRewards(row.TaskReward, item, SourceType.DailyTask, addToBackAction: true, Record.max_rest_id);
        // From here on the Done check above fails, so a second click on the same task pays
        // nothing.
        task.FinishType = (int)TaskFinishTypes.Acquired;
        DBTaskBase.Flush(HomeMapId);
        return true;
    }

    /// <summary>Pays the tier's gems and moves on to the next tier.</summary>
    public static bool TryAcquireAchievementTaskReward(DBTaskData? task, UiObject collectButton)
    {
        if (task is null || !task.Is(TaskFinishTypes.Done) || AchievementProperty.Read(task.TaskID) is not { } row)
        {
            return false;
        }

        int gems = row.TaskReward[Math.Clamp(task.CurrentLevel, 0, row.FinishCondition.Count - 1)];
        AcquireReward($"{(int)ResType.gem}", gems, collectButton, SourceType.ACHV).Forget();
        // Gems never enter RewardList, so this only brings up what earlier rewards have left
        // there, and does nothing when it is empty.
        StartAcquireMultipleReward(SourceType.ACHV, addToBackAction: true);

        // CurrentLevel counts from 0. With three tiers, collecting at level 0 moves to 1 and the
        // task goes on; collecting at level 2 moves to 3 and the task is Acquired for good.
        bool hasNextTier = ++task.CurrentLevel < row.TaskReward.Count;
        task.FinishType = (int)(hasNextTier ? TaskFinishTypes.Progressing : TaskFinishTypes.Acquired);
        // A streak has to be built again for each tier, while the other types carry their count
        // over.
        if (hasNextTier && row.TaskType == TaskTypes.WinStreak)
        {
            task.CurrentProgressValue = 0;
        }

        // The count may have run on while the reward waited, so the new tier can be met already
        // and becomes Done at once. An Acquired task is left alone.
        CheckTaskFinish(task);
        DBTaskBase.Flush(row.RestaurantId, isRestaurantId: true);
        return true;
    }
}
