/*
 * Fills a small tip from the debris manager and the player's count each time it is enabled, then
 * lets it spring open; Close shrinks it before the widget goes.
 */
using System.Globalization;

namespace Frytide.Game.Ui.Hub;

/// <summary>Says what booster debris is for and how much the player has, beside the start panel's debris button.</summary>
[UIWidget(Pool = true)]
public sealed class UI_TipsBoosterDebris : UIBase<View_tips_BoosterDebris>
{
    /// <summary>
    /// The widget closes only when the shrinking ends. Unscaled time lets that happen even while
    /// the game's time stands still.
    /// </summary>
    public void Close() => View.TweenScale(Vector2.Zero, 0.3f).Ease(Ease.InSine).Unscaled().OnComplete(CloseMySelf);

    protected override void OnEnable(IUIParams? p, bool refresh)
    {
        base.OnEnable(p, refresh);
        var whole = BoosterDebrisManager.BoosterDebris_WholeCount;
        View.txtTitle.Text = Localization_UIProperty.Text("booster_debris");
        View.txtDes.Text = string.Format(CultureInfo.InvariantCulture, Localization_UIProperty.Text("desc_boosterDebris"), whole);
        View.txtWays.Text = Localization_UIProperty.Text("ObtainWays");
        View.progress.Min = 0;
        View.progress.Max = whole;
        View.progress.Value = PlayerManager.Inst.BoosterDebris;
        // Each opening grows from nothing, whatever scale the pooled view was left with.
        View.Scale = Vector2.Zero;
        View.TweenScale(Vector2.One, 0.3f).Ease(Ease.OutBack).Unscaled();
    }
}
