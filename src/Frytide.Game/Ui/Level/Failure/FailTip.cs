/*
 * Turns the reason for a lost level into lists of boosters and items, stores them as
 * recommendations, and shows one entry as a tip on the failed panel. Create runs Init, which
 * builds both lists, saves them with the level's ids and has GetTipItem choose a key. InitTipView
 * then draws that key and sets what a tap does; with no key, InitTipWithKeepWork advises keeping a
 * machine busy. If neither can draw a tip, Create returns null, though the recommendations have
 * been stored by then.
 */
using Reason = Frytide.Game.Kitchen.Play.Results.FailedReason.TYPE;

namespace Frytide.Game.Ui.Level.Failure;

/// <summary>Chooses one piece of advice after a lost level, and rewrites the start panel's recommendations to match.</summary>
public sealed class FailTip
{
    /// <summary>
    /// These names are looked up as keys in a booster's Propertys, so their spelling must match the
    /// data exactly.
    /// </summary>
    private const string BurnTime = "burn_time";
    private const string WalkSpeed = "role_walk_speed";
    private const string Patience = "add_patience";
    private const string Service = "instant_service";
    private const string WorkSpeed = "work_speed";
    private const string FoodPrice = "food_price";
    private const string ComboTime = "commbotime";

    private readonly PlayerLevelManager mPlayerLevMgr = PlayerLevelManager.Inst;
    private readonly CookwareDataManager _cwMgr = CookwareDataManager.GetInstance();
    private UI_FailedPanel mFailPanel = null!;

    /// <summary>The advised booster, food or cookware type; empty when the advice is to keep a machine busy.</summary>
    public string mTipKey { get; private set; } = "";

    private View_faileTip View => mFailPanel.View.failtip;

    public static FailTip? Create(UI_FailedPanel panel, GameResult result)
    {
        var tip = new FailTip();
        return tip.Init(panel, result) ? tip : null;
    }

    public bool Init(UI_FailedPanel panel, GameResult result)
    {
        mFailPanel = panel;
        result.Sort();
        var boosters = GetRecommendProp(result);
        var items = GetRecommendItem(result);
        Log.Info($"recommendBoost:{string.Join(',', boosters)}");
        Log.Info($"recommendItem:{string.Join(',', items)}");
        LevelRecommendations.Store(items, boosters);
        LocalSettings.Model.SetRecommendLev(result.resturantId, result.levelId);
        LocalSettings.Flush();

        // The view belongs to the panel, and the keep-work tip sets no action, so an earlier tip's
        // action could otherwise remain.
        View.content.Clicked.Clear();
        mTipKey = GetTipItem(result, items, boosters);
        return mTipKey.Length > 0 ? InitTipView(mTipKey) : InitTipWithKeepWork();
    }

    /// <summary>
    /// Order is priority, as it survives into the final choice. DISH_LESS with allowBurnTimes 0 and
    /// no lost customers asks for work_speed, instant_service, then burn_time. Reasons without an
    /// arm, such as TRASH_FOOD, give an empty list.
    /// </summary>
    private static List<string> GetRecommendProp(GameResult result)
    {
        string[] burns = result.allowBurnTimes == 0 ? [BurnTime] : [];
        string[] losses = result.totallostCustomerTimes >= 1 ? [Patience] : [];
        return BoostsWhithProperty(result.faileReasonType switch
        {
            Reason.CW_BURN => [BurnTime, WalkSpeed],
            Reason.LOST_CUSTOMER or Reason.CUSTOMER_UNHAPPY or Reason.CUSTOMER_ANGRY => [Patience, Service],
            Reason.DISH_LESS => [WorkSpeed, Service, .. burns, .. losses],
            Reason.LIKE_LESS => [Patience, Service, WorkSpeed, .. burns],
            Reason.COIN_LESS => [FoodPrice, ComboTime],
            Reason.COMBO_COIN_LESS => [ComboTime, Service, WorkSpeed, WalkSpeed],
            Reason.COMBO_DISH_LESS => [ComboTime, Service, WorkSpeed, WalkSpeed, .. burns],
            _ => [],
        });
    }

    /// <summary>
    /// Keeps the order of the names, and a booster matching twice stays at its first place. Locked
    /// boosters are left out.
    /// </summary>
    private static List<string> BoostsWhithProperty(string[] names)
    {
        var unlocked = PropDataManager.GetInstance().GetAllProps().FindAll(row => DBGameRecord.Model.GetGameItemUnlock(row.Key));
        return [.. names.SelectMany(name => unlocked.Where(row => row.Propertys.ContainsKey(name))).Select(row => row.Key).Distinct()];
    }

    /// <summary>
    /// Prefers an unused booster the player owns, then the first unused one, then the first of the
    /// list. From A, B, C with A used, owning just C gives C and owning none gives B; with all
    /// three used it is A. An empty list gives an empty string.
    /// </summary>
    private static string FindBestRecommendBoost(List<string> boosters, IEnumerable<string> usedItems)
    {
        var untried = boosters.Except(usedItems).ToList();
        return untried.Find(key => DBGameRecord.Model.GetGameItemCount(key) > 0) ?? untried.Concat(boosters).FirstOrDefault("");
    }

