using Frytide.Game.Tests.Tutorial;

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
}
