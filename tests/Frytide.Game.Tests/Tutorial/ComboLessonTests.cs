/*
 * Plays the combo lesson of level 13 through LessonFollower, once by doing what it shows and once
 * by leaving it untouched until the level's time is up. The first run must save the lesson as done
 * with the level still running; the second must leave no guide behind.
 */
namespace Frytide.Game.Tests.Tutorial;

public sealed class ComboLessonTests
{
    [Fact]
    public void ThreeGuestsServedInARowMakeACombo() => Isolated.Run(() =>
    {
        var lesson = new LessonFollower(13, GuideDataType.GUIDE_COLLOCE_COMBODISH);
        var play = lesson.Scene.GamePlay;
        // The chef starts with both items in her hands, in this order.
        Assert.Equal(["Hamburger", "Cola"], [.. play.MCharacter.HeldItems().Select(item => item.Key)]);

        lesson.FollowToTheEnd();

        Assert.True(DBGameRecord.Model.GetGuide(GuideDataType.GUIDE_COLLOCE_COMBODISH));
        Assert.Equal(3, play.PlayData.totalServedCustomers);
        Assert.True(play.PlayData.comboDish >= 1);
        lesson.Host.StepSeconds(1);
        Assert.True(play.IsRunning);
    });

    /// <summary>The script pauses nothing, so a newcomer who only reads its step lets the timed level run out under it.</summary>
    [Fact]
    public void ALevelThatEndsUnderTheLessonTakesItsStepAway() => Isolated.Run(() =>
    {
        var lesson = new LessonFollower(13, GuideDataType.GUIDE_COLLOCE_COMBODISH);
        var play = lesson.Scene.GamePlay;
        lesson.Host.StepUntil(() => play.IsGameOver, 200, "the level's time to run out");
        lesson.Host.StepSeconds(1);
        Assert.False(LessonFollower.Guides.GuideState);
        // The pattern accepts a panel that is gone as well as one that is inactive.
        Assert.True(LessonFollower.Guides.GuidePanel is not { Active: true });
    });
}
