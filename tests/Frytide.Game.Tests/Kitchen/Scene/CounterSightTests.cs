namespace Frytide.Game.Tests.Kitchen.Scene;

/// <summary>What stands in front of the guests at the counter, measured as it is drawn, in every restaurant.</summary>
public sealed class CounterSightTests
{
    /// <summary>The back edge of the counter in every room: a seated guest is hidden below it, and seen above it.</summary>
    private const float CounterEdge = 0.62f;

    private const string FourGuests = "first_arrivals: [0, 0, 0, 0], max_order: 4, min_customer_interval: 0.5";

    public static TheoryData<int> Restaurants => [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12];

    [Theory]
    [MemberData(nameof(Restaurants))]
    public void NeitherTheChefNorTheDrinksMachineCoversAGuestAtTheCounter(int restaurant) => Isolated.Run(() =>
    {
        var kitchen = PlayedKitchen.In(restaurant, FourGuests);
        var seats = kitchen.Layout.mSeatControllerList;
        kitchen.Host.StepUntil(() => seats.All(seat => seat.CustomeItem is { IsWaiting: true }), 600, what: "a guest on every seat");
        kitchen.Host.Step(30);
        var drinks = kitchen.Layout.GetObject("cw3")!.GetComponentsInChildren<SkeletonView>();
        Assert.NotEmpty(drinks);
        List<string> covered = [];
        foreach (var seat in seats)
        {
            var guest = Seen(seat.mCustomerController!.SceneObject.GetComponentInChildren<SkeletonView>()!);
            covered.AddRange(drinks.Where(part => Drawn(part).Overlaps(guest)).Select(part => $"the drinks machine's {part.SceneObject.Name} at {seat.Key}"));

            // She is watched for a second at the guest's spot, as she stands and breathes there.
            kitchen.Visit(seat.Key);
            for (int frame = 0; frame < 60; frame += 5)
            {
                var chef = Drawn(kitchen.Body.Forward.Animation);
                if (chef.Overlaps(guest))
                {
                    covered.Add($"the chef at {seat.Key}, {chef.YMax - guest.Y:0.00} above the counter");
                    break;
                }

                kitchen.Host.Step(5);
            }

            kitchen.Host.Screenshot($"counter-{restaurant}-{seat.Key}");
        }

        Assert.Empty(covered);
    });

    /// <summary>The box round what a skeleton draws now, in the world.</summary>
    private static Rect Drawn(SkeletonView view)
    {
        var box = view.Skeleton.Measure();
        var (a, b) = (view.SceneObject.ToWorld(new Vector3(box.Min, 0)), view.SceneObject.ToWorld(new Vector3(box.Max, 0)));
        return Rect.FromCorners(Vector2.Min(a.XY(), b.XY()), Vector2.Max(a.XY(), b.XY()));
    }

    /// <summary>What shows of a seated guest: all that she draws above the counter.</summary>
    private static Rect Seen(SkeletonView guest)
    {
        var box = Drawn(guest);
        return Rect.FromCorners(box.Min with { Y = Math.Max(box.Y, CounterEdge) }, box.Max);
    }
}
