/*
 * Builds the rows of goals and rules for the failed panel and draws them into a fixed set of list
 * items. Init gathers the level's goals, its named requirements and, unless told otherwise, its
 * rules, then trims them to MAX_SHOW_COUNT. SetViewEndItem draws what is left, so it should run
 * after Init on the same list. The link between the two halves is ViewEndItemInfo, whose
 * selectedIndex both steers the trimming and picks the item's look.
 */
namespace Frytide.Game.Ui.Level.Failure;

/// <summary>One goal or rule on the failed panel.</summary>
public sealed record ViewEndItemInfo
{
    public string type { get; init; } = "";

    public string curTxtContent { get; init; } = "";

    /// <summary>
    /// Drawn when iconUrl is null or empty; otherwise the url wins.
    /// </summary>
    public UiTexture? iconTex { get; init; }

    public string? iconUrl { get; init; }

    /// <summary>
    /// A scale other than one also moves the state mark aside.
    /// </summary>
    public Vector2 iconScale { get; init; } = Vector2.One;

    public string totalTxtContent { get; init; } = "";

    /// <summary>1 for a missed goal or a broken rule, else 0.</summary>
    public int selectedIndex { get; init; }

    public bool IsfreshIcon { get; init; }

    /// <summary>False for the combo icons, which have a larger place of their own.</summary>
    public bool IsNormal { get; init; } = true;
}

/// <summary>Picks the rows of the failed panel, where what went wrong counts before what went well, and shows them.</summary>
public static class FailedResultItems
{
    /// <summary>
    /// SetViewEndItem walks this many children, so the list in the view must hold at least five.
    /// </summary>
    public const int MAX_SHOW_COUNT = 5;

    private const float GoalScale = 1.25f;
    private const float RuleScale = 1.4f;

    /// <param name="withRules">
    /// False for a match: there the burnt dishes, the bin and the guests are counted by each device for its own job and decide
    /// nothing, so the two partners would each see a different verdict on them.
    /// </param>
    public static void Init(GameResult result, List<ViewEndItemInfo> rows, bool withRules = true)
    {
        // Rows are appended, so whatever the caller left in the list counts towards the limit.
        rows.AddRange(Goals(result));
        rows.AddRange(result.requirementCompletions.Where(IsNamedTarget).Select(Requirement));
        if (withRules)
        {
            rows.AddRange(Rules(result));
        }

        while (rows.Count > MAX_SHOW_COUNT)
        {
            // Drops the first met row among the leading five, and if those are all missed, the
            // sixth. With 1 for missed, 0 1 0 1 1 1 0 loses its first and third rows and ends as 1
            // 1 1 1 0.
            var met = rows.FindIndex(0, MAX_SHOW_COUNT, row => row.selectedIndex == 0);
            rows.RemoveAt(met >= 0 ? met : MAX_SHOW_COUNT);
        }
    }

    public static void SetViewEndItem(UiList list, List<ViewEndItemInfo> rows)
    {
        for (var index = 0; index < MAX_SHOW_COUNT; index++)
        {
            var item = (View_gaming_end_item)list.GetChildAt(index);
            item.Visible = index < rows.Count;
            if (item.Visible)
            {
                InitItem(item, rows[index]);
            }
        }

        // Narrows the list to its visible items: three rows at a width of 120 give 360, and no
        // rows give 0. This counts on Init having trimmed the rows, as more than five would widen
        // it past its children.
        list.Width = list.GetChildAt(0).Width * rows.Count;
    }

    private static void InitItem(View_gaming_end_item item, ViewEndItemInfo row)
    {
        item.c1.SelectedIndex = row.selectedIndex;
        item.curTxt.Text = row.curTxtContent;
        item.totalTxt.Text = row.totalTxtContent;
        // Items are reused, so both places are set: the one not needed must be hidden again.
        item.icon.Visible = row.IsNormal;
        item.comboIcon.Visible = !row.IsNormal;
        var loader = row.IsNormal ? item.icon : item.comboIcon;
        if (string.IsNullOrEmpty(row.iconUrl))
        {
            loader.ShowPicture(row.iconTex);
        }
        else
        {
            loader.Url = row.iconUrl;
        }

        item.icon.Scale = row.iconScale;
        // The shift is a quarter of the icon's width, 20 for a width of 80, whatever the
        // enlargement is.
        item.state.X = item.icon.X + (row.iconScale == Vector2.One ? 0 : item.icon.Width / 4);
    }

