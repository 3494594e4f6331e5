namespace Frytide.Game.Lobby;

/// <summary>Shows the pop-ups and guides that wait for the lobby one at a time, the most important first.</summary>
public sealed class BackActionManager
{
    private readonly List<IBackAction> _backActions = [];
    private bool _backActionChecking;

    public static BackActionManager I => field ??= new BackActionManager();

    /// <summary>The action that is being executed no longer counts.</summary>
    public int ActionCount => _backActions.Count;

    /// <param name="allowMultiUI">Queues a pop-up even if one of its type is waiting already.</param>
    public void AddBackAction(
        IBackAction? backAction, bool immediatelyCheck = false, bool forceInterruptLastAction = false, bool allowMultiUI = false)
    {
        if (backAction is null)
        {
            return;
        }

        if (allowMultiUI || backAction is GuideBackAction || (backAction is PopUIBackAction && !IsExistPopType(backAction.UIType)))
        {
            _backActions.Add(backAction);
        }

        if (forceInterruptLastAction)
        {
            _backActionChecking = false;
        }

        if (immediatelyCheck)
        {
            CheckBackAction(forceInterruptLastAction);
        }
    }

    public void CheckBackAction(bool forceInterruptLastAction = false)
    {
        bool mayStart = !_backActionChecking || forceInterruptLastAction;
        if (mayStart && RestaurantController.I is { LocalType: LocalType.Lobby } && ActionCount > 0)
        {
            Run().Forget();
        }
    }

    public bool IsExistPopType(Type type) => _backActions.Exists(action => action.UIType == type);

    public void RemoveBackAction(Type type)
    {
        int index = _backActions.FindIndex(action => action.UIType == type);
        if (index >= 0)
        {
            _backActions.RemoveAt(index);
        }
    }

    public void RemoveGameBeginOnHasGuidePanel()
    {
        if (_backActions.Exists(action => action is GuideBackAction))
        {
            RemoveBackAction(typeof(UI_GameBegins));
        }
    }

    /// <summary>Ends a run and drops what it had left. Without a run, the queue stays.</summary>
    public void InterruptBackAction()
    {
        if (_backActionChecking)
        {
            _backActions.Clear();
            _backActionChecking = false;
        }
    }

    private async Task Run()
    {
        while (_backActions.MaxBy(waiting => waiting.SortingWeight) is { } action)
        {
            _backActionChecking = true;
            _backActions.Remove(action);
            try
            {
                action.Execute();
            }
            catch (Exception error)
            {
                ErrorSink.Report(error, $"Queued {action.UIType.Name}");
                action.Finished = true;
            }

            do
            {
                await Wait.NextFrame();
            }
            while (!action.Finished && _backActionChecking);
        }

        _backActionChecking = false;
    }
}
