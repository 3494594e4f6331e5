/*
 * Keeps a queue of endless level ids for one restaurant and hands out the level at its head.
 * GetEndlessLevelData loads the restaurant's index, fills an empty queue from one section and
 * returns the first level, which stays in front until RemoveFirstLevId drops it. RandomNextRest
 * changes the restaurant and empties the queue. The index must be loaded before the queue is
 * filled, because the sections and levels are picked from it.
 */
namespace Frytide.Game.Kitchen.Play.Levels;

/// <summary>The stage rewards and tuning of the endless levels, and the queue of the next ones to play.</summary>
public sealed class GameConfigGuildInfinite
{
    public const int LotteryCoin = 104;
    public const int Cupcake = 105;

    private const int FirstEndlessRestId = 2;
    private const int ReferenceRestId = 99999;
    private const int ReferenceOpenLevel = 11111;

    private static readonly int[] _cupcake_stage_rewards = [1, 2, 4, 8, 8];
    private static readonly int[] _lottery_coin_stage_rewards = [1, 1, 1, 1, 1];

    private static readonly GuildLevelMode[] PlayOrder =
        [GuildLevelMode.LEVEL_COLLOCT_ANY_DISH, GuildLevelMode.LEVEL_COLLOCT_COMBO_COIN, GuildLevelMode.LEVEL_COLLOCT_LIKE];

    private static GameConfigGuildInfinite? _sInstance;

    public readonly float LimitWaitingTime = 10;
    public readonly int MaxDecayCustomerCount = 20;
    public readonly CacheGuInfiniteLevInfo mEndlessInfo = new() { restId = FirstEndlessRestId };

    private readonly ChallengeLevelDataManager _challengeLevDataMgr = ChallengeLevelDataManager.GetInstance();
    private readonly RestaurantDataManager _restMgr = RestaurantDataManager.GetInstance();
    private OrderedDictionary<int, InfiniteIndexLevel> _infiniteLevIndexs = [];

    public int[] LotteryCoinLevIds { get; } = [1, 1, 1, 1, 1];

    public List<TargetRewardPair> mTargetRewardPairs { get; } = [];

    private string RestKey => _restMgr.GetRestaurantKey(mEndlessInfo.restId);

    private IEnumerable<InfiniteIndexLevel> OpenEntries =>
        _infiniteLevIndexs.Where(entry => IsOpenChaLevel(mEndlessInfo.restId, entry.Key)).Select(entry => entry.Value);

    public static GameConfigGuildInfinite GetInstance() => _sInstance ??= new GameConfigGuildInfinite();

    /// <summary>
    /// Below restaurant 99999 each level is open. For 99999 itself 11110 is open and 11111 is not,
    /// and higher restaurant ids have none.
    /// </summary>
    public static bool IsOpenChaLevel(int restId, int cha_open_lev) =>
        restId < ReferenceRestId || (restId == ReferenceRestId && cha_open_lev < ReferenceOpenLevel);

    /// <summary>The level ids of one index entry by their place in the queue, from 1.</summary>
    public static SortedDictionary<int, int> SortLevels(OrderedDictionary<GuildLevelMode, int> levels) =>
        new(PlayOrder.Where(levels.ContainsKey).ToDictionary(mode => Array.IndexOf(PlayOrder, mode) + 1, mode => levels[mode]));

    public void InitRewards(bool isLotteryCoin)
    {
        // Clearing first lets the method be called again without doubling the stages.
        mTargetRewardPairs.Clear();
        for (var stage = 0; stage < _cupcake_stage_rewards.Length; stage++)
        {
            var pair = new TargetRewardPair { rewards = { [Cupcake] = _cupcake_stage_rewards[stage] } };
            if (isLotteryCoin)
            {
                // Read by the same index as the cupcakes, so this table must be at least as long
                // as theirs. The third stage gives 4 cupcakes and 1 lottery coin.
                pair.rewards[LotteryCoin] = _lottery_coin_stage_rewards[stage];
            }

            mTargetRewardPairs.Add(pair);
        }
    }

    public int ChangeEndlessRest()
    {
        LoadIndex();
        RandomNextRest();
        return mEndlessInfo.restId;
    }

    /// <summary>Moves on to another restaurant, the likelier the more endless levels it has.</summary>
    public void RandomNextRest()
    {
        var candidates = _restMgr.GetAllRestaurants()
            .Where(rest => rest.Id is >= FirstEndlessRestId and < ReferenceRestId && rest.Id != mEndlessInfo.restId
                && rest.endless_level_count > 0)
            .OrderBy(rest => rest.Id)
            .ToList();
        var draw = Rng.Range(0, candidates.Sum(rest => rest.endless_level_count));
        var sum = 0;
        // The lambda adds up the counts as Find walks the list and stops where the sum reaches the
        // draw. With counts of 3 and 5, a draw of 2 picks the first and a draw of 6 the second.
        if (candidates.Find(rest => (sum += rest.endless_level_count) >= draw) is { } chosen)
        {
            mEndlessInfo.restId = chosen.Id;
            // Queue and played sections belong to the restaurant that was left, and its ids would
            // be looked up under the wrong key.
            mEndlessInfo.levels.Clear();
            mEndlessInfo.played_sections.Clear();
        }
    }

    public void ChangeEndlessSection()
    {
    }

    /// <summary>The level at the head of the queue; null when the restaurant has no endless level to offer.</summary>
    public LevelData? GetEndlessLevelData()
    {
        LoadIndex();
        if (mEndlessInfo.levels.Count == 0)
        {
            SetEndlessLevels();
        }

        return mEndlessInfo.levels is [var next, ..] ? _challengeLevDataMgr.GetLevelData(RestKey, next) : null;
    }

    public void SetEndlessLevels() =>
        SetEndlessLevelsBySectionId(mEndlessInfo.played_sections is [var first, ..] ? first : RandomNextSectionId(), true);

    public void RemoveFirstLevId()
    {
        if (mEndlessInfo.levels.Count > 0)
        {
            // Taking the last id leaves the queue empty until GetEndlessLevelData fills it again.
            mEndlessInfo.levels.RemoveAt(0);
        }
        else
        {
            SetEndlessLevels();
        }
    }

    /// <summary>Picks a section that has not been played and marks it so; 0 when there is none.</summary>
    public int RandomNextSectionId()
    {
        // Except also removes repeats, so a section with three entries is no likelier than a
        // section with one.
        var sections = OpenEntries.Select(entry => entry.sectionId).Except(mEndlessInfo.played_sections).ToList();
        if (sections.Count == 0)
        {
            return 0;
        }

        mEndlessInfo.played_sections.Add(sections[Rng.Range(0, sections.Count)]);
        return mEndlessInfo.played_sections[^1];
    }

    public void SetEndlessLevelsBySectionId(int sectionId, bool isRandomMode)
    {
        var entries = OpenEntries.Where(entry => entry.sectionId == sectionId).ToList();
        mEndlessInfo.levels.Clear();
        while (entries.Count > 0)
        {
            // Random mode shuffles whole entries, while the levels inside an entry keep their play
            // order. Entries with levels 12, 31 and with level 15 can give 15, 12, 31 but never
            // 12, 15, 31.
            var index = isRandomMode ? Rng.Range(0, entries.Count) : 0;
            mEndlessInfo.levels.AddRange(SortLevels(entries[index].modeLevels).Values);
            entries.RemoveAt(index);
        }
    }

    private void LoadIndex() => _infiniteLevIndexs = _challengeLevDataMgr.GetInfiniteLevIndex(RestKey) ?? [];
}
