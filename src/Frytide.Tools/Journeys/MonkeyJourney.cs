namespace Frytide.Tools.Journeys;

/// <summary>
/// A careless player let loose on a new, a middle and a late save: half an hour of game time each of random taps, drags, Escapes,
/// resizes and minimising, with nothing in the error sink, no balance below zero and always a way back to the lobby.
/// </summary>
public sealed class MonkeyJourney : Journey
{
    private const double Minutes = 30;

    /// <summary>The middle save: the daily tasks and the achievements are open.</summary>
    private const int MiddleLevel = 15;

    public override string Name => "monkey";

    /// <summary>Each seed plays a game of its own, so it is run by name to hunt for faults, not as a check of every change.</summary>
    public override bool InAll => false;

    public override IEnumerable<Sitting> Sittings =>
    [
        new(player =>
        {
            player.LogIn();
            player.Romp("a new save", Minutes);
        }) { InWindow = false },
        new(player =>
        {
            player.LogIn(prepare: () => ProgressionSteps.ReachLevel(MiddleLevel, seenAll: true));
            player.Romp($"level {MiddleLevel}", Minutes);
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
            player.Romp($"level {last} with the second restaurant open", Minutes);
        }) { InWindow = false },
    ];
}
