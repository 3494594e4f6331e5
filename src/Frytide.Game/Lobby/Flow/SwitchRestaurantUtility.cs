/*
 * Swaps the restaurant or truck on screen. The public operations for restaurants and trucks check
 * what they need, work out the asset key and meet in ChangeRest, which destroys the old scene,
 * clears the ingredients the new mode does not use and hands the load to RestaurantLoader. Work
 * that must wait for the new scene travels along as a callback. A result of false covers both a
 * refused request and a restaurant that needs no load.
 */
namespace Frytide.Game.Lobby.Flow;

/// <summary>The way to change the restaurant on screen. Each operation tells whether a load has been started.</summary>
public static class SwitchRestaurantUtility
{
    private static PlayerManager Player => PlayerManager.Inst;

    private static RestaurantDataManager Restaurants => RestaurantDataManager.GetInstance();

    /// <param name="popUIBackAction">A screen to open once the new lobby is free.</param>
    public static bool ChangeRestaurant(int restaurantID, PopUIBackAction? popUIBackAction = null)
    {
        if (restaurantID > GameDef.MAX_DESIGN_REST_ID || !DBGameRecord.Model.IsRestaurantUnlocked(restaurantID))
        {
            return false;
        }

        IngredientDataManager.GetInstance().Init();
        // The mode is compared as well as the id, because a truck may carry the same number as a
        // restaurant. Nothing is loaded on this path, so popUIBackAction is not queued.
        if (Player.CurRestMode == RestMode.Restaurant && restaurantID == Player.CurRestId)
        {
            OpenFirstLevel(restaurantID, RestMode.Restaurant);
            return false;
        }

        // The existence check must come first: ChangeRest destroys the current scene, so a refusal
        // here leaves the player where they are.
        return !IsRestOutOfLevel(restaurantID)
            && ChangeRest(restaurantID, Restaurants.GetRestaurantKey(restaurantID), popUIBackAction, null, RestMode.Restaurant, -1);
    }

    /// <summary>Loads the player's own restaurant, also from a truck, unless <paramref name="restaurantID"/> names it.</summary>
    public static bool ChangePlayerRestaurant(int restaurantID, Action? callback = null)
    {
        int current = Player.RestIdWithMode(RestMode.Restaurant);
        // With no load to wait for, the callback runs at once instead of from OnShown.
        if (restaurantID == current)
        {
            callback?.Invoke();
            OpenFirstLevel(current, RestMode.Restaurant);
            return false;
        }

        if (DBGameRecord.Model.IsRestaurantUnlocked(current))
        {
            DBGameRecord.Model.UnlockRestaurant(current);
        }

        // A truck clears the restaurants' ingredients.
        IngredientDataManager.GetInstance().Init();
        // If the restaurant does not exist, the player sees the tip, the result is false and the
        // callback is not run.
        return !IsRestOutOfLevel(current)
            && ChangeRest(current, Restaurants.GetRestaurantKey(current), null, callback, RestMode.Restaurant, -1);
    }

    /// <summary>
    /// Makes no check of its own, so the result is always true. The key is the truck prefix
    /// followed by the id.
    /// </summary>
    public static bool ChangeTruck(int truckId, int currentLevel, PopUIBackAction? popUIBackAction = null) =>
        ChangeRest(truckId, QFResManager.NAME_TRUCK + truckId, popUIBackAction, null, RestMode.FoodTruck, currentLevel);

    /// <summary>True, and the player is told, when there is no such restaurant.</summary>
    public static bool IsRestOutOfLevel(int restId)
    {
        if (Restaurants.GetRestaurant(restId) != null)
        {
            return false;
        }

        TipsManager.OpenLegacyTips(Localization_UIProperty.Text("OutOfMaxLevel")).SetButtonOne(Localization_UIProperty.Text("UI_Confirm"));
        return true;
    }

    /// <summary>
    /// Does the switch without asking whether the target exists or is unlocked. True means that a
    /// load was started, not that it has succeeded.
    /// </summary>
    public static bool ChangeRest(
        int restID, string restKey, PopUIBackAction? popUIBackAction, Action? callback, RestMode restMode, int currentLevel)
    {
        OpenFirstLevel(restID, restMode);
        RestaurantController.I?.DestroyCurrentRestaurantScene();
        if (restMode == RestMode.Restaurant)
        {
            IngredientDataManager.GetInstance().ClearActivity();
        }
        else
        {
            IngredientDataManager.GetInstance().ClearNormal();
        }

        RestaurantLoader.Start(restID, restKey, restMode, OnShown, currentLevel);
        return true;

        // Passed to the loader to run later. The caller's callback goes first, so its effects are
        // in place before the back action joins the queue.
        void OnShown()
        {
            callback?.Invoke();
            if (popUIBackAction != null)
            {
                BackActionManager.I.AddBackAction(popUIBackAction);
            }

            TaskHelper.InitRestActData();
            TaskHelper.RecheckTask202(restID);
        }
    }

    /// <summary>
    /// Raises a level below 1 to 1 and leaves higher ones alone: 0 becomes 1, while 4 stays 4.
    /// </summary>
    private static void OpenFirstLevel(int restId, RestMode restMode)
    {
        if (Player.OpenLevelWithMode(restId, restMode) < 1)
        {
            Player.SetLevelWithMode(restId, 1, restMode);
        }
    }
}
