/*
 * Feeds PeopleNameCheck.Clashes short lists of rivals and expects a problem when a rival bears a
 * whole word of another person's name, in either case, or is listed twice.
 */
using Frytide.Tools.Check;

namespace Frytide.Game.Tests.Tools;

public class PeopleNameCheckTests
{
    private static readonly (string Who, string Name)[] People =
        [("the story's", "Pearl"), ("the guest", "Granny Pearl"), ("the guest", "Mei of the Ferry"), ("the guest", "Mr. Tibbs")];

    [Theory]
    [InlineData("Posy", null)]
    [InlineData("Pearl", "\"Granny Pearl\"")]
    [InlineData("mei", "\"Mei of the Ferry\"")]
    [InlineData("Tibbs", "\"Mr. Tibbs\"")]
    [InlineData("Pearlie", null)]
    [InlineData("Ferr", null)]
    public void ARivalNamedAfterSomeoneElseIsReported(string rival, string? clash)
    {
        // "Pearl" fits two entries of People, so the test looks for the expected name among the
        // problems, not for one lone problem. "Ferr" and "Pearlie" share only letters with a name
        // and must pass.
        var found = PeopleNameCheck.Clashes(["Ada", rival], People).ToList();
        if (clash == null)
            Assert.Empty(found);
        else
            Assert.Contains(found, problem => problem.Contains(clash, StringComparison.Ordinal));
    }

    [Fact]
    public void ARivalListedTwiceIsReported() =>
        Assert.Contains("listed twice", Assert.Single(PeopleNameCheck.Clashes(["Ada", "Posy", "ada"], People)));
}
