/*
 * Checks that machine and chef views can be driven by state records alone, as a partner's device
 * would need. A played kitchen supplies the real fryer and chef; MirrorOfFryer and Twin build
 * second views that get their state only through UpdateState or their properties. The tests either
 * copy records across while the real game runs, or set the twin's values by hand, and then compare
 * what is shown.
 */
using static Frytide.Game.Tests.Kitchen.Scene.PlayedKitchen;

namespace Frytide.Game.Tests.Kitchen.Scene;

public sealed class KitchenMirrorTests
{
    [Fact]
    public void ViewsFedOnlyRecordsFollowMachineAndChef() => Isolated.Run(() =>
    {
        var kitchen = new PlayedKitchen();
        var (fryer, mirror, twin) = (kitchen.Machine(Fryer), MirrorOfFryer(kitchen), Twin(kitchen));
        // Two potatoes go into one trip and the bin follows the fryer, so the chef's hands and
        // path change while the fries cook and burn unattended.
        kitchen.Tap(Potato, Potato, Fryer, "trash", Potato);
        HashSet<CW_STATE> states = [];
        for (int i = 0; !states.Contains(CW_STATE.BURN); i++)
        {
            // Each turn runs 6 frames, so the limit of 600 turns stops a fryer that never burns
            // after 3600 frames.
            Assert.True(i < 600, "The fries never burnt.");
            mirror.UpdateState(fryer.GetState());
            twin.UpdateState(kitchen.Chef.GetState());
            var (real, shown) = (fryer.WorkingState!, mirror.WorkingState!);
            Assert.Equal((real.State, Playing(fryer)), (shown.State, Playing(mirror)));
            Assert.Equal(Shows(fryer, "foodview1"), Shows(mirror, "foodview1"));
            // Progress is a share of the running time, so the gap is scaled by the longer of the
            // two times before it is held to the 0.5 limit.
            Assert.InRange(Math.Abs(real.Progress - shown.Progress) * Math.Max(real.CookTime, real.BurnTime) / 1e6, 0, 0.5);
            // The twin glides towards each record and may lag, but by no more than the way the
            // chef walks in half a second.
            Assert.InRange(Vector3.Distance(kitchen.Body.Position, twin.CharDisplay.Display.Position), 0, kitchen.Chef.CurWalkSpeed / 2);
            states.Add(real.State);
            kitchen.Host.Step(6);
        }

        // Without this the loop could pass by jumping straight to burnt, with cooking and ready
        // never compared.
        Assert.Superset(new HashSet<CW_STATE> { CW_STATE.WORKING, CW_STATE.GETFOOD }, states);
        Assert.Equal(kitchen.Chef.GetState(), twin.GetState());

        // Cola is not what this fryer was cooking, so a record that names it must leave the
        // portion hidden, even with a count of 2.
        mirror.UpdateState(new CookwareState { CookingFood = new FoodItem("Cola").ID, CookingFoodCount = 2 });
        Assert.False(Shows(mirror, "foodview1"));
    });

    [Fact]
    public void ALegThatHasToWaitKeepsHandsAndAnimation() => Isolated.Run(() =>
    {
        var kitchen = new PlayedKitchen();
        var twin = Twin(kitchen);
        int cola = new FoodItem("Cola").ID;
        static PlayerMovement Leg(float from, float to) => new(new Vector3(from, 0, 0), new Vector3(to, 0, 0), 400, 0, 0, 180, true);

        twin.RightHoldingItems = [cola, 7];
        twin.Movement = Leg(0, 2);
        kitchen.Host.StepSeconds(0.2);
        // The first leg is still under way, so this one has to wait; hands and animation set after
        // it wait with it. The next leg takes its place but must keep them, which is why the twin
        // ends at 5 and not at 4.
        twin.Movement = Leg(2, 4);
        twin.LeftHoldingItems = [cola];
        twin.Animate = "holdtwo_walkfast";
        twin.Movement = Leg(2, 5);
        // The left hand stays empty until the waiting leg begins, or the food would appear too
        // early.
        Assert.Empty(twin.LeftHoldingItems);

        kitchen.Host.StepSeconds(0.7);
        twin.Animate = "moonwalk";
        kitchen.Host.Step();
        // The unknown animation name is ignored and the last good one stays.
        Assert.Equal((5, "holdtwo_walkfast"), (twin.CharDisplay.Display.Position.X, twin.Animate));
        // The id 7 stands for no food here and is dropped from the right hand, which leaves one
        // cola in each.
        Assert.Equal([cola, cola], [.. twin.RightHoldingItems, .. twin.LeftHoldingItems]);
    });

