/*
 * Runs a level's one-shot lessons in a played kitchen and checks that they stop and release it. A
 * test clears the lesson's seen flag, asks for the lesson through the kitchen's MGamingGuide, and
 * reads the outcome from GuideManager.Inst (which lesson is up) and Play.IsRunning (whether the
 * level is stopped). LessonFollower.TapThrough then taps the lesson away, after which the level
 * must run again and the flag must be set. The flags and the guide manager are reached through
 * static instances, so each test body runs inside Isolated.Run. The last two tests also cover a
 * lesson asked for while a window is open, which has to wait for that window to close.
 */
using Frytide.Game.Tests.Kitchen.Scene;

namespace Frytide.Game.Tests.Tutorial;

/// <summary>The one-shot lessons of a level: each pauses the level, and the level plays on when it ends.</summary>
public sealed class TeachingGuideTests
{
    private static GuideManager Guides => GuideManager.Inst;

    /// <summary>
    /// Looked up anew on each use, so the HUD must already be open when a test reads it.
    /// </summary>
    private static UI_GamingUI Hud => UIKit.Inst.Find<UI_GamingUI>()!;

    /// <summary>The lesson, the members of the level that bring it, and what brings it on in the running level.</summary>
    public static TheoryData<string, string, string> Lessons => new()
    {
        { GuideDataType.GUIDE_TIMER_MODE, "\"type\": 1", "start" },
        { GuideDataType.GUIDE_FIXED_CUSTOMER_MODE, "\"type\": 2, \"total\": 6", "start" },
        { GuideDataType.GUIDE_REQUIREMENT_NOBURN, "\"requirements\": { \"allowBurn\": false }", "start" },
        // Combo dishes have no lesson of their own, so a coin goal beside them brings the lesson on having two goals.
        { GuideDataType.GUIDE_COLLOCE_MULT_MODE, "\"score\": 50, \"requirements\": { \"comboDish\": 2 }", "start" },
        { "Customer_forgot", "", "forgot" },
        { "Customer_startAlter", "", "alter" },
        { "FrenchFries", "\"id\": 1", "order" },
    };

    /// <summary>
    /// Each row runs the same cycle: flag cleared, lesson brought on, level stopped, lesson tapped
    /// through, then the same cause repeated to show that the set flag keeps the lesson away.
    /// </summary>
    [Theory]
    [MemberData(nameof(Lessons))]
    public void EachLessonShowsOnceAndTheLevelPlaysOnAfterIt(string lesson, string level, string cause) => Isolated.Run(() =>
    {
        // The separating comma is added only when the row has members of its own: the fries row
        // gives "first_arrivals": [0.5], "id": 1, while a row with an empty string ends after the
        // arrivals.
        var kitchen = new PlayedKitchen($"\"first_arrivals\": [0.5]{(level.Length > 0 ? ", " : "")}{level}");
        var guest = kitchen.AwaitOrder().CustomeItem!;
        var guide = kitchen.Play.MGamingGuide;
        void BringOn()
        {
            // Called twice with the same cause, so only the seen flag differs between the two
            // calls. The "order" rows take the default branch.
            switch (cause)
            {
                case "start": guide.Guide_Start(); break;
                case "forgot": guide.Guide_CustomerForgetOrder(guest); break;
                case "alter": guide.Guide_CustomerStartAlterOrder(guest); break;
                default: guide.Guide_CustomerOrder(guest, out _); break;
            }
        }

        // A dish's lesson is kept with the dish, the others in the game record.
        if (FoodDataManager.Inst.IsFoodKey(lesson))
        {
            PlayerManager.Inst.DBUpgradeMapObj!.Model.SetGuide(lesson, false);
        }
        else
        {
            DBGameRecord.Model.SetGuide(lesson, false);
        }

        BringOn();
        Assert.Equal((true, lesson), (Guides.GuideState, Guides.GuideName));
        kitchen.Host.Step(2);
        Assert.False(kitchen.Play.IsRunning);
        // Equal play times a second apart show that the clock itself stands still, beyond what
        // IsRunning reports.
        var playTime = kitchen.Play.PlayTime;
        kitchen.Host.StepSeconds(1);
        Assert.Equal(playTime, kitchen.Play.PlayTime);

        LessonFollower.TapThrough(kitchen.Host);
        Assert.True(kitchen.Play.IsRunning);
        Assert.True(FoodDataManager.Inst.IsFoodKey(lesson)
            ? PlayerManager.Inst.DBUpgradeMapObj!.Model.GetGuide(lesson)
            : DBGameRecord.Model.GetGuide(lesson));

        // Nothing is reset before this second call, so the flag set by the first showing is what
        // must hold the lesson back.
        BringOn();
        Assert.False(Guides.GuideState);
        kitchen.Host.Step(2);
        Assert.True(kitchen.Play.IsRunning);
    });

