using Frytide.Game.Tests.Lobby;

namespace Frytide.Game.Tests.Tutorial;

/// <summary>A newcomer in one of the diner's scripted levels, who taps what the guide shows and nothing else.</summary>
public sealed class LessonFollower
{
    // A step's text types out before a tap moves it on.
    private const double ReadingSeconds = 1.2;

    /// <param name="restaurant">Opened in the save, and made the current one, before the lobby loads.</param>
    /// <param name="screen">The window's size in pixels, set before the kitchen opens.</param>
    public LessonFollower(int level, string lesson, string? folder = null, int restaurant = 1, (int Width, int Height)? screen = null)
    {
        Host = new TestLobby(folder: folder, prepare: () =>
        {
            DBGameRecord.Model.UnlockRestaurant(restaurant);
            DBGameRecord.Model.cur_rest_id = restaurant;
        }).Host;
        if (screen is var (width, height))
        {
            Screen.Resize(width, height);
            Host.Step(2);
        }

        PlayerLevelManager.Inst.SetLevelId(restaurant, level, ExLevelMode.NORMAL);
        TestLobby.Root.RefreshPreviewKitchen();
        TestLobby.Root.SwitchToKitchen();
        Host.StepUntil(() => Guides.GuideState && Guides.GuideName == lesson, 60, $"the lesson {lesson}");
        Lesson = lesson;
    }

    public HeadlessHost Host { get; }

    public string Lesson { get; }

    public GamingScene Scene => TestLobby.Root.GetComponent<GamingSceneLoader>()!.HFGaming;

    public static GuideManager Guides => GuideManager.Inst;

    public bool IsRunning => Guides.GuideState && Guides.GuideName == Lesson;

    /// <summary>Waits for the next step on screen, reads it and taps where it points; false once the lesson is over.</summary>
    /// <param name="before">Runs with the step once it has been read, before the tap.</param>
    /// <param name="reading">Runs with the step in every frame while it is read, from the first.</param>
    public bool FollowOneStep(Action<GuideStep>? before = null, Action<GuideStep>? reading = null)
    {
        Host.StepUntil(() => !IsRunning || Guides.GuidePanel?.ShownStep is not null, 60, "the next step");
        if (!IsRunning || Guides.GuidePanel!.ShownStep is not { } step)
        {
            return false;
        }

        for (var frame = 0; frame < ReadingSeconds / Time.FrameSeconds; frame++)
        {
            reading?.Invoke(step);
            Host.Step();
        }

        before?.Invoke(step);
        TapWhereItPoints(Host, step);
        Host.Step();
        return true;
    }

    /// <summary>Follows the lesson to its end.</summary>
    public void FollowToTheEnd(Action<GuideStep>? before = null, int longest = 60, Action<GuideStep>? reading = null)
    {
        for (var steps = 0; FollowOneStep(before, reading); steps++)
        {
            Assert.True(steps < longest, $"the lesson {Lesson} to end");
        }
    }

    /// <summary>Reads each step and taps where it points, as a newcomer would, until the lesson is over.</summary>
    public static void TapThrough(HeadlessHost host, string? shot = null)
    {
        for (var taps = 0; Guides.GuideState; taps++)
        {
            Assert.True(taps < 10, "the lesson to end");
            host.StepUntil(() => !Guides.GuideState || Guides.GuidePanel?.ShownStep is not null, 10, "the next step");
            if (Guides.GuidePanel?.ShownStep is not { } step)
            {
                break;
            }

            host.StepSeconds(1.2);
            if (shot is not null)
            {
                host.Screenshot($"{shot}-{taps}");
            }

            TapWhereItPoints(host, step);
            host.Step(2);
        }

        host.Step(2);
    }

    /// <summary>A button that the step points at, else its hole when the step needs a tap there, else the dimmed screen.</summary>
    private static void TapWhereItPoints(HeadlessHost host, GuideStep step) =>
        host.Click(step.targetInfo?.targetObj is { } button ? button.ClickPoint
            : step.targetInfo is not null && step.isNeedTapRect ? Guides.GuidePanel!.View.bkg.Mask.ClickPoint
            : new Vector2(Screen.Width * 0.5f, Screen.Height * 0.12f));
}
