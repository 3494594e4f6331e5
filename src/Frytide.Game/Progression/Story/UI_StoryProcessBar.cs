/*
 * Shows how far the player is towards the story's gifts, then leaves by itself. OnEnable fills the
 * bar and starts the closing timer, while the window slides in from the right. When the slide
 * ends, CheckReward queues a gift that has just been reached and then signals the window as
 * closed, although it is still visible. The three seconds run from OnEnable, so they include the
 * half second of sliding in.
 */
namespace Frytide.Game.Progression.Story;

/// <summary>Slides in after a scene with the way to the story's gifts, and queues the gems of one that has just been reached.</summary>
[UIWindow(
    Enter = WindowAnimType.Custom, Exit = WindowAnimType.Custom, Depth = UIDeepEnum.UI_GUIDE,
    Pool = true, IgnoreBack = true, Modal = false, PauseScene = false)]
public sealed class UI_StoryProcessBar : UIBase<View_StoryProcessBar>
{
    private const float Top = 150;
    private const float SlideSeconds = 0.5f;
    private const double StaySeconds = 3;
    private const int RewardWeight = 98;
    private const int LevelStartWeight = -20;

    /// <summary>
    /// Markers are kept between openings and reused by gift index.
    /// </summary>
    private readonly List<View_StoryProcessBarPackageIcon> packageItemsCache = [];

    protected override void OnEnable(IUIParams? p, bool refresh)
    {
        base.OnEnable(p, refresh);
        if (RestaurantProperty.Read(StoryGifts.RestId) is { } restaurant)
        {
            View.Title.Text = PanelTexts.Kitchen(restaurant.display_name);
            View.RestaurantIcon.Sprite = QFResManager.Inst.CommonUiTexture(QFResManager.Inst.CommonAssetPath($"resticon/rest_icon{restaurant.Id}"));
        }

        View.Process.Visible = false;
        ShowProgress();
        CloseLater().Forget();
    }

    protected override void DoShowAnimation()
    {
        base.DoShowAnimation();
        StageObject.KillTweens();
        StageObject.SetPosition(UiStage.Width, Top);
        StageObject.TweenMoveX(UiStage.Width - View.Width, SlideSeconds).OnComplete(CheckReward);
    }

    protected override void DoHideAnimation()
    {
        base.DoHideAnimation();
        StageObject.TweenMoveX(UiStage.Width, SlideSeconds).OnComplete(Window!.HideImmediately);
    }

    private void ShowProgress()
    {
        // At least 1, because it divides the marker positions below.
        int lastLevel = Math.Max(1, StoryConfig.GetMaxLevelId(StoryGifts.RestId));
        View.bar.Max = lastLevel;
        View.bar.Value = StoryGifts.LevelsPassed;
        // Hides all markers first, so that any beyond the current number of gifts stay out of
        // sight.
        packageItemsCache.ForEach(marker => marker.Visible = false);
        foreach (var (index, need) in StoryGifts.Needs.Index())
        {
            // Indexes rise from 0 one by one, so the list is never more than one marker short.
            if (index == packageItemsCache.Count)
            {
                packageItemsCache.Add(View_StoryProcessBarPackageIcon.CreateInstance());
                View.bar.AddChild(packageItemsCache[index]);
            }

            var (marker, level) = (packageItemsCache[index], StoryGifts.LevelOf(index));
            marker.Visible = true;
            // Centres the marker on its level: on a bar 600 wide, level 10 of 40 lies at 150, so a
            // marker 40 wide starts at 130.
            marker.SetPosition((View.bar.Width * level / lastLevel) - (marker.Width / 2), (View.bar.Height - marker.Height) / 2);
            marker.title.Text = $"{Math.Min(StoryGifts.LevelsPassed, level)}/{level}";
            // The page follows the scenes watched, whereas the text above counts levels passed,
            // capped at the gift's level.
            marker.c1.SelectedPage = StoryGifts.Watched >= need ? "reached" : "ahead";
        }
    }

    private void CheckReward()
    {
        // Only an exact match finds a gift: with needs of 3 and 6, a count of 4 gives -1, which
        // GemsOf and StateOf may then be handed.
        int index = StoryGifts.Needs.IndexOf(StoryGifts.Watched);
        if (StoryGifts.GemsOf(index) is > 0 and var gems && StoryGifts.StateOf(index) == TaskFinishTypes.Done)
        {
            var reward = new PopUIBackAction(typeof(UI_StoryReward), new UI_StoryReward.Args(gems), RewardWeight);
            BackActionManager.I.AddBackAction(reward, immediatelyCheck: true);
            // Marks the gift as claimed so that the state check above refuses it next time. The
            // gems themselves are paid by UI_StoryReward.
            StoryGifts.MarkClaimed(index);
            BackActionManager.I.AddBackAction(LevelStart.Action(LevelStartWeight));
        }

        // Lets the lobby's queue go on while the bar is still up.
        TriggerOnWindowClosedEvent();
    }

    private async Task CloseLater()
    {
        await Wait.Seconds(StaySeconds);
        if (Active)
        {
            CloseMySelf();
        }
    }
}
