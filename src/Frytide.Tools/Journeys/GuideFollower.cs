using Frytide.Tools.Autoplay;

namespace Frytide.Tools.Journeys;

/// <summary>Does what the screen asks of a newcomer, one tap at a time: what a guide points at, else the next useful tap in the
/// kitchen, else the button that moves the game on.</summary>
/// <param name="readingSeconds">How long each step is read before the tap; its text types out before a tap can move it on.</param>
public sealed class GuideFollower(Player player, double readingSeconds = 1.2)
{
    private int _shownRun = -1;
    private int _shownStep = -1;
    private double _shownAt;

    /// <summary>Guides that wait on screens still to come; until then the player is taken past them.</summary>
    public static readonly string[] ScreensToCome =
    [
        GuideDataType.GUIDE_ACHIEVEMENT, GuideDataType.GUIDE_DAILY_TASK, GuideDataType.GUIDE_DAILY_TASK_2,
        GuideDataType.GUIDE_INTRO_FASHIONS, GuideDataType.GUIDE_CLAIM_PRESENT_SUIT, GuideDataType.GUIDE_SWITCH_WARDROBE,
        GuideDataType.GUIDE_SHARE_FASHION, GuideDataType.GUIDE_FASHION_PAGE,
    ];

    private static GuideManager Guides => GuideManager.Inst;

    /// <summary>Taps once if there is something to tap; false when the game is to be left to itself for a moment.</summary>
    public bool TapGuide()
    {
        if (!Guides.GuideState || Guides.GuidePanel is not { } panel || Guides.CurrentStep is not { } step || step.IsWait)
        {
            _shownStep = -1;
            return false;
        }

        if (_shownRun != Guides.Run || _shownStep != Guides.StepIdx)
        {
            (_shownRun, _shownStep, _shownAt) = (Guides.Run, Guides.StepIdx, Time.RealExact);
        }

        // Read on the host's clock, so that a slow machine's long frames do not make the reading longer.
        if (Time.RealExact - _shownAt < readingSeconds)
        {
            return false;
        }

        _shownAt = Time.RealExact;
        var view = panel.View;
        if (step.targetInfo?.targetObj is { } button && button.IsClickable)
        {
            player.Click(button.ClickPoint);
        }
        else if (step.targetInfo is not null && step.isNeedTapRect && view.bkg.Mask.Scale.X > 0)
        {
            player.Click(view.bkg.Mask.ClickPoint);
        }
        else
        {
            // A step to read: a tap anywhere on the dimmed screen moves it on.
            player.Click(new Vector2(Screen.Width * 0.5f, Screen.Height * 0.12f));
        }

        return true;
    }

    /// <summary>The next useful tap in a running level; false when there is none.</summary>
    public bool TapKitchen()
    {
        if (World.FindComponent<GamingScene>() is not { GamePlay.IsRunning: true } scene || Guides.GuideState)
        {
            return false;
        }

        if (new PointerChef(scene).NextClick() is { } point)
        {
            player.Click(point);
            return true;
        }

        return false;
    }
}
