/*
 * Drives the multiplayer menu through a headless game, tapping its buttons and checking the texts,
 * lists and screens that follow. Discovery, joining and loading finish over several frames, so the
 * tests step the game until a condition holds instead of asserting at once. The game's state sits
 * in static members such as AppSettings.Current and HFNetwork.Inst, and each test body runs
 * through Isolated.Run. Within a test the phases build on each other, so their order matters.
 */
using System.Net;
using Frytide.Game.Views.Main;

namespace Frytide.Game.Tests.Net;

public sealed class MultPlayerMenuTests
{
    [Fact]
    public void TheMenuListsAServerOnLoopbackJoinsItAndHostsOnItsOwn() => Isolated.Run(() =>
    {
        // The game and the other server share this one port, which is how the search finds that
        // server.
        int port = FreePort();
        var host = BootedGame.Start(beforeBoot: () =>
            AppSettings.Current = AppSettings.Current with { MatchDiscoveryAddress = "127.0.0.1", MatchPort = port });

        // Another device's server, which answers searches on the same port.
        var other = new SceneObject().AddComponent(new NetSession { Port = port });
        // The player template is registered before serving starts, so a joining device can be
        // given its NWGamePlayer.
        other.Register(NetSession.PlayerTemplate, () => new SceneObject().AddComponent<NWGamePlayer>());
        Assert.True(other.Serve());
        // Server is read only after Serve has succeeded.
        other.SceneObject.AddComponent<ServerFinder>().Advertise(other.Server!);

        var menu = host.Open<UI_MultPlayerMenu>();
        var view = menu.View;
        Until(host, () => menu.Servers.Count == 1);
        Assert.Equal(["127.0.0.1"], menu.Servers);
        Assert.False(view.Empty.Visible);
        var row = (View_ServerIPItem)view.ServerList.Children[0];
        // With no row selected the button reads Refresh; tapping the row turns it into Join.
        Assert.Equal(("Host", "Address: 127.0.0.1", "Refresh"), (row.Title.Text, row.IPDesc.Text, view.JoinBtn.Text));

        host.Tap(row);
        Assert.Equal(("Join", "Address: 127.0.0.1"), (view.JoinBtn.Text, view.Desc.Text));
        Until(host, () => LinkNetworkManager.Current!.DiscoveredServers.Count == 1 && view.ServerList.Children.Count == 1);
        host.Step();
        // The row is fetched again rather than reused, so the selection is checked even if a new
        // search result has rebuilt the list.
        Assert.True(((View_ServerIPItem)view.ServerList.Children[0]).Selected);

        host.Tap(view.JoinBtn);
        // Waits for the text as well as the connection, because the view may catch up a frame
        // later.
        Until(host, () => HFNetwork.Inst.IsConnected && view.Desc.Text == "Server: 127.0.0.1");
        Assert.Equal(("Disconnect", "Find a match"), (view.CreateBtn.Text, view.JoinBtn.Text));

        // The server goes away: the list empties and the search begins again.
        other.Stop();
        Until(host, () => !HFNetwork.Inst.IsConnected && view.Desc.Text == "Server: not connected", seconds: 20);
        Assert.Empty(menu.Servers);
        Assert.True(view.Empty.Visible);
        Assert.True(LinkNetworkManager.Current!.GetComponent<ServerFinder>()!.IsSearching);
        // Kept in a variable because the end of the test checks the same overlay again, when it
        // must be hidden.
        var found = LinkNetworkManager.Current!.SceneObject.GetOrAddComponent<DiscoveryOverlay>();
        Assert.True(found.IsShown);

        // Hosting comes after other.Stop(), since both servers are set to the same port.
        host.Tap(view.CreateBtn);
        Until(host, () => view.Desc.Text == "Server: this device");
        Assert.Equal("Disconnect", view.CreateBtn.Text);

        // A device that hosts lists its own game, not a call to host one.
        Assert.False(view.Empty.Visible);
        Assert.Equal("Address: this device", ((View_ServerIPItem)Assert.Single(view.ServerList.Children)).IPDesc.Text);
        // The join completes only while frames are stepped, so it is polled rather than awaited.
        var join = HFNetwork.Inst.CurrentMatch!.JoinOrCreateMatch(1);
        Until(host, () => join.IsCompleted && view.JoinBtn.Text == "Quit match");
        host.Tap(view.JoinBtn);
        Until(host, () => view.JoinBtn.Text == "Find a match");

        host.Tap(view.Close);
        host.WaitUntilClosed<UI_MultPlayerMenu>();
        // With no restaurant controller there is no location to read, and that counts as the
        // lobby.
        Assert.Equal(LocalType.Lobby, RestaurantController.I?.LocalType ?? LocalType.Lobby);

        // A search that runs behind other screens, as after a lost connection, lists nothing over them.
        HFNetwork.Inst.FindLocalServers();
        // One frame lets the overlay react to the new search before it is checked.
        host.Step();
        Assert.True(LinkNetworkManager.Current!.GetComponent<ServerFinder>()!.IsSearching);
        Assert.False(found.IsShown, "The servers found are listed over a screen that does not offer them.");
    });

