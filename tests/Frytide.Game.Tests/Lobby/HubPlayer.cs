/*
 * Sets up the player record so that tests can begin at the hub without naming or guide pop-ups.
 * Start builds a TestLobby with Prepare as part of its preparation and steps once; WaitForHub is
 * then called on the returned host when the test needs the hub itself showing.
 */
namespace Frytide.Game.Tests.Lobby;

/// <summary>Brings a named player who has seen every guide to the hub.</summary>
public static class HubPlayer
{
    public static UI_Main Hub => UIKit.Inst.Find<UI_Main>()!;

    public static UI_GameTitle Title => UIKit.Inst.Find<UI_GameTitle>()!;

    public static HeadlessHost Start(int level, Action? prepare = null, string? folder = null)
    {
        var host = new TestLobby(folder: folder, prepare: () =>
        {
            // The caller's own preparation runs second, so it can override anything Prepare has
            // set.
            Prepare(level);
            prepare?.Invoke();
        }).Host;
        host.Step();
        return host;
    }

    public static void Prepare(int level)
    {
        var record = DBGameRecord.Model;
        record.playerName = "Olive";
        record.SetActionTime(ActionDef.ACTION_SHOW_RECOMMEND, long.MaxValue);
        record.LastCheckInDateTime2 = TimeUtils.GetLocalTimeStamp();
        PlayerManager.Inst.SetOpenLevel(1, level);
        // Each public field of GuideDataType is taken as a guide's key, so a new guide is covered
        // without a change here. A field that is not a static string would break the loop.
        foreach (var guide in typeof(GuideDataType).GetFields())
        {
            record.SetGuide((string)guide.GetValue(null)!);
        }
    }

    /// <summary>Escapes from whatever greets the player.</summary>
    public static void WaitForHub(this HeadlessHost host)
    {
        host.StepSeconds(1);
        // Each Escape gets two seconds to take effect, and at most five are sent. If a panel still
        // covers the hub after that, the wait below decides.
        for (int tries = 0; tries < 5 && UIKit.Inst.HasOverlayPanel(); tries++)
        {
            host.Press(Key.Escape);
            host.StepSeconds(2);
        }

        host.StepUntil(() => Hub.UIState == UIStates.Showing, what: "the hub");
    }
}
