using Frytide.Game.Tests.Kitchen.Scene;

namespace Frytide.Game.Tests.Tutorial;

/// <summary>The one-shot lessons of a level: each pauses the level, and the level plays on when it ends.</summary>
public sealed class TeachingGuideTests
{
    private static GuideManager Guides => GuideManager.Inst;

    [Fact]
    public void AGuestLessonThatTakesOverFromAnotherLetsTheLevelPlayOnAtItsEnd() => Isolated.Run(() =>
    {
        var kitchen = new PlayedKitchen("\"first_arrivals\": [0.5]");
        var seat = kitchen.AwaitOrder();
        var guest = seat.CustomeItem!;
        var record = DBGameRecord.Model;

        // The timed level's lesson stops the level first; a forgetful guest's lesson then replaces it.
        record.SetGuide("PlayTimerMode", false);
        record.SetGuide("Customer_forgetOrder", false);
        kitchen.Play.MGamingGuide.Guide_Start();
        Assert.Equal("PlayTimerMode", Guides.GuideName);
        kitchen.Host.Step(2);
        Assert.False(kitchen.Play.IsRunning);
        guest.IsForgetOrder = true;
        kitchen.Play.MGamingGuide.Guide_CustomerOrder(guest, out _);
        Assert.Equal("Customer_forgetOrder", Guides.GuideName);

        for (var taps = 0; Guides.GuideState; taps++)
        {
            Assert.True(taps < 10, "the lesson to end");
            kitchen.Host.StepSeconds(1.2);
            kitchen.Host.Click(new Vector2(Screen.Width * 0.5f, Screen.Height * 0.12f));
            kitchen.Host.Step(2);
        }

        kitchen.Host.Step(2);
        Assert.True(record.GetGuide("Customer_forgetOrder"));
        Assert.True(kitchen.Play.IsRunning);
    });
}
