namespace Frytide.Game.Modes.FoodTruck;

/// <summary>
/// Ends a lost food-truck level: it takes the truck's own energy, pays nothing, gives no advice, and its one button
/// replays the level from the truck's start panel.
/// </summary>
[UIWindow(Enter = WindowAnimType.Rise, Exit = WindowAnimType.Fall, Pool = true, IgnoreBack = true)]
public sealed class UI_FailedTruckPanel : UI_FailedPanel
{
    private const float ButtonEntrySeconds = 0.8f;

    public override void onRestartGame() => Replay<UI_GameBeginsTruck>()?.SetIsOpenShop(false);

    public override void AutoSelectBoostRestartGame() => Replay<UI_GameBeginsTruck>()?.SelectRecommendBoost();

    protected override void CheckAddBackAction()
    {
    }

    protected override void InitButtons()
    {
        Array.ForEach(Buttons, button => button.Scale = Vector2.Zero);
        View.shop.Visible = false;
        View.replay.Visible = GamePlay.CurrentGamePlay is not GamePlayRK { IsMultiPlayerGame: true };
        View.replay.X = UiStage.Width / 2;
    }

    // The coins of a lost truck level are not paid, so they are not shown either.
    protected override void AddCoin() => View.title.Visible = View.earned.Visible = false;

    protected override void DecreaseResource() => ChargeEnergy(EnergyTypes.FoodTruckEnergy);

    protected override void ShowFailTip()
    {
        View.enery_disappear.Icon.Url = "ui://Common/energyC_icon";
        View.failtip.Visible = false;
        IsButtonActive = true;
        SetSmallTipContent();
    }

    // The level's records close only once the close button has come in.
    protected override void SetViewButton()
    {
        View.Close.Touchable = false;
        View.Close.TweenScale(Vector2.One, ButtonEntrySeconds).Ease(Ease.OutElastic).OnComplete(() =>
        {
            View.Close.Touchable = true;
            SendGameLog();
            ResetPlayingLevelId();
        });
        View.replay.Touchable = false;
        View.replay.TweenScale(Vector2.One, ButtonEntrySeconds).Ease(Ease.OutElastic).OnComplete(() => View.replay.Touchable = true);
    }
}
