/*
 * Plays three sittings in order on one data folder: a full level to its win, a level lost at the
 * bin with its replay begun, and a level lost at the fryer. Each scripted step first calls Level,
 * which waits for a running chef-and-waiter level, and only then reads Scene, whose cast needs
 * that kind of level. PointerChefWaiter turns views into screen points and proposes taps, and
 * SwitchRooms changes the room on screen. Serve joins them in a loop that plays until the game is
 * over, while ShootWhatHappens records what was seen.
 */
using Frytide.Tools.Autoplay;

namespace Frytide.Tools.Journeys;

/// <summary>
/// Two jobs on one device. A new player's first level is played as chef and waitress to its win, switching rooms with the HUD's
/// button: the queue, seating and recolouring, the chef's board, the pass, eating, paying and the waitress's streak. The next
/// level is left to itself until its queue walks out, and then lost at once by the waitress's bin; its replay, by burnt fries.
/// </summary>
public sealed class ChefWaiterJourney : Journey
{
    /// <summary>Frames between looks at the room, about as often as a quick player taps.</summary>
    private const int FramesBetweenTaps = 4;

    /// <summary>The longest stay in one room while the other has work, in frames.</summary>
    private const int LongestStay = 8 * 60;

    /// <summary>The most seconds a group waits in the queue.</summary>
    private const float LongestQueue = 180;

    public override string Name => "chef-waiter";

