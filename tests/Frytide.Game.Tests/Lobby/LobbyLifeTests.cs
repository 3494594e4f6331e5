/*
 * Plays the lobby through a headless host and checks guests, weather, garbage, decorations, the
 * camera, the car and looping sounds. Each test runs isolated, builds its own game and advances
 * time only by stepping the host, so the order of steps and reads matters. A value compared after
 * an action is read just before it, because guests and cars keep moving with every step. The tests
 * look at scene objects and at the player's records together, to catch a display that disagrees
 * with the state behind it.
 */
using static Frytide.Game.Tests.Lobby.TestLobby;

namespace Frytide.Game.Tests.Lobby;

public sealed class LobbyLifeTests
{
    /// <summary>
    /// Follows one guest through street, door, meal, tip and exit. The waits must keep this order,
    /// since each picks up the guest in the state the previous one left.
    /// </summary>
    [Fact]
    public void AGuestComesThroughTheDoorEatsAndTipsWhenClicked() => Isolated.Run(() =>
    {
        var lobby = new TestLobby();
        Diner.ChangeWeather(WeatherTypes.Sunny);
        var guest = lobby.WaitForGuest(each => each is { CustomerType: CustomerTypes.Normal, Indoor: false }, "a guest in the street");
        Assert.Equal("1normal", Diner.DoorAnimation!.AnimationName);
        lobby.Host.StepUntil(() => guest.Indoor);
        Assert.Equal("open", Diner.DoorAnimation.AnimationName);
        lobby.Host.Screenshot("lobby-door");

        lobby.Host.StepUntil(() => guest.MovementState == MovementStates.Eating, 120);
        lobby.Host.StepSeconds(1);
        var table = guest.SceneObject.GetComponentInParent<LobbyTable>()!;
        Assert.NotNull(table.AllSeats.Single(seat => seat.TargetCustomer == guest).FoodContainer!.GetComponent<SpriteRenderer>()!.Sprite);
        // The table's decoration is shrunk to nothing while food is on the table, so the two never
        // overlap.
        Assert.Equal(Vector3.Zero, table.TableDecoration!.SceneObject.LocalScale);
        Assert.Equal("close", Diner.DoorAnimation.AnimationName);
        lobby.Host.Screenshot("lobby-eating");

        lobby.Host.StepUntil(() => guest.HasMoney, 90);
        lobby.Host.Step(20);
        lobby.Host.Screenshot("lobby-tip");
        // Read after the long waits, right before the click, so that the difference of 5 is this
        // guest's tip alone.
        int coins = PlayerManager.Inst.GetCoin();
        lobby.Click(guest.SceneObject.GetComponentInChildren<InteractIcon>()!.SceneObject, above: 0.4f);
        Assert.Equal((coins + 5, 5, false), (PlayerManager.Inst.GetCoin(), DBGameRecord.Model.lobbyRewarded, guest.HasMoney));

        lobby.Host.StepUntil(() => !guest.Enable, 120, "the guest to leave");
        // Being disabled is not enough: the guest must also have been taken out of the scene tree.
        Assert.Null(guest.SceneObject.Parent);
    });

    [Fact]
    public void InTheRainUmbrellasFoldAtTheDoorAndOpenAgainOutside() => Isolated.Run(() =>
    {
        var lobby = new TestLobby(prepare: BuyAllDecorations);
        Diner.ChangeWeather(WeatherTypes.Rain);
        var guest = lobby.WaitForGuest(each => each.ResponseDoor && Playing(each) == "walkrain", "a guest under an umbrella");
        // Filled by Watch, which the wait below calls as its condition. The list starts once the
        // umbrella is folding, so its first entry is walkrain_end.
        List<string> seen = [];
        lobby.Host.StepUntil(() => Playing(guest) == "walkrain_end");
        lobby.Host.Screenshot("lobby-rain");
        // The long limit covers the whole visit. The wait ends when the newest animation is
        // walkrain again, meaning that the guest is back outside.
        lobby.Host.StepUntil(() => Watch() is [.., "walkrain"], 300);

        // Only the first two and last three animations are fixed. What happens between them, such
        // as sitting and eating, may vary.
        Assert.Equal(["walkrain_end", "walk"], seen[..2]);
        Assert.Equal(["walk", "walkrain_start", "walkrain"], seen[^3..]);

        // Records an animation only when it differs from the last one, so walk, walk, sit is kept
        // as walk, sit.
        List<string> Watch()
        {
            if (seen.LastOrDefault() != Playing(guest))
            {
                seen.Add(Playing(guest));
            }

            return seen;
        }
    });

