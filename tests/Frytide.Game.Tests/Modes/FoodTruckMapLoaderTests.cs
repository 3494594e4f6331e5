/*
 * Runs FoodTruckMapLoader.Start to two different ends: a map that cannot load, which reports an
 * error and leaves the restaurant standing, and a load that opens the truck's map. The truck's
 * files are mounted before the start, because the map id is taken from them.
 */
using Frytide.Game.Tests.Lobby;

namespace Frytide.Game.Tests.Modes;

public sealed class FoodTruckMapLoaderTests
{
    [Fact]
    public void ATruckWhoseMapCannotBeLoadedLeavesThePlayerInTheRestaurant() => Isolated.Run(() =>
    {
        var lobby = new TestLobby();
        var diner = TestLobby.Diner;

        // No truck of this id ships, and its map has no layout.
        TestContent.Mount(("activity/group_foodtruck10009/db/gamedata/setting.json", """{ "MapId": 9 }"""));
        FoodTruckMapLoader.Start(10009);
        var dialog = lobby.Host.WaitFor<UI_Tips>();
        // Single also fails on a second error, so the failed load has to report exactly once.
        Assert.Contains("LayoutConfig", Assert.Single(ErrorSink.Drain()));
        lobby.Host.WaitUntilClosed<UI_FullScreenLoading>();

        dialog.CloseMySelf();
        lobby.Host.WaitUntilClosed<UI_Tips>();
        lobby.Host.Step(5);
        // Same compares references: the old diner must still be there, not a rebuilt one.
        Assert.Same(diner, TestLobby.Diner);
        Assert.Equal(RestMode.Restaurant, PlayerManager.Inst.CurRestMode);
        Assert.Null(UIKit.Inst.Find<UI_FoodTruckMap>());
    });

    /// <summary>
    /// A null setting gives no map id and falls back to map 1, while 10005 with a setting of 2
    /// opens map 2.
    /// </summary>
    [Theory]
    [InlineData(10005, null, 1)]
    [InlineData(10015, null, 1)]
    [InlineData(10015, 1, 1)]
    [InlineData(10005, 2, 2)]
    public void ATrucksSettingNamesItsMapAndATruckWithoutOneDrivesOnTheFirst(int truck, int? setting, int expected) => Isolated.Run(() =>
    {
        var lobby = new TestLobby();
        TruckFixture.MountTruck(truck, enterable: true, map: setting);
        lobby.Host.Await(FoodTruckHelper.LoadTruckReward(truck));
        FoodTruckMapLoader.Start(truck);
        var map = lobby.Host.WaitFor<UI_FoodTruckMap>();
        lobby.Host.WaitUntilClosed<UI_FullScreenLoading>();
        lobby.Host.Step(3);

        Assert.Equal(truck, PlayerManager.Inst.CurRestId);
        Assert.Equal(expected, map.MapId);
        lobby.Host.Screenshot($"truck-map-{truck}-on-{expected}");
    });
}