    public override IEnumerable<Sitting> Sittings =>
    [
        new(player =>
        {
            player.LogIn();
            player.ReadTheStory();
            // No start panel is opened here: the story leads into the level, and Level waits for
            // it to run.
            player.Do("play the first level as chef and waitress", () =>
            {
                var level = Level(player);
                player.ExpectEqual((300, 1200, 4), (level.LevData.total, level.LevData.score, level.DiningTables.Count), "the mode's length, target and tables");
                player.Shoot("rk-kitchen");
                // Returns as soon as the game is over, whether won or lost, so the play time is
                // checked next: a loss at 200 s would fail against the 300 s length.
                Serve(player, level);
                player.Expect(level.PlayTime >= 300, "the level to end at its time");
                player.Expect(level.PlayData.comboCoin > 0, "the waitress's streak to have paid");
            });
            player.TakeTheWin();
        }) { Mode = PlayerMode.MULT_LOCAL, InWindow = false },
        new(player =>
        {
            player.LogIn();
            player.GoToTheNextLevel();
            player.StartTheLevel();
            player.Do("leave the queue waiting and then use the bin", () =>
            {
                var level = Level(player);
                SwitchRooms(player);
                player.StepUntil(() => level.CustomerWaitSeats[0].Customer is { mHasArrived: true }, 30, "a group in the queue");
                // The group and the time are kept now, because the seat may hold another group, or
                // none, by the time this one leaves.
                var (first, since) = (level.CustomerWaitSeats[0].Customer!, level.PlayTime);
                // Compares the object itself, so the wait ends both when the id is gone and when
                // it belongs to another group. The limit of 200 s lies above the 185 s accepted
                // below, so a group leaving at 190 s fails with its measured time and not as a
                // bare timeout.
                player.StepUntil(() => TableCustomer.GetCustomerWithId(first.Id) != first, LongestQueue + 20, "the first group to give up on the queue");
                float waited = level.PlayTime - since;
                player.Expect(waited is >= 120 and <= LongestQueue + 5, $"the first group to leave after 120 to 180 s, not {waited:0} s");
                player.Shoot("rk-queue-left");
                var pointer = new PointerChefWaiter(Scene);
                player.Click(pointer.ScreenPointOf(Scene.WaiterRestLayout!.IngControllerSet[0]));
                // The bin is tapped only once she holds something, since the loss expected below
                // is for food thrown away.
                player.StepUntil(() => level.Waiter.HoldingCount() > 0, 20, "the waitress to fetch an ingredient");
                player.Click(pointer.ScreenPointOf(Scene.WaiterRestLayout.TrashItemController!));
                // Either sign of the end is enough; the reason is compared afterwards, so a level
                // lost in another way still fails the step.
                player.StepUntil(() => level.IsGameOver || UIKit.Inst.Find<UI_FailedReasonPanel>() != null, 20, "the bin to end the level");
                player.ExpectEqual(FailedReason.TYPE.TRASH_FOOD, level.mGameResult.faileReasonType, "the reason of the failure");
                player.StepSeconds(1);
                player.Shoot("rk-trash");
            });
            player.ReplayTheLoss();
            player.StartTheLevel();
            player.Do("play the replay's dining room afresh", () =>
            {
                // Asks for the running level again instead of keeping the one from the step
                // before, which was lost.
                var level = Level(player);
                player.Expect(level.DiningTables.TrueForAll(table => table.Customer == null && table.IsAvailable()), "the tables to be free again");
                // Both lists are joined in table order, so a table still wearing a colour from the
                // lost run fails the check, and the message can show all the colours at once.
                player.ExpectEqual(
                    string.Join(", ", level.LevData.TalbelDefaults.Select(table => (TABLE_COLOR)table.color)),
                    string.Join(", ", level.DiningTables.Select(table => table.TableColor)), "the tables' own colours");
                player.StepUntil(() => level.CustomerWaitSeats[0].Customer is { mHasArrived: true }, 30, "a group in the replay's queue");
                player.Shoot("rk-replay");
                var pointer = new PointerChefWaiter(Scene);
                // The potatoes lie in the kitchen's layout, so the kitchen must be on screen
                // before their point is tapped.
                if (pointer.IsDiningRoomShown)
                    SwitchRooms(player);
                player.Click(pointer.ScreenPointOf(Scene.KitchenLayout.IngControllerSet.First(view => view.Item?.Key == TestFoods.Potato)));
                player.StepUntil(() => level.MCharacter.HoldingCount() > 0, 20, "the chef to fetch potatoes in the replay");
            });
        }) { Mode = PlayerMode.MULT_LOCAL, InWindow = false, Later = TimeSpan.FromMinutes(10) },
        new(player =>
        {
            // The sitting before won nothing and closed with its replay still running.
            player.LogIn();
            player.GoToTheNextLevel();
            player.StartTheLevel();
            player.Do("leave fries in the fryer until they burn", () =>
            {
                var level = Level(player);
                var pointer = new PointerChefWaiter(Scene);
                var kitchen = Scene.KitchenLayout;
                // The machine is found by type in the level's data, and its view below by being
                // that same object, so the tap lands on this fryer even if the kitchen has
                // several.
                var fryer = level.CookwareItems.Values.First(machine => machine.CWData.typeName == TestFoods.Fryer);
                // Potatoes first, then the fryer: the chef needs them in hand to fill it. Nothing
                // is tapped afterwards, so the fries stay in until they burn.
                player.Click(pointer.ScreenPointOf(kitchen.IngControllerSet.First(view => view.Item?.Key == TestFoods.Potato)));
                player.Click(pointer.ScreenPointOf(kitchen.mCwControllerSet.First(view => view.Item == fryer)));
                player.StepUntil(() => level.IsGameOver || UIKit.Inst.Find<UI_FailedReasonPanel>() != null, 120, "the burnt fries to end the level");
                player.ExpectEqual(FailedReason.TYPE.CW_BURN, level.mGameResult.faileReasonType, "the reason of the failure");
                player.StepSeconds(1);
                player.Shoot("rk-burnt");
            });
        }) { Mode = PlayerMode.MULT_LOCAL, InWindow = false, Later = TimeSpan.FromMinutes(20) },
    ];

    /// <summary>The diner's fries and what they are made of.</summary>
    private static class TestFoods
    {
        public const string Fryer = "K1Fryer";
        public const string Potato = "Potato";
    }

    /// <summary>
    /// Looked up at each use and not stored, so that it follows the scene now loaded. It throws
    /// outside a chef-and-waiter level, so call Level first.
    /// </summary>
    private static GamingSceneRK Scene => (GamingSceneRK)RestaurantController.I!.GetComponent<GamingSceneLoader>()!.HFGaming;

    private static GamePlayRK Level(Player player)
    {
        player.StepUntil(() => GamePlay.CurrentGamePlay is GamePlayRK { IsRunning: true }, 60, "the chef-and-waiter level to run");
        return (GamePlayRK)GamePlay.CurrentGamePlay!;
    }

