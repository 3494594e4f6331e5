namespace Frytide.Tools.Journeys;

/// <summary>
/// A careless player let loose on a new, a middle and a late save: half an hour of game time each of random taps, drags, Escapes,
/// resizes and minimising, with nothing in the error sink, no balance below zero and always a way back to the lobby.
/// </summary>
public sealed class MonkeyJourney : Journey
{
    private const double Minutes = 30;

    private const double ShortMinutes = 4;

    /// <summary>The middle save: the daily tasks and the achievements are open.</summary>
    private const int MiddleLevel = 15;

    public override string Name => "monkey";

    /// <summary>Each seed plays a game of its own: by name it hunts for faults at length; "all" plays a few minutes of each sitting.</summary>
    public override double? MinutesInAll => ShortMinutes;

    public override IEnumerable<Sitting> Sittings =>
    [
        new(player =>
        {
            player.LogIn();
            player.Romp("a new save", player.Minutes ?? Minutes);
        }) { InWindow = false },
        new(player =>
        {
            player.LogIn(prepare: () => ProgressionSteps.ReachLevel(MiddleLevel, seenAll: true));
            player.Romp($"level {MiddleLevel}", player.Minutes ?? Minutes);
        }) { InWindow = false },
        new(player =>
        {
            int last = RestaurantDataManager.GetInstance().GetRestaurant(1)!.level_count;
            player.LogIn(prepare: () =>
            {
                ProgressionSteps.ReachLevel(last, seenAll: true);
                DBGameRecord.Model.UnlockRestaurant(2);
                DBGameRecord.Flush();
            });
            player.Romp($"level {last} with the second restaurant open", player.Minutes ?? Minutes);
        }) { InWindow = false },
    ];
}
