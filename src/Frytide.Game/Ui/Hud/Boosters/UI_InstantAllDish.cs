/*
 * Shows the courier window when the booster is used and closes it when the booster stops. A
 * courier still on screen is dismissed first, so a new use starts a new ride.
 */
namespace Frytide.Game.Ui.Hud.Boosters;

/// <summary>Sends for the courier, who serves everybody.</summary>
public sealed class UI_InstantAllDish : UI_BoostBase
{
    protected override string FaceColor => "teal";

    public override void OnUsed(int total)
    {
        base.OnUsed(total);
        PlayEffect(0, Vector2.Zero);
    }

    public override void PlayEffect(int id, Vector2 pos)
    {
        DismissCourier();
        UIKit.Inst.Create<UI_TakeAwayCom>();
    }

    public override void Stop()
    {
        base.Stop();
        DismissCourier();
    }

    /// <summary>
    /// Does nothing when no courier is shown.
    /// </summary>
    private static void DismissCourier() => UIKit.Inst.FindShownUI<UI_TakeAwayCom>()?.CloseMySelf();
}
