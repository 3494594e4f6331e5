/*
 * Drives the headless game through loading, switching, failing to load and quitting, and checks
 * what the player would then see, hear or keep. Tests that need a finished lobby start from
 * TestLobby, whose constructor returns once the restaurant is shown. Those that watch the load
 * itself, or make it fail, boot the game alone and start the load by hand. The tests work on
 * static state such as the save record, the player manager and the scene roots, so hooks, mounted
 * content and save changes have to be in place before the load that they are meant to affect.
 */
using static Frytide.Game.Tests.Lobby.TestLobby;

namespace Frytide.Game.Tests.Lobby;

public sealed class RestaurantFlowTests
{
    [Fact]
    public void ALobbyPlaysTheTuneItsLayoutNamesAndReturnsToItFromTheKitchen() => Isolated.Run(() =>
    {
        var lobby = new TestLobby(prepare: () =>
        {
            const string layout = "restaurant/group_hamburger/scene/layout.scene";
            string text = File.ReadAllText(Path.Combine(App.ContentPath, layout));
            // Mounted from the prepare callback, so that both files are there before the layout is
            // read. The replacement needs the layout's exact spacing: string.Replace returns the
            // text unchanged when nothing matches, and the tune would then not be named at all.
            TestContent.Mount(
                (layout, text.Replace("\"Restaurant\": { ", "\"Restaurant\": { \"Music\": \"harbour_tune\", ", StringComparison.Ordinal)),
                ("group_common/sound/harbour_tune.sounds", "music harbour_tune tempo=120\n  track marimba\n    c5 e5 g5 c6 . . . . |\n"));
        });
        var music = World.Find("Music")!.GetComponent<SoundSource>()!;
        lobby.Host.StepUntil(() => music.Clip?.Name == "harbour_tune", 60, "the lobby's own tune");

        Root.SwitchToKitchen();
        lobby.Host.StepSeconds(2);
        Root.SwitchToLobby();
        // The clip's name alone would not prove the return, as a stopped source can still hold its
        // clip, so it must be playing too.
        lobby.Host.StepUntil(() => music is { IsPlaying: true, Clip.Name: "harbour_tune" }, 60, "the tune again after the kitchen");
    });

    [Fact]
    public void WhileARestaurantWaitsToBeShownTheCameraUnderTheLoadingScreenLooksAtItsLobbyAndNotAtItsKitchen() => Isolated.Run(() =>
    {
        List<float> gaps = [];
        IDisposable? watch = null;
        // The frame hook is set in the prepare callback because the whole load happens inside the
        // constructor. It samples only while a Restaurant exists in the world and the controller
        // has none as current yet, which is the time between building and showing.
        _ = new TestLobby(prepare: () => watch = Every.Frame(() =>
        {
            if (RestaurantController.I?.CurrentRestaurant is null && World.FindComponent<Restaurant>() is { KitchenFocusPoint: { } kitchen })
            {
                Camera camera = Camera.Main!;
                // The distance from the camera's centre to the kitchen, less half the view's
                // height. With the camera 12 units from the kitchen and a half height of 5.4 the
                // gap is 6.6, so the kitchen's focus point is out of view; at 4 units it is -1.4,
                // and in view.
                gaps.Add(MathF.Abs(camera.SceneObject.Position.Y - kitchen.Position.Y) - camera.OrthographicSize);
            }
        }));
        watch!.Dispose();

        // Each gap is how far the kitchen lay outside the view, in a frame before the restaurant was shown.
        Assert.NotEmpty(gaps);
        Assert.All(gaps, gap => Assert.True(gap > 0, $"the kitchen lay {-gap:0.0} units inside the view"));
    });

    /// <summary>
    /// Adds a restaurant numbered 27 with a single level to the tables. A new player must still own
    /// only the first: 27 reads as locked and the highest restaurant stays 1.
    /// </summary>
    [Fact]
    public void ARestaurantBuiltAheadOfThoseBeforeItStaysLockedForANewPlayer() => Isolated.Run(() =>
    {
        _ = new TestLobby(prepare: () => TestContent.Mount(
            ("group_common/db/gamedata/restaurant.rows/~far.json", """{ "27": { "Key": "far", "level_count": 1 } }"""),
            ("group_common/db/restaurant/globalconfig.rows/~far.json", """{ "ranking_rest27": { "Value": "30;80" } }""")));
        Assert.Equal((true, false, 1), (DBGameRecord.Model.IsRestaurantUnlocked(1), DBGameRecord.Model.IsRestaurantUnlocked(27), PlayerManager.Inst.MaxRestId));
    });

