namespace Frytide.Game.Kitchen.Play.Modes;

// The steps that the food-truck and help-friend forms of the different modes have in common.
public abstract partial class GamePlayLimited
{
    /// <summary>Lets only one customer at a time forget its order.</summary>
    protected GameOrder LimitForgetting(GameOrder order)
    {
        if (CustomerSeatsInter?.GetForgetOrderCount() > 0)
        {
            order.CancelDisHideTime();
        }

        return order;
    }

    protected void OpenNextTruckLevel()
    {
        OpenNewLevel();
        SetCompleteActivity();
    }

    protected bool InitFriendHelpCookWare(Dictionary<string, int> friendLevels)
    {
        if (!InitBasicKit())
        {
            return false;
        }

        var hasChanged = false;
        foreach (var type in _cwDataMgr.GetHelpCookwares(LevData.restaurant_id) ?? [])
        {
            hasChanged |= friendLevels.GetValueOrDefault(type) is > 0 and var level && Fitting.PlaceHelpCookware(type, level);
        }

        return hasChanged;
    }

    protected void AddFriendFood(string food, Dictionary<string, int> friendLevels) =>
        _foodDataMgr.GetCookingSteps(food)?.ForEach(step => Fitting.AddCookingStep(step, type => friendLevels.GetValueOrDefault(type, 1)));
}
