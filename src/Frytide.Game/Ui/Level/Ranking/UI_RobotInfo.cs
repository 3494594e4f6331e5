/*
 * Shows one rival's card. OnEnable acts only when given Args, and Show fills in the portrait and
 * texts before it waits for the chef to be dressed and set idling.
 */
namespace Frytide.Game.Ui.Level.Ranking;

/// <summary>A rival's card.</summary>
[UIWindow(Enter = WindowAnimType.Fall, Exit = WindowAnimType.Rise, Pool = true)]
public sealed class UI_RobotInfo : UIBase<View_RobotInfo>
{
    private const float ChefScale = 95;

    protected override void OnEnable(IUIParams? p, bool refresh)
    {
        base.OnEnable(p, refresh);
        if (p is Args args)
        {
            Show(args).Forget();
        }
    }

    private async Task Show(Args args)
    {
        var rival = args.Info;
        // The list's cache owns this texture and unloads it in ClearCachedHead, so the card must
        // not; null shows the loading sign.
        UI_RankingList.RefreshItemHeadIcon(View.head, args.HeadTex);
        View.name.Text = rival.Name;
        View.restName.Text = RestaurantProperty.Read(rival.RestId) is { } rest ? PanelTexts.Kitchen(rest.display_name) : "";
        View.levelNum.Text = PanelTexts.Number(rival.LevelId);
        View.heartNum.Text = PanelTexts.Number(rival.Heart);
        (await PanelCharacter.Dress(View.role, rival.Appearance, ChefScale, args.loader))?.PlayAction("idle");
    }

    /// <summary>The rival, with the portrait from its row if that has arrived.</summary>
    public sealed record Args(IResLoader loader, RankingRobot Info, UiTexture? HeadTex) : IUIParams;
}
