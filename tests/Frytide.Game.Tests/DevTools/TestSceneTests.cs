/*
 * Drives the developer scenes through the headless host with taps and drags, as a player would,
 * and then reads the resulting state. Open boots the game straight into the named scene and steps
 * it a little before a test looks anything up.
 */
using Frytide.Local;

namespace Frytide.Game.Tests.DevTools;

public class TestSceneTests
{
    [Fact]
    public void ABlockedDropDiscardsANewBuildingAndReturnsAMovedOne() => Isolated.Run(() =>
    {
        var host = Open("grid");
        var floor = GridCollector.GetByID(2)!.List;
        // A cell is taken when it carries data, and one building can take several cells.
        int[] Occupied() => [.. Enumerable.Range(0, floor.ChildCount).Where(i => floor.GetChildAt(i).Data != null)];
        Vector2 At(int cell) => floor.GetChildAt(cell).ClickPoint;
        void Drop(string button, int cell)
        {
            host.Tap($"TestGrid/buttons/{button}");
            host.Drag(new Vector2(40, Screen.Height - 40), At(cell));
        }

        // Create2 fills cells 13 and 14 and Create1 fills 17. The next two drops are refused and
        // leave nothing behind.
        Drop("Create2", 13);
        Drop("Create1", 17);
        Drop("Create3", 14);
        Drop("Create2", 11);
        Assert.Equal([13, 14, 17], Occupied());
        Assert.Null(UiStage.FindVisible("MoveBuild"));

        // The building is picked up by its second cell. Over 17 it is refused and returns to 13
        // and 14; the next drag moves it to 40 and 41.
        host.Drag(At(14), At(17) + new Vector2(40, 0));
        Assert.Equal([13, 14, 17], Occupied());
        host.Drag(At(14), At(40) + new Vector2(40, 0));
        Assert.Equal([17, 40, 41], Occupied());
        host.Screenshot("grid");
    });

    [Fact]
    public void EveryButtonOfTheSkinSceneWorks() => Isolated.Run(() =>
    {
        var host = Open("skin");
        host.StepSeconds(3);
        var buttons = (UiList)UiStage.FindVisible("TestButtons/buttons")!;
        foreach (var button in buttons.Children)
        {
            // Action buttons are pressed repeatedly to go through more than their first action.
            for (int press = 0; press < (button.Name.StartsWith("Action") ? 12 : 1); press++)
                host.Tap(button);
            host.Step(5);
        }

        host.Screenshot("skin");
        var skin = World.FindComponent<TestSkinColor>()!;
        Assert.Equal(skin.HairColors[1], skin.HairColor);
        Assert.Equal("holdone_walk", Enumerable.Range(0, 7).Select(_ => skin.ActionWalk()).ToList()[^1]);
    });

    private static HeadlessHost Open(string scene)
    {
        var host = BootedGame.Start(options: new LaunchOptions { Scene = scene, Dev = true });
        host.Step(5);
        return host;
    }
}
