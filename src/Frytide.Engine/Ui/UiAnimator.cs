using System.Runtime.CompilerServices;

namespace Frytide.Engine.Ui;

/// <summary>Something in the UI that is moving by itself.</summary>
internal interface IUiAnimation
{
    /// <summary>Advances one frame; false once it has come to rest.</summary>
    bool Advance();
}

/// <summary>Advances only what is moving, so that a still screen costs nothing.</summary>
internal static class UiAnimator
{
    private static readonly List<IUiAnimation> Running = [];

    static UiAnimator() => GameLoop.Add(LoopPhase.Animate, Advance);

    public static void Start(IUiAnimation animation)
    {
        if (!Running.Contains(animation))
        {
            Running.Add(animation);
        }
    }

    // Compiled at its first call, as the component scheduler's loop is.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Advance()
    {
        // What starts meanwhile is appended, and gets its first step in the next frame.
        for (int i = 0, left = Running.Count; left > 0; left--)
        {
            if (Running[i].Advance())
            {
                i++;
            }
            else
            {
                Running.RemoveAt(i);
            }
        }
    }
}
