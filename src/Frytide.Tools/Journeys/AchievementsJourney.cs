/*
 * Plays the achievements panel through in two sittings that share one save. The first sets up the
 * level and four achievements, checks and collects them, and follows two others to the wardrobe
 * and the start panel. The second starts a day later in another restaurant and relies on the level
 * that the first reached, so their order matters.
 */
namespace Frytide.Tools.Journeys;

/// <summary>A player at the tenth level finds the achievements sorted, collects one, and follows them to where they are earned, from another restaurant too.</summary>
public sealed class AchievementsJourney : Journey
{
    private const int Level = 10;
    private const int SecondRestaurant = 2;

    public override string Name => "achievements";

    public override IEnumerable<Sitting> Sittings =>
    [
        new(player =>
        {
            player.LogIn(prepare: () =>
            {
                ProgressionSteps.ReachLevel(Level, seenAll: true);
                // Achievement 7 is the one already acquired; the other three are those listed, in
                // the order 1, 13, 2, in the sorting step below.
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
        new(player =>
        {
            player.LogIn(prepare: () =>
            {
                // The second restaurant is unlocked and given its open level before it becomes the
                // current one.
                DBGameRecord.Model.UnlockRestaurant(SecondRestaurant);
                PlayerManager.Inst.SetOpenLevel(SecondRestaurant, 1);
                PlayerManager.Inst.CurRestId = SecondRestaurant;
            });
            player.ClearTheLobby();
            // Makes sure that the sitting starts away from the first restaurant; otherwise the
            // check after Go would pass without any move.
            player.ExpectEqual(SecondRestaurant, PlayerManager.Inst.CurRestId, "the restaurant the player is in");
            var start = player.GoFromAnAchievement<UI_GameBegins>("game", restaurant: 1);
            player.ExpectEqual(1, PlayerManager.Inst.CurRestId, "the restaurant after Go");
            // The second restaurant's open level is 1, so finding 10 here shows that the panel
            // follows the first restaurant.
            player.ExpectEqual(Level, LevelSteps.LevelId, "the first restaurant's level on the start panel");

            // The boosters that the second restaurant opened are shown on the start panel first.
            player.StepUntil(() => !player.FollowAnyGuide() && start.View.Close.IsClickable, 60, "the start panel's Close");
            player.Tap(start.View.Close);
            player.WaitUntilClosed<UI_GameBegins>();
        }) { Later = TimeSpan.FromDays(1) },
    ];
}
