/*
 * Opens what follows a level. ShowFinishPanel sorts the finish event into replay, win or failure,
 * and each of these picks the truck or the restaurant panel by mode; a mode that matches neither
 * opens nothing. The offer to continue and the way back to the lobby come in as events of their
 * own, through the listeners set in RegisterListener.
 */
namespace Frytide.Game.Ui.Hud;

// Where a level leads: to the offer to go on, to a result screen, or back to the lobby.
public partial class UI_GamingUI
{
    private const int DailyTaskCount = 3;
    private const int DailyTaskMapId = 1;

    public void ShowFinishPanel(object? evt)
    {
        // The payload is untyped, so null or any other event is passed over.
        if (evt is not GameEventGameFinish finish)
        {
            return;
        }

        UIGamingCondition.SetWaringState(false).Forget();
        // A restart is checked first, so whether the level was completed does not matter then.
        if (finish.isRestarting)
        {
            OpenReplay();
        }
        else if (finish.mGResult.isLevelComplete)
        {
            OpenWin(finish.mGResult);
        }
        else
        {
            OpenFailure(finish.mGResult);
        }
    }

    private static List<int> DailyTaskProgress()
    {
        // Without a record each slot gives null, OfType drops it, and the list is empty. With
        // tasks in slots 1 and 3 alone it holds two values, so an index in it is not a slot
        // number.
        DBTaskBase? tasks = DBTaskBase.GetDB(DailyTaskMapId)?.Model;
        return [.. Enumerable.Range(1, DailyTaskCount).Select(slot => tasks?.GetDailyTask(slot)).OfType<DBTaskData>()
            .Select(task => task.CurrentProgressValue)];
    }

    private void OpenReplay()
    {
        var args = new UI_GameBegins.Args(_playerLevMgr.mLevelData!, _playerLevMgr.mEXLevelMode);
        // The panel follows the player's current mode here, while a win or failure follows the
        // mode stored in the result.
        if (PlayerManager.Inst.CurRestMode == RestMode.FoodTruck)
        {
            UIKit.Inst.Create<UI_GameBeginsTruck>(args);
        }
        else if (PlayerManager.Inst.CurRestMode == RestMode.Restaurant)
        {
            UIKit.Inst.Create<UI_GameBegins>(args);
        }
    }

    private void OpenWin(GameResult result)
    {
        // Built before the ranking opens, so the win panel shows the task progress as it stood at
        // the end of the level.
        var args = new UI_WinPanel.Args(this, result, DailyTaskProgress());
        if (result.exLevelMode == ExLevelMode.EX_MODE_TRUCK)
        {
            UIKit.Inst.Create<UI_WinTruckPanel>(args);
        }
        else if (result.exLevelMode is ExLevelMode.NORMAL or ExLevelMode.EX_MULT_PLAYER)
        {
            if (UIKit.Inst.Create<UI_RankingList>(new IntParams(result.heartCount)) is not { } ranking)
            {
                // A ranking that fails to open must not cost the player her win.
                UIKit.Inst.Create<UI_WinPanel>(args);
                return;
            }

            ranking.OnHideComplete.Set(() =>
            {
                // Cleared before the win panel opens, so that hiding the ranking again cannot open
                // a second one.
                ranking.OnHideComplete.Clear();
                UIKit.Inst.Create<UI_WinPanel>(args);
            });
        }
    }

    private void OpenFailure(GameResult result)
    {
        var args = new UI_FailedPanel.Args(this, result);
        if (result.exLevelMode == ExLevelMode.EX_MODE_TRUCK)
        {
            UIKit.Inst.Create<UI_FailedTruckPanel>(args);
        }
        else if (result.exLevelMode is ExLevelMode.NORMAL or ExLevelMode.EX_MULT_PLAYER)
        {
            UIKit.Inst.Create<UI_FailedPanel>(args);
        }
    }

    private void OfferToContinue(GameEventAskContinuePlay evt)
    {
        UIKit.Inst.Create<UI_ContinuePanel>(
            new UI_ContinuePanel.Args(this, evt.mGResult, evt.gamePlay, evt.isTimeLess, evt.isCustomerLess));
        OnAskContinue();
    }

    private void OnQuitKitchen(GamingUIEventQuitKitchen evt)
    {
        if (evt.mQuitType == UIQuitType.QUIT)
        {
            // Runs without a wait up to its first await, so the level change has been sent and the
            // lobby switched to before PlayingLevId is reset on the next line.
            BackToGameMain().Forget();
            PlayerManager.Inst.LocalLevelRecord?.Model.PlayingLevId = -1;
        }
    }

    private async Task BackToGameMain()
    {
        UIKit.Inst.Find<UI_GamePause>()?.CloseMySelf();
        // Read once before the switch, so that the event and the truck's loader speak of the same
        // restaurant.
        int restId = _playerLevMgr.mRestId;
        mEvtHelper.DispatchEvent(GameEventChangePlayLevel.Create(restId, PlayerManager.Inst.OpenLevel(restId), _playerLevMgr.mEXLevelMode));
        RestaurantController.I?.SwitchToLobby();
        // Only the food truck has a map to load here; otherwise the way back ends with the switch
        // to the lobby.
        if (PlayerManager.Inst.CurRestMode == RestMode.FoodTruck)
        {
            await new AsyncLoader<UI_FullScreenLoading, FoodTruckMapLoader>(null, restId).StartLoading();
        }
    }
}
