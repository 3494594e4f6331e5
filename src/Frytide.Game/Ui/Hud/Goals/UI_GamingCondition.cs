/*
 * Fills two pooled lists from the level's data, one with the timer and customer counter and one
 * with the forbidden rules, then keeps the first up to date from events. OnInit registers the
 * listeners and Start builds the lists. Timer and count updates follow one pattern: a gain of zero
 * writes the text at once, any other flies in and changes the text on landing. The countdown
 * warning joins an animation with a looping sound that loads asynchronously, and a frozen clock
 * holds both back until it runs again.
 */
using System.Globalization;

namespace Frytide.Game.Ui.Hud.Goals;

/// <summary>Shows what ends the level, a time or a number of customers, and what the level forbids.</summary>
public sealed class UI_GamingCondition(View_GamingUI display)
{
    /// <summary>In a level whose kind does not say, a larger total is taken for seconds and a smaller one for customers.</summary>
    private const int MostCustomers = 50;
    private const float SwellScale = 2;
    private const float SwellSeconds = 1;
    private const string RuleIconPrefix = "ui://Common/no_";

    private static readonly Color FrozenColor = new(0, 1, 1, 1);

    private readonly View_GamingUI Display = display;
    private readonly PlayerLevelManager _playLevelMgr = PlayerLevelManager.Inst;
    private readonly QFEventListenerHelper mEvtHelper = new();
    private readonly Dictionary<string, UiComponent> _notAllowViews = [];
    /// <summary>
    /// Taken from the first item set up and used for all later ones, because a pooled item can come
    /// back in the frozen colour.
    /// </summary>
    private Color? _TimerFrontColor;
    /// <summary>
    /// The seconds last shown or reached by additions, in whole numbers; a gain builds on this.
    /// </summary>
    private int mTimerMax;
    /// <summary>
    /// Zero while no warning sound is held.
    /// </summary>
    private int mTimeSoundHandle;

    /// <summary>Changes whenever the warning stops, so that a sound that was still loading then can tell.</summary>
    private int _warningRun;

    public View_timer_view? mTimerView { get; private set; }

    public View_timer_view? mCountView { get; private set; }

    public UiList GuideTarget => Display.conditionList;

    public void OnInit()
    {
        mEvtHelper.Clear();
        mEvtHelper.Listen<GameEventTypeUpdateTimer>(OnUpdateTimer);
        mEvtHelper.AddEventListener(GameEventTypeGeneratedCustomer.EVENT_ID, OnUpdateCustomerCount);
        mEvtHelper.AddEventListener(GameEventTypeLostCount.EVENT_ID, OnUpdateCustomerCount);
    }

    public void OnDestroy()
    {
        mEvtHelper.Clear();
        StopWaringSound();
    }

    public void Start() => InitConditionList();

    public void Stop() => StopWaringSound();

    /// <param name="type">"trash", "burn", "unhappy", "angry" or "lost".</param>
    public UiComponent? GetNotAllowView(string type) => _notAllowViews.GetValueOrDefault(RuleIconPrefix + type);

    public void InitConditionList()
    {
        // AddLimits sets only the views this level has, so both are emptied first, lest one point
        // to an item already back in the pool.
        mTimerView = mCountView = null;
        GuideTarget.RemoveChildrenToPool();
        AddLimits(_playLevelMgr.mLevelData!);
        GuideTarget.ResizeToFit();

        _notAllowViews.Clear();
        Display.allowList.RemoveChildrenToPool();

        // In a match a broken rule is counted and play goes on: the match's clock and scores alone decide it.
        if (GamePlay.CurrentGamePlay is GamePlayRK { IsMultiPlayerGame: true })
        {
            Display.allowList.ResizeToFit();
            return;
        }

        AddRule("burn", _playLevelMgr.IsLevelAllowBurn());
        AddRule("trash", _playLevelMgr.IsLevelAllowUseTrash());
        AddRule("lost", _playLevelMgr.IsLevelAllowLostCustomer());
        AddRule("unhappy", _playLevelMgr.IsLevelAllowCustomerUnhappy());
        AddRule("angry", _playLevelMgr.IsLevelAllowCustomerAngry());
        Display.allowList.ResizeToFit();
    }

