namespace Frytide.Game.Tests.Tutorial;

/// <summary>
/// A lesson never costs the level a guest: those it keeps full start from full when it lets go, those waiting while it stops the
/// level keep what they had, and afterwards each drains at the pace its order gives and no faster, as her hearts show.
/// </summary>
public sealed class LessonPatienceTests
{
    private const double Watched = 6;

    [Fact]
    public void GuestsALessonHeldStartFullAndDrainAtTheirOrdersPaceOnceLetGo() => Isolated.Run(() =>
    {
        var lesson = new LessonFollower(3, GuideDataType.GUIDE_USE_TRASH);
        var host = lesson.Host;
        var play = lesson.Scene.GamePlay;

        // A slow reader: the lesson holds both its guests for some twenty seconds of play.
        lesson.FollowToTheEnd(_ => host.StepSeconds(5));
        var letGo = play.PlayTime;
        var held = Waiting(play);
        Assert.Equal(2, held.Count);
        Assert.True(letGo > 20, $"the lesson let go at {letGo:0.0} s of play");
        Assert.All(held, guest => Assert.Equal(1, guest.PatienceValue, 2));
        AssertDrainAtTheirPace(lesson, held);

        // The new burger's lesson stops the level: the guests waiting meanwhile, the one who wants the burger among them, keep their
        // patience, then drain as before. One of those whom the bin's lesson held, still unserved, has none left to lose.
        host.StepUntil(() => LessonFollower.Guides.GuideState && LessonFollower.Guides.GuideName == "Hamburger", 120, "the burger's lesson");
        var waiting = Waiting(play).FindAll(guest => !held.Contains(guest));
        Assert.NotEmpty(waiting);
        var before = waiting.ConvertAll(guest => guest.PatienceValue);
        host.StepSeconds(10);
        LessonFollower.TapThrough(host);
        Assert.False(LessonFollower.Guides.GuideState);
        for (var i = 0; i < waiting.Count; i++)
        {
            Assert.Equal(before[i], waiting[i].PatienceValue, 2);
        }

        AssertDrainAtTheirPace(lesson, waiting);
    });

    private static List<GameCustomer> Waiting(GamePlay play) =>
        play.CustomerSeatList.Select(seat => seat.Customer).OfType<GameCustomer>().Where(guest => guest.IsWaiting).ToList();

    /// <summary>
    /// Over some seconds of play each guest loses at most that share of its patience span; the level's clock, not the machine's, sets
    /// the pace. Her hearts then show the patience that decides when she leaves.
    /// </summary>
    private static void AssertDrainAtTheirPace(LessonFollower lesson, List<GameCustomer> guests)
    {
        var (host, play) = (lesson.Host, lesson.Scene.GamePlay);
        var start = play.PlayTime;
        var from = guests.ConvertAll(guest => guest.PatienceValue);
        host.StepUntil(() => play.PlayTime - start >= Watched, 30, "six seconds of play");
        var played = play.PlayTime - start;
        for (var i = 0; i < guests.Count; i++)
        {
            var (spent, span) = (from[i] - guests[i].PatienceValue, guests[i].TotalWaitingTime);
            var allowed = played / span;
            Assert.True(spent <= (allowed * 1.02) + 0.005,
                $"{guests[i].Key}, of a {span:0.0} s span, lost {spent:0.000} of its patience in {played:0.0} s of play; {allowed:0.000} at most.");
            Assert.True(spent >= allowed * 0.9, $"{guests[i].Key} lost only {spent:0.000} in {played:0.0} s of play: its patience stands still.");
            Assert.Equal(guests[i].PatienceValue, Drawn(lesson.Scene, guests[i]), 2);
        }
    }

    /// <summary>The patience that a guest's five hearts show, a fifth in each.</summary>
    private static double Drawn(GamingScene scene, GameCustomer guest)
    {
        var bubble = scene.KitchenLayout.GetSeatController(guest)!.Order!.GetComponent<UiWorldPanel>()!.View!.GetChild<UiComponent>("order")!;
        var hearts = bubble.GetChild<UiComponent>("heartCom")!;
        return ((string[])["heart1", "heart2", "heart3", "heart4", "heart5"]).Sum(name => hearts.GetChild<UiProgressBar>(name)!.Value);
    }
}
