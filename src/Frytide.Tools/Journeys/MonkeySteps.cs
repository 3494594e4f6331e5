using Frytide.Tools.Autoplay;

namespace Frytide.Tools.Journeys;

/// <summary>The steps of a careless player, drawn from the journey's seed so that a run can be replayed.</summary>
public static class MonkeySteps
{
    /// <summary>How often, in game seconds, the player looks for the way back to the lobby.</summary>
    private const double LookBackEvery = 180;

    /// <summary>The longest the window stays minimised at once.</summary>
    private const double LongestAway = 3 * 3600;

    private static readonly (int Width, int Height)[] Sizes = [(1280, 720), (1024, 768), (2560, 1080), (800, 600), (1920, 1080), (720, 1280)];

    /// <summary>Plays at random for that many minutes of game time, checks the balances after each action and the way back now and then.</summary>
    public static void Romp(this Player player, string save, double minutes) => player.Do($"romp through {save}", () =>
    {
        var chance = Rng.NewSource();
        Console.WriteLine($"monkey: {save}, seed {player.Seed}");
        long start = Time.FrameCount;
        double Played() => (Time.FrameCount - start) * Time.FrameSeconds;
        double nextLook = LookBackEvery;
        int actions = 0, lookedBack = 0;
        try
        {
            while (Played() < minutes * 60)
            {
                player.DoSomething(chance, actions++);
                player.ExpectNoDebt();
                if (Played() >= nextLook)
                {
                    player.FindTheWayBack();
                    lookedBack++;
                    nextLook = Played() + LookBackEvery;
                }
            }

            player.FindTheWayBack();
        }
        catch
        {
            Console.WriteLine($"monkey: {save}, stopped after {actions} actions in {Played() / 60:0.0} minutes of play");
            throw;
        }

        Console.WriteLine($"monkey: {save}, {actions} actions and {lookedBack + 1} ways back in {Played() / 60:0} minutes of play");
    });

    /// <summary>Every balance that the player holds is zero or more.</summary>
    public static void ExpectNoDebt(this Player player)
    {
        var wallet = PlayerManager.Inst;
        foreach (var restaurant in RestaurantDataManager.GetInstance().GetAllRestaurants())
            player.Expect(wallet.GetCoin(restaurant.Id) >= 0, $"no debt in coins of restaurant {restaurant.Id}, not {wallet.GetCoin(restaurant.Id)}");
        player.Expect(wallet.Gem >= 0, $"no debt in gems, not {wallet.Gem}");
        player.Expect(wallet.Voucher >= 0, $"no debt in vouchers, not {wallet.Voucher}");
        foreach (var kind in Enum.GetValues<EnergyTypes>())
        {
            int energy = EnergyManager.Inst.CurrentEnergy(kind);
            player.Expect(energy >= 0, $"no debt in {kind}, not {energy}");
        }
    }

    /// <summary>Presses Escape and the screens' own ways out until the lobby is all there is on screen.</summary>
    public static void FindTheWayBack(this Player player) => player.Do("find the way back to the lobby", () =>
    {
        string? firstSeen = null;
        List<string> tops = [];
        var follower = new GuideFollower(player);
        for (int tries = 0; ; tries++)
        {
            player.Settle();
            if (IsInTheLobby())
                return;
            firstSeen ??= Describe();
            tops.Add(TopScreen?.GetType().Name ?? "nothing");
            player.Expect(tries < 60, $"a way back to the lobby, first from {firstSeen}; at last from {Describe()}; on top in turn [{string.Join(" ", tops)}], after {string.Join("; ", Recent)}");

            // A store's or a video's sheet lies over the whole game, guides included, and is left by Escape.
            if (PlatformServices.IsGameCovered)
            {
                player.Do("leave the platform's sheet", () => player.Press(Key.Escape));
                continue;
            }

            bool guided = GuideManager.Inst.GuideState;
            if (guided && player.FollowTheGuide(follower))
                continue;

            // A guide that waits under a window leaves that window to be answered or closed; the guide's own layers are not in the way.
            var top = guided ? TopScreenOutsideTheGuide : TopScreen;
            if (App.IsQuitting || (!guided && player.AnswerPopUp()))
                continue;
            if (guided && top is not null && LobbySteps.Answer(top) is { IsClickable: true } answer)
            {
                player.Do($"answer {top.GetType().Name}", () => player.Tap(answer));
                continue;
            }

            switch (top)
            {
                case UI_Login login:
                    if (!login.View.Accept.Selected && login.View.Accept.IsClickable)
                        player.Tap(login.View.Accept);
                    if (login.View.ButtonUp.IsClickable)
                        player.Tap(login.View.ButtonUp);
                    break;
                case UI_GamePause pause when pause.View.Exit.IsClickable:
                    player.Tap(pause.View.Exit);
                    break;
                case UI_GameQuit question when question.View.yes_quit.IsClickable || question.View.yes_stud.IsClickable:
                    player.Tap(question.View.yes_quit.IsClickable ? question.View.yes_quit : question.View.yes_stud);
                    break;
                case UI_TipsBoosterDebris tip when tip.View.IsClickable:
                    // The back key passes over this panel to the lobby, which asks whether to quit; a touch on the start panel closes it.
                    player.Do("close the booster pieces tip by touching it", () => player.Tap(tip.View));
                    break;
                case { } shown when tries % 2 == 1 && WayOut(shown) is { } button:
                    player.Do($"leave {shown.GetType().Name} by {button.Name}", () => player.Tap(button));
                    break;
                case UI_Tips:
                    player.Press(Key.Escape);
                    break;
                case null when RestaurantController.I is { LocalType: LocalType.Lobby }:
                    // Escape in the lobby would only ask whether to quit; the screens that are still opening or closing are let be.
                    break;
                default:
                    player.Press(Key.Escape);
                    break;
            }
        }
    });

