namespace Frytide.Engine.Ui;

/// <summary>One event of a UI object. Handlers run in the order added, and may be added or removed while it is being raised.</summary>
public sealed class UiSignal(object owner)
{
    private Delegate[] _handlers = [];

    public bool IsEmpty => _handlers.Length == 0;

    /// <summary>A handler that is already there moves to the end instead of running twice.</summary>
    public void Add(Action handler) => Append(handler);

    public void Add(Action<UiEventArgs> handler) => Append(handler);

    /// <summary>Replaces all handlers.</summary>
    public void Set(Action? handler) => _handlers = handler is null ? [] : [handler];

    public void Set(Action<UiEventArgs>? handler) => _handlers = handler is null ? [] : [handler];

    public void Remove(Action? handler) => _handlers = Without(handler);

    public void Remove(Action<UiEventArgs>? handler) => _handlers = Without(handler);

    public void Clear() => _handlers = [];

    /// <summary>Runs the handlers of this object only, without bubbling.</summary>
    public void Call(object? data = null)
    {
        if (!IsEmpty)
        {
            Raise(new UiEventArgs(owner as UiObject, data));
        }
    }

    internal void Raise(UiEventArgs args)
    {
        args.Sender = (owner as UiObject ?? (owner as UiController)?.Owner)!;
        foreach (Delegate handler in _handlers)
        {
            try
            {
                (handler as Action)?.Invoke();
                (handler as Action<UiEventArgs>)?.Invoke(args);
            }
            catch (Exception error)
            {
                ErrorSink.Report(error, $"A handler of {owner}");
            }
        }
    }

    private void Append(Delegate handler) => _handlers = [.. Without(handler), handler];

    private Delegate[] Without(Delegate? handler) => Array.FindAll(_handlers, other => !other.Equals(handler));
}
