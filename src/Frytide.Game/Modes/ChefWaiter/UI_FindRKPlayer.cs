/*
 * Leads a player through joining a match. OnEnable resets the panel and subscribes to network
 * events; choosing a job unlocks the ready button, which asks the current match to join or create
 * one for that role. The answer arrives in OnJoinedMatchResult, which either lets the player try
 * again or shows the waiting text and reports the device ready to load. ShowStateContent sets both
 * the text and _isReady, the flag that locks the job choice. The window closes without quitting
 * the match only when loading starts.
 */
namespace Frytide.Game.Modes.ChefWaiter;

/// <summary>Before a match: the player picks a job, says ready, and waits for a partner; it closes when the match loads its level.</summary>
[UIWindow(Enter = WindowAnimType.Fall, Exit = WindowAnimType.Rise, Pool = true)]
public sealed class UI_FindRKPlayer : UIBase<View_FindRKPlayer>
{
    private const float MarkerOffset = 20;

    private readonly QFEventListenerHelper _evtHelper = new();
    private GameRole mRoleType;
    private bool _isReady;

    /// <summary>The screen's texts.</summary>
    public enum StateEnmu
    {
        DEFAULT = 0,
        SELECT_ROLE = 1,
        PRESS_READY = 2,
        WAIT_PLAYER = 3,
        PREPARE_PLAY = 4,
        READY_PLAY = 5,
    }

    public GameRole RoleType => mRoleType;

    public bool IsReady => _isReady;

    /// <summary>
    /// Closing by the button or on a lost connection also quits the match. OnMatchStartLoading
    /// therefore calls the base method, which leaves the match alone.
    /// </summary>
    public override void CloseMySelf()
    {
        base.CloseMySelf();
        HFNetwork.Inst.CurrentMatch?.Quit(MatchEndReason.None);
    }

    public void ShowStateContent(StateEnmu state)
    {
        _isReady = true;
        string? key = state switch
        {
            StateEnmu.SELECT_ROLE => "RKTipSelectRole",
            StateEnmu.PRESS_READY => "RKTipPressReady",
            StateEnmu.WAIT_PLAYER => "RKTipWaitPlayer",
            StateEnmu.PREPARE_PLAY => "RKTIPStartPlay",
            StateEnmu.READY_PLAY => "RKTIPReadytPlay",
            _ => null,
        };
        View.StateTxt.Text = key == null ? "" : Localization_UIProperty.Text(key);
        // Decides whether a job can still be chosen: SELECT_ROLE and PRESS_READY leave the choice
        // open, while WAIT_PLAYER, for one, locks it through the check in OnSelect.
        _isReady = state is not (StateEnmu.SELECT_ROLE or StateEnmu.PRESS_READY);
    }

    public void InitMatchPanel()
    {
        mRoleType = GameRole.GameRoleNone;
        View.MeGroup.Visible = false;
        SetButtonGrayed(View.OkBtn, true);
        SetButtonGrayed(View.ChefBtn, false);
        SetButtonGrayed(View.WaiterBtn, false);
        ShowStateContent(StateEnmu.SELECT_ROLE);
        // If the player is already in a match, the role comes from the match and not from the
        // reset above.
        if (HFNetwork.Inst.CurrentMatch is { MatchId: > 0, LocalPlayer: { } local })
        {
            mRoleType = local.Role;
            View.MeGroup.Visible = true;
        }
    }

    protected override void OnInit(IUIParams? p)
    {
        base.OnInit(p);
        View.ChefBtn.Clicked.Set(OnSelectChef);
        View.WaiterBtn.Clicked.Set(OnSelectWaiter);
        View.OkBtn.Clicked.Set(OnReadyOk);
        View.Close.Clicked.Set(CloseMySelf);
    }

    protected override void OnEnable(IUIParams? p, bool refresh)
    {
        base.OnEnable(p, refresh);
        _isReady = false;
        InitMatchPanel();
        // Subscribed at each opening and cleared in OnDisable, because the pooled window is
        // reused; otherwise a reopened window would handle each event twice.
        _evtHelper.Listen<EventHFNWJoinMatchResult>(OnJoinedMatchResult);
        _evtHelper.Listen<EventHFNWQuitMatch>(OnQuitMatch);
        _evtHelper.Listen<EventHFNWMatchStartLoading>(OnMatchStartLoading);
        _evtHelper.Listen<EventHFNWConnectionUpdate>(evt => OnConnectionChanged(evt.IsConnected));
    }

    protected override void OnDisable(bool refresh)
    {
        base.OnDisable(refresh);
        _evtHelper.Clear();
    }

    private static void SetButtonGrayed(UiObject button, bool grayed) => button.Enabled = !grayed;

    private void OnSelectChef() => OnSelect(GameRole.GameRoleChef, View.ChefBtn);

    private void OnSelectWaiter() => OnSelect(GameRole.GameRoleWaitress, View.WaiterBtn);

    private void OnQuitMatch(EventHFNWQuitMatch evt)
    {
    }

    /// <summary>The match goes on: the screen only makes way for the level.</summary>
    private void OnMatchStartLoading(EventHFNWMatchStartLoading evt) => base.CloseMySelf();

    private void OnSelect(GameRole role, UiObject button)
    {
        // Once the player has joined, the role sent to the match must not change under it.
        if (_isReady)
        {
            return;
        }

        mRoleType = role;
        View.MeGroup.Visible = true;
        // The marker sits 20 to the right of the button's X: a button at 100 puts it at 120.
        View.MeGroup.X = button.X + MarkerOffset;
        ShowStateContent(StateEnmu.PRESS_READY);
        SetButtonGrayed(View.OkBtn, false);
    }

    private void OnReadyOk()
    {
        SetButtonWithRoleType();
        // Not awaited; OnJoinedMatchResult handles the outcome.
        HFNetwork.Inst.CurrentMatch?.JoinOrCreateMatch((int)mRoleType).Forget();
    }

    /// <summary>Greys the other job's button.</summary>
    private void SetButtonWithRoleType()
    {
        if (mRoleType != GameRole.GameRoleNone)
        {
            SetButtonGrayed(mRoleType == GameRole.GameRoleChef ? View.WaiterBtn : View.ChefBtn, true);
        }
    }

    private void OnJoinedMatchResult(EventHFNWJoinMatchResult evt)
    {
        // An id below 1 means that the join failed. The chosen role is kept and the ready button
        // works again.
        if (evt.MatchId < 1)
        {
            ShowStateContent(StateEnmu.PRESS_READY);
            SetButtonGrayed(View.OkBtn, false);
            return;
        }

        var match = HFNetwork.Inst.CurrentMatch;
        // With 1 of 2 players present the text asks to wait; with 2 of 2, or without a match, it
        // says ready.
        ShowStateContent(match != null && match.Players.Count < match.MatchPlayerNumber ? StateEnmu.WAIT_PLAYER : StateEnmu.READY_PLAY);
        SetButtonGrayed(View.OkBtn, true);
        // Reported even while a partner is still missing; loading begins with the separate start
        // event.
        match?.SetReadyToLoad();
    }

    private void OnConnectionChanged(bool isConnected)
    {
        if (!isConnected)
        {
            CloseMySelf();
        }
    }
}