    /// <summary>
    /// Whether a goal applies comes from the level manager and its numbers from the result, so both
    /// must be about the same level. In challenge mode the coin and heart rows are left out.
    /// </summary>
    private static IEnumerable<ViewEndItemInfo> Goals(GameResult result)
    {
        var levels = PlayerLevelManager.Inst;
        var isChallenge = result.exLevelMode == ExLevelMode.EX_MODE_CHALLENGE;
        var coin = PlayerManager.Inst.RestCoinUrl(result.resturantId);
        (bool IsGoal, ViewEndItemInfo Row)[] goals =
        [
            (levels.IsLevelColloctLike(), Count("smile", GameDef.URL_ICON_GREAT, result.likeCount, result.targetLikeCount, GoalScale)),
            (levels.IsLevelColloctAnyFood(),
                Count("anyfood", GameDef.URL_ICON_ANY_DISH, result.collectedAnyCount, result.targetAnyCount, GoalScale)),
            (levels.IsLevelColloctAnyCustomer(),
                Count("anycus", GameDef.URL_ICON_ANY_CUSTOMER, result.totalServedCustomers, result.targetAnyCustomerCount, GoalScale)),
            (levels.IsLevelColloctComboCoin(), Combo("combocoin", PanelPictures.ComboScore, result.comboCoin, result.targetComboScore)),
            (levels.IsLevelColloctComboDish(), Combo("combodish", PanelPictures.ComboDish, result.comboDishes, result.targetComboDish)),
            (levels.IsLevelColloctCoin() && !isChallenge, Count("coin", coin, result.score, result.targetScore)),
            (levels.IsLevelColloctHeart() && !isChallenge, Count("heart", GameDef.URL_COIN_HEART, result.heartCount, result.targetHeart)),
        ];
        return goals.Where(goal => goal.IsGoal).Select(goal => goal.Row);
    }

    private static IEnumerable<ViewEndItemInfo> Rules(GameResult result)
    {
        (string Icon, int Allowance, int Count)[] rules =
        [
            (GameDef.URL_ICON_NO_BURN, result.allowBurnTimes, result.burnTimes),
            (GameDef.URL_ICON_NO_TRASH, result.allowUseTrashTimes, result.useTrashTimes),
            (GameDef.URL_ICON_NO_LOST, result.allowLostCustomer, result.lostCustomerTimes),
            (GameDef.URL_ICON_NO_UNHAPPY, result.allowCustomerUnhappy, result.customerUnhappyTimes),
            (GameDef.URL_ICON_NO_ANGRY, result.allowCustomerAngry, result.customerAngryTimes),
        ];
        // Rules appear at an allowance of exactly 0, where a single slip breaks them; an allowance
        // of 2 or -1 gives no row. A count of 0 yields a kept rule, 1 or more a broken one.
        return rules.Where(rule => rule.Allowance == 0).Select(rule =>
            new ViewEndItemInfo { iconUrl = rule.Icon, iconScale = new Vector2(RuleScale), selectedIndex = rule.Count > 0 ? 1 : 0 });
    }

    /// <summary>
    /// Targets for any customer or any food are left out, since Goals has rows of its own for those
    /// totals. A key that is no food passes the second test.
    /// </summary>
    private static bool IsNamedTarget(GameResult.RequirementCompletion entry) =>
        entry.requirement != CustomerProperty.CUSTOMER_KEY_ANY && FoodProperty.Read(entry.requirement) is not { isAnyFood: true };

    /// <summary>
    /// A generic entry uses the common dish icon and a customer its model as url. Where no customer
    /// matches, the url stays null, which lets the food texture through in InitItem.
    /// </summary>
    private static ViewEndItemInfo Requirement(GameResult.RequirementCompletion entry)
    {
        var food = entry.isGeneric ? null : FoodProperty.Read(entry.requirement);
        var url = entry.isGeneric ? PlayerLevelManager.Inst.DishGenericIcon() : CustomerProperty.Read(entry.requirement)?.model;
        return Count(entry.requirement ?? "", url, entry.finishCount, entry.requiredCount) with
        {
            iconTex = food is null ? null : QFResManager.Inst.GetFoodUiTexture(food),
            IsfreshIcon = entry.isFresh,
        };
    }

    /// <summary>
    /// Clearing IsNormal sends the picture to comboIcon instead of icon.
    /// </summary>
    private static ViewEndItemInfo Combo(string kind, string icon, int count, int target) =>
        Count(kind, icon, count, target, GoalScale) with { IsNormal = false };

    /// <summary>
    /// The row counts as missed below the target: 8 of 10 gives 1, 10 of 10 gives 0, and a target
    /// of 0 is met from the start.
    /// </summary>
    private static ViewEndItemInfo Count(string kind, string? icon, int count, int target, float scale = 1) => new()
    {
        type = kind,
        iconUrl = icon,
        iconScale = new Vector2(scale),
        curTxtContent = PanelTexts.Number(count),
        totalTxtContent = $"/{target}",
        selectedIndex = count < target ? 1 : 0,
    };
}
