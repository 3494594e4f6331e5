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
            player.LogIn();
            player.ReadTheStory();
            player.Do("play the first level", () =>
            {
                player.StepUntil(() => GamePlay.CurrentGamePlay is { IsRunning: true }, 60, "the first level to run");
                player.Cook();
                player.TakeTheWin();
            });
            int last = RestaurantDataManager.GetInstance().GetRestaurant(1)!.level_count;
            player.Do("win the last level of the first restaurant", () =>
            {
                player.ClearTheLobby();
                player.OpenLevelFromConsole(last);
                player.GoToTheNextLevel();
                player.StartTheLevel();
                player.Cook();
                player.TakeTheWin();
            });
            player.MoveToTheUnlockedRestaurant(2);
            player.SwitchBackAndForth(1, 2, Switches);
        }) { Dev = true, InWindow = false },
    ];
}