    [Fact]
    public void ARestaurantsRegularsCarsAndSoundsComeWithItAndGoWithIt() => Isolated.Run(() =>
    {
        // Restaurant 2 is unlocked in the save before the load, since ChangeRestaurant refuses one
        // that the player has not opened and MoveTo asserts that it accepts.
        var lobby = new TestLobby(prepare: () => DBGameRecord.Model.UnlockRestaurant(2));
        Assert.Contains("pizza_fisherman", RestaurantProperty.Read(2)!.customer_list);
        Assert.DoesNotContain("pizza_fisherman", RestaurantProperty.Read(1)!.customer_list);
        string[] pizzeria = ["customer/pizza_fisherman_skeletondata", "customer/pizza_fisherman/torso", "group_common/cars/ape_skeletondata"];
        // The diner's regulars are all the pizzeria's too, but its cars are its own.
        string[] diner = ["group_common/cars/wagon_skeletondata"];

        void MoveTo(int restaurant)
        {
            Assert.True(SwitchRestaurantUtility.ChangeRestaurant(restaurant));
            // Waits for the new number and for a current restaurant together, then for the loading
            // screen to close, so that the checks on held assets do not run in the middle of a
            // switch.
            lobby.Host.StepUntil(() => PlayerManager.Inst.CurRestId == restaurant && Root.CurrentRestaurant is not null, 120, $"restaurant {restaurant}");
            lobby.Host.WaitUntilClosed<UI_FullScreenLoading>();
        }

        // Loaded and given back at once, an asset stays only if something else holds it.
        static string Held(string[] addresses) => string.Join(", ", addresses.Where(address =>
        {
            object asset = AssetStore.Load<object>(address);
            AssetStore.Release(asset);
            return AssetStore.IsLoaded(asset);
        }));

        // Its door, its van and its decorations are heard only there; a sound once played stays with the player of sounds, so they
        // are not looked for again on the way back. Its tune is read when its lobby opens and given back when another plays.
        string[] heard = ["group_common/sound/lobby/pizza_open", "group_common/sound/lobby/car_ape", "group_common/sound/lobby/decor_pizza/olive_tree"];
        string[] tune = ["group_common/sound/pizza_town"];

        // Three states are compared in turn: in the diner its car is held and nothing of the
        // pizzeria's, in the pizzeria the reverse, and back in the diner the first state again.
        Assert.Equal((Held(diner), ""), (string.Join(", ", diner), Held([.. pizzeria, .. heard, .. tune])));
        MoveTo(2);
        Assert.Equal(("", string.Join(", ", [.. pizzeria, .. heard, .. tune])), (Held(diner), Held([.. pizzeria, .. heard, .. tune])));
        MoveTo(1);
        Assert.Equal((string.Join(", ", diner), ""), (Held(diner), Held([.. pizzeria, .. tune])));
        Assert.Single(World.Roots, root => root.GetComponent<Restaurant>() != null);
    });

    [Fact]
    public void LoadingTheSameRestaurantAgainReplacesIt() => Isolated.Run(() =>
    {
        var lobby = new TestLobby();
        // Kept in a variable because Diner reads the current restaurant afresh at each use, and
        // after the second load it gives the new one.
        var first = Diner;
        // Both are refused: restaurant 1 is the one already open, and restaurant 2 is locked for a
        // new player.
        Assert.False(SwitchRestaurantUtility.ChangeRestaurant(1));
        Assert.False(SwitchRestaurantUtility.ChangeRestaurant(2));

        // As after logging out in a truck.
        DBGameRecord.Model.cur_act_rest_id = 10001;
        PlayerManager.Inst.CurRestMode = RestMode.FoodTruck;
        lobby.Load();

        Assert.True(first.IsDestroyed);
        Assert.Single(World.Roots, root => root.GetComponent<Restaurant>() != null);
        Assert.Equal((RestMode.Restaurant, 1), (PlayerManager.Inst.CurRestMode, PlayerManager.Inst.CurRestId));
        Assert.True(Diner.GetSceneObject("role")!.IsWithin(Diner.SceneObject));
        Assert.NotEmpty(People);
    });

