/*
 * Pins down which score increments MatchScoreRules accepts from each seat. The theory judges
 * single calls on fresh rules, while the fact sends a sequence through one instance, whose
 * accepted amounts add up per seat, so the order of its calls matters.
 */
namespace Frytide.Game.Tests.Net;

public sealed class MatchScoreRulesTests
{
    private const GameRole Chef = GameRole.GameRoleChef;
    private const GameRole Waitress = GameRole.GameRoleWaitress;
    private const int Coin = (int)CollectType.COIN;
    private const int Like = (int)CollectType.LIKE;
    private const int Heart = (int)CollectType.HEART;

    /// <summary>The match's level: 1200 coins in 150 s, at four tables.</summary>
    private static LevelData Level => MatchLevel.Create();

    /// <summary>
    /// The row with int.MinValue guards against a size check by negation, as that value has no
    /// positive counterpart in an int. A thousand likes are refused even with a thousand groups, so
    /// the amount of one call is limited too.
    /// </summary>
    [Theory]
    [InlineData(Waitress, Coin, 120, 10, 1, true)]
    [InlineData(Chef, Coin, 40, 10, 0, true)]
    [InlineData(Chef, Coin, -30, 10, 0, true)]
    [InlineData(Waitress, Coin, 1_000_000_000, 10, 1, false)]
    [InlineData(Waitress, Coin, -1_000_000_000, 10, 1, false)]
    [InlineData(Waitress, Coin, int.MinValue, 10, 1, false)]
    [InlineData(Waitress, Like, 1, 10, 1, true)]
    [InlineData(Waitress, Like, 1, 10, 0, false)]
    [InlineData(Waitress, Like, 1000, 10, 1000, false)]
    [InlineData(Waitress, Like, -1, 10, 1, false)]
    [InlineData(Chef, Like, 1, 10, 1, false)]
    [InlineData(Chef, Heart, 1, 10, 1, false)]
    [InlineData(Waitress, 99, 1, 10, 1, false)]
    public void ASeatAddsOnlyWhatItsJobEarnsInAmountsTheLevelPays(GameRole seat, int type, int increment, float clock, int groups, bool accepted)
    {
        var rules = new MatchScoreRules(Level);
        Assert.Equal(accepted, rules.Accept(seat, type, increment, clock, groups));
    }

    [Fact]
    public void CoinsGrowWithTheClockAndLikesWithTheGroupsAndARefusedScoreCountsForNothing()
    {
        var rules = new MatchScoreRules(Level);

        // Up to half the target comes at once; then a few times the target's pace.
        Assert.True(rules.Accept(Waitress, Coin, 600, 0, 0));
        Assert.False(rules.Accept(Waitress, Coin, 1, 0, 0));
        // The target's pace is 1200 / 150 = 8 coins a second; 240 more after 10 s is three times
        // that, on top of the opening 600.
        Assert.True(rules.Accept(Waitress, Coin, 240, 10, 0));
        Assert.False(rules.Accept(Waitress, Coin, 600, 10, 0));
        Assert.True(rules.Accept(Waitress, Coin, 600, 60, 0));

        // Each seat has its own account, and the bin takes a chef's coins only so far.
        Assert.True(rules.Accept(Chef, Coin, 100, 0, 0));
        // The chef's 100 passed at clock 0 although the waitress had used up her opening 600.
        // After +100 and -400 not one more coin may be taken away.
        Assert.True(rules.Accept(Chef, Coin, -400, 60, 0));
        Assert.False(rules.Accept(Chef, Coin, -1, 60, 0));

        Assert.True(rules.Accept(Waitress, Like, 2, 30, 2));
        Assert.False(rules.Accept(Waitress, Like, 1, 30, 2));
        // Two likes were booked and the third refused. With a third group it passes, which it
        // could not if the refused one had been counted: 2 + 1 + 1 would exceed 3.
        Assert.True(rules.Accept(Waitress, Like, 1, 30, 3));
    }
}
