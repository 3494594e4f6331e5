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
        for (int tries = 0; !IsInTheLobby(); tries++)
        {
            player.Expect(tries < 60, $"a way back to the lobby from [{OpenScreens()}] in the {RestaurantController.I?.LocalType.ToString() ?? "no restaurant"} at time scale {Time.Scale}, Play covered by {(UIKit.Inst.Find<UI_Main>() is { } hub ? UiStage.HitTest(UiStage.FlipY(hub.View.Play.ClickPoint))?.ToString() : "no hub")} over [{string.Join(", ", UiStage.Root.Children.Select(child => $"{child.Name} {(child is BaseWindow window ? $"{window.Base.GetType().Name} {window.Base.UIState} {window.Base.Active} {window.InAnimation}" : child.GetType().Name)} {child.Visible}"))}], after {string.Join("; ", Recent)}");
            player.StepSeconds(0.5);
            if (App.IsQuitting || player.AnswerPopUp())
                continue;
            switch (TopScreen)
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
                case { } top when tries % 2 == 1 && WayOut(top) is { } button:
                    player.Do($"leave {top.GetType().Name} by {button.Name}", () => player.Tap(button));
                    break;
                default:
                    player.Press(Key.Escape);
                    break;
            }
        }
    });

    /// <summary>The last few actions, for the report of a failure.</summary>
    private static readonly Queue<string> Recent = new();

    private static void Remember(string action)
    {
        Recent.Enqueue(action);
        if (Recent.Count > 8)
            Recent.Dequeue();
    }

    private static UIBase? TopScreen => UIKit.Inst.GetAllStack().LastOrDefault(screen => screen.Active);

    private static string OpenScreens() => string.Join(", ", UIKit.Inst.GetAllStack().Select(screen =>
        $"{screen.GetType().Name}{(screen.Window is { } window ? $" moving {window.InAnimation}, scale {screen.UiComponent.Scale}" : "")}"));

    private static bool IsInTheLobby() =>
        !App.IsQuitting && RestaurantController.I is { LocalType: LocalType.Lobby } && UIKit.Inst.Find<UI_Main>() is { } hub
        && TopScreen is null or UI_Main or UI_GameTitle && UIKit.Inst.Find<UI_FullScreenLoading>() is null && hub.View.Play.IsClickable;

    /// <summary>A shown button that looks like the way out of a screen.</summary>
    private static UiObject? WayOut(UIBase screen) => Descendants(screen.UiComponent).FirstOrDefault(child =>
        child.Name is "Close" or "close" or "back" or "btnBack" or "Back" or "btnClose" or "Exit" or "nothanks" && !child.Clicked.IsEmpty && child.IsClickable);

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
            var buttons = Descendants(UiStage.Root).Where(each => each.IsShown && !each.Clicked.IsEmpty && each.IsClickable).ToList();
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
            player.Act($"tap {point}", () => player.Click(point));
            player.Step(chance.Next(1, 30));
        }
        else if (roll < 75)
        {
            var (from, to) = (Anywhere(), Anywhere());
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
        Remember(action);
        player.Do(action, act);
    }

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
