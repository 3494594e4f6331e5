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
        Assert.Contains("LayoutConfig", Assert.Single(ErrorSink.Drain()));
        lobby.Host.WaitUntilClosed<UI_FullScreenLoading>();

        dialog.CloseMySelf();
        lobby.Host.WaitUntilClosed<UI_Tips>();
        lobby.Host.Step(5);
        Assert.Same(diner, TestLobby.Diner);
        Assert.Equal(RestMode.Restaurant, PlayerManager.Inst.CurRestMode);
        Assert.Null(UIKit.Inst.Find<UI_FoodTruckMap>());
    });
}
