namespace Frytide.Engine.Loop;

/// <summary>Runs the loop from a script: it steps frames, waits for things and works the pointer and the keys.</summary>
public abstract class LoopDriver
{
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
            StepFrame();
    }

    public void StepSeconds(double seconds) => Step((int)Math.Round(seconds / Time.FrameSeconds));

    /// <summary>Steps until the condition holds, and throws when it has not after that much game time.</summary>
    public void StepUntil(Func<bool> condition, double timeoutSeconds = 30, string what = "the condition")
    {
        for (double waited = 0; !condition(); waited += Time.FrameSeconds)
        {
            if (waited > timeoutSeconds)
                throw new TimeoutException($"Waited {timeoutSeconds} s for {what}.");
            Step();
        }
    }

    /// <summary>Steps until the task is done, and throws its error if it failed.</summary>
    public void Await(Task task, double timeoutSeconds = 30)
    {
        StepUntil(() => task.IsCompleted, timeoutSeconds, "a task");
        task.GetAwaiter().GetResult();
    }

    public T Await<T>(Task<T> task, double timeoutSeconds = 30)
    {
        Await((Task)task, timeoutSeconds);
        return task.Result;
    }

    /// <summary>Moves the pointer to a screen point (pixels, y up), presses and releases, a frame apart.</summary>
    public void Click(Vector2 point)
    {
        InputQueue.PointerDown(point);
        Step();
        InputQueue.PointerUp(point);
        Step();
    }

    public void Drag(Vector2 from, Vector2 to, int frames = 12)
    {
        InputQueue.PointerDown(from);
        Step();
        for (int i = 1; i <= frames; i++)
        {
            InputQueue.PointerMove(Vector2.Lerp(from, to, (float)i / frames));
            Step();
        }

        InputQueue.PointerUp(to);
        Step();
    }

    public void Press(Key key)
    {
        InputQueue.KeyDown(key);
        Step();
        InputQueue.KeyUp(key);
        Step();
    }

    public void Type(string text)
    {
        InputQueue.Text(text);
        Step();
    }

    /// <summary>The window is closed.</summary>
    public void Close() => GameLoop.Shutdown(StepFrame);

    protected abstract void StepFrame();
}
