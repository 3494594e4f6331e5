/*
 * Checks the kitchen's machines: fryer, board, drink fountain, holding plate and mould press. A
 * test brings ingredients with Load, or with Hold and Reach, waits with RunUntil for a state such
 * as GETFOOD, BURN or BROKEN, and then compares the chef's hands, the machine's contents or the
 * times of watched events. Tests that change data tables or owned equipment do so before the
 * kitchen is initialised. Heard reports only sounds playing at that very moment, so it has to be
 * asked shortly after a tap.
 */
using static Frytide.Game.Tests.Kitchen.TestKitchen;

namespace Frytide.Game.Tests.Kitchen;

public class MachineTests
{
    private const string Board = "K1Hamburgerplate";
    /// <summary>
    /// With equal bounds there is no chance involved: a machine wears out after cooking once. There
    /// is no trailing comma, so settings that follow must bring their own.
    /// </summary>
    private const string WearsAtOnce = "broken_interval: { min: 1, max: 1 }";
    private const string InvalidSound = "invalidOperation";

    [Fact]
    public void ARecipeCooksAfterTheStartDelayThenWarnsAndBurns() => Isolated.Run(() =>
    {
        var kitchen = new TestKitchen();
        // The expected times come from the machine's own data row, so the test still holds when
        // the tables are rebalanced.
        var row = kitchen.Machine(Fryer).CWData;
        var (started, done) = (kitchen.Watch<CookingwareEventStartWork>(), kitchen.Watch<CookingwareEventWorkDone>());
        var (warned, burnt) = (kitchen.Watch<CookingwareEventUpdateBurnWarning>(), kitchen.Watch<CookingwareEventBurn>());
        kitchen.Load(Fryer, "Potato");
        kitchen.Run(1);
        // The 30 seconds spent in pause must not count as cooking time. If they did, the food
        // would be reported done far too late by the checks below.
        kitchen.Play.Pause(true, false);
        kitchen.Run(30);
        kitchen.Play.Resume();
        kitchen.RunUntil(() => burnt.Count > 0);

        Assert.Equal(0.3, started.Single(), 0.05);
        Assert.Equal(row.work_time, done.Single() - started[0], 0.05);
        // The warning comes halfway to burning: with a burn_time of 10 it is due 5 seconds after
        // the food is done. Dividing by 2.0 keeps the half of an odd number.
        Assert.Equal(row.burn_time / 2.0, warned.Single() - done[0], 0.05);
        Assert.Equal(row.burn_time, burnt[0] - done[0], 0.05);

        // Gives the player coins to lose, so that the cost of the burnt food can be seen.
        kitchen.Data.AddEarn(500);
        kitchen.Take("Potato");
        // One tap does two things: the burnt food moves to the hand and the waiting potato goes
        // in, so the fryer is working again at once.
        kitchen.Reach(kitchen.Machine(Fryer));
        Assert.Equal(["BurnFood"], kitchen.Held);
        Assert.Equal(CW_STATE.WORKING, kitchen.Machine(Fryer).mCookingWareState);
        kitchen.Reach(kitchen.Play.TrashItem);
        // Binning burnt food costs the price of the dish it would have become.
        Assert.Equal(500 - KitchenPrices.Food(Fries), kitchen.Data.earnedTotalCoins);
    });

    [Fact]
    public void AWrongIngredientIsSwappedBack() => Isolated.Run(() =>
    {
        var kitchen = new TestKitchen("pool_orders: [{ foods: ['LettuceBurger', 'Cheeseburger', 'FrenchFries'] }]");
        var board = kitchen.Machine(Board);
        kitchen.Load(Board, "Lettuce");
        // No ordered dish joins cheese with lettuce alone, so the board keeps the newcomer and
        // hands the lettuce back.
        kitchen.Load(Board, "Cheese");
        Assert.Equal(["Lettuce"], kitchen.Held);
        Assert.Equal(["Cheese"], board.mAcceptMap.Keys);

        // The hands now hold lettuce and a bun, which belong together, so both go on the board and
        // the cheese comes back in exchange.
        kitchen.Load(Board, "Bun");
        Assert.Equal(["Lettuce", "Bun"], board.mAcceptMap.Keys);
        // Potato belongs to no dish made on this board, so it stays in the hand and the two parts
        // already there are left alone.
        kitchen.Load(Board, "Potato");
        Assert.Equal(["Cheese", "Potato"], kitchen.Held);
        Assert.Equal(2, board.mAcceptMap.Count);

        kitchen.Play.MCharacter.RemoveAllMaterials();
        // The patty is the last part missing, so the board starts working without another tap.
        kitchen.Hold("Patty");
        kitchen.Reach(board);
        kitchen.RunUntil(() => board.mCookingWareState == CW_STATE.GETFOOD);
        kitchen.Reach(board);
        Assert.Equal(["LettuceBurger"], kitchen.Held);
    });

