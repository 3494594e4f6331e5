/*
 * Pins down the attribute of the listed screens as one line of text per behaviour. The table maps
 * such a line to the screens that share it, Describe turns a screen's real attribute into the same
 * wording, and the test joins the two and reports the differences. The texts are compared exactly,
 * so the table and Describe must agree on the words, their order and the spaces between them.
 */
using System.Reflection;

namespace Frytide.Game.Tests.Ui.Framework;

/// <summary>Flows rely on how each screen opens, stacks and is kept, so a change of its attribute has to be made here too.</summary>
public class ScreenTests
{
    /// <summary>
    /// The key is the text that Describe gives, and the value holds the screens' type names without
    /// their "UI_", parted by single spaces. A long value is joined from pieces, so a piece that is
    /// followed by another has to end in a space, or two names would run together.
    /// </summary>
    private static readonly Dictionary<string, string> ScreensByBehaviour = new()
    {
        ["ScaleToNormal/ScaleToZero pool"] =
            "Achievement ContinuePanel DailyTask ExpressPackage FoodTruckMenu FoodTruckTicket FoodTruckTicketHelp GameBegins "
            + "GamePause GameQuit HamburgChallenge MultPlayerMenu PassLevelRewardPanel RestUnlockPanel SaveProcess Settings Shop "
            + "StoryReward StoryRewardPanel",
        ["ScaleToNormal/ScaleToZero"] = "ClothingBag DailyGift FailurePackage NoobPackage OpenNotificationTip RateMe",
        ["ScaleToNormal/ScaleToZero ignore-back"] = "CheckIn",
        ["ScaleToNormal/ScaleToZero pool repeat survives"] = "NewTips Tips",
        ["ScaleToNormal/ScaleToZero depth=32761 repeat survives"] = "SystemTips",
        ["ScaleToNormal/ScaleToZero pool modeless"] = "Fashion",
        ["Fall/Rise pool"] = "FindRKPlayer NoCoinTip NoEnergyTips ReadyPanel RecipeMenu RobotInfo",
        ["Fall/Rise pool ignore-back"] = "PopRewardMult RankingList",
        ["Fall/Rise"] = "InputVerify PopRewardFashion",
        ["Fall/Rise ignore-back"] = "ChooseGame",
        ["Fall/ScaleToZero"] = "RecommendGestures",
        ["Rise/Fall pool ignore-back"] = "FailedPanel WinPanel WinTruckPanel",
        ["ScaleFadeIn/ScaleFadeOut pool"] = "Bank ConfirmBuy NormalRewards PrizeWheel TipForTransaction",
        ["ScaleFadeIn/ScaleFadeOut pool repeat"] = "PopBuyBoost",
        ["ScaleFadeIn/ScaleFadeOut"] = "DebrisPopup EditTheName PostForm RecommendFashions",
        ["FadeIn/FadeOut pool"] = "BoxRewards",
        ["FadeIn/FadeOut pool ignore-back"] = "TakeAwayCom",
        ["None/None pool"] = "DailyGiftHelp GameStartCountDown HamburgChallengeHelp Story StoryPreview",
        ["None/None"] = "Map",
        ["None/None ignore-back"] = "DrawBooster Login",
        ["None/None depth=999 pool ignore-back modeless unpausing"] = "TaskCompleteTips",
        ["Custom/Custom depth=999 pool ignore-back modeless unpausing"] = "StoryProcessBar",
        ["panel pool"] = "FailedReasonPanel TipsBoosterDebris",
        ["panel"] = "FoodTruckMap",
        ["panel pool repeat ignore-back survives"] = "Block",
        ["panel pool repeat ignore-back"] = "FullLoading",
        ["panel pool off-stack"] = "GamingUI",
        ["panel ignore-back off-stack"] = "Main",
        ["panel depth=500 pool ignore-back off-stack survives"] = "GameTitle",
        ["panel depth=997 pool ignore-back survives"] = "GuideMaskLayer",
        ["panel depth=999 pool ignore-back"] = "GuidePanel",
        ["panel depth=1000 pool ignore-back survives"] = "FullScreenLoading GuideBlockLayer",
        ["panel depth=1000 ignore-back survives"] = "FirstGameLoading",
        ["panel depth=32767 pool ignore-back"] = "NetworkLoad",
        ["panel depth=32767 ignore-back off-stack"] = "VersionDesc",
    };

    [Fact]
    public void EachScreenHasItsBehaviour()
    {
        // Types derived directly from the plain UIBase are passed over, and a screen is compared
        // when a row names it, so a new screen has to be entered in a row to be checked. A screen
        // without an attribute is described by the default one. Collecting the mistakes first lets
        // one run report them together.
        var mistakes =
            from type in UIBase.GetAllUITypes()
            where type.BaseType != typeof(UIBase)
            from row in ScreensByBehaviour
            where row.Value.Split(' ').Any(name => $"UI_{name}" == type.Name)
            let actual = Describe(type.GetCustomAttributes<UIWidget>().FirstOrDefault() ?? UIWidget.Default)
            where actual != row.Key
            select $"{type.Name} is \"{actual}\" instead of \"{row.Key}\"";
        Assert.Empty(mistakes);
    }

    /// <summary>
    /// Gives the traits that differ from the plain case, in a fixed order. A pooled window that
    /// falls in, rises out and ignores the back key becomes "Fall/Rise pool ignore-back".
    /// </summary>
    private static string Describe(UIWidget widget)
    {
        // Null for a screen that is a panel and not a window. The two patterns on window at the
        // end of the list do not match null, so a panel is never called modeless or unpausing.
        var window = widget as UIWindow;
        (bool Holds, string Word)[] traits =
        [
            (true, window is null ? "panel" : $"{window.Enter}/{window.Exit}"),
            (widget.Depth != UIDeepEnum.Default, $"depth={(int)widget.Depth}"),
            (widget.Pool, "pool"),
            (widget.Repeat, "repeat"),
            (widget.IgnoreBack, "ignore-back"),
            (widget.GetControl, "off-stack"),
            (widget.DontDestroyOnLoad, "survives"),
            (window is { Modal: false }, "modeless"),
            (window is { PauseScene: false }, "unpausing"),
        ];
        return string.Join(' ', traits.Where(trait => trait.Holds).Select(trait => trait.Word));
    }
}
