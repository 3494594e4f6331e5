/*
 * Puts overlays on the stage, for the most part without a played level, and drives them by direct
 * calls: order bubbles, dining tables, the chef's tickets and the marks on a machine. Stage places
 * a view, an overlay class wraps it, and the assertions read the view back. Time passes only
 * through host.StepSeconds or a bubble's own OnUpdate, so animations have to be stepped on before
 * sizes are checked.
 */
using Frytide.Game.Tests.Kitchen.Scene;
using Frytide.Game.Tests.Lobby;
using Frytide.Game.Ui.Hud;
using Frytide.Game.Ui.Hud.ChefWaiter;
using Frytide.Game.Ui.Hud.Overlays;
using Frytide.Game.Views.GamingUI;
using Frytide.Game.Views.GamingUIWaiter;

namespace Frytide.Game.Tests.Ui.Hud;

public sealed class OverlayTests
{
    /// <summary>
    /// Up to 2130 px the margin is half of what exceeds 1920, as in (2130 - 1920) / 2 = 105. At
    /// 2400 px it is 100 and not 240, and an inset of 30 brings that to 0.
    /// </summary>
    [Theory]
    [InlineData(1920, 0, 0)]
    [InlineData(2000, 0, 40)]
    [InlineData(2130, 0, 105)]
    [InlineData(2400, 0, 100)]
    [InlineData(2400, 30, 0)]
    public void WideScreensKeepTheButtonsNearTheKitchen(int width, float inset, float margin) =>
        Isolated.Run(() => Assert.Equal(margin, UI_GamingUI.RightMargin(new Vector2(width, 1080), inset), 0.01));

    [Fact]
    public void ABubbleForgetsRecallsAndKeepsSecrets() => Isolated.Run(() =>
    {
        var host = new TestLobby().Host;
        var view = Stage(View_kitchen_seat_layout.CreateInstance(), 300, 200);
        var bubble = new UI_KitchenSeatLayout(view);
        string Memory() => string.Concat(view.order.list.Children.Cast<View_order_dish>().Select(dish => dish.State.SelectedPage[0]));
        bubble.ShowOrder(Foods("Hamburger", "Cola", "FrenchFries"), false);
        // The bubble forgets after 3 seconds and then recalls one dish every 2. The steps add up
        // to 2.9 (all known) and 3.1 (all forgotten), then three times 2.1 bring back one dish
        // each, after which the 3 seconds start again. Memory gives the first letter of each
        // dish's page, N or F.
        bubble.SetHideTime(3, 2);
        foreach ((float seconds, string memory) in
            new[] { (2.9f, "NNN"), (0.2f, "FFF"), (2.1f, "NFF"), (2.1f, "NNF"), (2.1f, "NNN"), (3.1f, "FFF") })
        {
            bubble.OnUpdate(seconds);
            Assert.Equal((memory, memory != "NNN"), (Memory(), bubble.ForgotDishes()));
        }

        // Serving the hamburger must not bring the other two dishes back to mind.
        bubble.RefreshOrder(Foods("Cola", "FrenchFries"));
        Assert.Equal("FF", Memory());

        // The next order arrives while the bubble is still closing.
        bubble.InitOrder();
        bubble.ShowOrder(Foods("Cola"), issecret: true);
        host.StepSeconds(1);
        // A secret order lists no dishes but has a height of 180; full alpha shows that the
        // earlier closing did not hide the new order.
        Assert.Equal(("", true, 1, 180), (Memory(), view.order.Visible, view.order.Alpha, view.order.list.Height));
    });

    [Fact]
    public void ATruckBubbleGrowsAwayFromItsCustomerOnEitherSide() => Isolated.Run(() =>
    {
        var host = new TestLobby().Host;
        foreach (bool isRight in new[] { false, true })
        {
            var view = Stage(View_kitchen_seat_hor_layout.CreateInstance(), 900, isRight ? 600 : 300);
            var bubble = new UI_KitchenSeatHorizontalLayout(view);
            // The wrong side is set first, so the layout has to undo a side as well as take one.
            bubble.SetSide(!isRight);
            bubble.SetSide(isRight);
            bubble.SetOrderBg((int)WaringBall.AlterOrder);
            bubble.SetChangeFoodProgress(true);
            bubble.UpdateChangeFoodProgress(60);
            bubble.ShowOrder(Foods("Hamburger", "Cola", "FrenchFries"), false);
            host.StepSeconds(1);
            var list = view.order.list;
            // Offsets from the bubble's own x of 900; on the right side they must be negative, so
            // the sign is turned before the range check.
            float[] dishes = [.. list.Children.Select(dish => dish.ClickPoint.X - 900)];
            Assert.Equal(320, list.Width);
            Assert.All(dishes, x => Assert.InRange(isRight ? -x : x, 90, 330));
        }

        var upright = new UI_KitchenSeatLayout(Stage(View_kitchen_seat_layout.CreateInstance(), 1500, 300));
        upright.SetOrderBg((int)WaringBall.ForgetOrder);
        upright.SetChangeFoodProgress(true);
        upright.SetShowGreatState(true);
        upright.ShowPatienceBar();
        upright.ShowOrder(Foods("Hamburger", "Cola", "FrenchFries"), false);
        host.StepSeconds(1);
        host.Screenshot("hud-special-bubbles");
    });

