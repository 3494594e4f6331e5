/*
 * Draws the progress towards four story gifts and pays those that are open, for the screens
 * derived from it, which supply the description and the button's text. OnEnable resets the preview
 * and calls RefreshProcess, which reads the state of each gift from StoryGifts. The bottom button
 * and the gifts lead to AcquireRewardsUpTo, which pays, marks and redraws; with nothing to pay,
 * the button sends the player to a level instead.
 */
namespace Frytide.Game.Progression.Story;

/// <summary>A bar over the restaurant's levels that carries the story's four gifts.</summary>
public abstract class StoryGiftScreen : UIBase<View_PassLevelRewardPanel>
{
    private const int LastGift = StoryGifts.Count - 1;

    private View_effect_gift[] _packages = [];
    private GiftPreview _preview = null!;

    public override TitleShowStates TitleShowState => TitleShowStates.Show;

    public override TitlePanelStates TitlePanelState => TitlePanelStates.ExceptHead;

    protected static bool HasReward => HasFourGifts && CheckInHelper.HasPassLevelReward();

    protected abstract string Description { get; }

    protected abstract string ButtonTitle { get; }

    /// <summary>
    /// StoryGifts looks up needs by index, so this must hold before a call by index; a restaurant
    /// without a story row has no needs.
    /// </summary>
    private static bool HasFourGifts => StoryGifts.Needs.Count == StoryGifts.Count;

    protected override void OnInit(IUIParams? p)
    {
        base.OnInit(p);
        var bar = View.progress;
        _preview = new GiftPreview(View, bar.rewardDisplay);
        _packages = [bar.package_1, bar.package_2, bar.package_3, bar.package_4];
        View.bottomButton.Clicked.Set(OnBottomButtonClick);
        foreach (var (index, package) in _packages.Index())
        {
            package.Clicked.Set(() => OnGiftButtonClick(index));
        }
    }

    protected override void OnEnable(IUIParams? p, bool refresh)
    {
        base.OnEnable(p, refresh);
        _preview.Reset();
        View.description.Text = Description;
        View.restIcon.Sprite = RestaurantProperty.Read(StoryGifts.RestId) is { } restaurant
            ? QFResManager.Inst.RestUiTexture($"Restaurant/group_{restaurant.Key}/Icon/rest_large_icon")
            : null;
        RefreshProcess();
    }

    /// <summary>Pays the open gifts up to this one, in order, since claiming one gives up any before it.</summary>
    protected void AcquireRewardsUpTo(int last = LastGift)
    {
        for (int index = 0; index <= last && HasFourGifts; index++)
        {
            if (StoryGifts.StateOf(index) == TaskFinishTypes.Done)
            {
                TaskHelper.AcquireRewards(StoryGifts.RewardsOf(index), _packages[index], SourceType.Events, addToBackAction: false);
                // Marking moves the gift on from Done, so another pass does not pay it again.
                StoryGifts.MarkClaimed(index);
            }
        }

        RefreshProcess();
    }

    private void RefreshProcess()
    {
        View.bottomButton.Title = ButtonTitle;
        if (!HasFourGifts)
        {
            return;
        }

        int passed = StoryGifts.LevelsPassed;
        int previousLevel = 0;
        float steps = 0;
        foreach (var (index, package) in _packages.Index())
        {
            int level = StoryGifts.LevelOf(index);
            package.c1.SelectedIndex = (int)StoryGifts.StateOf(index);
            package.progress.Text = $"{(index == LastGift ? passed : Math.Min(passed, level))}/{level}";
            // Each gift fills a quarter of the bar, however many levels it spans. With gifts at
            // levels 5, 10, 20 and 30 and 12 levels passed, the steps are 1 + 1 + 0.2 + 0 = 2.2,
            // and the bar stands at 0.55.
            steps += passed > previousLevel ? Math.Min(1, (float)(passed - previousLevel) / (level - previousLevel)) : 0;
            previousLevel = level;
        }

        View.progress.finalRewardTip.gem.Text = $"x{StoryGifts.GemsOf(LastGift)}";
        View.progress.Max = 1;
        View.progress.Value = steps / StoryGifts.Count;
    }

    private void OnBottomButtonClick()
    {
        if (HasReward)
        {
            AcquireRewardsUpTo();
            return;
        }

        BackActionManager.I.AddBackAction(LevelStart.Action());
        CloseMySelf();
    }

    /// <summary>
    /// An open gift is paid along with the open ones before it. One that is still closed or already
    /// taken shows its contents, except the last, whose gems the bar displays.
    /// </summary>
    private void OnGiftButtonClick(int index)
    {
        if (HasFourGifts && StoryGifts.StateOf(index) == TaskFinishTypes.Done)
        {
            _preview.Hide();
            AcquireRewardsUpTo(index);
            mEvtHelper.DispatchEvent(TaskStateChangeEvent.Create(TaskStateChangeType.Acquired, null));
        }
        else if (HasFourGifts && index < LastGift)
        {
            _preview.Toggle(_packages[index], StoryGifts.RewardsOf(index));
        }
    }
}
