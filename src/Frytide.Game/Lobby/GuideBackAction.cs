namespace Frytide.Game.Lobby;

/// <summary>Has a screen run a guide. It holds the queue until the player opens that screen, so a guide can span two.</summary>
public sealed class GuideBackAction(string guideName, Type uiType, int sortingWeight) : IBackAction
{
    private readonly string _guideName = guideName;

    public int SortingWeight { get; } = sortingWeight;

    public bool Finished { get; set; }

    public Type UIType { get; set; } = uiType;

    public void Execute() => StartWhenShowing().Forget();

    private async Task StartWhenShowing()
    {
        while (UIKit.Inst.Find(UIType) is not { UIState: UIStates.Showing })
        {
            await Wait.NextFrame();
        }

        if (UIKit.Inst.Find(UIType) is IGuideExecution screen)
        {
            screen.StartGuide(_guideName, OnFinishGuide);
        }
        else
        {
            Finished = true;
        }
    }

    private void OnFinishGuide(object? payload) => Finished = true;
}
