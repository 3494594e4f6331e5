/*
 * Plays whole scenes of the kitchen through taps and visits and checks what the player would see
 * and hear: walking, cooking, burning, serving, pausing, ending and replaying a level.
 * PlayedKitchen starts a level from config text and owned machines; Tap queues targets without
 * waiting, while Visit runs the game until the chef has been there. Await and StepUntil move the
 * game to a state, after which the tests read animations, overlays, loops and model values.
 * Screenshots record the moments on the way and decide nothing.
 */
using Frytide.Game.Tests.Lobby;
using Frytide.Game.Tests.Tutorial;
using Frytide.Tools.Autoplay;
using static Frytide.Game.Tests.Kitchen.Scene.PlayedKitchen;

namespace Frytide.Game.Tests.Kitchen.Scene;

public sealed class KitchenPlayTests
{
    /// <summary>
    /// Machines are addressed by the marker they stand on, ingredients by the marker of their box.
    /// </summary>
    private const string Grill = "cw1";
    private const string RawPatty = "ing3";
    private const string Burgers = "pool_orders: [{ foods: ['Hamburger'] }]";
    private const string Drinks = "pool_orders: [{ foods: ['Cola', 'Sprite', 'FrenchFries'] }]";

    [Fact]
    public void ABurstOfTapsIsServedInOrderAtWalkingPace() => Isolated.Run(() =>
    {
        var kitchen = new PlayedKitchen("first_arrivals: [0]");
        kitchen.Host.Step(20);
        Assert.Equal("hello", kitchen.Chef.Animate);
        kitchen.Host.Screenshot("kitchen-greeting");
        var seat = kitchen.AwaitOrder();
        List<string> visited = [];
        // Listening starts before the taps, so that the first arrival is not missed; a seat is
        // noted by kind and the rest by key.
        new QFEventListenerHelper().Listen<CharEventReachedItem>(evt => visited.Add(evt.item is CustomerSeat ? "seat" : evt.item.Key));

        kitchen.Tap(Potato, Potato, Fryer, seat.Key);
        // Four taps hit three different things, and the two on the potatoes share one mark.
        Assert.Equal(3, kitchen.Layout.AllReachItems.Count(HasTapMark));
        var before = kitchen.Body.Position;
        kitchen.Host.Step(3);
        // Three frames are a twentieth of a second at 60 frames a second, so the distance times 20
        // is the speed per second.
        Assert.Equal(kitchen.Chef.CurWalkSpeed, Vector3.Distance(before, kitchen.Body.Position) * 20, 0.1);
        Assert.Equal((180, "walkfast"), (kitchen.Body.Rotation, kitchen.Chef.Animate));
        kitchen.Host.Screenshot("kitchen-burst");

        kitchen.Host.StepUntil(() => visited.Count == 3);
        kitchen.Host.Step(5);
        // She turns from 180 to 0 once the last target is the guest, and holds one potato because
        // the fryer took only one of the two.
        Assert.Equal((0, "holdone_walkfast"), (kitchen.Body.Rotation, kitchen.Chef.Animate));
        kitchen.Host.Screenshot("kitchen-carrying");
        kitchen.Host.StepUntil(() => visited.Count == 4);
        kitchen.Host.StepSeconds(1);
        Assert.Equal(["Potato", "Potato", kitchen.Machine(Fryer).Item!.Key, "seat"], visited);
        Assert.DoesNotContain(kitchen.Layout.AllReachItems, HasTapMark);
    });

