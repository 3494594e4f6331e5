using System.Globalization;

namespace Frytide.Game.Ui.Level.Start;

/// <summary>
/// The large digits before a networked level; it closes after the 0. Below them stand the goals that the two players must reach
/// together by the end, as no other card shows them before the match.
/// </summary>
[UIWindow(Enter = WindowAnimType.None, Exit = WindowAnimType.None, Pool = true)]
public sealed class UI_GameStartCountDown : UIBase<View_effect_Countdown>
{
    public void InCallBack(UiWindow window)
    {
    }

    public void Play(int seconds)
    {
        View.Icon.Url = $"{GameDef.UI_PACKAGE_GAMINGUI}downCount{seconds}";
        View.t0.Play(onComplete: seconds == 0 ? CloseMySelf : null);
    }

    protected override void OnEnable(IUIParams? p, bool refresh)
    {
        base.OnEnable(p, refresh);
        ShowGoals(GamePlay.CurrentGamePlay is GamePlayRK { IsMultiPlayerGame: true } match ? match.LevData : null);
    }

    private void ShowGoals(LevelData? level)
    {
        var list = View.GoalList;
        list.RemoveChildrenToPool();
        View.goals.Visible = level != null && MatchGoals.Of(level).Any();
        if (!View.goals.Visible)
        {
            return;
        }

        View.GoalsTitle.Text = string.Format(CultureInfo.InvariantCulture, PanelTexts.Ui("UI_MatchGoals"), $"{level!.total / 60}:{level.total % 60:00}");
        foreach (var (score, target) in MatchGoals.Of(level))
        {
            var row = (View_target_icon_num)list.AddItemFromPool(View_target_icon_num.Url);
            row.Icon.Url = score switch
            {
                CollectType.COIN => PlayerManager.Inst.RestCoinUrl(level.restaurant_id),
                CollectType.LIKE => GameDef.URL_ICON_GREAT,
                _ => GameDef.URL_COIN_HEART,
            };
            row.Num.Text = $"X{target}";
        }
    }
}