    /// <summary>
    /// Starts from a bare boot, as TestLobby would have finished the load before the listener could
    /// be added. The prologue is marked as done by hand for the same reason.
    /// </summary>
    [Fact]
    public void TheFirstLoadEntersTheMainSceneUnderTheLoadingScreenBeforeAnyOfTheRestaurantIsBuilt() => Isolated.Run(() =>
    {
        var host = BootedGame.Start();
        DBGameRecord.Model.SetGuide(GuideDataType.GUIDE_FIRST_START_GAME);
        int frame = 0;
        // Stays -1 until the main screen is first found, then keeps that frame's count. The event
        // handler likewise keeps only its first call, through the null-coalescing assignment. If
        // the screen appeared at count 40 and SettleFrames were 3, the event would have to come at
        // 43.
        int hubFrame = -1;
        (int Frame, bool Built, bool Covered)? entered = null;
        using var frames = Every.Frame(() => hubFrame = hubFrame < 0 && UIKit.Inst.Find<UI_Main>() is not null ? frame : hubFrame);
        using var counter = Every.Frame(() => frame++);
        QFEventManager.GetInstance().AddEventListener(ResEvents.EnterMainScene, _ => entered ??= (
            frame, World.FindComponent<Restaurant>() is not null, UIKit.Inst.Find<UI_FullScreenLoading>() is not null));

        bool shown = false;
        Assert.True(SwitchRestaurantUtility.ChangePlayerRestaurant(-1, () => shown = true));
        host.StepUntil(() => shown, 120, "the restaurant to load");

        Assert.Equal((false, true), (entered!.Value.Built, entered.Value.Covered));
        Assert.Equal(MainSceneEntry.SettleFrames, entered.Value.Frame - hubFrame);
    });

    /// <summary>The loading screen is marked as covering the window, which leaves the lobby under it undrawn, so it must be solid.</summary>
    [Fact]
    public void TheLoadingScreenPaintsTheWholeWindowSolid() => Isolated.Run(() =>
    {
        var host = BootedGame.Start();
        SwitchRestaurantUtility.ChangePlayerRestaurant(-1);
        host.StepUntil(() => UIKit.Inst.Find<UI_FullScreenLoading>() is not null, 60, "the loading screen");
        var screen = UIKit.Inst.Find<UI_FullScreenLoading>()!.UiComponent;
        Assert.True(screen.Covers);
        // The count must equal the design area, so a picture of another size, or a single wholly
        // transparent pixel, fails the test.
        Assert.Equal(Screen.DesignWidth * Screen.DesignHeight, screen.RenderToTexture().ReadPixels().Count(pixel => pixel.A >= 1));
    });

    [Fact]
    public void AFailedLoadTellsThePlayerAndCanBeTriedAgain() => Isolated.Run(() =>
    {
        var host = BootedGame.Start();
        var scene = SceneConfigProperty.Read(1)!;
        string layout = scene.kitchen_layout;
        // Points the loaded row at a layout that does not exist, so the load fails on its way. The
        // true name is kept in a variable and put back before Escape is pressed, because that key
        // starts the second attempt, which needs it.
        scene.kitchen_layout = "hamburger/scene/nowhere";
        SwitchRestaurantUtility.ChangePlayerRestaurant(-1);
        host.StepUntil(() => UIKit.Inst.Find<UI_Tips>() != null || UIKit.Inst.FindShownUI<UI_Tips>() != null, 120);
        host.StepSeconds(1);
        Assert.Contains(ErrorSink.Drain(), error => error.Contains("nowhere"));
        Assert.Null(UIKit.Inst.Find<UI_FullScreenLoading>());
        host.Screenshot("lobby-load-failed");

        scene.kitchen_layout = layout;
        host.Press(Key.Escape);
        host.StepUntil(() => Root.CurrentRestaurant != null, 120);
    });

    /// <summary>The shared assets are already loading when the restaurant's own tables come in, so those can fail beside them.</summary>
    [Fact]
    public void ALoadWhoseOwnTablesFailTellsThePlayerAndCanBeTriedAgain() => Isolated.Run(() =>
    {
        var host = BootedGame.Start();
        const string table = "restaurant/group_hamburger/db/kitchenlocalization.json";
        // The mounted table is cut off after its first key and cannot be parsed. The folder is
        // kept so that the good table can be copied over it later; File.Copy throws on an existing
        // file unless told to overwrite.
        string folder = TestContent.Mount((table, """{ "fd_cola": """));
        SwitchRestaurantUtility.ChangePlayerRestaurant(-1);
        host.StepUntil(() => UIKit.Inst.Find<UI_Tips>() != null || UIKit.Inst.FindShownUI<UI_Tips>() != null, 120, "the offer to try again");
        host.StepSeconds(1);
        Assert.Contains(ErrorSink.Drain(), error => error.Contains("kitchenlocalization"));
        Assert.Null(UIKit.Inst.Find<UI_FullScreenLoading>());

        File.Copy(Path.Combine(App.ContentPath, table), Path.Combine(folder, table), overwrite: true);
        host.Press(Key.Escape);
        host.StepUntil(() => RestaurantController.I?.CurrentRestaurant != null, 120, "the restaurant on the second try");
        host.WaitUntilClosed<UI_FullScreenLoading>();
        Assert.NotEmpty(People);
    });

