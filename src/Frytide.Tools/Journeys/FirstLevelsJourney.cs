namespace Frytide.Tools.Journeys;

/// <summary>
/// A new player's first evening: the login, the prologue and the first five levels, with a loss and its replay, a pause,
/// and the game closed and opened again between the third and fourth levels.
/// </summary>
public sealed class FirstLevelsJourney : Journey
{
    public override string Name => "first-levels";

    public override IEnumerable<Sitting> Sittings =>
    [
        new(player =>
        {
            player.BeginAsANewPlayer();

            // A window plays in real time, so it shows the first level only.
            if (player.InWindow)
                return;

            player.Do("lose the second level and replay it", () =>
            {
                player.GoToTheNextLevel();
                player.StartTheLevel();
                player.StandIdle();
                player.ReplayTheLoss();
                player.StartTheLevel();
                player.Cook();
                player.TakeTheWin();
            });
            player.Do("play the third level with a pause", () =>
            {
                player.GoToTheNextLevel();
                player.StartTheLevel();
                player.Cook(pauseAt: 20);
                player.TakeTheWin();
            });
        }),
        new(player =>
        {
            player.LogIn();
            player.ExpectEqual(4, PlayerManager.Inst.OpenLevel(1), "the open level in a new sitting");
            for (int level = 4; level <= 5; level++)
            {
                player.Do($"play level {level}", () =>
                {
                    player.GoToTheNextLevel();
                    player.ExpectEqual(level, LevelSteps.LevelId, "the level on the start panel");
                    player.StartTheLevel();
                    player.Cook();
                    player.TakeTheWin();
                });
            }
        }) { Later = TimeSpan.FromHours(1), InWindow = false },
    ];
}
