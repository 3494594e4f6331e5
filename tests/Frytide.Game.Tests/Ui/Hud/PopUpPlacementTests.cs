using Frytide.Game.Tests.Kitchen.Scene;
using Frytide.Game.Ui.Hud;

namespace Frytide.Game.Tests.Ui.Hud;

/// <summary>Where the pop-ups over the guests go, beside the bars at the top of the screen.</summary>
public sealed class PopUpPlacementTests
{
    private const float Seen = 0.1f;

    private static UI_GamingUI Hud => UIKit.Inst.Find<UI_GamingUI>()!;

    /// <summary>
    /// Every guest at the counter pays and gains patience at once: each "+" of coins and of patience is read in full, below the
    /// combo, the coins and the clock, for as long as it shows.
    /// </summary>
    [Fact]
    public void PaymentsAndPatienceGainsStayClearOfTheBars() => Isolated.Run(() =>
    {
        var kitchen = new PlayedKitchen("first_arrivals: [0, 0, 0, 0], max_order: 4, min_customer_interval: 0.5, order_interval: { min: 99, max: 99 }");
        var seats = kitchen.Play.CustomerSeatList;
        kitchen.Host.StepUntil(() => seats.All(seat => seat.Customer is { IsWaiting: true }), 600, what: "a guest on every seat");
        kitchen.Host.StepSeconds(1);
        for (int seat = 1; seat <= seats.Count; seat++)
        {
            var paid = new CustomerLeftInfo(125, 1, 5, hasLike: false, showPay: true, effectWithoutPause: false);
            QFEventManager.GetInstance().DispatchEvent(GameEventCustomerLeftEffect.Create(paid, seat, false));
            QFEventManager.GetInstance().DispatchEvent(GameEventPatienceAddEftShow.Create(seats[seat - 1].Customer!, 0.2f));
        }

        var bars = Hud.CountersOnStage().ToList();
        Assert.True(bars.Count >= 3, $"{bars.Count} bars");
        SortedSet<string> covered = [];
        int shown = 0;
        for (int frame = 0; frame < 180; frame += 3)
        {
            foreach (var (what, box) in PopUps())
            {
                shown++;
                covered.UnionWith(bars.Where(box.Overlaps).Select(bar => $"{what} over the bar at x {bar.X:0}"));
            }

            if (frame == 60)
            {
                kitchen.Host.Screenshot("hud-popups");
            }

            kitchen.Host.Step(3);
        }

        Assert.True(shown > 100, $"only {shown} sightings of a pop-up");
        Assert.Empty(covered);
    });

    public static TheoryData<int> Restaurants => [1, 2];