    [Fact]
    public void AtTheCounterTheChefStandsBelowTheFacesOfTheGuestsSheServes() => Isolated.Run(() =>
    {
        var kitchen = new PlayedKitchen("first_arrivals: [0, 0, 0, 0], max_order: 4, min_customer_interval: 0.5");
        var seats = kitchen.Layout.mSeatControllerList;
        kitchen.Host.StepUntil(() => seats.All(seat => seat.CustomeItem is { IsWaiting: true }), 400, what: "a guest on every seat");
        // Taken before the first visit to the counter, since her size changes there and has to
        // come back at the end.
        var before = kitchen.Body.Scale;
        foreach (var seat in seats)
        {
            kitchen.Visit(seat.Key);
            var (chef, guest) = (kitchen.Body.Forward.Animation, seat.mCustomerController!.SceneObject.GetComponentInChildren<SkeletonView>()!);
            // The skeleton's top is measured in its own space, so it goes through ToWorld to count
            // her present size and place before it is compared with the guest.
            float top = chef.SceneObject.ToWorld(new Vector3(0, chef.Skeleton.Measure().Max.Y, 0)).Y;

            // The head hangs from the neck's top, so a chef below that point leaves the whole face clear.
            float chin = guest.BonePoint(guest.Skeleton.FindBone("head")!).Y;
            Assert.True(top < chin, $"At {seat.Key} the chef's hat reaches {top - chin:0.00} above the guest's chin.");
            kitchen.Host.Screenshot($"kitchen-counter-{seat.Key}");
        }

        // Back at the worktop she is her own size again.
        kitchen.Visit(Potato);
        Assert.Equal(before, kitchen.Body.Scale);
    });

    [Fact]
    public void AGrillCooksWarnsAndBurnsAndTheBinTakesTheRest() => Isolated.Run(() =>
    {
        var kitchen = new PlayedKitchen(Burgers, ("K1Meatloafrack", 2), ("K1Hamburgerplate", 1));
        var grill = kitchen.Machine(Grill);
        // The order matters: what comes from ing1 is put down at cw2 before the patty is fetched
        // for the grill, so both machines are in use for the checks below.
        kitchen.Visit("ing1", "cw2", RawPatty, Grill);
        kitchen.Await(Grill, CW_STATE.WORKING);
        kitchen.Host.StepSeconds(2);
        Assert.True(Shows(kitchen.Machine("cw2"), "accept1") && Shows(grill, "timer1"));
        Assert.Equal(["grill"], kitchen.Loops);
        kitchen.Host.Screenshot("kitchen-cooking");

        kitchen.Await(Grill, CW_STATE.GETFOOD);
        kitchen.Host.StepSeconds(3);
        // Three seconds after the food is ready the timer shows but the fire does not: the warning
        // belongs to the later part of the time before burning.
        Assert.True(Shows(grill, "foodview1/num") && Shows(grill, "timer1") && !Shows(grill, "timer1/fire"));
        Assert.Empty(kitchen.Loops);
        kitchen.Host.Screenshot("kitchen-done");
        kitchen.Host.StepUntil(() => Shows(grill, "timer1/fire"));
        kitchen.Host.StepSeconds(1);
        kitchen.Host.Screenshot("kitchen-warning");

        kitchen.Await(Grill, CW_STATE.BURN);
        kitchen.Host.StepSeconds(1);
        // Burning swaps the cooking loop for one of its own and takes the timer away, and Single
        // also proves that the old loop has stopped.
        Assert.Equal(("5burn", "food_burn", false), (Playing(grill), kitchen.Loops.Single(), Shows(grill, "timer1")));
        kitchen.Host.Screenshot("kitchen-burnt");

        int thrown = 0;
        new QFEventListenerHelper().Listen<CookingwareEventTrashThrowFinish>(_ => thrown++);
        int fine = 0;
        // The fines are added up, so the total holds whether the bin charges in one event or in
        // several.
        new QFEventListenerHelper().Listen<CookingwareEventRoleHandleTrash>(evt => fine += evt.mThrowPrice);
        // The grill is emptied in two visits before she goes to the bin. The throw finishes once,
        // yet the fine covers two patties.
        kitchen.Visit(Grill, Grill, "trash", "trash");
        kitchen.Host.Step(10);
        kitchen.Host.Screenshot("kitchen-bin");
        kitchen.Host.StepSeconds(3);
        Assert.Equal(("1normal", false, 1), (Playing(grill), Shows(grill, "foodview1"), thrown));
        Assert.Empty(kitchen.Loops);
        Assert.False(kitchen.Body.IsRightHolding);
        Assert.Equal(2 * KitchenPrices.Food("Patty"), fine);
    });

