namespace Frytide.Game.Ui.Hud.Goals;

/// <summary>A goal shown as an icon and a bar, with a badge once it is met.</summary>
public abstract class GoalBarCounter<TView>(int type, UiComponent display, TView view) : UI_ColloctBase(type, display, view)
    where TView : View_count_bar
{
    /// <summary>Landings in quick succession restart one animation, but the level waits for a signal from each.</summary>
    private int _unsignalledLandings;

    public TView MyView { get; } = view;

    public override void InitBar(string url, int max)
    {
        MyView.Icon.Url = url;
        MyView.Max = max;
        Clear();
    }

    public override void Clear()
    {
        MyView.t0.Stop();
        _unsignalledLandings = 0;
        MyView.Value = 0;
        MyView.complete_logo.Visible = false;
    }

    public override void PlayEffect(bool sendEvent)
    {
        if (Display.IsDisposed)
        {
            return;
        }

        MyView.Value = CurrentScore;
        bool isMet = CurrentScore >= MyView.Max;
        if (isMet && !MyView.complete_logo.Visible)
        {
            MyView.complete_logo.t0.Play();
        }

        MyView.complete_logo.Visible = isMet;
        _unsignalledLandings += sendEvent ? 1 : 0;
        MyView.t0.Play(SignalLandings);
    }

    public void DispatchFlyEarnFinish() => EvtMgr.DispatchEvent(GamingUIEventFlyEarnFinish.Create());

    private void SignalLandings()
    {
        while (_unsignalledLandings > 0)
        {
            _unsignalledLandings--;
            DispatchFlyEarnFinish();
        }
    }
}

/// <summary>The long bar of the first goal.</summary>
public sealed class UI_ColloctTarget1(int type, UiComponent display, View_score_bar view)
    : GoalBarCounter<View_score_bar>(type, display, view)
{
    public void SetDoubleCoinUI(bool state) => MyView.c1.SelectedIndex = state ? 1 : 0;

    public override void Clear()
    {
        base.Clear();
        SetDoubleCoinUI(false);
    }
}

/// <summary>The short bar of a further goal.</summary>
public sealed class UI_ColloctTarget2(int type, UiComponent display, View_count_bar view)
    : GoalBarCounter<View_count_bar>(type, display, view);
