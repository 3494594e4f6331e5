using Frytide.Game.Tests.Kitchen;
using Frytide.Tools.Autoplay;
using Frytide.Tools.Levels;
using Newtonsoft.Json.Linq;

namespace Frytide.Game.Tests.Tools;

public class LevelToolTests
{
    private const string SoundLevel = """
        { id: 1, type: 2, total: 4, score: 10, section: 1, order_mode: 2, max_order: 2, first_arrivals: [1],
          customer_pool: ['cowboy'], pool_orders: [{ foods: ['Cola'] }] }
        """;

    [Fact]
    public void EachBrokenRuleIsNamed() => Isolated.Run(() =>
    {
        BootedGame.Start();
        (string Members, string? Problem)[] cases =
        [
            ("", null),
            ("type: 11", "no mode"),
            ("max_order: 7", "max_order"),
            ("first_arrivals: []", "first_arrivals"),
            ("order_interval: { min: 3, max: 1 }", "range"),
            ("customer_pool: ['nobody']", "no customer"),
            ("pool_orders: [{ foods: ['Soup'] }]", "no food"),
            ("pool_orders: [{ foods: ['Patty'] }]", "needs a price"),
            ("pool_orders: [{ foods: ['Hamburger', 'Cheeseburger'] }]", "on the way"),
            ("pool_orders: [{ customer: 'double', foods: ['Cola', 'Sprite'] }]", "2 dishes"),
            ("requirements: { anyFreshFoodCount: 1 }", "fresh"),
            ("requirements: { comboCoin: 5 }", "cannot both"),
            ("type: 4", "must forbid"),
        ];
        foreach (var (members, problem) in cases)
        {
            var found = LevelRules.Problems(Level(members), RestaurantProperty.Read(1)!);
            if (problem == null)
                Assert.Empty(found);
            else
                Assert.Contains(problem, Assert.Single(found));
        }
    });

    [Fact]
    public void EachBrokenTemplateRuleIsNamed() => Isolated.Run(() =>
    {
        BootedGame.Start();
        (string? Members, string? Problem)[] cases =
        [
            (null, null),
            ("fail_tips: { type: 1, item_list: [{ id: 400106001, level: 2 }] }", null),
            ("fail_tips: { type: 1, item_list: [{ id: 400106002, level: 2 }] }", "level-1 id"),
            ("type: 4, requirements: { allowBurn: false }", "must collect"),
            ("order_mode: 1, orders: [{ foods: ['Cola'], weight: 1 }]", "pool_orders in a timed"),
            ("pool_orders: [{ foods: ['Cola'] }, { foods: ['custom_config_order', '{}'] }]", "tutorial script"),
            ("score: 0, requirements: { comboCoin: 50 }", "combo coins alone"),
        ];
        foreach (var (members, problem) in cases)
        {
            List<LevelData> templates = [.. Enumerable.Range(1, 7).Select(id => Level(id == 1 && members != null ? $"id: 1, {members}" : $"id: {id}"))];
            var found = LevelRules.TemplateProblems(templates).ToList();
            if (problem == null)
                Assert.Empty(found);
            else
                Assert.Contains(problem, Assert.Single(found));
        }

        Assert.Contains("at least 6", Assert.Single(LevelRules.TemplateProblems([.. Enumerable.Range(1, 5).Select(id => Level($"id: {id}"))])));
        var restaurant = RestaurantProperty.Read(1)!;
        Assert.Contains("main dish of a group", LevelRules.LastLevelProblem(Level(""), restaurant));
        Assert.Null(LevelRules.LastLevelProblem(Level("pool_orders: [{ foods: ['Cola', 'Hamburger'] }]"), restaurant));
    });

