using Frytide.Tools.Autoplay;

namespace Frytide.Game.Tests.Modes;

// What the HUD lays over the kitchen of a dining room and over the room itself.
public partial class DiningRoomViewTests
{
    /// <summary>
    /// The tip by the room button that a level on one device opens with hides nothing that the chef taps in her kitchen, such as
    /// the buns, patties and grill along its front, in the diner and on the pier.
    /// </summary>
    [Theory]
    [InlineData(1, 7)]
    [InlineData(6, 5)]
    public void TheRoomButtonsTipHidesNothingThatTheChefTaps(int restaurant, int level) => Isolated.Run(() =>
    {
        var (host, _) = EnterTheDiningRoom(level, restaurant);
        var hud = UIKit.Inst.Find<UI_GamingUIRK>()!;
        host.StepUntil(() => hud.View.switch_tip.Visible, 5, "the tip by the room button");
        host.Step(30);
        host.Screenshot($"kitchen_tip_{restaurant}");

        var tip = DrawnOnStage(hud.View.switch_tip.Children.OfType<UiImage>().Where(image => image.IsShown).MaxBy(image => image.Width * image.Height)!);
        var taps = TapBoxesOnScreen();
        Assert.Contains(taps, tap => tap.What.StartsWith("ing", StringComparison.Ordinal));
        Assert.All(taps, tap => Assert.False(tip.Overlaps(tap.Box), $"The tip at {tip} hides {tap.What} at {tap.Box}."));
    });

    /// <summary>
    /// In the dining room the pass runs beside the room button and the near table's guests sit above it. With a group at every
    /// table, the tip that calls the player to the kitchen hides no slot of the pass, empty or not, no seated guest and no table's
    /// bubble, and lies whole on the screen, on a screen of 16:9 at three sizes and on a wide one.
    /// </summary>
    [Fact]
    public void InTheDiningRoomTheRoomButtonsTipHidesNeitherThePassNorTheGuestsOnAScreenOfEveryShape() => Isolated.Run(() =>
    {
        var (host, scene) = EnterTheDiningRoom(level: 5);
        var play = scene.GamePlayRK!;
        var hud = UIKit.Inst.Find<UI_GamingUIRK>()!;
        var layout = scene.WaiterRestLayout!;
        SwitchRoom(host);
        SeatAGroupAtEveryTable(host, play);
        var pointer = new PointerChefWaiter(scene);
        host.StepUntil(() => play.ChefOrders.FoodDict.Count > 0 || (pointer.NextClick() is { } point && Click(host, point)), 90, "an order for the chef");
        List<string> faults = [];
        try
        {
            foreach (var (width, height) in new[] { (1280, 720), (1600, 900), (1920, 1080), (2520, 1080) })
            {
                Screen.Resize(width, height);
                host.Step(3);
                Assert.True(hud.IsWaiterWindow());
                host.Screenshot($"room_tip_{width}x{height}");
                // The tip by the button, in whatever form it takes there.
                var shown = ((string[])["GamingUI/switch_tip", "GamingUI/switch_strip"]).Select(UiStage.FindVisible).OfType<UiComponent>().ToList();
                var form = Assert.Single(shown);
                Assert.Equal(PanelTexts.Ui("RKTipToKitchen"), form.Children.OfType<UiText>().Single(text => text.Name == "Title").Text);
                var card = form.Children.OfType<UiImage>().Where(image => image.IsShown).MaxBy(image => image.Width * image.Height)!;
                var tip = DrawnOnStage(card);
                List<(string What, Rect Box)> clear =
                [
                    .. layout.mDishControllerSet.Select(slot => ($"the pass's {slot.SceneObject.Name}", StageRect(slot.GetComponent<BoxCollider>()!.WorldBounds))),
                    .. layout.mDiningTableControllerSet.SelectMany(table => table.SceneObject.GetComponentsInChildren<SkeletonView>()
                        .Where(guest => guest.SceneObject.ActiveInScene)
                        .Select(guest => ($"a guest at {table.SceneObject.Name}", World(guest.Skeleton.Measure().Transform(guest.SceneObject.WorldMatrix))))),
                    .. layout.mDiningTableControllerSet.Where(table => table.mUICustomeTableLayout?.Display is { Visible: true })
                        .Select(table => ($"the bubble of {table.SceneObject.Name}", DrawnOnStage(table.mUICustomeTableLayout!.Display))),
                ];
                Assert.Contains(clear, item => item.What.StartsWith("a guest", StringComparison.Ordinal));
                faults.AddRange(clear.Where(item => Covers(tip, item.Box)).Select(item => $"At {width} x {height} the tip at {At(tip)} hides {item.What} at {At(item.Box)}."));
                if (!OnScreen(tip))
                {
                    faults.Add($"At {width} x {height} the tip at {At(tip)} runs off the screen.");
                }
            }
        }
        finally
        {
            Screen.Resize(1920, 1080);
        }

        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    });