    /// <summary>Each patty on the grill turns over in one snap as it is flipped, so that no frame shows it edge-on as a thin sliver.</summary>
    [Fact]
    public void RawPattiesOnTheGrillAreFlippedButNeverSeenEdgeOn() => Isolated.Run(() =>
    {
        var kitchen = new PlayedKitchen(Burgers, ("K1Meatloafrack", 3), ("K1Hamburgerplate", 1));
        kitchen.Visit(RawPatty, Grill);
        kitchen.Await(Grill, CW_STATE.WORKING);
        var grill = kitchen.Machine(Grill).SceneObject.GetComponentInChildren<SkeletonView>()!;
        var patties = new[] { "item1", "item2", "item3" }.Select(name => grill.Skeleton.FindBone(name)!).ToArray();
        // Starts at the largest value so that the first patty measured sets the minimum.
        var (thinnest, flipped) = (float.MaxValue, false);
        // Stops as soon as the grill leaves the working state and after 180 frames at the latest,
        // so only raw, cooking patties are judged.
        for (int frame = 0; frame < 3 * 60 && kitchen.Machine(Grill).CurrentControllState == CW_STATE.WORKING; frame++)
        {
            kitchen.Host.Step();
            foreach (var patty in patties)
            {
                // The height is taken relative to the setup pose: 1 is full height, -1 is turned
                // over and 0 is edge-on. A smooth turn from 1 to -1 would pass near 0 and fall
                // under the 0.6 limit, while a snap does not.
                thinnest = Math.Min(thinnest, Math.Abs(patty.Scale.Y / patty.Setup.Scale.Y));
                flipped |= patty.Scale.Y < 0;
            }
        }

        // Comes first because patties that never move would keep their full height and pass the
        // next check for the wrong reason.
        Assert.True(flipped, "No patty was turned over.");
        Assert.True(thinnest >= 0.6f, $"A patty was drawn at {thinnest:0.00} of its height.");
    });

    /// <summary>
    /// Burnt food is the dish that burnt, charred and smoking: on the fryer the portion of fries that was ready, on the grill the
    /// patty, so that the two never look alike; in her hand the fries she would have carried, charred; and so on the plate where
    /// she leaves them. For serving, the bin and the counts it stays the one burnt food.
    /// </summary>
    [Fact]
    public void BurntFoodLooksLikeTheDishThatBurntOnTheMachineInHerHandAndOnThePlate() => Isolated.Run(() =>
    {
        var kitchen = new PlayedKitchen(
            "pool_orders: [{ foods: ['Hamburger', 'FrenchFries'] }]", ("K1Meatloafrack", 1), ("K1Hamburgerplate", 1), ("K1Holdingplate", 1));
        kitchen.Visit(RawPatty, Grill, Potato, Fryer);
        kitchen.Await(Fryer, CW_STATE.GETFOOD);
        kitchen.Await(Grill, CW_STATE.GETFOOD);
        kitchen.Host.Screenshot("kitchen-ready-fries-and-patty");
        // The pictures are noted while the food is still good; after burning they are compared by
        // name, so the look must be the same dish with another tint.
        var ready = (Fries: Portion(kitchen.Machine(Fryer)).Picture, Patty: Portion(kitchen.Machine(Grill)).Picture);

        kitchen.Await(Fryer, CW_STATE.BURN);
        kitchen.Await(Grill, CW_STATE.BURN);
        kitchen.Host.StepSeconds(1);
        kitchen.Host.Screenshot("kitchen-burnt-fries-and-patty");
        var (fries, patty) = (Portion(kitchen.Machine(Fryer)), Portion(kitchen.Machine(Grill)));
        // Guards against both machines falling back to one shared picture for burnt food.
        Assert.NotEqual(fries.Picture, patty.Picture);
        Assert.Equal((ready.Fries, BurntLook.Charred, true), (fries.Picture, fries.Color, fries.Smokes));
        Assert.Equal((ready.Patty, BurntLook.Charred, true), (patty.Picture, patty.Color, patty.Smokes));

        kitchen.Visit(Fryer);
        kitchen.Host.Screenshot("kitchen-burnt-fries-in-hand");
        Assert.Equal([FoodDataManager.BurnFoodKey], kitchen.Held);
        var hand = new[] { CharacterDisplay.SkelFoodR, CharacterDisplay.SkelFoodL }.Select(name => kitchen.Body.FindSlot(name, forward: true)).Single(slot => slot?.Attachment is not null)!;
        var carried = QFResManager.Inst.FoodAtlasSprite(FoodProperty.Read("FrenchFries")!)!;
        Assert.Equal((carried.Name, BurntLook.Charred), (hand.Attachment!.Name, hand.Color));

        const string Plate = "cw8";
        kitchen.Visit(Plate);
        kitchen.Host.StepSeconds(1);
        kitchen.Host.Screenshot("kitchen-burnt-fries-on-the-plate");
        // The model still holds the one burnt food under its common key, while the overlay below
        // shows the fries: the dish is a matter of looks only.
        Assert.Equal(FoodDataManager.BurnFoodKey, kitchen.Machine(Plate).mCwItem!.CookFoodKey);
        Assert.Equal((ready.Fries, BurntLook.Charred, true), Portion(kitchen.Machine(Plate)));
    });

