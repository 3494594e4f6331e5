using Frytide.Game.Views.Map;

namespace Frytide.Tools.Journeys;

/// <summary>The world map as a player opens it from the hub.</summary>
internal static class WorldMapSteps
{
    /// <summary>Upgrades every dish and machine of the restaurant from the console, as a player who has come this far would have.</summary>
    public static void UpgradeEverythingFromConsole(this Player player) => player.Do("upgrade everything from the console", () =>
    {
        player.Press(Key.BackQuote);
        player.Type("upall");
        player.Press(Key.Enter);
        player.Press(Key.BackQuote);
    });

    /// <summary>Looks at the map when the hub's button for it is open; false when it is not yet.</summary>
    public static bool LookAtTheMapIfItIsOpen(this Player player, int map)
    {
        player.ClearTheLobby();
        if (UIKit.Inst.Find<UI_Main>()?.View.LeftBttom.Map is not { IsClickable: true })
        {
            return false;
        }

        player.OpenTheMap(map);
        return true;
    }

    /// <summary>Opens the map from the hub, looks at it, and closes it again.</summary>
    public static void OpenTheMap(this Player player, int map) => player.Do($"look at map {map}", () =>
    {
        player.ClearTheLobby();
        player.Tap(UIKit.Inst.Find<UI_Main>()!.View.LeftBttom.Map);
        var screen = player.WaitFor<UI_Map>(60);
        player.StepUntil(() => screen.UIState == UIStates.Showing, 30, "the map to show");
        player.StepSeconds(2);
        player.Shoot($"map-{map}");
        player.Tap(screen.View.Close);
        player.StepUntil(() => UIKit.Inst.Find<UI_Map>() is null, 30, "the map to close");
    });

    /// <summary>
    /// Once every restaurant of the map is open, opens it from the hub (through the area menu when the player is on the next map
    /// already) and drags across it, so that each site and its name is seen at the window's size.
    /// </summary>
    public static void LookOverTheWholeMap(this Player player, int map) => player.Do($"look over the whole of map {map}", () =>
    {
        player.ClearTheLobby();
        player.Tap(UIKit.Inst.Find<UI_Main>()!.View.LeftBttom.Map);
        var screen = player.WaitFor<UI_Map>(60);
        player.StepUntil(() => screen.UIState == UIStates.Showing, 30, "the map to show");
        player.WaitUntilClosed<UI_FullScreenLoading>();
        if (MapDataManager.GetInstance().MapId(PlayerManager.Inst.CurRestId) != map)
        {
            player.Tap(screen.View.AreaMenu.SwitchButton);
            player.StepSeconds(1);
            player.Shoot($"map-{map}-places");
            var area = screen.View.AreaMenu.AreaList.Children.OfType<View_AreaItem>()
                .First(item => item.Text == Localization_UIProperty.Text(WorldMapProperty.Read(map)!.AreaNameKey));
            player.Tap(area);
            player.StepUntil(() => UIKit.Inst.Find<UI_Map>() is { UIState: UIStates.Showing } shown && shown != screen, 60, $"map {map}");
            screen = UIKit.Inst.Find<UI_Map>()!;
            player.WaitUntilClosed<UI_FullScreenLoading>();
        }

        player.StepSeconds(2);
        var size = Screen.Size;
        for (int view = 0; view < 3; view++)
        {
            player.Shoot($"map-{map}-whole-{view}");
            player.Drag(new Vector2(size.X * 0.8f, size.Y * 0.5f), new Vector2(size.X * 0.2f, size.Y * 0.5f), frames: 30);
            player.StepSeconds(1);
        }

        player.Tap(screen.View.Close);
        player.StepUntil(() => UIKit.Inst.Find<UI_Map>() is null, 30, "the map to close");
    });
}