    /// <summary>Over a restaurant's first levels a goal asks at most half again, and a little more, than the highest of its kind
    /// before it; a dish's category is a kind of its own, and the first goal of a kind may ask anything.</summary>
    [Fact]
    public void AGoalRisesGentlyOverThoseOfItsKindBefore()
    {
        const string guests = "requirements: { requiredCustomers: [{ name: 'anyone', number: 2 }] }";
        (string Met, string Members, string? Steep)[] cases =
        [
            ("score: 60", "score: 100", null),
            ("score: 60", "score: 140", "140 (coins) rises beyond 100"),
            ("score: 30, requirements: { heartCount: 20 }", "score: 40, requirements: { heartCount: 33 }", "33 (Hearts) rises beyond 32"),
            (guests, "score: 0, requirements: { requiredCustomers: [{ name: 'anyone', number: 6 }] }", "beyond 5"),
            (guests, "score: 500", null),
            ("requirements: { requiredFoods: [{ name: 'Cola', number: 2, isGeneric: true }] }",
                "score: 0, requirements: { requiredFoods: [{ name: 'Hamburger', number: 9, isGeneric: true }] }", null),
        ];
        foreach (var (met, members, steep) in cases)
        {
            var curve = new GoalCurve();
            curve.Meet(Level($"score: 0, {met}"));
            var found = curve.Steep(Level(members)).ToList();
            if (steep == null)
                Assert.Empty(found);
            else
                Assert.Contains(steep, Assert.Single(found));
        }
    }

    private static LevelData Level(string members)
    {
        var json = JObject.Parse(SoundLevel);
        json.Merge(JObject.Parse($"{{{members}}}"), new JsonMergeSettings { MergeArrayHandling = MergeArrayHandling.Replace });
        return LevelData.ParseFromJson(json.ToString())!;
    }

    /// <summary>A first-time player leaves food that is about to burn until an order comes to it, but not where burning loses the level.</summary>
    [Fact]
    public void OnlyAHurriedPlayerOrARuleAgainstBurningFetchesFoodAboutToBurn() => Isolated.Run(() =>
    {
        (bool IsAllowed, bool IsHurried, bool IsFetched)[] cases = [(true, true, true), (true, false, false), (false, false, true)];
        foreach (var (isAllowed, isHurried, isFetched) in cases)
        {
            var kitchen = new TestKitchen($"first_arrivals: [], requirements: {{ allowBurn: {(isAllowed ? "true" : "false")} }}");
            var fryer = kitchen.Machine(TestKitchen.Fryer);
            kitchen.Load(TestKitchen.Fryer, "Potato");
            kitchen.RunUntil(() => fryer.mCookingWareState == CW_STATE.GETFOOD);
            kitchen.Run(fryer.GetBurnTime() - 2);
            Assert.Equal(CW_STATE.GETFOOD, fryer.mCookingWareState);
            Assert.Equal(isFetched, new KitchenBot(kitchen.Play, isHurried).NextTap() == fryer);
            kitchen.Close();
        }
    });

    /// <summary>The diner's first levels, as shipped, are won by a newcomer at their slowest, who never hurries for food about to
    /// burn, with every guest served and nothing burnt, whatever the seed.</summary>
    [Fact]
    public void TheFirstLevelsAreFairToTheSlowestNewcomer() => Isolated.Run(() =>
    {
        using var game = new ModelGame();
        using var campaign = new Campaign(game.Host, new Venue("hamburger"));
        int slowLevels = LevelRecipe.Load("hamburger").SlowLevels;
        Assert.InRange(slowLevels, 5, LevelRecipe.Load("hamburger").BurnFreeLevels);
        List<string> unfair = [];
        for (int id = 1; id <= slowLevels; id++)
        {
            campaign.Select(id, 1);
            campaign.Shop();
            for (int seed = 1; seed <= 8; seed++)
            {
                var play = campaign.Play(id, seed, pace: Pace.SlowNewcomer);
                if (!play.isLevelComplete || play.totallostCustomerTimes > 0 || play.totalburnTimes > 0)
                    unfair.Add($"level {id} seed {seed}: won {play.isLevelComplete}, {play.totallostCustomerTimes} lost, {play.totalburnTimes} burnt");
            }

            campaign.Collect(campaign.Play(id, 1));
        }

        Assert.Empty(unfair);
    });

