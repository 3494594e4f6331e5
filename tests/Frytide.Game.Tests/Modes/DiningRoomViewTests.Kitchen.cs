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
