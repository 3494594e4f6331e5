/*
 * Checks the food truck's scrolling map: where it opens, how it draws levels and their rewards,
 * how it answers drags, and how a player enters and leaves it. Some tests open the map directly
 * through TruckFixture, and others go through the menu or the hub so that the whole load runs.
 * Saved progress and settings are written before the map opens, since they decide what it draws.
 * Frames are then stepped before positions are read, to give the layout time to settle.
 */
using Frytide.Game.Views.FoodTruck;
using Frytide.Game.Tests.Lobby;
using static Frytide.Game.Tests.Modes.TruckFixture;

namespace Frytide.Game.Tests.Modes;

public sealed class FoodTruckMapTests
{
    /// <summary>
    /// The nodes sit in the third child of ScrollRoot. If that child is not a container the list is
    /// empty, and hidden nodes are left out, so a lookup sees just the levels being drawn.
    /// </summary>
    private static List<View_FoodTruckMapNode> Nodes(UI_FoodTruckMap map) =>
        [.. map.View.ScrollRoot.GetChildAt(2) is UiComponent container ? container.Children.OfType<View_FoodTruckMapNode>().Where(node => node.Visible) : []];

    /// <summary>
    /// Single throws when the level is not drawn or is drawn twice, so a call to this is itself a
    /// check that the level is on the map.
    /// </summary>
    private static View_FoodTruckMapNode Node(UI_FoodTruckMap map, int level) =>
        Nodes(map).Single(node => node.levelPoint.Title == $"{level}");

    [Fact]
    public void TheMapOpensOnTheOpenLevelAndShowsWhatEachLevelPays() => Isolated.Run(() =>
    {
        var lobby = new TestLobby();
        AddRewards();
        var map = OpenMap(lobby.Host, openLevel: 5);
        lobby.Host.Step(3);

        // Index 0 is the bottom of the root's children, which leaves the other screens above the
        // map.
        Assert.Equal(0, UiStage.Root.GetChildIndex(map.View));
        var open = Node(map, 5);
        // The last argument is a number of decimal places, not a tolerance of one unit.
        Assert.Equal(UiStage.Width / 2, open.levelPoint.LocalToRoot().X, 1);
        Assert.True(open.levelPoint.t0.Playing);
        // Level 1 is off screen, and only what is near the screen is drawn.
        Assert.DoesNotContain(Nodes(map), node => node.levelPoint.Title == "1");
        // Levels below the open one are in state 3 and their common rewards in state 2; level 6,
        // beyond the open one, is in state 0.
        for (int level = 2; level <= 4; level++)
        {
            Assert.Equal(3, Node(map, level).levelPoint.c1.SelectedIndex);
            Assert.All(Node(map, level).rewardDetail.commonRewardList.Children.OfType<View_TruckRewardItem>(), item => Assert.Equal(2, item.c1.SelectedIndex));
        }

        Assert.Equal(0, Node(map, 6).levelPoint.c1.SelectedIndex);
        Assert.False(Node(map, 6).levelPoint.t0.Playing);

        // A window of another shape draws the art to its height; the nodes stay on the road.
        var wasAt = Node(map, 5).levelPoint.LocalToRoot();
        Frytide.Engine.Rendering.Screen.Resize(1440, 1080);
        lobby.Host.Step(2);
        Assert.Equal(1440, UiStage.Height);
        var nowAt = Node(map, 5).levelPoint.LocalToRoot();
        // A node stands 330 above the bottom at this height, so y is 1440 - 330 = 1110.
        Assert.Equal(UiStage.Height - 330, nowAt.Y, 1);
        // The stage grew by 360 and the art's scale by a quarter. The old y was therefore 1110 -
        // 360 + 82.5 = 832.5, which is 330 × 0.75 above the bottom of a stage 1080 high.
        Assert.Equal(wasAt.Y + 360 - (330 * 0.25f), nowAt.Y, 1);
        Frytide.Engine.Rendering.Screen.Resize(1920, 1080);
        lobby.Host.Step(2);

        // Extras stay locked without the ticket; the suit has its own picture, five extras take two columns.
        Assert.Equal(1, Node(map, 3).rewardDetail.c2.SelectedIndex);
        var fiveExtras = Node(map, 4).rewardDetail;
        Assert.Equal(2, fiveExtras.c2.SelectedIndex);
        // Level 4's five extras are split two and three over the lists, so code that reads the
        // first list alone misses three of them.
        Assert.Equal(2, fiveExtras.additionRewardList.ChildCount);
        Assert.Equal(3, fiveExtras.additionRewardList1.ChildCount);
        Assert.Equal(0, ((View_TruckRewardItem)fiveExtras.additionRewardList.GetChildAt(0)).c1.SelectedIndex);
        Assert.True(map.View.BuyTicketGroup.Visible);

        // A ticket for another truck changes nothing; this truck's unlocks the extras of the passed levels.
        QFEventManager.GetInstance().DispatchEvent(FoodTruckBuyGoldenTicket.Create(10002));
        Assert.True(map.View.BuyTicketGroup.Visible);
        // A purchase is imitated in two steps: the truck is recorded as bought, then the event is
        // sent. The record goes first so that a listener that reads it on the event finds the
        // ticket there.
        DBGameRecord.Model.TruckData.PurchasedItems.Add(Truck);
        QFEventManager.GetInstance().DispatchEvent(FoodTruckBuyGoldenTicket.Create(Truck));
        lobby.Host.Step();
        Assert.False(map.View.BuyTicketGroup.Visible);
        Assert.Equal(2, ((View_TruckRewardItem)Node(map, 4).rewardDetail.additionRewardList.GetChildAt(0)).c1.SelectedIndex);
        // Level 6 has not been passed, so its extras stay in state 0 even with the ticket.
        Assert.Equal(0, ((View_TruckRewardItem)Node(map, 6).rewardDetail.additionRewardList.GetChildAt(0)).c1.SelectedIndex);
        lobby.Host.Screenshot("truck-map");
    });