    /// <summary>
    /// The level lasts 24 seconds, so a lesson at 16 seconds left comes when 8 have elapsed, well
    /// within the 30 allowed for the wait.
    /// </summary>
    [Fact]
    public void TheTimeFreezeLessonComesAtSixteenSecondsLeftAndFreezesTheClockByItsBooster() => Isolated.Run(() =>
    {
        var kitchen = new PlayedKitchen("\"type\": 1, \"total\": 24, \"first_arrivals\": [0.5]");
        var record = DBGameRecord.Model;
        // The booster is unlocked and stocked before Init, and the HUD is set afterwards because
        // it is handed the GamingBoostItems of BoostsInter. The single unit added here is the one
        // whose use the final count of 0 proves.
        record.SetGameItemUnlock(GameBoosts.TimeFreezeKey);
        record.IncGameItemCount(GameBoosts.TimeFreezeKey, 1);
        record.SetGuide(GuideDataType.GUIDE_USE_TIME_STOP, false);
        kitchen.Play.BoostsInter.Init(null);
        Hud.SetGamingUI(LevelType.FIXED_TIME, kitchen.Play.BoostsInter.GamingBoostItems, kitchen.Layout);
        var timed = (GamePlayTimed)kitchen.Play;

        kitchen.Host.StepUntil(() => Guides.GuideState, 30, "the time-freeze lesson");
        Assert.Equal(GuideDataType.GUIDE_USE_TIME_STOP, Guides.GuideName);
        Assert.Equal(16, timed.mTotalTime - timed.mElapsedTime);
        kitchen.Host.Step(2);
        Assert.False(kitchen.Play.IsRunning);

        // Its last step points at the booster, whose tap freezes the clock although the level stands still for the lesson.
        kitchen.Host.StepSeconds(1.2);
        LessonFollower.TapThrough(kitchen.Host, shot: "lesson-time-freeze");
        Assert.True(kitchen.Play.IsRunning);
        // A frozen clock is a state apart from a stopped level: here the level runs while its time
        // is frozen.
        Assert.True(kitchen.Play.mIsTimeFrozened);
        Assert.Equal(0, record.GetGameItemCount(GameBoosts.TimeFreezeKey));
        Assert.True(record.GetGuide(GuideDataType.GUIDE_USE_TIME_STOP));
    });

    /// <summary>
    /// The first lesson is never tapped away, so the stop it caused must be lifted by the end of
    /// the one that replaced it.
    /// </summary>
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
        // Set before the order is announced, since the guest's forgetfulness is what makes this
        // call bring Customer_forgetOrder.
        guest.IsForgetOrder = true;
        kitchen.Play.MGamingGuide.Guide_CustomerOrder(guest, out _);
        Assert.Equal("Customer_forgetOrder", Guides.GuideName);

        LessonFollower.TapThrough(kitchen.Host);
        kitchen.Host.Step(2);
        Assert.True(record.GetGuide("Customer_forgetOrder"));
        Assert.True(kitchen.Play.IsRunning);
    });
    [Fact]
    public void TheStartsLessonWaitsWhileThePauseWindowIsUpAndComesWhenPlayGoesOn() => Isolated.Run(() =>
    {
        var kitchen = new PlayedKitchen("\"first_arrivals\": [0.5]");
        DBGameRecord.Model.SetGuide(GuideDataType.GUIDE_TIMER_MODE, false);

        // The player pauses as the HUD slides in, before it has finished showing.
        kitchen.Host.TapWhenReady("GamingUI/pause");
        // The window must be up before Guide_Start is called, or the lesson would have nothing to
        // wait for.
        var pause = kitchen.Host.WaitFor<UI_GamePause>();
        kitchen.Play.MGamingGuide.Guide_Start();
        kitchen.Host.Step(30);
        Assert.False(Guides.GuideState);
        // Passes both when no guide panel exists and when one exists but is inactive.
        Assert.False(UIKit.Inst.Find<UI_GuidePanel>() is { Active: true });

        kitchen.Host.Tap(pause.View.back);
        kitchen.Host.WaitUntilClosed<UI_GamePause>();
        // Guide_Start isn't called again: the request made under the window has to survive and
        // show by itself within these two frames.
        kitchen.Host.Step(2);
        Assert.Equal((true, GuideDataType.GUIDE_TIMER_MODE), (Guides.GuideState, Guides.GuideName));
        Assert.False(kitchen.Play.IsRunning);

        LessonFollower.TapThrough(kitchen.Host);
        kitchen.Host.Step(2);
        Assert.True(kitchen.Play.IsRunning);
        Assert.True(DBGameRecord.Model.GetGuide(GuideDataType.GUIDE_TIMER_MODE));
    });

    /// <summary>
    /// Unlike the pause window, the bank leaves the level running, so a lesson can't rely on a
    /// stopped level to know that it must wait.
    /// </summary>
    [Fact]
    public void TheStartsLessonWaitsWhileTheBankLiesOverThePlayingLevel() => Isolated.Run(() =>
    {
        var kitchen = new PlayedKitchen("\"first_arrivals\": [0.5]");
        DBGameRecord.Model.SetGuide(GuideDataType.GUIDE_TIMER_MODE, false);

        // The bank opened from the title bar as the level came in; the level runs on under it.
        var bank = UIKit.Inst.Create<UI_Bank>()!;
        // The opening animation is over before the lesson is asked for, so the thirty frames below
        // test a fully open bank.
        kitchen.Host.StepUntil(() => bank.Window is { InAnimation: false }, what: "the bank to open");
        kitchen.Play.MGamingGuide.Guide_Start();
        kitchen.Host.Step(30);
        Assert.Equal((false, true), (Guides.GuideState, kitchen.Play.IsRunning));

        kitchen.Host.Tap(bank.View.GetChild("Close")!);
        kitchen.Host.WaitUntilClosed<UI_Bank>();
        kitchen.Host.Step(2);
        Assert.Equal((true, GuideDataType.GUIDE_TIMER_MODE), (Guides.GuideState, Guides.GuideName));
        LessonFollower.TapThrough(kitchen.Host);
        kitchen.Host.Step(2);
        Assert.True(kitchen.Play.IsRunning);
        Assert.True(DBGameRecord.Model.GetGuide(GuideDataType.GUIDE_TIMER_MODE));
    });
}
