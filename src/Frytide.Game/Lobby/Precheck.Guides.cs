/*
 * Picks at most one story or guide for the lobby and puts it in the queue of back actions.
 * CheckGuide tries the prologue first and then walks the Guides table from the top. Progress lives
 * in the player's record: a guide recorded there is passed over from then on.
 */
using static Frytide.Game.Tutorial.GuideDataType;

namespace Frytide.Game.Lobby;

// Chooses the lobby guide that is due.
public static partial class Precheck
{
    private const int GuideWeight = -10;
    private const int SecondHalfWeight = -11;
    private const string FirstDecoration = "Television";

    /// <summary>In the order in which they are offered.</summary>
    private static readonly LobbyGuide[] Guides =
    [
        new(GUIDE_SECOND_START_GAME, () => OpenLevel >= 2, typeof(UI_Main)),
        new(GUIDE_INTRO_FEATURES, () => OpenLevel >= 3, typeof(UI_GameTitle)) { IsWanted = () => true },
        new(GUIDE_INTRO_FASHIONS, () => OpenLevel >= 4, typeof(UI_GameTitle)) { IsWanted = () => true },
        new(GUIDE_WATCH_AD_ACQUIRE_GEM, IsFreeGemOffered, typeof(UI_Main)),
        new(GUIDE_ACHIEVEMENT, HasAchievementToClaim, typeof(UI_Main), typeof(UI_Achievement)),
        new(GUIDE_DAILY_TASK, TaskHelper.IsDailyTaskUnlocked, typeof(UI_Main)),
        new(GUIDE_DAILY_TASK_2, HasDailyTaskToClaim, typeof(UI_Main), typeof(UI_DailyTask)),
        new(GUIDE_MAP, () => Record.GetMenuUnlock(UI_Main.MENU_UNLOCK_MAP), typeof(UI_Main)),
        new(GUIDE_PURCHASE_EXTINGUISHER, () => Record.GetGameItemUnlock("item_neverBurn", true), typeof(UI_GameTitle), typeof(UI_Bank)),
        new(GUIDE_SHOP_UNLOCK_BOOSTER_DEBRIS, IsDebrisOpen, typeof(UI_GameTitle), typeof(UI_Bank)),
        new(GUIDE_SHOP_DECORATE, () => Record.GetMenuUnlock(UI_Main.SHOP_UNLOCK_DECORATE), typeof(UI_Main), typeof(UI_Shop))
        {
            IsWanted = () => IsInFirstRestaurant && (Player.DBUpgradeMapObj?.Model.GetLevel(FirstDecoration, true) ?? 0) < 1,
        },
        new(GUIDE_MAP2, () => Record.GetMenuUnlock(UI_Main.MENU_UNLOCK_MAP) && !IsInFirstRestaurant, typeof(UI_Main), typeof(UI_Map))
        {
            IsWanted = () => Player.MaxRestId == 2,
        },
        new(GUIDE_FOODTRUCK, IsTruckOffered, typeof(UI_Main)),
    ];

    /// <summary>Queues at most one guide. Those that the player has outgrown are marked done unseen.</summary>
    public static void CheckGuide()
    {
        // The prologue comes first, and when it is queued the table is not looked at. The queue's
        // game-begin entry is dealt with only if something was really added.
        if (RestaurantController.I is { Valid: true } && (QueuePrologue() || QueueNextGuide()))
        {
            Queue.RemoveGameBeginOnHasGuidePanel();
        }
    }

    private static bool QueuePrologue()
    {
        if (OpenLevel > 1 || Record.GetGuide(GUIDE_FIRST_START_GAME))
        {
            return false;
        }

        // Recorded before it is known whether the story can play, so a player outside the first
        // restaurant is not checked for it again.
        Record.SetGuide(GUIDE_FIRST_START_GAME);
        if (!IsInFirstRestaurant || StoryConfig.ReadDialogConfig(0, 0) is not { } prologue)
        {
            return false;
        }

        var args = new UI_Story.Args(prologue, false);
        // Closing the story runs the callback, which takes the player to the kitchen if the
        // restaurant still exists.
        Queue.AddBackAction(new PopUIBackAction(typeof(UI_Story), args, GuideWeight, () => RestaurantController.I?.SwitchToKitchen()));
        return true;
    }

    /// <summary>
    /// Takes the first guide that is not recorded, due and wanted. Say a player in the second
    /// restaurant has level 3 open and no guides recorded: GUIDE_SECOND_START_GAME is due but
    /// wanted only in the first restaurant, so it is marked done, and GUIDE_INTRO_FEATURES, wanted
    /// anywhere, is queued.
    /// </summary>
    private static bool QueueNextGuide()
    {
        foreach (var guide in Guides)
        {
            if (Record.GetGuide(guide.Name) || !guide.IsDue())
            {
                continue;
            }

            if (!guide.IsWanted())
            {
                Record.SetGuide(guide.Name);
                continue;
            }

            // A queued guide is not recorded here, unlike an outgrown one.
            Queue.AddBackAction(new GuideBackAction(guide.Name, guide.Screen, GuideWeight));
            // A guide that spans two screens gets a second entry under the same name, with its own
            // weight.
            if (guide.SecondScreen is { } secondScreen)
            {
                Queue.AddBackAction(new GuideBackAction(guide.Name, secondScreen, SecondHalfWeight));
            }

            return true;
        }

        return false;
    }

    /// <summary>
    /// Needs a loaded video as well as the unlock, so the guide can be passed over now and still
    /// come up at a later check.
    /// </summary>
    private static bool IsFreeGemOffered() =>
        FreeGemManager.Instance.IsValid
        && AdsManager.Inst.IsVideoLoaded()
        && Record.GetMenuUnlock(UI_Main.MENU_UNLOCK_WATCH_AD_ACQUIRE_GEM);

    private static bool HasDailyTaskToClaim() => TaskHelper.IsDailyTaskUnlocked() && TaskHelper.HasDoneDailyTask();

    private static bool IsDebrisOpen() => Record.GetMenuUnlock(UI_Main.BANK_UNLOCK_FUNCTION_BOOSTER_DEBRIS);

    private static bool HasAchievementToClaim() =>
        Record.GetMenuUnlock(UI_Main.MENU_UNLOCK_ACHIEVEMENT) && TaskHelper.HasDoneAchievementTask();

    private static bool IsTruckOffered() =>
        FoodTruckHelper.IsReady && Record.GetMenuUnlock(UI_Main.MENU_UNLOCK_FOODTRUCK) && Player.CurRestMode == RestMode.Restaurant;

    /// <summary>
    /// IsDue false means not yet, and the guide is kept for later; IsWanted false on a due guide
    /// means too late, and it is marked done. Both are functions, so they read the player's state
    /// at each check and not when the table is built.
    /// </summary>
    private sealed record LobbyGuide(string Name, Func<bool> IsDue, Type Screen, Type? SecondScreen = null)
    {
        public Func<bool> IsWanted { get; init; } = () => IsInFirstRestaurant;
    }
}
