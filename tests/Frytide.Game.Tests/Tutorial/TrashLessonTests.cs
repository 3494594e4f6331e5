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
    public void NoGuestWalksOutWhileASlowReaderLearnsTheBin() => Isolated.Run(() =>
    {
        var lesson = new LessonFollower(3, GuideDataType.GUIDE_USE_TRASH);

        // The lesson waits for the fries to burn and then shows a new dish; someone who reads each step slowly still keeps every guest.
        lesson.FollowToTheEnd(_ => lesson.Host.StepSeconds(12));
        Assert.Equal(0, lesson.Scene.GamePlay.PlayData.lostCount);
    });
}