    /// <summary>
    /// Levels 8 and 9 sit on either side of the threshold. Without garbage there is nothing more to
    /// check, so the first case returns early.
    /// </summary>
    [Theory]
    [InlineData(8, false)]
    [InlineData(9, true)]
    public void GarbageAppearsFromLevelNineAndPaysWithTheDecorationsTips(int level, bool littered) => Isolated.Run(() =>
    {
        var lobby = new TestLobby(prepare: BuyAllDecorations);
        DBGameRecord.Model.SetOpenLevelId(1, level);
        Root.LobbyController!.SpawnGarbage(force: false);
        Assert.Equal(littered, Diner.HasGarbage());
        if (!littered)
        {
            return;
        }

        Diner.ChangeWeather(WeatherTypes.Sunny);
        lobby.Host.StepSeconds(3);
        lobby.Host.Screenshot("lobby-decorated");
        // Single also requires that exactly one table is littered. None of its seats may take a
        // guest until it has been cleaned.
        var table = Diner.SceneObject.GetComponentsInChildren<LobbyTable>().Single(each => each.HasGarbage);
        Assert.DoesNotContain(table.AllSeats, seat => seat.CanSit);
        int coins = PlayerManager.Inst.GetCoin();
        lobby.Click(table.LobbyGarbage!.SceneObject);
        // The reward is 5 plus the tips of every decoration of restaurant 1. Each row is cast to
        // int before the sum, so any fraction is lost per row and not from the total.
        Assert.Equal(coins + 5 + DecorateProperty.ReadList().Where(row => row.restaurantId == 1).Sum(row => (int)row.tips), PlayerManager.Inst.GetCoin());
        // Right after the click the decoration is still hidden, and it must be back at full size
        // within a second.
        Assert.Equal(Vector3.Zero, table.TableDecoration!.SceneObject.LocalScale);
        lobby.Host.StepSeconds(1);
        Assert.Equal(Vector3.One, table.TableDecoration.SceneObject.LocalScale);
    });

    /// <summary>
    /// Samples the lobby once a second for 1800 seconds of game time, with a fixed seed so that the
    /// run can be repeated.
    /// </summary>
    [Fact]
    public void HalfAnHourLeavesNobodyStuckDoubledOrOnTheWrongSideOfTheDoor() => Isolated.Run(() =>
    {
        var lobby = new TestLobby(seed: 7);
        float doorY = Diner.DoorAnimation!.SceneObject.Position.Y;
        HashSet<CustomerTypes> types = [];
        int cars = 0;
        bool driving = false;
        for (int second = 0; second < 1800; second++)
        {
            lobby.Host.StepSeconds(1);
            types.UnionWith(People.Select(each => each.CustomerType));
            Assert.Distinct(People.Select(each => each.SceneObject.GetComponentInChildren<SkeletonView>()!.SceneObject.Name));
            // Guests indoors must be at or above the door's height, while those outside may stand
            // up to one unit above it.
            Assert.DoesNotContain(People, each => each.Indoor ? PastDoor(each) < 0 : PastDoor(each) > 1);
            bool wasDriving = driving;
            driving = World.FindComponent<LobbyCar>()!.Enable;
            // Counts only the change from standing to driving. The samples off, on, on, off, on
            // make two cars, not three.
            cars += driving && !wasDriving ? 1 : 0;
        }

        Assert.Equal([CustomerTypes.Normal, CustomerTypes.NotEater, CustomerTypes.Passerby], types.Order());
        // 80 to 120 cars in 1800 seconds means one about every 15 to 22.5 seconds.
        Assert.InRange(cars, 80, 120);

        float PastDoor(LobbyCustomer guest) => guest.SceneObject.Position.Y - doorY;
    });