    public void SetItemView(View_timer_view item, string url, string txt, string bgName)
    {
        item.t0.Stop();
        item.t1.Stop();
        item.Icon.Url = url;
        item.Txt.Text = txt;
        item.Txt.Color = _TimerFrontColor ??= item.Txt.Color;
        item.bg.SelectedPage = bgName;
        item.timer_waring.Visible = item.flyScore.Visible = false;
    }

    /// <summary>
    /// With no gain, val is the new time: 58.7 is shown formatted and leaves 58 in mTimerMax. With
    /// a gain, val is not used: 10 more makes 68, and the label follows when the flight lands. The
    /// total is read only then, so an update during the flight is kept.
    /// </summary>
    public void RefeshTimer(float val, int add)
    {
        if (mTimerView is not { } timer)
        {
            return;
        }

        if (add == 0)
        {
            mTimerMax = (int)val;
            timer.Txt.Text = QFUtils.TimerFormatStr(val);
        }
        else
        {
            mTimerMax += add;
            FlyIn(timer, $"+{HudArt.Number(add)}s", () => QFUtils.TimerFormatStr(mTimerMax));
        }
    }

    public void RefreshCount(float val, int add)
    {
        // AddLimits makes at least one of the two views for every level, so neither being there
        // means that the lists are not built yet.
        if (mCountView is null && mTimerView is null)
        {
            InitConditionList();
        }

        if (mCountView is not { } counter)
        {
            return;
        }

        string text = val.ToString(CultureInfo.InvariantCulture);
        if (add == 0)
        {
            // Customers who arrive during a flight must not be put back when it lands.
            counter.Data = counter.Txt.Text = text;
        }
        else
        {
            // Data holds the newest text while the old one stays on show; the landing reads it
            // then, so a second update in between is not lost.
            counter.Data = text;
            FlyIn(counter, "+" + HudArt.Number(add), () => (string)counter.Data);
        }
    }

    public async Task SetWaringState(bool state)
    {
        StopWaringSound();
        ShowWarning(state);
        if (!state || mTimerView is null)
        {
            return;
        }

        // The number tells whether this call is still the latest. If it was 5 here and
        // StopWaringSound made it 6 during loading, the sound that arrives is no longer wanted and
        // is stopped at once, without touching a newer handle.
        int run = _warningRun;
        int sound = await MediaManager.Inst.PlayVoice(GameDef.SOUND_TIMER_COUNT_DOWN, loop: true);
        if (run != _warningRun)
        {
            MediaManager.Inst.StopVoice(sound);
            return;
        }

        mTimeSoundHandle = sound;
        // The clock may have been frozen while the sound loaded, when there was no handle to
        // pause.
        CheckFrozenMode();
    }

    public void StopWaringSound()
    {
        // Counted up even with no handle, since a sound may still be loading.
        _warningRun++;
        if (mTimeSoundHandle != 0)
        {
            MediaManager.Inst.StopVoice(mTimeSoundHandle);
            mTimeSoundHandle = 0;
        }
    }

    /// <summary>A frozen clock does not warn.</summary>
    public void CheckFrozenMode()
    {
        // The icon serves as the record of the frozen state, so a change to how it is set also
        // changes what this test finds.
        if (mTimerView?.Icon.Url == HudArt.FrozenTimeIcon)
        {
            ShowWarning(false);
            MediaManager.Inst.PauseVoice(mTimeSoundHandle);
        }
    }

    public void SetFrozened(bool state)
    {
        if (mTimerView is not { } timer)
        {
            return;
        }

        // The icon must change before CheckFrozenMode runs, which reads it.
        timer.Icon.Url = state ? HudArt.FrozenTimeIcon : HudArt.TimeIcon;
        timer.Txt.Color = state ? FrozenColor : _TimerFrontColor ?? Color.White;
        CheckFrozenMode();
        timer.t2.Play();
        if (!state && mTimeSoundHandle != 0)
        {
            ShowWarning(true);
            MediaManager.Inst.ResumeVoice(mTimeSoundHandle);
        }
    }

