namespace Frytide.Game.Ui.Level;

/// <summary>The card that asks for a second thought before a level is given up, and the energy that this is about.</summary>
public static class GiveUpWarning
{
    /// <summary>With less than this, paying for a level that was given up leaves too little for the next attempt.</summary>
    public const int ComfortableEnergy = 2 * EnergyManager.LevelCost;

    public static EnergyTypes CurrentEnergyType =>
        PlayerManager.Inst.CurRestMode == RestMode.Restaurant ? EnergyTypes.CommonEnergy : EnergyTypes.FoodTruckEnergy;

    public static bool CanAffordRetry(EnergyTypes type, bool showTips = false) =>
        EnergyManager.Inst.IsInfinite(type) || EnergyManager.Inst.CheckEnergy(type, ComfortableEnergy, showTips);

    public static void WarnOfChallenge(this View_failureTips card, int stepsLeft) =>
        Show(card, GameDef.URL_ICON_HAM_ICON, PanelTexts.Kitchen("txt_continue2", stepsLeft));

    public static void WarnOfEnergy(this View_failureTips card, EnergyTypes type)
    {
        var icon = type == EnergyTypes.FoodTruckEnergy ? GameDef.URL_ICON_TRUCK_0ENERGY : GameDef.URL_ICON_ENERY0;
        Show(card, icon, PanelTexts.Kitchen("txt_continue1"));
    }

    private static void Show(View_failureTips card, string icon, string text)
    {
        card.Visible = true;
        card.icon.Url = icon;
        card.content.Text = text;
        card.t0.Play(() => card.t1.Play(UiTransition.Endless));
    }
}
