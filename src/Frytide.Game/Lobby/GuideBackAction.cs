namespace Frytide.Game.Lobby;

/// <summary>Has a screen run a guide. It holds the queue until the player opens that screen, so a guide can span two.</summary>
public sealed class GuideBackAction(string guideName, Type uiType, int sortingWeight) : IBackAction
{
    private readonly string _guideName = guideName;

    public int SortingWeight { get; } = sortingWeight;

    public bool Finished { get; set; }

    public Type UIType { get; set; } = uiType;

    public void Execute() => StartWhenShowing().Forget();

    /// <summary>
    /// A window opened over the screen hides what the guide points at, and the bars stay on screen under some windows, so the guide
    /// waits until its screen is the only window up.
    /// </summary>
    private static bool IsUncovered(UIBase screen)
    {
        foreach (var other in UIKit.Inst.GetAllStack())
        {
            if (other != screen && other is { Widget: UIWindow { PauseScene: true }, UIState: not (UIStates.StartHide or UIStates.Hidden) })
            {
                return false;
            }
        }

        return true;
    }

    private async Task StartWhenShowing()
    {
        while (UIKit.Inst.Find(UIType) is not { UIState: UIStates.Showing } screen || !IsUncovered(screen))
        {
            // Leaving the lobby drops its queue, and the lobby offers the guide again on the way back.
            if (RestaurantController.I is not { LocalType: LocalType.Lobby })
            {
                Finished = true;
                return;
            }

            await Wait.NextFrame();
        }

        if (UIKit.Inst.Find(UIType) is IGuideExecution guided)
        {
            guided.StartGuide(_guideName, OnFinishGuide);
        }
        else
        {
            Finished = true;
        }
    }

    private void OnFinishGuide(object? payload) => Finished = true;
}
