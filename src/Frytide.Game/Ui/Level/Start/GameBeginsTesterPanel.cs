/*
 * Fills a restaurant list and a level list on the start panel and reloads that panel for the row a
 * tester clicks. The start panel calls OnInit each time it shows a level, which fills the lists if
 * the tester flag is on. A click on a restaurant picks its open level, a click on a level keeps
 * the restaurant, and both end in Reload. Clicks can also move the player's real progress forward,
 * since a level that is not yet open is opened on the way.
 */
using System.Globalization;

namespace Frytide.Game.Ui.Level.Start;

/// <summary>Two lists with which testers jump the start panel to any restaurant and level.</summary>
public sealed class GameBeginsTesterPanel
{
    private readonly LevelDataManager _levelDataMgr = LevelDataManager.GetInstance();
    private readonly List<RestaurantProperty> _allRestData = RestaurantDataManager.GetInstance().GetAllRestaurants();
    private readonly UI_GameBegins _gameBegins;
    private readonly UiList mRestSelList;
    private readonly UiList mLevSelList;
    /// <summary>
    /// Set by Select, which has to run before FindLevel or Reload reads it.
    /// </summary>
    private RestaurantProperty _curRestData = null!;

    public GameBeginsTesterPanel(UI_GameBegins gameBegins)
    {
        _gameBegins = gameBegins;
        mRestSelList = SetUp(Display.testSelRestList, RenderRestaurant, OnClickRestaurant);
        mLevSelList = SetUp(Display.testSelLevList, RenderLevel, OnClickLevel);
    }

    private static PlayerManager Player => PlayerManager.Inst;

    private View_GameBegins Display => _gameBegins.View;

    public bool IsShow()
    {
        // Asking also applies the answer: the lists and their titles are shown or blanked here.
        var isShown = QuillfenCommands.TESTER_FOR_GAME;
        mRestSelList.Visible = mLevSelList.Visible = isShown;
        Display.selLevTitle.Text = isShown ? "关卡选择：" : "";
        Display.selkitchenTitle.Text = isShown ? "厨房选择：" : "";
        return isShown;
    }

    public void OnInit(RestaurantProperty restaurant, LevelData level)
    {
        if (IsShow())
        {
            mRestSelList.ItemCount = _allRestData.Count;
            Select(restaurant, level.id);
        }
    }

    private static UiList SetUp(UiList list, Action<int, UiObject> render, Action<int> click)
    {
        list.ItemRenderer = render;
        list.SetVirtual();
        // The renderers write the restaurant id or level number into the row's Name and the click
        // parses it back, so Name must remain a plain integer.
        list.ItemClicked.Set(args => click(int.Parse(((UiObject)args.Data!).Name, CultureInfo.InvariantCulture)));
        return list;
    }

    private static void RenderLevel(int index, UiObject item)
    {
        item.Text = $"第{index + 1}关";
        item.Name = PanelTexts.Number(index + 1);
    }

    private void RenderRestaurant(int index, UiObject item)
    {
        var restaurant = _allRestData[index];
        item.Text = KitchenLocalizationProperty.Read(restaurant.display_name, Language.Chinese) ?? restaurant.Key;
        item.Name = PanelTexts.Number(restaurant.Id);
        item.Data = index;
    }

    private void Select(RestaurantProperty restaurant, int levelId)
    {
        _curRestData = restaurant;
        // The list is made long enough to hold the chosen level: with 12 levels reached and level
        // 15 chosen it gets 15 rows, and index 14 is selected.
        mLevSelList.ItemCount = Math.Max(Player.RestMaxLevels(restaurant.Id), levelId);
        mLevSelList.AddSelection(levelId - 1, scrollTo: true);
        if (_allRestData.FindIndex(row => row.Id == restaurant.Id) is >= 0 and var index)
        {
            mRestSelList.AddSelection(index, scrollTo: true);
        }
    }

    private void OnClickRestaurant(int restId)
    {
        var restaurant = _allRestData.First(row => row.Id == restId);
        // A restaurant beyond the furthest one reached becomes both the current and the furthest,
        // with level 1 open. One already reached leaves the player's progress as it is.
        if (restId > Player.MaxRestId)
        {
            Player.CurRestId = restId;
            Player.MaxRestId = restId;
            Player.SetOpenLevel(restId, 1);
        }

        var levelId = Math.Max(1, Player.OpenLevel(restId));
        Select(restaurant, levelId);
        // Reload passes this mode on and the panel's texts use the name, so both are set before it
        // runs.
        _gameBegins.mExLevelMode = UI_GameBegins.ModeOfRestaurant;
        _gameBegins.mRestDisName = restaurant.display_name;
        if (FindLevel(levelId) is { } level)
        {
            Reload(level);
        }
    }

    private void OnClickLevel(int levelId)
    {
        if (FindLevel(levelId) is not { } level)
        {
            return;
        }

        // The open level is only ever raised: with level 5 open, a click on 8 opens 8, while a
        // click on 3 just shows level 3.
        if (Player.OpenLevel(_curRestData.Id) < levelId)
        {
            Player.CurRestId = _curRestData.Id;
            Player.SetOpenLevel(_curRestData.Id, levelId);
        }

        Reload(level);
    }

    private LevelData? FindLevel(int levelId) =>
        _levelDataMgr.GetLevelData(_curRestData.Key, levelId) ?? PlayerLevelManager.Inst.RecheckLevel(_curRestData.Key, levelId, true);

    private void Reload(LevelData level)
    {
        _gameBegins.mCurentLevel = level.id;
        _gameBegins.ReloadStartPanel(_curRestData.Key, level, _gameBegins.mExLevelMode);
    }
}
