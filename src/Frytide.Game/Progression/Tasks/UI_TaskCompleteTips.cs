/*
 * Fills a banner from the task passed in Args, centres it at the top edge of the stage and plays
 * one transition, with CloseMySelf as its callback. Title, name and icon depend on the table the
 * task belongs to, achievement or daily task.
 */
namespace Frytide.Game.Progression.Tasks;

/// <summary>The banner that drops in at the top when a task is finished.</summary>
[UIWindow(Depth = UIDeepEnum.UI_GUIDE, Pool = true, IgnoreBack = true, Modal = false, PauseScene = false)]
public sealed class UI_TaskCompleteTips : UIBase<View_TaskCompleteTips>
{
    public const string DailyTaskIconPathHead = "group_common/Image/DailyTaskIcon/task_";

    protected override void OnEnable(IUIParams? p, bool refresh)
    {
        base.OnEnable(p, refresh);
        if (p is Args args)
        {
            Fill(args.DBTaskData);
        }

        // Touches go to the screen beneath, which stays in use while the banner is up.
        StageObject.Touchable = false;
        StageObject.SetPosition((UiStage.Width - View.Width) / 2, 0);
        View.t0.Play(CloseMySelf);
    }

    private void Fill(DBTaskData task)
    {
        var table = (TaskTableTypes)task.TaskTableType;
        View.c1.SelectedIndex = table == TaskTableTypes.Achievement ? 1 : 0;
        // Name and icon are emptied first, because the window is pooled and a row that can't be
        // read would otherwise leave those of an earlier task on show.
        View.taskName.Text = "";
        View.icon.Url = null;
        if (table == TaskTableTypes.Achievement)
        {
            View.title.Text = PanelTexts.Ui("AchievementCompleteTitle");
            if (AchievementProperty.Read(task.TaskID) is { } row)
            {
                View.taskName.Text = TaskTexts.AchievementName(row);
                View.icon.Url = TaskTexts.CupUrl(row, task.CurrentLevel);
            }
        }
        else if (table == TaskTableTypes.DailyTask)
        {
            View.title.Text = PanelTexts.Ui("TaskCompleteTitle");
            if (DailyTaskProperty.Read(task.TaskID) is { } row)
            {
                View.taskName.Text = TaskTexts.Description(row);
                View.icon.Sprite = TaskTexts.Picture(row);
            }
        }
    }

    /// <summary>The task that has been finished.</summary>
    public sealed record Args(DBTaskData DBTaskData) : IUIParams;
}
