namespace Frytide.Game.Ui.Framework;

// PENDING: the base of screens that are not built yet. It closes at once; delete it with the last of them.
public abstract class PendingScreen : UIBase<View_Overlay>
{
    /// <summary>A guide moves on a frame after the tap that opened this screen.</summary>
    private const int FramesOpen = 3;

    private int _frames;

    protected override void OnEnable(IUIParams? p, bool refresh)
    {
        base.OnEnable(p, refresh);
        _frames = 0;
    }

    protected override void Update()
    {
        if (++_frames < FramesOpen)
        {
            return;
        }

        // A guide that led here ends on a wait for the steps this screen would add. Without them it would hold the lobby for ever.
        if (GuideManager.Inst is { GuideState: true, CurrentStep.IsWait: true } guides && guides.StepIdx == guides.GuideList.Count - 1)
        {
            guides.GuideComplete();
        }

        CloseMySelf();
    }
}