    // A board that holds one part of a dish and is tapped with something no recipe of it takes gives that part back to a free
    // hand: nothing is lost, the burnt food goes to the bin and the part goes back on the board.
    [Fact]
    public void ABoardTappedWithBurntFoodHandsItsPartBackWithoutLosingIt() => Isolated.Run(() =>
    {
        var kitchen = new TestKitchen("pool_orders: [{ foods: ['Cheeseburger'] }]");
        var board = kitchen.Machine(Board);
        kitchen.Load(Board, "Bun");
        Assert.Equal(["Bun"], board.mAcceptMap.Keys);

        kitchen.Hold("BurnFood");
        kitchen.Reach(board);
        // Sorted because it does not matter here which hand holds which.
        Assert.Equal(["Bun", "BurnFood"], kitchen.Held.Order());
        Assert.Empty(board.mAcceptMap);
        Assert.Equal(CW_STATE.IDLE, board.mCookingWareState);

        // The bin takes the burnt food only; the bun in the other hand must survive.
        kitchen.Reach(kitchen.Play.TrashItem);
        Assert.Equal(["Bun"], kitchen.Held);
        kitchen.Reach(board);
        Assert.Empty(kitchen.Held);
        Assert.Equal(["Bun"], board.mAcceptMap.Keys);
    });

    [Fact]
    public void EachTapPoursItsOwnDrinkAndASharedTapTakesTurns() => Isolated.Run(() =>
    {
        var kitchen = new TestKitchen("pool_orders: [{ foods: ['Cola', 'Sprite'] }]");
        var (main, part) = (kitchen.Machine(Soda), kitchen.Machine(Soda).mOtherItem!);
        var started = kitchen.Watch<CookingwareEventStartWork>();
        kitchen.Reach(main);
        kitchen.Reach(part);
        // Both taps start at play time 0, so pouring has no start delay and neither tap waits for
        // the other.
        Assert.Equal([0, 0], started);
        kitchen.RunUntil(() => part.mCookingWareState == CW_STATE.GETFOOD);
        kitchen.Reach(part);
        kitchen.Reach(main);
        Assert.Equal(["Sprite", Cola], kitchen.Held);

        // Set on both halves of the fountain so that they agree on having a single tap between
        // them. The second half then has to stay idle while the first one pours.
        main.CWData.tap_count = part.CWData.tap_count = 1;
        kitchen.Reach(main);
        kitchen.Reach(part);
        Assert.Equal((CW_STATE.WORKING, CW_STATE.IDLE), (main.mCookingWareState, part.mCookingWareState));
    });

    // A poured drink that the chef cannot take, since both her hands are full, stays where it is, and the tap is answered with the
    // sound of a tap that did nothing; with a hand free the same tap takes the drink without that sound.
    [Fact]
    public void ATapOnAReadyDrinkWithFullHandsMovesNothingAndSoundsInvalid() => Isolated.Run(() =>
    {
        var kitchen = new TestKitchen("pool_orders: [{ foods: ['Cola'] }]");
        var fountain = kitchen.Machine(Soda);
        kitchen.Reach(fountain);
        kitchen.RunUntil(() => fountain.mCookingWareState == CW_STATE.GETFOOD);
        kitchen.Run(1);
        kitchen.Hold(Fries);
        kitchen.Hold(Fries);
        kitchen.Reach(fountain);
        kitchen.Run(0.05f);
        Assert.Equal([Fries, Fries], kitchen.Held);
        // The drink must still be there to take, not merely be missing from the hands.
        Assert.Equal((CW_STATE.GETFOOD, 1), (fountain.mCookingWareState, fountain.TakeFoodCount));
        Assert.Contains(InvalidSound, Heard());

        // Lets the sound of the refused tap fade out, or Heard would still find it after the next
        // one.
        kitchen.Run(1);
        kitchen.Play.MCharacter.RemoveAllMaterials();
        kitchen.Hold(Fries);
        kitchen.Reach(fountain);
        kitchen.Run(0.05f);
        Assert.Equal([Fries, Cola], kitchen.Held);
        Assert.DoesNotContain(InvalidSound, Heard());
    });

    [Fact]
    public void AHoldingPlateIsThereOnceOwnedAndPassesOnToItsSecondPlate() => Isolated.Run(() =>
    {
        var before = new TestKitchen();
        Assert.DoesNotContain(before.Play.CookwareItems.Values, machine => machine is HoldingPlateItem);
        // The first kitchen is closed before the second is built, so that only one is in play at a
        // time.
        before.Close();

        var kitchen = new TestKitchen(beforeInit: () => Own("K1Holdingplate", 2));
        var plate = kitchen.Machine("K1Holdingplate");
        // The fries go on the first plate while the potato stays in hand. The next potato makes
        // two, one of which moves to the second plate. One potato is therefore left when the fries
        // are taken back.
        kitchen.Hold(Fries);
        kitchen.Load("K1Holdingplate", "Potato");
        kitchen.Load("K1Holdingplate", "Potato");
        Assert.Equal((Fries, "Potato"), (plate.CookFoodKey, plate.mOtherItem!.CookFoodKey));
        // A minute is far longer than food lasts on the fryer, yet here it has to come back
        // unchanged.
        kitchen.Run(60);
        kitchen.Reach(plate);
        Assert.Equal(["Potato", Fries], kitchen.Held);
    });

