namespace Frytide.Game.Progression.Tasks;

/// <summary>Shows a banner for each task that is finished, one after another.</summary>
public sealed class TaskCompletedTipsController : IDisposable
{
    private const double BannerSeconds = 2.5;

    private readonly Queue<DBTaskData> _completedTasks = [];
    private readonly QFEventListenerHelper _evtHelper = new();
    private readonly Func<bool> _hasWork;
    private bool _interrupt = true;

    public TaskCompletedTipsController()
    {
        _hasWork = () => _interrupt || _completedTasks.Count > 0;
        _evtHelper.AddEventListener(TaskStateChangeEvent.EVENT_ID, OnTaskComplete);
    }

    /// <param name="clear">Forgets the tasks that wait.</param>
    public void Run(bool clear)
    {
        if (!_interrupt)
        {
            return;
        }

        _interrupt = false;
        if (clear)
        {
            _completedTasks.Clear();
        }

        ShowBanners().Forget();
    }

    public void Shutdown() => _interrupt = true;

    public void Dispose()
    {
        Shutdown();
        _evtHelper.Clear();
    }

    private void OnTaskComplete(object? evt)
    {
        if (evt is TaskStateChangeEvent { TaskStateChangeType: TaskStateChangeType.Finish, TaskData: { } task }
            && DBGameRecord.Model.GetMenuUnlock(UI_Main.MENU_UNLOCK_ACHIEVEMENT))
        {
            _completedTasks.Enqueue(task);
        }
    }

    private async Task ShowBanners()
    {
        // One wait until there is something to show, rather than a new timer every tenth of a second through a level.
        while (!_interrupt)
        {
            await Wait.Until(_hasWork);
            if (!_interrupt && _completedTasks.TryDequeue(out var task))
            {
                UIKit.Inst.Create<UI_TaskCompleteTips>(new UI_TaskCompleteTips.Args(task));
                await Wait.RealSeconds(BannerSeconds);
            }
        }
    }
}