    /// <summary>From the sixth level on, the diner's start panel leads a newcomer to the grill that cooks two patties at a tap. In
    /// the levels that forbid burning before she has learnt to hurry, she leaves the second patty on the grill until a guest asks
    /// for it, and still burns nothing and loses nobody, whatever the seed: a guest who wants it always comes in time.</summary>
    [Fact]
    public void TheUpgradedGrillsSecondPattyHasAGuestBeforeItBurns() => Isolated.Run(() =>
    {
        const string Grill = "K1Meatloafrack";
        using var game = new ModelGame();
        using var campaign = new Campaign(game.Host, new Venue("hamburger"));
        var recipe = LevelRecipe.Load("hamburger");
        List<string> unfair = [];
        int played = 0;
        for (int id = 1; id <= recipe.BurnFreeLevels; id++)
        {
            var level = campaign.Select(id, 1);
            campaign.Shop();
            var upgrades = PlayerManager.Inst.DBUpgradeMapObj!.Model;
            if (id >= 6)
                upgrades.SetLevel(Grill, Math.Max(2, upgrades.GetLevel(Grill)));
            if (!level.requirements.allowBurn && level.pool_orders.Exists(order => order.foods.Contains("Hamburger")))
            {
                played++;
                for (int seed = 1; seed <= 8; seed++)
                {
                    var play = campaign.Play(id, seed, pace: Pace.UnhurriedNewcomer);
                    if (!play.isLevelComplete || play.totallostCustomerTimes > 0 || play.totalburnTimes > 0)
                        unfair.Add($"level {id} seed {seed}: won {play.isLevelComplete}, {play.totallostCustomerTimes} lost, {play.totalburnTimes} burnt");
                }
            }

            campaign.Collect(campaign.Play(id, 1));
        }

        Assert.True(played >= 2, $"only {played} of the diner's levels before the hurry forbid burning and serve burgers");
        Assert.Empty(unfair);
    });

    /// <summary>A newcomer's win means that she served most of the level's guests: in the diner's first levels a goal that counts
    /// guests or dishes is set in a counted level, since in a timed one those still seated at the end count neither way and a slow
    /// player's minute counts few, and it asks for at least three in four of the guests, or as many dishes. Where no guest may be
    /// lost, a win serves them all, and a goal of guests asks for all of them rather than reading as if fewer would do.</summary>
    [Fact]
    public void TheNewcomersGoalsOfGuestsAndDishesAskForMostOfTheGuests() => Isolated.Run(() =>
    {
        BootedGame.Start();
        var recipe = LevelRecipe.Load("hamburger");
        List<string> weak = [];
        int counted = 0;
        for (int id = 1; id <= recipe.NewcomerLevels; id++)
        {
            var level = LevelDataManager.GetInstance().GetLevelData("hamburger", id)!;
            var rules = level.requirements;
            var goals = rules.requiredCustomers.Concat(rules.requiredFoods.Where(dish => dish.name == FoodDataManager.AnyFoodKey)).ToList();
            foreach (var goal in goals)
            {
                counted++;
                if (level.type != LevelType.FIXED_CUSTOMER || goal.number * 4 < level.total * 3)
                    weak.Add($"level {id} ({level.type}, {level.total}) asks for {goal.number} {goal.name}");
                if (!rules.allowLostCustomer && rules.requiredCustomers.Contains(goal) && goal.number != level.total)
                    weak.Add($"level {id} loses at the first guest lost, but asks for {goal.number} of its {level.total} guests");
            }
        }

        Assert.True(counted >= 3, "the diner's first levels have hardly a goal of guests or dishes");
        Assert.Empty(weak);
    });

    /// <summary>The level files are what the level tool writes from the recipes and the content as they are, byte for byte: here the
    /// diner's first levels and a truck's, drawn again as the tool draws them. The content check holds every file to the digest that
    /// the tool recorded when it wrote it.</summary>
    [Theory]
    [InlineData("hamburger")]
    [InlineData("foodtruck10001")]
    public void TheLevelFilesAreWhatTheToolWrites(string key) => Isolated.Run(() =>
    {
        using var game = new ModelGame();
        foreach (var (address, text) in LevelsTool.Draw(game, new Venue(key)))
            Assert.Equal(text.Split('\n'), File.ReadAllText(LevelDigests.ContentPath(address)).Split('\n'));
    });

