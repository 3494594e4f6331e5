using System.Collections.Concurrent;

namespace Frytide.Game.Services.Platform;

/// <summary>Runs a limited number of actions at a time and queues the rest. Use it from one thread.</summary>
public sealed class QFTaskQueue(int maxTaskCount)
{
    private readonly int _maxTaskCount = maxTaskCount;
    private readonly ConcurrentQueue<Action> _taskQueue = new();
    private int _taskCount;

    public void PushTask(Action action)
    {
        if (_taskCount >= _maxTaskCount)
        {
            _taskQueue.Enqueue(action);
        }
        else
        {
            Run(action);
        }
    }

    /// <summary>Call it when a running action has finished.</summary>
    public void NextTask()
    {
        _taskCount--;
        if (_taskQueue.TryDequeue(out var action))
        {
            Run(action);
        }
    }

    private void Run(Action action)
    {
        action();
        _taskCount++;
    }
}
