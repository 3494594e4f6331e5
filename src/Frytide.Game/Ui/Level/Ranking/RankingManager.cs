using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Frytide.Game.Ui.Level.Ranking;

/// <summary>Holds the heart goals of each restaurant's grades, and makes up the nine rivals of a grade, who stay for the day.</summary>
public sealed class RankingManager : Singleton<RankingManager>
{
    public const int RivalCount = 9;

    private const int MostDraws = 10;
    private const int LevelCount = 120;

    private readonly Dictionary<int, (int Grade, List<RankingRobot> Rivals)> _gradePlayersDict = [];
    private readonly EasyPool<RankingRobot> _robotPool = new(() => new RankingRobot(), robot => robot.Reset(), RivalCount);

    private RankingManager()
    {
        PlayerNamePool = JObject.Parse(ReadAsset("playernames"))["playerNames"]!.ToObject<List<string>>()!;
        AppearanceConfigPool = JsonConvert.DeserializeObject<List<Dictionary<string, string>>>(ReadAsset("others_feature"))!;
        // Rivals come from any restaurant of the world, so every one up to the last has its table, whatever is installed.
        for (var restId = 1; restId <= GameDef.MAX_DESIGN_REST_ID; restId++)
        {
            var key = $"ranking_rest{restId}";
            var goals = GlobalConfigProperty.Read(key);
            if (goals == null && !RestaurantProperty.IsExist(restId))
            {
                // A restaurant that is not built yet, between built ones, has neither a row nor rivals.
                continue;
            }

            RestRankingHeartDict[restId] = ParseGrades((goals ?? throw new InvalidOperationException($"The global configuration lacks {key}.")).Value);
        }
    }

    public List<string> PlayerNamePool { get; }

    public List<Dictionary<string, string>> AppearanceConfigPool { get; }

    public Dictionary<int, List<List<int>>> RestRankingHeartDict { get; } = [];

    private static long Today => TimeUtils.ToStamp(TimeUtils.TodayAtZero(TimeUtils.Now));

    /// <summary>Turns goals such as "30;80" into nine evenly spaced values for each grade, the last being its goal.</summary>
    public static List<List<int>> ParseGrades(string goals)
    {
        List<List<int>> grades = [];
        foreach (var part in goals.Split(';'))
        {
            var (from, goal) = (grades.LastOrDefault()?[^1] ?? 0, int.Parse(part, CultureInfo.InvariantCulture));
            var step = (goal - from) / (float)RivalCount;
            grades.Add([.. Enumerable.Range(1, RivalCount - 1).Select(k => (int)MathF.Round(step * k + from)), goal]);
        }

        return grades;
    }

    public List<List<int>>? GetRestGradeHeart(int restId) => RestRankingHeartDict.GetValueOrDefault(restId);

    /// <summary>The rivals, the weakest first.</summary>
    public List<RankingRobot> GetPlayers(int restId, int grade)
    {
        if (_gradePlayersDict.TryGetValue(restId, out var known))
        {
            if (known.Grade == grade)
            {
                return known.Rivals;
            }

            known.Rivals.ForEach(_robotPool.Return);
            return RegenForDebug(restId, grade);
        }

        return Keep(restId, grade, ReadCache(restId, grade) ?? RegeneratePlayers(restId, grade));
    }

    public List<RankingRobot> RegenForDebug(int restId, int grade) => Keep(restId, grade, RegeneratePlayers(restId, grade));

    /// <summary>Applies a look of the pool; a random one if the index is outside it.</summary>
    public void GetAppearance(int index, CharacterAppearance appearance) =>
        appearance.ParseConfig(AppearanceConfigPool.ElementAtOrDefault(index) ?? Draw(AppearanceConfigPool));

    public List<RankingRobot>? ReadCache(int restId, int grade)
    {
        var cache = LocalSettings.Model.RankingRobotJsonDict;
        if (!cache.TryGetValue(restId, out var text))
        {
            return null;
        }

        if (Parse(text) is { Rivals.Count: RivalCount } saved && saved.Grade == grade && saved.Day == Today
            && saved.Rivals.TrueForAll(robot => robot is { Name: not null }))
        {
            saved.Rivals.ForEach(Dress);
            return saved.Rivals;
        }

        cache.Remove(restId);
        LocalSettings.Flush();
        return null;
    }

