namespace Frytide.Game.Ui.Level.Win;

/// <summary>The win panel's block of daily tasks, whose bars grow by what the level added.</summary>
public sealed class WinTaskProgress(View_WinPanelTaskProgress view)
{
    private const int DailySlots = 3;
    private const float GrowSeconds = 1.5f;

    private readonly List<(View_winPanelTaskCell Cell, int Slot, int Before)> _cells = [];
    private readonly List<Tween> _tweeners = [];

    /// <param name="lastProgress">The progress of each daily slot before the level counted.</param>
    public void Fill(List<int>? lastProgress)
    {
        _tweeners.ForEach(tween => tween.Kill());
        _tweeners.Clear();
        _cells.Clear();
        view.taskList.RemoveChildrenToPool();
        view.title.Text = PanelTexts.Ui("UI_DailyTask");
        view.Visible = TaskHelper.IsDailyTaskUnlocked();
        view.t1.Play();
        foreach (var (index, before) in (lastProgress ?? []).Take(DailySlots).Index())
        {
            if (view.Visible && TaskIn(index + 1) is { } task && DailyTaskProperty.Read(task.TaskID) is { } row)
            {
                var cell = (View_winPanelTaskCell)view.taskList.AddItemFromPool();
                cell.title.Text = TaskTexts.Description(row);
                cell.progress.Max = row.FinishCondition;
                // A task counts on past its goal; its bar and figure stop at the goal.
                cell.progress.Value = Math.Min(before, row.FinishCondition);
                _cells.Add((cell, index + 1, before));
            }
        }
    }

    public void Show()
    {
        if (view.Visible)
        {
            view.t0.SetHook("shown", GrowBars);
            view.t0.Play();
        }
    }

    private static DBTaskData? TaskIn(int slot) => DBTaskBase.GetDB(1)?.Model.GetDailyTask(slot);

    private void GrowBars()
    {
        foreach (var (cell, slot, before) in _cells)
        {
            if (TaskIn(slot) is { CurrentProgressValue: var now } && Math.Min(now, cell.progress.Max) is var shown && shown != cell.progress.Value)
            {
                cell.progress.t0.Play();
                _tweeners.Add(cell.progress.TweenValue(shown, GrowSeconds));
            }
        }
    }
}
