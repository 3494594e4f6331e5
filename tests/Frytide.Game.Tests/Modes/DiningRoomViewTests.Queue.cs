using Frytide.Game.Tests.Tutorial;
using Frytide.Tools.Autoplay;

namespace Frytide.Game.Tests.Modes;

// The queue of waiting groups, as a newcomer meets it on screens of every shape.
public partial class DiningRoomViewTests
{
    /// <summary>
    /// The diner and the pier shack with the queue full, on a screen of 16:9, 4:3 and 21:9: each time a group is seated, the next
    /// one comes in at the door, and from the moment it is in the queue every waiting guest, walking in or standing in line, is
    /// wholly on the screen and below the top bar.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    public void EveryWaitingGuestStandsWhollyInTheRoomOnAScreenOfEveryShape(int restaurant) => Isolated.Run(() =>
    {
        var (host, scene) = EnterTheDiningRoom(level: 5, restaurant: restaurant);
        var play = scene.GamePlayRK!;
        var seats = scene.WaiterRestLayout!.mWaitSeatControllerSet;
        SwitchRoom(host);
        List<string> faults = [];
        try
        {
            foreach (var (width, height) in new[] { (1920, 1080), (1440, 1080), (2520, 1080) })
            {
                Screen.Resize(width, height);
                host.Step(2);
                var counters = scene.GamingUI!.CountersOnStage().ToList();
                void Look()
                {
                    foreach (var seat in seats)
                    {
                        var guests = seat.CustomersTemplate?.mPrefebInst?.GetComponentsInChildren<SkeletonView>() ?? [];
                        foreach (var guest in guests.Where(guest => guest.SceneObject.ActiveInScene))
                        {
                            var body = World(guest.Skeleton.Measure().Transform(guest.SceneObject.WorldMatrix));
                            if (!OnScreen(body) || counters.Exists(counter => Covers(counter, body)))
                            {
                                faults.Add($"At {width} x {height} a guest of the queue's {seat.SceneObject.Name}, {At(body)}, is not wholly in the room.");
                            }
                        }
                    }
                }

                // A group of three sits down and the next comes in, walks to the last place of the queue and waits there.
                host.StepUntil(() => { Look(); return play.CustomerWaitSeats.TrueForAll(seat => seat.Customer is { mHasArrived: true }); }, 60, "a full queue");
                host.Screenshot($"queue_{restaurant}_{width}x{height}");
                var table = play.DiningTables.Find(table => table.IsAvailable() && table.PersonCount >= play.WaitQueue[0].CustomerList.Count);
                Assert.True(table != null && play.SetTableWithCustomer(table), $"No table for the head of the queue at {width} x {height}.");
                host.StepUntil(() => { Look(); return play.CustomerWaitSeats.TrueForAll(seat => seat.Customer is { mHasArrived: true }); }, 60, "the queue to fill again");
            }
        }
        finally
        {
            Screen.Resize(1920, 1080);
        }

        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults.Distinct().Take(12)));
    });

    /// <summary>
    /// A newcomer cannot tell which end of the line is its head, nor which table takes it: in the diner and by the pier, the floor
    /// is lit under the group that a tap on a free table seats and under each free table that it fits, and nowhere else. A tap
    /// on a lit table seats the lit group; once no free table fits the head, or the kitchen is in view, nothing is lit.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    public void TheFloorIsLitUnderTheGroupThatATapSeatsAndUnderTheTablesThatFitIt(int restaurant) => Isolated.Run(() =>
    {
        var (host, scene) = EnterTheDiningRoom(level: 5, restaurant: restaurant);
        var play = scene.GamePlayRK!;
        var hint = RestaurantController.I!.CurrentRestaurant!.SceneObject.FindDeep("seating_hint")!.GetComponent<SeatingHint>()!;
        var views = scene.WaiterRestLayout!.mDiningTableControllerSet;
        bool Lit(SpriteRenderer spot) => spot.Enabled && spot.SceneObject.ActiveInScene;

        // From the kitchen the tables take no taps, and nothing is lit.
        host.StepUntil(() => play.WaitQueue is [{ mHasArrived: true }, { mHasArrived: true }, ..], 60, "two groups in the queue");
        Assert.Null(hint.LitGroup);
        Assert.False(Lit(hint.HeadSpot!));

        SwitchRoom(host);
        int seated = 0;
        while (true)
        {
            host.StepUntil(() => play.WaitQueue is [{ mHasArrived: true }, ..] || play.WaitQueue.Count == 0 && seated > 0, 60, "a group at the head of the queue");
            host.Step(2);
            var group = play.WaitQueue.FirstOrDefault();
            var fitting = play.DiningTables.Where(table => group != null && table.IsAvailable() && table.TableItem == null && table.PersonCount >= group.CustomerList.Count).ToList();
            if (fitting.Count == 0)
            {
                break;
            }

            // The spot lies under the head's guests, as they are drawn, and under none of the next group's.
            Assert.Same(group, hint.LitGroup);
            Assert.Equal(fitting, hint.LitTables);
            Assert.True(Lit(hint.HeadSpot!));
            float x = hint.HeadSpot!.SceneObject.Position.X;
            var (left, right) = Span(group!);
            Assert.InRange(x, left, right);
            if (play.WaitQueue.Skip(1).FirstOrDefault() is { mHasArrived: true } next)
            {
                var (nextLeft, nextRight) = Span(next);
                Assert.False(x >= nextLeft && x <= nextRight, $"The spot at {x:0.00} lies under the second group, from {nextLeft:0.00} to {nextRight:0.00}.");
            }

            // Each free table that fits has its spot under it; the others have none.
            for (int i = 0; i < views.Count; i++)
            {
                var spot = hint.SpotOf(views[i])!;
                bool fits = fitting.Contains(views[i].mDiningTable!);
                Assert.Equal(fits, Lit(spot));
                if (fits)
                {
                    Assert.InRange(spot.SceneObject.Position.X, views[i].SceneObject.Position.X - 1.5f, views[i].SceneObject.Position.X + 1.5f);
                }
            }

            host.Screenshot($"seating_hint_{restaurant}_{seated}");

            // A tap on the smallest lit table seats the lit group there.
            var table = fitting.MinBy(table => table.PersonCount)!;
            host.Click(new PointerChefWaiter(scene).ScreenPointOf(views.First(view => view.mDiningTable == table)));
            Assert.Same(group, table.Customer);
            seated++;
            host.Step(2);
        }

        Assert.True(seated >= 2, $"Only {seated} groups were seated before no table fitted.");
        Assert.Null(hint.LitGroup);
        Assert.False(Lit(hint.HeadSpot!));
        Assert.DoesNotContain(hint.TableSpots, Lit);
    });

    /// <summary>While the floor is lit and the room waits on the player, a frame allocates nothing.</summary>
    [Fact]
    public void TheLitFloorAllocatesNothingInAFrame() => Isolated.Run(() =>
    {
        var (host, scene) = EnterTheDiningRoom(level: 5, restaurant: 1);
        var play = scene.GamePlayRK!;
        var hint = RestaurantController.I!.CurrentRestaurant!.SceneObject.FindDeep("seating_hint")!.GetComponent<SeatingHint>()!;
        SwitchRoom(host);
        host.StepUntil(() => play.WaitQueue is [{ mHasArrived: true }, ..] && hint.LitGroup != null, 60, "a lit group at the head of the queue");
        host.Step(30);
        List<long> frames = new(120);
        for (int i = 0; i < 120; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            host.Step();
            frames.Add(GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.NotNull(hint.LitGroup);
        Assert.Equal(0, frames.Order().ElementAt(100));
    });

    /// <summary>
    /// A group that has waited too long gives up while it still heads the queue, for a frame, until it starts to walk out. A tap
    /// on a free table then seats nobody, rather than the group that is leaving, which would keep the table for the rest of the
    /// level; the next tap there seats the group behind it.
    /// </summary>
    [Fact]
    public void ATapOnATableAsTheHeadOfTheQueueGivesUpSeatsNobodyAndTheTableTakesTheNextGroup() => Isolated.Run(() =>
    {
        var (host, scene) = EnterTheDiningRoom();
        var play = scene.GamePlayRK!;
        var pointer = new PointerChefWaiter(scene);
        SwitchRoom(host);
        host.StepUntil(() => play.WaitQueue is [{ mHasLeft: true }, ..], 200, "the head of the queue to give up");
        var leaving = play.WaitQueue[0];
        var table = play.DiningTables.Find(table => table.IsAvailable() && table.PersonCount >= leaving.CustomerList.Count)!;
        var view = scene.WaiterRestLayout!.mDiningTableControllerSet.First(view => view.mDiningTable == table);

        host.Click(pointer.ScreenPointOf(view));
        Assert.NotSame(leaving, table.Customer);
        host.StepUntil(() => play.WaitQueue is [{ mHasArrived: true } next, ..] && next != leaving && next.CustomerList.Count <= table.PersonCount, 60, "a group behind it that fits the table");
        var next = play.WaitQueue[0];
        host.Click(pointer.ScreenPointOf(view));
        Assert.Same(next, table.Customer);
    });

    /// <summary>From the leftmost to the rightmost of a waiting group's guests, as drawn, in the world.</summary>
    private static (float Left, float Right) Span(TableCustomer group)
    {
        var guests = TCustomersTemplate.GetTemplate(group.Id)!.mPrefebInst!.GetComponentsInChildren<SkeletonView>()
            .Where(guest => guest.SceneObject.ActiveInScene)
            .Select(guest => guest.Skeleton.Measure().Transform(guest.SceneObject.WorldMatrix))
            .ToList();
        Assert.NotEmpty(guests);
        return (guests.Min(body => body.X), guests.Max(body => body.XMax));
    }
}