    /// <summary>
    /// A guide that shows itself holds the screen until it is done: this player does what it asks, or else cooks on, for a few
    /// seconds. False when the guide is not on screen, or its button is covered, as by a window opened before it, which is then
    /// to be closed. A button under the guide's own layers is not covered: a tap in the hole reaches the guide.
    /// </summary>
    private static bool FollowTheGuide(this Player player, GuideFollower follower)
    {
        if (GuideManager.Inst.GuidePanel is not { Active: true, Visible: true }
            || GuideManager.Inst.CurrentStep?.targetInfo?.targetObj is { IsClickable: false } target && !IsUnderTheGuide(target))
        {
            return false;
        }

        bool tapped = false;
        player.Do($"follow the guide {GuideManager.Inst.GuideName}", () =>
        {
            for (int frame = 0; frame < 300 && !tapped; frame++)
            {
                tapped = follower.TapGuide();
                if (!tapped && frame % 20 == 19 && World.FindComponent<GamingScene>() is { GamePlay.IsRunning: true } scene
                    && new PointerChef(scene).NextClick() is { } point)
                {
                    player.Click(point);
                }

                player.Step();
            }
        });
        return tapped;
    }

    private static bool IsUnderTheGuide(UiObject target) =>
        UiStage.HitTest(UiStage.FlipY(target.ClickPoint)) is { } hit
        && UIKit.Inst.GetAllStack().Any(screen => screen is UI_GuidePanel or UI_GuideMaskLayer or UI_GuideBlockLayer && hit.IsWithin(screen.UiComponent));

    /// <summary>Waits a little, and then until no window is opening or closing, for at most a few seconds.</summary>
    private static void Settle(this Player player)
    {
        player.StepSeconds(0.5);
        for (int frame = 0; frame < 300 && UiStage.Root.Children.Any(child => child is BaseWindow { InAnimation: true }); frame++)
            player.Step();

        // The pop-ups are answered on the frames when a player looks at the screen.
        while (Time.FrameCount % LobbySteps.LookEvery != 0)
            player.Step();
    }

    private static string Guide() => GuideManager.Inst is { GuideState: true } guides
        ? $", guide {guides.GuideName} step {guides.StepIdx} \"{guides.CurrentStep?.contentStr}\" aiming at {guides.CurrentStep?.targetInfo?.targetObj?.ToString() ?? guides.CurrentStep?.targetInfo?.targetPos.ToString()}"
        : "";

    private static string Describe() =>
        $"[{OpenScreens()}] in the {RestaurantController.I?.LocalType.ToString() ?? "no restaurant"} at time scale {Time.Scale}{Guide()}, Play covered by "
        + $"{(UIKit.Inst.Find<UI_Main>() is { } hub ? UiStage.HitTest(UiStage.FlipY(hub.View.Play.ClickPoint))?.ToString() : "no hub")} over "
        + $"[{string.Join(", ", UiStage.Root.Children.Select(child => $"{child.Name} {(child is BaseWindow window ? $"{window.Base.GetType().Name} {window.Base.UIState} active {window.Base.Active} moving {window.InAnimation} scale {window.Base.UiComponent.Scale.X:0.00}" : child.GetType().Name)} {child.Visible}"))}]";

    /// <summary>The last few actions, for the report of a failure.</summary>
    private static readonly Queue<string> Recent = new();

    private static void Remember(string action)
    {
        Recent.Enqueue(action);
        if (Recent.Count > 30)
            Recent.Dequeue();
    }

    private static UIBase? TopScreen => UIKit.Inst.GetAllStack().LastOrDefault(screen => screen.Active);

    private static UIBase? TopScreenOutsideTheGuide =>
        UIKit.Inst.GetAllStack().LastOrDefault(screen => screen is { Active: true } and not (UI_GuidePanel or UI_GuideMaskLayer or UI_GuideBlockLayer));

    private static string OpenScreens() => string.Join(", ", UIKit.Inst.GetAllStack().Select(screen =>
        $"{screen.GetType().Name}{(screen.Window is { } window ? $" moving {window.InAnimation}, scale {screen.UiComponent.Scale}" : "")}"));

