namespace Frytide.Tools.Journeys;

/// <summary>
/// Twenty trips between the first two restaurants by their markers on the world map, once the last level of the first, opened from the console, has been won: each
/// lobby holds one restaurant, and the managed heap does not grow.
/// </summary>
public sealed class SwitchingJourney : Journey
{
    private const int Switches = 20;

    public override string Name => "switching";

    public override IEnumerable<Sitting> Sittings =>
    [
        new(player =>
        {
            player.BeginAsANewPlayer();
            player.OpenTheSecondRestaurant();
            player.SwitchBackAndForth(1, 2, Switches);
        }) { Dev = true, InWindow = false },
    ];
}