    /// <summary>
    /// The partner's chef is drawn from the ids that her device sends: burnt fries in her hand are charred fries there too, and not
    /// the common heap, while a device that knows nothing of the dish still reads burnt food.
    /// </summary>
    [Fact]
    public void APartnerCarryingBurntFoodShowsTheDishThatBurnt() => Isolated.Run(() =>
    {
        var kitchen = new PlayedKitchen();
        var twin = Twin(kitchen);
        kitchen.Visit(Potato, Fryer);
        kitchen.Await(Fryer, CW_STATE.BURN);
        kitchen.Visit(Fryer);
        Assert.Equal([FoodDataManager.BurnFoodKey], kitchen.Held);

        var state = (CharState)kitchen.Chef.GetState();
        twin.UpdateState(state);
        kitchen.Host.Step();
        var carried = QFResManager.Inst.FoodAtlasSprite(FoodProperty.Read("FrenchFries")!)!;
        Assert.Equal((carried.Name, BurntLook.Charred), InHand(twin.CharDisplay.Display));
        Assert.Equal([.. state.RightHoldingItems, .. state.LeftHoldingItems], [.. twin.RightHoldingItems, .. twin.LeftHoldingItems]);

        // Only the burnt food's own id, as an older device sends it.
        twin.RightHoldingItems = [.. state.RightHoldingItems.Where(id => id > 0)];
        twin.LeftHoldingItems = [.. state.LeftHoldingItems.Where(id => id > 0)];
        kitchen.Host.Step();
        var heap = QFResManager.Inst.FoodAtlasSprite(FoodProperty.Read(FoodDataManager.BurnFoodKey)!)!;
        Assert.Equal(heap.Name, InHand(twin.CharDisplay.Display).Picture);
    });

    /// <summary>The picture in the chef's one full hand, and its tint.</summary>
    private static (string? Picture, Color Tint) InHand(CharacterDisplay chef)
    {
        // Single fails the test if both hands are full or both are empty, so this fits only a chef
        // who carries one thing.
        var hand = new[] { CharacterDisplay.SkelFoodR, CharacterDisplay.SkelFoodL }
            .Select(name => chef.FindSlot(name, forward: true)).Single(slot => slot?.Attachment is not null)!;
        return (hand.Attachment!.Name, hand.Color);
    }

    /// <summary>A second chef who hears nothing from the model.</summary>
    private static CharController Twin(PlayedKitchen kitchen)
    {
        var twin = new DeafController(CharModelFactory.GetInstance().CreateChef("twin", isMen: false)) { InputEnabled = false };
        twin.Movement = kitchen.Chef.Movement;
        return twin;
    }

    private static CookwareController MirrorOfFryer(PlayedKitchen kitchen)
    {
        // The mirror gets an item of its own with the fryer's data, so cooking in the real item
        // cannot reach it except through a record.
        var item = new CookwareItem();
        item.Init(kitchen.Play, kitchen.Machine(Fryer).mCwData);
        var view = new SceneObject("mirror").AddComponent<CookwareController>();
        view.Init(kitchen.Scene, item, "hamburger");
        return view;
    }

    private sealed class DeafController : CharController
    {
        public DeafController(CharacterDisplay display)
            : base(display) => mEvtHelper.Clear();
    }
}