    /// <summary>What a machine's overlay shows of its food: the picture's name, its tint and whether smoke rises from it.</summary>
    private static (string? Picture, Color Color, bool Smokes) Portion(CookwareController machine)
    {
        // The casts and the non-null marks make a missing overlay part fail the test at once; only
        // the picture may be absent and then gives a null name.
        var view = (UiComponent)machine.SceneObject.GetComponentInChildren<UiWorldPanel>()!.View!;
        var portion = (UiComponent)view.GetChild("foodview1")!;
        var food = (UiLoader)portion.GetChild("food")!;
        return (food.Sprite?.Name, food.Color, portion.GetChild("smoke")!.Visible);
    }

    [Theory]
    [InlineData(true, "walk considerloop hello idleloop good walk")]
    [InlineData(false, "walk considerloop hello idleloop impatientloop angryloop angry walkangry")]
    public void AServedCustomerWalksOnAndAnIgnoredOneTurnsBack(bool serve, string animations) => Isolated.Run(() =>
    {
        var kitchen = new PlayedKitchen("first_arrivals: [0], max_order: 1");
        // With max_order at 1 there is one seat, and Single fails if the layout ever sets up more.
        var seat = kitchen.Layout.mSeatControllerList.Single();
        kitchen.Host.StepUntil(() => seat.CustomeItem != null);
        // Customer and view are kept from the start, because the seat lets go of its customer when
        // she leaves and Watch detects the end by that change.
        var (customer, view) = (seat.CustomeItem, seat.mCustomerController!);
        float entry = view.SceneObject.Position.X;
        float last = entry;
        List<string> seen = [];
        kitchen.Tap(Potato, Fryer);
        // Watch is both the end condition and the recorder: it notes position and animation each
        // time it is asked, and is true only when the seat no longer has this customer.
        kitchen.Host.StepUntil(Watch, 120);

        Assert.Equal(animations, string.Join(' ', seen));
        // The room's middle lies at x = 0, so a served guest leaves on the side opposite to her
        // entry and an ignored one on the side she came from.
        Assert.Equal(serve, Math.Sign(last) != Math.Sign(entry));
        Assert.False(seat.GetComponent<BoxCollider>()!.Enabled);

        bool Watch()
        {
            if (seat.CustomeItem != customer)
            {
                return true;
            }

            float x = view.SceneObject.Position.X;
            // Within 1 of the seat or of the entry she may stop or turn round, so her direction is
            // judged only in between and only on frames where she moved.
            bool isMidWalk = x != last && Math.Abs(x - seat.Seatwp!.Position.X) > 1 && Math.Abs(x - entry) > 1;
            // A negative X scale means that she faces right, so moving to larger x has to go with
            // it.
            Assert.True(!isMidWalk || (x > last) == (view.SceneObject.LocalScale.X < 0), "The customer walks backwards.");
            last = x;
            // Recording begins once she has left her entry point, and a name is added only when it
            // differs from the last one, so a loop that runs for many frames counts once.
            if (Playing(view) is { Length: > 0 } now && now != seen.LastOrDefault() && (seen.Count > 0 || x != entry))
            {
                seen.Add(now);
                kitchen.Host.Screenshot($"kitchen-customer-{now}");
            }

            // Waiting for idleloop lets the greeting play out first, which the expected list
            // needs; the fries must be ready too, or she would come with empty hands.
            if (serve && seen.Contains("idleloop") && kitchen.Machine(Fryer).CurrentControllState == CW_STATE.GETFOOD)
            {
                kitchen.Visit(Fryer);
                kitchen.Tap(seat.Key);
            }

            return false;
        }
    });

