using Frytide.Game.Tests.Lobby;
using Frytide.Game.Tests.Tutorial;

namespace Frytide.Game.Tests.Modes;

public class DiningRoomViewTests
{
    [Fact]
    public void ATableShowsThePartnersColourAndGoesBackToItsOwnWhenTheStateSaysSo() => Isolated.Run(() =>
    {
        var (host, scene) = EnterTheDiningRoom();
        host.Screenshot("dining_room");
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

    [Fact]
    public void TheWaitressWearsHerOwnDressAndHairNotThePlayersWhichTheChefWears() => Isolated.Run(() =>
    {
        var (host, scene) = EnterTheDiningRoom();
        host.Step(10);
        var (chef, waitress) = (scene.KitchenLayout.RoleModel!.Forward.Animation.Skeleton, scene.WaiterRestLayout!.RoleModel!.Forward.Animation.Skeleton);
        Assert.NotSame(chef.FindSlot("torso")!.Attachment, waitress.FindSlot("torso")!.Attachment);
        Assert.NotEqual(chef.FindSlot("hair-front")!.Color, waitress.FindSlot("hair-front")!.Color);
        Assert.NotSame(chef.FindSlot("hat")!.Attachment, waitress.FindSlot("hat")!.Attachment);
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
