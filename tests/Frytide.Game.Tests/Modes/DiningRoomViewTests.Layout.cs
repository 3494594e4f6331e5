using Frytide.Game.Tests.Tutorial;
using Frytide.Tools.Autoplay;

namespace Frytide.Game.Tests.Modes;

// Where the dining room's guests, bubbles and queue stand on the stage, seen from either room.
public partial class DiningRoomViewTests
{
    /// <summary>
    /// The diner and the pier shack with a group at every table, and the faces of the groups that have stood at every place of the
    /// queue, each face showing its middle between its neighbours'. Each bubble is turned through every page that it shows, as a
    /// partner's device turns it, the order with as many dishes as it holds, and stays clear of every seated guest's face, its own
    /// table's guests' too, and of every table's top and seated guest's body; its tap mark stays off every face. The waitress, on
    /// every lane she walks, covers no face in the queue, and wherever she stops to serve a table or take a dish from the pass,
    /// none at a table.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    public void InTheDiningRoomNoGuestAtATableCoversAWaitingGuestsFaceNorAnyBubbleAFaceOrAnotherBubble(int restaurant) => Isolated.Run(() =>
    {
        // A level that opens with four groups: they fill the queue, and once they are seated four more fill it again.
        var (host, scene) = EnterTheDiningRoom(level: 5, restaurant: restaurant);
        var play = scene.GamePlayRK!;
        var layout = scene.WaiterRestLayout!;
        host.Step(2);
        float awning = AwningEdge();
        SwitchRoom(host);
        var counters = scene.GamingUI!.CountersOnStage().ToList();
        Assert.NotEmpty(counters);
        List<string> faults = [];
        void Fault(bool found, string what)
        {
            if (found)
            {
                faults.Add(what);
            }
        }

        List<(string Place, Rect Face)> waiting = [];
        void LookAtTheQueue()
        {
            host.StepUntil(() => play.CustomerWaitSeats.TrueForAll(seat => seat.Customer is { mHasArrived: true }), 60, "a group at every place of the queue");
            host.Step(10);
            List<(string Place, Rect Face)> now = [.. layout.mWaitSeatControllerSet
                .SelectMany(seat => Faces(seat.CustomersTemplate!.mPrefebInst!).Select(face => ($"the queue's {seat.SceneObject.Name}", face)))];
            Assert.Equal(play.CustomerWaitSeats.Sum(seat => seat.Customer!.CustomerList.Count), now.Count);
            foreach (var (place, face) in now)
            {
                foreach (var (other, near) in now.Where(other => other.Face != face))
                {
                    Fault(Covers(near, Middle(face)), $"A face at {other}, {At(near)}, reaches the middle of one at {place}, {At(face)}.");
                }
            }

            waiting.AddRange(now);
        }

        LookAtTheQueue();
        SeatAGroupAtEveryTable(host, play);
        LookAtTheQueue();
        host.StepUntil(() => play.DiningTables.TrueForAll(table => table.Customer?.mCurrentState is >= CustomerStatus.STT_CONSIDER), 60, "every group to sit down");
        host.Step(10);
        host.Screenshot($"dining_room_full_{restaurant}");
        foreach (var (place, face) in waiting)
        {
            Fault(!OnScreen(face) || counters.Exists(counter => Covers(counter, face)), $"A face at {place}, {At(face)}, is under the top bar or off the screen.");
        }

        // Seated guests, whole, and their faces; the tops of the tables.
        var tables = layout.mDiningTableControllerSet;
        List<(string Table, Rect Body)> seated = [];
        foreach (var table in tables)
        {
            foreach (var guest in table.SceneObject.GetComponentsInChildren<SkeletonView>().Where(guest => guest.SceneObject.ActiveInScene))
            {
                var body = World(guest.Skeleton.Measure().Transform(guest.SceneObject.WorldMatrix));
                seated.Add((table.SceneObject.Name, body));
                foreach (var (place, face) in waiting)
                {
                    Fault(Covers(body, face), $"A guest at {table.SceneObject.Name}, {At(body)}, covers a face at {place}, {At(face)}.");
                }
            }
        }

        var tops = tables.Select(table => (table.SceneObject.Name, Top: Drawn(table.mTableSet!.Table!.GetComponent<SpriteRenderer>()!))).ToList();
        var faces = waiting.Concat(tables.SelectMany(SeatedFaces)).ToList();
        var farFaces = tables.Where(table => !Near(table)).SelectMany(SeatedFaces).ToList();
        WalkEveryLane(scene, (where, waitress) =>
        {
            foreach (var (place, face) in waiting)
            {
                Fault(Covers(waitress, face), $"The waitress {where}, {At(waitress)}, covers a face at {place}, {At(face)}.");
            }

            foreach (var (at, face) in farFaces)
            {
                Fault(Covers(waitress, face), $"The waitress {where}, {At(waitress)}, walks over the face of a guest at {at}, {At(face)}.");
            }
        });

        // Wherever she walks, she is drawn over the tables farther back than her and under those nearer, as the room's depth has it.
        var her = layout.RoleModel!.SortingGroup;
        foreach (var point in Floor(scene))
        {
            foreach (var table in tables)
            {
                var group = table.SceneObject.GetComponent<SortingGroup>()!;
                float depth = table.SceneObject.Position.Y;
                int order = (group.SortingLayer, group.SortingOrder).CompareTo((her.SortingLayer, her.SortingOrder));
                bool nearer = depth < point.Position.Y;
                Fault(nearer ? order < 0 : order > 0, $"At {point.SceneObject.Name} the waitress is drawn {(nearer ? "over" : "under")} {table.SceneObject.Name}.");
            }
        }
        StandWhereverSheWorks(scene, (where, waitress) =>
        {
            foreach (var (at, face) in tables.SelectMany(SeatedFaces))
            {
                Fault(Covers(waitress, face), $"The waitress at {where}, {At(waitress)}, covers the face of a guest at {at}, {At(face)}.");
            }
        });

        // The room button in the corner touches no chair.
        var button = LaterLessonTests.OnStage(UiStage.FindVisible("GamingUI/switchbtn")!);
        foreach (var table in tables)
        {
            foreach (var part in table.mTableSet!.Chair)
            {
                var drawn = Drawn(part.GetComponent<SpriteRenderer>()!);
                Fault(Touches(button, drawn), $"The room button, {At(button)}, touches {part.Name} of {table.SceneObject.Name}, {At(drawn)}.");
            }
        }

        // Every page of every bubble, with the tap mark that a tap on its table shows, and for each table all that its bubble ever
        // covers.
        var foods = play.LevData.food_pool.Select(entry => FoodProperty.Read(entry.food)!.Id).Distinct().ToArray();
        Assert.True(foods.Length >= 5, "a level of five dishes or more");
        tables.ForEach(table => table.mUICustomeTableLayout!.SetTouchIconVisible(true));
        var reach = new Rect?[tables.Count];
        Dictionary<(string, int, int), float> widths = [];
        foreach (var (page, dishes) in BubblePages)
        {
            for (int i = 0; i < tables.Count; i++)
            {
                var state = tables[i].TableState.Clone();
                (state.State, state.FoodList, state.PatienceBarProgress) = (page, foods[..dishes], 100);
                (state.PaymentMoney, state.PaymentDishes, state.PaymentPatience, state.PaymentIsLike) = (288, 6, 3, true);
                tables[i].TableState = state;
            }

            host.Step(20);
            host.Screenshot($"dining_room_{page}{dishes}_{restaurant}");
            for (int i = 0; i < tables.Count; i++)
            {
                var overlay = tables[i].mUICustomeTableLayout!;
                Assert.Equal(page, overlay.GetPageState());
                var mark = overlay.Display.touch_icon;
                var bubble = Drawn(overlay.Display, leaving: mark) ?? throw new InvalidOperationException($"No bubble at table {i + 1} on {page}.");
                string what = $"The bubble of {tables[i].SceneObject.Name} on {page} with {dishes} dishes, {At(bubble)},";
                Fault(!OnScreen(bubble) || counters.Exists(counter => Covers(counter, bubble)), $"{what} is under the top bar or off the screen.");
                foreach (var (place, face) in waiting)
                {
                    Fault(Covers(bubble, face), $"{what} covers a face at {place}, {At(face)}.");
                }

                string Whose(string at) => at == tables[i].SceneObject.Name ? "its own table" : at;
                foreach (var (at, face) in tables.SelectMany(SeatedFaces))
                {
                    Fault(Covers(bubble, face), $"{what} covers the face of a guest at {Whose(at)}, {At(face)}.");
                }

                foreach (var (at, body) in seated)
                {
                    Fault(Covers(bubble, body), $"{what} lies on the body of a guest at {Whose(at)}, {At(body)}.");
                }

                foreach (var (at, top) in tops)
                {
                    Fault(Covers(bubble, top), $"{what} lies on the top of {Whose(at)}, {At(top)}.");
                }

                var tap = Drawn(mark) ?? throw new InvalidOperationException($"No tap mark at table {i + 1} on {page}.");
                widths[(page, dishes, i)] = bubble.Width;
                if (Near(tables[i]))
                {
                    float lowest = ToWorld(new Vector2(bubble.Center.X, Math.Max(bubble.YMax, tap.YMax))).Y;
                    Fault(lowest < awning, $"From the kitchen {what} with its tap mark reaches {awning - lowest:0.00} below the awning's edge.");
                }

                foreach (var (at, face) in faces)
                {
                    Fault(Covers(tap, face), $"The tap mark of {tables[i].SceneObject.Name} on {page}, {At(tap)}, touches a face at {Whose(at)}, {At(face)}.");
                }

                reach[i] = reach[i] is { } so ? Union(so, bubble) : bubble;
            }
        }

        for (int i = 0; i < tables.Count; i++)
        {
            for (int j = i + 1; j < tables.Count; j++)
            {
                Fault(Covers(reach[i]!.Value, reach[j]!.Value), $"The bubbles of table {i + 1}, {At(reach[i]!.Value)}, and table {j + 1}, {At(reach[j]!.Value)}, overlap.");
            }
        }

        // A near table's bubble shows its page no smaller than a far one's.
        foreach (var (page, dishes) in BubblePages)
        {
            float far = Enumerable.Range(0, tables.Count).Where(i => !Near(tables[i])).Max(i => widths[(page, dishes, i)]);
            foreach (int i in Enumerable.Range(0, tables.Count).Where(i => Near(tables[i])))
            {
                Fault(widths[(page, dishes, i)] < far - 1, $"On {page} with {dishes} dishes the bubble of {tables[i].SceneObject.Name} is {widths[(page, dishes, i)]:0} wide, a far table's {far:0}.");
            }
        }

        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults.Distinct()));
    });

    /// <summary>The tables by the pass, nearer than the far row.</summary>
    private static bool Near(DiningTableController table) => table.SceneObject.Position.Y < 3;

    /// <summary>
    /// The diner's and the pier shack's opening as a newcomer plays it: the level opens in the kitchen, and once the first group is
    /// in, the player goes to the dining room, seats it at the table that the bot would choose and goes back to the kitchen, where
    /// its guests are to be seen within seconds of the start.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    public void FromTheKitchenTheFirstGroupIsSeenWithinSecondsOfTheStart(int restaurant) => Isolated.Run(() =>
    {
        const float Soon = 6;
        var (host, scene) = EnterTheDiningRoom(restaurant: restaurant);
        var play = scene.GamePlayRK!;
        Assert.Equal(0, SeenFromTheKitchen(scene));
        host.StepUntil(() => play.WaitQueue.Count > 0, 5, "the first group to come in");
        Assert.Equal(3, play.WaitQueue[0].CustomerCount);

        SwitchRoom(host);
        var pointer = new PointerChefWaiter(scene);
        host.StepUntil(() => play.DiningTables.Exists(table => table.Customer != null) || (pointer.NextClick() is { } point && Click(host, point)), 10, "the first group to sit down");
        SwitchRoom(host);
        host.StepUntil(() => SeenFromTheKitchen(scene) > 0 || play.PlayTime > Soon, 20, "a guest in the kitchen's view, or the time for one to pass");
        host.Screenshot($"kitchen_first_group_{restaurant}");
        Assert.True(SeenFromTheKitchen(scene) == 3, $"{SeenFromTheKitchen(scene)} of the first group are seen from the kitchen {play.PlayTime:0.0} s after the start.");
    });

    /// <summary>How many guests at the tables and in the queue the kitchen's view shows, each with the whole face below the awning.</summary>
    private static int SeenFromTheKitchen(GamingSceneRK scene)
    {
        var awning = RestaurantController.I!.CurrentRestaurant!.SceneObject.FindDeep("awning")!.GetComponent<SpriteRenderer>()!;
        float below = awning.SceneObject.ActiveInScene ? World(awning.Bounds!.Value.Transform(awning.SceneObject.WorldMatrix)).YMax : 0;
        var layout = scene.WaiterRestLayout!;
        var groups = layout.mDiningTableControllerSet.Select(table => table.SceneObject)
            .Concat(layout.mWaitSeatControllerSet.Select(seat => seat.SceneObject));
        return groups.SelectMany(Faces).Count(face => face.Y >= below && OnScreen(face));
    }

    /// <summary>The pages of a table's bubble, each with the number of different dishes it shows.</summary>
    private static readonly (string Page, int Dishes)[] BubblePages =
        [("consider", 0), ("beckon", 1), ("order", 1), ("order", 2), ("order", 3), ("order", 4), ("order", 5), ("eat", 0), ("payment", 0)];

    /// <summary>Seats the first groups at once, each at a table of its size, until every table has one.</summary>
    private static void SeatAGroupAtEveryTable(HeadlessHost host, GamePlayRK play)
    {
        while (play.DiningTables.Exists(table => table.Customer == null))
        {
            host.StepUntil(() => play.WaitQueue is [{ mHasArrived: true }, ..], 120, "a group at the head of the queue");
            int size = play.WaitQueue[0].CustomerList.Count;
            var table = play.DiningTables.Find(table => table.Customer == null && table.PersonCount == size)
                ?? throw new InvalidOperationException($"A group of {size} finds no free table of its size.");
            Assert.True(play.SetTableWithCustomer(table), $"The group of {size} is not seated at {table.Key}.");
        }
    }

    private static void SwitchRoom(HeadlessHost host)
    {
        host.TapWhenReady("GamingUI/switchbtn");
        host.StepUntil(() => UiStage.FindVisible("GamingUI/switchbtn")?.IsClickable == true, 10, "the camera to reach the other room");
    }

    /// <summary>The faces of the guests of a group, wherever they are, on the stage.</summary>
    private static IEnumerable<Rect> Faces(SceneObject group) => group.GetComponentsInChildren<SkeletonView>()
        .Where(guest => guest.SceneObject.ActiveInScene && guest.Skeleton.FindBone("head") is { } head && guest.Skeleton.Measure(head) is not null)
        .Select(guest => World(guest.Skeleton.Measure(guest.Skeleton.FindBone("head")!)!.Value.Transform(guest.SceneObject.WorldMatrix)));

    private static IEnumerable<(string Table, Rect Face)> SeatedFaces(DiningTableController table) =>
        Faces(table.SceneObject).Select(face => (table.SceneObject.Name, face));

    /// <summary>A box of the world on the stage.</summary>
    private static Rect World(Rect world)
    {
        var (low, high) = (OnStage(world.Min), OnStage(world.Max));
        return Rect.FromCorners(Vector2.Min(low, high), Vector2.Max(low, high));
    }

    private static Vector2 OnStage(Vector2 world) => UiStage.FlipY(Camera.Main!.WorldToScreen(world)) / UiStage.Scale;

    /// <summary>The box around all that a piece of the UI shows at present, but for one part of it, on the stage; null if it shows nothing.</summary>
    private static Rect? Drawn(UiObject part, UiObject? leaving = null)
    {
        if (!part.IsShown || part.Alpha <= 0 || part == leaving)
        {
            return null;
        }

        if (part is not UiComponent { } whole)
        {
            bool blank = part switch
            {
                UiGroup => true,
                UiLoader loader => loader.Sprite == null && loader.Component == null,
                UiImage picture => picture.Sprite == null,
                UiText words => words.Text.Length == 0,
                _ => false,
            };
            return blank ? null : LaterLessonTests.OnStage(part);
        }

        Rect? all = null;
        foreach (var child in whole.Children)
        {
            if (Drawn(child, leaving) is { } drawn)
            {
                all = all is { } so ? Union(so, drawn) : drawn;
            }
        }

        return all;
    }

    private static Rect Drawn(SpriteRenderer picture) => World(picture.Bounds!.Value.Transform(picture.SceneObject.WorldMatrix));

    /// <summary>
    /// Walks the waitress's box along every lane of her floor, in steps of a twentieth of a unit, as she is drawn where she stands
    /// now moved to each step.
    /// </summary>
    private static void WalkEveryLane(GamingSceneRK scene, Action<string, Rect> look)
    {
        var start = scene.WaiterController!.CurPoint!;
        var drawn = scene.WaiterRestLayout!.mRoleSceneObj!.GetComponentsInChildren<SkeletonView>()
            .Select(view => World(view.Skeleton.Measure().Transform(view.SceneObject.WorldMatrix))).Aggregate(Union);
        var floor = Floor(scene);
        foreach (var from in floor)
        {
            foreach (var to in from.ConnectedPoints)
            {
                int steps = Math.Max(1, (int)(Vector2.Distance(from.Position.XY(), to.Position.XY()) * 20));
                for (int step = 0; step <= steps; step++)
                {
                    var at = Vector2.Lerp(from.Position.XY(), to.Position.XY(), step / (float)steps);
                    var moved = OnStage(at) - OnStage(start.Position.XY());
                    look($"between {from.SceneObject.Name} and {to.SceneObject.Name}", drawn with { X = drawn.X + moved.X, Y = drawn.Y + moved.Y });
                }
            }
        }
    }

    /// <summary>Every way-point that the waitress can walk to from where she stands.</summary>
    private static HashSet<WayPoint> Floor(GamingSceneRK scene)
    {
        var start = scene.WaiterController!.CurPoint!;
        HashSet<WayPoint> floor = [start];
        Queue<WayPoint> next = new([start]);
        while (next.TryDequeue(out var point))
        {
            foreach (var link in point.ConnectedPoints.Where(floor.Add))
            {
                next.Enqueue(link);
            }
        }

        Assert.True(floor.Count > 10, $"The waitress's floor has only {floor.Count} points.");
        return floor;
    }

    /// <summary>
    /// Moves the waitress's box to every point where she stops for something of the room: a table, a dish on the pass, her machines,
    /// her crate and her bin.
    /// </summary>
    private static void StandWhereverSheWorks(GamingSceneRK scene, Action<string, Rect> look)
    {
        var start = scene.WaiterController!.CurPoint!;
        var drawn = scene.WaiterRestLayout!.mRoleSceneObj!.GetComponentsInChildren<SkeletonView>()
            .Select(view => World(view.Skeleton.Measure().Transform(view.SceneObject.WorldMatrix))).Aggregate(Union);
        foreach (var item in scene.WaiterRestLayout.AllReachItems)
        {
            foreach (var point in item.ReachPoints)
            {
                var moved = OnStage(point.Position.XY()) - OnStage(start.Position.XY());
                look($"{point.SceneObject.Name}, for {item.SceneObject.Name}", drawn with { X = drawn.X + moved.X, Y = drawn.Y + moved.Y });
            }
        }
    }

    /// <summary>A point of the stage in the world.</summary>
    private static Vector2 ToWorld(Vector2 stage) => Camera.Main!.ScreenToWorld(UiStage.FlipY(stage * UiStage.Scale));

    /// <summary>Whether two boxes touch or overlap.</summary>
    private static bool Touches(Rect one, Rect other) =>
        Math.Min(one.XMax, other.XMax) - Math.Max(one.X, other.X) >= 0 && Math.Min(one.YMax, other.YMax) - Math.Max(one.Y, other.Y) >= 0;

    /// <summary>The middle of a box, a point's worth of it.</summary>
    private static Rect Middle(Rect box) => Rect.FromCenter(box.Center, new Vector2(6));

    private static bool OnScreen(Rect drawn) => drawn.X >= 0 && drawn.Y >= 0 && drawn.XMax <= UiStage.Size.X && drawn.YMax <= UiStage.Size.Y;

    private static string At(Rect drawn) => $"({drawn.X:0} to {drawn.XMax:0}, {drawn.Y:0} to {drawn.YMax:0})";

    private static Rect Union(Rect one, Rect other) => Rect.FromCorners(Vector2.Min(one.Min, other.Min), Vector2.Max(one.Max, other.Max));

    /// <summary>Whether one box lies on another by more than a sliver along their edges.</summary>
    private static bool Covers(Rect one, Rect other) =>
        Math.Min(one.XMax, other.XMax) - Math.Max(one.X, other.X) > 2 && Math.Min(one.YMax, other.YMax) - Math.Max(one.Y, other.Y) > 2;
}