    private List<string> GetRecommendItem(GameResult result)
    {
        // Time ran out with customers still waiting, so foods are not put first, even if the level
        // manager recommends them.
        var wasTooSlow = result is { type: LevelType.FIXED_TIME_AND_COUNT, leftTime: 0, leftCustomer: >= 1 };
        return LevelRecommendations.Items(foodsFirst: mPlayerLevMgr.IsRecommendFood() && !wasTooSlow);
    }

    private string GetTipItem(GameResult result, List<string> items, List<string> boosters)
    {
        switch (result.faileReasonType)
        {
            case Reason.CW_BURN or Reason.LOST_CUSTOMER or Reason.CUSTOMER_UNHAPPY or Reason.CUSTOMER_ANGRY when boosters.Count > 0:
                // Boosters already used are not excluded here, unlike in the general choice below.
                return FindBestRecommendBoost(boosters, []);
            case Reason.TRASH_FOOD when mPlayerLevMgr.LevelHelpCookwares() is [var helper, ..]:
                return helper;
        }

        // On the 4th, 10th, 16th... failure a booster gets its turn, however much there is to upgrade.
        var isBoostersTurn = result.failedCount % 6 == 4 && boosters.Count > 0;
        // With both lists empty this returns an empty string, which sends Init to the keep-work
        // tip.
        if (isBoostersTurn || items.Count == 0)
        {
            return FindBestRecommendBoost(boosters, result.usedItemCount.Keys);
        }

        var upgrades = PlayerManager.Inst.DBUpgradeMapObj?.Model;
        // Takes the first item whose arrival stamp is 0 or less. If none qualifies, or there is no
        // upgrade map, the first item stands.
        return items.Find(key => upgrades?.GetArrivalStamp(key) <= 0) ?? items[0];
    }

    /// <summary>
    /// The key does not say what it names, so boosters, foods and cookware are tried in turn; an
    /// unknown key gives false.
    /// </summary>
    private bool InitTipView(string key)
    {
        if (BoostsProperty.Read(key) is { } booster)
        {
            ShowBooster(booster);
        }
        else if (FoodProperty.Read(key) is { } food)
        {
            ShowItem(QFResManager.Inst.GetFoodUiTexture(food), PanelTexts.Kitchen("tip_upgrade_it2"));
            View.content.Clicked.Set(mFailPanel.onShowShop);
        }
        else if (_cwMgr.GetCookware(key, Math.Max(1, mPlayerLevMgr.ItemPaymentLev(key))) is { } cookware)
        {
            var isPlate = cookware.IsHoldingPlate();
            ShowItem(PanelPictures.Of(cookware), PanelTexts.Kitchen(isPlate ? "tip_holdingPlate" : "tip_upgrade_it3"));
            View.content.Clicked.Set(isPlate ? mFailPanel.onRestartGame : new Action(mFailPanel.onShowShop));
        }
        else
        {
            return false;
        }

        return true;
    }

    /// <summary>
    /// Goes from the recommended item to its type, then to that type at its upgrade level; a gap at
    /// any step means no tip.
    /// </summary>
    private bool InitTipWithKeepWork()
    {
        if (mPlayerLevMgr.FirstLevelEditerRecomm() is not { } item || _cwMgr.GetCookware(item.id)?.typeName is not { } type
            || _cwMgr.GetCookware(type, PanelPictures.UpgradeLevel(type)) is not { } cookware)
        {
            return false;
        }

        ShowItem(PanelPictures.Of(cookware), PanelTexts.Kitchen("tip_keepwork", PanelTexts.Kitchen(cookware.dis_name_key)));
        return true;
    }

    private void ShowBooster(BoostsProperty booster)
    {
        var isPickable = booster.UI == BoostsProperty.MenuUI;
        View.c1.SelectedIndex = isPickable ? 1 : 0;
        View.icon.Url = View.usedbtn.Icon = booster.Texture;
        View.usedbtn.Title = PanelTexts.Kitchen("goUse");
        View.tipstxt2.Text = View.tipstxt3.Text = PanelTexts.Kitchen("tip_use_it", PanelTexts.Kitchen(booster.dis_name_key));
        // A booster from the menu is selected as part of the restart; others just restart the
        // level.
        View.content.Clicked.Set(isPickable ? mFailPanel.AutoSelectBoostRestartGame : new Action(mFailPanel.onRestartGame));
    }

    /// <summary>
    /// Leaves the tap action to the caller.
    /// </summary>
    private void ShowItem(UiTexture? picture, string text)
    {
        View.c1.SelectedIndex = 0;
        View.icon.ShowPicture(picture);
        View.tipstxt2.Text = text;
    }
}
