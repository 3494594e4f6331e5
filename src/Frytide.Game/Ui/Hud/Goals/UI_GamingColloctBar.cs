/*
 * Builds the goal counters from the current level's data and finds them again by kind. Start
 * empties the pooled list and the dictionary and fills both anew, so a counter fetched before that
 * no longer belongs to the row. Stop resets the counters but leaves them in place until the next
 * Start. The level data must be set before Start, which reads it without a null check.
 */
namespace Frytide.Game.Ui.Hud.Goals;

/// <summary>The row of the level's goals, with a counter for each kind.</summary>
public sealed class UI_GamingColloctBar
{
    private const int MAX = 2;

    private readonly View_GamingUI Display;
    private readonly PlayerLevelManager _playLevelMgr = PlayerLevelManager.Inst;
    private readonly Dictionary<CollectType, UI_ColloctBase> mTypeBars = [];
    /// <summary>
    /// Kept here as well as on the bar, because each Start makes new counters; Stop sets it back.
    /// </summary>
    private bool _isUsedDoubleCoin;

    public UI_GamingColloctBar(View_GamingUI display)
    {
        Display = display;
        Display.targetList.RemoveChildrenToPool();
    }

    public void Start() => InitAllCollectItems();

    public void Stop()
    {
        _isUsedDoubleCoin = false;
        foreach (UI_ColloctBase counter in mTypeBars.Values)
        {
            counter.Stop();
        }
    }

    public void OnDestroy()
    {
    }

    public UI_ColloctBase? GetColloctCom(CollectType type) => mTypeBars.GetValueOrDefault(type);

    /// <summary>Where the coins of a combo go. A level with both coin goals shows only the plain one.</summary>
    public UI_ColloctBase? GetColloctCoinCom() => GetColloctCom(CollectType.COMBO_COIN) ?? GetColloctCom(CollectType.COIN);

    public UiList GetListView() => Display.targetList;

    public bool IsVaild() => Display.targetList.ChildCount != MAX;

    public void SetEnableAddScore(CollectType type, bool isEnable) => GetColloctCom(type)?.EnableAddScore = isEnable;

    public void SetDoubleCoinMode(bool state)
    {
        _isUsedDoubleCoin = state;
        (GetColloctCom(CollectType.COIN) as UI_ColloctTarget1)?.SetDoubleCoinUI(true);
    }

    public string ComboExName() => HudArt.ComboSuffix;

    public void InitAllCollectItems()
    {
        Display.targetList.RemoveChildrenToPool();
        mTypeBars.Clear();
        LevelData level = _playLevelMgr.mLevelData!;
        if (_playLevelMgr.IsLevelColloctCoin())
        {
            Add(CollectType.COIN, PlayerManager.Inst.RestCoinUrl(level.restaurant_id), level.score);
            // InitBar has just cleared the new counter, which turns its double coin look off, so a
            // mode that is on is applied again.
            if (_isUsedDoubleCoin)
            {
                SetDoubleCoinMode(true);
            }
        }
        else if (_playLevelMgr.IsLevelColloctComboCoin())
        {
            Add(CollectType.COMBO_COIN, "ui://Common/icon_combo_score" + ComboExName(), level.requirements.comboCoin);
        }

        Add(CollectType.ANY_DISH, HudArt.DishIcon, _playLevelMgr.GetTargetDishTotal());
        Add(CollectType.ANY_CUSTOMER, "ui://Common/icon_any_cus", _playLevelMgr.GetTargetCustomerTotal());
        // The order ranks the goals: with a coin and a dish target but no customer target the row
        // already holds two, and the remaining goals are left out.
        AddIfRoom(CollectType.COMBO_DISH, "ui://Common/icon_combo_dish" + ComboExName(), level.requirements.comboDish);
        AddIfRoom(CollectType.HEART, HudArt.HeartIcon, level.requirements.heartCount);
        AddIfRoom(CollectType.LIKE, HudArt.LikeIcon, level.requirements.likeCount);
        AddIfRoom(CollectType.GENERIC, _playLevelMgr.DishGenericIcon(), _playLevelMgr.GetTargetGenericTotal());
        Display.targetList.ResizeToFit();
    }

    private void AddIfRoom(CollectType type, string icon, int target)
    {
        if (IsVaild())
        {
            Add(type, icon, target);
        }
    }

    /// <summary>
    /// A target of zero or less adds neither item nor entry, so GetColloctCom gives null for that
    /// kind.
    /// </summary>
    private void Add(CollectType type, string icon, int target)
    {
        if (target <= 0)
        {
            return;
        }

        UiList list = Display.targetList;
        // The count is read before the item is added, so the first goal gets the long bar; a like
        // goal gets the short one even when it comes first.
        UI_ColloctBase counter = list.ChildCount == 0 && type != CollectType.LIKE
            ? new UI_ColloctTarget1((int)type, Display, (View_score_bar)list.AddItemFromPool(View_score_bar.Url))
            : new UI_ColloctTarget2((int)type, Display, (View_count_bar)list.AddItemFromPool(View_count_bar.Url));
        counter.InitBar(icon, target);
        mTypeBars[type] = counter;
    }
}
