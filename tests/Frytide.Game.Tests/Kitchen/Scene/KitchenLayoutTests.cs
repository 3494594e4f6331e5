/*
 * Checks that the kitchen's scene stays free of leftovers when its contents change: a machine that
 * moves to another marker, a machine that is upgraded, and a sound that is stopped too early. Each
 * test makes the change, lets frames pass and then looks at the scene objects or the sound source.
 */
using Frytide.Game.Tests.Lobby;

namespace Frytide.Game.Tests.Kitchen.Scene;

public sealed class KitchenLayoutTests
{
    [Fact]
    public void WhatMovesToAnotherMarkerLeavesNoGhost() => Isolated.Run(() =>
    {
        var host = new TestLobby(prepare: () => TestKitchen.Own(TestKitchen.Fryer, 1)).Host;
        var fryer = CookwareDataManager.GetInstance().GetCookware(TestKitchen.Fryer, 1)!;
        fryer.disPosList.Clear();
        fryer.disPosList.AddRange(ReachItemDPosition.Parse([new("1-1", "cw6"), new("2-9", "cw4")]));
        // The positions are replaced before the layout loads, so level 1 puts the fryer at cw6 and
        // level 2 at cw4.
        var layout = new KitchenLayout(TestLobby.Diner);

        layout.LoadCookingWare("hamburger", 1, [TestKitchen.Fryer]);
        layout.LoadCookingWare("hamburger", 2, [TestKitchen.Fryer]);
        host.Step();

        Assert.Null(layout.GetObject("cw6")!.GetComponentInChildren<SkeletonView>());
        Assert.Null(layout.GetObject("cw6")!.GetComponent<CookwareController>());
        Assert.Same(layout.GetObject("cw4"), layout.AllReachItems.Single().SceneObject);
    });

    [Fact]
    public void AnUpgradeRebuildsBothTapsAndPopsBackToSize() => Isolated.Run(() =>
    {
        var kitchen = new PlayedKitchen("pool_orders: [{ foods: ['Cola', 'Sprite'] }]", (TestKitchen.Soda, 1));
        TestKitchen.Own(TestKitchen.Soda, 3);
        kitchen.Layout.PlayUpgradeCwAnimation(CookwareDataManager.GetInstance().GetCookware(TestKitchen.Soda, 3)!.Id);
        kitchen.Host.StepSeconds(0.4);
        kitchen.Host.Screenshot("kitchen-upgrade");
        kitchen.Host.StepSeconds(2);

        var (main, part) = (kitchen.Machine("cw3"), kitchen.Machine("cw3b"));
        Assert.EndsWith("soda3", main.GetArmature()!.AnimationPath);
        // Both taps belong to one machine and must share the new armature; exactly 3 skeleton
        // views means that none of the old ones stayed behind.
        Assert.Same(main.GetArmature(), part.GetArmature());
        Assert.Equal((3, Vector3.One), (main.SceneObject.GetComponentsInChildren<SkeletonView>().Count, main.SceneObject.LocalScale));
    });

    [Fact]
    public void ALoopStoppedWhileItLoadsIsNeverHeard() => Isolated.Run(() =>
    {
        var host = BootedGame.Start();
        var (sounds, source) = (new ViewSounds(), new SceneObject().AddComponent<SoundSource>());
        var playing = sounds.Play(source, "cookware/grill", loop: true);
        // Guards the test itself: had the clip loaded at once, StopAll would meet a playing sound
        // and not a pending one.
        Assert.False(playing.IsCompleted);

        sounds.StopAll();
        host.Await(playing);
        Assert.False(source.IsPlaying);
    });
}
