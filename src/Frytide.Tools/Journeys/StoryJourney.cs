namespace Frytide.Tools.Journeys;

/// <summary>
/// A player in a new outfit wins the tenth level, whose scene is the second of the story: the lines type out, the heroine wears
/// the outfit, Skip ends the scene, and the story's first gift waits on the four-gift panel until closing it pays.
/// </summary>
public sealed class StoryJourney : Journey
{
    private const int Level = 10;
    private const int FirstScene = 2;
    private const int FirstSceneLevel = 4;
    private const string Outfit = "Teyla032";

    public override string Name => "story";

    public override IEnumerable<Sitting> Sittings =>
    [
        new(player =>
        {
            player.LogIn(prepare: () =>
            {
                ProgressionSteps.ReachLevel(Level, seenAll: true);
                DBGameRecord.Model.AddWatchedStoryId(1, FirstScene);
                DBGameRecord.Model.SetWatchedStoryNum(1, FirstSceneLevel);
                DBGameRecord.Flush();
                DBCharFormData.Model.OwnSuits.Add(Outfit);
                DBCharFormData.Model.SuitKey = Outfit;
                DBCharFormData.Flush();
            });
            player.ClearTheLobby();
            player.GoToTheNextLevel();
            player.StartTheLevel();
            player.Cook();
            player.TakeTheWin();
            player.ReadAndSkipTheScene();
            player.CloseTheStoryGifts();
        }),
    ];
}
