/*
 * Fills the card with the level's goals and boosters, then closes it after a delay or on a tap of
 * the background. ShowNormalMode arms delaySate, and both ways out go through CloseMySelf, which
 * acts only while that flag is set. OnHide then dispatches the start event. ShowNormalMode has to
 * run after OnEnable, which disarms the flag and would cancel the countdown.
 */
namespace Frytide.Game.Ui.Hud.Cards;

/// <summary>The card that recalls the goals just before a level. The level starts when it has gone.</summary>
[UIWindow(Enter = WindowAnimType.Fall, Exit = WindowAnimType.Rise, Pool = true)]
public sealed class UI_ReadyPanel : UIBase<View_target>
{
    private const float ShowSeconds = 1.5f;

    private GameBeginTargetView? mTargetViewPanel;
    private float delayTime;
    private bool delaySate;

    public void ShowNormalMode(UI_GamingUI ui)
    {
        mTargetViewPanel ??= new GameBeginTargetView();
        mTargetViewPanel.init();
        mTargetViewPanel.SetList(View.TargetList);
        PreviewBoosters();
        delayTime = Time.Scaled;
        delaySate = true;
        bool hasBoosters = View.propPreViewList.ChildCount > 0;
        // Reads the booster count, so PreviewBoosters must come first. With the booster row at Y
        // 600 and goals 200 high, the goals start at 400, ending where the row begins; with no
        // boosters they start at 500, centred on that line.
        View.TargetList.Y = View.propPreViewList.Y - (View.TargetList.Height * (hasBoosters ? 1 : 0.5f));
    }

    public override void CloseMySelf()
    {
        // Clearing the flag before closing makes a second tap, or a tap in the same frame as the
        // timeout, do nothing.
        if (delaySate)
        {
            (delaySate, delayTime) = (false, 0);
            base.CloseMySelf();
        }
    }

    protected override void OnEnable(IUIParams? p, bool refresh)
    {
        base.OnEnable(p, refresh);
        View.bg.Touchable = true;
        View.bg.Clicked.Set(CloseMySelf);
        (delaySate, delayTime) = (false, 0);
        HeroinePortrait.Show(View.role).Forget();
    }

    protected override void Update()
    {
        if (delaySate && Time.Scaled - delayTime >= ShowSeconds)
        {
            CloseMySelf();
        }
    }

    protected override void OnHide()
    {
        base.OnHide();
        mEvtHelper.DispatchEvent(GamingUIEventStart.Create());
    }

    protected override void OnDisable(bool refresh)
    {
        base.OnDisable(refresh);
        View.bg.Clicked.Clear();
    }

    private void PreviewBoosters()
    {
        View.propPreViewList.RemoveChildrenToPool();
        foreach (string key in PlayerLevelManager.Inst.mGameItems ?? [])
        {
            UiComponent item = View.propPreViewList.AddItemFromPool();
            item.Touchable = false;
            // A key without a prop still takes a place in the row, with no icon, and counts as a
            // booster for the layout.
            item.Icon = PropDataManager.GetInstance().GetProp(key)?.Texture;
        }
    }
}
