/*
 * Runs the ranking window from opening to close. OnEnable settles the grade and fills the list;
 * OnShown dresses the podium and, if hearts were passed in, starts AddValue. That saves the
 * hearts, counts them up, moves the player's row and, once the goal is reached, opens the chest,
 * whose closing leads through RefreshState to the next grade. InitListContent sets the grade, goal
 * and row order that these steps read, so it has to run first. EnableClose keeps the window locked
 * until the sequence ends.
 */
namespace Frytide.Game.Ui.Level.Ranking;

/// <summary>Ranks the player by hearts against the rivals of the current grade. Opened with a level's hearts, it adds them.</summary>
[UIWindow(Enter = WindowAnimType.Fall, Exit = WindowAnimType.Rise, Pool = true, IgnoreBack = true)]
public sealed partial class UI_RankingList : UIBase<View_Ranking>
{
    private const int GradeCount = 10;
    private const double BeatSeconds = 0.5;
    private const double GradeChangeSeconds = 1;
    private const float CountSeconds = 0.7f;
    private const float SwapSeconds = 0.3f;
    private const string LandingEffect = "group_common/animation/ranking/chains_skeletondata";

    private readonly IResLoader globalResLoader = QFResManager.Inst.GlobalResLoader;
    private IntParams? _params;
    private List<RewardInfo> _rewardList = [];
    private int _crtRestId;
    private int _crtGrade;
    private int _goalHeart;

    public override TitleShowStates TitleShowState => TitleShowStates.Show;

    public override TitlePanelStates TitlePanelState => TitlePanelStates.EnergyAndMoney;

    public bool EnableClose
    {
        get => View.btnContinue.Visible;
        private set => View.rankList.Touchable = View.btnContinue.Visible = value;
    }

    private static DBGameRecord Record => DBGameRecord.Model;

    private UiList List => View.rankList.list;

    private int Hearts => Record.GetRestHeart(_crtRestId);

    private List<List<int>> Grades => RankingManager.Inst.GetRestGradeHeart(_crtRestId) ?? [];

    private bool IsGradeCompleted => Record.GetRestCompleteTitle(_crtRestId) >= _crtGrade;

    /// <summary>The grade that suits a player who has reached a level without ever collecting hearts; -1 for a beginner.</summary>
    public static int GradeForLevel(int restId, int level) => (restId, level) switch
    {
        (_, < 3) => -1,
        (not 1, _) => level / 15,
        (_, < 5) => 0,
        (_, < 10) => 1,
        (_, < 20) => 2,
        (_, < 30) => 3,
        _ => (level - 30) / 15 + 4,
    };

    protected override void OnInit(IUIParams? p)
    {
        base.OnInit(p);
        PresentManager.Inst.ParseRewards(GlobalConfigProperty.Read("RankingPrize")?.Value ?? "", out _rewardList);
        List.ItemProvider = index => _itemInfos[index].componentURL;
        List.ItemRenderer = RenderRow;
        View.btnContinue.Clicked.Set(CloseMySelf);
        View.btnRegen.RemoveFromParent();
    }

    protected override void OnEnable(IUIParams? p, bool refresh)
    {
        base.OnEnable(p, refresh);
        _params = p as IntParams;
        // The &= can only lock, so a refresh without hearts does not lift a lock that a running
        // sequence still holds; AddValue, OpenChest and RefreshState lift it when they finish.
        EnableClose &= _params is null;
        View.txtTitle.Text = PanelTexts.Ui("UI_Ranking");
        View.btnContinue.Title = PanelTexts.Ui("UI_Continue");
        _crtRestId = PlayerManager.Inst.CurRestId;
        FixGrade();
        ShowGrade();
        ClearPodium();
    }

    protected override void OnShown()
    {
        base.OnShown();
        RefreshCharacters().Forget();
        if (_params is { Num: var hearts })
        {
            AddValue(hearts).Forget();
        }
    }

