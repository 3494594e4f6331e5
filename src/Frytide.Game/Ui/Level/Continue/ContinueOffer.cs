/*
 * Reduces a failing level's result to one kind of continue and derives the title, options,
 * unfinished goal and grant from it. The kind is settled once, when the offer is created, so later
 * changes to the result do not move it. UI_ContinuePanel makes an offer when it opens, lists
 * ItemKeys, and after payment or a video has one of the two Set methods fill the content it sends
 * on.
 */
namespace Frytide.Game.Ui.Level.Continue;

/// <summary>What a continue makes good.</summary>
public enum CINTINUE_TYPE
{
    CLEAN_LOST = 0,
    CLEAN_BURN = 1,
    CLEAN_TRASH = 2,
    CLEAN_IMPATIENCE = 3,
    CLEAN_ANGRY = 4,
    ADD_TIME = 5,
    ADD_CUS = 6,
    ADD_TIME_CUS = 7,
}

/// <summary>The rules of continuing a failing level: what went wrong, which options there are and what each grants.</summary>
public sealed class ContinueOffer(GameResult result)
{
    public const string WatchAds = "WatchAdContinue";

    private const int FailuresBeforeAd = 3;

    /// <summary>
    /// Arms are tried from top to bottom, so a broken rule wins over running out, and burning over
    /// the other rules. With allowBurnTimes 0 and burnTimes 1 the first arm matches even if a
    /// customer was also lost.
    /// </summary>
    public CINTINUE_TYPE Type { get; } = result switch
    {
        _ when Exceeds(result.burnTimes, result.allowBurnTimes) => CINTINUE_TYPE.CLEAN_BURN,
        _ when Exceeds(result.lostCustomerTimes, result.allowLostCustomer) => CINTINUE_TYPE.CLEAN_LOST,
        _ when Exceeds(result.useTrashTimes, result.allowUseTrashTimes) => CINTINUE_TYPE.CLEAN_TRASH,
        _ when Exceeds(result.customerUnhappyTimes, result.allowCustomerUnhappy) => CINTINUE_TYPE.CLEAN_IMPATIENCE,
        _ when Exceeds(result.customerAngryTimes, result.allowCustomerAngry) => CINTINUE_TYPE.CLEAN_ANGRY,
        { type: LevelType.FIXED_CUSTOMER or LevelType.LOST_CUSTOMER } => CINTINUE_TYPE.ADD_CUS,
        { type: LevelType.FIXED_TIME_AND_COUNT } => CINTINUE_TYPE.ADD_TIME_CUS,
        _ => CINTINUE_TYPE.ADD_TIME,
    };

    /// <summary>The rule that was broken; null if time or customers ran out.</summary>
    public (string Icon, string TextKey)? BrokenRule => Type switch
    {
        CINTINUE_TYPE.CLEAN_BURN => (GameDef.URL_ICON_NO_BURN, "txt_burn_some"),
        CINTINUE_TYPE.CLEAN_LOST => (GameDef.URL_ICON_NO_LOST, "txt_lost_cus"),
        CINTINUE_TYPE.CLEAN_TRASH => (GameDef.URL_ICON_NO_TRASH, "txt_trash_some"),
        CINTINUE_TYPE.CLEAN_IMPATIENCE => (GameDef.URL_ICON_NO_UNHAPPY, "txt_no_unhappy"),
        CINTINUE_TYPE.CLEAN_ANGRY => (GameDef.URL_ICON_NO_ANGRY, "txt_no_angry"),
        _ => null,
    };

    public string BoosterKey => BrokenRule is null ? BoostsName.PROP_KEY_CONTINUELEVEL : BoostsName.PROP_KEY_2ND_CHANCE;

    public static float GetCusPatientRecover() => 1;

    /// <summary>
    /// A video stands before the booster and so becomes the option the panel preselects; a broken
    /// rule leaves the booster alone.
    /// </summary>
    public string[] ItemKeys() => BrokenRule is null && CanADContinue() ? [WatchAds, BoosterKey] : [BoosterKey];

    public string ItemContent() => PanelTexts.Kitchen(Type switch
    {
        CINTINUE_TYPE.ADD_CUS => "boosts_add3cus",
        CINTINUE_TYPE.ADD_TIME or CINTINUE_TYPE.ADD_TIME_CUS => "txt_no_time",
        _ => BoostsProperty.Read(BoosterKey)!.dis_name_key,
    });

