namespace Frytide.Game.Net.Link.Server;

/// <summary>
/// What each seat of a match may add to the shared scores: only the kinds that its job earns, and only as much as the level can
/// pay. The waitress collects the bills, so the likes and hearts are hers; the chef earns coins by his combos and loses some to the
/// bin. A seat's coins may grow with the match's clock at a few times the pace that the level's target asks for, likes and hearts
/// with the groups that have come in. What breaks a rule is refused whole, so a forged score changes nobody's wallet.
/// </summary>
public sealed class MatchScoreRules(LevelData? level)
{
    /// <summary>How many times the target's pace a seat may earn at most.</summary>
    private const int FastestPace = 3;

    /// <summary>Counts of dishes, customers and combos that one report may add.</summary>
    private const int MostCountAtOnce = 50;

    private const int MostHeartsPerGroup = 3;

    private readonly Dictionary<(GameRole Seat, int Type), long> _added = [];

    private int Target => Math.Max(level?.score ?? 0, 100);

    private float Length => Math.Max(level?.total ?? 0, 1);

    private int Tables => Math.Max(level?.TalbelDefaults.Count ?? 0, 1);

    /// <summary>Whether the score may be added; if so it is counted against the seat.</summary>
    /// <param name="playTime">The match clock, in seconds.</param>
    /// <param name="groups">The customer groups that have come in so far.</param>
    public bool Accept(GameRole seat, int type, int increment, float playTime, int groups)
    {
        long total = _added.GetValueOrDefault((seat, type)) + increment;
        bool isFair = (CollectType)type switch
        {
            CollectType.COIN => Math.Abs((long)increment) <= Target / 2 && total >= -Target / 4 && total <= CoinsBy(playTime),
            CollectType.LIKE => seat == GameRole.GameRoleWaitress && increment is > 0 && increment <= Tables && total <= groups,
            CollectType.HEART => seat == GameRole.GameRoleWaitress && increment is > 0 && increment <= Tables * MostHeartsPerGroup
                && total <= (long)groups * MostHeartsPerGroup,
            CollectType.COMBO_COIN or CollectType.COMBO_DISH => increment is > 0 and <= MostCountAtOnce,
            CollectType.ANY_DISH or CollectType.ANY_CUSTOMER or CollectType.GENERIC =>
                seat == GameRole.GameRoleWaitress && increment is > 0 and <= MostCountAtOnce,
            _ => false,
        };
        if (isFair)
        {
            _added[(seat, type)] = total;
        }

        return isFair;
    }

    /// <summary>The most coins that one seat can have earned by then; the first ones may come at once.</summary>
    private long CoinsBy(float playTime) => (long)(Target / 2 + (double)FastestPace * Target * Math.Max(playTime, 0) / Length);
}
