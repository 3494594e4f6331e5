namespace Frytide.Game.Ui.Level.Win;

/// <summary>Queues the windows that the lobby opens after a won level.</summary>
public static class WinFollowUps
{
    private const int StoryWeight = 100;
    private const int RateWeight = 50;
    private const int UnlockWeight = 0;
    private const int NextLevelWeight = -20;
    private const string RateGuide = "guide_rate";
    private const int LastLevelBeforeRating = 13;
    private const int ReminderLevel = 29;
    private const int FinalLevel = 120;

    /// <summary>A match plays a level of its own, not one of the player's, so its story, rating and next level follow none.</summary>
    public static void Queue(GameResult result)
    {
        if (GamePlay.CurrentGamePlay is GamePlayRK { IsMultiPlayerGame: true })
        {
            return;
        }

        if (result.IsUnlockNewRest && result.resturantId != 1)
        {
            QueueRestaurantUnlock();
        }

        if (StoryConfig.CheckHasDialog(result.resturantId, result.levelId))
        {
            Queue<UI_Story>(StoryWeight, new UI_Story.Args(StoryConfig.ReadDialogConfig(result.resturantId, result.levelId), true));
        }

        if (IsTimeToRate(result))
        {
            Queue<UI_RateMe>(RateWeight);
            DBGameRecord.Model.SetGuide(RateGuide);
            DBGameRecord.Model.PopRateTime = UTCTimeStamp.Now;
        }

        Queue<UI_GameBegins>(NextLevelWeight);
    }

    private static void Queue<T>(int weight, IUIParams? p = null)
        where T : UIBase => BackActionManager.I.AddBackAction(new PopUIBackAction(typeof(T), p, weight));

    private static void QueueRestaurantUnlock()
    {
        if (PlayerManager.Inst.CurRestData is { } current
            && RestaurantDataManager.GetInstance().GetRestaurant(current.Id + 1) is { } next && next.Id <= GameDef.MAX_DESIGN_REST_ID)
        {
            var unlock = new UI_RestUnlockPanel.Args(current.Key, next.Key, UI_RestUnlockPanel.RestState.UNLOCK);
            Queue<UI_RestUnlockPanel>(UnlockWeight, unlock);
        }
    }

    private static bool IsTimeToRate(GameResult result)
    {
        var isDue = (result.levelId > LastLevelBeforeRating && !DBGameRecord.Model.GetGuide(RateGuide))
            || (result is { resturantId: 1, levelId: ReminderLevel } && !LocalSettings.Model.IsGoRate)
            || result.levelId == FinalLevel;
        return isDue && UTCTimeStamp.GetCurrentDayStamp() - DBGameRecord.Model.PopRateTime >= TimeSpan.SecondsPerDay;
    }
}
