using System.Runtime.CompilerServices;

namespace Frytide.Engine.Loop;

/// <summary>Where every error goes that the game carries on after. Safe to call from any thread.</summary>
public static class ErrorSink
{
    private const int MostKept = 200;
    private static readonly List<string> Kept = [];

    /// <summary>Raised on the reporting thread.</summary>
    public static event Action<string>? Reported;

    public static int Count
    {
        get
        {
            lock (Kept)
                return Kept.Count;
        }
    }

    /// <summary>Cancellation is how a task ends with its owner, so it is not an error.</summary>
    public static void Report(Exception error, string? context = null)
    {
        if (error is not OperationCanceledException)
            Report(context == null ? error.ToString() : $"{context}: {error}");
    }

    public static void Report(string message)
    {
        lock (Kept)
        {
            if (Kept.Count < MostKept)
                Kept.Add(message);
        }

        Reported?.Invoke(message);
    }

    /// <summary>Runs a callback whose failure must not reach the caller.</summary>
    /// <remarks>Compiled at its first call, as the component scheduler's loop is, since the frame's systems all pass through it.</remarks>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Guard(Action? callback)
    {
        try
        {
            callback?.Invoke();
        }
        catch (Exception error)
        {
            Report(error);
        }
    }

    /// <summary>Takes out the errors reported so far.</summary>
    public static List<string> Drain()
    {
        lock (Kept)
        {
            List<string> errors = [.. Kept];
            Kept.Clear();
            return errors;
        }
    }
}
