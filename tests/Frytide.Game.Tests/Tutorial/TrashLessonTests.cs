namespace Frytide.Game.Tests.Tutorial;

public sealed class TrashLessonTests
{
    [Fact]
    public void FoodCooksQuicklyBurnsAndGoesInTheBin() => Isolated.Run(() =>
    {
        var lesson = new LessonFollower(3, GuideDataType.GUIDE_USE_TRASH);
        var host = lesson.Host;
        var fryer = (CookwareController)lesson.Scene.KitchenLayout.GetItemController(Kitchen.Scene.PlayedKitchen.Fryer)!;

        // Each state of the fryer with the frame it began in.
        List<(CW_STATE State, int Frame)> states = [];
        int Watch()
        {
            if (states.Count == 0 || states[^1].State != fryer.CurrentControllState)
            {
                states.Add((fryer.CurrentControllState, Time.FrameCount));
            }

            return EngineBehaviour.EveryFrame;
        }

        EngineLifeCycleKit.Inst.AddUpdate(Watch);
        lesson.FollowToTheEnd();
        EngineLifeCycleKit.Inst.RemoveUpdate(Watch);

        double Seconds(CW_STATE from, CW_STATE to) =>
            (states.Find(s => s.State == to).Frame - states.Find(s => s.State == from).Frame) * Time.FrameSeconds;

        Assert.Contains(states, s => s.State == CW_STATE.BURN);
        Assert.Equal(0.6, Seconds(CW_STATE.WORKING, CW_STATE.GETFOOD), 1);
        Assert.Equal(0.4, Seconds(CW_STATE.GETFOOD, CW_STATE.BURN), 1);
        Assert.Equal(CW_STATE.IDLE, fryer.CurrentControllState);
        Assert.True(DBGameRecord.Model.GetGuide(GuideDataType.GUIDE_USE_TRASH));
        Assert.Empty(lesson.Scene.GamePlay.MCharacter.HeldItems());
    });

    [Fact]
    public void TheGuestsWhoComeDuringTheLessonKeepTheirPatienceAndAskForNothingNew() => Isolated.Run(() =>
    {
        var lesson = new LessonFollower(3, GuideDataType.GUIDE_USE_TRASH);

        // Someone who reads each step slowly meets every guest of the lesson, and none of them has lost a heart when it lets go.
        lesson.FollowToTheEnd(_ => lesson.Host.StepSeconds(5));
        var play = lesson.Scene.GamePlay;
        var guests = play.CustomerSeatList.Select(seat => seat.Customer).OfType<GameCustomer>().ToList();
        Assert.Equal(2, guests.Count);
        Assert.All(guests, guest => Assert.Equal(1, guest.PatienceValue, 2));
        Assert.Equal(0, play.PlayData.lostCount);

        // The burger is taught when a guest first asks for it, so nobody may ask for it while the lesson holds the chef.
        Assert.DoesNotContain(guests, guest => guest.WaitingFoodKeys().Contains("Hamburger"));

        // Afterwards patience runs again, and a guest left unserved walks out in the end; a hint that comes meanwhile is read.
        lesson.Host.StepUntil(
            () =>
            {
                LessonFollower.TapThrough(lesson.Host);
                return play.PlayData.lostCount > 0;
            },
            120,
            "an unserved guest to leave");
    });
}