    [Fact]
    public void ATableBubbleIsMirroredPageByPage() => Isolated.Run(() =>
    {
        var host = new TestLobby().Host;
        int[] order = [.. Foods("Hamburger", "Hamburger", "Cola", "FrenchFries", "Sprite", "Sausage").Select(food => food.ID)];
        DiningTableState[] states =
        [
            new() { State = "consider", PatienceBarProgress = 60 },
            new() { State = "beckon", FoodList = order[..1], PatienceBarProgress = 80 },
            new() { State = "order", FoodList = order[..3], PatienceBarProgress = 30 },
            new() { State = "order", FoodList = order, PatienceBarProgress = 31 },
            new() { State = "payment", PaymentMoney = 120, PaymentDishes = 3, PaymentPatience = 4, PaymentIsLike = true },
        ];
        var tables =
            states.Select((_, i) => new UI_RKCustomeTableLayout(Stage(View_CutomerOrder.CreateInstance(), 60 + (i * 360), 400))).ToList();
        foreach (var (table, state) in tables.Zip(states))
        {
            table.UpdateState(state);
            Assert.Equal((state.State, state.PatienceBarProgress), (table.GetPageState(), table.PatienceBarProgress));
            Assert.Equal(state.FoodList ?? [], table.ShowingFoodIds);
        }

        var tickets = new UI_RKChefOrderLayout(Stage(View_rk_order_layout.CreateInstance(), 260, 760));
        // 7 of 20 seconds are left; one second at a dropping ratio of 2 leaves 5, and 5 / 20 is
        // the 25 on the bar. The second AddOrder with the same order must not add a second ticket.
        var cola = new ChefOrder("Cola") { count = 3, elapsedTime = 13, totalWaitingTime = 20, patienceDroppingRatio = 2 };
        tickets.AddOrder(cola, false);
        tickets.AddOrder(cola, true);
        host.StepSeconds(1);
        host.Screenshot("hud-tables");
        var ticket = Assert.IsType<View_rk_order_item>(Assert.Single(tickets.Display.list.Children));
        Assert.Equal(("x3", 25, 1), (ticket.num.Text, Math.Round(ticket.bar.Value), ticket.bar.c1.SelectedIndex));
        // The table's t0 animation plays at a patience of 30 but not at 31.
        Assert.Equal((true, false), (tables[2].Display.t0.Playing, tables[3].Display.t0.Playing));
        // The three dishes are two hamburgers and a cola: equal dishes share an entry with a count
        // of 2, and a single one shows no count.
        Assert.Equal(("ui://GamingUI/orderCount2", false), (tables[2].Display.dishes.count1.Url, tables[2].Display.dishes.count2.Visible));
        tables[4].HideOrder();
        Assert.Equal("payment", tables[4].GetPageState());
    });

    [Fact]
    public void AMachineOverlayStandsOnItsMachineWhereverTheCameraIsAndWithoutOne() => Isolated.Run(() =>
    {
        var fryer = new PlayedKitchen().Machine(PlayedKitchen.Fryer);
        var overlay = (View_kitchen_cw_layout)fryer.SceneObject.GetComponent<UiWorldPanel>()!.View!;
        (Vector2, Vector2, Vector2) Places() =>
            (Vector2.Round(overlay.foodview1.Position), Vector2.Round(overlay.acceptbg1.Position), Vector2.Round(overlay.accept3.Position));
        var placed = Places();

        // A load can build the machines while the lobby has no camera; the marks must not depend on it either way.
        Camera camera = Camera.Main!;
        camera.SceneObject.Position += new Vector3(3, -2, 0);
        camera.OrthographicSize *= 1.5f;
        fryer.InitUILayout();
        Assert.Equal(placed, Places());

        camera.SceneObject.Active = false;
        Assert.Null(Camera.Main);
        fryer.InitUILayout();
        Assert.Equal(placed, Places());
    });

    private static List<FoodItem> Foods(params string[] keys) => [.. keys.Select(key => new FoodItem(key))];

    /// <summary>
    /// Nothing here takes the view down again, so views in one test need places of their own.
    /// </summary>
    private static T Stage<T>(T view, float x, float y)
        where T : UiComponent
    {
        view.SetPosition(x, y);
        return UiStage.Root.AddChild(view);
    }
}
