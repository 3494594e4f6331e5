/*
 * Brings the saved progress into line with the game's tables and unlocks what the player has
 * reached. CheckRestaurantUnlock walks the restaurant table, completes or unlocks restaurants,
 * gives out the free boosters and then recomputes the highest restaurant through
 * CheckRestaurantID. PopUnlockRest opens a restaurant at its first level and queues the panel that
 * announces it. The remaining checks do not call one another and cover the beginner flags,
 * fashions, achievements and menu buttons. They share the save through Record, and several collect
 * a changed flag to decide whether to flush.
 */
namespace Frytide.Game.Lobby;

/// <summary>The checks made at start-up and on entering the lobby: they bring the save up to date and queue what is due.</summary>
public static partial class Precheck
{
    private const string HamburgChallengeUnlock = "HbgClgOpeningKey";
    private const int FirstRestaurantWithLateUnlock = 3;

    private static DBGameRecord Record => DBGameRecord.Model;

    private static PlayerManager Player => PlayerManager.Inst;

    private static BackActionManager Queue => BackActionManager.I;

    /// <summary>The open level of the first restaurant, by which the game's features are introduced.</summary>
    private static int OpenLevel => Player.OpenLevelWithMode(1, RestMode.Restaurant);

    private static bool IsInFirstRestaurant => Player.MaxRestId <= 1;

    public static void CheckRestaurantUnlock()
    {
        // Taken once before the loop, so that all rows are judged against the same highest
        // restaurant; CheckRestaurantID recomputes it only after the flags are settled.
        int maxRest = Player.MaxRestId;
        bool changed = false;
        foreach (var restaurant in RestaurantProperty.ReadList())
        {
            if (Record.IsRestaurantUnlocked(restaurant.Id))
            {
                // The compound assignment evaluates its right side even when changed is already
                // true. A short-circuiting || would skip the check for the rows after the first
                // change.
                changed |= CheckUnlockedRestaurant(restaurant, maxRest);
            }
            else if (restaurant.Id <= GameDef.MAX_DESIGN_REST_ID)
            {
                CheckLockedRestaurant(restaurant.Id, maxRest);
            }
        }

        changed |= UnlockFreeBoosters();
        CheckRestaurantID();
        if (changed)
        {
            DBGameRecord.Flush();
        }
    }

    public static void PopUnlockRest(int restId)
    {
        // The current restaurant is moved to the predecessor, so the panel leads from there to the
        // new one. For restId 4, cur_rest_id becomes 3 if max_rest_id is at least 3; for restId 1
        // there is no predecessor and it stays as it is.
        int previous = restId - 1;
        if (previous > 0 && Record.max_rest_id >= previous && previous <= GameDef.MAX_DESIGN_REST_ID)
        {
            Record.cur_rest_id = previous;
        }

        Player.SetOpenLevel(restId, 1);
        var args = new UI_RestUnlockPanel.Args(KeyOf(Record.cur_rest_id), KeyOf(restId), UI_RestUnlockPanel.RestState.UNLOCK);
        Queue.AddBackAction(new PopUIBackAction(typeof(UI_RestUnlockPanel), args));

        static string KeyOf(int id) => RestaurantProperty.Read(id)?.Key ?? "";
    }

    /// <summary>Makes the highest restaurant agree with the unlock flags.</summary>
    public static void CheckRestaurantID()
    {
        // The appended 1 keeps Max from throwing on an empty sequence and makes 1 the lowest
        // result. Gaps do not matter: with 1, 2 and 4 unlocked the result is 4, provided 4 is
        // within MAX_DESIGN_REST_ID.
        int highest = RestaurantProperty.ReadList()
            .Select(restaurant => restaurant.Id)
            .Where(id => id <= GameDef.MAX_DESIGN_REST_ID && Record.IsRestaurantUnlocked(id))
            .Append(1)
            .Max();
        Record.max_rest_id = highest;
        // The current restaurant is only ever lowered here; one below the highest is left alone.
        Record.cur_rest_id = Math.Min(Record.cur_rest_id, highest);
    }

    public static void CheckBeginnerFlag()
    {
        // Raising TotalGameTime from 0 to 1 closes this branch, so the beginner flags are set once
        // per save.
        if (Record.TotalGameTime < 1)
        {
            Record.CheckInBeginner = true;
            Record.DailyTaskBeginner = true;
            Record.TotalGameTime++;
            DBGameRecord.Flush();
        }
    }

    /// <summary>Turns the fashion groups of an older save into the list of suits already shown.</summary>
    public static void CheckNewFashion()
    {
        var looks = DBCharFormData.Model;
        // An empty shown list together with leftover groups marks a save that is still to be
        // converted. Clearing the groups below ends that state, even if no suit was added.
        if (looks.ShowedSuits.Count > 0 || looks.FashionGroups.Count == 0)
        {
            return;
        }

        // Suits are taken in table order up to and including the last one on sale: with A, B, C, D
        // in the table and C last on sale, A, B and C count as shown. If that key is not in the
        // table, every suit is added. A null or empty sale list adds none.
        if (looks.OnSaleSuits is [.., var lastOnSale])
        {
            foreach (var suit in FashionSuitProperty.ReadList())
            {
                looks.ShowedSuits.Add(suit.Key);
                if (suit.Key == lastOnSale)
                {
                    break;
                }
            }
        }

        looks.FashionGroups.Clear();
        DBCharFormData.Flush();
    }

