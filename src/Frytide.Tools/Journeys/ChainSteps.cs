using Frytide.Game.Views.Map;

namespace Frytide.Tools.Journeys;

/// <summary>The steps of a player who moves along the chain of restaurants, with the developer console where waiting would take months.</summary>
public static class ChainSteps
{
    private const double Megabyte = 1024 * 1024;

    /// <summary>Opens the console with its key, types the command that sets the open level, and closes it again.</summary>
    public static void OpenLevelFromConsole(this Player player, int level) => player.Do($"open level {level} from the console", () =>
    {
        player.Press(Key.BackQuote);
        player.Type($"level {level}");
        player.Press(Key.Enter);
        player.Press(Key.BackQuote);
        player.ExpectEqual(level, PlayerManager.Inst.OpenLevel(PlayerManager.Inst.CurRestId), "the open level after the command");
    });

    /// <summary>Wins the first restaurant's last level, opened from the console, and goes into the second restaurant.</summary>
    public static void OpenTheSecondRestaurant(this Player player)
    {
        int last = RestaurantDataManager.GetInstance().GetRestaurant(1)!.level_count;
        player.Do("win the last level of the first restaurant", () =>
        {
            player.ClearTheLobby();
            player.OpenLevelFromConsole(last);
            player.GoToTheNextLevel();
            player.StartTheLevel();
            player.Cook();
            player.TakeTheWin();
        });
        player.MoveToTheUnlockedRestaurant(2);
    }

    /// <summary>
    /// Goes into the restaurant that the last win opened: through the panel that announces it, or, where the game shows none (after the
    /// first restaurant), through its marker on the world map.
    /// </summary>
    public static void MoveToTheUnlockedRestaurant(this Player player, int next) => player.Do($"move on to restaurant {next}", () =>
    {
        player.Expect(DBGameRecord.Model.IsRestaurantUnlocked(next), $"restaurant {next} to be unlocked");
        UI_RestUnlockPanel? panel = null;
        int quiet = 0;
        bool IsReady() => (panel = UIKit.Inst.Find<UI_RestUnlockPanel>()) is { Window: null or { InAnimation: false } } && panel.View.GoRest.IsClickable;
        player.StepUntil(() => IsReady() || (player.AnswerPopUp() ? quiet = 0 : ++quiet) > 180, 120, "the unlock panel or a quiet lobby");
        if (panel is not null && panel.View.GoRest.IsClickable)
        {
            player.Shoot($"unlock-{next}");
            player.Tap(panel.View.GoRest);
        }
        else
        {
            player.TapItsMarker(next);
        }

        player.StepUntil(() => PlayerManager.Inst.CurRestId == next && RestaurantController.I is { LocalType: LocalType.Lobby }, 120, $"the lobby of restaurant {next}");
        player.WaitUntilClosed<UI_FullScreenLoading>(60);
        player.StepSeconds(1);
        player.Shoot($"lobby-{next}");
    });

    /// <summary>
    /// Goes from the away restaurant to the home one and back by their markers on the map, the given number of times in all, and checks
    /// that each lobby holds one restaurant and that the managed heap after the last switch is within a tenth of that after the second.
    /// </summary>
    public static void SwitchBackAndForth(this Player player, int home, int away, int times) => player.Do($"switch between restaurants {home} and {away} {times} times", () =>
    {
        long afterTwo = 0;
        for (int switches = 1; switches <= times; switches++)
        {
            int target = switches % 2 == 1 ? home : away;
            player.ClearTheLobby();
            player.TapItsMarker(target);
            player.StepUntil(() => PlayerManager.Inst.CurRestId == target && RestaurantController.I is { LocalType: LocalType.Lobby }, 120, $"the lobby of restaurant {target}");
            player.WaitUntilClosed<UI_FullScreenLoading>(60);
            player.ExpectEqual(1, World.Roots.Count(root => root.GetComponent<Restaurant>() is not null), "restaurants in the scene");
            if (switches == 2)
                afterTwo = GC.GetTotalMemory(forceFullCollection: true);
        }

        long afterAll = GC.GetTotalMemory(forceFullCollection: true);
        Console.WriteLine($"managed heap after 2 switches {afterTwo / Megabyte:0.0} MB, after {times} {afterAll / Megabyte:0.0} MB");
        player.Expect(afterAll <= afterTwo * 1.1, $"the heap after {times} switches to stay within 10 % of that after 2");
    });

    /// <summary>Opens the world map from the hub and taps the marker of the restaurant, found by the name under it.</summary>
    private static void TapItsMarker(this Player player, int restaurant)
    {
        // Rewards such as booster debris may still be on their way in after the lobby fell quiet once.
        player.ClearTheLobby();
        player.Tap(UIKit.Inst.Find<UI_Main>()!.View.LeftBttom.Map);
        var map = player.WaitFor<UI_Map>(60);
        string name = KitchenLocalizationProperty.Text(RestaurantProperty.Read(restaurant)!.display_name);
        View_SwitchRestButton? marker = null;
        player.StepUntil(() => (marker = Markers(map.View.Map).FirstOrDefault(button => button.restName.Text == name)) is { IsClickable: true }, 60, $"the marker of {name}");
        player.StepSeconds(1);
        player.Shoot($"map-{restaurant}");
        player.Tap(marker!);
    }

    private static IEnumerable<View_SwitchRestButton> Markers(UiComponent map) => map.Children.OfType<View_SwitchRestButton>();
}