    [Fact]
    public void AnOwnedSuitShowsAsVouchersAndACompletedTruckHasEveryLevelPassed() => Isolated.Run(() =>
    {
        var lobby = new TestLobby();
        AddRewards();
        // These two settings together make the map show vouchers in place of the suit.
        LocalSettings.Model.ActiveTruckId = Truck;
        LocalSettings.Model.IsSuitReplace = true;
        DBGameRecord.Model.TruckData.CompleteTrucks.Add(Truck);
        var map = OpenMap(lobby.Host, openLevel: 3);
        lobby.Host.Step(3);

        var suitLevel = Node(map, 3);
        Assert.Equal(0, suitLevel.rewardDetail.c2.SelectedIndex);
        var items = suitLevel.rewardDetail.additionRewardList.Children.OfType<View_TruckRewardItem>().Select(item => item.num.Text);
        // The suit's place is taken by 1000 vouchers, beside the level's 5 gems.
        Assert.Equal(["x5", "x1000"], items);
        // The open level was given as 3, but completion outranks it: drawn nodes above level 3
        // count as passed too, and none of them pulses as the open one.
        Assert.All(Nodes(map), node => Assert.Equal(3, node.levelPoint.c1.SelectedIndex));
        Assert.DoesNotContain(Nodes(map), node => node.levelPoint.t0.Playing);

        // The table's own row keeps its one extra.
        Assert.Equal(2, TruckRewardDataManager.Inst.LevelRewardData(Truck, 3)!.AdditionRewards.Count);
    });

    [Fact]
    public void DraggingScrollsTheMapWithinItsEndsAndAFlickGlidesToAStop() => Isolated.Run(() =>
    {
        var lobby = new TestLobby();
        AddRewards();
        var map = OpenMap(lobby.Host, openLevel: 1);
        var host = lobby.Host;
        host.Step(2);

        // Level 1 is near the start, so the map cannot be centred on it.
        Assert.True(map.ScrollValue == 0, $"{map.ScrollValue} {map.MaxScrollValue} {UiStage.Width} {map.GetNodePositionByLevel(1)}");
        var middle = new Vector2(UiStage.Width / 2, UiStage.Height * 0.6f);
        host.Drag(Screen(middle), Screen(middle - new Vector2(600, 0)), frames: 10);
        float dragged = map.ScrollValue;
        // A drag of 600 may lose a few units at its start, hence 590. The wide upper bound leaves
        // room for the glide to have begun.
        Assert.InRange(dragged, 590, 610 + 600);
        Assert.NotEqual(0, map.Velocity);
        // Six seconds is long enough for the glide to die out, so the speed can be compared with
        // exactly zero.
        host.StepSeconds(6);
        Assert.Equal(0, map.Velocity);
        Assert.True(map.ScrollValue > dragged);

        // Far past the end: the scroll stops at the last node plus 800, less the screen's width.
        for (int i = 0; i < 6; i++)
        {
            host.Drag(Screen(middle), Screen(middle - new Vector2(900, 0)), frames: 4);
        }

        host.StepSeconds(6);
        float expected = map.GetNodePositionByLevel(Levels).X + 800 - UiStage.Width;
        Assert.Equal(expected, map.MaxScrollValue, 1);
        Assert.Equal(expected, map.ScrollValue, 1);
        // The same six drags the other way must end at exactly 0, so the glide may not carry the
        // map past its start either.
        for (int i = 0; i < 6; i++)
        {
            host.Drag(Screen(middle), Screen(middle + new Vector2(900, 0)), frames: 4);
        }

        host.StepSeconds(6);
        Assert.Equal(0, map.ScrollValue);

        // A drag on a screen above the map leaves it where it is.
        host.Open<UI_FoodTruckTicket>(new IntParams(Truck));
        // The drag goes left because the map stands at 0: one to the right would leave it there
        // even if the map did take the input.
        host.Drag(Screen(middle), Screen(middle - new Vector2(600, 0)), frames: 10);
        host.StepSeconds(1);
        Assert.Equal(0, map.ScrollValue);
    });

