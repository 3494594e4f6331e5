/*
 * Pays the gems in OnEnable, so the tap on the chest only plays the opening, lets the gems fly and
 * closes the window. Opened without its Args it pays nothing, and a tap just closes it.
 */
namespace Frytide.Game.Progression.Story;

/// <summary>A chest with a story gift's gems, which are paid as it appears.</summary>
[UIWindow(Enter = WindowAnimType.ScaleToNormal, Exit = WindowAnimType.ScaleToZero, Pool = true)]
public sealed class UI_StoryReward : UIBase<View_StoryReward>
{
    private const double OpeningSeconds = 0.8;

    private Args? _args;
    /// <summary>
    /// Tells that the chest has been tapped in this opening, not that the gems were paid. It is set
    /// before the first await, so more taps during the animation do nothing.
    /// </summary>
    private bool acquired;

    public override TitleShowStates TitleShowState => TitleShowStates.Show;

    public override TitlePanelStates TitlePanelState => TitlePanelStates.Money;

    protected override void OnInit(IUIParams? p)
    {
        base.OnInit(p);
        View.Button.Clicked.Set(() => OpenChest().Forget());
    }

    protected override void OnEnable(IUIParams? p, bool refresh)
    {
        base.OnEnable(p, refresh);
        View.Package.Title.Text = PanelTexts.Ui("Congratulation");
        View.Package.Desc.Text = PanelTexts.Ui("ClickToClaim");
        View.Package.click.Stop();
        View.Package.fade.Play();
        View.Package.loop.Play(UiTransition.Endless);
        // Takes out the gem item of an earlier opening, since the pooled window would otherwise
        // show both.
        View.Package.Reward.RemoveChildrenToPool();
        acquired = false;
        _args = p as Args;
        if (_args is not null)
        {
            PlayerManager.Inst.GainGameGem(_args.GemQuantity, SourceType.DailyTask);
            var item = (View_HamburgRewardItem)View.Package.Reward.AddItemFromPool();
            item.ItemIcon.Url = TaskHelper.GetPropIconUrl($"{(int)ResType.gem}");
            item.quantity.Text = $"x{_args.GemQuantity}";
        }
    }

    private async Task OpenChest()
    {
        if (acquired)
        {
            return;
        }

        acquired = true;
        if (_args is not null)
        {
            View.Package.loop.Stop();
            // The opened transition starts when the click transition ends, while the wait below
            // counts from the start of the click.
            View.Package.click.Play(() => View.Package.opened.Play());
            await Wait.RealSeconds(OpeningSeconds);
            MediaManager.Inst.PlayVoice(GameDef.SOUND_FLY_DIAMOND).Forget();
            // Awaited because the effect is given this window's reward list, which should stay up
            // until the gems have flown.
            await FlyResChangedEffect.PlayReverse(ResType.gem, View.Package.Reward);
        }

        CloseMySelf();
    }

    /// <summary>The gems in the chest.</summary>
    public sealed record Args(int GemQuantity) : IUIParams;
}
