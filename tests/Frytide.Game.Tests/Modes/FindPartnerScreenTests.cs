/*
 * Drives the partner-finding screen against a hosted match and compares what it shows with the
 * state of HFNetwork. Picking a job enables OK, and OK joins a match. From there one test brings
 * in a guest so that the level loads, while the other closes the screen and expects the match to
 * be left. Joining and leaving take loop steps to come through, so their results are awaited with
 * net.Until, not asserted straight after the tap.
 */
using Frytide.Game.Tests.Net;

namespace Frytide.Game.Tests.Modes;

public class FindPartnerScreenTests
{
    [Fact]
    public void APlayerPicksAJobSaysReadyJoinsAMatchAndTheScreenMakesWayForTheLevel() => Isolated.Run(() =>
    {
        var net = MatchFixtures.Host();
        var host = net.Loop;
        var screen = host.Open<UI_FindRKPlayer>();
        var view = screen.View;
        Assert.Equal(("Choose your job", false), (view.StateTxt.Text, view.OkBtn.Enabled));

        host.Tap(view.ChefBtn);
        Assert.Equal(("Press Ready when you are", true, true), (view.StateTxt.Text, view.OkBtn.Enabled, view.MeGroup.Visible));
        host.Screenshot("find_partner");
        host.Tap(view.OkBtn);
        net.Until(() => net.Heard.Exists(heard => heard.StartsWith("joined ", StringComparison.Ordinal)));
        var match = HFNetwork.Inst.CurrentMatch!;
        Assert.True(match.MatchId > 0);
        Assert.Equal(GameRole.GameRoleChef, match.LocalPlayer?.Role);
        Assert.Equal(("Waiting for your partner…", false, false), (view.StateTxt.Text, view.OkBtn.Enabled, view.WaiterBtn.Enabled));

        host.Screenshot("find_partner_waiting");

        // Once waiting, the job can no longer change.
        host.Tap(view.ChefBtn);
        Assert.Equal("Waiting for your partner…", view.StateTxt.Text);

        var partner = net.NewGuest();
        partner.Join((int)GameRole.GameRoleWaitress);
        // The host reports loading after the guest has joined and sent its own ready command; the
        // local player did its part with OK.
        partner.Call(partner.Player, "CmdPlayerReadyToLoad", []);
        partner.Flush();
        net.Until(() => net.Heard.Contains("loading"));
        host.WaitUntilClosed<UI_FindRKPlayer>();
        // A screen that closes to make way for the level must keep the match, whereas a tap on
        // Close gives it up.
        Assert.True(HFNetwork.Inst.CurrentMatch?.MatchId > 0, "the match to go on after the screen closed");
        Assert.DoesNotContain("quit", net.Heard);
    });

    [Fact]
    public void ClosingTheScreenLeavesTheMatch() => Isolated.Run(() =>
    {
        var net = MatchFixtures.Host();
        var host = net.Loop;
        var view = host.Open<UI_FindRKPlayer>().View;
        host.Tap(view.WaiterBtn);
        host.Tap(view.OkBtn);
        net.Until(() => HFNetwork.Inst.CurrentMatch?.MatchId > 0);
        Assert.False(view.ChefBtn.Enabled);

        host.Tap(view.Close);
        host.WaitUntilClosed<UI_FindRKPlayer>();
        net.Until(() => HFNetwork.Inst.CurrentMatch?.MatchId is null or 0);
    });
}
