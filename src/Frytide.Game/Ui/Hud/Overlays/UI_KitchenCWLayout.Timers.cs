/*
 * Drives the two timers over a machine, one for each tap. InitTimer leaves a timer empty and
 * hidden, SetStyle dresses it for a phase, and UpdateTime or UpdateTime2 fills its ring as the
 * phase goes on. Choosing a ring colour also resets the fill, so progress has to be written after
 * the style. The first timer gets its alarm from PlayWarning and StopWarning, while the second
 * loops its animation as part of the red style.
 */
namespace Frytide.Game.Ui.Hud.Overlays;

public sealed partial class UI_KitchenCWLayout
{
    /// <summary>Three colours of the ring (cooking, fresh, burning), then two dials.</summary>
    public enum STYLE
    {
        GREEN = 0,
        BLUE = 1,
        RAD = 2,
        WORK_BG = 3,
        BURN_BG = 4,
    }

    private View_cwTimer mTimerView1 => Display.timer1;

    private View_cwTimer mTimerView2 => Display.timer2;

    public void InitWorkTimer1() => InitTimer(mTimerView1);

    public void InitWorkTimer2() => InitTimer(mTimerView2);

    public void TimeBarVisible(bool state)
    {
        // Acts on a change alone, so repeating the same state leaves a burning fire as it is; a
        // real change puts the fire out.
        if (mTimerView1.Visible != state)
        {
            mTimerView1.Visible = state;
            mTimerView1.fire.Visible = false;
        }
    }

    public void TimeBar2Visible(bool state) => mTimerView2.Visible = state;

    public void SetProgressStyle(STYLE style, STYLE bgstyle)
    {
        // Goes first because it turns the small point on, and SetStyle then decides by style
        // whether it stays.
        StopWarning();
        SetStyle(mTimerView1, style, bgstyle);
    }

    public void SetProgress2Style(STYLE style, STYLE bgstyle)
    {
        mTimerView2.fire.Visible = false;
        // Stopped for each style, so that leaving red ends the loop which red starts below.
        mTimerView2.t0.Stop();
        SetStyle(mTimerView2, style, bgstyle);
        if (style == STYLE.RAD)
        {
            mTimerView2.t0.KeepLooping();
        }
    }

    /// <summary>
    /// Progress outside 0 to 1 is cut off: 1.2 fills the ring and -0.1 empties it.
    /// </summary>
    public void UpdateTime(float progress) => mTimerView1.progress.FillAmount = Math.Clamp(progress, 0, 1);

    public void UpdateTime2(float progress) => mTimerView2.progress.FillAmount = Math.Clamp(progress, 0, 1);

    public void PlayWarning()
    {
        mTimerView1.waring.Visible = true;
        TimerFire();
    }

    public void StopWarning()
    {
        mTimerView1.waring.Visible = false;
        TimerIdle();
    }

    public void TimerFire()
    {
        mTimerView1.fire.Visible = true;
        mTimerView1.t0.KeepLooping();
        mTimerView1.fire.t1.KeepLooping();
        mTimerView1.smallPoint.Visible = false;
    }

    public void TimerIdle()
    {
        mTimerView1.fire.t1.Stop();
        mTimerView1.fire.Visible = false;
        mTimerView1.smallPoint.Visible = true;
        mTimerView1.t0.Stop();
    }

    /// <summary>
    /// The ring has no clock of its own, so it stands still only while the caller also stops
    /// sending progress.
    /// </summary>
    public void SetPaused(bool state) => mTimerView1.t0.Paused = mTimerView2.t0.Paused = state;

    private static void InitTimer(View_cwTimer timer)
    {
        timer.point.Rotation = 0;
        timer.progress.FillAmount = 0;
        timer.Visible = timer.waring.Visible = timer.fire.Visible = false;
        timer.t0.Stop();
        timer.smallPoint.Visible = true;
        timer.smallPoint.t0.IgnoreTimeScale = timer.fire.t1.IgnoreTimeScale = false;
    }

    /// <summary>
    /// The two parameters share one enum but accept different halves of it. A dial passed as style
    /// changes no ring, and a ring colour passed as bgstyle leaves the dial as it was.
    /// </summary>
    private static void SetStyle(View_cwTimer timer, STYLE style, STYLE bgstyle)
    {
        timer.point.Rotation = 0;
        timer.smallPoint.Visible = style == STYLE.GREEN;
        switch (style)
        {
            case STYLE.GREEN:
                SetRing(timer, "ui://GamingUI/ck_green_fill_new", 0);
                timer.point.Url = "ui://GamingUI/ck_work_timer_point";
                break;
            case STYLE.BLUE:
                // Blue starts full, the other two empty, and the pointer keeps the picture it had.
                SetRing(timer, "ui://GamingUI/ck_blue_fill_new", 1);
                break;
            case STYLE.RAD:
                SetRing(timer, "ui://GamingUI/ck_red_fill_new", 0);
                timer.point.Url = "ui://GamingUI/ck_work_timer_point_red";
                break;
        }

        if (bgstyle is STYLE.WORK_BG or STYLE.BURN_BG)
        {
            timer.bg.Url = bgstyle == STYLE.WORK_BG ? "ui://GamingUI/ck_work_bg" : "ui://GamingUI/ck_burn_bg";
        }
    }

    private static void SetRing(View_cwTimer timer, string url, float fill)
    {
        timer.progress.Url = url;
        timer.progress.FillAmount = fill;
    }
}