    [Fact]
    public void AMouldPressWaitsForTheChoiceAndCooksTheChosenFood() => Isolated.Run(() =>
    {
        Boot();
        // These rows are changed before the kitchen is built from them. Fries and onion rings then
        // share one ingredient, so the potato alone cannot tell the press what to cook.
        CookwareDataManager.GetInstance().GetCookware(Fryer, 1)!.work_type = "Mould";
        FoodDataManager.Inst.GetFood(Fries)!.mould_id = 1;
        FoodDataManager.Inst.GetFood("OnionRings")!.mould_id = 2;
        FoodDataManager.Inst.GetCookingSteps("OnionRings")![^1].ingredients = ["Potato"];
        var kitchen = new TestKitchen("pool_orders: [{ foods: ['FrenchFries', 'OnionRings'] }]");
        var press = kitchen.Machine(Fryer);
        kitchen.Load(Fryer, "Potato");
        // Ten seconds without a choice must pass without any cooking.
        kitchen.Run(10);
        kitchen.Reach(press);
        Assert.True(press.GetShowMouldState());
        Assert.Empty(kitchen.Held);

        var view = new SceneObject("press").AddComponent<CookwareController>();
        // The event names a view and not a machine, so the view has to be tied to this press for
        // the choice to reach it.
        view.mCwItem = press;
        // The 2 is the mould_id given to the onion rings above.
        Raise(GamingUIEventMouldChoosed.Create(view, 2, default));
        Assert.Equal((CW_STATE.WORKING, "OnionRings"), (press.mCookingWareState, press.CookFoodKey));
    });

    [Fact]
    public void AWornMachineGivesItsLastFoodThenBreaksAndIsRepaired() => Isolated.Run(() =>
    {
        var kitchen = new TestKitchen(WearsAtOnce);
        var fryer = kitchen.Machine(Fryer);
        var repaired = kitchen.Watch<CookingwareEventRepairDone>();
        kitchen.Load(Fryer, "Potato");
        kitchen.RunUntil(() => fryer.mHadBroken);
        // The worn fryer still gives up its finished fries but refuses the new potato, and breaks
        // once it is empty.
        kitchen.Load(Fryer, "Potato");
        Assert.Equal(["Potato", Fries], kitchen.Held);
        Assert.Equal(CW_STATE.BROKEN, fryer.mCookingWareState);

        // Shows that a broken machine does not mend itself: twenty seconds later the repair still
        // has to be started by a tap, and is timed from there.
        kitchen.Run(20);
        var repairStart = kitchen.Play.PlayTime;
        kitchen.Reach(fryer);
        kitchen.RunUntil(() => fryer.mCookingWareState == CW_STATE.IDLE);
        Assert.Equal(CookwareItem.HAND_REPAIR_MAX, repaired.Single() - repairStart, 0.05);
    });

    [Fact]
    public void AForbiddenBurnFailsAtOnceAndAContinueLeavesABrokenMachineRepairable() => Isolated.Run(() =>
    {
        var kitchen = new TestKitchen(WearsAtOnce + ", id: 3, requirements: { allowBurn: false }");
        var fryer = kitchen.Machine(Fryer);
        kitchen.Load(Fryer, "Potato");
        kitchen.RunUntil(() => fryer.mCookingWareState == CW_STATE.BURN);
        // Play stops as soon as the food burns, without waiting for the clock or the guests.
        Assert.False(kitchen.Play.IsRunning);
        Assert.Equal(FailedReason.TYPE.CW_BURN, kitchen.Result.faileReasonType);

        kitchen.Finish(serve: false);
        kitchen.Continue(new() { cleanBurn = true });
        Assert.True(kitchen.Play.IsRunning);
        // The continue clears only the count that the rule looks at, while the total keeps the
        // burn on record. Since the fryer was also worn out, removing the burnt food leaves it
        // broken and not idle.
        Assert.Equal((0, 1, CW_STATE.BROKEN), (kitchen.Data.burnCount, kitchen.Data.totalBurnCount, fryer.mCookingWareState));
        kitchen.Reach(fryer);
        kitchen.RunUntil(() => fryer.mCookingWareState == CW_STATE.IDLE);
    });

    /// <summary>The names of the sounds that play now.</summary>
    private static List<string> Heard() =>
        World.Find("Voice")?.GetComponents<SoundSource>().Where(source => source.IsPlaying).Select(source => source.Clip!.Name).ToList() ?? [];
}
