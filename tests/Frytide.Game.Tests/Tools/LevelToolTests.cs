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
    public void Each_broken_rule_is_named() => Isolated.Run(() =>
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
            var json = JObject.Parse(SoundLevel);
            json.Merge(JObject.Parse($"{{{members}}}"), new JsonMergeSettings { MergeArrayHandling = MergeArrayHandling.Replace });
            var found = LevelRules.Problems(LevelData.ParseFromJson(json.ToString())!, RestaurantProperty.Read(1)!);
            if (problem == null)
                Assert.Empty(found);
            else
                Assert.Contains(problem, Assert.Single(found));
        }
    });

    [Fact]
    public void The_same_seed_plays_the_same_level()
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
}