    protected override void OnHide()
    {
        base.OnHide();
        ReleaseParticles();
    }

    /// <summary>
    /// Gives a player without hearts a start that fits the level reached, and must run before
    /// ShowGrade reads these values. In restaurant 1 at level 12 GradeForLevel gives 2, so with
    /// three or more grades the hearts become the last figure of grade 1, the title grade 2 and the
    /// completed one 1. With no grades Min gives -1 and nothing is written.
    /// </summary>
    private void FixGrade()
    {
        var grade = Math.Min(GradeForLevel(_crtRestId, PlayerManager.Inst.OpenLevel(_crtRestId)), Grades.Count - 1);
        if (Hearts == 0 && grade > 0)
        {
            Record.SetRestHeart(_crtRestId, Grades[grade - 1][^1]);
            Record.SetRestTitleGrade(_crtRestId, grade);
            Record.SetRestCompleteTitle(_crtRestId, grade - 1);
            DBGameRecord.Flush();
        }
    }

    private void ShowGrade()
    {
        InitListContent(changeGrade: true);
        RefillList();
        List.ScrollToViewLast(_selfItemIndex);
    }

    private async Task AddValue(int num)
    {
        await Wait.RealSeconds(BeatSeconds);
        // Read before InitListContent overwrites it; a smaller index afterwards means a higher
        // place.
        var from = _selfItemIndex;
        // Saved ahead of the animations, so quitting halfway does not lose the hearts.
        var total = Record.AddRestHeart(_crtRestId, num);
        DBGameRecord.Flush();
        await CountUp(num, total);

        // Keeps the old _goalHeart, against which the new total is measured below.
        InitListContent(changeGrade: false);
        var climbs = _selfItemIndex < from;
        if (climbs)
        {
            await Climb(from, _selfItemIndex, reachedGoal: total >= _goalHeart);
            RefillList();
        }

        // With a goal of 100, 80 plus 10 hearts ends here, while 95 plus 10 goes on to the chest.
        // A completed grade ends here too, as the last one does once its chest is paid, since
        // SaveGrade cannot move past it.
        if (total < _goalHeart || IsGradeCompleted)
        {
            List.ScrollToView(_selfItemIndex, animated: true);
            EnableClose = true;
            return;
        }

        if (climbs)
        {
            List.ScrollToView(ChestIndex, animated: true);
            await Wait.RealSeconds(BeatSeconds);
        }

        OpenChest();
    }

    private Task CountUp(int num, int total)
    {
        if (List.GetItem(_selfItemIndex) is View_rankItem row)
        {
            View.up.Y = row.TransformPoint(row.Size / 2, View).Y;
            row.count.TweenScale(new Vector2(1.5f, 1.4f), CountSeconds / 2).Loops(2, yoyo: true);
            Tween.Value(total - num, total, CountSeconds, value => row.count.Text = PanelTexts.Number((int)MathF.Round(value)))
                .Unscaled()
                .Target(row);
        }

        (List.GetItem(ChestIndex) as View_gift)?.progress.TweenValue(total, CountSeconds);
        // The task follows the t0 transition alone, so it does not depend on either row being
        // there to animate.
        var shown = new TaskCompletionSource();
        View.up.text.Text = $"+{num}";
        View.up.t0.Play(shown.SetResult);
        return shown.Task;
    }

    /// <summary>Ends when the row has arrived and its landing effect has given its cue.</summary>
    private async Task Climb(int from, int to, bool reachedGoal)
    {
        // The land callback replaces this task; if it is not called, the last await passes at
        // once.
        var landed = Task.CompletedTask;
        var moved = new TaskCompletionSource<UiObject?>();
        List.ScrollToView(to, animated: true);
        ListItemChangeAnimation.SwapItem(List, from, to, SwapSeconds, land: row => landed = PlayLanding(row), onComplete: moved.SetResult);
        await moved.Task;
        // _itemInfos has the new order already, but the rows are redrawn only after the swap, or
        // the player would jump ahead of the animation.
        RefillList();
        await RefreshCharacters();
        if (reachedGoal)
        {
            Celebrate();
        }

        await landed;
    }

