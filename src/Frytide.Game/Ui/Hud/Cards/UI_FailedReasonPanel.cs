namespace Frytide.Game.Ui.Hud.Cards;

/// <summary>Points at what broke a rule and says why. The level waits for it before it offers to go on.</summary>
[UIWidget(Pool = true)]
public sealed class UI_FailedReasonPanel : UIBase<View_failureprompted>
{
    private const float EdgeMargin = 12;

    protected override void OnEnable(IUIParams? p, bool refresh)
    {
        base.OnEnable(p, refresh);
        if (p is Args args)
        {
            MediaManager.Inst.PlayVoice(GameDef.SOUND_LEVEL_MISS).Forget();
            View.tip.icon.Url = args.iconurl;
            View.tip.content.Text = args.content;
            PointAt(UiStage.Root.ScreenToLocal(args.tipPos));
        }

        View.tip.act_in.Play(() => View.tip.act_out.Play(CloseMySelf));
    }

    protected override void OnDisable(bool refresh)
    {
        base.OnDisable(refresh);
        View.tip.act_in.Stop();
        View.tip.act_out.Stop();
        if (refresh)
        {
            mEvtHelper.DispatchEvent(GamingUIEventShowReasonFinish.Create());
        }
    }

    /// <summary>Near an edge the balloon stays on the screen and only its tail leans towards the spot.</summary>
    private void PointAt(Vector2 spot)
    {
        View_failure_tip tip = View.tip;
        float reach = (tip.Width / 2) + EdgeMargin;
        tip.SetPosition(Math.Clamp(spot.X, reach, UiStage.Width - reach), Math.Clamp(spot.Y, tip.Height + EdgeMargin, UiStage.Height));
        float lean = (tip.Width / 2) - tip.tail.Width;
        tip.tail.X = ((tip.Width - tip.tail.Width) / 2) + Math.Clamp(spot.X - tip.X, -lean, lean);
    }

    /// <param name="tipPos">A point of the screen, y down.</param>
    public sealed record Args(string content, string iconurl, Vector2 tipPos) : IUIParams;
}