    public List<RankingRobot> RegeneratePlayers(int restId, int grade)
    {
        var hearts = RestRankingHeartDict[restId][grade];
        var suits = SuitKeys();
        HashSet<string?> usedSuits = [CharConfig.Instance.SuitKey];
        HashSet<string?> usedNames = [DBGameRecord.Model.playerName];
        var openLevel = PlayerManager.Inst.OpenLevel(restId);
        List<RankingRobot> rivals = [];
        foreach (var heart in hearts)
        {
            var robot = _robotPool.Take();
            robot.Name = DrawUnused(PlayerNamePool, usedNames);
            robot.AppearanceIndex = Rng.Range(0, AppearanceConfigPool.Count);
            robot.SuitKey = DrawUnused(suits, usedSuits);
            robot.Heart = heart;
            robot.RestId = Rng.Range(restId, GameDef.MAX_DESIGN_REST_ID + 1);
            robot.LevelId = robot.RestId == restId
                ? Rng.Range(openLevel, Math.Max(LevelCount, openLevel + 1))
                : Rng.Range(0, LevelCount + 1);
            Dress(robot);
            rivals.Add(robot);
        }

        // Whoever reaches the goal is then alone at the top.
        rivals[^1].Heart--;
        LocalSettings.Model.RankingRobotJsonDict[restId] = JsonConvert.SerializeObject(new CachedRivals(Today, grade, rivals));
        LocalSettings.Flush();
        return rivals;
    }

    private static string ReadAsset(string name) =>
        QFResManager.Inst.GlobalResLoader.LoadAsset<TextFile>($"group_common/db/role/{name}")!.Text;

    private static CachedRivals? Parse(string? text)
    {
        try
        {
            return JsonConvert.DeserializeObject<CachedRivals>(text ?? "");
        }
        catch (JsonException error)
        {
            Log.Warning($"The saved rivals cannot be read: {error.Message}");
            return null;
        }
    }

    private static List<string> SuitKeys()
    {
        List<string> ValidKeys(IEnumerable<FashionSuitProperty> rows) =>
            [.. rows.Select(row => row.Key).Where(RemoteFashionSuits.Inst.IsValidSuit)];

        var keys = ValidKeys(FashionSuitProperty.ReadList());
        keys = keys.Count == 1 ? ValidKeys(FashionSuitProperty.StringValueList) : keys;
        keys = keys.Count == 1 ? ValidKeys(FashionSuitProperty.IntValueList) : keys;
        return keys.Count > 0 ? keys : [CharacterAppearance.DefaultSuit];
    }

    private static T Draw<T>(List<T> pool) => pool[Rng.Range(0, pool.Count)];

    private static string DrawUnused(List<string> pool, HashSet<string?> used)
    {
        var drawn = Draw(pool);
        for (var draws = 1; draws < MostDraws && used.Contains(drawn); draws++)
        {
            drawn = Draw(pool);
        }

        used.Add(drawn);
        return drawn;
    }

    /// <summary>Puts a rival in the look that the index and the suit make, the same whether the rival is new or back from the day's list.</summary>
    private void Dress(RankingRobot robot)
    {
        GetAppearance(robot.AppearanceIndex, robot.Appearance);
        robot.Appearance.SuitKey = robot.SuitKey;
        if (FashionSuitProperty.Read(robot.SuitKey) is { HaveHair: true })
        {
            // The suit brings its own hair, which would otherwise lie over the rival's.
            robot.Appearance.HairKey = CharConfig.HAIR_DEF;
        }
    }

    private List<RankingRobot> Keep(int restId, int grade, List<RankingRobot> rivals)
    {
        _gradePlayersDict[restId] = (grade, rivals);
        return rivals;
    }

    private sealed record CachedRivals(
        [property: JsonProperty("Item1")] long Day,
        [property: JsonProperty("Item2")] int Grade,
        [property: JsonProperty("Item3")] List<RankingRobot> Rivals);
}