    /// <summary>Derives each achievement's state anew from its progress, as the tables may have changed since it was saved.</summary>
    public static void CheckAchievements()
    {
        foreach (var map in WorldMapProperty.ReadList())
        {
            if (DBTaskBase.GetDB(map.Id)?.Model is not { } tasks)
            {
                continue;
            }

            bool changed = false;
            foreach (var achievement in AchievementProperty.ReadList())
            {
                // Achievements whose level has reached the number of rewards are finished and are
                // skipped. The level also indexes FinishCondition, so the table needs a condition
                // for each reward.
                if (tasks.GetAchievementTask(achievement.Id) is { } task && task.CurrentLevel < achievement.TaskReward.Count)
                {
                    // Meeting the condition exactly is enough: a progress of 50 against a
                    // condition of 50 is Done, 49 is Progressing.
                    bool reached = task.CurrentProgressValue >= achievement.FinishCondition[task.CurrentLevel];
                    int state = (int)(reached ? TaskFinishTypes.Done : TaskFinishTypes.Progressing);
                    changed |= task.FinishType != state;
                    task.FinishType = state;
                }
            }

            tasks.FixAchievement(map.Id);
            if (changed)
            {
                DBTaskBase.Flush(map.Id);
            }
        }
    }

    public static void CheckMenuButtonsUnlock()
    {
        bool changed = Unlock(UI_Main.MENU_UNLOCK_ACHIEVEMENT, !IsInFirstRestaurant || (Reached(5) && TaskHelper.HasDoneAchievementTask()));
        changed |= Unlock(HamburgChallengeUnlock, Reached(6));
        if (Unlock(UI_Main.MENU_UNLOCK_DAILY_TASK, Reached(10)))
        {
            TaskHelper.CheckDailyTaskValid();
            changed = true;
        }

        // The ad button also needs a loaded video, so at level 11 it may stay locked until a later
        // call finds one.
        if (Unlock(UI_Main.MENU_UNLOCK_WATCH_AD_ACQUIRE_GEM, Reached(11) && AdsManager.Inst.IsVideoLoaded()))
        {
            UIKit.Inst.Find<UI_Main>()?.RefreshFreeAdsButtonDisplay();
            changed = true;
        }

        changed |= Unlock(UI_Main.SHOP_UNLOCK_DECORATE, Reached(12));
        changed |= Unlock(UI_Main.MENU_UNLOCK_MAP, Reached(21));
        Unlock(UI_Main.BANK_UNLOCK_FUNCTION_DIAL, Reached(34));
        Unlock(UI_Main.BANK_UNLOCK_FUNCTION_BOOSTER_DEBRIS, Reached(35));
        changed |= Unlock(UI_Main.MENU_UNLOCK_FOODTRUCK, Reached(41));
        if (changed)
        {
            DBGameRecord.Flush();
        }

        QFEventManager.GetInstance().DispatchEvent(RefreshMainPanelEvent.Create());

        // Past the first restaurant every threshold counts as reached, whatever level was left
        // open there.
        static bool Reached(int level) => OpenLevel >= level || !IsInFirstRestaurant;

        // Returns true only when the key is newly set, so the follow-up steps above run once per
        // unlock and a repeated check changes nothing.
        static bool Unlock(string key, bool isDue)
        {
            if (!isDue || Record.GetMenuUnlock(key))
            {
                return false;
            }

            Record.SetMenuUnlock(key);
            return true;
        }
    }

    /// <returns>Whether the restaurant has just been completed.</returns>
    private static bool CheckUnlockedRestaurant(RestaurantProperty restaurant, int maxRest)
    {
        int id = restaurant.Id;
        if (Record.IsCompleteRest(id))
        {
            return false;
        }

        int level = Player.OpenLevelWithMode(id, RestMode.Restaurant);
        // The open level passes the count once the last level is won: with 40 levels, level 41
        // means complete. A level_count of 0 can never complete.
        if (restaurant.level_count > 0 && level > restaurant.level_count)
        {
            Record.SetRestCompleted(id);
            return true;
        }

        // Unlocked, but without an open level yet. The lower bound is 3 or the highest restaurant,
        // whichever is greater: with a highest of 2, ids from 3 on qualify, with 5, ids from 5 on.
        // PopUnlockRest sets level 1, so the panel is not queued again by the next check.
        if (level <= 0 && id >= Math.Max(maxRest, FirstRestaurantWithLateUnlock) && id <= GameDef.MAX_DESIGN_REST_ID)
        {
            PopUnlockRest(id);
        }

        return false;
    }

    private static void CheckLockedRestaurant(int id, int maxRest)
    {
        // Only the first restaurant of the table opens without a predecessor: one built ahead of the restaurants before it waits for them.
        if (id <= maxRest || !RestaurantProperty.ReadList().Exists(earlier => earlier.Id < id))
        {
            // No panel here: an id up to the highest restaurant merely gets its missing flag back.
            Record.UnlockRestaurant(id);
            Player.SetOpenLevel(id, 1);
        }
        else if (Record.IsCompleteRest(id - 1))
        {
            Record.UnlockRestaurant(id);
            PopUnlockRest(id);
        }
    }

    private static bool UnlockFreeBoosters()
    {
        bool changed = false;
        foreach (var booster in BoostsProperty.ReadList())
        {
            // A zero in either field means free from the start; a booster without unlock data
            // matches neither pattern and stays locked. Setting the unlock first time round also
            // keeps the starting stock from being given twice.
            if (booster.unlock is { restId: 0 } or { levId: 0 } && !Record.GetGameItemUnlock(booster.Key, autoCreate: true))
            {
                Record.SetGameItemUnlock(booster.Key);
                if (booster.DefNum >= 1)
                {
                    Record.IncGameItemCount(booster.Key, booster.DefNum);
                }

                changed = true;
            }
        }

        return changed;
    }
}
