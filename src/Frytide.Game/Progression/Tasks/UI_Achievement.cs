/*
 * Shows the achievements in a virtual list that draws its rows on demand. RefreshList rebuilds
 * _sortedTaskData, and the renderer looks each row up there by index, so the data and the item
 * count have to change together. A click on Go does not navigate by itself: it stores the row in
 * _skipItem and closes the window, and OnHide then hands the row to GoTo, which changes restaurant
 * or opens the target.
 */
namespace Frytide.Game.Progression.Tasks;

/// <summary>The achievements of the unlocked restaurants: those that are done first, then the nearest, and the collected last.</summary>
[UIWindow(Enter = WindowAnimType.ScaleToNormal, Exit = WindowAnimType.ScaleToZero, Pool = true)]
public sealed class UI_Achievement : UIBase<View_Achievement>, IGuideExecution
{
    private List<DBTaskData> _sortedTaskData = [];
    private AchievementProperty? _skipItem;

    public override TitleShowStates TitleShowState => TitleShowStates.Show;

    public override TitlePanelStates TitlePanelState => TitlePanelStates.Money;

    /// <summary>
    /// Rows for which the player has no task are dropped by OfType. The task id settles ties, so
    /// equal progress gives the same order on each refresh.
    /// </summary>
    public static List<DBTaskData> GetTasksData() =>
    [
        .. AchievementProperty.ReadList().Where(IsListed).Select(row => TaskHelper.GetAchievement(row)).OfType<DBTaskData>()
            .OrderByDescending(SortFormula).ThenBy(task => task.TaskID),
    ];

    public void StartGuide(string guideName, Action<object?> onComplete)
    {
        if (guideName == "guide_menu_achievement")
        {
            // The list fills the panel, and the guide points at one row while he tells of them all: he stands off every row, and
            // off the panel's title.
            ScreenGuide.Run(
                this,
                guideName,
                onComplete,
                () => [("guide_achievement2", (View.AchiList.Children.FirstOrDefault() as View_AchievementItem)?.Finish)],
                View.AchiList,
                View.ribbon).Forget();
        }
    }

    public void RefreshList()
    {
        // The new data goes in before the count, because the renderer indexes into this list.
        _sortedTaskData = GetTasksData();
        View.AchiList.ItemCount = _sortedTaskData.Count;
        View.AchiList.RefreshVirtualList();
        View.AchiList.Scroll?.ScrollToStart();
    }

    protected override void OnInit(IUIParams? p)
    {
        base.OnInit(p);
        View.AchiList.ItemRenderer = RefreshAchievementItemDisplay;
        View.AchiList.SetVirtual();
    }

    protected override void OnEnable(IUIParams? p, bool refresh)
    {
        base.OnEnable(p, refresh);
        // The window is pooled and may be reused, so a choice from an earlier showing must not
        // survive.
        _skipItem = null;
        View.title.Text = PanelTexts.Ui("UI_Achievement");
        RefreshList();
    }

    protected override void OnHide()
    {
        base.OnHide();
        if (_skipItem is { } row)
        {
            // Cleared before leaving, so that a later hide does not navigate again.
            _skipItem = null;
            GoTo(row);
        }
    }

    /// <summary>
    /// A row without a restaurant, at 0 or below, passes the first test too. A FoodsMade row is
    /// left out as soon as one of its foods is unknown, while a null list passes.
    /// </summary>
    private static bool IsListed(AchievementProperty row) =>
        row.RestaurantId <= Math.Min(GameDef.MAX_DESIGN_REST_ID, PlayerManager.Inst.MaxRestId)
        && (row.TaskType != TaskTypes.FoodsMade || row.TaskCustomerValue?.TrueForAll(FoodDataManager.Inst.IsFoodId) != false);

    /// <summary>
    /// Collected tasks get -1, below the range of 0 to 1 for the rest. The cast keeps the fraction,
    /// so 5 of 20 gives 0.25, and the clamp makes counts beyond the target tie at 1.
    /// </summary>
    private static float SortFormula(DBTaskData task) =>
        task.Is(TaskFinishTypes.Acquired) ? -1 : Math.Clamp((float)task.CurrentProgressValue / task.GetTaskFinishCondition(), 0, 1);

    private static void GoTo(AchievementProperty row)
    {
        var target = row.TargetPanel switch
        {
            "game" => typeof(UI_GameBegins),
            "map" => typeof(UI_Map),
            "fashion" => typeof(UI_Fashion),
            _ => null,
        };
        if (row.RestaurantId >= 1 && row.RestaurantId != PlayerManager.Inst.CurRestId)
        {
            // The target travels along as an action for after the switch, as it belongs to the
            // other restaurant.
            SwitchRestaurantUtility.ChangeRestaurant(row.RestaurantId, target is null ? null : new PopUIBackAction(target));
        }
        else
        {
            OpenUIWindow(target);
        }
    }

    /// <summary>
    /// Does nothing for a null target, or for the map while its menu is locked or no map is found.
    /// The map is started through MapLoader rather than opened as a window.
    /// </summary>
    private static void OpenUIWindow(Type? target)
    {
        if (target == typeof(UI_GameBegins))
        {
            LevelStart.QueueHere(immediatelyCheck: true);
        }
        else if (target == typeof(UI_Fashion))
        {
            BackActionManager.I.AddBackAction(new PopUIBackAction(target, null, LevelStart.LastWeight), immediatelyCheck: true);
        }
        else if (target == typeof(UI_Map) && DBGameRecord.Model.GetMenuUnlock(UI_Main.MENU_UNLOCK_MAP)
            && MapDataManager.GetInstance().MapDataWithRestId(PlayerManager.Inst.CurRestId) is { } map)
        {
            MapLoader.Start(map.Id);
        }
    }

    private void RefreshAchievementItemDisplay(int index, UiObject item)
    {
        var task = _sortedTaskData[index];
        new UI_AchievementItem((View_AchievementItem)item, task, AchievementProperty.Read(task.TaskID)!).Show(OnGoButtonClick);
    }

    private void OnGoButtonClick(AchievementProperty row)
    {
        _skipItem = row;
        CloseMySelf();
    }
}
