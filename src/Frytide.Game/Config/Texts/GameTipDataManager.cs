/*
 * Sorts the ids of the UI texts into lists by the marker in each id, and draws tips from them.
 * Init needs the UI text table loaded, and running it again refills the same lists. They hold ids,
 * which become text only when a tip is drawn, while booster tips are kept as finished text and
 * built when a common tip is asked for.
 */
namespace Frytide.Game.Config.Texts;

/// <summary>Picks the tips that the level-start and failed panels show.</summary>
public sealed class GameTipDataManager : Singleton<GameTipDataManager>
{
    private const string PrizeWheelMenu = "bank_function_dial";

    private readonly List<string> _boostTips = [];

    public List<string> CommonTips { get; } = [];
    public List<string> HeartTips { get; } = [];
    public List<string> ComboTips { get; } = [];
    public List<string> CoinTips { get; } = [];
    public List<string> PrizeWheelTips { get; } = [];

    public void Init()
    {
        (string Marker, List<string> Ids)[] kinds =
        [
            ("TipCommon_", CommonTips),
            ("TipHeart_", HeartTips),
            ("TipCombo_", ComboTips),
            ("TipCoin_", CoinTips),
            ("TipPrizeWheel_", PrizeWheelTips),
        ];
        _boostTips.Clear();
        foreach (var kind in kinds)
        {
            kind.Ids.Clear();
        }

        foreach (var id in Localization_UIProperty.ReadDict().Keys)
        {
            // An id with none of the markers finds the default tuple, whose Ids is null, and is
            // skipped. Ids keep the table's order, which decides the coin tip that TrashTip shows.
            Array.Find(kinds, kind => id.Contains(kind.Marker)).Ids?.Add(id);
        }
    }

    /// <summary>A general tip, the description of an unlocked booster, or a prize-wheel tip once the wheel is open.</summary>
    public string RandomCommonTipContent()
    {
        var boosters = PropDataManager.GetInstance();
        // This counts all boosters, but the list takes only offered and unlocked ones, so it is
        // rebuilt at each draw until it is as long. That lets newly unlocked boosters in.
        if (_boostTips.Count < boosters.mGamingProps.Count + boosters.mMenumProps.Count)
        {
            SetBoostTips();
        }

        var wheelTips = DBGameRecord.Model.GetMenuUnlock(PrizeWheelMenu) ? PrizeWheelTips.Count : 0;
        var total = CommonTips.Count + _boostTips.Count + wheelTips;
        if (total < 1)
        {
            return "";
        }

        // One draw covers the three lists end to end: with 10 common, 3 booster and 4 wheel tips,
        // a draw of 14 leaves 4 after the common ones and 1 after the boosters, so wheel tip 1.
        var draw = Rng.Range(0, total);
        if (draw < CommonTips.Count)
        {
            return Localization_UIProperty.Text(CommonTips[draw]);
        }

        draw -= CommonTips.Count;
        return draw < _boostTips.Count ? _boostTips[draw] : Localization_UIProperty.Text(PrizeWheelTips[draw - _boostTips.Count]);
    }

    public string RandomHeartTipContent() => RandomTip(HeartTips, 0);

    public string RandomComboTipContent() => RandomTip(ComboTips, 0);

    /// <summary>The first coin tip, which is about the bin.</summary>
    public string TrashTip() => CoinTips.Count > 0 ? Localization_UIProperty.Text(CoinTips[0]) : "";

    /// <summary>
    /// Starts at 1 to leave out the bin's tip, so a lone coin tip gives an empty text.
    /// </summary>
    public string RandomCoinTip() => RandomTip(CoinTips, 1);

    private static string RandomTip(List<string> ids, int first) =>
        ids.Count > first ? Localization_UIProperty.Text(ids[Rng.Range(first, ids.Count)]) : "";

    private void SetBoostTips()
    {
        _boostTips.Clear();
        foreach (var booster in BoostsProperty.ReadList())
        {
            var isOffered = booster.UI.Contains(BoostsProperty.MenuUI) || booster.UI.Contains(BoostsProperty.GamingUI);
            if (isOffered && DBGameRecord.Model.GetGameItemUnlock(booster.Key, true))
            {
                _boostTips.Add($"<img src='{booster.Texture}' width='60' height='60'/>{KitchenLocalizationProperty.Read(booster.des_key)}");
            }
        }
    }
}