    private static bool IsInTheLobby() =>
        !App.IsQuitting && RestaurantController.I is { LocalType: LocalType.Lobby } && UIKit.Inst.Find<UI_Main>() is { } hub
        && TopScreen is null or UI_Main or UI_GameTitle && UIKit.Inst.Find<UI_FullScreenLoading>() is null && hub.View.Play.IsClickable;

    /// <summary>A shown button that looks like the way out of a screen.</summary>
    private static UiObject? WayOut(UIBase screen) => Descendants(screen.UiComponent).FirstOrDefault(child =>
        child.Name is "Close" or "close" or "back" or "btnBack" or "Back" or "btnClose" or "Exit" or "nothanks" or "no_thanks" or "nextLevel" or "btnContinue" && !child.Clicked.IsEmpty && child.IsClickable);

    private static IEnumerable<UiObject> Descendants(UiObject parent)
    {
        yield return parent;
        if (parent is UiComponent { IsShown: true } component)
        {
            foreach (var child in component.Children)
            {
                foreach (var each in Descendants(child))
                    yield return each;
            }
        }
    }

    /// <summary>One random action, named so that a failure says what the player was doing.</summary>
    private static void DoSomething(this Player player, Random chance, int index)
    {
        var size = Screen.Size;
        Vector2 Anywhere() => new(chance.NextSingle() * size.X, chance.NextSingle() * size.Y);
        int roll = chance.Next(100);
        if (roll < 40)
        {
            var buttons = Descendants(UiStage.Root).Where(each => each.IsShown && !each.Clicked.IsEmpty && each.IsClickable && !QuitsTheGame(each)).ToList();
            if (buttons.Count > 0 && buttons[chance.Next(buttons.Count)] is var button)
            {
                player.Act($"tap {button.Name}", () => player.Click(button.ClickPoint));
                player.Step(chance.Next(1, 30));
                return;
            }
        }

        if (roll < 65)
        {
            var point = Anywhere();
            if (UiStage.HitTest(UiStage.FlipY(point)) is { } under && QuitsTheGame(under))
                return;
            player.Act($"tap {point}", () => player.Click(point));
            player.Step(chance.Next(1, 30));
        }
        else if (roll < 75)
        {
            var (from, to) = (Anywhere(), Anywhere());
            if (new[] { from, to }.Any(point => UiStage.HitTest(UiStage.FlipY(point)) is { } under && QuitsTheGame(under)))
                return;
            player.Act($"drag {from} to {to}", () => player.Drag(from, to, chance.Next(2, 40)));
        }
        else if (roll < 81)
        {
            bool asksToQuit = IsInTheLobby();
            player.Act($"Escape", () => player.Press(Key.Escape));
            if (asksToQuit)
                player.StayInTheGame();
        }
        else if (roll < 84)
        {
            var (width, height) = Sizes[chance.Next(Sizes.Length)];
            player.Act($"resize to {width}x{height}", () => Screen.Resize(width, height));
            player.Step(chance.Next(1, 30));
        }
        else if (roll < 86)
        {
            double away = chance.NextDouble() < 0.5 ? chance.Next(1, 60) : chance.NextDouble() * LongestAway;
            player.Act($"minimise for {away:0} s", () => player.StayAway(TimeSpan.FromSeconds(away)));
            player.Step(chance.Next(1, 30));
        }
        else
        {
            double wait = chance.NextDouble() * 4;
            player.Act($"wait {wait:0.0} s", () => player.StepSeconds(wait));
        }
    }

    private static void Act(this Player player, string action, Action act)
    {
        Remember(TopScreen is { } top ? $"{action} over {top.GetType().Name}" : action);
        player.Do(action, act);
        player.Expect(App.ExitCode is null, $"the game to go on, but it quit after {string.Join("; ", Recent)}");
    }

    /// <summary>The Yes of the question that Escape asks in the lobby. This player stays; a tap beside the question may still answer it.</summary>
    private static bool QuitsTheGame(UiObject button) =>
        UIKit.Inst.FindAll<UI_Tips>()?.Any(tips => tips is UI_Tips { Active: true } question
            && question.Content == Localization_UIProperty.Text("ExitGame")
            && question.View.ButtonList.ChildCount > 0 && button.IsWithin(question.View.ButtonList.GetChildAt(0))) ?? false;

    /// <summary>
    /// Escape in the lobby asks whether to quit the game; this player stays, and answers by Escape again. A screen that the lobby opens
    /// by itself in the meantime may cover the question, and is left for the next actions.
    /// </summary>
    private static void StayInTheGame(this Player player) => player.Do("stay in the game", () =>
    {
        for (int frame = 0; frame < 60 && TopScreen is not UI_Tips { Window.InAnimation: false }; frame++)
            player.Step();
        if (TopScreen is UI_Tips)
        {
            player.Press(Key.Escape);
            player.WaitUntilClosed<UI_Tips>();
        }
    });
}
