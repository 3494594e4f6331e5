namespace Frytide.Tools.Journeys;

/// <summary>
/// Two jobs on one device: a new player's first level, played as chef and waitress, switching rooms with the HUD's button.
/// </summary>
public sealed class ChefWaiterJourney : Journey
{
    public override string Name => "chef-waiter";

    public override IEnumerable<Sitting> Sittings =>
    [
        new(player =>
        {
            player.LogIn();
            player.ReadTheStory();
            player.Do("play the first level as chef and waitress", () =>
            {
                player.StepUntil(() => GamePlay.CurrentGamePlay is GamePlayRK { IsRunning: true }, 60, "the level to run");
                player.Shoot("rk-kitchen");
                player.StepSeconds(20);
                player.Shoot("rk-kitchen-20");
                player.TapWhenReady("GamingUI/switchbtn");
                player.StepSeconds(2);
                player.Shoot("rk-dining-22");
            });
        }) { Mode = PlayerMode.MULT_LOCAL, InWindow = false },
    ];
}