    [Fact]
    public void BothTapsRunApartAndAPlateShowsWhatItHolds() => Isolated.Run(() =>
    {
        var kitchen = new PlayedKitchen(Drinks, (TestKitchen.Soda, 1), ("K1Holdingplate", 2));
        var fountain = kitchen.Machine("cw3");
        var rig = fountain.GetArmature()!;
        // Reads the machine's three skeletons in one string: the body, then the first tap, then
        // the second.
        string Rig() => $"{rig.SkeAnimation!.AnimationName} {rig.PartSkeAni01!.AnimationName} {rig.PartSkeAni02!.AnimationName}";

        kitchen.Visit("cw3");
        kitchen.Host.StepSeconds(2);
        Assert.Equal("3work 3work 1normal", Rig());
        kitchen.Visit("cw3b");
        kitchen.Await("cw3", CW_STATE.GETFOOD);
        kitchen.Host.StepSeconds(0.5);
        // The first drink is done while the second still runs, so the body keeps working and one
        // loop sounds for the whole machine.
        Assert.Equal(("3work 4done 3work", "soda"), (Rig(), kitchen.Loops.Single()));
        Assert.True(Shows(fountain, "foodview1") && !Shows(fountain, "timer1") && Shows(fountain, "timer2"));
        kitchen.Host.Screenshot("kitchen-taps");

        kitchen.Visit("cw3", "cw8b");
        kitchen.Await("cw3b", CW_STATE.GETFOOD);
        // The first tap was emptied and is back to normal; the body counts as done only now that
        // no tap is running.
        Assert.Equal("4done 1normal 4done", Rig());
        Assert.Empty(kitchen.Loops);
        Assert.True(Shows(fountain, "foodview2") && Shows(kitchen.Machine("cw8b"), "foodview1"));
        kitchen.Host.StepSeconds(0.5);
        kitchen.Host.Screenshot("kitchen-plate");

        // Taking the Cola back shows that the plate held the real item and not just its picture.
        kitchen.Visit("cw8b");
        Assert.Equal(["Cola"], kitchen.Held);
        Assert.False(Shows(kitchen.Machine("cw8b"), "foodview1"));
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ALevelThatEndsMidWalkReplaysCleanWithTheUpgradeBought(bool win) => Isolated.Run(() =>
    {
        var kitchen = new PlayedKitchen("first_arrivals: [0]");
        kitchen.AwaitOrder();
        kitchen.Visit(Potato, Potato, Fryer);
        // These taps are only queued, so after 12 frames she is still walking with a potato in
        // hand and the fryer is cooking: the state that the replay must not inherit.
        kitchen.Tap("ing5", "trash", Potato);
        kitchen.Host.Step(12);
        Assert.True(kitchen.Chef.IsWalking());
        bool isFinished = false;
        // Registered before the level is ended, or the finish event could pass unheard and the
        // wait below would never be met.
        new QFEventListenerHelper().Listen<GameEventGameFinish>(_ => isFinished = true);
        (win ? kitchen.Play.ForceWin : (Action)(() => kitchen.Play.Quit(true)))();
        kitchen.Host.StepSeconds(0.7);
        Assert.StartsWith(win ? "succeed" : "sad", kitchen.Chef.Animate);
        kitchen.Host.Screenshot(win ? "kitchen-won" : "kitchen-lost");
        kitchen.Host.StepUntil(() => isFinished);
        kitchen.Host.StepSeconds(1);

        // The upgrade is owned first and then announced, and the restart comes last, so that the
        // new round is built with the level 2 fryer.
        TestKitchen.Own(TestKitchen.Fryer, 2);
        TestKitchen.Raise(GameEventReloadEquipments.Create());
        TestKitchen.Raise(GamingUIEventRestart.Create());
        kitchen.AwaitStart();
        var fryer = kitchen.Machine(Fryer);
        Assert.EndsWith("fryer2", fryer.GetArmature()!.AnimationPath);
        Assert.Equal(("1normal", false, false), (Playing(fryer), Shows(fryer, "timer1"), kitchen.Body.IsRightHolding));
        Assert.Empty(kitchen.Loops);
        // A clean look is not enough: the new fryer must also accept a potato and start cooking.
        kitchen.Visit(Potato, Fryer);
        kitchen.Await(Fryer, CW_STATE.WORKING);
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APausedLevelCanBeRestartedOrLeftAndEnteredAgain(bool restart) => Isolated.Run(() =>
    {
        var kitchen = new PlayedKitchen("first_arrivals: [0, 1, 2, 3]");
        kitchen.AwaitOrder();
        kitchen.Visit(Potato, Potato, Fryer);
        kitchen.Tap("trash");
        kitchen.Host.Step(25);
        TestKitchen.Raise(GamingUIEventPause.Create(false));
        // The pause catches her on the way to the bin with the fryer running, so an unchanged
        // place and silent loops both prove something.
        var place = kitchen.Body.Position;
        kitchen.Host.StepSeconds(1);
        Assert.Equal(place, kitchen.Body.Position);
        Assert.Empty(kitchen.Loops);

        if (restart)
        {
            // The first request ends the level and brings up the start panel, which sends the second.
            TestKitchen.Raise(GamingUIEventRestart.Create());
            kitchen.Host.StepSeconds(5);
            TestKitchen.Raise(GamingUIEventRestart.Create());
            kitchen.AwaitStart();
        }
        else
        {
            TestKitchen.Raise(GamingUIEventQuitGame.Create());
            TestLobby.Root.SwitchToLobby();
            kitchen.Host.StepSeconds(3);
            // Switched on by hand so that entering the kitchen is seen to switch it off again.
            DBService.Inst.EnableAutoArchive = true;
            kitchen.Enter();
            Assert.False(DBService.Inst.EnableAutoArchive);
        }

        // No guest of the old round may still be at a seat; one who has not arrived yet belongs to
        // the new round and is allowed.
        Assert.DoesNotContain(kitchen.Layout.mSeatControllerList, seat => seat.CustomeItem is { mHasArrived: true });
        Assert.DoesNotContain(kitchen.Layout.AllReachItems, HasTapMark);
        Assert.Equal(("1normal", false), (Playing(kitchen.Machine(Fryer)), kitchen.Body.IsRightHolding));
        kitchen.Visit(Potato, Fryer);
        kitchen.Await(Fryer, CW_STATE.GETFOOD);
        var seat = kitchen.AwaitOrder();
        // Held apart from the seat, whose customer may already be gone once she has been served.
        var customer = seat.CustomeItem!;
        kitchen.Visit(Fryer, seat.Key);
        Assert.True(customer.IsServed);
        kitchen.Play.ForceQuit();
        // Leaving the game has to bring automatic saving back. The restart case never set it by
        // hand and is exempt.
        Assert.True(restart || DBService.Inst.EnableAutoArchive);
    });

    [Theory]
    [InlineData(24)]
    [InlineData(67)]
    [InlineData(120)]
    public void ARealLevelCanBeWonWithThePointer(int level) => Isolated.Run(() =>
    {
        var host = new TestLobby(prepare: () =>
        {
            // Progress, machines and lessons are set before the lobby starts, so the level can be
            // entered at once and no lesson gets in the way of the clicks.
            DBGameRecord.Model.SetOpenLevelId(1, 2);
            PointerChef.OwnAllMachines("hamburger", 3);
            Lessons.MarkAllSeen();
        }).Host;
        TestLobby.Root.PreviewKitchen(RestaurantProperty.Read(1)!, level, ExLevelMode.NORMAL);
        TestLobby.Root.SwitchToKitchen();
        var scene = TestLobby.Root.GetComponent<GamingSceneLoader>()!.HFGaming;
        host.StepUntil(() => scene.GamePlay.IsRunning);

        var chef = new PointerChef(scene);
        for (int turn = 0; !scene.GamePlay.IsGameOver; turn++)
        {
            // A turn is 4 frames, so 6000 turns give the level 24000 frames, or 400 seconds at 60
            // a second, before it counts as stuck.
            Assert.True(turn < 6000, $"The level is stuck at {scene.GamePlay.PlayTime} s.");
            // The chef may have nothing to click for now; the turn then only lets time pass.
            if (chef.NextClick() is { } point)
            {
                host.Click(point);
            }

            host.Step(4);
            if (turn == 400)
            {
                host.Screenshot($"kitchen-level-{level}");
            }
        }

        // The loop also ends on a lost level, so the win is checked separately.
        Assert.True(scene.GamePlay.mGameResult.isLevelComplete);
    });

    [Fact]
    public void EveryThingInTheKitchenHasAPlaceToTapOfItsOwnAndABubbleServesItsGuest() => Isolated.Run(() =>
    {
        // Guests on every seat and the diner's machines on the worktops: a seat's box, which takes in the bubble, reaches towards
        // its neighbours and the machines below it.
        var kitchen = new PlayedKitchen(
            $"first_arrivals: [0, 0, 0, 0], max_order: 4, min_customer_interval: 0.5, {Drinks}", (TestKitchen.Soda, 1), ("K1Meatloafrack", 2),
            ("K1Hamburgerplate", 1), ("K1Holdingplate", 2));
        var seats = kitchen.Layout.mSeatControllerList;
        kitchen.Host.StepUntil(() => seats.All(seat => seat.CustomeItem is { IsWaiting: true }), 400, what: "a guest on every seat");
        kitchen.Host.Screenshot("kitchen-four-guests");

        // Seats can be in both lists, and a view counted twice would put its box in twice;
        // disabled boxes take no taps and are left out.
        var boxes = kitchen.Layout.AllReachItems.Union(seats).Distinct()
            .SelectMany(view => view.SceneObject.GetComponents<BoxCollider>().Where(box => box.Enabled).Select(box => (view, box.WorldBounds)))
            .ToList();
        // Proves that there is something to compare, since the loops below would pass on an empty
        // list.
        Assert.True(boxes.Count(entry => entry.view is CustomerSeatController) == 4 && boxes.Count > 8, $"{boxes.Count} boxes");
        foreach (var (view, bounds) in boxes)
        {
            foreach (var (other, its) in boxes.Where(entry => entry.view != view && entry.view.SceneObject != view.SceneObject))
            {
                // The width shared by the two boxes, negative when they are apart: spans 0 to 2
                // and 1.5 to 3 share 0.5. Both directions must exceed 0.01, so boxes that merely
                // touch are fine.
                float across = MathF.Min(bounds.XMax, its.XMax) - MathF.Max(bounds.X, its.X);
                float up = MathF.Min(bounds.YMax, its.YMax) - MathF.Max(bounds.Y, its.Y);
                Assert.False(across > 0.01f && up > 0.01f, $"{view.SceneObject.Name} at {bounds} reaches over {other.SceneObject.Name} at {its}");
            }
        }

        // Near each corner of her bubble, and on her hearts, a tap sends the chef to her seat and nowhere else.
        var camera = Camera.Main!;
        foreach (var seat in seats)
        {
            var bubble = seat.Order!.GetComponent<UiWorldPanel>()!.View!.GetChild<UiComponent>("order")!;
            var (bg, hearts) = (bubble.GetChild<UiObject>("bg")!, bubble.GetChild<UiObject>("heartCom")!);
            // The factor 0.45 stays just inside the edge: on a bubble 100 wide the points lie 45
            // from the centre, with 5 to spare.
            var (centre, half) = (bg.ClickPoint, Vector2.Abs(bg.LocalToScreen(bg.Size) - bg.LocalToScreen()) * 0.45f);
            Vector2[] points = [centre + half, centre - half, centre + (half * new Vector2(1, -1)), centre - (half * new Vector2(1, -1)), hearts.ClickPoint];
            foreach (var point in points)
            {
                // Asks for the first hit on the layer the chef's input uses, so a neighbour lying
                // on top of the bubble would be found here.
                var tapped = HitTest.First(camera.ScreenToWorld(point), Frytide.Engine.Scene.Layers.Mask(CharController.ReachableItemLayer))?.GetComponent<ReachableItemController>();
                Assert.True(tapped == seat, $"a tap at {point} on {seat.Key}'s bubble lands on {tapped?.SceneObject.Name ?? "nothing"}");
            }
        }

        // And in the game: the top left of the first bubble, beyond the guest, brings the chef to her.
        List<object> reached = [];
        new QFEventListenerHelper().Listen<CharEventReachedItem>(evt => reached.Add(evt.item));
        var first = seats[0].Order!.GetComponent<UiWorldPanel>()!.View!.GetChild<UiComponent>("order")!.GetChild<UiObject>("bg")!;
        kitchen.Host.Click(first.ClickPoint + (Vector2.Abs(first.LocalToScreen(first.Size) - first.LocalToScreen()) * new Vector2(-0.45f, 0.45f)));
        kitchen.Host.StepUntil(() => reached.Count > 0, 10, "the chef at a seat");
        // Single also rules out that the click sent her somewhere else as well.
        Assert.Same(seats[0].Item, reached.Single());
    });

    [Fact]
    public void FiveTapsLiftAThreatFromAMachine() => Isolated.Run(() =>
    {
        var kitchen = new PlayedKitchen();
        var fryer = kitchen.Machine(Fryer);
        fryer.mCwItem!.PrepareBroken();
        kitchen.Host.StepSeconds(3);
        // Four taps must not be enough; the threat is checked in between so that the fifth is
        // shown to be the one that lifts it.
        kitchen.Tap(Fryer, Fryer, Fryer, Fryer);
        Assert.True(fryer.mCwItem.mIsPrepareBroken);
        kitchen.Host.Screenshot("kitchen-threat");

        kitchen.Tap(Fryer);
        kitchen.Host.Step();
        Assert.False(fryer.mCwItem.mIsPrepareBroken);
        Assert.Null(fryer.SceneObject.GetComponentInChildren<ThreatGauge>());
    });

    [Fact]
    public void ABusyKitchenAllocatesNothingBetweenHappenings() => Isolated.Run(() =>
    {
        var kitchen = new PlayedKitchen($"first_arrivals: [0, 0, 0, 0], {Drinks}", (TestKitchen.Soda, 1));
        // Lets the guests arrive and settle first, and the tap and the fryer are then started, so
        // the measured frames contain running machines and waiting guests.
        kitchen.Host.StepSeconds(8);
        kitchen.Visit("cw3", Potato, Fryer);
        kitchen.Host.StepSeconds(1);
        kitchen.Host.Screenshot("kitchen-busy");
        List<long> frames = new(120);
        for (int i = 0; i < 120; i++)
        {
            // Counts this thread's bytes around the step alone, so the list's own growth stays out
            // of the figures.
            long before = GC.GetAllocatedBytesForCurrentThread();
            kitchen.Host.Step();
            frames.Add(GC.GetAllocatedBytesForCurrentThread() - before);
        }

        // In sorted order, index 100 being 0 means that at least 101 of the 120 frames allocated
        // nothing; up to 19 may, for the moments when something happens.
        Assert.Equal(0, frames.Order().ElementAt(100));
    });

    /// <summary>
    /// Searches the overlay's tree for a touch icon. A hidden element ends the search below it, so
    /// an icon inside a hidden parent does not count, and a view without a panel has no mark.
    /// </summary>
    private static bool HasTapMark(ReachableItemController view)
    {
        static bool Marked(UiObject item) =>
            item.Visible && (item is Views.GamingUI.View_TouchIcon || (item as UiComponent)?.Children.Any(Marked) == true);
        return view.SceneObject.GetComponentInChildren<UiWorldPanel>()?.View is { } overlay && Marked(overlay);
    }
}
