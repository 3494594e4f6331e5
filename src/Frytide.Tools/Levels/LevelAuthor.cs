using Frytide.Tools.Autoplay;

namespace Frytide.Tools.Levels;

/// <summary>Makes one restaurant's levels in order, keeping for each the first draft that the bot wins with every trial seed.</summary>
internal sealed class LevelAuthor(Campaign campaign, LevelRecipe recipe)
{
    private const int TrialSeeds = 4;

    /// <summary>A newcomer's levels are small, and must hold for every first try, so they are tried with more seeds.</summary>
    private const int NewcomerTrialSeeds = 8;
    private const int MostDraws = 60;
    private const int MostTips = 3;

    private readonly GoalCurve _curve = new();

    private RestaurantProperty Restaurant => campaign.Venue.Row;

    /// <summary>Levels 1 to <paramref name="last"/>, in order.</summary>
    public List<LevelData> MakeLevels(int last)
    {
        // With all levels open, a win does not ask for the next one before it has been made.
        PlayerManager.Inst.SetOpenLevel(Restaurant.Id, int.MaxValue);
        return [.. Enumerable.Range(1, last).Select(id => Make(id, isTemplate: false))];
    }

    /// <summary>The templates for the levels beyond the last: ordinary ones, one to advise each machine's upgrade, and an endless one.</summary>
    public List<LevelData> MakeTemplates()
    {
        var machines = campaign.Bought.Where(upgrade => CookwareProperty.IsExist(upgrade.Id)).DistinctBy(upgrade => upgrade.Key).ToList();
        int count = Restaurant.cha_level_count;
        List<LevelData> templates = [.. Enumerable.Range(1, count).Select(n => Make(Restaurant.level_count + n, isTemplate: true))];
        for (int i = 0; i < count; i++)
        {
            var template = templates[i];
            template.id = i + 1;
            template.fail_tips = new FailTipData();
            if (i == count - 1)
                MakeEndless(template);
            else if (i >= count * 2 / 3 && machines.Find(machine => Uses(template, machine.Key)) is { } advised && machines.Remove(advised))
                Advise(template, [advised]);
        }

        return templates;
    }

    private static void MakeEndless(LevelData template)
    {
        (template.type, template.total, template.score, template.cha_open_lvl) = (LevelType.INFINITE, 100, 0, 1);
        template.requirements = new Requirements { allowLostCustomer = false };
        template.requirements.requiredFoods.Add(new NameAndNumber(FoodDataManager.AnyFoodKey, 8, false));
        template.waiting_decay = new DecayData(2, 0.95f, 0.2f);
        template.comments = "Endless";
    }

    private static bool Uses(LevelData level, string key) => level.pool_orders.SelectMany(order => order.foods)
        .Any(food => food == key || FoodDataManager.Inst.GetCookingSteps(food)?.Exists(step => step.cookwareType == key) == true);

    private static void Advise(LevelData level, IEnumerable<Campaign.Upgrade> upgrades)
    {
        level.fail_tips.item_list.AddRange(upgrades.Select(upgrade => new TipItem { id = upgrade.Id, level = upgrade.Level }));
        level.fail_tips.type = level.fail_tips.item_list.Count > 0 ? FailTipType.TIP_UPGRADE : FailTipType.UNKNOWN;
    }

    private LevelData Make(int id, bool isTemplate)
    {
        for (int draw = 0; draw < MostDraws; draw++)
        {
            var draft = new LevelDraft(Restaurant, recipe, id, draw, isTemplate);
            var level = draft.Level;
            LevelDataManager.GetInstance().AddLevelData(Restaurant.Key, level);
            campaign.Select(id, 1);
            var before = campaign.Remember();
            campaign.Shop();
            if (Trials(id) is { } plays && LevelGoals.TrySet(draft, plays, isTemplate || id > GoalCurve.SmoothedLevels ? null : _curve))
            {
                if (!isTemplate)
                    _curve.Meet(level);
                level.comments = string.Join(", ", draft.Notes);
                var recent = campaign.Bought.AsEnumerable().Reverse().DistinctBy(upgrade => upgrade.Key);
                Advise(level, recent.Where(upgrade => Uses(level, upgrade.Key)).Take(MostTips));
                campaign.Collect(campaign.Play(id, 1));
                return level;
            }

            campaign.Restore(before);
        }

        throw new InvalidDataException($"The bot won none of {MostDraws} drafts of {Restaurant.Key} level {id}.");
    }

    private List<GameResult>? Trials(int id)
    {
        // A first-time player looks before every tap, and the first levels' goals are measured at that pace. In the very first, the
        // dishes wait until one who has yet to learn to hurry for them comes, and the first of those are played at a person's slowest.
        var pace = id <= recipe.SlowLevels ? Pace.SlowNewcomer
            : id <= recipe.BurnFreeLevels ? Pace.UnhurriedNewcomer
            : id <= recipe.NewcomerLevels ? Pace.Newcomer : Pace.Quick;
        int seeds = pace == Pace.Quick ? TrialSeeds : NewcomerTrialSeeds;
        List<GameResult> plays = [.. Enumerable.Range(1, seeds).Select(seed => campaign.Play(id, seed, pace: pace))
            .TakeWhile(play => IsComfortableWin(play, pace))];
        return plays.Count == seeds ? plays : null;
    }

    /// <summary>A level in which even the bot loses customers would feel hopeless, unless that is its point; a newcomer's level
    /// loses none, and one who does not hurry for food about to burn burns none.</summary>
    internal static bool IsComfortableWin(GameResult play, Pace pace) =>
        play.isLevelComplete && (play.type == LevelType.LOST_CUSTOMER || play.totallostCustomerTimes <= (pace == Pace.Quick ? 1 : 0))
        && (pace is Pace.Quick or Pace.Newcomer || play.totalburnTimes == 0);
}
