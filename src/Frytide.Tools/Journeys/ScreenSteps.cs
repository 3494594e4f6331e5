namespace Frytide.Tools.Journeys;

/// <summary>The steps of a journey or a test that works with screens as a player does.</summary>
public static class ScreenSteps
{
    /// <summary>Opens a screen and waits for the end of its entry.</summary>
    public static T Open<T>(this LoopDriver host, IUIParams? p = null)
        where T : UIBase
    {
        var screen = UIKit.Inst.Create<T>(p);
        if (screen is null)
        {
            throw new InvalidOperationException($"{typeof(T).Name} did not open. {string.Join(Environment.NewLine, ErrorSink.Drain())}");
        }

        host.StepUntil(() => screen.Window is not { InAnimation: true }, what: $"the entry of {typeof(T).Name}");
        host.Step();
        return screen;
    }

    /// <summary>Waits until the game has opened such a screen and its entry has ended.</summary>
    public static T WaitFor<T>(this LoopDriver host, double timeoutSeconds = 30)
        where T : UIBase
    {
        host.StepUntil(() => Shown<T>() is { Window: null or { InAnimation: false } }, timeoutSeconds, typeof(T).Name);
        return Shown<T>()!;
    }

    /// <summary>Waits until no such screen is open and every window has finished moving.</summary>
    public static void WaitUntilClosed<T>(this LoopDriver host, double timeoutSeconds = 30)
        where T : UIBase => host.StepUntil(
        () => Shown<T>() is null && !UiStage.Root.Children.Any(child => child is BaseWindow { InAnimation: true }),
        timeoutSeconds,
        $"the close of {typeof(T).Name}");

    /// <summary>Clicks the shown object at a path such as "Settings/Close".</summary>
    public static void Tap(this LoopDriver host, string path) =>
        host.Tap(UiStage.FindVisible(path) ?? throw new InvalidOperationException($"{path} is not shown."));

    /// <summary>Waits until the object at that path is shown and uncovered, and clicks it.</summary>
    public static void TapWhenReady(this LoopDriver host, string path, double timeoutSeconds = 30)
    {
        host.StepUntil(() => UiStage.FindVisible(path)?.IsClickable == true, timeoutSeconds, path);
        host.Tap(path);
    }

    public static void Tap(this LoopDriver host, UiObject target)
    {
        if (!target.IsClickable)
        {
            throw new InvalidOperationException($"{target} is hidden, covered or untouchable.");
        }

        host.Click(target.ClickPoint);
    }

    /// <summary>Saves the picture on screen into the folder that FRYTIDE_SHOTS names; without it, does nothing.</summary>
    public static void Screenshot(this LoopDriver host, string name)
    {
        if (Environment.GetEnvironmentVariable("FRYTIDE_SHOTS") is { Length: > 0 } folder)
        {
            using var picture = FrameDrawing.Capture();
            picture.SavePng(Path.Combine(Directory.CreateDirectory(folder).FullName, $"{name}.png"));
        }
    }

    private static T? Shown<T>()
        where T : UIBase => UIKit.Inst.Find<T>() ?? UIKit.Inst.FindShownUI<T>();
}