    /// <summary>
    /// Plays the level by looking at the room every few frames and making at most one proposed tap
    /// per look. It changes rooms when this one offers nothing and the other has work, or when the
    /// stay has grown too long.
    /// </summary>
    private static void Serve(Player player, GamePlayRK level)
    {
        var pointer = new PointerChefWaiter(Scene);
        HashSet<string> shot = [];
        int stay = 0;
        for (int frame = 0; !level.IsGameOver; frame += FramesBetweenTaps)
        {
            // Gives up after 24,000 counted frames, which is 6,000 looks. Frames spent waiting
            // inside SwitchRooms are not counted.
            player.Expect(frame < 400 * 60, $"the level to end; it is stuck at {level.PlayTime:0} s");
            // Comes before the tap, so a picture shows the state that the tap is about to change.
            ShootWhatHappens(player, level, pointer.IsDiningRoomShown, shot);
            var click = pointer.NextClick();
            stay += FramesBetweenTaps;
            if (click is { } point)
            {
                player.Click(point);
            }
            else if (pointer.OtherRoomHasWork && SwitchRooms(player))
            {
                stay = 0;
            }

            // Keeps a busy room from starving the other: 120 looks make 480 frames, which is not
            // yet over the limit, so the 121st forces the switch. If the button cannot be tapped,
            // the count is kept and the next look tries again.
            if (stay > LongestStay && pointer.OtherRoomHasWork && SwitchRooms(player))
                stay = 0;
            player.Step(FramesBetweenTaps);
        }

        // Six of the eight picture names are enough, as a step that comes and goes while the other
        // room is on screen leaves no picture.
        player.Expect(shot.Count >= 6, $"each step of the service to have been seen, not only {string.Join(", ", shot)}");
    }

    /// <summary>Saves a picture of each step of the service the first time that the room on screen shows it.</summary>
    private static void ShootWhatHappens(Player player, GamePlayRK level, bool isDiningRoom, HashSet<string> shot)
    {
        // Table IDs count from 1 and the level's defaults from 0, so table 1 is compared with
        // TalbelDefaults[0] to tell whether it was recoloured.
        var tables = level.DiningTables;
        (string Name, bool Holds)[] steps = isDiningRoom
            ?
            [
                ("rk-queue", level.CustomerWaitSeats.Count(seat => seat.Customer is { mHasArrived: true }) >= 3),
                ("rk-recoloured", tables.Exists(table => table.Customer != null && table.TableColor != (TABLE_COLOR)level.LevData.TalbelDefaults[table.ID - 1].color)),
                ("rk-ordered", tables.Exists(table => table.Customer is { IsWaiting: true, IsServed: false })),
                ("rk-eating", tables.Exists(table => table.Customer is { mCurrentState: CustomerStatus.STT_EAT })),
                ("rk-payment", tables.Exists(table => table.Payment >= 1)),
                ("rk-streak", level.WaiterServiceCombo.ComboId >= 3),
            ]
            :
            [
                ("rk-board", level.ChefOrders.FoodDict.Count > 0),
                ("rk-pass", level.DishItems.Exists(slot => slot.DsItem != null)),
            ];
        foreach (var (name, holds) in steps)
        {
            // The order of the two tests matters: Add runs only when the step holds, so a name is
            // not used up before its picture is due.
            if (holds && shot.Add(name))
                player.Shoot(name);
        }
    }

    /// <summary>
    /// Taps the button that shows the other room, when it is there, and waits for the camera; the level may end on the way, and
    /// its panels then cover the button.
    /// </summary>
    private static bool SwitchRooms(Player player)
    {
        if (UiStage.FindVisible("GamingUI/switchbtn") is not { IsClickable: true } button)
            return false;
        player.Tap(button);
        // The button can be tapped again once the camera has arrived. The second condition ends
        // the wait when the level is over and the button stays covered; the result is true then
        // too, so callers must check for the end themselves.
        player.StepUntil(
            () => UiStage.FindVisible("GamingUI/switchbtn")?.IsClickable == true || GamePlay.CurrentGamePlay is { IsGameOver: true },
            10, "the camera to reach the other room");
        return true;
    }
}