    private async Task PlayLanding(UiObject row)
    {
        if (View.wingHolder.Held is null && globalResLoader.LoadAsset<SkeletonAsset>(LandingEffect) is { } asset)
        {
            var wings = SkeletonView.Create(asset).SceneObject;
            wings.AddComponent<SkeletonPlayer>();
            View.wingHolder.Hold(wings);
            wings.LocalScale = new Vector3(105, 100, 1);
            wings.LocalPosition = new Vector3(-5, 10, 0);
        }

        var cued = false;
        View.wingHolder.Visible = true;
        var track = View.wingHolder.Held?.GetComponent<SkeletonPlayer>()
            ?.PlayAnim("boom", false, onComplete: _ => View.wingHolder.Visible = false, onCustomEvent: (_, _) => cued = true);

        // The row is still moving, and the list may be scrolling, when the effect starts.
        while (!cued && track is { IsComplete: false } && Active)
        {
            // RefillList can take the row off the list in mid-effect, so the item now at
            // _selfItemIndex is followed instead. The loop ends at the cue, at the end of the
            // track or when the window is no longer active; with nothing in the holder, track is
            // null and the loop is skipped.
            var place = row.Parent is null ? List.GetItem(_selfItemIndex) ?? row : row;
            View.wingHolder.Position = place.TransformPoint(place.Size / 2, View);
            await Wait.NextFrame();
        }
    }

    private void OpenChest()
    {
        Log.Info("OpenChest");
        var row = List.GetItem(ChestIndex) as View_gift;
        // Without a chest row the window gets size zero and the middle of the stage as its origin.
        var size = row is null ? Vector2.Zero : row.box.Size * row.Scale;
        var origin = row?.box.LocalToRoot() ?? UiStage.Size / 2;
        var chest = new UI_BoxRewards.Params(_rewardList, SourceType.Ranking, true, size, origin) { Granted = SaveGrade };
        if (Manager.Create<UI_BoxRewards>(chest) is not { } window)
        {
            // With no window there is no closing to lead to RefreshState, so the lock is lifted
            // here.
            EnableClose = true;
            return;
        }

        window.OnClose.Add(() =>
        {
            ShowChest(row, isOpen: true);
            // Debris rewards are added up for a single popup, so counts of 2 and 3 show as 5.
            // RefreshState waits until that popup closes, or runs at once if none opens.
            var debris = _rewardList.Where(reward => reward.Id == (int)ResType.booster_debris).Sum(reward => reward.Count);
            if (debris > 0 && Manager.Create<UI_DebrisPopup>(new IntParams(debris)) is { } popup)
            {
                popup.OnClose.Add(() => RefreshState().Forget());
            }
            else
            {
                RefreshState().Forget();
            }
        });
    }

    // Saved together with the chest's rewards: quitting before the screen has caught up must not pay them again.
    private void SaveGrade()
    {
        Record.SetRestCompleteTitle(_crtRestId, _crtGrade);
        // In the last of 10 grades Min(10, 9) stays at 9. _crtGrade is left alone, because
        // RefreshState compares it with the record to see whether the grade has changed.
        Record.SetRestTitleGrade(_crtRestId, Math.Min(_crtGrade + 1, Grades.Count - 1));
        DBGameRecord.Flush();
    }

    private async Task RefreshState()
    {
        PlayParticles(false);
        await Wait.RealSeconds(GradeChangeSeconds);
        if (Record.GetRestTitleGrade(_crtRestId) != _crtGrade)
        {
            ShowGrade();
            RefreshCharacters().Forget();
        }

        EnableClose = true;
    }
}