    [Fact]
    public void TheCameraAnnouncesItsArrivalInTheKitchenAndTheCrowdWaits() => Isolated.Run(() =>
    {
        var lobby = new TestLobby();
        List<bool> arrivals = [];
        QFEventManager.GetInstance().AddEventListener(
            RestEventMoveCameraCompleted.EVENT_ID, evt => arrivals.Add(((RestEventMoveCameraCompleted)evt!).IsReview));

        Root.SwitchToKitchen();
        // Taken just after the switch and compared one second later, so a guest who took even a
        // step in between would fail the test.
        var places = People.ConvertAll(each => each.SceneObject.Position);
        lobby.Host.StepSeconds(0.5);
        Assert.Empty(arrivals);
        // Dragged while the camera is still on its way. It must end at the kitchen's focus point
        // all the same, and announce its arrival once, between half a second and a second after
        // the switch.
        lobby.Host.Drag(new Vector2(960, 300), new Vector2(960, 800));
        lobby.Host.StepSeconds(0.5);

        Assert.Equal([false], arrivals);
        Assert.Equal(Diner.KitchenFocusPoint!.Position.Y, CameraY, 3);
        Assert.Equal(5.4, Camera.Main!.OrthographicSize, 1);
        Assert.Equal(places, People.ConvertAll(each => each.SceneObject.Position));
        lobby.Host.Screenshot("lobby-kitchen");
    });

    [Fact]
    public void ATrucksKitchenIsWhollyInViewAfterARestaurantsLobby() => Isolated.Run(() =>
    {
        // The camera was made in the diner's larger lobby view, and clamps every view as if it were that large.
        var lobby = new TestLobby();
        var truck = lobby.Host.Await(QFResManager.Inst.RestaurantResLoader.InstantiateAsync(
            $"{QFResManager.DIR_ACTIVITY}{QFResManager.NAME_TRUCK}10001/scene/layout_foodtruck")).GetOrAddComponent<Restaurant>();
        var camera = Camera.Main!.GetComponent<RestaurantCameraController>()!;
        // The truck's confiner replaces the diner's before the move, so that the target is clamped
        // to the truck's bounds. The move is immediate, and one step is enough before measuring.
        camera.SetConfiner(truck.Confiner!);
        camera.MoveToTarget(truck.KitchenFocusPoint, canFreeMove: false, 1, immediately: true, isReview: false);
        lobby.Host.Step();

        Assert.Equal(truck.KitchenFocusPoint!.Position.Y, CameraY, 3);
        // The view reaches one orthographic size above and below the camera. At height 0 and size
        // 5.4 it spans -5.4 to 5.4, so a box from 5 to 6 is listed as out of view. Only the
        // vertical extent is checked.
        var (bottom, top) = (CameraY - Camera.Main.OrthographicSize, CameraY + Camera.Main.OrthographicSize);
        string[] outOfView =
        [
            .. truck.SceneObject.Find("kitchen")!.GetComponentsInChildren<BoxCollider>()
                .Where(box => box.WorldBounds.Y < bottom || box.WorldBounds.YMax > top).Select(box => box.SceneObject.Name),
        ];
        Assert.Empty(outOfView);
    });

    [Fact]
    public void QuittingByEscapeKeepsUnsavedChanges()
    {
        // Made outside both runs, since the save in this folder is what carries the name from the
        // first game to the second.
        string folder = TempFolder.Create();
        Isolated.Run(() =>
        {
            var host = new TestLobby(folder: folder).Host;
            host.Press(Key.Escape);
            host.WaitFor<UI_Tips>();
            // Changed only once the quit dialog is open, so a save made before then cannot hold
            // the new name. The second boot finds it only if confirming and closing wrote it.
            DBGameRecord.Model.playerName = "Marina";
            host.Tap("yellow_button");
            Assert.Equal(0, App.ExitCode);
            host.Close();
        });
        Isolated.Run(() =>
        {
            BootedGame.Start(folder);
            Assert.Equal("Marina", DBGameRecord.Model.playerName);
        });
    }
}
