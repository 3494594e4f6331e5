/*
 * Offers two ways out, rating or feedback, and both close the window. The time of asking is noted
 * when the window is set up, whatever the answer, and written to disk when it is disabled.
 */
namespace Frytide.Game.Ui.Hub;

/// <summary>Asks the player to rate the game, or to write to us instead.</summary>
[UIWindow(Enter = WindowAnimType.ScaleToNormal, Exit = WindowAnimType.ScaleToZero)]
public sealed class UI_RateMe : UIBase<View_RateMe>
{
    public override TitleShowStates TitleShowState => TitleShowStates.Hide;

    protected override void OnInit(IUIParams? p)
    {
        base.OnInit(p);
        View.rate.Clicked.Set(Rate);
        View.feedback.Clicked.Set(GoFeedBack);
        DBGameRecord.Model.PopRateTime = UTCTimeStamp.Now;
    }

    protected override void OnEnable(IUIParams? p, bool refresh)
    {
        base.OnEnable(p, refresh);
        HeroinePortrait.Show(View.heroine).Forget();
    }

    protected override void OnDisable(bool refresh)
    {
        base.OnDisable(refresh);
        DBGameRecord.Flush();
    }

    private void Rate()
    {
        QFSysUtils.GetInstance().RateMe();
        QFGameAnalytics.Inst.TrackGO2Rate();
        JumpRateAndClose();
    }

    private void JumpRateAndClose()
    {
        // Set only on the rating path and flushed at once; going to feedback leaves it as it was.
        LocalSettings.Model.IsGoRate = true;
        LocalSettings.Flush();
        CloseMySelf();
    }

    private void GoFeedBack()
    {
        UI_Settings.OnServiceButtonClock();
        CloseMySelf();
    }
}
