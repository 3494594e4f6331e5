namespace Frytide.Engine.Tasks;

/// <summary>The waits that are polled at one point of the frame, resumed in the order in which they began.</summary>
internal sealed class WaitList
{
    private List<Entry> _waiting = [];
    private List<Entry> _polling = [];

    public Task Add(Func<bool>? isDue, CancellationToken cancel)
    {
        if (cancel.IsCancellationRequested)
            return Task.FromCanceled(cancel);
        var entry = new Entry(isDue, cancel, new TaskCompletionSource());
        _waiting.Add(entry);
        return entry.Source.Task;
    }

    /// <summary>A wait begun by a task that this poll resumes is first looked at by the next poll.</summary>
    public void Poll()
    {
        (_waiting, _polling) = (_polling, _waiting);
        int kept = 0;
        for (int i = 0; i < _polling.Count; i++)
        {
            if (!TryResume(_polling[i]))
                _polling[kept++] = _polling[i];
        }

        _polling.RemoveRange(kept, _polling.Count - kept);
        _polling.AddRange(_waiting);
        _waiting.Clear();
        (_waiting, _polling) = (_polling, _waiting);
    }

    private static bool TryResume(Entry entry)
    {
        if (entry.Cancel.IsCancellationRequested)
            return entry.Source.TrySetCanceled(entry.Cancel);
        try
        {
            if (entry.IsDue?.Invoke() == false)
                return false;
        }
        catch (Exception error)
        {
            return entry.Source.TrySetException(error);
        }

        return entry.Source.TrySetResult();
    }

    private readonly record struct Entry(Func<bool>? IsDue, CancellationToken Cancel, TaskCompletionSource Source);
}
