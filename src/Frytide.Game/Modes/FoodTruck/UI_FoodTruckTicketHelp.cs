/*
 * Writes the localized texts and replays the t0 transition in OnEnable, so a window reused from
 * the pool gets fresh texts and starts its animation again each time it is enabled.
 */
namespace Frytide.Game.Modes.FoodTruck;

/// <summary>Explains the golden ticket on three cards; a tap anywhere closes it.</summary>
[UIWindow(Enter = WindowAnimType.ScaleToNormal, Exit = WindowAnimType.ScaleToZero, Pool = true)]
public sealed class UI_FoodTruckTicketHelp : UIBase<View_FoodTruckTicketHelp>
{
    public override TitleShowStates TitleShowState => TitleShowStates.Hide;

    protected override void OnEnable(IUIParams? p, bool refresh)
    {
        base.OnEnable(p, refresh);
        View.Card1.Text = Localization_UIProperty.Text("FoodTruckTicketTip1");
        View.Card2.Text = Localization_UIProperty.Text("FoodTruckTicketTip2");
        View.Card3.Text = Localization_UIProperty.Text("FoodTruckTicketTip3");
        View.Title.Text = Localization_UIProperty.Text("FoodTruckTicketTitle");
        View.close.Title = Localization_UIProperty.Text("UI_TapContinue");
        View.t0.Play();
        // The closing tap is handled by the background; View.close receives only its title here.
        View.bg.Clicked.Set(CloseMySelf);
    }
}