    /// <summary>
    /// Takes the first goal that has a target and falls short of it: with 10 of 10 dishes and 3 of
    /// 5 likes, that is the likes. If there is none, a generic requirement is used, finished or
    /// not, and failing that the score.
    /// </summary>
    public (string Icon, int Count, int Target) UnfinishedGoal()
    {
        (string Icon, int Count, int Target)[] goals =
        [
            (GameDef.URL_ICON_ANY_DISH, result.collectedAnyCount, result.targetAnyCount),
            (GameDef.URL_ICON_ANY_CUSTOMER, result.totalServedCustomers, result.targetAnyCustomerCount),
            (GameDef.URL_ICON_GREAT, result.likeCount, result.targetLikeCount),
            (PanelPictures.ComboScore, result.comboCoin, result.targetComboScore),
            (PanelPictures.ComboDish, result.comboDishes, result.targetComboDish),
            (GameDef.URL_COIN_HEART, result.heartCount, result.targetHeart),
        ];
        if (Array.FindIndex(goals, goal => goal.Target > 0 && goal.Count < goal.Target) is >= 0 and var index)
        {
            return goals[index];
        }

        return result.requirementCompletions.Find(requirement => requirement.isGeneric) is { } category
            ? (PlayerLevelManager.Inst.DishGenericIcon(), category.finishCount, category.requiredCount)
            : (PlayerManager.Inst.RestCoinUrl(result.resturantId), result.score, result.targetScore);
    }

    public void SetContinueContent(GameResult.ContinueContent content)
    {
        if (BrokenRule is null)
        {
            var amounts = BoostsProperty.Read(BoosterKey)?.Total ?? [];
            // The booster's first amount is customers, its second seconds; a missing row or amount
            // counts as 0.
            Extend(content, customers: amounts.ElementAtOrDefault(0), seconds: amounts.ElementAtOrDefault(1));
            return;
        }

        content.cleanLost = Type == CINTINUE_TYPE.CLEAN_LOST;
        content.cleanBurn = Type == CINTINUE_TYPE.CLEAN_BURN;
        content.cleanTrash = Type == CINTINUE_TYPE.CLEAN_TRASH;
        content.cleanImpatience = Type == CINTINUE_TYPE.CLEAN_IMPATIENCE;
        content.cleanAngry = Type == CINTINUE_TYPE.CLEAN_ANGRY;
        content.recoverPatient = GetCusPatientRecover();
        content.recoverBurnTime = content.cleanBurn ? 1 : 0;
    }

    public void SetADContinueContent(GameResult.ContinueContent content)
    {
        content.isAdContinue = true;
        Extend(content, GameDef.WATCH_AD_CONTINUE_CUS, GameDef.WATCH_AD_CONTINUE_TIME);
        content.recoverPatient = Type == CINTINUE_TYPE.ADD_CUS ? GetCusPatientRecover() : 0;
    }

    /// <summary>
    /// A negative allowance means there is no such rule, and 0 forbids even one. An allowance of 2
    /// is broken at 3, not at 2.
    /// </summary>
    private static bool Exceeds(int count, int allowance) => allowance >= 0 && count > allowance;

    /// <summary>
    /// The panel marks the video as watched even if it ended without a reward, which withdraws this
    /// option. Owning a continue booster withdraws it too.
    /// </summary>
    private bool CanADContinue() =>
        !DBGameRecord.Model.IsWatchedADForContinue
        && result is { DiffType: DifficultType.HARD_LEVEL, failedCount: >= FailuresBeforeAd }
        && DBGameRecord.Model.GetGameItemCount(BoostsName.PROP_KEY_CONTINUELEVEL) == 0
        && AdsManager.Inst.IsVideoLoaded();

    /// <summary>
    /// Drops the half that did not run out: amounts of 3 and 30 become 0 customers and 30 seconds
    /// for ADD_TIME, 3 and 0 for ADD_CUS, and stay whole for ADD_TIME_CUS.
    /// </summary>
    private void Extend(GameResult.ContinueContent content, int customers, int seconds)
    {
        content.cusmter = Type == CINTINUE_TYPE.ADD_TIME ? 0 : customers;
        content.time = Type == CINTINUE_TYPE.ADD_CUS ? 0 : seconds;
    }
}