    [Fact]
    public void DraggingGlidesOnAndStaysInsideTheConfinerInAnyWindow() => Isolated.Run(() =>
    {
        var lobby = new TestLobby(prepare: BuyAllDecorations);
        Diner.ChangeWeather(WeatherTypes.Sunny);
        var bounds = Diner.Confiner!.WorldBounds;
        float halfView = Diner.LobbyFocusPoint!.LocalScale.X;
        lobby.Host.Drag(new Vector2(960, 700), new Vector2(900, 600));
        // Taken at the moment of release, so the check after three seconds measures only the
        // glide. The camera must move on by at least one unit, yet stop short of the upper limit.
        float released = CameraY;
        lobby.Host.StepSeconds(3);
        Assert.InRange(CameraY, released + 1, bounds.YMax - halfView - 1);
        Assert.Equal(0, Camera.Main!.SceneObject.Position.X);
        lobby.Host.Screenshot("lobby-pier");

        // A view taller than the lobby's, in a narrow window, is held by its own edges; the kitchen stays in reach.
        foreach (var (width, height) in new[] { (1440, 1080), (900, 1000), (1920, 1080) })
        {
            Screen.Resize(width, height);
            float size = Camera.Main.OrthographicSize;
            Assert.True(size * Camera.Main.Aspect >= bounds.Width / 2, "The whole building stays in view.");
            // The orthographic size is half the view's height, so the camera's centre must keep
            // that distance from both edges. In bounds from 0 to 20 with a size of 6, it may lie
            // between 6 and 14.
            Assert.InRange(CameraY, bounds.Y + size - 0.001f, bounds.YMax - size + 0.001f);
            Fling(from: 850, to: 250);
            Assert.Equal(bounds.YMax - size, CameraY, 3);
            lobby.Host.Screenshot($"lobby-top-{width}");
            Fling(from: 250, to: 850);
            Assert.Equal(bounds.Y + size, CameraY, 3);
            lobby.Host.Screenshot($"lobby-bottom-{width}");
        }

        Screen.Resize(900, 1000);
        Root.SwitchToKitchen();
        lobby.Host.StepSeconds(2);
        var kitchen = Diner.KitchenFocusPoint!;
        // The two ranges together require the view to contain the whole kitchen area and still not
        // reach beyond the building.
        Assert.InRange(CameraY + Camera.Main.OrthographicSize, kitchen.Position.Y + kitchen.LocalScale.X, bounds.YMax + 0.001f);
        Assert.InRange(CameraY - Camera.Main.OrthographicSize, bounds.Y, kitchen.Position.Y - kitchen.LocalScale.X);
        lobby.Host.Screenshot("lobby-kitchen-900");

        // Drags along the middle of the current window, then waits three seconds for the glide to
        // end. Moving to a smaller Y carries the camera up, and to a larger Y down.
        void Fling(float from, float to)
        {
            lobby.Host.Drag(new Vector2(Screen.Width / 2, from), new Vector2(Screen.Width / 2, to));
            lobby.Host.StepSeconds(3);
        }
    });

    [Fact]
    public void DecorationsAnswerClicksAndADeliveryLeavesThemRunning() => Isolated.Run(() =>
    {
        var lobby = new TestLobby();
        var aquarium = Diner.SceneObject.Find("aquarium/piece")!.GetComponent<LobbyDecoration>()!;
        var television = Diner.SceneObject.Find("television/piece")!.GetComponent<LobbyDecoration>()!;
        // The decorations are bought only after the lobby stands, so the aquarium must start out
        // inactive for the delivery to have something to set up.
        Assert.False(aquarium.Active);

        int completed = 0;
        QFEventManager.GetInstance().AddEventListener(ExpressPackageCompleteEvent.EVENT_ID, _ => completed++);
        BuyAllDecorations();
        QFEventManager.GetInstance().DispatchEvent(
            ExpressPackageStartAnimationEvent.Create(ExpressPackageStartAnimationEvent.Decorate, [60107, 60101]));
        lobby.Host.StepSeconds(1.5);
        // After 1.5 seconds the aquarium is still being set up, and the completion event must not
        // have come early.
        Assert.Equal((LobbyDecoration.SetUp, 0), (Playing(aquarium), completed));
        lobby.Host.Screenshot("lobby-delivery");
        lobby.Host.StepUntil(() => completed == 1);

        lobby.Click(aquarium.SceneObject, above: 1);
        lobby.Click(television.SceneObject);
        // Only the aquarium changes its animation on a click. The television stays idle, and the
        // aquarium must return to idle by itself.
        Assert.Equal((LobbyDecoration.Touch, LobbyDecoration.Idle), (Playing(aquarium), Playing(television)));
        lobby.Host.StepSeconds(2);
        Assert.Equal(LobbyDecoration.Idle, Playing(aquarium));
    });

    [Fact]
    public void ASpeechBubbleFadesInOverItsGuestAndOutAgain() => Isolated.Run(() =>
    {
        var lobby = new TestLobby();
        var hub = UIKit.Inst.Find<UI_Main>()!;
        var bubble = hub.GetSpeechBubbleItem();
        // Hidden by hand first, so that its later visibility can only come from the conversation.
        bubble.Visible = false;
        LobbyCustomersController.ShowConversation(People[0], 3);
        lobby.Host.StepSeconds(1);
        Assert.Equal((true, 1), (bubble.Visible, bubble.Alpha));
        Assert.Equal(Camera.Main!.WorldToScreen(People[0].SceneObject.Position).X, bubble.Position.X, 1);
        lobby.Host.Screenshot("lobby-chat");
        // By now 4.1 seconds have passed since a conversation of length 3 began, which leaves room
        // for the fade-out.
        lobby.Host.StepSeconds(3.1);
        Assert.False(bubble.Visible);
    });

