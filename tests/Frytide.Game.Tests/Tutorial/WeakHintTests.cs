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
    });
}