    /// <summary>
    /// When the restaurant closes with a guest at every place, the sign that says so hangs clear of each of them, her hair and her
    /// order included, and of the bars above, in a wide, a square and a very wide window; and as the chef walks up to each place
    /// in turn to serve the last guests, it hangs over her face at none of them.
    /// </summary>
    [Theory]
    [MemberData(nameof(Restaurants))]
    public void TheClosingSignHangsClearOfTheGuestsTheirOrdersAndTheChef(int restaurant) => Isolated.Run(() =>
    {
        const string level = "type: 2, total: 4, first_arrivals: [0, 0, 0, 0], max_order: 4, min_customer_interval: 0.5, order_interval: { min: 99, max: 99 }";
        var kitchen = restaurant == 1 ? new PlayedKitchen(level) : PlayedKitchen.In(restaurant, level);
        var seats = kitchen.Play.CustomerSeatList;
        kitchen.Host.StepUntil(() => Hud.View.rest_close.Visible, 60 * 30, what: "the restaurant to close");
        Assert.True(seats.All(seat => seat.Customer is not null), "a guest on every seat as it closes");
        List<string> faults = [];

        // The camera keeps the width of the widest window it has had, so the widest comes last.
        foreach (var (width, height) in new[] { (1920, 1080), (1440, 1080), (2520, 1080) })
        {
            Screen.Resize(width, height);
            kitchen.Host.StepSeconds(0.5);
            kitchen.Host.Screenshot($"hud-closing-sign-{restaurant}-{width}x{height}");
            Assert.True(Hud.View.rest_close.Visible, "the sign up all the while");
            var sign = Drawn(Hud.View.rest_close);
            List<Rect> kept = [.. Hud.CountersOnStage()];
            foreach (var seat in kitchen.Layout.mSeatControllerList.Where(seat => seat.SceneObject.ActiveInScene))
            {
                var box = seat.GetComponent<BoxCollider>()!.WorldBounds;
                var (a, b) = (OnStage(box.Min), OnStage(box.Max));
                kept.Add(Rect.FromCorners(Vector2.Min(a, b), Vector2.Max(a, b)));
            }

            Assert.True(kept.Count >= 7, $"{kept.Count} places and bars");
            faults.AddRange(kept.Where(sign.Overlaps).Select(place => $"At {width}x{height} the sign at {sign} hangs over {place}."));

            foreach (var seat in kitchen.Layout.mSeatControllerList.Where(seat => seat.SceneObject.ActiveInScene))
            {
                kitchen.Visit(seat.Key);
                kitchen.Host.Step(10);
                Assert.True(Hud.View.rest_close.Visible, "the sign up all the while");
                sign = Drawn(Hud.View.rest_close);
                var chef = kitchen.Layout.RoleModel!.Forward.Animation;
                foreach (string bone in (string[])["hat", "eyes", "head"])
                {
                    var point = UiStage.FlipY(Camera.Main!.WorldToScreen(chef.BonePoint(chef.Skeleton.FindBone(bone)!))) / UiStage.Scale;
                    if (sign.Contains(point))
                    {
                        faults.Add($"At {width}x{height}, with the chef at {seat.Key}, the sign at {sign} hangs over her {bone} at {point}.");
                        kitchen.Host.Screenshot($"hud-closing-sign-{restaurant}-{width}x{height}-{seat.Key}");
                    }
                }
            }
        }

        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    });

    private static Vector2 OnStage(Vector2 world) => UiStage.FlipY(Camera.Main!.WorldToScreen(new Vector3(world, 0))) / UiStage.Scale;

    private static Rect Drawn(UiObject part)
    {
        var origin = part.PivotAsAnchor ? part.Pivot * part.Size : Vector2.Zero;
        var (corner, far) = (part.LocalToRoot(-origin), part.LocalToRoot(part.Size - origin));
        return Rect.FromCorners(Vector2.Min(corner, far), Vector2.Max(corner, far));
    }

    /// <summary>The texts of the payments and of the patience gains on screen, with their boxes on the stage.</summary>
    private static IEnumerable<(string What, Rect Box)> PopUps()
    {
        foreach (var effect in Hud.View.Children.OfType<EffectBase>())
        {
            string what = effect is CustomerPatienceAddEffect ? "a patience gain" : "a payment";
            foreach (var text in Texts(effect).Where(text => Alpha(text) > Seen))
            {
                var origin = text.PivotAsAnchor ? text.Pivot * text.Size : Vector2.Zero;
                var (corner, far) = (text.LocalToRoot(-origin), text.LocalToRoot(text.Size - origin));
                yield return ($"{what} \"{text.Text}\"", Rect.FromCorners(Vector2.Min(corner, far), Vector2.Max(corner, far)));
            }
        }
    }

    private static IEnumerable<UiRichText> Texts(UiComponent parent) => parent.Children.SelectMany(child => child switch
    {
        UiRichText { Visible: true } text => [text],
        UiComponent { Visible: true } inner => Texts(inner),
        _ => [],
    });

    private static float Alpha(UiObject part) => part.Alpha * (part.Parent is { } parent ? Alpha(parent) : 1);
}