    /// <summary>The bot meets a lesson's level as a player does: the combo lesson starts with a burger and a drink in the chef's
    /// hands, fries ready in the fryer and three guests seated at once, the bin's lesson with a potato in hand, and a level without a
    /// lesson with empty hands and nobody seated.</summary>
    [Fact]
    public void TheBotStartsALessonsLevelAsItsScriptSetsIt() => Isolated.Run(() =>
    {
        using var game = new ModelGame();
        using var campaign = new Campaign(game.Host, new Venue("hamburger"));
        (int Level, string Held, int Seated, bool IsFryerReady)[] cases =
        [
            (13, "Cola Hamburger", 3, true),
            (3, "Potato", 0, false),
            (4, "", 0, false),
        ];
        foreach (var (level, held, seated, isFryerReady) in cases)
        {
            string? seen = null;
            using var views = new QFEventListenerHelper();
            views.Listen<GameEventStart>(_ =>
            {
                var play = GamePlay.CurrentGamePlay!;
                var fryer = play.CookwareItems.Values.Single(machine => machine.CWData.typeName == TestKitchen.Fryer);
                seen = $"{string.Join(' ', play.MCharacter.HeldItems().Select(item => item.Key).Order())}, "
                    + $"{play.CustomerSeatList.Count(seat => seat.Customer != null)} seated, fryer ready {fryer.mCookingWareState == CW_STATE.GETFOOD}";
            });
            campaign.Play(level, 1, isIdle: true);
            Assert.Equal($"{held}, {seated} seated, fryer ready {isFryerReady}", seen);
        }
    });

    /// <summary>
    /// With every guide off, a lesson's level starts plain; the bot's unread lesson keeps the script's start (the combo lesson
    /// seats its guests at once and readies machines) and only drops what waits on a reader.
    /// </summary>
    [Fact]
    public void EveryGuideOffDropsTheLessonsStartWhichAnUnreadLessonKeeps() => Isolated.Run(() =>
    {
        using var game = new ModelGame();
        using var campaign = new Campaign(game.Host, new Venue("hamburger"));
        foreach (var (isEveryGuideOff, expected) in new[] { (true, "0 readied, queue cleared True"), (false, "1 readied, queue cleared False") })
        {
            var level = campaign.Select(13, 1);
            var play = GamePlayModes.Create(level.type, PlayerLevelManager.Inst.mEXLevelMode)!;
            play.MGamingGuide.GUIDE_DISABLE = isEveryGuideOff;
            play.MGamingGuide.IsUnread = !isEveryGuideOff;
            play.Init(level, null, level.max_order, -1);
            var guide = play.MGamingGuide;
            Assert.Equal(expected, $"{guide.GenDishCookwares()?.Count ?? 0} readied, queue cleared {guide.IsClearQueue()}");
        }
    });

    [Fact]
    public void TheSameSeedPlaysTheSameLevel()
    {
        static string Play() => Isolated.Get(() =>
        {
            using var game = new ModelGame();
            using var campaign = new Campaign(game.Host, new Venue("hamburger"));
            var result = campaign.Play(40, seed: 7);
            return $"{result.score} {result.likeCount} {result.heartCount} {result.playTime}";
        });

        Assert.Equal(Play(), Play());
    }

    /// <summary>The bot's chef walks at the game's pace in a truck too, whose kitchen has no scene row of its own.</summary>
    [Theory]
    [InlineData("hamburger")]
    [InlineData("foodtruck10001")]
    public void TheChefTakesAWhileToWalkToTheBin(string key) => Isolated.Run(() =>
    {
        using var game = new ModelGame();
        var venue = new Venue(key);
        venue.Enter(game.Host);
        using var floor = new KitchenFloor(venue);
        floor.ReturnChefToStart();
        float seconds = floor.WalkTo(new TrashItem(), 1);
        Assert.InRange(seconds, 0.05f, 5f);
    });

    [Fact]
    public void EveryRestaurantAndTruckIsPlayedOnce() => Isolated.Run(() =>
    {
        using var game = new ModelGame();
        var keys = Venue.All().Select(venue => venue.Key).ToList();
        Assert.Equal(keys.Distinct(), keys);
        Assert.Contains(keys, key => new Venue(key).IsTruck);
    });
}