    /// <summary>
    /// With every booster of the level in its column at the right-hand edge, the column covers nothing that is tapped in the
    /// kitchen or in the dining room, nor what the kitchen shows of the room: the waitress's machines, her crate and her bin.
    /// </summary>
    [Theory]
    [InlineData(1, 5)]
    [InlineData(6, 5)]
    public void TheBoosterColumnCoversNothingTappedInEitherRoom(int restaurant, int level) => Isolated.Run(() =>
    {
        // The player has every booster of the level, as she does by the pier.
        string[] boosters = [BoostsName.PROP_KEY_FULL_ALL_PATIENT, BoostsName.PROP_KEY_INSTADISH, BoostsName.PROP_KEY_TIME_FROZENED, BoostsName.PROP_KEY_INSTADISH_ALL];
        var (host, _) = EnterTheDiningRoom(level, restaurant, prepare: () =>
        {
            foreach (var key in boosters)
            {
                DBGameRecord.Model.SetGameItemUnlock(key);
                DBGameRecord.Model.IncGameItemCount(key, 2);
            }
        });
        var hud = UIKit.Inst.Find<UI_GamingUIRK>()!;
        host.Step(30);
        List<string> covered = [];
        void Look(string room)
        {
            host.Screenshot($"booster_column_{room}_{restaurant}");
            var column = DrawnOnStage(hud.View.tray);
            covered.AddRange(TapBoxesOnScreen().Where(tap => column.Overlaps(tap.Box)).Select(tap => $"{tap.What} at {tap.Box} in the {room}"));
        }

        Look("kitchen");
        SwitchRoom(host);
        host.Step(10);
        Look("dining room");
        Assert.Equal(boosters.Length, hud.View.PropList.ChildCount);
        Assert.True(covered.Count == 0, $"The column at {DrawnOnStage(hud.View.tray)} covers {string.Join("; ", covered)}.");
    });

    /// <summary>
    /// As the first group comes in at the start, seen from the kitchen, the "+" of the guest counter rises into the counter within
    /// the top bar, where it is read as the counter's, and never over the room below it.
    /// </summary>
    [Fact]
    public void TheGuestCountersGainRisesWithinTheTopBar() => Isolated.Run(() =>
    {
        var (host, _) = EnterTheDiningRoom();
        var hud = UIKit.Inst.Find<UI_GamingUIRK>()!;
        var gain = hud.UIGamingCondition.mCountView!.flyScore;
        host.StepUntil(() => gain.Visible, 10, "the guest counter's gain");
        float bar = hud.CountersOnStage().Max(counter => counter.YMax);
        List<string> seen = [];
        for (int frame = 0; gain.Visible; frame += 3)
        {
            if (frame == 15)
            {
                host.Screenshot("kitchen_guest_gain");
            }

            var drawn = DrawnOnStage(gain);
            if (drawn.Y < 0 || drawn.YMax > bar)
            {
                seen.Add($"\"{gain.Text}\" at {drawn} after {frame} frames");
            }

            host.Step(3);
        }

        Assert.True(seen.Count == 0, $"Below the top bar, which reaches {bar:0}: {string.Join("; ", seen)}.");
    });

    /// <summary>
    /// The Closing sign, put up in either room of the diner, hangs whole on the screen and below the top bar's counters: the
    /// counter's places, which take no guests in a level with a dining room, do not send it below the screen.
    /// </summary>
    [Fact]
    public void TheClosingSignHangsOnScreenBelowTheTopBarInEitherRoom() => Isolated.Run(() =>
    {
        var (host, _) = EnterTheDiningRoom();
        var hud = UIKit.Inst.Find<UI_GamingUIRK>()!;
        host.Step(30);
        List<string> faults = [];
        foreach (string room in (string[])["kitchen", "dining room"])
        {
            QFEventManager.GetInstance().DispatchEvent(GameEventRestColse.Create(true));
            host.Step(60);
            host.Screenshot($"closing_sign_{room}");
            var sign = DrawnOnStage(hud.View.rest_close);
            if (sign.X < 0 || sign.Y < 0 || sign.XMax > UiStage.Size.X || sign.YMax > UiStage.Size.Y)
            {
                faults.Add($"In the {room} the sign at {sign} runs off the screen.");
            }

            faults.AddRange(hud.CountersOnStage().Where(sign.Overlaps).Select(counter => $"In the {room} the sign at {sign} hangs over the top bar at {counter}."));
            QFEventManager.GetInstance().DispatchEvent(GameEventRestColse.Create(false));
            SwitchRoom(host);
        }

        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    });

    /// <summary>Every box on screen that takes a tap of the chef or the waitress, by its object's name, on the stage.</summary>
    private static List<(string What, Rect Box)> TapBoxesOnScreen()
    {
        var screen = new Rect(0, 0, UiStage.Size.X, UiStage.Size.Y);
        int[] layers = [CharController.ReachableItemLayer, WaiterController.WaiterReachableItemLayer];
        return [.. RestaurantController.I!.CurrentRestaurant!.SceneObject.GetComponentsInChildren<BoxCollider>()
            .Where(box => box.Enabled && layers.Contains(box.SceneObject.Layer))
            .Select(box => (box.SceneObject.Name, Box: StageRect(box.WorldBounds)))
            .Where(tap => tap.Box.Overlaps(screen))];
    }

    private static Rect StageRect(Rect world)
    {
        static Vector2 OnTheStage(Vector2 point) => UiStage.FlipY(Camera.Main!.WorldToScreen(point)) / UiStage.Scale;
        var (low, high) = (OnTheStage(world.Min), OnTheStage(world.Max));
        return Rect.FromCorners(Vector2.Min(low, high), Vector2.Max(low, high));
    }

    private static Rect DrawnOnStage(UiObject part)
    {
        var origin = part.PivotAsAnchor ? part.Pivot * part.Size : Vector2.Zero;
        var (corner, far) = (part.LocalToRoot(-origin), part.LocalToRoot(part.Size - origin));
        return Rect.FromCorners(Vector2.Min(corner, far), Vector2.Max(corner, far));
    }
}
