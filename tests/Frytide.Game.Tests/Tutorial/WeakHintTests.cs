using Frytide.Game.Tests.Kitchen.Scene;
using Frytide.Game.Views.Common;

namespace Frytide.Game.Tests.Tutorial;

/// <summary>The soft hints of a level, which never pause it.</summary>
public sealed class WeakHintTests
{
    [Fact]
    public void AnArrowPointsAtTheNextTapOnceTheChefHasStoodStillForTwoSeconds() => Isolated.Run(() =>
    {
        var kitchen = new PlayedKitchen("\"first_arrivals\": [0]");
        kitchen.AwaitOrder();
        var screen = UIKit.Inst.Find<UI_GamingUI>()!;
        View_guide_arrow? Arrow() => screen.View.Children.OfType<View_guide_arrow>().FirstOrDefault(arrow => arrow.Visible);
        void AssertOver(string marker)
        {
            var box = kitchen.Layout.GetObject(marker)!.GetComponents<BoxCollider>().Single(box => box.Enabled);
            var over = screen.View.ScreenToLocal(UiStage.FlipY(Camera.Main!.WorldToScreen(box.WorldBounds.Center)));
            Assert.InRange(Arrow()!.X, over.X - 100, over.X + 100);
            Assert.True(Arrow()!.Y < over.Y, $"arrow {Arrow()!.Position} over {over}");
        }

        // Fries start with a potato.
        kitchen.Host.StepSeconds(2.5);
        AssertOver(PlayedKitchen.Potato);

        // A tap hides the arrow; the walk and the first moments after it show none.
        kitchen.Visit(PlayedKitchen.Potato);
        Assert.Null(Arrow());
        kitchen.Host.StepSeconds(1.5);
        Assert.Null(Arrow());
        kitchen.Host.StepSeconds(1);
        AssertOver(PlayedKitchen.Fryer);
        kitchen.Host.Screenshot("hint-arrow");
    });

    [Fact]
    public void AFingerOnAHelpfulBoosterShowsForThreeSecondsInEveryTen() => Isolated.Run(() =>
    {
        // A burger takes two steps, so a guest who wants it with fries is one that the instant dish helps.
        var kitchen = new PlayedKitchen(
            "first_arrivals: [0], max_order: 1, pool_orders: [{ foods: ['Hamburger', 'FrenchFries'] }]",
            ("K1Meatloafrack", 1), ("K1Hamburgerplate", 1));
        DBGameRecord.Model.SetGameItemUnlock(GameBoosts.InstantDishKey);
        DBGameRecord.Model.IncGameItemCount(GameBoosts.InstantDishKey, 1);
        kitchen.Play.BoostsInter.Init(null);
        var screen = UIKit.Inst.Find<UI_GamingUI>()!;
        screen.SetGamingUI(LevelType.FIXED_TIME, kitchen.Play.BoostsInter.GamingBoostItems, kitchen.Layout);
        View_guide_hand? Finger() => screen.View.Children.OfType<View_guide_hand>().FirstOrDefault(finger => finger.Visible);
        kitchen.AwaitOrder();

        // Each change of the finger, with the play time at which it came.
        List<(bool Shown, float At)> changes = [];
        for (var frame = 0; frame < 30 * 60; frame++)
        {
            kitchen.Host.Step();
            if ((Finger() is not null) != (changes.Count > 0 && changes[^1].Shown))
            {
                changes.Add((Finger() is not null, kitchen.Play.PlayTime));
            }
        }

        Assert.True(changes.Count >= 4, $"the finger to come and go: {string.Join(", ", changes)}");
        Assert.True(changes[0].Shown);
        Assert.Equal(3, changes[1].At - changes[0].At, 1);
        Assert.Equal(7, changes[2].At - changes[1].At, 1);
        Assert.Equal(3, changes[3].At - changes[2].At, 1);

        // It lies over the booster, mirrored.
        kitchen.Host.StepUntil(() => Finger() is not null, 10, "the finger");
        kitchen.Host.Screenshot("hint-finger");
        var booster = screen.BoostBar.GetView(GameBoosts.InstantDishKey)!;
        var over = screen.View.RootToLocal(booster.LocalToRoot());
        Assert.Equal((over.X, over.Y), (Finger()!.X, Finger()!.Y));
        Assert.True(Finger()!.ScaleX < 0);
    });

    [Fact]
    public void WithOneDishOfAnOrderInHandTheArrowFetchesTheOtherOnlyOnTheWayToTheGuest() => Isolated.Run(() =>
    {
        var kitchen = new PlayedKitchen(
            "first_arrivals: [0], max_order: 1, pool_orders: [{ foods: ['FrenchFries', 'Cola'] }]", (Kitchen.TestKitchen.Soda, 1));
        var seat = kitchen.AwaitOrder();
        var screen = UIKit.Inst.Find<UI_GamingUI>()!;
        View_guide_arrow? Arrow() => screen.View.Children.OfType<View_guide_arrow>().FirstOrDefault(arrow => arrow.Visible);

        // Fries in the fryer, and a cola in the chef's hand at the fountain.
        kitchen.Visit(PlayedKitchen.Potato, PlayedKitchen.Fryer, "cw3");
        kitchen.Await("cw3", CW_STATE.GETFOOD);
        kitchen.Await(PlayedKitchen.Fryer, CW_STATE.GETFOOD);
        kitchen.Visit("cw3");
        Assert.Equal(["Cola"], kitchen.Held);

        // The fountain stands by the guest, the fryer far off: the cola is served first.
        var fryer = kitchen.Machine(PlayedKitchen.Fryer);
        void AssertArrowOver(ReachableItemController view)
        {
            kitchen.Host.StepSeconds(2.5);
            var over = screen.View.ScreenToLocal(view.ItemPosition.XY());
            Assert.NotNull(Arrow());
            Assert.Equal((over.X, over.Y - 60), (Arrow()!.X, Arrow()!.Y));
        }

        AssertArrowOver(seat);
        kitchen.Host.Click(UiStage.FlipY(seat.ItemPosition.XY()));
        kitchen.Host.StepUntil(() => kitchen.Held.Length == 0, 10, "the cola to be served");
        AssertArrowOver(fryer);
    });
}
