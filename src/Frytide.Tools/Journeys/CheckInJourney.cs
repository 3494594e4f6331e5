namespace Frytide.Tools.Journeys;

/// <summary>
/// A player comes back on eight days in a row: the first check-in is doubled by a video, the next six are taken plain by closing
/// the screen, and the eighth day starts the week again with the everyday rewards instead of a beginner's.
/// </summary>
public sealed class CheckInJourney : Journey
{
    private const int Level = 10;
    private const int Week = 7;

    public override string Name => "check-in";

    public override IEnumerable<Sitting> Sittings =>
    [
        new(player =>
        {
            player.LogIn(prepare: () => ProgressionSteps.ReachLevel(Level, seenAll: true));
            player.CheckIn(day: 1, doubled: true);
        }),
        .. Enumerable.Range(2, Week).Select(day => new Sitting(player =>
        {
            player.LogIn();
            player.CheckIn(day, doubled: false);
        }) { Later = TimeSpan.FromDays(day - 1), InWindow = false }),
    ];
}