    [Fact]
    public void PlayInTheMenuBringsThePlayerOntoTheTrucksMapAtItsOpenLevel() => Isolated.Run(() =>
    {
        var lobby = new TestLobby();
        var host = lobby.Host;
        MountTruck(Truck, enterable: true);
        Serve(host, OneTruck);
        // The downloads must be in before the menu opens, or Play would have no truck to enter.
        host.StepUntil(() => FoodTruckHelper.IsReady, 10, "the truck's downloads");
        // Level 6 lies far enough along for the map to be centred on it, and leaves room for the
        // drag to the right at the end.
        DBGameRecord.Model.TruckOpenLevelId(Truck, 6);

        var menu = host.Open<UI_FoodTruckMenu>();
        host.Tap(menu.View.trucksList.Children.OfType<View_TruckEntryItem>().First().play);
        host.WaitFor<UI_FullScreenLoading>();
        var map = host.WaitFor<UI_FoodTruckMap>();
        host.WaitUntilClosed<UI_FullScreenLoading>();
        host.Step(3);

        Assert.Equal(RestMode.FoodTruck, PlayerManager.Inst.CurRestMode);
        Assert.Equal(Truck, PlayerManager.Inst.CurRestId);
        Assert.Equal(0, UiStage.Root.GetChildIndex(map.View));
        Assert.Equal(UiStage.Width / 2, Node(map, 6).levelPoint.LocalToRoot().X, 1);
        Assert.True(Node(map, 6).levelPoint.t0.Playing);
        host.Screenshot("truck-map-entered");

        // The hub lies above the map, and a drag on the map beside its buttons moves it.
        float before = map.ScrollValue;
        var spot = new Vector2(UiStage.Width / 2, UiStage.Height * 0.45f);
        // Dragging right lowers the scroll value. Of the 300 units, 50 are allowed for what the
        // start of the drag loses.
        host.Drag(Screen(spot), Screen(spot + new Vector2(300, 0)), frames: 10);
        Assert.True(map.ScrollValue < before - 250, $"{before} -> {map.ScrollValue}");
    });

    [Fact]
    public void EscapeOnTheTrucksMapTakesThePlayerBackToTheRestaurantAndLeavesNothingOfTheTruck() => Isolated.Run(() =>
    {
        // The truck that ships with the game, reached from the hub's truck button.
        var host = HubPlayer.Start(41);
        Serve(host, OneTruck);
        var button = HubPlayer.Hub.View.TruckMode;
        host.StepUntil(() => button.IsClickable, 10, "the truck button");
        host.Tap(button);
        var menu = host.WaitFor<UI_FoodTruckMenu>();
        host.StepSeconds(1);
        host.Tap(menu.View.trucksList.Children.OfType<View_TruckEntryItem>().First().play);
        // Mode, map and loading screen are checked together, because any one of them may change
        // while the load is still going on.
        host.StepUntil(() => PlayerManager.Inst.CurRestMode == RestMode.FoodTruck && UIKit.Inst.Find<UI_FoodTruckMap>() is { Active: true }
            && UIKit.Inst.Find<UI_FullScreenLoading>() is null, 60, "the truck's map");
        host.StepSeconds(1);
        Assert.Equal(Truck, PlayerManager.Inst.CurRestId);
        // Shows that the filter does match something while the truck is loaded; without this,
        // finding nothing after leaving would prove nothing.
        Assert.Contains(World.Roots, IsOfTheTruck);

        host.Press(Key.Escape);
        host.StepUntil(() => PlayerManager.Inst.CurRestMode == RestMode.Restaurant && UIKit.Inst.Find<UI_FullScreenLoading>() is null
            && TestLobby.Root is { LocalType: LocalType.Lobby, CurrentRestaurant: not null }, 60, "the restaurant");
        host.StepSeconds(1);

        Assert.Equal(1, PlayerManager.Inst.CurRestId);
        // Names are selected so that a failure lists the objects left behind.
        Assert.Empty(World.Roots.Where(IsOfTheTruck).Select(root => root.Name));
        Assert.Single(World.Roots, root => root.GetComponentInChildren<Restaurant>(true) is not null);
        // The map screen may be gone or merely kept inactive; both count as left.
        Assert.True(UIKit.Inst.Find<UI_FoodTruckMap>() is null or { Active: false });
        // A failed load ends in this dialog, so its absence shows that the way back went through
        // without one.
        Assert.Null(UIKit.Inst.Find<UI_Tips>());
        Assert.True(HubPlayer.Hub.View.Shop.Visible);
        Assert.True(button.Visible);
        host.Screenshot("truck-left-by-escape");

        // The truck's files, its map's pictures and the map's own scene holder.
        static bool IsOfTheTruck(SceneObject root) =>
            root.Name.Contains($"foodtruck{Truck}", StringComparison.Ordinal) || root.Name.Contains("FoodTruckMap", StringComparison.Ordinal)
            || root.Name.StartsWith("MapResLoader", StringComparison.Ordinal);
    });
}
