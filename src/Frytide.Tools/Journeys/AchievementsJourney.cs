namespace Frytide.Tools.Journeys;

/// <summary>A player at the tenth level finds the achievements sorted, collects one, and follows two to where they are earned.</summary>
public sealed class AchievementsJourney : Journey
{
    private const int Level = 10;

    public override string Name => "achievements";

    public override IEnumerable<Sitting> Sittings =>
    [
        new(player =>
        {
            player.LogIn(prepare: () =>
            {
                ProgressionSteps.ReachLevel(Level, seenAll: true);
                ProgressionSteps.SetAchievement(1, 0, 10, TaskFinishTypes.Done);
                ProgressionSteps.SetAchievement(13, 1, 3, TaskFinishTypes.Progressing);
                ProgressionSteps.SetAchievement(2, 0, 2, TaskFinishTypes.Progressing);
                ProgressionSteps.SetAchievement(7, 3, 4, TaskFinishTypes.Acquired);
            });
            player.ClearTheLobby();
            player.SortAndCollectAchievements([1, 13, 2], collected: 7);
            var wardrobe = player.GoFromAnAchievement<UI_Fashion>("fashion");
            player.Tap(wardrobe.View.btnBack);
            player.WaitUntilClosed<UI_Fashion>();
            var start = player.GoFromAnAchievement<UI_GameBegins>("game");
            player.ExpectEqual(Level, LevelSteps.LevelId, "the level on the start panel");
            player.Tap(start.View.Close);
            player.WaitUntilClosed<UI_GameBegins>();
        }),
    ];
}
