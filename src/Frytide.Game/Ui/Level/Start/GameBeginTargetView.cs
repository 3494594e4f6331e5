namespace Frytide.Game.Ui.Level.Start;

/// <summary>Lists a level's goals, then the things that it forbids.</summary>
public sealed class GameBeginTargetView
{
    private readonly PlayerLevelManager _playerLevMgr = PlayerLevelManager.Inst;
    private LevelData? _levelData;
    private View_game_target? _targetPanel;

    public void init() => _levelData = _playerLevMgr.mLevelData;

    public void init(UIBase panel, LevelData levelData, View_game_target targetPanel)
    {
        _levelData = levelData;
        _targetPanel = targetPanel;
        targetPanel.TargetTitle.Text = PanelTexts.Ui("UI_Target");
    }

    public void SetTargetList() => SetList(_targetPanel!.List);

    public void SetList(UiList list)
    {
        list.RemoveChildrenToPool();
        if (_levelData is not { requirements: var rules } level)
        {
            return;
        }

        // The coins are read from the level shown, which may be the form of the level that is about to be played rather than the
        // one on record: one player working both jobs plays any level for coins, whether or not the level itself asks for any.
        var levels = _playerLevMgr;
        AddGoal(list, levels.IsLevelColloctComboCoin(), PanelPictures.ComboScore, rules.comboCoin);
        AddGoal(list, level.score > 0, PlayerManager.Inst.RestCoinUrl(level.restaurant_id), level.score);
        AddGoal(list, levels.IsLevelColloctAnyFood(), GameDef.URL_ICON_ANY_DISH, levels.GetTargetDishTotal());
        AddGoal(list, levels.IsLevelColloctAnyCustomer(), GameDef.URL_ICON_ANY_CUSTOMER, levels.GetTargetCustomerTotal());
        AddGoal(list, levels.IsLevelColloctLike(), GameDef.URL_ICON_GREAT, rules.likeCount);
        AddGoal(list, levels.IsLevelColloctComboDish(), PanelPictures.ComboDish, rules.comboDish);
        AddGoal(list, levels.IsLevelColloctHeart(), GameDef.URL_COIN_HEART, rules.heartCount);
        if (levels.IsLevelColloctGeneric())
        {
            AddGoal(list, true, levels.DishGenericIcon(), levels.GetTargetGenericTotal());
        }

        AddBan(list, rules.allowBurn, GameDef.URL_ICON_NO_BURN);
        AddBan(list, rules.allowUseTrash, GameDef.URL_ICON_NO_TRASH);
        AddBan(list, rules.allowLostCustomer, GameDef.URL_ICON_NO_LOST);
        AddBan(list, rules.allowCustomerUpset, GameDef.URL_ICON_NO_UNHAPPY);
        AddBan(list, rules.allowCustomerAngry, GameDef.URL_ICON_NO_ANGRY);
    }

    private static void AddGoal(UiList list, bool isGoal, string icon, int number)
    {
        if (isGoal)
        {
            var row = (View_target_icon_num)list.AddItemFromPool(View_target_icon_num.Url);
            row.Icon.Url = icon;
            row.Num.Text = $"X{number}";
        }
    }

    private static void AddBan(UiList list, bool isAllowed, string icon)
    {
        if (!isAllowed)
        {
            ((View_target_not_allow)list.AddItemFromPool(View_target_not_allow.Url)).Icon.Url = icon;
        }
    }
}
