namespace Frytide.Tools.Journeys;

/// <summary>The steps of a player who takes the food truck out: from the hub's truck button through the truck menu to the truck's map.</summary>
public static class TruckSteps
{
    /// <summary>Waits for the hub's truck button, answering what comes first, and opens the truck menu with it.</summary>
    public static void OpenTheTruckMenu(this Player player) => player.Do("open the truck menu", () =>
    {
        player.StepUntil(() => UIKit.Inst.Find<UI_FoodTruckMenu>() is not null
            || (!player.AnswerPopUp() && UIKit.Inst.Find<UI_Main>() is { } hub && hub.View.TruckMode.IsClickable && player.TapNow(hub.View.TruckMode)), 120, "the truck button");
        player.WaitFor<UI_FoodTruckMenu>(30);
        player.StepSeconds(1);
        player.Shoot("truck-menu");
    });

    /// <summary>Presses Play on the open truck's entry and waits for the truck's map and kitchen.</summary>
    public static void PlayTheTruck(this Player player, int truckId) => player.Do($"drive truck {truckId}", () =>
    {
        var menu = UIKit.Inst.Find<UI_FoodTruckMenu>()!;
        UiObject? play = null;
        player.StepUntil(() => (play = Descendants(menu.UiComponent).FirstOrDefault(child => child is { Name: "play", IsClickable: true })) is not null, 30, "the truck's Play button");
        player.Tap(play!);
        player.StepUntil(() => PlayerManager.Inst.CurRestMode == RestMode.FoodTruck && PlayerManager.Inst.CurRestId == truckId
            && UIKit.Inst.Find<UI_FoodTruckMap>() is { Active: true } && UIKit.Inst.Find<UI_FullScreenLoading>() is null, 120, "the truck's map");
        player.StepSeconds(1);
        player.Shoot("truck-map");
    });

    /// <summary>The hub's Play button stands over the truck's map; it opens the start panel of the truck's open level.</summary>
    public static void PressPlayOnTheTruck(this Player player) => player.Do("press Play over the truck's map", () =>
    {
        var hub = UIKit.Inst.Find<UI_Main>()!;
        player.StepUntil(() => hub.View.Play.IsClickable, 30, "the hub's Play button");
        player.Tap(hub.View.Play);
        player.WaitFor<UI_GameBegins>(30);
    });

    /// <summary>Takes the truck's win panel and checks that the next level opened and the coins came.</summary>
    public static void TakeTheTruckWin(this Player player, int truckId) => player.Do("take the truck's win", () =>
    {
        player.Expect(LevelSteps.Level.mGameResult.isLevelComplete, "the truck level to be won");
        int level = LevelSteps.LevelId;
        int coins = PlayerManager.Inst.GetCoin();
        var win = player.WaitFor<UI_WinTruckPanel>(60);
        player.StepUntil(() => !player.AnswerPopUp() && win.View.nextLevel.IsClickable, 60, "the truck win panel's Continue");
        player.StepSeconds(1);
        player.Shoot("truck-win");
        player.Tap(win.View.nextLevel);
        player.StepUntil(() => UIKit.Inst.Find<UI_WinTruckPanel>() is null or { Active: false }, 60, "the truck win panel to close");
        player.ExpectEqual(level + 1, DBGameRecord.Model.TruckOpenLevelId(truckId), "the truck's open level");
        player.Expect(PlayerManager.Inst.GetCoin() > coins, "the truck level's coins to be credited");
        player.StepSeconds(2);
        player.Shoot("truck-after-win");
    });

    /// <summary>
    /// Opens the golden ticket's offer from the truck's map and pictures it once the suit it brings is drawn on the heroine, then closes
    /// it. A player who owns no suit of the truck's must see the suit itself, never the vouchers that stand for an owned one.
    /// </summary>
    public static void LookAtTheGoldenTicket(this Player player, int truckId) => player.Do("look at the truck's golden ticket", () =>
    {
        var map = UIKit.Inst.Find<UI_FoodTruckMap>()!;
        player.StepUntil(() => !player.AnswerPopUp() && map.View.purchase.IsClickable && !UIKit.Inst.HasOverlayPanel(), 60, "the map's golden ticket button");
        player.Tap(map.View.purchase);
        var ticket = player.WaitFor<UI_FoodTruckTicket>(30);
        var panel = ticket.View.Panel;
        player.StepUntil(() => panel.charIcon.Sprite is not null, 30, "the suit on the golden ticket");
        player.Expect(panel.charIcon.Visible && !panel.dressGroup.Visible, "the suit itself on offer, not its vouchers");
        player.Expect(ticket.GetRewardSuit().Length > 0, $"a suit among truck {truckId}'s golden-ticket rewards");
        player.StepSeconds(1);
        player.Shoot($"truck{truckId}-ticket");
        player.Tap(panel.Close);
        player.StepUntil(() => UIKit.Inst.Find<UI_FoodTruckTicket>() is null or { Active: false }, 30, "the golden ticket to close");
    });

    /// <summary>
    /// Escape on the truck's map takes the player home: the restaurant's lobby, with the one restaurant in the scene and nothing of
    /// the truck left, neither its map nor its scene.
    /// </summary>
    public static void LeaveTheTruckByEscape(this Player player, int restaurant) => player.Do("leave the truck by Escape", () =>
    {
        player.StepUntil(() => !player.AnswerPopUp() && UIKit.Inst.Find<UI_FoodTruckMap>() is { Active: true } && !UIKit.Inst.HasOverlayPanel(), 60, "the truck's map alone");
        player.Press(Key.Escape);
        player.StepUntil(() => PlayerManager.Inst.CurRestMode == RestMode.Restaurant && RestaurantController.I is { LocalType: LocalType.Lobby, CurrentRestaurant: not null }
            && UIKit.Inst.Find<UI_FullScreenLoading>() is null, 120, "the restaurant's lobby");
        player.ExpectEqual(restaurant, PlayerManager.Inst.CurRestId, "the restaurant after the truck");
        player.ExpectEqual(1, World.Roots.Count(root => root.GetComponentInChildren<Restaurant>(true) is not null), "the restaurants in the scene");
        player.Expect(UIKit.Inst.Find<UI_FoodTruckMap>() is null or { Active: false }, "the truck's map to be gone");

        // The screens keep their pictures' holders under the stage; the scene is the rest. A lobby's own cars may be trucks too.
        string[] truckLeft =
        [
            .. World.Roots.Where(root => root.Layer != Layers.Ui && !root.Name.StartsWith("Car_", StringComparison.Ordinal)
                && (root.Name.Contains("truck", StringComparison.OrdinalIgnoreCase) || root.Name.StartsWith("MapResLoader", StringComparison.Ordinal)))
                .Select(root => root.Name),
        ];
        player.Expect(truckLeft.Length == 0, $"nothing of the truck in the scene, not {string.Join(", ", truckLeft)}");
        player.StepSeconds(1);
        player.Shoot("truck-left");
    });

    private static bool TapNow(this Player player, UiObject target)
    {
        player.Tap(target);
        return false;
    }

    /// <summary>Every object under that one, each before its own children's.</summary>
    internal static IEnumerable<UiObject> Descendants(UiObject parent) =>
        parent is UiComponent component ? component.Children.SelectMany(child => Descendants(child).Prepend(child)) : [];
}
