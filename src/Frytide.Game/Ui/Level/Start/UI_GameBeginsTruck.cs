/*
 * Adapts the start panel to food trucks by overriding the steps that the base class calls while it
 * fills the view, checks energy and closes, and leaves the order of those steps to the base.
 */
namespace Frytide.Game.Ui.Level.Start;

/// <summary>The start panel of a food-truck level: no shop, no guides, and the truck's own energy.</summary>
public sealed class UI_GameBeginsTruck : UI_GameBegins
{
    protected override void OnHideFunction()
    {
        if (IsInKitchen)
        {
            AnswerKitchen(isPracticeMode: false);
        }
        else if (mQuitType == UIQuitType.PLAY)
        {
            SwitchRestaurantUtility.ChangeTruck(PlayerManager.Inst.CurRestId, mCurentLevel);
        }
    }

    protected override bool IsRestComplete(int restId) => FoodTruckHelper.IsCompletedTruck(restId);

    protected override void InitButtonsPosition()
    {
        View.Shop.Visible = View.arrow.Visible = false;
        // With the shop button hidden, Play stands in the middle instead of at its offset.
        View.Play.X = UiStage.Width / 2;
    }

    protected override void SetShopBtnTip(bool isCheck) => View.arrow.Visible = false;

    protected override bool PreparePlay() => PreparePlay(EnergyTypes.FoodTruckEnergy);

    /// <summary>
    /// Left empty so that the list of guide steps stays empty and OnShown finds nothing to start.
    /// </summary>
    protected override void SetViewGuide(LevelData levelData)
    {
    }
}
