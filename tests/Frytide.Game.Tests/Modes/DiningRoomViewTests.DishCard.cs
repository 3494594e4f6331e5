using Frytide.Tools.Autoplay;

namespace Frytide.Game.Tests.Modes;

public partial class DiningRoomViewTests
{
    /// <summary>
    /// The waitress makes the dining room's own dishes, and the room says nothing of how: the first time a guest orders one, its
    /// recipe shows on a card that leaves every table, queue place and pass tap in sight while the clock runs on, goes within
    /// its time, and never comes again for that dish.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(2520, 1080)]
    public void TheFirstOrderOfEachDiningRoomDishShowsItsRecipeOnceWithoutStoppingTheLevel(int width, int height) => Isolated.Run(() =>
    {
        var (host, scene) = EnterTheDiningRoom();
        Screen.Resize(width, height);
        host.Step(3);
        var play = scene.GamePlayRK!;
        var hud = UIKit.Inst.Find<UI_GamingUIRK>()!;
        List<string> orders = [];
        using var listener = new QFEventListenerHelper();
        listener.Listen<CustomerEventOrdered>(evt => orders.AddRange(evt.food_list.Select(food => food.Key).Where(play.IsDiningRoomFood)));

        SwitchRoom(host);
        var pointer = new PointerChefWaiter(scene);
        HashSet<string> carded = [];
        for (double played = 0; played < 100 && play.IsRunning; played += Time.FrameSeconds)
        {
            if (hud.DishCardFood is { } food)
            {
                host.Screenshot($"dish_card_{food}_{width}x{height}");
                Assert.True(carded.Add(food), $"{food}'s card came twice");
                Assert.False(UIKit.Inst.HasOverlayPanel(), "a panel stopped the level for the card");
                var card = DrawnOnStage(hud.DishCard!);
                var recipe = FoodProperty.Read(food)!.cooking_step_list;
                Assert.Equal(QFResManager.Inst.GetFoodUiTexture(FoodProperty.Read(recipe[^1].food)!), hud.DishCard!.step1.food.Sprite);
                Assert.All(TapBoxesOnScreen(), tap => Assert.False(tap.Box.Overlaps(card), $"{food}'s card lies over {tap.What}"));
                float clock = play.PlayTime;
                host.StepSeconds(1);
                Assert.True(play.PlayTime > clock, "the clock stood still under the card");
                host.StepUntil(() => hud.DishCardFood != food, UI_GamingUIRK.DishCardSeconds + 1, $"{food}'s card to go");
            }

            if (pointer.NextClick() is { } point)
            {
                Click(host, point);
            }

            host.Step();
        }

        Assert.NotEmpty(carded);
        Assert.All(carded, food => Assert.True(DBGameRecord.Model.GetGuide(UI_GamingUIRK.DishCardRecordKey(food))));
        Assert.True(orders.Count > carded.Count, "no dish was ordered again to show that its card stays away");
    });
}
