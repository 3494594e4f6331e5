/*
 * Ties one row's view to its task and table row. Show connects the buttons and fills the view;
 * collecting a reward pays it, redraws the row where it stands and tells listeners, without
 * sorting the list again.
 */
namespace Frytide.Game.Progression.Tasks;

/// <summary>One row of the achievement list.</summary>
internal sealed class UI_AchievementItem(View_AchievementItem view, DBTaskData task, AchievementProperty row)
{
    public void Show(Action<AchievementProperty> onGo)
    {
        view.Go.Clicked.Set(() => onGo(row));
        view.Finish.Clicked.Set(OnFinishButtonClick);
        RefreshTaskItem();
    }

    private void RefreshTaskItem()
    {
        // After the last tier is collected, CurrentLevel is one past the end: with three tiers,
        // level 3 becomes index 2, so the lookups below stay in range.
        int tier = Math.Min(task.CurrentLevel, Math.Min(row.TaskReward.Count, row.FinishCondition.Count) - 1);
        view.c2.SelectedIndex = task.FinishType;
        view.ProgressBar.Max = row.FinishCondition[tier];
        view.ProgressBar.Value = Math.Min(task.CurrentProgressValue, row.FinishCondition[tier]);
        view.GemNumber.Text = $"x {row.TaskReward[tier]}";
        view.Name.Text = TaskTexts.AchievementName(row);
        view.Desc.Text = TaskTexts.Description(row, task.CurrentLevel);
        view.Icon.Url = TaskTexts.CupUrl(row, task.CurrentLevel);
        view.Finish.Title = PanelTexts.Ui("Receive");
        view.Go.Title = PanelTexts.Ui("UI_GO");
    }

    private void OnFinishButtonClick()
    {
        if (TaskHelper.TryAcquireAchievementTaskReward(task, view.Finish))
        {
            // The task has already moved to its next tier here, so the redraw shows the new target
            // and reward.
            RefreshTaskItem();
            QFEventManager.GetInstance().DispatchEvent(TaskStateChangeEvent.Create(TaskStateChangeType.Acquired, task));
        }
    }
}
