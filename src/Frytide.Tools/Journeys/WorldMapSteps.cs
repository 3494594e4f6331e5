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
}