    /// <summary>
    /// Takes the total as a function, so that it is worked out when the transition reaches its hide
    /// label and not when the flight starts.
    /// </summary>
    private static void FlyIn(View_timer_view item, string gain, Func<string> total)
    {
        item.flyScore.Visible = true;
        item.flyScore.Text = gain;
        item.t1.PlayUntilHide(() =>
        {
            item.flyScore.Visible = false;
            item.Txt.Text = total();
            item.Txt.Scale = new Vector2(SwellScale);
            item.Txt.TweenScale(Vector2.One, SwellSeconds);
        });
    }

    private void OnUpdateTimer(GameEventTypeUpdateTimer evt) => RefeshTimer(evt.mTime, evt.mAddCount);

    private void OnUpdateCustomerCount(object? evt)
    {
        // In a level that counts lost customers, those still to come are beside the point.
        bool countsLosses = _playLevelMgr.mLevelData?.type == LevelType.LOST_CUSTOMER;
        if (evt is GameEventTypeGeneratedCustomer arrivals && !countsLosses)
        {
            // The counter shows those still to come: 12 of 30 leave 18.
            RefreshCount(arrivals.mTotalCount - arrivals.mCount, arrivals.AddCount);
        }
        else if (evt is GameEventTypeLostCount losses && countsLosses && mCountView is { } counter)
        {
            counter.Txt.Text = OutOf(losses.mCount, losses.mTotalCount);
            counter.t2.Play();
        }
    }

    private static string OutOf(int count, int total) => $"{HudArt.Number(count)}/{HudArt.Number(total)}";

    private void ShowWarning(bool state)
    {
        mTimerView?.timer_waring.Visible = state;
        if (state)
        {
            mTimerView?.t0.KeepLooping();
        }
        else
        {
            mTimerView?.t0.Stop();
        }
    }

    private void AddLimits(LevelData level)
    {
        // These two kinds get a timer whatever their total. For a kind not named in the branches
        // below the total decides: 51 gives a timer, 50 a counter reading 0/50.
        bool hasBothLimits = level.type is LevelType.FIXED_TIME_AND_COUNT or LevelType.TEAM_FIXED_TIME;
        if (level.type == LevelType.INFINITE)
        {
            mTimerView = AddItem(HudArt.TimeIcon, "∞", "white");
        }

        if (level.type == LevelType.FIXED_TIME)
        {
            AddTimer(level.total);
        }
        else if (level.type == LevelType.FIXED_CUSTOMER)
        {
            AddCounter(HudArt.CustomerIcon, HudArt.Number(level.total));
        }
        else if (level.type == LevelType.LOST_CUSTOMER)
        {
            AddCounter("ui://Common/lostcus", OutOf(0, level.total));
        }
        else if (hasBothLimits || level.total > MostCustomers)
        {
            AddTimer(level.total);
            if (level.max_customer >= 1)
            {
                // The dining room's guests come for as long as the clock runs, so its counter counts those who have come.
                AddCounter(HudArt.CustomerIcon, HudArt.Number(level.type == LevelType.TEAM_FIXED_TIME ? GuestsCome : level.max_customer));
            }
        }
        else
        {
            AddCounter(HudArt.CustomerIcon, OutOf(0, level.total));
        }
    }

    private static int GuestsCome => (GamePlay.CurrentGamePlay as GamePlayRK)?.GuestsCome ?? 0;

    private void AddTimer(int seconds)
    {
        mTimerView = AddItem(HudArt.TimeIcon, QFUtils.TimerFormatStr(seconds), "white");
        mTimerMax = seconds;
    }

    private void AddCounter(string icon, string text) => mCountView = AddItem(icon, text, "blue");

    private View_timer_view AddItem(string icon, string text, string page)
    {
        var item = (View_timer_view)GuideTarget.AddItemFromPool();
        SetItemView(item, icon, text, page);
        return item;
    }

    private void AddRule(string rule, bool isAllowed)
    {
        if (!isAllowed)
        {
            var item = (View_not_allow_bar)Display.allowList.AddItemFromPool();
            item.Icon.Url = RuleIconPrefix + rule;
            _notAllowViews[RuleIconPrefix + rule] = item;
        }
    }
}
