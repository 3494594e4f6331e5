using Frytide.Game.Tests.Lobby;
using Frytide.Game.Tests.Tutorial;

namespace Frytide.Game.Tests.Modes;

public class DiningRoomViewTests
{
    [Fact]
    public void ATableShowsThePartnersColourAndGoesBackToItsOwnWhenTheStateSaysSo() => Isolated.Run(() =>
    {
        var (host, scene) = EnterTheDiningRoom();
        var view = scene.WaiterRestLayout!.mDiningTableControllerSet[0];
        var own = view.mDiningTable!.TableColor;
        var state = view.TableState.Clone();

        state.Color = TABLE_COLOR.yellow;
        view.TableState = state;
        host.Step(3);
        Assert.EndsWith("yellow_table1", TableSprite(view));

        state.Color = own;
        view.TableState = state;
        host.Step(3);
        Assert.EndsWith($"{own}_table1", TableSprite(view));
    });

    private static string TableSprite(DiningTableController view) =>
        view.mTableSet!.Table!.GetComponent<SpriteRenderer>()!.Sprite!.Name;

    /// <summary>The diner's second level in the mode of two jobs on one device, running.</summary>
    private static (HeadlessHost Host, GamingSceneRK Scene) EnterTheDiningRoom()
    {
        var host = new TestLobby(prepare: () =>
        {
            DBGameRecord.Model.SetOpenLevelId(1, 2);
            DBGameRecord.Model.playerName = "Olive";
            DBGameRecord.Model.SetGuide(GuideDataType.GUIDE_SECOND_START_GAME);
            Lessons.MarkAllSeen();
            PlayerManager.Inst.mPlayerMode = PlayerMode.MULT_LOCAL;
        }).Host;
        PlayerLevelManager.Inst.SetLevelId(1, 2, ExLevelMode.NORMAL);
        TestLobby.Root.SwitchToKitchen();
        host.StepUntil(() => GamePlay.CurrentGamePlay is GamePlayRK { IsRunning: true }, what: "the chef-and-waiter level to run");
        return (host, (GamingSceneRK)TestLobby.Root.GetComponent<GamingSceneLoader>()!.HFGaming);
    }
}