    [Fact]
    public void AMatchLoadsInItsLevelsRestaurantWhereverThePlayerStands() => Isolated.Run(() =>
    {
        var net = MatchFixtures.Host();
        DBGameRecord.Model.UnlockRestaurant(2);
        // The player starts in restaurant 2, so ending up in restaurant 1 shows that the match
        // chose the place.
        PlayerManager.Inst.CurRestId = 2;
        bool shown = false;
        Assert.True(SwitchRestaurantUtility.ChangePlayerRestaurant(-1, () => shown = true));
        net.Until(() => shown, 120);
        net.Loop.WaitUntilClosed<UI_FullScreenLoading>();
        // Restaurant 2 has no such focus point, while the check at the end needs one; this tells
        // the two restaurants apart.
        Assert.Null(RestaurantController.I!.CurrentRestaurant!.LobbyRKFocusPoint);

        var menu = net.Loop.Open<UI_MultPlayerMenu>();
        var match = (LinkMPGameRK)HFNetwork.Inst.CurrentMatch!;
        var join = match.JoinOrCreateMatch((int)GameRole.GameRoleChef);
        net.Until(() => join.IsCompleted);
        var waitress = net.NewGuest();
        waitress.Join((int)GameRole.GameRoleWaitress);
        // The host has to see both players before either reports ready.
        net.Until(() => match.Players.Count == 2);
        match.SetReadyToLoad();
        // The host reports ready directly, the guest by sending the command under its name with no
        // arguments.
        waitress.Call(waitress.Player, "CmdPlayerReadyToLoad", []);
        net.Until(() => net.Heard.Contains("loading"));
        net.Loop.WaitUntilClosed<UI_MultPlayerMenu>();

        // The kitchen is restaurant 1's, with the dining room the match plays in.
        var root = RestaurantController.I!;
        // The kitchen can be set while the loading screen still covers it, so both are awaited.
        net.Until(() => root.LocalType == LocalType.Kitchen && UIKit.Inst.Find<UI_FullScreenLoading>() == null, 120);
        Assert.Equal((RestMode.Restaurant, 1), (PlayerManager.Inst.CurRestMode, PlayerManager.Inst.CurRestId));
        Assert.NotNull(root.CurrentRestaurant!.LobbyRKFocusPoint);
        Assert.NotNull(root.CurrentRestaurant.GetSceneObject("ChefOrderRK"));
    });

    [Fact]
    public void TheMenuSpeaksTheDevicesLanguageAndItsButtonsStillWork() => Isolated.Run(() =>
    {
        int port = FreePort();
        // The address and port are set before boot, so the game starts with them.
        var game = BootedGame.Start(locale: "zh-CN", beforeBoot: () =>
            AppSettings.Current = AppSettings.Current with { MatchDiscoveryAddress = "127.0.0.1", MatchPort = port });

        var view = game.Open<UI_MultPlayerMenu>().View;
        Assert.Equal(("创建", "刷新网络"), (view.CreateBtn.Text, view.JoinBtn.Text));

        // The buttons act on what they read, so they must still work in another language.
        game.Tap(view.CreateBtn);
        Until(game, () => view.Desc.Text == "当前服务器：本机");
        Assert.Equal(("断开", "匹配游戏"), (view.CreateBtn.Text, view.JoinBtn.Text));
        game.Tap(view.JoinBtn);
        // Finding a match opens this screen, which shows that the translated label still led to
        // the right action.
        game.WaitFor<UI_FindRKPlayer>();
    });

    private static int FreePort()
    {
        // No port number is asked for; the one the socket received is read back, and the socket is
        // closed so the caller can bind that number.
        var probe = UdpPort.Open(IPAddress.Loopback)!;
        int number = probe.Number;
        probe.Dispose();
        return number;
    }

    /// <summary>
    /// Steps the game until the condition holds or the limit runs out. When it is false, SpinUntil
    /// waits about 1 ms and also returns false, so the result is unchanged but real network traffic
    /// gets time to arrive between frames.
    /// </summary>
    private static void Until(HeadlessHost host, Func<bool> condition, double seconds = 30) =>
        host.StepUntil(() => condition() || SpinWait.SpinUntil(() => false, 1), seconds);
}