    [Fact]
    public void TheLobbyStandsStillUnderAPopUp() => Isolated.Run(() =>
    {
        var lobby = new TestLobby();
        lobby.Host.StepSeconds(1);
        var popUp = lobby.Host.Open<UI_Bank>();
        // Taken after the pop-up has opened, since guests may still move until then. The lists are
        // compared element by element, so a single step by anyone would show.
        var before = Places();
        lobby.Host.StepSeconds(2);
        Assert.Equal(before, Places());

        popUp.CloseMySelf();
        lobby.Host.StepSeconds(2);
        Assert.NotEqual(before, Places());

        static List<Vector3> Places() =>
        [
            .. People.Select(each => each.SceneObject.Position),
            World.FindComponent<LobbyCar>()!.SceneObject.Children[0].Position,
        ];
    });

    [Fact]
    public void TheParcelCarrierTradesAVideoForDebrisAndThenStaysAsAGuest() => Isolated.Run(() =>
    {
        var lobby = new TestLobby();
        DBGameRecord.Model.SetMenuUnlock("bank_function_BoosterDebris");
        lobby.Host.StepUntil(AdsManager.Inst.IsVideoLoaded);
        Root.LobbyController!.SpawnAcquireFragmentCustomer();
        // The second call must add nobody, which Assert.Single on the next line confirms.
        Root.LobbyController.SpawnAcquireFragmentCustomer();
        var carrier = Assert.Single(People, each => each.CustomerType == CustomerTypes.Package);
        lobby.Host.StepUntil(() => carrier.MovementState == MovementStates.PackageDisplaying);
        lobby.Host.StepSeconds(1);
        lobby.Host.Screenshot("lobby-parcel");

        lobby.Click(carrier.SceneObject, above: 1);
        var reward = lobby.Host.WaitFor<UI_PopRewardMult>();
        Assert.Equal((CustomerTypes.Normal, 1), (carrier.CustomerType, DBGameRecord.Model.FreeBoosterDebrisTimes));
        // The video has been counted, but the debris is paid only after the reward panel closes.
        Assert.Equal(0, PlayerManager.Inst.BoosterDebris);
        reward.CloseMySelf();
        lobby.Host.StepUntil(() => PlayerManager.Inst.BoosterDebris > 0);
    });

    [Fact]
    public void ACarWhoseEngineSoundIsMissingNeverDrivesAndIsPutAway() => Isolated.Run(() =>
    {
        var lobby = new TestLobby(prepare: () =>
        {
            // Renames the car_ entries in the sound list and mounts the result during preparation,
            // before the lobby is up, so that every car asks for a sound that does not exist.
            string sounds = File.ReadAllText(Path.Combine(App.ContentPath, "group_common/sound/lobby.sounds"));
            TestContent.Mount(("group_common/sound/lobby.sounds", sounds.Replace("sound car_", "sound parked_", StringComparison.Ordinal)));
        });
        Diner.ChangeWeather(WeatherTypes.Sunny);
        int drives = 0;
        for (int second = 0; second < 120; second++)
        {
            lobby.Host.StepSeconds(1);
            drives += World.FindComponent<LobbyCar>() is { Enable: true } ? 1 : 0;
        }

        Assert.Equal(0, drives);
        // At 80 to 120 cars in 1800 seconds, two minutes hold about 5 to 8 attempts, and each must
        // report its missing sound.
        Assert.True(ErrorSink.Drain().Count(error => error.Contains("car_", StringComparison.Ordinal)) >= 5);
        // A car whose drive failed must not be left visible. An active Car_ skeleton is accepted
        // only under a LobbyCar that is driving.
        Assert.DoesNotContain(World.Roots.SelectMany(root => root.GetComponentsInChildren<SkeletonView>()),
            car => car.SceneObject.Name.StartsWith("Car_", StringComparison.Ordinal) && car.SceneObject.Active && !IsDriven(car));

        static bool IsDriven(SkeletonView car) => car.SceneObject.Parent?.GetComponent<LobbyCar>() is { Enable: true };
    });

    [Fact]
    public void ALoopAskedForTwiceOrStoppedWhileLoadingNeverRunsAway() => Isolated.Run(() =>
    {
        var host = BootedGame.Start();
        var rain = new SoundLoop(LobbyController.rainSoundPath);
        rain.Play();
        // No step lies between Play and Stop, so the stop arrives before the sound has had time to
        // start. The second of stepping shows that it does not start late.
        rain.Stop();
        host.StepSeconds(1);
        Assert.Equal(0, Playing());

        rain.Play();
        rain.Play();
        host.StepSeconds(1);
        Assert.Equal(1, Playing());
        rain.Stop();
        Assert.Equal(0, Playing());

        // Counts sources in the whole scene instead of asking the loop, so a second source that
        // the loop had lost track of would still be found.
        static int Playing() => World.Roots.SelectMany(root => root.GetComponentsInChildren<SoundSource>())
            .Count(source => source.IsPlaying && source.Clip!.Name.EndsWith("weather_rain", StringComparison.Ordinal));
    });
}
